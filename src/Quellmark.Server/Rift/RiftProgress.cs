namespace Quellmark.Server.Rift;

/// <summary>
/// A player's rift: the level reached in the season, the season's best run, the week's points, the tickets and the run
/// that is open. Whatever belongs to a past week or season counts as nothing once that week or season is over.
/// </summary>
[Document(DocumentName)]
public sealed class RiftProgress : Boards.IScoredDocument
{
    public const string DocumentName = "rift";

    /// <summary>How many ended weeks keep their points, for the week's prizes of a player who comes back late.</summary>
    public const int KeptWeeks = 8;

    public int Season { get; set; }
    public int Level { get; set; } = 1;

    /// <summary>The season's best: the highest level won, and the quickest run that won it.</summary>
    public int BestLevel { get; set; }
    public int BestRunTime { get; set; } = -1;

    public int Week { get; set; }
    public long WeeklyPoints { get; set; }

    public int Tickets { get; set; }
    public DateOnly TicketDay { get; set; }

    public int Started { get; set; }
    public int Completed { get; set; }

    public OpenRift? Open { get; set; }

    /// <summary>
    /// The week whose affixes the last rift reply told the game, which its next level plays by: a result screen left open
    /// over the week's end starts the next level by the week before's.
    /// </summary>
    public int AffixesTold { get; set; }

    /// <summary>The seasons that ended, with where the player stood in each.</summary>
    public List<PastRiftSeason> PastSeasons { get; init; } = [];

    /// <summary>The points of the last few weeks that ended, those with any.</summary>
    public List<PastRiftWeek> PastWeeks { get; init; } = [];

    /// <summary>The level of this season: a new season starts from level 1.</summary>
    public int LevelIn(int season) => Season == season ? Level : 1;

    public long PointsIn(int week) => Week == week ? WeeklyPoints : PastWeeks.Find(past => past.Week == week)?.Points ?? 0;

    /// <summary>The level left open this week: one of an ended week can no longer be reported, so it is not offered.</summary>
    public OpenRift? OpenIn(int week) => Open is { } open && open.Week == week ? open : null;

    /// <summary>The best of a season: this one's, or an ended one's, whether or not the player has come back since it ended.</summary>
    public (int Level, int RunTime) RecordIn(int season) => Season == season ? (BestLevel, BestRunTime)
        : PastSeasons.Find(past => past.Season == season) is { } past ? (past.Level, past.RunTime) : (0, -1);

    /// <summary>Tickets on that day: the cap for a newcomer, then a few more each day, never above the cap by that way.</summary>
    public int TicketsOn(DateOnly today)
    {
        var table = RiftTable.Shared;
        if (TicketDay == default)
        {
            return table.TicketCap;
        }

        var days = Math.Max(0, today.DayNumber - TicketDay.DayNumber);
        return Math.Max(Tickets, (int)Math.Min(table.TicketCap, Tickets + ((long)days * table.TicketsPerDay)));
    }

    /// <summary>Brings the stored season, week and tickets up to now before anything changes them.</summary>
    public void CatchUp(int season, int week, DateOnly today)
    {
        (Tickets, TicketDay) = (TicketsOn(today), today);
        if (Season != season)
        {
            if (Season != 0 && BestLevel > 0)
            {
                PastSeasons.Add(new PastRiftSeason { Season = Season, Level = BestLevel, RunTime = BestRunTime });
            }

            (Season, Level, BestLevel, BestRunTime) = (season, 1, 0, -1);
        }

        if (Week != week)
        {
            if (Week != 0 && WeeklyPoints > 0)
            {
                PastWeeks.Add(new PastRiftWeek { Week = Week, Points = WeeklyPoints });
            }

            PastWeeks.RemoveAll(past => past.Week <= week - KeptWeeks);
            (Week, WeeklyPoints) = (week, 0);
        }
    }

    /// <summary>The bits of a season's score below the level, for how much quicker than the slowest run its best run was.</summary>
    private const int RunTimeBits = 24;

    private const long SlowestRunTime = (1L << RunTimeBits) - 1, HighestLevel = (1L << (ScoreKey.ScoreBits - RunTimeBits)) - 1;

    /// <summary>
    /// The points of the week and of the weeks kept, and the best of the season and of those before, which the rift's boards
    /// rank: a rider's turns may cross a week's end, and its ended weeks are written with it.
    /// </summary>
    IEnumerable<Score> Boards.IScoredDocument.Scores() =>
    [
        new(TalliedBoard.RiftWeeks, Week, WeeklyPoints),
        .. PastWeeks.Select(past => new Score(TalliedBoard.RiftWeeks, past.Week, past.Points)),
        new(TalliedBoard.RiftSeasons, Season, SeasonScore(BestLevel, BestRunTime)),
        .. PastSeasons.Select(past => new Score(TalliedBoard.RiftSeasons, past.Season, SeasonScore(past.Level, past.RunTime))),
    ];

    /// <summary>A season's best as one score: the higher level ahead, then the quicker run.</summary>
    public static long SeasonScore(int level, int runTime) =>
        level <= 0 ? 0 : (Math.Min(level, HighestLevel) << RunTimeBits) | (SlowestRunTime - Math.Clamp(runTime, 0, SlowestRunTime));

    /// <summary>Keeps a won level as the season's best when it is higher, or as high and quicker.</summary>
    public void NoteWin(int level, int runTime)
    {
        if (level > BestLevel || (level == BestLevel && (BestRunTime < 0 || runTime < BestRunTime)))
        {
            (BestLevel, BestRunTime) = (level, runTime);
        }
    }
}

/// <summary>A rift level started and not yet reported.</summary>
public sealed class OpenRift
{
    public int Rift { get; set; }
    public int Week { get; set; }
    public DateTime Started { get; set; }

    /// <summary>The mons farmed in the division's week that the start's reply told the game.</summary>
    public long Farmed { get; set; }

    /// <summary>The week whose affixes the game held as the level started, those of the last rift reply; 0 if not kept.</summary>
    public int AffixesWeek { get; set; }
}

public sealed class PastRiftWeek
{
    public int Week { get; set; }
    public long Points { get; set; }
}

public sealed class PastRiftSeason
{
    public int Season { get; set; }
    public int Level { get; set; }
    public int RunTime { get; set; }
}
