namespace QTB_TK.UI.AspectRatio;

/// <summary>
/// Picks the table entry whose ratio is nearest the screen's. Only entries closer than 1 can win
/// and the earlier entry wins a tie, so an odd screen shape falls back to the object's defaults.
/// </summary>
internal static class NearestAspectRatio
{
    public static T? Find<T>(IEnumerable<T?> entries, Func<T, float> ratioOf, float aspect) where T : class
    {
        T? winner = null;
        var best = 1f;
        foreach (var entry in entries)
        {
            if (entry == null) continue;
            var distance = MathF.Abs(ratioOf(entry) - aspect);
            if (distance < best)
            {
                best = distance;
                winner = entry;
            }
        }
        return winner;
    }
}
