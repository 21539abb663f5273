/*
 * Holds the one-off actions that effects run when they come due, such as the storm and random-buff
 * effects. Each action gets what it needs as arguments and keeps nothing between calls; it finds
 * the other fighter through Sides by the holder's side flag, which is true for the player. The
 * random ones compare a roll from 0 to 99 with rising bounds, so a branch's chance is its bound
 * less the one before it, and changing one bound also shifts the next branch.
 */
namespace Quellmark.Game.Combat;

/// <summary>What each periodic effect does when its period comes round.</summary>
public static class Auras
{
    private const float PlayerRegen = 0.01f;
    private const float EnemyRegen = 0.003f;

    public static void Corruption(Character holder, float share)
    {
        // Only a holder on the player's side loses life here. The loss is rounded down: a share of
        // 0.01 of 250 life takes 2.
        if (holder.Side())
        {
            holder.CorruptionPoisonDMG(MathF.Floor(share * holder.Stats.getVTGameplay()));
        }
    }

    public static void HitOverTime(Character holder, float damage) =>
        Strike(holder.Side(), damage, Sides.Particles.ExecuteParticleExtraVelocity, Sides.Particles.ExecuteParticleExtraVelocityEnemy);

    /// <summary>True damage to the opponent, shown by the effect of the striking side. A bomb is left unharmed.</summary>
    public static void Strike(bool playerSide, float damage, Action byPlayer, Action byEnemy)
    {
        // Leaves before any particles play, so a strike with nobody opposite shows nothing.
        if (Sides.Opponent(playerSide) is not { } victim)
        {
            return;
        }

        (playerSide ? byPlayer : byEnemy)();
        // The particles have already played by now, so a bomb is seen to be struck but takes no
        // damage.
        if (victim is not Enemy enemy || !enemy.IsBomb())
        {
            victim.TrueDMG(damage, ElementalType.None);
        }
    }

    public static void CorruptedStorm(Character holder, int level)
    {
        // A missing true enemy makes the comparison with false succeed as well, so the storm acts
        // only when a true enemy exists and has finished appearing.
        if (Sides.TrueEnemy?.IsAparearing() != false || Sides.Opponent(holder.Side()) is not { } opponent)
        {
            return;
        }

        // Extra hits come on 0 to 34, a burn on 35 to 69 and healing on 70 to 99, which makes 35,
        // 35 and 30 percent.
        switch (Dice.Roll())
        {
            case < 35: holder.AddExtraHit(level switch { 5 => 4, 4 => 3, _ => 2 }); break;
            case < 70: opponent.Burn(holder.Stats.getCalculateATT() * 0.5f, 8); break;
            default: Regenerate(holder); break;
        }

        // This is a second, separate roll, so the poison can come on top of whichever branch ran
        // above.
        if (level >= 5 && Dice.Chance(15))
        {
            opponent.Poison(PoisonRates.Mild, 5);
        }
    }

    public static void CorruptedBlessing(Character holder)
    {
        var opponent = Sides.Opponent(holder.Side());
        switch (Dice.Roll())
        {
            // The chances are 40, 20 and 40 percent. Without an opponent the first two branches do
            // nothing, and the roll is spent.
            case < 40: opponent?.Poison(holder.Side() ? PoisonRates.Strong : 0.02f, 4); break;
            case < 60: opponent?.Quake(); break;
            default: Regenerate(holder); break;
        }
    }

    public static void NoxiousSoil(Character holder)
    {
        var opponent = Sides.Opponent(holder.Side());
        switch (Dice.Roll())
        {
            case < 40: opponent?.DefenseDown(5, 4); break;
            case < 60: opponent?.Quake(); break;
            default: holder.AttackUp(5, 4); break;
        }
    }

    public static void Chaos(Character holder, int rolls, float burnDamage)
    {
        var opponent = Sides.Opponent(holder.Side());
        // Zero or negative rolls still give one. Each pass rolls anew, so the same outcome can
        // come up more than once in a call.
        for (var roll = 0; roll < Math.Max(rolls, 1); roll++)
        {
            switch (Dice.Roll())
            {
                // The branches are 20, 15, 20, 13, 10, 11 and 11 percent wide, in order.
                case < 20: holder.AttackUp(5, 4); break;
                case < 35: holder.ElementalUp(5, 4); break;
                case < 55: holder.DefenseUp(5, 3); break;
                case < 68: holder.Regen(); break;
                case < 78: opponent?.DefenseDown(5, 3); break;
                case < 89: opponent?.Burn(burnDamage, 5); break;
                default: opponent?.Poison(0.0002f, 4); break;
            }
        }
    }

    public static void RandomBuff(Character holder)
    {
        switch (Dice.Roll())
        {
            case < 35: holder.ElementalUp(5, 5); break;
            case < 70: holder.Regen(); break;
            default: holder.AttackUp(5, 4); break;
        }
    }

    public static void Lightning(Character holder)
    {
        holder._OniSystem.ActivateLightningAura();
        if (holder.Side())
        {
            Sides.Particles.LightningAura(true);
        }
        else
        {
            Sides.Rival?.LightningAuraPS(true);
        }
    }

    public static void Concentration(Character holder)
    {
        Action showReady = holder.Side() ? Sides.Particles.TojizoraReady : Sides.Particles.TojizoraReadyE;
        showReady();
        holder._OniSystem.ActivateConcentrationHit();
    }

    public static void Quake(Character holder)
    {
        AppController.instance.ActivateShake(0.25f, 0.7f, 1);
        // The shake above happens in either case. A holder that is not an Enemy is stunned without
        // a further test, while an enemy that cannot be interrupted feels nothing but the shake.
        if (holder is not Enemy enemy)
        {
            holder._AS.ActiveState("Stun", 1.25f, true);
        }
        else if (enemy.CanInterrupt())
        {
            enemy.CanCancelAction = true;
            enemy.ActiveHit();
            enemy._AS.ActiveState("Stun", 2.25f, false);
        }
    }

    private static void Regenerate(Character holder) => holder.Regen(holder.Side() ? PlayerRegen : EnemyRegen);
}
