using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;

namespace Quellmark.Server.Quests;

/// <summary>Lists the quests and their bars, and pays them.</summary>
public static class QuestBoard
{
    private static QuestTable Table => QuestTable.Shared;

    internal static QuestSystemModel Board(Account account) => new()
    {
        quest_list = [.. Table.Quests.Select(quest => RowOf(quest, QuestLog.Peek(account, quest.Group)))],
        bar_list = [.. QuestLog.Groups.Select(group => BarOf(group, QuestLog.Peek(account, group)))],
    };

    internal static List<QuestSystemBarRewardsPointsModel> PointRows(Account account) =>
    [
        .. QuestLog.Groups.Select(group => new QuestSystemBarRewardsPointsModel
        {
            id_quest_system_group_type = group,
            points = QuestLog.Peek(account, group).Points,
            max_points_reward = Table.Steps.Last(step => step.Group == group).Points,
        }),
    ];

    [Endpoint("get_quest_system")]
    private static GetQuestSystemModel Get(Account account)
    {
        QuestLog.NoteVisit(account);
        return new GetQuestSystemModel { quest_system = Board(account) };
    }

    [Endpoint("claim_quest_system_rewards")]
    private static ClaimQuestSystemRewardsModel ClaimQuests(Account account, ClaimQuestSystemRewardsPostModel post)
    {
        // Claiming all may find only the day's omamoris to take, with no quest finished beside them.
        Refusal.UnlessWellFormed(post.id_quest_system_list.Count > 0 || post.is_all != 0, "no quest named");
        foreach (var id in post.id_quest_system_list)
        {
            var quest = Array.Find(Table.Quests, row => row.Id == id) ?? throw Refusal.IllFormed("no such quest");
            var period = QuestLog.Open(account, quest.Group);
            Refusal.Unless(period.CanClaim(quest), ServerReasons.Quests.QuestNotClaimable);
            period.ClaimedQuests.Add(id);
            period.Points += quest.Points;
            account.Grant(quest.Reward);
            BattlePass.PassProgress.EarnPoints(account, quest.BattlePassPoints);
        }

        // Claiming all takes the day's extras that the page lists among its rewards: the league's omamoris and each
        // subscription's magatamas (the energy windows are claimed one by one).
        if (post.is_all != 0)
        {
            DailyExtras.TryGiveOmamoris(account);
            Shop.Subscriptions.PayToday(account);
        }

        // The pass's points that the quests earned come back with it: the quests page shows the week's points beside
        // the bar, and the pass's dot whether a level waits, which the page otherwise drew as before the claim.
        return Paid(account, new ClaimQuestSystemRewardsModel
        {
            quest_system = Board(account),
            quest_system_bar_rewards_points_list = PointRows(account),
            login_battle_pass_list = BattlePass.PassRows.Short(account),
        });
    }

    [Endpoint("claim_quest_system_bar_rewards")]
    private static ClaimQuestSystemBarRewardsModel ClaimStep(Account account, long id_quest_system_bar_rewards)
    {
        var step = Array.Find(Table.Steps, row => row.Id == id_quest_system_bar_rewards) ?? throw Refusal.IllFormed("no such step");
        var period = QuestLog.Open(account, step.Group);
        Refusal.Unless(period.CanClaim(step), ServerReasons.Quests.StepNotClaimable);
        period.ClaimedSteps.Add(step.Id);
        account.Grant(step.Reward);
        return Paid(account, new ClaimQuestSystemBarRewardsModel { quest_system = Board(account) });
    }

    /// <summary>
    /// A claim's reply carries the dyes and the demon boss tickets whole, as it does every other holding: the game takes
    /// each list as it stands, so one left empty read as none held, and the player could no longer spend a ticket he had.
    /// </summary>
    private static T Paid<T>(Account account, T reply) where T : QuestClaimReply
    {
        (reply.inventory_color_ink, reply.inventory_demon_boss_ticket) = (account.DyeRows(), DemonBoss.Hunting.Tickets(account));
        return account.WithHoldings(reply);
    }

    [Describes]
    private static void Describe(Account account, AccountState state) =>
        state.has_to_claim_quest_system = Table.Quests.Any(quest => QuestLog.Peek(account, quest.Group).CanClaim(quest))
            || Table.Steps.Any(step => QuestLog.Peek(account, step.Group).CanClaim(step));

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.quest_system_bar_rewards_points_list = PointRows(account);

    private static QuestSystemRowModel RowOf(QuestRow quest, QuestPeriod period) => new()
    {
        id = quest.Id,
        id_quest_system_group_type = quest.Group,
        id_quest_system_type = quest.Type,
        description = quest.Text,
        min_progress_counter = quest.Goal,
        progress_count = period.ProgressOf(quest),
        is_finished = period.ProgressOf(quest) == quest.Goal,
        is_claimed = period.ClaimedQuests.Contains(quest.Id),
        rewards_list =
        [
            quest.Reward.Into(new QuestSystemRewardsModel
            {
                bar_points = quest.Points,
                battle_pass_points = quest.BattlePassPoints,
                saya_coin_type_reward_quantity = (uint)(quest.Reward.SayaCoins?.Count ?? 0),
            }),
        ],
    };

    private static QuestSystemBarModel BarOf(byte group, QuestPeriod period) => new()
    {
        id_quest_system_group_type = group,
        points = period.Points,
        rewards_list =
        [
            .. Table.Steps.Where(step => step.Group == group).Select(step => step.Reward.Into(new QuestSystemBarRewardsModel
            {
                id = step.Id,
                min_points = step.Points,
                is_claimed = period.ClaimedSteps.Contains(step.Id),
            })),
        ],
    };
}
