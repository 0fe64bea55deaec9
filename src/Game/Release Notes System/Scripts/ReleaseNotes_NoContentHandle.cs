using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;

/// <summary>Tells the player there is no news when the release notes are asked for in a build without any.</summary>
public sealed class ReleaseNotes_NoContentHandle : Component
{
    public const string NO_CONTENT_TEXT = "No new information has been posted at this time.";

    public void NoContentPopup() =>
        PopupManager.SharedInstance?.Display(PopupTemplateName.Simple,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Positive, "OKAY", null)],
            [NO_CONTENT_TEXT]);
}
