using Quellmark.Server.Campaign;
using Quellmark.Server.Cursed;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.Campaign;

/// <summary>
/// A potion is found in a potion chest, which throws the dungeon's one potion: a won report that names more potions than
/// potion chests gets only those of its chests, where it got as many as its dungeon's item rooms allowed, found in no room
/// of its map and timed as no find.
/// </summary>
public sealed class ForgedPotionsTests : IDisposable
{
    private const int PotionChest = (int)Container.PotionChest, CoinBarrel = (int)Container.CoinBarrel;

    /// <summary>A dungeon past the potion lesson's, whose runs find its act's potion.</summary>
    private const int CampaignDungeon = 200;

    /// <summary>A hard dungeon whose twin's item rooms hold more than one find.</summary>
    private const int HardDungeon = 8;

    private readonly TestBackend _backend = new(seed: 5);

    /// <summary>
    /// A mode's run, started: its potion, as many potions as its dungeon's rows let a report name, its map, and the finish
    /// of a win that names those chests and potions.
    /// </summary>
    private sealed record Run(int Potion, int MostPotions, MapLayout Map, Func<List<int>, List<int>, Answer> Finish);

    private static readonly Dictionary<string, Func<TestClient, Run>> Modes = new()
    {
        ["campaign"] = Campaign,
        ["hard road"] = HardRoad,
        ["cursed floor"] = CursedFloor,
    };

    public static TheoryData<string> ModeNames => [.. Modes.Keys];

    public void Dispose() => _backend.Dispose();

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void A_win_finds_one_potion_in_each_potion_chest_it_names_and_no_more(string mode)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var run = Modes[mode](player);
        var rooms = run.Map.Count(RoomTypeEnum.ITEM_ROOM);
        Assert.True(rooms >= 1 && run.MostPotions >= 2, $"the {mode}'s map holds no item room, or its dungeon one at most");
        var held = player.Count(Goods.Potion, run.Potion);
        player.PlayFight();

        // One potion chest, the other rooms' barrels, and as many potions as the dungeon's rows allow.
        var answer = run.Finish([PotionChest, .. Enumerable.Repeat(CoinBarrel, rooms - 1)], [.. Enumerable.Repeat(run.Potion, run.MostPotions)]);

        Assert.Equal(System.Net.HttpStatusCode.OK, answer.Status);
        Assert.Equal(held + 1, player.Count(Goods.Potion, run.Potion));
    }

    private static Run Campaign(TestClient player)
    {
        player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = CampaignDungeon });
        var dungeon = new Dungeon(CampaignDungeon);
        var map = player.Read(account => RunMaps.Campaign(dungeon, account.Get<CampaignProgress>().OpenSeed));
        return new(dungeon.Act.Potion, dungeon.ItemRooms.Max, map, (chests, potions) => player.Send("dungeonfinished.php", new DungeonFinishedPostModel
        {
            id_dungeon = CampaignDungeon,
            id_status = 1,
            enemies_killed = map.Count(RoomTypeEnum.ENEMY_ROOM) + 1,
            dungeon_chest_type_id_list = chests,
            reward_usable_item_list = potions,
        }));
    }

    private static Run HardRoad(TestClient player)
    {
        player.Edit(account => account.WinHardThrough(HardDungeon - 1));
        player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = HardDungeon });
        var dungeon = new HardDungeon(HardDungeon);
        var map = player.Read(account => RunMaps.HardRoad(dungeon, account.Get<HardProgress>().OpenSeed));
        return new(dungeon.Twin.Act.Potion, dungeon.Twin.ItemRooms.Max, map, (chests, potions) => player.Send("dungeon_hard_finished.php", new DungeonHardFinishedPostModel
        {
            id_dungeon_hard = HardDungeon,
            id_status = 1,
            enemies_killed = map.Count(RoomTypeEnum.ENEMY_ROOM) + 1,
            dungeon_chest_type_id_list = chests,
            reward_usable_item_list = potions,
        }));
    }

    private static Run CursedFloor(TestClient player)
    {
        player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", new { start = 1, id_cursed_dungeon_floor = 1 });
        var floor = new CursedFloor(1);
        var map = player.Read(account => RunMaps.CursedFloor(floor, account.Get<CursedRun>().Open!.Seed));
        return new(floor.Base.Act.Potion, floor.Base.ItemRooms.Max, map, (chests, potions) => player.Send("finish_cursed_dungeon_floor.php", new FinishCursedDungeonFloorPostModel
        {
            id_last_floor = 1,
            is_win = 1,
            enemies_killed = map.Count(RoomTypeEnum.ENEMY_ROOM) + 1,
            user_life_percentage = 50,
            dungeon_chest_type_id_list = chests,
            reward_usable_item_list = potions,
        }));
    }
}
