using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A customer's face in the queue. With the generated "Customers" atlas loaded it is one of the
/// twelve drawn visitors (six men, six women); otherwise skin, hair and an optional hat or bow
/// are put together from the drawn stand-ins, anew for every visitor.
/// </summary>
public sealed class CustomerPortrait : Component
{
    public const float HEADWEAR_CHANCE = 0.55f;
    public const string ATLAS = "Customers";
    public const int LOOKS = 6;

    /// <summary>The whole generated picture; shown instead of the stand-in pieces when it exists.</summary>
    public Image? look;
    public Image? face;
    public Image? hair;
    public Image? features;
    public Image? headwear;

    /// <summary>The generated look in use ("Customer_Female3"), "" while the stand-ins are shown.</summary>
    public string LookName { get; private set; } = "";

    /// <summary>The waving-goodbye pose of the current look, for the thank-you card; null without the atlas.</summary>
    public Sprite? GoodbyeSprite => LookName.Length > 0 ? AssetManager.GetSprite(ATLAS, LookName + "_Out") : null;

    /// <summary>The look's frowning pose, for a customer who gives up; without the atlas the stand-in's face pales.</summary>
    public void ShowSad()
    {
        if (LookName.Length > 0)
        {
            if (look != null && AssetManager.GetSprite(ATLAS, LookName + "_Sad") is { } sad) look.sprite = sad;
            return;
        }
        if (face != null) face.color = Color.Lerp(face.color, SAD_PALLOR, 0.35f);
    }

    private static readonly Color SAD_PALLOR = Color.Hex("#A9C4D8");

    /// <summary>Picks a new look; long hair and bows come more often for women, caps for men.</summary>
    public void Randomize(bool isMale)
    {
        var random = Runtime.Random;
        var name = (isMale ? "Customer_Male" : "Customer_Female") + random.Range(1, LOOKS + 1);
        if (look != null && AssetManager.GetSprite(ATLAS, name + "_In") is { } generated)
        {
            LookName = name;
            look.sprite = generated;
            ShowPieces(false);
            return;
        }
        LookName = "";
        ShowPieces(true);
        var art = OrderArt.SharedInstance;
        if (art == null || face == null || hair == null || headwear == null) return;
        face.sprite = art.face;
        face.color = OrderArt.SKIN_TONES[random.Range(0, OrderArt.SKIN_TONES.Length)];

        // Styles 0 (short) and 3 (curly) suit anyone; 1 (long) and 2 (bun) are kept for women.
        int[] styles = isMale ? [0, 3] : [0, 1, 2, 3];
        hair.sprite = art.hair[styles[random.Range(0, styles.Length)]];
        hair.color = OrderArt.HAIR_COLOURS[random.Range(0, OrderArt.HAIR_COLOURS.Length)];

        var wearsSomething = random.Value < HEADWEAR_CHANCE;
        headwear.SceneObject.SetActive(wearsSomething);
        if (!wearsSomething) return;
        // Beret 0 for anyone, bow 1 for women, cap 2 for men.
        headwear.sprite = art.headwear[isMale ? (random.Value < 0.5f ? 0 : 2) : (random.Value < 0.5f ? 0 : 1)];
        headwear.color = OrderArt.HAT_COLOURS[random.Range(0, OrderArt.HAT_COLOURS.Length)];
    }

    private void ShowPieces(bool pieces)
    {
        look?.SceneObject.SetActive(!pieces);
        foreach (var part in new[] { face, hair, features, headwear })
            part?.SceneObject.SetActive(pieces);
    }
}
