using System.Collections;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

namespace QTB_TK.UI.Survey;

/// <summary>
/// The survey's popups: the question, the answers' follow-ups and the thanks. A game supplies
/// their texts by overriding the four Display operations; the answer handlers are shared.
/// </summary>
public abstract class SurveyPopups : Component
{
    /// <summary>Long enough for the question's popup to have closed before the follow-up is asked for.</summary>
    public const float POPUP_DELAY = 0.8f;

    public virtual void DisplaySurveyPopup() => Unimplemented(nameof(DisplaySurveyPopup));
    public virtual void DisplayYesPopup() => Unimplemented(nameof(DisplayYesPopup));
    public virtual void DisplayNoPopup() => Unimplemented(nameof(DisplayNoPopup));
    public virtual void DisplayThankyou() => Unimplemented(nameof(DisplayThankyou));

    public void Yes() => StartSequence(After(POPUP_DELAY, DisplayYesPopup));

    public void No() => StartSequence(After(POPUP_DELAY, DisplayNoPopup));

    public void Later() => Controller?.Later();

    public void OpenRatingURL() => Controller?.OpenRatingURL();

    public void OpenFeedbackURL() => Controller?.OpenFeedbackURL();

    private SurveyController? Controller => GetComponent<SurveyController>() ?? SurveyController.SharedInstance;

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private static void Unimplemented(string operation) => Print.Warning("Unimplemented override for " + operation);
}
