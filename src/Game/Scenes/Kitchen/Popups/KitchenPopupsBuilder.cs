using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts the kitchen's screens into the scene, all hidden: the recipe book, the ingredient shop
/// above it (it opens from the book), the item picker, the product popup and the new-recipe
/// popup. They sit above the views and below the popup manager, so its messages (not enough
/// money, a card needed) show on top of them. The game controller is given its references.
/// </summary>
public static class KitchenPopupsBuilder
{
    public const int SORTING_ORDER = 800;

    public static void Build(Scene scene, GameController controller, InventorySystem? pantry)
    {
        var root = new SceneObject("KitchenPopups");
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });
        var sprites = InterfaceSprites.Create(scene.Runtime.Graphics);
        var icons = ItemIcons.Create(scene.Runtime.Graphics);
        root.AddComponent(new PopupArtOwner { sprites = sprites, icons = icons });
        var kit = new PopupKit(sprites, icons);

        controller.cookBook = CookBookBuilder.Build(root, kit);
        controller.popupSelectItem = SelectItemBuilder.Build(root, kit);
        controller.popupItemSelected = ItemSelectedBuilder.Build(root, kit);
        controller.popupNewRecipe = NewRecipeBuilder.Build(root, kit);
        // Built last, so it draws on top of the book it is opened from.
        controller.ingredientShop = IngredientShopBuilder.Build(root, kit, pantry);
        scene.Add(root);
    }
}
