namespace Server;

/// <summary>The player store could not do what was asked; the store is as it was before.</summary>
public sealed class PlayerStoreException(string message, Exception inner) : Exception(message, inner);
