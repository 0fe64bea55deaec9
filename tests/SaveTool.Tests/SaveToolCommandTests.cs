/*
 * Runs the save tool's command in-process against files in a temporary folder and checks its exit
 * code, its two output streams and the files it leaves. The tests pin down three exit codes: 0 for
 * success or requested help, 1 for wrong arguments, and 2 for a file that is missing or cannot be
 * converted.
 */
using QTB_TK.Data;
using SaveTool;

namespace SaveTool.Tests;

public sealed class SaveToolCommandTests : IDisposable
{
    /// <summary>
    /// Holds an escaped quote, characters outside ASCII, a negative number and a float written as
    /// 3.0, each of which must come back from decode exactly as typed here.
    /// </summary>
    private const string StoreJson = "{\"strings\":{\"PlayerName\":\"Bé \\\"🍰\\\"\"},\"ints\":{\"PlayerMoneyDollars\":-3},\"floats\":{\"PlayerSpeed\":3.0},\"bools\":{\"PlayerOpen\":true},\"vector3s\":{}}";
    private const string InventoryJson = "{\"PlayerPantry\":[{\"itemHash\":\"flour\",\"quantity\":4,\"seed\":0,\"slot\":1}]}";

    /// <summary>
    /// xUnit makes a new instance for every test case, so each case gets its own folder and cases
    /// cannot see one another's files.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sugarcrumb-savetool-" + Guid.NewGuid().ToString("N"));

    public SaveToolCommandTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string PathOf(string name) => Path.Combine(dir, name);

    private static (int code, string stdout, string stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = SaveToolCommand.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Theory]
    [InlineData("kvp", "KVP.data", StoreJson, DataKVP.XOR_KEY)]
    [InlineData("inventory", "Inventory.data", InventoryJson, SaveToolCommand.INVENTORY_XOR_KEY)]
    public void Encode_writes_the_games_wrapping_and_decode_prints_the_json_back(string kind, string name, string json, string key)
    {
        // The byte order mark and the final newline imitate a file saved by a text editor. The
        // encoded bytes must equal those of the bare JSON, so encode has to drop both.
        File.WriteAllText(PathOf("in.json"), "\uFEFF" + json + "\n");

        var encoded = Run("encode", kind, PathOf("in.json"), PathOf(name));
        Assert.Equal(0, encoded.code);
        var bytes = File.ReadAllBytes(PathOf(name));
        Assert.Equal(new SaveFileCodec(key).Encode(json), bytes);

        // Decode is given just the path, not the kind, and must still pick the right key.
        var decoded = Run("decode", PathOf(name));
        Assert.Equal(0, decoded.code);
        Assert.Equal(json + Environment.NewLine, decoded.stdout);
        // No temporary file may stay beside the output after a successful write.
        Assert.DoesNotContain(Directory.GetFiles(dir), f => f.Contains(".tmp-"));
    }

    [Theory]
    [InlineData("%%% not a save %%%")]
    [InlineData("")]
    [InlineData("AAECAwQF")]
    public void An_undecodable_file_exits_with_2_and_says_why(string content)
    {
        File.WriteAllText(PathOf("KVP.data"), content);

        var (code, stdout, stderr) = Run("decode", PathOf("KVP.data"));

        Assert.Equal(2, code);
        // The reason goes to stderr alone, so output redirected to a file would not receive the
        // message as if it were JSON.
        Assert.Equal("", stdout);
        Assert.Contains("is not a save file it can decode", stderr);
    }

    /// <summary>
    /// In turn: text where an integer belongs, JSON that breaks off, and an array where an object
    /// is needed. The output file must not appear in any of these cases.
    /// </summary>
    [Theory]
    [InlineData("kvp", "{\"ints\":{\"A\":\"not a number\"}}")]
    [InlineData("kvp", "{\"strings\":")]
    [InlineData("inventory", "[1, 2]")]
    public void Encode_refuses_json_the_game_could_not_load(string kind, string json)
    {
        File.WriteAllText(PathOf("in.json"), json);

        var (code, _, stderr) = Run("encode", kind, PathOf("in.json"), PathOf("out.data"));

        Assert.Equal(2, code);
        Assert.StartsWith("error:", stderr);
        Assert.False(File.Exists(PathOf("out.data")));
    }

    [Theory]
    [InlineData("inventory", StoreJson, "is a key-value store, not an inventory")]
    [InlineData("kvp", InventoryJson, "is not a key-value store: \"PlayerPantry\"")]
    public void Encode_refuses_the_other_kind_of_save_and_names_the_right_command(string kind, string json, string says)
    {
        File.WriteAllText(PathOf("in.json"), json);

        var (code, _, stderr) = Run("encode", kind, PathOf("in.json"), PathOf("out.data"));

        Assert.Equal(2, code);
        Assert.Contains(says, stderr);
        // The message points to the command that suits the content: inventory JSON given to kvp is
        // answered with 'encode inventory', and the reverse.
        Assert.Contains(kind == "kvp" ? "'encode inventory'" : "'encode kvp'", stderr);
        Assert.False(File.Exists(PathOf("out.data")));
    }

    [Fact]
    public void A_missing_file_exits_with_2()
    {
        var (code, _, stderr) = Run("decode", PathOf("nothing.data"));
        Assert.Equal(2, code);
        Assert.StartsWith("error:", stderr);
    }

    /// <summary>
    /// No arguments, a missing path, an unknown kind and an unknown command. The files named do not
    /// exist, yet the code is 1 rather than 2, so arguments are judged before files are opened.
    /// </summary>
    [Theory]
    [InlineData()]
    [InlineData("decode")]
    [InlineData("encode", "save", "a.json", "b.data")]
    [InlineData("frobnicate", "x")]
    public void Wrong_arguments_print_the_usage(params string[] args)
    {
        var (code, _, stderr) = Run(args);
        Assert.Equal(1, code);
        Assert.StartsWith("usage:", stderr);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("help")]
    public void Asking_for_help_prints_the_usage_and_exits_with_0(string flag)
    {
        var (code, stdout, stderr) = Run(flag);
        Assert.Equal(0, code);
        // Requested help goes to stdout, whereas the usage text after a mistake goes to stderr.
        Assert.StartsWith("usage:", stdout);
        Assert.Empty(stderr);
    }
}
