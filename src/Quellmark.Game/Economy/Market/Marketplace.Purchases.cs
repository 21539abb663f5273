using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

// A purchase shows at once, before its reply; until then the other offers of its kind wait.
public sealed partial class Marketplace
{
    private const int CompareForSale = 2;

    private static readonly Dictionary<OfferKind, (EventName Reply, Action<ServerController, ElementMarket> Send)> Purchases = new()
    {
        [OfferKind.Material] = (GoroStoreRequests.BuyProductGoroStoreTenkaSanken.Success, (server, offer) => server.BuyProductGoroStoreTenkaSanken(offer.slot)),
        [OfferKind.Fragments] = (GoroStoreRequests.BuyProductGoroStoreGemForge.Success, (server, offer) => server.BuyProductGoroStoreGemForge(offer.slot)),
        [OfferKind.Potion] = (MerchantRequests.BuyPotion.Success, (server, offer) => server.BuyPotion((int)offer.id, offer.slot)),
        [OfferKind.Essence] = (MerchantRequests.BuyEssence.Success, (server, offer) => server.BuyEssence((int)offer.id, offer.slot)),
        [OfferKind.Omamori] = (MerchantRequests.BuyOmamoris.Success, (server, offer) => server.BuyOmamoris((int)offer.id, offer.slot)),
        [OfferKind.Equipment] = (GameEvents.BuyEndEquipmentWS, (server, offer) => server.BuyProductGoroStoreEquipment(offer._Element!.ID)),
    };

    /// <summary>The offer that awaits confirmation.</summary>
    private ElementMarket _chosen = new();

    /// <summary>Where the shelves stood before a purchase rebuilt them.</summary>
    private float? _scrolledTo;

    public static void CompareElement(ElementMarket offer, int position)
    {
        var canvas = PermanentCanvasController.instance;
        canvas.TempEl = offer._Element;
        canvas._compare.SetMarketData(position, offer.Price, offer.Coin == CoinType.Magatama);
        canvas.Compare(CompareForSale);
    }

    public void BuyObject(int pos)
    {
        if (Current?.Elements.ElementAtOrDefault(pos) is { } offer && (offer.Kind != OfferKind.Equipment || HasRoomOrWarn(1)))
        {
            _chosen = offer;
            PopUpRefs.instance.Open<ConfirmPopUp>().InitConfirmPopUp(offer, pos);
        }
    }

    public void ConfirmBuy()
    {
        var (offer, data) = (_chosen, DataManager.instance);
        var canPay = offer.Kind == OfferKind.Material ? offer.IsAffordable : offer.Coin.CoversOrWarn(offer.Price);
        if (!canPay || offer.Sold || data.ConectingBool)
        {
            return;
        }

        data.ConectingBool = true;
        if (!offer.LockedByWifi)
        {
            Purchases[offer.Kind].Send(ServerController.instance, offer);
            Settle(offer);
            EndBuy(offer);
            FlyHome(offer, Root.Position);
        }
    }

    private static void ClosePopUpBuy()
    {
        PopUpRefs.instance.Get<ConfirmPopUp>().SetActive(false);
        Service.SetActive(false);
    }

    private static void Settle(ElementMarket offer)
    {
        offer.Sold = true;
        if (offer.Kind == OfferKind.Omamori)
        {
            Account.magatamas -= offer.Price;
            Account.raid_tickets += offer.quantity;
        }
        else if (offer.Kind != OfferKind.Material)
        {
            Account.mons -= offer.Price;
            Account.essence += offer.Kind == OfferKind.Essence ? offer.quantity : 0;
        }
    }

    private static void FlyHome(ElementMarket offer, Vector3 from)
    {
        var claim = PermanentCanvasController.instance.claim;
        switch (offer.Kind)
        {
            case OfferKind.Material:
                claim.InitInstantiate(ClaimType.TenkaSanken, from, OfferLook.Of(offer).Icon);
                break;
            case OfferKind.Fragments:
                var isWhole = offer.quantity >= RarityTiers.FragmentsPerForgeGem;
                claim.InitInstantiate(isWhole ? ClaimType.Gem : ClaimType.Fragments, from, OfferLook.Of(offer).Icon);
                break;
            case OfferKind.Essence:
                claim.InitInstantiate(ClaimType.Essence, from);
                break;
            case OfferKind.Omamori:
                claim.InitInstantiate(ClaimType.Omamoris, from);
                break;
            case OfferKind.Equipment:
                claim.InitInstantiateEquipment(from, offer._Element!.RarityID);
                break;
        }
    }

    private void EndBuy(ElementMarket offer)
    {
        WebServiceController.instance.ConectingFalse();
        LockOffers(offer.Kind, true);
        _scrolledTo = _shelves.Distance;
        Reopen();
        ClosePopUpBuy();
        Lobby.FillLobbyText();
        (ActMarket == TypeMarket.Equip ? SellerGoro : SellerGO).Thank();
        Play(AudioClipEnum.ShortCoins);
    }

    private void LockOffers(OfferKind bought, bool isWaiting)
    {
        foreach (var offer in _Markets.Values.SelectMany(market => market.Elements).Where(offer => offer.WaitsFor(bought)))
        {
            offer.LockedByWifi = isWaiting && !offer.Sold;
        }
    }
}
