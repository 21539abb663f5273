namespace Quellmark.Game.Modes;

/// <summary>What an item room can hold, by the id that the server knows it by.</summary>
public enum ContainerKind
{
    EssenceBarrel = 1,
    CoinBarrel,
    PotionChest,
    EquipmentChest,
}

/// <summary>A room with a chest to open, or a barrel to cut before it bounces away.</summary>
public sealed class DungeonRoomItem() : DungeonRoom(RoomTypeEnum.ITEM_ROOM, "item")
{
    private const int FirstDungeonWithEquipment = 3;
    /// <summary>Up to this dungeon a new player finds coins where a potion chest would stand.</summary>
    public const int LastDungeonWithoutPotions = 4;

    private bool _holdsChest;

    /// <summary>The container that a roll from 0 to 100 gives.</summary>
    public static ContainerKind GenerateIdChest(float roll, DungeonModel dungeon, DungeonType mode, bool newOnboarding)
    {
        ContainerKind FromTable(Func<DungeonChestType, float> total) =>
            (ContainerKind?)dungeon.dungeon_chest_type_list.Find(row => total(row) >= roll)?.id ?? ContainerKind.EssenceBarrel;

        return mode switch
        {
            DungeonType.Campaign => FromTable(row => row.total_percentage) switch
            {
                ContainerKind.EquipmentChest when dungeon.id < FirstDungeonWithEquipment => ContainerKind.CoinBarrel,
                ContainerKind.PotionChest when dungeon.id <= LastDungeonWithoutPotions && newOnboarding => ContainerKind.CoinBarrel,
                var rolled => rolled,
            },
            DungeonType.Cursed or DungeonType.NewCursed => FromTable(row => row.cursed_total_percentage),
            DungeonType.EventFestivity or DungeonType.CampaignHard => FromTable(row => row.total_percentage),
            DungeonType.Event or DungeonType.Banshee => ContainerKind.EquipmentChest,
            DungeonType.CursedRift => ContainerKind.PotionChest,
            _ => ContainerKind.EssenceBarrel,
        };
    }

    public override bool IsChest() => _holdsChest;

    public override void SpawnElement()
    {
        BeginSpawning();
        var container = GenerateIdChest(Rng.Range(0f, 100f), Model, FightMode.Current, Data.NewOnboarding);
        _holdsChest = container is ContainerKind.PotionChest or ContainerKind.EquipmentChest;
        if (_holdsChest)
        {
            Fight.DCC.InstantiateNPC(container == ContainerKind.EquipmentChest ? "ChestItem" : "Chest");
        }
        else
        {
            container = container == ContainerKind.CoinBarrel ? container : ContainerKind.EssenceBarrel;
            Fight.DCC.SpawnBarrel("BarrelCoins");
            Fight.LastIDChest = (int)container;
        }

        Fight.Idchest.Add((int)container);
        After(SettleSeconds, EndSpawning);
    }
}
