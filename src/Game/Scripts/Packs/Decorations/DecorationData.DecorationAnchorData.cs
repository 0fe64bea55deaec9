public sealed partial class DecorationData
{
    /// <summary>The groups one anchor builds.</summary>
    public sealed class DecorationAnchorData
    {
        /// <summary>
        /// Find compares this with an anchor's anchorID; the first match is used.
        /// </summary>
        public string decorationAnchorID = "";
        public List<DecorationGroupData> decorationGroupData = new();
    }
}
