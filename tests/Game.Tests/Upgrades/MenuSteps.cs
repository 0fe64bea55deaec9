using QTB_TK.Data;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Game.Tests.Upgrades;

/// <summary>The upgrade and settings screens as their tests play them: opened from the menu, tiles scrolled to and pressed.</summary>
internal static class MenuSteps
{
    public static GameHost Start(MemoryFiles? files = null, MemoryPreferences? preferences = null) =>
        new(new GameHostOptions { Files = files, Audio = new SilentAudio(), Preferences = preferences ?? new MemoryPreferences() });

    public static Upgrade Upgrade(string hash) => QTB_TK.Data.Catalog.Catalog.Get<Upgrade>(hash)!;

    public static void Own(params string[] hashes)
    {
        foreach (var hash in hashes) UpgradeManager.Unlock(Upgrade(hash), true);
    }

    public static bool Owned(string hash) => DataController.GetBool("Upgrade" + hash);

    extension(GameHost host)
    {
        public UpgradeManager Manager => GameController.SharedInstance!.upgradeManager!;
        public SilentAudio Audio => (SilentAudio)host.Runtime.Audio;
        public MemoryPreferences Preferences => (MemoryPreferences)host.Runtime.Preferences;

        public void SetLevel(int level)
        {
            host.Player.playerLevel.level = level;
            host.Step();
        }

        public void SetMoney(int dollars)
        {
            host.Player.playerMoney.Clear();
            host.Player.playerMoney.addMoney(dollars, 0);
        }

        public void OpenUpgrades()
        {
            host.Tap("BUTTON_Menu_Upgrades");
            host.Step(5);
        }

        public void OpenSettings()
        {
            host.Tap("BUTTON_Menu_Settings");
            host.Step(5);
        }

        /// <summary>Selects an upgrade's tile and presses the detail panel's button.</summary>
        public void Activate(string hash)
        {
            host.TapTile(hash);
            host.Tap("BUTTON_UpgradeActivate");
        }

        /// <summary>Scrolls the list until the tile is in view, as the player would, then presses it.</summary>
        public void TapTile(string hash)
        {
            var tile = host.Find("BUTTON_Upgrade_" + hash);
            QTB_TK.Utility.ExtensionMethods.ScrollToChild(host.Manager.scrollRect!, tile.Transform, UpgradeManager.SCROLL_OFFSET);
            host.Step(2);
            host.Tap(tile);
        }
    }
}
