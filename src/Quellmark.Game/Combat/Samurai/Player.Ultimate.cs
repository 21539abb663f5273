/*
 * Runs the long moves from start to end and lands their damage. InitUlti and InitAwakening raise a
 * flag and pause what runs beside them; EndUlti and EndAwakening undo that and fill the full
 * counter's cooldown, so each start needs its matching end. An ultimate's damage goes through
 * LandUltimate, which readies the foe, strikes, and a moment later lets CDPreHit release it and
 * perhaps schedule Execute. That last blow uses the three values stored by ActivateExecute.
 */
namespace Quellmark.Game.Combat;

// The oni's ultimate and the katana's awakening. While either plays, timers stand still and blows do not land.
partial class Player
{
    private const string AwakeningFlag = "ArashinoHashi";
    private const float StrawDollShare = 0.05f;

    /// <summary>
    /// Stays as ActivateExecute last set it; carrying out the execution does not lower it.
    /// </summary>
    private bool canExecute;
    /// <summary>
    /// Kept as a fraction, so a percentage of 20 is stored as 0.2, whereas the damage share beside
    /// it is stored just as it is given.
    /// </summary>
    private float canExecutePercentatge;
    private float dmgExecutePercentatgeDone;

    public void InitUlti()
    {
        ExplodeRunningVengeance();
        MakingUlti = true;
        EventManager.TriggerEvent(GameEvents.PauseFamiliarTakara);
        EventManager.TriggerEvent(GameEvents.StartUlti);
        StopForLongMove();
        Fight._combattenka.FillBar(0, false);
        PauseSlowing();
    }

    public void InitAwakening()
    {
        ExplodeRunningVengeance();
        MakingAwakening = true;
        EventManager.TriggerEvent(GameEvents.PauseFamiliarTakara);
        StopForLongMove();
        PauseSlowing();
    }

    public void EndUlti()
    {
        ResumeSlowing();
        // The same event is raised at the start and at the end of the move, so listeners get it
        // twice for each ultimate.
        EventManager.TriggerEvent(GameEvents.PauseFamiliarTakara);
        EventManager.TriggerEvent(GameEvents.EndUlti);
        _AS.ExtraVelocityStormStartPSs();
        MakingUlti = false;
        FillCooldown();
        if (Counters.Cursed)
        {
            if (Fight._currentEnemy is not null)
            {
                Counters.CurseExplosionCharge(Stats, PlainBlow() + Stats._MATT);
            }

            Counters.CurseExplosionCharge(Stats, 0);
        }

        _AS.CheckAfterDealingDamage();
        // The target is looked up only now, after the curse explosion, and without one the release
        // effects are skipped.
        if (_target is { } target)
        {
            releaseEffects?.Invoke(Stats, target, _OniSystem);
        }
    }

    public void EndAwakening()
    {
        ResumeSlowing();
        EventManager.TriggerEvent(GameEvents.PauseFamiliarTakara);
        _AS.ExtraVelocityStormStartPSs();
        MakingAwakening = false;
        FillCooldown();
    }

    public override void DoUltimateDamage() => LandUltimate(_OniSystem.Release());

    /// <summary>One of several hits; the enemy cannot die before the last.</summary>
    public override void DoUltimateDamageSplit(int nHitsTotal)
    {
        if (_target is { } target)
        {
            var damage =
                _OniSystem.MultipleHitsRelease ? _OniSystem.ReleaseMultipleHitDamage() : _OniSystem.ReleaseSplit(nHitsTotal);
            // Written before the damage lands, so the hit already finds it in place; a split
            // release without multiple hits sets it to false.
            target._inmmortal = _OniSystem.MultipleHitsRelease;
            LandUltimate(damage);
        }
    }

    /// <summary>Arms the blow that follows an ultimate when it leaves the enemy under a percentage of its life.</summary>
    public override void ActivateExecute(int _percentatge, bool _canExecute, float _dmgExecutePercentatgeDone) =>
        (canExecute, canExecutePercentatge, dmgExecutePercentatgeDone) =
            (_canExecute, _percentatge / 100f, _dmgExecutePercentatgeDone);

    public void ActivateDoll()
    {
        // A dead foe is let through on purpose of the number alone: StrikeForShareOfLife then
        // paints it without striking. A MaxLife of 4000 gives 200.
        if (Foe is { } foe)
        {
            Effects.ExecuteParticleEnemy(2);
            StrikeForShareOfLife(foe, StrawDollShare);
        }
    }

    /// <summary>
    /// The awakening's pose takes over from any other, the walk into a room included, whose end would then never come and
    /// leave the room shut for good (the story awakens the katana in a dialogue that can be tapped through before the walk
    /// is over): the samurai stands in the room from here, as at the walk's end.
    /// </summary>
    public void InitTenkaSankenAwakening()
    {
        if (Fight.Transition)
        {
            EndEnterDungeon();
        }

        SetFlag(AwakeningFlag);
    }

    public void EndTenkaSankenAwakening()
    {
        ClearFlags(AwakeningFlag);
        Fight._combattenka.EndAnimationEffect();
    }

    public void EffectTenka1()
    {
        Fight._combattenka.ActivateEffect1();
        Foe?.PreHit();
    }

    public void EffectTenka2()
    {
        Fight._combattenka.ActivateEffect2();
        if (_target is { } target)
        {
            Stats._TenkaStats?.AwakeHitOnEntry(target);
        }
    }

    public void EnableTenka() => Fight._combattenka.EnableTenkaSanken();

    public void UnableTenka() => Fight._combattenka.UnableTenkaSanken();

    public void UnableMain() => Fight._combattenka.UnableNormal();

    public void Shake4Star() => Impact(0.75f, freeze: 0.075f, duration: 0.35f);

    public void Shake5Star() => Impact(0.75f, freeze: 0.075f, duration: 0.55f);

    public void InvokeMaterialization() => Effects.Materialization();

    public void InvokeMaterializationCorrupted() => Effects.MaterializationCorrupted();

    public void InitLordOni() => Effects.Perform(Cues.LordOni);

    public void InitFubuki() => Effects.Perform(Cues.Fubuki);

    public void ActivateScythe() => Effects.InvokeScythe();

    public void DesactivateScythe() => Effects.ClearWeapons();

    public void DesactivateSpiritSword() => Effects.ClearWeapons();

    public void DesactivateSpiritSwordSound() => Effects.SoundDestroySpiritSword();

    private static void Impact(float strength, float freeze, float duration = 0.2f)
    {
        ShakeCamera(duration, strength);
        Freeze(freeze);
    }

    private void ExplodeRunningVengeance()
    {
        if (Counters.isinVengance)
        {
            Counters.ExplodeVengance();
        }
    }

    private void StopForLongMove()
    {
        _AS.ExtraVelocityStormStopPSs();
        Effects.DeactivateReleaseUP();
        RestartAttack();
    }

    private void PauseSlowing()
    {
        if (_AS.isinSlowAnim)
        {
            _AS.PauseSlowAnim();
        }
    }

    private void ResumeSlowing()
    {
        // PauseSlowAnim serves for resuming too, and isSlowDownPaused tells which of the two is
        // due. If the foe is dead or gone, the slowing stays paused.
        if (_AS.isSlowDownPaused && Foe is { DeathBool: false })
        {
            _AS.PauseSlowAnim();
        }
    }

    private void FillCooldown()
    {
        Stats.SetFullFCCD();
        Hud.Succes();
    }

    private void LandUltimate(float damage)
    {
        // Without a foe nothing is scheduled either, so no execution can follow.
        if (Foe is not { } foe)
        {
            return;
        }

        foe.PreHit();
        var cut = AgainstDemonBoss ? 1 : DamageRules.WeakHitCut(Stats.StrengthAgainst(foe.Stats), Stats.DamageFactorMin);
        // A damage of 0 skips only the strike: the foe is still readied and released, and an armed
        // execution can still come.
        if (damage != 0)
        {
            foe.SpikeDmg(0, damage * cut, SourceDamage.Release, Stats.EleType);
        }

        After(0.1f, CDPreHit);
    }

    private void CDPreHit()
    {
        // The foe is looked up again because it may have gone during the 0.1 seconds since the
        // hit.
        Foe?.ActiveHit();
        // Each hit of a split release without multiple hits comes through here, so each one
        // schedules its own Execute.
        if (canExecute && !_OniSystem.MultipleHitsRelease)
        {
            After(0.85f, Execute);
        }
    }

    private void Execute()
    {
        // Life is measured when the delay is over, not at the hit. The comparison is strict: with
        // a limit of 0.2, a foe at 0.15 is struck and one at exactly 0.2 is not.
        if (Foe is { } foe && foe.Stats.getHPPercentatge() < canExecutePercentatge)
        {
            StrikeForShareOfLife(foe, dmgExecutePercentatgeDone);
            Effects.InstantiatePSCorrupted(3);
        }
    }

    /// <summary>On an enemy that is already dead, only the number shows.</summary>
    private void StrikeForShareOfLife(Enemy foe, float share)
    {
        // The share is of maximum life, not of what is left: 0.05 of a MaxLife of 4000 is 200,
        // however hurt the foe already is.
        var damage = share * foe.Stats.MaxLife;
        if (foe.DeathBool)
        {
            PaintDamageTarget(damage, DamageTypeCanvas.Normal, [], SourceDamage.Fullcounter);
        }
        else
        {
            foe.SpikeDmg(damage, 0, SourceDamage.Release, Stats.EleType);
        }
    }
}
