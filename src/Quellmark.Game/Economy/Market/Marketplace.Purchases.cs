/*
 * Takes a purchase from the tap on an offer to the goods flying home. BuyObject remembers the
 * offer and opens the confirmation; ConfirmBuy checks that it can be paid, sends the request and
 * settles offer and purse on screen. Await keeps the purse change so that a refusal can be given
 * back. EndBuy then locks the offers that must wait and lays the stall out again; the locks come
 * off when the answer arrives.
 */
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

// A purchase shows at once, before its reply; until then the other offers of its kind wait.
public sealed partial class Marketplace
{
    private const int CompareForSale = 2;

    /// <summary>
    /// Pairs each kind with the request whose Success and Failure ListenForAnswers follows, and
    /// with the call that sends it. Both halves must concern the same request, or the answer would
    /// not release the kind. Equipment is bought by its piece's ID, so such an offer needs an
    /// _Element.
    /// </summary>
    private static readonly Dictionary<OfferKind, (RequestKind Request, Action<ServerController, ElementMarket> Send)> Purchases = new()
    {
        [OfferKind.Material] = (GoroStoreRequests.BuyProductGoroStoreTenkaSanken, (server, offer) => server.BuyProductGoroStoreTenkaSanken(offer.slot)),
        [OfferKind.Fragments] = (GoroStoreRequests.BuyProductGoroStoreGemForge, (server, offer) => server.BuyProductGoroStoreGemForge(offer.slot)),
        [OfferKind.Potion] = (MerchantRequests.BuyPotion, (server, offer) => server.BuyPotion((int)offer.id, offer.slot)),
        [OfferKind.Essence] = (MerchantRequests.BuyEssence, (server, offer) => server.BuyEssence((int)offer.id, offer.slot)),
        [OfferKind.Omamori] = (MerchantRequests.BuyOmamoris, (server, offer) => server.BuyOmamoris((int)offer.id, offer.slot)),
        [OfferKind.Equipment] = (GoroStoreRequests.BuyProductGoroStoreEquipment, (server, offer) => server.BuyProductGoroStoreEquipment(offer._Element!.ID)),
    };

    /// <summary>The offer that awaits confirmation, and the stall it was chosen on.</summary>
    private ElementMarket _chosen = new();
    /// <summary>
    /// Length is no stall, so FollowChosen matches no merchant until an offer has been chosen.
    /// </summary>
    private TypeMarket _chosenFrom = TypeMarket.Length;

    /// <summary>Where the shelves stood before a purchase rebuilt them.</summary>
    private float? _scrolledTo;

    public static void CompareElement(ElementMarket offer, int position)
    {
        var canvas = PermanentCanvasController.instance;
        canvas.TempEl = offer._Element;
        canvas._compare.SetMarketData(position, offer.Price, offer.Coin == CoinType.Magatama);
        canvas.Compare(CompareForSale);
    }

    /// <summary>
    /// A position outside the list, or a stall not yet listed, opens nothing. Only equipment needs
    /// a free place, so other kinds skip the room check and its warning.
    /// </summary>
    public void BuyObject(int pos)
    {
        if (Current?.Elements.ElementAtOrDefault(pos) is { } offer && (offer.Kind != OfferKind.Equipment || HasRoomOrWarn(1)))
        {
            (_chosen, _chosenFrom) = (offer, ActMarket);
            PopUpRefs.instance.Open<ConfirmPopUp>().InitConfirmPopUp(offer, pos);
        }
    }

    /// <summary>A trade that the materials held cannot pay says so, where the tap did nothing at all, its price in red.</summary>
    private static bool MaterialCoversOrWarn(ElementMarket offer)
    {
        if (!offer.IsAffordable)
        {
            PopUpController.instance.Warn("Market_MaterialShort");
        }

        return offer.IsAffordable;
    }

    public void ConfirmBuy()
    {
        var (offer, data) = (_chosen, DataManager.instance);
        var canPay = offer.Kind == OfferKind.Material ? MaterialCoversOrWarn(offer) : offer.Coin.CoversOrWarn(offer.Price);
        if (!canPay || offer.Sold || data.ConectingBool)
        {
            return;
        }

        data.ConectingBool = true;
        if (!offer.LockedByWifi)
        {
            Purchases[offer.Kind].Send(ServerController.instance, offer);
            // Await records the server's Latest request, so the send must come first. Settle runs
            // as its argument and marks the offer sold before EndBuy sets the locks, which spare
            // sold offers.
            Await(offer, Settle(offer));
            EndBuy(offer);
            FlyHome(offer, Root.Position);
        }
    }

    private static void ClosePopUpBuy()
    {
        PopUpRefs.instance.Get<ConfirmPopUp>().SetActive(false);
        Service.SetActive(false);
    }

    /// <summary>Shows the purchase done: the offer sold, its price paid and the goods that the purse counts received.</summary>
    private static PurseChange Settle(ElementMarket offer)
    {
        offer.Sold = true;
        // An essence offer of 50 at a price of 300 records Mons 300 and Essence 50. A material
        // trade leaves the purse alone, as it is paid in materials.
        var change = offer.Kind switch
        {
            OfferKind.Omamori => new PurseChange(Magatamas: offer.Price, Omamoris: offer.quantity),
            OfferKind.Essence => new PurseChange(Mons: offer.Price, Essence: offer.quantity),
            OfferKind.Material => new PurseChange(),
            _ => new PurseChange(Mons: offer.Price),
        };
        change.Apply(Account);
        return change;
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
                // A quantity equal to FragmentsPerForgeGem flies as a gem, one less as fragments.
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
        // Read before Reopen empties the shelves; InitButtons glides back to it after the last
        // row, then clears it.
        _scrolledTo = _shelves.Distance;
        Reopen();
        ClosePopUpBuy();
        Lobby.FillLobbyText();
        (ActMarket == TypeMarket.Equip ? SellerGoro : SellerGO).Thank();
        Play(AudioClipEnum.ShortCoins);
    }

    private void LockOffers(OfferKind bought, bool isWaiting)
    {
        // Covers the stalls held, not just the one shown, since an offer that waits for this kind
        // may lie on another.
        foreach (var offer in _Markets.Values.SelectMany(market => market.Elements).Where(offer => offer.WaitsFor(bought)))
        {
            // With isWaiting true, a sold offer still ends up unlocked; with false, each matching
            // offer is released.
            offer.LockedByWifi = isWaiting && !offer.Sold;
        }
    }
}
