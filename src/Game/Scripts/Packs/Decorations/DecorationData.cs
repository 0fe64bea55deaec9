using QTB_TK.DebugUtility;

/// <summary>
/// A pack's free decorations: for each place in the bakery that can hold them (an anchor, by id),
/// the groups built there, each with its options and where it stands. Whether a group has been
/// uncovered and which option shows are kept in the profile.
/// </summary>
public sealed partial class DecorationData
{
    public List<DecorationAnchorData> decorationData = new();

    /// <summary>Every group covered again and on its first option, as a pack switched off leaves them.</summary>
    public void ResetDecorationLockedStatuses()
    {
        foreach (var anchor in decorationData)
        {
            foreach (var group in anchor.decorationGroupData)
            {
                group.IsUnlocked = false;
                group.GroupOptionIndex = 0;
            }
        }
        Print.Console("Decorations have been reset.");
    }

    /// <summary>The record of the anchor with this id, or null.</summary>
    public DecorationAnchorData? Find(string anchorID) => decorationData.FirstOrDefault(a => a.decorationAnchorID == anchorID);
}
