namespace Quellmark.Game.Ui;

// The timed offer's popup, which the login, the dojo, the armoury and the purchase list open.
public sealed partial class PopUpController
{
    private const int TimedOfferPriority = 18;

    /// <summary>Queues the popup of a timed offer, with the mark of the screen that opened it.</summary>
    public void ActivateTemporalOffer(int idtemporal, int fromid) =>
        Enqueue(new PopUP(PopUpType.TemporalIAPOffer, TimedOfferPriority, Value: idtemporal, Value2: fromid));

    public void CloseOfferTemporalIAP() => ClosePopUp(PopUpType.TemporalIAPOffer);

    /// <summary>
    /// Queues the list of the timed offers that run, as each one's popup is queued: opened at once by the sign-in, it stood
    /// over the greeting that the queue showed, the chosen demon's gift among them.
    /// </summary>
    public void ActivateTemporalOffers() => Enqueue(new PopUP(PopUpType.TemporalIAPOffers, TimedOfferPriority));

    public void CloseTemporalOffers() => ClosePopUp(PopUpType.TemporalIAPOffers);

    /// <summary>Says why a timed offer's popup cannot sell, before anything else that waits in the queue.</summary>
    public void WarnOfferGone() => Warn("NewPurchase_ConfirmPopUp_Warning", TimedOfferPriority + 1);

    /// <summary>
    /// An offer that the catalogue lacks, or one without goods, has nothing to show, nor has a list whose offers all ended
    /// while it waited. Its popup would only hide itself and keep its place at the head of the queue, holding back every
    /// popup below it; its entry goes instead.
    /// </summary>
    private bool DropsEmptyOffer(PopUP entry)
    {
        var empty = entry._Type switch
        {
            PopUpType.TemporalIAPOffer => Data.GetTemporalOffer(entry.Value) is not { } offer || !DataManager.HasGoods(offer),
            PopUpType.TemporalIAPOffers => !ScrollTemporalIAPController.Running().Any(),
            _ => false,
        };
        if (!empty)
        {
            return false;
        }

        PopUpList.Remove(entry);
        return true;
    }
}
