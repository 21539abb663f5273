namespace Quellmark.Server.Raid;

/// <summary>
/// The season's story: its pages, and its conversations, each unlocked for everybody by the first guild to cleanse the
/// island it belongs to, and named with that guild.
/// </summary>
internal static class SeasonStory
{
    private const byte ByDefault = 0, ByIsland = 1;

    [Endpoint("get_raid_boss_island_season_story")]
    private static GetRaidBossIslandSeasonStoryModel Story(Account account, int id_raid_boss_island_season = 0)
    {
        SeededRaiders.PlayGuilds(account);
        var table = RaidTable.Shared;
        var unlocked = Unlocked(account);
        return new GetRaidBossIslandSeasonStoryModel
        {
            raid_boss_island_season_story_list = [.. table.Story.Pages.Select((text, index) => new RaidBossIslandSeasonStoryModel
            {
                id = (ushort)(index + 1),
                id_raid_boss_island_season = table.Season.Id,
                text = text,
            })],
            raid_boss_island_conversation_list = [.. table.Story.Conversations.Select(row => Conversation(account, row, unlocked))],
        };
    }

    /// <summary>How many of the season's conversations everybody may read: those open from the start and those unlocked.</summary>
    public static int UnlockedCount(Account account)
    {
        var unlocked = Unlocked(account);
        return RaidTable.Shared.Story.Conversations.Count(row => row.Island == 0 || unlocked.ContainsKey(row.Island));
    }

    /// <summary>The island conversations unlocked this season, with the guild that freed the island first and when.</summary>
    public static Dictionary<uint, (long Guild, DateTime At)> Unlocked(Account account)
    {
        var firsts = new Dictionary<uint, (long Guild, DateTime At)>();
        var season = RaidVault.SeasonStart(account.Now);
        foreach (var raids in RaidVault.All(account, account.Now).Where(raids => raids.Season == season))
        {
            foreach (var (island, at) in raids.Freed)
            {
                if (!firsts.TryGetValue(island, out var first) || at < first.At)
                {
                    firsts[island] = (raids.Guild, at);
                }
            }
        }

        return firsts;
    }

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
