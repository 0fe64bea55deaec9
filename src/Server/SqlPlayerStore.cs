using System.Data.Common;
using System.Threading.Channels;

namespace Server;

/// <summary>
/// The player store in an SQL database. Reports are written by one writer, which takes all
/// that are waiting into one transaction and answers them once it is committed: the disk is
/// synced once per batch, not once per report, and an id is never answered before its report
/// is kept. A batch that fails is tried again report by report, so one report that cannot be
/// written fails alone. New players take
/// their id from the store's counter row, which the transaction holds locked, so server
/// processes sharing one database never hand out an id twice or let the store grow past its
/// limit.
/// </summary>
internal abstract class SqlPlayerStore : IPlayerStore
{
    private const string NextIdKey = "next_id";
    private const string PlayerCountKey = "player_count";
    private const string JsonImportedKey = "json_imported";

    // Reports taken into one transaction at most; more wait for the next.
    private const int MaxBatch = 500;

    private readonly int maxPlayers;
    private readonly Channel<PendingReport> pending = Channel.CreateUnbounded<PendingReport>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task writer;

    protected SqlPlayerStore(int maxPlayers)
    {
        this.maxPlayers = maxPlayers;
        writer = Task.Run(WriteBatchesAsync);
    }

    public abstract string Description { get; }

    /// <summary>The schema, one step per version; a store is brought up to the last on opening.</summary>
    protected abstract IReadOnlyList<string> Migrations { get; }

    /// <summary>Reads a counter row and keeps it locked until the transaction ends.</summary>
    protected abstract string LockedCounterSql { get; }

    public async Task<int?> ReportAsync(LevelReport report, DateTimeOffset now, CancellationToken cancellation)
    {
        var pendingReport = new PendingReport(report, now.ToUniversalTime());
        if (!pending.Writer.TryWrite(pendingReport))
        {
            throw new ObjectDisposedException(nameof(SqlPlayerStore));
        }

        try
        {
            return await pendingReport.Answer.WaitAsync(cancellation);
        }
        catch (Exception e) when (e is DbException or InvalidOperationException or IOException)
        {
            throw new PlayerStoreException(e.Message, e);
        }
    }

    public async Task<PlayerRecord?> FindAsync(int id, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = Command(connection, null, "SELECT level, money, last_seen FROM players WHERE id = @id", ("@id", id));
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        return await reader.ReadAsync(cancellation)
            ? new PlayerRecord(reader.GetInt32(0), reader.GetDecimal(1), ReadTime(reader, 2))
            : null;
    }

    public async Task<long> CountAsync(CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = Command(connection, null, "SELECT COUNT(*) FROM players");
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancellation), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Takes the players of the old JSON store into this one, once: a store that has taken a
    /// file answers null and takes nothing. A player the store already holds keeps its record,
    /// and no id the file ever handed out is handed out again.
    /// </summary>
    public async Task<int?> ImportOnceAsync(StoreFile file, CancellationToken cancellation)
    {
        try
        {
            return await RunTransactionAsync(async (connection, transaction) =>
            {
                if (await LockedCounterAsync(connection, transaction, JsonImportedKey, cancellation) != 0)
                {
                    return (int?)null;
                }

                var imported = 0;
                foreach (var (id, record) in file.Players.Where(p => p.Key > 0).OrderBy(p => p.Key))
                {
                    imported += await ExecuteAsync(connection, transaction,
                        "INSERT INTO players (id, level, money, last_seen) VALUES (@id, @level, @money, @seen) ON CONFLICT (id) DO NOTHING",
                        cancellation, ("@id", id), ("@level", record.Level), ("@money", record.Money), ("@seen", record.LastSeen.ToUniversalTime()));
                }

                var highest = await ScalarAsync(connection, transaction, "SELECT COALESCE(MAX(id), 0) FROM players", cancellation);
                var next = await LockedCounterAsync(connection, transaction, NextIdKey, cancellation);
                next = Math.Min(Math.Max(Math.Max(next, file.NextId), highest + 1), int.MaxValue);
                await SetCounterAsync(connection, transaction, NextIdKey, next, cancellation);
                await SetCounterAsync(connection, transaction, PlayerCountKey,
                    await ScalarAsync(connection, transaction, "SELECT COUNT(*) FROM players", cancellation), cancellation);
                await SetCounterAsync(connection, transaction, JsonImportedKey, 1, cancellation);
                return imported;
            }, cancellation);
        }
        catch (DbException e)
        {
            throw new PlayerStoreException(e.Message, e);
        }
    }

    /// <summary>Lets the writer finish what is queued, then closes the store.</summary>
    public async ValueTask DisposeAsync()
    {
        pending.Writer.TryComplete();
        await writer;
        await CloseAsync();
    }

    protected abstract ValueTask CloseAsync();

    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancellation);

    /// <summary>Starts a transaction that may write; it holds whatever lock the engine needs for that.</summary>
    protected abstract ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancellation);

    protected async Task<T> RunTransactionAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var transaction = await BeginWriteAsync(connection, cancellation);
        var result = await work(connection, transaction);
        await transaction.CommitAsync(cancellation);
        return result;
    }

    private async Task WriteBatchesAsync()
    {
        var batch = new List<PendingReport>(MaxBatch);
        while (await pending.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Count < MaxBatch && pending.Reader.TryRead(out var report))
            {
                batch.Add(report);
            }

            try
            {
                await WriteBatchAsync(batch);
                batch.ForEach(report => report.Commit());
            }
            catch (Exception) when (batch.Count > 1)
            {
                // One report of the batch may be what failed: each goes again on its own, so
                // only what truly cannot be written is answered as a failure.
                foreach (var report in batch)
                {
                    try
                    {
                        await WriteBatchAsync([report]);
                        report.Commit();
                    }
                    catch (Exception alone)
                    {
                        report.Fail(alone);
                    }
                }
            }
            catch (Exception e)
            {
                batch[0].Fail(e);
            }
        }
    }

    // One transaction for the whole batch: the counters are read and locked once, each report
    // is one statement, the counters are written back once, and nothing is answered before the commit.
    private async Task WriteBatchAsync(List<PendingReport> batch)
    {
        var none = CancellationToken.None;
        await using var connection = await OpenAsync(none);
        await using var transaction = await BeginWriteAsync(connection, none);
        long? next = null, count = null;
        foreach (var pendingReport in batch)
        {
            var (report, seen) = (pendingReport.Report, pendingReport.Seen);
            if (report.Id > 0 && await ExecuteAsync(connection, transaction,
                    "UPDATE players SET level = @level, money = @money, last_seen = @seen WHERE id = @id",
                    none, ("@level", report.Level), ("@money", report.Money), ("@seen", seen), ("@id", report.Id)) == 1)
            {
                pendingReport.Id = report.Id;
                continue;
            }

            next ??= await LockedCounterAsync(connection, transaction, NextIdKey, none);
            count ??= await LockedCounterAsync(connection, transaction, PlayerCountKey, none);
            if (count >= maxPlayers || next >= int.MaxValue)
            {
                pendingReport.Id = null;
                continue;
            }

            await ExecuteAsync(connection, transaction,
                "INSERT INTO players (id, level, money, last_seen) VALUES (@id, @level, @money, @seen)",
                none, ("@id", (int)next), ("@level", report.Level), ("@money", report.Money), ("@seen", seen));
            pendingReport.Id = (int)next;
            next++;
            count++;
        }

        if (next is { } nextId && count is { } players)
        {
            await SetCounterAsync(connection, transaction, NextIdKey, nextId, none);
            await SetCounterAsync(connection, transaction, PlayerCountKey, players, none);
        }

        await transaction.CommitAsync(none);
    }

    /// <summary>Brings the schema up to date; <paramref name="holdMigrationLock"/> keeps other processes out meanwhile.</summary>
    protected async Task MigrateAsync(Func<DbConnection, DbTransaction, Task> holdMigrationLock, CancellationToken cancellation)
    {
        await RunTransactionAsync(async (connection, transaction) =>
        {
            await holdMigrationLock(connection, transaction);
            await ExecuteAsync(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)", cancellation);
            var version = (int)await ScalarAsync(connection, transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_version", cancellation);
            if (version > Migrations.Count)
            {
                throw new InvalidDataException($"the player store's schema is version {version}, newer than this server knows ({Migrations.Count})");
            }

            for (var step = version; step < Migrations.Count; step++)
            {
                await ExecuteAsync(connection, transaction, Migrations[step], cancellation);
                await ExecuteAsync(connection, transaction, "INSERT INTO schema_version (version) VALUES (@version)", cancellation, ("@version", step + 1));
            }

            return true;
        }, cancellation);
    }

    /// <summary>The tables every engine's first migration creates, in its own column types.</summary>
    protected static string FirstSchema(string moneyType, string timeType) =>
        $"""
        CREATE TABLE players (
            id INTEGER PRIMARY KEY,
            level INTEGER NOT NULL,
            money {moneyType} NOT NULL,
            last_seen {timeType} NOT NULL);
        CREATE TABLE store_meta (
            key TEXT PRIMARY KEY,
            value BIGINT NOT NULL);
        INSERT INTO store_meta (key, value) VALUES ('{NextIdKey}', 1), ('{PlayerCountKey}', 0), ('{JsonImportedKey}', 0);
        """;

    protected virtual DateTimeOffset ReadTime(DbDataReader reader, int column) => reader.GetFieldValue<DateTimeOffset>(column);

    private async Task<long> LockedCounterAsync(DbConnection connection, DbTransaction transaction, string key, CancellationToken cancellation)
    {
        await using var command = Command(connection, transaction, LockedCounterSql, ("@key", key));
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancellation), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static Task<int> SetCounterAsync(DbConnection connection, DbTransaction transaction, string key, long value, CancellationToken cancellation) =>
        ExecuteAsync(connection, transaction, "UPDATE store_meta SET value = @value WHERE key = @key", cancellation, ("@value", value), ("@key", key));

    private static async Task<long> ScalarAsync(DbConnection connection, DbTransaction transaction, string sql, CancellationToken cancellation)
    {
        await using var command = Command(connection, transaction, sql);
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancellation), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static async Task<int> ExecuteAsync(
        DbConnection connection, DbTransaction transaction, string sql, CancellationToken cancellation, params (string Name, object Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        return await command.ExecuteNonQueryAsync(cancellation);
    }

    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }

        return command;
    }

    /// <summary>A report waiting for the writer, and its answer once its batch is committed.</summary>
    private sealed class PendingReport(LevelReport report, DateTimeOffset seen)
    {
        private readonly TaskCompletionSource<int?> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public LevelReport Report => report;

        public DateTimeOffset Seen => seen;

        /// <summary>The id the batch gave it, kept back until the batch is committed.</summary>
        public int? Id { get; set; }

        public Task<int?> Answer => answer.Task;

        public void Commit() => answer.TrySetResult(Id);

        public void Fail(Exception error) => answer.TrySetException(error);
    }
}
