namespace Quellmark.Game.Progression;

/// <summary>
/// How the katana screens read a katana's level tables. A level is looked up by scanning for rows of that level, the last
/// one winning; where there is none an empty row stands in (level 0, no price, caps 0, no materials and no stats).
/// </summary>
public static class KatanaTracks
{
    public const byte TsukinoHa = 1, Arashi = 2, Taiyou = 3;

    /// <summary>The names that pictures use for each katana; another id has none.</summary>
    public static string IconName(int id) => id switch
    {
        TsukinoHa => "TsukinoHa",
        Arashi => "Arashi",
        Taiyou => "Taiyou",
        _ => "",
    };

    public static TenkaSankenSharpeningLevelModel Sharpening(TenkaSankenModel katana, int level) =>
        katana.tenka_sanken_sharpening_level_list.FindLast(row => row.level == level) ?? new();

    public static TenkaSankenAwakeningLevelModel Awakening(TenkaSankenModel katana, int level) =>
        katana.tenka_sanken_awakening_level_list.FindLast(row => row.level == level) ?? new();

    public static TenkaSankenPassiveTreeLevelModel PassiveLevel(TenkaSankenPassiveTreeModel branch, int level) =>
        branch.tenka_sanken_passive_tree_level_list.FindLast(row => row.level == level) ?? new();

    /// <summary>The row of the katana's present sharpening level, whose caps hold for the other two tracks.</summary>
    public static TenkaSankenSharpeningLevelModel CurrentSharpening(TenkaSankenModel katana) => Sharpening(katana, katana.sharpening_level);

    /// <summary>The branch shown on the passive track: the one with that id, the last one winning, else the first.</summary>
    public static TenkaSankenPassiveTreeModel ShownBranch(TenkaSankenModel katana, int id) =>
        FoundBranch(katana, id) ?? katana.tenka_sanken_passive_tree.FirstOrDefault() ?? new();

    /// <summary>The branch with that id, without the fallback: the stat lines and the improvement find none.</summary>
    public static TenkaSankenPassiveTreeModel? FoundBranch(TenkaSankenModel katana, int id) =>
        katana.tenka_sanken_passive_tree.FindLast(branch => branch.id == id);

    public static int CurrentLevel(TenkaSankenImproveType track, TenkaSankenModel katana, int branch) => track switch
    {
        TenkaSankenImproveType.AFILADO => katana.sharpening_level,
        TenkaSankenImproveType.DESPERTAR => katana.awakening_level,
        TenkaSankenImproveType.PASIVA => ShownBranch(katana, branch).user_level,
        _ => 0,
    };

    /// <summary>How far the present sharpening lets the track go; sharpening itself has no cap.</summary>
    public static int Cap(TenkaSankenImproveType track, TenkaSankenModel katana) => track switch
    {
        TenkaSankenImproveType.DESPERTAR => CurrentSharpening(katana).max_awakening_level,
        TenkaSankenImproveType.PASIVA => CurrentSharpening(katana).max_passive_level,
        _ => int.MaxValue,
    };

    /// <summary>The levels of the track, in list order.</summary>
    public static IReadOnlyList<int> Levels(TenkaSankenImproveType track, TenkaSankenModel katana, int branch) => track switch
    {
        TenkaSankenImproveType.AFILADO => [.. katana.tenka_sanken_sharpening_level_list.Select(row => (int)row.level)],
        TenkaSankenImproveType.DESPERTAR => [.. katana.tenka_sanken_awakening_level_list.Select(row => (int)row.level)],
        TenkaSankenImproveType.PASIVA => [.. ShownBranch(katana, branch).tenka_sanken_passive_tree_level_list.Select(row => (int)row.level)],
        _ => [],
    };

    /// <summary>A level's price in improve coins and materials; <paramref name="branch"/> is the shown one.</summary>
    public static (uint Coins, List<MaterialTenkaSanken> Materials) Price(
        TenkaSankenImproveType track, TenkaSankenModel katana, TenkaSankenPassiveTreeModel? branch, int level) => track switch
        {
            TenkaSankenImproveType.AFILADO => PriceOf(Sharpening(katana, level).tenka_sanken_improve_cost, Sharpening(katana, level).material_improve_sharpening_list),
            TenkaSankenImproveType.DESPERTAR => PriceOf(Awakening(katana, level).tenka_sanken_improve_cost, Awakening(katana, level).material_improve_awakening_list),
            TenkaSankenImproveType.PASIVA when branch is not null =>
                PriceOf(PassiveLevel(branch, level).tenka_sanken_improve_cost, PassiveLevel(branch, level).material_improve_passive_tree_list),
            _ => (0, []),
        };

    /// <summary>
    /// Whether the player holds the materials: each one needed by a single inventory row of its own, since two rows of the
    /// same material are not added together.
    /// </summary>
    public static bool IsCovered(IEnumerable<MaterialTenkaSanken> needs, List<InventoryTenkaSankenMaterialModel> inventory) =>
        needs.All(need => inventory.Exists(row => row.id_tenka_sanken_material_type == need._id && row.quantity >= need._quantity));

    /// <summary>The next katana that an arrow leads to: one step at a time, round the three, past those not owned.</summary>
    public static int Step(int from, int step, Func<int, bool> owns)
    {
        var id = from;
        for (var tries = 0; tries < 3; tries++)
        {
            id += step;
            id = id < TsukinoHa ? Taiyou : id > Taiyou ? TsukinoHa : id;
            if (id == Arashi || owns(id))
            {
                break;
            }
        }

        return id;
    }

    private static (uint, List<MaterialTenkaSanken>) PriceOf<T>(uint coins, List<T> materials) where T : KatanaMaterialCost =>
        (coins, [.. materials.Select(material => new MaterialTenkaSanken(material.id_tenka_sanken_material_type, material.quantity))]);
}
