/*
 * Sends one flame or a volley of three, with shoots recording the choice for BlowDamage.
 * EnemyAttack raises the matching flag, the clip events fire the flames, and EndShootAnim
 * schedules the end of the move half a second later. The volley's flag also holds the countdown.
 */
namespace Quellmark.Game.Combat;

/// <summary>A ghost who keeps her distance and sends one soul flame, or three that share a slightly heavier blow.</summary>
public sealed class Yurei : Enemy
{
    private const int SingleOdds = 50;
    private const int VolleySize = 3;

    private int probabilityshoot1 = SingleOdds;
    private int shoots = 1;

    protected override bool HoldsCountdown => IsSet("isAttacking3");

    public override void EnemyAttack()
    {
        Stats._isAttacking = true;
        shoots = Roll() < probabilityshoot1 ? 1 : VolleySize;
        // A volley sets the count to 2 and a single flame to 0.
        Hero.NumberBlocksToCounter = shoots - 1;
        if (shoots == 1)
        {
            SetAttack(true);
            probabilityshoot1 = SingleOdds;
            return;
        }

        SetFlag("isAttacking3");
        if (Dificulty == 1)
        {
            // On difficulty 1 a volley raises the threshold to 100, so a single flame follows and
            // puts it back to 50.
            probabilityshoot1 = 100;
        }
    }

    [ClipEvent]
    public void Shooting() => Shoot(Shot.SoulFlame);

    [ClipEvent]
    public void ShootAgain() => Shooting();

    [ClipEvent]
    public void EndShootAnim()
    {
        ClearFlags("isAttacking", "isAttacking3");
        After(0.5f, CooldownAttackAgain);
    }

    public override void ActiveHit()
    {
        if (Flinch(Stats._isAttacking, "isAttacking3"))
        {
            StopUpdate = false;
        }
    }

    public override void ResetBoolAttacks()
    {
        base.ResetBoolAttacks();
        ClearFlags("isAttacking3");
    }

    public override void InitComboEffect()
    {
        ClearFlags("isAttacking3");
        base.InitComboEffect();
    }

    protected override void Begin()
    {
        base.Begin();
        if (Dificulty == 0)
        {
            probabilityshoot1 = 100;
        }
    }

    /// <summary>
    /// With an attack of 90, each flame of a volley deals 33, or 99 in all, before m_multAttack; a
    /// lone flame deals 90.
    /// </summary>
    protected override float BlowDamage(float attack) => (shoots > 1 ? attack * 1.1f / shoots : attack) * Stats.m_multAttack;

    private void CooldownAttackAgain()
    {
        Stats._isAttacking = false;
        EndMove();
    }
}
