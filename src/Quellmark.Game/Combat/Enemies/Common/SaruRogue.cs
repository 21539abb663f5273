namespace Quellmark.Game.Combat;

/// <summary>A monkey bandit who mostly feints: the first swing is a lie, the second is not.</summary>
public sealed class SaruRogue : Enemy
{
    private const int NormalBelow = 30;
    private const int HighBelow = 40;

    /// <summary>The weight of the blow in hand. The high attack keeps that of the attack before it.</summary>
    private float mulAttack = 1;

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        switch (Roll())
        {
            case < NormalBelow:
                mulAttack = 0.6f;
                AddAttack();
                break;
            case < HighBelow:
                SetFlag("HighAttack");
                break;
            default:
                mulAttack = 0.9f;
                SetFlag("FeintAttack");
                break;
        }
    }

    [ClipEvent]
    public void EndHighAttack() => EndMove("HighAttack");

    [ClipEvent]
    public void EndFeintAttack() => EndMove("FeintAttack");

    [ClipEvent]
    public void FeintWarningPS() => Effects.ExecuteParticleEnemy("Feint");

    [ClipEvent]
    public void SetVoice()
    {
        if (Rng.Range(0, 4) == 0)
        {
            Play(FmodSFXDungeonEmitterType.MehitotsuboVoice);
        }
    }

    public override void ActiveHit() => Flinch(IsSet("isAttacking", "HighAttack", "FeintAttack"), "HighAttack", "FeintAttack");

    public override void ResetBoolAttacks()
    {
        base.ResetBoolAttacks();
        ClearFlags("HighAttack", "FeintAttack");
    }

    protected override float BlowDamage(float attack) => attack * mulAttack * Stats.m_multAttack;
}
