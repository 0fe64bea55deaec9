/// <summary>A product of the Spring pack; it is listed in a category of its own.</summary>
public class BakedItem_Spring : PackBakedItem
{
    public override ContentPackController.DLC Pack => ContentPackController.DLC.Spring;
}
