namespace Quellmark.Game.Combat;

/// <summary>The share of its life that a poison takes per tick: the bigger the prey, the smaller the share.</summary>
public static class PoisonRates
{
    /// <summary>Depends on the mode alone.</summary>
    public static float Flat => ByMode ?? 0.02f;

    public static float Strong => ByMode ?? ByEnemy;

    public static float Mild => Strong / 2;

    private static float? ByMode => FightMode.Current switch
    {
        DungeonType.Arena => 0.02f,
        DungeonType.DemonBoss => 0.001f,
        DungeonType.RaidBoss => 0.015f,
        _ => null,
    };

    private static float ByEnemy =>
        Sides.Enemy is not { Stats.isBoss: true } ? 0.05f : FightMode.Is(DungeonType.NewCursed) ? 0.015f : 0.02f;
}
