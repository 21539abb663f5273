using System.Runtime.CompilerServices;
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The quests with their points bars, and the raid's weekly quests.</summary>
public static class QuestRequests
{
    public static readonly RequestKind<GetQuestSystemModel> GetQuestSystem = new(ErrorType.GetQuestSystem, "get_quest_system.php")
    {
        Overlay = Overlay.After(0),
        EventFirst = true,
        PopupCode = "182",
        Success = new("GetQuestSystemWS"),
        Failure = new("GetQuestSystemErrorWS"),
        OnGiveUp = WhenRefused(NewQuestController.Unlisted),
        Apply = (reply, request) =>
        {
            if (HasNewer(nameof(GetQuestSystemModel.quest_system)) || State.gqsm is null)
            {
                State.gqsm = reply;
                State.QuestBoardDay.Read(request);
            }
        },
    };

    public static readonly RequestKind<ClaimQuestSystemRewardsModel> ClaimQuestSystemRewards =
        new(ErrorType.ClaimQuestSystemRewards, "claim_quest_system_rewards.php")
        {
            Overlay = Overlay.AtOnce.WithoutBlocking(),
            EventFirst = true,
            PopupCode = "183",
            Success = GameEvents.ClaimQuestSystemRewardsWS,
            Failure = new("ClaimQuestSystemRewardsErrorWS"),

            // Refused or given up, the claim paid nothing: the day's extras that its page marked are offered again, and a
            // quest claimed meanwhile on another device reads the board again, which shows it claimed.
            OnGiveUp = MarkedExtras.TakeBack,
            Refusals = ChangedElsewhereTables.Quests,
            Rereads = () => ServerController.instance.GetQuestSystem(),
            Apply = (reply, request) =>
            {
                var claimed = request.Body<ClaimQuestSystemRewardsPostModel>().id_quest_system_list;
                reply.quest_system.quest_list.FindAll(quest =>
                    claimed.Contains(quest.id)).ForEach(quest => quest.is_claimed = true);
                Profile.login_battle_pass_list = reply.login_battle_pass_list ?? Profile.login_battle_pass_list;
                Take(ref Profile.quest_system_bar_rewards_points_list, reply.quest_system_bar_rewards_points_list);
                TakeRewards(reply, request);
                MarkedExtras.Answered(request);
            },
        };

    public static readonly RequestKind<ClaimQuestSystemBarRewardsModel> ClaimQuestSystemBarRewards =
        new(ErrorType.ClaimQuestSystemBarRewards, "claim_quest_system_bar_rewards.php")
        {
            Overlay = Overlay.AtOnce.WithoutBlocking(),
            EventFirst = true,
            PopupCode = "184",
            Success = GameEvents.ClaimQuestSystemRewardsWS,
            Failure = new("ClaimQuestSystemBarRewardsErrorWS"),

            // A step claimed meanwhile on another device: the board is read again, which shows it claimed.
            Refusals = ChangedElsewhereTables.Quests,
            Rereads = () => ServerController.instance.GetQuestSystem(),
            Apply = TakeRewards,
        };

    public static readonly RequestKind<GetWeeklyQuestModel> GetWeeklyQuest = new(ErrorType.GetWeeklyQuest, "get_weekly_quest.php")
    {
        Overlay = Overlay.None,
        EventFirst = true,
        PopupCode = "138",
        Success = new("GetWeeklyQuestWS"),
        Failure = new("GetWeeklyQuestErrorWS"),
        OnGiveUp = QuestRaidBossController.Refused,
        Keep = (reply, request) =>
        {
            var held = State.gwqm ??= new();
            TakeWeek(ref held.weekly_quest_list, reply.weekly_quest_list, request);
            TakeWeek(ref held.weekly_clan_quest_list, reply.weekly_clan_quest_list, request);
        },
    };

    /// <summary>How long a raid quest's claim may take before its overlay shows; until then the popup takes taps.</summary>
    public const float ClaimAfter = 0.35f;

    private static readonly Overlay ClaimOverlay = Overlay.After(ClaimAfter).WithoutBlocking();

    public static readonly RequestKind<ClaimWeeklyQuestModel> ClaimWeeklyQuest =
        new(ErrorType.ClaimWeeklyQuest, "claim_weekly_quest.php")
        {
            Overlay = ClaimOverlay,
            EventFirst = true,
            PopupCode = "139",
            Success = GameEvents.ClaimWeeklyQuestWS,
            Failure = new("ClaimWeeklyQuestErrorWS"),
            OnGiveUp = QuestRaidBossController.ClaimRefused,
            Refusals = ChangedElsewhereTables.RaidWeekly,
            Rereads = ReadWeekAgain,
            Apply = (reply, request) =>
            {
                if (State.gwqm is { } held)
                {
                    TakeWeek(ref held.weekly_quest_list, reply.weekly_quest_list, request);
                }
            },
        };

    public static readonly RequestKind<ClaimWeeklyClanQuestModel> ClaimWeeklyClanQuest =
        new(ErrorType.ClaimWeeklyClanQuest, "claim_weekly_clan_quest.php")
        {
            Overlay = ClaimOverlay,
            EventFirst = true,
            PopupCode = "140",
            Success = GameEvents.ClaimWeeklyQuestWS,
            Failure = new("ClaimWeeklyClanQuestErrorWS"),
            OnGiveUp = QuestRaidBossController.ClaimRefused,
            Refusals = ChangedElsewhereTables.RaidWeekly,
            Rereads = ReadWeekAgain,
            Apply = (reply, request) =>
            {
                if (State.gwqm is { } held)
                {
                    TakeWeek(ref held.weekly_clan_quest_list, reply.weekly_clan_quest_list, request);
                }
            },
        };

    /// <summary>A weekly quest claimed meanwhile on another device: the week's quests are read again, and show it claimed.</summary>
    private static void ReadWeekAgain() => ServerController.instance.GetWeeklyQuest();

    /// <summary>
    /// Shows the board that a reply brings, unless a later reply has already brought a newer one: a board held up on the
    /// way would bring back as unclaimed a quest that has since been claimed. A board asked for before the day began may be
    /// yesterday's, which the quests page reads again.
    /// </summary>
    public static void TakeBoard(QuestSystemModel board, Request request)
    {
        if (HasNewer(nameof(GetQuestSystemModel.quest_system)) && State.gqsm is { } held)
        {
            held.quest_system = board;
            State.QuestBoardDay.Read(request);
        }
    }

    /// <summary>
    /// Holds a list of the raid's weekly quests that a reply brings, unless a later reply has already brought a newer one: a
    /// reply held up on its way past Wednesday's reset would bring back the ended week's finished quests over the running
    /// week's. The list counts as of when its request was asked, so that one of an ended week is read again.
    /// </summary>
    private static void TakeWeek<T>(ref List<T> held, List<T> rows, Request request, [CallerArgumentExpression(nameof(held))] string list = "")
    {
        if (Take(ref held, rows, list))
        {
            State.WeeklyQuestsAsked.Read(request);
        }
    }

    private static void TakeRewards(QuestClaimReply reply, Request request)
    {
        TakeBoard(reply.quest_system, request);
        Take(ref Profile.inventory_color_ink, reply.inventory_color_ink);
        Take(ref Profile.inventory_demon_boss_ticket, reply.inventory_demon_boss_ticket);
        TakeGrant(reply);
    }
}

public sealed partial class ServerController
{
    public void GetQuestSystem() => Send(QuestRequests.GetQuestSystem);

    public void ClaimQuestSystemRewards(List<uint> id_quest_system_list, byte is_all) =>
        SendJson(
            QuestRequests.ClaimQuestSystemRewards,
            new ClaimQuestSystemRewardsPostModel { is_all = is_all, id_quest_system_list = [.. id_quest_system_list] });

    public void ClaimQuestSystemBarRewards(uint id_quest_system_bar_rewards) =>
        Send(QuestRequests.ClaimQuestSystemBarRewards, new { id_quest_system_bar_rewards, id_request });

    public void GetWeeklyQuest() => Send(QuestRequests.GetWeeklyQuest);

    public void ClaimWeeklyQuest(int id_weekly_quest) => Send(QuestRequests.ClaimWeeklyQuest, new { id_weekly_quest });

    public void ClaimWeeklyClanQuest(int id_weekly_clan_quest) =>
        Send(QuestRequests.ClaimWeeklyClanQuest, new { id_weekly_clan_quest });
}
