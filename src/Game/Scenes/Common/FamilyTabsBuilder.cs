using System.Numerics;
using QTB_TK.UI;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The strip of recipe-family tabs over a list of recipes (in the recipe book and on the
/// business page): a tab per family, left to right, the chosen one marked by its
/// <see cref="ChoiceMark"/>, and the controller that tells the list which family to show.
/// </summary>
public static class FamilyTabsBuilder
{
    private static readonly (BakedItem.Categories category, string caption)[] Families =
    [
        (BakedItem.Categories.Cake, "CAKES"), (BakedItem.Categories.Cookie, "COOKIES"), (BakedItem.Categories.Muffin, "MUFFINS"),
        (BakedItem.Categories.Cupcake, "CUPCAKES"), (BakedItem.Categories.Donut, "DONUTS"), (BakedItem.Categories.Bread, "BREAD"),
        (BakedItem.Categories.Pies, "PIES"), (BakedItem.Categories.Specialty, "SPECIAL"),
    ];

    /// <summary>
    /// The strip at (<paramref name="x"/>, <paramref name="y"/>) on the card, as wide as
    /// <paramref name="width"/> and as tall as a tab; each tab stands <paramref name="step"/>
    /// right of the one before. With <paramref name="keepOneSelected"/>, pressing the marked tab
    /// leaves it marked (the list always shows one family) instead of clearing the filter.
    /// </summary>
    public static TabControllerBakedItemCategories Build(SceneObject card, PopupKit kit, float x, float y, float width, Vector2 tabSize, float step, float fontSize, bool keepOneSelected = false)
    {
        var bar = PopupKit.At(card, "Tabs", x, y, width, tabSize.Y);
        var connections = new List<TabConnectionBakedItemCategories>();
        for (var i = 0; i < Families.Length; i++)
        {
            var (category, caption) = Families[i];
            var obj = PopupKit.At(bar, ObjectNames.CookBook.Tab(category), i * step, 0, tabSize.X, tabSize.Y);
            var image = obj.AddComponent(new Image { sprite = kit.sprites.button, type = ImageType.Sliced, color = ChoiceMark.otherFace });
            var tab = obj.AddComponent(new TabButton());
            var button = obj.AddComponent(new Button { targetGraphic = image });
            button.onClick.AddListener(() =>
            {
                if (!(keepOneSelected && tab.isSelected)) tab.ButtonPress();
            });
            // A tab that has just been selected clicks and refreshes here; a deselected one did in its press.
            button.onClick.AddListener(() =>
            {
                if (tab.isSelected) tab.ButtonSound();
            });
            var label = PopupKit.Label(obj.AddChild("Caption"), caption, fontSize, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
            // One line: a long family name shrinks rather than breaks.
            label.wrap = false;
            label.Transform.Stretch(6, 4, 6, 8);
            obj.AddComponent(new ChoiceMark { face = image, caption = label, isChosen = () => tab.isSelected });
            connections.Add(new TabConnectionBakedItemCategories(tab, category));
        }
        return bar.AddComponent(new TabControllerBakedItemCategories { tabConnections = connections.ToArray() });
    }
}
