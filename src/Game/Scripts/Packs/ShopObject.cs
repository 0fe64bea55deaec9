using Sugarcrumb.Platform;

/// <summary>One object a shop item places: the socket it goes into and the template it is made from.</summary>
public sealed class ShopObject
{
    public string socketID = "";
    public Prefab? template;
}
