namespace Quellmark.Game.Combat;

/// <summary>Takes a share of its holder's maximum life every period.</summary>
public class PoisonEffect(string name, EffectTiming timing) : AlteredStateEffect(name, timing, EffectMarks.Debuff)
{
    public override void Do()
    {
        if (IsDue && Holder is { } holder && GetDamageAmount(holder) is > 0 and var damage)
        {
            holder.PoisonDMG(damage);
        }
    }

    protected virtual float GetDamageAmount(Character holder) => MathF.Floor(Percentatge * holder.Stats.getVTGameplay());

    /// <summary>Damage over time is never lengthened.</summary>
    protected override void CheckAfterStart() => Sides.Opponent(Player)?._AS.CheckDebuffCreateBuff();
}

/// <summary>The poison of the curse full counter: a fixed damage every period.</summary>
public sealed class PoisonSetDMGEffect(EffectTiming timing, float dmg) : PoisonEffect(StateNames.CursePoison, timing)
{
    public float DamageToCome => framesToActivate > 0 ? dmg * MathF.Floor((Duration - isInStateTime) / framesToActivate) : 0;

    protected override float GetDamageAmount(Character holder) => MathF.Floor(dmg);
}

/// <summary>Damage that passes through the victim's defence. Its side flag is the caster's.</summary>
public sealed class BurnEffect(EffectTiming timing, float damage, bool uncapped) : PoisonEffect(StateNames.Burn, timing)
{
    private const float MostShareOfLife = 0.01f;

    public override bool HolderSide => !Player;

    protected override float GetDamageAmount(Character holder)
    {
        if (Sides.Enemy is not { } enemy)
        {
            return 0;
        }

        var dealt = MathF.Truncate(Player ? enemy.GetDamageReceivedEnemy(damage) : Sides.Player.GetDamageReceived(damage));
        return uncapped && Player ? dealt : Math.Min(dealt, MathF.Truncate(MostShareOfLife * holder.Stats.getVTGameplay()));
    }
}
