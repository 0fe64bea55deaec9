using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Keeps a hint's holder over the first row of a scrolling list, so the hand points at that row
/// wherever the list has been scrolled; while the row is out of view the hint is see-through.
/// </summary>
public sealed class GuideRowFollower : Component
{
    public ScrollRect? list;
    public CanvasGroup? group;

    protected override void LateUpdate()
    {
        if (list?.content is not { } content) return;
        var row = FirstShownRow(content.SceneObject);
        if (row != null)
        {
            var rect = row.rect;
            Transform.Position = row.TransformPoint(new Vector2(rect.x, rect.y));
        }
        if (group != null) group.alpha = row != null && list.ViewRect.ContainsWorldPoint(row.WorldRect.center) ? 1f : 0f;
    }

    // A plain loop: this runs every frame the hint shows, and a settled frame allocates nothing.
    private static RectTransform? FirstShownRow(SceneObject content)
    {
        var rows = content.Children;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].ActiveSelf) return rows[i].Transform;
        return null;
    }
}
