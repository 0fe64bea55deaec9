using System.Data;
using System.Data.Common;
using Npgsql;

namespace Server;

/// <summary>
/// The player store in a PostgreSQL database, which several server processes can share behind
/// a load balancer: new players are serialised on the store's counter row, known players'
/// reports go side by side.
/// </summary>
internal sealed class PostgresPlayerStore : SqlPlayerStore
{
    // Any fixed number: the advisory lock that keeps two starting servers from migrating at once.
    private const long MigrationLock = 0x5367_6372_756D_6231;

    private readonly NpgsqlDataSource source;

    private PostgresPlayerStore(NpgsqlDataSource source, string description, int maxPlayers) : base(maxPlayers)
    {
        this.source = source;
        Description = description;
    }

    public override string Description { get; }

    protected override IReadOnlyList<string> Migrations { get; } = [FirstSchema("NUMERIC(12, 2)", "TIMESTAMPTZ")];

    protected override string LockedCounterSql => "SELECT value FROM store_meta WHERE key = @key FOR UPDATE";

    /// <exception cref="ArgumentException">The connection string cannot be read.</exception>
    /// <exception cref="PlayerStoreException">The database cannot be reached or set up.</exception>
    public static async Task<PostgresPlayerStore> OpenAsync(string connectionString, int maxPlayers, CancellationToken cancellation)
    {
        NpgsqlConnectionStringBuilder settings;
        try
        {
            settings = new NpgsqlConnectionStringBuilder(connectionString);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or KeyNotFoundException)
        {
            // The message could quote the string, password and all: say only that it is wrong.
            throw new ArgumentException("the PostgreSQL connection string cannot be read", e);
        }

        var description = $"PostgreSQL database {settings.Database} on {settings.Host}:{settings.Port}";
        var store = new PostgresPlayerStore(NpgsqlDataSource.Create(settings), description, maxPlayers);
        try
        {
            await store.MigrateAsync(async (connection, transaction) =>
            {
                await using var command = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@lock)", (NpgsqlConnection)connection, (NpgsqlTransaction)transaction);
                command.Parameters.AddWithValue("@lock", MigrationLock);
                await command.ExecuteNonQueryAsync(cancellation);
            }, cancellation);
            return store;
        }
        catch (Exception e) when (e is NpgsqlException or InvalidOperationException)
        {
            await store.DisposeAsync();
            throw new PlayerStoreException($"the player store ({description}) cannot be used: {e.Message}", e);
        }
    }

    protected override async ValueTask CloseAsync()
    {
        await source.DisposeAsync();
    }

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancellation) =>
        await source.OpenConnectionAsync(cancellation);


    protected override async ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancellation) =>
        await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted, cancellation);
}
