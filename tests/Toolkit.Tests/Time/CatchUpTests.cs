/*
 * Checks how TimeSystem stores a time stamp under a key and later raises the whole seconds that
 * have passed since then. A TimeFixture supplies a clock set by hand, the log, the preferences and
 * the list of raised values, so the expected numbers are exact. Most tests save a stamp some
 * seconds before START, call LoadCatchUp and compare CatchUps. Others cover the pause cycle, the
 * separation of profiles, damaged stamps and the move of old stamps from the device preferences
 * into the store.
 */
using QTB_TK.Data;
using QTB_TK.Utility;
using Sugarcrumb.Platform;

namespace Sugarcrumb.Toolkit.Tests.Time;

public sealed class CatchUpTests
{
    private const string KEY = "LastTime";

    /// <summary>Uses the stamp the way the game controller does around a pause.</summary>
    private sealed class AwayWatcher : Component
    {
        protected override void OnApplicationPause(bool paused)
        {
            // The order matters: the stamp has to be written on the way out, so that on resume the
            // difference covers just the time away.
            if (paused) TimeSystem.SharedInstance!.SaveTime(KEY);
            else TimeSystem.SharedInstance!.LoadCatchUp(KEY);
        }
    }

    [Fact]
    public void A_first_run_without_a_stamp_raises_nothing()
    {
        var f = new TimeFixture();

        f.Time.LoadCatchUp(KEY);

        // A missing stamp is not the same as zero seconds: no event is raised at all, while a
        // stamp of 0.9 seconds ago does raise a 0.
        Assert.Empty(f.CatchUps);
        Assert.DoesNotContain(f.Log.Messages, m => m.StartsWith("Catch Up", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(90.0, 90)]
    [InlineData(7200.0, 7200)] // the cap belongs to the game controller, not here
    [InlineData(0.9, 0)]
    // A stamp from the future (the clock was set back) gives a negative value, cut toward zero.
    [InlineData(-90.0, -90)]
    [InlineData(-0.9, 0)]
    public void The_seconds_since_the_stamp_are_raised_whole(double secondsAgo, int expected)
    {
        var f = new TimeFixture();
        // The stamp is placed relative to START, where the clock stands. For secondsAgo = -90 it
        // lies 90 seconds ahead and the result is -90; for 0.9 and -0.9 the fraction is dropped
        // and both give 0.
        TimeSystem.SaveTime(KEY, TimeFixture.START.AddSeconds(-secondsAgo));

        f.Time.LoadCatchUp(KEY);

        Assert.Equal([expected], f.CatchUps);
        Assert.Contains("Catch Up: " + expected + " second(s)", f.Log.Messages);
    }

    [Fact]
    public void Time_away_during_a_pause_is_caught_up_on_resume()
    {
        var f = new TimeFixture();
        f.Runtime.ActiveScene.Create("controller").AddComponent<AwayWatcher>();
        f.Runtime.Step(0.5f);
        f.Runtime.Step(0.5f);
        // Part of a second passes with no tick, so the cached sample is behind.
        f.Clock.Advance(TimeSpan.FromSeconds(0.7));

        f.Runtime.SetApplicationPaused(true);
        // No frame runs between pause and resume, so the current time must be read from the clock
        // itself. A sample renewed only by ticks would miss the 300 seconds.
        f.Clock.Advance(TimeSpan.FromSeconds(300));
        f.Runtime.SetApplicationPaused(false);

        Assert.Equal([300], f.CatchUps);
    }

    [Fact]
    public void A_renewed_stamp_is_not_caught_up_twice()
    {
        var f = new TimeFixture();
        TimeSystem.SaveTime(KEY, TimeFixture.START.AddHours(-2));
        f.Time.LoadCatchUp(KEY);
        // Loading does not renew the stamp by itself; this call does. Without it the second load
        // would measure from the old stamp and raise 7205 instead of 5.
        f.Time.SaveTime(KEY);

        f.Clock.Advance(TimeSpan.FromSeconds(5));
        f.Time.LoadCatchUp(KEY);

        Assert.Equal([7200, 5], f.CatchUps);
    }

    [Fact]
    public void Stamps_belong_to_the_selected_profile()
    {
        var f = new TimeFixture();
        TimeSystem.SaveTime(KEY, TimeFixture.START.AddSeconds(-90));

        // Profile 1 has no stamp under this key, so its load raises nothing. Back in profile 0 the
        // same key gives the 90 seconds, which leaves a single entry in the list.
        DataController.SelectProfile(1);
        f.Time.LoadCatchUp(KEY);
        DataController.SelectProfile(0);
        f.Time.LoadCatchUp(KEY);

        Assert.Equal([90], f.CatchUps);
        // Read without the profile, the full stored key appears: profile 0 puts "Player" in front
        // of the name. Changing that prefix would cut players off from stamps they have already
        // saved.
        Assert.True(DataController.HasKey("PlayerLastTime", useProfile: false));
    }

    /// <summary>
    /// The first two rows cannot be read as a time and count as no time away, yet the event is
    /// still raised with 0. For the others the span is tens of billions of seconds, far above
    /// 2,147,483,647, so it is held at that limit.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("garbage", 0)]
    // A stamp of year 1 is more seconds ago than 32 bits hold; it must not wrap round to a negative.
    [InlineData("0", int.MaxValue)]
    [InlineData("4611686018427387904", int.MaxValue)]
    public void A_damaged_or_absurd_stamp_gives_a_sane_value_and_the_game_goes_on(string stored, int expected)
    {
        var f = new TimeFixture();
        DataController.SetString(KEY, stored);

        f.Time.LoadCatchUp(KEY);

        Assert.Equal([expected], f.CatchUps);
    }

    [Fact]
    public void A_stamp_left_in_the_device_preferences_is_moved_into_the_store()
    {
        var f = new TimeFixture();
        // The stamp is written to the preferences directly, past the store, in the same text form
        // that TimeSystem uses.
        f.Prefs.SetString(KEY, TimeSystem.DateTimeToBinarySaveString(TimeFixture.START.AddSeconds(-90)));

        f.Time.LoadCatchUp(KEY);

        Assert.Equal([90], f.CatchUps);
        // The old key is removed once its value has moved. The LoadTime call below then has to
        // find the stamp in the store, which proves it was copied and not just used once.
        Assert.False(f.Prefs.HasKey(KEY));
        Assert.Contains("Migrating Time/LoadCatchUp: " + KEY, f.Log.Messages);
        Assert.Equal(TimeFixture.START.AddSeconds(-90), TimeSystem.LoadTime(KEY));
    }

    [Fact]
    public void A_preference_of_another_type_is_left_in_place()
    {
        var f = new TimeFixture();
        // An integer under the same key is not a stamp in text form. It must not be moved, deleted
        // or read as a time, so the value 5 survives and no event is raised.
        f.Prefs.SetInt(KEY, 5);

        f.Time.LoadCatchUp(KEY);

        Assert.Empty(f.CatchUps);
        Assert.Equal(5, f.Prefs.GetInt(KEY));
        Assert.Contains("PlayerPref key '" + KEY + "' holds another type; it is left in place.", f.Log.Warnings);
    }

    [Fact]
    public void Loading_a_stamp_reads_it_back_or_warns_and_gives_utc_now()
    {
        var f = new TimeFixture();
        TimeSystem.SaveTime("Opened", TimeFixture.START.AddDays(-3));
        f.Prefs.SetString("Older", TimeSystem.DateTimeToBinarySaveString(TimeFixture.START.AddDays(-9)));
        // A local offset of 5 hours must not shift anything: stamps come back exactly as saved,
        // and the fallback for a missing key is the UTC time, not the local one.
        f.Clock.LocalOffset = TimeSpan.FromHours(5);

        Assert.Equal(TimeFixture.START.AddDays(-3), TimeSystem.LoadTime("Opened"));
        // This stamp exists only in the preferences, so LoadTime has to do the same move into the
        // store as LoadCatchUp.
        Assert.Equal(TimeFixture.START.AddDays(-9), TimeSystem.LoadTime("Older"));
        Assert.Contains("Migrating Time/LoadTime: Older", f.Log.Messages);

        var missing = TimeSystem.LoadTime("Missing");
        Assert.Equal(TimeFixture.START, missing);
        Assert.Equal(DateTimeKind.Utc, missing.Kind);
        Assert.Contains("Unable to load time for key 'Missing'", f.Log.Warnings);
    }

    [Fact]
    public void Catching_up_from_a_date_logs_the_time_as_text()
    {
        var f = new TimeFixture();

        // This overload takes the date itself, so no key or stored stamp is involved. The 90
        // seconds are raised as a number and logged as 1 min 30 secs; the space at the end is part
        // of the text.
        f.Time.LoadCatchUp(TimeFixture.START.AddSeconds(-90));

        Assert.Equal([90], f.CatchUps);
        Assert.Contains("Catch Up Event: 1 min 30 secs ", f.Log.Messages);
    }
}
