using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts a pack's pictures on images built before its atlas was loaded: the first time the object
/// is shown it asks for the atlas and dresses each image with its sprite by name.
/// </summary>
public sealed class PackPictures : Component
{
    public string atlas = "";
    public readonly List<(Image image, string sprite)> pictures = new();

    /// <summary>Called once the pictures are on, for what is set up from them (the tree's restock picture).</summary>
    public Action? onDressed;

    private bool asked;

    public bool IsDressed { get; private set; }

    protected override void OnEnable()
    {
        if (asked || AssetManager.Instance is not { } assets) return;
        asked = true;
        assets.RequestAtlas(atlas, loaded =>
        {
            if (loaded == null || IsDestroyed) return;
            foreach (var (image, sprite) in pictures)
                if (loaded.GetSprite(sprite) is { } picture) image.sprite = picture;
            IsDressed = true;
            onDressed?.Invoke();
        });
    }
}
