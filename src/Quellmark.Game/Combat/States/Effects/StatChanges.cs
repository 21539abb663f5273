/*
 * Applies changes to a fighter's stats and hands back, for all but Provoke, an action that undoes
 * them. The methods that take a share return a function awaiting the holder, while Charm and
 * SuperArmor act on the holder directly. An undo works on the value found when it runs, so other
 * changes made in between are kept; it must run once for each time the change was applied, or the
 * stat drifts. A higher mulDefense means a weaker guard, which is why DefenseUp lowers it.
 */
namespace Quellmark.Game.Combat;

/// <summary>What each stat effect does to its holder. Shares are fractions: 0.05 is five percent.</summary>
public static class StatChanges
{
    public const float CharmShare = 0.1f;

    /// <summary>What a multiplier becomes when a change would take it below zero.</summary>
    private const float LeastMultiplier = 0.1f;

    public static StatChange AttackUp(float share) => holder =>
    {
        holder.Stats.mulAttack += share;
        return () => holder.Stats.mulAttack = Lowered(holder.Stats.mulAttack, share);
    };

    public static StatChange DefenseUp(float share) => holder =>
    {
        var stats = holder.Stats;
        // Records what is really taken off, before the multiplier is overwritten, so that the undo
        // restores it exactly. At 0.2 with a share of 0.3 the multiplier stops at 0.1, and the
        // undo adds back 0.1 instead of 0.3.
        var taken = stats.mulDefense - share < 0 ? stats.mulDefense - LeastMultiplier : share;
        stats.mulDefense = Lowered(stats.mulDefense, share);
        return () => stats.mulDefense += taken;
    };

    public static StatChange DefenseDown(float share) => holder =>
    {
        holder.Stats.mulDefense += share;
        return () => holder.Stats.mulDefense = Lowered(holder.Stats.mulDefense, share);
    };

    public static Action Charm(Character holder)
    {
        // The defence loss applies at once on either side; the charm particles are started and
        // stopped only for a holder that is not the player.
        var giveBack = DefenseDown(CharmShare)(holder);
        if (holder.Side())
        {
            return giveBack;
        }

        Sides.Particles.CharmStart();
        return Sides.Particles.StopCharm + giveBack;
    }

    /// <summary>The holder's elemental damage rises by making whoever stands opposite take more of it.</summary>
    public static StatChange ElementalDamageUp(float share) => holder =>
    {
        Sides.Opponent(holder.Side())?.Stats.multiplyElemental += share;
        return () =>
        {
            // Looks the opponent up again, because another one may stand there by now, or none.
            // The floor of 1 keeps a newcomer that never got the share from dropping below the
            // normal multiplier.
            var stats = Sides.Opponent(holder.Side())?.Stats;
            stats?.multiplyElemental = Math.Max(1, stats.multiplyElemental - share);
        };
    };

    public static StatChange ElementalResistanceDown(ElementalType element, float share) => holder =>
    {
        // The doubling is settled once and remembered, so the undo gives back the same amount that
        // was lost without asking again.
        var lost = Sides.Opponent(holder.Side())?.GetProbabilityDuplicate() == true ? 2 * share : share;
        holder.Stats.ModifyElementalResistance(element, -lost);
        return () => holder.Stats.ModifyElementalResistance(element, lost);
    };

    public static StatChange ElementalMultiplier(float share) => holder =>
    {
        holder.Stats.ModifyElementalMultiplier(share);
        return () => holder.Stats.ModifyElementalMultiplier(-share);
    };

    public static StatChange DebuffDurationUp(float share) => holder =>
    {
        holder._AS.debuffDurationMul += share;
        return () => holder._AS.debuffDurationMul = Math.Max(1, holder._AS.debuffDurationMul - share);
    };

    public static StatChange AnimationVelocityUp(float share) => holder =>
    {
        // The share is turned into a fixed amount at the speed of this moment: at 1.2 a share of
        // 0.5 adds 0.6, and 0.6 is what the undo removes, even if the speed has changed since.
        var added = holder.Animator.Speed * share;
        holder.Animator.Speed += added;
        return () => holder.Animator.Speed -= added;
    };

    public static Action SuperArmor(Character holder)
    {
        holder.SetSuperArmor(true);
        return () => holder.SetSuperArmor(false);
    }

    public static StatChange StoneSkin(float defenseShare, float attackShare) => holder =>
    {
        // The boost is a whole number with the fraction cut off; a defence share of 0.25 gives 5.
        var boost = (int)(defenseShare * 0.2f * 100);
        var showSkin = holder.Side() ? Sides.Particles.SetPSStoneSkinPlayer : (Action?)null;
        showSkin?.Invoke();
        holder.Stats.ApplyBoost(BoostStat.Defense, boost);
        // The defence and attack changes take effect while this expression is evaluated, and only
        // their undo actions are joined. For an enemy showSkin is null and adds nothing to the
        // chain; for the player it is called again at the end.
        return showSkin + DefenseUp(defenseShare)(holder) + AttackUp(attackShare)(holder)
            + (() => holder.Stats.ResetBoost(BoostStat.Defense, boost));
    };

    public static StatChange Guts(float share) => holder =>
    {
        holder.Stats.mulAttack += share;
        return DefenseUp(share)(holder) + (() => holder.Stats.mulAttack -= share);
    };

    public static StatChange ReleaseBoost(float share) => holder =>
    {
        holder._OniSystem.AddBoostUltiDamage(share);
        return () => holder._OniSystem.SubBoostUltiDamage(share);
    };

    /// <summary>A provoked fighter attacks faster and, at higher levels, guards worse. Nothing is given back.</summary>
    public static void Provoke(Character holder, float share, int level)
    {
        holder.Stats.ModifyAttackMaxCD(share);
        // Levels build on each other, so level 2 also gets what level 1 does. A share of 0.8 adds
        // 0.2 to the elemental defence multiplier.
        if (level >= 1)
        {
            holder.Stats.mulDefense += 0.2f;
            holder.Stats.SetEleDefMul(holder.Stats.GetEleDefMul() + (1 - share));
        }

        if (level >= 2)
        {
            Sides.Opponent(holder.Side())?._OniSystem.AddBoostUltiDamage(0.07f);
        }
    }

    /// <summary>
    /// Taking 0.05 from 0.03 would go below zero and so gives 0.1, which is more than before. A
    /// result of exactly zero is kept.
    /// </summary>
    private static float Lowered(float multiplier, float share) => multiplier - share < 0 ? LeastMultiplier : multiplier - share;
}
