using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.Data;

/// <summary>
/// The key-value store behind <see cref="DataController"/>: five typed dictionaries, read from
/// and written to "KVP.data" through a <see cref="SaveFile"/> (which keeps the backup and sets
/// unreadable files aside).
/// </summary>
public sealed partial class DataKVP
{
    public const string MainSaveFileName = "KVP.data";
    public const string XOR_KEY = "(ZXW_Pile)";

    private readonly SaveFile saveFile;

    /// <param name="worker">Where the disk work of a write runs; by default on the spot.</param>
    public DataKVP(IFiles files, IWallClock wallClock, IWorker? worker = null)
    {
        saveFile = new SaveFile(files, wallClock, MainSaveFileName, XOR_KEY, worker);
    }

    public DataContainer dataContainer = new();

    /// <summary>The file has been read (or found absent).</summary>
    public bool isLoaded;

    public event DataController.OnLoadingEvent? OnLoading;
    public event DataController.OnLoadedEvent? OnLoaded;
    public event DataController.OnSavingEvent? OnSaving;
    public event DataController.OnSavedEvent? OnSaved;

    /// <summary>
    /// Reads "KVP.data". A file that cannot be decoded is set aside and its backup used (see
    /// <see cref="SaveFile"/>); only a disk that cannot be read leaves the store unloaded, to be
    /// tried again on the next access.
    /// </summary>
    public void LoadData()
    {
        OnLoading?.Invoke();
        Print.Console("Loading KVP Data...");
        if (!saveFile.TryLoadUtf8(DataContainer.FromUtf8, out var loaded)) return;
        dataContainer = loaded ?? new DataContainer();
        isLoaded = true;
        Print.Console("KVP Data Loaded.");
        OnLoaded?.Invoke();
    }

    /// <summary>
    /// Writes the whole store, on the runtime's worker; <see cref="OnSaved"/> is raised once it is
    /// on the disk. With <paramref name="wait"/> the write is finished on return. False when
    /// nothing is written, as far as is known on return.
    /// </summary>
    public bool SaveData(bool wait = false)
    {
        if (!isLoaded)
        {
            Print.Warning("Unable to save KVP data because KVP data is not loaded!");
            return false;
        }
        if (DataController.blockKVPSaving)
        {
            Print.Warning("UNABLE TO SAVE DATA BECAUSE KVP DATA SAVING HAS BEEN BLOCKED.");
            return false;
        }
        OnSaving?.Invoke();
        Print.Console("Saving KVP Data...");
        using (var json = dataContainer.WriteJson())
            if (!saveFile.Save(json.Span)) return false;
        if (wait) saveFile.Flush();
        return Poll();
    }

    /// <summary>A write handed to the worker is not on the disk yet.</summary>
    public bool IsWriting => saveFile.IsWriting;

    /// <summary>Raises <see cref="OnSaved"/> for a write that has reached the disk; false when one failed (the owner asks again).</summary>
    public bool Poll()
    {
        var finished = saveFile.Finished();
        if (finished != true) return finished != false;
        Print.Console("KVP Data Saved.");
        OnSaved?.Invoke();
        return true;
    }

    /// <summary>Waits until what <see cref="SaveData"/> handed over is on the disk, and tells of it.</summary>
    public void Flush()
    {
        saveFile.Flush();
        Poll();
    }

    /// <summary>The store as JSON: the file's compact form, or indented for reading.</summary>
    public string SerializeData(bool readable)
    {
        var json = dataContainer.ToJson();
        if (!readable) return json;
        using var doc = JsonDocument.Parse(json);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            doc.WriteTo(writer);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Replaces the store with the one in the JSON text; throws <see cref="SaveFileFormatException"/> on a bad text.</summary>
    public void DeserializeData(string jsondata) => dataContainer = DataContainer.FromJson(jsondata);

    /// <summary>Removes every key that begins with the prefix and writes the file at once.</summary>
    public void DeleteProfileData(string profilePrefix)
    {
        if (!isLoaded) Print.Warning("KVP Data not loaded.");
        RemovePrefixed(dataContainer.strings, profilePrefix);
        RemovePrefixed(dataContainer.ints, profilePrefix);
        RemovePrefixed(dataContainer.floats, profilePrefix);
        RemovePrefixed(dataContainer.bools, profilePrefix);
        RemovePrefixed(dataContainer.vector3s, profilePrefix);
        SaveData(wait: true);
    }

    public void PrintData()
    {
        PrintAll("strings", dataContainer.strings, v => v);
        PrintAll("ints", dataContainer.ints, v => v.ToString(CultureInfo.InvariantCulture));
        PrintAll("floats", dataContainer.floats, v => v.ToString(CultureInfo.InvariantCulture));
        PrintAll("bools", dataContainer.bools, v => v.ToString());
        PrintAll("vector3s", dataContainer.vector3s, v => v.ToString());
    }

    private static void RemovePrefixed<T>(Dictionary<string, T> values, string prefix)
    {
        foreach (var key in values.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList())
        {
            values.Remove(key);
            Print.Console("Deleting data: " + key);
        }
    }

    private static void PrintAll<T>(string title, Dictionary<string, T> values, Func<T, string> text)
    {
        foreach (var (key, value) in values)
            Print.Console(string.Format(CultureInfo.InvariantCulture, "{0}/{1}: {2}", title, key, text(value)));
    }
}
