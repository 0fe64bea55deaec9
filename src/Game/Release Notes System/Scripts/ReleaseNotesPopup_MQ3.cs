using QTB_TK.UI.ReleaseNotesSystem;

/// <summary>The game's release-notes window, titled in the game's own capitals.</summary>
public sealed class ReleaseNotesPopup_MQ3 : ReleaseNotesPopup
{
    public new const string TITLE_PREFIX = "WHAT'S NEW IN VERSION ";

    public override void Display() => DrawPage(TITLE_PREFIX);
}
