namespace Quellmark.Engine;

/// <summary>Repeatable scatter for looks alone, so that drawing never draws from the world's dice.</summary>
internal static class Noise
{
    public static uint Mix(uint seed, uint salt)
    {
        var bits = (seed * 0x9E3779B1) + (salt * 0x85EBCA6B) + 0x165667B1;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return bits ^ (bits >> 16);
    }

    /// <summary>From 0 to 1.</summary>
    public static float Unit(uint seed, uint salt) => (Mix(seed, salt) >> 8) / (float)(1 << 24);

    /// <summary>From -1 to 1.</summary>
    public static float Signed(uint seed, uint salt) => (Unit(seed, salt) * 2) - 1;
}
