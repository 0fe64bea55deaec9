/*
 * Checks the short-lived notices for experience, money and items, and the layout of the drawn
 * promotion. FXController shows a notice, which then moves or fades over the following frames and
 * hides itself, so the tests sample it at chosen moments. The promotion is built apart from the
 * game screens, placed on a canvas of its own and measured after one frame. A smaller y is higher
 * on the screen.
 */
using QTB_TK.Game;
using QTB_TK.Game.InventorySystem;
using QTB_TK.Monetization.Advertisements;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Kitchen;

public class ScreenEffectsTests
{
    /// <summary>
    /// Needs a CanvasGroup on the object itself; one on a parent or child is not looked for.
    /// </summary>
    private static float Alpha(SceneObject obj) => obj.GetComponent<CanvasGroup>()!.alpha;

    [Fact]
    public void The_experience_notice_rises_towards_the_top_bar_fades_and_hides()
    {
        var world = KitchenSteps.Start();
        var fx = FXController.SharedInstance!;
        fx.DisplayXPIncrease(1250);
        var notice = fx.objXPIncrease!;
        Assert.True(notice.ActiveSelf);
        Assert.Equal("+1,250 XP", fx.xpIncreaseText!.text);
        world.Step(2);
        // Taken two frames in, once the notice is under way, as the point to compare the later
        // height with.
        var early = notice.Transform.anchoredPosition.Y;
        world.Seconds(1.2f);
        // Up the screen is a smaller y.
        Assert.True(notice.Transform.anchoredPosition.Y < early);
        Assert.True(Alpha(notice) < 1f);
        // About 1.8 seconds after the first reading the notice must have switched itself off, not
        // just faded out.
        world.Seconds(0.6f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void Nothing_earned_shows_no_notice_and_money_floats_on_the_left_under_the_cash()
    {
        KitchenSteps.Start();
        var fx = FXController.SharedInstance!;
        // A zero amount must leave the notice inactive, so that no "+0" appears.
        fx.DisplayXPIncrease(0);
        fx.DisplayMoneyIncrease(new Money(0, 0));
        Assert.False(fx.objXPIncrease!.ActiveSelf);
        Assert.False(fx.objMoneyIncrease!.ActiveSelf);
        fx.DisplayMoneyIncrease(new Money(12, 50));
        Assert.True(fx.objMoneyIncrease.ActiveSelf);
        // Cents a size smaller, as on the cash in the top bar.
        Assert.Equal("+$12<size=75%>.50</size>", fx.moneyIncreaseText!.text);
        // An anchor of 0 ties the notice to the left edge whatever the screen width.
        Assert.Equal(0f, fx.objMoneyIncrease.Transform.anchorMin.X);
    }

    [Fact]
    public void The_showcase_fades_its_picture_together_with_its_card()
    {
        var world = KitchenSteps.Start();
        var fx = FXController.SharedInstance!;
        fx.DisplayItemShowcase(new InventoryItem("cookie_sugar", 12));
        // The fade is measured on the icon's parent, so picture and card share one alpha and
        // cannot fade apart.
        var card = fx.itemShowcaseIcon!.SceneObject.Parent!;
        Assert.True(card.ActiveSelf);
        Assert.NotNull(fx.itemShowcaseIcon.sprite);
        world.Seconds(1.2f);
        Assert.True(Alpha(card) < 1f);
        world.Seconds(0.4f);
        Assert.False(card.ActiveSelf);
    }

    [Fact]
    public void The_drawn_promotion_keeps_its_rows_apart_and_inside_the_card()
    {
        KitchenSteps.Start();
        var creative = AdvertManager.Instance!.creative!.Build();
        var canvas = new SceneObject("AdvertStage");
        canvas.Transform.Stretch();
        canvas.AddComponent(new Canvas());
        var stage = canvas.AddChild("Stage");
        stage.Transform.Stretch(120, 140, 120, 80);
        creative.SetParent(stage);
        var rt = Runtime.Current;
        rt.PersistentScene.Add(canvas);
        // One frame lets the layout settle before any WorldRect is read.
        rt.Step(0.1f);

        // Without the content: the name in words, the drawn ovens, a full row of treats.
        var rows = new[] { "Headline", "Slogan", "Oven0", "Treats" }.Select(n => creative.Find(n) ?? throw new Xunit.Sdk.XunitException(n + " missing")).ToList();
        Assert.Equal(AdvertCreativeBuilder.Showcase.Length, creative.Find("Treats")!.Children.Count);
        var card = creative.Transform.WorldRect;
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i].Transform.WorldRect;
            // With y growing downwards, y is the top edge of a row and yMax its bottom, and both
            // must lie within the card.
            Assert.True(r.y >= card.y && r.yMax <= card.yMax, rows[i].name + " leaves the card");
            // The rows are listed from top to bottom, so each must start at or below the end of
            // the one before: a row ending at 300 allows the next to start at 300 but not at 299.
            if (i > 0) Assert.True(rows[i - 1].Transform.WorldRect.yMax <= r.y, rows[i - 1].name + " overlaps " + rows[i].name);
        }
    }
}
