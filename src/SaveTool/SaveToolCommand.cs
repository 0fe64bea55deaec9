using System.Text;
using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;

namespace SaveTool;

/// <summary>
/// decode FILE — prints the JSON text inside "KVP.data" or "Inventory.data".
/// encode kvp|inventory JSON_FILE OUT_FILE — wraps a JSON text as that save file.
/// Exit codes: 0 done, 1 wrong arguments, 2 a file that cannot be read or decoded.
/// </summary>
public static class SaveToolCommand
{
    public const int OK = 0;
    public const int USAGE = 1;
    public const int BAD_FILE = 2;

    /// <summary>The inventory file's scrambling key; the inventory store uses the same one.</summary>
    public const string INVENTORY_XOR_KEY = "(Storeroom)";

    private const string USAGE_TEXT =
        "usage: SaveTool decode FILE\n" +
        "       SaveTool encode kvp|inventory JSON_FILE OUT_FILE";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            return args switch
            {
                ["--help" or "-h" or "help"] => Help(stdout),
                ["decode", var file] => Decode(file, stdout, stderr),
                ["encode", "kvp", var json, var output] => Encode(json, output, DataKVP.XOR_KEY, ValidateStore, stdout, stderr),
                ["encode", "inventory", var json, var output] => Encode(json, output, INVENTORY_XOR_KEY, ValidateInventory, stdout, stderr),
                _ => Usage(stderr),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"error: {e.Message}");
            return BAD_FILE;
        }
    }

    // Asked for, the usage is the answer, not a mistake.
    private static int Help(TextWriter stdout)
    {
        stdout.WriteLine(USAGE_TEXT);
        return 0;
    }

    private static int Usage(TextWriter stderr)
    {
        stderr.WriteLine(USAGE_TEXT);
        return USAGE;
    }

    private static int Decode(string file, TextWriter stdout, TextWriter stderr)
    {
        var bytes = File.ReadAllBytes(file);
        var problems = new List<string>();
        foreach (var (kind, key) in new[] { ("the key-value store", DataKVP.XOR_KEY), ("the inventory", INVENTORY_XOR_KEY) })
        {
            try
            {
                var json = new SaveFileCodec(key).Decode(bytes);
                ValidateObject(json);
                stdout.WriteLine(json);
                return OK;
            }
            catch (SaveFileFormatException e)
            {
                problems.Add($"read as {kind}: {e.Message}");
            }
        }
        stderr.WriteLine($"error: '{file}' is not a save file it can decode ({string.Join("; ", problems)}).");
        return BAD_FILE;
    }

    private static int Encode(string jsonFile, string output, string key, Action<string> validate, TextWriter stdout, TextWriter stderr)
    {
        // ReadAllText drops a byte-order mark; the line end an editor adds is not part of the text.
        var json = File.ReadAllText(jsonFile, Encoding.UTF8).Trim();
        try
        {
            validate(json);
        }
        catch (SaveFileFormatException e)
        {
            stderr.WriteLine($"error: '{jsonFile}' cannot be saved: {e.Message}.");
            return BAD_FILE;
        }
        WriteAtomically(output, new SaveFileCodec(key).Encode(json));
        stdout.WriteLine($"Wrote '{output}'.");
        return OK;
    }

    /// <summary>The parts of a key-value store; anything else is some other file's text.</summary>
    private static readonly string[] StoreParts = ["strings", "ints", "floats", "bools", "vector3s"];

    /// <summary>
    /// The text must load as a store, or the game would set the file aside; and it must be a
    /// store, since the game skips what it does not know and an inventory would load as nothing.
    /// </summary>
    private static void ValidateStore(string json)
    {
        DataKVP.DataContainer.FromJson(json);
        SaveJson.Parse(json, root =>
        {
            foreach (var member in root.EnumerateObject())
                if (Array.IndexOf(StoreParts, member.Name) < 0)
                    throw new SaveFileFormatException($"it is not a key-value store: \"{member.Name}\" is none of {string.Join(", ", StoreParts)} (an inventory is written with 'encode inventory')");
            return root;
        });
    }

    /// <summary>The text must load as the game's inventories: each one a list of stacks.</summary>
    private static void ValidateInventory(string json)
    {
        try
        {
            InventoryData.FromJson(json);
        }
        catch (SaveFileFormatException) when (LooksLikeStore(json))
        {
            throw new SaveFileFormatException("it is a key-value store, not an inventory (a store is written with 'encode kvp')");
        }
    }

    private static bool LooksLikeStore(string json)
    {
        try
        {
            return SaveJson.Parse(json, root => root.ValueKind == System.Text.Json.JsonValueKind.Object
                && root.EnumerateObject().Any(m => Array.IndexOf(StoreParts, m.Name) >= 0 && m.Value.ValueKind == System.Text.Json.JsonValueKind.Object));
        }
        catch (SaveFileFormatException)
        {
            return false;
        }
    }

    private static void ValidateObject(string json) => SaveJson.Parse(json, root =>
        root.ValueKind == System.Text.Json.JsonValueKind.Object ? root : throw new SaveFileFormatException("the text is not a JSON object"));

    /// <summary>As the game writes: a temporary file beside the target, flushed, then renamed over it.</summary>
    private static void WriteAtomically(string path, byte[] bytes)
    {
        var full = Path.GetFullPath(path);
        var temp = full + ".tmp-" + Environment.ProcessId;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, full, overwrite: true);
    }
}
