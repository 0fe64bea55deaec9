using Sugarcrumb.Platform.Content;

namespace QTB_TK.AssetManagement;

/// <summary>One requested sprite atlas: its load in flight or done, and whoever waits for it.</summary>
public sealed class AtlasLink
{
    public string atlasName = "";

    /// <summary>Called once with the atlas when it has loaded (null when it failed). Several requesters chain here.</summary>
    public Action<SpriteAtlas?>? callback;

    public ContentHandle<SpriteAtlas>? asyncHandle;
    public SpriteAtlas? atlas;
    public bool isLoaded;
}
