using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace QTB_TK.Data;

/// <summary>
/// One string in the .NET remoting binary format: the serialisation header record (root id 1,
/// header id -1, version 1.0), a string object record with id 1, and the message end record.
/// Only this one shape is written or accepted.
/// </summary>
public static class NrbfString
{
    public const byte SERIALIZED_STREAM_HEADER = 0x00;
    public const byte BINARY_OBJECT_STRING = 0x06;
    public const byte MESSAGE_END = 0x0B;
    public const int HEADER_LENGTH = 17;

    private const int OBJECT_ID = 1;

    /// <summary>Where the string's length prefix starts: the header, the record type and its object id.</summary>
    private const int PREFIX_AT = HEADER_LENGTH + 1 + 4;

    /// <summary>
    /// No byte order mark, and throw on invalid data: a lone surrogate or malformed bytes raise an
    /// exception instead of turning into replacement characters.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static byte[] Write(string value)
    {
        var bytes = new byte[RecordLength(value, out var textLength)];
        Write(value, textLength, bytes);
        return bytes;
    }

    /// <summary>
    /// The bytes of the record holding <paramref name="value"/>, and of its text in UTF-8; throws
    /// on text UTF-8 cannot hold (a lone surrogate).
    /// </summary>
    public static int RecordLength(ReadOnlySpan<char> value, out int textLength)
    {
        textLength = StrictUtf8.GetByteCount(value);
        return PREFIX_AT + LengthPrefixSize(textLength) + textLength + 1;
    }

    /// <summary>Writes the record into the <see cref="RecordLength"/> bytes it takes.</summary>
    public static void Write(ReadOnlySpan<char> value, int textLength, Span<byte> record)
    {
        record[0] = SERIALIZED_STREAM_HEADER;
        BinaryPrimitives.WriteInt32LittleEndian(record[1..], OBJECT_ID);
        BinaryPrimitives.WriteInt32LittleEndian(record[5..], -1);
        BinaryPrimitives.WriteInt32LittleEndian(record[9..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(record[13..], 0);
        record[17] = BINARY_OBJECT_STRING;
        BinaryPrimitives.WriteInt32LittleEndian(record[18..], OBJECT_ID);
        var at = PREFIX_AT;
        for (var rest = (uint)textLength; ; rest >>= 7)
        {
            if (rest < 0x80) { record[at++] = (byte)rest; break; }
            record[at++] = (byte)(rest | 0x80);
        }
        at += StrictUtf8.GetBytes(value, record[at..]);
        record[at] = MESSAGE_END;
    }

    public static string Read(ReadOnlySpan<byte> bytes) => Encoding.UTF8.GetString(ReadUtf8(bytes));

    /// <summary>The record's string as the UTF-8 bytes it holds, checked to be valid UTF-8.</summary>
    public static ReadOnlySpan<byte> ReadUtf8(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HEADER_LENGTH + 1 + 4 + 1 + 1) throw Fault("it is too short");
        if (bytes[0] != SERIALIZED_STREAM_HEADER) throw Fault("it does not start with a serialisation header");
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[1..]) != OBJECT_ID) throw Fault("its root id is not 1");
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[9..]) != 1 || BinaryPrimitives.ReadInt32LittleEndian(bytes[13..]) != 0)
            throw Fault("its format version is not 1.0");
        if (bytes[17] != BINARY_OBJECT_STRING) throw Fault($"its record is of type 0x{bytes[17]:X2}, not a string");
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[18..]) != OBJECT_ID) throw Fault("its string's object id is not 1");

        var at = PREFIX_AT;
        var length = 0L;
        for (var shift = 0; ; shift += 7)
        {
            if (shift > 28 || at >= bytes.Length) throw Fault("the string length is malformed");
            var b = bytes[at++];
            length |= (long)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) break;
        }
        if (length > bytes.Length - at - 1) throw Fault("the string runs past the end");
        var text = bytes.Slice(at, (int)length);
        at += (int)length;
        if (bytes[at] != MESSAGE_END) throw Fault("the string is not followed by the message end");
        if (at + 1 != bytes.Length) throw Fault("there is data after the message end");
        if (!Utf8.IsValid(text)) throw Fault("the string is not valid UTF-8");
        return text;
    }

    /// <summary>
    /// Must count as Write's loop does: 127 needs one byte, 128 needs two.
    /// </summary>
    private static int LengthPrefixSize(int length)
    {
        var size = 1;
        for (var rest = (uint)length; rest >= 0x80; rest >>= 7) size++;
        return size;
    }

    private static SaveFileFormatException Fault(string why) => new("the binary record is not one string: " + why);
}
