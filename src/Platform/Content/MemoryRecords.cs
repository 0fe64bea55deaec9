namespace Sugarcrumb.Platform.Content;

/// <summary>Records held in memory, by file name: a test's own catalog or a damaged record.</summary>
public sealed class MemoryRecords : IRecordSource
{
    private readonly IReadOnlyDictionary<string, string> records;

    public MemoryRecords(IReadOnlyDictionary<string, string> records)
    {
        this.records = records;
    }

    public string? Read(string name) => records.GetValueOrDefault(name);
}
