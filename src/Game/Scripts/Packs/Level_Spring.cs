/// <summary>The Spring pack's level: one step per recipe star of its products.</summary>
public sealed class Level_Spring : PackLevel<BakedItem_Spring>
{
}
