namespace Quellmark.Server.Leagues;

/// <summary>The divisions as the game reads them: their types, perks, and what their places pay.</summary>
public static class DivisionRows
{
    private static LeagueTable Table => LeagueTable.Shared;

    public static List<DivisionTypeModel> Types() =>
    [
        .. Table.Divisions.Select(division => new DivisionTypeModel
        {
            id = division.Id,
            name = division.Name,
            num_promoted = division.Promoted,
            num_descended = division.Relegated,
            min_bots = division.MinBots,
            id_vip = division.Id,
            is_tutorial_division = division.Tutorial,
        }),
    ];

    /// <summary>A division's perks; their row shares the division's id.</summary>
    public static VipModel Perks(DivisionRow division) => new()
    {
        id = division.Id,
        level = division.Perks.Level,
        daily_raid_tickets = division.Perks.Omamoris,
        percentage_additional_dojo_damage = division.Perks.Dojo,
        id_auto_bot_difficulty = division.Perks.Bot,
        id_base_user_logo = division.Perks.Frame,
        percentage_additional_defense = division.Perks.Defense,
        additional_daily_energy = division.Perks.Energy,
    };

    public static List<DivisionSayaRewardsModel> Rewards(DivisionRow division) =>
    [
        .. Table.Bands(division).Select((band, index) => new DivisionSayaRewardsModel
        {
            id = (uint)(index + 1),
            id_division_type = division.Id,
            id_saya_coin_type_reward = (byte)(band.Reward.SayaCoins?.Kind ?? 0),
            saya_coin_type_reward_quantity = (uint)(band.Reward.SayaCoins?.Count ?? 0),
            reward_mons = band.Reward.Mons,
            reward_magatamas = band.Reward.Magatamas,
            min_pos = (uint)band.From,
            max_pos = (uint)band.To,
        }),
    ];

    /// <summary>The chest that each band opens: its tier follows the place, as the rows draw it.</summary>
    public static List<DivisionChestModel> Chests(DivisionRow division) =>
    [
        .. Table.Bands(division).Select(band => new DivisionChestModel
        {
            id_division_type = division.Id,
            min_pos = band.From,
            max_pos = band.To,
            reward_mons = band.Reward.Mons,
            reward_magatamas = band.Reward.Magatamas,
            id_product_chest_type = ChestTier(band.From),
            id_product_chest = ChestTier(band.From),
        }),
    ];

    /// <summary>1st 5, 2nd 4, 3rd 3, 4th to 10th 2, any other 1.</summary>
    public static int ChestTier(int place) => place switch { 1 => 5, 2 => 4, 3 => 3, <= 10 => 2, _ => 1 };
}
