using System.Numerics;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

namespace QTB_TK.UI.PopupManagerSystem;

/// <summary>
/// The game's one modal message service. Requests are queued and shown one at a time over a
/// dimming overlay; callers hear back only through their button callbacks. A popup is loaded
/// from its template when its turn comes, destroyed when its exit animation has ended, and
/// only then is the next request loaded.
/// </summary>
public sealed partial class PopupManager : Component
{
    public const string EXIT_TRIGGER = "Exit";

    public PopupTemplate[] popupTemplates = [];
    public SceneObject? fullscreenOverlay;
    public List<ButtonProfile> buttonProfiles = new();

    /// <summary>Raised every time a popup has appeared.</summary>
    public readonly UIEvent onPopup = new();

    public Animator? overlayAnimator;
    public SceneObject? activePopupObject;
    public PopupTemplateHandle? activePopupAsyncHandle;
    public readonly Queue<PopupContent> popupQueue = new();

    // The request whose template is loading; shown when the handle is done.
    private PopupContent? loadingContent;

    /// <summary>The scene's popup manager, found on first use and remembered per runtime.</summary>
    public static PopupManager? SharedInstance
    {
        get
        {
            if (!Runtime.HasCurrent) return null;
            var instances = Runtime.Current.Instances;
            if (instances.TryGetValue(typeof(PopupManager), out var known) && known is PopupManager { IsDestroyed: false } manager)
                return manager;
            var found = Runtime.Current.Find<PopupManager>(includeInactive: true);
            if (found != null) instances[typeof(PopupManager)] = found;
            return found;
        }
    }

    /// <summary>True while a popup is on screen.</summary>
    public bool isPopupActive => activePopupObject is { IsDestroyed: false };

    // Busy from the moment a template starts loading until its popup has gone.
    private bool IsBusy => activePopupAsyncHandle != null;

    /// <summary>True while a popup is loading, on screen or leaving, or one waits its turn.</summary>
    public bool HasPopups => IsBusy || popupQueue.Count > 0;

    protected override void Awake()
    {
        overlayAnimator = fullscreenOverlay?.GetComponent<Animator>();
        HideOverlay();
        if (popupTemplates.Length == 0) Print.Error("Popup Manager: ERROR - no templates set!");
    }

    protected override void Update()
    {
        if (loadingContent is { } content && activePopupAsyncHandle is { IsDone: true } handle)
        {
            loadingContent = null;
            ShowLoaded(handle, content);
        }
    }

    protected override void OnDestroy()
    {
        activePopupAsyncHandle?.Release();
        activePopupAsyncHandle = null;
    }

    /// <summary>
    /// Queues a request; <paramref name="images"/> may be null for templates without pictures, and
    /// <paramref name="style"/> recolours the card (a pack's popups wear the pack's colours).
    /// </summary>
    public void Display(PopupTemplateName templateName, IReadOnlyList<PopupButton>? buttons, IReadOnlyList<string>? texts, IReadOnlyList<Sprite>? images = null, Style_PopupBG.Style? style = null)
    {
        if (buttons == null || buttons.Count == 0)
        {
            Print.Error("Cannot display a popup with no buttons!");
            return;
        }
        // Copies, so a caller reusing its lists cannot change a request that is waiting.
        popupQueue.Enqueue(new PopupContent(templateName, buttons.ToArray(), texts?.ToArray() ?? [], images?.ToArray(), style));
        if (IsBusy)
        {
            Print.Console("Popup already active - adding to queue...");
            return;
        }
        LoadFromQueue();
    }

    /// <summary>Starts loading the oldest waiting request's template; does nothing when none waits.</summary>
    public void LoadFromQueue()
    {
        if (popupQueue.Count == 0) return;
        HideOverlay();
        var content = popupQueue.Dequeue();
        var template = FindPopupTemplateByName(content.templateName.ToString());
        if (string.IsNullOrEmpty(template.name) || template.template == null)
        {
            Print.Warning("null template");
            return;
        }
        loadingContent = content;
        activePopupAsyncHandle = template.template.LoadAsync(Clock);
    }

    /// <summary>The first row of the table with that name; the empty row (and an error) when none has it.</summary>
    public PopupTemplate FindPopupTemplateByName(string templateName)
    {
        foreach (var row in popupTemplates)
            if (row.name == templateName) return row;
        Print.Error("Unable to find popup template '" + templateName + "'");
        return default;
    }

    /// <summary>Bound to the overlay's background button; a popup on screen can only be left through its buttons.</summary>
    public void ButtonPressBG()
    {
        if (isPopupActive) return;
        OnPopupExitEnd();
    }

    public void OnPopupExitStart() => overlayAnimator?.SetTrigger(EXIT_TRIGGER);

    /// <summary>Ends the popup on screen (its exit animation is over) and moves on to the next request.</summary>
    public void OnPopupExitEnd()
    {
        if (activePopupObject is { IsDestroyed: false }) Runtime.Destroy(activePopupObject);
        if (activePopupAsyncHandle is { IsValid: true }) activePopupAsyncHandle.Release();
        activePopupAsyncHandle = null;
        loadingContent = null;
        HideOverlay();
        activePopupObject = null;
        LoadFromQueue();
    }

    private void ShowLoaded(PopupTemplateHandle handle, PopupContent content)
    {
        var prefab = handle.Result;
        if (prefab == null)
        {
            // A failed load shows nothing; later requests wait for the next Display or background press.
            handle.Release();
            activePopupAsyncHandle = null;
            return;
        }
        var popup = Runtime.Instantiate(prefab, SceneObject);
        popup.SetAsLastSibling();
        // The entry animation grows it from nothing.
        popup.Transform.localScale = Vector2.Zero;
        activePopupObject = popup;
        var data = popup.GetComponent<PopupData>();
        // Without its slot list a template has no button slots at all.
        if (data == null) Print.Error("Error: Popup '" + popup.name + "' must have at least one button!");
        else data.Init(content.buttons, content.texts, content.images);
        if (content.style is { } style)
        {
            if (popup.GetComponent<Style_PopupBG>() is { } background) background.SetStyle(style);
            else Print.Warning("Popup '" + popup.name + "' has no background to colour.");
        }
        ShowOverlay();
        onPopup.Invoke();
    }

    private void ShowOverlay() => fullscreenOverlay?.SetActive(true);

    private void HideOverlay() => fullscreenOverlay?.SetActive(false);
}
