using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.Data.Catalog;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The house adverts' promotion: our own bakery's logo over a sky, the seasonal packs' pictures
/// and a row of its treats. Every picture is the generated art when the content is loaded; without
/// it (headless runs, a broken download) the promotion falls back to drawn words, ovens and icons.
/// </summary>
public static class AdvertCreativeBuilder
{
    public const string HEADLINE = "Sugarcrumb Bakery";
    public const string SLOGAN = "Warm from our ovens, every single day!";

    public const string LOGO_SPRITE = "UI_Logo";

    /// <summary>The seasonal packs, each with a promo picture named after it in its own atlas.</summary>
    public static readonly string[] Packs = ["Halloween", "Christmas", "Spring"];

    /// <summary>Products shown along the bottom of the promotion.</summary>
    public static readonly string[] Showcase = ["cookie_sugar", "cake_chocolate", "cupcake_strawberry", "donut_glazed", "bread_white", "pie_apple"];

    // The creative fills the player's stage, 1680 x 860 at the reference size; rows from the top.
    private const float SKY_HEIGHT = 330;
    private const float SLOGAN_TOP = 375;
    private const float PROMO_TOP = 452;
    private const float PROMO_HEIGHT = 206;
    private const float TREAT_SIZE = 130;

    public static Prefab Build(InterfaceSprites sprites, KitchenArt art) => new("HouseAdvertCreative", () =>
    {
        var root = new SceneObject("Promotion");
        root.Transform.Stretch();
        root.AddComponent(new Image { sprite = sprites.card, type = ImageType.Sliced, color = Color.white, raycastTarget = false });
        var sky = root.AddChild("Sky").AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.sky.WithAlpha(0.55f), raycastTarget = false });
        sky.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(1620, SKY_HEIGHT), new Vector2(0.5f, 0f));

        BuildTitle(root);
        var slogan = root.AddChild("Slogan").AddComponent(new Text { text = SLOGAN, fontSize = 50, bold = true, color = BakeryPalette.cocoa, wrap = false });
        slogan.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, SLOGAN_TOP), new Vector2(1500, 64), new Vector2(0.5f, 0f));

        if (!BuildPromos(root)) BuildOvens(root, art);
        BuildTreats(root);
        return root;
    });

    /// <summary>The generated logo, or the name in big outlined letters.</summary>
    private static void BuildTitle(SceneObject root)
    {
        if (AssetManager.GetSprite(KitchenArt.UI_ATLAS, LOGO_SPRITE) is { } logo)
        {
            // The logo is 1600 x 720; at 640 x 288 it sits in the sky with a margin all round.
            var image = root.AddChild("Logo").AddComponent(new Image { sprite = logo, preserveAspect = true, raycastTarget = false });
            image.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 38 + 144), new Vector2(640, 288), new Vector2(0.5f, 0.5f));
            image.SceneObject.AddComponent(new Animator { controller = Breathe(0f, 1.03f, 1.6f) });
            return;
        }
        var headline = root.AddChild("Headline").AddComponent(new Text { text = HEADLINE, fontSize = 110, bold = true, color = BakeryPalette.strawberry, outlineColor = BakeryPalette.outline, outlineWidth = 6, wrap = false });
        headline.Transform.Place(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(1400, 150), new Vector2(0.5f, 0f));
    }

    /// <summary>The packs' promo pictures side by side; false when none is loaded.</summary>
    private static bool BuildPromos(SceneObject root)
    {
        var promos = Packs.Select(pack => AssetManager.GetSprite(pack, pack + "_Promo")).OfType<Sprite>().ToList();
        if (promos.Count == 0) return false;
        // Promo pictures are 2:1; three of them with gaps fill the card's width.
        var width = PROMO_HEIGHT * 2f;
        const float gap = 50f;
        var left = -(promos.Count * width + (promos.Count - 1) * gap) / 2f + width / 2f;
        for (var i = 0; i < promos.Count; i++)
        {
            var promo = root.AddChild("Promo" + i).AddComponent(new Image { sprite = promos[i], preserveAspect = true, raycastTarget = false });
            promo.Transform.Place(new Vector2(0.5f, 0f), new Vector2(left + i * (width + gap), PROMO_TOP + PROMO_HEIGHT / 2f), new Vector2(width, PROMO_HEIGHT), new Vector2(0.5f, 0.5f));
            promo.SceneObject.AddComponent(new Animator { controller = PopIn(0.15f + i * 0.15f) });
        }
        return true;
    }

    /// <summary>Two of our ovens, for when no pack's picture is loaded (the packs' atlases load with their packs).</summary>
    private static void BuildOvens(SceneObject root, KitchenArt art)
    {
        var body = KitchenArt.Generated("Kitchen_Oven_Body");
        var door = KitchenArt.Generated("Kitchen_Oven_Door_Closed");
        for (var i = 0; i < 2; i++)
        {
            var oven = root.AddChild("Oven" + i);
            var x = (i == 0 ? -1 : 1) * 240;
            if (body != null && door != null)
            {
                // The generated body is 384 x 352 with the door's opening at 32,104 (320 x 224).
                var scale = PROMO_HEIGHT / 352f;
                oven.Transform.Place(new Vector2(0.5f, 0f), new Vector2(x, PROMO_TOP), new Vector2(384, 352) * scale, new Vector2(0.5f, 0f));
                oven.AddComponent(new Image { sprite = body, raycastTarget = false });
                var front = oven.AddChild("Door").AddComponent(new Image { sprite = door, raycastTarget = false });
                front.Transform.Place(Vector2.Zero, new Vector2(32, 104) * scale, new Vector2(320, 224) * scale, Vector2.Zero);
                var warm = oven.AddChild("Glow").AddComponent(new Image { sprite = art.ovenGlow, color = Color.white.WithAlpha(0.4f), raycastTarget = false });
                warm.Transform.Place(Vector2.Zero, new Vector2(64, 136) * scale, new Vector2(256, 160) * scale, Vector2.Zero);
            }
            else
            {
                oven.Transform.Place(new Vector2(0.5f, 0f), new Vector2(x, PROMO_TOP), new Vector2(264, PROMO_HEIGHT), new Vector2(0.5f, 0f));
                oven.AddComponent(new Image { sprite = art.ovenBody, raycastTarget = false });
                var glow = oven.AddChild("Glow").AddComponent(new Image { sprite = art.ovenGlow, raycastTarget = false });
                glow.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(198, 115), new Vector2(0.5f, 1f));
            }
            oven.AddComponent(new Animator { controller = PopIn(0.15f + i * 0.15f) });
        }
    }

    private static void BuildTreats(SceneObject root)
    {
        var row = root.AddChild("Treats");
        row.Transform.Place(new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(1400, TREAT_SIZE + 20), new Vector2(0.5f, 1f));
        row.AddComponent(new HorizontalLayoutGroup { childAlignment = TextAnchor.MiddleCenter, spacing = 60 });
        var n = 0;
        foreach (var hash in Showcase)
        {
            if (TreatIcon(hash) is not { } icon) continue;
            var treat = row.AddChild(hash).AddComponent(new Image { sprite = icon, preserveAspect = true, raycastTarget = false });
            treat.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(TREAT_SIZE, TREAT_SIZE));
            // Each bobs a little out of step with its neighbours, so the row looks alive.
            treat.SceneObject.AddComponent(new Animator { controller = Breathe(0.5f + n++ * 0.12f, 1.08f, 0.7f) });
        }
    }

    /// <summary>The product's generated icon, or the kitchen's drawn one.</summary>
    public static Sprite? TreatIcon(string hash)
    {
        if (Catalog.Get<BakedItem>(hash) is not { } item) return null;
        return OrderArt.GeneratedIcon(item) ?? KitchenArt.IconFor(item);
    }

    private static AnimatorController PopIn(float delay)
    {
        var controller = new AnimatorController();
        controller.AddState("PopIn").With(Tween.Scale(0f, 1f, 0.45f, Ease.OutBack, delay));
        return controller;
    }

    /// <summary>Pops in after <paramref name="delay"/>, then swells to <paramref name="scale"/> and back for as long as it is shown.</summary>
    private static AnimatorController Breathe(float delay, float scale, float seconds)
    {
        var controller = new AnimatorController();
        controller.AddState("PopIn").With(Tween.Scale(0f, 1f, 0.4f, Ease.OutBack, delay)).Then("Swell");
        controller.AddState("Swell").With(Tween.Scale(1f, scale, seconds, Ease.OutQuad)).Then("Settle");
        controller.AddState("Settle").With(Tween.Scale(scale, 1f, seconds, Ease.InQuad)).Then("Swell");
        return controller;
    }
}
