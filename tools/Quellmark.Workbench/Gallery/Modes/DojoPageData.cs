/*
 * Builds a dojo list in memory from fixed names and numbers, with the gear and most stats worked
 * out from a level and a set. List calls the helpers for rivals, masters, divisions and past
 * attacks, and passes the result through DeviceLanguage.AsSent. Each call makes new models, so a
 * page may change its list without touching another's. The figures must agree when edited: 1480
 * elo lies between 1200 and 1800, which is division 3, and the streak of 5 lies in the band from 4
 * to 6.
 */
namespace Quellmark.Workbench;

/// <summary>A dojo list for the gallery's pages: five rivals with two already beaten, three difficulties of masters, six divisions.</summary>
public static class DojoPageData
{
    /// <summary>The slots by the server's piece kinds, 1 to 6.</summary>
    private static readonly string[] SlotNames = ["Helmet", "Breastplate", "Trousers", "Legs", "Forearm", "Weapon"];

    /// <summary>The list as the server sends it to the page's language: its divisions and difficulties are the server's own.</summary>
    public static GetDojoListModel List() => DeviceLanguage.AsSent(new GetDojoListModel
    {
        dojo_ranking_pos = 214,
        elo = 1480,
        fights_count = 3,
        win_streak_without_losses_count = 5,
        id_dojo_division_type = 3,
        dojo_daily_fight_rewards = new() { minor_pvp_coins = 60, major_pvp_coins = 3 },
        dojo_bonus_win_streak = new() { minor_pvp_coins = 120, major_pvp_coins = 5 },
        users_rivals_list =
        [
            Player(9001, "Hoshino Ren", level: 31, position: 190, points: 1520, set: 13, defeated: false, clan: 7),
            Player(9002, "Aoki Mei", level: 29, position: 0, points: 1390, set: 7, defeated: true, clan: 0),
        ],
        users_bot_rivals_list =
        [
            Bot(501, "Kuroda Jin", level: 30, position: 205, set: 8, counter: 4, defeated: false),
            Bot(502, "Sato Hana", level: 28, position: 240, set: 14, counter: 11, defeated: true),
            Bot(503, "Mori Taro", level: 27, position: 0, set: 9, counter: 8, defeated: false),
        ],
        users_npc_rivals_list =
        [
            Master(1, 1, "Ichiro", level: 5, set: 10, counter: 2),
            Master(2, 1, "Mariko", level: 8, set: 2, counter: 5),
            Master(3, 2, "Shinobu", level: 18, set: 4, counter: 7),
        ],
        dojo_npc_difficulty_list =
        [
            new() { id = 1, name = "Novice", min_level = 1, win_minor_pvp_coin = 20 },
            new() { id = 2, name = "Adept", min_level = 10, win_minor_pvp_coin = 40, win_major_pvp_coin = 1 },
            new() { id = 3, name = "Master", min_level = 90, win_minor_pvp_coin = 80, win_major_pvp_coin = 2 },
        ],
        dojo_bonus_win_streak_without_losses_list =
        [
            new() { min_count = 1, max_count = 3, extra_elo = 2, extra_minor_pvp_coins = 5 },
            new() { min_count = 4, max_count = 6, extra_elo = 4, extra_minor_pvp_coins = 10 },
            new() { min_count = 7, max_count = 9, extra_elo = 6, extra_minor_pvp_coins = 15, extra_major_pvp_coins = 1 },
            new() { min_count = 10, max_count = 99, extra_elo = 10, extra_minor_pvp_coins = 25, extra_major_pvp_coins = 2 },
        ],
        dojo_division_list =
        [
            Division(1, 1, "White Sash I", 0, 10),
            Division(2, 1, "White Sash II", 600, 15),
            Division(3, 2, "Blue Sash I", 1200, 20),
            Division(4, 2, "Blue Sash II", 1800, 25),
            Division(5, 3, "Red Sash I", 2400, 30),
            Division(6, 3, "Red Sash II", 3000, 40),
        ],
        dojo_fight_log_defender =
        [
            Attack(14, Player(9003, "Ishida Ko", level: 33, position: 160, points: 1610, set: 14, defeated: false, clan: 3), won: true, avenged: false, hoursAgo: 3),
            Attack(13, Player(9001, "Hoshino Ren", level: 31, position: 190, points: 1520, set: 13, defeated: false, clan: 7), won: false, avenged: false, hoursAgo: 26),
            Attack(12, Player(9004, "Fujita Sora", level: 30, position: 0, points: 1400, set: 5, defeated: false, clan: 0), won: true, avenged: true, hoursAgo: 75),
        ],
    });

    /// <summary>An attack on the player some hours before the page's clock.</summary>
    private static DojoFightLogDefenderModel Attack(double id, UserRivalsModel attacker, bool won, bool avenged, int hoursAgo) => new()
    {
        id = id,
        id_user_attacker = attacker.id_user_rival,
        user_rival = attacker,
        is_win = won,
        has_revenged = avenged,
        timestamp = (DataManager.UtcNow - TimeSpan.FromHours(hoursAgo)).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Power follows the level, so level 31 gives 31 * 410 = 12710. A clan of 0 leaves the clan
    /// name empty and any other number gives the one shared name, while the crest and its colours
    /// are filled in either way. The oni is the same for all players made here. Hoshino Ren is
    /// built twice, as a rival and as an attacker, and both calls need the same arguments to remain
    /// one person.
    /// </summary>
    private static UserRivalsModel Player(double id, string name, int level, double position, uint points, int set, bool defeated, double clan) => new()
    {
        id_user_rival = id,
        username = name,
        level = level,
        dojo_ranking_pos = position,
        elo = points,
        hero_power = (uint)(level * 410),
        is_defeated = defeated,
        id_clan = clan,
        clan_name = clan == 0 ? "" : "Lantern Watch",
        id_clan_base_logo = 2,
        id_clan_icon_logo = 4,
        red_base = 40,
        green_base = 60,
        blue_base = 140,
        red_icon = 240,
        green_icon = 200,
        blue_icon = 90,
        oni = new OniModel { id = 103, id_oni_rarity = 3, id_oni_elemental_type = 1, oni_level = 24, id_secondary_passive = 5 },
        equipment_equipped_info = [.. Enumerable.Range(1, 6).Select(type => Piece(set, type, level))],
    };

    /// <summary>
    /// The type runs from 1 to 6; anything else falls outside SlotNames and throws. The weapon,
    /// type 6, takes the set's base number itself: in set 13 the helmet is 131 and the weapon 130,
    /// with equipment ids 1301 and 1306. Each stat is given as a total and as a single child of the
    /// same amount, so the parts add up; at level 31 strength is 1240 in both. Only the weapon
    /// carries a full counter, the same one whatever the set.
    /// </summary>
    private static EquipmentModel Piece(int set, int type, int level) => new()
    {
        equipment_id = (set * 100) + type,
        equipment_base_id = (set * 10) + (type == 6 ? 0 : type),
        equipment_type_id = type,
        equipment_type_name = SlotNames[type - 1],
        equipment_set_id = set,
        equipment_set_type_id = 1,
        equipment_rarity_id = 3,
        equipment_color_type_id = 2,
        equipment_level = level,
        equipment_strength = 40 * level,
        equipment_strength_children = [new() { child_stat_quantity = 40 * level }],
        equipment_defense = 30 * level,
        equipment_defense_children = [new() { child_stat_quantity = 30 * level }],
        equipment_vitality = 90 * level,
        equipment_vitality_children = [new() { child_stat_quantity = 90 * level }],
        fullcounter = type == 6 ? [Server.InventoryRows.ToWire(Server.WorldTables.Shared.Items.Counter(6))] : [],
    };

    /// <summary>
    /// A bot sends its totals directly, and its pieces carry no stats. At level 30 that makes 1450
    /// elo, 9000 power, 3600 strength, 2700 defense and 9000 vitality. The total and child figures
    /// are equal and should be changed together. The counter's name is looked up from its number,
    /// so counter 4 needs a text under FC_4.
    /// </summary>
    private static UserBotRivalsModel Bot(double id, string name, int level, double position, int set, int counter, bool defeated) => new()
    {
        id = id,
        username = name,
        level = level,
        dojo_ranking_pos = position,
        pvp_elo = 1300 + (level * 5),
        hero_power = (uint)(level * 300),
        is_defeated = defeated,
        fullcounter_id = counter,
        fullcounter_name = Loc.Text($"FC_{counter}"),
        total_strength = level * 120,
        total_child_strength = level * 120,
        total_defense = level * 90,
        total_child_defense = level * 90,
        total_vitality = level * 300,
        total_child_vitality = level * 300,
        equipment_equipped = [.. Enumerable.Range(1, 6).Select(type => BotPiece(set, type))],
    };

    /// <summary>
    /// Masters are weaker than bots of the same level: level 18 gives 1800 strength, 1440 defense
    /// and 4500 vitality, where a bot would have 2160, 1620 and 5400. They have no elo, rank or
    /// beaten flag here. The difficulty must be an id from the list's difficulties; 1 and 2 are
    /// used, and 3 has no master of its own.
    /// </summary>
    private static UserNPCRivalsModel Master(ushort id, byte difficulty, string name, int level, int set, int counter) => new()
    {
        id_dojo_npc = id,
        id_dojo_npc_difficulty = difficulty,
        username = name,
        level = level,
        fullcounter_id = counter,
        fullcounter_name = Loc.Text($"FC_{counter}"),
        total_strength = level * 100,
        total_child_strength = level * 100,
        total_defense = level * 80,
        total_child_defense = level * 80,
        total_vitality = level * 250,
        total_child_vitality = level * 250,
        equipment_equipped = [.. Enumerable.Range(1, 6).Select(type => BotPiece(set, type))],
    };

    /// <summary>
    /// Follows the same base number rule as Piece, so set 8 gives 81 to 85 and 80 for the weapon.
    /// Level and stats are left out because the rival's totals already hold them. Change the rule
    /// in both places, or players and bots in one set will show different gear.
    /// </summary>
    private static BotEquipmentModel BotPiece(int set, int type) => new()
    {
        equipment_base_id = (set * 10) + (type == 6 ? 0 : type),
        equipment_type_id = type,
        equipment_set_id = set,
        equipment_color_type_id = 1,
    };

    /// <summary>
    /// The rewards come from the win coins and the id. Division 4 with 25 coins gives 6 for a loss,
    /// since the whole-number division drops the quarter, 250 coins and 40 magatamas a week, and
    /// 125 coins and 100 magatamas on promotion. Divisions 1 to 3 promote without magatamas. The
    /// weekly coins are cast to ushort, so win coins above 6553 would no longer fit.
    /// </summary>
    private static DojoDivision Division(byte id, byte cluster, string name, ushort minElo, ushort winCoins) => new()
    {
        id = id,
        id_dojo_division_cluster = cluster,
        name = name,
        min_elo = minElo,
        win_minor_pvp_coin = winCoins,
        lose_minor_pvp_coin = (ushort)(winCoins / 4),
        weekly_minor_pvp_coin_reward = (ushort)(winCoins * 10),
        weekly_magatamas_reward = (ushort)(id * 10),
        promote_magatamas_reward = id > 3 ? (uint)(id * 25) : 0,
        promote_minor_pvp_coin_reward = (ushort)(winCoins * 5),
    };
}
