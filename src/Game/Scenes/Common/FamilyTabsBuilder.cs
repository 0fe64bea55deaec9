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

    /// <summary>A tab's share of the strip: its caption's letters and this many letters' room about them.</summary>
    private const float CAPTION_ROOM = 2.5f;

    /// <summary>
    /// The strip at (<paramref name="x"/>, <paramref name="y"/>) on the card, <paramref name="width"/>
    /// wide and <paramref name="height"/> tall, its tabs <paramref name="gap"/> apart; each tab is as
    /// wide as its caption's share, so a long family name has the room a short one does not need.
    /// With <paramref name="keepOneSelected"/>, pressing the marked tab leaves it marked (the list
    /// always shows one family) instead of clearing the filter.
    /// </summary>
    public static TabControllerBakedItemCategories Build(SceneObject card, PopupKit kit, float x, float y, float width, float height, float gap, float fontSize, bool keepOneSelected = false)
    {
        var bar = PopupKit.At(card, "Tabs", x, y, width, height);
        var connections = new List<TabConnectionBakedItemCategories>();
        var shares = Families.Sum(f => f.caption.Length + CAPTION_ROOM);
        var perShare = (width - gap * (Families.Length - 1)) / shares;
        var left = 0f;
        for (var i = 0; i < Families.Length; i++)
        {
            var (category, caption) = Families[i];
            var tabWidth = (caption.Length + CAPTION_ROOM) * perShare;
            var obj = PopupKit.At(bar, ObjectNames.CookBook.Tab(category), left, 0, tabWidth, height);
            left += tabWidth + gap;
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
