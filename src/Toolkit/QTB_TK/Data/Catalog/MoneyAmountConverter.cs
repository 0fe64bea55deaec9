using System.Text.Json;
using System.Text.Json.Serialization;
using QTB_TK.Game;

namespace QTB_TK.Data.Catalog;

/// <summary>
/// An authored amount of money written as a plain number of dollars ("4.80"). Read exactly, as a
/// decimal: the cents are rounded to the nearest, halves to even. Negative amounts are refused.
/// </summary>
public sealed class MoneyAmountConverter : JsonConverter<Money>
{
    public override Money Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDecimal(out var amount) || amount < 0m || amount > int.MaxValue)
            throw new JsonException("An amount of money must be a number of dollars from 0 up.");
        var dollars = decimal.Floor(amount);
        var cents = (int)decimal.Round((amount - dollars) * 100m, MidpointRounding.ToEven);
        var money = new Money((int)dollars, 0);
        money.addMoney(0, cents);
        return money;
    }

    public override void Write(Utf8JsonWriter writer, Money value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value.ExactValue);
}
