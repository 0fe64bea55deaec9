using System.Buffers;
using System.Buffers.Text;
using System.Numerics;
using System.Text;

namespace QTB_TK.Data;

/// <summary>
/// The wrapping shared by "KVP.data" and "Inventory.data": the JSON text scrambled with the
/// file's XOR key (each UTF-16 character with the key's character at its index), held as one
/// string in the remoting binary format, Base64 on one line that ends with a line feed. The work
/// is done in buffers from the shared pool, so a large save makes no garbage but the file's bytes.
/// </summary>
public sealed class SaveFileCodec
{
    /// <summary>The key repeated to about this many characters, so scrambling runs in vectors.</summary>
    private const int KEY_STREAM_CHARS = 4096;

    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>The key repeated end to end, a whole number of times.</summary>
    private readonly char[] keyStream;

    public SaveFileCodec(string xorKey)
    {
        // A non-ASCII key could turn a letter into half of a surrogate pair, which UTF-8 cannot hold.
        if (xorKey.Length == 0 || xorKey.Any(c => c >= 0x80))
            throw new ArgumentException("The scrambling key must be non-empty ASCII.", nameof(xorKey));
        XorKey = xorKey;
        keyStream = new char[(KEY_STREAM_CHARS / xorKey.Length + 1) * xorKey.Length];
        for (var i = 0; i < keyStream.Length; i++) keyStream[i] = xorKey[i % xorKey.Length];
    }

    public string XorKey { get; }

    /// <summary>The file's bytes for a JSON text.</summary>
    public byte[] Encode(ReadOnlySpan<char> json)
    {
        var scrambled = ArrayPool<char>.Shared.Rent(Math.Max(1, json.Length));
        try
        {
            var text = scrambled.AsSpan(0, json.Length);
            Scramble(json, text);
            var recordLength = NrbfString.RecordLength(text, out var textLength);
            var record = ArrayPool<byte>.Shared.Rent(recordLength);
            try
            {
                NrbfString.Write(text, textLength, record.AsSpan(0, recordLength));
                var file = new byte[Base64.GetMaxEncodedToUtf8Length(recordLength) + 1];
                Base64.EncodeToUtf8(record.AsSpan(0, recordLength), file, out _, out var written);
                file[written] = (byte)'\n';
                return file;
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(record);
            }
        }
        finally
        {
            ArrayPool<char>.Shared.Return(scrambled);
        }
    }

    /// <summary>The file's text: Base64 plus a line feed.</summary>
    public string EncodeText(string json) => Encoding.ASCII.GetString(Encode(json));

    /// <summary>The JSON text held in a file's bytes; <see cref="SaveFileFormatException"/> when they are not that.</summary>
    public string Decode(ReadOnlySpan<byte> file) => Decode(file, static json => Utf8NoBom.GetString(json));

    /// <summary>
    /// Hands the JSON text held in a file's bytes, as UTF-8, to <paramref name="parse"/>;
    /// <see cref="SaveFileFormatException"/> when they are not that.
    /// </summary>
    public T Decode<T>(ReadOnlySpan<byte> file, Func<ReadOnlySpan<byte>, T> parse)
    {
        if (file.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) file = file[3..];
        if (!System.Text.Ascii.IsValid(file)) throw new SaveFileFormatException("the file is not Base64 text");
        var payload = ArrayPool<byte>.Shared.Rent(Math.Max(1, Base64.GetMaxDecodedFromUtf8Length(file.Length)));
        char[]? chars = null;
        byte[]? json = null;
        try
        {
            var record = DecodeBase64(file, payload);
            var text = NrbfString.ReadUtf8(record);
            chars = ArrayPool<char>.Shared.Rent(Math.Max(1, text.Length));
            var count = Utf8NoBom.GetChars(text, chars);
            var unscrambled = chars.AsSpan(0, count);
            Scramble(unscrambled, unscrambled);
            json = ArrayPool<byte>.Shared.Rent(Math.Max(1, Utf8NoBom.GetMaxByteCount(count)));
            var length = Utf8NoBom.GetBytes(unscrambled, json);
            return parse(json.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(payload);
            if (chars != null) ArrayPool<char>.Shared.Return(chars);
            if (json != null) ArrayPool<byte>.Shared.Return(json);
        }
    }

    /// <summary>The record the Base64 text holds, decoded into <paramref name="into"/>.</summary>
    private static ReadOnlySpan<byte> DecodeBase64(ReadOnlySpan<byte> file, byte[] into)
    {
        // The file is one line; line ends and other white space are allowed anywhere, as they
        // are by the platform's own Base64 reading.
        if (Base64.DecodeFromUtf8(file, into, out var consumed, out var written) == OperationStatus.Done && consumed == file.Length)
            return into.AsSpan(0, written);
        try { return Convert.FromBase64String(Encoding.ASCII.GetString(file)); }
        catch (FormatException) { throw new SaveFileFormatException("the file is not Base64 text"); }
    }

    /// <summary>XORs the text with the key, character by character from the first (its own inverse); the two may be the same span.</summary>
    private void Scramble(ReadOnlySpan<char> from, Span<char> into)
    {
        var stream = keyStream.AsSpan();
        for (var at = 0; at < from.Length; at += stream.Length)
        {
            var count = Math.Min(stream.Length, from.Length - at);
            var source = from.Slice(at, count);
            var target = into.Slice(at, count);
            var i = 0;
            if (Vector.IsHardwareAccelerated)
            {
                var width = Vector<ushort>.Count;
                var sourceWords = System.Runtime.InteropServices.MemoryMarshal.Cast<char, ushort>(source);
                var keyWords = System.Runtime.InteropServices.MemoryMarshal.Cast<char, ushort>(stream);
                var targetWords = System.Runtime.InteropServices.MemoryMarshal.Cast<char, ushort>(target);
                for (; i + width <= count; i += width)
                    (new Vector<ushort>(sourceWords[i..]) ^ new Vector<ushort>(keyWords[i..])).CopyTo(targetWords[i..]);
            }
            for (; i < count; i++) target[i] = (char)(source[i] ^ stream[i]);
        }
    }
}
