using Quellmark.Server;
using Quellmark.Server.Cursed;

namespace Quellmark.Journeys.Modes;

/// <summary>The cursed dungeon's expedition, which the server walks while the game is closed.</summary>
public sealed class CursedIdleJourneys
{
    private const string Claim = "reclaim_cursed_dungeon_idle.php";

    private static GameSession Explorer()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<CursedRun>().BestFloor = 12);
        game.Account.SetCount(Goods.Omamoris, 5);
        return game;
    }

    /// <summary>The lobby's notice of the expedition leads to the cursed dungeon's floors.</summary>
    private static void OpenCursedDungeon(GameSession game, string notice)
    {
        game.Tap(notice);
        game.WaitFor("Floor1");
    }

    [Journey("cursed-expedition")]
    public void AnExpeditionSentBeforeClosingTheGameIsBackHoursLaterAndIsPaidOnceThoughAReplyIsLost()
    {
        using var game = Explorer();
        OpenCursedDungeon(game, "NotificationLobby_IDLECursedReady");
        game.Tap("Idle");
        game.Tap("IdleStart");
        game.WaitFor("IdleTimer");
        Assert.Equal(0, game.Account.Count(Goods.Omamoris));
        Assert.True(game.Account.Get<CursedRun>().Idle!.IsFighting(game.Backend.Clock.GetUtcNow().UtcDateTime));

        // Hours later the walk is over: the screen opens on the expedition, which only waits to be taken home.
        game.RestartInLobby(TimeSpan.FromMinutes(10));
        game.WaitFor("NotificationLobby_IDLECursedOut");
        game.RestartInLobby(TimeSpan.FromHours(3));
        OpenCursedDungeon(game, "NotificationLobby_IDLECursed");
        game.WaitFor("IdleClaim");
        var haul = game.Account.Get<CursedRun>().Idle!;
        var (mons, essence) = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence));
        var pieces = game.Account.Get<Inventory>().Pieces.Count;

        var lost = false;
        game.Backend.DropsReply = endpoint => endpoint.StartsWith(Claim, StringComparison.Ordinal) && !lost && (lost = true);
        game.Tap("IdleClaim");
        game.WaitFor("Reward_Continue");
        Assert.True(lost);
        Assert.Equal(mons + (long)haul.Mons, game.Account.Count(Goods.Mons));
        Assert.Equal(essence + (long)haul.Essence, game.Account.Count(Goods.Essence));
        Assert.Equal(pieces + haul.Pieces.Count, game.Account.Get<Inventory>().Pieces.Count);
        Assert.Equal(game.Account.Count(Goods.Mons), (long)DataManager.instance.loginModel.mons);
        Assert.Null(game.Account.Get<CursedRun>().Idle);

        // The day's run is taken: the notice is gone until the next day.
        game.TapAndSettle("Reward_Continue");
        game.RestartInLobby(TimeSpan.FromMinutes(5));
        Assert.False(game.Sees("NotificationLobby_IDLECursedReady") || game.Sees("NotificationLobby_IDLECursed"));
        Assert.Equal(mons + (long)haul.Mons, game.Account.Count(Goods.Mons));
    }
}
