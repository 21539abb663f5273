namespace Quellmark.Game.Combat;

/// <summary>
/// The sea serpent. Its tail strike stuns a player who neither blocks nor counters it, it spits water balls and raises a
/// wall of water behind which it blocks for two turns; from half life it charges a wave behind three spheres that only the
/// slash shown on each breaks, and a wave that is let go takes most of the player's life.
/// </summary>
public sealed partial class Ayakashi : Enemy
{
    private const int HardDifficulty = 3;
    private const float OnceAttackSeconds = 1, StunCheckDelay = 0.05f, StunSeconds = 5, DeathDelay = 2.5f;

    private int probability_TailAttack = 30;
    private int probability_ShootAttack = 40;
    private int probability_Wall = 30;
    private bool onceAttack;
    private int TurnToUlti;
    private int WaitToUlti = 3;
    private int TurnToWall;
    private int WaitToWall = 4;

    /// <summary>Half its life is gone.</summary>
    public bool Fase2 { get; private set; }

    /// <summary>Attack turns that the wall still lasts.</summary>
    public int CounterWall { get; private set; }

    /// <summary>The current blow is the tail strike, which stuns.</summary>
    public bool MakingTaleAttack { get; private set; }

    public override void EnemyAttack()
    {
        if (onceAttack)
        {
            // A second choice within the second restarts the countdown; left on hold with no clip to release it, the serpent
            // would never attack again, so the countdown runs on.
            Stats.resetCDAttack();
            StopUpdate = false;
            return;
        }

        onceAttack = true;
        After(OnceAttackSeconds, CooldownOnceAttack);
        MakingTaleAttack = false;
        var a = Roll();
        Stats._isAttacking = true;
        Hero.NumberBlocksToCounter = 0;
        StopUpdate = true;
        if (ChargingUlti)
        {
            CountDownToWave();
        }
        else
        {
            Choose(a);
            TurnToUlti++;
            if (CounterWall == 0)
            {
                TurnToWall++;
            }
        }

        CountDownTheWall();
    }

    /// <summary>A blow of its own marks the tail strike; one that a water ball carries does not.</summary>
    public override void ApplyDmg()
    {
        MakingTaleAttack = !ShootDmg;
        base.ApplyDmg();
        After(StunCheckDelay, checkStun);
    }

    public override bool CheckAttackRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element) =>
        base.CheckAttackRecived(dmg, mdmg, type, feedback, critic, fc, !ChargingUlti, element);

    public override bool CheckAttackRecivedPenetrationImblockable(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element)
    {
        if (!ChargingUlti)
        {
            DamageRecivedHeavy(dmg, mdmg, type, feedback, critic, fc, imblockeable: true, chargeAllowed: false, element);
        }

        return true;
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        if (ChargingUlti)
        {
            BreakSphere((SlashType)type);
        }
        else
        {
            base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        }

        CheckFase();
    }

    /// <summary>Behind its wall it blocks: stone rings under the blade, and a little less gets through than through a guard.</summary>
    public override void DamageBlocked(float dmg, float mdmg, bool critic, int type, bool fc, ElementalType element)
    {
        if (ChargingUlti)
        {
            BreakSphere((SlashType)type);
            return;
        }

        Play(FmodSFXDungeonEmitterType.TanukiHitStone);
        ShakeForBlock();
        var passed = Stats.getDamageBlock(dmg, type, BlockFactor, critic) * 0.95f;
        if (passed < 1)
        {
            ShowGuard(broke: false);
            return;
        }

        Stats.CalculateCurrentHP(-passed, mdmg / -1.5f, element);
        CheckFase();
        ShowGuard(GuardBreaks);
        PaintLastDamage(LabelPlainBlock(critic).Broken(HeroOverpowers));
        CheckDeath();
    }

    public override void SpikeDmg(float dmg, float mdmg, ElementalType element)
    {
        base.SpikeDmg(dmg, mdmg, element);
        CheckFase();
    }

    public override void SpikeDmg(float dmg, float mdmg, bool critic, ElementalType element)
    {
        base.SpikeDmg(dmg, mdmg, critic, element);
        CheckFase();
    }

    /// <summary>A release or a thorn that names its source, during the charge, breaks the wall and the wave together.</summary>
    public override void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element)
    {
        if (!ChargingUlti)
        {
            base.SpikeDmg(dmg, mdmg, type, element);
            return;
        }

        CounterWall = 0;
        FinishingWall();
        ExplodeSpheres();
        FrustrateUlti();
    }

    public override void ActiveHit()
    {
        if (ChargingUlti || CanCancelBlocked || DeathBool || (Stats._isAttacking && !CanCancelAction))
        {
            return;
        }

        if (CanCancelAction)
        {
            BreakOff();
        }

        ShowHit("isShooting", "isWall");
    }

    public override bool CanInterrupt() =>
        _target is null || (!ChargingUlti && CanInterruptUnless("isInitUlti", "ReleaseUlti", "CancelUlti", "isWall"));

    public override void ResetStateEnemy()
    {
        if (!ChargingUlti)
        {
            base.ResetStateEnemy();
        }
    }

    public override void Death()
    {
        SetFalseAllBools();
        CounterWall = 0;
        FinishingWall();
        ExplodeSpheres();
        FrustrateUlti();

        // Its countdown stops with its fall: left running, the dying serpent would go on choosing water balls and walls.
        StopUpdate = true;
        NoApplyDeath = true;
        DeathBool = true;
        SetFlag(InHarbour ? "isDeathPort" : "isDeath");
        if (FightMode.Is(DungeonType.CursedRift) && Fight.isinBoss)
        {
            Fight._combat_rift.init_timer = false;
        }

        After(DeathDelay, base.Death);
    }

    /// <summary>
    /// In the harbour it rises from the sea at the boss's own spot: the quay has room for it there, so it needs neither another
    /// spot nor a larger body than its drawing gives it.
    /// </summary>
    protected override void Begin()
    {
        base.Begin();
        Stats.SetVelocityCD(1.5f);
        if (Dificulty == HardDifficulty)
        {
            (WaitToUlti, WaitToWall) = (7, 5);
        }

        Sound.PlayGreatBoss("ayakashi");
    }

    /// <summary>While the wave charges the countdown runs whatever else holds it, so that the wave is never kept waiting.</summary>
    protected override void Think()
    {
        if (ChargingUlti && CounterUlti > 0)
        {
            StopUpdate = false;
        }
    }

    private static bool InHarbour => Database.instance.dungeonModel?.id_dungeon_scene == Scenery.Harbour;

    private void Choose(int a)
    {
        var (tail, ball, wall) = (probability_TailAttack, probability_ShootAttack, probability_Wall);
        if (a < tail)
        {
            TailAttack();
        }
        else if (a < tail + ball)
        {
            SetFlag("isShooting");
        }
        else if (!Fase2 || a < tail + ball + wall)
        {
            BallOrWall();
        }
        else if (TurnToUlti < WaitToUlti)
        {
            TailAttack();
        }
        else
        {
            TurnToUlti = 0;
            SetFlag("isInitUlti");
        }
    }

    private void TailAttack()
    {
        MakingTaleAttack = true;
        StartMelee();
    }

    private void BallOrWall()
    {
        if (TurnToWall < WaitToWall)
        {
            SetFlag("isShooting");
            return;
        }

        TurnToWall = 0;
        SetFlag("isWall");
    }

    /// <summary>The wall lasts two of its turns, and falls three seconds after the second.</summary>
    private void CountDownTheWall()
    {
        if (CounterWall >= 1 && --CounterWall == 0)
        {
            After(3, FinishingWall);
        }
    }

    private void CheckFase()
    {
        if (Stats._CRRHP <= MaxLife * 0.5f)
        {
            Fase2 = true;
            (probability_TailAttack, probability_ShootAttack, probability_Wall) = (Dificulty == HardDifficulty ? 40 : 30, 30, 10);
        }
    }

    private void CooldownOnceAttack() => onceAttack = false;

    private void checkStun()
    {
        if (MakingTaleAttack && !Hero.Stats._isBlocking && !HeroIsCountering && !Hero.GetIsMakingUlti())
        {
            Hero._AS.ActiveState("Stun", StunSeconds, true);
        }
    }
}
