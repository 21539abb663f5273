namespace Quellmark.Game.Combat;

/// <summary>A samurai in real equipment: the base of the dojo's rivals.</summary>
public class Bot : Enemy
{
    /// <summary>Five pieces of armour, then the weapon.</summary>
    public Element[] Elements { get; } = [new(), new(), new(), new(), new(), new()];

    protected override float BlockFactor => GuardFactor;

    protected override bool GuardBreaks => BlockFactor < 1 / Stats.DamageFactorMax;

    /// <summary>His colours are those of his equipment.</summary>
    public override void ChangeColorDificulty()
    {
    }

    public override void Death()
    {
        PlayerBot = true;
        base.Death();
    }

    protected override void Begin()
    {
        base.Begin();
        ArmoryController.InitBots(this);
    }

    protected override DamageLabel LabelBlockedHit(bool critic) =>
        new DamageLabel(critic).Guarded(GuardBreaks).Armored(BlockFactor > 1 / Stats.DamageFactorMin);

    protected override IEnumerator<Wait> CooldownDeath()
    {
        Animator.Speed = 0.75f;
        yield return Wait.Seconds(1.5f);
        Effects.ResetParticlesEnemy();
        Effects.DeactivateAllCurseBalls();
        Object.Destroy();
    }
}
