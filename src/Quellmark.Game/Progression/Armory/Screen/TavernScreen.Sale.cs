namespace Quellmark.Game.Progression;

// Selling pieces for essence, and the locks that keep a piece from being sold.
public sealed partial class TavernScreen
{
    private const float SlowReplySeconds = 0.5f;

    private readonly List<double> id_break_list = [];

    /// <summary>The question's yes takes the place of the button that asked it, and must not sell unasked.</summary>
    private SecondClick _saleAsked = new();

    /// <summary>Several pieces are being chosen for a sale.</summary>
    public bool BreakingTime { get; private set; }

    /// <summary>A lock request waits for its reply; until then nothing is sold or upgraded.</summary>
    public bool SendingLockWS => Locks.SendingLockWS;

    private static LockBatch Locks => LockBatch.instance;

    public void InitBreak(double ID)
    {
        BreakingTime = true;
        AddBreak(ID);
        EquipPopUp.Body.SetActive(false);
        CheckSendWS();
    }

    public void AddBreak(double ID)
    {
        id_break_list.Add(ID);
        ShowSelectionBar();
    }

    public void CancelBreak(double ID)
    {
        id_break_list.RemoveAll(chosen => chosen == ID);
        if (id_break_list.Count > 0)
        {
            ShowSelectionBar();
        }
        else
        {
            CancelAllBreak();
        }
    }

    /// <summary>Drops any sale in preparation.</summary>
    public void CancelAllBreak()
    {
        id_break_list.Clear();
        _cells.ForEach(cell => cell.SelectionMark.SetActive(false));
        BreakingTime = false;
        InitElements();
        CheckButtons();
        PositioningEquipPopUp();
    }

    /// <summary>Shows the card's everyday buttons.</summary>
    public void CheckButtons() => ShowButtons(ButtonsGeneral);

    /// <summary>Sends the lock changes that have been collected.</summary>
    public void CheckSendWS()
    {
        if (Locks.CheckSendWS())
        {
            After(SlowReplySeconds, CheckActivateWifiIcons);
        }
    }

    private long GetTotalValueItem() => (long)id_break_list.Select(Data.GetElementFromInventory).OfType<Element>().Sum(Data.CalculateValueItem);

    /// <summary>The card's foot holds one of its three groups of buttons.</summary>
    private void ShowButtons(Widget shown) => Array.ForEach([ButtonsGeneral, BreakAllGO, PopUpSell], group => group.SetActive(group == shown));

    private void ShowSelectionBar()
    {
        _chosenCount.Text = Loc.Format("Armory_Chosen", id_break_list.Count);
        _chosenValue.Figure.Text = Loc.Number(GetTotalValueItem());
        ShowButtons(BreakAllGO);
    }

    private void OpenPopUpSellIndividual()
    {
        if (!SendingLockWS && ActElement is { } piece && !App.IsEquippedInSomeList(piece.ID))
        {
            id_break_list.Add(piece.ID);
            OpenPopUpSell();
        }
    }

    private void OpenPopUpSell()
    {
        if (!SendingLockWS)
        {
            // Changed on purpose: the amount's " ?" is each language's own question mark, the French keeping its space
            // before it and the Spanish opening its question on the line above; read as it stood, Spanish asked "Vender por 190 ?".
            TextPopUpSell.Figure.Text = Loc.Format("Armory_SellFor_Amount", Loc.Number(GetTotalValueItem()));
            ShowButtons(PopUpSell);
            _saleAsked.Arrive();
            CheckSendWS();
        }
    }

    private void YesSell()
    {
        if (_saleAsked.IsTooSoon)
        {
            return;
        }

        List<double> sold = [.. id_break_list];
        CancelAllBreak();
        if (!SendingLockWS)
        {
            ServerController.instance.Breakdown(sold);
        }
    }

    private void SellListener()
    {
        CancelAllBreak();
        Database.instance.FillDataPlayer();
        Database.instance.LoadGems();
        if (UC.Open)
        {
            UC.CloseUpgradePopUp();
        }

        DressAsWorn();
        Deselect();
        UpdateStats();
        if (OpenedStats)
        {
            ShowEquipStats(ActualTypePop);
        }
    }

    private void Lock()
    {
        if (ActElement is { } piece)
        {
            Locks.Change(piece.ID, locking: !Data.IsLocked(piece.ID));
            CancelAllBreak();
            ShowLocks();
        }
    }

    private void ShowLocks()
    {
        SetLocked();
        _cells.ForEach(cell => cell.Marker.CheckLock());
    }

    private void SetLocked()
    {
        if (ActElement is { } piece)
        {
            var locked = Data.IsLocked(piece.ID);
            LockedGO.SetActive(locked);
            UnlockedGO.SetActive(!locked);
            SellButton.SetActive(!locked && !App.IsEquippedInSomeList(piece.ID));
            _pieceStats._genericMarker.CheckLock();
        }
    }

    /// <summary>The lock request has ended, kept or turned down: the locks are drawn as the server will hold them.</summary>
    private void FinishLock()
    {
        CheckActivateWifiIcons();
        if (IsShown)
        {
            ShowLocks();
        }
    }

    private void CheckActivateWifiIcons() => _waitingIcon.SetActive(SendingLockWS);
}
