namespace Sugarcrumb.Platform.Services;

/// <summary>
/// The device-level preference store: string, integer and float values by key. Reading a key
/// as another type than it was written gives the default, as on the platforms the game knows.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);

    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);

    /// <summary>Writes pending changes to storage.</summary>
    void Save();
}
