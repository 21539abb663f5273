namespace Quellmark.Journeys;

/// <summary>Red dots that lead somewhere: each lit dot of a tab shows again on the page or tab where its cause waits.</summary>
public sealed class RedDotJourneys
{
    private const string DemonStore = "DemonShopController";
    private const uint GiftTicket = 1;

    /// <summary>
    /// The market's dot for the season's gift ticket shows on the demon boss store's tab as well, where it once stood on no
    /// tab at all, and both go out once the gift is taken.
    /// </summary>
    [Journey("market-dot-leads-to-the-gift")]
    public void The_markets_dot_for_the_seasons_gift_shows_on_its_tab_and_goes_once_it_is_taken()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Assert.True(DotOf(game, "Footer > Market"), "the market's dot");
        game.TapAndSettle("Footer > Market");
        game.Wait(0.6f);
        Assert.True(DotOf(game, "DemonTab"), "the dot of the demon boss store's tab");

        game.TapAndSettle("DemonTab");
        game.WaitFor("GeneralStore");
        game.TapAndSettle("GeneralStore");
        game.AskToBuy(DemonStore, GiftTicket);
        game.Tap("ConfirmBuy");
        game.WaitFor("CloseReward");
        game.Tap("CloseReward");
        game.Wait(1);

        Assert.False(DotOf(game, "DemonTab"), "the tab's dot once the gift is taken");
        Assert.Equal(DataManager.instance.loginModel.has_goro_order_to_claim, DotOf(game, "Footer > Market"));
    }

    /// <summary>The shop's Offers tab puts its dot out once its page of bundles has been seen, while the shop stands.</summary>
    [Journey("offers-dot-goes-once-seen")]
    public void The_offers_tabs_dot_goes_once_both_its_pages_are_seen()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Magatama > Plus");
        Assert.True(OffersTabDot(game), "the Offers tab's dot for the bundles of the day");
        game.TapAndSettle("NewPurchase_Footer_1");
        game.TapAndSettle("BundleIcon");
        game.Wait(0.5f);
        game.TapAndSettle("SpecialOffersIcon");
        game.Wait(0.5f);
        Assert.False(OffersTabDot(game), "the Offers tab's dot once both its pages were seen");
    }

    private static bool OffersTabDot(GameSession game)
    {
        IconPurchaseFooter? Tab() => game.World.SceneRoot.AllInChildren<IconPurchaseFooter>()
            .FirstOrDefault(each => each._type == IconFooterNewPurchase.SpecialOffers);
        game.WaitUntil(() => Tab() is not null, what: "the shop's Offers tab");
        return Tab()!.Root.Find("RedDot") is Widget { ActiveInHierarchy: true };
    }

    private static bool DotOf(GameSession game, string what) => game.WaitFor(what).Find("RedDot") is Widget { ActiveInHierarchy: true };
}
