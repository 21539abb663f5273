namespace Quellmark.Protocol;

/// <summary>A message could not be read. It never quotes the message, so it is safe to log.</summary>
public sealed class WireException(string message) : Exception(message);
