using System.Globalization;
using System.Text.Json;

namespace Server;

/// <summary>
/// Opens the store the options ask for (PostgreSQL when a connection string is given, else
/// SQLite in the data folder) and takes in, once, the JSON file earlier servers kept there.
/// </summary>
internal static class PlayerStores
{
    /// <summary>The file earlier servers kept every player in.</summary>
    public const string JsonFileName = "players.json";

    /// <exception cref="InvalidDataException">The old JSON store is there but unreadable; it is left as it is.</exception>
    /// <exception cref="PlayerStoreException">The store cannot be opened.</exception>
    public static async Task<IPlayerStore> OpenAsync(ServerOptions options, TextWriter log, CancellationToken cancellation)
    {
        SqlPlayerStore store = options.PostgresConnection is { } connection
            ? await PostgresPlayerStore.OpenAsync(connection, options.MaxPlayers, cancellation)
            : await SqlitePlayerStore.OpenAsync(options.DataDirectory, options.MaxPlayers, cancellation);
        try
        {
            await ImportJsonAsync(store, options.DataDirectory, log, cancellation);
            log.WriteLine($"player store: {store.Description}, {await store.CountAsync(cancellation)} players");
            return store;
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }
    }

    private static async Task ImportJsonAsync(SqlPlayerStore store, string directory, TextWriter log, CancellationToken cancellation)
    {
        var path = Path.Combine(Path.GetFullPath(directory), JsonFileName);
        if (!File.Exists(path))
        {
            return;
        }

        var imported = await store.ImportOnceAsync(Load(path), cancellation);
        // Renamed only after the import committed: a crash in between imports nothing twice,
        // since the store remembers it has taken a file.
        var aside = AsidePath(path);
        File.Move(path, aside);
        log.WriteLine(imported is { } count
            ? $"imported {count} players from {JsonFileName}; the file is kept as {Path.GetFileName(aside)}"
            : $"{JsonFileName} was imported before; the file is kept as {Path.GetFileName(aside)}");
    }

    private static string AsidePath(string path)
    {
        var aside = path + ".imported";
        return File.Exists(aside)
            ? $"{aside}-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}"
            : aside;
    }

    private static StoreFile Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var loaded = JsonSerializer.Deserialize(stream, StoreJsonContext.Default.StoreFile);
            return loaded?.Players is null ? throw new InvalidDataException($"{path} holds no player store") : loaded;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not a readable player store: {e.Message}", e);
        }
    }
}
