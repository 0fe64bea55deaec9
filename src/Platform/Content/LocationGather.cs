using Sugarcrumb.Platform.Logging;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// Finding the catalog entries that carry some keys (labels or addresses), a slice of the
/// catalog each time it is polled, so a catalog of any size never holds up a frame and its
/// progress can be shown. It fails when no catalog is loaded, when no key is given, or when no
/// entry carries any of the keys: a label that names nothing is a mistake somewhere.
/// </summary>
public sealed class LocationGather : ContentOperation
{
    /// <summary>Entries looked at per poll.</summary>
    public const int ENTRIES_PER_STEP = 64;

    private readonly IReadOnlyList<ContentEntry> entries;
    private readonly List<string> keys;
    private readonly MergeMode mode;
    private readonly List<ContentEntry> found = new();
    private readonly string refusal;
    private int examined;

    internal LocationGather(Logger log, ContentCatalog? catalog, IEnumerable<string> keys, MergeMode mode) : base(log)
    {
        this.keys = keys.Where(k => !string.IsNullOrEmpty(k)).Distinct(StringComparer.Ordinal).ToList();
        this.mode = mode;
        entries = catalog?.Entries ?? [];
        refusal = catalog == null ? "Content locations can't be gathered before the content catalog is loaded."
            : this.keys.Count == 0 ? "No content label or address was given."
            : "";
    }

    /// <summary>The entries found, in catalog order; complete once it succeeded.</summary>
    public IReadOnlyList<ContentEntry> Result => found;

    private protected override void Advance()
    {
        if (refusal.Length > 0)
        {
            Fail(refusal);
            return;
        }
        var end = Math.Min(entries.Count, examined + ENTRIES_PER_STEP);
        for (; examined < end; examined++)
        {
            var entry = entries[examined];
            if (mode == MergeMode.Union ? keys.Any(entry.HasKey) : keys.All(entry.HasKey)) found.Add(entry);
        }
        if (examined < entries.Count) return;
        if (found.Count == 0) Fail("No content carries " + string.Join(mode == MergeMode.Union ? " or " : " and ", keys.Select(k => "'" + k + "'")) + ".");
        else Succeed();
    }

    private protected override float CurrentProgress() => entries.Count == 0 ? 0f : examined / (float)entries.Count;

    private protected override void OnRelease() { }
}
