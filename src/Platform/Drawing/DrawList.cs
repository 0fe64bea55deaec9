namespace Sugarcrumb.Platform.Drawing;

/// <summary>
/// What one frame shows, in order (later items on top). Plain data: the desktop renderer
/// submits it in texture batches and tests read it without a GPU.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[1024];

    public int Count { get; private set; }

    /// <summary>Window size in pixels the list was built for.</summary>
    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    public ref DrawItem this[int index] => ref items[index];

    public void Clear() => Count = 0;

    /// <summary>The items, to be rearranged in place (with <see cref="Truncate"/>).</summary>
    internal Span<DrawItem> Writable => items.AsSpan(0, Count);

    /// <summary>Keeps only the first <paramref name="count"/> items.</summary>
    internal void Truncate(int count) => Count = Math.Clamp(count, 0, Count);

    public void Add(in DrawItem item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    /// <summary>Every text run's text, in draw order.</summary>
    public IEnumerable<string> Texts
    {
        get
        {
            for (var i = 0; i < Count; i++)
                if (items[i].kind == DrawKind.Text && items[i].text != null)
                    yield return items[i].text!;
        }
    }

    /// <summary>True when some text run contains the text, or when the runs of one line joined do.</summary>
    public bool ContainsText(string text)
    {
        var line = new System.Text.StringBuilder();
        float lineY = float.NaN;
        for (var i = 0; i < Count; i++)
        {
            ref var item = ref items[i];
            if (item.kind != DrawKind.Text || item.text == null) continue;
            if (item.text.Contains(text, StringComparison.Ordinal)) return true;
            if (MathF.Abs(item.position.Y - lineY) > 0.5f)
            {
                if (line.ToString().Contains(text, StringComparison.Ordinal)) return true;
                line.Clear();
                lineY = item.position.Y;
            }
            line.Append(item.text);
        }
        return line.ToString().Contains(text, StringComparison.Ordinal);
    }

    /// <summary>How many times the texture changes along the list: the least number of batches.</summary>
    public int TextureSwitches()
    {
        var switches = 0;
        object? last = null;
        for (var i = 0; i < Count; i++)
        {
            object? key = items[i].kind == DrawKind.Text ? "text" : items[i].texture;
            if (i == 0 || !Equals(key, last)) switches++;
            last = key;
        }
        return switches;
    }
}
