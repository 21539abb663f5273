/*
 * Answers questions about the katanas and their materials straight from the login model, which is
 * read again on each call, so a change there shows at once. A katana's row, its has_it flag and
 * its is_equipped flag are separate facts, and the methods test different ones. Passive and
 * awakening texts come from keys built on enum names, while material names, descriptions and
 * colours all depend on the id ranges in MaterialColors.
 */
namespace Quellmark.Game.Data;

// The three legendary katanas: which one is worn, their materials, and the texts of their passives.
public partial class DataManager
{
    private List<TenkaSankenModel> Katanas => loginModel.tenka_sanken_login_list;

    /// <summary>
    /// Only asks whether the list has rows; has_it is not looked at.
    /// </summary>
    public bool GetHasTenkaSanken() => Katanas.Count > 0;

    public bool GetHasSomeTenkaEquipped() => Katanas.Exists(katana => katana.is_equipped);

    /// <summary>The equipped katana, 1 to 3; 0 when none is.</summary>
    public byte GetIDTenkaSankenEquipped() => Katanas.Find(katana => katana.is_equipped)?.id ?? 0;

    /// <summary>
    /// A row alone is not enough: a katana listed with has_it false gives false, as does an id
    /// without a row.
    /// </summary>
    public bool GetHasTenkaById(int id) => Katanas.Find(katana => katana.id == id) is { has_it: true };

    public bool GetMoreThanOneTenka() => Katanas.Count(katana => katana.has_it) > 1;

    /// <summary>
    /// Goes through the equipped katana's id, and falls back to 0 when no row matches.
    /// </summary>
    public float GetPercentageChargeTenka() =>
        Katanas.Find(katana => katana.id == GetIDTenkaSankenEquipped())?.awakening_charged_percentage ?? 0;

    /// <summary>
    /// Values outside the enum range give an empty text. The last arm puts the member's name into
    /// the key, so STR reads TS_PassiveDescription_STR, and renaming a member changes the text it
    /// looks up.
    /// </summary>
    public string GetDescriptionPassiveTenka(TenkaPassiveID _type) => _type switch
    {
        < TenkaPassiveID.STR or > TenkaPassiveID.MaterialsExtra => "",
        TenkaPassiveID.CritUp7 => Loc.Text("TS_PassiveDescription_CritUp10"),
        TenkaPassiveID.FCRandomDebuffed => Loc.Text("TS_PassiveDescription_IncreasesDebuffDuration"),
        TenkaPassiveID.InitialRelease80 => Loc.Text("TS_PassiveDescription_InitialRelease20"),
        TenkaPassiveID.AddDamageperDebuff => Loc.Text("TS_PassiveDescription_FinishDebDefDown"),
        _ => Loc.Text($"TS_PassiveDescription_{_type}"),
    };

    /// <summary>
    /// HitTime and HitEntry lie inside the range but have no text here, so they are excluded by
    /// name.
    /// </summary>
    public string GetDescriptionAwakening(AwakeID id) => id switch
    {
        < AwakeID.Unlock or > AwakeID.CriticUp or AwakeID.HitTime or AwakeID.HitEntry => "",
        AwakeID.Unlock => Loc.Text("TS_AwakeDescription_ElementWeak"),
        AwakeID.AnimationVelocity => Loc.Text("TS_AwakeDescription_AnimVelocity"),
        _ => Loc.Text($"TS_AwakeDescription_{id}"),
    };

    /// <summary>
    /// The colour table doubles as the list of known ids: 7 gets a name, 8 gets an empty text.
    /// </summary>
    public string GetNameTenkaSankenMaterial(uint id) =>
        MaterialColors(id) is null ? "" : Loc.Text($"Tenka_Sanken_Material_Name_{id}");

    public string GetDescriptionTenkaSankenMaterial(uint id) =>
        MaterialColors(id) is null ? "" : Loc.Text($"Tenka_Sanken_Material_Description_{id}");

    /// <summary>
    /// An id that the table does not know is drawn in White.
    /// </summary>
    public Rgba GetColorMaterialTenkaByIdMarker(uint id) => Rgba.Hex(MaterialColors(id)?.Marker ?? White);

    public Rgba GetColorMaterialTenkaByIdBG(uint id) => Rgba.Hex(MaterialColors(id)?.Background ?? White);

    public uint GetQuantityMaterialByID(uint id) =>
        loginModel.inventory_tenka_sanken_material_list.Find(stack => stack.id_tenka_sanken_material_type == id)?.quantity ?? 0;

    public string GetImageIconByIDTenka() => Katana.Equipped?.Icon ?? "";

    /// <summary>The values that the first level of a katana's passive tree gives to a stat.</summary>
    internal static IEnumerable<float> KatanaPassiveValues(TenkaSankenModel katana, int tree, int stat) =>
        from branch in katana.tenka_sanken_passive_tree
        where branch.id == tree
        from level in branch.tenka_sanken_passive_tree_level_list.Take(1)
        from row in level.tenka_sanken_passive_level_stat_list
        where row.id_stat == stat
        select row.quantity;

    /// <summary>
    /// Null means an unknown material, and the name and description methods rely on that, so a new
    /// id must be added here before its texts can show.
    /// </summary>
    private static (string Marker, string Background)? MaterialColors(uint id) => id switch
    {
        >= 1 and <= 7 => ("#FFCC6B", "#6A4332"),
        (>= 11 and <= 16) or (>= 21 and <= 26) or 31 => ("#AAFFBC", "#8272BE"),
        (>= 101 and <= 107) or 111 or 112 or 121 or 122 => ("#FFA978", "#F54642"),
        >= 201 and <= 207 => ("#97F3F1", "#1F8FBE"),
        _ => null,
    };
}
