namespace Quellmark.Game.Combat;

// The gauge and the combo that speeds it up.
public sealed partial class OniReleaseSystem
{
    /// <summary>The attack kind of a full counter's follow-up hits, after the four kinds of slash.</summary>
    public const int FollowUpHit = 4;

    private const float BaseChargeRate = 0.4f;
    private const float UsualChargeModifier = 1;
    private const float CriticalCharge = 1.65f;
    private const float FullCounterCharge = 1.5f;
    private const float UltraBlockCharge = 2;

    /// <summary>The charge rate of blows received, and its modifier. With these, a blow adds nothing to the gauge.</summary>
    private const float DefChargeRateDemon = 0;
    private const float DefChargeRateModifier = 1;

    private float _chargeRate = 0.435f;

    /// <summary>The opponent's factor, as the last hit dealt found it: 1.1 against a boss, 1.2 otherwise.</summary>
    private float EnemyServerMod = 1;
    private float _comboFactor = 1;
    private int _maxCombo = 5;

    public int NCombo { get; private set; }

    /// <summary>Hits charge the gauge.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>Added to the oni's charge rate.</summary>
    public float ExtraRateNumber { get; set; }

    public void SetExtraRate(float rate) => ExtraRateNumber = rate;

    private int Ceiling => HasExtrabar ? Overcharge : FullRelease;

    /// <summary>With an improved ultra block it is blocking, not slashing, that builds the combo.</summary>
    private bool ChargesByBlocking => Stats.CSFC.ImprovedUB && character.FCIsEquipped(FullCounterType.UltraBlock);

    /// <summary>The fewer enemies a campaign dungeon has left, the faster the gauge fills.</summary>
    private static float RoomFactor => !FightMode.Is(DungeonType.Campaign)
        ? 1
        : DungeonController.instance.GetNumberEnemies() switch { 0 => 2.5f, 1 => 2.1f, 2 => 1.75f, 3 => 1.2f, _ => 1 };

    public void ActivateUlti() => Active = true;

    public void DesactivateUlti() => Active = false;

    /// <summary>Charge from a hit dealt. A hit that brings its own modifier always gains at least one point.</summary>
    public void UpdateCurrentReleaseChargeAttack(int SlashType, bool critic, bool isFC, float? ChargeModifier = null)
    {
        if (ChargesByBlocking && !isFC)
        {
            Resetcombo();
            AddBlowCharge(ChargeModifier ?? UsualChargeModifier, ChargeModifier is null ? Ceiling : FullRelease);
            CombatLines.Charge(_currentReleaseCharge, NCombo);
            return;
        }

        if (!Active)
        {
            return;
        }

        var weight = isFC
            ? FullCounterCharge
            : SlashType switch { 0 => 0.8f, 1 => 1.2f, 2 => 0.9f, FollowUpHit => 0.5f, 5 => 2, _ => 1 };
        _chargeRate = ChargeRate();
        ChargeAndCombo(weight, ChargeModifier ?? UsualChargeModifier, critic, least: ChargeModifier is null ? 0 : 1);
        CombatLines.Charge(_currentReleaseCharge, NCombo);
    }

    /// <summary>A blow was blocked or taken: that ends the combo, unless a shield took it or blocking is what charges.</summary>
    public void UpdateCurrentReleaseChargeDefense(bool isInShield)
    {
        if (!ChargesByBlocking)
        {
            if (!isInShield)
            {
                Resetcombo();
            }

            AddBlowCharge(UsualChargeModifier, Ceiling);
        }
        else if (ChargesByBlocking && Active)
        {
            ChargeAndCombo(UltraBlockCharge, UsualChargeModifier, critic: false, least: 1);
        }

        CombatLines.Charge(_currentReleaseCharge, NCombo);
    }

    public void AddCharge(int value) => SetCharge(Math.Min(_currentReleaseCharge + value, Ceiling));

    /// <summary>Sets the gauge whatever its ceiling, and shows it.</summary>
    public void SetCharge(int points)
    {
        _currentReleaseCharge = points;
        UpdateUIBars();
    }

    public void Resetcombo()
    {
        if (Sides.Fight.BlockHardCoded || (character.Side() && character.GetIsMakingUlti()))
        {
            return;
        }

        Hud.DestroyCombo();
        SetCombo(0);
    }

    public bool CanUseTalisman() => _currentReleaseCharge < Ceiling;

    public void SetChargeConsumable() => AddCharge(HalfRelease);

    public float GetReleasePercentatge() => _currentReleaseCharge * 100f / FullRelease;

    public void UpdateUIBars()
    {
        if (character.Side())
        {
            Hud.SetUltimateBars(GetReleasePercentatge());
        }
    }

    private void ChargeAndCombo(float weight, float modifier, bool critic, int least)
    {
        _comboFactor = 1 + (0.5f * NCombo);
        SetCombo(character._AS.NoCombo() ? NCombo : Math.Min(NCombo + 1, _maxCombo));
        Hud.PaintNumberCombo(NCombo);

        EnemyServerMod = Sides.Fight.isinBoss ? 1.1f : 1.2f;
        var gain = 2 * weight * _chargeRate * EnemyServerMod * (modifier + 1)
            * (critic ? CriticalCharge : 1) * RoomFactor * _comboFactor;
        var room = Math.Max(Ceiling - _currentReleaseCharge, 0);
        SetCharge(_currentReleaseCharge + Math.Min(Math.Max((int)gain, least), room));
    }

    /// <summary>What a blow received, or a slash under an improved ultra block, adds below the ceiling.</summary>
    private void AddBlowCharge(float modifier, int ceiling)
    {
        if (_currentReleaseCharge < ceiling)
        {
            var gain = (int)(DefChargeRateModifier * (DefChargeRateDemon * EnemyServerMod * (modifier + 1)));
            _currentReleaseCharge = Math.Min(_currentReleaseCharge + gain, ceiling);
        }
    }

    private void SetCombo(int count)
    {
        NCombo = count;
        if (_changeEleDMGComboMod)
        {
            Stats.ComboEleMod = 1 + (0.06f * count);
        }
    }

    private float ChargeRate()
    {
        var rate = BaseChargeRate;
        if (OniKin.Puppeteers.Owned(_oniEquipped) is > 0 and var puppeteers)
        {
            rate += (0.1f * (puppeteers - 1)) + (ImproveHeal ? 0.1f : 0);
        }
        else if (OniKin.DeadlySins.Owned(_oniEquipped) is > 0 and var sins)
        {
            rate = (ImproveHeal ? 0.55f : BaseChargeRate) + (0.04f * (sins - 1));
        }

        return rate + ExtraRateNumber;
    }
}
