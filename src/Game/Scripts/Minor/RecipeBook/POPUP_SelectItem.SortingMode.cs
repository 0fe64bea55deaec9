public sealed partial class POPUP_SelectItem
{
    public enum SortingMode
    {
        /// <summary>The order the caller passes the items in.</summary>
        Undefined = 0,
        AZ = 1,
        ZA = 2,
        QuantityLowToHigh = 3,
        QuantityHighToLow = 4,
    }
}
