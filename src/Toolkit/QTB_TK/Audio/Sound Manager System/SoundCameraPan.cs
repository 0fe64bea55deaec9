using System.Globalization;
using System.Numerics;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;
using SceneCamera = Sugarcrumb.Platform.Camera;

namespace QTB_TK.Audio;

/// <summary>
/// Pans a (usually looping) sound by how far the camera is from this object: full left at
/// <see cref="leftCap"/>, full right at <see cref="rightCap"/>, on a straight line in between and
/// beyond. The audio service limits the pan to its range.
/// </summary>
public sealed class SoundCameraPan : Component
{
    public const float REFRESH_INTERVAL = 0.1f;

    public bool debug;
    public float leftCap = 95f;
    public float rightCap = 105f;
    public IAudioSource? currentAudio;
    public float refreshTimer;

    private SceneCamera? cachedCamera;

    protected override void Update()
    {
        if (currentAudio is not { IsPlaying: true }) return;
        refreshTimer -= Clock.DeltaTime;
        if (refreshTimer > 0f) return;
        refreshTimer = REFRESH_INTERVAL;

        var d = CameraDistance();
        var pan = PanAt(d);
        currentAudio.Pan = pan;
        if (debug) Print.Console(d.ToString(CultureInfo.InvariantCulture) + " -> " + pan.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>1 at the left cap, -1 at the right cap, linear and unclamped.</summary>
    public float PanAt(float distance)
    {
        var span = rightCap - leftCap;
        if (span == 0f) return distance <= leftCap ? 1f : -1f;
        return 1f - 2f * (distance - leftCap) / span;
    }

    /// <summary>Distance from the scene's camera to this object; 0 when the scene has no camera.</summary>
    private float CameraDistance()
    {
        if (cachedCamera is not { IsDestroyed: false }) cachedCamera = Runtime.Find<SceneCamera>();
        return cachedCamera == null ? 0f : Vector2.Distance(cachedCamera.Transform.Position, Transform.Position);
    }
}
