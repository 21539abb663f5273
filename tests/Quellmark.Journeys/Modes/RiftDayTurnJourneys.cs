using Quellmark.Server.Rift;

namespace Quellmark.Journeys.Modes;

/// <summary>The rift's tickets as the server counts them by the game day, shown across the day's turn.</summary>
public sealed class RiftDayTurnJourneys
{
    private const string Rift = "get_rift";

    /// <summary>
    /// A samurai of no tickets opens the rift ten seconds before the day's turn, and its reply, held on a slow line, comes
    /// after it; then, the page read again and left open, the next day turns under it. Each time the page shows the new
    /// day's tickets and its Play opens the way in: it showed the day before's none until the next reply, and Play did
    /// nothing.
    /// </summary>
    [Journey("rift-tickets-across-the-days-turn")]
    public void The_rift_shows_the_new_days_tickets_from_a_reply_written_before_the_turn_and_over_a_page_left_open()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, RiftJourneys.ReadyForTheRift);
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, Rift);
        game.Start().WaitForScene(GameScenes.Lobby);
        var perDay = RiftTable.Shared.TicketsPerDay;

        SpendTheTickets(game);
        ToTheTurn(game, TimeSpan.FromSeconds(10));
        line.IsHolding = true;
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitUntil(() => line.Held == 1);
        game.Backend.Clock.Advance(TimeSpan.FromSeconds(20));
        line.IsHolding = false;
        line.LetGo(newest: false);
        CloseTheDaysPopup(game);
        AssertTheWayIn(game, perDay, "from a reply written before the turn");

        SpendTheTickets(game);
        game.RestartInLobby();
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitFor("PlayRift");
        Assert.Equal(0, DataManager.instance.loginModel.rift_tickets);
        ToTheTurn(game, TimeSpan.FromSeconds(-10));
        CloseTheDaysPopup(game);
        AssertTheWayIn(game, perDay, "over a page left open");
    }

    /// <summary>
    /// A samurai of no tickets signs in some minutes before the day's turn and minimises the game over it; back, he closes
    /// the day's popup. The lobby counts the new day's tickets from the sign-in's own time, as the server gives them, the
    /// play screen's rift card with it: it kept the day before's none until the next reply. The game's ticket rule is the
    /// server's table.
    /// </summary>
    [Journey("rift-tickets-in-the-lobby-across-the-days-turn")]
    public void The_lobby_counts_the_new_days_tickets_over_a_game_minimised_across_the_turn()
    {
        var table = RiftTable.Shared;
        Assert.Equal((table.TicketCap, table.TicketsPerDay), (DataManager.RiftTicketCap, DataManager.RiftTicketsPerDay));
        using var game = GameSession.SignedIn(Prepared.Veteran, RiftJourneys.ReadyForTheRift);
        game.Start().WaitForScene(GameScenes.Lobby);
        SpendTheTickets(game);
        ToTheTurn(game, TimeSpan.FromMinutes(5));
        game.RestartInLobby();
        Assert.Equal(0, DataManager.instance.loginModel.rift_tickets);

        game.Minimise(TimeSpan.FromHours(4));
        CloseTheDaysPopup(game);
        game.WaitUntil(() => DataManager.instance.loginModel.rift_tickets == table.TicketsPerDay, what: "the new day's tickets in the lobby");
        game.Tap("NewLobbyScreen > Play");
        game.WaitFor($"Tickets: {table.TicketsPerDay}");
    }

    /// <summary>The server holds none from now on.</summary>
    private static void SpendTheTickets(GameSession game) =>
        game.Account.Edit(account => (account.Get<RiftProgress>().Tickets, account.Get<RiftProgress>().TicketDay) = (0, account.Today));

    /// <summary>Moves the server's clock on to so long before the next day's turn (after it, for a negative time).</summary>
    private static void ToTheTurn(GameSession game, TimeSpan before)
    {
        var now = game.Backend.Clock.GetUtcNow().UtcDateTime;
        game.Backend.Clock.Advance(GameCalendar.DayStart(now).AddDays(1) - before - now);
    }

    private static void CloseTheDaysPopup(GameSession game)
    {
        game.WaitFor("ChangeDay_Restart", seconds: 20);
        game.Tap("ChangeDayPopup > Close");
    }

    private static void AssertTheWayIn(GameSession game, int tickets, string how)
    {
        game.WaitUntil(() => DataManager.instance.loginModel.rift_tickets == tickets, what: $"the new day's tickets shown {how}");
        game.Tap("PlayRift");
        game.WaitFor("EnterDungeon_Play");
    }
}
