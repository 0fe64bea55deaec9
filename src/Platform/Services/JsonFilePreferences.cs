/*
 * Loads the preference file into the inherited values dictionary during construction, and writes
 * the whole dictionary back when Save calls Persist. Between the two, gets and sets touch memory
 * alone. An entry stores its kind as a property name, so Load restores the type that the typed
 * getters check. The failures caught here go to the optional log rather than to the caller.
 */
using System.Text.Json;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Services;

/// <summary>
/// The device-level preferences as one JSON file in the data folder:
/// {"Key": {"string": "..."} | {"int": 1} | {"float": 0.5}, ...}. Unsaved changes are also
/// written when the game quits (the host calls <see cref="IPreferences.Save"/>).
/// A file that cannot be read is kept beside as "name.corrupt" and the store starts empty.
/// </summary>
public sealed class JsonFilePreferences : MemoryPreferences
{
    public const string DEFAULT_FILE_NAME = "preferences.json";

    private readonly IFiles files;
    private readonly string fileName;
    private readonly Logger? log;

    public JsonFilePreferences(IFiles files, Logger? log = null, string fileName = DEFAULT_FILE_NAME)
    {
        this.files = files;
        this.fileName = fileName;
        this.log = log;
        // Must come last, since Load uses the three fields set above.
        Load();
    }

    private void Load()
    {
        if (!files.Exists(fileName)) return;
        try
        {
            using var doc = JsonDocument.Parse(files.ReadAllBytes(fileName));
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                foreach (var typed in entry.Value.EnumerateObject())
                {
                    // {"volume": {"float": 0.5}} stores a Float under volume; with two kinds in
                    // one entry the last wins, and an unknown kind fails the whole load.
                    values[entry.Name] = typed.Name switch
                    {
                        "string" => PreferenceValue.Of(typed.Value.GetString() ?? ""),
                        "int" => PreferenceValue.Of(typed.Value.GetInt32()),
                        "float" => PreferenceValue.Of(typed.Value.GetSingle()),
                        _ => throw new JsonException($"unknown kind {typed.Name}"),
                    };
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            // Drops entries read before the failure, so a half-read file does not mix with
            // defaults.
            values.Clear();
            // The copy is made now because the next Save overwrites the file; if copying fails
            // with an IOException, construction still completes.
            try { files.Copy(fileName, fileName + ".corrupt", overwrite: true); }
            catch (IOException) { }
            log?.Warning($"Preferences could not be read ({e.Message}); starting with defaults.");
        }
    }

    protected override void Persist()
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, so this block must end before stream.ToArray is called.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                switch (value.kind)
                {
                    case PreferenceKind.String: writer.WriteString("string", value.text); break;
                    case PreferenceKind.Int: writer.WriteNumber("int", value.integer); break;
                    default: writer.WriteNumber("float", value.single); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        // After a failed write the values stay in memory, and a later Save tries them again.
        try { files.WriteAllBytes(fileName, stream.ToArray()); }
        catch (IOException e) { log?.Error($"Preferences could not be saved: {e.Message}"); }
    }
}
