public partial class BakedItem
{
    /// <summary>Product families. The values are stored: they index achievement counters and category tabs.</summary>
    public enum Categories
    {
        /// <summary>Also stands for all categories in queries.</summary>
        Undefined = 0,
        Cake = 1,
        Cookie = 2,
        Muffin = 3,
        Cupcake = 4,
        Donut = 5,
        Bread = 6,
        Pies = 7,
        Specialty = 8,
    }
}
