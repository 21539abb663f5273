/*
 * Takes damage off a fighter, and works out what a guard lets through and what thorns return. A
 * blow is scaled by slash zone and resistance, and ordinary ones also pass the dojo limits.
 * ChangeLife then picks a scripted floor or the normal route, where soft help and extra life come
 * before _CRRHP. The methods for guards and thorns compute a number and leave life alone, so their
 * caller has to pass it on to a method that takes life.
 */
namespace Quellmark.Game.Combat;

// Losing life, blocking and thorns. Damage arrives here as a negative number.
partial class CharacterStats
{
    private const int FirstDungeon = 1;
    private const int SenseiBlockingRoom = 3;
    private const int GutsStrikeChance = 20;

    public float DamageReceived;
    public float MagicDamageReceived;
    public float DamageFactorMin = DamageRange.Normal.Min;
    public float DamageFactorMax = DamageRange.Normal.Max;

    public DamageRange Range => new(DamageFactorMin, DamageFactorMax);

    /// <summary>The whole of the last damage received.</summary>
    public float LastDamage => DamageReceived + MagicDamageReceived;

    public void UseRange(DamageRange range) => (DamageFactorMin, DamageFactorMax) = range;

    public void SetDamageReceived(float dmg, float mdmg) => (DamageReceived, MagicDamageReceived) = (dmg, mdmg);

    public void ModifyElementalResistance(ElementalType _element, float _value) =>
        elementalResistances.ModifyElementResistance(_element, _value);

    /// <summary>Takes an ordinary blow.</summary>
    public bool CalculateCurrentHP(float dmg, float mdmg, int type, ElementalType _element)
    {
        // Zone and resistance are applied before the dojo limits, so the cap works on the whole
        // blow and not on its parts.
        var total = AfterPvpRules(InZone(dmg, type) + multiplyElemental * Resisted(mdmg, _element));
        ChangeLife(total, softHelp: true);
        ApplyGuts();
        if (!Player)
        {
            Fight?._combattenka.AddDamageDone(total);
        }

        return total != 0;
    }

    /// <summary>Takes poison or true damage, which no armour set or passive changes.</summary>
    public bool CalculateCurrentHPNoArmorSet(float dmg, float mdmg, int type, ElementalType _element)
    {
        // Unlike an ordinary blow, this skips multiplyElemental, the dojo limits and ApplyGuts, so
        // poison cannot start Guts or set off its extra hit.
        var total = InZone(dmg, type) + Resisted(mdmg, _element);
        ChangeLife(total, softHelp: true);
        return total != 0;
    }

    /// <summary>Takes a blow that is not softened for a player near death.</summary>
    public bool CalculateCurrentHPNoSoftHelp(float dmg, float mdmg, int type, ElementalType _element)
    {
        var total = AfterPvpRules(InZone(dmg, type) + Resisted(mdmg, _element));
        ChangeLife(total, softHelp: false);
        ApplyGuts();
        return total != 0;
    }

    /// <summary>Takes what got through a guard.</summary>
    public bool CalculateCurrentHP(float dmg, float mdmg, ElementalType _element)
    {
        var total = dmg;
        // The scripted fight counts the physical part alone and skips extra life and the dojo
        // limits; elsewhere both parts count.
        if (Player && FightMode.InSenseiCombat)
        {
            CalculateCurrentHPOnboarding(total);
        }
        else
        {
            total = AfterPvpRules(dmg + Resisted(mdmg, _element));
            SpendExtraLifeFirst(ReturnSoftHelpDamage(total));
        }

        SetDamageReceived(total, 0);
        ApplyGuts();
        return total != 0;
    }

    public bool CalculateFixedDamage(float dmg)
    {
        SetDamageReceived(dmg, 0);
        // Goes straight to life: extra life, soft help, resistances and the scripted floors are
        // passed over, and nothing here holds the result between 0 and MaxLife.
        _CRRHP += dmg;
        ApplyGuts();
        return dmg != 0;
    }

    /// <summary>The damage that an ordinary block lets through, as a positive number.</summary>
    public float getDamageBlock(float dmg, int type, float DamageFactorBlock, bool critic)
    {
        // A critical is divided by 1.4 before the guard is applied, so 140 is guarded as 100.
        var through = ThroughGuard(critic ? dmg / 1.4f : dmg, type, DamageFactorBlock, perfect: false);
        var softened = FightMode.Current is not (DungeonType.DemonBoss or DungeonType.Arena)
            && !BlockRules.IsBroken(DamageFactorBlock, Range);
        return softened ? Math.Abs(ReturnSoftHelpDamage(through)) : through;
    }

    /// <summary>The damage that gets through even a full counter.</summary>
    public float getDamageBlockFC(float dmg, int type, float DamageFactorBlock) =>
        ThroughGuard(dmg, type, DamageFactorBlock, perfect: true);

    public bool GetWillBrokenArena(float _enemyStrength) => _enemyStrength / getDEFGameplay() > DamageRange.ForArena(M_PVP).Max;

    public bool GetWillArmoredArena(float _enemyDefense, float _m_PVP) =>
        GetSTRGameplay() / _enemyDefense < DamageRange.ForArena(_m_PVP).Min;

    /// <summary>The thorn damage returned for a blow; an outmatched defender adds some of its defence.</summary>
    public float GetDamageSpike(float dmg, float fdamage)
    {
        var thorns = (float)GetSPKDMG() * (!Player ? 1 : FightMode.Is(DungeonType.Arena) ? 0.6f : 3.75f);
        var outmatched = fdamage < 1 && thorns > 0;
        // With fdamage at 0.5 the added share is 0.1 squared, or 1% of defence. It nears 10% as
        // fdamage nears 1, and a fighter without thorns gets none.
        var damage = thorns * dmg + (outmatched ? MathF.Pow(0.1f, 1 / fdamage) * getDEFGameplay() : 0);
        if (damage <= 1)
        {
            return 1;
        }

        var improved = outmatched && CSFC.ImprovedUB && OwnCounter == FullCounterType.UltraBlock;
        return improved ? damage * (Player ? 2 : 1.5f) : damage;
    }

    private float ThroughGuard(float dmg, int type, float factor, bool perfect) => InZone(dmg, type) * FightMode.Current switch
    {
        DungeonType.DemonBoss => BlockRules.ThroughFromDemonBoss(factor, perfect),
        DungeonType.Arena => BlockRules.ThroughInArena(factor, Range, perfect),
        _ => BlockRules.Through(factor, Range, perfect),
    };

    /// <summary>
    /// The factors belong to the fighter being hit. With an opponent's zones, a blow of -100
    /// becomes -45 for Up and -135 for Down before perks; an unknown zone gives 0.
    /// </summary>
    private float InZone(float dmg, int zone) => (SlashType)zone switch
    {
        SlashType.Up => dmg * _UP * PerkFactor(LimitedBuffType.DamageLowAttack),
        SlashType.Center => dmg * _CENTER * PerkFactor(LimitedBuffType.DamageMediumAttack),
        SlashType.Down => dmg * _DOWN * PerkFactor(LimitedBuffType.DamageHighAttack),
        SlashType.Hit => dmg,
        _ => 0,
    };

    private float Resisted(float mdmg, ElementalType element) => (float)(GetEleDefMul(element) * mdmg);

    private float AfterPvpRules(float damage) =>
        LimitPVPDMG(damage) * DamageRules.PvpSetFactor(M_PVP, FightMode.Is(DungeonType.Arena));

    /// <summary>In the dojo nothing hurts more than four of the rival's heaviest slashes.</summary>
    private float LimitPVPDMG(float damage)
    {
        if (!FightMode.Is(DungeonType.Arena) || Foe?.Stats is not { } attacker)
        {
            return damage;
        }

        // For a rival with _DOWN at 1.35 and an attacker whose two parts sum to 100, the limit is
        // 540. A blow of -900 becomes -540, since the size is compared and the sign copied back.
        var limit = 4 * _DOWN * (float)(attacker.formulaDamagePhysical(0) + attacker.ElementalAttackDamage());
        return Math.Abs(damage) > limit ? MathF.CopySign(limit, damage) : damage;
    }

    private float ReturnSoftHelpDamage(float dmg) => Player && M_PVP == 0 ? DamageRules.SoftHelp(dmg, _CRRHP, MaxLife) : dmg;

    private void ChangeLife(float total, bool softHelp)
    {
        // The first case that matches wins, so the scripted fights go before the normal route and
        // leave extra life untouched.
        var onboarding = OnboardingController.instance;
        if (!Player && FightMode.InSenseiCombat && onboarding.numberRoom == SenseiBlockingRoom)
        {
            // This yokai lives until the player has practised blocking on it.
            _CRRHP = onboarding.GetBlocked() ? Math.Min(_CRRHP + total, MaxLife) : Math.Max(_CRRHP + total, 0.3f * MaxLife);
        }
        else if (Player && FightMode.Is(DungeonType.Campaign) && Database.instance.dungeonModel?.id == FirstDungeon)
        {
            _CRRHP = Math.Max(_CRRHP + total, 0.2f * MaxLife);
        }
        else if (Player && FightMode.InSenseiCombat)
        {
            CalculateCurrentHPOnboarding(total);
        }
        else
        {
            SpendExtraLifeFirst(softHelp ? ReturnSoftHelpDamage(total) : total);
        }

        // Records the blow as it was before soft help, extra life and floors, so it may exceed the
        // life lost.
        SetDamageReceived(total, 0);
    }

    private void SpendExtraLifeFirst(float change)
    {
        if (_ExtraCurrentHP > 0)
        {
            // With 30 extra life, a change of -50 leaves -20: the extra is used up and 20 comes
            // off life. A positive change goes into the extra life while there is some.
            var left = _ExtraCurrentHP + change;
            _ExtraCurrentHP = Math.Max(left, 0);
            change = Math.Min(left, 0);
        }

        _CRRHP = Math.Min(_CRRHP + change, MaxLife);
    }

    /// <summary>Each room of the scripted first fight leaves the player a share of life, until the last.</summary>
    private void CalculateCurrentHPOnboarding(float dmg)
    {
        // Room 1 keeps life full and room 3 keeps it at half or above. Negative infinity removes
        // the floor, so the player can fall in the remaining rooms.
        var floor = OnboardingController.instance.numberRoom switch
        {
            1 => 1,
            2 => 0.75f,
            3 => 0.5f,
            4 => 0.3f,
            _ => float.NegativeInfinity,
        };
        _CRRHP = Math.Clamp(_CRRHP + dmg, floor * MaxLife, MaxLife);
    }

    private void ApplyGuts()
    {
        if (Owner is not { _OniSystem.Guts: true } owner)
        {
            return;
        }

        // The state is not started again while it is active, but the chance of an extra hit is
        // rolled on each call.
        if (!owner._AS.IsASEStateActive("Guts"))
        {
            owner._AS.Guts(Player, false, 1, 10, 60);
        }

        if (Dice.Chance(GutsStrikeChance))
        {
            owner.AddExtraHit(0.5f);
        }
    }
}
