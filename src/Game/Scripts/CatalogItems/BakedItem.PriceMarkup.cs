public partial class BakedItem
{
    /// <summary>The player's price setting for a product, stored as its value.</summary>
    public enum PriceMarkup
    {
        Undefined = 0,
        Clearance = 1,
        Sale = 2,
        Normal = 3,
        High = 4,
        VeryHigh = 5,
    }
}
