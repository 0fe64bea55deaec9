using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A picture, such as a poster, that shows the next of its pictures when tapped, passing over
/// those whose upgrade the player has not bought. Which one shows is kept in the save.
/// </summary>
public sealed class ImageCycle : Component
{
    public const string DATA_TAG = "imagecycle";
    /// <summary>At most this many steps look for an allowed picture.</summary>
    public const int MAX_STEPS = 501;

    public string imageID = "cycleimage1";
    public Image? mainImage;
    public List<ImageCycleObject> imageCycleObjects = [];
    public int index;

    public string DataKey => DATA_TAG + imageID;

    protected override void Start()
    {
        foreach (var entry in imageCycleObjects)
            if (entry.upgrade == null && entry.upgradeHash.Length > 0) entry.upgrade = Catalog.Get<Upgrade>(entry.upgradeHash);
        index = DataController.GetInt(DataKey);
        UpdateImage();
    }

    /// <summary>The picture at the index needs no upgrade, or one the player owns. One naming an upgrade the catalog lacks is never allowed.</summary>
    public bool IsImageAllowed
    {
        get
        {
            if (index < 0 || index >= imageCycleObjects.Count) return false;
            var entry = imageCycleObjects[index];
            if (entry.upgrade != null) return entry.upgrade.isUnlocked;
            return entry.upgradeHash.Length == 0;
        }
    }

    public void UpdateImage()
    {
        if (IsImageAllowed) SetImage();
        else CycleImage();
    }

    public void SetImage()
    {
        if (mainImage == null || index < 0 || index >= imageCycleObjects.Count) return;
        mainImage.sprite = imageCycleObjects[index].sprite;
    }

    /// <summary>The tap: on to the next allowed picture, round past the last.</summary>
    public void CycleImage()
    {
        var start = index;
        var found = false;
        for (var step = 0; step < MAX_STEPS && imageCycleObjects.Count > 0; step++)
        {
            index = index + 1 >= imageCycleObjects.Count ? 0 : index + 1;
            if (!IsImageAllowed) continue;
            found = true;
            break;
        }
        if (!found)
        {
            Print.Warning("Breaking out of loop.");
            index = start;
        }
        DataController.SetInt(DataKey, index);
        SetImage();
    }
}
