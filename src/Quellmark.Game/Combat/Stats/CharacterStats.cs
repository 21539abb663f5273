namespace Quellmark.Game.Combat;

/// <summary>A fighter's stats together with the state of its fight: life, timers and what it is doing.</summary>
public partial class CharacterStats : Stats
{
    /// <summary>The defence that counts as full for the ultra block.</summary>
    private const int MaxValueDef = 45966;

    /// <summary>Current life.</summary>
    public float _CRRHP;

    /// <summary>Life beyond the maximum, which is lost first.</summary>
    public float _ExtraCurrentHP;

    /// <summary>Healing beyond the maximum becomes extra life.</summary>
    public bool ExpandedLife;

    public bool isBoss;
    public bool _isBlocking;
    public bool _isAttacking;
    public bool _isHitting;
    public bool _CanAttack;
    public bool _CanBlock = true;
    public bool _CanCombo;
    public bool Countering;

    /// <summary>The current block is still counting down.</summary>
    public bool OnceBlock;

    public OniModel? oni;
    public OniModel? oniTestModel;

    public long MaxLife => getVTGameplay();

    /// <summary>The full counter of the weapon that the local player wears.</summary>
    private static FullCounterType PlayerCounter => CounterOf(AppController.instance._Elements[EquipController.WeaponSlot]);

    private static CombatGameController? Fight => CombatGameController.instance;

    private Character? Owner => Player ? Fight?._player : Fight?._currentEnemy;

    private Character? Foe => Player ? Fight?._currentEnemy : Fight?._player;

    /// <summary>The full counter of this fighter's weapon; besides the player, only the dojo rival has one.</summary>
    private FullCounterType OwnCounter => Player ? PlayerCounter
        : FightMode.Is(DungeonType.Arena) ? CounterOf(DataManager.instance.EquipmentPVPPlayer.ElementAtOrDefault(EquipController.WeaponSlot))
        : FullCounterType.None;

    public static FullCounterType CounterOf(Element? weapon) => (FullCounterType)(weapon?.FullCounter?.id ?? 0);

    /// <summary>Sums the enabled secondary magics of the worn pieces whose ids lie in a range.</summary>
    public static int SumWornMagics(int firstId, int lastId) => AppController.instance._Elements
        .SelectMany(piece => piece._MagicSecondary)
        .Where(magic => magic.is_enable && magic.magic_secondary_stat_id >= firstId && magic.magic_secondary_stat_id <= lastId)
        .Sum(magic => (int)magic.quantity);

    public int getExtraGoldperHit() => SumWornMagics(1, 3);

    public int getExtraEssenceperHit() => SumWornMagics(4, 6);

    public int GetMaxValueDef() => MaxValueDef;

    public float getCurrentHP() => _CRRHP;

    public float getHPPercentatge() => _CRRHP <= 0 ? 0 : _CRRHP / MaxLife;

    /// <summary>True while more than a quarter of the life is left.</summary>
    public bool GetGoodLife() => MaxLife - _CRRHP < 0.75f * MaxLife;

    /// <summary>This fighter's strength over another's defence.</summary>
    public float StrengthAgainst(CharacterStats defender) => (float)GetSTRGameplay() / defender.getDEFGameplay();

    /// <summary>This fighter's defence over another's strength: the block factor.</summary>
    public float DefenceAgainst(CharacterStats attacker) => (float)getDEFGameplay() / attacker.GetSTRGameplay();

    public void SetCurrentHPPercentage(float per) => _CRRHP *= per;

    public void Cure(int value)
    {
        _CRRHP += value;
        if (ExpandedLife && _CRRHP >= MaxLife && PlayerCounter == FullCounterType.CounterattackLife)
        {
            _ExtraCurrentHP = Math.Min(_ExtraCurrentHP + _CRRHP - MaxLife, MaxLife);
        }

        _CRRHP = Math.Min(_CRRHP, MaxLife);
    }

    /// <summary>Heals a share of the maximum life.</summary>
    public void Cure(float percent) => _CRRHP = Math.Min(_CRRHP + MaxLife * percent, MaxLife);

    public void Revive(float percent) => _CRRHP = MaxLife * percent;

    /// <summary>
    /// Multiplies the base vitality and the current life. The rule multiplies the life as it stands, but the maximum grows
    /// only by its base part: a full life, multiplied, stood above the maximum, and a floor's report of more than all of it
    /// was refused. The life keeps within the new maximum.
    /// </summary>
    public void SetBoostVIT(float per)
    {
        _VTB = (long)(_VTB * per);
        _CRRHP = Math.Min(_CRRHP * per, MaxLife);
    }

    public void MultiplyVitality(int mult)
    {
        _VTB *= mult;
        _CRRHP = MaxLife;
    }

    public void ResetBools()
    {
        _CanCombo = _isBlocking = Countering = _isAttacking = _isHitting = false;
        _CanAttack = _CanBlock = true;
    }
}
