/*
 * Lays a poisoning curse on the opponent and later bursts it for damage that grows with his
 * debuffs. GetCurseHitOnEntryDMG marks the curse and gives the entry blow, while CurseDoT hands
 * the poison over to the opponent. CurseExplosionDMG and CurseExplosionCharge both size the burst
 * in ExplosionDamage and deliver it through Burst, which ends the curse. Cursed is kept by the
 * fighter who cast it, not by the one who suffers it.
 */
namespace Quellmark.Game.Combat;

// Curse: poisons the opponent, then bursts for more the more debuffs he carries.
public sealed partial class CharacterStatsFullCounter
{
    private const float CurseSeconds = 10.5f;
    private const float CursePeriod = 2;
    private const int CurseTicks = 6;

    /// <summary>This fighter's curse lies on the opponent.</summary>
    public bool Cursed { get; set; }

    public float GetCurseHitOnEntryDMG(CharacterStats stats, float _tDmg)
    {
        Cursed = true;
        return (0.5f + (0.00035f * stats.GetDX())) * _tDmg;
    }

    public void CurseDoT(CharacterStats stats)
    {
        if (Foe is not { } foe)
        {
            return;
        }

        // The stat is first divided by 75 as a whole number, so one below 150 ends at level 1; a
        // strength of 7500 gives ln(100) / 0.0597, rounded up to 78.
        var level = Math.Clamp(LevelOfStat(stats.GetSTRGameplay(), 0.059682958), 1, 110);
        var total = (MathF.Pow(1.13f, level) + (0.8f * AttackWithoutCritical(stats))) * ((stats.GetDX() / 1000f * 0.0579f) + 0.1f)
            * ModeFactor(FullCounterType.Curse, stats, foe.Stats);
        foe._AS.CurseFCPoison(total / CurseTicks, !Player, false, CurseSeconds, CursePeriod);
        foe._AS.ShowCurseBall();
    }

    /// <summary>
    /// Rounding to two places makes this 0 until luck reaches about 4,480; a luck of 10,000 gives
    /// 0.04.
    /// </summary>
    public float GetDoTDoubleChance(CharacterStats stats) => (float)Math.Round(Math.Pow(1.0003594, stats.GetLCK()) * 0.001, 2);

    /// <summary>The burst that a down slash sets off.</summary>
    public void CurseExplosionDMG(CharacterStats stats, float dmg)
    {
        if (Foe is { } foe)
        {
            Burst(stats, foe, ExplosionDamage(stats, foe, dmg * (Player && FightMode.RaidIsland == 4 ? 1.35f : 1)));
        }
    }

    /// <summary>The weaker burst at the end of a release, which gives back release charge.</summary>
    public void CurseExplosionCharge(CharacterStats stats, float dmg)
    {
        if (Foe is not { } foe)
        {
            Owner?._OniSystem.AddCharge(25);
            Cursed = false;
            return;
        }

        // The debuffs must be counted before Burst, which cleans them away.
        Owner?._OniSystem.AddCharge(foe._AS.GetNumberDebuffs() switch { <= 1 => 15, 2 => 50, _ => 75 });
        Burst(stats, foe, ExplosionDamage(stats, foe, dmg) * 0.3f);
    }

    /// <summary>The curse that lay on this fighter has run out.</summary>
    public void DeactivateCurseBall()
    {
        Action putOut = Player ? Sides.Particles.DeactivateCurseBallPVP : Sides.Particles.DeactivateCurseBall;
        putOut();
        // The flag to clear is in the opponent's counters, since he cast this curse.
        Foe?.Stats.CSFC.Cursed = false;
    }

    public void DeactivateAllCurseBalls()
    {
        Cursed = false;
        Sides.Particles.DeactivateAllCurseBalls();
    }

    private static float ExplosionDamage(CharacterStats stats, Character foe, float dmg)
    {
        var level = Math.Clamp(LevelOfStat(stats.GetDX(), 0.052592468), 1, 100);
        // The power of twelve matters only near the top: the factor is 1.801 at level 50 and 6.8
        // at level 100.
        var damage = ((float)Math.Round(Math.Pow(level, 12) * 5e-24, 3) + 1.8f) * dmg
            * ModeFactor(FullCounterType.Curse, stats, foe.Stats);
        if (foe._AS.GetNumberDebuffs() is > 1 and var debuffs)
        {
            var bell = 0.017345317f * 3_000_000 * MathF.Exp(-MathF.Pow(level - 85, 2) / 1058);
            // Negative below level 34, where the flat part is dropped altogether. At level 85, the
            // peak of the bell, it is about 490, which makes the flat part roughly 779,500.
            var bonus = (((23 * level) + bell) / 100) - 50;
            damage = (bonus < 0 ? 0 : ((3.5f * level) + bonus) * 990) + (damage * debuffs switch { 2 => 3, 3 => 7, _ => 10 });
        }

        // Added last, so the debuff multiplier does not touch the poison's share.
        return damage + foe._AS.DamageFromFCPoison();
    }

    private void Burst(CharacterStats stats, Character foe, float damage)
    {
        foe._AS.CleanDebuffs();
        foe.SpikeDmg(damage, 0, SourceDamage.Fullcounter, stats.EleType);
        Cursed = false;
        Sides.Particles.ExplodeCurseBall(Player);
    }
}
