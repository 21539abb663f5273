namespace Quellmark.Game.Combat;

/// <summary>Finds the two fighters of the running duel. A side flag is true for the player and false for the enemy.</summary>
public static class Sides
{
    public static CombatGameController Fight => CombatGameController.instance;

    public static ParticleController Particles => Fight.PC;

    public static bool InBattle => Fight.isInBattle;

    public static Player Player => Fight._player;

    /// <summary>The current enemy; null between rooms.</summary>
    public static Enemy? Enemy => Fight._currentEnemy;

    /// <summary>The current enemy, unless it is only a barrel or a bomb.</summary>
    public static Enemy? TrueEnemy => Enemy is { } enemy && !enemy.IsBarrel() && !enemy.IsBomb() ? enemy : null;

    public static bool EnemyIsAlive => Enemy is { DeathBool: false };

    /// <summary>The dojo rival, when he is the current enemy.</summary>
    public static PVPBot? Rival => Enemy as PVPBot;

    public static Character? Fighter(bool playerSide) => playerSide ? Player : Enemy;

    public static Character? Opponent(bool playerSide) => Fighter(!playerSide);

    /// <summary>The fighter's side flag.</summary>
    public static bool Side(this Character fighter) => fighter is Player;

    /// <summary>Heals through the ability of the fighter's side, which also shows the number.</summary>
    public static void HealShare(this Character fighter, float shareOfLife) =>
        fighter.executeAbility(fighter.Side() ? "AddLife" : "AddLifeEnemy", (int)(shareOfLife * fighter.Stats.getVTGameplay()));

    /// <summary>An extra hit that is only struck while a battle runs.</summary>
    public static void MakeaHit(this Character fighter, float strength)
    {
        if (InBattle)
        {
            fighter.AddExtraHit(strength);
        }
    }
}
