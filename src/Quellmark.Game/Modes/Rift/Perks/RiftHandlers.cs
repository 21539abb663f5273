/*
 * Holds the effects that rift affixes hang on the player's full counters and releases. The
 * RiftPerks table adds these methods to fullcounterEffects and releaseEffects, which is why they
 * share one signature; they ignore its arguments and find the fighters through Sides. RandomBuff
 * stands apart: a table row calls it directly when an enemy appears.
 */
namespace Quellmark.Game.Modes;

/// <summary>What some affixes add to the player's full counters and releases, and the boon of a random blessing.</summary>
public static class RiftHandlers
{
    private const float Seconds = 10, Cut = 15;

    public static void RandomDebuffAfterFC(CharacterStats stats, Character target, OniReleaseSystem oni) =>
        Sides.Player._AS.DefenseDown(true, false, Seconds, Seconds, Cut);

    /// <summary>
    /// Stores 0.03 less than GetMultiplyFC returns: 1.5 would be stored as 1.47.
    /// </summary>
    public static void FCReduceFCDmg(CharacterStats stats, Character target, OniReleaseSystem oni) =>
        Sides.Player.Stats._FC_Multiply = Sides.Player.Stats.GetMultiplyFC() - 0.03f;

    public static void FCReduceSTR(CharacterStats stats, Character target, OniReleaseSystem oni) =>
        Sides.Player.Stats.ApplyBoost(BoostStat.Strength, -2);

    /// <summary>
    /// A release can come while no enemy stands, and then nothing happens.
    /// </summary>
    public static void ReleaseDebuff(CharacterStats stats, Character target, OniReleaseSystem oni) =>
        Sides.Enemy?._AS.DefenseDown(false, false, Seconds, Seconds, Cut);

    /// <summary>
    /// The burn is worked out from the player's attack at the moment of the release: an attack of
    /// 200 gives 100.
    /// </summary>
    public static void ReleaseBurn(CharacterStats stats, Character target, OniReleaseSystem oni) =>
        Sides.Enemy?._AS.Burn(false, Sides.Player.Stats.getCalculateATT() * 0.5f, true, false, 15, 2);

    public static void ReleaseReduceReleaseDmg(CharacterStats stats, Character target, OniReleaseSystem oni) =>
        Sides.Player._OniSystem.AddBoostUltiDamage(-0.25f);

    /// <summary>Half the time nothing; else Attack Up (35 in 100), Defense Up (35) or elemental damage up (30), for five seconds.</summary>
    public static void RandomBuff(Character player)
    {
        if (Rng.Range(0, 100) > 49)
        {
            return;
        }

        // A second roll, separate from the one above: 34 gives Attack Up, 35 and 69 Defense Up, 70
        // elemental damage.
        var roll = Rng.Range(0, 100);
        if (roll < 35)
        {
            player._AS.AttackUp(true, false, 5, 5, 10);
        }
        else if (roll < 70)
        {
            player._AS.DefenseUp(true, false, 5, 5, 5);
        }
        else
        {
            player._AS.DmgElementalUp(true, false, 5, 5, 10);
        }
    }
}
