/*
 * Fixes the save file's wrapping from the outside in: Base64 text with a closing line feed, a
 * binary string record, then JSON whose characters are XORed with a repeating key. Encoding is
 * checked with NrbfDecoder and a hand-worked file, decoding with reformatted and foreign text. The
 * codec takes its key in the constructor, which is also where unusable keys are turned away.
 */
using System.Formats.Nrbf;
using System.Text;
using QTB_TK.Data;

namespace Toolkit.Tests.Data;

public class SaveFileCodecTests
{
    private const string Json = "{\"strings\":{},\"ints\":{\"PlayerMoneyDollars\":12},\"floats\":{},\"bools\":{},\"vector3s\":{}}";

    [Theory]
    [InlineData(DataKVP.XOR_KEY)]
    [InlineData("(Storeroom)")]
    public void The_file_is_base64_of_the_scrambled_string_record_and_a_line_feed(string key)
    {
        var file = new SaveFileCodec(key).Encode(Json);

        // 0xEF would be the first byte of a UTF-8 byte order mark, which the writer must not emit.
        Assert.NotEqual(0xEF, file[0]);
        Assert.Equal((byte)'\n', file[^1]);
        Assert.DoesNotContain((byte)'\n', file[..^1]);
        var record = (PrimitiveTypeRecord<string>)NrbfDecoder.Decode(new MemoryStream(Convert.FromBase64String(Encoding.ASCII.GetString(file))));
        var scrambled = record.Value;
        Assert.Equal(Json.Length, scrambled.Length);
        // The key index wraps with the modulo, so the character at key.Length meets the first key
        // character again.
        for (var i = 0; i < Json.Length; i++)
            Assert.Equal(Json[i] ^ key[i % key.Length], scrambled[i]);
    }

    [Fact]
    public void The_hand_worked_file_of_a_two_letter_text()
    {
        // "{}" XOR "(Z": '{' ^ '(' = 0x53 'S', '}' ^ 'Z' = 0x27 '\''.
        byte[] payload =
        [
            0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
            0x06, 0x01, 0x00, 0x00, 0x00, 0x02, 0x53, 0x27, 0x0B,
        ];
        var expected = Convert.ToBase64String(payload) + "\n";
        var codec = new SaveFileCodec(DataKVP.XOR_KEY);
        Assert.Equal(expected, codec.EncodeText("{}"));
        Assert.Equal("{}", codec.Decode(Encoding.ASCII.GetBytes(expected)));
    }

    [Fact]
    public void Line_breaks_white_space_and_a_byte_order_mark_are_tolerated_on_reading()
    {
        var codec = new SaveFileCodec(DataKVP.XOR_KEY);
        var text = codec.EncodeText(Json).TrimEnd('\n');
        // Breaks the text every 20 characters, as an editor or mail program might, and adds a mark
        // in front and blanks behind.
        var wrapped = "\uFEFF" + string.Join("\r\n", text.Chunk(20).Select(c => new string(c))) + " \r\n";
        Assert.Equal(Json, codec.Decode(Encoding.UTF8.GetBytes(wrapped)));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("QUJD")]
    [InlineData("é")]
    public void Text_that_is_not_the_wrapping_is_refused(string file)
    {
        // "QUJD" is valid Base64 for the three bytes "ABC", so it passes the first layer and must
        // be refused by the record reader.
        Assert.Throws<SaveFileFormatException>(() => new SaveFileCodec(DataKVP.XOR_KEY).Decode(Encoding.UTF8.GetBytes(file)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("clé")]
    public void A_key_that_could_break_the_text_is_refused(string key)
    {
        // An empty key would make the modulo divide by zero. An ASCII key changes only the low
        // seven bits of a character, so half of a surrogate pair stays within its own range.
        Assert.Throws<ArgumentException>(() => new SaveFileCodec(key));
    }
}
