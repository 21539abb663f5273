namespace Quellmark.Game.Combat;

// Building the stats of yokai, dojo rivals and bots.
partial class CharacterStats
{
    /// <summary>Every main stat of an enemy that the server did not describe.</summary>
    private const int UnknownEnemyStat = 10_000_000;

    /// <summary>Scales an enemy's record for the mode and the dungeon being played.</summary>
    public void InitStats(EnemyModel? enemyModel)
    {
        if (enemyModel is null)
        {
            _VTB = _STRB = _DEFB = UnknownEnemyStat;
            StartLevelEnemy(UnknownEnemyStat);
            return;
        }

        var scaled = new EnemyScaling(enemyModel, EnemySetting.Current());
        (_STRB, _DEFB, _VTB) = (scaled.Strength, scaled.Defense, scaled.Life);
        (_CRTPer, _EV) = (scaled.Critical, scaled.Evasion);
        (mulAttack, mulDefense) = (scaled.DamageDealt, scaled.DamageTaken);
        EleType = scaled.Element;
        isBoss = enemyModel.is_boss;
        StartLevelEnemy(enemyModel.level);
        CombatLines.Spawn(isBoss);
    }

    public void StartLevelEnemy(int level)
    {
        _MC = 1.5;
        _ElementalAttackMultiplier = 1;
        (_STR, _DEF, _VT) = (_STRB, _DEFB, _VTB);
        _LVL = level;
        _CRRHP = _VTB;
        _attackMaxCd = BaseCooldown;
        _currAttackCd = Rng.Range(0f, 0.45f);
        UseOpponentZones();
    }

    /// <summary>Builds a dojo rival from its equipment, VIP level, league and, where they count, its katanas.</summary>
    public void StartLevelPVP(List<Element> el, int vip, int benefit, List<TenkaSankenModel>? _listModel = null)
    {
        ResetBools();
        ResetData();
        AddCharacter(PlayerCharacter, PlayerCharacter.base_child_luck_evasion);
        _ElementalAttackMultiplier += PlayerCharacter.base_child_precision_fullcounter_time / 100.0;
        _BLCKTime = (int)_BLCKTime;
        (iap_vip, vipmodel) = (vip, benefit);
        FillBaseStats(el);
        var set = DataManager.instance.GetisSetEffect(el, el.Count);
        UseSetEffect(set, set.Active ? DataManager.instance.GetQuantitySetEffect(set.ID, set.Quantity, el) : 0);
        if (_listModel is not null)
        {
            AddKatanaBonuses(NewKatanaStats().GetPassiveStatsPVP(_listModel));
        }

        FinishRival();
    }

    /// <summary>A dojo rival strikes harder by the league that he has reached.</summary>
    public void SetExtraDamageDojo() => ExtraDamage = (float)DataManager.instance.VIPBot.percentage_additional_dojo_damage;

    public void FillStatsBot(ComputerRival bot)
    {
        ResetBools();
        ResetData();
        (_STR, _STRB) = (bot.total_strength, (int)bot.total_child_strength);
        (_DEF, _DEFB) = (bot.total_defense, (int)bot.total_child_defense);
        (_VT, _VTB) = (bot.total_vitality, 2L * (int)bot.total_child_vitality);
        (_DX, _AtkSpeed) = (bot.total_dexterity, bot.total_child_dexterity_attack_cd);
        _PR = bot.total_precision;
        (_PW, _MC, _EFC) = (bot.total_power, bot.total_child_power_critic_multiply, bot.total_child_power_fullcounter_multiply);
        (_LCK, _CRTPer, _EV) = (bot.total_luck, bot.total_child_luck_critical, bot.total_child_luck_evasion);
        (_BLCK, _BLCKTime, _SPKDMG) = (bot.total_block, bot.total_child_block_block_time, bot.total_child_block_spike);
        vipmodel = iap_vip = 1;
        FinishRival();
    }

    private void FinishRival()
    {
        _attackMaxCd = (float)(BaseCooldown - GetAtkSpeed());
        resetCDAttack();
        UseOpponentZones();
        _CRRHP = MaxLife;
    }

    /// <summary>Against an opponent the quick upward slash is the weakest and the slow downward one the strongest.</summary>
    private void UseOpponentZones()
    {
        (_UP, _CENTER, _DOWN) = (0.45f, 1, 1.35f);
        elementalResistances.SetStartElementalResistance();
    }
}
