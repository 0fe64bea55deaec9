using System.Buffers;
using System.Globalization;

namespace QTB_TK.Data;

/// <summary>
/// The compact JSON of a save file as it is written, in a buffer from the shared pool (given back
/// on <see cref="Dispose"/>), so writing a large store makes no garbage but the file itself.
/// String escaping and the float form are the save files' own and must come out the same every time.
/// </summary>
public sealed class SaveJsonText : IDisposable
{
    private const string HEX = "0123456789abcdef";

    private char[] buffer;
    private int length;

    public SaveJsonText(int capacity = 256)
    {
        buffer = ArrayPool<char>.Shared.Rent(Math.Max(16, capacity));
    }

    public ReadOnlySpan<char> Span => buffer.AsSpan(0, length);

    public void Append(char c)
    {
        if (length == buffer.Length) Grow(1);
        buffer[length++] = c;
    }

    public void Append(ReadOnlySpan<char> text)
    {
        if (length + text.Length > buffer.Length) Grow(text.Length);
        text.CopyTo(buffer.AsSpan(length));
        length += text.Length;
    }

    public void Append(int value)
    {
        if (length + 11 > buffer.Length) Grow(11);
        value.TryFormat(buffer.AsSpan(length), out var written, default, CultureInfo.InvariantCulture);
        length += written;
    }

    /// <summary>
    /// A quoted JSON string. A lone surrogate (not valid text, so not storable as UTF-8) becomes
    /// U+FFFD; everything else, non-ASCII included, is kept as it is.
    /// </summary>
    public void AppendString(string value)
    {
        Append('"');
        var run = 0;
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (c >= 0x20 && c != '"' && c != '\\' && !char.IsSurrogate(c)) continue;
            // Plain characters go over in runs.
            Append(value.AsSpan(run, i - run));
            switch (c)
            {
                case '"': Append("\\\""); break;
                case '\\': Append("\\\\"); break;
                case '\n': Append("\\n"); break;
                case '\r': Append("\\r"); break;
                case '\t': Append("\\t"); break;
                case '\b': Append("\\b"); break;
                case '\f': Append("\\f"); break;
                default:
                    if (c < 0x20)
                    {
                        Append("\\u00");
                        Append(HEX[c >> 4]);
                        Append(HEX[c & 0xF]);
                    }
                    else if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                    {
                        Append(c);
                        Append(value[++i]);
                    }
                    else
                    {
                        Append('\uFFFD');
                    }
                    break;
            }
            run = i + 1;
        }
        Append(value.AsSpan(run));
        Append('"');
    }

    /// <summary>
    /// The shortest text that reads back as the same float, always with a decimal point
    /// ("3.0", "0.25", "1.0E+20"); NaN and the infinities as the strings of <see cref="SaveJson"/>.
    /// </summary>
    public void AppendFloat(float value)
    {
        if (float.IsNaN(value)) { Append('"'); Append(SaveJson.NAN); Append('"'); return; }
        if (float.IsPositiveInfinity(value)) { Append('"'); Append(SaveJson.POSITIVE_INFINITY); Append('"'); return; }
        if (float.IsNegativeInfinity(value)) { Append('"'); Append(SaveJson.NEGATIVE_INFINITY); Append('"'); return; }
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out var written, "R", CultureInfo.InvariantCulture);
        text = text[..written];
        if (text.Contains('.')) { Append(text); return; }
        var e = text.IndexOf('E');
        if (e < 0)
        {
            Append(text);
            Append(".0");
            return;
        }
        Append(text[..e]);
        Append(".0");
        Append(text[e..]);
    }

    public override string ToString() => new(Span);

    public void Dispose()
    {
        var rented = buffer;
        buffer = [];
        length = 0;
        if (rented.Length > 0) ArrayPool<char>.Shared.Return(rented);
    }

    private void Grow(int more)
    {
        var larger = ArrayPool<char>.Shared.Rent(Math.Max(buffer.Length * 2, length + more));
        Span.CopyTo(larger);
        if (buffer.Length > 0) ArrayPool<char>.Shared.Return(buffer);
        buffer = larger;
    }
}
