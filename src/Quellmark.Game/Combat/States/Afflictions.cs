/*
 * Gives Character short calls for the common timed states, each passed on to the fighter's own _AS
 * with the endless flag off. Percent figures go through whole, because AlteredStates divides them
 * by 100, while the poison and regen rates are already shares. The stat changes pass the same
 * seconds as both length and period.
 */
namespace Quellmark.Game.Combat;

/// <summary>Puts the everyday timed states on a fighter, on the side that the fighter stands on.</summary>
public static class Afflictions
{
    private const float BurnPeriod = 2;

    public static void Poison(this Character victim, float shareOfLife, float seconds) =>
        victim._AS.Poison(shareOfLife, victim.Side(), false, seconds, 1);

    /// <summary>
    /// The side flag is turned round because AlteredStates.Burn expects the caster's side: a victim
    /// whose Side() is true gets false here.
    /// </summary>
    public static void Burn(this Character victim, float damage, float seconds) =>
        victim._AS.Burn(false, damage, !victim.Side(), false, seconds, BurnPeriod);

    public static void Quake(this Character victim) => victim._AS.Quake(victim.Side(), false, 4, 3);

    public static void DefenseDown(this Character victim, float percent, float seconds) =>
        victim._AS.DefenseDown(victim.Side(), false, seconds, seconds, percent);

    public static void ResistanceDown(this Character victim, ElementalType element, float percent, float seconds) =>
        victim._AS.ElementalResistanceDown(victim.Side(), false, seconds, seconds, percent, element);

    public static void Regen(this Character fighter, float shareOfLife = 0.01f) =>
        fighter._AS.Regen(shareOfLife, fighter.Side(), false, 4, 1);

    public static void AttackUp(this Character fighter, float percent, float seconds) =>
        fighter._AS.AttackUp(fighter.Side(), false, seconds, seconds, percent);

    public static void DefenseUp(this Character fighter, float percent, float seconds) =>
        fighter._AS.DefenseUp(fighter.Side(), false, seconds, seconds, percent);

    public static void ElementalUp(this Character fighter, float percent, float seconds) =>
        fighter._AS.DmgElementalUp(fighter.Side(), false, seconds, seconds, percent);
}
