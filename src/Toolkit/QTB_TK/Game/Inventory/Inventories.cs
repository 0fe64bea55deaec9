using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

namespace QTB_TK.Game.InventorySystem;

/// <summary>
/// Owns the <see cref="InventoryData"/> of the scene's inventories and writes it on its own
/// cycle: a change only requests a save, and the file is written at most once every
/// <see cref="repeatSavingDelay"/> seconds, at once when an inventory is added or deleted, and
/// whatever is waiting when the application pauses. The disk work runs on the runtime's worker;
/// a pause, a quit and the end of the controller wait for it. The game's subclass decides how inventories
/// are named, loaded, deleted and valued, and what the player is told when one is full.
/// </summary>
public abstract class Inventories : Component
{
    public InventoryData inventoryData = new(Runtime.Current.Files, Runtime.Current.WallClock, Runtime.Current.Worker);

    /// <summary>Least time, in seconds, between two requested saves.</summary>
    public float repeatSavingDelay = 2f;

    public float _savingDelayTimer;
    public bool saveRequested;

    /// <summary>The scene's controller, found on first use and remembered per runtime; null when there is none.</summary>
    public static Inventories? Controller
    {
        get
        {
            if (!Runtime.HasCurrent) return null;
            var runtime = Runtime.Current;
            if (runtime.Instances.TryGetValue(typeof(Inventories), out var known) && known is Inventories { IsDestroyed: false } live)
                return live;
            var found = runtime.Find<Inventories>(includeInactive: true);
            if (found != null) runtime.Instances[typeof(Inventories)] = found;
            return found;
        }
    }

    /// <summary>The inventory-ID part of an inventory that is not global.</summary>
    public abstract string CustomDataPrefixTag(string suffix);

    /// <summary>Loads every inventory of the game, once its data is loaded.</summary>
    public abstract void LoadInventories();

    /// <summary>What all the inventories are worth, in dollars.</summary>
    public abstract float GetInventoriesValue();

    public abstract void DeleteInventories();

    /// <summary>Tells the player that <paramref name="ii"/> did not fit.</summary>
    public abstract void InventoryFullAlert(InventoryItem ii);

    /// <summary>The next requested save is written at the next update, whatever the delay.</summary>
    public void ResetSaveDelay() => _savingDelayTimer = 0f;

    protected override void Awake()
    {
        var instances = Runtime.Instances;
        if (instances.TryGetValue(typeof(Inventories), out var other) && other != this && other is Inventories { IsDestroyed: false })
        {
            // A second controller would hold its own copy of the inventories and write over the first one's file.
            Print.Warning(name + ": another inventory controller is already running; this one stays idle.");
            Enabled = false;
            return;
        }
        instances[typeof(Inventories)] = this;
        if (!inventoryData.isLoaded) inventoryData.LoadData();
    }

    protected override void Update()
    {
        // A write that failed on the worker is tried again after the delay, as one that failed on the spot.
        if (!inventoryData.Poll()) saveRequested = true;
        if (_savingDelayTimer > 0f) _savingDelayTimer -= Clock.UnscaledDeltaTime;
        if ((saveRequested && _savingDelayTimer <= 0f) || inventoryData.inventoryChanged)
        {
            _savingDelayTimer = repeatSavingDelay;
            WriteNow(false);
        }
    }

    /// <summary>The application may not come back from a pause, so what is waiting is on the disk before it goes on.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        if (saveRequested || inventoryData.inventoryChanged) WriteNow(true);
        else inventoryData.Flush();
    }

    protected override void OnApplicationQuit() => inventoryData.Flush();

    protected override void OnDestroy()
    {
        if (!Runtime.Instances.TryGetValue(typeof(Inventories), out var known) || known != this) return;
        if (saveRequested || inventoryData.inventoryChanged) WriteNow(true);
        else inventoryData.Flush();
        Runtime.Instances.Remove(typeof(Inventories));
    }

    private void WriteNow(bool wait)
    {
        saveRequested = false;
        inventoryData.inventoryChanged = false;
        // A disk error is tried again after the delay; a refusal because nothing is loaded is final.
        if (!inventoryData.SaveData(wait) && inventoryData.isLoaded) saveRequested = true;
    }
}
