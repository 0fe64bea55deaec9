namespace Sugarcrumb.Platform.UI;

/// <summary>Lines its children up left to right (see <see cref="LinearLayoutGroup"/>).</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int MainAxis => 0;
}
