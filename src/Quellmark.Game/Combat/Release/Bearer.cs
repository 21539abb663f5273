namespace Quellmark.Game.Combat;

/// <summary>The fighter who carries a passive, with the short words that the tables of passives are written in.</summary>
public sealed class Bearer(Character fighter)
{
    private const int FullCombo = 5;

    public Character Fighter => fighter;

    public CharacterStats Stats => fighter.Stats;

    public CharacterStatsFullCounter Counter => Stats.CSFC;

    public OniReleaseSystem Oni => fighter._OniSystem;

    public AlteredStates States => fighter._AS;

    public bool Side => fighter.Side();

    public Character? Target => Sides.Opponent(Side);

    /// <summary>The opponent, while the current enemy is alive.</summary>
    public Character? LiveTarget => Sides.EnemyIsAlive ? Target : null;

    /// <summary>The level of the oni's passive, 1 to 6.</summary>
    public int Level => Oni.PassiveLevel;

    public bool HasFullCombo => Oni.NCombo >= FullCombo;

    /// <summary>Runs the action if the condition holds; lets a small rule stay one line of a table.</summary>
    public static void When(bool condition, Action action)
    {
        if (condition)
        {
            action();
        }
    }

    public void AddCritical(double chance) => Stats.SetCRTPer(Stats.GetCRTPerBase() + chance);

    public void Boost(BoostStat stat, int percent) => Stats.ApplyBoost(stat, percent);

    public void AddCounterDamage(float share) => Stats._FC_Multiply = Stats.GetMultiplyFC() + share;

    /// <summary>Burns the opponent for half the attack last worked out, each tick.</summary>
    public void BurnTarget(float seconds, int burns = 1)
    {
        for (var burn = 0; burn < burns; burn++)
        {
            Target?.Burn(0.5f * Stats.getCalculateATT(), seconds);
        }
    }

    public void DrinkPotion(float shareOfLife) =>
        fighter.executeAbility(Side ? "Potion" : "PotionEnemy", (int)(shareOfLife * Stats.getVTGameplay()));

    public void AutoLife(float percent) => States.AutoLife(percent, Side, true, 100, 0);
}
