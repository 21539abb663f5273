namespace Quellmark.Server.Campaign;

/// <summary>A dungeon was won, by hand or by auto-resolve; announced once for every run.</summary>
public sealed record DungeonWon(Dungeon Dungeon, int Stars, bool IsFirstWin, bool IsAutoResolved);

/// <summary>A run has ended, won or lost, and this is what happened in it.</summary>
public sealed record RunEnded(int Kills, int Ultimates, int ContainersOpened);

public sealed record ActFinished(int Act);

public sealed record IdleChestCollected;

/// <summary>How far a player has come in the campaign.</summary>
[Document("campaign")]
public sealed class CampaignProgress
{
    /// <summary>The best stars of each dungeon won, from the first; dungeons are won in order.</summary>
    public List<int> Stars { get; init; } = [];

    /// <summary>The dungeon whose run has been paid for and not yet reported, or 0.</summary>
    public int OpenRun { get; set; }

    /// <summary>The seed of the open run's draws of pieces.</summary>
    public int OpenSeed { get; set; }

    /// <summary>The seed of the run that a sign-in cut and gave back, which the mode's next run draws from again; 0 for none.</summary>
    public int CutSeed { get; set; }

    public int Wins { get; set; }

    /// <summary>All wins ever of each elite and grand boss dungeon; they set the price of a reset.</summary>
    public Dictionary<int, int> LimitedWins { get; init; } = [];

    public SortedSet<int> ChapterChestsClaimed { get; init; } = [];

    public SortedSet<int> StarChestsClaimed { get; init; } = [];

    /// <summary>The first dungeon not yet won; one past the last when the campaign is finished.</summary>
    public int Position => Stars.Count + 1;

    public Dungeon Current => new(Math.Min(Position, CampaignTable.Shared.LastDungeon));

    public int StarsOf(Dungeon dungeon) => Stars.ElementAtOrDefault(dungeon.Id - 1);

    public int StarsOfChapter(int chapter) =>
        Stars.Skip(CampaignPositions.Of(chapter, 0)).Take(CampaignPositions.DungeonsPerChapter).Sum();

    public int StarsOf(ActRow act) => act.ChapterIds.Sum(StarsOfChapter);

    /// <summary>The chapters that have all their stars and still have their chest.</summary>
    public IEnumerable<int> ChaptersWithChest() => Enumerable.Range(1, Dungeon.ChapterOf(Position) - 1)
        .Where(chapter => !ChapterChestsClaimed.Contains(chapter) && StarsOfChapter(chapter) == CampaignChests.StarsPerChapter);

    public LastCampaignInfoModel PlaceRow() => new()
    {
        act_id = (ushort)Current.Act.Id,
        act_pos = (ushort)Current.Act.Id,
        act_name = Current.Act.Name,
        chapter_id = (ushort)Current.Chapter,
        chapter_pos = (ushort)Current.ChapterInAct,
        chapter_name = Current.ChapterName,
    };

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var progress = account.Get<CampaignProgress>();
        state.last_chapter_pos = Dungeon.ChapterOf(progress.Position);
        state.last_dungeon_pos = Dungeon.PositionOf(progress.Position);
        state.dungeon_finished_count = progress.Wins;
        state.chapter_with_chest_unreclaimed_list =
        [
            .. progress.ChaptersWithChest().Select(chapter => new ChapterWithChestUnreclaimedListModel
            {
                act_id = CampaignPositions.ActOf(CampaignPositions.Of(chapter, 1)),
                chapter_id = chapter,
            }),
        ];
    }

    [Describes]
    private static void Describe(Account account, LoginModel login) =>
        login.last_campaign_info = account.Get<CampaignProgress>().PlaceRow();
}
