using System.Text.Json.Serialization;
using QTB_TK.Data.Catalog;

/// <summary>A one-time purchase that opens a part of the bakery or improves the business.</summary>
public class Upgrade : CatalogObject
{
    public string upgradeName = "";
    public string upgradeDesc = "";

    /// <summary>The price in dollars.</summary>
    public float basePrice;

    /// <summary>The player level from which it can be bought.</summary>
    public int minLevel = 1;

    /// <summary>Upgrades that must be unlocked first.</summary>
    [JsonConverter(typeof(CatalogReferenceListConverter<Upgrade>))]
    public List<Upgrade> prerequisiteUpgrades = new();
}
