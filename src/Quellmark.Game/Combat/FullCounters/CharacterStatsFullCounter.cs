namespace Quellmark.Game.Combat;

/// <summary>What one fighter's full counters keep between blows, and their numbers.</summary>
public sealed partial class CharacterStatsFullCounter
{
    private float _healPercent = 100;

    /// <summary>The owner is the player; enemies and the dojo rival clear it.</summary>
    public bool Player { get; set; } = true;

    public bool ImprovedAttackofLife { get; set; }

    public bool ImprovedUB { get; set; }

    public bool ImprovedHealing { get; set; }

    public bool ImprovedStun { get; set; }

    /// <summary>The damage factor against a stunned target when the stun is improved.</summary>
    public float ImprovedStunMultiplier => StunBlows.ImprovedStunMultiplier;

    private Character? Owner => Sides.Fighter(Player);

    private Character? Foe => Sides.Opponent(Player);

    private int OniLevel => Owner?._OniSystem.PassiveLevel ?? 1;

    /// <summary>The whole-number average level of the owner's katanas.</summary>
    private int KatanaLevel
    {
        get
        {
            var katanas = Player ? AppController.instance.getKatanaEquipped() : AppController.instance.getKatanaEquippedEnemy();
            return katanas.Count == 0 ? 0 : katanas.Sum(katana => katana._LVL) / katanas.Count;
        }
    }

    /// <summary>One physics step.</summary>
    public void UpdateCooldowns(CharacterStats stats)
    {
        StepCharge(stats);
        StepExtraStrength();
        StepVengeance();
    }

    /// <summary>Takes back what the passive of an earlier fight's oni improved.</summary>
    public void ClearImprovements() => ImprovedCharge = ImprovedAttackofLife = ImprovedSteal = ImprovedStun =
        ImprovedEA = ImprovedUB = ImprovedEV = ImprovedHealing = ImproveVengeance = false;

    public float GetCounterAttackDamage(CharacterStats stats, float dmg) => dmg * (1.5f + (0.2f * Efc(stats)));

    public float GetCounterAttackLifeDamage(CharacterStats stats)
    {
        var inDojo = FightMode.Is(DungeonType.Arena);
        var lifeDivisor = inDojo ? 5 : 1;
        var life = MathF.Pow(stats.getVTGameplay() / lifeDivisor, ImprovedAttackofLife && !inDojo ? 1.1f : 1.065f);
        var damage = ImprovedAttackofLife
            ? (((1.55f + (0.02f * Efc(stats))) * life) + (stats._ExtraCurrentHP / lifeDivisor * 1.3f)) * GetMultiplyDamage()
            : (0.55f + (0.02f * Efc(stats))) * life;
        return damage * stats.GetMulElemental();
    }

    public float GetPercentageExtraLifeCAoL(bool isplayer) =>
        Sides.Fighter(isplayer)?._OniSystem.LevelOf(Passives.MultiImproveCounterAttackofLife) switch
        {
            3 or 4 => 0.1f,
            5 => 0.2f,
            _ => 0,
        };

    public float GetUltraBlockDamage(CharacterStats stats, float dmg, float dmgRebut, float fdamage)
    {
        var spike = stats.GetDamageSpike(dmgRebut, fdamage);
        if (ImprovedUB)
        {
            return Math.Clamp((spike + dmg) * (5 + (0.2f * Efc(stats))), 2 * dmg, 10 * dmg);
        }

        var guard = MathF.Pow((float)stats.getDEFGameplay() / stats.GetMaxValueDef(), 3.5f);
        return Math.Clamp(((0.75f * dmg) + (spike * 0.55f * guard)) * (1.5f + (0.1f * Efc(stats))), 1.2f * dmg, 5 * dmg);
    }

    public float GetLifeStealHealth(float dmg, CharacterStats stats, bool critic) =>
        Math.Min((0.17f + (0.1f * Efc(stats))) * dmg, stats.getVTGameplay() * (critic ? 0.2f : 0.15f));

    /// <summary>The life that this healing gives. Each healing of a combat gives less than the one before.</summary>
    public float GetHealing(CharacterStats stats)
    {
        var share = (0.1f + (0.04f * Efc(stats))) * (ImprovedHealing ? 2 : 1);
        var healed = stats.getVTGameplay() * share * _healPercent / 100;
        var (floor, fall) = ImprovedHealing ? (30, 10) : (15, 15);
        _healPercent = _healPercent > floor ? _healPercent - fall : floor;
        return healed;
    }

    public void ResetHealPercentatge() => _healPercent = 100;

    public float GetStunTime(CharacterStats stats) => ImprovedStun ? 5.5f + (0.5f * Efc(stats)) : 3.5f + (0.3f * Efc(stats));

    public int GetNumberShields(CharacterStats stats) => (int)MathF.Floor(1 + (0.4f * Efc(stats)));

    public int GetNumberKissesofDragon(CharacterStats stats) => (int)MathF.Ceiling(6 - (0.4f * Efc(stats)));

    private static float Efc(CharacterStats stats) => (float)stats.GetEFC();

    /// <summary>The season's boost against the demon boss; anywhere else the cut of an attacker too weak for the guard.</summary>
    private static float ModeFactor(FullCounterType kind, CharacterStats attacker, CharacterStats defender, float? least = null) =>
        FightMode.Is(DungeonType.DemonBoss)
            ? FightMode.SeasonBoost(kind)
            : DamageRules.WeakHitCut(attacker.StrengthAgainst(defender), least ?? defender.DamageFactorMin);

    private static float AttackWithoutCritical(CharacterStats stats)
    {
        stats.setCalculateATTNoCrit(0);
        return stats.getCalculateATT();
    }

    /// <summary>The level at which a stat that starts at 75 and grows by e^growth a level reaches this value.</summary>
    private static float LevelOfStat(int stat, double growth) => (float)Math.Ceiling(Math.Log(Math.Max(stat / 75, 1)) / growth);

    /// <summary>The level of the owner's secondary passive, or 0 when that is another passive.</summary>
    private int LevelOf(Passives passive) => Owner?._OniSystem.LevelOf(passive) ?? 0;

    private float GetMultiplyDamage() =>
        LevelOf(Passives.MultiImproveCounterAttackofLife) switch { 2 or 3 => 1.2f, 4 => 1.4f, 5 => 1.65f, _ => 1 };

    private void EndWeaponEffect(WeaponGlow glow)
    {
        if (Player)
        {
            Sides.Particles.ActivateWeaponPS(glow, false);
        }
        else
        {
            Sides.Rival?.EndFCEffect();
        }
    }
}
