namespace Quellmark.Server;

/// <summary>The saved game cannot be opened. The message says why, in words for the player; the file was not touched.</summary>
public sealed class StorageException(string message, Exception? cause = null) : Exception(message, cause);
