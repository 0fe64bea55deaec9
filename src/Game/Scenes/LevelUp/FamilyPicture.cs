using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts a recipe family's picture on its row the first time the level-up screen shows: the
/// pictures are painted on the CPU, so building the scene leaves them for a level-up to pay.
/// </summary>
public sealed class FamilyPicture : Component
{
    public Image image = null!;
    public ItemIcons icons = null!;
    public BakedItem family = null!;

    protected override void OnEnable()
    {
        if (image.sprite == null) image.sprite = icons.IconFor(family);
    }
}
