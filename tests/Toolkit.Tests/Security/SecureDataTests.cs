/*
 * Checks SecureData, which keeps strings and whole numbers in the preferences with both the entry
 * name and the value encrypted. SecureData is static and works on the current runtime, so the
 * constructor sets up a runtime with in-memory preferences and a log that the tests can inspect.
 * Reads turn missing or damaged entries into the caller's default, and the migration calls hand a
 * value to a callback before deleting its entry.
 */
using QTB_TK.SecurityTools;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Security;

public class SecureDataTests
{
    private readonly MemoryPreferences prefs = new();
    private readonly MemoryLog log = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with empty preferences
    /// and an empty log.
    /// </summary>
    public SecureDataTests()
    {
        var rt = new Runtime(new RuntimeServices { Preferences = prefs });
        rt.Log.AddSink(log);
    }

    [Fact]
    public void Values_round_trip_and_neither_name_nor_value_is_readable_in_the_store()
    {
        SecureData.SetString("PlayerContentPackActive", "halloween");
        SecureData.SetInt("PlayerMoneyDollars", -42);

        Assert.Equal("halloween", SecureData.GetString("PlayerContentPackActive"));
        Assert.Equal(-42, SecureData.GetInt("PlayerMoneyDollars"));
        // One stored entry per value, with no helper entries beside them.
        Assert.Equal(2, prefs.Values.Count);
        Assert.DoesNotContain(prefs.Values, e => e.Key.Contains("Player") || e.Value.text.Contains("halloween") || e.Value.text.Contains("42"));
    }

    [Fact]
    public void Missing_entries_give_the_callers_default()
    {
        Assert.Equal("none", SecureData.GetString("Absent", "none"));
        Assert.Equal(7, SecureData.GetInt("Absent", 7));
        Assert.False(SecureData.HasKey("Absent"));
    }

    /// <summary>
    /// The null row stands for a value that decrypts properly to "twelve". Attribute arguments must
    /// be constants, so its cipher text is made in the test body.
    /// </summary>
    [Theory]
    [InlineData("garbage that is not cipher text", "Protected value 'PlayerMoneyDollars' could not be decrypted; it is ignored.")]
    [InlineData(null, "Protected value 'PlayerMoneyDollars' is not a whole number; it is ignored.")]
    public void A_damaged_value_is_logged_and_treated_as_absent(string? storedValue, string error)
    {
        // Writes the entry the way SecureData does, the name under PP_KEY and the value under
        // PP_VALUE, so that the lookup finds it and fails on the value alone.
        var name = SecurityManager.Encrypt("PlayerMoneyDollars", Keys.PP_KEY);
        prefs.SetString(name, storedValue ?? SecurityManager.Encrypt("twelve", Keys.PP_VALUE));

        Assert.Equal(5, SecureData.GetInt("PlayerMoneyDollars", 5));
        Assert.True(log.Contains(error));
        // A damaged value must not reach the callback, which would fail the test.
        Assert.False(SecureData.TryMigrateInt("PlayerMoneyDollars", _ => Assert.Fail("nothing to move")));
        // The unreadable entry is left in place; neither reading nor migrating deletes it.
        Assert.True(SecureData.HasKey("PlayerMoneyDollars"));
    }

    [Fact]
    public void Removing_a_missing_entry_only_warns()
    {
        SecureData.RemoveKey("Absent");
        Assert.True(log.Contains("Could not remove key 'Absent' because key not found!"));
    }

    [Fact]
    public void An_entry_bound_to_the_device_is_a_different_entry()
    {
        // The flag changes the name under which the value is stored, so reading, testing and
        // removing must pass the same flag as writing did.
        SecureData.SetInt("Tokens", 3, appendUniqueID: true);

        Assert.Equal(3, SecureData.GetInt("Tokens", appendUniqueID: true));
        Assert.False(SecureData.HasKey("Tokens"));
        SecureData.RemoveKey("Tokens", appendUniqueID: true);
        Assert.False(SecureData.HasKey("Tokens", appendUniqueID: true));
    }

    [Fact]
    public void Migration_hands_the_value_over_then_removes_the_entry()
    {
        SecureData.SetInt("PlayerTipJarDollars", 17);
        SecureData.SetString("PlayerContentPackActive", "spring");
        var moved = new List<object>();

        Assert.True(SecureData.TryMigrateInt("PlayerTipJarDollars", v => moved.Add(v)));
        Assert.True(SecureData.TryMigrateString("PlayerContentPackActive", v => moved.Add(v)));
        // The entry is gone after the first migration, so a repeat returns false and does not call
        // back; moved therefore holds two items, not three.
        Assert.False(SecureData.TryMigrateInt("PlayerTipJarDollars", v => moved.Add(v)));

        Assert.Equal([17, "spring"], moved);
        Assert.Empty(prefs.Values);
    }
}
