using System.Text.Json.Serialization;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.Game;

/// <summary>A one-time purchase that opens a part of the bakery or improves the business.</summary>
public class Upgrade : CatalogObject, IJsonOnDeserialized
{
    public string upgradeName = "";
    public string upgradeDesc = "";

    [JsonConverter(typeof(MoneyAmountConverter))]
    public Money basePrice = new();

    /// <summary>The player level from which it can be bought.</summary>
    public int minLevel = 1;

    /// <summary>The hash names of the upgrades that must be unlocked first, as the record gives them.</summary>
    [JsonPropertyName("prerequisiteUpgrades")]
    public List<string> prerequisiteNames = new();

    /// <summary>Those of the upgrades needed first that the catalog has.</summary>
    [JsonIgnore]
    public List<Upgrade> prerequisiteUpgrades = new();

    /// <summary>Names of upgrades needed first that the catalog lacks: never owned, so this one can't be bought.</summary>
    [JsonIgnore]
    public List<string> unknownPrerequisites = new();

    /// <summary>Whether the player has bought it (saved per profile; false when never stored).</summary>
    public bool isUnlocked => DataController.GetBool("Upgrade" + hashName);

    void IJsonOnDeserialized.OnDeserialized()
    {
        prerequisiteUpgrades.Clear();
        unknownPrerequisites.Clear();
        foreach (var name in prerequisiteNames)
        {
            if (!string.IsNullOrEmpty(name) && Catalog.Get<Upgrade>(name) is { } found)
            {
                prerequisiteUpgrades.Add(found);
                continue;
            }
            unknownPrerequisites.Add(name);
            Print.Error("Upgrade '" + hashName + "' needs '" + name + "', which is not in the catalog: it can't be bought until its record is fixed.");
        }
    }
}
