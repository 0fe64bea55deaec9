namespace QTB_TK.Data;

/// <summary>A save file's bytes are not the wrapping or the JSON they should be.</summary>
public sealed class SaveFileFormatException : Exception
{
    public SaveFileFormatException(string message) : base(message) { }

    public SaveFileFormatException(string message, Exception inner) : base(message, inner) { }
}
