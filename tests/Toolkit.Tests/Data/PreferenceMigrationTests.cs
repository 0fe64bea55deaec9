/*
 * Checks how values left in platform preferences move into the save store when DataController
 * reads them. Each test builds a StoreFixture, whose runtime the static DataController then works
 * on, plants preferences and reads through the typed getters. A getter asked for "MoneyDollars"
 * looks for "PlayerMoneyDollars", and a successful move deletes the preference.
 */
using QTB_TK.Data;

namespace Toolkit.Tests.Data;

public class PreferenceMigrationTests
{
    [Fact]
    public void A_prefixed_preference_is_moved_into_the_store_on_first_read()
    {
        var f = new StoreFixture();
        f.Prefs.SetInt("PlayerMoneyDollars", 250);

        Assert.Equal(250, DataController.GetInt("MoneyDollars"));
        Assert.False(f.Prefs.HasKey("PlayerMoneyDollars"));
        Assert.True(f.Log.Contains("Migrating PP>KVP: PlayerMoneyDollars"));

        // Clearing the log first means the second read proves the value now comes from the store,
        // with no second migration.
        f.Log.Clear();
        Assert.Equal(250, DataController.GetInt("MoneyDollars"));
        Assert.False(f.Log.Contains("Migrating PP>KVP: PlayerMoneyDollars"));

        // Moved values are written promptly: the preference is gone once preferences are saved.
        f.Runtime.Step(0.02f);
        Assert.Equal(250, f.ReadFile().ints["PlayerMoneyDollars"]);
    }

    [Fact]
    public void Each_type_reads_its_own_kind_of_preference()
    {
        _ = new StoreFixture();
        var prefs = Sugarcrumb.Platform.Runtime.Current.Preferences;
        prefs.SetString("PlayerName", "Bea");
        prefs.SetFloat("PlayerSpeed", 1.5f);
        // Bools are kept in preferences as the ints 1 and 0.
        prefs.SetInt("PlayerOpen", 1);
        prefs.SetInt("PlayerShut", 0);

        Assert.Equal("Bea", DataController.GetString("Name"));
        Assert.Equal(1.5f, DataController.GetFloat("Speed"));
        Assert.True(DataController.GetBool("Open"));
        Assert.False(DataController.GetBool("Shut"));
        // GetBool would also give false for a missing key, so the deleted preference is what shows
        // that the 0 was really read and moved.
        Assert.False(prefs.HasKey("PlayerShut"));
    }

    [Fact]
    public void A_preference_of_another_type_is_left_in_place()
    {
        var f = new StoreFixture();
        f.Prefs.SetString("PlayerMoneyDollars", "not a number");

        // The getter falls back to 0 and must not delete a value it cannot convert; the later
        // GetString, whose type matches, still finds it.
        Assert.Equal(0, DataController.GetInt("MoneyDollars"));

        Assert.Equal("not a number", f.Prefs.GetString("PlayerMoneyDollars"));
        Assert.True(f.Log.Contains("PlayerPref key 'PlayerMoneyDollars' holds another type; it is left in place."));
        Assert.Equal("not a number", DataController.GetString("MoneyDollars"));
    }

    [Fact]
    public void Bare_keys_move_only_when_asked_and_land_under_the_prefix()
    {
        var f = new StoreFixture();
        f.Prefs.SetInt("TipJarDollars", 8);

        // Without the flag a bare key is ignored, since it carries no profile prefix.
        Assert.Equal(0, DataController.GetInt("TipJarDollars"));
        Assert.True(f.Prefs.HasKey("TipJarDollars"));

        DataController.Instance!.migratePrefsWithoutProfilePrefix = true;
        Assert.Equal(8, DataController.GetInt("TipJarDollars"));
        Assert.False(f.Prefs.HasKey("TipJarDollars"));
        // With useProfile false the key is taken literally, which shows the moved value is stored
        // under the prefixed name.
        Assert.Equal(8, DataController.GetInt("PlayerTipJarDollars", useProfile: false));
    }

    [Fact]
    public void HasKey_reports_a_preference_still_waiting_to_move()
    {
        var f = new StoreFixture();
        f.Prefs.SetInt("PlayerLevel", 3);
        f.Prefs.SetInt("Level", 2);

        // HasKey reports the preference without moving it: once the preference is deleted below,
        // the store has no such key either. The bare "Level" counts only after the flag is set.
        Assert.True(DataController.HasKey("Level"));
        Assert.True(f.Log.Contains("PlayerPref key match found, probable migration needed! (PlayerLevel)"));

        f.Prefs.DeleteKey("PlayerLevel");
        Assert.False(DataController.HasKey("Level"));
        DataController.Instance!.migratePrefsWithoutProfilePrefix = true;
        Assert.True(DataController.HasKey("Level"));
        Assert.True(f.Log.Contains("PlayerPref key (no profile) match found, probable migration needed! (Level)"));
    }
}
