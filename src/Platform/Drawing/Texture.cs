namespace Sugarcrumb.Platform.Drawing;

/// <summary>A GPU texture as the game knows it; <see cref="Native"/> belongs to the host.</summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string name, int width, int height, object? native = null)
    {
        Id = Interlocked.Increment(ref nextId);
        BatchKey = Id;
        Name = name;
        Width = width;
        Height = height;
        Native = native;
    }

    public int Id { get; }

    /// <summary>What the draw batcher groups by: the id of the texture the host really binds, which several may share.</summary>
    public int BatchKey { get; set; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public object? Native { get; set; }
    public bool IsReleased { get; private set; }

    public void MarkReleased() => IsReleased = true;
}
