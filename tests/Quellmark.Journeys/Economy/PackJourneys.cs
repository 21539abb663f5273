using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The packs on offer, bought by taps through the pretend store against the real server.</summary>
public sealed class PackJourneys
{
    private const int MostSlots = 12;
    private const string BuySpecialPack = "buy_product_special_pack.php";

    /// <summary>A purchase cancelled at the store charges nothing, grants nothing and leaves the button to be pressed again.</summary>
    private static void CancelAtTheStore(GameSession game, string buy)
    {
        var before = (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence));
        game.Tap(buy);
        game.Tap("Store_Cancel");
        game.Wait(1);
        Assert.Equal(before, (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence)));
        Assert.False(game.Sees("CloseReward") || game.Sees("NextStep"), "a reward popup for a cancelled purchase");
    }

    private static List<ProductSpecialPackModel> SpecialPacks() => [.. DataManager.instance.loginModel.in_app_purchase_list.product_special_pack_list];

    private static RewardVIPController Reward() =>
        PermanentCanvasController.instance.Root.Descendants().Select(widget => widget.Get<RewardVIPController>()).OfType<RewardVIPController>().First();

    /// <summary>
    /// Each purchase is first cancelled at the store, which charges and grants nothing. A player out of essence is
    /// offered a set of it at the anvil and buys it; a bundle with every slot chosen grants exactly the magatamas that its
    /// reward popup lists; the altar's pack on offer is bought, its demons summoned, and the altar offers it no more; a
    /// special pack of the magatama store's carousel, bought by an account linked to an outside sign-in, grants what its
    /// loot screen shows, and the next, whose reply is lost, is granted once by the request that was lost.
    /// </summary>
    [Journey("offers-packs")]
    public void AnEssenceSetABundleTheAltarsPackAndASpecialPackAreBoughtOnceEach()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.Get<Profile>().Providers.Add(Provider.Google);
            account.Spend(Goods.Essence, account.Count(Goods.Essence));
        });

        // Out of essence at the anvil, the player is offered a gift set of essence, and buys it.
        game.OpenSmithy();
        game.Hold("Pour", 1);
        game.WaitFor("BuyPersonalized");
        var essence = game.Account.Count(Goods.Essence);
        CancelAtTheStore(game, "BuyPersonalized");
        game.Wait(2);
        game.Tap("BuyPersonalized");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        var poured = Reward().Shown.Sum(good => good.Essence);
        Assert.True(poured > 0, "the essence set's essence is in the popup");
        Assert.Equal(essence + poured, game.Account.Count(Goods.Essence));
        game.CloseReward();
        while (!game.CanTap("Footer > Home"))
        {
            game.TapAndSettle("Back");
        }

        game.Tap("Footer > Home");
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_1");
        game.TapAndSettle("BundleIcon");
        game.Tap("Customize");
        game.WaitFor("BundleContinue");
        for (var slot = 0; slot < MostSlots; slot++)
        {
            game.Tap("BundleChoice");
            if (game.Sees("BundleConfirm"))
            {
                break;
            }

            game.Tap("BundleContinue");
        }

        game.Tap("BundleConfirm");
        var magatamas = game.Account.Count(Goods.Magatamas);
        CancelAtTheStore(game, "BuyBundle");
        game.Tap("BuyBundle");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        var shown = Reward().Shown.Sum(good => good.Magatamas);
        Assert.True(shown > 0, "the bundle's first slot, its magatamas, is in the popup");
        Assert.Equal(magatamas + shown, game.Account.Count(Goods.Magatamas));
        game.CloseReward();
        game.Tap("Back");

        game.OpenAltar();
        game.Tap("Oni_PackOffer");
        CancelAtTheStore(game, "BuySummonPack");
        game.Tap("BuySummonPack");
        game.Tap("Store_Confirm");
        game.WatchSummon();
        Assert.Equal(1, DataManager.instance.loginModel.in_app_purchase_list.product_altar_oni_iap_list
            .Single(pack => pack.id_product_altar_oni_iap_type == 0).current_purchase_times);
        Assert.False(game.Sees("Oni_PackOffer"));

        game.Tap("Footer > Home");
        game.Tap("MagatamaStore");
        game.Tap("OpenStoreMagatama");
        game.WaitFor("SpecialPackBanner");
        game.Wait(1);
        magatamas = game.Account.Count(Goods.Magatamas);
        var onSale = SpecialPacks();
        CancelAtTheStore(game, "SpecialPackBanner");
        game.Tap("SpecialPackBanner");
        game.Tap("Store_Confirm");
        game.WaitFor("Continue");
        var pack = onSale.Single(row => row.id == DataManager.instance.BuyEspecialPackID);
        Assert.True(!pack.is_unique_purchase || !SpecialPacks().Exists(row => row.id == pack.id), "a unique pack bought is listed no more");
        game.WaitFor($"+{pack.reward_magatamas}");
        Assert.Equal(magatamas + (long)pack.reward_magatamas, game.Account.Count(Goods.Magatamas));
        game.Tap("Continue");

        // The next pack's reply is lost: after a restart its goods have come once, with the request that was lost.
        game.Tap("MagatamaStore");
        game.Tap("OpenStoreMagatama");
        game.WaitFor("SpecialPackBanner");
        game.Wait(1);
        magatamas = game.Account.Count(Goods.Magatamas);
        onSale = SpecialPacks();
        game.Backend.DropsReply = endpoint => endpoint.StartsWith(BuySpecialPack, StringComparison.Ordinal);
        game.Tap("SpecialPackBanner");
        game.Tap("Store_Confirm");
        game.WaitFor("Connection_Retry", seconds: 40);
        var lost = onSale.Single(row => row.id == DataManager.instance.BuyEspecialPackID);
        game.Backend.DropsReply = _ => false;
        game.RestartInLobby();
        Assert.Equal(magatamas + (long)lost.reward_magatamas, game.Account.Count(Goods.Magatamas));
    }
}
