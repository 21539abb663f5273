/*
 * Works out the content of the quests page from the quest board and the player's login data: which
 * groups have a tab, which rows a group lists and what a claim-all brings. The day's extras are
 * not on the board; they are built here as finished quest rows, each paired with a claim kind that
 * tells the row which request to send. Nothing is cached, so each call reads the current state
 * again.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>How a row of the quests page is claimed.</summary>
public enum QuestClaim
{
    Quest,
    Energy,
    Subscription,
    RaidTickets,
}

/// <summary>What the quests page lists, and what can be claimed from it.</summary>
public static class QuestRules
{
    /// <summary>
    /// Null when the player has no battle pass; the group then gets no tab.
    /// </summary>
    public static LoginBattlePassModel? Pass => Player.login_battle_pass_list.FirstOrDefault();

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static VipModel League => Data.GetVipModel(Data.GetDivisionLogin(Player.id_division_type));

    /// <summary>
    /// A league of level 0 has no tickets to claim.
    /// </summary>
    private static bool HasTicketsWaiting => League.level > 0 && !Player.has_reclaimed_daily_raid_tickets;

    private static List<DailySubscriptionModel> Subscriptions => Data.GetAllCompleteDaily().daily_subscription_list;

    /// <summary>
    /// A group appears once if the board holds any quest of it, claimed or not, in ascending order
    /// of its number. The extras play no part in this.
    /// </summary>
    public static List<int> Groups(QuestSystemModel board) =>
    [
        .. board.quest_list.Select(quest => (int)quest.id_quest_system_group_type)
            .Where(group => group != QuestGroups.BattlePass || Pass is not null).Distinct().Order(),
    ];

    /// <summary>The day's extras, then the finished quests, then the open ones.</summary>
    public static List<(QuestSystemRowModel Quest, QuestClaim Claim)> Rows(QuestSystemModel board, int group) =>
    [
        .. group == QuestGroups.Daily ? Extras() : [],
        .. QuestsOf(board, group).Where(quest => !quest.is_claimed).OrderBy(quest => !quest.is_finished)
            .Select(quest => (quest, QuestClaim.Quest)),
    ];

    /// <summary>
    /// Board quests only. The extras are left out because RewardsOfAll adds them itself, and would
    /// otherwise count them twice.
    /// </summary>
    public static List<QuestSystemRowModel> Finished(QuestSystemModel board, int group) =>
        [.. QuestsOf(board, group).Where(quest => quest.is_finished && !quest.is_claimed)];

    /// <summary>Energy windows are always claimed one by one.</summary>
    public static bool OffersClaimAll(QuestSystemModel board, int group) =>
        Rows(board, group).Count(row => row.Quest.is_finished && row.Claim != QuestClaim.Energy) > 1;

    /// <summary>
    /// Claimed quests count too, so the total does not shrink as the player claims. Only the first
    /// reward of a quest is read, and the points of energy windows are not included.
    /// </summary>
    public static long ReachablePoints(QuestSystemModel board, int group) =>
        QuestsOf(board, group).Sum(quest => quest.rewards_list.FirstOrDefault()?.bar_points ?? 0);

    /// <summary>
    /// Only the first entry of the list is turned into rewards; an empty list gives no rewards.
    /// </summary>
    public static List<ElementRewardVIP> RewardsOf(QuestSystemRowModel quest) =>
        quest.rewards_list is [var first, ..] ? Data.GenerateRewardsNewQuest(first) : [];

    /// <summary>Everything that a claim-all of these quests brings, with each kind of points added up.</summary>
    public static List<ElementRewardVIP> RewardsOfAll(List<QuestSystemRowModel> quests)
    {
        var rewards = quests.SelectMany(RewardsOf).ToList();
        // One record for each kind of points stands in for the separate ones: quests worth 10, 20
        // and 30 bar points give a single record of 60. A sum of zero is dropped below.
        ElementRewardVIP[] sums =
        [
            new() { BarQuestPoints = (uint)rewards.Sum(reward => reward.BarQuestPoints) },
            new() { BattlePassPoints = (uint)rewards.Sum(reward => reward.BattlePassPoints) },
        ];
        // The order here is the order shown: plain rewards, points, then extras. Energy windows
        // stay out because a claim-all does not take them.
        return AddedUp(
        [
            .. rewards.Where(reward => reward is { BarQuestPoints: 0, BattlePassPoints: 0 }),
            .. sums.Where(sum => sum.BarQuestPoints + sum.BattlePassPoints > 0),
            .. Extras().Where(extra => extra.Claim != QuestClaim.Energy).SelectMany(extra => RewardsOf(extra.Quest)),
        ]);
    }

    /// <summary>The plain amounts that a claim-all adds up, each kind into one record.</summary>
    private static readonly (Func<ElementRewardVIP, int> Of, Func<int, ElementRewardVIP> Make)[] Summed =
    [
        (reward => reward.Mons, amount => new() { Mons = amount }),
        (reward => reward.Magatamas, amount => new() { Magatamas = amount }),
        (reward => reward.Essence, amount => new() { Essence = amount }),
        (reward => reward.BlackEssence, amount => new() { BlackEssence = amount }),
        (reward => reward.Energy, amount => new() { Energy = amount }),
        (reward => reward.Omamoris, amount => new() { Omamoris = amount }),
        (reward => reward.EXP, amount => new() { EXP = amount }),
    ];

    /// <summary>
    /// Changed on purpose: the claim-all shows one record of each plain kind, the amounts of its quests and extras added
    /// up where the first of them stood, where it listed the mons of each quest apart.
    /// </summary>
    private static List<ElementRewardVIP> AddedUp(List<ElementRewardVIP> rewards)
    {
        // The dictionary maps an index in Summed to the place in the list where that kind's total
        // stands. Mons 100, Essence 5, Mons 50 becomes Mons 150 at place 0 and Essence 5 at place
        // 1.
        var (list, at) = (new List<ElementRewardVIP>(), new Dictionary<int, int>());
        foreach (var reward in rewards)
        {
            var kinds = Enumerable.Range(0, Summed.Length).Where(kind => Summed[kind].Of(reward) != 0).ToList();
            // Only a record with exactly one summed kind, and no equipment or oni, can be merged.
            // Others, such as the points records with no summed kind at all, pass through
            // unchanged.
            if (kinds is not [var kind] || reward.HasEquipment || reward.HasOni)
            {
                list.Add(reward);
            }
            else if (at.TryGetValue(kind, out var index))
            {
                // Replaces the total in its place, so the positions held in the dictionary stay
                // valid.
                list[index] = Summed[kind].Make(Summed[kind].Of(list[index]) + Summed[kind].Of(reward));
            }
            else
            {
                // The count must be read before the add, while it still equals the index the new
                // record will get.
                at[kind] = list.Count;
                list.Add(Summed[kind].Make(Summed[kind].Of(reward)));
            }
        }

        return list;
    }

    /// <summary>
    /// Exactly zero time left is spelled out as zero hours and zero minutes.
    /// </summary>
    public static string PassTimeLeft(LoginBattlePassModel pass) => TimeTexts.Left(TimeTexts.Until(pass.end_timestamp)) switch
    {
        { Ticks: 0 } => TimeTexts.Say((0, TimeTexts.Hours), (0, TimeTexts.Minutes)),
        var left => TimeTexts.DaysHoursMinutes(left),
    };

    private static IEnumerable<QuestSystemRowModel> QuestsOf(QuestSystemModel board, int group) =>
        board.quest_list.Where(quest => quest.id_quest_system_group_type == group);

    /// <summary>
    /// Runs lazily, so each enumeration checks the windows, subscriptions and tickets anew.
    /// </summary>
    private static IEnumerable<(QuestSystemRowModel Quest, QuestClaim Claim)> Extras()
    {
        foreach (var window in Data.GetOpenEnergyWindows())
        {
            var text = $"{Loc.Text("QuestReclaim_Text1")} {Hour(window.min_hour)} {Loc.Text("QuestReclaim_Text2")} {Hour(window.max_hour)}";
            // The league's bonus comes on top of the base amount of every window.
            var energy = (ushort)(League.additional_daily_energy + EnergyWindows.Energy);
            yield return (Extra(window.id, text, new() { energy = energy, bar_points = EnergyWindows.QuestPoints }), QuestClaim.Energy);
        }

        foreach (var daily in Subscriptions)
        {
            var reward = new QuestSystemRewardsModel { magatamas = (ushort)daily.daily_gems_quantity };
            yield return (Extra(daily.id, Loc.Text("Quest_Subscription_Reclaim"), reward), QuestClaim.Subscription);
        }

        if (HasTicketsWaiting)
        {
            var reward = new QuestSystemRewardsModel { raid_ticket = (ushort)League.daily_raid_tickets };
            // The id is a fixed 1, as there is at most one such row and its claim request carries
            // no id.
            yield return (Extra(1, Loc.Text("QuestReclaim_Text3"), reward), QuestClaim.RaidTickets);
        }
    }

    /// <summary>
    /// Keeps the hour and drops the minutes: "12:30" becomes "12:00".
    /// </summary>
    private static string Hour(string time) => $"{time.Split(':')[0]}:00";

    /// <summary>
    /// Marked finished so that the row offers Claim instead of Go and counts as claimable.
    /// </summary>
    private static QuestSystemRowModel Extra(int id, string text, QuestSystemRewardsModel reward) =>
        new() { id = (ushort)id, description = text, is_finished = true, rewards_list = [reward] };
}
