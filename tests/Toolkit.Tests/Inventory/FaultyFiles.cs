using System.Text;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Inventory;

/// <summary>A data folder whose disk can stop answering reads, or lose power in the middle of writing the inventory file.</summary>
internal sealed class FaultyFiles(IFiles inner) : IFiles
{
    public FaultyFiles() : this(new MemoryFiles()) { }

    public IFiles Inner => inner;

    /// <summary>Every read throws, as a disk that is not there.</summary>
    public bool Unreadable { get; set; }

    /// <summary>The next write of "Inventory.data" leaves half of it in a temporary file and stops, as a crash would.</summary>
    public bool CrashOnWrite { get; set; }

    public string Root => inner.Root;
    public bool Exists(string name) => inner.Exists(name);
    public byte[] ReadAllBytes(string name) => Unreadable ? throw new IOException("the disk is not answering") : inner.ReadAllBytes(name);
    public string ReadAllText(string name) => Encoding.UTF8.GetString(ReadAllBytes(name));
    public void WriteAllText(string name, string text) => WriteAllBytes(name, Encoding.UTF8.GetBytes(text));
    public void AppendAllText(string name, string text) => inner.AppendAllText(name, text);
    public Stream OpenWrite(string name) => inner.OpenWrite(name);
    public void Delete(string name) => inner.Delete(name);
    public void Copy(string from, string to, bool overwrite) => inner.Copy(from, to, overwrite);
    public void Move(string from, string to, bool overwrite) => inner.Move(from, to, overwrite);
    public IReadOnlyList<string> List(string folder = "") => inner.List(folder);

    public void WriteAllBytes(string name, byte[] bytes)
    {
        if (!CrashOnWrite || name != "Inventory.data")
        {
            inner.WriteAllBytes(name, bytes);
            return;
        }
        inner.WriteAllBytes(name + ".tmp-crash", bytes[..(bytes.Length / 2)]);
        throw new IOException("power cut");
    }
}
