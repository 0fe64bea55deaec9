/// <summary>The Halloween pack's level: one step per recipe star of its products.</summary>
public sealed class Level_Halloween : PackLevel<BakedItem_Halloween>
{
}
