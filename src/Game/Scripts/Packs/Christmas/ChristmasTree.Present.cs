public sealed partial class ChristmasTree
{
    /// <summary>A present lying under the tree, from the customer it is named after.</summary>
    public sealed class Present
    {
        public string from = "";
        public string message = "";
        public PresentObject? present;
        public int currencyAmount;
    }
}
