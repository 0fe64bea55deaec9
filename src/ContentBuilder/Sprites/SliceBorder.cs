namespace ContentBuilder.Sprites;

/// <summary>A 9-slice border in 4x pixels (left, bottom, right, top, the order the runtime reads).</summary>
internal readonly record struct SliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static readonly SliceBorder None = new(0, 0, 0, 0);

    public static SliceBorder All(int size) => new(size, size, size, size);

    public int[] AtQuality(int quality) => [Left * quality / 4, Bottom * quality / 4, Right * quality / 4, Top * quality / 4];
}
