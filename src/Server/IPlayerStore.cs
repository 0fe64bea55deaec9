namespace Server;

/// <summary>Where the level reports are kept: one record per player id.</summary>
internal interface IPlayerStore : IAsyncDisposable
{
    /// <summary>
    /// Stores the report and gives the player's id: the same id for a known player, a new one
    /// otherwise. Null when a new player would take the store past its limit. The answer is given
    /// only once the report is committed, so an id handed out survives a killed server.
    /// </summary>
    /// <exception cref="PlayerStoreException">The report could not be written; nothing of it was kept.</exception>
    Task<int?> ReportAsync(LevelReport report, DateTimeOffset now, CancellationToken cancellation);

    /// <summary>The player's latest report, or null for an id the store does not hold.</summary>
    Task<PlayerRecord?> FindAsync(int id, CancellationToken cancellation);

    /// <summary>How many players the store holds.</summary>
    Task<long> CountAsync(CancellationToken cancellation);

    /// <summary>What the operator's log says about this store: its engine and where it is, never a password.</summary>
    string Description { get; }
}
