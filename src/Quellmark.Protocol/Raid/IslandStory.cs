/*
 * Brings a season's story pages and its conversations in one reply, as two separate lists. Both
 * kinds of row name their season, but a page does so with a ushort and a conversation with a uint.
 * A conversation also carries its unlock state and the guild behind it.
 */
namespace Quellmark.Protocol;

/// <summary>Reply of "get_raid_boss_island_season_story.php": the season's story and conversations.</summary>
public class GetRaidBossIslandSeasonStoryModel : UserReply
{
    public List<RaidBossIslandSeasonStoryModel> raid_boss_island_season_story_list = [];
    public List<RaidBossIslandConversationModel> raid_boss_island_conversation_list = [];
}

/// <summary>One page of a season's story.</summary>
public class RaidBossIslandSeasonStoryModel
{
    public ushort id;
    public ushort id_raid_boss_island_season;
    public string text = "";
}

/// <summary>One conversation of the season.</summary>
public class RaidBossIslandConversationModel
{
    public uint id;
    public uint id_raid_boss_island_season;
    public byte order_conversation;
    public byte unlock_type;
    public uint id_raid_boss_island;
    public bool is_default_unlocked;
    public bool is_unlocked;
    /// <summary>
    /// Never null on a new row, so read is_unlocked rather than the presence of this object to
    /// learn whether the conversation is open.
    /// </summary>
    public RaidBossIslandConversationUnlockInfoModel unlock_info = new();
}

/// <summary>Which guild unlocked a conversation and when.</summary>
public class RaidBossIslandConversationUnlockInfoModel
{
    public uint id;
    public uint id_raid_boss_island_conversation;
    public double id_clan;
    public string clan_name = "";
    public int id_clan_icon_logo;
    public int id_clan_base_logo;
    /// <summary>
    /// The logo's icon and base each take a colour as three bytes, 0 to 255 per channel.
    /// </summary>
    public byte red_icon;
    public byte green_icon;
    public byte blue_icon;
    public byte red_base;
    public byte green_base;
    public byte blue_base;
    public string timestamp = "";
}
