namespace QTB_TK.UI.ReleaseNotesSystem;

/// <summary>
/// The toolkit's own release-notes window, for a game that has none of its own; its labels are
/// authored in the advanced slot of each <see cref="TextObject"/>.
/// </summary>
public sealed class ReleaseNotesPopup_CUSTOM : ReleaseNotesPopup
{
    public new const string TITLE_PREFIX = "NEW STUFF IN V";

    public override void Display() => DrawPage(TITLE_PREFIX);
}
