using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The packs on offer, bought by taps through the pretend store against the real server.</summary>
public sealed class PackJourneys
{
    private const int MostSlots = 12;
    private const string BuySpecialPack = "buy_product_special_pack.php";
    private const string BuyBundle = "buy_product_customizable_bundle_iap.php", BuyAltarPack = "buy_product_oni_iap.php";
    private const int RiceCakes = 2, RiceCakesMagatamas = 60;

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

    private static (long Magatamas, long Mons, long Essence, int Demons) Holdings(GameSession game) =>
        (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence),
            game.Account.Read(account => account.AllDemonRows().Count));

    private static string Receipt() => $"{StoreProducts.PretendReceipt}{Guid.NewGuid():N}";

    /// <summary>The server's refusal shows its reason with a way back, never a lost connection, and nothing is charged or granted.</summary>
    private static void RefusedWithAWayBack(GameSession game, (long, long, long, int) before)
    {
        game.WaitFor("RefusalBack");
        Assert.False(game.Sees("Connection_Retry"), "a refusal shown as a lost connection");
        Assert.False(game.Sees("CloseReward") || game.Sees("NextStep"), "a reward popup for a refused purchase");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        Assert.Equal(before, Holdings(game));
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
        ChooseEveryBundleSlot(game);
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

    /// <summary>
    /// Each pack is sold out by another device of the same account between the game's list and the player's tap: the
    /// bundle bought to its limit, the altar's special pack bought, the unique special pack bought. Each purchase is refused
    /// with its reason and a way back, nothing is charged or granted and no request is sent again; then a gift set bought
    /// elsewhere shows its own goods, and grants exactly them.
    /// </summary>
    [Journey("offers-packs-refused")]
    public void PacksSoldOutElsewhereAreRefusedAndTheNextPurchaseShowsItsOwnGoods()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Profile>().Providers.Add(Provider.Google));

        ChooseEveryBundleSlot(game);
        var card = game.World.SceneRoot.AllInChildren<BundleCustomizableElement>().First(each => BundleSlots.AllSelected(each._list_bundle_elements));
        var order = BundleSlots.Order(card._bundle, card._list_bundle_elements);
        for (var bought = card._bundle.current_purchase_times; bought < card._bundle.max_purchase_times; bought++)
        {
            order.purchase_token = Receipt();
            game.Account.Post<BuyProductCustomizableBundleIapModel>(BuyBundle, order);
        }

        var before = Holdings(game);
        game.Tap("BuyBundle");
        game.Tap("Store_Confirm");
        RefusedWithAWayBack(game, before);
        Assert.Single(game.Backend.Requests, sent => sent.Endpoint == BuyBundle);
        game.Tap("Back");

        game.OpenAltar();
        var pack = DataManager.instance.loginModel.in_app_purchase_list.product_altar_oni_iap_list.Single(row => row.id_product_altar_oni_iap_type == 0);
        game.Account.Post<BuyProductOniIapModel>(BuyAltarPack, new { id_product_altar_oni_iap = pack.id, pack.product_id, purchase_token = Receipt() });
        before = Holdings(game);
        game.Tap("Oni_PackOffer");
        game.Tap("BuySummonPack");
        game.Tap("Store_Confirm");
        RefusedWithAWayBack(game, before);
        game.Tap("SummonPackOffer > Close");
        game.WaitForGone("BuySummonPack");

        game.Tap("Footer > Home");
        game.Tap("MagatamaStore");
        game.Tap("OpenStoreMagatama");
        game.WaitFor("SpecialPackBanner");
        game.Wait(1);
        var unique = SpecialPacks()[0];
        Assert.True(unique.is_unique_purchase, "the first special pack is sold once");
        game.Account.Post<BuyProductSpecialPackModel>(
            BuySpecialPack, new { id_product_special_pack = unique.id, product_id = StoreProducts.IdOf(unique), purchase_token = Receipt() });
        before = Holdings(game);
        game.Tap("SpecialPackBanner");
        game.Tap("Store_Confirm");
        Assert.Equal(unique.id, DataManager.instance.BuyEspecialPackID);
        RefusedWithAWayBack(game, before);
        Assert.False(game.Sees("Continue"), "a loot screen for a refused pack");

        // The next purchase, a gift set of the shop, shows its own goods and grants exactly them.
        while (!game.CanTap("Footer > Home"))
        {
            game.TapAndSettle("Back");
        }

        game.Tap("Footer > Home");
        game.Tap("Magatama > Plus");
        game.TapAndSettle("NewPurchase_Footer_2");
        game.TapAndSettle("GiftTab1");
        var set = game.World.SceneRoot.AllInChildren<TemporalyGiftElement>().First(each => each._offer.ID == RiceCakes);
        game.Tap((Widget)set.Root.Find("GiftPrice")!);
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        Assert.Equal(RiceCakesMagatamas, Reward().Shown.Sum(good => good.Magatamas));
        Assert.Equal(before.Magatamas + RiceCakesMagatamas, game.Account.Count(Goods.Magatamas));
        game.CloseReward();
    }

    /// <summary>
    /// Each purchase popup or card was filled while its good still sold, and the catalogue has it sold out by the time of
    /// the tap, as after a purchase from another screen: the shop's bundle, a day's key offer and gift set of the temporary
    /// gifts, the altar's pack and the special pack. None is sent to the store; each says why and gives way.
    /// </summary>
    [Journey("offers-sold-out-under-their-popups")]
    public void APurchasePopupWhoseGoodSoldOutSinceItWasFilledSendsNothingToTheStore()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Profile>().Providers.Add(Provider.Google));
        var catalogue = DataManager.instance.loginModel.in_app_purchase_list;

        ChooseEveryBundleSlot(game);
        var card = game.World.SceneRoot.AllInChildren<BundleCustomizableElement>().First(each => BundleSlots.AllSelected(each._list_bundle_elements));
        var bundle = catalogue.product_customizable_bundle_iap_list.Last(row => row.id == card._bundle.id);
        bundle.current_purchase_times = bundle.max_purchase_times;
        SoldNothing(game, "BuyBundle", "the shop's bundle");
        Assert.True(game.Sees("SpecialOffer_SoldOut"), "the bundle's card shows it sold out");

        game.TapAndSettle("NewPurchase_Footer_2");
        var keys = game.World.SceneRoot.AllInChildren<TemporalyGiftElement>().First(each => !each._offer.ISFREE);
        game.Tap((Widget)keys.Root.Find("GiftPrice")!);
        var key = catalogue.product_zarurered_iap_list.Last(row => row.id == keys._offer.ID);
        key.current_purchase_times = key.max_purchase_times;
        SoldNothing(game, "ConfirmPurchase", "a day's key offer");

        game.TapAndSettle("GiftTab1");
        var daily = game.World.SceneRoot.AllInChildren<TemporalyGiftElement>().First(each => each._offer.ID == RiceCakes);
        game.Tap((Widget)daily.Root.Find("GiftPrice")!);
        var set = catalogue.product_gift_set_list.Last(row => row.id == RiceCakes);
        set.current_purchase_times = set.max_purchase_times;
        SoldNothing(game, "ConfirmPurchase", "a day's gift set");
        game.Tap("Back");

        game.OpenAltar();
        game.Tap("Oni_PackOffer");
        var pack = catalogue.product_altar_oni_iap_list.Single(row => row.id_product_altar_oni_iap_type == 0);
        pack.current_purchase_times = pack.max_purchase_times;
        SoldNothing(game, "BuySummonPack", "the altar's pack");

        game.Tap("Footer > Home");
        game.Tap("MagatamaStore");
        game.Tap("OpenStoreMagatama");
        game.WaitFor("SpecialPackBanner");
        game.Wait(1);
        catalogue.product_special_pack_list.RemoveAt(0);
        SoldNothing(game, "SpecialPackBanner", "the special pack bought once");
    }

    /// <summary>The tap asks nothing of the store: it says why, and the popup that could not sell has gone.</summary>
    private static void SoldNothing(GameSession game, string buy, string what)
    {
        game.Tap(buy);
        game.Wait(1);
        Assert.False(game.Sees("Store_Confirm"), $"the store asked to take money for {what}, which the catalogue has sold out");
        game.Shot(what.Replace(' ', '-').Replace("'", ""));
        game.WaitFor("NewPurchase_ConfirmPopUp_Warning");
        game.Tap("NewPurchase_ConfirmPopUp_Warning");
        game.WaitForGone("NewPurchase_ConfirmPopUp_Warning");
        Assert.False(buy == "ConfirmPurchase" && game.Sees(buy), $"the question for {what} left open");
    }

    /// <summary>From the lobby, the shop's first bundle with a choice made in each of its slots, up to its confirmation.</summary>
    private static void ChooseEveryBundleSlot(GameSession game)
    {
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
    }
}
