/*
 * Encodes fixed data and compares the result with stored bytes, so that a change in key order,
 * number format, escaping or encoding shows up as a failure. Key-value stores take the whole way
 * through DataKVP and an in-memory file, and are then read back. Inventories are serialized and
 * passed to SaveFileCodec directly, without a file. The expected strings belong to the exact data
 * built here, so changing a value means its expected string no longer matches.
 */
using System.Numerics;
using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Data;

/// <summary>
/// The files' bytes for a table of stores and inventories, as the first version of the encoder
/// wrote them: a save written now must read in any copy of the game, old or new.
/// </summary>
public class SaveFileBytesTests
{
    // The Base64 of the files' own bytes (which are Base64 text themselves).
    public static TheoryData<string, string> Stores() => new()
    {
        { "empty", "QUFFQUFBRC8vLy8vQVFBQUFBQUFBQUFHQVFBQUFEMVRlQ3NqTFRrSEN4WUxFaUVsZTMwNUJ4Z1dDeEloSlh0OU5nVURCRjFiZUdJc0lueExEZ3BHUkNsNmJTUXRSVTRUVEVzdU55VnNJMHRXSGxSVkN3PT0K" },
        {
            "mixed",
            "QUFFQUFBRC8vLy8vQVFBQUFBQUFBQUFHQVFBQUFKWUVVM2dySXkwNUJ3c1dDeEloZW5WbGNrdEFSM2xFT3lFeUxSNElBUUFMRW5nYkpjSzNQUXhNQjF2RGt6YkNzVEo5ZkVzOENVaFJQeW9VUGpzTVRsOExTenN6TW4vd3E0eVpURGtMV1M4M0l6bzBOVTVGUzBrNU13c0RJd1VORmtGME5BUWpLekVMTUJBWkdHcHBkWE55T1FBRVVFMG9GRGd4TlV0V1IwVkhORDEzNzc2aWNBd0NBUXNFZUJzN3dyWnlVMDdtbG9EbW5JWG9xcmJqZ0xUamc2bmpncXZqZzdKeUZFQkhRRVl1SzNWbEswczhDVWhSUHlvYU1ENE1GU0ZHUkRZNUpTeHlVMWxWR1FSNENEcytLUXdlS0VCR2VHSjZiV0ZkVzFFUkcyeHNiM055T1FBRVVFMG9GVFluY2xOZVZCMGZibUJrYVdSZVFFZDVSRHNoTWkwS0RCNEtDeEpxSlh0OU5nVURCRjFiZUdJc2ZRQUZEUnhNV2c0OU9TczRTMVpWQnhsMmVnY3pNUkFKRjJ0QlBYcHRibjVaS1U0YkdIWjZCek14RUFrWGZVRTBJWFZsWVVkY0lBUWNiM1IxRHp3SUZRQmJaajgvRFRvaUJrNWZCQmgwYUh0OUFBVU5IRXhhRkRrWmZXcExJZ1JuQ25aNkJ6TXhFQWtYWUVZOGVtMTlHUWNLREVkQkxpRjFjM0k1QUFSUVRTZ1dNamdaQndwSEV3cDNFVGs1T1FjRkVWQUtkbm9ITXpFUUNSZCtRRFUwTW4xcVdrSlZWQVI0T2pnd1BCcE9YMUlLQ2pRMkpqVWJPUlZPV2pzOE1nczVHU1lFV3dwZ0xDVXFOUlJBUjE5Tk9TdzRMV01hVGw5U0NnbzBOaVkxR3o4VlJseDRZaXg5S0V0V1ZBY2Rkbm91ZldwRVhrc1pCSGdpZFdWZ1IxNVFWRlVuQ3c9PQo="
        },
    };

    /// <summary>
    /// Expected bytes for the three inventories built in the last test, in the same double Base64
    /// as the stores.
    /// </summary>
    private const string INVENTORY = "QUFFQUFBRC8vLy8vQVFBQUFBQUFBQUFHQVFBQUFPQUJVM0VrQXhNY0Z4MC9ERWRjSVExTlNENEpUUVlaVEVVYkZSd2FSMGhOQ1FGR1hTRldRMUFVQnc0QkdVQmNLbFpWUTFkZVRSd0lURXh4VGxoZVJ3RURBQmtMRW1JSlF3bEhHeHNLQUdGSklCeE5TRWRRUTAwY1hFazlBQVlHSEZCVlgwRUxXellSQzFCZlgxeERUMXBFUEFCTlNGY1BNa05QZVVReURRb0FKeE1FQ2g5UUNta3ZGRkFNQmdvQ0pVaGJPMVpWVUFZQXdvY0NDSFpLSWNLUEE4S2JBRkJEVFJ4Y1NUMEFCZ1ljVUZWZVFRdGJOaEVMVUY5QVhsdGFIUkJnUWx0RlNWQWNBd0pkQ21sRUVpOUpVRDhEREZCTklURUNBaEVMVFZVMmRGVUwK";

    /// <summary>
    /// Returns a new container on each call, so the one compared after reading back is not the
    /// object that was saved.
    /// </summary>
    private static DataKVP.DataContainer Store(string which)
    {
        var data = new DataKVP.DataContainer();
        if (which == "empty") return data;
        data.strings[""] = "";
        data.strings["PlayerName"] = "Crème brûlée";
        // Mixes a character outside the basic plane, stored as two UTF-16 units, with quotes, a
        // backslash, a line break, a tab and a control character, which JSON must escape.
        data.strings["PlayerCake"] = "cake 🍰 \"quoted\" back\\slash\n\ttab\u0001";
        // A high surrogate without its low half is not valid Unicode text and has no UTF-8 form,
        // so the stored bytes fix what is written in its place.
        data.strings["PlayerLone"] = "lone " + (char)0xD83C + " end";
        data.strings["Clé"] = "日本語のケーキ";
        data.ints["PlayerMoneyDollars"] = 500;
        data.ints["PlayerMin"] = int.MinValue;
        data.ints["PlayerMax"] = int.MaxValue;
        data.ints["PlayerZero"] = 0;
        // 0.1 has no exact binary form, so its text depends on how floats are formatted. The
        // entries after it cover a large exponent, the smallest positive float, negative zero,
        // which compares equal to 0, and NaN and the infinities, for which JSON has no number.
        data.floats["PlayerTenth"] = 0.1f;
        data.floats["PlayerBig"] = 1e20f;
        data.floats["PlayerTiny"] = float.Epsilon;
        data.floats["PlayerNegZero"] = -0f;
        data.floats["PlayerNaN"] = float.NaN;
        data.floats["PlayerInf"] = float.PositiveInfinity;
        data.floats["PlayerNegInf"] = float.NegativeInfinity;
        // A float without a fraction fixes whether a decimal part is written.
        data.floats["PlayerWhole"] = 3f;
        data.bools["PlayerUpgradeTipJar"] = true;
        data.vector3s["PlayerSpot"] = new CustomVector3(new Vector3(1.5f, -2f, 0.25f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_store_is_written_byte_for_byte_as_before_and_reads_back(string which, string expected)
    {
        var files = new MemoryFiles();
        var runtime = new Runtime(new RuntimeServices { Files = files });
        // The container is filled by hand and LoadData is not called, so isLoaded is set here.
        var store = new DataKVP(files, runtime.WallClock) { isLoaded = true, dataContainer = Store(which) };
        Assert.True(store.SaveData());
        // The file is already Base64 text; encoding it once more covers each byte, including any
        // line ending.
        Assert.Equal(expected, Convert.ToBase64String(files.ReadAllBytes(DataKVP.MainSaveFileName)));

        // A second DataKVP shares only the files with the first, so what it holds must come from
        // the saved bytes.
        var read = new DataKVP(files, runtime.WallClock);
        read.LoadData();
        // Comparing JSON text avoids comparing floats, where NaN would not equal itself.
        Assert.Equal(Store(which).ToJson(), read.dataContainer.ToJson());
    }

    [Fact]
    public void An_inventory_file_is_written_byte_for_byte_as_before()
    {
        var data = new InventoryData(new MemoryFiles(), new ManualWallClock()) { isLoaded = true };
        // The items cover an empty name, a zero, a negative number, accented letters and
        // int.MaxValue, and the last inventory has no items.
        data.inventories["PlayerPantry"] = [new InventoryItem("flour", 12, 7) { slot = 1 }, new InventoryItem("", 0, -3) { slot = 2 }];
        data.inventories["PlayerBakery"] = [new InventoryItem("crème_brûlée", 1, int.MaxValue) { slot = 0 }];
        data.inventories["PlayerEmpty"] = [];
        var bytes = new SaveFileCodec(InventoryData.XOR_KEY).Encode(data.SerializeData());
        Assert.Equal(INVENTORY, Convert.ToBase64String(bytes));
    }
}
