/*
 * Drives the hard road through the server's own endpoints and checks both the replies and the
 * account behind them. A run takes three steps in order: get_dungeon_hard.php starts it, PlayFight
 * lets its fight take place, and dungeon_hard_finished.php reports it; PlayHard does all three for
 * the tests that only need a win. Progress a test does not mean to play is written straight into
 * the account with WinThrough for the normal campaign and WinHardThrough for the hard one.
 */
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Tests.Campaign;

public sealed class HardCampaignTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has its own backend
    /// and no progress carries over.
    /// </summary>
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void It_opens_at_level_35_past_the_first_grand_boss()
    {
        var novice = _backend.Prepare(Prepared.Novice);
        Assert.Equal((1, 0), (novice.UserData.last_chapter_hard_pos, novice.UserData.last_dungeon_hard_pos));
        _backend.Prepare(Prepared.EndOfActOne).Refused("get_act_hard_list.php");

        var veteran = _backend.Prepare(Prepared.Veteran);
        var acts = veteran.Post<GetActHardListModel>("get_act_hard_list.php").act_hard_list;
        Assert.Equal(13, acts.Count);
        // Distinct keeps the order of first appearance, so this shows that the first act is open
        // and a later one is not; the next assertion adds that no other act is open.
        Assert.Equal([true, false], acts.Select(act => act.unlocked).Distinct());
        Assert.Single(acts, act => act.unlocked);
        Assert.Equal(("35-36", 24, 0), (acts[0].recommended_level, acts[0].total_stars, acts[0].total_user_stars));
        Assert.Equal("94-100", acts[^1].recommended_level);
        veteran.Refused("get_chapter_hard_list.php", new { id_act_hard = 2 });
    }

    [Fact]
    public void The_first_grand_boss_ends_the_lessons_on_the_server_alone()
    {
        // Normal dungeon 8 holds the first grand boss, so winning through 7 stops just short of
        // it. The experience granted below meets the hard road's level, which leaves the unbeaten
        // boss as the reason for the refusal.
        var player = _backend.Prepare(Prepared.New);
        player.Edit(account => account.WinThrough(7));
        Assert.Equal(9, player.UserData.last_tutorial_funnel.id);

        // The game reports no step past the opening's end: a report of the last one opened the hard road at its level.
        player.Edit(account => account.Grant(new Reward { Experience = account.World.Player.ExperienceFor(HardTable.Shared.Unlock.Level) }));
        player.Refused("complete_tutorial_funnel.php", new { id_tutorial_funnel = Tutorials.Finished });
        player.Post<CompleteTutorialFunnelModel>("complete_tutorial_funnel.php", new { id_tutorial_funnel = Tutorials.OpeningEnds });
        player.Refused("get_act_hard_list.php");
        player.Edit(account => account.WinThrough(8));
        Assert.Equal(18, player.UserData.last_tutorial_funnel.id);
    }

    [Fact]
    public void A_first_win_pays_its_magatamas_once_and_fragments_every_time()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var magatamas = player.Count(Goods.Magatamas);
        var fragments = player.Count(Goods.Fragments, kind: 2);
        // The second win betters the first, two stars then three, so the single payment of 10
        // magatamas checked below shows that improving a result does not pay them again.
        var first = PlayHard(player, 1, status: 2);
        var again = PlayHard(player, 1, status: 3);

        Assert.Equal(magatamas + 10, player.Count(Goods.Magatamas));
        var found = first.new_items_loot.reward_gem_forge_loot.Concat(again.new_items_loot.reward_gem_forge_loot).ToList();
        Assert.All(found, row => Assert.Equal(2, row.gem_forge_id_rarity));
        Assert.All(found, row => Assert.InRange(row.gem_forge_quantity, 8, 14));
        Assert.Equal(fragments + found.Sum(row => row.gem_forge_quantity), player.Count(Goods.Fragments, kind: 2));
        // The reply's inventory row holds the total after both wins, not what the last one
        // brought.
        Assert.Equal(fragments + found.Sum(row => row.gem_forge_quantity), again.inventory_gem_forge.Single(row => row.id_rarity == 2).quantity);

        var chapter = player.Post<GetChapterHardListModel>("get_chapter_hard_list.php", new { id_act_hard = 1 }).chapter_hard_list[0];
        // The better status of the two wins is listed for dungeon 1; the seven dungeons not yet
        // won show 4, the same number a lost run reports.
        Assert.Equal([3, 4, 4, 4, 4, 4, 4, 4], chapter.dungeon_hard_list.Select(row => row.id_status));
        Assert.Equal([10, 10, 10, 20, 10, 10, 10, 50], chapter.dungeon_hard_list.Select(row => row.reward_magatamas));
        Assert.Equal((2, 1), (player.UserData.last_dungeon_hard_pos, player.UserData.last_chapter_hard_pos));
        Assert.Equal("The Grove", player.Login().last_campaign_hard_info.chapter_hard_name);
    }

    [Fact]
    public void A_hard_dungeon_waits_for_its_turn_its_normal_twin_and_its_start()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var report = new DungeonHardFinishedPostModel { id_dungeon_hard = 1, id_status = 3 };
        // The fight's time is let pass although no run was started, so the report is not refused
        // for coming too soon.
        player.PlayFight();
        player.Refused("dungeon_hard_finished.php", report);
        player.Refused("get_dungeon_hard.php", new { id_dungeon_hard = 2 });

        // Hard dungeon 297 is now next in turn, but it stays shut until normal dungeon 297 is won
        // as well.
        player.Edit(account => account.WinHardThrough(296));
        player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = 296 });
        player.Refused("get_dungeon_hard.php", new { id_dungeon_hard = 297 });
        player.Edit(account => account.WinThrough(297));
        var plan = player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = 297 });
        Assert.Equal((297, 10), (plan.id, plan.reward_magatamas));
    }

    [Fact]
    public void A_hard_dungeon_is_fought_at_its_own_level_with_barrels_and_potions_only()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account => account.WinHardThrough(7));
        var plan = player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = 8 });
        var normal = player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 8 });

        Assert.Equal((36, true), (plan.level, plan.is_grand_boss));
        Assert.Equal(
            normal.floor_list[0].enemies.Select(enemy => enemy.asset_name), plan.floor_list[0].enemies.Select(enemy => enemy.asset_name));
        // Zip pairs the enemies by position, which is sound because the assertion above found the
        // same enemies in the same order.
        Assert.All(plan.floor_list[0].enemies.Zip(normal.floor_list[0].enemies), pair => Assert.True(pair.First.child_strength > 5 * pair.Second.child_strength));
        Assert.Equal([1, 2, 3], plan.dungeon_chest_type_list.Select(chest => chest.id));
        // The percentages are running totals, so the last chest's must reach 100, compared to
        // three decimals.
        Assert.Equal(100, plan.dungeon_chest_type_list[^1].total_percentage, 3);
        player.PlayFight();
        player.Refused("dungeon_hard_finished.php", new DungeonHardFinishedPostModel { id_dungeon_hard = 8, id_status = 3, dungeon_chest_type_id_list = [4] });
    }

    [Fact]
    public void Auto_resolve_needs_three_stars_and_pays_no_first_win()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        PlayHard(player, 1, status: 2);
        player.Refused("auto_dungeon_hard.php", new { id_dungeon_hard = 1, quantity = 1 });
        PlayHard(player, 1, status: 3);
        // Each run costs one omamori: two cannot pay for three runs, and two runs leave none.
        player.SetCount(Goods.Omamoris, 2);
        player.Refused("auto_dungeon_hard.php", new { id_dungeon_hard = 1, quantity = 3 });

        // Counted after both played wins, so the first win's magatamas are already included and
        // the count must not move.
        var (magatamas, energy) = (player.Count(Goods.Magatamas), 60);
        player.SetEnergy(energy);
        var reply = player.Post<DungeonHardFinishedModel>("auto_dungeon_hard.php", new { id_dungeon_hard = 1, quantity = 2 });
        Assert.Equal((0, magatamas), (reply.user_data.raid_tickets, player.Count(Goods.Magatamas)));
        Assert.Equal(energy - 2 * plan_energy(player), reply.user_data.current_energy);
        // Both runs' fragments come merged in one row: at 8 to 14 a win, two give 16 to 28.
        Assert.InRange(Assert.Single(reply.new_items_loot.reward_gem_forge_loot).gem_forge_quantity, 16, 28);

        static int plan_energy(TestClient player) =>
            player.Post<GetChapterHardListModel>("get_chapter_hard_list.php", new { id_act_hard = 1 }).chapter_hard_list[0].dungeon_hard_list[0].energy;
    }

    [Fact]
    public void A_lost_run_pays_no_stars_and_a_report_is_paid_once()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = 1 });
        var report = new DungeonHardFinishedPostModel { id_dungeon_hard = 1, id_status = 4, enemies_killed = 1 };
        player.PlayFight();
        var lost = player.Post<DungeonHardFinishedModel>("dungeon_hard_finished.php", report);

        Assert.Empty(lost.new_items_loot.reward_gem_forge_loot);
        Assert.Empty(player.Get<HardProgress>().Stars);
        // A second fight's time passes, so the repeated report fails because the first one closed
        // the run, not because it came early.
        player.PlayFight();
        player.Refused("dungeon_hard_finished.php", report);
    }

    /// <summary>
    /// Plays one hard dungeon that is already open to the player, claiming the plan's whole reward
    /// and counting its fewest enemy rooms plus the boss. It sets energy to 60 first, so a test
    /// that measures energy must set its own afterwards.
    /// </summary>
    private static DungeonHardFinishedModel PlayHard(TestClient player, int dungeon, int status)
    {
        player.SetEnergy(60);
        var plan = player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = dungeon });
        player.PlayFight();
        return player.Post<DungeonHardFinishedModel>("dungeon_hard_finished.php", new DungeonHardFinishedPostModel
        {
            id_dungeon_hard = dungeon,
            id_status = status,
            enemies_killed = plan.min_enemy_room + 1,
            reward_mons = plan.reward_mon,
            reward_essence = plan.reward_essence,
            reward_experience = plan.reward_experience,
        });
    }
}
