using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Marks the chosen one of a row of choices (a family tab, the bottom bar's button of the view
/// on screen): a dark face with light words, where the others stay cream with dark words, so
/// which one is chosen reads at a glance. Set each frame, so it follows the choice whoever
/// changed it; a button's press tint goes on top.
/// </summary>
public sealed class ChoiceMark : Component
{
    public static readonly Color chosenFace = BakeryPalette.cocoa;
    public static readonly Color chosenCaption = BakeryPalette.butter;
    public static readonly Color otherFace = BakeryPalette.cream;
    public static readonly Color otherCaption = BakeryPalette.cocoa;

    public Image? face;
    public Text? caption;

    /// <summary>Whether this choice is the chosen one now.</summary>
    public Func<bool>? isChosen;

    public bool Chosen { get; private set; }

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        Chosen = isChosen?.Invoke() ?? false;
        if (face != null) face.color = Chosen ? chosenFace : otherFace;
        if (caption != null) caption.color = Chosen ? chosenCaption : otherCaption;
    }
}
