/*
 * Turns a fighter's stats into one blow. The setCalculateATT variants roll or skip the critical,
 * then SetBlow multiplies the physical and elemental results by the chosen factors and leaves them
 * in _ATT and _MATT for the caller to read. The physical formula splits into a dojo and a PVE
 * version. In PVE the player's element factor is worked out afresh from the foe, while an enemy
 * uses the stored _mulElemental. Perks multiply in through PerkFactor, which answers 1 when there
 * is no such perk.
 */
namespace Quellmark.Game.Combat;

// Working out a blow: its physical part `_ATT`, its elemental part `_MATT`, and the critical roll.
partial class CharacterStats
{
    private const float StrongElement = ElementWheel.StrongElement;
    private const float StrengthToDamage = 1.25f;
    private const float RaidDemonFlagGuild = GuildBoosts.GuildFlag;
    private const float RaidDemonFlagWinner = GuildBoosts.WinnerFlag;
    private const int StunIsland = 3;

    /// <summary>From this act on, the campaign's yokai hit harder.</summary>
    public const int FirstHarshAct = 12;

    public readonly List<LimitedBuff> _perks_cursed_dungeon = [];

    public float _ATT;
    public float _MATT;
    public float mitigator = 1;
    public float _mulElemental = 1;
    public float _mulElementalWeak = 0.5f;
    public float _mulElementalStrong = StrongElement;
    public float ComboEleMod = 1;

    public bool hasToCheckDebuffsEnemy;
    public bool _activate_buff_damage;
    public bool _activate_debuff_damage;
    public float _quantity_extra_buff;
    public float _quantity_extra_debuff;
    public float _quantity_extra_burn;

    private ElementalType FoeElement => Foe?.Stats.EleType ?? ElementalType.None;

    /// <summary>
    /// Looks at the current enemy rather than at Foe, and a barrel or a bomb does not count even if
    /// stunned.
    /// </summary>
    private bool CanExploitStun =>
        CSFC.ImprovedStun
        && PlayerCounter == FullCounterType.Stun
        && Fight?._currentEnemy is { } enemy && !enemy.IsBomb() && !enemy.IsBarrel() && enemy._AS.Stuned;

    private float RaidFlagFactor => !Player || !FightMode.Is(DungeonType.RaidBoss) ? 1 : PlayerDemonFlag switch
    {
        DemonFlagType.FlagWinner => RaidDemonFlagWinner,
        DemonFlagType.FlagGuild => RaidDemonFlagGuild,
        _ => 1,
    };

    public static DemonFlagType PlayerDemonFlag => DataManager.instance.GetTypeDemonFlagForStats();

    /// <summary>
    /// Works out a blow, and answers whether it is critical. The target's defence plays no part until the blow lands.
    /// </summary>
    public bool setCalculateATT(int TargetHit)
    {
        var critic = RollCritical();
        // Without perks and with GetMC() at 1.5, a critical multiplies both parts by 1.5 and an
        // ordinary blow by 1.
        var factor = critic ? GetMC() * GetPercentageCritic() : GetPercentageNoCritic();
        SetBlow(factor, factor);
        return critic;
    }

    /// <summary>Works out a blow whose critical is weaker, and only physical.</summary>
    public bool setCalculateATTHalfCritic(int TargetHit)
    {
        var critic = RollCritical();
        // The floor of 1.3 holds up a small multiplier: 1.5 gives 0.825 and so 1.3, while 3 gives
        // 1.65.
        SetBlow(critic ? Math.Max(0.55 * GetMC(), 1.3) * GetPercentageCritic() : GetPercentageNoCritic(), GetPercentageNoCritic());
        return critic;
    }

    public void setCalculateATTNoCrit(int TargetHit) => SetBlow(GetPercentageNoCritic(), GetPercentageNoCritic());

    public float getCalculateATT() => _ATT * mitigator;

    public float formulaDamagePhysical(int TargetHit)
    {
        var raw = FightMode.Is(DungeonType.Arena)
            ? formulaDamagePhysicalPVP()
            : formulaDamagePhysicalPVE() * RaidFlagFactor * DataManager.instance.GetPercentageBoostGuild(Player);
        CombatLines.RawDamage(Player, raw, (float)_elementalAtt, (float)_mulElemental);
        return raw;
    }

    public double ElementalAttackDamage()
    {
        // For the player, GetMulElemental() also refreshes _mulElemental, so the factor fits the
        // present foe in the dojo too, where the physical formula leaves that field alone.
        var damage = GetEleAttMul() * _elementalAtt * (Player ? GetMulElemental() * ComboEleMod * RaidFlagFactor : _mulElemental);
        return CanExploitStun ? damage * StunFactor(onStunIsland: Player ? StunBlows.StunIslandElemental : 1) : damage;
    }

    public float GetMulAttack()
    {
        // Buffs and debuffs may add at most 1 apiece: 0.25 for 6 buffs is 1.5, cut to 1. Burns
        // have no such limit. A missing Owner or Foe counts as none.
        var buffs = _activate_buff_damage ? _quantity_extra_buff * (Owner?._AS.GetNumberBuffs() ?? 0) : 0;
        var debuffs = _activate_debuff_damage ? _quantity_extra_debuff * (Foe?._AS.GetNumberDebuffs() ?? 0) : 0;
        var burns = _quantity_extra_burn * (Foe?._AS.GetNumberBurns() ?? 0);
        return mulAttack + Math.Clamp(buffs, 0, 1) + Math.Clamp(debuffs, 0, 1) + burns;
    }

    public float GetMulElemental()
    {
        changeMulElemental();
        return _mulElemental;
    }

    public void changeMulElemental()
    {
        // While the katana is awake with elements, a match with the foe or a natural advantage
        // gives the strong factor and anything else gives 1, so the weak factor plays no part.
        // Otherwise ElementRules decides.
        var relation = CombatGameController.IsKatanaAwake && awakeElements.Count > 0
            ? awakeElements.Contains(FoeElement) || IsWeak() ? _mulElementalStrong : 1
            : ElementRules.Relation(EleType, FoeElement, _mulElementalStrong, _mulElementalWeak);
        _mulElemental = relation * GetMultiplyLimitedElemental(EleType);
    }

    public void ResetMulWeaknessStrong() => _mulElementalStrong = StrongElement;

    /// <summary>Whether the foe is weak to this fighter's element.</summary>
    public bool IsWeak() => EleType.Beats(FoeElement);

    /// <summary>1 when this fighter is weak to the attacking element, 2 when it resists it, otherwise 0.</summary>
    public int CheckWeak(ElementalType eletypo) => eletypo.Beats(EleType) ? 1 : EleType.Beats(eletypo) ? 2 : 0;

    public bool CheckWeak(IEnumerable<ElementalType>? eletypo) => eletypo?.Contains(FoeElement) == true;

    public float ModifyDamageFCMagic(float dmg) => multiplyElementalFC * dmg;

    public void AddPerk(LimitedBuff limited) => _perks_cursed_dungeon.Add(limited);

    public float GetMultiplyFCPerks(FullCounterType type) => Perk(LimitedBuffType.DamageFC)?.GetFullCounterPercentage(type) ?? 1;

    public float GetMultiplyLimitedElemental(ElementalType type) =>
        Perk(LimitedBuffType.MultiplierElemental)?.GetDamageMultiplier(type) ?? 1;

    public float GetPercentageNoCritic() => PerkFactor(LimitedBuffType.NoCriticDamage);

    public float GetPercentageCritic() => PerkFactor(LimitedBuffType.CriticDamage);

    /// <summary>
    /// Find stops at the first perk of the type, so a second one of the same type adds nothing.
    /// </summary>
    private float PerkFactor(LimitedBuffType type) => Perk(type)?.GetPercentatge() ?? 1;

    private LimitedBuff? Perk(LimitedBuffType type) => _perks_cursed_dungeon.Find(perk => perk.GetTypeLimited() == type);

    private bool RollCritical()
    {
        var critic = DamageRules.IsCritical(Rng.Range(0, 1000), GetCRTPer());
        if (critic && Player)
        {
            Fight?._currentEnemy?.MakeCritical();
        }

        return critic;
    }

    private void SetBlow(double physicalFactor, double elementalFactor)
    {
        var physical = (float)(formulaDamagePhysical(0) * physicalFactor);
        var elemental = (float)(ElementalAttackDamage() * elementalFactor);
        // A null Foe makes the comparison false and leaves the factor at 1. One debuff is enough
        // for the extra 10%, and more of them add nothing here.
        var debuffBonus = hasToCheckDebuffsEnemy && Foe?._AS.GetNumberDebuffs() > 0 ? 1.1f : 1;
        _ATT = CSFC.GetDMGPostCharge(physical) * debuffBonus;
        _MATT = CSFC.GetDMGPostCharge(elemental) * debuffBonus;
    }

    private float formulaDamagePhysicalPVP()
    {
        // ExtraDamage is a percentage: 20 multiplies by 1.2. The inner Max gives a fighter without
        // strength a base of 1.
        var damage = DamageRules.Spread((1 + ExtraDamage / 100) * Math.Max(StrengthToDamage * GetSTRGameplay(), 1));
        var exploitsStun = CSFC.ImprovedStun && OwnCounter == FullCounterType.Stun && Foe?._AS.Stuned == true;
        return exploitsStun ? damage * CSFC.ImprovedStunMultiplier : damage;
    }

    private float formulaDamagePhysicalPVE()
    {
        if (!Player)
        {
            // An ordinary yokai with strength 100 has 125 before the element factor and the
            // spread, or 135 from the harsh act on; bosses keep 1.25.
            var harsh = FightMode.Is(DungeonType.Campaign) && !isBoss && DataManager.instance.currentActId >= FirstHarshAct;
            return DamageRules.Spread(_mulElemental * GetSTRGameplay() * (harsh ? 1.35f : StrengthToDamage));
        }

        var damage = DamageRules.Spread(GetMulElemental() * GetSTRGameplay() * StrengthToDamage * GetMulAttack());
        // The stun bonus is left out while GetIsMakingUlti() holds, and also without an Owner,
        // because null == false is false.
        return CanExploitStun && Owner?.GetIsMakingUlti() == false ? damage * StunFactor(onStunIsland: StunBlows.StunIslandPhysical) : damage;
    }

    /// <summary>
    /// On the stun island the caller's factor takes the place of the season boost; the two are not
    /// multiplied together.
    /// </summary>
    private float StunFactor(float onStunIsland) =>
        CSFC.ImprovedStunMultiplier * (FightMode.RaidIsland == StunIsland ? onStunIsland : FightMode.SeasonBoost(FullCounterType.Stun));
}
