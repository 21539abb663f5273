/*
 * Runs a full counter in three stages: StartFullCounter shuts the guard, raises the animator flags
 * and plays the move; CheckEffectFullCounter applies the result to the foe; EndFullCounter clears
 * the flags and notifies fullcounterEffects. The kind is not stored between stages: ActiveCounter
 * is evaluated again each time, so it has to stay the same from start to effect. Sound, particle,
 * flag, slowdown and scaling for a kind come from CounterMove. The helpers at the end are the
 * common tools of the effect methods, for scaling a value, dealing it, showing it and charging the
 * release.
 */
namespace Quellmark.Game.Combat;

// The course of a full counter: it opens when the blow is met, takes effect on its clip's event, and ends with the clip.
partial class Player
{
    private const string CounterFlag = "FullCounter";

    /// <summary>Not zero while a boss's attack of several blows is under way, which a full counter then cuts short.</summary>
    public int NumberBlocksToCounter;

    /// <summary>
    /// Result of the critical roll made as Critical Focus opens. It is kept because the roll also
    /// chooses the particle and animator flag, so a second roll could contradict what is on screen.
    /// </summary>
    private bool TempCriticFocusBool;

    /// <summary>In the scripted first fight every katana answers with the plain counterattack.</summary>
    private static FullCounterType ActiveCounter => FightMode.InSenseiCombat ? FullCounterType.Counterattack : KatanaCounter;

    public void CheckEffectFullCounter()
    {
        // With no foe present the effect is skipped, yet the short freeze at the end still
        // happens.
        if (Foe is { } foe)
        {
            if (NumberBlocksToCounter != 0)
            {
                foe.PreHit();
                foe.EndUlti();
            }

            // The slowdown goes on one side of the effect or the other, as CounterMove says, and a
            // kind marked with neither value gets none.
            var slow = CounterMove.Of(ActiveCounter).Slow;
            if (slow == CounterSlow.Before)
            {
                foe.FCLowSpeed();
            }

            // Null for a kind without an entry in EffectOf, such as WitchTime, whose work is done
            // in PlayCounterMove; the slowdown still applies.
            EffectOf(ActiveCounter)?.Invoke(foe);
            if (slow == CounterSlow.After)
            {
                foe.FCLowSpeed();
            }
        }

        Freeze(0.1f);
    }

    public void EndFullCounter()
    {
        ResetBool();
        ClearFlags(CounterFlag);
        // Clears the move flags as a group, so this does not need to know which one
        // PlayCounterMove raised.
        ClearFlags(CounterMove.Flags);
        _AS.CheckAfterDealingDamage();
        if (_target is { } target)
        {
            fullcounterEffects?.Invoke(Stats, target, _OniSystem);
        }
    }

    /// <summary>
    /// CanCancelAction is granted before the hit reaction starts. React ends with this call, so a
    /// counter that goes through Deliver need not repeat it.
    /// </summary>
    private static void Stagger(Enemy foe)
    {
        foe.CanCancelAction = true;
        foe.ActiveHit();
    }

    /// <summary>
    /// A new counter kind needs an arm here to have any effect on the foe; without one it falls to
    /// null and only its sound, particle and flag are played.
    /// </summary>
    private Action<Enemy>? EffectOf(FullCounterType kind) => kind switch
    {
        FullCounterType.Counterattack => CounterAttack,
        FullCounterType.CounterattackLife => CounterAttackLife,
        FullCounterType.UltraBlock => UltraBlock,
        FullCounterType.LifeSteal => LifeSteal,
        FullCounterType.Healing => Healing,
        FullCounterType.Stun => Stun,
        FullCounterType.ExtraVelocity => ExtraVelocity,
        FullCounterType.ExtraAttack => ExtraAttack,
        FullCounterType.Shield => Shield,
        FullCounterType.KissOfDragon => KissOfDragon,
        FullCounterType.Charge => Charge,
        FullCounterType.Steal => Steal,
        FullCounterType.Vengance => Vengance,
        FullCounterType.CriticalFocus => CriticalFocus,
        FullCounterType.Razors => Razor,
        FullCounterType.Curse => Curse,
        FullCounterType.Agony => Agony,
        FullCounterType.Radiance => Radiance,
        FullCounterType.Serenity => Serenity,
        FullCounterType.Bleeding => Bleeding,
        FullCounterType.Chaos => Chaos,
        _ => null,
    };

    /// <summary>
    /// InitFullCounter comes first because it sets Countering and plays the move; only then are
    /// thorns checked and the block animation closed. Zeroing the block cooldown leaves no guard
    /// time running into the counter.
    /// </summary>
    private void StartFullCounter(Enemy foe, ElementalType element)
    {
        InitFullCounter(foe);
        CheckFullCounterThorn(foe, element);
        EndAnimBlock();
        Stats._isBlocking = false;
        Stats._currBlockCd = 0;
    }

    private void InitFullCounter(Enemy foe)
    {
        // A slash recovery still open would let a tap cut in, so it is closed before the counter's
        // own animation begins.
        Recovering = false;
        // Only when the slash is still cooling down is there a cooldown to deal with; a player who
        // can already attack skips this.
        if (!Stats._CanAttack)
        {
            Stats.SetFullFCCD();
            Hud.Succes();
        }

        CountFullCounter();
        Sound.PlaySFX(FmodSFXDungeonEmitterType.PlayerBlockPerfect);
        Fight.TapRenderBlock(BlockFeedback.FullCounter);
        Stats.Countering = true;
        Stats._isBlocking = Stats._CanBlock = false;
        SetFlag(CounterFlag);
        foe.MakeFC((int)KatanaCounter);
        ExecuteParticle("FCGeneric");
        Shake("FCNormal");
        PlayCounterMove(ActiveCounter, foe);
        Freeze(0.05f);
    }

    private void CountFullCounter()
    {
        if (FightMode.Is(DungeonType.Arena))
        {
            Store.ArenaFCDone++;
        }

        AnalyticsController.instance.analyticsData.fullcounter_count++;
        Counters.AddCounterFC();
        _number_fc_done++;
    }

    /// <summary>
    /// Kinds needing more than the table's sound, particle and flag are handled in the switch; the
    /// rest drop straight through to the common playback.
    /// </summary>
    private void PlayCounterMove(FullCounterType kind, Enemy foe)
    {
        var move = CounterMove.Of(kind);
        switch (kind)
        {
            case FullCounterType.WitchTime:
                StartCombo();
                break;
            case FullCounterType.Vengance:
                // Stopped first so the effect restarts from its beginning when a second vengeance
                // comes while the first is still showing.
                Effects.StopParticle("Vengance");
                ExecuteParticle("Vengance");
                break;
            case FullCounterType.CriticalFocus:
                TempCriticFocusBool = RollBlow(foe);
                // The with expression makes a changed copy, so the entry held by CounterMove keeps
                // its normal particle and flag for the next, non-critical use.
                move = TempCriticFocusBool ? move with { Particle = "CriticalFocusExtra", Flag = CounterMove.Focus } : move;
                break;
        }

        Sound.PlaySFX(move.Sound);
        if (move.Particle is { } particle)
        {
            ExecuteParticle(particle);
        }

        if (move.Flag is { } flag)
        {
            SetFlag(flag);
        }
    }

    /// <summary>
    /// Scales a counter's base value for the season or the enemy's armour, the raid island and the player's perks.
    /// </summary>
    private float CounterValue(FullCounterType kind, Enemy foe, float value, bool withIslandBonus = true)
    {
        // Factors that do not apply count as 1, and the rest multiply. A value of 100 with season
        // 1.2, weak-hit cut 0.5, no island bonus and perks of 1.5 gives 90.
        var move = CounterMove.Of(kind);
        var season = move.Seasonal ? FightMode.SeasonBoost(kind) : 1;
        var island = withIslandBonus ? move.BonusOnIsland(FightMode.RaidIsland) : 1;
        var perks = move.Multiplied ? Stats.GetMultiplyFC() * Stats.GetMultiplyFCPerks(kind) : 1;
        return value * season * WeakHitCut(foe) * island * perks;
    }

    /// <summary>
    /// Demon bosses are exempt, so the full value reaches them; for other foes the cut follows from
    /// the player's strength against them and the foe's own DamageFactorMin.
    /// </summary>
    private float WeakHitCut(Enemy foe) =>
        AgainstDemonBoss ? 1 : DamageRules.WeakHitCut(Stats.StrengthAgainst(foe.Stats), foe.Stats.DamageFactorMin);

    /// <summary>Deals a counter's value, split into a physical and an elemental share.</summary>
    private void Deliver(Enemy foe, float value, bool critic = false, float physical = 1, float magic = 0)
    {
        // The shares are fractions of the value: 0.9 and 0.1 of 200 give 180 physical and 20
        // before the foe's magic modifier. By default all of it is physical.
        foe.SpikeDmg(physical * value, foe.Stats.ModifyDamageFCMagic(magic * value), critic, SourceDamage.Fullcounter,
            Stats.EleType);
        React(foe, critic);
    }

    private void React(Enemy foe, bool critic = false)
    {
        HitStop.Play(this, foe, critic);
        foe.CheckFCEffect();
        Stagger(foe);
    }

    private void ShowCounterHit(string particle, bool withSparks = true)
    {
        Effects.ExecuteParticleEnemy(particle);
        if (withSparks)
        {
            Effects.ExecuteParticleEnemy(1);
        }

        Shake("FCHit");
    }

    /// <summary>
    /// Credits the slash direction currently held in _AttackPlayer, so an effect wanting another
    /// direction must set that field first, as LifeSteal does.
    /// </summary>
    private void ChargeForCounter(bool critic = false) => _OniSystem.UpdateCurrentReleaseChargeAttack(_AttackPlayer, critic, true);

    /// <summary>The small charge that each follow-up hit of a counter earns.</summary>
    private void ChargeForFollowUp() => _OniSystem.UpdateCurrentReleaseChargeAttack(OniReleaseSystem.FollowUpHit, false, false);

    /// <summary>Strikes later, if the enemy is still there.</summary>
    private void FollowUp(float delay, Action<Enemy> strike) => After(delay, () =>
    {
        if (Foe is { } foe)
        {
            strike(foe);
        }
    });
}
