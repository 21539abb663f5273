/*
 * Turns the season table and a guild's GuildRaids row into reply models, reading both and changing
 * neither. A null GuildRaids stands for a player with no guild standing and gives empty or zero
 * models, so callers can pass a missing seat's raids straight in. Islands maps the table's islands
 * through Island, which attaches clusters and the open session, while the two open-island lists
 * serve replies that need just the island in play. Replies that follow a change must be built
 * after it, because the figures are read at the moment of the call.
 */
using Quellmark.Server.Stores;

namespace Quellmark.Server.Raid;

/// <summary>The season, its islands and clusters, and the guild's standing in it, as the replies send them.</summary>
internal static class IslandRows
{
    /// <summary>
    /// The table's season is wrapped in a ModeStoreRow so that the mode store's own builder fills
    /// the model for the given time.
    /// </summary>
    public static RaidBossIslandSeasonModel Season(DateTime now) => ModeStoreShelf.Season<RaidBossIslandSeasonModel>(
        new ModeStoreRow { Season = RaidTable.Shared.Season }, now);

    /// <summary>
    /// Without raids the model keeps its defaults, season id included. Totals are held as long and
    /// narrowed to uint here.
    /// </summary>
    public static ClanRaidBossIslandSeasonModel Standing(GuildRaids? raids) => raids is null ? new() : new()
    {
        id_raid_boss_island_season = RaidTable.Shared.Season.Id,
        id_clan = raids.Guild,
        provisions = (uint)raids.Provisions,
        corruption = (uint)raids.Corruption,
        corruption_week = (uint)raids.CorruptionWeek,
        points = (uint)raids.Points,
    };

    /// <summary>Every island of the season, the guild's open one with its session.</summary>
    public static List<RaidBossIslandModel> Islands(GuildRaids? raids) =>
        [.. RaidTable.Shared.Islands.Select(island => Island(island, raids))];

    /// <summary>
    /// The bar is sent as at least 1, while cleansed corruption is capped at the table's own bar.
    /// With a bar of 500 and 620 cleansed, the reply says 500 of 500; with a bar of 0 it says 0 of
    /// 1. An island that is not the guild's open one carries an empty session rather than null.
    /// </summary>
    public static RaidBossIslandModel Island(IslandRow island, GuildRaids? raids) => new()
    {
        id = island.Id,
        id_raid_boss_island_season = RaidTable.Shared.Season.Id,
        id_order = island.Order,
        id_tier = island.Tier,
        id_type = island.Type,
        name = island.Name,
        description = island.Description,
        provisions_cost = island.ProvisionsCost,
        corruption_to_cleanse_bar = Math.Max(island.CorruptionBar, 1),
        min_corruption_cleaned = island.MinCorruption,
        corruption_level = island.CorruptionLevel,
        corruption_level_mine = island.CorruptionLevelMine,
        current_raid_boss_island_corruption_cleaned = (uint)Math.Min(raids?.Cleansed.GetValueOrDefault(island.Id) ?? 0, island.CorruptionBar),
        raid_boss_cluster_list = [.. island.Clusters.Select(Cluster<GetRaidBossClusterModel>)],
        session = raids?.Open is { } open && open.Island == island.Id
            ? new RaidBossIslandSessionModel { id = open.Id, id_raid_boss_island = island.Id, id_clan = raids.Guild, supplies = (uint)open.Supplies }
            : new RaidBossIslandSessionModel(),
    };

    /// <summary>The guild's open island as the sign-in and the raid list name it: none, or one.</summary>
    public static List<ClanRaidBossIslandModel> OpenIslands(GuildRaids? raids) => raids?.Open is { } open
        ? [new ClanRaidBossIslandModel { id = open.Id, id_raid_boss_island = open.Island, id_clan = raids.Guild, supplies = (uint)open.Supplies }]
        : [];

    /// <summary>
    /// Needs both an open island and its row in the table; if the table has no island of that id,
    /// the list is empty, whereas OpenIslands still names the opening.
    /// </summary>
    public static List<RaidBossIslandForLoginModel> OpenIslandsForLogin(GuildRaids? raids) =>
        raids?.Open is { } open && RaidTable.Shared.Island(open.Island) is { } island
            ? [new RaidBossIslandForLoginModel
            {
                corruption_to_cleanse_bar = Math.Max(island.CorruptionBar, 1),
                min_corruption_cleaned = island.MinCorruption,
                corruption_level = island.CorruptionLevel,
                corruption_level_mine = island.CorruptionLevelMine,
                current_raid_boss_island_corruption_cleaned = (uint)Math.Min(raids.Cleansed.GetValueOrDefault(island.Id), island.CorruptionBar),
            }]
            : [];

    /// <summary>
    /// The constraint lets one mapping fill whichever RaidCluster model a reply needs; Island uses
    /// it for GetRaidBossClusterModel.
    /// </summary>
    public static T Cluster<T>(ClusterRow cluster) where T : RaidCluster, new() => new()
    {
        id = cluster.Id,
        name = cluster.Name,
        description = cluster.Description,
        level = cluster.Level,
        is_hard = cluster.Hard,
        max_players = cluster.Players,
        max_raid_boss_count = cluster.Count,
        gem_forge_id_rarity = cluster.GemRarity,
        gem_forge_quantity = cluster.Gems,
        points = cluster.Points,
        supplies_cost = cluster.SuppliesCost,
        reward_supplies = cluster.Supplies,
        reward_provisions = cluster.Provisions,
        reward_corruption = cluster.Corruption,
        minor_raid_boss_coin = cluster.MinorCoins,
        major_raid_boss_coin = cluster.MajorCoins,
        id_tenka_sanken_material_type = cluster.Material,
        percentage_tenka_sanken_material_type = cluster.MaterialPercent,
    };
}
