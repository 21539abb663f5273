/*
 * Turns the data of the owned katanas into passive stats, unique passives and awakening effects
 * for one fighter. For the player, ActivatePassiveUniques stores the fighter and subscribes to
 * EventController, whose signals then run AwakeStartEffects and AwakeEndEffects until
 * UnsuscribeEvents is called. For a dojo rival, GetPassiveStatsPVP has to come before
 * ActivatePassiveUniquesPVP on the same instance, since it supplies the katanas that the latter
 * reads.
 */
namespace Quellmark.Game.Combat;

/// <summary>What the three legendary katanas give one fighter: stats, unique passives, and the effects of an awakening.</summary>
public sealed class StatsTenkaSanken
{
    private const int AwakenedStrength = StrengthRaises.AwakenedPercent;
    private const int AwakenedDefense = 6;

    /// <summary>The dojo rival's katanas; without them the player's own are meant.</summary>
    private List<TenkaSankenModel>? _rivalKatanas;
    private Character? _fighter;

    /// <summary>
    /// Filtered anew on each read, so a change in the player's katanas shows in the next result.
    /// </summary>
    private List<TenkaSankenModel> Owned =>
        (_rivalKatanas ?? DataManager.instance.loginModel.tenka_sanken_login_list).FindAll(katana => katana.has_it);

    /// <summary>The chosen tree of every owned katana counts, at the level that it has reached.</summary>
    public StatsToAdd GetPassiveStats() => new(KatanaStats.Entries(Owned));

    /// <summary>
    /// The list stays in place after the call, so later reads on this instance, awakening stats
    /// included, use the rival's katanas.
    /// </summary>
    public StatsToAdd GetPassiveStatsPVP(List<TenkaSankenModel> katanas)
    {
        _rivalKatanas = katanas;
        return GetPassiveStats();
    }

    /// <summary>Only the equipped katana awakens.</summary>
    public AwakeningStats GetAwakeStats() => new(
        from katana in Owned
        where katana.is_equipped
        from level in katana.tenka_sanken_awakening_level_list
        where level.level == katana.awakening_level
        from entry in level.tenka_sanken_awakening_level_stat_list
        select entry);

    /// <summary>Gives the fighter the unique passives, and from now on the effects of each awakening.</summary>
    public void ActivatePassiveUniques(Character fighter)
    {
        // Dropping old subscriptions first keeps a repeated call from applying the effects twice
        // per awakening; removing a handler that is not subscribed does no harm.
        UnsuscribeEvents();
        EventController.OnStartAwakePlayer += AwakeStartEffects;
        EventController.OnEndAwakePlayer += AwakeEndEffects;
        _fighter = fighter;
        foreach (var id in GetPassiveStats().UniqueID)
        {
            KatanaPassives.Table.GetValueOrDefault(id)?.GiveTo(fighter);
        }
    }

    /// <summary>Gives the dojo rival the unique passives of the katanas that its stats were built from; it never awakens.</summary>
    public void ActivatePassiveUniquesPVP(Character fighter)
    {
        _fighter = fighter;
        foreach (var id in GetPassiveStats().UniqueID)
        {
            KatanaPassives.Table.GetValueOrDefault(id)?.GiveTo(fighter);
        }
    }

    /// <summary>
    /// Handlers match by instance, so this has to be called on the object that subscribed. Until
    /// then the events keep that object and its fighter reachable.
    /// </summary>
    public void UnsuscribeEvents()
    {
        EventController.OnStartAwakePlayer -= AwakeStartEffects;
        EventController.OnEndAwakePlayer -= AwakeEndEffects;
    }

    public void AwakeStartEffects()
    {
        if (_fighter is not { } fighter)
        {
            return;
        }

        var awakening = GetAwakeStats();
        foreach (var stat in awakening.Stats)
        {
            Start(fighter, stat, awakening.GetDuration(AwakeID.TimeTaiyou));
            // The pattern does not match null, so a stat for which BoostOf has no case is passed
            // over.
            if (BoostOf(stat) is var (boosted, percent))
            {
                fighter.Stats.ApplyBoost(boosted, percent);
            }
        }
    }

    /// <summary>The storm, the burn and the poison of an awakening outlast it.</summary>
    public void AwakeEndEffects()
    {
        if (_fighter is not { } fighter)
        {
            return;
        }

        fighter._AS.EndAll(StateNames.HitOverTimeAwake);
        fighter._AS.EndAll(StateNames.SuperArmorAwake);
        fighter._AS.EndAll(StateNames.AnimationVelocityAwake);
        // The boosts are worked out again rather than remembered, so they cancel out as long as
        // the equipped katana and its awakening level stay the same during the awakening.
        foreach (var stat in GetAwakeStats().Stats)
        {
            if (BoostOf(stat) is var (boosted, percent))
            {
                fighter.Stats.ResetBoost(boosted, percent);
            }
        }
    }

    public void AwakeHitOnEntry(Character target)
    {
        foreach (var hit in GetAwakeStats().All(AwakeID.HitEntry))
        {
            target.TrueDMG(hit.GetFirstValue(), ElementalType.None);
            Sides.Particles.ExecuteHitArashiTenkaSanken();
        }
    }

    /// <summary>
    /// Used for both applying and resetting, so the two amounts agree even though the cast drops
    /// decimals: 7.9 counts as 7 both times.
    /// </summary>
    private static (BoostStat Stat, int Percent)? BoostOf(AwakeningStatContainer stat) => stat.id switch
    {
        AwakeID.ExtraSTR => (BoostStat.Strength, AwakenedStrength),
        AwakeID.ExtraDEF => (BoostStat.Defense, AwakenedDefense),
        AwakeID.PowerUp => (BoostStat.Power, (int)stat.GetFirstValue()),
        AwakeID.CriticUp => (BoostStat.Luck, (int)stat.GetFirstValue()),
        _ => null,
    };

    private static void Start(Character fighter, AwakeningStatContainer stat, float sunSeconds)
    {
        var (states, side, value) = (fighter._AS, fighter.Side(), stat.GetFirstValue());
        var opponent = Sides.Opponent(side);
        switch (stat.id)
        {
            case AwakeID.HitTime: states.HitOverTimeAwake(side, true, 10, stat.GetSecondValue(), value); break;
            case AwakeID.SuperArmor: states.SuperArmorAwake(side, true, 10); break;
            case AwakeID.AnimationVelocity: states.AnimationVelocityUpAwake(side, true, 10, 10); break;
            case AwakeID.StormHits: states.StormThorn(0, (int)value, side, 0.25f, true, 8, 8); break;
            case AwakeID.PoisonEverySecond: opponent?.Poison(value, sunSeconds); break;
            case AwakeID.BurnEverySecond when opponent is not null:
                // The attack is worked out against the opponent's defence before it is read back.
                // An attack of 400 and a value of 0.5 give a burn of 200.
                fighter.Stats.setCalculateATT(opponent.Stats.getDEFGameplay());
                opponent._AS.Burn(true, fighter.Stats.getCalculateATT() * value, side, false, sunSeconds, 1);
                break;
        }
    }
}
