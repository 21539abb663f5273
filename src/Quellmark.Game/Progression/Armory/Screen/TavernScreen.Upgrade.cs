namespace Quellmark.Game.Progression;

// The hand-over to the improve, fuse and gem tabs, and what they redraw when they have changed a piece.
public sealed partial class TavernScreen
{
    private const int ImproveTab = UpgradeController.ImproveTab;
    private const int FuseTab = UpgradeController.FuseTab;

    /// <summary>Opens a tab for the selected piece.</summary>
    public void EnhancePopUp(int pos)
    {
        if (!SendingLockWS && !UC.CheckIsinTheSame(pos))
        {
            OpenTab(pos);
            CheckSendWS();
        }
    }

    public void InitImprove() => OpenTab(ImproveTab);

    /// <summary>Closes the tabs; <paramref name="boolean"/> when the list stays open and must show what they changed.</summary>
    public void ClosePopUpEnhance(bool boolean)
    {
        CancelAllBreak();
        UC.CloseUpgradePopUp();
        if (boolean)
        {
            ResetTavernAfterFuse(UC.ActElement, UC.ActElement.ID);
            InitButtons();
        }
    }

    /// <summary>Shows or hides the list, which a tab covers.</summary>
    public void PerformanceTavern(bool bol) => ScrollObjects.SetActive(bol);

    public void CloseCharacterAfterImprove() => _closeButton.SetActive(true);

    public void ResetTavernAfterFuse(Element ele, double id)
    {
        (ActElement, FusionTime) = (Data.GetElementFromInventory(id) ?? ele, false);
        ShowButtons(ButtonsGeneral);
        ResetStatsImprove();
    }

    /// <summary>Replies replace pieces: finds the selected one again and redraws all that shows it.</summary>
    public void ResetStatsImprove()
    {
        if (ActElement is not null)
        {
            ActElement = Data.GetElementFromInventory(ActElement.ID) ?? ActElement;
            AfterEquipgem();
            ActualizeMarkerEquipPopUp(ActElement);
        }
    }

    public void UpgradeWeapon(Element el)
    {
        ActElement = el;
        ElementBeforeEquip = el._Equipped ? el : ElementBeforeEquip;
        ShowElementStats();
    }

    public void AfterEquipgem()
    {
        UpdateStats();
        ShowElementStats();
    }

    /// <summary>Redraws the piece's cell in the list.</summary>
    public void ActualizeMarkerEquipPopUp(Element el) => CellOf(el.ID)?.Marker.SetData(el);

    private void OpenTab(int tab)
    {
        if (ActElement is { } piece)
        {
            CancelAllBreak();
            UC.OpenUpgradePopUp(piece, tab);
            _closeButton.SetActive(false);
        }
    }
}
