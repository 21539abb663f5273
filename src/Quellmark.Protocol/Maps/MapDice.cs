namespace Quellmark.Protocol;

/// <summary>
/// The draws of one map, from the seed that the server gave its run: the same seed lays out the same map in the game and
/// on the server, in every build and on every machine.
/// </summary>
internal struct MapDice(int seed)
{
    private const ulong Step = 0x9E3779B97F4A7C15;

    /// <summary>Keeps a map's draws apart from the draws of the run's pieces, which come from the same seed.</summary>
    private const ulong MapSalt = 0x6D61705F6C61796F;

    private ulong _state = ((ulong)(uint)seed << 32) ^ MapSalt;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="end"/>; min when they are equal.</summary>
    public int Range(int min, int end) => end <= min ? min : min + (int)(Next() % (ulong)(end - min));

    private ulong Next()
    {
        var key = _state += Step;
        key = (key ^ (key >> 30)) * 0xBF58476D1CE4E5B9;
        key = (key ^ (key >> 27)) * 0x94D049BB133111EB;
        return key ^ (key >> 31);
    }
}
