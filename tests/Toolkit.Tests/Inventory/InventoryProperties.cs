/*
 * Tests inventories against generated data instead of fixed cases. InventoryArbitraries supplies
 * two kinds of sample: raw inventory contents, which are saved and reloaded directly, and
 * sequences of player actions, which are replayed on a live inventory beside a simple running
 * total per item. Two further properties feed damaged files to the loader. Both round trips
 * compare a text taken before Restart with one taken after it, so that text has to include
 * everything that must survive.
 */
using System.Text;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Inventory;

/// <summary>Inventories as the file holds them, with the texts and numbers that break encoders.</summary>
public sealed record InventorySample((string id, (string hash, int quantity, int seed, int slot)[] stacks)[] Inventories);

/// <summary>One thing a player's actions do to an inventory.</summary>
public sealed record InventoryOperation(int Kind, int Item, int Quantity, int Seed, int SlotFrom, int SlotTo);

/// <summary>
/// A MaxSlots of 0 means no slot limit, and the generator includes it.
/// </summary>
public sealed record OperationSample(int MaxSlots, InventoryOperation[] Operations);

/// <summary>
/// FsCheck picks the method whose return type matches the property's parameter, so the return types
/// matter here and the method names do not.
/// </summary>
public static class InventoryArbitraries
{
    /// <summary>
    /// Quotes, backslashes, control characters, JSON punctuation, a byte order mark and characters
    /// beyond the basic plane. Each surrogate pair is a single piece, so joining pieces cannot
    /// produce a lone surrogate, which UTF-8 cannot represent.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "flour", "P1", "Player", "_", " ", "\"", "\\", "/", "\n", "\t", "\u0000", "\u001f", "é", "Ж", "漢",
        "🍰", "\uD83D\uDE00", "\u2028", "{", "}", "[", "]", ":", ",", "\uFEFF", "\uFFFF",
    ];

    /// <summary>
    /// The array of pieces may be empty, so empty IDs and hashes occur as well.
    /// </summary>
    private static Gen<string> Text() => Gen.Elements(Pieces).ArrayOf().Select(parts => string.Concat(parts));

    /// <summary>
    /// Drawing from the short list as often as from the full range makes zero and the two extremes
    /// common; a uniform draw would hardly ever hit them.
    /// </summary>
    private static Gen<int> AnyInt() => Gen.OneOf(
        Gen.Elements(0, -1, 1, 10, int.MinValue, int.MaxValue), Gen.Choose(int.MinValue, int.MaxValue));

    public static Arbitrary<InventorySample> Sample()
    {
        var stack =
            from hash in Text()
            from quantity in AnyInt()
            from seed in AnyInt()
            from slot in AnyInt()
            select (hash, quantity, seed, slot);
        var inventory = Gen.Zip(Text(), stack.ArrayOf());
        // Two inventories in one sample may share an ID. ToArbitrary adds no shrinking, so a
        // failing sample is reported as it was generated.
        return inventory.ArrayOf().Select(inventories => new InventorySample(inventories)).ToArbitrary();
    }

    public static Arbitrary<OperationSample> Operations()
    {
        // The ranges are small so that actions collide: three items, three seeds and seven slots.
        // A quantity up to 35 exceeds flour's stack limit of 10 and so has to be spread over
        // stacks. Slots 0 and 6 lie outside every limit from 1 to 5.
        var operation =
            from kind in Gen.Choose(0, 3)
            from item in Gen.Choose(0, 2)
            from quantity in Gen.Choose(1, 35)
            from seed in Gen.Choose(0, 2)
            from slotFrom in Gen.Choose(0, 6)
            from slotTo in Gen.Choose(0, 6)
            select new InventoryOperation(kind, item, quantity, seed, slotFrom, slotTo);
        var sample =
            from maxSlots in Gen.Choose(0, 5)
            from operations in operation.ArrayOf()
            select new OperationSample(maxSlots, operations);
        return sample.ToArbitrary();
    }
}

public class InventoryProperties
{
    [Property(Arbitrary = [typeof(InventoryArbitraries)], MaxTest = 200)]
    public bool Any_inventory_data_survives_save_and_load_unchanged(InventorySample sample)
    {
        var f = new InventoryFixture();
        var data = f.Controller.inventoryData;
        foreach (var (id, stacks) in sample.Inventories)
            data.inventories[id] = stacks.Select(s => new InventoryItem(s.hash, s.quantity, s.seed) { slot = s.slot }).ToList();
        // The snapshot is taken from the filled dictionary, not from the sample, because a
        // repeated ID has replaced the earlier entry by then.
        var before = Snapshot(data);
        data.SaveData();

        f.Restart();

        // The controller is fetched again after Restart; the local data variable still refers to
        // the inventories of the previous run.
        return f.Log.Errors.Count() == 0 && Snapshot(f.Controller.inventoryData) == before;
    }

    /// <summary>
    /// Whatever the player does, the stacks keep to their rules (their own slots, within the slot
    /// limit, 1 to the stack limit each), nothing is gained or lost beyond what was added and
    /// removed, and after the 2-second cycle the next run loads exactly what there was.
    /// </summary>
    [Property(Arbitrary = [typeof(InventoryArbitraries)], MaxTest = 300)]
    public bool Any_inventory_survives_save_and_load_unchanged(OperationSample sample)
    {
        var f = new InventoryFixture();
        var pantry = f.AddInventory(maxSlots: sample.MaxSlots);
        var items = new[] { f.Flour, f.Sugar, f.Butter };
        // The model: how many of each item should be held, indexed like items. It changes only
        // when an operation reports success.
        var expected = new long[items.Length];
        foreach (var op in sample.Operations)
        {
            var item = items[op.Item];
            // Counted before the operation, since a removal can take no more than was there at
            // that point.
            var held = pantry.Count(item.hashName);
            switch (op.Kind)
            {
                case 0:
                    // The model counts all or nothing. An Add that returned false after storing
                    // part of the quantity would fail the totals below.
                    if (pantry.Add(item, op.Quantity, op.Seed)) expected[op.Item] += op.Quantity;
                    break;
                case 1:
                    if (pantry.Remove(new InventoryItem(item.hashName, op.Quantity))) expected[op.Item] -= Math.Min(op.Quantity, held);
                    // Remove also succeeds when it runs short: asking for 12 with 10 held takes
                    // 10, hence the minimum.
                    break;
                case 2:
                    // An empty slot only leaves the switch; the frame and the rule check after it
                    // still run.
                    if (pantry.findInventoryItemInSlot(op.SlotFrom) is not { } stack) break;
                    var index = Array.IndexOf(items, stack.item);
                    // The bound is the item's total, not this stack's quantity, because an exact
                    // removal takes any excess from other stacks of the same item. With stacks of
                    // 3 and 5, removing 7 from the first takes all 7.
                    var ofThatItem = pantry.Count(stack.itemHash);
                    if (pantry.Remove(stack, itemIsExact: true, op.Quantity)) expected[index] -= Math.Min(op.Quantity, ofThatItem);
                    break;
                // Merging moves, joins or swaps stacks, so the expected totals stay as they are.
                default:
                    pantry.Merge(op.SlotFrom, op.SlotTo);
                    break;
            }
            // Seven of these steps make 2.1 seconds, so in longer sequences a save cycle can also
            // fall between two operations.
            f.Step(0.3f);
            if (!KeepsTheRules(pantry, sample.MaxSlots)) return false;
        }
        for (var i = 0; i < items.Length; i++)
            if (pantry.Count(items[i].hashName) != expected[i]) return false;

        var before = Describe(pantry.inventory);
        // Slightly longer than the 2-second cycle, so the last change is written before the
        // restart.
        f.Step(2.1f);
        f.Restart();
        return Describe(f.AddInventory(maxSlots: sample.MaxSlots).inventory) == before;
    }

    /// <summary>Random bytes in "Inventory.data" never stop the inventories loading, and the bytes are kept.</summary>
    [Property(MaxTest = 300)]
    public bool Random_bytes_never_crash_the_inventory_loader(byte[] bytes, bool asBase64)
    {
        // With asBase64 the file is well-formed Base64 whose decoded content is still random,
        // which takes the loader further than raw bytes usually would.
        var file = asBase64 ? Encoding.ASCII.GetBytes(Convert.ToBase64String(bytes) + "\n") : bytes;
        var f = new InventoryFixture();
        f.Files.WriteAllBytes(InventoryData.MainSaveFileName, file);
        f.Restart();

        var pantry = f.AddInventory();
        // The change and the pause push the inventory to save, which is when the unreadable file
        // could be overwritten.
        pantry.Add(f.Flour, 1);
        f.Runtime.SetApplicationPaused(true);

        // The bytes may remain in the file itself or in another one whose name starts the same
        // way; either counts as kept.
        return pantry.isLoaded && f.Files.List().Any(n =>
            n.StartsWith(InventoryData.MainSaveFileName, StringComparison.Ordinal) && f.Files.ReadAllBytes(n).AsSpan().SequenceEqual(file));
    }

    /// <summary>Well-wrapped but damaged texts reach the JSON reader; it must refuse them cleanly too.</summary>
    [Property(MaxTest = 300)]
    public bool A_damaged_inventory_text_never_crashes_the_loader(int seed, byte flip)
    {
        var text = "{\"PlayerPantry\":[{\"itemHash\":\"flour\",\"quantity\":5,\"seed\":-3,\"slot\":1},{\"itemHash\":\"sug\\u0061r\",\"quantity\":2,\"seed\":0,\"slot\":2}],\"PlayerSnacks\":[]}";
        var chars = text.ToCharArray();
        // The remainder is taken before Math.Abs, which keeps the index in range and avoids the
        // overflow of Math.Abs(int.MinValue). The change can leave the text valid, for example one
        // digit for another, so only isLoaded is checked.
        chars[Math.Abs(seed % chars.Length)] = (char)flip;
        var f = new InventoryFixture();
        f.WriteFile(new string(chars));
        f.Restart();

        return f.AddInventory().isLoaded;
    }

    /// <summary>
    /// Called after each operation, so a broken rule is caught at the step that broke it. A limit
    /// of 0, for slots or for stack size, switches that check off.
    /// </summary>
    private static bool KeepsTheRules(InventorySystem inventory, int maxSlots)
    {
        var stacks = inventory.inventory;
        if (maxSlots > 0 && stacks.Count > maxSlots) return false;
        if (stacks.Select(s => s.slot).Distinct().Count() != stacks.Count) return false;
        return stacks.All(s => s.quantity >= 1 && (s.item.inventoryStackLimit == 0 || s.quantity <= s.item.inventoryStackLimit));
    }

    /// <summary>
    /// Unlike the fixture's Describe, this one includes the seed, so a seed lost in saving makes
    /// the texts differ.
    /// </summary>
    private static string Describe(IEnumerable<InventoryItem> stacks) =>
        string.Join(" ", stacks.Select(s => $"{s.itemHash}:{s.quantity}:{s.seed}@{s.slot}"));

    /// <summary>
    /// IDs are sorted because dictionary order carries no meaning, while stacks keep their list
    /// order, which must survive. The separators U+0001 and U+0002 are not among the generated
    /// pieces, so no text can imitate a boundary.
    /// </summary>
    private static string Snapshot(InventoryData data)
    {
        var sb = new StringBuilder();
        foreach (var (id, stacks) in data.inventories.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            sb.Append(id).Append('\u0001');
            foreach (var s in stacks) sb.Append(s.itemHash).Append('\u0002').Append(s.quantity).Append(',').Append(s.seed).Append(',').Append(s.slot).Append('\u0001');
        }
        return sb.ToString();
    }
}
