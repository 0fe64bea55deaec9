using QTB_TK.DebugUtility;
using QTB_TK.Device;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI.PopupManagerSystem;

/// <summary>
/// On the root of every popup template: the template's button, text and picture slots in slot
/// order, filled from a request, and the press latch that lets a popup take one press at a time.
/// </summary>
public sealed partial class PopupData : Component
{
    /// <summary>Captions that leave a question without doing anything, the likeliest first.</summary>
    private static readonly string[] DismissCaptions = ["CANCEL", "NO", "LATER", "BACK", "CLOSE"];

    public List<ButtonObject> buttonObjects = new();
    public List<TextObject> textObjects = new();
    public List<Image> imageObjects = new();
    public bool buttonPressed;

    /// <summary>Fills a freshly made popup's slots; slots past the end of the request are hidden or emptied.</summary>
    public void Init(IReadOnlyList<PopupButton> buttons, IReadOnlyList<string> texts, IReadOnlyList<Sprite>? images)
    {
        buttonPressed = false;
        InitButtons(buttons);
        InitTexts(texts);
        if (images != null) InitImages(images);
    }

    /// <summary>The press handler of every button slot; <paramref name="btn"/> is the pressed button's object.</summary>
    public void ButtonPress(SceneObject btn)
    {
        if (buttonPressed) return;
        buttonPressed = true;
        foreach (var slot in buttonObjects)
        {
            if (slot.buttonObject != btn) continue;
            slot.Press();
            // Closing keeps the latch so nothing else is taken while the popup leaves.
            if (slot.closesPopupOnPress) ClosePopup();
            else buttonPressed = false;
            return;
        }
        // Not one of ours: never let a stray press lock the popup.
        buttonPressed = false;
    }

    public void ClosePopup()
    {
        var animator = GetComponent<Animator>();
        if (animator == null) Print.Warning("Unable to find Animator!");
        else animator.SetTrigger(PopupManager.EXIT_TRIGGER);
        PopupManager.SharedInstance?.OnPopupExitStart();
    }

    /// <summary>Called by the exit animation when it has ended.</summary>
    public void InvokeFinishedEvent()
    {
        var manager = PopupManager.SharedInstance;
        // Only the popup on screen may finish: a stale event must not end its successor.
        if (manager == null || manager.activePopupObject != SceneObject) return;
        manager.OnPopupExitEnd();
    }

    private void InitButtons(IReadOnlyList<PopupButton> buttons)
    {
        if (buttonObjects.Count == 0)
            Print.Error("Error: Popup '" + name + "' must have at least one button!");
        else if (buttons.Count > buttonObjects.Count)
            Print.Warning("More buttons are supplied to popup than available in template.");
        for (var i = 0; i < buttonObjects.Count; i++)
        {
            var data = i < buttons.Count && buttons[i] != null ? buttons[i] : new PopupButton(ButtonThemes.None, "", null);
            buttonObjects[i].SetButton(data, this);
        }
        MarkDismissButton(buttons);
    }

    /// <summary>
    /// The back key presses the button that dismisses the question: the one captioned as a way
    /// out, or the only button there is ("OKAY"). A question with no such button keeps the key.
    /// </summary>
    private void MarkDismissButton(IReadOnlyList<PopupButton> buttons)
    {
        var shown = new List<(ButtonObject slot, string caption)>();
        for (var i = 0; i < buttonObjects.Count && i < buttons.Count; i++)
            if (buttons[i] is { buttonTheme: not ButtonThemes.None } data && buttonObjects[i].buttonObject != null)
                shown.Add((buttonObjects[i], (data.text ?? "").Trim().ToUpperInvariant()));
        var dismiss = shown.Count == 1
            ? shown[0].slot
            : DismissCaptions.Select(c => shown.Find(s => s.caption == c).slot).FirstOrDefault(s => s != null);
        if (dismiss?.buttonObject is { } obj && obj.GetComponent<BackControl>() == null) obj.AddComponent<BackControl>();
    }

    private void InitTexts(IReadOnlyList<string> texts)
    {
        if (texts.Count > textObjects.Count)
            Print.Warning("More text items are supplied to popup than available in template.");
        for (var i = 0; i < textObjects.Count; i++)
            textObjects[i].text = i < texts.Count ? texts[i] ?? "" : "";
    }

    private void InitImages(IReadOnlyList<Sprite> images)
    {
        if (imageObjects.Count == 0)
        {
            if (images.Count > 0) Print.Warning("This popup template doesn't have any images defined.");
            return;
        }
        if (images.Count > imageObjects.Count)
            Print.Warning("More images are supplied to popup than available in template.");
        for (var i = 0; i < imageObjects.Count; i++)
        {
            var picture = i < images.Count ? images[i] : null;
            imageObjects[i].sprite = picture;
            // An unused slot goes fully transparent rather than showing a blank rectangle.
            imageObjects[i].color = picture != null ? Color.white : Color.clear;
        }
    }
}
