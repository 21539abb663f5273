namespace Quellmark.Server.Festivities;

/// <summary>A player's share of the festivities: a page for each one that the player has played, and the run under way.</summary>
[Document(DocumentName)]
public sealed class FestivityBook : Boards.IScoredDocument
{
    public const string DocumentName = "festivities";

    public Dictionary<string, FestivityPage> Pages { get; set; } = [];

    /// <summary>The dungeon of the run that was started and not yet reported, 0 for none, and whose festivity it was.</summary>
    public int OpenRun { get; set; }

    public string OpenRunKey { get; set; } = "";

    /// <summary>The seed of the open run's map.</summary>
    public int OpenSeed { get; set; }

    /// <summary>The seed of the run that a sign-in cut and gave back, which the mode's next run draws from again; 0 for none.</summary>
    public int CutSeed { get; set; }

    /// <summary>The runnings of ranked festivities whose places have been paid, or found to pay nothing.</summary>
    public List<string> Settled { get; set; } = [];

    /// <summary>
    /// The page of a running festivity. Pages of festivities that have ended go, but for an open run's, and a ranked
    /// festivity's until its places are settled: the ranking of a running that is over is read from them.
    /// </summary>
    public FestivityPage Page(RunningFestivity festivity)
    {
        foreach (var ended in Pages.Keys.Where(key => key != festivity.Key && key != OpenRunKey && !IsUnsettled(key)).ToList())
        {
            Pages.Remove(ended);
        }

        Settled.RemoveAll(key => !Pages.ContainsKey(key));
        return Pages.TryGetValue(festivity.Key, out var page) ? page : Pages[festivity.Key] = new FestivityPage();
    }

    /// <summary>The pages of ranked festivities not yet settled, by the running that each belongs to.</summary>
    public IEnumerable<string> Unsettled() => Pages.Keys.Where(IsUnsettled);

    private bool IsUnsettled(string key) => FestivityCalendar.IdOf(key) is var id && FestivityKinds.IsRanked(id) && !Settled.Contains(key);

    /// <summary>The points held in each running of a ranked festivity, which its ranking ranks.</summary>
    IEnumerable<Score> Boards.IScoredDocument.Scores() =>
        from page in Pages
        where FestivityKinds.IsRanked(FestivityCalendar.IdOf(page.Key)) && FestivityCalendar.Running(page.Key) is not null
        select new Score(TalliedBoard.Festivities, FestivityBoard.PeriodOf(FestivityCalendar.Running(page.Key)!), FestivityBoard.Score(page.Value.Points));

    /// <summary>The page of a running festivity, without making or clearing any: for describing the player.</summary>
    public FestivityPage Peek(RunningFestivity festivity) => Pages.GetValueOrDefault(festivity.Key) ?? new FestivityPage();
}

/// <summary>What a player has done in one running of a festivity.</summary>
public sealed class FestivityPage
{
    /// <summary>What the player holds: earned in runs, less what was spent where a festivity's points are spent.</summary>
    public double Points { get; set; }

    /// <summary>The dungeons won at least once.</summary>
    public List<int> Completed { get; set; } = [];

    /// <summary>The points rewards already paid.</summary>
    public List<int> Claimed { get; set; } = [];

    public bool ShareClaimed { get; set; }

    public bool HasCompleted(int dungeon) => Completed.Contains(dungeon);
}
