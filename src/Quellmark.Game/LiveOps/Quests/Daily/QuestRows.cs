/*
 * Holds the row types of the daily quests and missions screen and the rules that make rows from
 * the player's data. Dailys works out which extras can be listed at a given hour, and Missions
 * maps the server's quests one to one. When a row is claimed, RewardsOf turns its amounts into a
 * list without zeros, and Elements turns that list into the form the reward views take. The rules
 * keep no state: they read DataManager on each call.
 */
using System.Globalization;

namespace Quellmark.Game.LiveOps;

/// <summary>The tabs of the daily quests and missions screen.</summary>
public enum QuestType { Daily, Misions, Mail, None }

/// <summary>The kinds of a daily row; the screen makes only the last three.</summary>
public enum DailyType { Misions, Enemies, Chests, Dojo, Cursed, Fuse, Improve, Tickets, Potion, Object, Event, All, VIPMagatama, VIPTickets, Energy }

/// <summary>The kinds of a permanent mission.</summary>
public enum MisionType { Chapter, Acto, Set, Cursed, EquipGem, Engrave, Improve, ImproveAll, Guild, Link }

/// <summary>
/// Omamoris stands for the tickets of a daily as well as the omamoris of a mission.
/// </summary>
public enum RewardQuestType { EXP, Magatama, Energy, Mons, Omamoris }

/// <summary>One of the day's extras on the daily tab.</summary>
public sealed class Daily
{
    /// <summary>
    /// The bases keep the three kinds apart in one ID space: window 3 becomes 53, subscription 3
    /// becomes 103, and the raid tickets are 500. This holds while window ids stay below 50 and
    /// subscription ids below 400.
    /// </summary>
    public const int EnergyBase = 50, SubscriptionBase = 100, RaidTicketsId = 500;

    public int ID;
    public string Title = "", Description = "";
    public int XP, Energy, Magatama, Mons, Tickets, Needed, Act;
    /// <summary>
    /// Rows count as complete unless told otherwise, so those made by Dailys show the claim button
    /// without setting it.
    /// </summary>
    public bool Quest = true, Completed = true, Reclamed, LockedByWifi;
    public DailyType Type;
}

/// <summary>One permanent mission on the missions tab.</summary>
public sealed class Misions
{
    public const int LinkQuest = 158, GuildQuest = 159;

    public int ID;
    public string Title = "", Description = "";
    /// <summary>
    /// Omamoris is filled from the quest's raid ticket quantity.
    /// </summary>
    public int XP, Energy, Mons, Magatama, Omamoris, Needed, Act, QuestType;
    public bool Quest, Completed;
    public MisionType Type;
}

/// <summary>What the daily tab lists, from the player's state.</summary>
public static class QuestRowRules
{
    /// <summary>One listed reward of a claim.</summary>
    public sealed record Reward(int Quantity, RewardQuestType Type);

    /// <summary>
    /// UnlistedWindow is a position in the server's list, not an id: the second window is skipped,
    /// so the order of that list matters.
    /// </summary>
    private const int EnergyOfWindow = 30, UnlistedWindow = 1;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    /// <summary>The raid tickets, the energy windows open on the device's own hour, then the bought subscriptions.</summary>
    public static List<Daily> Dailys(int localHour)
    {
        // The league sets the number of raid tickets and adds its own extra energy to the 30 of
        // each window.
        var league = Data.GetVipModel(Data.GetDivisionLogin(Player.id_division_type));
        var rows = new List<Daily>();
        // Once reclaimed, the tickets are no longer listed.
        if (league.level >= 1 && !Player.has_reclaimed_daily_raid_tickets)
        {
            rows.Add(new() { ID = Daily.RaidTicketsId, Description = Loc.Text("QuestReclaim_Text3"), Type = DailyType.VIPTickets, Tickets = league.daily_raid_tickets });
        }

        foreach (var (window, index) in Player.daily_list.daily_reclaim_energy_list.Select((window, index) => (window, index)))
        {
            var (from, to) = (Hour(window.min_hour), Hour(window.max_hour));
            // The start hour is included and the end hour is not: a window from 12 to 14 is open
            // at 12 and 13, but closed at 14.
            if (index != UnlistedWindow && !window.is_reclaimed && from <= localHour && localHour < to)
            {
                rows.Add(new()
                {
                    ID = window.id + Daily.EnergyBase,
                    Description = $"{Loc.Text("QuestReclaim_Text1")} {from}:00 {Loc.Text("QuestReclaim_Text2")} {to}:00",
                    Type = DailyType.Energy,
                    Energy = league.additional_daily_energy + EnergyOfWindow,
                });
            }
        }

        // A subscription already reclaimed today stays in the list with Reclamed set, whereas
        // reclaimed tickets and windows drop out.
        rows.AddRange(Player.daily_list.daily_subscription_list.Where(daily => daily.is_buyed).Select(daily => new Daily
        {
            ID = daily.id + Daily.SubscriptionBase,
            Description = Loc.Text("Quest_Subscription_Reclaim"),
            Type = DailyType.VIPMagatama,
            Magatama = (int)daily.daily_gems_quantity,
            Reclamed = daily.is_reclaimed_today,
        }));
        return rows;
    }

    /// <summary>The server's missions in its order; 158 leads to the account's links, 159 to the guild.</summary>
    public static List<Misions> Missions(List<QuestModel> quests) =>
    [
        .. quests.Select(quest => new Misions
        {
            ID = quest.id,
            Description = quest.description,
            Magatama = quest.reward_magatamas,
            Completed = quest.is_complete,
            XP = quest.reward_experience,
            QuestType = quest.id_quest_type,
            Mons = quest.reward_mons,
            Omamoris = quest.reward_raid_ticket_quantity,
            Type = quest.id switch { Misions.LinkQuest => MisionType.Link, Misions.GuildQuest => MisionType.Guild, _ => MisionType.Chapter },
        }),
    ];

    /// <summary>A row's rewards above 0, in the order the popup lists them.</summary>
    public static List<Reward> RewardsOf(Daily row) => Listed((row.XP, RewardQuestType.EXP), (row.Magatama, RewardQuestType.Magatama),
        (row.Energy, RewardQuestType.Energy), (row.Tickets, RewardQuestType.Omamoris), (row.Mons, RewardQuestType.Mons));

    /// <summary>
    /// Lists mons before omamoris, the other way round from a daily, and leaves out Energy, which
    /// Missions doesn't fill.
    /// </summary>
    public static List<Reward> RewardsOf(Misions row) => Listed((row.XP, RewardQuestType.EXP), (row.Magatama, RewardQuestType.Magatama),
        (row.Mons, RewardQuestType.Mons), (row.Omamoris, RewardQuestType.Omamoris));

    /// <summary>
    /// Keeps the order of its arguments, so each caller sets the order of the popup. Sums of 0 or
    /// less are dropped: (0, EXP) and (5, Magatama) give one reward.
    /// </summary>
    public static List<Reward> Listed(params (int Quantity, RewardQuestType Type)[] sums) =>
        [.. sums.Where(sum => sum.Quantity > 0).Select(sum => new Reward(sum.Quantity, sum.Type))];

    /// <summary>
    /// Each reward gets an element of its own, so two rewards show as two cells. The last arm
    /// serves Omamoris, and would also take any type added later without an arm.
    /// </summary>
    public static List<ElementRewardVIP> Elements(List<Reward> rewards) => [.. rewards.Select(reward => reward.Type switch
    {
        RewardQuestType.EXP => new ElementRewardVIP { EXP = reward.Quantity },
        RewardQuestType.Magatama => new ElementRewardVIP { Magatamas = reward.Quantity },
        RewardQuestType.Energy => new ElementRewardVIP { Energy = reward.Quantity },
        RewardQuestType.Mons => new ElementRewardVIP { Mons = reward.Quantity },
        _ => new ElementRewardVIP { Omamoris = reward.Quantity },
    })];

    /// <summary>
    /// Only the part before the first colon counts, so "12:30" gives 12 and the minutes are lost.
    /// Text that is no number gives 0, which reads as midnight.
    /// </summary>
    private static int Hour(string time) => int.TryParse(time.Split(':')[0], CultureInfo.InvariantCulture, out var hour) ? hour : 0;
}
