using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>A customer's face in the queue: skin, hair and an optional hat or bow, drawn anew for every visitor.</summary>
public sealed class CustomerPortrait : Component
{
    public const float HEADWEAR_CHANCE = 0.55f;

    public Image? face;
    public Image? hair;
    public Image? headwear;

    /// <summary>Picks a new look; long hair and bows come more often for women, caps for men.</summary>
    public void Randomize(bool isMale)
    {
        var art = OrderArt.SharedInstance;
        if (art == null || face == null || hair == null || headwear == null) return;
        var random = Runtime.Random;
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
}
