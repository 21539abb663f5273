namespace Quellmark.Protocol;

/// <summary>How records are written to and read from the wire.</summary>
public static partial class Wire;
