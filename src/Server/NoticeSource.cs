using System.Text;

namespace Server;

/// <summary>
/// The notice text players see before the game starts. A notice file is read again on every
/// request so the operator can change or clear it without restarting the server.
/// </summary>
internal sealed class NoticeSource(string? fixedText, string? filePath)
{
    // Far more than any notice needs; keeps a wrongly chosen file from being streamed out.
    private const int MaxFileBytes = 16 * 1024;

    private readonly string? filePath = filePath is null ? null : Path.GetFullPath(filePath);

    public async Task<string> ReadAsync(CancellationToken cancellation)
    {
        if (filePath is null)
        {
            return fixedText ?? "";
        }

        try
        {
            await using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var buffer = new byte[MaxFileBytes];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), cancellation)) > 0)
            {
                length += read;
            }

            return new UTF8Encoding(false).GetString(buffer, 0, length).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // No file means no notice: deleting it is how the operator takes a notice down.
            return "";
        }
    }
}
