using System.Buffers.Binary;

namespace Sugarcrumb.Platform.Content;

/// <summary>A TrueType or OpenType font file, handed to the host's text renderer as it is.</summary>
public sealed class FontFile
{
    private FontFile(string address, byte[] bytes)
    {
        Address = address;
        Bytes = bytes;
    }

    public string Address { get; }
    public byte[] Bytes { get; }

    /// <summary>Throws <see cref="FormatException"/> unless the bytes start like a font file.</summary>
    public static FontFile FromBytes(string address, byte[] bytes)
    {
        var tag = bytes.Length >= 12 ? BinaryPrimitives.ReadUInt32BigEndian(bytes) : 0u;
        // 0x00010000 is TrueType; 'OTTO', 'true' and 'ttcf' are the other sfnt tags.
        if (tag is not (0x00010000u or 0x4F54544Fu or 0x74727565u or 0x74746366u))
            throw new FormatException($"{address} is not a TrueType or OpenType font.");
        return new FontFile(address, bytes);
    }
}
