/*
 * Builds the smallest usual WAV layout, a 44-byte header followed by the samples, so that sound
 * tests need no audio files. Numbers are written in little-endian order, as the format requires.
 */
using System.Buffers.Binary;

namespace Toolkit.Tests.Sound;

/// <summary>A silent 16-bit mono PCM WAV of a given length, built in memory.</summary>
internal static class TestWav
{
    public static byte[] Silence(float seconds, int sampleRate = 8000)
    {
        // The cast drops any part of a sample before doubling, so the length stays a whole number
        // of 2-byte samples. Half a second at 8000 Hz gives 4000 samples, or 8000 bytes.
        var dataLength = (int)(seconds * sampleRate) * 2;
        // A new array is filled with zeros, which is silence in signed 16-bit PCM, so the samples
        // are never written.
        var wav = new byte[44 + dataLength];
        "RIFF"u8.CopyTo(wav.AsSpan(0));
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + dataLength);
        "WAVE"u8.CopyTo(wav.AsSpan(8));
        "fmt "u8.CopyTo(wav.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), sampleRate);
        // Bytes per second: one channel of 2 bytes per sample. It must change together with the
        // channel count, block size and bit depth around it.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), dataLength);
        return wav;
    }
}
