/*
 * Walks the chunks of a RIFF file held in memory to find its sample format and where its samples
 * lie. Parse checks the 12-byte header, then steps from chunk to chunk, keeping the format until a
 * data chunk lets it return. The record holds an offset and a length, not the samples, so reading
 * them needs the same bytes again.
 */
using System.Buffers.Binary;

namespace Sugarcrumb.Platform.Services;

/// <summary>The format and PCM data of a RIFF WAV file.</summary>
public sealed record WavInfo(int channels, int sampleRate, int bitsPerSample, int dataOffset, int dataLength)
{
    /// <summary>
    /// Bytes divided by bytes per second: 176400 bytes of 16-bit stereo at 44100 Hz give 1 second.
    /// </summary>
    public float Length => channels <= 0 || sampleRate <= 0 || bitsPerSample <= 0
        ? 0f
        : dataLength / (float)(channels * sampleRate * (bitsPerSample / 8));

    /// <summary>Reads the header; throws <see cref="FormatException"/> on anything that is not PCM WAV.</summary>
    public static WavInfo Parse(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new FormatException("Not a WAV file.");
        int channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= wav.Length)
        {
            var id = wav.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav.Slice(pos + 4, 4));
            var body = pos + 8;
            if (size < 0 || body + size > wav.Length)
                throw new FormatException("Truncated WAV chunk.");
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(wav.Slice(body, 2)) != 1)
                    throw new FormatException("Only PCM WAV is supported.");
                channels = BinaryPrimitives.ReadInt16LittleEndian(wav.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(wav.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(wav.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) throw new FormatException("WAV data before its format.");
                return new WavInfo(channels, rate, bits, body, size);
            }
            // Chunks start on even offsets and size leaves out the pad byte: a 5-byte body at 20
            // puts the next chunk at 26.
            pos = body + size + (size & 1);
        }
        throw new FormatException("WAV file has no data.");
    }
}
