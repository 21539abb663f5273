namespace Quellmark.Game.Progression;

// Selling pieces for essence, and the locks that keep a piece from being sold.
public sealed partial class TavernScreen
{
    private const float SlowReplySeconds = 0.5f;

    private readonly List<double> id_break_list = [];

    /// <summary>The question's yes takes the place of the button that asked it, and must not sell unasked.</summary>
    private SecondClick _saleAsked = new();

    /// <summary>Lock changes that the server has not been told yet; a piece is in one list at most, that of its last change.</summary>
    private readonly List<double> ListAddedLock = [], ListRemoveLock = [];

    /// <summary>Several pieces are being chosen for a sale.</summary>
    public bool BreakingTime { get; private set; }

    /// <summary>A lock request waits for its reply; until then nothing is sold or upgraded.</summary>
    public bool SendingLockWS { get; private set; }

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
        if (SendingLockWS || ListAddedLock.Count + ListRemoveLock.Count == 0)
        {
            return;
        }

        ServerController.instance.SetEquipmentToFavorite([.. ListAddedLock], [.. ListRemoveLock]);
        ListAddedLock.Clear();
        ListRemoveLock.Clear();
        SendingLockWS = true;
        After(SlowReplySeconds, CheckActivateWifiIcons);
    }

    private long GetTotalValueItem() => (long)id_break_list.Select(Data.GetElementFromInventory).OfType<Element>().Sum(Data.CalculateValueItem);

    /// <summary>The card's foot holds one of its three groups of buttons.</summary>
    private void ShowButtons(Widget shown) => Array.ForEach([ButtonsGeneral, BreakAllGO, PopUpSell], group => group.SetActive(group == shown));

    private void ShowSelectionBar()
    {
        _chosenCount.Text = Loc.Format("Armory_Chosen", id_break_list.Count);
        _chosenValue.Figure.Text = $"{GetTotalValueItem()}";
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
            TextPopUpSell.Figure.Text = $"{GetTotalValueItem()} ?";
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
            var locking = !Data.IsLocked(piece.ID);
            (locking ? ListRemoveLock : ListAddedLock).RemoveAll(id => id == piece.ID);
            (locking ? ListAddedLock : ListRemoveLock).Add(piece.ID);
            Login.id_equipment_favorite_list.RemoveAll(id => id == piece.ID);
            if (locking)
            {
                Login.id_equipment_favorite_list.Add(piece.ID);
            }

            CancelAllBreak();
            SetLocked();
            _cells.ForEach(cell => cell.Marker.CheckLock());
        }
    }

    /// <summary>The server's list comes without the changes made while it was asked; they stand until they are sent.</summary>
    private void ApplyUnsentLocks()
    {
        Login.id_equipment_favorite_list.RemoveAll(id => ListAddedLock.Contains(id) || ListRemoveLock.Contains(id));
        Login.id_equipment_favorite_list.AddRange(ListAddedLock);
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

    /// <summary>The reply has replaced the list of locks with the server's, which knows nothing of newer changes.</summary>
    private void FinishLock()
    {
        SendingLockWS = false;
        ApplyUnsentLocks();
        CheckActivateWifiIcons();
        if (!IsShown)
        {
            CheckSendWS();
        }
    }

    private void CheckActivateWifiIcons() => _waitingIcon.SetActive(SendingLockWS);
}
