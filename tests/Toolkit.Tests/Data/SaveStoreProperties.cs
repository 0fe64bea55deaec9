/*
 * Searches for stores that do not survive a save and for bytes that crash the loader, using random
 * input. SaveArbitraries builds StoreSample values from awkward texts and numbers; the round-trip
 * property puts them in through DataController, saves, restarts and compares Snapshot texts from
 * before and after. The other two properties write damaged files directly, at different depths of
 * the wrapping, and then trigger the load through IsLoaded.
 */
using System.Text;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using QTB_TK.Data;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Data;

/// <summary>A store's worth of values, drawn from the texts and numbers that break encoders.</summary>
public sealed record StoreSample(
    (string key, string value)[] Strings,
    (string key, int value)[] Ints,
    (string key, float value)[] Floats,
    string[] Bools,
    (string key, float x, float y, float z)[] Vectors);

public static class SaveArbitraries
{
    /// <summary>
    /// Surrogates appear only as complete pairs. A lone half would be saved as the replacement
    /// character, and the round trip would then rightly differ.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "a", "Z", "0", " ", "\"", "\\", "/", "\n", "\t", "\u0000", "\u001f", "\u007f", "é", "ß", "Ж", "漢",
        "🍰", "👩‍🍳", "\uD83D\uDE00", "\u2028", "{", "}", ":", ",", "Player", "P1", "\uFEFF", "\uFFFF",
    ];

    /// <summary>
    /// Joins any number of pieces, none included, so empty keys and values are drawn as well.
    /// </summary>
    private static Gen<string> Text() =>
        Gen.Elements(Pieces).ArrayOf().Select(parts => string.Concat(parts));

    /// <summary>
    /// The listed values make sure the edges come up often; the second branch turns any 32-bit
    /// pattern into a float, which also yields subnormal numbers and NaNs with odd payloads.
    /// </summary>
    private static Gen<float> AnyFloat() => Gen.OneOf(
        Gen.Elements(0f, -0f, 1f, -1f, 0.25f, 3f, 0.1f, float.MaxValue, float.MinValue, float.Epsilon,
            1e-38f, 1e20f, float.NaN, float.PositiveInfinity, float.NegativeInfinity),
        Gen.Choose(int.MinValue, int.MaxValue).Select(bits => BitConverter.Int32BitsToSingle(bits)));

    private static Gen<int> AnyInt() => Gen.OneOf(
        Gen.Elements(0, -1, 1, int.MinValue, int.MaxValue), Gen.Choose(int.MinValue, int.MaxValue));

    public static Arbitrary<StoreSample> Sample()
    {
        // Zip makes pairs, so a vector is drawn as key, (x, (y, z)) and flattened in the select.
        var gen =
            from strings in Gen.Zip(Text(), Text()).ArrayOf()
            from ints in Gen.Zip(Text(), AnyInt()).ArrayOf()
            from floats in Gen.Zip(Text(), AnyFloat()).ArrayOf()
            from bools in Text().ArrayOf()
            from vectors in Gen.Zip(Text(), Gen.Zip(AnyFloat(), Gen.Zip(AnyFloat(), AnyFloat()))).ArrayOf()
            select new StoreSample(strings, ints, floats, bools,
                vectors.Select(v => (v.Item1, v.Item2.Item1, v.Item2.Item2.Item1, v.Item2.Item2.Item2)).ToArray());
        return gen.ToArbitrary();
    }
}

public class SaveStoreProperties
{
    [Property(Arbitrary = [typeof(SaveArbitraries)], MaxTest = 200)]
    public bool Any_store_survives_save_and_load_unchanged(StoreSample sample)
    {
        var f = new StoreFixture();
        foreach (var (k, v) in sample.Strings) DataController.SetString(k, v);
        foreach (var (k, v) in sample.Ints) DataController.SetInt(k, v);
        foreach (var (k, v) in sample.Floats) DataController.SetFloat(k, v);
        foreach (var k in sample.Bools) DataController.SetBool(k);
        foreach (var (k, x, y, z) in sample.Vectors) DataController.SetVector3(k, new(x, y, z));
        // Taken from the store rather than the sample, because the generator can draw the same key
        // twice and the store holds one value per key.
        var before = Snapshot();
        DataController.Save();
        f.Runtime.Step(0.02f);

        f.Restart();

        return f.Log.Errors.Count() == 0 && Snapshot() == before;
    }

    /// <summary>Random bytes, for either file, never crash the loader: the store comes up and the bytes are kept.</summary>
    [Property(MaxTest = 300)]
    public bool Random_bytes_never_crash_the_loader(byte[] bytes, bool asBase64)
    {
        // Raw bytes mostly fail at the Base64 layer; wrapping them in Base64 lets them reach the
        // record reader behind it.
        var file = asBase64 ? Encoding.ASCII.GetBytes(Convert.ToBase64String(bytes) + "\n") : bytes;
        var f = new StoreFixture();
        f.Files.WriteAllBytes("KVP.data", file);

        // The file was written after the fixture was built, yet it is the one loaded, because this
        // first use starts the load.
        var loaded = DataController.IsLoaded;

        var inventory = new SaveFile(f.Files, f.Clock, "Inventory.data", "(Storeroom)");
        f.Files.WriteAllBytes("Inventory.data", file);
        // The same bytes go through SaveFile with another name and key. TryLoad has to return true
        // even when they hold no save, and the parser just returns the raw text since the content
        // does not matter.
        var read = inventory.TryLoad(json => SaveJson.Parse(json, root => root.GetRawText()), out _);
        return loaded && read && KeptSomewhere(f.Files, "KVP.data", file) && KeptSomewhere(f.Files, "Inventory.data", file);
    }

    /// <summary>Well-wrapped but damaged texts reach the JSON reader; it must refuse them cleanly too.</summary>
    [Property(MaxTest = 300)]
    public bool A_damaged_store_text_never_crashes_the_loader(int seed, byte flip)
    {
        var text = "{\"strings\":{\"PlayerA\":\"x\\u0041\"},\"ints\":{\"PlayerB\":-5},\"floats\":{\"PlayerC\":1.0E+20},\"bools\":{\"PlayerD\":true},\"vector3s\":{\"PlayerE\":{\"x\":1.0,\"y\":\"NaN\",\"z\":-0.0}}}";
        var chars = text.ToCharArray();
        // The remainder is taken before Abs, so int.MinValue cannot overflow and the index stays
        // below the length; a seed of -5 gives index 5.
        chars[Math.Abs(seed % chars.Length)] = (char)flip;
        var f = new StoreFixture();
        // Encoded with the right key, so the changed character gets past the wrapping. Some
        // changes still leave valid JSON, so only a completed load is required.
        f.Files.WriteAllBytes("KVP.data", new SaveFileCodec(DataKVP.XOR_KEY).Encode(new string(chars)));
        return DataController.IsLoaded;
    }

    /// <summary>
    /// Matches by the start of the name, since a refused file is renamed with a corrupt- suffix
    /// while an accepted one stays put.
    /// </summary>
    private static bool KeptSomewhere(IFiles files, string name, byte[] bytes) =>
        files.List().Where(n => n.StartsWith(name, StringComparison.Ordinal)).Any(n => files.ReadAllBytes(n).AsSpan().SequenceEqual(bytes));

    /// <summary>
    /// Turns the store into one comparable text. Keys are sorted ordinally because a reloaded
    /// dictionary may list them in another order, and the letter in front separates the types.
    /// </summary>
    private static string Snapshot()
    {
        var data = DataController.Instance!.dataKVP.dataContainer;
        var sb = new StringBuilder();
        foreach (var (k, v) in data.strings.OrderBy(e => e.Key, StringComparer.Ordinal)) sb.Append("s").Append(k).Append('=').Append(v).Append('\u0001');
        foreach (var (k, v) in data.ints.OrderBy(e => e.Key, StringComparer.Ordinal)) sb.Append("i").Append(k).Append('=').Append(v).Append('\u0001');
        // Bits are compared instead of printed numbers, so 0 and -0 count as different.
        foreach (var (k, v) in data.floats.OrderBy(e => e.Key, StringComparer.Ordinal)) sb.Append("f").Append(k).Append('=').Append(BitConverter.SingleToInt32Bits(Normal(v))).Append('\u0001');
        foreach (var k in data.bools.Keys.Order(StringComparer.Ordinal)) sb.Append("b").Append(k).Append('\u0001');
        foreach (var (k, v) in data.vector3s.OrderBy(e => e.Key, StringComparer.Ordinal))
            sb.Append("v").Append(k).Append('=').Append(BitConverter.SingleToInt32Bits(Normal(v.x))).Append(',')
              .Append(BitConverter.SingleToInt32Bits(Normal(v.y))).Append(',').Append(BitConverter.SingleToInt32Bits(Normal(v.z))).Append('\u0001');
        return sb.ToString();
    }

    /// <summary>Every NaN is the same NaN once saved; its payload bits are not a value the game uses.</summary>
    private static float Normal(float v) => float.IsNaN(v) ? float.NaN : v;
}
