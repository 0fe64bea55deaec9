using System.Globalization;
using System.Numerics;
using QTB_TK.AssetManagement;
using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI.ReleaseNotesSystem;

/// <summary>
/// Shows the release notes once after an update: the build carries the number of its content
/// release, and the device remembers the last number whose notes were shown. The notes can
/// also be asked for at any time; a build without notes then says there is nothing new.
/// </summary>
public sealed class ReleaseNotesPopupManager : StaticInstance<ReleaseNotesPopupManager>
{
    /// <summary>Platform preference (shared by every profile): the release number last shown.</summary>
    public const string PPKEY_CONTENT_RELEASE_NUMBER = "ContentReleaseNumber";

    public const string EXIT_TRIGGER = "Exit";

    /// <summary>The content release this build carries; 0 means no release notes.</summary>
    public float contentReleaseNumber;

    /// <summary>The atlas of the notes' pictures, let go when the window goes.</summary>
    public string spriteAtlasPrefix = "Promo";

    /// <summary>The window, loaded when it is to be shown.</summary>
    public PopupTemplateAsset? popupTemplate;

    /// <summary>Dims the game behind the window.</summary>
    public SceneObject? fullscreenOverlay;

    /// <summary>Raised when the notes are asked for but this build has none.</summary>
    public readonly UIEvent noContentEvent = new();

    public SoundKeys? soundPopupDisplay;
    public SoundKeys? soundPopupClose;
    public SoundKeys? soundPopupButton;

    /// <summary>The window now shown, or null.</summary>
    public SceneObject? objPopup;
    public PopupTemplateHandle? popupHandle;

    /// <summary>The scene's manager, found on first use.</summary>
    public static ReleaseNotesPopupManager? SharedInstance => Instance;

    /// <summary>True from the moment the window starts loading until it has gone.</summary>
    public bool IsShowing => popupHandle != null;

    protected override void Awake()
    {
        base.Awake();
        fullscreenOverlay?.SetActive(false);
    }

    protected override void Update()
    {
        if (objPopup == null && popupHandle is { IsDone: true } handle) ShowLoaded(handle);
    }

    protected override void OnDestroy()
    {
        popupHandle?.Release();
        popupHandle = null;
        base.OnDestroy();
    }

    /// <summary>
    /// At start-up (not forced): the window opens only when this build's release is new to the
    /// device. Forced: it opens whenever the build has notes, and otherwise says there are none.
    /// </summary>
    public void DisplayLatestReleaseNotes(bool forceTrigger)
    {
        fullscreenOverlay?.SetActive(false);
        var preferences = Runtime.Preferences;
        var stored = preferences.GetFloat(PPKEY_CONTENT_RELEASE_NUMBER, 0f);
        if (contentReleaseNumber != 0f && contentReleaseNumber != stored)
        {
            Print.Console("Content Release Number changed from " + Number(stored) + " to " + Number(contentReleaseNumber));
            preferences.SetFloat(PPKEY_CONTENT_RELEASE_NUMBER, contentReleaseNumber);
            preferences.Save();
            Display();
        }
        else if (contentReleaseNumber != 0f)
        {
            if (forceTrigger) Display();
        }
        else if (forceTrigger)
        {
            noContentEvent.Invoke();
        }
    }

    /// <summary>Starts loading the window; it appears in a later frame. Asking again while it is up does nothing.</summary>
    public void Display()
    {
        if (IsShowing) return;
        if (popupTemplate == null)
        {
            Print.Warning(name + ": no release notes window is set.");
            return;
        }
        popupHandle = popupTemplate.LoadAsync(Clock);
    }

    /// <summary>Starts the window's and the overlay's exit; the window's animation ends it.</summary>
    public void ClosePopup()
    {
        if (objPopup == null) return;
        var animator = objPopup.GetComponent<Animator>();
        if (animator == null)
        {
            // Nothing would ever end the window, so it goes now.
            Print.Warning("Unable to find Animator!");
            ReleasePopup();
            return;
        }
        animator.SetTrigger(EXIT_TRIGGER);
        fullscreenOverlay?.GetComponent<Animator>()?.SetTrigger(EXIT_TRIGGER);
        Play(soundPopupClose);
    }

    /// <summary>Removes the window and lets its template and its pictures go.</summary>
    public void ReleasePopup()
    {
        if (objPopup == null && popupHandle == null) return;
        if (objPopup is { IsDestroyed: false }) Runtime.Destroy(objPopup);
        objPopup = null;
        popupHandle?.Release();
        popupHandle = null;
        fullscreenOverlay?.SetActive(false);
        if (AssetManager.loadedSpriteAtlases.ContainsKey(spriteAtlasPrefix)) AssetManager.Instance?.ReleaseAtlas(spriteAtlasPrefix);
    }

    public void PlayButtonSound() => Play(soundPopupButton);

    private void ShowLoaded(PopupTemplateHandle handle)
    {
        if (handle.Result is not { } template)
        {
            Print.Warning(name + ": the release notes window could not be loaded.");
            handle.Release();
            popupHandle = null;
            return;
        }
        var popup = Runtime.Instantiate(template, SceneObject);
        // Its entry animation grows it from nothing, over everything else the manager holds.
        popup.Transform.localScale = Vector2.Zero;
        popup.SetAsLastSibling();
        objPopup = popup;
        Play(soundPopupDisplay);
        fullscreenOverlay?.SetActive(true);
    }

    private static void Play(SoundKeys? sound)
    {
        // Scenes without sound (tests, tools) stay quiet rather than warn.
        if (sound is { } key && SoundManager.Instance != null) SoundManager.PlaySound(key);
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
