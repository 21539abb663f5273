/*
 * Builds the rows that describe the cluster dungeon and the account's run in it. Fill writes the
 * shared part of a reply from the cluster table, the floors and the open run, and the endpoints
 * that read or start the dungeon both go through it. Status and Session give the run alone, which
 * is all a finished floor needs to send again. TierChances feeds both the table shown to the
 * client and, through Odds, the server's own draws, so a change there moves both together.
 */
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Cursed.Clusters;

/// <summary>The new cursed dungeon as the client reads it: clusters in id order, five floor rows each, and the run.</summary>
internal static class ClusterRows
{
    /// <summary>Potions are found on a floor at this chance.</summary>
    private const double PotionChance = 100;

    /// <summary>The run rolls among the tiers below Demon.</summary>
    private const int DroppedTiers = 18;

    /// <summary>
    /// Writes into the reply it is given and hands the same object back, typed as the caller's own
    /// reply, so an endpoint can go on to add its own fields or return it directly.
    /// </summary>
    public static T Fill<T>(Account account, T reply) where T : ClusterDungeonReply
    {
        var run = account.Get<ClusterRun>();
        var table = ClusterTable.Shared;
        // Made into a list once because the rows below walk the floors several times.
        var floors = ClusterFloor.All.ToList();
        // A cluster's id is its place in the table plus one: the first row is 1, the second 2.
        // Accounts keep their best floors under these ids, so moving a row or inserting one before
        // others would attach old progress to a different cluster.
        reply.cur_dungeon_cluster_list =
            [.. table.Clusters.Select((row, index) => new CurDungeonClusterModel { id = (uint)index + 1, name = row.Name })];
        reply.cur_dungeon_floor_list = [.. floors.Select(Floor)];
        reply.reward_usable_item_list = [.. floors.Select(floor => Potion(account, floor))];
        reply.dungeon_chest_type_list = [.. DungeonRows.Containers().Select(Container)];
        reply.drop_equipment_percentage_list = TierChances(floors);
        // Prices go by level, not by floor, so floors at the same level share a row: levels 40, 30
        // and 40 give two rows, 30 and then 40. The level serves as the row's id too.
        reply.cur_dungeon_resurrect_price_list =
        [
            .. floors.Select(floor => floor.Level).Distinct().Order()
                .Select(level => new CurDungeonResurrectPriceModel { id = (uint)level, level = (uint)level, price = ResurrectAt(level) }),
        ];
        // Without an open run the count is 0; the endpoint that reads the dungeon may still put
        // the idle exploration's count over it.
        reply.resurrect_attemps = run.Open?.Resurrections ?? 0;
        reply.has_cur_dungeon_session = run.Open is not null;
        reply.user_cur_dungeon_status = Status(account);
        return reply;
    }

    public static UserCurDungeonStatusModel Status(Account account)
    {
        var run = account.Get<ClusterRun>();
        // The session travels as a list that holds one entry while a run is open and none
        // otherwise. Best floors are sorted by cluster id, and a cluster missing from Cleared gets
        // no row, not a row with 0.
        return new UserCurDungeonStatusModel
        {
            current_session = run.Open is { } open ? [Session(account, open)] : [],
            user_cur_dungeon_cluster_list =
            [
                .. run.Cleared.OrderBy(pair => pair.Key).Select(pair => new UserCurDungeonStatus
                {
                    id = (uint)pair.Key,
                    id_cur_dungeon_cluster = (uint)pair.Key,
                    id_user = account.Id,
                    last_cur_dungeon_floor = (uint)pair.Value,
                }),
            ],
        };
    }

    /// <summary>What the run holds so far; the pieces show as bags, by their tier, until they are taken home.</summary>
    public static CurCurrentSessionModel Session(Account account, OpenClusterRun open) => new()
    {
        id = open.Id,
        id_user = account.Id,
        id_cur_dungeon_cluster = (uint)open.Cluster,
        start_timestamp = open.Started,
        id_last_floor = open.LastFloor,
        user_life_percentage = open.Life,
        essence = open.Essence,
        mon = open.Mons,
        magatamas = open.Magatamas,
        equipment_list = [.. open.Pieces.Select(order => new EquipmentModel { equipment_rarity_id = order.Tier })],
        drop_seed = open.Seed,
    };

    /// <summary>
    /// The price at a level before the factor for repeated revives. The client's price list and
    /// ResurrectPrice both take it from here, so they start from the same rounded number.
    /// </summary>
    public static uint ResurrectAt(int level) => (uint)ClusterTable.Shared.Resurrect.RoundedAt(level);

    /// <summary>
    /// A floor is built on a dungeon of the campaign: name, description, room ranges, scenery and
    /// enemies come from that base, while the id, the level and most rewards are the floor's own.
    /// </summary>
    private static CurDungeonFloorModel Floor(ClusterFloor floor)
    {
        var dungeon = floor.Base;
        var scenery = CampaignTable.Shared.SceneryOf(dungeon.Act);
        var row = new CurDungeonFloorModel
        {
            id = floor.Id,
            id_cur_dungeon_cluster = (uint)floor.Cluster,
            id_order = (uint)floor.Number,
            floor_number = (uint)floor.Number,
            level = floor.Level,
            name = dungeon.ChapterName,
            description = dungeon.Act.Description,
            min_item_room = dungeon.ItemRooms.Min,
            max_item_room = dungeon.ItemRooms.Max,
            min_enemy_room = dungeon.EnemyRooms.Min,
            max_enemy_room = dungeon.EnemyRooms.Max,
            min_empty_room = dungeon.EmptyRooms.Min,
            max_empty_room = dungeon.EmptyRooms.Max,
            id_dungeon_scene = scenery.Id,
            dungeon_scene_name = scenery.Name,
            dungeon_scene_asset_name = scenery.Asset,
            rewards_list = [Rewards(floor)],
            floor_list = [.. dungeon.Enemies().Select(enemy => Enemy(floor, enemy))],
        };
        return row;
    }

    /// <summary>
    /// The chest_reward fields for mons and essence carry the base dungeon's barrel amounts, which
    /// Finish adds on top of the floor's haul. A floor without saya coins still sends its row with
    /// a quantity of 0, whereas Reclaim leaves such floors out.
    /// </summary>
    private static CurDungeonFloorRewardsModel Rewards(ClusterFloor floor) => new()
    {
        id = (uint)floor.Id,
        id_cur_dungeon = (uint)floor.Id,
        mons = (uint)floor.Mons,
        essence = (uint)floor.Essence,
        magatamas = (uint)floor.Magatamas,
        chest_reward_mon = (uint)floor.Base.BarrelMons,
        chest_reward_essence = (uint)floor.Base.BarrelEssence,
        id_saya_coin_type_reward = floor.Coins.Kind,
        saya_coin_type_reward_quantity = (uint)floor.Coins.Count,
        rift_ticket = (uint)floor.RiftTickets,
        is_enable = true,
    };

    /// <summary>
    /// The enemy's own figures, its level included, are passed on unchanged. What sets the cluster
    /// apart is the factors at the end: strength and defense come from the cluster table, the same
    /// for every floor, and vitality stays at 1.
    /// </summary>
    private static CurFloorModel Enemy(ClusterFloor floor, EnemyModel enemy)
    {
        var table = ClusterTable.Shared;
        return new CurFloorModel
        {
            id = (uint)enemy.id,
            id_cur_dungeon = (uint)floor.Id,
            name = enemy.name,
            asset_name = enemy.asset_name,
            child_strength = enemy.child_strength,
            child_vitality = enemy.child_vitality,
            child_defense = enemy.child_defense,
            range_attack_time = enemy.range_attack_time,
            critic_percentage = enemy.critic_percentage,
            evasion_percentage = enemy.evasion_percentage,
            id_difficulty = enemy.id_difficulty,
            name_difficulty = enemy.name_difficulty,
            id_elemental_type = enemy.id_elemental_type,
            level = enemy.level,
            is_boss = enemy.is_boss,
            strength_factor = (float)table.Strength,
            defense_factor = (float)table.Defense,
            vitality_factor = 1,
        };
    }

    private static CurRewardUsableItemListRowModel Potion(Account account, ClusterFloor floor)
    {
        // The potion is the one named by the act of the floor's base dungeon, so floors built on
        // the same act offer the same potion.
        var potion = account.World.Items.Potion(floor.Base.Act.Potion);
        return new() { id_cur_dungeon = (uint)floor.Id, id_usable_item = potion.Id, name = potion.Name, description = potion.Description, percentage = PotionChance };
    }

    /// <summary>
    /// The cursed percentages repeat the plain ones, so a container is as likely in its cursed form
    /// as the ordinary columns say.
    /// </summary>
    private static CurDungeonChestTypeModel Container(DungeonChestType row) => new()
    {
        id = (uint)row.id,
        name = row.name,
        percentage = row.percentage,
        total_percentage = row.total_percentage,
        cursed_percentage = row.percentage,
        cursed_total_percentage = row.total_percentage,
    };

    /// <summary>
    /// One table for every floor, as the client reads it whole: each tier's chance is its mean over the acts that the
    /// floors are built on.
    /// </summary>
    private static List<CurDropEquipmentPercentageModel> TierChances(List<ClusterFloor> floors)
    {
        // A running sum that the lambda below adds to as it goes, so the tiers must be walked once
        // and in order: chances of 40 and 30 give totals of 40 and 70.
        var total = 0.0;
        return
        [
            .. Enumerable.Range(1, DroppedTiers).Select(tier =>
            {
                // A tier that an act does not drop counts as 0 and still pulls the mean down: 10,
                // 10, 0 and 0 over four floors make 5. The mean runs over floors, so an act used
                // by two floors weighs twice. Average throws on an empty list, so there must be at
                // least one floor.
                var chance = floors.Average(floor => floor.Base.Act.Drops.GetValueOrDefault(tier));
                // The level range is the same on each row, from the lowest floor to the highest,
                // since one table serves them all. The order of the fields matters:
                // total_percentage adds this tier's chance to the sum, and
                // dungeon_chest_total_percentage then reads the new sum without adding again.
                return new CurDropEquipmentPercentageModel
                {
                    id = (uint)tier,
                    min_level = (uint)floors.Min(floor => floor.Level),
                    max_level = (uint)floors.Max(floor => floor.Level),
                    id_rarity = tier,
                    name = RarityTiers.NameOf(tier),
                    percentage = chance,
                    total_percentage = total += chance,
                    dungeon_chest_percentage = chance,
                    dungeon_chest_total_percentage = total,
                };
            }),
        ];
    }

    /// <summary>The odds that the game draws a floor's pieces by, as it reads them from the table of every floor.</summary>
    public static List<DropEquipmentRarityPercentageModel> Odds() =>
    [
        .. TierChances([.. ClusterFloor.All]).Select(row => new DropEquipmentRarityPercentageModel
        {
            id_rarity = row.id_rarity,
            name = row.name,
            percentage = row.percentage,
            dungeon_chest_percentage = row.dungeon_chest_percentage,
        }),
    ];

    /// <summary>A tier that some floor of the dungeon can drop.</summary>
    public static bool Drops(int tier) => ClusterFloor.All.Any(floor => floor.Base.Act.Drops.GetValueOrDefault(tier) > 0);
}
