/*
 * Attacks with one cut or two, each with its own animation flag. Because the base class is not
 * given isAttacking2 to clear, the end, restart and combo methods here each lower it themselves.
 */
namespace Quellmark.Game.Combat;

/// <summary>A possessed doll: half of its attacks are two cuts in a row.</summary>
public sealed class Ningyo : Enemy
{
    private const int SingleOdds = 50;
    private const int SecondAutoBlockOdds = 85;

    public override void EnemyAttack()
    {
        var twice = Roll() >= SingleOdds;
        // A double attack sets the count to 1 and a single one to 0, so the count is one less than
        // the number of cuts.
        Hero.NumberBlocksToCounter = twice ? 1 : 0;
        Stats._isAttacking = true;
        SetFlag(twice ? "isAttacking2" : "isAttacking");
    }

    /// <summary>Clip event, just before the second cut.</summary>
    public void BlockAutoSecond()
    {
        // Rolls 0 to 84 call BlockAuto for the second cut; higher ones leave it out.
        if (Roll() < SecondAutoBlockOdds)
        {
            BlockAuto();
        }
    }

    [ClipEvent]
    public void EndAttack2()
    {
        EndAttack();
        ClearFlags("isAttacking2");
    }

    public override void ActiveHit() => Flinch(Stats._isAttacking, "isAttacking2");

    public override void RestartActions()
    {
        base.RestartActions();
        ClearFlags("isAttacking2");
    }

    public override void InitComboEffect()
    {
        ClearFlags("isAttacking2");
        base.InitComboEffect();
    }

    public override void EndComboEffect()
    {
        ClearFlags("isAttacking2");
        base.EndComboEffect();
    }

    protected override void Begin()
    {
        base.Begin();
        Stats.SetVelocityCD(0.8f);
    }
}
