/*
 * Holds Takara's state and her answers to being hit, from arrival to death. Begin starts the
 * entrance and creates the stones, and the clip event EndAppear later opens the fight. Direct
 * wounds go through the base damage first and then AfterWound, which checks the phase and may put
 * a stone to sleep; thorns go through TakeThorns and leave the phase alone. Her charge glow is put
 * out on each path here that ends or breaks the charged blow, so a new way out of it needs the
 * same call.
 */
namespace Quellmark.Game.Combat;

/// <summary>
/// The treasure giantess. Eight stones sit round her and she wakes them one by one to shoot at the player; she swings her
/// mallet light or hard, feints, charges a blow that breaks any guard, and from her third phase slows the whole fight. A
/// critical hit puts a stone back to sleep, and a release puts them all to sleep.
/// </summary>
public sealed partial class Takara : GreatBoss
{
    private const float CriticalMark = 0.095f;
    private const float StunSeconds = 5;
    private const float AppearSettle = 0.3f;

    /// <summary>
    /// The shares are laid end to end by the rolls in Takara's turn, not compared one by one, so
    /// changing one shifts the bands after it.
    /// </summary>
    private int probabilityAttack = 40;
    private int probabilityStrongAttack = 5;
    private int probabilityFinta = 40;
    private int probabilityUnblockable = 20;
    /// <summary>
    /// Written when a move starts and kept until the next one starts, so a late blow from the same
    /// clip still uses the right factor.
    /// </summary>
    private float mulAttack;
    private bool appearing;
    /// <summary>
    /// Turns true in EndAppear, slightly before appearing turns false; TrueDMG depends on this one.
    /// </summary>
    private bool hasAppeared;
    private bool firstAttack = true;
    /// <summary>
    /// The resting time as it stood at the end of the entrance, copied back at the start of each
    /// turn.
    /// </summary>
    private float AttackMaxCdOG;

    public int Fase { get; private set; } = 1;

    /// <summary>The unblockable attack may be chosen: not right after one.</summary>
    public bool CanUnblock { get; private set; } = true;

    protected override bool HoldsCountdown => appearing;

    public override bool IsAparearing() => appearing;

    public override void ActivateBoss()
    {
    }

    /// <summary>Her window for a cancel opens whenever the cancel has not been taken, in the sensei's lesson too.</summary>
    public override void ActiveCanCancelTrue()
    {
        if (!CanCancelBlocked)
        {
            CanCancelAction = true;
        }
    }

    public override void ApplyDmg()
    {
        base.ApplyDmg();
        // The stun is decided 0.095 seconds after the blow, so a counter under way by then still
        // prevents it.
        After(CriticalMark, CheckStun);
    }

    public override bool CheckAttackRecivedPenetrationImblockable(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element)
    {
        // DamageRecivedHeavy reads neither imblockeable nor chargeAllowed, so this hit is handled
        // like an ordinary wound.
        DamageRecivedHeavy(dmg, mdmg, type, feedback, critic, fc, imblockeable: true, chargeAllowed: false, element);
        return true;
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        AfterWound(critic);
    }

    public override void DamageRecivedHeavy(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool imblockeable, bool chargeAllowed,
        ElementalType element)
    {
        // Calls the base method rather than her own DamageRecived, which would run AfterWound
        // twice and put two stones to sleep for one critical hit.
        base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        AfterWound(critic);
    }

    public override void TrueDMG(float dmg, ElementalType element)
    {
        // True damage during the entrance is dropped whole, not stored for later.
        if (hasAppeared)
        {
            base.TrueDMG(dmg, element);
            CheckFase();
        }
    }

    public override void SpikeDmg(float dmg, float mdmg, bool critic, SourceDamage type, ElementalType element)
    {
        TakeThorns(dmg, mdmg, critic, type);
        if (critic)
        {
            // A critical full counter puts all the waking stones to sleep, another critical only
            // one.
            SleepFamiliars(all: type == SourceDamage.Fullcounter);
        }

        // Runs even when TakeThorns returned early, so a release that deals no damage still clears
        // projectiles and stones.
        CalmOnRelease(type);
    }

    public override void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element)
    {
        TakeThorns(dmg, mdmg, critic: false, type);
        CalmOnRelease(type);
    }

    public override void ActiveHit()
    {
        // An attack in progress shrugs off the hit unless its cancel window is open; with the
        // window open, the attack is broken off first and the hit reaction may follow.
        if (DeathBool || (Stats._isAttacking && !CanCancelAction))
        {
            return;
        }

        if (CanCancelAction)
        {
            ChargeGlow(false);
            BreakOff();
        }

        if (!isinCombo && !IsSet("isUlti"))
        {
            ShowHit("isAttack1", "isAttack2", "isFeint", "isUnblockable");
        }
    }

    public override bool CanInterrupt() => CanInterruptUnless("isUlti");

    public override void ResetStateEnemy()
    {
        base.ResetStateEnemy();
        ChargeGlow(false);
    }

    public override void EndUlti()
    {
        ChargeGlow(false);
        base.EndUlti();
    }

    public override void Death()
    {
        ChargeGlow(false);
        Fall("isLeave");
        // The stones only fall here; their objects are destroyed in OnDestroy.
        foreach (var familiar in Familiars)
        {
            familiar.Fall();
        }

        // A paused slowing counts too, or the player could be left with one that outlives her.
        if (Hero._AS.isinSlowAnim || Hero._AS.isSlowDownPaused)
        {
            Hero._AS.StopSlowAnim();
            Burst("time-resumes");
        }
    }

    protected override float BlowDamage(float attack) => base.BlowDamage(attack) * mulAttack;

    protected override float BlowMagic => 0;

    protected override void LandedCritical() => Effects.ExecuteParticle("CriticalPlayer");

    /// <summary>She arrives with her stones; the fight starts when they have settled round her.</summary>
    protected override void Begin()
    {
        Fight.isGiantBoss = true;
        EventManager.StartListening(GameEvents.StopParticleSlowDown, EndSlowDown, this);
        // Without a model the id counts as 1, which gives difficulty 0, the lowest; an id of 3
        // gives 2.
        Dificulty = (Model?.id_difficulty ?? 1) - 1;
        ChangeColorDificulty();
        // Holds her still until EndAppear sets it back.
        StopUpdate = true;
        SetFlag("isAppear");
        appearing = true;
        // The stones must exist before the entrance clip reaches MoveFamiliarsToPosition.
        SummonFamiliars();
        Object.Add(new HideShadowTakara());
    }

    private void AfterWound(bool critic)
    {
        CheckFase();
        if (critic)
        {
            SleepFamiliars(all: false);
        }
    }

    /// <summary>Thorns wound her life without moving her phase.</summary>
    private void TakeThorns(float dmg, float mdmg, bool critic, SourceDamage type)
    {
        // Both parts must be zero or less to stop here; 0 physical with 50 magic still wounds her.
        if (dmg <= 0 && mdmg <= 0)
        {
            return;
        }

        // Damage is passed as a negative change of life.
        Stats.CalculateCurrentHP(-dmg, -mdmg, NoZone, ElementalType.None);
        CombatLines.SpikeFrom(type, dmg);
        var marks = new List<EffectDamageType>();
        if (critic)
        {
            marks.Add(EffectDamageType.Critical);
        }

        if (type == SourceDamage.Thorn)
        {
            marks.Add(EffectDamageType.Thorn);
        }

        PaintDamageThorn(dmg + mdmg, DamageTypeCanvas.Normal, marks, type);
        CheckDeath();
    }

    private void CalmOnRelease(SourceDamage type)
    {
        if (type == SourceDamage.Release)
        {
            EventManager.TriggerEvent(GameEvents.DestroyAllProjectiles);
            SleepFamiliars(all: true);
        }
    }

    private void CheckStun()
    {
        // Tested when the delay ends: if the unblockable flag has been cleared by then, no stun
        // follows.
        if (Hero.GetIsMakingUlti() || HeroIsCountering || !IsSet("isUnblockable"))
        {
            return;
        }

        ChargeGlow(false);
        StunHero(StunSeconds);
    }

    private void EndSlowDown() => Burst("time-resumes");

    private void CDAppear() => appearing = false;
}
