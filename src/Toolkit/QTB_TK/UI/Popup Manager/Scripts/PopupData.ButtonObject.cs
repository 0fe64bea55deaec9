using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI.PopupManagerSystem;

public sealed partial class PopupData
{
    /// <summary>One button slot of a template: the pressable object, its picture, its caption and its callback.</summary>
    public sealed class ButtonObject
    {
        public bool closesPopupOnPress = true;
        public SceneObject? buttonObject;
        public Image? image;

        /// <summary>May be empty: a button without a label.</summary>
        public TextObject? text;

        public Action? callback;

        /// <summary>The theme the slot was last given.</summary>
        public ButtonThemes theme;

        private bool HasCaption => text != null && !text.IsNull;

        public void SetButton(PopupButton buttonData, PopupData popupData)
        {
            callback = buttonData.callback;
            theme = buttonData.buttonTheme;
            if (buttonData.buttonTheme == ButtonThemes.None)
            {
                buttonObject?.SetActive(false);
                return;
            }
            if (buttonObject != null)
            {
                var pressed = buttonObject;
                pressed.SetActive(true);
                pressed.GetComponent<Button>()?.onClick.AddListener(() => popupData.ButtonPress(pressed));
            }
            if (HasCaption) text!.text = buttonData.text ?? "";
            if (buttonData.buttonTheme == ButtonThemes.Unprofiled) return;

            var profile = FindButtonProfile(buttonData.buttonTheme);
            if (profile == null)
            {
                Print.Warning("Button Profile is null!");
                return;
            }
            if (image != null)
            {
                if (profile.sprite != null) image.sprite = profile.sprite;
                image.color = profile.bgColor;
            }
            if (HasCaption) text!.color = profile.textColor;
        }

        /// <summary>The manager's first profile named after the theme; null (and a warning) when there is none.</summary>
        public ButtonProfile? FindButtonProfile(ButtonThemes theme)
        {
            var themeName = theme.ToString();
            var profiles = PopupManager.SharedInstance?.buttonProfiles;
            if (profiles != null)
                foreach (var profile in profiles)
                    if (profile != null && profile.profileName == themeName) return profile;
            Print.Warning("Unable to find Button Profile '" + themeName + "'");
            return null;
        }

        /// <summary>Runs the slot's callback, without the press latch or closing.</summary>
        public void Press()
        {
            try
            {
                callback?.Invoke();
            }
            catch (Exception e)
            {
                // A failing callback must not leave the popup stuck half-pressed.
                Print.Error("Popup button callback failed: " + e.GetType().Name + ": " + e.Message);
            }
        }
    }
}
