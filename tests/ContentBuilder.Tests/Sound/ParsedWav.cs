/*
 * Decodes WAV bytes by fixed offsets and checks nothing itself, so that tests can compare every
 * header field with what they expect. Numbers are read as little-endian, and the samples as 16-bit
 * values from byte 44 on.
 */
using System.Buffers.Binary;
using System.Text;

namespace ContentBuilder.Tests.Sound;

/// <summary>The fields of a canonical 44-byte-header PCM WAV file, read back for checking.</summary>
internal sealed record ParsedWav(string Riff, int RiffSize, string Wave, string FmtId, int FmtSize, int Format,
    int Channels, int SampleRate, int ByteRate, int BlockAlign, int Bits, string DataId, int DataSize, short[] Samples)
{
    public static ParsedWav Read(byte[] bytes)
    {
        var span = bytes.AsSpan();
        string Id(int at) => Encoding.ASCII.GetString(bytes, at, 4);
        int dataSize = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        // The count comes from the real file length, not from the header's data size, so the two
        // can be compared. A 44-byte file gives no samples, and an odd last byte is dropped.
        var samples = new short[Math.Max(0, (bytes.Length - 44) / 2)];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 2 * i)..]);
        return new ParsedWav(Id(0), BinaryPrimitives.ReadInt32LittleEndian(span[4..]), Id(8), Id(12),
            BinaryPrimitives.ReadInt32LittleEndian(span[16..]), BinaryPrimitives.ReadInt16LittleEndian(span[20..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[22..]), BinaryPrimitives.ReadInt32LittleEndian(span[24..]),
            BinaryPrimitives.ReadInt32LittleEndian(span[28..]), BinaryPrimitives.ReadInt16LittleEndian(span[32..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[34..]), Id(36), dataSize, samples);
    }

    /// <summary>
    /// Holds for mono sound, as the channel count is not divided out.
    /// </summary>
    public double Seconds => (double)Samples.Length / SampleRate;
}
