using System.Text.Json;
using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Services;

/// <summary>
/// The device-level preferences as one JSON file in the data folder:
/// {"Key": {"string": "..."} | {"int": 1} | {"float": 0.5}, ...}. Unsaved changes are also
/// written when the game quits (the host calls <see cref="IPreferences.Save"/>).
/// A value that cannot be kept (a number out of range, infinity, the wrong kind) is left out with
/// a warning; a file that cannot be read at all is kept beside under a name of its own
/// (<see cref="KeptAsideName"/>) and the store starts empty.
/// </summary>
public sealed class JsonFilePreferences : MemoryPreferences
{
    public const string DEFAULT_FILE_NAME = "preferences.json";

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly IFiles files;
    private readonly IWallClock wallClock;
    private readonly string fileName;

    public JsonFilePreferences(IFiles files, IWallClock wallClock, Logger? log = null, string fileName = DEFAULT_FILE_NAME)
        : base(log)
    {
        this.files = files;
        this.wallClock = wallClock;
        this.fileName = fileName;
        Load();
    }

    private void Load()
    {
        try
        {
            if (!files.Exists(fileName)) return;
            ReadEntries(files.ReadAllBytes(fileName));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            log?.Warning($"Preferences could not be read ({e.Message}); {KeepAside()}starting with defaults.");
        }
    }

    private void ReadEntries(byte[] bytes)
    {
        // Editors on some systems put a byte-order mark in front; the JSON reader does not take one.
        var json = bytes.AsMemory(bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0);
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the file holds a {doc.RootElement.ValueKind}, not an object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            // The reader checks the characters of a name or a text only when it is taken out.
            string name;
            try { name = entry.Name; }
            catch (InvalidOperationException)
            {
                log?.Warning("A preference with a broken name could not be read; it is treated as not set.");
                continue;
            }
            string? problem;
            PreferenceValue value;
            try { problem = TryRead(entry.Value, out value) ?? value.Unstorable(name); }
            catch (InvalidOperationException e) { (problem, value) = (e.Message, default); }
            if (problem == null) values[name] = value;
            else log?.Warning($"Preference '{name}' could not be read ({problem}); it is treated as not set.");
        }
    }

    /// <summary>One typed value; why it is not one, or null.</summary>
    private static string? TryRead(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object) return $"a {element.ValueKind} instead of a typed value";
        JsonProperty? only = null;
        foreach (var typed in element.EnumerateObject())
        {
            if (only != null) return "more than one typed value";
            only = typed;
        }
        if (only is not { } kind) return "no typed value";
        var v = kind.Value;
        switch (kind.Name)
        {
            case "string" when v.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(v.GetString()!);
                return null;
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var integer):
                value = PreferenceValue.Of(integer);
                return null;
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var number) && float.IsFinite((float)number):
                value = PreferenceValue.Of((float)number);
                return null;
            case "string" or "int" or "float":
                var raw = v.GetRawText();
                return $"{(raw.Length > 40 ? raw[..40] + "…" : raw)} is not a {kind.Name}";
            default:
                return $"unknown kind '{kind.Name}'";
        }
    }

    /// <summary>Copies the unreadable file aside; says where, for the warning.</summary>
    private string KeepAside()
    {
        try
        {
            var kept = KeptAsideName.Free(files, fileName, wallClock.UtcNow);
            files.Copy(fileName, kept, overwrite: false);
            return $"kept as {kept}, ";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be kept aside ({e.Message}), ";
        }
    }

    protected override void Persist()
    {
        using var stream = new MemoryStream();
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
        try { files.WriteAllBytes(fileName, stream.ToArray()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Preferences could not be saved: {e.Message}");
        }
    }
}
