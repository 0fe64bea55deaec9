using System.Text.Json;

namespace Server;

/// <summary>
/// Level reports per player id, kept in one JSON file. Every change is written to a temporary
/// file and renamed over the old one, so a crash leaves either the old store or the new one.
/// </summary>
internal sealed class PlayerStore
{
    public const string FileName = "players.json";

    private readonly Lock gate = new();
    private readonly string path;
    private readonly int maxPlayers;
    private readonly StoreFile data;

    private PlayerStore(string path, int maxPlayers, StoreFile data)
    {
        this.path = path;
        this.maxPlayers = maxPlayers;
        this.data = data;
    }

    /// <exception cref="InvalidDataException">The store file exists but cannot be read as one.</exception>
    public static PlayerStore Open(string directory, int maxPlayers)
    {
        var folder = Path.GetFullPath(directory);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        return new PlayerStore(path, maxPlayers, File.Exists(path) ? Load(path) : new StoreFile());
    }

    /// <summary>
    /// Stores the report and gives the player's id: the same id for a known player, a new one
    /// otherwise. Null when a new player would take the store past its limit.
    /// </summary>
    public int? Report(LevelReport report, DateTimeOffset now)
    {
        var record = new PlayerRecord(report.Level, report.Money, now);
        lock (gate)
        {
            if (data.Players.TryGetValue(report.Id, out var previous))
            {
                data.Players[report.Id] = record;
                Commit(() => data.Players[report.Id] = previous);
                return report.Id;
            }

            if (data.Players.Count >= maxPlayers || data.NextId == int.MaxValue)
            {
                return null;
            }

            var id = data.NextId;
            data.Players[id] = record;
            data.NextId = id + 1;
            Commit(() =>
            {
                data.Players.Remove(id);
                data.NextId = id;
            });
            return id;
        }
    }

    private static StoreFile Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var loaded = JsonSerializer.Deserialize(stream, StoreJsonContext.Default.StoreFile);
            if (loaded?.Players is null)
            {
                throw new InvalidDataException($"{path} holds no player store");
            }

            // Never hand out an id that is already taken, whatever the file says.
            var highest = loaded.Players.Count > 0 ? loaded.Players.Keys.Max() : 0;
            loaded.NextId = (int)Math.Clamp(Math.Max(loaded.NextId, highest + 1L), 1, int.MaxValue);
            return loaded;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not a readable player store: {e.Message}", e);
        }
    }

    // Writes the store; if that fails the change is undone so memory and disk stay the same.
    private void Commit(Action undo)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, data, StoreJsonContext.Default.StoreFile);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            undo();
            throw;
        }
    }
}
