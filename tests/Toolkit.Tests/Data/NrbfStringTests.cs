/*
 * Pins the byte layout NrbfString writes and the strictness with which it reads. One hand-worked
 * array, Abc, serves both directions and is the base from which the refusal cases are cut or
 * altered. NrbfDecoder then acts as an independent judge, so a mistake shared by Write and Read
 * would still show.
 */
using System.Formats.Nrbf;
using QTB_TK.Data;

namespace Toolkit.Tests.Data;

public class NrbfStringTests
{
    // Worked out from the record layout: header (root 1, header -1, version 1.0), string record id 1, "abc", end.
    private static readonly byte[] Abc =
    [
        0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
        0x06, 0x01, 0x00, 0x00, 0x00,
        0x03, 0x61, 0x62, 0x63,
        0x0B,
    ];

    [Fact]
    public void Writes_the_hand_worked_bytes_and_reads_them_back()
    {
        Assert.Equal(Abc, NrbfString.Write("abc"));
        Assert.Equal("abc", NrbfString.Read(Abc));
    }

    [Theory]
    [InlineData(0, new byte[] { 0x00 })]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(200, new byte[] { 0xC8, 0x01 })]
    [InlineData(16384, new byte[] { 0x80, 0x80, 0x01 })]
    public void The_length_is_seven_bits_per_byte_low_group_first(int length, byte[] prefix)
    {
        // The header takes 17 bytes and the record type and id take 5, so the length starts at
        // index 22. For 200, the low seven bits are 72, plus the continuation bit gives 0xC8, and
        // 200 >> 7 leaves 0x01. The final 1 in the total is the end record.
        var bytes = NrbfString.Write(new string('a', length));
        Assert.Equal(prefix, bytes[22..(22 + prefix.Length)]);
        Assert.Equal(22 + prefix.Length + length + 1, bytes.Length);
    }

    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("quote \" backslash \\ é ü 漢字 🍰")]
    [InlineData("\u0000\u001f control")]
    public void Microsofts_own_reader_reads_the_same_string(string text)
    {
        var bytes = NrbfString.Write(text);
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        var record = NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal(SerializationRecordType.BinaryObjectString, record.RecordType);
        Assert.Equal(text, ((PrimitiveTypeRecord<string>)record).Value);
    }

    [Fact]
    public void A_long_string_is_read_by_microsofts_reader_too()
    {
        // Each repeat is 17 UTF-8 bytes but 11 chars, so the 51,000 bytes need a three-byte
        // length, and a prefix that counted chars would fail here.
        var text = string.Concat(Enumerable.Repeat("Ünïcödé 🍰 ", 3000));
        var record = NrbfDecoder.Decode(new MemoryStream(NrbfString.Write(text)));
        Assert.Equal(text, ((PrimitiveTypeRecord<string>)record).Value);
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        // Works on a clone, because Abc is shared by the tests and must stay intact.
        byte[] With(int at, byte value) { var b = (byte[])Abc.Clone(); b[at] = value; return b; }
        return new TheoryData<string, byte[]>
        {
            { "another first record", With(0, 0x0C) },
            { "another root id", With(1, 0x02) },
            { "another version", With(9, 0x02) },
            { "a class record instead of a string", With(17, 0x05) },
            { "another object id", With(18, 0x02) },
            { "length past the end", With(22, 0x7F) },
            { "no message end", With(26, 0x00) },
            { "bad UTF-8", With(23, 0xFF) },
            { "truncated", Abc[..20] },
            { "trailing data", [.. Abc, 0x00] },
            { "length never ends", [.. Abc[..22], 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x0B] },
            { "empty", [] },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Anything_but_the_one_string_shape_is_refused(string what, byte[] bytes)
    {
        // The label names the case in the test output; the refusal itself depends on the bytes
        // alone.
        Assert.False(string.IsNullOrEmpty(what));
        Assert.Throws<SaveFileFormatException>(() => NrbfString.Read(bytes));
    }
}
