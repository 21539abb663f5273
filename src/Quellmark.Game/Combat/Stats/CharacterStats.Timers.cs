namespace Quellmark.Game.Combat;

// The attack cooldown, the length of a block and the full-counter window, all in seconds of game time.
partial class CharacterStats
{
    private const float BaseCooldown = 2;
    private const float ComboWindow = 1.75f;
    private const int BestAutoBot = 3;

    public float _currAttackCd;
    public float _attackMaxCd;
    public float _currBlockCd;

    /// <summary>How much the last kind of attack lengthens the cooldown.</summary>
    public float typeAttackUse = 1;

    /// <summary>Half the width of the random spread of an enemy's cooldown.</summary>
    public float RangeAttackDefault;

    public bool GetisBlocking() => _isBlocking || _currBlockCd > 0;

    public float getCDCombo() => ComboWindow;

    public float getTimeCDAttack()
    {
        if (Player)
        {
            return Fight?.GetIsInBarrelEvent() == true ? 0 : Math.Max((float)(BaseCooldown - GetAtkSpeed()), 0.02f);
        }

        return Fight?._AGC is { IsInAuto: true, _speed_automatic: AutomaticSpeed.x8 } ? _attackMaxCd * 0.6f : _attackMaxCd;
    }

    public void DefineAttak(int type) => typeAttackUse = (SlashType)type switch
    {
        SlashType.Up => 1,
        SlashType.Center => 1.1f,
        SlashType.Down => 1.2f,
        _ => typeAttackUse,
    };

    public void resetCDAttack() =>
        _currAttackCd = Math.Max(getTimeCDAttack() * typeAttackUse + Rng.Range(-RangeAttackDefault, RangeAttackDefault), 0.1f);

    public void AddOffsetPVP() => _currAttackCd = Math.Max(_currAttackCd + Rng.Range(-0.25f, 0.5f), 0.25f);

    /// <summary>Rewards a good block with a third of the cooldown.</summary>
    public void SetBonusCDAttack() => _currAttackCd = Math.Max(_currAttackCd - getTimeCDAttack() / 3, 0);

    public void SetFullFCCD() => _currAttackCd = 0;

    /// <summary>Lengthens the cooldown for a swipe that came too early.</summary>
    public void setCDPunishment()
    {
        Fight?._tip.CheckSpam();
        _currAttackCd = Math.Min(_currAttackCd + _attackMaxCd / 3, 1.2f * getTimeCDAttack());
    }

    public void ModifyAttackMaxCD(float _valuePercentage)
    {
        _attackMaxCd *= _valuePercentage;
        RangeAttackDefault *= _valuePercentage;
        resetCDAttack();
    }

    public void SetVelocityCD(float value) => _attackMaxCd *= value;

    public void SetDexterityEvent() => _AtkSpeed = 0.025;

    public double getTotalTimeCDBlock() => Math.Max(GetBLCKTime(), 0.5);

    public float getTimeFullCounter() => (float)Math.Clamp(GetFCTime() + 0.0035, 0, getTotalTimeCDBlock());

    /// <summary>Whether the blow that has just met the guard becomes a full counter.</summary>
    public bool getCountered()
    {
        var fight = CombatGameController.instance;
        if (fight._currentEnemy?.IsBomb() == true)
        {
            return false;
        }

        if (fight.IsInAuto)
        {
            return Dice.Chance(PlayerLeague.id_auto_bot_difficulty == BestAutoBot ? 50 : 20);
        }

        return FightMode.Allows("FC") && (fight.BlockHardCoded || getTotalTimeCDBlock() - getTimeFullCounter() < _currBlockCd);
    }
}
