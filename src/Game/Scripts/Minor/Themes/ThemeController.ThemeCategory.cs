public sealed partial class ThemeController
{
    /// <summary>The eight themed parts of the bakery: the first four inside, the last four outside.</summary>
    public enum ThemeCategory
    {
        Undefined = 0,
        Walls = 1,
        Lights = 2,
        CounterTops = 3,
        FrontPanels = 4,
        Doors = 5,
        Awnings = 6,
        Windows = 7,
        Buildings = 8,
    }
}
