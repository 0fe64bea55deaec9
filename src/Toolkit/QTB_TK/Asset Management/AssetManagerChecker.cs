using Sugarcrumb.Platform;

namespace QTB_TK.AssetManagement;

/// <summary>Placed in every start-up scene: makes the asset manager from its template when the run has none yet.</summary>
public sealed class AssetManagerChecker : Component
{
    public Prefab? assetManagerTemplate;

    protected override void Awake()
    {
        if (AssetManager.Instance != null || assetManagerTemplate == null) return;
        Runtime.Instantiate(assetManagerTemplate);
    }
}
