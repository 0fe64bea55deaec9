/*
 * Gives a test an empty player store on a chosen engine and a way to look into it or break it from
 * outside the server. StartAsync picks the engine, Apply or the Connection property hands it to a
 * server, and PlayerAsync and CountAsync read back what was stored. A null Connection marks SQLite
 * throughout, and the methods that touch the store branch on it. The tables come from opening the
 * store, so a server or OpenStoreAsync must have done that before writes can be broken.
 */
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Server.Tests;

/// <summary>
/// One engine the player store runs on, set up empty for one test: SQLite in the test's data
/// folder, or PostgreSQL in a schema of its own in the database that SUGARCRUMB_TEST_POSTGRES
/// names (without it the PostgreSQL cases are skipped). Disposing drops the schema.
/// </summary>
public sealed class StoreEngine : IAsyncDisposable
{
    public const string Sqlite = "sqlite";

    public const string Postgres = "postgres";

    public const string PostgresVariable = "SUGARCRUMB_TEST_POSTGRES";

    /// <summary>
    /// Theories take the engine's name as their argument, so each runs once per engine.
    /// </summary>
    public static readonly TheoryData<string> Both = new() { Sqlite, Postgres };

    /// <summary>
    /// Kept without the search path, since it is used to create and drop the schema itself. Both
    /// fields are null on SQLite.
    /// </summary>
    private readonly string? adminConnection;
    private readonly string? schema;

    private StoreEngine(string name, string dataFolder, string? adminConnection, string? schema)
    {
        Name = name;
        DataFolder = dataFolder;
        this.adminConnection = adminConnection;
        this.schema = schema;
        if (schema is not null)
        {
            // With the schema as search path, unqualified names such as players resolve inside it,
            // so tests can share one database without seeing each other's rows.
            Connection = new NpgsqlConnectionStringBuilder(adminConnection) { SearchPath = schema }.ToString();
        }
    }

    public string Name { get; }

    public string DataFolder { get; }

    /// <summary>The PostgreSQL connection string the server is given; null on SQLite.</summary>
    public string? Connection { get; }

    public static async Task<StoreEngine> StartAsync(string name, string dataFolder)
    {
        if (name == Sqlite)
        {
            return new StoreEngine(name, dataFolder, null, null);
        }

        var admin = Environment.GetEnvironmentVariable(PostgresVariable);
        // The skip is thrown as an exception, which only counts as a skip in tests marked
        // SkippableFact or SkippableTheory; under a plain Fact it would be a failure.
        Skip.If(string.IsNullOrEmpty(admin), $"{PostgresVariable} is not set: no PostgreSQL to test against (.ci/run sets one up)");
        // The name goes into the SQL unquoted, so it must be a plain identifier: the prefix makes
        // it start with a letter, and the "N" format gives 32 lower-case hex digits without
        // hyphens.
        var schema = "t_" + Guid.NewGuid().ToString("N");
        await RunAsync(admin!, $"CREATE SCHEMA {schema}");
        return new StoreEngine(name, dataFolder, admin, schema);
    }

    /// <summary>
    /// Returns a copy with only the store's place changed; limits and other options set by the test
    /// stay as they were.
    /// </summary>
    public ServerOptions Apply(ServerOptions options) =>
        options with { DataDirectory = DataFolder, PostgresConnection = Connection };

    /// <summary>A second handle on the store, as another server process would have.</summary>
    internal async Task<IPlayerStore> OpenStoreAsync(int maxPlayers = ServerOptions.DefaultMaxPlayers) =>
        Connection is null
            ? await SqlitePlayerStore.OpenAsync(DataFolder, maxPlayers, CancellationToken.None)
            : await PostgresPlayerStore.OpenAsync(Connection, maxPlayers, CancellationToken.None);

    /// <summary>
    /// Opens a new handle for each call, so the answer comes from the store and not from anything a
    /// running server holds in memory.
    /// </summary>
    internal async Task<PlayerRecord?> PlayerAsync(int id)
    {
        await using var store = await OpenStoreAsync();
        return await store.FindAsync(id, CancellationToken.None);
    }

    internal async Task<long> CountAsync()
    {
        await using var store = await OpenStoreAsync();
        return await store.CountAsync(CancellationToken.None);
    }

    /// <summary>Makes every write of a player fail, as a full disk or a lost database would.</summary>
    public Task BreakWritesAsync() => Connection is null
        ? RunSqliteAsync("""
            CREATE TRIGGER refuse_insert BEFORE INSERT ON players BEGIN SELECT RAISE(ABORT, 'refused by the test'); END;
            CREATE TRIGGER refuse_update BEFORE UPDATE ON players BEGIN SELECT RAISE(ABORT, 'refused by the test'); END;
            """)
        : RunAsync(Connection, """
            CREATE FUNCTION refuse() RETURNS trigger AS $$ BEGIN RAISE EXCEPTION 'refused by the test'; END $$ LANGUAGE plpgsql;
            CREATE TRIGGER refuse BEFORE INSERT OR UPDATE ON players FOR EACH ROW EXECUTE FUNCTION refuse();
            """);

    /// <summary>
    /// Works only after BreakWritesAsync, as dropping a missing trigger is an error. On PostgreSQL
    /// the trigger goes first, because a function that a trigger still uses cannot be dropped.
    /// </summary>
    public Task MendWritesAsync() => Connection is null
        ? RunSqliteAsync("DROP TRIGGER refuse_insert; DROP TRIGGER refuse_update;")
        : RunAsync(Connection, "DROP TRIGGER refuse ON players; DROP FUNCTION refuse();");

    public async ValueTask DisposeAsync()
    {
        // Closes the idle pooled connections of the whole process, so that none stays open on a
        // schema about to be dropped.
        NpgsqlConnection.ClearAllPools();
        if (schema is not null)
        {
            // CASCADE is needed because the schema holds the store's tables by now, and PostgreSQL
            // refuses to drop one that is not empty.
            await RunAsync(adminConnection!, $"DROP SCHEMA {schema} CASCADE");
        }
    }

    private static async Task RunAsync(string connection, string sql)
    {
        await using var source = NpgsqlDataSource.Create(connection);
        await using var command = source.CreateCommand(sql);
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Opens the database file directly, next to any server using it. SQLite would create a missing
    /// file, but the trigger statements would then fail for want of a players table.
    /// </summary>
    private async Task RunSqliteAsync(string sql)
    {
        await using var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, SqlitePlayerStore.FileName)}");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync();
    }
}
