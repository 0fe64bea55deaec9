/*
 * Drives the static DataController over a StoreFixture's files and checks what survives when
 * KVP.data is damaged, missing or half written. Tests start from WithTwoSaves, which leaves an
 * older value in KVP.data.bak and a newer one in KVP.data. They then spoil a file or cut a save
 * short, start a new run over the same files, and read back the values, the bytes kept aside, the
 * log and SaveFileNotices. DataController answers for the runtime started last, so the new run has
 * to be built before its values are asked for.
 */
using System.Text;
using QTB_TK.Data;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Data;

public class SaveFileSafetyTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Makes two separate writes: a step after Coins = 1, then Save() and a step after Coins = 2.
    /// KVP.data therefore holds 2 and the backup 1, and the tests tell from these numbers which
    /// file a value came from. A fault-injecting store passed in must stay disarmed until this
    /// returns.
    /// </summary>
    private static StoreFixture WithTwoSaves(IFiles? files = null)
    {
        var f = new StoreFixture(files);
        DataController.SetInt("Coins", 1);
        f.Runtime.Step(Frame);
        DataController.SetInt("Coins", 2);
        DataController.Save();
        f.Runtime.Step(Frame);
        return f;
    }

    [Fact]
    public void Each_write_keeps_the_previous_good_file_as_bak()
    {
        var f = WithTwoSaves();
        // DataController's "Coins" is stored under "PlayerCoins", so a check on the raw file has
        // to use the prefixed key.
        Assert.Equal(2, f.ReadFile().ints["PlayerCoins"]);
        Assert.Equal(1, f.ReadFile("KVP.data.bak").ints["PlayerCoins"]);
    }

    /// <summary>
    /// The rows fail at different stages of reading: text that is no Base64, a well-encoded text
    /// whose JSON breaks off, valid JSON with a string where an int belongs, a file encoded with
    /// another key, and a file of zero bytes. All must end in the same recovery.
    /// </summary>
    public static TheoryData<string, byte[]> Undecodable() => new()
    {
        { "bad Base64", Encoding.ASCII.GetBytes("%%% not base64 %%%\n") },
        { "another record", Encoding.ASCII.GetBytes(Convert.ToBase64String([0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x08, 0x08, 1, 0, 0, 0, 0x0B]) + "\n") },
        { "bad JSON", new SaveFileCodec(DataKVP.XOR_KEY).Encode("{\"strings\":{\"a\":") },
        { "wrong value kind", new SaveFileCodec(DataKVP.XOR_KEY).Encode("{\"ints\":{\"PlayerCoins\":\"two\"}}") },
        { "wrong key", new SaveFileCodec("(Storeroom)").Encode("{\"ints\":{}}") },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void An_undecodable_file_is_kept_aside_and_the_backup_loaded(string what, byte[] damaged)
    {
        var f = WithTwoSaves();
        f.Files.WriteAllBytes("KVP.data", damaged);

        // Restart also replaces the log, so the error looked for below comes from this load and
        // not from the two saves.
        f.Restart();
        Assert.Equal(1, DataController.GetInt("Coins"));

        // The suffix is the fixture's fixed clock, 2026-03-04 05:06:07 UTC, written as
        // yyyyMMddHHmmss.
        var kept = "KVP.data.corrupt-20260304050607";
        Assert.Equal(damaged, f.Files.ReadAllBytes(kept));
        Assert.Contains(f.Log.Errors, e => e.StartsWith("KVP.data could not be read"));
        var notice = Assert.Single(SaveFileNotices.Take());
        Assert.True(notice.RestoredFromBackup, what);
        Assert.Equal(kept, notice.KeptAs);
        Assert.Contains(kept, notice.Message);

        // The next writes never touch the kept file or the backup that saved the day.
        DataController.SetInt("Coins", 5);
        f.Runtime.Step(Frame);
        Assert.Equal(damaged, f.Files.ReadAllBytes(kept));
        Assert.Equal(1, f.ReadFile("KVP.data.bak").ints["PlayerCoins"]);
        Assert.Equal(5, f.ReadFile().ints["PlayerCoins"]);
    }

    [Fact]
    public void With_no_readable_backup_both_files_are_kept_and_a_new_game_starts()
    {
        // With main and backup both unreadable there is no value to fall back on: Coins reads as
        // 0, and one notice covers the two kept files.
        var f = WithTwoSaves();
        f.Files.WriteAllBytes("KVP.data", "garbage"u8.ToArray());
        f.Files.WriteAllBytes("KVP.data.bak", "more garbage"u8.ToArray());

        f.Restart();

        Assert.True(DataController.IsLoaded);
        Assert.Equal(0, DataController.GetInt("Coins"));
        Assert.Equal("garbage"u8.ToArray(), f.Files.ReadAllBytes("KVP.data.corrupt-20260304050607"));
        Assert.Equal("more garbage"u8.ToArray(), f.Files.ReadAllBytes("KVP.data.bak.corrupt-20260304050607"));
        var notice = Assert.Single(SaveFileNotices.Pending);
        Assert.False(notice.RestoredFromBackup);
        Assert.Contains("a new game has been started", notice.Message);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        // The clock stands still, so the name for the new damaged file is already taken. The newer
        // file must get "-2" appended instead of overwriting the older evidence.
        var f = WithTwoSaves();
        f.Files.WriteAllBytes("KVP.data.corrupt-20260304050607", "older"u8.ToArray());
        f.Files.WriteAllBytes("KVP.data", "newer"u8.ToArray());

        f.Restart();
        Assert.True(DataController.IsLoaded);

        Assert.Equal("older"u8.ToArray(), f.Files.ReadAllBytes("KVP.data.corrupt-20260304050607"));
        Assert.Equal("newer"u8.ToArray(), f.Files.ReadAllBytes("KVP.data.corrupt-20260304050607-2"));
    }

    [Fact]
    public void Listeners_hear_of_a_notice_as_it_happens()
    {
        var f = WithTwoSaves();
        f.Files.WriteAllBytes("KVP.data", "x"u8.ToArray());
        f.Restart();
        var heard = new List<SaveFileNotice>();
        // Subscribing after Restart is early enough because the load waits until the data is asked
        // for; reading IsLoaded below sets it off and raises the notice.
        SaveFileNotices.OnNotice += heard.Add;

        Assert.True(DataController.IsLoaded);

        Assert.Single(heard);
        Assert.Contains(f.Log.Warnings, w => w == heard[0].Message);
    }

    [Fact]
    public void A_kill_at_any_step_of_a_save_leaves_the_file_whole_and_its_backup_readable()
    {
        var killedAt = 0;
        // Each round kills the save one step later on a fresh disk, until a save finishes unharmed
        // and ends the loop. If a save took six steps, rounds 1 to 6 would be killed, round 7
        // would break out, and killedAt would stay 6.
        for (var step = 1; ; step++)
        {
            var disk = new MemoryFiles();
            var dying = new KilledDisk(disk);
            var f = WithTwoSaves(dying);
            // Armed after the two good saves, so the kill falls within the save of 3.
            dying.KillBeforeStep = step;
            DataController.SetInt("Coins", 3);
            DataController.Save();
            f.Runtime.Step(Frame);
            if (!dying.Killed) break;
            killedAt = step;

            // The next run over what the killed one left.
            var again = new StoreFixture(disk);
            Assert.True(disk.Exists("KVP.data"), $"killed before step {step}");
            // Either value is right, depending on whether the kill came before or after the new
            // file took its place: 2 or 3 in the main file, and likewise 1 or 2 in the backup. An
            // empty notice list below proves that the main file was read without recovery.
            Assert.Contains(again.ReadFile().ints["PlayerCoins"], new[] { 2, 3 });
            Assert.Contains(again.ReadFile("KVP.data.bak").ints["PlayerCoins"], new[] { 1, 2 });
            Assert.Contains(DataController.GetInt("Coins"), new[] { 2, 3 });
            Assert.Empty(SaveFileNotices.Pending);
        }
        // A write is three steps and the backup another three: every one of them was tried.
        Assert.True(killedAt >= 6, $"only {killedAt} steps");
    }

    [Fact]
    public void A_file_restored_from_its_backup_is_written_back_at_once()
    {
        var f = WithTwoSaves();
        // Taken before the restart, so that the comparison is with the backup as it was before
        // recovery.
        var backup = f.Files.ReadAllBytes("KVP.data.bak");
        f.Files.Delete("KVP.data");

        f.Restart();
        Assert.Equal(1, DataController.GetInt("Coins"));
        Assert.Single(SaveFileNotices.Take());
        // No step or Save() comes between the load and this check, so the load itself must have
        // put the file back, byte for byte.
        Assert.Equal(backup, f.Files.ReadAllBytes("KVP.data"));

        // Nothing changed, nothing saved: the next start is an ordinary one.
        f.Restart();
        Assert.Equal(1, DataController.GetInt("Coins"));
        Assert.Empty(SaveFileNotices.Pending);
    }

    [Fact]
    public void A_save_interrupted_after_the_temporary_file_is_written_leaves_the_previous_save_loadable()
    {
        // A real folder, since the point is what lies on a disk after a broken write. The Guid
        // keeps parallel runs apart.
        var dir = Path.Combine(Path.GetTempPath(), "sugarcrumb-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            var disk = new DataFolderFiles(dir);
            var crashing = new CrashAfterTempFile(disk);
            var f = WithTwoSaves(crashing);

            crashing.Armed = true;
            DataController.SetInt("Coins", 3);
            DataController.Save();
            f.Runtime.Step(Frame);
            // The exception does not escape Step; the failed write shows up as a logged error.
            Assert.Contains(f.Log.Errors, e => e.Contains("power cut"));

            // The next run over what is on the disk.
            var again = new StoreFixture(new DataFolderFiles(dir));
            // 2 is the last completed save. The half-written 3 sits in a temporary file that
            // loading ignores and leaves in place.
            Assert.Equal(2, DataController.GetInt("Coins"));
            Assert.Contains(again.Files.List(), n => n.StartsWith("KVP.data.tmp"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Does what an atomic write does up to the rename, then stops as a crash would.</summary>
    private sealed class CrashAfterTempFile(DataFolderFiles inner) : IFiles
    {
        public bool Armed { get; set; }
        public string Root => inner.Root;
        public bool Exists(string name) => inner.Exists(name);
        public byte[] ReadAllBytes(string name) => inner.ReadAllBytes(name);
        public string ReadAllText(string name) => inner.ReadAllText(name);
        /// <summary>
        /// Goes through this class's own WriteAllBytes, so a text write of KVP.data would crash as
        /// well.
        /// </summary>
        public void WriteAllText(string name, string text) => WriteAllBytes(name, Encoding.UTF8.GetBytes(text));
        public void AppendAllText(string name, string text) => inner.AppendAllText(name, text);
        public Stream OpenWrite(string name) => inner.OpenWrite(name);
        public void Delete(string name) => inner.Delete(name);
        public void Copy(string from, string to, bool overwrite) => inner.Copy(from, to, overwrite);
        public void Move(string from, string to, bool overwrite) => inner.Move(from, to, overwrite);
        public IReadOnlyList<string> List(string folder = "") => inner.List(folder);

        /// <summary>
        /// Fails for KVP.data alone and only while armed; the backup and other names are written
        /// normally.
        /// </summary>
        public void WriteAllBytes(string name, byte[] bytes)
        {
            if (!Armed || name != "KVP.data")
            {
                inner.WriteAllBytes(name, bytes);
                return;
            }
            using (var temp = new FileStream(inner.Resolve(name + ".tmp-crash"), FileMode.Create))
            {
                // Half the bytes, rounded down (101 gives 50), so the leftover can't pass for a
                // whole save. Flush(true) pushes them to the disk itself, and the using block
                // closes the file before the throw, so the folder can be deleted later.
                temp.Write(bytes, 0, bytes.Length / 2);
                temp.Flush(true);
            }
            throw new IOException("power cut");
        }
    }
}
