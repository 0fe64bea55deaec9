using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.UI.PopupManagerSystem;

/// <summary>One load of a <see cref="PopupTemplateAsset"/>: done from the frame after it was started.</summary>
public sealed class PopupTemplateHandle
{
    private readonly PopupTemplateAsset asset;
    private readonly IClock clock;
    private readonly long startFrame;
    private bool released;

    internal PopupTemplateHandle(PopupTemplateAsset asset, IClock clock)
    {
        this.asset = asset;
        this.clock = clock;
        startFrame = clock.FrameCount;
    }

    public bool IsDone => released || clock.FrameCount > startFrame;

    /// <summary>False once released, or when the reference has nothing to load.</summary>
    public bool IsValid => !released && asset.prefab != null;

    /// <summary>The loaded template; null until done, after a failed load and after release.</summary>
    public Prefab? Result => IsDone && IsValid ? asset.prefab : null;

    public void Release()
    {
        if (released) return;
        released = true;
        asset.OnReleased();
    }
}
