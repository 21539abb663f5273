using Quellmark.Protocol.Rules;
using Quellmark.Server.Dojo;

namespace Quellmark.Journeys.Modes;

/// <summary>The game day's turn met in the lobby: the dojo's fights of the day start again from none.</summary>
public sealed class DojoDayTurnJourneys
{
    private const string DayFights = "DojoRivalList > DojoDailyFights";

    /// <summary>
    /// The dojo shows the day's fights as the server counts them once the day has turned: opened again in the same lobby
    /// after the turn, it showed the list of its first visit, and left open across the turn it went on showing it, so the
    /// fights of yesterday stood as today's and a day's reward already taken.
    /// </summary>
    [Journey("dojo-day-turn")]
    public void The_dojo_shows_the_days_fights_of_the_new_day_reopened_or_left_open_across_its_turn()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        FoughtToday(game, 3);
        DojoJourneys.OpenDojo(game);
        game.WaitFor($"{DayFights} > 3/5");
        game.Tap("NewDojoPVPScreen > Back");

        // Fought twice on another device on the new day, while this one stood on the play screen.
        TurnTheDay(game);
        FoughtToday(game, 2);
        game.Tap("PlayScreenController > Dojo");
        game.WaitFor($"{DayFights} > 2/5");

        TurnTheDay(game);
        game.WaitFor($"{DayFights} > 0/5");
        game.Shot("dojo-day-turned");
    }

    /// <summary>
    /// A duel whose start is answered on the next day is turned back as its curtain opens, and the lobby that it leaves for
    /// signs in afresh for the new day under the loading cover: the cover came down with the curtain, and the lobby stood
    /// bare while it signed in, nothing of the player read yet, under the word that the duel came too late.
    /// </summary>
    [Journey("dojo-start-answered-the-next-day")]
    public void A_duel_answered_the_next_day_leaves_for_a_lobby_that_signs_in_under_its_cover()
    {
        var answered = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran, DojoJourneys.Ahead);
        game.Network = server => new HeldReply(server, "start_dojo_fight.php", answered.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        DojoJourneys.OpenDojo(game);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitUntil(() => game.Backend.Requests.Exists(request => request.Endpoint == "start_dojo_fight.php"), what: "the start");
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        answered.SetResult();
        game.World.SetPaused(false);

        game.WaitForScene(GameScenes.Lobby, seconds: 60);
        game.WaitUntil(() =>
        {
            var stands = game.Sees("NewDojoPVPScreen");
            Assert.True(stands || game.IsLoading, "The lobby stood bare while it signed in again.");
            return stands;
        }, seconds: 60, what: "the dojo back");
        ReadTheTooLateNotice(game);
        game.WaitFor("DojoRival0");
        Assert.True(game.CanTap("DojoRival0"), "The dojo did not stand after the late duel.");
    }

    /// <summary>
    /// The day check may see the new day during the duel, and the lobby then signs in afresh, its greetings of the day
    /// queued before the notice; or only in the lobby, before the duel or back from it, where the day's popup tells it,
    /// after the notice once the lobby stands again.
    /// </summary>
    private static void ReadTheTooLateNotice(GameSession game)
    {
        while (Array.Find(NewDayGreetings, game.CanTap) is { } close)
        {
            game.Tap(close);
        }

        game.WaitFor("NoticePopup > Dojo_StartTooLate");
        game.Tap("Kit_Ok");
        game.Wait(DayCheckSeconds);
        if (game.CanTap("ChangeDayPopup > Close"))
        {
            game.Tap("ChangeDayPopup > Close");
        }
    }

    /// <summary>Longer than the lobby's wait between two looks at the day.</summary>
    private const float DayCheckSeconds = 6;

    private static readonly string[] NewDayGreetings = ["FirstPurchaseController > Close", "InitialOfferIAP > Close", "SayaShopPopup > Close", "ChangeDayPopup > Close"];

    private static void FoughtToday(GameSession game, int fights) => game.Account.Edit(account =>
    {
        var standing = account.Get<DojoStanding>();
        (standing.Day, standing.FightsToday) = (GameCalendar.DayOf(account.Now), fights);
    });

    private static void TurnTheDay(GameSession game)
    {
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.Tap("ChangeDayPopup > Close");
    }
}
