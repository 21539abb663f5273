namespace Quellmark.Game.Progression;

// Paying the price shown. An improve with magatamas and a fuse name no price: the server charges by the piece as it holds
// it, which the player's other device may have improved or fused while the smithy stood open. So the confirmation reads
// the pieces again and pays only at the price that was shown; a price that moved is shown instead, and asked about again.
public sealed partial class UpgradeController
{
    private readonly ShownPriceCheck _magatamaCheck = new(), _fuseCheck = new();

    /// <summary>The tier of the piece when its fuse was confirmed: fused elsewhere, its materials are no longer its twins.</summary>
    private int _fusingTier;

    /// <summary>The fuse confirmed last met a price that had moved, and the tab asks again at the new one.</summary>
    private bool _fusePriceMoved;

    private static bool IsReadingPieces => ServerController.instance.IsPending(UpgradeRequests.ReadPiecesAgain);

    private void ListenForPieces()
    {
        EventManager.StartListening(UpgradeRequests.ReadPiecesAgain.Success, PiecesReadAgain);
        EventManager.StartListening(UpgradeRequests.ReadPiecesAgain.Failure, PiecesUnread);
    }

    private void ReadPiecesAgain()
    {
        AwaitPreview(true);
        ServerController.instance.ReadPiecesAgain();
    }

    /// <summary>A confirmation that waits for its reading is dropped: the tab was left, or opened afresh.</summary>
    private void DropPriceChecks()
    {
        _magatamaCheck.Drop();
        _fuseCheck.Drop();
        _fusePriceMoved = false;
    }

    private void PiecesReadAgain()
    {
        if (!_magatamaCheck.IsChecking && !_fuseCheck.IsChecking)
        {
            GemsReadAgain();
            return;
        }

        ActualizenewActElem();
        if (_magatamaCheck.IsChecking)
        {
            MagatamaPriceRead();
        }
        else
        {
            FusePriceRead();
        }
    }

    /// <summary>The gem tab shows the piece's socket, and the loose gems that it offers, as the reading brought them.</summary>
    private void GemsReadAgain()
    {
        if (IsShown && CheckIsinTheSame(GemTab))
        {
            ActualizenewActElem();
            ActualizeGem();
        }
    }

    /// <summary>A reading refused, or given up for good, buys nothing that it confirmed. A try that goes again is not the end.</summary>
    private void PiecesUnread()
    {
        if (!IsReadingPieces)
        {
            DropPriceChecks();
        }
    }

    private void MagatamaPriceRead()
    {
        var question = PopUpRefs.instance.Get<ConfirmUpgradeByMags>();
        var price = GetPriceMagLevelMax();
        if (CanUpLevelForCap() && _magatamaCheck.Holds(price))
        {
            question.SetActive(!SendMagatamaImprove(price));
            return;
        }

        // The piece was improved or fused elsewhere: the tab shows it as the server holds it, and asks at its new price.
        _magatamaCheck.Drop();
        if (CanUpLevelForCap())
        {
            question.Show(ActElement, price, Upgrade, moved: true);
        }
        else
        {
            question.SetActive(false);
        }

        AwaitPreview(true);
        Data.FillImproveStats(ActElement.ID);
    }

    private void FusePriceRead()
    {
        var holds = _fuseCheck.Holds(fuse_mons_price);
        var moved = !holds || ActElement.RarityID != _fusingTier;
        if (!moved && AnvilGemsHeld)
        {
            SendFuse();
            return;
        }

        // The piece was improved or fused elsewhere, or the gem on the anvil spent there: the tab opens afresh on it, with
        // its price and no materials, and says so only of a price that moved.
        LeaveTab();
        ChangeTab(FuseTab);
        _fusePriceMoved = moved;
        CheckButtonGreyFusion();
    }
}
