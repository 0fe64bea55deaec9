using Sugarcrumb.Platform;

/// <summary>
/// Keeps a pack's piece of the scene (the Christmas tree on the shop floor) shown exactly while its
/// pack is on and that pack's manager is up, following the pack controller as packs are switched.
/// </summary>
public sealed class PackAttraction : Component
{
    public ContentPackController.DLC pack;
    public SceneObject? attraction;

    private ContentPackController? followed;

    protected override void OnEnable() => Follow();

    protected override void Update()
    {
        // The controller may wake after this view; follow it once it is there.
        if (followed == null) Follow();
    }

    protected override void OnDisable()
    {
        if (followed != null)
        {
            followed.OnPackActivated -= Refresh;
            followed.OnPackDeactivated -= Refresh;
        }
        followed = null;
    }

    private void Follow()
    {
        followed = ContentPackController.SharedInstance;
        if (followed != null)
        {
            followed.OnPackActivated += Refresh;
            followed.OnPackDeactivated += Refresh;
        }
        Refresh();
    }

    public void Refresh()
    {
        var on = followed?.ActivePack is { } active && active.product == pack && active.ContentPackManagerOrNull != null;
        attraction?.SetActive(on);
    }
}
