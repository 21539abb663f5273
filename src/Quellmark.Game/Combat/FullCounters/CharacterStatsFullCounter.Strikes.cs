/*
 * Holds the damage formulas of several full counters, with the small tallies that some of them
 * build up between blows. Most methods turn the caller's stats and blow into a number and keep
 * nothing. Fortune's criticals, the claws level, the counters done and the bleeding persist until
 * their own reset method runs, so a caller has to pair each build-up with its reset. KatanaLevel
 * and ElementalPower feed many of the formulas.
 */
namespace Quellmark.Game.Combat;

// Critical focus, razors, radiance, serenity, bleeding and chaos.
public sealed partial class CharacterStatsFullCounter
{
    private bool _improvedFortune;
    private int _fortuneCriticals;
    private int _clawsLevel;
    private int _countersDone;
    private float _bleeding;

    public float GetDamageFortune(CharacterStats stats, bool TempCriticFocusBool)
    {
        var damage = GetCounterAttackDamage(stats, stats.getCalculateATT() + stats._MATT);
        var focus = TempCriticFocusBool ? ((float)stats.GetMC() / 1.5f * (_improvedFortune ? 1.21f : 1)) + 1.4f : 1;
        if (!_improvedFortune)
        {
            return damage * focus;
        }

        // Counted before use, so the present critical already strengthens its own blow. At passive
        // level 5 the third one gives 1.3 * (1 + 3 * 0.055) = 1.51 on top of the focus.
        _fortuneCriticals += TempCriticFocusBool ? 1 : 0;
        var level = LevelOf(Passives.MultiImproveFortune);
        // Level 0 wipes out the damage, so the improvement may only be switched on for an owner
        // who has this passive.
        var improvement = level switch { 0 => 0, < 4 => 1, _ => 1.3f };
        var perCritical = level switch { 0 or 1 => 0, 5 => 0.055f, _ => 0.03f };
        return damage * improvement * focus * (1 + (perCritical * _fortuneCriticals));
    }

    public void InitiateMultiImproveFortune() => _improvedFortune = true;

    /// <summary>
    /// Also switches the improvement off; InitiateMultiImproveFortune must be called again to bring
    /// it back.
    /// </summary>
    public void ResetCriticsFortune()
    {
        _fortuneCriticals = 0;
        _improvedFortune = false;
    }

    public int GetRazorNHits(CharacterStats stats)
    {
        // Rises from 3 towards 7 as dexterity grows: 150 gives 3.7, cut to 3, and 850 gives 6.15,
        // cut to 6. Seven needs 5100.
        var hits = Math.Max((int)((7f * stats.GetDX() / (stats.GetDX() + 150)) + 0.2f), 3);
        return hits + (FightMode.Is(DungeonType.Arena)
            ? _clawsLevel >= 5 ? 1 : 0
            : _clawsLevel switch { >= 5 => 3, 4 => 2, >= 2 => 1, _ => 0 });
    }

    public float GetRazorDamage(CharacterStats stats, float dmg, float mdmg) =>
        (2.1f * dmg) + (KatanaLevel * 0.02f * mdmg * MathF.Pow(ElementalPower(stats) / 1.25f, 1.009f));

    public void ActivateImproveClaws(int level) => _clawsLevel = level;

    public void ResetClaws() => _clawsLevel = 0;

    /// <summary>The release charge that each razor hit adds.</summary>
    public int GetPercentageExtraClaws() => _clawsLevel switch { 0 => 0, < 5 => 2, _ => 5 };

    public float GetRadianceDamage(CharacterStats stats, float dmg, float mdmg)
    {
        // Tenths of attack speed above 0.85, so 1.35 counts as 5. At or below 0.85 only the
        // elemental part is left, and the floor of 0 keeps a negative base out of the power below.
        var speed = Math.Max(((float)stats.GetAtkSpeed() - 0.85f) * 10, 0);
        var level = Math.Min(KatanaLevel, 100);
        var element = stats.GetMulElemental() * MathF.Pow(1.075f, level) * stats._elementalAtt * 0.465f;
        var steel = 0.57f * speed * 2.1f * dmg * (1 + (0.03f * speed));
        var magic = 0.125f * speed * 0.02f * level * mdmg * MathF.Pow(1.4f * speed, 1.009f);
        return GetMultiplierByFCDone() * (element + steel + magic) * 1.35f;
    }

    public void AddCounterFC() => _countersDone++;

    public void RestCounterFC() => _countersDone = Math.Max(_countersDone - 1, 0);

    public void ResetCounterFC() => _countersDone = 0;

    public float GetSerenity(CharacterStats stats, float dmg, float mdmg)
    {
        // Elemental power stops counting at 6.1, but the katana level has no cap here, unlike in
        // GetRadianceDamage.
        var power = Math.Min(ElementalPower(stats), 6.1f);
        var level = KatanaLevel;
        var skins = Player ? 1 + (0.1125f * Sides.Player._AS.GetNumberStoneSkin()) : 1;
        var steel = (1 + (0.025f * Efc(stats))) * (0.5f + (0.05f * level)) * ((0.85f * power) + 0.2f) * dmg;
        return (FightMode.Is(DungeonType.Arena) ? 0.8f : 1) * ((mdmg * power * level * 0.05f) + steel)
            * skins * stats.GetMulElemental() * 0.65f;
    }

    /// <summary>
    /// Reaches its ceiling of 12 at an elemental power of 4.
    /// </summary>
    public float GetTimeStoneSkin(CharacterStats stats) => Math.Clamp(3 + (2.25f * ElementalPower(stats)), 3, 12);

    public float GetPercentageStoneSkinDef(CharacterStats stats) => Math.Clamp(3 * ElementalPower(stats), 4, 11);

    public float GetPercentageStoneSkinAttack(CharacterStats stats) => Math.Clamp(3.25f * ElementalPower(stats), 4, 14);

    /// <summary>
    /// Each katana level adds 0.0525 up to level 100 and only 0.01 beyond: the factor is 5.75 at
    /// 100 and 5.95 at 120.
    /// </summary>
    public float GetBleedingHitDamage(CharacterStats stats, float dmg, float mdmg) =>
        stats.GetMulElemental() * (dmg + mdmg) * (0.5f + (0.01f * KatanaLevel) + (0.0425f * Math.Min(KatanaLevel, 100)))
        * 0.95f * (float)stats.GetSPKDMG();

    public void AddBleedingEffect()
    {
        _bleeding += _bleeding < 2 ? 0.75f : 0;
        // Judges the sum after the line above has added to it. The first calls bring it to 1.35,
        // 2.7, 3.3 and 3.82; from 6 on each adds just 0.08, without a ceiling.
        _bleeding += _bleeding switch { < 3 => 0.6f, < 4 => 0.52f, < 5 => 0.4f, < 6 => 0.3f, _ => 0.08f };
    }

    public float GetBleedingEffectPercentage() => _bleeding + 1.75f;

    public void ResetBleedingEffect()
    {
        _bleeding = 0;
        Sides.Particles.ResetBleedingStatus();
    }

    public float GetChaosHitDamage(CharacterStats stats, float dmg, float mdmg)
    {
        var critical = (float)stats.GetCRTPer();
        // The critical factor counts twice, once directly and once in the bounds of the random
        // range, so doubling it quadruples the average blow. Each call rolls anew.
        var blow = (dmg + mdmg) * 0.04f * KatanaLevel * critical * Rng.Range(critical * 8, critical * 12);
        var states = 1 + (Foe?._AS.GetNumberDebuffs() ?? 0) + (Owner?._AS.GetNumberBuffs() ?? 0);
        // The pieces meet at 10, 20 and 40 states, so the value never jumps, but each state beyond
        // a border adds less. 13 states give 0.8 + 0.12 = 0.92.
        var turmoil = states switch
        {
            < 10 => 0.08f * states,
            < 20 => 0.8f + (0.04f * (states - 10)),
            < 40 => 1.2f + (0.02f * (states - 20)),
            _ => 1.6f + (0.0005f * (states - 40)),
        };
        return stats.GetMulElemental() * blow * (turmoil + 1.05f);
    }

    public int GetNumberBuffsAuraChaos(CharacterStats stats) => (int)(5.5 * stats.GetCRTPer());

    private static float ElementalPower(CharacterStats stats) => (float)stats.GetEleAttMul();

    /// <summary>
    /// In the dojo the count is wiped before it is read, so the answer there is 0.65 however many
    /// counters were done.
    /// </summary>
    private float GetMultiplierByFCDone()
    {
        if (FightMode.Is(DungeonType.Arena))
        {
            ResetCounterFC();
        }

        return _countersDone switch { 0 => 0.65f, 1 => 0.7f, 2 => 0.8f, 3 => 0.875f, 4 => 0.95f, _ => 1 };
    }
}
