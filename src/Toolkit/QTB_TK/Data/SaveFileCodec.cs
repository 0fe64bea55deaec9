using System.Text;
using QTB_TK.SecurityTools;

namespace QTB_TK.Data;

/// <summary>
/// The wrapping shared by "KVP.data" and "Inventory.data": the JSON text scrambled with the
/// file's XOR key, held as one string in the remoting binary format, Base64 on one line that
/// ends with a line feed.
/// </summary>
public sealed class SaveFileCodec
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    public SaveFileCodec(string xorKey)
    {
        // A non-ASCII key could turn a letter into half of a surrogate pair, which UTF-8 cannot hold.
        if (xorKey.Length == 0 || xorKey.Any(c => c >= 0x80))
            throw new ArgumentException("The scrambling key must be non-empty ASCII.", nameof(xorKey));
        XorKey = xorKey;
    }

    public string XorKey { get; }

    /// <summary>The file's bytes for a JSON text.</summary>
    public byte[] Encode(string json) => Utf8NoBom.GetBytes(EncodeText(json));

    /// <summary>The file's text: Base64 plus a line feed.</summary>
    public string EncodeText(string json) =>
        Convert.ToBase64String(NrbfString.Write(SecurityManager.XOR_EncryptDecrypt(json, XorKey))) + "\n";

    /// <summary>The JSON text held in a file's bytes; <see cref="SaveFileFormatException"/> when they are not that.</summary>
    public string Decode(ReadOnlySpan<byte> file)
    {
        if (file.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) file = file[3..];
        foreach (var b in file)
            if (b >= 0x80) throw new SaveFileFormatException("the file is not Base64 text");
        byte[] payload;
        // Convert ignores line ends and other white space, as the format allows.
        try { payload = Convert.FromBase64String(Encoding.ASCII.GetString(file)); }
        catch (FormatException) { throw new SaveFileFormatException("the file is not Base64 text"); }
        return SecurityManager.XOR_EncryptDecrypt(NrbfString.Read(payload), XorKey);
    }
}
