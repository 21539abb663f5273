/*
 * Turns a server preview into rows for the forecast panel: the value now, the gain as text, and
 * bar shares for the next and best values. OfImprove and OfFuse first bring their different models
 * to PreviewStats, then run the same Stat list over the rows, where each Stat knows how to read,
 * scale and round one value. Blank and Held need no preview and build rows from the piece alone.
 * The magic stats of a preview row are matched to those of the piece by index, so both lists must
 * keep the same order.
 */
namespace Quellmark.Game.Progression;

/// <summary>A piece's stats in one row of a preview.</summary>
public sealed record PreviewStats(double Strength, double Defense, double Vitality, List<MagicMainStatsModel> Magic)
{
    public static PreviewStats Of(PreviewEquipmentImproveModel row) =>
        new(row.child_strength, row.child_defense, row.child_vitality, row.magic_main_stats);

    public static PreviewStats Of(PreviewEquipmentFuseModel row) =>
        new(row.child_strength, row.child_defense, row.child_vitality, row.magic_main_stats);
}

/// <summary>What an upgrade does to one stat. <paramref name="Next"/> and the best values are shares of the bar.</summary>
public sealed record StatForecast(StatReading Now, string Gain, float Next = 0, float Best = 0, float BestOfNextTier = 0)
{
    /// <summary>The rows before the server has answered.</summary>
    public static IEnumerable<StatForecast> Blank(Element piece) =>
        StatReading.Of(piece, new MaxStatModel()).Select(reading => new StatForecast(reading with { Text = "", Fill = 0 }, ""));

    /// <summary>The rows of a piece whose preview will not come: its stats as held, against the best of its tier.</summary>
    public static IEnumerable<StatForecast> Held(Element piece) =>
        StatReading.Of(piece, ReforgeReadings.Best(piece)).Select(reading => new StatForecast(reading, ""));

    /// <summary>
    /// The gain is rounded more strictly here than in a fuse, and a gain under 1 gives no text at
    /// all.
    /// </summary>
    public static IEnumerable<StatForecast> OfImprove(Element piece, PreviewImproveModel preview)
    {
        // Keeps the row of the piece's present level and the one after it, so the list must be in
        // level order. On the last row only one is left, and now and next read the same.
        var levels = preview.preview_equipment_improve_list.SkipWhile(row => row.level != piece._LVL)
            .Select(PreviewStats.Of).Take(2).ToList();
        // No row matches the piece's level, for instance when the preview was made for another
        // level, so there is nothing to compare.
        if (levels.Count == 0)
        {
            return Blank(piece);
        }

        var best = PreviewStats.Of(preview.preview_equipment_improve_max_level_list.preview_equipment_fuse_list[0]);
        return StatsOf(piece, preview.max_stat).Select(stat =>
        {
            var (now, next) = (stat.Read(levels[0]), stat.Read(levels[^1]));
            // Main strength rounds now up and next down: 10.4 to 12.9 gives 12 - 11 = 1, where
            // Stat.Gain would give 2. Stats with decimals drop theirs: 1.2 to 2.9 shows + 1, while
            // a fuse shows + 1.7.
            var gain = stat switch
            {
                { IsMagic: false, Kind: TypeMagicMain.STR } => Math.Floor(next) - Math.Ceiling(now),
                { IsCounted: false } => Math.Truncate(next - now),
                _ => stat.Gain(now, next),
            };
            return stat.Forecast(now, next, stat.Read(best), gain < 1 ? "" : $"+ {Figure(gain)}");
        });
    }

    /// <summary>The last tier has no gains to show. A tier that unlocks a magic stat adds a locked row for it.</summary>
    public static IEnumerable<StatForecast> OfFuse(Element piece, PreviewFuseModel preview, int position)
    {
        // The row at position is the present tier and the one after it the next; position must
        // fall inside the list, as a row is read below without a check.
        var tiers = preview.preview_equipment_with_current_level.preview_equipment_fuse_list
            .Skip(position).Take(2).Select(PreviewStats.Of).ToList();
        // The first entry gives the best of this tier and the last the best of the next.
        var best = preview.preview_equipment_with_max_rarity_level.preview_equipment_fuse_list.ConvertAll(PreviewStats.Of);
        var isLast = piece.RarityID == RarityTiers.Count;
        var rows = StatsOf(piece, preview.max_stat).Select(stat =>
        {
            var (now, next) = (stat.Read(tiers[0]), stat.Read(tiers[^1]));
            var row = stat.Forecast(now, next, stat.Read(best[0]), isLast ? "" : $"+ {Figure(stat.Gain(now, next))}");
            return row with { BestOfNextTier = isLast ? 0 : stat.Share(stat.Read(best[^1])) };
        });
        // Finds magic stats enabled in the next tier's row but not yet on the piece. StatsOf skips
        // those, so no stat gets two rows. Their best is 0, which hides the notch, as they have no
        // value in this tier.
        var unlocked =
            from entry in tiers[^1].Magic.Index()
            where entry.Item.is_enable && !piece._MagicMain[entry.Index].is_enable
            let stat = MagicStat(piece, entry.Index, preview.max_stat)
            let reading = new StatReading((int)stat.Kind, "", 0) { IsMagic = true, IsLocked = true }
            select new StatForecast(reading, Loc.Text("Upgrade_NewStat"),
                stat.Share(stat.Read(tiers[^1])), 0, stat.Share(stat.Read(best[^1])));
        return rows.Concat(unlocked);
    }

    /// <summary>
    /// Groups thousands and keeps at most two decimals, without trailing zeros: 2.50 becomes 2.5
    /// and 3.00 becomes 3.
    /// </summary>
    private static string Figure(double value) => value.ToString("#,0.##", Loc.Numbers);

    /// <summary>
    /// A weapon has one main stat and other pieces two; enabled magic stats follow, each with its
    /// index from the full list, not from the filtered one.
    /// </summary>
    private static IEnumerable<Stat> StatsOf(Element piece, MaxStatModel scale)
    {
        Stat[] main = piece.IsWeapon
            ? [new(TypeMagicMain.STR, row => row.Strength, scale.strength)]
            : [new(TypeMagicMain.DEF, row => row.Defense, scale.defense), new(TypeMagicMain.VIT, row => row.Vitality, scale.vitality)];
        return main.Concat(piece._MagicMain.Index().Where(entry => entry.Item.is_enable)
            .Select(entry => MagicStat(piece, entry.Index, scale)));
    }

    /// <summary>
    /// Vitality, defence and strength are read from the first child of the magic stat, which must
    /// exist, and have their own scales; other kinds read the quantity and share one scale.
    /// </summary>
    private static Stat MagicStat(Element piece, int index, MaxStatModel scale)
    {
        double Child(PreviewStats row) => row.Magic[index].children[0].child_stat_quantity;
        var kind = (TypeMagicMain)piece._MagicMain[index].magic_main_stat_id;
        Stat stat = kind switch
        {
            TypeMagicMain.VIT => new(kind, Child, scale.extra_vitality),
            TypeMagicMain.DEF => new(kind, Child, scale.extra_defense),
            TypeMagicMain.STR => new(kind, Child, scale.extra_strength),
            _ => new(kind, row => row.Magic[index].quantity, scale.magic_stat),
        };
        return stat with { IsMagic = true, IsGold = EquipmentSets.GoldStatsOf(piece.SET).Contains((int)kind) };
    }

    private sealed record Stat(TypeMagicMain Kind, Func<PreviewStats, double> Read, float Scale, bool IsMagic = false, bool IsGold = false)
    {
        /// <summary>Life, defence and strength are shown in whole points; the other stats keep their decimals.</summary>
        public bool IsCounted => Kind is TypeMagicMain.VIT or TypeMagicMain.DEF or TypeMagicMain.STR;

        public float Share(double value) => (float)value / Scale;

        /// <summary>
        /// Magic vitality truncates the difference, while the other counted stats subtract floored
        /// values: 10.6 to 12.4 gives 1 for the former and 2 for the latter.
        /// </summary>
        public double Gain(double now, double next) => this switch
        {
            { IsCounted: false } => next - now,
            { IsMagic: true, Kind: TypeMagicMain.VIT } => Math.Truncate(next - now),
            _ => Math.Floor(next) - Math.Floor(now),
        };

        public StatForecast Forecast(double now, double next, double best, string gain)
        {
            // A magic defence or strength of 0.4 would floor to 0 and look absent, so it is shown
            // as 1. The bar's fill still uses 0.4.
            var countsAsOne = IsMagic && Kind != TypeMagicMain.VIT && now is > 0 and < 1;
            var shown = !IsCounted ? now : countsAsOne ? 1 : Math.Floor(now);
            var reading = new StatReading((int)Kind, Figure(shown), Share(now)) { IsMagic = IsMagic, IsGold = IsGold };
            return new StatForecast(reading, gain, Share(next), Share(best));
        }
    }
}
