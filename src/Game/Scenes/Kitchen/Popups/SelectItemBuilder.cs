/*
 * Builds the picker's card, its close button and a list whose rows come from the recipe bar
 * template.
 */
using System.Numerics;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;

/// <summary>The item picker's screen: a scrolling list of rows and a close button.</summary>
public static class SelectItemBuilder
{
    private static readonly Vector2 CardSize = new(1160, 940);

    public static POPUP_SelectItem Build(SceneObject parent, PopupKit kit)
    {
        var screen = kit.BuildScreen(parent, nameof(POPUP_SelectItem), CardSize, hideAfterExit: true);
        var card = screen.card;
        var picker = new POPUP_SelectItem { rowTemplate = KitchenRowTemplates.RecipeBar(kit) };
        PopupKit.Title(PopupKit.At(card, "Title", 48, 26, 800, 84), "CHOOSE AN ITEM", 56);
        kit.CloseButton(card, picker.Exit);
        // The list gets 1080 by 760, which ends at 900 and leaves 40 free on the sides and below.
        picker.scrollRect = PopupKit.List(PopupKit.At(card, "List", 40, 140, CardSize.X - 80, CardSize.Y - 180), 12);
        // The picker is given no animators, so this listener is what starts the fade and the
        // card's exit when it reports that it is leaving.
        picker.onExit.AddListener(() =>
        {
            screen.fade.SetTrigger(PopupManager.EXIT_TRIGGER);
            screen.popup.SetTrigger(PopupManager.EXIT_TRIGGER);
        });
        return screen.root.AddComponent(picker);
    }
}
