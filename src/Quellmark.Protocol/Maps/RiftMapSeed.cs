namespace Quellmark.Protocol;

/// <summary>
/// The seed of an open rift level's map: drawn from the level and the moment that the server started it, so that the game
/// lays out the same map at its start and every time it is taken up again, and the server the same one to judge its report.
/// </summary>
public static class RiftMapSeed
{
    /// <param name="startedAt">The server's start of the level, as the account's state gives it.</param>
    public static int Of(long level, string startedAt)
    {
        // The same text gives the same number in every run of the game, unlike a string's own hash.
        var hash = 2166136261u;
        foreach (var letter in $"{level}/{startedAt}")
        {
            hash = (hash ^ letter) * 16777619u;
        }

        return (int)(hash & int.MaxValue);
    }
}
