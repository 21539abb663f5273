/*
 * Carries a slash from its animation to the next chance to attack. SetAttack raises the animator
 * flag for _AttackPlayer, ApplyDmg rolls and lands the blow, EndAttack clears the flags and after
 * a short delay lets TrueAttack start the cooldown, and CDAttack counts it down and plays a
 * buffered tap. The _is and _Can flags in Stats, together with Recovered, keep these steps from
 * overlapping or starting the cooldown twice. Attack numbers also live in Stats: each roll
 * overwrites the last, so the order of rolling and reading matters throughout.
 */
using static Quellmark.Game.Combat.FighterFlag;

namespace Quellmark.Game.Combat;

// The slash: its animation, its blow and the cooldown after it.
partial class Player
{
    private const int MostCoinsPerHit = 7;

    /// <summary>The kind of the slash under way, which sets the length of the cooldown after it.</summary>
    public int TypeActualAttack;

    /// <summary>The slash is in its recovery, which a tap may cut short.</summary>
    private bool Recovering;

    /// <summary>A tap has just cut a recovery short, and has already started the cooldown.</summary>
    private bool Recovered;

    /// <summary>
    /// Share of a full blow that the pending extra hit deals, set by AddExtraHit and applied to
    /// both the physical and the magic part.
    /// </summary>
    private float _percentageHit;
    private bool criticextrahit;

    private bool IsSlashing => Animator.GetBool(Attack) || Animator.GetBool(AttackLow) || Animator.GetBool(AttackHigh);

    public override void SetAttack(bool state)
    {
        Stats._isAttacking = state;
        if (!state)
        {
            return;
        }

        // In the scripted first fight the animator is left alone, except during its barrel event.
        if (!FightMode.InSenseiCombat || Fight.GetIsInBarrelEvent())
        {
            ResetAnimatorIfAlive();
        }

        // The order must match the slash numbers, as _AttackPlayer is used as the index: 0 is
        // high, 1 centre, 2 low. A larger number raises no flag and leaves TypeActualAttack as it
        // was.
        ReadOnlySpan<string> slashes = [AttackHigh, Attack, AttackLow];
        if (_AttackPlayer < slashes.Length)
        {
            SetFlag(slashes[_AttackPlayer]);
            TypeActualAttack = _AttackPlayer;
        }
    }

    public override void CDAttack()
    {
        // The countdown stands still unless the player is idle and neither attacking nor already
        // able to attack.
        if (StopUpdateCD || Stats._CanAttack || Stats._isAttacking || !IsIdle)
        {
            return;
        }

        Hud.UpdateCooldown();
        if (Stats._currAttackCd > 0)
        {
            // Returning here means the attack is freed on the call after the one that uses up the
            // time: with 0.02 left and a step of 0.03 the value becomes -0.01, and the next call
            // goes on to unlock.
            Stats._currAttackCd -= Time.StepLength;
            return;
        }

        Stats._CanAttack = true;
        if (!FightMode.InSenseiCombat || OnboardingController.instance.GetRoomState(2))
        {
            Sound.PlaySFX(FmodSFXDungeonEmitterType.CooldownAvailable);
        }

        Hud.ChangeImageCenterAttack();
        if (_BufferAttack.Active)
        {
            // Cleared before the slash starts, so one early tap yields one slash.
            _BufferAttack.Active = false;
            StartAttack(_BufferAttack._slash);
        }

        Stats._currAttackCd = 0;
    }

    public override void ApplyDmg()
    {
        if (_isDeath || _target is not { } target)
        {
            return;
        }

        // This roll must come before LandSlash, which reads its numbers from Stats. SpendRiders
        // and StrikeWithExtraVelocity may overwrite them, so they have to follow the main blow.
        var critic = RollBlow(target);
        Shake(ShakeOfSlash(_AttackPlayer));
        LandSlash(target, critic);
        SpendRiders();
        if (Counters.isinExtraVelocity)
        {
            StrikeWithExtraVelocity(target);
        }

        _AS.CheckAfterDealingDamage();
        RunCombatEffects(_AttackPlayer, critic);
    }

    /// <summary>The shake of a slash, named without making a text: it lands many times a second.</summary>
    private static string ShakeOfSlash(int slash) => slash switch
    {
        (int)SlashType.Up => nameof(SlashType.Up),
        (int)SlashType.Center => nameof(SlashType.Center),
        > (int)SlashType.Center => nameof(SlashType.Down),
        _ => ((SlashType)slash).ToString(),
    };

    public override void AddExtraHit(float percentage)
    {
        // Barrels, bombs, enemies still appearing and the ultimate showcase take no extra hits.
        if (Fight._currentEnemy is not { } enemy || enemy.IsBarrel() || enemy.IsBomb() || enemy.IsAparearing()
            || FightMode.Is(DungeonType.ShowUltimate))
        {
            return;
        }

        _percentageHit = percentage;
        // Removing a handler that is not there does nothing, so this pair leaves exactly one
        // subscription however often the method runs, and a pending extra hit is not doubled.
        combatEffects -= ExecuteExtraHit;
        combatEffects += ExecuteExtraHit;
        ExecuteExtraHitsEffect();
        RunCombatEffects((int)SlashType.Hit, criticextrahit);
    }

    public void ExecuteCombatEffects() => RunCombatEffects((int)SlashType.Down, critic: false);

    public void ActiveCancel() => CanCancelAction = true;

    public void SetRecoveringTrue() => Recovering = true;

    public void EmptyBar()
    {
        Stats.DefineAttak(TypeActualAttack);
        Hud.EmptyBar();
    }

    public override void ResetBoolAttacks() { }

    public override void EndAttack()
    {
        BlockRecovered = false;
        // While a guard is up the slash is not closed from here. After a recovery cut short, the
        // tap has already started the cooldown, and going on would start it again.
        if (Stats._isBlocking || Animator.GetBool(RaiseGuard) || Recovered)
        {
            return;
        }

        CanCancelAction = Recovering = false;
        ClearFlags(Attack, AttackLow, AttackHigh);
        // The cooldown waits 0.025, leaving a moment in which a tap or a guard can still step in;
        // TrueAttack checks for both.
        After(0.025f, TrueAttack);
    }

    public override void RestartActions()
    {
        if (CanCancelAction)
        {
            // Used up at once, so a second call does nothing until cancelling is granted again.
            // The flags drop now, while EndAttack follows 0.05 later.
            CanCancelAction = false;
            After(0.05f, EndAttack);
            ClearFlags(Attack, AttackLow, AttackHigh, RaiseGuard, LowerGuard);
        }
    }

    /// <summary>Drops any slash or guard under way.</summary>
    public void RestartAttack()
    {
        ResetAnimatorIfAlive();
        // When EndAttack runs through, it clears CanCancelAction and RestartActions below finds
        // nothing to do. When it returns early, a cancel still granted lets RestartActions clear
        // the guard flags and try again later.
        EndAttack();
        Hud.ChangeBars();
        RestartActions();
        Recovering = Stats._isBlocking = Stats._isAttacking = Stats._CanCombo = false;
        Stats._currBlockCd = 0;
        FinishBlock();
    }

    /// <summary>Knocks out of the enemy the mons and essence that the worn magics grant per hit.</summary>
    public void AddGoldEssenceperHit()
    {
        // Turns an amount into a number of coins to drop: 0 becomes -1, 3 stays 3, and 12 becomes
        // 7.
        static int Shown(int amount) => amount == 0 ? -1 : Math.Min(amount, MostCoinsPerHit);

        var (essence, mons) = (Stats.getExtraEssenceperHit(), Stats.getExtraGoldperHit());
        if ((essence > 0 || mons > 0) && _target is { } target)
        {
            Fight.DCC._CC.DrophitCoins(target.Object.Position, Shown(essence), Shown(mons));
            // The full amount is credited even when fewer coins are shown. The arguments run mons
            // then essence, the reverse of the call above.
            Fight.DCC.AddMoneyHit(mons, essence);
        }
    }

    /// <summary>
    /// Stores the player's attack against the target's defence in Stats and returns whether it is
    /// critical. Callers read the numbers back through getCalculateATT and _MATT, which hold until
    /// the next roll.
    /// </summary>
    private bool RollBlow(Character target) => Stats.setCalculateATT(target.Stats.getDEFGameplay());

    /// <summary>Works out a blow that cannot be critical, and gives its physical part.</summary>
    private float PlainBlow()
    {
        // Overwrites the stored roll, so anything still needing the earlier blow must have read it
        // already.
        Stats.setCalculateATTNoCrit(0);
        return Stats.getCalculateATT();
    }

    private void LandSlash(Character target, bool critic)
    {
        // Life is noted before the strike, because the comparison after it is how a slash that did
        // nothing is recognised.
        var (blow, magic, life) = (Stats.getCalculateATT(), Stats._MATT, target.Stats._CRRHP);
        if (FCIsEquipped(FullCounterType.ExtraAttack) && Counters.GetIsEAPenetrant())
        {
            // The penetrating version raises only the physical part by 5%, so 200 becomes 210
            // while the magic part is unchanged.
            target.CheckAttackRecivedPenetrationImblockable(
                blow * 1.05f, magic, _AttackPlayer, feedback: true, critic, fc: false, chargeAllowed: true, Stats.EleType);
        }
        else
        {
            target.CheckAttackRecived(blow, magic, _AttackPlayer, feedback: true, critic, fc: true, chargeAllowed: true,
                Stats.EleType);
        }

        // A slash that was evaded, or turned away whole, does not stick.
        if (target.Stats._CRRHP < life)
        {
            HitStop.Play(this, target, critic);
        }
    }

    /// <summary>A downward slash sets off a curse, and any slash spends a charge.</summary>
    private void SpendRiders()
    {
        if (Counters.Cursed && _AttackPlayer == (int)SlashType.Down)
        {
            Counters.CurseExplosionDMG(Stats, PlainBlow() + Stats._MATT);
        }

        if (Counters.ChargedAttack)
        {
            // The flag is dropped before EndCharge is called, so one charge serves one slash.
            Counters.ChargedAttack = false;
            Counters.EndCharge(true);
        }
    }

    private void StrikeWithExtraVelocity(Character target)
    {
        _AS.SpeedUpExtraVelocityStorm(_AttackPlayer);
        // The draw is cut to a whole number and must be strictly below the chance: 25 succeeds on
        // 0 to 24, and a chance of 0 cannot succeed.
        if (Counters.GetDoubleAttackChance(Stats) > (int)Rng.Range(0f, 100f))
        {
            var critic = RollBlow(target);
            // Outside its season a demon boss takes no second blow, but the charge, particle and
            // combat effects after this block still happen.
            if (!AgainstDemonBoss || FightMode.InDemonBossSeason)
            {
                var boost = FightMode.SeasonBoost(FullCounterType.ExtraVelocity);
                var (blow, magic) = (Stats.getCalculateATT() * boost * SecondBlowFactor(), Stats._MATT * boost);
                target.CheckAttackRecived(
                    blow, magic, _AttackPlayer, feedback: true, critic, fc: true, chargeAllowed: false, Stats.EleType);
                CombatLines.Stamp("double Attack ");
            }

            _OniSystem.UpdateCurrentReleaseChargeAttack(_AttackPlayer, critic, false,
                Counters.GetRelaseChargeSecondHitMultiplier(Stats));
            Effects.ExecuteParticleExtraVelocity();
            RunCombatEffects(_AttackPlayer, critic);
        }

        // Reported once for each slash made under extra velocity, whether or not the second blow
        // came.
        Counters.ExtraVelAttacked(Stats);
    }

    /// <summary>
    /// Multiplies only the physical part of the second blow: 1 without the improvement, 4 with it,
    /// and 7 against a demon boss when the passive is at level 2 or higher. A physical 100 with no
    /// season boost thus becomes 100, 400 or 700.
    /// </summary>
    private int SecondBlowFactor() =>
        !Counters.ImprovedEV ? 1 : AgainstDemonBoss && _OniSystem.LevelOf(Passives.MultiImproveEV) >= 2 ? 7 : 4;

    private void ExecuteExtraHit(CharacterStats stats, int slash, bool critic, Character target, OniReleaseSystem oni, bool isBlow)
    {
        // Calls that are not blows leave the handler subscribed, so the extra hit waits for the
        // next real one.
        if (!isBlow)
        {
            return;
        }

        criticextrahit = RollBlow(target);
        // Slash codes above Down are treated as Down, since the strike needs one of the ordinary
        // zones.
        var zone = Math.Min(slash, (int)SlashType.Down);
        var (blow, magic) = (Stats.getCalculateATT() * _percentageHit, Stats._MATT * _percentageHit);
        target.CheckAttackRecivedPenetrationImblockable(
            blow, magic, zone, feedback: true, criticextrahit, fc: true, chargeAllowed: false, Stats.EleType);
        // Unsubscribes itself after striking, which limits each AddExtraHit to a single hit.
        // Delegates are immutable, so doing this while combatEffects is being invoked does not
        // disturb the handlers still to run.
        combatEffects -= ExecuteExtraHit;
    }

    private void TrueAttack()
    {
        // Checked again because a tap may have cut the recovery short during the delay set by
        // EndAttack, and the cooldown would then already be running.
        if (!Recovered)
        {
            StartCooldown();

            // A guard raised in the moment since the slash ended is not the slash's to drop: dropped, the guard's time would
            // never run out, the guard would stay up for good, and no slash would be taken again.
            Stats._isBlocking &= Animator.GetBool(RaiseGuard) || Animator.GetBool(HoldGuard);
        }
    }

    private void StartCooldown()
    {
        // The kind of slash is handed over before the reset, so the new cooldown is based on this
        // slash and not the one before.
        Stats.DefineAttak(TypeActualAttack);
        Stats.resetCDAttack();
        CloseAttack();
    }

    private void CloseAttack()
    {
        if (!Animator.GetBool(Hurt))
        {
            Hud.ChangeBars();
        }

        // CDAttack refuses to count while _isAttacking is set, so this is what lets the cooldown
        // begin to run down.
        Stats._isAttacking = Stats._CanCombo = false;
        _AS.CheckCursedPoison();
    }
}
