/*
 * Finds out what a passive does by comparing two duels. Exercise calls the samurai's hook
 * delegates round after round, adds up the states seen on both fighters, and joins them with the
 * figures that Numbers reads at the end. AssertChanges sets these readings against those of a
 * samurai with no passive, which are taken once and kept in Plain, and requires the named ones to
 * differ. The same duel then plays on, and that stretch has no assertion of its own: it has to run
 * through without an exception.
 */
namespace Quellmark.Game.Tests.Combat;

/// <summary>Sets off every hook of a samurai many times, and names what ends up different from a samurai with no passive.</summary>
internal static class PassiveTrial
{
    /// <summary>
    /// With a wait of 0.25 after each, sixty rounds take 15 seconds of the duel, and each of the
    /// three values of round % 3 comes up twenty times.
    /// </summary>
    private const int Rounds = 60;

    /// <summary>
    /// A state must stand here to be named after "my" or "its" in a test's list; one that is left
    /// out is not counted in "any state" either.
    /// </summary>
    private static readonly string[] States =
    [
        StateNames.AttackUp, StateNames.DefenseUp, StateNames.ElementalDamageUp, StateNames.Regen, StateNames.StoneSkin,
        StateNames.StrawDoll, StateNames.AutoLife, StateNames.ElementalDamageOneHit, StateNames.ComboHeal, StateNames.Poison,
        StateNames.Burn, StateNames.DefenseDown, StateNames.ElementalResistanceDown, StateNames.Charm, StateNames.HiddenDagger,
        StateNames.DebuffCreateBuff, StateNames.BuffCreateDebuff,
    ];

    /// <summary>
    /// The duel behind this runs on first use and its readings serve all later trials. Lazy also
    /// keeps an exception from its factory, so a failure here shows up again in each trial that
    /// asks for the value.
    /// </summary>
    private static readonly Lazy<Dictionary<string, double>> Plain = new(() =>
    {
        using var duel = Duel.Start(Setup.WithOni());
        return Exercise(duel);
    });

    public static DuelSetup Setup => new() { EnemyNumbers = new(100, 100, 5_000_000) };

    /// <summary>After the trial comes a real fight: a slash, blows taken, an ultimate and a kill.</summary>
    public static void AssertChanges(DuelSetup setup, string changes)
    {
        // The value is asked for before the trial's own duel starts, so that the plain duel has
        // been disposed of by then and the two do not overlap.
        var plain = Plain.Value;
        using var duel = Duel.Start(setup);
        var readings = Exercise(duel);
        // Both runs build the same keys, so the lookup cannot miss. The comparison is exact: the
        // slightest difference between two doubles counts as a change.
        var changed = readings.Keys.Where(name => readings[name] != plain[name]).ToHashSet();
        Assert.Superset(changes.Split(", ", StringSplitOptions.RemoveEmptyEntries).ToHashSet(), changed);

        // Exercise pacified this enemy and may have left it hurt, so it gets its attack cooldown
        // and its full life back before the fight goes on.
        var enemy = duel.Enemy.Stats;
        (enemy._attackMaxCd, enemy._currAttackCd, enemy._CRRHP) = (2, 1, enemy.getVTGameplay());
        duel.Slash(SlashType.Down);
        duel.Wait(4);
        duel.ReleaseOni();
        duel.SlayEnemy();
    }

    private static Dictionary<string, double> Exercise(Duel duel)
    {
        var (player, enemy) = (duel.Player, duel.Enemy);
        var (stats, oni) = (player.Stats, player._OniSystem);
        // Seventeen states give 34 keys, all at zero, so the rounds below can add to them without
        // first asking whether they exist.
        var readings = States.SelectMany(state => new[] { $"my {state}", $"its {state}" }).ToDictionary(name => name, _ => 0.0);
        // The charge is read before the rounds, whose first step updates it.
        readings["first charge"] = oni._currentReleaseCharge;
        duel.PacifyEnemy();
        for (var round = 0; round < Rounds; round++)
        {
            oni.UpdateCurrentReleaseChargeAttack(0, false, false);
            // A hook that nothing has subscribed to is null, hence the conditional calls.
            player.combatEffects?.Invoke(stats, round % 3, true, enemy, oni, true);
            player.fullcounterEffects?.Invoke(stats, enemy, oni);
            player.releaseEffects?.Invoke(stats, enemy, oni);
            player.deathEffects?.Invoke(stats, enemy, oni);
            // The states are counted before the wait, so one that fades within a quarter of a
            // second is still seen. The counts add up: a single state that stands through all
            // sixty rounds reads 60.
            foreach (var state in States)
            {
                readings[$"my {state}"] += player._AS.GetNumberAS(state);
                readings[$"its {state}"] += enemy._AS.GetNumberAS(state);
            }

            duel.Wait(0.25f);
            // Keeps the enemy alive for the next round: at 30 % of its vitality it is raised to 50
            // %, while at 80 % it stays as it is.
            enemy.Stats._CRRHP = Math.Max(enemy.Stats._CRRHP, enemy.Stats.getVTGameplay() / 2);
        }

        // This sum must be taken before the figures of Numbers are joined in, as it adds up all
        // that the dictionary holds except the first charge.
        readings["any state"] = readings.Where(reading => reading.Key != "first charge").Sum(reading => reading.Value);
        // ToDictionary throws on a repeated key, so a figure added to Numbers may not share its
        // name with a reading made here.
        return readings.Concat(Numbers(player, enemy)).ToDictionary();
    }

    private static Dictionary<string, double> Numbers(Player player, Enemy enemy)
    {
        var (stats, counters, oni) = (player.Stats, player.Stats.CSFC, player._OniSystem);
        // The flags are counted into one reading from 0 to 9, so a test's list says that a counter
        // was improved, not which one.
        bool[] improvements =
        [
            counters.ImprovedCharge, counters.ImprovedSteal, counters.ImprovedStun, counters.ImprovedEA, counters.ImprovedUB,
            counters.ImprovedEV, counters.ImprovedHealing, counters.ImprovedAttackofLife, counters.ImproveVengeance,
        ];
        return new()
        {
            ["strength"] = stats.GetSTRGameplay(),
            ["defense"] = stats.getDEFGameplay(),
            ["life"] = stats.getVTGameplay(),
            ["dexterity"] = stats._AtkSpeed,
            ["power"] = stats._EFC,
            ["critical"] = stats._CRTPer,
            ["attack"] = stats.mulAttack,
            ["element"] = stats._elementalAtt + stats.ComboEleMod,
            ["counter damage"] = stats._FC_Multiply + stats.multiplyElementalFC,
            ["per buff"] = stats._quantity_extra_buff,
            ["per debuff"] = stats._quantity_extra_debuff + (stats.hasToCheckDebuffsEnemy ? 1 : 0),
            ["corruption"] = stats.M_RAID,
            ["improved counter"] = improvements.Count(improved => improved),
            ["oni flag"] = new[] { oni.ThrillDanger, oni.Guts, oni.HasExtrabar }.Count(flag => flag),
            ["release damage"] = oni.BoostUltiDamage,
            ["charge rate"] = oni.ExtraRateNumber,
            ["combo"] = oni.NCombo,
            ["speed"] = player.Animator.Speed,
            ["its life"] = enemy.Stats._CRRHP,
            ["its guard"] = enemy.Stats.mulDefense,
            ["its renewal"] = enemy._AS.chanceToRenewDebuff,
            ["its temper"] = enemy._AS.GetNumberAS("Provoke"),
        };
    }
}
