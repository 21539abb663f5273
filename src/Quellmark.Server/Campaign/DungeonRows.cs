/*
 * Translates a Dungeon and the player's standing in it into the models that the client reads.
 * Listing and Plan fill their own fields and pass the row through WithRooms, which adds the name,
 * description and room ranges common to both. Smaller helpers build the lists of pieces, potions,
 * tier chances and containers, and the hard campaign's lists borrow some of them. Nothing here
 * changes the account; numbers come from Dungeon, the campaign table and the player's progress and
 * attempts.
 */
namespace Quellmark.Server.Campaign;

/// <summary>A dungeon as the client reads it: briefly for the map, in full for a run.</summary>
internal static class DungeonRows
{
    /// <summary>The status of a lost run, and also of a dungeon not yet won.</summary>
    public const int NotWon = 4;

    /// <summary>The run rolls among the tiers below Demon and reads its chances by position.</summary>
    private const int DroppedTiers = 18;

    /// <summary>
    /// The map's row carries the saya coin's type only where the coin can drop: with a chance of 0,
    /// as in the first act, the type is sent as 0 too.
    /// </summary>
    public static DungeonListRowModel Listing(Account account, Dungeon dungeon) => WithRooms(dungeon, new DungeonListRowModel
    {
        id = dungeon.Id,
        pos = dungeon.PositionInChapter,
        level = dungeon.Level,
        min_level = 1,
        energy = dungeon.Energy,
        reward_mon = dungeon.Mons,
        reward_essence = dungeon.Essence,
        reward_experience = dungeon.Experience,
        is_elite = dungeon.IsElite,
        is_grand_boss = dungeon.IsGrandBoss,
        attempts = Attempts.UsedOf(account, dungeon),
        total_attempts = Attempts.TotalOf(account, dungeon),
        id_status = StatusOf(account, dungeon),
        reward_equipment_list = Pieces(dungeon),
        reward_usable_item_list = Potions(account, dungeon),
        id_elemental_type = (int)dungeon.Element,
        percentage_saya_coin_type_reward = dungeon.SayaCoinChance,
        id_saya_coin_type_reward = dungeon.SayaCoinChance > 0 ? dungeon.Act.SayaCoin : (byte)0,
    });

    /// <summary>
    /// Beyond the map's row, a run needs what it is built from: empty rooms, scenery, barrel pay,
    /// tier chances, containers and the yokai. They all stand on a single floor.
    /// </summary>
    public static DungeonModel Plan(Account account, Dungeon dungeon) => WithRooms(dungeon, new DungeonModel
    {
        id = dungeon.Id,
        level = dungeon.Level,
        min_level = 1,
        min_empty_room = dungeon.EmptyRooms.Min,
        max_empty_room = dungeon.EmptyRooms.Max,
        energy = dungeon.Energy,
        reward_mon = dungeon.Mons,
        reward_essence = dungeon.Essence,
        reward_experience = dungeon.Experience,
        chest_reward_mon = dungeon.BarrelMons,
        chest_reward_essence = dungeon.BarrelEssence,
        is_elite = dungeon.IsElite,
        is_grand_boss = dungeon.IsGrandBoss,
        id_dungeon_scene = dungeon.Act.Scenery,
        dungeon_scene_name = CampaignTable.Shared.SceneryOf(dungeon.Act).Name,
        dungeon_scene_asset_name = CampaignTable.Shared.SceneryOf(dungeon.Act).Asset,
        attempts = Attempts.UsedOf(account, dungeon),
        total_attempts = Attempts.TotalOf(account, dungeon),
        id_status = StatusOf(account, dungeon),
        drop_equipment_rarity_percentage = TierChances(dungeon.Act),
        reward_equipment_list = Pieces(dungeon),
        reward_usable_item_list = Potions(account, dungeon),
        dungeon_chest_type_list = Containers(),
        floor_list = [new FloorModel { floor_number = 1, enemies = dungeon.Enemies() }],
    });

    /// <summary>
    /// The models share these fields through DungeonRooms. The caller's row is completed in place
    /// and returned under its own type, so that both callers can stay single expressions.
    /// </summary>
    private static T WithRooms<T>(Dungeon dungeon, T row) where T : DungeonRooms
    {
        row.name = dungeon.Name;
        row.description = dungeon.Act.Description;
        (row.min_item_room, row.max_item_room) = dungeon.ItemRooms;
        (row.min_enemy_room, row.max_enemy_room) = dungeon.EnemyRooms;
        return row;
    }

    /// <summary>
    /// Stars double as the status: two stars give 2, while none, which is also what a dungeon
    /// beyond the player's progress has, gives 4. The client thus never gets 0 from here.
    /// </summary>
    private static int StatusOf(Account account, Dungeon dungeon) =>
        account.Get<CampaignProgress>().StarsOf(dungeon) is > 0 and var stars ? stars : NotWon;

    /// <summary>
    /// One row for each base that the dungeon can drop, which is a single katana in the first, the
    /// whole set in elite and grand boss dungeons, and a rotating part of it elsewhere.
    /// </summary>
    private static List<RewardEquipmentListRowModel> Pieces(Dungeon dungeon) =>
    [
        .. dungeon.Bases.Select(baseId => new RewardEquipmentListRowModel
        {
            id_equipment_base = baseId,
            equipment_base_name = PieceBase.NameOf(baseId),
            equipment_type_id = (int)PieceBase.SlotOf(baseId),
            equipment_type_name = PieceBase.SlotOf(baseId).ToString(),
            equipment_set_id = dungeon.Act.Set,
            equipment_set_name = PieceBase.SetOf(baseId).Name,
        }),
    ];

    /// <summary>Always one row: for each potion found, the run reports every row but hands the player only the last.</summary>
    internal static List<RewardUsableItemListRowModel> Potions(Account account, Dungeon dungeon)
    {
        var potion = account.World.Items.Potion(dungeon.Act.Potion);
        return [new() { id_usable_item = potion.Id, name = potion.Name, description = potion.Description, percentage = 100 }];
    }

    /// <summary>
    /// Tiers 1 to 18 are all listed in order, even those the act does not drop, because the chances
    /// are read by position. If an act drops only tiers 2 and 3, the first row still stands there
    /// with 0; leaving it out would shift the others down a tier. Rooms' chests use the same
    /// chances as other drops.
    /// </summary>
    internal static List<DropEquipmentRarityPercentageModel> TierChances(ActRow act) =>
    [
        .. Enumerable.Range(1, DroppedTiers).Select(tier => new DropEquipmentRarityPercentageModel
        {
            id_rarity = tier,
            name = RarityTiers.NameOf(tier),
            percentage = act.Drops.GetValueOrDefault(tier),
            dungeon_chest_percentage = act.Drops.GetValueOrDefault(tier),
        }),
    ];

    internal static List<DungeonChestType> Containers()
    {
        // A running sum beside each row's own chance: rows of 40, 35 and 25 percent get totals of
        // 40, 75 and 100. It depends on the table's order and on the query being run once, as the
        // spread does; a second pass would go on from the old sum.
        var total = 0f;
        return
        [
            .. CampaignTable.Shared.Containers.Select(row => new DungeonChestType
            {
                id = row.Id,
                name = row.Name,
                percentage = row.Percent,
                total_percentage = total += row.Percent,
            }),
        ];
    }
}
