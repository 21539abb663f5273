/*
 * Checks how replies about the daily events reach the holders and which events they raise. The
 * constructor subscribes to success and failure names alike, so each test can compare the whole of
 * Connection.Events with what it expects. Loads are told apart by DataManager.EventWS, which must
 * be set before the request goes out, while finishes and starts are judged by the events and popup
 * that follow.
 */
namespace Quellmark.Game.Tests.Net;

/// <summary>The daily boss, the barrel event and the ink dungeon: one load for the three, and each its own finish.</summary>
public sealed class DailyEventReplyTests : IDisposable
{
    private readonly Connection _net = new();

    public DailyEventReplyTests() =>
        _net.Watch(GameEvents.GetEventsWS, GameEvents.GetEventBarrelsWS, GameEvents.GetEventInkDungeonWS, DailyEventRequests.GetEvents.Failure, DailyEventRequests.FinishEventDemonBoss.Failure,
            GameEvents.FinishDemonBossWS, DailyEventRequests.FinishEventDungeonInk.Failure, GameEvents.DungeonFinishedWS, DailyEventRequests.StartEventDungeonInk.Failure);

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Screen 3 has no event of its own, so its load is silent yet still fills the counters. Only
    /// the row with a reset of 1 is expected to make the player wait.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "GetEventsWS", false)]
    [InlineData(1, 0, "GetEventBarrelsWS", false)]
    [InlineData(2, 1, "GetEventInkDungeonWS", true)]
    [InlineData(3, 0, null, false)]
    public void A_load_announces_the_screen_that_asked_and_mirrors_the_counters(int screen, int reset, string? heard, bool waits)
    {
        _net.Data.EventWS = screen;
        var reply = new GetEventsModel
        {
            user_data = Connection.GoodPlayer,
            event_barrel = new() { fight_count = 2, cooldown_last_fight_timestamp = "noon" },
            event_dungeon_ink = new() { resets_cooldown_count = 1 },
        };
        // The first request is left unanswered so that the waiting state can be read while it is
        // still out; a second, identical request then gets the reply.
        _net.Peer.Answer = Peer.Silence;

        _net.Server.GetEvents(reset_event_dungeon_ink_fights: reset);
        _net.Wait();
        var waited = _net.IsBlocked || _net.IsOverlayShown;
        _net.Ask(server => server.GetEvents(reset_event_dungeon_ink_fights: reset), reply);

        var mirror = _net.Data.loginModel.event_daily_user_info;
        Assert.Equal(heard is null ? [] : [heard], _net.Events);
        Assert.Equal(waits, waited);
        Assert.Equal(2, _net.Data.gem!.event_barrel.fight_count);
        Assert.Equal((2u, "noon", 1u), (mirror.event_barrel.fight_count, mirror.event_barrel.cooldown_last_fight_timestamp,
            mirror.event_dungeon_ink.resets_cooldown_count));
    }

    /// <summary>
    /// The reply names a player but no enemies, which counts as a failure. Both tries announce it,
    /// and the server hears one identity for them.
    /// </summary>
    [Fact]
    public void An_ink_dungeon_without_enemies_fails_under_its_own_code_with_one_identity()
    {
        _net.Ask(server => server.StartEventDungeonInk(1, 2), new StartEventDungeonInkModel { user_data = Connection.GoodPlayer });

        Assert.Equal(["StartEventDungeonInkErrorWS", "StartEventDungeonInkErrorWS"], _net.Events);
        Assert.Single(_net.Peer.Heard.DistinctBy(sent => sent.Identity));
        Assert.Equal($"Error 1001 {Loc.Text("Connection_Text")}", _net.Error);
    }

    [Theory]
    [InlineData("boss", "FinishEventDemonBossWS", "FinishDemonBossWS")]
    [InlineData("ink", "FinishEventDungeonInkWS", "DungeonFinishedWS")]
    public void A_finish_fails_under_a_name_that_reads_like_success(string mode, string failure, string success)
    {
        Action<ServerController> finish = mode == "boss"
            ? server => server.FinishEventDemonBoss(new())
            : server => server.FinishEventDungeonInk(new());

        // A UserReply without user_data is refused, and the failure is raised once for each of the
        // two tries.
        _net.Ask(finish, new UserReply());
        Assert.Equal([failure, failure], _net.Events);

        // Without clearing, the two failures would still stand in front of the single success
        // expected next.
        _net.Events.Clear();
        _net.Ask(finish, Connection.GoodReply);
        Assert.Equal([success], _net.Events);
    }
}
