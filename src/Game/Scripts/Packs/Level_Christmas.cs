/// <summary>The Christmas pack's level: one step per recipe star of its products.</summary>
public sealed class Level_Christmas : PackLevel<BakedItem_Christmas>
{
}
