/*
 * Holds the survey's wording and pairs each popup with its template, texts and button callbacks.
 * The callbacks it names but does not declare come from the base class, so the flow between popups
 * runs through there.
 */
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.Survey;

/// <summary>The game's words for the satisfaction survey and the rating request.</summary>
public sealed class SurveyPopups_MQ3 : SurveyPopups
{
    public const string SURVEY_TEXT = "Are you enjoying this game?";
    public const string YES_TITLE = "That's Fantastic!";
    public const string YES_TEXT = "Can you give us a 5 star review?\n★ ★ ★ ★ ★\n\nIt helps a lot and enables us to keep adding more content and features.\n";
    public const string NO_TITLE = "          We're sorry to hear that!          ";
    public const string NO_TEXT = "\nWhat would you change to make it better?\n";
    public const string THANK_YOU_TEXT = "\nThank you very much!\n";

    public override void DisplaySurveyPopup() =>
        Show(PopupTemplateName.Simple, PopupButton.Choice("NOT REALLY", No, ButtonThemes.Positive, "YES I AM", Yes), [SURVEY_TEXT]);

    public override void DisplayYesPopup() =>
        Show(PopupTemplateName.SimpleTitle, PopupButton.Choice("LATER", Later, ButtonThemes.Positive, "SURE", OpenRatingURL), [YES_TITLE, YES_TEXT]);

    /// <summary>
    /// Unlike LATER in the rating popup, the left button passes null, so declining here calls back
    /// into no survey code.
    /// </summary>
    public override void DisplayNoPopup() =>
        Show(PopupTemplateName.SimpleTitle, PopupButton.Choice("I DON'T KNOW", null, ButtonThemes.Positive, "MESSAGE US", OpenFeedbackURL), [NO_TITLE, NO_TEXT]);

    /// <summary>
    /// Still passes two buttons: the first is a blank entry with no theme, label or callback, and
    /// CLOSE is second.
    /// </summary>
    public override void DisplayThankyou() =>
        Show(PopupTemplateName.Simple, [new(ButtonThemes.None, "", null), new(ButtonThemes.Normal, "CLOSE", null)], [THANK_YOU_TEXT]);

    /// <summary>
    /// Without a popup manager the call is skipped silently, so no button callback can follow.
    /// Texts go in template order: SimpleTitle gets title then body, Simple only a body.
    /// </summary>
    private static void Show(PopupTemplateName template, PopupButton[] buttons, string[] texts) =>
        PopupManager.SharedInstance?.Display(template, buttons, texts);
}
