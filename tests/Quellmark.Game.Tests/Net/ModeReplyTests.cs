/*
 * Plays chosen server replies to game calls and checks what each one leaves in the player's data,
 * the raised events and the error. Every test sends its call through `_net.Ask`, which takes the
 * call and the reply to give it, then reads the state that `_net` holds. The two theories look
 * their call up by name in one table, while the facts make theirs directly.
 */
namespace Quellmark.Game.Tests.Net;

public sealed class ModeReplyTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, so the theories pass a key and find the call here. A
    /// key missing from this table fails its case with a lookup exception.
    /// </summary>
    private static readonly Dictionary<string, Action<ServerController>> Operations = new()
    {
        ["improve a demon"] = server => server.ImproveOni(1, 2, 0),
        ["raid status"] = server => server.GetRaidBossStatus(1),
        ["cursed dungeon"] = server => server.GetCursedDungeon(0, 1),
        ["new cursed dungeon"] = server => server.GetCurDungeon(),
        ["gem dungeons"] = server => server.GetGemDungeon(),
        ["surrender"] = server => server.SurrenderClanRaidBoss(1),
        ["demon boss"] = server => server.StartDemonBoss(1, 1),
        ["raid room"] = server => server.StartFightClanRaidBossRoom(1, 1),
        ["raid help"] = server => server.AskForHelpClanRaidBossRoom(new()),
        ["close an island"] = server => server.CloseClanRaidBossIsland(1),
        ["rift"] = server => server.FinishRift(new()),
    };

    /// <summary>
    /// xUnit builds the class anew for each case, so requests, events and player data recorded here
    /// start fresh every time.
    /// </summary>
    private readonly Connection _net = new();

    public void Dispose() => _net.Dispose();

    [Theory]
    [InlineData("improve a demon", "ImproveOniWS")]
    [InlineData("raid status", "GetRaidBossStatusWS")]
    [InlineData("cursed dungeon", "GetCursedDungeonWS")]
    [InlineData("new cursed dungeon", "GetCurDungeonWS")]
    [InlineData("gem dungeons", "GetDungeonGemWS")]
    [InlineData("surrender", "SurrenderRaidBossWS")]
    public void A_reply_without_a_player_only_fails(string operation, string success)
    {
        // Watched before asking, and only for success, so an empty list means that success was not
        // announced.
        _net.Watch(new EventName(success));

        // The 5 and the true are there to be seen if they leak: the last assertion wants 0 and
        // false, so nothing was copied from this reply.
        _net.Ask(Operations[operation], """{"user_data":{"mons":5},"has_cur_dungeon_session":true}""");

        Assert.Empty(_net.Events);
        Assert.NotNull(_net.Error);
        Assert.Equal((0, false), (_net.Data.loginModel.mons, _net.Data.loginModel.has_cur_dungeon_session));
    }

    /// <summary>
    /// `identities` counts the distinct request ids over two equal calls: 2 when the second goes
    /// out as a new request, 1 when it repeats the first one's id.
    /// </summary>
    [Theory]
    [InlineData("demon boss", "StartDemonBoss", 2)]
    [InlineData("raid room", "StartRaidBossWS", 2)]
    [InlineData("raid help", "AskForHelpClanRaidBossRoomWS", 1)]
    [InlineData("close an island", "CloseClanRaidBossIslandWS", 1)]
    [InlineData("rift", null, 1)]
    public void A_refusal_code_is_an_answer_that_changes_nothing(string operation, string? announcement, int identities)
    {
        const string refusal = """{"error_code":5,"user_data":{"email":"a","mons":5}}""";
        // This first call is needed to fill `Latest`, which names the events to watch. Its own
        // events go unwatched, yet its request counts among the two heard.
        _net.Ask(Operations[operation], refusal);
        _net.Watch(_net.Server.Latest!.Kind.Success, _net.Server.Latest.Kind.Failure);

        _net.Ask(Operations[operation], refusal);

        // Success and failure are both watched, so a single expected name also rules out the
        // other, and null expects neither.
        Assert.Equal(announcement is null ? [] : [announcement], _net.Events);
        Assert.Equal((2, identities), (_net.Peer.Heard.Count, _net.Peer.Heard.DistinctBy(sent => sent.Identity).Count()));
        Assert.Equal(0, _net.Data.loginModel.mons);
        Assert.False(_net.IsWaiting);
    }

    [Fact]
    public void Only_opened_islands_enter_the_players_lists()
    {
        // The first island has no session and must be left out; the second has one. Its supplies
        // of 40 come from the session, its corruption level of 3 from the island itself.
        var reply = new GetRaidBossIslandModel
        {
            user_data = Connection.GoodPlayer,
            raid_boss_island_list = [new(), new() { corruption_level = 3, session = new() { id = 12, supplies = 40 } }],
        };

        _net.Ask(server => server.GetRaidBossIslandList(), reply);

        Assert.Equal(40u, Assert.Single(_net.Data.loginModel.clan_raid_boss_island_list).supplies);
        Assert.Equal(3u, Assert.Single(_net.Data.loginModel.raid_boss_island_for_login).corruption_level);
    }

    [Fact]
    public void An_idle_claim_brings_its_equipment_into_the_inventory()
    {
        var reply = new ReclaimCurDungeonIdleModel
        {
            user_data = Connection.GoodPlayer,
            equipment_looted_by_cur_dungeon_chest = [Samples.Weapon(7)],
        };

        _net.Ask(server => server.ReclaimCurDungeonIdle(1), reply);

        Assert.True(Assert.Single(AppController.instance._Inventory).IsNew);
    }

    [Fact]
    public void A_summon_keeps_the_demon_list_from_before_it_for_the_reveal()
    {
        // Level 1 is held before the summon and the reply brings level 2, so the kept list must
        // still say 1 while the current one says 2.
        _net.Data.gom = new() { oni_list = [new() { id = 1, ulti_level = 1 }] };
        var reply = new BuyProductOniWithTicketsModel { oni_list = [new() { id = 1, ulti_level = 2 }], final_loot = [new()] };

        _net.Ask(server => server.BuyProductOniWithTickets(0, 1, 1), reply);

        Assert.Equal((1, 2), (_net.Data.oni_list_original[0].ulti_level, _net.Data.gom.oni_list[0].ulti_level));
        Assert.Single(_net.Data.bpom.final_loot);
        // Separate objects, so a change to the current demon cannot show in the summon's result.
        Assert.NotSame(_net.Data.gom.oni_list[0], _net.Data.bpom.oni_list[0]);
    }
}
