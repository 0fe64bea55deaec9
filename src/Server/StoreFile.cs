namespace Server;

/// <summary>The player store as it is kept on disk.</summary>
internal sealed class StoreFile
{
    /// <summary>The id the next new player gets; ids are never handed out twice.</summary>
    public int NextId { get; set; } = 1;

    public Dictionary<int, PlayerRecord> Players { get; set; } = [];
}
