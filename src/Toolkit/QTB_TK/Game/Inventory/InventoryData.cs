using System.Globalization;
using System.Text;
using System.Text.Json;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.Game.InventorySystem;

/// <summary>
/// Every inventory of every profile, by inventory ID, and the file "Inventory.data" they are kept
/// in. The file is wrapped as "KVP.data" is and written through a <see cref="SaveFile"/>, so it
/// keeps a backup and an unreadable file is set aside rather than overwritten.
/// </summary>
public sealed class InventoryData
{
    public const string MainSaveFileName = "Inventory.data";
    public const string XOR_KEY = "(Storeroom)";

    private readonly SaveFile saveFile;

    /// <param name="worker">Where the disk work of a write runs; by default on the spot.</param>
    public InventoryData(IFiles files, IWallClock wallClock, IWorker? worker = null)
    {
        saveFile = new SaveFile(files, wallClock, MainSaveFileName, XOR_KEY, worker);
    }

    public Dictionary<string, List<InventoryItem>> inventories = new(StringComparer.Ordinal);

    /// <summary>The file has been read (or found absent).</summary>
    public bool isLoaded;

    /// <summary>An inventory was added or deleted: the controller writes the file at its next update.</summary>
    public bool inventoryChanged;

    /// <summary>
    /// Reads "Inventory.data". Only a disk that cannot be read leaves the data unloaded (nothing is
    /// written over the file then); an undecodable file is handled by <see cref="SaveFile"/>.
    /// </summary>
    public void LoadData()
    {
        Print.Console("Loading InventoryData...");
        if (!saveFile.TryLoad(FromJson, out var loaded)) return;
        inventories = loaded ?? new Dictionary<string, List<InventoryItem>>(StringComparer.Ordinal);
        isLoaded = true;
        Print.Console("InventoryData Loaded.");
    }

    /// <summary>
    /// Writes every inventory, on the runtime's worker; with <paramref name="wait"/> the write is
    /// finished on return. False when nothing is written, as far as is known on return.
    /// </summary>
    public bool SaveData(bool wait = false)
    {
        if (!isLoaded)
        {
            Print.Warning("Unable to save inventory data because inventory is not loaded!");
            return false;
        }
        Print.Console("Saving InventoryData...");
        if (!saveFile.Save(SerializeData())) return false;
        if (wait) saveFile.Flush();
        return Poll();
    }

    /// <summary>Tells of a write that has reached the disk; false when one failed (the owner asks again).</summary>
    public bool Poll()
    {
        var finished = saveFile.Finished();
        if (finished == true) Print.Console("InventoryData Saved.");
        return finished != false;
    }

    /// <summary>Waits until what <see cref="SaveData"/> handed over is on the disk.</summary>
    public void Flush()
    {
        saveFile.Flush();
        Poll();
    }

    /// <summary>The list kept under <paramref name="key"/>; an empty one (added unless told not to) when there is none; null before loading.</summary>
    public List<InventoryItem>? GetInventory(string key, bool createIfNone = true)
    {
        if (!isLoaded)
        {
            Print.Warning("Inventories not loaded.");
            return null;
        }
        if (inventories.TryGetValue(key, out var list) && list != null) return list;
        list = new List<InventoryItem>();
        if (createIfNone) AddInventory(key, list);
        else Print.Warning("No inventory found for key '" + key + "'");
        return list;
    }

    public void AddInventory(string key, List<InventoryItem> list)
    {
        Print.Console("Adding Inventory: " + key);
        inventories[key] = list;
        inventoryChanged = true;
    }

    public void DeleteInventory(string key)
    {
        Print.Console("Deleting Inventory: " + key);
        inventories.Remove(key);
        inventoryChanged = true;
    }

    /// <summary>Removes every inventory whose ID begins with the profile prefix and writes the file at once.</summary>
    public void DeleteProfileData(string profilePrefix)
    {
        if (!isLoaded) Print.Warning("Inventories not loaded.");
        foreach (var key in inventories.Keys.Where(k => k.StartsWith(profilePrefix, StringComparison.Ordinal)).ToList())
        {
            inventories.Remove(key);
            Print.Console("Deleting data: " + key);
        }
        inventoryChanged = true;
        SaveData(wait: true);
    }

    public void PrintInventoryData()
    {
        foreach (var (key, list) in inventories)
            foreach (var stack in list)
                Print.Console(string.Format(CultureInfo.InvariantCulture, "{0}: {1} x{2}", key, stack.itemHash, stack.quantity));
    }

    /// <summary>
    /// The file's compact JSON: one member per inventory ID, each an array of its stacks in list
    /// order with exactly "itemHash", "quantity", "seed" and "slot".
    /// </summary>
    public string SerializeData()
    {
        using var text = new SaveJsonText(64 + 64 * inventories.Values.Sum(l => l.Count));
        text.Append('{');
        var firstList = true;
        foreach (var (key, list) in inventories)
        {
            if (!firstList) text.Append(',');
            firstList = false;
            text.AppendString(key);
            text.Append(":[");
            for (var i = 0; i < list.Count; i++)
            {
                var stack = list[i];
                if (i > 0) text.Append(',');
                text.Append("{\"itemHash\":");
                text.AppendString(stack.itemHash ?? "");
                text.Append(",\"quantity\":");
                text.Append(stack.quantity);
                text.Append(",\"seed\":");
                text.Append(stack.seed);
                text.Append(",\"slot\":");
                text.Append(stack.slot);
                text.Append('}');
            }
            text.Append(']');
        }
        text.Append('}');
        return text.ToString();
    }

    /// <summary>Replaces every inventory with those in the JSON text; throws <see cref="SaveFileFormatException"/> on a bad text.</summary>
    public void DeserializeData(string jsondata) => inventories = FromJson(jsondata);

    /// <summary>
    /// Reads the file's JSON. Unknown members are ignored, a missing one keeps its default and a
    /// null list or stack holds nothing; a value of the wrong kind makes the whole text unreadable,
    /// so that the file is kept aside rather than partly dropped.
    /// </summary>
    public static Dictionary<string, List<InventoryItem>> FromJson(string json) => SaveJson.Parse(json, root =>
    {
        if (root.ValueKind != JsonValueKind.Object) throw new SaveFileFormatException("the inventories are not a JSON object");
        var result = new Dictionary<string, List<InventoryItem>>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Null) continue;
            if (member.Value.ValueKind != JsonValueKind.Array)
                throw new SaveFileFormatException($"inventory \"{member.Name}\" is not an array");
            var list = new List<InventoryItem>();
            foreach (var element in member.Value.EnumerateArray())
            {
                if (element.ValueKind == JsonValueKind.Null) continue;
                list.Add(ReadStack(element));
            }
            result[member.Name] = list;
        }
        return result;
    });

    private static InventoryItem ReadStack(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new SaveFileFormatException("a stack is not an object");
        var stack = new InventoryItem();
        foreach (var member in element.EnumerateObject())
        {
            switch (member.Name)
            {
                case "itemHash":
                    stack.itemHash = member.Value.ValueKind == JsonValueKind.Null ? "" : SaveJson.ReadString(member.Value);
                    break;
                case "quantity": stack.quantity = SaveJson.ReadInt(member.Value); break;
                case "seed": stack.seed = SaveJson.ReadInt(member.Value); break;
                case "slot": stack.slot = SaveJson.ReadInt(member.Value); break;
            }
        }
        return stack;
    }
}
