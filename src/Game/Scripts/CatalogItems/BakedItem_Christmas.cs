/// <summary>A product of the Christmas pack; it is listed in a category of its own.</summary>
public class BakedItem_Christmas : PackBakedItem
{
    public override ContentPackController.DLC Pack => ContentPackController.DLC.Christmas;
}
