using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Festivities;
using Quellmark.Server.Pace;

namespace Quellmark.Harness;

/// <summary>The samurai whose real play the pace journey measures: a new one, and a veteran in a strong build.</summary>
public enum RealBuild
{
    NewSamurai,
    Veteran,
}

/// <summary>
/// The real game's fastest win of each mode, in seconds of the server's clock from the fight's start to its report, as
/// the pace journey measures it (and checks that it still holds): a quick player on auto at its top speed, who taps each
/// control as soon as it can be and takes the quickest of auto's own walk through the rooms and the shortest way to the
/// boss walked by hand, the boss's entrance cut where the game lets it be, with auto's ultimate or without; less a tenth so that a small change in the
/// game's pace does not call for a new table. A forged client is held to this pace.
/// </summary>
public static class FastestRealPlay
{
    private static readonly Dictionary<(string Mode, RealBuild Build), double> Measured = new()
    {
        [("campaign", RealBuild.NewSamurai)] = 11.0,
        [("campaign", RealBuild.Veteran)] = 10.1,
        [(ForgedMaps.Campaign.Measured, RealBuild.Veteran)] = 12.5,
        [(ForgedMaps.HardRoad.Measured, RealBuild.Veteran)] = 10.0,
        [(ForgedMaps.Festivity.Measured, RealBuild.Veteran)] = 10.5,
        [(ForgedMaps.NewCampaign.Measured, RealBuild.NewSamurai)] = 16.3,
        [("hard road", RealBuild.Veteran)] = 8.1,
        [("banshee tower", RealBuild.Veteran)] = 10.9,
        [("ink dungeon", RealBuild.Veteran)] = 6.2,
        [("gem dungeons", RealBuild.NewSamurai)] = 101.4,
        [("gem dungeons", RealBuild.Veteran)] = 9.9,
        [("campaign by hand", RealBuild.Veteran)] = 39.3,
        [("great bosses", RealBuild.NewSamurai)] = 12.6,
        [("great bosses", RealBuild.Veteran)] = 13.9,
        [("festivity dungeons", RealBuild.Veteran)] = 6.2,
        [("cursed floors", RealBuild.Veteran)] = 7.6,
        [("cursed clusters", RealBuild.Veteran)] = 14.2,
        [("rift", RealBuild.Veteran)] = 24.3,
        [("demon boss", RealBuild.NewSamurai)] = 23.9,
        [("demon boss", RealBuild.Veteran)] = 7.8,
        [("dojo", RealBuild.NewSamurai)] = 14.1,
        [("dojo", RealBuild.Veteran)] = 3.3,
        [("raid rooms", RealBuild.NewSamurai)] = 15.9,
        [("raid rooms", RealBuild.Veteran)] = 8.1,
        [("raid boss room", RealBuild.Veteran)] = 10.4,
    };

    /// <summary>The fastest win measured, or none (0) where the build does not reach the mode.</summary>
    public static double Seconds(string mode, RealBuild build) => Measured.GetValueOrDefault((mode, build));

    /// <summary>The account of each build, before its mode's own needs.</summary>
    public static Prepared Kind(RealBuild build) => build == RealBuild.NewSamurai ? Prepared.EndOfActOne : Prepared.Veteran;

    /// <summary>The veteran's strong build: the campaign's eleventh act behind him, a high set worn and a demon raised.</summary>
    public static void Strengthen(Account account, RealBuild build)
    {
        if (build != RealBuild.Veteran)
        {
            return;
        }

        account.WinThrough(VeteranDungeons);
        account.Get<Inventory>().Pieces.Clear();
        account.WearSet(set: 13, tier: 17, level: 90);
        account.EquipDemon(201, level: 70);
    }

    private const int VeteranDungeons = 430;
}

/// <summary>
/// A mode's dungeon on which a forged client's wins are set beside the real play of the same samurai, and the maps of its
/// runs, one a run in their order: the forged client's hour is played on them, and the real play is measured on the same
/// dungeon and the same maps, so that the two stand side by side on the same walks.
/// </summary>
/// <param name="Measured">The name of the fastest real play of the dungeon on these maps, in the table of measured plays.</param>
/// <param name="Lay">Lays the run that the account starts next on the map of that seed, as a run given back after a cut sign-in is.</param>
public sealed record ForgedMaps(string Measured, int Dungeon, Action<Account, int> Lay)
{
    // The seeds come first: the dungeons below read them as they are made.
    private const int DrawSeed = 11;

    /// <summary>The seeds of the runs' maps, as the server draws them.</summary>
    public static readonly IReadOnlyList<int> Maps = Drawn();

    /// <summary>
    /// The seeds of the new samurai's runs of his campaign dungeon, as the server drew them for his forged client's hour on
    /// the test's draw: the runs of the account made at the end of act one draw other seeds than the veteran's.
    /// </summary>
    private static readonly int[] NewSamuraisMaps =
    [
        520784502, 917455097, 1518040122, 1475840449, 1054621023, 226945893, 1984414802, 1168758898,
        1039620633, 38975932, 1413676319, 1234864454, 1519949311, 544539595, 72231274, 1323449685,
        1314854729, 1544712355, 258147988, 537882834, 1999993857, 238961911, 1894270034, 323264609,
        622861524, 1536116499, 1704388574, 1105011589, 573592102, 970959513, 455710335, 2067995458,
        1124523622, 2131179425, 142790330, 1518793412, 1169870460, 549234090, 1128574081, 690035517,
    ];

    /// <summary>A dungeon late in the campaign, whose top tier its chests give rarely.</summary>
    public static readonly ForgedMaps Campaign =
        new("campaign on the forged client's maps", 290, (account, seed) => account.Get<CampaignProgress>().CutSeed = seed);

    public static readonly ForgedMaps HardRoad =
        new("hard road on the forged client's maps", 8, (account, seed) => account.Get<HardProgress>().CutSeed = seed);

    /// <summary>The first dungeon of the festivity that runs on the test clock's first day.</summary>
    public static readonly ForgedMaps Festivity =
        new("festivity dungeons on the forged client's maps", 58, (account, seed) => account.Get<FestivityBook>().CutSeed = seed);

    /// <summary>
    /// The dungeon where a new samurai stands at the end of act one, the first of act two, on which his forged campaign
    /// client plays its hour and his real play is measured.
    /// </summary>
    public static readonly ForgedMaps NewCampaign =
        new("campaign of a new samurai on the forged client's maps", 9, (account, seed) => account.Get<CampaignProgress>().CutSeed = seed)
        {
            Seeds = NewSamuraisMaps,
        };

    /// <summary>The dungeons whose forged client's maps the veteran's real play is measured on.</summary>
    public static readonly ForgedMaps[] All = [Campaign, HardRoad, Festivity];

    /// <summary>As many runs as the forged client plays in its hour.</summary>
    public const int Runs = 40;

    /// <summary>The seeds of this dungeon's runs' maps, one a run in their order.</summary>
    public IReadOnlyList<int> Seeds { get; init; } = Maps;

    /// <summary>The run of that number that the account starts next is laid on its map.</summary>
    public void Deal(Account account, int run) => Lay(account, Seeds[run % Seeds.Count]);

    /// <summary>
    /// The soonest that the server takes a forged campaign win of that run's map: the boss and only the yokai of the
    /// shortest way to him, and a find in every item room, as the forged client names them.
    /// </summary>
    public TimeSpan SoonestForgedCampaignWin(Account account, int run)
    {
        var (dungeon, seed) = (new Dungeon(Dungeon), Seeds[run % Seeds.Count]);
        var map = RunMaps.Campaign(dungeon, seed);
        var fight = CampaignPace.Claimed(dungeon, seed, map.Passage().Fights + 1, won: true, finds: map.Count(RoomTypeEnum.ITEM_ROOM));
        return FightPace.Earliest(fight, Strikers.InFight(account));
    }

    private static int[] Drawn()
    {
        var draws = new Random(DrawSeed);
        return [.. Enumerable.Range(0, Runs).Select(_ => draws.Next())];
    }
}
