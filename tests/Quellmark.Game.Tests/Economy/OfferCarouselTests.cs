using System.Globalization;

namespace Quellmark.Game.Tests.Economy;

/// <summary>The home page's offer buttons as their times run out, and its festivity banner.</summary>
public sealed class OfferCarouselTests
{
    private const float RefreshSeconds = 11;

    private static DataManager Data => DataManager.instance;

    private static bool HasButton(OfferScrollType kind) =>
        CanvasLobbyController.instance.Root.Descendants().Any(widget => widget.Get<OfferScrollElement>() is { } cell && cell.Kind == kind);

    /// <summary>
    /// The merchant's chest button asks for a rebuild when its time is up; the rebuild does not make it again, though the
    /// chest's remaining seconds from the login still stand.
    /// </summary>
    [Fact]
    public void An_expired_chest_button_is_not_made_again()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Data.loginModel.preview_chest_girl_temporal.temporal_remaining_seconds = 60;
        Data.TimeReference = DataManager.UtcNow.AddSeconds(60);
        CanvasLobbyController.instance._new_lobby.CheckAgainOffers();
        game.Wait(1);
        Assert.True(HasButton(OfferScrollType.TemporalChest));

        game.Backend.Clock.Advance(TimeSpan.FromMinutes(2));
        game.Wait(RefreshSeconds);

        Assert.False(HasButton(OfferScrollType.TemporalChest));
    }

    /// <summary>The merchant's chest button leads to the store that sells the timed chest, not to the market's newer chests.</summary>
    [Fact]
    public void The_chest_button_opens_the_store_of_timed_chests()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Data.loginModel.preview_chest_girl_temporal.temporal_remaining_seconds = 600;
        Data.TimeReference = DataManager.UtcNow.AddSeconds(600);
        CanvasLobbyController.instance._new_lobby.CheckAgainOffers();
        game.Wait(1);
        game.Tap("ChestOffer");
        game.WaitUntil(() => CanvasLobbyController.instance.Canvas<SayaShopController>().Root.ActiveSelf, what: "the older store open");
    }

    /// <summary>A timed offer's button whose offer has closed rebuilds the buttons without it.</summary>
    [Fact]
    public void A_timed_offers_button_goes_once_its_offer_closes()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var offer = OfferScrollElement.CountedOffer()!;
        offer.end_timestamp = DataManager.UtcNow.AddMinutes(1).ToString("s", CultureInfo.InvariantCulture);
        Data.loginModel.in_app_purchase_list.product_iap_temporal_list = [offer];
        CanvasLobbyController.instance._new_lobby.CheckAgainOffers();
        game.Wait(1);
        Assert.True(HasButton(OfferScrollType.OfferTemporal));

        game.Backend.Clock.Advance(TimeSpan.FromMinutes(2));
        game.Wait(RefreshSeconds);

        Assert.False(HasButton(OfferScrollType.OfferTemporal));
    }

    /// <summary>
    /// The banner shows the running festivity to a player of level 7 and above, counts down to its end, and once the end
    /// has passed with the festivity still listed it stays with its countdown empty.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(6, false)]
    public void The_festivity_banner_shows_from_level_seven_and_empties_its_countdown_at_the_end(int level, bool shown)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var player = Data.loginModel;
        player.level = level;
        player.current_event_festivity_list = [new() { id = 1, name = "Lantern night", end_timestamp = DataManager.UtcNow.AddHours(3).AddMinutes(5).ToString("s", CultureInfo.InvariantCulture) }];
        CanvasLobbyController.instance._new_lobby.CheckAgainOffers();
        game.Wait(1);
        var banner = CanvasLobbyController.instance._new_lobby.FestivityBanner;
        Assert.Equal(shown, banner.Root.ActiveInHierarchy);
        if (!shown)
        {
            return;
        }

        Assert.Equal(TimeTexts.Festivity(new TimeSpan(3, 4, 0)), banner.Countdown);
        game.Backend.Clock.Advance(TimeSpan.FromHours(4));
        game.Wait(1);
        Assert.True(banner.Root.ActiveInHierarchy);
        Assert.Equal("", banner.Countdown);
    }
}
