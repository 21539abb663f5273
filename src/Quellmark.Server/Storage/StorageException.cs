namespace Quellmark.Server;

/// <summary>The saved game cannot be opened. The message says why, in words for the player; the file was not touched.</summary>
public sealed class StorageException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The database cannot be reached for now: the request is answered as unavailable, and may be sent again.</summary>
public sealed class DatabaseAwayException(Exception cause) : Exception($"the database cannot be reached: {cause.Message}", cause);
