using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The printed receipt's lines. The receipt prints its order and its prices as two texts of one
/// line per entry (<see cref="orderSource"/> and <see cref="priceSource"/>, kept hidden); this
/// puts each entry on a label pair of its own: the price right-aligned, and the name in the room
/// the widest price leaves, shrunk to fit and cut short with "..." when even its smallest size is
/// too long; each column at one size. A long name so never runs into its price.
/// </summary>
public sealed class ReceiptLines : Component
{
    public Text? orderSource;
    public Text? priceSource;
    public Text[] names = [];
    public Text[] prices = [];

    /// <summary>The lines' size when everything fits; a long line makes its whole column smaller.</summary>
    public float fontSize = 26f;

    /// <summary>The least room between a name and the widest price.</summary>
    public float gap = 12f;

    private string? shownOrder;
    private string? shownPrices;

    protected override void LateUpdate()
    {
        if (orderSource == null || priceSource == null) return;
        if (ReferenceEquals(orderSource.text, shownOrder) && ReferenceEquals(priceSource.text, shownPrices)) return;
        shownOrder = orderSource.text;
        shownPrices = priceSource.text;
        var order = shownOrder.Split('\n');
        var money = shownPrices.Split('\n');
        for (var i = 0; i < prices.Length; i++)
            prices[i].text = i < money.Length ? money[i] : "";
        SameSize(prices);
        FitNamesBesidePrices();
        for (var i = 0; i < names.Length; i++)
            names[i].text = TextCut.Fit(i < order.Length ? order[i] : "", names[i], Runtime.TextMeasurer);
        SameSize(names);
    }

    /// <summary>The names take the width the prices leave: up to the widest price, less <see cref="gap"/>.</summary>
    private void FitNamesBesidePrices()
    {
        var widest = 0f;
        foreach (var price in prices) widest = MathF.Max(widest, price.Layout.Width);
        for (var i = 0; i < names.Length && i < prices.Length; i++)
        {
            var price = prices[i].Transform;
            var priceRight = Vector2.Transform(new Vector2(price.rect.xMax, 0f), price.LocalMatrix).X;
            var name = names[i].Transform;
            var nameLeft = Vector2.Transform(new Vector2(name.rect.x, 0f), name.LocalMatrix).X;
            name.SetSizeWithCurrentAnchors(0, MathF.Max(0f, priceRight - widest - gap - nameLeft));
        }
    }

    /// <summary>A column reads as one when every line is printed at the size the longest needs.</summary>
    private void SameSize(Text[] column)
    {
        var size = fontSize;
        foreach (var label in column)
        {
            label.fontSize = fontSize;
            if (label.text.Length > 0) size = MathF.Min(size, label.Layout.FontSize);
        }
        foreach (var label in column) label.fontSize = size;
    }
}
