/*
 * Builds the stat block by adding sources onto freshly reset fields: worn pieces, the character,
 * the set effect, then the katana bonuses. StartLevel runs the whole path and ends with the
 * campaign's fixed stats and the defence cost of PVP armour, while StartLevelTest completes
 * equipment that was added beforehand. Since the Add and Fill methods sum into the same fields, a
 * second run without ResetData counts a source twice. FinishPlayer sets cooldown and life last, so
 * that they follow the finished totals.
 */
namespace Quellmark.Game.Combat;

// Building the player's stats from the character, the worn pieces, their set and the katanas.
partial class CharacterStats
{
    public const string FirstHeroPowerKey = "Hero_power";
    private const string SecondHeroPowerKey = "Hero_power2";
    private const double FullCounterTime = 0.051;

    /// <summary>Dojo seasons after this one double the full counters of the PVP set's weapon.</summary>
    private const int LastPlainDojoSeason = 4;

    private static CharacterModel PlayerCharacter => DataManager.instance.loginModel.character_list[0];

    private static VipModel PlayerLeague =>
        DataManager.instance.GetVipModel(DataManager.instance.GetDivisionLogin(DataManager.instance.loginModel.id_division_type));

    /// <summary>Rebuilds the player's stats, for a fight or for the screens that show them.</summary>
    public void StartLevel()
    {
        // Must come before the pieces are added, and it also drops the cursed dungeon perks.
        ResetData();
        FillBaseStats(AppController.instance._Elements);
        ExtraDamage = (float)PlayerLeague.percentage_additional_dojo_damage;
        FinishPlayer();
        if (FightMode.Is(DungeonType.Campaign))
        {
            // Runs before CheckBrokenPVP, so the PVP cut also falls on defence that a dungeon has
            // just fixed.
            ChangeStatsOnboarding();
        }

        mulAttack = 1;
        CheckBrokenPVP();
    }

    /// <summary>Completes a fresh block whose test equipment <see cref="FillEquipmentStats"/> has already added.</summary>
    public void StartLevelTest()
    {
        // ResetData would wipe the added equipment, so the base of 1 that it gives the multiplier
        // is added by hand here.
        _ElementalAttackMultiplier += 1;
        FinishPlayer();
    }

    public void StartLevelOnboarding()
    {
        ResetBools();
        _CRRHP = MaxLife;
        _attackMaxCd = getTimeCDAttack();
        _UP = _CENTER = _DOWN = 1;
        Player = true;
    }

    public void FillEquipmentStats(List<Element> el) => FillBaseStats(el);

    public void ResetData()
    {
        ResetStats();
        M_PVP = M_RAID = _FC_Multiply_PVP = 0;
        M_RAID_Gear = 0;
        _FCTime = FullCounterTime;
        _ElementalAttackMultiplier = 1;
        elementalResistances.SetStartElementalResistance();
        CSFC.ResetCounterFC();
        CSFC.DropExtraStrength();
        _perks_cursed_dungeon.Clear();
    }

    private void FinishPlayer()
    {
        ResetBools();
        _ExtraCurrentHP = 0;
        // _EV is read before AddCharacter adds to it: if the pieces gave no evasion the character
        // brings 0.01, otherwise its own value.
        AddCharacter(PlayerCharacter, evasion: _EV == 0 ? 0.01 : PlayerCharacter.base_child_luck_evasion);
        var set = DataManager.instance.GetisSetEffect();
        UseSetEffect(set, set.Active ? DataManager.instance.GetQuantitySetEffect(set.ID, set.Quantity) : 0);
        _UP = _CENTER = _DOWN = 1;
        Player = true;
        elementalResistances.SetStartElementalResistance();
        AddKatanaBonuses(NewKatanaStats().GetPassiveStats());
        _attackMaxCd = getTimeCDAttack();
        _CRRHP = MaxLife;
    }

    private void AddCharacter(CharacterModel character, double evasion)
    {
        _STRB += (int)character.base_child_strength;
        _STR += character.base_strength;
        _DEFB += (int)character.base_child_defense;
        _DEF += character.base_defense;
        // Integer division: a vitality of 1009 adds 100 to _VT, while _VTB gets the full 1009.
        _VT += (int)character.base_child_vitality / 10;
        _VTB += (int)character.base_child_vitality;
        _DX += character.base_dexterity;
        _AtkSpeed += character.base_child_dexterity_attack_cd;
        _PR += character.base_precision;
        // The larger value is kept rather than the sum, so _FCTime is at least 0.051 after this.
        _FCTime = Math.Max(_FCTime, FullCounterTime);
        _PW += character.base_power;
        _MC += character.base_child_power_critic_multiply;
        _EFC += character.base_child_power_fullcounter_multiply;
        _LCK += character.base_luck;
        _CRTPer += character.base_child_luck_critical;
        _EV += evasion;
        _BLCK += character.base_block;
        _BLCKTime = character.base_child_block_block_time;
        _SPKDMG += (int)character.base_child_block_spike;
    }

    private void FillBaseStats(IEnumerable<Element> pieces)
    {
        foreach (var piece in pieces.Where(piece => piece._Equipped))
        {
            AddPiece(piece);
            AddSpecialSets(piece);
        }
    }

    private void AddPiece(Element piece)
    {
        _STRB += piece.GetSTRB();
        _STR += piece.GetSTRBase();
        _STRPlus += piece._STRPlus;
        _DEFB += piece.GetDEFB();
        _DEF += piece.getDEFAesthetics();
        _DEFPlus += piece._DEFPlus;
        _VT += piece.getVTAesthetics();
        _VTB += piece.GetVTB();
        _VTPlus += piece._VTPlus;
        _DX += piece.GetDX();
        _AtkSpeed += piece.GetAtkSpeed();
        _PR += piece.GetPR();
        _ElementalAttackMultiplier += piece.GetEleAttMul();
        _PW += piece.GetPW();
        _MC += piece.GetMC();
        _EFC += piece.GetEFC();
        _LCK += piece.GetLCK();
        _CRTPer += piece.GetCRTPer();
        _EV += piece.GetEV();
        _BLCK += piece.GetBLCK();
        _SPKDMG += piece.GetSPKDMG();
    }

    private void AddSpecialSets(Element piece)
    {
        // PVP armour counts towards M_PVP by the piece. The weapon does not; in the dojo it sets
        // _FC_Multiply_PVP when the season id is above 4, and a missing season compares as false.
        if (piece._isPVPSet && piece.GetTypeID() != EquipController.WeaponSlot)
        {
            M_PVP += DamageRange.PvpSetPerPiece;
        }
        else if (piece._isPVPSet && FightMode.Is(DungeonType.Arena)
            && DataManager.instance.loginModel.current_dojo_season?.id > LastPlainDojoSeason)
        {
            _FC_Multiply_PVP = 1;
        }

        if (piece._isRAIDSet)
        {
            M_RAID += DataManager.instance.GetCorruptionBySet(piece.SET);
            M_RAID_Gear++;
        }
    }

    private void UseSetEffect(SetInfo set, float level)
    {
        // The fields that do not match the set are zeroed, which clears an earlier set. An
        // inactive set arrives with level 0, so it clears all five.
        M_DEF = set.ID == 1 ? level : 0;
        M_STR = set.ID == 2 ? level : 0;
        M_LCK = set.ID == 3 ? level : 0;
        M_PW = set.ID == 4 ? level : 0;
        M_DX = set.ID == 5 ? level : 0;
    }

    /// <summary>The stats that are replaced must stop answering awakenings, or the next one would boost this block twice.</summary>
    private StatsTenkaSanken NewKatanaStats()
    {
        _TenkaStats?.UnsuscribeEvents();
        return _TenkaStats = new StatsTenkaSanken();
    }

    /// <summary>What the katanas' passive trees gave this block the last time it was filled.</summary>
    public StatsToAdd KatanaBonus { get; private set; } = new([]);

    /// <summary>
    /// Where a bonus is cast to int its fraction is dropped, so 12.9 gives 12; the multipliers keep
    /// theirs. Vitality goes in full to both _VT and _VTB, unlike the character's.
    /// </summary>
    private void AddKatanaBonuses(StatsToAdd bonus)
    {
        KatanaBonus = bonus;
        _STRB += (int)bonus.STR;
        _STR += (int)bonus.STR;
        _DEFB += (int)bonus.DEF;
        _DEF += (int)bonus.DEF;
        _VT += (int)bonus.VIT;
        _VTB += (int)bonus.VIT;
        _DX += (int)bonus.DEX;
        _AtkSpeed += bonus.AttSpd;
        _PR += (int)bonus.SPI;
        _ElementalAttackMultiplier += bonus.EleMul;
        _PW += (int)bonus.PW;
        _MC += bonus.CDMG;
        _EFC += bonus.EFC;
        _LCK += (int)bonus.LCK;
        _CRTPer += bonus.CriticPer;
        _BLCK += (int)bonus.THRN;
        _SPKDMG += bonus.Spike;
    }

    /// <summary>Armour of the PVP set costs defence in any fight outside the dojo.</summary>
    private void CheckBrokenPVP()
    {
        if (FightMode.Is(DungeonType.Arena) || !DataManager.instance.IsInDungeon())
        {
            return;
        }

        // Expects M_PVP in steps of 8; a value such as 12 falls to the last case and costs
        // nothing. At 40 or more, a defence of 301 becomes 150.
        var kept = M_PVP switch
        {
            8 => 0.85f,
            16 => 0.775f,
            24 => 0.7f,
            32 => 0.625f,
            >= 40 => 0.5f,
            _ => 1,
        };
        _DEF = (int)(kept * _DEF);
        _DEFB = (int)(kept * _DEFB);
    }

    /// <summary>Three early dungeons fix the player's stats, so that they are won by those who have improved their gear.</summary>
    private void ChangeStatsOnboarding()
    {
        // The cases below are tried in order. In dungeon 8, more than two magics equipped means
        // HasGrown is not called, so the power is not remembered on that visit; three rares do the
        // same in dungeon 16.
        var data = DataManager.instance;
        if (!data.IsInDungeon() || !data.NewOnboarding)
        {
            return;
        }

        (_STRB, _DEFB, _VTB) = Database.instance.dungeonModel?.id switch
        {
            4 => (133, _DEFB, 771),
            8 when data.GetNumberMagicsEquipped() > 2 || HasGrown(FirstHeroPowerKey, by: 10, orBeyond: 309) => (119, 137, 835),
            8 => (119, 109, 835),
            16 when data.GetNumberRareEquipped() >= 3 => (160, 138, 909),
            16 when HasGrown(SecondHeroPowerKey, by: 15, orBeyond: 380) => (153, 138, 909),
            16 => (129, 119, 909),
            _ => (_STRB, _DEFB, _VTB),
        };
        // _VTB may have been replaced, so life is filled again from the new maximum.
        _CRRHP = MaxLife;
    }

    /// <summary>Compares the hero power with that of the first visit, which is remembered under a key.</summary>
    private bool HasGrown(string key, int by, int orBeyond)
    {
        var power = GetHeroPower();
        if (Prefs.HasKey(key))
        {
            // With 290 stored and by at 10, a power of 301 counts as grown and 300 does not. A
            // power above orBeyond counts whatever was stored.
            return Prefs.GetInt(key) + by < power || power > orBeyond;
        }

        // The first visit records the power and answers false, however high it is; later calls
        // leave the stored value alone.
        Prefs.SetInt(key, power);
        return false;
    }
}
