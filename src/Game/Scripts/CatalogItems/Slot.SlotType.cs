public partial class Slot
{
    /// <summary>The kind of display slot; a record fits a slot exactly when the two are equal.</summary>
    public enum SlotType
    {
        Undefined = 0,
        Tray = 1,
        Cake = 2,
        Bread = 3,
        Fridge = 4,
        SnackBasket = 5,
    }
}
