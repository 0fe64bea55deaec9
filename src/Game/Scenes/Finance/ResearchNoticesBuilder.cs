using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// What tells the player about market research outside the business page: on the business
/// button, a badge counting the free research spaces and, once market research is bought, a
/// hint pointing at the page; on the cash in the top bar, the picture of a popular item found
/// while the page was closed (a tap opens the page, which tells what it is).
/// </summary>
public static class ResearchNoticesBuilder
{
    public const string MARKET_RESEARCH_TEXT = "Find out what's popular here!";

    private const float BADGE = 64;
    private const float PREVIEW = 96;

    /// <summary>Puts the notices on the menu's business button, which opens <paramref name="page"/>.</summary>
    public static void Build(Scene scene, SceneObject businessButton, POPUP_Finance page, InterfaceSprites sprites)
    {
        var onButton = businessButton.AddChild("ResearchNotices");
        onButton.Transform.Stretch();
        BuildBadge(onButton, sprites);
        page.guideMarketResearch = BuildMarketResearchGuide(onButton, sprites);

        if (scene.Runtime.Find<UI_Money>(includeInactive: true) is { } money) BuildResearchComplete(money, sprites);
    }

    /// <summary>A red disc with the count on the button's top-right corner.</summary>
    private static void BuildBadge(SceneObject holder, InterfaceSprites sprites)
    {
        var badge = holder.AddChild("ResearchBadge");
        badge.Transform.Place(new Vector2(1, 0), new Vector2(14, -14), new Vector2(BADGE, BADGE), new Vector2(1, 0));
        var disc = KitchenArt.GeneratedUI("UI_Badge");
        badge.AddComponent(new Image { sprite = disc ?? sprites.button, type = disc != null ? ImageType.Simple : ImageType.Sliced, color = disc != null ? Color.white : BakeryPalette.warningRed, raycastTarget = false });
        var count = badge.AddChild("Count").AddComponent(new Text { fontSize = 32, bold = true, color = Color.white, wrap = false });
        count.Transform.Stretch(4, 4, 4, 8);
        holder.AddComponent(new NotifyAvailablePopularItemResearch { objNotify = badge, notifyText = count });
    }

    /// <summary>Above the button: a bubble and a hand pointing down at it. Opening the page is the step.</summary>
    private static GuideIndicator BuildMarketResearchGuide(SceneObject holder, InterfaceSprites sprites)
    {
        var guide = GuideMarkers.Holder(holder, ObjectNames.Guides.MARKET_RESEARCH);
        var marker = guide.AddChild("Marker");
        marker.Transform.Stretch();
        var hand = GuideMarkers.HandSize;
        GuideMarkers.Hand(marker, "Hand", new Vector2(0.5f, 0), new Vector2(0, -hand.Y / 2f - 6), 180f, sprites);
        GuideMarkers.Bubble(marker, MARKET_RESEARCH_TEXT, new Vector2(1, 0), new Vector2(0, -hand.Y - 16), new Vector2(380, 100), new Vector2(1, 1), sprites);
        return GuideMarkers.Attach(guide, UpgradeManager.GUIDE_MARKET_RESEARCH, UpgradeManager.GUIDE_MARKET_RESEARCH_STEP, marker);
    }

    /// <summary>At the cash's right end: the found item's picture on a green disc.</summary>
    private static void BuildResearchComplete(UI_Money money, InterfaceSprites sprites)
    {
        var obj = money.SceneObject.AddChild("ResearchComplete");
        obj.Transform.Place(new Vector2(1, 0.5f), new Vector2(PREVIEW / 2f, 0), new Vector2(PREVIEW, PREVIEW), new Vector2(0.5f, 0.5f));
        var disc = KitchenArt.GeneratedUI("UI_Badge_Green");
        var image = obj.AddComponent(new Image { sprite = disc ?? sprites.button, type = disc != null ? ImageType.Simple : ImageType.Sliced, color = disc != null ? Color.white : BakeryPalette.moneyGreen });
        obj.AddComponent(new Button { targetGraphic = image }).onClick.AddListener(money.ButtonResearchComplete);
        var icon = obj.AddChild("Icon").AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        icon.Transform.Stretch(14, 14, 14, 14);
        money.objResearchComplete = obj;
        money.researchedIconPreview = icon;
        obj.SetActive(false);
    }
}
