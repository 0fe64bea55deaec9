using System.Numerics;
using QTB_TK.Data.Catalog;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>The house adverts' promotion: our own bakery, warm ovens and a row of its treats.</summary>
public static class AdvertCreativeBuilder
{
    public const string HEADLINE = "Sugarcrumb Bakery";
    public const string SLOGAN = "Warm from our ovens, every single day!";

    /// <summary>Products shown along the bottom of the promotion.</summary>
    private static readonly string[] Showcase = ["cookie_sugar", "cake_chocolate", "cupcake_strawberry", "donut_glazed", "bread_white", "pie_apple"];

    public static Prefab Build(PlaceholderSprites sprites, KitchenArt art) => new("HouseAdvertCreative", () =>
    {
        var root = new SceneObject("Promotion");
        root.Transform.Stretch();
        root.AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced, color = Color.white, raycastTarget = false });
        var sky = root.AddChild("Sky").AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.sky.WithAlpha(0.55f), raycastTarget = false });
        sky.Transform.Stretch(30, 30, 30, 420);

        var headline = root.AddChild("Headline").AddComponent(new Text { text = HEADLINE, fontSize = 110, bold = true, color = BakeryPalette.strawberry, outlineColor = BakeryPalette.outline, outlineWidth = 6 });
        headline.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(1400, 150), new Vector2(0.5f, 0f));
        var slogan = root.AddChild("Slogan").AddComponent(new Text { text = SLOGAN, fontSize = 52, bold = true, color = BakeryPalette.cocoa });
        slogan.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(1400, 80), new Vector2(0.5f, 0f));

        for (var i = 0; i < 2; i++)
        {
            var oven = root.AddChild("Oven" + i);
            oven.Transform.Place(new Vector2(0.5f, 0f), new Vector2((i == 0 ? -1 : 1) * 260, 330), new Vector2(384, 300), new Vector2(0.5f, 0f));
            oven.AddComponent(new Image { sprite = art.ovenBody, raycastTarget = false });
            var glow = oven.AddChild("Glow").AddComponent(new Image { sprite = art.ovenGlow, raycastTarget = false });
            glow.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(288, 168), new Vector2(0.5f, 1f));
        }

        var row = root.AddChild("Treats");
        row.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(1400, 170), new Vector2(0.5f, 1f));
        row.AddComponent(new HorizontalLayoutGroup { childAlignment = TextAnchor.MiddleCenter, spacing = 40 });
        foreach (var hash in Showcase)
        {
            if (KitchenArt.IconFor(Catalog.Get<BakedItem>(hash)) is not { } icon) continue;
            var treat = row.AddChild(hash).AddComponent(new Image { sprite = icon, preserveAspect = true, raycastTarget = false });
            treat.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(160, 160));
        }
        return root;
    });
}
