/*
 * Lists the permanent missions that an account has not claimed yet and pays those that it has
 * finished. Completion is never stored: it is worked out from the account's campaign, sign-in
 * providers or guild each time it is asked. Only the claimed ids are kept, in the account's
 * document. Both claim endpoints test IsClaimable, then call Pay, then build the reply, so the
 * returned list already lacks what was just paid.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Quests;

/// <summary>content/world/permanent-missions.yaml.</summary>
public sealed class PermanentMissionTable
{
    public static PermanentMissionTable Shared => WorldTables.Shared.Table<PermanentMissionTable>("permanent-missions");

    public List<PermanentMissionRow> Missions { get; init; } = [];
}

/// <summary>
/// The order matters: Row sends the number plus one as the quest type, so Dungeon goes out as 1,
/// Link as 2 and Guild as 3.
/// </summary>
public enum PermanentKind { Dungeon, Link, Guild }

public sealed class PermanentMissionRow
{
    public int Id { get; init; }
    public PermanentKind Kind { get; init; }
    /// <summary>
    /// Read for the Dungeon kind alone, as the position that the campaign must have passed: with
    /// 10, position 10 is not enough and 11 is.
    /// </summary>
    public int Value { get; init; }
    public string Text { get; init; } = "";
    public Reward Reward { get; init; } = new();
}

/// <summary>The permanent missions: each is finished by the account's own state, and paid once.</summary>
[Document("permanent-missions")]
public sealed class PermanentMissions
{
    public SortedSet<int> Claimed { get; init; } = [];

    private static List<PermanentMissionRow> Rows => PermanentMissionTable.Shared.Missions;

    /// <summary>
    /// Says nothing of whether the mission was claimed. The last arm takes any kind not named above
    /// it, so a new kind without its own arm would count as a guild mission.
    /// </summary>
    public static bool IsComplete(Account account, PermanentMissionRow mission) => mission.Kind switch
    {
        PermanentKind.Dungeon => account.Get<CampaignProgress>().Position > mission.Value,
        PermanentKind.Link => account.Get<Profile>().Providers.Any(provider => provider is Provider.Facebook or Provider.Google or Provider.GameCenter),
        _ => account.Standing.Member is not null,
    };

    private static IEnumerable<PermanentMissionRow> Open(Account account) =>
        Rows.Where(mission => !account.Get<PermanentMissions>().Claimed.Contains(mission.Id));

    private static bool IsClaimable(Account account, PermanentMissionRow mission) =>
        IsComplete(account, mission) && !account.Get<PermanentMissions>().Claimed.Contains(mission.Id);

    [Endpoint("get_quest_list")]
    private static GetQuesListModel List(Account account) => new() { quest_list = QuestRows(account) };

    [Endpoint("reclaim_quest")]
    private static ReclaimQuestModel Claim(Account account, int id_quest)
    {
        var mission = Rows.Find(row => row.Id == id_quest) ?? throw Refusal.IllFormed("no such mission");
        // An unfinished mission and one already paid get the same refusal.
        Refusal.Unless(IsClaimable(account, mission), ServerReasons.Quests.MissionNotClaimable);
        Pay(account, mission);
        return new ReclaimQuestModel { quest_list = QuestRows(account), level_up_list = account.Granted.LevelUps, reclaimed_quest_list = [Row(mission)] };
    }

    [Endpoint("reclaim_all_quest")]
    private static ReclaimQuestModel ClaimAll(Account account)
    {
        // ToList fixes the choice before anything is paid. Left lazy, the query would run again
        // for the reply, when the missions are already claimed, and would find none of them.
        var done = Rows.Where(mission => IsClaimable(account, mission)).ToList();
        Refusal.Unless(done.Count > 0, ServerReasons.Quests.NoMissionFinished);
        done.ForEach(mission => Pay(account, mission));
        return new ReclaimQuestModel
        {
            quest_list = QuestRows(account),
            level_up_list = account.Granted.LevelUps,
            reclaimed_quest_list = [.. done.Select(Row)],
        };
    }

    /// <summary>
    /// Checks nothing itself; callers must have tested IsClaimable, or a mission could be paid
    /// twice.
    /// </summary>
    private static void Pay(Account account, PermanentMissionRow mission)
    {
        account.Get<PermanentMissions>().Claimed.Add(mission.Id);
        account.Grant(mission.Reward);
    }

    private static List<QuestModel> QuestRows(Account account) =>
    [
        .. Open(account).Select((mission, index) =>
        {
            // Positions count the open missions from 1, so they close up as missions are claimed.
            // Row's completion flag is overwritten here with the real one.
            var row = Row(mission);
            (row.pos_quest_type, row.is_complete) = (index + 1, IsComplete(account, mission));
            return row;
        }),
    ];

    /// <summary>
    /// Marked complete from the start because the claim replies use it as it is, for missions just
    /// paid.
    /// </summary>
    private static QuestModel Row(PermanentMissionRow mission) => new()
    {
        id = mission.Id,
        description = mission.Text,
        reward_magatamas = (int)mission.Reward.Magatamas,
        reward_experience = (int)mission.Reward.Experience,
        reward_mons = (int)mission.Reward.Mons,
        reward_raid_ticket_quantity = mission.Reward.Omamoris,
        id_quest_type = (int)mission.Kind + 1,
        is_complete = true,
    };

    [Describes]
    private static void Describe(Account account, AccountState state) =>
        state.has_quest_unreclaimed = Rows.Exists(mission => IsClaimable(account, mission));
}
