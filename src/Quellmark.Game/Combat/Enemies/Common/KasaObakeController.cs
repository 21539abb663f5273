namespace Quellmark.Game.Combat;

/// <summary>The one-legged umbrella. Snapped shut it does not flinch, though it is hurt all the same.</summary>
public sealed class KasaObakeController : Enemy
{
    private const int AttackOdds = 60;

    /// <summary>A wooden decoy that never moves.</summary>
    public bool Madera { get; init; }

    protected override bool HoldsCountdown => Madera;

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        if (Roll() < AttackOdds)
        {
            AddAttack();
        }
        else
        {
            SetFlag("isHidden");
        }
    }

    [ClipEvent]
    public void EndAttackDodge() => EndMove("isHidden");

    /// <summary>Clip event: the rain flies off its canopy.</summary>
    public void ExecutePS() => Burst("raindrops");

    public override void ActiveHit() => Flinch(IsSet("isAttacking", "isHidden"), "isHidden");

    public override void ResetBoolAttacks()
    {
        base.ResetBoolAttacks();
        ClearFlags("isHidden");
    }

    public override void InitComboEffect()
    {
        ClearFlags("isHidden");
        base.InitComboEffect();
    }

    protected override void Begin()
    {
        Animator.Speed = Madera ? 0 : 1;
        base.Begin();
    }
}
