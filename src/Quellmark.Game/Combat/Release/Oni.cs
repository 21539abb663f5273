namespace Quellmark.Game.Combat;

/// <summary>The equipped oni as combat sees it.</summary>
public sealed class Oni
{
    public Oni()
    {
    }

    public Oni(OniModel model)
    {
        ID = model.id;
        rarity = model.id_oni_rarity;
        Lv = model.oni_level;
        Type = (ElementalType)model.id_oni_elemental_type;
        IDPassive1 = (Passives)model.id_main_passive;
        IDPassive2 = (Passives)model.id_secondary_passive;
        NameUlti = model.name_oni_ultimate;
        ElementalAttack = (int)MathF.Floor(model.base_elemental_damage + (model.slope_elemental_damage * model.oni_level));
        fUlti = model.factor_ultimate_list.FindLast(row => row.level == model.ulti_level)?.factor ?? 0;
    }

    public int ID { get; init; }

    /// <summary>1 is three stars, 2 four, 3 five; 4 are the gods.</summary>
    public int rarity { get; init; }

    public int Lv { get; init; }

    public ElementalType Type { get; init; }

    public Passives IDPassive1 { get; init; }

    public Passives IDPassive2 { get; init; }

    public string NameUlti { get; init; } = "";

    /// <summary>The elemental attack that the passive of that name gives at this oni's level.</summary>
    public int ElementalAttack { get; init; }

    /// <summary>The ultimate's damage factor.</summary>
    public float fUlti { get; set; }
}
