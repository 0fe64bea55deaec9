namespace QTB_TK.Data;

/// <summary>
/// Something the player must be told about a save file: it could not be read and was kept aside,
/// and what was loaded instead. <see cref="Message"/> is the text for the popup.
/// </summary>
/// <param name="FileName">The save file concerned ("KVP.data").</param>
/// <param name="KeptAs">Where the unreadable file now is, or null when the file was only missing.</param>
/// <param name="RestoredFromBackup">Whether the previous save was loaded instead.</param>
/// <param name="Message">What happened, in the player's words.</param>
public sealed record SaveFileNotice(string FileName, string? KeptAs, bool RestoredFromBackup, string Message);
