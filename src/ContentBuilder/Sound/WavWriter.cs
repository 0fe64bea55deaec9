/*
 * Builds a complete WAV file in memory from a span of samples. Encode sizes one array up front,
 * fills in the header at fixed offsets, then writes the samples after it as little-endian 16-bit
 * integers.
 */
using System.Buffers.Binary;

namespace ContentBuilder.Sound;

/// <summary>Encodes mono float samples (full scale = ±1) as a 44.1 kHz 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    public const int SampleRate = SoundClip.Rate;
    private const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        int dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Counts what follows this field: the 44 header bytes less the first 8, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // Clamp lets NaN through, and NaN has no meaningful integer value.
            if (float.IsNaN(s)) throw new ArgumentException($"Sample {i} is NaN.", nameof(samples));
            // Out-of-range samples are held at full scale rather than wrapping around.
            int value = (int)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f, MidpointRounding.AwayFromZero);
            // Scaling by 32767 fits both ends in a short: 1 gives 32767 and -1 gives -32767.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], (short)value);
        }
        return bytes;
    }
}
