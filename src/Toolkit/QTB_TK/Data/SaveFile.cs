using QTB_TK.DebugUtility;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.Data;

/// <summary>
/// One save file in the data folder with the safety rules every save follows:
/// <list type="bullet">
/// <item>a write replaces the file atomically and keeps the one before as "name.bak", a
/// copy made first, so the file is present and whole at every instant;</item>
/// <item>a file that cannot be decoded is moved aside as "name.corrupt-yyyyMMddHHmmss" (UTC),
/// never deleted or overwritten, and the backup is loaded when it decodes;</item>
/// <item>a missing file with a backup beside it loads the backup, and the backup is then put back
/// under the file's name;</item>
/// <item>each of these is logged and reported in <see cref="SaveFileNotices"/>.</item>
/// </list>
/// The disk work of a write runs on the runtime's worker, one write after the other, so a slow
/// disk never holds up a frame; <see cref="Flush"/> waits for it where the game may end next.
/// </summary>
public sealed class SaveFile
{
    public const string BACKUP_SUFFIX = ".bak";
    public const string CORRUPT_SUFFIX = KeptAsideName.SUFFIX;

    private readonly IFiles files;
    private readonly IWallClock wallClock;
    private readonly SaveFileCodec codec;
    private readonly IWorker worker;

    /// <summary>An unreadable file could not be moved aside: writing would overwrite it.</summary>
    private bool writingBlocked;

    /// <summary>The last write handed to the worker: null when it succeeded, else what went wrong.</summary>
    private Task<string?> writing = Task.FromResult<string?>(null);

    /// <summary>
    /// The main file's bytes as this file last read or wrote them, for the next backup without a
    /// read; null when not known. Only the game writes its save files while it runs.
    /// </summary>
    private byte[]? onDisk;

    /// <summary>What became of <see cref="writing"/> has been told.</summary>
    private bool reported = true;

    /// <param name="worker">Where the disk work of a write runs; by default on the spot.</param>
    public SaveFile(IFiles files, IWallClock wallClock, string fileName, string xorKey, IWorker? worker = null)
    {
        this.files = files;
        this.wallClock = wallClock;
        this.worker = worker ?? new InlineWorker();
        FileName = fileName;
        codec = new SaveFileCodec(xorKey);
    }

    public string FileName { get; }
    public string BackupName => FileName + BACKUP_SUFFIX;

    /// <summary>
    /// Reads the save. False only when the disk could not be read at all (try again later);
    /// otherwise true, with <paramref name="value"/> null when there is nothing to load (a first
    /// run, or neither the file nor its backup could be decoded).
    /// </summary>
    public bool TryLoad<T>(Func<string, T> parse, out T? value) where T : class =>
        TryLoadUtf8(json => parse(System.Text.Encoding.UTF8.GetString(json)), out value);

    /// <summary>As <see cref="TryLoad{T}"/>, the JSON text handed to <paramref name="parse"/> as its UTF-8 bytes.</summary>
    public bool TryLoadUtf8<T>(Func<ReadOnlySpan<byte>, T> parse, out T? value) where T : class
    {
        value = null;
        Flush();
        onDisk = null;
        try
        {
            var hasMain = files.Exists(FileName);
            var hasBackup = files.Exists(BackupName);
            if (!hasMain && !hasBackup) return true;

            // Where the unreadable save now is (left in place when it could not be moved).
            string? kept = null;
            if (hasMain)
            {
                if (TryDecode(FileName, parse, out value, out var problem, keep: true)) return true;
                Print.Error($"{FileName} could not be read: {problem}");
                kept = MoveAside(FileName) ?? FileName;
            }
            var backupProblem = "";
            if (hasBackup && TryDecode(BackupName, parse, out value, out backupProblem))
            {
                RestoreFromBackup(kept);
                SaveFileNotices.Add(new SaveFileNotice(FileName, kept, true, kept == null
                    ? $"The last save was not finished, so the save before it ({BackupName}) has been loaded."
                    : $"Your save could not be read. It has been kept as {kept} and the previous save has been loaded."));
                return true;
            }
            if (hasBackup)
            {
                Print.Error($"{BackupName} could not be read: {backupProblem}");
                var keptBackup = MoveAside(BackupName) ?? BackupName;
                kept ??= keptBackup;
            }
            SaveFileNotices.Add(new SaveFileNotice(FileName, kept, false,
                $"Your save could not be read. It has been kept as {kept} and a new game has been started."));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Print.Error($"{FileName} could not be read from the disk: {e.Message}");
            value = null;
            return false;
        }
    }

    /// <summary>
    /// Hands the JSON text to the worker to be written; false (and an error in the log) when it is
    /// refused. <see cref="Finished"/> tells when it is on the disk, or that it failed.
    /// </summary>
    public bool Save(ReadOnlySpan<char> json)
    {
        if (writingBlocked)
        {
            Print.Error($"{FileName} is not written: the unreadable file could not be moved aside.");
            return false;
        }
        var bytes = codec.Encode(json);
        var previous = writing;
        reported = false;
        writing = worker.Run(async () =>
        {
            // One write after the other, whatever became of the one before.
            await ((Task)previous).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return WriteToDisk(bytes);
        });
        return true;
    }

    /// <summary>A write handed over is not on the disk yet.</summary>
    public bool IsWriting => !writing.IsCompleted;

    /// <summary>
    /// What became of the last write handed over, told once: true when it is on the disk, false
    /// when it failed (its error is logged then), null while it is under way or already told.
    /// </summary>
    public bool? Finished()
    {
        if (reported || !writing.IsCompleted) return null;
        reported = true;
        var problem = writing.IsFaulted ? writing.Exception!.GetBaseException().Message : writing.Result;
        if (problem == null) return true;
        Print.Error($"{FileName} could not be written: {problem}");
        return false;
    }

    /// <summary>Waits until the writes handed over are on the disk (before a pause, a quit or a read).</summary>
    public void Flush() => ((IAsyncResult)writing).AsyncWaitHandle.WaitOne();

    /// <summary>The disk work of one write, on the worker: null when it is done, else why not.</summary>
    private string? WriteToDisk(byte[] bytes)
    {
        try
        {
            // Each step replaces one whole file atomically, so the save is on the disk at every
            // instant: the backup becomes a copy of the last save, then the new file takes its name.
            // The last save is copied from memory when this file read or wrote it.
            if (files.Exists(FileName)) files.WriteAllBytes(BackupName, onDisk ?? files.ReadAllBytes(FileName));
            onDisk = null;
            files.WriteAllBytes(FileName, bytes);
            onDisk = bytes;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Puts the backup back under the main name at once, so the next start loads it without a
    /// notice even when nothing changes before then. Nothing is written over an unreadable file
    /// left in place.
    /// </summary>
    private void RestoreFromBackup(string? kept)
    {
        if (kept == FileName) return;
        try
        {
            files.WriteAllBytes(FileName, files.ReadAllBytes(BackupName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Print.Error($"{FileName} could not be restored from {BackupName}: {e.Message}");
        }
    }

    /// <param name="keep">Remember the bytes as the main file's when they decode.</param>
    private bool TryDecode<T>(string name, Func<ReadOnlySpan<byte>, T> parse, out T? value, out string problem, bool keep = false) where T : class
    {
        try
        {
            var bytes = files.ReadAllBytes(name);
            value = codec.Decode(bytes, parse);
            if (keep) onDisk = bytes;
            problem = "";
            return true;
        }
        catch (SaveFileFormatException e)
        {
            value = null;
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Moves an unreadable file to a free "name.corrupt-stamp" name and returns that name.</summary>
    private string? MoveAside(string name)
    {
        try
        {
            var target = KeptAsideName.Free(files, name, wallClock.UtcNow);
            files.Move(name, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writingBlocked = true;
            Print.Error($"{name} could not be kept aside ({e.Message}); it is left in place and will not be overwritten.");
            return null;
        }
    }
}
