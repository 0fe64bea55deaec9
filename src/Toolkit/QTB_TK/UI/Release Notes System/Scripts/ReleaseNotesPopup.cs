using System.Collections;
using System.Numerics;
using QTB_TK.DebugUtility;
using QTB_TK.Device;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI.ReleaseNotesSystem;

/// <summary>
/// The base of every release-notes window: one page per release, newest first on opening,
/// paged with the two buttons, the right one closing the window on the newest page.
/// </summary>
public abstract class ReleaseNotesPopup : Component
{
    public const string TITLE_PREFIX = "What's new in v";
    public const string BUTTON_OLDER = "<<<";
    public const string BUTTON_NEWER = ">>>";
    public const string BUTTON_CLOSE = "CLOSE";

    /// <summary>The read-more caption once no browser took the link: the window stands over the popups, so it says so itself.</summary>
    public const string NO_BROWSER_CAPTION = "NO BROWSER";

    /// <summary>The list is scrolled back only once the new rows have been laid out.</summary>
    public const float SCROLL_RESET_DELAY = 0.01f;

    public ReleaseHistory releaseHistory = new();

    /// <summary>The page shown: an index into the releases.</summary>
    public int selectedIndex;

    public TextObject titleText = new();
    public Image? promoImage;
    public ScrollRect? scrollRect;
    public Button? buttonL;
    public Button? buttonR;
    public TextObject buttonL_Text = new();
    public TextObject buttonR_Text = new();
    public TextObject readMoreText = new();

    /// <summary>The template of one feature row; it carries a <see cref="UI_Feature"/>.</summary>
    public Prefab? featureTemplate;

    private Sequence? scrollReset;

    private int NewestIndex => releaseHistory.releases.Count - 1;

    protected override void Start()
    {
        selectedIndex = NewestIndex;
        Display();
    }

    /// <summary>Draws the page <see cref="selectedIndex"/>.</summary>
    public virtual void Display() => DrawPage(TITLE_PREFIX);

    /// <summary>Draws the page <see cref="selectedIndex"/> with the window's own title prefix.</summary>
    protected void DrawPage(string titlePrefix)
    {
        var releases = releaseHistory.releases;
        selectedIndex = Math.Clamp(selectedIndex, Math.Min(0, NewestIndex), NewestIndex);
        var release = selectedIndex >= 0 ? releases[selectedIndex] : new ReleaseInfo();

        titleText.text = titlePrefix + release.releaseName;
        if (promoImage != null)
        {
            promoImage.sprite = release.promoImage;
            promoImage.color = release.promoImage != null ? Color.white : Color.clear;
        }
        if (scrollRect?.content is { } content)
        {
            ClearFeatureList(content.SceneObject);
            if (featureTemplate != null) RezFeatureList(content.SceneObject, featureTemplate, release.featureList);
        }

        buttonR_Text.text = selectedIndex < NewestIndex ? BUTTON_NEWER : BUTTON_CLOSE;
        // The back key closes the window from its newest page, as CLOSE does.
        if (buttonR?.GetComponent<BackControl>() is { } back) back.Enabled = selectedIndex >= NewestIndex;
        var older = selectedIndex > 0;
        buttonL_Text.text = older ? BUTTON_OLDER : "";
        if (buttonL != null)
        {
            buttonL.interactable = older;
            buttonL.SceneObject.SetActive(older);
        }

        StopSequence(scrollReset);
        scrollReset = StartSequence(ScrollToTop());
    }

    private IEnumerator ScrollToTop()
    {
        yield return Wait.Seconds(SCROLL_RESET_DELAY);
        if (scrollRect?.content is not { } content) yield break;
        scrollRect.StopMovement();
        content.anchoredPosition = Vector2.Zero;
    }

    /// <summary>One page older.</summary>
    public void PressButtonL()
    {
        ReleaseNotesPopupManager.SharedInstance?.PlayButtonSound();
        if (selectedIndex <= 0) return;
        selectedIndex--;
        Display();
    }

    /// <summary>One page newer, or on the newest page, closing the window.</summary>
    public void PressButtonR()
    {
        ReleaseNotesPopupManager.SharedInstance?.PlayButtonSound();
        if (selectedIndex >= NewestIndex)
        {
            ReleaseNotesPopupManager.SharedInstance?.ClosePopup();
            return;
        }
        selectedIndex++;
        Display();
    }

    /// <summary>Opens the page's link in the browser; only web links, since the notes are data.</summary>
    public void OpenReadMoreLink()
    {
        ReleaseNotesPopupManager.SharedInstance?.PlayButtonSound();
        if (selectedIndex < 0) return;
        var link = releaseHistory.releases[selectedIndex].readMoreLink;
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Print.Warning("Release notes: '" + link + "' is not a web link; not opened.");
            return;
        }
        if (!LinkOpener.Open(uri.AbsoluteUri)) readMoreText.text = NO_BROWSER_CAPTION;
    }

    /// <summary>Called by the window's exit animation when it has ended.</summary>
    public void End() => ReleaseNotesPopupManager.SharedInstance?.ReleasePopup();

    /// <summary>Adds one row per feature, in order, under <paramref name="featuresContainer"/>.</summary>
    public void RezFeatureList(SceneObject featuresContainer, Prefab featureObject, IReadOnlyList<Feature> featureList)
    {
        foreach (var feature in featureList)
        {
            var row = Runtime.Instantiate(featureObject, featuresContainer);
            row.GetComponent<UI_Feature>()?.Display(feature);
        }
    }

    /// <summary>Removes every feature row under <paramref name="featuresContainer"/>; anything else there stays.</summary>
    public void ClearFeatureList(SceneObject featuresContainer)
    {
        foreach (var child in featuresContainer.Children.ToList())
        {
            if (child.GetComponent<UI_Feature>() == null) continue;
            // Gone at once, so the new rows take their places in this frame's layout.
            Runtime.DestroyImmediate(child);
        }
    }
}
