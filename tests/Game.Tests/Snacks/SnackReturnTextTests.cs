/*
 * Checks the popup text for returning part of a snack pack, including its colour and size tags.
 */
using QTB_TK.Game;

namespace Sugarcrumb.Game.Tests.Snacks;

public sealed class SnackReturnTextTests
{
    [Fact]
    public void The_return_popup_names_the_refund_for_the_stack_and_for_one_and_the_sale_price()
    {
        // A 12-piece pack restocked for $6.00: 50 cents back a piece.
        var snack = new SnackItem { hashName = "test_pretzel", restockPrice = new Money(6), inventoryStackLimit = 12 };
        // Five pieces at $0.50 make $2.50. The sale price is read from the snack, so the pricing
        // rule is not repeated here.
        Assert.Equal(
            "Return Stock: <color=#42BA32><size=130%>$2.50</size></color>\n($0.50 each)\n—————————\nSale Price: <color=#42BA32><size=130%>"
            + snack.SellPrice.getMoneyString() + "</size></color> each",
            BakeryController.SnackReturnText(snack, 5));
    }
}
