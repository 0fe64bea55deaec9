using System.Collections;
using QTB_TK.Audio;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using QTB_TK.SecurityTools;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Services;

/// <summary>
/// Holds the seasonal packs, knows which one is on (at most one), remembers it across runs,
/// loads and unloads the active pack's manager, swaps packs, and offers a pack whose season has
/// come once a month. The player switches packs on and off in their features panels.
/// </summary>
public sealed partial class ContentPackController : StaticInstance<ContentPackController>
{
    /// <summary>The packs; value 1 is not a pack.</summary>
    public enum DLC
    {
        Undefined = 0,
        Halloween = 2,
        Christmas = 3,
        Spring = 4,
    }

    public const string XOR_KEY = "(OpenSeason)";
    public const string DATA_KEY_ACTIVEPACK = "ContentPackActive";
    public const string DATA_KEY_CALENDAR_EVENT = "CalendarEvent";

    /// <summary>Seconds after start-up from which a pack switched on is the player's doing rather than the restore.</summary>
    public const float LAST_ACTIVE_LOADED_DELAY = 10f;

    public const float DEACTIVATE_RELEASE_DELAY = 0.5f;
    public const float DEACTIVATE_FINISH_DELAY = 0.25f;

    public List<ContentPack> contentPacks = new();

    /// <summary>Where the active pack's shop window and HUD are made.</summary>
    public SceneObject? contentPackShopContainer;
    public SceneObject? hudContainer;

    /// <summary>The pack whose season notice is showing.</summary>
    public ContentPack? selectedPack;

    /// <summary>The pack to switch on once the current one is off.</summary>
    public ContentPack? loadPackOnDeactivated;

    /// <summary>Sockets for pack shop objects found so far.</summary>
    public readonly List<SocketShopItem> savedShopItemSockets = new();

    /// <summary>What the packs' decorations are made with: the location button, the group's animation and the "tap to change" notice.</summary>
    public Prefab? objPrefabDecorationLocationButton;
    public AnimatorController? decorationAnimatorController;
    public Prefab? objPrefabDecorCycleFeatureNotice;

    public event Action? OnPackActivated;
    public event Action? OnPackDeactivated;

    private float _defaultBackgroundMusicVolume;
    private ContentPack? _activePack;
    private bool _activePackRead;

    // Per runtime: several games run in one process.
    private sealed class Flags
    {
        public bool isLastActiveLoaded;
    }

    /// <summary>True from 10 seconds after start-up: a pack switched on after that was switched on by the player.</summary>
    public static bool isLastActiveLoaded
    {
        get => Runtime.Current.Local<Flags>().isLastActiveLoaded;
        set => Runtime.Current.Local<Flags>().isLastActiveLoaded = value;
    }

    public static ContentPackController? SharedInstance => Instance;

    /// <summary>The sound source of the game's background music, when its sound has arrived.</summary>
    public static IAudioSource? defaultBackgroundMusic => SoundManager.GetAudio(BackgroundMusic.MAIN_THEME);

    // ---- the active pack ---------------------------------------------------------------

    /// <summary>The pack that is on, or null; setting it stores its id scrambled (null removes it).</summary>
    public ContentPack? ActivePack
    {
        get
        {
            if (_activePack == null && !_activePackRead) ReadActivePack();
            return _activePack;
        }
        set
        {
            _activePack = value;
            _activePackRead = true;
            if (value == null) DataController.RemoveString(DATA_KEY_ACTIVEPACK);
            else if (value.productID.Length > 0) DataController.SetString(DATA_KEY_ACTIVEPACK, Scramble(value.productID));
        }
    }

    /// <summary>The active pack's live manager; reading it while it is missing starts loading it.</summary>
    public ContentPackManager? CurrentPackManager
    {
        get
        {
            var pack = ActivePack;
            if (pack == null) return null;
            var manager = pack.ContentPackManagerOrNull;
            if (manager == null && !pack.isLoading && IsActiveAndEnabled) StartSequence(LoadContentPackManager(pack));
            return manager;
        }
    }

    /// <summary>The id as stored: each character XORed with <see cref="XOR_KEY"/> (its own inverse).</summary>
    public static string Scramble(string productID) => SecurityManager.XOR_EncryptDecrypt(productID, XOR_KEY);

    private void ReadActivePack()
    {
        var id = "";
        var oldKey = DataController.DataPrefix + DATA_KEY_ACTIVEPACK;
        if (SecureData.TryMigrateString(oldKey, value =>
            {
                id = value;
                DataController.SetString(DATA_KEY_ACTIVEPACK, Scramble(value));
            }))
        {
            DataController.Save();
        }
        else
        {
            id = Scramble(DataController.GetString(DATA_KEY_ACTIVEPACK));
        }
        // Only a store that has been read decides; before that the next read tries again.
        _activePackRead = DataController.IsLoaded;
        if (id.Length == 0) return;
        _activePack = contentPacks.FirstOrDefault(p => p.productID == id);
        if (_activePack == null) Print.Warning("Unable to activate pack '" + id + "'");
    }

    // ---- start-up ----------------------------------------------------------------------

    /// <summary>The game controller's start-up step: restore the last pack, then the season notices.</summary>
    public void Init()
    {
        // A game scene started again in the same run (a new game) restores its own last pack.
        isLastActiveLoaded = false;
        StartSequence(RestoreLastActive());
        CheckCalendar();
    }

    private IEnumerator RestoreLastActive()
    {
        if (ActivePack is { } pack)
        {
            ActivatePack(pack);
            // Its welcome, on a first run, is asked for once its manager is in.
            if (pack.isLoading) StartSequence(HoldUntilLoaded(pack, StartupPopupHold.ExpectInGame()));
        }
        yield return Wait.Seconds(LAST_ACTIVE_LOADED_DELAY);
        isLastActiveLoaded = true;
    }

    private static IEnumerator HoldUntilLoaded(ContentPack pack, Action loaded)
    {
        yield return Wait.Until(() => !pack.isLoading);
        loaded();
    }

    // ---- activation --------------------------------------------------------------------

    /// <summary>The first pack whose product is <paramref name="dlc"/>; null, with an error, when there is none.</summary>
    public static ContentPack? FindContentPack(DLC dlc)
    {
        var pack = SharedInstance?.contentPacks.FirstOrDefault(p => p.product == dlc);
        if (pack == null) Print.Error("Unable to find content pack for " + dlc);
        return pack;
    }

    public void Activate(DLC dlc) => Activate(dlc.ToString());

    public void Activate(string packName)
    {
        var pack = contentPacks.LastOrDefault(p => p.packName == packName);
        if (pack == null)
        {
            Print.Warning("Unable to find pack '" + packName + "'");
            return;
        }
        ActivatePack(pack);
    }

    /// <summary>Switches a pack on; another pack that is on is switched off completely first.</summary>
    public void ActivatePack(ContentPack? contentPack)
    {
        if (contentPack == null)
        {
            Print.Warning("Content pack is null!");
            return;
        }
        // A pack still loading counts as on: it is switched off completely once it is in.
        if (ActivePack is { } current && (current.isLoaded || current.isLoading))
        {
            if (current.productID != contentPack.productID)
            {
                loadPackOnDeactivated = contentPack;
                Print.Console("Deactivating " + current.packName + " and Swapping for " + contentPack.packName);
                DeactivateActive();
            }
            else
            {
                Print.Warning("Content pack is already active!");
            }
            return;
        }
        ActivePack = contentPack;
        Print.Console("Activating pack: " + contentPack.packName);
        StartSequence(LoadContentPackManager(contentPack));
    }

    private IEnumerator LoadContentPackManager(ContentPack pack)
    {
        if (pack.isLoaded && pack.ContentPackManagerOrNull != null) yield break;
        if (pack.isLoading)
        {
            yield return null;
            yield break;
        }
        pack.isLoading = true;
        yield return null;
        Print.Console("Loading Content Pack Manager...");
        foreach (var child in SceneObject.Children.ToList()) Runtime.Destroy(child);
        SceneObject? created = null;
        try
        {
            if (pack.contentPackManagerReference != null) created = Runtime.Instantiate(pack.contentPackManagerReference, SceneObject);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Print.Console(pack.packName + ": " + e.GetType().Name + ": " + e.Message);
        }
        // The template is built in one go, so the percentage goes straight to the end.
        Print.Console("Loading Content Pack Manager [100%]");
        if (created == null)
        {
            Print.Error("Unable to load Content Pack Manager!");
            pack.isLoading = false;
            yield break;
        }
        pack.managerObject = created;
        var manager = created.GetComponent<ContentPackManager>();
        if (manager != null) manager.pack = pack;
        pack.ContentPackManager = manager;
        pack.isLoaded = true;
        pack.isLoading = false;
        if (manager == null) Print.Warning("Content pack manager reference object does not include ContentPackManager script!");
        else manager.Init();
        Print.Console("...Content Pack Manager Loaded!");
        CompleteActivation();
    }

    private void CompleteActivation()
    {
        POPUP_CookBook.selectedItem = null;
        if (GameController.SharedInstance?.cookBook is { } book) book.isDefaultCookbook = false;
        POPUP_CookBook.ui_update_code++;
        RecipeList.shouldUpdateRecipeList = true;
        OnPackActivated?.Invoke();
    }

    /// <summary>Switches the active pack off: its items hidden, its manager, HUD and shop window gone.</summary>
    public void DeactivateActive()
    {
        if (ActivePack is not { } pack)
        {
            Print.Warning("There is no active pack to deactivate.");
            return;
        }
        StartSequence(Deactivate(pack));
    }

    private IEnumerator Deactivate(ContentPack pack)
    {
        if (pack.isLoading) yield return Wait.Until(() => !pack.isLoading);
        Print.Console("Deactivating pack: " + pack.packName);
        if (defaultBackgroundMusic is { } music) music.Volume = DefaultBackgroundMusicVolume;
        if (pack.ContentPackManagerOrNull is { } manager)
        {
            manager.ResetDecorationLockedStatuses();
            manager.OnDeactivation();
        }
        yield return Wait.Seconds(DEACTIVATE_RELEASE_DELAY);
        pack.ReleaseContentPackManager();
        ActivePack = null;
        POPUP_CookBook.selectedItem = null;
        if (GameController.SharedInstance?.cookBook is { } book) book.isDefaultCookbook = true;
        POPUP_CookBook.ui_update_code++;
        RecipeList.shouldUpdateRecipeList = true;
        ClearHUDContainer();
        ClearShopContainer();
        yield return Wait.Seconds(DEACTIVATE_FINISH_DELAY);
        OnPackDeactivated?.Invoke();
        if (loadPackOnDeactivated is { } next)
        {
            loadPackOnDeactivated = null;
            ActivatePack(next);
        }
    }

    /// <summary>Tells every listener the pack went and came back, so they rebuild.</summary>
    public void Refresh()
    {
        OnPackDeactivated?.Invoke();
        OnPackActivated?.Invoke();
    }

    /// <summary>The background music's authored volume, read once from its source.</summary>
    public float DefaultBackgroundMusicVolume
    {
        get
        {
            if (_defaultBackgroundMusicVolume > 0f) return _defaultBackgroundMusicVolume;
            if (defaultBackgroundMusic is { } music)
            {
                _defaultBackgroundMusicVolume = music.Volume;
                return _defaultBackgroundMusicVolume;
            }
            Print.Warning("Default Background Music is null");
            return _defaultBackgroundMusicVolume;
        }
    }

    // ---- season notices ----------------------------------------------------------------

    /// <summary>The month and year as one number: December 2024 is 122024, March 2025 is 32025.</summary>
    public static int MonthYearNumber(DateTime date) => date.Month * 10000 + date.Year;

    private int CurrentMonthYear => MonthYearNumber(Runtime.WallClock.Now);

    /// <summary>Offers each pack in season that is not on, at most once a calendar month, never on a first game.</summary>
    public void CheckCalendar()
    {
        if (PlayerDataController.SharedInstance is not { FirstTime: false }) return;
        var active = ActivePack;
        foreach (var pack in contentPacks)
        {
            if (pack == active || !pack.IsCalendarEventActive) continue;
            Print.Console(pack.packName + " pack is in date range!");
            if (isEventNoticeRead(pack)) continue;
            ShowSeasonNotice(pack);
        }
    }

    private void ShowSeasonNotice(ContentPack pack) => StartSequence(SeasonNoticeAfterReleaseNotes(pack));

    // Never queued behind the release notes, which stand over every popup.
    private IEnumerator SeasonNoticeAfterReleaseNotes(ContentPack pack)
    {
        var shown = StartupPopupHold.ExpectInGame();
        yield return Wait.Until(() => ReleaseNotesPopupManager.SharedInstance is not { IsShowing: true });
        pack.RequestPromoGraphic(() =>
        {
            DisplaySeasonNotice(pack);
            shown();
        });
    }

    private void DisplaySeasonNotice(ContentPack pack)
    {
        if (PopupManager.SharedInstance is not { } popups) return;
        selectedPack = pack;
        var picture = pack.promoGraphic;
        popups.Display(PopupTemplateName.BigImage,
            [new PopupButton(ButtonThemes.Negative, "NO", () => MarkAsRead(pack)), new PopupButton(ButtonThemes.Positive, "YES", () => YesActivateEvent(pack))],
            ["It's time for " + pack.packName + "!", "Would you like to activate this event?"],
            picture == null ? null : [picture]);
    }

    /// <summary>The notice's NO: not again this month.</summary>
    public void MarkAsRead() => MarkAsRead(selectedPack);

    /// <summary>The notice's YES: the pack's features panel, and not again this month.</summary>
    public void YesActivateEvent() => YesActivateEvent(selectedPack);

    // Each notice answers for its own pack: two notices may be queued at once.
    private void MarkAsRead(ContentPack? pack)
    {
        if (pack != null) MarkEventNoticeRead(pack);
        selectedPack = null;
    }

    private void YesActivateEvent(ContentPack? pack)
    {
        if (pack != null)
        {
            pack.OpenStorePopup();
            MarkEventNoticeRead(pack);
        }
        selectedPack = null;
    }

    public bool isEventNoticeRead(ContentPack cp) => DataController.GetInt(DATA_KEY_CALENDAR_EVENT + cp.productID) == CurrentMonthYear;

    public void MarkEventNoticeRead(ContentPack cp) => DataController.SetInt(DATA_KEY_CALENDAR_EVENT + cp.productID, CurrentMonthYear);

    public void ClearAllSavedEventNotices()
    {
        foreach (var pack in contentPacks)
        {
            DataController.RemoveInt(DATA_KEY_CALENDAR_EVENT + pack.productID);
            Print.Console("Reset calendar event notice for " + pack.packName);
        }
    }

    // ---- HUD and shop window -----------------------------------------------------------

    /// <summary>Makes the active pack's HUD inside the HUD container, replacing any there.</summary>
    public void RezHUD()
    {
        ClearHUDContainer();
        var manager = ActivePack?.ContentPackManagerOrNull;
        if (manager == null)
        {
            Print.Warning("Unable to rez HUD - PackManager is null.");
            return;
        }
        if (manager.hudTemplate == null)
        {
            Print.Warning("Unable to rez HUD - prefab is null.");
            return;
        }
        if (hudContainer != null) Runtime.Instantiate(manager.hudTemplate, hudContainer);
    }

    public void ClearHUDContainer() => Clear(hudContainer);

    public void ClearShopContainer() => Clear(contentPackShopContainer);

    private void Clear(SceneObject? container)
    {
        if (container == null) return;
        foreach (var child in container.Children.ToList()) Runtime.Destroy(child);
    }

    /// <summary>Shows the active pack's shop window, made on its first opening.</summary>
    public void OpenContentPackShop()
    {
        if (contentPackShopContainer is { Children.Count: > 0 } container)
        {
            foreach (var child in container.Children) child.SetActive(true);
            return;
        }
        var manager = ActivePack?.ContentPackManagerOrNull;
        if (manager?.shopWindowTemplate == null || contentPackShopContainer == null)
        {
            Print.Warning("Unable to open content pack shop!");
            return;
        }
        Runtime.Instantiate(manager.shopWindowTemplate, contentPackShopContainer);
    }

    // ---- shop objects ------------------------------------------------------------------

    /// <summary>The socket named <paramref name="socketID"/>: a remembered one, else the first in the scene (inactive too).</summary>
    public SocketShopItem? FindShopItemSocket(string socketID)
    {
        foreach (var saved in savedShopItemSockets)
            if (!saved.IsDestroyed && saved.socketID == socketID) return saved;
        savedShopItemSockets.RemoveAll(s => s.IsDestroyed);
        foreach (var socket in Runtime.FindAll<SocketShopItem>(includeInactive: true))
        {
            if (socket.socketID != socketID) continue;
            if (!socket.isTemporarySocket) savedShopItemSockets.Add(socket);
            return socket;
        }
        Print.Warning("Unable to find socket");
        return null;
    }

    /// <summary>Puts each of the item's objects into its socket; false when a socket is missing.</summary>
    public bool PlaceShopObject(ShopItem_WithObject item)
    {
        foreach (var shopObject in item.shopObjects)
        {
            var socket = FindShopItemSocket(shopObject.socketID);
            if (socket == null)
            {
                Print.Warning("ShopItem Socket not found!");
                return false;
            }
            if (shopObject.template != null) socket.AddToSocket(shopObject.template);
        }
        return true;
    }

    public void RemoveShopObject(ShopItem_WithObject item)
    {
        foreach (var shopObject in item.shopObjects)
        {
            var socket = FindShopItemSocket(shopObject.socketID);
            if (socket == null)
            {
                Print.Warning("Unable to remove object, ShopItem Socket not found!");
                return;
            }
            if (shopObject.template != null) socket.RemoveObject(shopObject.template);
        }
    }
}
