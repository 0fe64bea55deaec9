/*
 * Exercises DataController, a static store of ints, floats, strings, bools and vectors that is
 * written to KVP.data. Each StoreFixture brings its own runtime, and the static calls act on the
 * current one, so a test must build its fixture first. Changes stay in memory until a write: the
 * first goes out on the next frame, later ones once fifteen seconds have passed since the last
 * write. Save, an application pause and deleting a profile bring the write forward. By default
 * keys are stored under the selected profile's prefix.
 */
using System.Numerics;
using QTB_TK.Data;

namespace Toolkit.Tests.Data;

public class DataControllerTests
{
    /// <summary>
    /// One frame, far shorter than the fifteen-second delay, so stepping by it shows writes that do
    /// not wait for the delay.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_first_run_reads_defaults_and_the_first_change_is_written_on_the_next_frame()
    {
        var f = new StoreFixture();
        Assert.Equal(7, DataController.GetInt("MoneyDollars", 7));
        Assert.Equal("x", DataController.GetString("Name", "x"));
        Assert.False(DataController.GetBool("BakeryOpen"));
        Assert.Equal(new Vector3(1, 2, 3), DataController.GetVector3("Spot", new Vector3(1, 2, 3)));
        // Reading with a default stores nothing, so there is still no file after four reads.
        Assert.False(f.Files.Exists("KVP.data"));

        DataController.SetInt("MoneyDollars", 12);
        f.Runtime.Step(Frame);

        Assert.Equal(1, f.SaveCount);
        // The file holds the prefixed key, while callers use the bare "MoneyDollars".
        Assert.Equal(12, f.ReadFile().ints["PlayerMoneyDollars"]);
        Assert.True(f.Log.Contains("KVP Data Loaded."));
    }

    [Fact]
    public void Changes_within_fifteen_seconds_of_a_write_are_written_together_when_the_delay_is_up()
    {
        var f = new StoreFixture();
        DataController.SetInt("A", 1);
        f.Runtime.Step(Frame);
        Assert.Equal(1, f.SaveCount);

        f.Runtime.Step(5f);
        DataController.SetInt("B", 2);
        f.Runtime.Step(5f);
        DataController.SetFloat("C", 0.5f);
        // The delay counts from the last write and is not restarted by the changes made 5 and 10
        // seconds after it. At 14.9 seconds nothing is written yet; the next 0.2 brings it to
        // 15.1, and B and C go out in one write.
        f.Runtime.Step(4.9f);
        Assert.Equal(1, f.SaveCount);

        f.Runtime.Step(0.2f);
        Assert.Equal(2, f.SaveCount);
        var saved = f.ReadFile();
        Assert.Equal(2, saved.ints["PlayerB"]);
        Assert.Equal(0.5f, saved.floats["PlayerC"]);

        // Nothing is waiting any more, so even twice the delay causes no further write.
        f.Runtime.Step(30f);
        Assert.Equal(2, f.SaveCount);
    }

    [Fact]
    public void Save_writes_at_the_next_frame_whatever_the_delay()
    {
        var f = new StoreFixture();
        DataController.SetInt("A", 1);
        f.Runtime.Step(Frame);
        DataController.SetInt("A", 2);
        f.Runtime.Step(5f);

        // Only 5 seconds have passed since the first write, so the new value is still held back.
        // Save merely requests the write, which happens in the Step after it.
        DataController.Save();
        Assert.True(f.Log.Contains("Data Save Request."));
        f.Runtime.Step(Frame);

        Assert.Equal(2, f.SaveCount);
        Assert.Equal(2, f.ReadFile().ints["PlayerA"]);
    }

    [Fact]
    public void A_pause_writes_what_is_waiting_at_once()
    {
        var f = new StoreFixture();
        DataController.SetInt("A", 1);
        f.Runtime.Step(Frame);
        DataController.SetInt("A", 2);

        // There is no Step after this: the pause itself must write, since frames may not run while
        // the application is paused.
        f.Runtime.SetApplicationPaused(true);

        Assert.Equal(2, f.ReadFile().ints["PlayerA"]);
    }

    [Fact]
    public void SetBool_false_removes_the_key_and_on_an_absent_key_requests_nothing()
    {
        var f = new StoreFixture();
        // False is stored as the absence of the key, so setting it on an absent key changes
        // nothing and asks for no write.
        DataController.SetBool("Seen", false);
        f.Runtime.Step(Frame);
        Assert.Equal(0, f.SaveCount);

        DataController.SetBool("Seen");
        Assert.True(DataController.GetBool("Seen"));
        DataController.SetBool("Seen", false);
        Assert.False(DataController.GetBool("Seen"));
        Assert.False(DataController.HasKey("Seen"));
        // The key was added and removed before any frame ran; the frame still writes a file, with
        // no bools in it.
        f.Runtime.Step(Frame);
        Assert.Empty(f.ReadFile().bools);
    }

    [Fact]
    public void Removing_an_absent_key_requests_no_save_and_removing_a_present_one_does()
    {
        var f = new StoreFixture();
        DataController.RemoveInt("Nothing");
        DataController.RemoveString("Nothing");
        DataController.RemoveVector3("Nothing");
        f.Runtime.Step(Frame);
        Assert.Equal(0, f.SaveCount);

        DataController.SetVector3("Spot", new Vector3(1, 2, 3));
        f.Runtime.Step(Frame);
        // The removal comes within fifteen seconds of the previous write, so Save is needed to get
        // it into the file on the next frame.
        DataController.RemoveVector3("Spot");
        DataController.Save();
        f.Runtime.Step(Frame);
        Assert.Empty(f.ReadFile().vector3s);
    }

    [Fact]
    public void The_five_types_of_one_key_are_independent()
    {
        _ = new StoreFixture();
        DataController.SetInt("K", 3);
        DataController.SetString("K", "three");
        Assert.Equal(3, DataController.GetInt("K"));
        Assert.Equal("three", DataController.GetString("K"));
        Assert.Equal(0f, DataController.GetFloat("K"));

        DataController.RemoveInt("K");
        // HasKey looks across the value types: it stays true while the string is left and turns
        // false once that is removed too.
        Assert.True(DataController.HasKey("K"));
        DataController.RemoveString("K");
        Assert.False(DataController.HasKey("K"));
    }

    [Fact]
    public void Keys_carry_the_profile_prefix_unless_asked_not_to()
    {
        _ = new StoreFixture();
        DataController.SetInt("MoneyDollars", 5);
        DataController.SetInt("Global", 6, useProfile: false);
        // Profile 0 has the prefix "Player", so the full key without a prefix reaches the same
        // entry. In the other direction, "Global" read with the prefix becomes "PlayerGlobal",
        // which was never set and gives 0.
        Assert.Equal(5, DataController.GetInt("PlayerMoneyDollars", useProfile: false));
        Assert.Equal(6, DataController.GetInt("Global", useProfile: false));
        Assert.Equal(0, DataController.GetInt("Global"));
        Assert.Equal("Player", DataController.DataPrefix);

        // Profile 2 uses the prefix "P2", so "MoneyDollars" now names a different entry and starts
        // at its default.
        DataController.SelectProfile(2);
        Assert.Equal("P2", DataController.DataPrefix);
        Assert.Equal(0, DataController.GetInt("MoneyDollars"));
        DataController.SetInt("MoneyDollars", 9);
        Assert.Equal(9, DataController.GetInt("P2MoneyDollars", useProfile: false));
    }

    [Theory]
    [InlineData(-1, "Unable to save profile with ID less than zero.")]
    [InlineData(10, "Unable to save profile with ID greater than 9.")]
    public void Profiles_outside_zero_to_nine_are_refused(int id, string warning)
    {
        var f = new StoreFixture();
        // Refusal means a warning and no change: profile 0 stays selected, and so does its prefix.
        DataController.SelectProfile(id);
        Assert.True(f.Log.Contains(warning));
        Assert.Equal(0, DataController.DataProfileID);
        Assert.Equal("Player", DataController.DataPrefix);
    }

    [Fact]
    public void An_out_of_range_stored_profile_falls_back_to_profile_zero()
    {
        var f = new StoreFixture();
        // Writing the preference directly gets past the range check in SelectProfile, so the value
        // must be checked again when the prefix is read.
        f.Prefs.SetInt("ProfileSelected", 12);
        Assert.Equal("Player", DataController.DataPrefix);
        Assert.True(f.Log.Contains("Profile #12 is out of range; profile #0 is used."));
    }

    [Fact]
    public void Deleting_a_profile_removes_its_keys_only_and_writes_at_once()
    {
        var f = new StoreFixture();
        DataController.SetInt("A", 1);
        DataController.SelectProfile(1);
        DataController.SetInt("A", 2);
        DataController.SetString("B", "b");

        // Acts on the selected profile 1, so "P1A" and "P1B" go while "PlayerA" stays, although it
        // begins with "P" as well. No Step is needed before reading the file.
        DataController.DeleteProfileData();

        var saved = f.ReadFile();
        Assert.Equal(1, saved.ints["PlayerA"]);
        Assert.False(saved.ints.ContainsKey("P1A"));
        Assert.Empty(saved.strings);
        Assert.True(f.Log.Contains("Deleting data: P1A"));
    }

    [Fact]
    public void Selecting_a_profile_stores_it_stamps_its_last_use_and_tells_listeners()
    {
        var f = new StoreFixture();
        // Set before SelectProfile because the last-use stamp is written in local time, so the
        // offset shows in the expected hour.
        f.Clock.LocalOffset = TimeSpan.FromHours(2);
        var changes = 0;
        DataController.OnChangeProfile += () => changes++;

        DataController.SelectProfile(3);

        Assert.Equal(1, changes);
        Assert.Equal(3, f.Prefs.GetInt("ProfileSelected"));
        Assert.True(DataController.isProfileSelected(3));
        Assert.True(f.Log.Contains("Profile changed to #3"));
        Assert.Equal("2026-03-04  07:06:07", DataController.GetProfileLastUsed(3));
        Assert.Equal("never", DataController.GetProfileLastUsed(4, "never"));
    }

    /// <summary>
    /// A stored name wins. Without one, profile 0 is called "Default" and another profile goes by
    /// its prefix, such as "P2".
    /// </summary>
    [Theory]
    [InlineData(0, null, "Default")]
    [InlineData(2, null, "P2")]
    [InlineData(2, "Anna", "Anna")]
    public void Profile_names(int id, string? stored, string expected)
    {
        _ = new StoreFixture();
        if (stored != null) DataController.SetProfileName(id, stored);
        Assert.Equal(expected, DataController.GetProfileName(id));
    }

    [Fact]
    public void A_blocked_store_never_writes_again()
    {
        var f = new StoreFixture();
        DataController.SetInt("A", 1);
        // The block is set while a change is already waiting, so it must stop both the frame's own
        // write and the one asked for by Save.
        DataController.blockKVPSaving = true;
        f.Runtime.Step(Frame);
        DataController.Save();
        f.Runtime.Step(Frame);

        Assert.False(f.Files.Exists("KVP.data"));
        Assert.True(f.Log.Contains("UNABLE TO SAVE DATA BECAUSE KVP DATA SAVING HAS BEEN BLOCKED."));
    }

    [Fact]
    public void A_failed_write_is_not_reported_as_saved_and_is_tried_again()
    {
        var files = new Sugarcrumb.Platform.Services.MemoryFiles();
        var f = new StoreFixture(files);
        var saved = 0;
        DataController.OnSaved += () => saved++;
        DataController.SetInt("A", 1);
        // A failing write must not raise OnSaved or lose the change: the error is logged and the
        // value stays waiting.
        files.FailWritesWith = new IOException("disk full");
        f.Runtime.Step(Frame);

        Assert.Equal(0, saved);
        Assert.Equal(0, f.SaveCount);
        Assert.Contains(f.Log.Errors, e => e.Contains("disk full"));

        files.FailWritesWith = null;
        // No new change or Save is made; once the delay has passed, the waiting value is written
        // again by itself.
        f.Runtime.Step(15f);
        Assert.Equal(1, saved);
        Assert.Equal(1, f.ReadFile().ints["PlayerA"]);
    }

    [Fact]
    public void Loading_and_saving_are_announced_in_order()
    {
        var f = new StoreFixture();
        var seen = new List<string>();
        DataController.OnLoading += () => seen.Add("loading");
        DataController.OnLoaded += () => seen.Add("loaded");
        DataController.OnSaving += () => seen.Add("saving");
        DataController.OnSaved += () => seen.Add("saved");

        // Reading IsLoaded triggers the load, so the handlers have to be attached before it to see
        // "loading" and "loaded".
        Assert.True(DataController.IsLoaded);
        DataController.SetInt("A", 1);
        f.Runtime.Step(Frame);

        Assert.Equal(["loading", "loaded", "saving", "saved"], seen);
    }

    [Fact]
    public void Values_survive_a_restart()
    {
        var f = new StoreFixture();
        DataController.SetString("Name", "Crème \"brûlée\" 🍰");
        DataController.SetFloat("Speed", 1.25f);
        DataController.SetBool("Open");
        DataController.SetVector3("Spot", new Vector3(-1.5f, 0f, 3f));
        // The pause puts the values into the file without a frame, so that the restarted store has
        // something to read back.
        f.Runtime.SetApplicationPaused(true);

        f.Restart();

        Assert.Equal("Crème \"brûlée\" 🍰", DataController.GetString("Name"));
        Assert.Equal(1.25f, DataController.GetFloat("Speed"));
        Assert.True(DataController.GetBool("Open"));
        Assert.Equal(new Vector3(-1.5f, 0f, 3f), DataController.GetVector3("Spot"));
    }

    [Fact]
    public void PrintData_logs_every_entry_with_its_container()
    {
        var f = new StoreFixture();
        DataController.SetInt("A", 4);
        DataController.SetVector3("V", new Vector3(1, 2, 3));
        DataController.PrintData();
        // Entries are logged as container/key with the profile prefix included, and whole vector
        // components print without decimals.
        Assert.True(f.Log.Contains("ints/PlayerA: 4"));
        Assert.True(f.Log.Contains("vector3s/PlayerV: x:1 y:2 z:3"));
    }

    [Fact]
    public void Each_runtime_has_its_own_store()
    {
        var first = new StoreFixture();
        DataController.SetInt("A", 1);
        // The block belongs to the store of the current runtime, like the values do, so the second
        // fixture must start unblocked and empty.
        DataController.blockKVPSaving = true;

        var second = new StoreFixture();
        Assert.Equal(0, DataController.GetInt("A"));
        Assert.False(DataController.blockKVPSaving);

        // Switching back finds the value in memory: no frame ran and saving was blocked, so it was
        // never in a file.
        first.Runtime.MakeCurrent();
        Assert.Equal(1, DataController.GetInt("A"));
        Assert.NotSame(first.Runtime, second.Runtime);
    }

    [Fact]
    public void DeleteSaveObject_removes_the_file_and_its_backup()
    {
        var f = new StoreFixture();
        DataController.SetInt("A", 1);
        f.Runtime.Step(Frame);
        // Save asks for a second write although nothing has changed since the first; the backup is
        // looked for only after it.
        DataController.Save();
        f.Runtime.Step(Frame);
        Assert.True(f.Files.Exists("KVP.data.bak"));

        DataController.DeleteSaveObject("KVP.data");

        Assert.False(f.Files.Exists("KVP.data"));
        Assert.False(f.Files.Exists("KVP.data.bak"));
        Assert.True(f.Log.Contains("Deleted 'KVP.data'"));
        // A name that leads out of the data folder ends in a warning, not an exception.
        DataController.DeleteSaveObject("../outside");
        Assert.Contains(f.Log.Warnings, w => w.StartsWith("Could not delete '../outside'"));
    }
}
