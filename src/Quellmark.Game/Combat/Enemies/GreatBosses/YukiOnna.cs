namespace Quellmark.Game.Combat;

/// <summary>
/// The snow woman. She opens with a freezing breath, strikes and throws ice; from her second phase she raises up to three
/// spheres that keep all harm from her until the slash shown on each breaks it, and in her third, three spheres up at her
/// turn mean the blizzard that leaves the player a twentieth of life.
/// </summary>
public sealed partial class YukiOnna : Enemy
{
    private const int HardDifficulty = 3;
    private const float DeathDelay = 1.5f;

    private int probabilityAttackBase = 20;
    private int probabilityShoot = 100;
    private int WaitToUlti = 3;
    private int WaitToSphere = 3;
    private int Turn;
    private int TurnToSphere;

    public int Fase { get; private set; } = 1;

    /// <summary>The blizzard was used and is not yet available again.</summary>
    public bool UltimateDone { get; private set; }

    public override void EnemyAttack()
    {
        StopUpdate = true;
        var a = Roll();
        Stats._isAttacking = true;
        Hero.NumberBlocksToCounter = 0;
        if (Fase == 3 && NumberSpheres == Slots && !UltimateDone)
        {
            StartBlizzard();
            return;
        }

        if (Fase == 1)
        {
            StrikeOrShoot(a);
        }
        else
        {
            ChooseWithSpheres(a);
        }

        CountToBlizzard();
        if (Fase == 2)
        {
            CheckPercentage();
        }
    }

    /// <summary>Clip event, and at the end of every choice in her second phase: her odds there.</summary>
    [ClipEvent]
    public void CheckPercentage()
    {
        if (Fase == 2)
        {
            (probabilityAttackBase, probabilityShoot) = (Dificulty == HardDifficulty ? 25 : 15, 65);
        }
    }

    public override bool CheckAttackRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element) =>
        base.CheckAttackRecived(dmg, mdmg, type, feedback, critic, fc, chargeAllowed && NumberSpheres == 0, element);

    public override bool CheckAttackRecivedPenetrationImblockable(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element)
    {
        if (NumberSpheres == 0)
        {
            DamageRecivedHeavy(dmg, mdmg, type, feedback, critic, fc, imblockeable: true, chargeAllowed: false, element);
        }

        return true;
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        if (NumberSpheres >= 1)
        {
            BreakSphere((SlashType)type);
            ShowGuard(broke: false);
        }
        else
        {
            base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        }

        CheckFase();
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

    public override void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element)
    {
        if (NumberSpheres == 0)
        {
            base.SpikeDmg(dmg, mdmg, type, element);
        }
        else if (type == SourceDamage.Release)
        {
            BreakAllSpheres();
        }
        else
        {
            ShowGuard(broke: false);
        }
    }

    public override void ActiveHit()
    {
        if (IsSet("isWheeze") || CanCancelBlocked || DeathBool || (Stats._isAttacking && !CanCancelAction))
        {
            return;
        }

        if (CanCancelAction)
        {
            BreakOff();
        }

        if (ShowHit("isShooting", "isAttackBall", "isEvade"))
        {
            StopUpdate = false;
        }
    }

    public override bool CanInterrupt() => CanInterruptUnless("isWheeze", "isUlti", "isAttackBall");

    public override void ResetStateEnemy()
    {
        if (!IsSet("isWheeze"))
        {
            base.ResetStateEnemy();
        }
    }

    public override void Death()
    {
        Hero._AS.EndFrozenCure();
        HideSpheres();
        SetFalseAllBools();
        ResetAnimator();

        // Her countdown stops with her fall, so that she throws no more ice while she fades.
        StopUpdate = true;
        NoApplyDeath = true;
        DeathBool = true;
        SetFlag("isDeath");
        if (FightMode.Is(DungeonType.CursedRift) && Fight.isinBoss)
        {
            Fight._combat_rift.init_timer = false;
        }

        After(DeathDelay, base.Death);
    }

    /// <summary>She arrives breathing frost, and attacks only once the breath is over.</summary>
    protected override void Begin()
    {
        Fight.isGiantBoss = true;
        base.Begin();
        Stats.SetVelocityCD(1.5f);
        SetFlag("isWheeze");
        StopUpdate = true;
        Stats._isAttacking = true;
        if (Dificulty == HardDifficulty)
        {
            (WaitToUlti, WaitToSphere) = (9, 7);
        }

        Sound.PlayGreatBoss("yuki-onna");
    }

    private void StrikeOrShoot(int a)
    {
        if (a < probabilityAttackBase)
        {
            StartMelee();
        }
        else
        {
            SetFlag("isShooting");
        }
    }

    private void ChooseWithSpheres(int a)
    {
        if (NumberSpheres == 0)
        {
            TurnToSphere++;
        }

        if (a < probabilityAttackBase || (a >= probabilityShoot && TurnToSphere < WaitToSphere))
        {
            StartMelee();
        }
        else if (a < probabilityShoot)
        {
            SetFlag("isShooting");
        }
        else
        {
            TurnToSphere = 0;
            SetFlag("isAttackBall");
        }
    }

    private void CountToBlizzard()
    {
        if (UltimateDone && ++Turn > WaitToUlti)
        {
            Turn = 0;
            UltimateDone = false;
        }
    }

    /// <summary>One step at most for each wound: each phase halves the time between her attacks.</summary>
    private void CheckFase()
    {
        var life = Stats._CRRHP;
        if (Fase == 1 && life <= MaxLife * 0.66f)
        {
            Fase = 2;
            Stats._attackMaxCd *= 0.5f;
            (probabilityAttackBase, probabilityShoot) = (0, 0);
        }
        else if (Fase == 2 && life <= MaxLife * 0.33f)
        {
            Fase = 3;
            Stats._attackMaxCd *= 0.5f;
            (probabilityAttackBase, probabilityShoot) = (25, 45);
        }
    }
}
