/*
 * Plays the campaign through its endpoints and checks what it reports and pays: dungeon plans, the
 * opening of acts, star and chapter chests, and the idle chest. Each test prepares its own player
 * on a fresh backend, and time passes for the idle chest only when the test advances the clock.
 */
namespace Quellmark.Server.Tests.Campaign;

public sealed class CampaignTests : IDisposable
{
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Every_dungeon_can_be_played_in_turn_and_each_act_pays_once()
    {
        var player = _backend.Prepare(Prepared.Novice);
        var unlocked = new List<(int Dungeon, int Act)>();
        // Dungeons are played in order on one account, because each win opens the way to the next.
        // Energy is set again before each start so that it cannot run out on the way.
        for (var id = 1; id <= 504; id++)
        {
            player.SetEnergy(20);
            var plan = player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = id });
            var enemies = Assert.Single(plan.floor_list).enemies;
            // A plan has one floor with four enemies, the boss last.
            Assert.Equal([false, false, false, true], enemies.Select(enemy => enemy.is_boss));
            Assert.Equal(18, plan.drop_equipment_rarity_percentage.Count);
            Assert.Equal(100, plan.drop_equipment_rarity_percentage.Sum(it => it.percentage));
            // The last row of the chest types carries the running total, which has to reach 100.
            Assert.Equal(100, plan.dungeon_chest_type_list[^1].total_percentage);

            player.PlayFight();
            var reply = player.Post<DungeonFinishedModel>(
                "dungeonfinished.php", new DungeonFinishedPostModel { id_dungeon = id, id_status = 1 });
            // Notes at which dungeon an act reward came and which act it unlocked, so a missing,
            // early or doubled reward changes the list.
            unlocked.AddRange(reply.act_finish_reward_list.Select(reward => (id, reward.unlocked_act.id)));
        }

        int[] actEnds = [8, 24, 48, 80, 120, 168, 216, 264, 312, 360, 408, 456, 504];
        // The index is shifted by two because the end of act 1 unlocks act 2: the pairs run (8,
        // 2), (24, 3) and so on to (504, 14).
        Assert.Equal(actEnds.Select((dungeon, index) => (dungeon, index + 2)), unlocked);
        // Winning the last dungeon again pays no second act reward.
        Assert.Empty(player.Play(504).act_finish_reward_list);
        Assert.Equal(13, player.Post<GetActListModel>("get_act_list.php").act_list.Count(act => act.unlocked));
        Assert.Equal("The Gate of Yomi", player.Login().last_campaign_info.act_name);
    }

    [Fact]
    public void The_act_list_ends_with_one_locked_act()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        var acts = player.Post<GetActListModel>("get_act_list.php").act_list;

        // Totals are three stars a dungeon: acts 1 to 3 have 8, 16 and 24 dungeons, hence 24, 48
        // and 72.
        Assert.Equal(
            [(true, 24, 24, 1), (true, 0, 48, 0), (false, 0, 72, 0)],
            acts.Select(act => (act.unlocked, act.total_user_stars, act.total_stars, act.chapter_completed_count)));
        // The three chests of act 2 stand at thirds of its 48 stars.
        Assert.Equal([16, 32, 48], acts[1].act_saya_rewards_list.Select(chest => (int)chest.min_num_stars));
        Assert.Equal(
            [2, 3], player.Post<ChapterListModel>("get_chapter_list.php", new { act_id = 2 }).chapter_list.Select(row => row.id));
        player.Refused("get_chapter_list.php", new { act_id = 3 });
    }

    [Fact]
    public void Chests_need_their_stars_and_open_once()
    {
        var player = _backend.Prepare(Prepared.Novice);
        var (chapter, starChest) = (new { chapter_id = 1 }, new { act_id = 1, num_order = 3 });
        // Wins all but the last of act 1's eight dungeons, so the finish of dungeon 8 alone
        // decides whether the chests open.
        player.Edit(account => account.WinThrough(7));
        player.Play(8, status: 2);
        player.Refused("reclaim_chapter_chest.php", chapter);
        player.Refused("reclaim_act_saya_rewards.php", starChest);
        Assert.Equal(10, player.Count(Goods.SayaCoin, kind: 1));

        Assert.Equal(1, Assert.Single(player.Play(8).user_data.chapter_with_chest_unreclaimed_list).chapter_id);
        var chest = player.Post<ReclaimChapterChestModel>("reclaim_chapter_chest.php", chapter);
        player.Post<ReclaimActSayaRewardsModel>("reclaim_act_saya_rewards.php", starChest);
        Assert.Equal((3, 0), (chest.equipment_looted.Count, chest.user_data.chapter_with_chest_unreclaimed_list.Count));
        Assert.Equal(10, player.Count(Goods.SayaCoin, kind: 2));
        player.Refused("reclaim_chapter_chest.php", chapter);
        player.Refused("reclaim_act_saya_rewards.php", starChest);
    }

    /// <summary>
    /// The rows fit 1.52 mons a minute and a fragment each half hour, both rounded down: 1.9
    /// minutes count as 1 and pay 1; 100 pay 152 and 3; 5000 are capped at 720 and pay 1094 and 24.
    /// </summary>
    [Theory]
    [InlineData(1.9, 1, 0)]
    [InlineData(100, 152, 3)]
    [InlineData(5000, 1094, 24)]
    public void The_idle_chest_pays_whole_minutes_for_up_to_twelve_hours(double minutes, int mons, int fragments)
    {
        var player = _backend.Prepare();
        _backend.Clock.Advance(TimeSpan.FromMinutes(minutes));
        var reply = player.Post<ReclaimIdleChestModel>("reclaim_idle_chest.php");

        // The prepared player starts with 500 mons, so the balance shows that the reward was paid
        // once.
        Assert.Equal(
            (mons, 500 + mons, fragments), (reply.reward_mons, reply.user_data.mons, reply.inventory_gem_forge[0].quantity));
        // The clock has not moved since the claim, so there is no whole minute to pay.
        player.Refused("reclaim_idle_chest.php");
    }
}
