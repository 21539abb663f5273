namespace Quellmark.Server.Campaign;

/// <summary>How far a player has come in the hard campaign.</summary>
[Document("hard-campaign")]
public sealed class HardProgress
{
    /// <summary>The best stars of each hard dungeon won, from the first; they are won in order.</summary>
    public List<int> Stars { get; init; } = [];

    /// <summary>The hard dungeon whose run has been paid for and not yet reported, or 0.</summary>
    public int OpenRun { get; set; }

    /// <summary>The seed of the open run's map.</summary>
    public int OpenSeed { get; set; }

    /// <summary>The seed of the run that a sign-in cut and gave back, which the mode's next run draws from again; 0 for none.</summary>
    public int CutSeed { get; set; }

    public int StarsOf(int dungeon) => Stars.ElementAtOrDefault(dungeon - 1);

    public int StarsOfChapter(int chapter) =>
        Stars.Skip(CampaignPositions.Of(chapter, 0)).Take(CampaignPositions.DungeonsPerChapter).Sum();

    /// <summary>
    /// The last hard dungeon that may be played: the first not yet won, as long as its normal twin has been won. 0 while
    /// the first normal dungeon stands.
    /// </summary>
    public static int PositionOf(Account account) =>
        Math.Min(account.Get<HardProgress>().Stars.Count + 1, account.Get<CampaignProgress>().Position - 1);

    /// <summary>The hard campaign opens at a level, once the first act's grand boss has fallen.</summary>
    public static bool IsOpen(Account account) =>
        account.Level >= HardTable.Shared.Unlock.Level && account.Get<Tutorials>().Step >= Tutorials.Finished;

    public static LastCampaignHardInfoModel PlaceRow(Account account)
    {
        var dungeon = new Dungeon(Math.Max(1, PositionOf(account)));
        return new LastCampaignHardInfoModel
        {
            id_act_hard = (ushort)dungeon.Act.Id,
            act_hard_pos = (ushort)dungeon.Act.Id,
            act_hard_name = dungeon.Act.Name,
            id_chapter_hard = (ushort)dungeon.Chapter,
            chapter_hard_pos = (ushort)dungeon.ChapterInAct,
            chapter_hard_name = dungeon.ChapterName,
        };
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var position = PositionOf(account);
        state.last_chapter_hard_pos = Dungeon.ChapterOf(Math.Max(1, position));
        state.last_dungeon_hard_pos = position == 0 ? 0 : Dungeon.PositionOf(position);
    }

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.last_campaign_hard_info = PlaceRow(account);
}
