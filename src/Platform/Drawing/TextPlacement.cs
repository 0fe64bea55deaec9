namespace Sugarcrumb.Platform.Drawing;

/// <summary>What a host tells the batcher about a label: the key of the texture it is drawn from and the rectangle it paints.</summary>
public readonly record struct TextPlacement(int key, Rect bounds);
