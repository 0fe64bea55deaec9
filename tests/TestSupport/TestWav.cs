/*
 * Writes a 44-byte RIFF header and leaves the sample bytes after it at the zeros a new array
 * starts with.
 */
using System.Buffers.Binary;

namespace Sugarcrumb.TestSupport;

/// <summary>A silent PCM WAV of a given length, built in memory.</summary>
public static class TestWav
{
    public static byte[] Silence(float seconds, int sampleRate = 44100, int channels = 1, int bits = 16)
    {
        var blockAlign = channels * bits / 8;
        // Seconds are cut to whole frames before the multiplication, so the data never ends inside
        // a frame: 0.5 s of 44100 Hz mono 16-bit is 22050 frames of 2 bytes, 44100 bytes.
        var data = (int)(seconds * sampleRate) * blockAlign;
        var wav = new byte[44 + data];
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out its own first 8 bytes: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), (short)bits);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), data);
        return wav;
    }
}
