using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// A hold on one loaded asset. Handles to the same address share the asset; it is freed (its
/// textures released) when the last of them is released. Release every handle, failed ones too.
/// </summary>
public sealed class ContentHandle<T> : ContentOperation where T : class
{
    private readonly ContentSystem? owner;
    private readonly Func<object, T?>? select;
    private readonly string missing;
    private AssetSlot? slot;
    private T? result;

    internal ContentHandle(Logger log, ContentSystem owner, AssetSlot slot, string address, Func<object, T?> select, string missing)
        : base(log)
    {
        this.owner = owner;
        this.slot = slot;
        this.select = select;
        this.missing = missing;
        Address = address;
        Poll();
    }

    /// <summary>A handle that failed before it started (unknown address, no catalog).</summary>
    internal ContentHandle(Logger log, string address, string error) : base(log)
    {
        Address = address;
        missing = "";
        Fail(error);
    }

    public string Address { get; }

    /// <summary>The asset once it succeeded; null before, after a failure and after release.</summary>
    public T? Result
    {
        get { Poll(); return result; }
    }

    private protected override void Advance()
    {
        if (slot == null) return;
        slot.Advance();
        if (!slot.IsDone) return;
        if (slot.Error != null) { Fail(slot.Error); return; }
        result = select!(slot.Value!);
        if (result == null) Fail(missing);
        else Succeed();
    }

    private protected override float CurrentProgress() => slot?.Progress ?? 0f;

    private protected override void OnRelease()
    {
        result = null;
        if (slot == null) return;
        owner!.Release(slot);
        slot = null;
    }
}
