using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The game's copy of the server's clock, read from its replies, and what the player sees by it.</summary>
public sealed class ServerClockJourneys
{
    /// <summary>
    /// The sign-in's reply held up on the line while the game was minimised past the shop's timed offer's end and the day's
    /// turn, and let through on the return, the day's popup closed: the shop's page no longer offers it. Taken as written at
    /// its arrival, the reply set the game's clock as far behind as the game was away, and the card showed hours left on an
    /// offer whose purchase the server refused as ended.
    /// </summary>
    [Journey("clock-sign-in-held-over-a-minimise")]
    public void A_sign_in_held_up_over_a_minimise_sets_the_clock_no_later_than_the_server_could_have_written_it()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var ended = FirstOffer(game);
        var ends = DataManager.ParseDate(ended.end_timestamp);
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, "loginguest") { IsHolding = true };
        game.Restart();
        game.WaitUntil(() => line.Held == 1, what: "the sign-in's reply, held on the line");

        var now = game.Backend.Clock.GetUtcNow().UtcDateTime;
        var dayTurns = GameCalendar.DayStart(now).AddDays(1);
        game.Minimise((ends > dayTurns ? ends : dayTurns) - now + TimeSpan.FromMinutes(1));
        line.IsHolding = false;
        line.LetGo(newest: true);
        game.WaitFor("ChangeDay_Restart", seconds: 20);
        game.Tap("ChangeDayPopup > Close");
        game.WaitForScene(GameScenes.Lobby);
        game.CloseOffers();
        game.Tap("SayaShopPopup > Close");
        Assert.True(DataManager.instance.SignedInAt < ends, "the sign-in that the lobby stands on was not the one held up");

        game.Tap("Offer");
        game.WaitFor("Price");
        Assert.False(game.Sees(ended.name), $"the offer \"{ended.name}\" on sale past its end");
        Assert.DoesNotContain(NewSpecialOfferScreen.Listed(), offer => offer.id == ended.id);
    }

    /// <summary>
    /// A device a minute ahead of the server, minimised in the lobby across the day's turn, its clock set meanwhile to run
    /// three minutes behind: the day's popup closed, the energy gives its point back at the server's next mark, as the
    /// server does. Carried on by the device's clock alone, the game's copy of the server's ran four minutes behind, and the
    /// lobby showed a point short until the next reply.
    /// </summary>
    [Journey("clock-read-again-after-a-long-minimise")]
    public void After_a_long_minimise_the_servers_time_is_read_again_and_the_energy_follows_its_marks()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var start = game.Backend.Clock.GetUtcNow().UtcDateTime;
        var leaves = GameCalendar.DayStart(start).AddDays(1) - TimeSpan.FromMinutes(20);
        game.Backend.Clock.Advance((leaves > start ? leaves : leaves.AddDays(1)) - start);
        game.Account.Edit(account => (account.Get<Vitals>().Energy, account.Get<Vitals>().EnergyCountedAt) = (10, account.Now));
        game.DeviceAhead = TimeSpan.FromMinutes(1);
        game.Start().WaitForScene(GameScenes.Lobby);

        game.Minimise(TimeSpan.FromMinutes(30), -TimeSpan.FromMinutes(3));
        game.WaitFor("ChangeDay_Restart", seconds: 20);
        game.Tap("ChangeDayPopup > Close");
        game.Wait(1);

        var server = game.Backend.Clock.GetUtcNow().UtcDateTime;
        game.Backend.Clock.Advance(TimeSpan.FromSeconds(GameCalendar.SecondsToMark(server, GameCalendar.MinutesPerEnergy) + 2));
        game.Wait(1);
        var held = game.Account.Login().current_energy;
        Assert.True(held < DataManager.instance.loginModel.max_energy, "the energy filled up: no mark to see");
        Assert.Equal(held, DataManager.instance.loginModel.current_energy);
    }

    /// <summary>
    /// The sign-in's reply held up on the line for ten minutes while the game was minimised, the server's wait for the next
    /// energy video two minutes long: back in the lobby, the buy-energy popup offers the video, whose wait the server ended
    /// long since. Counted from the reply's arrival, the wait ran two minutes more, and the popup offered no video.
    /// </summary>
    [Journey("clock-sign-in-held-counts-its-waits-from-its-writing")]
    public void A_sign_in_held_up_over_a_minimise_counts_its_waits_from_when_the_server_wrote_it()
    {
        const int waitSeconds = 120;
        using var game = GameSession.SignedIn(Prepared.EndOfActOne).ClearOfMidnight(TimeSpan.FromMinutes(30));
        game.Account.Edit(account => account.Get<Videos>().NextEnergy = account.Now.AddSeconds(waitSeconds));
        game.Account.SetEnergy(0);
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, "loginguest") { IsHolding = true };
        game.Start();
        game.WaitUntil(() => line.Held == 1, what: "the sign-in's reply, held on the line");

        game.Minimise(TimeSpan.FromMinutes(10));
        line.IsHolding = false;
        line.LetGo(newest: true);
        game.WaitForScene(GameScenes.Lobby);
        game.Tap("Energy > Plus");
        game.WaitFor("BuyEnergy_Title");
        Assert.True(game.Sees("Popup_Rewarded_Video_Button"), "the energy video not offered, its wait over on the server");
    }

    /// <summary>
    /// The same over the day's turn, at which Saya's timed chest ended on the server: back in the lobby, the day's popup closed,
    /// the home page's carousel no longer offers the chest. Counted from the reply's arrival, its time ran on for as long as
    /// the reply had been held.
    /// </summary>
    [Journey("clock-sign-in-held-past-the-timed-chest")]
    public void A_sign_in_held_up_past_the_timed_chests_end_no_longer_offers_it()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var ends = DataManager.UtcNow.AddSeconds(DataManager.instance.loginModel.preview_chest_girl_temporal.temporal_remaining_seconds);
        Assert.Contains(OfferScrollType.TemporalChest, OfferScrollElement.Live());
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, "loginguest") { IsHolding = true };
        game.Restart();
        game.WaitUntil(() => line.Held == 1, what: "the sign-in's reply, held on the line");

        game.Minimise(ends - game.Backend.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(1));
        line.IsHolding = false;
        line.LetGo(newest: true);
        game.WaitFor("ChangeDay_Restart", seconds: 20);
        game.Tap("ChangeDayPopup > Close");
        game.WaitForScene(GameScenes.Lobby);
        if (OfferScrollElement.Live().Contains(OfferScrollType.TemporalChest))
        {
            throw game.Failure("Saya's timed chest still offered past its end");
        }
    }

    /// <summary>The first offer of the shop's page, as the page lists it.</summary>
    private static ProductIapTemporalModel FirstOffer(GameSession game)
    {
        game.Tap("Offer");
        game.WaitFor("Price");
        var offer = NewSpecialOfferScreen.Listed()[0];
        game.Escape();
        return offer;
    }
}
