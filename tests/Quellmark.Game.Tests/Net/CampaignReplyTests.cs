/*
 * Checks what the client does with the replies to finished, auto-resolved and started dungeons.
 * Each test puts the state before the run into the shared data and Database, sends one request
 * through Ask with a prepared reply, and reads the shared state or the recorded request
 * afterwards. The earlier status has to be in place before the call, since new stars and first
 * clears are worked out from the difference.
 */
namespace Quellmark.Game.Tests.Net;

public sealed class CampaignReplyTests : IDisposable
{
    /// <summary>
    /// A status of 4 counts as no stars, though it is the largest number used here, so statuses
    /// cannot simply be subtracted.
    /// </summary>
    private const int NotCleared = 4;

    private readonly Connection _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Only the gain counts: 1 to 3 adds two stars, 3 to 2 takes none away, and 4 to 1 adds one and
    /// completes the chapter. Dungeon 8 going from 0 to 2 adds stars but no chapter, so a first
    /// clear is told by status 4 and not by 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3, 2, 0)]
    [InlineData(3, 3, 2, 0, 0)]
    [InlineData(8, NotCleared, 1, 1, 1)]
    [InlineData(8, 0, 2, 2, 0)]
    [InlineData(8, NotCleared, NotCleared, 0, 0)]
    public void A_run_adds_its_new_stars_and_a_first_clear_of_a_chapter(int dungeon, int before, int after, int stars, int chapters)
    {
        var act = new ActModel { total_chapter_count = 5 };
        _net.Data.getActListModel = new() { act_list = [act] };
        Database.instance.dungeonModelTemp = new() { id = dungeon, id_status = before };

        _net.Ask(server => server.DungeonFinished(new() { id_dungeon = dungeon, id_status = after }), Connection.GoodReply);

        Assert.Equal((stars, chapters), (act.total_user_stars, act.chapter_completed_count));
    }

    [Theory]
    [InlineData(NotCleared, 1)]
    [InlineData(1, 0)]
    public void A_hard_chapter_counts_as_completed_only_once(int before, int chapters)
    {
        var act = new ActHardModel { total_chapter_count = 5 };
        _net.Data.getActHardListModel = new() { act_hard_list = [act] };
        // The flag starts true, so the last check shows that a finished hard run marks the
        // chapters to be read again, whether or not the chapter was new.
        _net.Data.GetChapterListHard = true;
        Database.instance.dungeonModel = new() { id_status = before };
        Database.instance.dungenTempHard = new() { id = 8, id_status = before };

        _net.Ask(server => server.DungeonHardFinished(new() { id_dungeon_hard = 8, id_status = 3 }), Connection.GoodReply);

        Assert.Equal(chapters, act.chapter_completed_count);
        Assert.False(_net.Data.GetChapterListHard);
    }

    [Fact]
    public void A_run_keeps_what_its_reply_paid_and_sorts_its_loot_from_the_acts_reward()
    {
        // The player's balance jumps from 100 to the reply's 777, but the run is credited with the
        // 40 that the reply names, not with the difference.
        _net.Data.loginModel.mons = 100;
        var reply = new DungeonFinishedModel
        {
            user_data = Connection.GoodPlayer,
            act_finish_reward_list = [new() { equipment_looted = [Samples.Weapon(1)] }],
            new_items_loot = new() { new_reward_equipment_loot = [Samples.Weapon(2)], reward_mons = 40 },
        };

        _net.Ask(server => server.DungeonFinished(new() { id_status = 1 }), reply);

        var items = AppController.instance;
        Assert.Equal((40, 777), (_net.Data.RunPaid.Mons, _net.Data.loginModel.mons));
        // Both pieces enter the inventory, the act's reward first, while the two drop lists keep
        // them apart.
        Assert.Equal([1, 2], items._Inventory.Select(piece => piece.ID));
        Assert.Equal(1, Assert.Single(items._DropedElementsReward).ID);
        Assert.Equal(2, Assert.Single(items._DropedElements).ID);
    }

    [Fact]
    public void An_auto_resolve_announces_the_great_demon_that_it_found()
    {
        var reply = new DungeonFinishedModel
        {
            user_data = Connection.GoodPlayer,
            demon_boss_dropped_list =
            [
                new() { id = 1, progress_list = [new()] },
                new() { id = 2, progress_list = [new()], is_great_demon = true, is_new = true },
            ],
        };

        _net.Ask(server => server.AutoResolve(3, 2), reply);

        Assert.Equal(2u, _net.Data._demonboss_datageneral?.id);
    }

    /// <summary>
    /// Both conditions are needed: dungeon 1 at step 9 and dungeon 2 at step 8 each send 0.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 1)]
    [InlineData(1, 9, 0)]
    [InlineData(2, 8, 0)]
    public void Only_the_first_dungeon_at_its_tutorial_step_is_asked_for_as_the_tutorial(int dungeon, int step, int isTutorial)
    {
        _net.Data.loginModel.last_tutorial_funnel.id = step;

        _net.Ask(server => server.Dungeon(dungeon), "{}");

        // The request id varies from call to call, so the pattern only requires that it is not
        // empty.
        Assert.Matches($"^id_user=42&token=s3cret&id_dungeon={dungeon}&id_request=[^&]+&is_tutorial={isTutorial}$", _net.Peer.Heard[0].Body);
        // An empty object is not accepted as a dungeon, so the request goes out three times in
        // all.
        Assert.Equal(3, _net.Peer.Heard.Count);
    }
}
