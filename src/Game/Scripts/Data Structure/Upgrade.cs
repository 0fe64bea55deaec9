using System.Text.Json.Serialization;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.Game;

/// <summary>A one-time purchase that opens a part of the bakery or improves the business.</summary>
public class Upgrade : CatalogObject
{
    public string upgradeName = "";
    public string upgradeDesc = "";

    [JsonConverter(typeof(MoneyAmountConverter))]
    public Money basePrice = new();

    /// <summary>The player level from which it can be bought.</summary>
    public int minLevel = 1;

    /// <summary>Upgrades that must be unlocked first.</summary>
    [JsonConverter(typeof(CatalogReferenceListConverter<Upgrade>))]
    public List<Upgrade> prerequisiteUpgrades = new();

    /// <summary>Whether the player has bought it (saved per profile; false when never stored).</summary>
    public bool isUnlocked => DataController.GetBool("Upgrade" + hashName);
}
