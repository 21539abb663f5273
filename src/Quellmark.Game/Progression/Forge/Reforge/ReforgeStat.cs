using System.Globalization;

namespace Quellmark.Game.Progression;

/// <summary>
/// A stat that a piece has and a reroll can give, as the server numbers it: 1 to 3 the base life, defence and strength,
/// then the magic stats by their ids plus 3. <paramref name="Icon"/> is a <see cref="TypeMagicMain"/> number.
/// </summary>
public sealed record ReforgeStat(int ServerId, int MagicId, string NameKey, int Icon, Func<MaxStatModel, float> Scale)
{
    public static readonly ReforgeStat[] All =
    [
        new(1, 0, "ReForge_PointsPart2_VIT", (int)TypeMagicMain.VIT, best => best.vitality),
        new(2, 0, "ReForge_PointsPart2_DEF", (int)TypeMagicMain.DEF, best => best.defense),
        new(3, 0, "ReForge_PointsPart2_STR", (int)TypeMagicMain.STR, best => best.strength),
        // The magic life, defence and strength are named as the armory and the dye screen name them, apart from the base ones.
        new(4, 1, "Armory_Extra1", (int)TypeMagicMain.VIT, best => best.extra_vitality),
        new(5, 2, "Armory_Extra2", (int)TypeMagicMain.DEF, best => best.extra_defense),
        new(6, 3, "Armory_Extra3", (int)TypeMagicMain.STR, best => best.extra_strength),
        new(7, 4, "ReForge_PointsPart2_PR", (int)TypeMagicMain.PR, best => best.magic_stat),
        new(8, 5, "ReForge_PointsPart2_DEX", (int)TypeMagicMain.DX, best => best.magic_stat),
        new(9, 6, "ReForge_PointsPart2_LCK", (int)TypeMagicMain.LCK, best => best.magic_stat),
        new(10, 7, "ReForge_PointsPart2_PW", (int)TypeMagicMain.PW, best => best.magic_stat),
        new(11, 8, "ReForge_PointsPart2_TH", (int)TypeMagicMain.BLCK, best => best.magic_stat),
    ];

    public bool IsMagic => MagicId > 0;

    /// <summary>Extra life, defence and strength are counted in their first child; the others in the stat itself.</summary>
    public bool CountsInChild => MagicId is >= (int)TypeMagicMain.VIT and <= (int)TypeMagicMain.STR;

    /// <summary>Extra defence and strength below one point still count as one.</summary>
    public bool HasOnePointRule => MagicId is (int)TypeMagicMain.DEF or (int)TypeMagicMain.STR;

    public static ReforgeStat? ByServerId(int id) => Array.Find(All, stat => stat.ServerId == id);

    public static ReforgeStat? ByMagicId(int id) => id is >= 1 and <= EquipmentStats.Count ? All[id + ReforgeRules.MagicStatShift - 1] : null;

    /// <summary>The stat that a reforge slot of the piece holds now, with its value.</summary>
    public static (ReforgeStat Stat, double Value)? OfSlot(Element piece, int slot) => slot switch
    {
        ReforgeRules.BaseLife => (All[0], piece._VTB),
        ReforgeRules.BaseDefense => (All[1], piece.GetDEFCompare()),
        ReforgeRules.BaseStrength => (All[2], piece.GetSTRCompare()),
        ReforgeRules.FirstMagic or ReforgeRules.SecondMagic
            when piece._MagicMain.ElementAtOrDefault(slot - ReforgeRules.FirstMagic) is { } magic && ByMagicId(magic.magic_main_stat_id) is { } stat
            => (stat, stat.ValueOf(magic)),
        _ => null,
    };

    public double ValueOf(MagicMainStatsModel magic) =>
        CountsInChild ? magic.children.FirstOrDefault()?.child_stat_quantity ?? 0 : magic.quantity;

    /// <summary>
    /// A value as a bar writes it: whole, cut toward zero, but for the one-point rule; or, for the points of precision
    /// to block on a stat bar, in full (12.5 stays 12.5).
    /// </summary>
    public string Shown(double value, bool inFull = false) =>
        HasOnePointRule && value is > 0 and < 1 ? "1"
        : inFull && IsMagic && !CountsInChild ? value.ToString("G15", CultureInfo.InvariantCulture)
        : Loc.Number((long)value);

    /// <summary>A bar's filling: the value in single precision over the tier's best, within 0 to 1.</summary>
    public float Fill(double value, MaxStatModel best) =>
        Scale(best) is > 0 and var scale ? Math.Clamp((float)value / scale, 0, 1) : 0;
}
