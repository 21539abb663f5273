using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

// A purchase shows at once, and stays shown while its reply is on its way, through any listing that arrives meanwhile.
// Answered, the stall is shown as the server holds it; refused, the purse gets back what was shown paid and the stall is
// read again. So the shelves never offer what the server has sold, nor does the purse show coins gone that were not paid.
public sealed partial class Marketplace
{
    /// <summary>The purchases sent and not yet answered, one a kind: the others of its kind wait for it.</summary>
    private readonly Dictionary<OfferKind, Unanswered> _unanswered = [];

    private void ListenForAnswers()
    {
        foreach (var (kind, purchase) in Purchases)
        {
            EventManager.StartListening(purchase.Request.Success, () => Answered(kind), this);
            EventManager.StartListening(purchase.Request.Failure, () => Unanswer(kind, purchase.Request), this);
        }
    }

    private void Await(ElementMarket offer, PurseChange paid) =>
        _unanswered[offer.Kind] = new(_chosenFrom, offer, ServerController.instance.Latest!, paid, DataManager.instance.PurseTold);

    /// <summary>The server has sold it: the stall is shown as its reply brought it.</summary>
    private void Answered(OfferKind kind)
    {
        LockOffers(kind, false);

        // The stall used to keep its own list until the next fill; a listing taken meanwhile had the purchase guessed into it.
        if (_unanswered.Remove(kind, out var purchase) && _Markets.ContainsKey(purchase.Merchant))
        {
            Refill(purchase.Merchant);
        }
    }

    /// <summary>
    /// Every failed try announces itself, but only a refusal ends the purchase: a try given up to the connection popup may have
    /// reached the server, and its retry, under the same identity, brings the answer that the server gave it.
    /// </summary>
    private void Unanswer(OfferKind kind, RequestKind request)
    {
        var server = ServerController.instance;
        if (server.IsPending(request) || !_unanswered.Remove(kind, out var purchase) || server.IsStale(purchase.Request))
        {
            return;
        }

        // No failure used to release the kind or touch the stall: a refused offer stayed sold, and its price spent, on screen.
        purchase.Paid.GiveBack(Account, purchase.Told, DataManager.instance.PurseTold);
        Lobby.FillLobbyText();
        LockOffers(kind, false);
        Request(purchase.Merchant, reset: 0);
    }

    /// <summary>A listing that left the server before a purchase was taken in there still offers what the purchase bought.</summary>
    private void KeepUnansweredSold(TypeMarket merchant)
    {
        foreach (var purchase in _unanswered.Values.Where(purchase => purchase.Merchant == merchant))
        {
            if (_Markets[merchant].Elements.Find(purchase.Offer.IsSameOffer) is { } offer)
            {
                offer.Sold = true;
            }

            // A fill used to make new, unlocked offers: the kind waits on, one purchase of it at a time.
            LockOffers(purchase.Offer.Kind, true);
        }
    }

    /// <summary>Takes the stall as now held, and lays it out again if it is shown and anything sold differs from what it shows.</summary>
    private void Refill(TypeMarket merchant)
    {
        var shown = _Markets[merchant].Elements.ConvertAll(offer => offer.Sold);
        Fill(merchant);
        if (IDActualMarket == (int)merchant && !_Markets[merchant].Elements.ConvertAll(offer => offer.Sold).SequenceEqual(shown))
        {
            _scrolledTo = _shelves.Distance;
            ShowOffers();
        }
    }

    /// <summary>
    /// The question stays on the offer as the stall now holds it; an offer that is gone or sold leaves nothing to ask about.
    /// </summary>
    private void FollowChosen(TypeMarket merchant)
    {
        var popup = PopUpRefs.instance.Get<ConfirmPopUp>();
        if (_chosenFrom != merchant || !popup.Root.ActiveSelf)
        {
            return;
        }

        if (_Markets[merchant].Elements.Find(_chosen.IsSameOffer) is { Sold: false } offer)
        {
            _chosen = offer;
            popup.Follow(offer);
        }
        else
        {
            popup.SetActive(false);
        }
    }

    /// <summary>A purchase on its way: the offer, the request, what it was shown to take and give, and how far the server had told the purse then.</summary>
    private sealed record Unanswered(TypeMarket Merchant, ElementMarket Offer, Request Request, PurseChange Paid, PurseTold Told);
}
