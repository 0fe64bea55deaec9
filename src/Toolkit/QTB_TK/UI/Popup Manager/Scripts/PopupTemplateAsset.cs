using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.UI.PopupManagerSystem;

/// <summary>
/// A popup template as the manager's table refers to it. It is loaded on demand for every popup
/// shown and released once that popup is gone, like any other loaded asset; the load finishes in
/// a later frame so callers never rely on getting the popup at once.
/// </summary>
public sealed class PopupTemplateAsset
{
    public PopupTemplateAsset(Prefab? prefab)
    {
        this.prefab = prefab;
    }

    /// <summary>The template itself; null stands for a reference that cannot be loaded.</summary>
    public readonly Prefab? prefab;

    /// <summary>Handles loaded and not yet released.</summary>
    public int LiveHandles { get; private set; }

    /// <summary>Every load ever started, released or not.</summary>
    public int LoadCount { get; private set; }

    public PopupTemplateHandle LoadAsync(IClock clock)
    {
        LoadCount++;
        LiveHandles++;
        return new PopupTemplateHandle(this, clock);
    }

    internal void OnReleased() => LiveHandles--;
}
