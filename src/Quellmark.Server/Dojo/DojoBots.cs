/*
 * Makes up the rows of computer rivals out of little more than a level, a set number and a counter
 * number. StatsAt derives the main stats, Fill writes what every kind of ComputerRival shares, and
 * Row adds what a seat in the dojo's list needs. Nothing is random or stored, so the same input
 * and tables give the same fighter.
 */
namespace Quellmark.Server.Dojo;

/// <summary>
/// The rivals that no player stands behind, bots and masters alike: a whole set and a full counter, and stats that
/// follow the level, growing as a samurai's pieces do.
/// </summary>
internal static class DojoBots
{
    /// <summary>
    /// LifeAtOne is the base before any level is counted, so a level 1 fighter has 300 + 40 = 340
    /// life.
    /// </summary>
    private const double StrengthAtOne = 135, Growth = 0.046, DefenseShare = 0.5, LifeAtOne = 300, LifePerLevel = 40;
    private const int Dye = 1;

    /// <summary>Main stats of a fighter of that level: strength, defense and base life.</summary>
    public static (int Strength, int Defense, int Life) StatsAt(int level)
    {
        // Strength grows by about 4.7 percent a level. Level 1 gives 135 strength and 67 defense;
        // level 11 gives 213 and 106. Defense is taken from the unrounded strength, and both drop
        // their fractions.
        var strength = StrengthAtOne * Math.Exp(Growth * (level - 1));
        return ((int)strength, (int)(strength * DefenseShare), (int)(LifeAtOne + (LifePerLevel * level)));
    }

    /// <summary>
    /// Points serve as both the current and the base rating. The place comes from the caller, since
    /// a seat alone does not tell it.
    /// </summary>
    public static UserBotRivalsModel Row(DojoSeat seat, double place)
    {
        var row = Fill(new UserBotRivalsModel(), seat.Id, seat.Name, seat.Level, seat.BotSet, seat.BotCounter);
        (row.pvp_elo, row.base_pvp_elo, row.dojo_ranking_pos) = ((int)seat.Points, (int)seat.Points, place);
        (row.is_defeated, row.rival_wins_count) = (seat.Defeated, seat.Wins);
        // Linear in the level and independent of StatsAt: level 20 shows 240, whatever its
        // strength.
        row.hero_power = (uint)(seat.Level * 12);
        return row;
    }

    /// <summary>
    /// Changes the given row and returns the same object. Totals and their child values are set
    /// together, as a bot has no bonuses to tell them apart by. Secondary stats rise with the level
    /// up to a cap: attack cooldown stops at 0.3 from level 100, critical at 15 from level 130,
    /// evasion at 10 from level 180.
    /// </summary>
    public static T Fill<T>(T row, long id, string name, int level, int set, int counter) where T : ComputerRival
    {
        var (strength, defense, life) = StatsAt(level);
        var fullCounter = WorldTables.Shared.Items.Counter(counter);
        (row.id, row.id_fake, row.username, row.level) = (id, $"bot_{id}", name, level);
        (row.total_strength, row.total_child_strength) = (strength, strength);
        (row.total_defense, row.total_child_defense) = (defense, defense);
        (row.total_vitality, row.total_child_vitality) = (life, life);
        (row.total_precision, row.total_child_precision_fullcounter_time) = (level, 0);
        (row.total_dexterity, row.total_child_dexterity_attack_cd) = (level, Math.Min(0.3, level * 0.003));
        (row.total_luck, row.total_child_luck_critical, row.total_child_luck_evasion) = (level, Math.Min(15, 2 + (level * 0.1)), Math.Min(10, 1 + (level * 0.05)));
        (row.total_power, row.total_child_power_fullcounter_multiply, row.total_child_power_critic_multiply) = (level, 1.5, 1.5);
        (row.total_block, row.total_child_block_block_time, row.total_child_block_spike) = (level, 0.3, 0);
        (row.fullcounter_id, row.fullcounter_name, row.fullcounter_description) = (counter, fullCounter.Name, fullCounter.Description);
        row.fullcounter_lastname = fullCounter.Title;
        row.id_iap_vip = 1;
        // One piece for each base id that PieceBase lists for the set, which makes the outfit
        // whole.
        row.equipment_equipped = [.. PieceBase.AllOf(set).Select(piece => Piece(piece, set))];
        return row;
    }

    private static BotEquipmentModel Piece(int baseId, int set) => new()
    {
        equipment_base_id = baseId,
        equipment_base_name = PieceBase.NameOf(baseId),
        equipment_type_id = (int)PieceBase.SlotOf(baseId),
        equipment_type_name = PieceBase.SlotOf(baseId).ToString(),
        equipment_set_id = set,
        equipment_set_name = WorldTables.Shared.Sets[set].Name,
        equipment_rarity_id = 1,
        equipment_color_type_id = Dye,
    };
}
