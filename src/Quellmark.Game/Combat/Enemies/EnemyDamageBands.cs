namespace Quellmark.Game.Combat;

/// <summary>How much of a hit an enemy takes, by the ratio of the player's strength to its defence.</summary>
public static class EnemyDamageBands
{
    private const float Ramp = 0.1f;
    private const float OverpowerBonus = 2.1f;

    /// <summary>A ratio exactly on an edge belongs to the band above it.</summary>
    public static float Multiplier(DungeonType mode, float ratio, float min, float max) => mode switch
    {
        DungeonType.DemonBoss => ratio,
        _ when ratio >= max => ratio + OverpowerBonus,
        DungeonType.Arena => InDojo(ratio, min, max),
        _ => InDungeon(ratio, min, max),
    };

    private static float InDungeon(float ratio, float min, float max) => ratio switch
    {
        _ when ratio < min => Math.Max(ratio - 0.5f, 0),
        _ when ratio < min + Ramp => MathF.Pow(ratio, 10) * 11.9f,
        _ when ratio < max - 2 * Ramp => ratio,
        _ => MathF.Pow(ratio, 7) * 0.105f,
    };

    private static float InDojo(float ratio, float min, float max) => ratio switch
    {
        _ when ratio < min => ratio * Math.Max(ratio - 0.5f, 0),
        _ when ratio < min + Ramp => ratio * (0.35f + 0.65f * (ratio - min) * 10),
        _ when ratio < max - Ramp => ratio,
        _ => ratio + (ratio - (max - Ramp)) * 10 * OverpowerBonus,
    };
}
