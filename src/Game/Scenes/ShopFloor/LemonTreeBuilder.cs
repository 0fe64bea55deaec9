using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds the Spring pack's lemon tree in its pot: pressing it picks its lemons once ripe. Its two
/// pictures (growing and bearing lemons) come from the pack's atlas once it is first shown.
/// </summary>
public static class LemonTreeBuilder
{
    public const string TREE = "LemonTree";
    public const string ATLAS = "Spring";

    public const float HEIGHT = 470;
    // As drawn in the atlas.
    private const float ART_WIDTH = 448, ART_HEIGHT = 672;
    public const float WIDTH = ART_WIDTH * HEIGHT / ART_HEIGHT;

    /// <param name="parent">Where the tree stands; its top-left is the origin.</param>
    /// <param name="x">The tree's left edge.</param>
    /// <param name="foot">Where its pot stands.</param>
    public static TreeLemon Build(SceneObject parent, float x, float foot)
    {
        var root = parent.AddChild(TREE);
        root.Transform.Place(Vector2.Zero, new Vector2(x, foot - HEIGHT), new Vector2(WIDTH, HEIGHT), Vector2.Zero);
        var image = root.AddComponent(new Image { preserveAspect = true, color = Color.white });
        var pictures = root.AddComponent(new PackPictures { atlas = ATLAS });
        pictures.pictures.Add((image, "Spring_LemonTree"));
        var tree = root.AddComponent(new TreeLemon { image = image });
        pictures.onDressed = () =>
        {
            tree.treeNormal = PackSprites.Get(ATLAS, "Spring_LemonTree");
            tree.treeLemons = PackSprites.Get(ATLAS, "Spring_LemonTree_Lemons");
            tree.ShowTree();
        };
        root.AddComponent(new Button { targetGraphic = image, pressedScale = 0.98f }).onClick.AddListener(tree.CollectLemons);
        return tree;
    }
}
