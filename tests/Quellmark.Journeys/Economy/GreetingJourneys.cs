using Quellmark.Server.DailyGifts;
using Quellmark.Server.Offers;

namespace Quellmark.Journeys;

/// <summary>The offers that a start greets the player with before the lobby.</summary>
public sealed class GreetingJourneys
{
    /// <summary>Longest that a greeting may take to go once the back key is pressed: its close, and no more.</summary>
    private const float QuickClose = 0.25f;

    /// <summary>How long a start's greetings are watched, a frame's step at a time, for one that comes over another.</summary>
    private const float Settle = 3, Step = 0.1f;

    private const string TimedOffersList = "TemporalIAP_List_Title";

    /// <summary>
    /// A start's greetings come one at a time, and each goes at once with a press of the back key, for a new player, for a
    /// veteran, and for a veteran on a day when two timed offers run, which come in the list of them: the lobby is then free.
    /// </summary>
    [Journey("offers-greetings-one-at-a-time")]
    public void AStartsGreetingsComeOneAtATimeAndEachGoesAtOnce()
    {
        foreach (var (kind, timedOffers) in new[] { (Prepared.Novice, 1), (Prepared.Veteran, 1), (Prepared.Veteran, 2) })
        {
            using var game = GameSession.SignedIn(kind);
            while (TimedOffersRunning(game) < timedOffers)
            {
                game.Backend.Clock.Advance(TimeSpan.FromHours(12));
            }

            (game.ShowsInvitations, game.ReadsOffers) = (true, true);
            game.Start().WaitForScene(GameScenes.Lobby);
            game.Wait(1);
            List<string> seen = [];
            while (OpenDialogs(game) is [var first, ..] open)
            {
                Assert.True(open.Count == 1, $"{kind}: two popups at once, {string.Join(" and ", open)}");
                seen.Add(first);
                game.Shot($"greeting-{kind}-{timedOffers}-{seen.Count}");
                Assert.True(seen.Count <= 6, $"{kind}: greetings without end, {string.Join(", ", seen)}");
                game.Press(Key.Escape);
                game.Wait(QuickClose);
                Assert.False(OpenDialogs(game).Contains(first), $"{kind}: {first} stays after the back key");
                game.Wait(1);
            }

            if (!game.CanTap("Footer > Home"))
            {
                throw game.Failure($"{kind}: the lobby is not free after the greetings {string.Join(", ", seen)}");
            }
        }
    }

    /// <summary>
    /// The greeting that the lobby opens under the loading screen stands whole over it as it fades: it is what a tap in the
    /// middle of its sheet reaches, at every frame of the fade. The loading screen faded over it, and its logo showed through
    /// the greeting for the length of the fade.
    /// </summary>
    [Journey("greeting-over-the-fading-loading-screen")]
    public void A_greeting_stands_over_the_loading_screen_as_it_fades()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        (game.ShowsInvitations, game.ReadsOffers) = (true, true);
        game.Start().WaitUntil(() => game.Scene == GameScenes.Lobby && Fading(game) && game.Shown.OfType<PopupFrame>().Any(), seconds: 30, what: "a greeting as the loading screen fades");
        for (var frames = 0; Fading(game); frames++)
        {
            var greeting = game.Shown.OfType<PopupFrame>().Last();
            var hit = game.World.Ui.WidgetAt(greeting.Sheet.ToScreen(new Vector2(0.5f)));
            Assert.True(hit?.IsUnder(greeting) == true, $"frame {frames} of the fade: the loading screen stands over the greeting");
            game.Tick();
        }
    }

    /// <summary>
    /// A veteran whose chosen demon has a gift waiting today, on a day when two timed offers run: the start opens the chosen
    /// demon's screen with the day's gift, and the list of timed offers waits its turn behind it, coming once the screen is
    /// closed. The list opened by itself at once, over the demon's screen, and a tap on its offers bought over the gift.
    /// </summary>
    [Journey("offers-list-waits-for-the-chosen-demons-gift")]
    public void The_timed_offers_list_waits_for_the_chosen_demons_gift()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            (account.Get<DemonPick>().Choice, account.Get<DemonPick>().DaysPaid) = (1, 3);
            account.Get<OfferBook>().FirstPurchaseClaimed = true;
        });
        while (TimedOffersRunning(game) < 2)
        {
            game.Backend.Clock.Advance(TimeSpan.FromHours(12));
        }

        (game.ShowsInvitations, game.ReadsOffers) = (true, true);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.WaitFor("PickDemon_Continue");
        for (var waited = 0f; waited < Settle; waited += Step)
        {
            if (game.Sees(TimedOffersList) || !game.CanTap(nameof(PickYourDemonRewardScreen)))
            {
                throw game.Failure("The list of timed offers stands over the chosen demon's gift.");
            }

            game.Wait(Step);
        }

        game.Tap(nameof(PickYourDemonRewardScreen));
        game.WaitForGone("PickDemon_Continue");
        game.Tap("PickYourDemonScreen > Close");
        game.Wait(1);
        for (var greetings = 0; !game.Sees(TimedOffersList); greetings++)
        {
            if (greetings == 3 || OpenDialogs(game).Count != 1)
            {
                throw game.Failure($"The list of timed offers never came, one greeting at a time: {string.Join(", ", OpenDialogs(game))}");
            }

            game.Press(Key.Escape);
            game.Wait(1);
        }

        Assert.False(game.Sees("PickDemon_ComeBack"), "The chosen demon's screen stays under the list of timed offers.");
        Assert.Single(OpenDialogs(game));
    }

    private static bool Fading(GameSession game) => PermanentCanvasController.instance.LoadingScreen is { IsShown: true, IsRising: false, Covers: false };

    private static int TimedOffersRunning(GameSession game) =>
        game.Account.Login().in_app_purchase_list.product_iap_temporal_list.Count(offer =>
            offer.id != DataManager.InitialOfferId && offer.is_current_enabled && offer.current_purchase_times < offer.max_purchase_times);

    /// <summary>The popups that stand over the lobby, each by the view that it belongs to.</summary>
    private static List<string> OpenDialogs(GameSession game) =>
    [
        .. game.Shown.OfType<PopupFrame>()
            .Select(frame => frame.GetInParents<View>()?.GetType().Name ?? frame.Path)
            .Distinct(),
    ];
}
