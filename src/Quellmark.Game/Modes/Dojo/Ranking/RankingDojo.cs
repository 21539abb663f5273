namespace Quellmark.Game.Modes;

/// <summary>The dojo ranking's three views: the player's league, the overall top, and the season.</summary>
public enum RankingTypeDojo { normal, top, season }

/// <summary>One entry of the dojo ranking: a player, a bot, the player's own row, or the band that closes the top ten.</summary>
public sealed class RankingDojo
{
    public double ID;
    public int Position;
    public string Username = "";
    public int HeroPower;
    public bool isYourPosition, isPromoted;
    public int Level, DivisionID, IAVIP, DojoDivisionID, ELO;
    public IconGuildData? Guild;
    public List<EquipmentModel> _Equipment = [];
    public int icon_portrait, base_portrait;
    public bool IsBot;
}

/// <summary>The dojo ranking's lists as one ordered list of entries for each view, and where the player's row stands.</summary>
public static class DojoRankingLists
{
    /// <summary>The division league that the tutorial's players stand in.</summary>
    private const int TutorialDivision = 1000;

    /// <summary>The place that closes the top ten; the band stands before it.</summary>
    private const int AfterTopTen = 11;

    private static DataManager Data => DataManager.instance;

    public static RankingDojo Player(RankingUserModel user, bool season = false)
    {
        var elo = season ? (int)user.dojo_season_points : (int)user.elo;
        return new RankingDojo
        {
            ID = user.id,
            Position = user.dojo_ranking_pos,
            Username = user.username,
            HeroPower = user.hero_power,
            Level = user.level,
            _Equipment = user.equipment_equipped_info,
            ELO = elo,
            DojoDivisionID = Data.GetDivisionByElo(elo).id,
            Guild = CreateGuildIcon(user),
            DivisionID = user.is_in_tutorial_division ? TutorialDivision : user.id_division_type,
            IAVIP = user.id_iap_vip,
            icon_portrait = user.id_icon_user_logo,
            base_portrait = user.id_base_user_logo,
        };
    }

    public static RankingDojo Bot(RankingBotUserModel bot) => new()
    {
        ID = bot.id,
        Position = (int)bot.dojo_ranking_pos,
        Username = bot.username,
        Level = bot.level,
        IAVIP = bot.id_iap_vip,
        ELO = bot.pvp_elo,
        DojoDivisionID = Data.GetDivisionByElo(bot.pvp_elo).id,
        icon_portrait = 1,
        base_portrait = 1,
        IsBot = true,
        HeroPower = DojoRivalRules.BotHeroPower(bot.level, bot.hero_power),
    };

    public static IconGuildData CreateGuildIcon(RankingUserModel user) => new()
    {
        id_clan = user.id_clan,
        clan_name = user.clan_name,
        id_clan_icon_logo = user.id_clan_icon_logo,
        id_clan_base_logo = user.id_clan_base_logo,
        red_icon = user.red_icon,
        green_icon = user.green_icon,
        blue_icon = user.blue_icon,
        red_base = user.red_base,
        green_base = user.green_base,
        blue_base = user.blue_base,
    };

    public static bool GetisInRanking(List<RankingDojo> templist, double id) => templist.Exists(entry => entry.ID == id);

    /// <summary>The league view: the top ten, the band after it, those just above, the player, those just below.</summary>
    public static (List<RankingDojo> List, int BelowUsers, bool NotRanked) League(GetDojoRankingModel reply, RankingDojo own, double id_user)
    {
        var list = new List<RankingDojo>();
        var inTopTen = false;
        foreach (var user in reply.top_ten_user_list)
        {
            var entry = Player(user);
            entry.isYourPosition = user.id == id_user;
            list.Add(entry);
            if (entry.isYourPosition)
            {
                inTopTen = true;
                break;
            }
        }

        if (!inTopTen)
        {
            list.AddRange(reply.top_ten_bot_user_list.Select(Bot));
        }

        // Changed on purpose: the band is placed by the player's place in the league, the scale of the league's rows, not by
        // his place on the whole board, which put it under a league of a few rows whose novice stood far down the board.
        if (own.Position > AfterTopTen)
        {
            list.Add(new RankingDojo { isPromoted = true, Position = AfterTopTen });
        }

        AddNew(list, reply.above_bot_user_list.Select(Bot));
        AddNew(list, reply.above_user_list.Select(user => Player(user)));
        var notRanked = false;
        if (!inTopTen)
        {
            list.Add(own);
            notRanked = own.Position == 0;
        }

        AddNew(list, reply.below_bot_user_list.Select(Bot));
        AddNew(list, reply.below_user_list.Select(user => Player(user)));
        return ([.. list.OrderBy(entry => entry.Position)], reply.below_user_list.Count + reply.below_bot_user_list.Count, notRanked);
    }

    /// <summary>The overall top: bots and players by place, bots first at an equal place.</summary>
    public static (List<RankingDojo> List, int BelowUsers) Top(GetDojoRankingModel reply, double id_user)
    {
        var list = reply.top_all_bot_user_list.Select(Bot).Concat(reply.top_all_user_list.Select(user => Player(user))).ToList();
        return Ordered(list, id_user);
    }

    /// <summary>The season's top, by season points, players alone.</summary>
    public static (List<RankingDojo> List, int BelowUsers) Season(GetDojoRankingModel reply, double id_user) =>
        Ordered([.. reply.top_season_user_list.Select(user => Player(user, season: true))], id_user);

    private static (List<RankingDojo> List, int BelowUsers) Ordered(List<RankingDojo> list, double id_user)
    {
        var own = list.Find(entry => !entry.IsBot && entry.ID == id_user);
        own?.isYourPosition = true;
        var place = own?.Position ?? list.Count;
        return ([.. list.OrderBy(entry => entry.Position)], Math.Max(list.Count - place, 0));
    }

    private static void AddNew(List<RankingDojo> list, IEnumerable<RankingDojo> entries)
    {
        foreach (var entry in entries)
        {
            if (!GetisInRanking(list, entry.ID))
            {
                list.Add(entry);
            }
        }
    }
}
