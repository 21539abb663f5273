namespace Quellmark.Game.Progression;

// Paying the price shown. An improvement names no level: the server raises the track by one from its own count, which the
// player's other device may have raised while this screen stood open. So the button reads the katanas again, and the
// improvement goes out only when the level that the server will raise is the one whose price was shown; otherwise the
// screen shows the new level and its price, with a word that it changed, and asks again.
public sealed partial class ImproveTenkaSankenController
{
    private readonly ShownPriceCheck _priceCheck = new();

    /// <summary>The level that an improvement buys: the one after the track's present level.</summary>
    private int NextLevel => KatanaTracks.CurrentLevel(_type, _tenka, _id_passive_selected) + 1;

    /// <summary>
    /// Reads the katanas again after a refused improvement: the refusal says that they, or the purse, stand otherwise on the
    /// server, and the screen shows them as they stand.
    /// </summary>
    public void ReadAgain()
    {
        _priceCheck.Drop();
        ServerController.instance.ReadKatanasAgain();
    }

    private void ListenForKatanas()
    {
        EventManager.StartListening(KatanaRequests.ReadKatanasAgain.Success, KatanasReadAgain, this);
        EventManager.StartListening(KatanaRequests.ReadKatanasAgain.Failure, KatanasUnread, this);
    }

    private void KatanasReadAgain()
    {
        // A reading of the hub's or the material page's, while this screen is hidden, has nothing here to redraw.
        if (TenkaSankenController.instance is not { } hub || !IsShown)
        {
            return;
        }

        // The reading brings the materials too: short of them now, the screen shows the counts that fall short.
        if (_priceCheck.IsChecking && _priceCheck.Holds(NextLevel) && SendImprovement())
        {
            return;
        }

        Redraw(hub);
        _price_moved.SetActive(_priceCheck.Moved && _improve_button.ActiveSelf);
    }

    /// <summary>A reading refused, or given up for good, improves nothing. A try that goes again is not the end.</summary>
    private void KatanasUnread()
    {
        if (!ServerController.instance.IsPending(KatanaRequests.ReadKatanasAgain))
        {
            _priceCheck.Drop();
        }
    }
}
