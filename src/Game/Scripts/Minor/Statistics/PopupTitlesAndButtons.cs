using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.UI.ReleaseNotesSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The parts of the popups open now that a notice over them must leave in view: their titles
/// and their buttons, in screen space. Popups are the game's tagged screens, the popup
/// manager's message, the release notes and the shop floor's order windows.
/// </summary>
public static class PopupTitlesAndButtons
{
    /// <summary>A button at least this much of the screen each way is a backdrop that catches taps, not a button one reads.</summary>
    private const float BACKDROP_SHARE = 0.9f;

    public static List<Rect> Find(Runtime runtime, Rect screen)
    {
        var found = new List<Rect>();
        foreach (var root in OpenPopups(runtime))
        {
            foreach (var button in root.GetComponentsInChildren<Button>())
            {
                if (!button.SceneObject.activeInHierarchy) continue;
                var r = button.Transform.WorldRect;
                if (r.width >= screen.width * BACKDROP_SHARE && r.height >= screen.height * BACKDROP_SHARE) continue;
                found.Add(r);
            }
            foreach (var text in root.GetComponentsInChildren<Text>())
                if (text.display && text.SceneObject.activeInHierarchy && !string.IsNullOrEmpty(text.text)) found.Add(text.Transform.WorldRect);
        }
        return found;
    }

    private static IEnumerable<SceneObject> OpenPopups(Runtime runtime)
    {
        foreach (var tagged in runtime.FindAllWithTag(GameController.POPUP_TAG)) yield return tagged;
        if (PopupManager.SharedInstance?.activePopupObject is { IsDestroyed: false, activeInHierarchy: true } message) yield return message;
        if (ReleaseNotesPopupManager.SharedInstance?.objPopup is { IsDestroyed: false, activeInHierarchy: true } notes) yield return notes;
        if (BakeryController.SharedInstance is { } bakery)
        {
            Component?[] windows = [bakery.orderPopup, bakery.orderReceipt, bakery.orderCompletePopup];
            foreach (var window in windows)
                if (window?.SceneObject is { activeInHierarchy: true } shown) yield return shown;
        }
    }
}
