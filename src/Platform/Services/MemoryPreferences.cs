using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Services;

/// <summary>
/// Preferences held in memory; the base of the file-backed store. A value that could not be
/// stored in a file (see <see cref="PreferenceValue.Unstorable"/>) is refused with a warning and
/// the key keeps what it had, so writing the store can never fail on it.
/// </summary>
public class MemoryPreferences : IPreferences
{
    protected readonly SortedDictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    protected readonly Logger? log;

    public MemoryPreferences(Logger? log = null)
    {
        this.log = log;
    }

    public int SaveCount { get; private set; }
    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceKind.String ? v.text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceKind.Int ? v.integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == PreferenceKind.Float ? v.single : defaultValue;

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void Save()
    {
        SaveCount++;
        Persist();
    }

    /// <summary>
    /// Does nothing here; JsonFilePreferences overrides it to write its file.
    /// </summary>
    protected virtual void Persist() { }

    private void Set(string key, PreferenceValue value)
    {
        if (value.Unstorable(key) is { } problem)
        {
            log?.Warning($"Preference '{key}' is not set: {problem}.");
            return;
        }
        values[key] = value;
    }
}
