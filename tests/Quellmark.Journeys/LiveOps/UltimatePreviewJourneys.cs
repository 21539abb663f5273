using Quellmark.Server;
using Quellmark.Server.DailyGifts;

namespace Quellmark.Journeys;

/// <summary>Watching a demon's ultimate before choosing him lends him to the samurai for the showing alone.</summary>
public sealed class UltimatePreviewJourneys
{
    /// <summary>
    /// A Google Play Games player puts the game down as the pick-a-demon card's showing begins and comes back after a long
    /// time away, which takes him to the title and, still signed in, on to the lobby before the ultimate has ended: the
    /// armory shows the demon he wears, where it showed the demon of the showing as worn, and his next fight took that
    /// demon along, though the server lent him none.
    /// </summary>
    [Journey("ultimate-preview-cut-short-by-a-long-absence")]
    public void A_showing_cut_short_by_a_long_absence_leaves_the_worn_demon_as_it_was()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        AwayJourneys.SignInWithGoogle(game);
        game.CloseOffers();
        game.Account.Edit(account => account.Get<DemonPick>().DaysPaid = 0);
        game.RestartInLobby();
        var worn = game.Account.Get<DemonRoster>().Equipped;
        game.WaitFor("PickDemon_Preview");
        game.Tap("PickDemon_Preview");

        // Put down in the moment between the tap and the showing's scene.
        game.Tick(2);
        game.Minimise(AppController.LongAbsence + TimeSpan.FromMinutes(5));
        game.WaitUntil(() => game.Scene == GameScenes.Login, what: "the title after the long absence");
        game.WaitForScene(GameScenes.Lobby);
        game.CloseOffers();
        game.Tap("Armory");
        game.WaitFor("DemonSlot");
        Assert.False(game.Sees("DemonSlot > Suzaku"), "The armory shows the demon of the showing as worn.");
        Assert.Equal(worn, DataManager.instance.loginModel.oni_equipped.id);
    }
}
