namespace Quellmark.Game.Data;

// Companion demons: their families, passives and elements, and the demon flag.
public partial class DataManager
{
    public const int YukiOnnaId = 206;

    /// <summary>The demons that the player owns: from the demon list once it has arrived, from the login until then.</summary>
    public IEnumerable<int> OwnedDemons => (GetOniList || GetOniByEasy) && gom is not null
        ? gom.oni_list.Where(oni => oni.oni_level != 0).Select(oni => oni.id)
        : loginModel.inventory_id_oni;

    /// <summary>
    /// Forgets the demon list read for the account signed in before, so that the screens read this one's. A sign-in that
    /// did not come through the title's reset, as after a refused sign-in at daybreak, once offered the last account's
    /// demons to equip.
    /// </summary>
    public void ForgetDemonList() => (gom, GetOniList, GetOniByEasy) = (null, false, false);

    public bool IsCorruptedDemon(int id) => id is 210 or (>= 216 and <= 219);

    public bool IsScytheDemon(int id) => id is >= 220 and <= 224;

    public bool IsPuppeteerDemon(int id) => id is >= 231 and <= 235;

    public bool IsBansheeDemon(int id) => id is >= 236 and <= 240;

    public bool IsSemiDemonDemon(int id) => id is >= 251 and <= 255;

    public bool IsDeadlySins(int id) => id is >= 262 and <= 266;

    public bool IsAstralRiders(int id) => id is >= 282 and <= 286;

    public bool IsAncients(int id) => id is >= 287 and <= 291;

    public bool IsGhostGreed(int id) => id is >= 293 and <= 297;

    public int GetCorruptedDemons() => OwnedDemons.Count(IsCorruptedDemon);

    public int GetScytheDemons() => OwnedDemons.Count(IsScytheDemon);

    public int GetPuppeteerDemons() => OwnedDemons.Count(IsPuppeteerDemon);

    public int GetBansheeDemons() => OwnedDemons.Count(IsBansheeDemon);

    public int GetSemiDemonDemons() => OwnedDemons.Count(IsSemiDemonDemon);

    public int GetDeadlySins() => OwnedDemons.Count(IsDeadlySins);

    public int GetAstralRiders() => OwnedDemons.Count(IsAstralRiders);

    public int GetNumberAncients() => OwnedDemons.Count(IsAncients);

    public int GetGhostofGreeds() => OwnedDemons.Count(IsGhostGreed);

    public void CheckAddOni(int id)
    {
        if (!loginModel.inventory_id_oni.Contains(id))
        {
            loginModel.inventory_id_oni.Add(id);
        }
    }

    /// <summary>The elemental damage that a demon's first passive gives at a level.</summary>
    public int GetValuePassive1Oni(OniModel oni, int level) =>
        (int)MathF.Floor(oni.base_elemental_damage + oni.slope_elemental_damage * level);

    /// <summary>The experience that the level after this one needs; at the top level, that level's own.</summary>
    public double GetNextExpOni(OniModel oni, int level) =>
        gom?.oni_improve_cost_list.Find(row => row.level == Math.Min(level + 1, oni.max_oni_level_oni_rarity))?.price ?? 0;

    public OniModel CopyOniModel(OniModel _oni1) =>
        Columns.Copy(_oni1, new OniModel(), except: [nameof(_oni1.name_secondary_passive), nameof(_oni1.name_oni_rarity)]);

    /// <summary>Remembers the demon list as it is, so that a summon can show what it changed.</summary>
    public void CopyListOni()
    {
        var demons = gom?.oni_list ?? [];
        oni_list_original = demons.ConvertAll(CopyOniModel);
        oni_list_original_Pre = demons.ConvertAll(CopyOniModel);
    }

    /// <summary>The demon that a boss becomes, by the asset name of its model. A kind without one of its own shows the Yuki Onna.</summary>
    public int GetDemonIDbysAssetName(string id) => EnemyKinds.Find(id)?.DemonId is > 0 and var demon ? demon : YukiOnnaId;

    /// <summary>The scale at which a boss is shown on its screen.</summary>
    public float GetScaleByname(string name) => EnemyKinds.Find(name)?.DisplayScale ?? 1;

    /// <summary>Who holds the demon flag, as that user and guild see it.</summary>
    public DemonFlagType GetTypeDemonFlag(double iduser, double id_clan) => loginModel.current_user_demon_flag_list switch
    {
        [var holder, ..] when holder.id_user == iduser => DemonFlagType.FlagWinner,
        [var holder, ..] when holder.id_clan != 0 && holder.id_clan == id_clan => DemonFlagType.FlagGuild,
        _ => DemonFlagType.None,
    };

    public DemonFlagType GetTypeDemonFlagForStats() => GetTypeDemonFlag(loginModel.id_user, loginModel.user_clan.id);

    public int GetCorruptionResistanceDemonFlag() =>
        GetTypeDemonFlagForStats() == DemonFlagType.None ? 0 : (int)GetValueResistencePerSeason();

    public string GetNamePassive(int id) => id is >= 2 and <= 53 ? Loc.Text($"Demons_Passive_{id - 1}") : "";

    public bool PassiveNeedInfo(int id) => id is >= 3 and <= 20 and not 15;

    /// <summary>Explains the demon's second passive in a popup.</summary>
    public void OpenInfoPassive(OniModel _oni)
    {
        var number = PassiveNeedInfo(_oni.id_secondary_passive) ? _oni.id_secondary_passive - 1 : 2;
        PopUpController.instance.Inform(Loc.Text($"Demons_Passive_{number}_Info"));
    }

    /// <summary>Whether a demon's passive works in the dojo.</summary>
    public bool GetIsPassiveAvailableDojo(int id) => id is not (1 or 3 or 4);

    /// <summary>The element that this one beats.</summary>
    public ElementalType GetStrongElemental(ElementalType type) => type switch
    {
        ElementalType.Fire => ElementalType.Earth,
        ElementalType.Earth => ElementalType.Wind,
        ElementalType.Water => ElementalType.Fire,
        ElementalType.Void => ElementalType.Void,
        _ => ElementalType.Water,
    };

    /// <summary>The element that beats this one.</summary>
    public ElementalType GetWeakElemental(ElementalType type) => type switch
    {
        ElementalType.Earth => ElementalType.Fire,
        ElementalType.Wind => ElementalType.Earth,
        ElementalType.Water => ElementalType.Wind,
        ElementalType.Void => ElementalType.Void,
        _ => ElementalType.Water,
    };

    public string GetNameElement(ElementalType type) =>
        Loc.Text($"Element_Name{(type is >= ElementalType.Fire and <= ElementalType.Void ? (int)type : 1)}_Color");
}
