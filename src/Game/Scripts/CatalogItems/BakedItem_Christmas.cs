/// <summary>A product of the Christmas pack; it is listed in a category of its own.</summary>
public class BakedItem_Christmas : BakedItem
{
    public override bool IsContentPackItem => true;
}
