using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Primitives;

namespace Server;

/// <summary>One player's level report, checked field by field before anything is stored.</summary>
internal readonly partial record struct LevelReport(int Id, int Level, decimal Money)
{
    public const int MaxLevel = 10_000;

    public const decimal MaxMoney = 999_999_999.99m;

    /// <summary>Reads the form, or gives the short reason it was refused.</summary>
    public static bool TryRead(IFormCollection form, out LevelReport report, out string reason)
    {
        report = default;
        if (!TryGetSingle(form, "id", out var idText, out reason)
            || !TryGetSingle(form, "level", out var levelText, out reason)
            || !TryGetSingle(form, "money", out var moneyText, out reason))
        {
            return false;
        }

        if (!TryParseWhole(idText, out var id))
        {
            reason = "id must be a whole number from 0 to 2147483647";
            return false;
        }

        if (!TryParseWhole(levelText, out var level) || level < 1 || level > MaxLevel)
        {
            reason = $"level must be a whole number from 1 to {MaxLevel}";
            return false;
        }

        // The game sends money with two decimals; anything else did not come from it.
        if (!MoneyPattern().IsMatch(moneyText)
            || !decimal.TryParse(moneyText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var money)
            || money > MaxMoney)
        {
            reason = "money must be a number from 0 to 999999999.99 with at most two decimals";
            return false;
        }

        report = new LevelReport(id, level, money);
        return true;
    }

    private static bool TryGetSingle(IFormCollection form, string name, out string value, out string reason)
    {
        StringValues values = form[name];
        value = values.Count == 1 ? values[0] ?? "" : "";
        reason = values.Count switch
        {
            0 => $"{name} is missing",
            1 => "",
            _ => $"{name} is given more than once",
        };
        return values.Count == 1;
    }

    // Digits only: no sign, no spaces, no exponent; int parsing then refuses overflow.
    private static bool TryParseWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    [GeneratedRegex(@"\A[0-9]{1,9}(\.[0-9]{1,2})?\z", RegexOptions.CultureInvariant)]
    private static partial Regex MoneyPattern();
}
