namespace Quellmark.Game.Progression;

/// <summary>What the reforge's bars show: a piece's stats to choose from, the options a roll gave, and the preview.</summary>
public static class ReforgeReadings
{
    /// <summary>The bars of a piece never reforged: four at most.</summary>
    public const int StatBars = 4;

    /// <summary>
    /// The slot behind each stat bar of a piece, 0 for a hidden bar: a weapon's strength or armour's defence and life,
    /// then its magic stats. The second magic bar shows only when both magic stats are awake.
    /// </summary>
    public static byte[] SlotsOnBars(Element piece)
    {
        var slots = new byte[StatBars];
        var magicBar = piece.IsWeapon ? 1 : 2;
        if (piece.IsWeapon)
        {
            slots[0] = ReforgeRules.BaseStrength;
        }
        else
        {
            (slots[0], slots[1]) = (ReforgeRules.BaseDefense, ReforgeRules.BaseLife);
        }

        var awake = piece._MagicMain.Take(2).TakeWhile(magic => magic.is_enable).Count();
        for (var index = 0; index < awake; index++)
        {
            slots[magicBar + index] = (byte)(ReforgeRules.FirstMagic + index);
        }

        return slots;
    }

    /// <summary>The slot that a stat bar rerolls, 0 for none.</summary>
    public static byte SlotOfButton(int button, bool isWeapon) => (button, isWeapon) switch
    {
        (0, false) => ReforgeRules.BaseDefense,
        (1, false) => ReforgeRules.BaseLife,
        (2, false) or (1, true) => ReforgeRules.FirstMagic,
        (3, false) or (2, true) => ReforgeRules.SecondMagic,
        (0, true) => ReforgeRules.BaseStrength,
        _ => 0,
    };

    /// <summary>A slot's stat now. <paramref name="inFull"/> writes the points of precision to block unrounded.</summary>
    public static StatReading? OfSlot(Element piece, int slot, MaxStatModel best, bool inFull) =>
        ReforgeStat.OfSlot(piece, slot) is var (stat, value) ? Of(piece, stat, value, best, inFull) : null;

    /// <summary>An option of a roll, by the server's stat number.</summary>
    public static StatReading? OfOption(Element piece, EquipmentReforgedStatPossibilityModel option, MaxStatModel best) =>
        ReforgeStat.ByServerId(option.id_stat) is { } stat ? Of(piece, stat, option.quantity, best, inFull: false) : null;

    /// <summary>
    /// The stat's name as the reforge's bars word it: the name alone, as the armory's bars write it. Put after "Points:",
    /// every stat read as points, and the two defences as "Points: Defence".
    /// </summary>
    public static string Label(ReforgeStat stat) => Loc.Text(stat.NameKey);

    /// <summary>The best values of the piece's tier, or none where the tier has no row.</summary>
    public static MaxStatModel Best(Element piece) =>
        DataManager.instance.loginModel.max_stat_list.ElementAtOrDefault(piece.RarityID - 1) ?? new MaxStatModel();

    private static StatReading Of(Element piece, ReforgeStat stat, double value, MaxStatModel best, bool inFull) =>
        new(stat.Icon, $"+{stat.Shown(value, inFull)}", stat.Fill(value, best))
        {
            IsMagic = stat.IsMagic,
            IsGold = stat.IsMagic && EquipmentSets.GoldStatsOf(piece.SET).Contains(stat.MagicId),
            Label = Label(stat),
            IsTinted = true,
        };
}
