using System.Globalization;

namespace QTB_TK.Game;

/// <summary>
/// An amount of dollars and cents. Adding never subtracts; taking may go below zero, since the
/// callers that care ask <see cref="canAfford(Money)"/> first. Cents are kept in 0–99 by both,
/// and the dollars stop at the ends of their range instead of wrapping round.
/// </summary>
public sealed class Money
{
    public delegate void OnMoneyChangeEvent(int changeD, int changeC);

    /// <summary>Raised after every change with the dollars and cents added (negative when taken).</summary>
    public event OnMoneyChangeEvent? OnMoneyChange;

    public int dollars;
    public int cents;

    /// <summary>US money text: "$1,234.50", and "-$5.00" below zero.</summary>
    private static readonly NumberFormatInfo UsMoney = NumberFormatInfo.ReadOnly(new NumberFormatInfo
    {
        CurrencySymbol = "$",
        CurrencyDecimalDigits = 2,
        CurrencyDecimalSeparator = ".",
        CurrencyGroupSeparator = ",",
        CurrencyGroupSizes = [3],
        CurrencyPositivePattern = 0,
        CurrencyNegativePattern = 1,
        NegativeSign = "-",
    });

    /// <summary>Stores both values as given; a saved amount comes back exactly as it was.</summary>
    public Money(int d = 0, int c = 0)
    {
        dollars = d;
        cents = c;
    }

    public Money(float moneyValue) => addMoney(moneyValue);

    // ---- adding ---------------------------------------------------------------------------

    public void addMoney(Money money) => addMoney(money.dollars, money.cents);

    /// <summary>Adds a dollar value; the cents are rounded to the nearest, halves to even (0.125 adds 12 cents).</summary>
    public void addMoney(float moneyValue)
    {
        var (d, fraction) = Split(moneyValue < 0f ? 0f : moneyValue);
        var c = (int)Math.Round((double)(float)(fraction * 100f), MidpointRounding.ToEven);
        addMoney(d, c);
    }

    /// <summary>Adds whole dollars and cents; a negative part counts as nothing.</summary>
    public void addMoney(int d, int c)
    {
        if (c < 0) c = 0;
        if (d < 0) d = 0;
        Store((long)dollars + d, (long)cents + c);
        OnMoneyChange?.Invoke(d, c);
    }

    // ---- taking ---------------------------------------------------------------------------

    public void takeMoney(Money money) => takeMoney(money.dollars, money.cents);

    /// <summary>Takes a dollar value; unlike adding, the cents are rounded down (0.999 takes 99 cents).</summary>
    public void takeMoney(float moneyValue)
    {
        var (d, fraction) = Split(moneyValue);
        var c = (int)MathF.Floor((float)(fraction * 100f));
        takeMoney(d, c);
    }

    /// <summary>Takes whole dollars and cents, borrowing a dollar when the cents run out. Negative parts give back.</summary>
    public void takeMoney(int d, int c)
    {
        Store((long)dollars - d, (long)cents - c);
        OnMoneyChange?.Invoke(Negate(d), Negate(c));
    }

    public void Clear()
    {
        dollars = 0;
        cents = 0;
        OnMoneyChange?.Invoke(0, 0);
    }

    /// <summary>Takes a fraction of the amount: 0.85 removes 85 %.</summary>
    public void reduceByPercent(float p) => takeMoney(getMoneyValue() * p);

    /// <summary>Adds a fraction of the amount: 0.1 adds 10 %.</summary>
    public void increaseByPercent(float p) => addMoney(getMoneyValue() * p);

    /// <summary>
    /// This amount added to zero <paramref name="times"/> times (zero for none). Computed at once
    /// rather than by repeated adding, so a large count costs nothing; a negative part counts as
    /// nothing, as it does when adding.
    /// </summary>
    public Money getMultipliedValue(int times)
    {
        var result = new Money();
        if (times <= 0) return result;
        result.Store((long)Math.Max(dollars, 0) * times, (long)Math.Max(cents, 0) * times);
        return result;
    }

    // ---- asking ---------------------------------------------------------------------------

    public bool canAfford(Money m) => canAfford(m.dollars, m.cents);

    /// <summary>True when this amount is at least the cost.</summary>
    public bool canAfford(int costDollars, int costCents) =>
        dollars > costDollars || (dollars == costDollars && cents >= costCents);

    public float getMoneyValue() => dollars + cents / 100f;

    /// <summary>The amount in dollars exactly, for figures that must not pick up a float's rounding.</summary>
    public decimal ExactValue => dollars + cents / 100m;

    /// <summary>
    /// The amount as US money text. Without <paramref name="alwaysShowCents"/> a whole amount drops
    /// its ".00"; a <paramref name="tmCentSize"/> other than 100 draws the cents at that size.
    /// The text is made from the stored dollars and cents, so large amounts show their true cents.
    /// </summary>
    public string getMoneyString(bool alwaysShowCents = true, int tmCentSize = 100)
    {
        var text = ExactValue.ToString("C", UsMoney);
        if (!alwaysShowCents && cents == 0) return text[..^3];
        if (tmCentSize == 100) return text;
        return text[..^3] + "<size=" + tmCentSize.ToString(CultureInfo.InvariantCulture) + "%>" + text[^3..] + "</size>";
    }

    // ---- helpers --------------------------------------------------------------------------

    /// <summary>
    /// Carries the cents into the dollars (both ways) and keeps the dollars inside their range.
    /// Whole-number arithmetic, so very large cent counts carry exactly.
    /// </summary>
    private void Store(long d, long c)
    {
        var carry = c / 100;
        c %= 100;
        if (c < 0)
        {
            carry--;
            c += 100;
        }
        d += carry;
        if (d > int.MaxValue) d = int.MaxValue;
        else if (d < int.MinValue) d = int.MinValue;
        dollars = (int)d;
        cents = (int)c;
    }

    /// <summary>Whole dollars (rounded down) and the fraction left over; not-a-number counts as zero.</summary>
    private static (int d, float fraction) Split(float value)
    {
        if (float.IsNaN(value)) return (0, 0f);
        if (value >= int.MaxValue) return (int.MaxValue, 0f);
        if (value <= int.MinValue) return (int.MinValue, 0f);
        var whole = MathF.Floor(value);
        return ((int)whole, value - whole);
    }

    private static int Negate(int v) => v == int.MinValue ? int.MaxValue : -v;
}
