namespace Sugarcrumb.Platform;

/// <summary>
/// The view onto a 2D scene. Our views are laid out in canvas space, so this holds only what the
/// camera-fitting tools decide: the orthographic size, half the visible height in scene units.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;

    /// <summary>Width over height of the window the camera draws into.</summary>
    public float Aspect => Runtime.Aspect;
}
