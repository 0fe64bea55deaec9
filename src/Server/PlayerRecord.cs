namespace Server;

/// <summary>What the server keeps about one player: their latest report and when it came.</summary>
internal sealed record PlayerRecord(int Level, decimal Money, DateTimeOffset LastSeen);
