namespace Quellmark.Game.Progression;

/// <summary>What one <see cref="StatBar"/> says. <paramref name="Stat"/> is a <see cref="TypeMagicMain"/> number.</summary>
public sealed record StatReading(int Stat, string Text, float Fill)
{
    /// <summary>A piece has at most two main and two magic stats.</summary>
    public const int MostPerPiece = 4;

    /// <summary>Reforging numbers the main stats by their ids, and the magic ones from here on.</summary>
    private const int FirstMagicSlot = 4;

    public bool IsMagic { get; init; }

    /// <summary>The piece's set favours the stat.</summary>
    public bool IsGold { get; init; }

    public bool IsReforged { get; init; }

    /// <summary>The piece gains the stat only in a higher tier.</summary>
    public bool IsLocked { get; init; }

    /// <summary>A name in place of the stat's own, as the reforge words it.</summary>
    public string? Label { get; init; }

    /// <summary>Tints the icon and the figure as the reforge colours its stats: gold, purple or plain.</summary>
    public bool IsTinted { get; init; }

    /// <summary>A piece's main stats and then its unlocked magic ones, against the best of its tier.</summary>
    public static List<StatReading> Of(Element piece, MaxStatModel best)
    {
        StatReading Main(TypeMagicMain stat, long value, float scale) =>
            new((int)stat, Loc.Number(value), value / scale) { IsReforged = piece.reforged_id_slot == (int)stat };

        List<StatReading> readings = piece.IsWeapon
            ? [Main(TypeMagicMain.STR, piece.GetSTRB(), best.strength)]
            : [Main(TypeMagicMain.DEF, piece.GetDEFB(), best.defense), Main(TypeMagicMain.VIT, piece._VTB, best.vitality)];
        readings.AddRange(
            from entry in piece._MagicMain.Take(2).Index()
            where entry.Item.is_enable
            select OfMagic(entry.Item, best) with
            {
                IsGold = EquipmentSets.GoldStatsOf(piece.SET).Contains(entry.Item.magic_main_stat_id),
                IsReforged = piece.reforged_id_slot == FirstMagicSlot + entry.Index,
            });
        return readings;
    }

    private static StatReading OfMagic(MagicMainStatsModel magic, MaxStatModel best)
    {
        if (ReforgeStat.ByMagicId(magic.magic_main_stat_id) is not { } stat)
        {
            return new StatReading(magic.magic_main_stat_id, "", 0) { IsMagic = true };
        }

        var value = stat.ValueOf(magic);
        return new StatReading(stat.Icon, stat.Shown(value), stat.Fill(value, best)) { IsMagic = true };
    }
}
