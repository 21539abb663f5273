namespace Quellmark.Server.Rift;

/// <summary>
/// The rift's weeks and seasons, counted from the table's epoch, and what each week brings: its element and its affixes.
/// A week's draw depends on its number alone, so every player and every process of the server sees the same week.
/// </summary>
public static class RiftCalendar
{
    private const int DaysPerWeek = 7;
    private const int NoElementEvery = 6;
    private const int Elements = 5;

    private static RiftTable Table => RiftTable.Shared;

    /// <summary>The week under way, numbered from 1.</summary>
    public static int WeekOf(DateTime now) => (int)Math.Floor((now - Table.Epoch).TotalDays / DaysPerWeek) + 1;

    public static int SeasonOf(int week) => ((Math.Max(week, 1) - 1) / Table.WeeksPerSeason) + 1;

    public static DateTime WeekStart(int week) => Table.Epoch.AddDays((week - 1) * DaysPerWeek);

    public static DateTime SeasonStart(int season) => WeekStart(((season - 1) * Table.WeeksPerSeason) + 1);

    public static RiftWeeklySeasonModel Week(int week) => new()
    {
        id = (uint)week,
        name = $"Week {week}",
        start_timestamp = WeekStart(week).ToTimestamp(),
        end_timestamp = WeekStart(week + 1).ToTimestamp(),
        id_elemental_type = ElementOf(week),
    };

    public static RiftSeasonModel Season(int season) => new()
    {
        id = (uint)season,
        name = $"Season {season}",
        start_timestamp = SeasonStart(season).ToTimestamp(),
        end_timestamp = SeasonStart(season + 1).ToTimestamp(),
    };

    /// <summary>The week's element, 1 to 5, or 0 in about one week of six.</summary>
    public static int ElementOf(int week)
    {
        var roll = Mix(week, 0);
        return roll % NoElementEvery == 0 ? 0 : (int)(roll % Elements) + 1;
    }

    /// <summary>
    /// The week's affixes: the hard ones first, then the boons, each drawn without repeats, keeping at most one that favours
    /// an element and at most one that weakens a kind of full counter.
    /// </summary>
    public static List<int> AffixesOf(int week)
    {
        var chosen = new List<int>();
        Draw(week, Table.Hard, Table.HardAffixes, chosen);
        Draw(week, Table.Boons, Table.BoonAffixes, chosen);
        return chosen;
    }

    public static List<CurrentRiftAffixesModel> AffixRows(int week) =>
        [.. AffixesOf(week).Select(id => new CurrentRiftAffixesModel { id = (uint)id })];

    private static void Draw(int week, int[] pool, int count, List<int> chosen)
    {
        var order = pool.OrderBy(id => Mix(week, id)).ThenBy(id => id);
        foreach (var id in order)
        {
            if (chosen.Count(kept => pool.Contains(kept)) >= count)
            {
                return;
            }

            if (!Clashes(id, chosen))
            {
                chosen.Add(id);
            }
        }
    }

    private static bool Clashes(int id, List<int> chosen) =>
        (Table.ElementAffixes.Contains(id) && chosen.Exists(Table.ElementAffixes.Contains))
        || (Table.CounterAffixes.Contains(id) && chosen.Exists(Table.CounterAffixes.Contains));

    /// <summary>A well-stirred number from the week and a salt, the same on every machine.</summary>
    private static ulong Mix(int week, int salt)
    {
        var x = ((ulong)(uint)week << 32) ^ (uint)salt ^ 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
