/*
 * Runs an enemy that switches between an attacking form and a guarding stone form. EnemyAttack
 * starts an attack, the change to stone, or, once in stone, a volley that ends by leaving it. Clip
 * events finish each change through SetStone, which keeps InRock, the guard, the animator and the
 * look in step. DamageBlocked adds up what passes the guard until Crack breaks the stone and
 * stuns. A full counter goes through ShatterUnderCounter instead, and EndHit deals that stun.
 */
namespace Quellmark.Game.Combat;

/// <summary>The shape-shifter. It turns into a stone statue that soaks up slashes and spits pebbles, until it is cracked.</summary>
public sealed class Tanuki : Enemy
{
    private const int AttackOdds = 60;
    private const int VolleySize = 3;
    private const float TimeBetweenShoots = 1.1f;

    /// <summary>The share of its life that the stone takes before it cracks.</summary>
    private const float StoneStrength = 0.4f;

    private int probabilityAttack = AttackOdds;
    /// <summary>
    /// Kept so that Crack, Death and a full counter can stop the pebbles midway.
    /// </summary>
    private Routine? ShootCo;
    /// <summary>
    /// Damage that got past the stone's guard since it formed. With a MaxLife of 1000 the limit is
    /// 400: two hits of 200 do not crack it, the next one does.
    /// </summary>
    private float DamageActArmor;
    /// <summary>
    /// A stun counter came in, so EndHit must not add a stun of its own.
    /// </summary>
    private bool StunOnce;
    /// <summary>
    /// Lets the next ActiveHit flinch although it is in stone, where plain hits do not move it.
    /// </summary>
    private bool HasToHit;
    /// <summary>
    /// Tells EndHit that a counter broke the stone and that a stun is still due.
    /// </summary>
    private bool brokenArmor;

    public bool InRock { get; private set; }

    protected override float BlockFactor => GuardFactor;

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        if (InRock)
        {
            ShootCo = Run(Volley());
        }
        else if (Roll() < probabilityAttack)
        {
            // Sensei combat keeps the 100 that Begin set; elsewhere the odds fall back to 60 after
            // the sure attack that follows a change to stone.
            probabilityAttack = FightMode.InSenseiCombat ? probabilityAttack : AttackOdds;
            AddAttack();
        }
        else
        {
            probabilityAttack = 100;
            brokenArmor = false;
            Stats._isAttacking = true;
            SetFlag("BecomeRock");
        }
    }

    [ClipEvent]
    public void BeinRock()
    {
        DamageActArmor = 0;
        // The guard rises before InRock does, so blows are blocked during the change.
        // EndBecomeRock zeroes the count again, and they do not weaken the finished stone.
        Stats._isBlocking = true;
        ClearFlags("isAttacking");
    }

    [ClipEvent]
    public void EndBecomeRock()
    {
        DamageActArmor = 0;
        SetStone(true);
        Stats._isAttacking = false;
        EndMove("BecomeRock", "isAttacking");
    }

    [ClipEvent]
    public void EndLeaveRock()
    {
        SetStone(false);
        EndMove("LeaveRock");
    }

    public override void DamageBlocked(float dmg, float mdmg, bool critic, int type, bool fc, ElementalType element)
    {
        Play(FmodSFXDungeonEmitterType.TanukiHitStone);
        var passed = TakeOnGuard(dmg, mdmg, critic, type, element);
        if (passed <= 0)
        {
            return;
        }

        DamageActArmor += passed;
        // Comes before the crack test, so that a blow that kills does not also start a stun.
        CheckDeath();
        var cracks = !DeathBool && DamageActArmor > MaxLife * StoneStrength;
        if (cracks)
        {
            Crack();
        }

        ShowGuard(cracks || GuardBreaks);
        PaintLastDamage(LabelPlainBlock(critic));
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        Stats._isBlocking = false;

        // Releasing a spent countdown in the middle of a move would start a second move on top of it.
        StopUpdate &= IsSet("isAttacking", "BecomeRock");
    }

    public override void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element)
    {
        if (InRock && type == SourceDamage.Release)
        {
            Crack();
        }

        base.SpikeDmg(dmg, mdmg, type, element);
    }

    public override void MakeFC(int IDFC)
    {
        StunOnce |= IDFC == (int)FullCounterType.Stun;
        HasToHit = true;
        After(0.4f, ShatterUnderCounter);
    }

    public override void ActiveHit()
    {
        var unmoved = InRock && !HasToHit;
        HasToHit = false;
        if (!unmoved && Flinch(Stats._isAttacking, "LeaveRock", "BecomeRock"))
        {
            Stats._isAttacking = false;
        }
    }

    public override void EndHit()
    {
        ClearFlags("isAttacking", "LeaveRock", "BecomeRock", "isHit");
        if (brokenArmor && !StunOnce)
        {
            StunSelf();
        }

        brokenArmor = false;
        StunOnce = false;
        StopUpdate = false;
    }

    public override bool CanInterrupt() => CanInterruptUnless("BecomeRock", "LeaveRock");

    public override void SpecialCase() => SetFlag("LeaveRock");

    public override void ResetStateEnemy()
    {
        // In stone the reset does nothing, so the form and a running volley carry on.
        if (!InRock)
        {
            AbandonMove();
            SetFalseAllBools();
        }
    }

    public override void Death()
    {
        StopVolley();
        SetStone(false);
        base.Death();
    }

    protected override void Begin()
    {
        probabilityAttack = FightMode.InSenseiCombat ? 100 : AttackOdds;
        base.Begin();
    }

    private IEnumerator<Wait> Volley()
    {
        for (var shot = 0; shot < VolleySize; shot++)
        {
            Burst("puff", "muzzle");
            Shoot(Shot.Pebble);
            // Waits after the last pebble too: shots at 0, 1.1 and 2.2 seconds, and it starts to
            // leave the stone at 3.3.
            yield return Wait.Seconds(TimeBetweenShoots);
        }

        SetFlag("LeaveRock");
        EndMove();
    }

    private void StopVolley() => Stop(ShootCo);

    private void Crack()
    {
        StopVolley();
        Run(HitToStun());
        DamageActArmor = 0;
        // Called directly, so the stone goes at once without the leaving clip.
        EndLeaveRock();
    }

    private IEnumerator<Wait> HitToStun()
    {
        SetFlag("isHit");
        yield return Wait.Seconds(0.75f);
        ClearFlags("isHit");
        // Crack leaves brokenArmor unset, so EndHit does not stun for the same crack.
        StunSelf();
    }

    private void ShatterUnderCounter()
    {
        // Checked after MakeFC's delay, since the counter may be over or the stone gone by then.
        if (!HeroIsCountering || !InRock)
        {
            return;
        }

        StopVolley();
        SetStone(false);
        Stats._isAttacking = false;
        brokenArmor = true;
        ShowGuard(broke: true);

        // The stun and the countdown wait for the end of a hit, and not every full counter deals one.
        SetFlag("isHit");
    }

    private void SetStone(bool stone)
    {
        // Leaves fly only on a real change; Death calls this out of stone as well.
        if (stone != InRock)
        {
            Burst("leaves");
        }

        InRock = stone;
        Stats._isBlocking = stone;
        Animator.SetBool("InRock", stone);
        Wear(stone ? EnemyLooks.Stone : EnemyLooks.ForDifficulty(Dificulty));
    }
}
