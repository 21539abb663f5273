namespace Quellmark.Game.Tests.Net;

/// <summary>
/// Tests that wait for a reply on another thread while the game's clock runs: they go alone, after the others, and give
/// each frame its own time, so that a busy machine cannot make the game give a reply up before it lands.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RepliesInRealTime
{
    public const string Name = "Replies in real time";

    public const int FrameMilliseconds = 17;
}
