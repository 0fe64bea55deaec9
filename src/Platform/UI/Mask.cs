namespace Sugarcrumb.Platform.UI;

/// <summary>Clips the object's children (and itself) to its rectangle; pointer events outside it miss them.</summary>
public sealed class Mask : Component
{
}
