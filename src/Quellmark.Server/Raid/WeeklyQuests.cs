using Quellmark.Protocol.Rules;
using Quellmark.Server.Boards;

namespace Quellmark.Server.Raid;

/// <summary>
/// The raid's weekly quests: the player's own, counted in the player's document, and the guild's, counted in the guild's
/// raids and claimed once a week by each player, whichever guild he stood in, so that no one is paid a quest again by
/// each finished guild that takes him in. Both start afresh with the raid week, on Wednesday at 05:00.
/// </summary>
[Document("raid-weekly-quests")]
public sealed class WeeklyQuests
{
    public DateTime Week { get; set; }
    public Dictionary<int, long> Counts { get; init; } = [];
    public List<uint> Claimed { get; init; } = [];

    /// <summary>The guild quests that the player claimed this week, in any guild.</summary>
    public List<uint> GuildClaimed { get; init; } = [];

    [Endpoint("get_weekly_quest")]
    private static GetWeeklyQuestModel List(Account account)
    {
        var seat = RaidSeat.Take(account);
        seat?.Save();
        return new GetWeeklyQuestModel { weekly_quest_list = Personal(account), weekly_clan_quest_list = Guild(account, seat?.Raids) };
    }

    [Endpoint("claim_weekly_quest")]
    private static ClaimWeeklyQuestModel Claim(Account account, int id_weekly_quest)
    {
        var book = Of(account);
        var quest = Array.Find(RaidTable.Shared.WeeklyQuests.Personal, row => row.Id == id_weekly_quest)
            ?? throw Refusal.IllFormed("no such weekly quest");
        Refusal.Unless(!book.Claimed.Contains(quest.Id), ServerReasons.Raid.WeeklyClaimed);
        Refusal.Unless(book.Counts.GetValueOrDefault(quest.Kind) >= quest.Target, ServerReasons.Raid.WeeklyNotFinished);
        book.Claimed.Add(quest.Id);
        account.Grant(Prize(quest));
        return new ClaimWeeklyQuestModel { weekly_quest_list = Personal(account), level_up_list = [.. account.Granted.LevelUps] };
    }

    [Endpoint("claim_weekly_clan_quest")]
    private static ClaimWeeklyClanQuestModel ClaimGuild(Account account, int id_weekly_clan_quest)
    {
        var seat = RaidSeat.Take(account) ?? throw new Refusal(ServerReasons.Raid.NotAMember);
        var quest = Array.Find(RaidTable.Shared.WeeklyQuests.Guild, row => row.Id == id_weekly_clan_quest)
            ?? throw Refusal.IllFormed("no such weekly quest");
        var claims = seat.Raids.QuestClaims.TryGetValue(quest.Id, out var list) ? list : seat.Raids.QuestClaims[quest.Id] = [];
        Refusal.Unless(!ClaimedGuildQuest(account, seat.Raids, quest), ServerReasons.Raid.WeeklyClaimed);
        Refusal.Unless(seat.Raids.QuestCounts.GetValueOrDefault(quest.Kind) >= quest.Target, ServerReasons.Raid.WeeklyNotFinished);
        claims.Add(account.Id);
        Of(account).GuildClaimed.Add(quest.Id);
        account.Grant(Prize(quest));
        seat.Save();
        return new ClaimWeeklyClanQuestModel { weekly_clan_quest_list = Guild(account, seat.Raids), level_up_list = [.. account.Granted.LevelUps] };
    }

    /// <summary>Whether a finished quest waits to be claimed, of the player's own and of the guild's. Only reads.</summary>
    public static (bool Own, bool Guild) Unclaimed(Account account, GuildRaids? raids)
    {
        var table = RaidTable.Shared.WeeklyQuests;
        var book = account.Get<WeeklyQuests>();
        var thisWeek = book.Week == RaidWeeks.WeekStart(account.Now);
        var own = thisWeek && table.Personal.Any(quest => book.Counts.GetValueOrDefault(quest.Kind) >= quest.Target && !book.Claimed.Contains(quest.Id));
        var guild = raids is not null && table.Guild.Any(quest => raids.QuestCounts.GetValueOrDefault(quest.Kind) >= quest.Target
            && !ClaimedGuildQuest(account, raids, quest));
        return (own, guild);
    }

    /// <summary>Whether the player claimed the guild quest this week: in this guild, or in another he stood in before. Only reads.</summary>
    private static bool ClaimedGuildQuest(Account account, GuildRaids raids, WeeklyQuestRow quest)
    {
        var book = account.Get<WeeklyQuests>();
        return raids.QuestClaims.GetValueOrDefault(quest.Id)?.Contains(account.Id) == true
            || (book.Week == RaidWeeks.WeekStart(account.Now) && book.GuildClaimed.Contains(quest.Id));
    }

    /// <summary>Counts a reported fight for the fighter's quests and the guild's.</summary>
    public static void CountFight(Account account, GuildRaids raids, RoomFight fight)
    {
        Count(account, raids, WeeklyQuestRow.Fights, 1);
        Count(account, raids, WeeklyQuestRow.Damage, (long)Math.Min(fight.Damage, long.MaxValue));
        if (fight.ClearedRoom)
        {
            Count(account, raids, WeeklyQuestRow.RoomsCleared, 1);
        }
    }

    /// <summary>Counts for the player's own quests and for the guild's.</summary>
    public static void Count(Account account, GuildRaids raids, int kind, long amount)
    {
        var book = Of(account);
        book.Counts[kind] = Added(book.Counts.GetValueOrDefault(kind), amount);
        CountGuild(raids, kind, amount);
    }

    public static void CountGuild(GuildRaids raids, int kind, long amount) =>
        raids.QuestCounts[kind] = Added(raids.QuestCounts.GetValueOrDefault(kind), amount);

    /// <summary>A count grows and stops at its largest: it never turns over into a negative one.</summary>
    private static long Added(long count, long amount) =>
        amount > 0 && count > long.MaxValue - amount ? long.MaxValue : Math.Max(0, count + amount);

    private static WeeklyQuests Of(Account account)
    {
        var book = account.Get<WeeklyQuests>();
        var week = RaidWeeks.WeekStart(account.Now);
        if (book.Week != week)
        {
            book.Week = week;
            book.Counts.Clear();
            book.Claimed.Clear();
            book.GuildClaimed.Clear();
        }

        return book;
    }

    private static List<WeeklyQuestModel> Personal(Account account)
    {
        var book = Of(account);
        return [.. RaidTable.Shared.WeeklyQuests.Personal.Select(quest =>
            Row<WeeklyQuestModel>(account, quest, book.Counts.GetValueOrDefault(quest.Kind), book.Claimed.Contains(quest.Id)))];
    }

    private static List<WeeklyClanQuestModel> Guild(Account account, GuildRaids? raids) => raids is null ? [] :
        [.. RaidTable.Shared.WeeklyQuests.Guild.Select(quest => Row<WeeklyClanQuestModel>(
            account, quest, raids.QuestCounts.GetValueOrDefault(quest.Kind), ClaimedGuildQuest(account, raids, quest)))];

    private static T Row<T>(Account account, WeeklyQuestRow quest, long count, bool claimed) where T : WeeklyQuest, new()
    {
        var week = RaidWeeks.WeekStart(account.Now);
        return new T
        {
            id = quest.Id,
            id_weekly_quest_type = (ushort)quest.Kind,
            name = quest.Name,
            description = quest.Description,
            min_progress_counter = quest.Target,
            reward_mons = quest.Mons,
            reward_magatamas = quest.Magatamas,
            reward_experience = quest.Experience,
            reward_raid_omamori = quest.Omamoris,
            start_timestamp = week.ToTimestamp(),
            end_timestamp = week.AddDays(7).ToTimestamp(),
            progress_count = (uint)Math.Min(count, quest.Target),
            is_finished = count >= quest.Target,
            is_reclaimed = claimed,
        };
    }

    private static Reward Prize(WeeklyQuestRow quest) => new()
    {
        Mons = quest.Mons,
        Magatamas = quest.Magatamas,
        Experience = quest.Experience,
        RaidOmamoris = (int)quest.Omamoris,
    };
}
