using QTB_TK.Data;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// A pack decoration or wall covering bought with the pack's tokens, then shown or hidden. Its
/// status lives in the save store; <see cref="lastStatus"/> is the status whose effect is in place.
/// </summary>
public class ShopItem
{
    public enum Status
    {
        Locked = 0,
        Deactivated = 1,
        Activated = 2,
    }

    public const string DATA_KEY_STATUS = "ShopItemStatus";

    public string hashName = "";
    public string itemName = "";
    public string categoryName = "";
    public string itemDesc = "";

    /// <summary>Items of one group are never shown together; the empty id is a group too.</summary>
    public string groupID = "";

    /// <summary>The atlas and sprite names of the item's picture and of its "mystery" picture while locked (may be empty).</summary>
    public string iconAtlas = "";
    public string iconName = "";
    public string lockedIconName = "";

    public int cost;

    /// <summary>Upgrades (by hash name) that must be owned before the item can be bought.</summary>
    public List<string> prerequisiteUpgrades = new();

    public Status lastStatus = Status.Locked;

    public Sprite? icon => PackSprites.Get(iconAtlas, iconName);

    public Sprite? itemLockedIcon => lockedIconName.Length == 0 ? null : PackSprites.Get(iconAtlas, lockedIconName);

    private string StatusKey => DATA_KEY_STATUS + hashName;

    /// <summary>The stored status; setting it shows or hides the item as needed.</summary>
    public Status CurrentStatus
    {
        get => (Status)DataController.GetInt(StatusKey);
        set
        {
            switch (value)
            {
                case Status.Activated:
                    DataController.SetInt(StatusKey, (int)Status.Activated);
                    if (lastStatus != Status.Activated) OnActivate();
                    break;
                case Status.Deactivated:
                    DataController.SetInt(StatusKey, (int)Status.Deactivated);
                    if (lastStatus == Status.Activated) OnDeactivate();
                    break;
                case Status.Locked:
                    DataController.RemoveInt(StatusKey);
                    lastStatus = Status.Locked;
                    break;
                default:
                    Print.Error("Invalid Status type.");
                    break;
            }
        }
    }

    /// <summary>True when every prerequisite upgrade is owned.</summary>
    public bool hasPrerequisites() => PrerequisiteUpgrades().All(u => u.isUnlocked);

    /// <summary>The prerequisite upgrades found in the catalog, in order.</summary>
    public List<Upgrade> PrerequisiteUpgrades()
    {
        var list = new List<Upgrade>();
        foreach (var hash in prerequisiteUpgrades)
            if (QTB_TK.Data.Catalog.Catalog.Get<Upgrade>(hash) is { } upgrade) list.Add(upgrade);
        return list;
    }

    public virtual void OnActivate() => lastStatus = Status.Activated;

    public virtual void OnDeactivate() => lastStatus = Status.Deactivated;

    public override string ToString() => itemName;
}
