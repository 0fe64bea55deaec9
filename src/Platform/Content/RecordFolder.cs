namespace Sugarcrumb.Platform.Content;

/// <summary>Records read from a folder; a name with a folder part in it never leaves the folder.</summary>
public sealed class RecordFolder : IRecordSource
{
    /// <summary>The records copied beside the program when it is built.</summary>
    public static readonly RecordFolder Shipped = new(Path.Combine(AppContext.BaseDirectory, "content", "records"));

    public RecordFolder(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    public string? Read(string name)
    {
        if (name.Length == 0 || name != Path.GetFileName(name)) return null;
        var path = Path.Combine(Folder, name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
