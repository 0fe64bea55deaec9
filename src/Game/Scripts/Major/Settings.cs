using QTB_TK.AssetManagement;
using QTB_TK.Audio;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using QTB_TK.Device;
using QTB_TK.Game.InventorySystem;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The settings screen: the two volume sliders, the graphics quality (used from the next
/// start), the shop floor's three display switches, the credits, the maker's web pages, and
/// the reset of all game progress.
/// </summary>
public sealed class Settings : Component
{
    /// <summary>Least time between two previews of the effects volume while its slider is dragged.</summary>
    public const float PREVIEW_INTERVAL = 0.1f;

    /// <summary>The volumes are stored this long after the slider last moved.</summary>
    public const float SAVE_DELAY = 1f;

    public const string DEVELOPERS = "The Sugarcrumb Bakery team";

    public Slider? musicVolSlider;
    public Slider? sfxVolSlider;
    public Text? versionText;
    public Text? productName;

    public Sprite? graphicQualityActive;
    public Sprite? graphicQualityInactive;
    public Image? btnGraphicQualityLow;
    public Image? btnGraphicQualityMedium;
    public Image? btnGraphicQualityHigh;
    public Image? btnGraphicToggleQuantityText;
    public Image? btnGraphicToggleOrderArrows;
    public Image? btnGraphicToggleCameraSnapping;

    public bool isReady = true;
    public float refreshDelay;
    public bool pendingSave;
    public float saveTimer;
    public int currentGraphicsQualityLevel;

    public SettingsLinks links = SettingsLinks.FromEnvironment();

    /// <summary>A reset is under way: the profile is gone and the app closes after the next store write.</summary>
    private bool resetting;

    protected override void Start()
    {
        musicVolSlider?.SetValueWithoutNotify(SoundManager.MusicVolume);
        sfxVolSlider?.SetValueWithoutNotify(SoundManager.SFXVolume);
        if (versionText != null) versionText.text = "Version " + Runtime.App.Version;
        currentGraphicsQualityLevel = Runtime.Preferences.GetInt(VariantController.PPKEY_GRAPHIC_QUALITY, 0);
        UpdateGraphicQualityButtons(currentGraphicsQualityLevel);
        UpdateToggleButtons();
    }

    protected override void Update()
    {
        if (!isReady)
        {
            refreshDelay += Clock.DeltaTime;
            if (refreshDelay >= PREVIEW_INTERVAL)
            {
                refreshDelay = 0f;
                isReady = true;
            }
        }
        if (!pendingSave) return;
        saveTimer += Clock.DeltaTime;
        if (saveTimer >= SAVE_DELAY) SaveVolumes();
    }

    // Closing the screen (or leaving the app) within the delay must not lose the new volumes.
    protected override void OnDisable()
    {
        if (pendingSave) SaveVolumes();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && pendingSave) SaveVolumes();
    }

    protected override void OnDestroy() => DataController.OnSaved -= CloseApp;

    // ---- volumes -------------------------------------------------------------------------

    public void UpdateMusicVolume(float vol)
    {
        SoundManager.SetVolume(SoundManager.MUSIC_VOLUME_PARAM, vol);
        RestartSaveDelay();
    }

    public void UpdateSoundEffectsVolume(float vol)
    {
        SoundManager.SetVolume(SoundManager.SFX_VOLUME_PARAM, vol);
        RestartSaveDelay();
        if (!isReady) return;
        isReady = false;
        SoundManager.PlaySound(SoundKeys.button);
    }

    private void RestartSaveDelay()
    {
        saveTimer = 0f;
        pendingSave = true;
    }

    private void SaveVolumes()
    {
        pendingSave = false;
        if (musicVolSlider != null) SoundManager.MusicVolume = musicVolSlider.value;
        if (sfxVolSlider != null) SoundManager.SFXVolume = sfxVolSlider.value;
        Runtime.Preferences.Save();
        Print.Console("Audio Settings Saved.");
    }

    // ---- graphics quality ----------------------------------------------------------------

    public void ButtonGraphicQualityLow() => ConfirmGraphicQualityChange(1);

    public void ButtonGraphicQualityMedium() => ConfirmGraphicQualityChange(2);

    public void ButtonGraphicQualityHigh() => ConfirmGraphicQualityChange(4);

    public void SetGraphicQuality(int level) => ConfirmGraphicQualityChange(level);

    /// <summary>
    /// Stores the level at once (closing the window with the question up still keeps it); it is
    /// used from the next start, so a change offers to close the game, and CANCEL takes it back.
    /// </summary>
    public void ConfirmGraphicQualityChange(int level)
    {
        Print.Console("Saving graphic quality level of x" + level);
        // Only 1, 2 and 4 are stored (0 forgets the choice); anything else is refused and logged.
        VariantController.GraphicQualityLevel = level;
        Runtime.Preferences.Save();
        var stored = VariantController.GraphicQualityLevel;
        UpdateGraphicQualityButtons(stored);
        if (stored != level && level > 0) return;
        if (level == currentGraphicsQualityLevel) return;
        Popup(PopupTemplateName.SimpleTitle,
            PopupButton.Choice("CANCEL", Cancel, ButtonThemes.Negative, "EXIT", ConfirmExit),
            "Close Application?",
            RestartMessage(Runtime.App.ProductName));
    }

    /// <summary>The restart question; its way out of a crash points at the start screen's title, which takes the clear-cache taps.</summary>
    public static string RestartMessage(string productName) =>
        "You need to restart in order to apply a graphic quality change.\n\n<size=80%><b>If the game crashes upon re-opening: tap the title '"
        + productName + "' on the first screen " + SplashController.CLEAR_CACHE_TOUCHES
        + " times, until 'Downloaded content cleared' appears; this resets this setting to the default.</b></size>\n\nDo you want to exit now?";

    /// <summary>The level in use is stored again and shown, so the screen and the next start agree.</summary>
    public void Cancel()
    {
        VariantController.GraphicQualityLevel = currentGraphicsQualityLevel;
        Runtime.Preferences.Save();
        UpdateGraphicQualityButtons(currentGraphicsQualityLevel);
    }

    public void ConfirmExit() => Runtime.App.Quit();

    private void UpdateGraphicQualityButtons(int level)
    {
        SetLook(btnGraphicQualityLow, level == 1);
        SetLook(btnGraphicQualityMedium, level == 2);
        SetLook(btnGraphicQualityHigh, level == 4);
    }

    // ---- shop floor display --------------------------------------------------------------

    public void ButtonToggleQuantityText()
    {
        if (BakeryController.SharedInstance is not { } bakery) return;
        bakery.HideQuantityTextOnBakedItems = !bakery.HideQuantityTextOnBakedItems;
        UpdateToggleButtons();
    }

    public void ButtonToggleOrderArrows()
    {
        if (BakeryController.SharedInstance is not { } bakery) return;
        bakery.HideOrderArrowsOnBakedItems = !bakery.HideOrderArrowsOnBakedItems;
        UpdateToggleButtons();
    }

    public void ButtonToggleCameraSnapping()
    {
        if (BakeryController.SharedInstance is not { } bakery) return;
        bakery.StopCameraSnappingOnBakedItems = !bakery.StopCameraSnappingOnBakedItems;
        UpdateToggleButtons();
    }

    /// <summary>Each switch looks on while its shop-floor help shows, and off while the player has hidden or stopped it.</summary>
    private void UpdateToggleButtons()
    {
        var bakery = BakeryController.SharedInstance;
        SetLook(btnGraphicToggleQuantityText, !(bakery?.HideQuantityTextOnBakedItems ?? false));
        SetLook(btnGraphicToggleOrderArrows, !(bakery?.HideOrderArrowsOnBakedItems ?? false));
        SetLook(btnGraphicToggleCameraSnapping, !(bakery?.StopCameraSnappingOnBakedItems ?? false));
    }

    private void SetLook(Image? button, bool active)
    {
        if (button != null) button.sprite = active ? graphicQualityActive : graphicQualityInactive;
    }

    // ---- credits and links ---------------------------------------------------------------

    public void ButtonCredits() =>
        Popup(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "CLOSE", null)],
            "Credits",
            "<b>Designed and Developed By:</b>\n" + DEVELOPERS + "\n\n" + PackMusicCredit());

    /// <summary>The active pack's music credit in small print; a tiny filler without one.</summary>
    private static string PackMusicCredit() =>
        ContentPackController.SharedInstance?.CurrentPackManager?.musicCredit is { Length: > 0 } credit ? credit : "<size=1%>.";

    public void ButtonTwitter() => Open(links.twitter);

    public void ButtonInstagram() => Open(links.instagram);

    public void ButtonFacebook() => Open(links.facebook);

    public void ButtonWebsite() => Open(links.website);

    public void ButtonFeedback() => Open(links.feedback);

    public void ButtonPrivacyPolicy() => Open(links.privacyPolicy);

    private void Open(string address)
    {
        if (!SettingsLinks.IsWebAddress(address))
        {
            Print.Warning(name + ": '" + address + "' is not an http or https address; it is not opened.");
            return;
        }
        LinkOpener.Open(address);
    }

    // ---- resetting the game --------------------------------------------------------------

    public void ButtonResetGame() =>
        Popup(PopupTemplateName.SimpleTitle,
            PopupButton.Choice("CANCEL", null, ButtonThemes.Negative, "DELETE", ConfirmResetGame),
            "Reset Game Progress?",
            "<color=#e8372b><size=150%>WARNING!</size></color>\nThis will permanently delete all game data.\nYou will need to re-open the game.\n\nAre you sure?");

    /// <summary>
    /// Deletes this profile's values (written at once), then its four inventories (written at
    /// once), and closes the game once the store has been written once more, so its backup is
    /// the emptied profile too. Device settings (version, graphics quality, volumes) stay.
    /// A write that fails stops the reset: saving is blocked so no half-deleted state is ever
    /// written, the player is told, and what is on disk (or in its backup) stays whole.
    /// </summary>
    public void ConfirmResetGame()
    {
        if (resetting) return;
        var prefix = DataController.DataPrefix;
        Print.Console("** REMOVING DATA PROFILE " + prefix + " **");
        if (DataController.Instance is not { } store || !DataController.IsLoaded)
        {
            ResetFailed("the save store is not available");
            return;
        }
        var written = false;
        void Written() => written = true;
        DataController.OnSaved += Written;
        DataController.DeleteProfileData();
        DataController.OnSaved -= Written;
        if (!written)
        {
            // The old save is still on disk (or is its backup); the emptied memory must never replace it.
            DataController.blockKVPSaving = true;
            ResetFailed("the save file could not be written");
            return;
        }
        if (Inventory.SharedInstance is { } inventories)
        {
            inventories.DeleteInventories();
            // Written now, not on the inventories' own cycle: the game may be gone before that comes.
            if (!inventories.inventoryData.SaveData(wait: true))
            {
                DataController.DeleteSaveObject(InventoryData.MainSaveFileName);
                if (Runtime.Files.Exists(InventoryData.MainSaveFileName))
                {
                    DataController.blockKVPSaving = true;
                    ResetFailed("the inventory file could not be deleted");
                    return;
                }
            }
            inventories.inventoryData.inventoryChanged = false;
            inventories.saveRequested = false;
        }
        resetting = true;
        // Nothing that runs before the last write may bring a value of this profile back.
        DataController.OnSaving += RemoveProfileAgain;
        DataController.OnSaved += CloseApp;
        DataController.Save();
        StartSequence(WatchFinalSave(store));
    }

    public void CloseApp()
    {
        Print.Console("** DATA PROFILE REMOVED -- CLOSE APP NOW **");
        DataController.blockKVPSaving = true;
        DataController.OnSaved -= CloseApp;
        DataController.OnSaving -= RemoveProfileAgain;
        Runtime.App.Quit();
    }

    private void RemoveProfileAgain()
    {
        if (!resetting || DataController.Instance is not { } store) return;
        var prefix = DataController.DataPrefix;
        var data = store.dataKVP.dataContainer;
        RemovePrefixed(data.strings, prefix);
        RemovePrefixed(data.ints, prefix);
        RemovePrefixed(data.floats, prefix);
        RemovePrefixed(data.bools, prefix);
        RemovePrefixed(data.vector3s, prefix);
    }

    private static void RemovePrefixed<T>(Dictionary<string, T> values, string prefix)
    {
        foreach (var key in values.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList()) values.Remove(key);
    }

    /// <summary>A write that fails raises no saved event; a few frames on, the player is told instead of the game closing.</summary>
    private System.Collections.IEnumerator WatchFinalSave(DataController store)
    {
        for (var frame = 0; frame < 3 || store.dataKVP.IsWriting; frame++) yield return null;
        if (!resetting || DataController.blockKVPSaving || store.saveRequested) yield break;
        DataController.OnSaved -= CloseApp;
        DataController.OnSaving -= RemoveProfileAgain;
        resetting = false;
        DataController.blockKVPSaving = true;
        ResetFailed("the save file could not be written a second time");
    }

    private void ResetFailed(string why)
    {
        Print.Error(name + ": the game could not be reset: " + why + ".");
        Popup(PopupTemplateName.SimpleTitle,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", null)],
            "Reset Not Finished",
            "The game data could not be deleted, so nothing more is saved in this session.\n\nPlease close the game, open it again and try once more.");
    }

    private void Popup(PopupTemplateName template, PopupButton[] buttons, string title, string text)
    {
        if (PopupManager.SharedInstance is not { } popups)
        {
            Print.Warning(name + ": no popup manager; the popup '" + title + "' is not shown.");
            return;
        }
        popups.Display(template, buttons, [title, text]);
    }
}
