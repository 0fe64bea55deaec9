using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Puts a pack's pictures on images built before its atlas was loaded: each time the object is
/// shown it asks for the atlas and dresses each image with its sprite by name. An image with no
/// picture yet is not drawn (no white box); a pack switched off and on again, whose atlas was let
/// go and loaded afresh in between, is dressed again.
/// </summary>
public sealed class PackPictures : Component
{
    public string atlas = "";
    public readonly List<(Image image, string sprite)> pictures = new();

    /// <summary>Called once the pictures are on, for what is set up from them (the tree's restock picture).</summary>
    public Action? onDressed;

    private SpriteAtlas? dressedFrom;

    public bool IsDressed => dressedFrom != null;

    protected override void Awake()
    {
        foreach (var (image, _) in pictures)
            if (image.sprite == null) image.Enabled = false;
    }

    protected override void OnEnable()
    {
        AssetManager.Instance?.RequestAtlas(atlas, loaded =>
        {
            if (loaded == null || IsDestroyed || loaded == dressedFrom) return;
            dressedFrom = loaded;
            foreach (var (image, sprite) in pictures)
            {
                if (loaded.GetSprite(sprite) is not { } picture) continue;
                image.sprite = picture;
                image.Enabled = true;
            }
            onDressed?.Invoke();
        });
    }
}
