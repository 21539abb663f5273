/*
 * Lets the player choose one piece of armour and ask for it in another colour. A tap goes through
 * Tapped to SelectElement, which records the piece and its cell, and ShowPiece fills the stats,
 * the current colour and the buttons. A button opens DyePopUp, which sends the request, and the
 * success event returns to SuccesfullyDyed, which fetches the piece again and redraws. ActElement
 * and ObjectSelected are the shared state: the piece is kept across a list rebuild after a dye,
 * while its cell has to be found again through Reselect.
 */
namespace Quellmark.Game.Progression;

/// <summary>
/// The dye screen: a list of armour, the chosen piece's stats and colour, and a button for each other colour. The piece
/// takes its new colour only from the server's reply.
/// </summary>
public sealed partial class DyeController : View
{
    private const float ShakeSeconds = 0.5f, ShakeStrength = 20;
    private const int ShakeVibrato = 200;
    private const int ArmourTypes = 5;

    public Element? ActElement { get; private set; }

    public SmithyCell? ObjectSelected { get; private set; }

    public IReadOnlyList<DyeButton> ListButtonsInk => _inks;

    private static AppController App => AppController.instance;

    private static DataManager Data => DataManager.instance;

    private static DyePopUp Confirmation => PopUpRefs.instance.Get<DyePopUp>();

    /// <summary>
    /// Does nothing while no piece is chosen. The popup is opened first and then filled with the
    /// piece and the colour asked for.
    /// </summary>
    public void OpenDyePopUp(int ColorID)
    {
        if (ActElement is { } piece)
        {
            PopUpRefs.instance.Open<DyePopUp>().SetupPopUp(piece, ColorID);
        }
    }

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("Dye_Title"));

    public void CompareElement()
    {
        PermanentCanvasController.instance.TempEl = ActElement;
        PermanentCanvasController.instance.Compare((int)CompareType.None);
    }

    public void Shake() => Root.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato);

    protected override void OnStart()
    {
        EventManager.StartListening(ForgeRequests.InkEquipment.Failure, ServerErrorEncountered, this);
        EventManager.StartListening(ForgeRequests.InkEquipment.Success, SuccesfullyDyed, this);
    }

    /// <summary>
    /// Each opening starts with nothing chosen: the selection is cleared and both areas are hidden
    /// before the list is rebuilt, so no piece from an earlier visit remains on show.
    /// </summary>
    protected override void OnShow()
    {
        CanvasLobbyController.instance.Header.SetActive(false);
        (ActElement, ObjectSelected) = (null, null);
        HideStatsArmour();
        HideUpperSection();
        _list.Rebuild();
    }

    protected override void OnHide()
    {
        _list.Clear();
        _list.CloseDeploy();
        ObjectSelected = null;
        HideUpperSection();
        // A confirmation left open would outlive the screen that its piece was chosen on.
        Confirmation.SetActive(false);
    }

    private static void ServerErrorEncountered()
    {
        // The request retries and reports on its own; the confirmation stays open for another try.
    }

    private IEnumerable<Element> Order() => DyeOrder.Of(App._Inventory, App.GetIsEquippedDojo, id => App.GetIsInSlot(id) != 0);

    private void Tapped(SmithyCell cell)
    {
        if (cell.Selected)
        {
            // Unticking hides the details but leaves ActElement and ObjectSelected set, which is
            // why Reselect also looks at whether the stats are visible.
            HideUpperSection();
            HideStatsArmour();
            cell.ActivateTick(false);
        }
        else if (Data.GetElementFromInventory(cell.ID) is { } piece)
        {
            SelectElement(piece, cell);
            // Ticked only after SelectElement, which unticks ObjectSelected. When a cell is
            // unticked and tapped again, ObjectSelected is still that cell, and the opposite order
            // would leave it without its tick.
            cell.ActivateTick(true);
        }
    }

    private void SelectElement(Element act, SmithyCell go)
    {
        // One piece at a time, unlike the forge's list: the earlier cell loses its tick before the
        // new one is recorded.
        ObjectSelected?.ActivateTick(false);
        TextChoose.SetActive(false);
        CompareButton.SetActive(App._Elements[act.GetTypeID()]._Equipped);
        (ActElement, ObjectSelected) = (act, go);
        ShowPiece(act);
    }

    private void ShowPiece(Element act)
    {
        StatsGeneric.SetActive(true);
        StatsArmour.SetData(act);
        CurrentColorSection.SetActive(true);
        _currentCell.SetData(act);
        // Owned gives 0 when the inventory has no row for the colour, so the figure then reads as
        // zero.
        _currentOwned.Text = Loc.Number(DyeOrder.Owned(Data.loginModel.inventory_color_ink, act.ColorID));
        _currentIcon.Source = Database.instance._SOC._icons.GetDyeColor($"{act.ColorID}");
        InitButtonsDye(act);
    }

    private void InitButtonsDye(Element act)
    {
        _inks.Clear();
        // One button for each colour but the piece's own: a piece in colour 2 gets buttons for 1,
        // 3 and so on up to DyeRules.Colours. Each button keeps the dye count it was made with, so
        // the set is made anew whenever a piece is shown, including after a dye has been spent.
        _inks.AddRange(DyeOrder.Targets(act.ColorID).Select(colour =>
            new DyeButton(act, colour, DyeOrder.Owned(Data.loginModel.inventory_color_ink, colour), OpenDyePopUp)));
        ContentReward.Refill([.. _inks.Select(button => button.Root)]);
        ButtonsSection.SetActive(true);
    }

    private void SuccesfullyDyed()
    {
        Confirmation.SetActive(false);
        Confirmation.ConfirmButton.Interactable = true;
        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.Dye);
        Shake();
        // The piece is looked up again by its ID, because ActElement still refers to the one
        // chosen before the reply. If the inventory no longer has it, the display stays as it was.
        if (ActElement is not null && Data.GetElementFromInventory(ActElement.ID) is { } rebuilt)
        {
            ActElement = rebuilt;
            ShowPiece(rebuilt);
        }

        CanvasLobbyController.instance._new_lobby.Equipment();
        // Rebuilding replaces the cell selection, so the list is given the piece's ID, or 0 with
        // no piece, and Reselect to restore the tick.
        _list.Rebuild(Reselect, ActElement?.ID ?? 0);
    }

    /// <summary>After a rebuild, ticks the cell of the piece that was chosen and scrolls to it.</summary>
    private void Reselect(SmithyCell? cell)
    {
        // Assigned even when null, so that no cell from before the rebuild is kept as the selected
        // one.
        ObjectSelected = cell;
        if (cell is not null && ActElement is not null && StatsGeneric.ActiveSelf)
        {
            cell.ActivateTick(true);
            _list.ScrollTo(cell);
        }
    }

    private void FiltersClosed()
    {
        // The choice is dropped before the rebuild, which here runs without Reselect, so the newly
        // filtered list starts with no piece chosen.
        HideStatsArmour();
        (ObjectSelected, ActElement) = (null, null);
        HideUpperSection();
        _list.Rebuild();
    }

    private void HideUpperSection()
    {
        CurrentColorSection.SetActive(false);
        ButtonsSection.SetActive(false);
    }

    private void HideStatsArmour()
    {
        StatsGeneric.SetActive(false);
        TextChoose.SetActive(true);
    }
}
