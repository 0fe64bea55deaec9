using System.Globalization;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform.Drawing;

namespace QTB_TK.Game;

/// <summary>A whole-number amount of a named currency (the packs' tokens), kept within 0–999999999.</summary>
public sealed class Currency
{
    public delegate void OnCurrencyChangeEvent(int change);

    public const int MIN_ALLOWED = 0;
    public const int MAX_ALLOWED = 999999999;

    /// <summary>Raised on every change of <see cref="Amount"/> with the change asked for, before clamping.</summary>
    public event OnCurrencyChangeEvent? OnCurrencyChange;

    public string currencyID = "coins";
    public Sprite? currencyIcon;
    public string currencyNameSingle = "Coin";
    public string currencyNamePlural = "Coins";

    private int _amount;

    public Currency(int amount) => Amount = amount;

    /// <summary>
    /// Setting reports the change asked for, then listeners read the amount already brought back
    /// into range, so a display never shows a negative balance.
    /// </summary>
    public int Amount
    {
        get => _amount;
        set
        {
            var change = Math.Clamp((long)value - _amount, int.MinValue, int.MaxValue);
            _amount = value;
            if (_amount < MIN_ALLOWED)
            {
                _amount = MIN_ALLOWED;
                Print.Warning("Currency went below MIN_ALLOWED!");
            }
            else if (_amount > MAX_ALLOWED)
            {
                _amount = MAX_ALLOWED;
                Print.Warning("Currency went above MAX_ALLOWED!");
            }
            OnCurrencyChange?.Invoke((int)change);
        }
    }

    /// <summary>The amount with thousands separators and no decimals: 12,345.</summary>
    public string AmountText => Amount.ToString("N0", CultureInfo.InvariantCulture);

    public string GetCurrencyName(int val) => val == 1 ? currencyNameSingle : currencyNamePlural;

    public bool CanAfford(int amount) => Amount >= amount;
}
