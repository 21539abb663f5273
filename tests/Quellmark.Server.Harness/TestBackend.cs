namespace Quellmark.Harness;

/// <summary>The real server, in this process, on a virtual clock.</summary>
public sealed class TestBackend;
