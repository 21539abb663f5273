/*
 * Picks evenly between a bite and a shot. The shot runs on the isShooting flag: its clip calls
 * Shooting to release the burr and EndShootAnim to finish the move.
 */
namespace Quellmark.Game.Combat;

/// <summary>A stump that walks on its roots. It bites, or spits a burr.</summary>
public sealed class SpiderWood : Enemy
{
    private const int BiteOdds = 50;

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        if (Roll() < BiteOdds)
        {
            SetAttack(true);
        }
        else
        {
            SetFlag("isShooting");
        }
    }

    [ClipEvent]
    public void Shooting()
    {
        Hero.NumberBlocksToCounter = 0;
        StopUpdate = true;
        Shoot(Shot.Burr);
    }

    [ClipEvent]
    public void EndShootAnim() => EndMove("isShooting");

    public override void ActiveHit()
    {
        // Hits do not make it flinch during the shooting move, so the clip can reach its end
        // event; a combo still lowers the flag.
        if (!IsSet("isShooting"))
        {
            base.ActiveHit();
        }
    }

    public override void InitComboEffect()
    {
        ClearFlags("isShooting");
        base.InitComboEffect();
    }

    protected override void Begin()
    {
        base.Begin();
        Stats.SetVelocityCD(1.25f);
    }
}
