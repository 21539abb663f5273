/*
 * Runs every kind of full counter in a real duel: it counters once, waits for the sign that the
 * kind has worked, counters twice more and then slays the enemy. The signs come from a table, and
 * a kind without an entry only has to wound the enemy. This catches effects that never start as
 * well as those that leave the samurai locked or the enemy unable to die.
 */
using static Quellmark.Game.Combat.FullCounterType;

namespace Quellmark.Game.Tests.Combat;

public class EveryFullCounterTests
{
    /// <summary>
    /// Below the player's full life, so that a healing kind has room to show itself.
    /// </summary>
    private const float WoundedLife = 1000;

    /// <summary>What shows that a kind has worked. Those not listed simply wound the enemy.</summary>
    private static readonly Dictionary<FullCounterType, Func<Duel, bool>> Signs = new()
    {
        [LifeSteal] = duel => duel.PlayerLife > WoundedLife && IsWounded(duel),
        [Healing] = duel => duel.PlayerLife > WoundedLife,
        [WitchTime] = duel => duel.Player.Stats._CanCombo,
        [Stun] = duel => duel.Enemy._AS.Stuned,
        [ExtraVelocity] = duel => duel.Player.Stats.CSFC.isinExtraVelocity,
        [ExtraAttack] = duel => duel.Player.Stats.GetSTRGameplay() >= 130,
        [Shield] = duel => duel.Player._AS.NumShields > 0,
        [KissOfDragon] = duel => !duel.Enemy._AS.GetDeathKissDragon(),
        [Charge] = duel => duel.Player.Stats.CSFC._FCM_Charge > 1.7f,
        [Steal] = duel => duel.Fight._UICController.CoinsSpawned > 0,
        [Vengance] = duel => duel.Player.Stats.CSFC.isinVengance,
        [Curse] = duel => duel.Enemy._AS.DamageFromFCPoison() > 0 && IsWounded(duel),
        [Serenity] = duel => duel.Player._AS.GetNumberStoneSkin() == 1 && IsWounded(duel),
        [Chaos] = duel => duel.Player._AS.IsASEStateActive("Aura Chaos") && IsWounded(duel),
    };

    /// <summary>
    /// Built from the enum, so a new kind is tested without being listed here, and is expected to
    /// wound unless it gets a sign.
    /// </summary>
    public static TheoryData<FullCounterType> Kinds => [.. Enum.GetValues<FullCounterType>().Where(kind => kind != None)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ItWorksThreeTimesOverAndTheEnemyCanStillBeSlain(FullCounterType kind)
    {
        using var duel = Duel.Start(new() { Counter = kind, EnemyNumbers = new(100, 100, 1_000_000) });
        AppController.instance._Elements[EquipController.WeaponSlot]._LVL = 10;
        var stats = duel.Player.Stats;
        (stats._CRRHP, stats._SPKDMG, stats._CRTPer) = (WoundedLife, 0.5, kind == Chaos ? 0.4 : 0);

        duel.Counter();
        // Agony, for one, has no entry and so falls back to IsWounded.
        var works = Signs.GetValueOrDefault(kind, IsWounded);
        duel.WaitUntil(() => works(duel));
        for (var again = 0; again < 2; again++)
        {
            // The sign is checked only for the first counter. The later rounds ask that the
            // samurai is free again and any combo window has closed, since a counter begun earlier
            // would not test a clean repeat.
            duel.WaitUntil(() => duel.CanSlash && !stats._CanCombo);
            duel.Counter();
        }

        duel.WaitUntil(() => duel.CanSlash && !stats._CanCombo);
        duel.SlayEnemy();
    }

    private static bool IsWounded(Duel duel) => duel.EnemyLife < duel.Enemy.Stats.getVTGameplay();
}
