using Quellmark.Server.Campaign;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.Accounts;

/// <summary>The one-time lessons that the server holds as due, and the deeds that end them.</summary>
public sealed class FirstLessonTests : IDisposable
{
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_first_run_with_potion_chests_brings_home_the_lessons_three_potions_once()
    {
        var player = _backend.Prepare();
        player.Edit(account => account.WinThrough(Haul.FirstDungeonWithPotions - 1));
        var potions = player.Count(Goods.Potion, 1);

        // Before potion chests, and once the lesson is over, a run finds no more potions than its rooms hold.
        player.Refused("dungeonfinished.php", Start(player, Haul.FirstDungeonWithPotions - 1, extra: Haul.LessonPotions));
        var report = Start(player, Haul.FirstDungeonWithPotions, extra: Haul.LessonPotions);
        player.Post<DungeonFinishedModel>("dungeonfinished.php", report);
        Assert.Equal(potions + report.dungeon_chest_type_id_list.Count + Haul.LessonPotions, player.Count(Goods.Potion, 1));
        Assert.DoesNotContain((int)DueTutorial.FirstPotions, player.Get<Tutorials>().Pending);
        player.Refused("dungeonfinished.php", Start(player, Haul.FirstDungeonWithPotions, extra: 1));
    }

    [Fact]
    public void The_pedlars_first_chest_ends_his_lesson_and_only_the_saya_store_ends_its_own()
    {
        var player = _backend.Prepare();
        Assert.Contains((int)DueTutorial.FirstChest, player.Get<Tutorials>().Pending);
        player.Post<DropEquipmentFromChestModel>("drop_equipment_from_chest.php", new { product_chest_id = 1, quantity = 1, is_free = true });
        Assert.Equal([(int)DueTutorial.FirstPotions, (int)DueTutorial.SayaStore],
            player.Get<Tutorials>().Pending.Intersect([(int)DueTutorial.FirstPotions, (int)DueTutorial.FirstChest, (int)DueTutorial.SayaStore]));
    }

    private static int Rooms(int dungeon) => new Dungeon(dungeon).ItemRooms.Max;

    /// <summary>
    /// Starts a run and reports it won, with a potion chest in each item room of its map, and a potion from as many rooms as
    /// its dungeon's rows allow and that many more.
    /// </summary>
    private static DungeonFinishedPostModel Start(TestClient player, int dungeon, int extra)
    {
        var plan = player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = dungeon });
        var chests = player.Read(account =>
            RunMaps.Campaign(new Dungeon(dungeon), account.Get<CampaignProgress>().OpenSeed).Count(RoomTypeEnum.ITEM_ROOM));
        player.PlayFight();
        return new DungeonFinishedPostModel
        {
            id_dungeon = dungeon,
            id_status = 3,
            enemies_killed = plan.min_enemy_room + 1,
            reward_mons = plan.reward_mon,
            reward_essence = plan.reward_essence,
            reward_experience = plan.reward_experience,
            dungeon_chest_type_id_list = [.. Enumerable.Repeat((int)Container.PotionChest, chests)],
            reward_usable_item_list = [.. Enumerable.Repeat(1, Rooms(dungeon) + extra)],
        };
    }
}
