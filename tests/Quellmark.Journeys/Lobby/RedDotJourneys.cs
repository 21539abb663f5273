using Quellmark.Server.Quests;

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

    /// <summary>
    /// The quests' dot lights as a window of free energy opens and goes out as it closes unclaimed, with the home page's
    /// plaque of free energy, while the lobby stands: it waited for the next reply, dark under the plaque from noon, and lit
    /// after three over a board with nothing left to claim.
    /// </summary>
    [Journey("quests-dot-follows-the-energy-windows")]
    public void The_quests_dot_turns_with_the_windows_of_free_energy()
    {
        const int Noon = 12, Three = 15;
        foreach (var (hour, litBefore) in new[] { (Noon, false), (Three, true) })
        {
            using var game = GameSession.SignedIn(Prepared.Veteran);
            var tomorrow = game.Backend.Clock.GetUtcNow().Date.AddDays(1);
            game.Backend.Clock.SetUtcNow(new DateTimeOffset(tomorrow.AddHours(hour).AddSeconds(-20), TimeSpan.Zero));
            game.Account.Edit(NothingElseToClaim);
            game.Start().WaitForScene(GameScenes.Lobby);
            foreach (var lit in new[] { litBefore, !litBefore })
            {
                game.Wait(lit == litBefore ? 1 : 30);
                var context = $"{DataManager.UtcNow:HH:mm:ss}";
                Assert.Equal(lit, game.Sees("NotificationLobby_FreeEnergy"));
                Assert.True(lit == QuestsDot(game), $"The quests' dot at {context} is {(lit ? "dark" : "lit")}.");
            }
        }
    }

    /// <summary>The day's quests, the week's and the pass's all claimed, and the league's tickets taken.</summary>
    private static void NothingElseToClaim(Server.Account account)
    {
        account.Get<DailyExtras>().HasOmamoris = true;
        foreach (var group in new byte[] { QuestGroups.Daily, QuestGroups.Weekly, QuestGroups.BattlePass })
        {
            var period = QuestLog.Open(account, group);
            period.Points = 0;
            period.ClaimedQuests.UnionWith(QuestTable.Shared.Quests.Select(quest => (uint)quest.Id));
        }
    }

    private static bool QuestsDot(GameSession game) =>
        game.Shown.First(widget => widget.Name == "Quests").Find("RedDot") is Widget { ActiveInHierarchy: true };

    private static bool OffersTabDot(GameSession game)
    {
        IconPurchaseFooter? Tab() => game.World.SceneRoot.AllInChildren<IconPurchaseFooter>()
            .FirstOrDefault(each => each._type == IconFooterNewPurchase.SpecialOffers);
        game.WaitUntil(() => Tab() is not null, what: "the shop's Offers tab");
        return Tab()!.Root.Find("RedDot") is Widget { ActiveInHierarchy: true };
    }

    private static bool DotOf(GameSession game, string what) => game.WaitFor(what).Find("RedDot") is Widget { ActiveInHierarchy: true };
}
