/*
 * Supplies the SQLite side of the player store: connections, write transactions, schema and
 * closing. The static OpenAsync is the way in; it creates the folder, switches the file to
 * write-ahead logging and migrates the schema before handing the store out. After that the base
 * class calls the overrides for its batches and queries, and its disposal ends in CloseAsync.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The player store in an SQLite file beside the server, in write-ahead-log mode and synced on
/// every commit; another process sharing the file waits for its lock.
/// </summary>
internal sealed class SqlitePlayerStore : SqlPlayerStore
{
    public const string FileName = "players.db";

    private readonly string connectionString;

    /// <summary>
    /// The base constructor starts the writer before connectionString is set; the writer opens a
    /// connection only once a report is queued.
    /// </summary>
    private SqlitePlayerStore(string path, int maxPlayers) : base(maxPlayers)
    {
        Path = path;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string Path { get; }

    public override string Description => $"SQLite {Path}";

    /// <summary>
    /// The version counts the steps already run, so a schema change goes in as a new last step;
    /// editing this one leaves existing stores unchanged.
    /// </summary>
    protected override IReadOnlyList<string> Migrations { get; } = [FirstSchema("TEXT", "TEXT")];

    protected override string LockedCounterSql => "SELECT value FROM store_meta WHERE key = @key";

    /// <exception cref="PlayerStoreException">The file cannot be opened or is not a player store.</exception>
    public static async Task<SqlitePlayerStore> OpenAsync(string directory, int maxPlayers, CancellationToken cancellation)
    {
        var folder = System.IO.Path.GetFullPath(directory);
        Directory.CreateDirectory(folder);
        var store = new SqlitePlayerStore(System.IO.Path.Combine(folder, FileName), maxPlayers);
        try
        {
            await using (var connection = await store.OpenAsync(cancellation))
            await using (var wal = connection.CreateCommand())
            {
                wal.CommandText = "PRAGMA journal_mode = WAL";
                await wal.ExecuteNonQueryAsync(cancellation);
            }

            await store.MigrateAsync((_, _) => Task.CompletedTask, cancellation);
            return store;
        }
        catch (SqliteException e)
        {
            await store.DisposeAsync();
            throw new PlayerStoreException($"{store.Path} cannot be used as the player store: {e.Message}", e);
        }
    }

    protected override ValueTask CloseAsync()
    {
        using (var connection = new SqliteConnection(connectionString))
        {
            // Pools are kept by connection string, so a connection that was never opened is enough
            // to pick the one to clear.
            SqliteConnection.ClearPool(connection);
        }

        return ValueTask.CompletedTask;
    }

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancellation)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancellation);
        await using var synchronous = connection.CreateCommand();
        // This setting belongs to the connection, not the file, so every open sets it.
        synchronous.CommandText = "PRAGMA synchronous = FULL";
        await synchronous.ExecuteNonQueryAsync(cancellation);
        return connection;
    }

    /// <summary>
    /// Takes the database's write lock at the start, which is why LockedCounterSql can be a plain
    /// SELECT; a deferred transaction could read next_id while another process does the same.
    /// </summary>
    protected override ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancellation) =>
        ValueTask.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: false));

}
