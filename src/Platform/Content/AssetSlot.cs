namespace Sugarcrumb.Platform.Content;

/// <summary>
/// One loaded asset shared by every handle to it: the fetches of its entry and dependencies, the
/// object built from their bytes on the main thread (at once, or over polls when the builder gives
/// an <see cref="IAssetAssembly"/>), and how many handles hold it.
/// </summary>
internal sealed class AssetSlot
{
    /// <summary>Makes the asset, or gives the <see cref="IAssetAssembly"/> that will.</summary>
    public delegate object Builder(ContentEntry entry, byte[] bytes, IReadOnlyDictionary<string, byte[]> dependencies);

    private readonly IReadOnlyList<EntryFetch> fetches;
    private readonly Builder build;
    private readonly Action<object>? unload;
    private readonly Action<AssetSlot> failed;
    private readonly long totalBytes;
    private bool dropped;
    private IAssetAssembly? assembly;

    /// <param name="fetches">The entry's own fetch first, then one per dependency.</param>
    /// <param name="failed">Told once when it fails, so the next load starts afresh.</param>
    public AssetSlot(string key, IReadOnlyList<EntryFetch> fetches, Builder build, Action<object>? unload, Action<AssetSlot> failed)
    {
        Key = key;
        this.fetches = fetches;
        this.build = build;
        this.unload = unload;
        this.failed = failed;
        totalBytes = fetches.Sum(f => f.Entry.Size);
    }

    public string Key { get; }
    public int References { get; set; }
    public bool IsDone { get; private set; }
    public object? Value { get; private set; }
    public string? Error { get; private set; }

    /// <summary>Nothing more will happen to it: done, failed or let go.</summary>
    public bool IsSettled => IsDone || dropped;

    public float Progress => totalBytes == 0 ? 0f : fetches.Sum(f => f.Received) / (float)totalBytes;

    public void Advance()
    {
        if (IsDone || dropped) return;
        if (assembly == null && !Build()) return;
        try
        {
            if (!assembly!.Advance()) return;
            Value = assembly.Value;
            assembly = null;
            Made();
        }
        catch (Exception e)
        {
            assembly!.Abandon();
            assembly = null;
            Finish($"Content '{fetches[0].Entry.Address}' couldn't be loaded: {e.Message}");
        }
    }

    /// <summary>Once every fetch is in, makes the asset or starts its assembly; false until then or when it failed.</summary>
    private bool Build()
    {
        var all = true;
        foreach (var f in fetches)
        {
            f.Advance();
            if (f.Error != null) { Finish(f.Error); return false; }
            all &= f.IsDone;
        }
        if (!all) return false;
        var main = fetches[0];
        var dependencies = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var f in fetches.Skip(1)) dependencies[f.Entry.Address] = f.Bytes!;
        try
        {
            var made = build(main.Entry, main.Bytes!, dependencies);
            if (made is IAssetAssembly staged)
            {
                assembly = staged;
                return true;
            }
            Value = made;
            Made();
        }
        catch (Exception e)
        {
            Finish($"Content '{main.Entry.Address}' couldn't be loaded: {e.Message}");
        }
        return false;
    }

    /// <summary>The last handle let go: stop any work and free what was made.</summary>
    public void Drop()
    {
        if (dropped) return;
        dropped = true;
        foreach (var f in fetches) f.Cancel();
        assembly?.Abandon();
        assembly = null;
        if (Value != null) unload?.Invoke(Value);
        Value = null;
    }

    // A sound's or a page's file can be megabytes, and the asset holds what it needs of it.
    private void Made()
    {
        foreach (var f in fetches) f.ForgetBytes();
        IsDone = true;
    }

    private void Finish(string error)
    {
        foreach (var f in fetches) f.Cancel();
        Error = error;
        IsDone = true;
        failed(this);
    }
}
