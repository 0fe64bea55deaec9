using Sugarcrumb.Platform;

/// <summary>A busy marker in the kitchen doorway and the oven it stands for.</summary>
public sealed record DoorwayMarker(SceneObject? Marker, Oven? Oven);
