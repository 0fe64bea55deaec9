/// <summary>A product of the Halloween pack; it is listed in a category of its own.</summary>
public class BakedItem_Halloween : PackBakedItem
{
    public override ContentPackController.DLC Pack => ContentPackController.DLC.Halloween;
}
