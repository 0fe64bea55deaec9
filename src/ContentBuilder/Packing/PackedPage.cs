namespace ContentBuilder.Packing;

/// <summary>One atlas page's size in 4x pixels (multiples of 4).</summary>
internal sealed record PackedPage(int Width, int Height);
