namespace Quellmark.Game.Social;

/// <summary>One entry of the cursed dungeon's list: a player, a bot, the player, or the line under the top ten.</summary>
public sealed class RankingCursed
{
    public double ID;
    public int Position;
    public string Username = "";
    public int FloorCursed;
    public bool isYourPosition;
    public bool isPromoted;
    public List<EquipmentModel> _Equipment = [];

    /// <summary>What the inspection of a real player heads his gear with, as the board's reply brings it.</summary>
    public int Level, HeroPower, DivisionID, IDVIP;
}

/// <summary>The cursed dungeon's list: the top ten above the player, a line, those just above, the player, those below.</summary>
public static class CursedStanding
{
    public const int TopCount = 10;

    /// <summary>The list and how many entries come after the player's own.</summary>
    public static (List<RankingCursed> List, int BelowUsers) Build(GetCursedDungeonRankingModel reply, string ownName)
    {
        var own = reply.user_cursed_dungeon_ranking_pos;
        List<RankingCursed> list =
        [
            .. reply.top_ten_user_list.Where(row => row.cursed_dungeon_ranking_pos < own).Select(Player),
            .. reply.top_ten_bot_user_list.Where(row => row.cursed_dungeon_ranking_pos < own).Select(Bot),
        ];
        if (own > TopCount)
        {
            list.Add(new RankingCursed { isPromoted = true, Position = TopCount + 1 });
            list.AddRange(reply.above_user_list.Where(row => row.cursed_dungeon_ranking_pos > TopCount).Select(Player));
            list.AddRange(reply.above_bot_user_list.Where(row => row.cursed_dungeon_ranking_pos > TopCount).Select(Bot));
        }

        list.Add(new RankingCursed { Username = ownName, Position = own, FloorCursed = reply.user_last_cursed_dungeon_floor, isYourPosition = true });
        list.AddRange(reply.below_user_list.Select(Player));
        list.AddRange(reply.below_bot_user_list.Select(Bot));
        return ([.. list.OrderBy(entry => entry.Position)], reply.below_user_list.Count + reply.below_bot_user_list.Count);
    }

    private static RankingCursed Player(RankingUserModel row) => new()
    {
        ID = row.id,
        Position = row.cursed_dungeon_ranking_pos,
        Username = row.username,
        FloorCursed = row.last_cursed_dungeon_floor,
        _Equipment = row.equipment_equipped_info,
        Level = row.level,
        HeroPower = row.hero_power,
        DivisionID = row.id_division_type,
        IDVIP = row.id_iap_vip,
    };

    private static RankingCursed Bot(RankingBotUserModel row) => new()
    {
        ID = row.id,
        Position = row.cursed_dungeon_ranking_pos,
        Username = row.username,
        FloorCursed = row.last_cursed_dungeon_floor,
    };
}
