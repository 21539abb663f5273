namespace Quellmark.Game.Ui;

// What the queue does with the timed offer's popup before it shows it.
public sealed partial class PopUpController
{
    /// <summary>
    /// An offer that the catalogue lacks, or one without goods, has nothing to show. Its popup would only hide itself and
    /// keep its place at the head of the queue, holding back every popup below it; its entry goes instead.
    /// </summary>
    private bool DropsEmptyOffer(PopUP entry)
    {
        if (entry._Type != PopUpType.TemporalIAPOffer || Data.GetTemporalOffer(entry.Value) is { } offer && DataManager.HasGoods(offer))
        {
            return false;
        }

        PopUpList.Remove(entry);
        return true;
    }
}
