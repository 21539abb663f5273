namespace Quellmark.Game.Combat;

/// <summary>A fighter's companion oni: its passives, the gauge that hits fill, and the release that spends it.</summary>
public sealed partial class OniReleaseSystem(Character character)
{
    /// <summary>One bar of the gauge: a half release, and the step in which a release spends the charge.</summary>
    public const int HalfRelease = 100;
    public const int FullRelease = 200;
    public const int Overcharge = 300;

    public Oni _oniEquipped { get; private set; } = new();

    public bool HasOniEquipped { get; private set; }

    /// <summary>The gauge, in points.</summary>
    public int _currentReleaseCharge { get; set; }

    /// <summary>The third bar is unlocked.</summary>
    public bool HasExtrabar { get; set; }

    public bool _half_release_unable { get; set; }

    public bool ThrillDanger { get; set; }

    public bool Guts { get; set; }

    public bool ImproveHeal { get; set; }

    /// <summary>The combo also raises elemental damage.</summary>
    public bool _changeEleDMGComboMod { get; set; }

    public int PassiveLevel => DataManager.instance.ActualLevelPassive(_oniEquipped);

    private static CanvasUltimateController Hud => Sides.Fight._Ultimate;

    private CharacterStats Stats => character.Stats;

    /// <summary>The level of the oni's secondary passive, or 0 when that is another passive.</summary>
    public int LevelOf(Passives passive) => _oniEquipped.IDPassive2 == passive ? PassiveLevel : 0;

    public void SetOniEquipped(OniModel model)
    {
        HasOniEquipped = true;
        _oniEquipped = new Oni(model);
        if (!FightMode.Is(DungeonType.Arena))
        {
            Stats.EleType = _oniEquipped.Type;
        }

        if (_oniEquipped.IDPassive1 == Passives.ElementalAttack)
        {
            Stats._elementalAtt = _oniEquipped.ElementalAttack;
        }

        character.combatEffects = null;
        OniPassives.Create(_oniEquipped.IDPassive2).GiveTo(character);
    }

    /// <summary>Lends the first fight's water oni, fully charged. The player has no account of his own yet.</summary>
    public void SetHardCodedUlti()
    {
        var lent = new OniModel
        {
            id = 6,
            id_oni_rarity = 1,
            id_oni_elemental_type = (int)ElementalType.Water,
            id_oni_ultimate = 1,
            id_main_passive = (int)Passives.ElementalAttack,
            base_elemental_damage = 5000,
            slope_elemental_damage = 90,
            oni_level = 2,
            ulti_level = 5,
            name_oni_ultimate = Loc.Text("Oni_Hardcoded"),
        };
        DataManager.instance.loginModel = new LoginModel { oni_equipped = lent };
        SetOniEquipped(lent);
        _oniEquipped.fUlti = 5;
        SetCharge(FullRelease);
    }

    /// <summary>The gift of charge for the first boss of the campaign.</summary>
    public void SetHardCodedUltiDungeon() => SetCharge(150);

    /// <summary>A banshee weakens every enemy that enters, the more so the more of her kin the player owns.</summary>
    public void CheckDebuffSet(Character target)
    {
        var (seconds, percent) = OniKin.Banshees.Owned(_oniEquipped) switch
        {
            2 => (20, 10),
            3 => (24, 12),
            4 => (28, 14),
            5 => (35, 18),
            _ => (0, 0),
        };
        if (percent > 0)
        {
            target.DefenseDown(percent, seconds);
        }
    }

    /// <summary>Takes back what the passives of an earlier fight left on the fighter's lasting stat block.</summary>
    public void CleanPassives()
    {
        character.ActivateExecute(0, false, 0);
        character.combatEffects = null;
        character.releaseEffects = null;
        character.fullcounterEffects = null;
        character.deathEffects = character.reviveEffects = character.extrahitEffects = null;
        Stats.CSFC.ClearImprovements();
        Stats.multiplyElemental = Stats.multiplyElementalFC = Stats.ComboEleMod = 1;
        Stats._elementalAtt = 0;
        Stats.ExpandedLife = Stats.hasToCheckDebuffsEnemy = Stats._activate_buff_damage = Stats._activate_debuff_damage = false;
        Stats._quantity_extra_buff = Stats._quantity_extra_debuff = Stats._quantity_extra_burn = 0;
        _changeEleDMGComboMod = ThrillDanger = Guts = ImproveHeal = _half_release_unable = false;
        ExtraRateNumber = 0;
        BoostUltiDamage = 1;
    }
}
