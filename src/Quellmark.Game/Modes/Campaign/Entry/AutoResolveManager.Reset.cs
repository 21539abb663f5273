namespace Quellmark.Game.Modes;

/// <summary>
/// The question of new attempts. The reset names no price, and the server charges by the wins that it has counted of the
/// dungeon, which the player's other device may have moved since the chapter was read: the question reads the chapter
/// again at its opening and at its confirmation, and resets only at the price that it showed.
/// </summary>
public sealed partial class AutoResolveManager
{
    /// <summary>A reset confirmed waits for the chapter read again, and goes out only at the price that it showed.</summary>
    private readonly ShownPriceCheck _resetCheck = new();

    /// <summary>The question waits for the chapter read again, which prices it; or for the reset sent.</summary>
    private bool _resetHeld;

    private void ListenForReset()
    {
        EventManager.StartListening(CampaignRequests.ChapterList.Success, ChapterReadAgain, this);
        EventManager.StartListening(CampaignRequests.ChapterList.Failure, ChapterUnread, this);
        EventManager.StartListening(CampaignRequests.ResetAttempts.Failure, ResetRefused, this);
    }

    private void OpenReset()
    {
        _resetCheck.Drop();
        _resetHeld = true;
        PopUpResetAttempts.SetActive(true);
        ShowResetPrice();
        ServerController.instance.ChapterList();
    }

    private void ConfirmResetAttempts()
    {
        if (_resetHeld)
        {
            return;
        }

        if (Player.magatamas < Pricereset)
        {
            WarnBuy(Shortage.Magatamas);
            return;
        }

        // Nothing reads while the question stands open: the chapter is read again, and the reset waits for it.
        _resetCheck.Begin((long)Pricereset);
        _resetHeld = true;
        ShowResetPrice();
        ServerController.instance.ChapterList();
    }

    /// <summary>
    /// The chapter read again holds the dungeon as the server counts it now: the view shows it, and an open question is
    /// priced by it, or taken down once there is no attempt to buy back.
    /// </summary>
    private void ChapterReadAgain()
    {
        if (!IsShown || CampaignProgress.ListedDungeons(State.DungeonID).FirstOrDefault() is not { } dungeon)
        {
            return;
        }

        // A reading first asked before the day's turn, the repeat of one whose answer was lost while the game slept, say, is
        // answered as the server answered it then: its attempts are yesterday's, and a reset on their word was refused as
        // having attempts left. The chapter is asked again, as a new question, and the question waits for it.
        if (State.ChapterAsked.HasTurned)
        {
            ServerController.instance.ChapterListAfresh();
            return;
        }

        Database.instance.dungeonModelTemp = dungeon;
        FillSelectDungeon();
        if (PopUpResetAttempts.ActiveSelf)
        {
            ReadForReset();
        }
    }

    private void ReadForReset()
    {
        _resetHeld = false;
        if (!NeedsReset)
        {
            CloseReset();
        }
        else if (_resetCheck.IsChecking && _resetCheck.Holds((long)Pricereset))
        {
            _resetHeld = true;
            After(0, ResetAtThePriceShown);
        }
        else
        {
            ShowResetPrice();
        }
    }

    private void ResetAtThePriceShown()
    {
        if (!PopUpResetAttempts.ActiveSelf)
        {
            _resetHeld = false;
            return;
        }

        if (Player.magatamas < Pricereset)
        {
            _resetHeld = false;
            ShowResetPrice();
            WarnBuy(Shortage.Magatamas);
            return;
        }

        ShowResetPrice();
        ShownPriceCheck.Send(Pricereset, CoinType.Magatama, () => ServerController.instance.ResetAttempts(State.DungeonID));
    }

    /// <summary>A read that was refused leaves the question with the price that it has, rather than held for good.</summary>
    private void ChapterUnread()
    {
        if (_resetHeld && !ServerController.instance.IsPending(CampaignRequests.ChapterList)
            && !ServerController.instance.IsPending(CampaignRequests.ResetAttempts))
        {
            _resetHeld = false;
            _resetCheck.Drop();
            ShowResetPrice();
        }
    }

    /// <summary>
    /// A refused reset paid nothing, and its popup says why: the question goes, and the chapter is read again, since what
    /// was refused (attempts bought back, or magatamas spent) may have been changed elsewhere.
    /// </summary>
    private void ResetRefused()
    {
        if (IsShown && !ServerController.instance.IsPending(CampaignRequests.ResetAttempts))
        {
            CloseReset();
            ServerController.instance.ChapterList();
        }
    }

    /// <summary>The dungeon counts attempts and has none left today.</summary>
    private static bool NeedsReset => CampaignRules.CountsAttempts(Dungeon) && Dungeon.attempts >= MaxAttempts;

    private void ShowResetPrice()
    {
        CheckButtonAttempts();
        _confirmReset.Interactable = !_resetHeld;
        _resetMoved.SetActive(_resetCheck.Moved);
    }

    private void CloseReset()
    {
        _resetHeld = false;
        _resetCheck.Drop();
        PopUpResetAttempts.SetActive(false);
    }
}
