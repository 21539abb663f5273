namespace Quellmark.Server.Raid;

/// <summary>
/// The seasons' story: every season's pages, and the running season's conversations, each unlocked for everybody by the
/// first guild to cleanse the island it belongs to, and named with that guild. Who freed each island first is a row of
/// its own, kept as it happens, so neither the story nor a sign-in reads any guild's raids.
/// </summary>
internal static class SeasonStory
{
    private const byte ByDefault = 0, ByIsland = 1;

    /// <summary>
    /// The season asked, 0 for the running one: its pages and those of every season before it, which the logbook shows
    /// among its past seasons, and its conversations. The seasons before the running one are told in their pages alone.
    /// </summary>
    [Endpoint("get_raid_boss_island_season_story")]
    private static GetRaidBossIslandSeasonStoryModel Story(Account account, int id_raid_boss_island_season = 0)
    {
        var table = RaidTable.Shared;
        uint running = table.Season.Id;
        var asked = id_raid_boss_island_season == 0 ? running : (uint)Math.Max(id_raid_boss_island_season, 0);
        Refusal.UnlessWellFormed(asked <= running && (asked >= 1 || running == 0), "id_raid_boss_island_season is no season that has begun");
        SeededRaiders.PlayGuilds(account);
        var unlocked = asked == running ? Unlocked(account) : [];
        var pages = table.Story.PagesUpTo(asked, running).ToList();
        return new GetRaidBossIslandSeasonStoryModel
        {
            raid_boss_island_season_story_list = [.. pages.Select((page, index) => new RaidBossIslandSeasonStoryModel
            {
                id = (ushort)(index + 1),
                id_raid_boss_island_season = (ushort)page.Season,
                text = page.Text,
            })],
            raid_boss_island_conversation_list = asked == running
                ? [.. table.Story.Conversations.Select(row => Conversation(account, row, unlocked))]
                : [],
        };
    }

    /// <summary>How many of the season's conversations everybody may read: those open from the start and those unlocked.</summary>
    public static int UnlockedCount(Account account)
    {
        var unlocked = Unlocked(account);
        return RaidTable.Shared.Story.Conversations.Count(row => row.Island == 0 || unlocked.ContainsKey(row.Island));
    }

    /// <summary>The island conversations unlocked this season, with the guild that freed the island first and when.</summary>
    public static Dictionary<uint, (long Guild, DateTime At)> Unlocked(Account account) =>
        account.Visit.Store.IslandsFreed(RaidVault.SeasonStart(account.Now)).ToDictionary(
            row => (uint)row.Island, row => (row.Guild, DateTimeOffset.FromUnixTimeMilliseconds(row.Freed).UtcDateTime));

    private static RaidBossIslandConversationModel Conversation(Account account, ConversationRow row, Dictionary<uint, (long Guild, DateTime At)> unlocked)
    {
        var conversation = new RaidBossIslandConversationModel
        {
            id = row.Id,
            id_raid_boss_island_season = RaidTable.Shared.Season.Id,
            order_conversation = row.Order,
            unlock_type = row.Island == 0 ? ByDefault : ByIsland,
            id_raid_boss_island = row.Island,
            is_default_unlocked = row.Island == 0,
            is_unlocked = row.Island == 0 || unlocked.ContainsKey(row.Island),
        };
        if (row.Island != 0 && unlocked.TryGetValue(row.Island, out var first) && account.Visit.Store.FindGuild(first.Guild) is { } guild)
        {
            conversation.unlock_info = new RaidBossIslandConversationUnlockInfoModel
            {
                id = row.Id,
                id_raid_boss_island_conversation = row.Id,
                id_clan = guild.Id,
                clan_name = guild.Name,
                id_clan_icon_logo = guild.IconLogo,
                id_clan_base_logo = guild.BaseLogo,
                red_icon = (byte)guild.RedIcon,
                green_icon = (byte)guild.GreenIcon,
                blue_icon = (byte)guild.BlueIcon,
                red_base = (byte)guild.RedBase,
                green_base = (byte)guild.GreenBase,
                blue_base = (byte)guild.BlueBase,
                timestamp = first.At.ToTimestamp(),
            };
        }

        return conversation;
    }
}
