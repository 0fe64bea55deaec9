using System.Collections.Concurrent;
using Sugarcrumb.Platform.Content;

namespace Sugarcrumb.Platform.Tests.Content;

/// <summary>A content source held in memory that records every file asked of it.</summary>
public sealed class MemorySource : IContentSource
{
    public MemorySource(bool remote)
    {
        IsRemote = remote;
    }

    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>While false, every read fails as if the server were down.</summary>
    public bool Online { get; set; } = true;

    /// <summary>While set, reads wait for it (to catch work in flight).</summary>
    public TaskCompletionSource? Hold { get; set; }

    public string Location => IsRemote ? "memory://server/" : "memory-folder";
    public bool IsRemote { get; }

    public async Task<byte[]> ReadAsync(string file, long expectedSize, Action<long>? received, CancellationToken cancel)
    {
        Requests.Enqueue(file);
        if (Hold is { } hold) await hold.Task.WaitAsync(cancel);
        if (!Online) throw new ContentException("connection refused");
        if (!Files.TryGetValue(file, out var bytes)) throw new ContentException($"{file} not found");
        received?.Invoke(bytes.Length);
        return (byte[])bytes.Clone();
    }

    public async Task CopyToAsync(string file, long maxBytes, Stream target, Action<long>? received, CancellationToken cancel)
    {
        var bytes = await ReadAsync(file, maxBytes, null, cancel);
        if (bytes.Length > maxBytes) throw new ContentException($"{file} is longer than {maxBytes} bytes");
        await target.WriteAsync(bytes, cancel);
        received?.Invoke(bytes.Length);
    }

    public IReadOnlyList<string> BundleRequests => Requests.Where(r => r != ContentSystem.CATALOG_FILE).ToList();
}
