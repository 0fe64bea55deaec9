/*
 * Loads the full game scene with in-memory services and offers the actions a player would take on
 * the upgrade screen, the settings screen and the popups. The constructor registers the scenes,
 * loads the game scene and runs three frames, after which the shared controllers behind Player,
 * Manager and Popups can be used. Presses go through the pointer by way of Click, which also lets
 * time pass. SetLevel, SetMoney and Own bypass the screens and change the game data directly.
 */
using QTB_TK.Data;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Upgrades;

/// <summary>The real game scene on a headless runtime, with the upgrade and settings screens pressed as the player would.</summary>
internal sealed class MenuScreensWorld
{
    public readonly MemoryFiles Files;
    public readonly HeadlessApp App = new();
    public readonly SilentAudio Audio = new();
    public readonly MemoryPreferences Preferences;
    public readonly Runtime Runtime;
    public readonly MemoryLog Log = new();

    /// <summary>
    /// Handing in the files or preferences of an earlier world starts a new one on the same stored
    /// data; without them both start empty.
    /// </summary>
    public MenuScreensWorld(MemoryFiles? files = null, MemoryPreferences? preferences = null)
    {
        Files = files ?? new MemoryFiles();
        Preferences = preferences ?? new MemoryPreferences();
        Runtime = new Runtime(new RuntimeServices { Files = Files, App = App, Audio = Audio, Preferences = Preferences });
        // The sink is in place before the scene loads, so messages from loading are kept too.
        Runtime.Log.AddSink(Log);
        SceneRegistry.RegisterAll(Runtime);
        Runtime.LoadSceneImmediate(SceneRegistry.GAME_SCENE);
        Step(3);
    }

    public PlayerDataController Player => PlayerDataController.SharedInstance!;
    public UpgradeManager Manager => GameController.SharedInstance!.upgradeManager!;
    public PopupManager Popups => PopupManager.SharedInstance!;

    public void Step(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(seconds);
    }

    public static Upgrade Upgrade(string hash) => global::QTB_TK.Data.Catalog.Catalog.Get<Upgrade>(hash)!;

    public void SetLevel(int level)
    {
        // Writes the level directly and not through AddXP, so whatever a level-up by experience
        // announces does not happen.
        Player.playerLevel.level = level;
        Step();
    }

    public void SetMoney(int dollars)
    {
        // addMoney adds to what is there, so the purse is cleared first and the call sets the
        // exact sum.
        Player.playerMoney.Clear();
        Player.playerMoney.addMoney(dollars, 0);
    }

    public static void Own(params string[] hashes)
    {
        foreach (var hash in hashes) UpgradeManager.Unlock(Upgrade(hash), true);
    }

    public SceneObject Find(string name) =>
        Runtime.FindObject(name) ?? throw new InvalidOperationException($"'{name}' is not on screen.");

    /// <summary>A press and release at the object's centre, through the pointer.</summary>
    public void Click(SceneObject target)
    {
        var window = target.Transform.WorldRect.center * Runtime.CanvasScale;
        Runtime.Input.SetPointer(window, true);
        Runtime.Step(0.02f);
        Runtime.Input.SetPointer(window, false);
        // One click costs 0.52 s of game time: 0.02 s held down, then five steps of 0.1 s for the
        // reaction.
        Step(5);
    }

    public void Click(string name) => Click(Find(name));

    public void OpenUpgrades()
    {
        Click("BUTTON_Menu_Upgrades");
        Step(5);
    }

    public void OpenSettings()
    {
        Click("BUTTON_Menu_Settings");
        Step(5);
    }

    /// <summary>Selects an upgrade's tile and presses the detail panel's button.</summary>
    public void Activate(string hash)
    {
        ClickTile(hash);
        Click("BUTTON_UpgradeActivate");
    }

    /// <summary>Scrolls the list until the tile is in view, as the player would, then presses it.</summary>
    public void ClickTile(string hash)
    {
        var tile = Find("BUTTON_Upgrade_" + hash);
        QTB_TK.Utility.ExtensionMethods.ScrollToChild(Manager.scrollRect!, tile.Transform, UpgradeManager.SCROLL_OFFSET);
        // Click reads the tile's position, so the moved list gets two steps before that.
        Step(2);
        Click(tile);
    }

    public IReadOnlyList<string> PopupTexts()
    {
        // Even reading a popup lets 0.2 s pass, which counts in tests that measure time. With no
        // popup up the result is an empty list.
        Step(2);
        var popup = Popups.activePopupObject?.GetComponent<PopupData>();
        return popup == null ? [] : popup.textObjects.Select(t => t.text).ToList();
    }

    public IReadOnlyList<string> PopupCaptions()
    {
        Step(2);
        var popup = Popups.activePopupObject?.GetComponent<PopupData>();
        // Hidden buttons are left out. The rest keep the popup's order, so the confirming caption
        // of CANCEL and BUY is the last.
        return popup == null ? [] : popup.buttonObjects.Where(b => b.buttonObject!.ActiveSelf).Select(b => b.text!.text).ToList();
    }

    public void ClickPopupButton(string caption)
    {
        Step(2);
        var popup = Popups.activePopupObject!.GetComponent<PopupData>()!;
        // Single throws when the caption is missing or shown twice, so a press never lands on a
        // guessed button.
        Click(popup.buttonObjects.Single(b => b.buttonObject!.ActiveSelf && b.text!.text == caption).buttonObject!);
        Step(5);
    }

    /// <summary>Closes whatever popup is up with its only shown button.</summary>
    public void DismissPopup() => ClickPopupButton(PopupCaptions().Last());

    /// <summary>
    /// Reads the stored flag itself, independent of the screen and of Upgrade.isUnlocked.
    /// </summary>
    public static bool Owned(string hash) => DataController.GetBool("Upgrade" + hash);
}
