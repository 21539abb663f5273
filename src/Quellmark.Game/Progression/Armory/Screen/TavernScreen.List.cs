namespace Quellmark.Game.Progression;

// The inventory of one slot: opening it, building it over several frames, ordering, filtering and closing it.
public sealed partial class TavernScreen
{
    private const string OrderKey = "OrderType";
    private const float SlideSeconds = 0.35f;
    private const float CooldownSeconds = 0.5f;
    private const int ColumnsBuiltSingly = 10;
    private const float EdgeShare = 0.7f;

    /// <summary>How far right of the list's edge the current piece's column comes to rest.</summary>
    private const float ColumnLead = 120;

    /// <summary>The words of a list with no piece but the one worn, beside it.</summary>
    private const float NothingListedWidth = 760;

    private readonly List<ButtonTavernScreen> _cells = [];

    /// <summary>The rarity families that the list is narrowed to; none means all.</summary>
    private readonly HashSet<int> RarityType = [];

    private bool OpenedStats, OrderByPotential;
    private bool CanPressOrder = true;
    private int ActualTypePop;

    /// <summary>The opening, building or closing that is under way.</summary>
    private Routine? _listWork;

    public IReadOnlyList<ButtonTavernScreen> Cells => _cells;

    public ButtonTavernScreen? CellOf(double id) => _cells.Find(cell => cell.IDObject == id);

    /// <summary>Opens the list of a slot.</summary>
    public void ShowEquipStats(int type)
    {
        if (!CanShow || !CooldownShow)
        {
            return;
        }

        _deploy_slots_go.SetActive(false);
        Lobby._Screen_Actual = TypeScreenActual.Armory_SelectGear;
        CheckFinishByTimeWithConnecting();
        if (!InEquipmentTutorial)
        {
            InputBlock.SetActive(true);
        }

        Lobby.SetCanPressBack();
        Model.CanRotate = false;
        (OpenedStats, ActualTypePop) = (true, type);
        SetUPStatsZero();
        UC.CheckTabEngrave(ActElement);
        StartCooldown();
        Model.MovePlayer(type);
        StartList(PopUP());
        Model.PreviewWeapon(type == EquipController.WeaponSlot);
        UC.CheckTabEngrave(App._Elements[type]);

        // The buttons of the card are its own here, so only the improve hint of the tapped piece is left to check.
        CheckTutorialTalisman();
    }

    /// <summary>Builds the open list again.</summary>
    public void InitButtons()
    {
        if (OpenedStats)
        {
            StartList(BuildList());
        }
    }

    /// <summary>
    /// While the screen is hidden, has a slot's list painted ahead as it opens, with the taller ground that it gives the
    /// lower panel and the card of a worn piece; then puts the screen back as it was.
    /// </summary>
    public void ForeseeList()
    {
        if (!Root.ActiveInHierarchy)
        {
            ShowListPanel(true);
            ShowCard(Array.Find(App._Elements, piece => piece._Equipped));
            World.Current.Foresee(Root);
            ShowCard(null);
            ShowListPanel(false);
        }
    }

    public void UpdateInventoryText() =>
        InventoryText.Text = Loc.Format("Tavern_Inventory_Count", App._Inventory.Count, Login.max_inventory_equipment);

    private void StartList(IEnumerator<Wait> work)
    {
        Stop(_listWork);
        _listWork = Run(work);
    }

    private List<Element> Listed() => InventoryOrder.List(App._Inventory, ActualTypePop, RarityType, OrderByPotential);

    private IEnumerator<Wait> PopUP()
    {
        // Composing an icon takes longer than a frame, so it must not wait until its cell scrolls into view.
        Art.Prepare(Listed().ConvertAll(ItemArt.Of));
        ShowListPanel(true);
        PopUpScroll.Offset = new Vector2(0, -ListHeight);
        PopUpScroll.MoveTo(0, 0, SlideSeconds);
        UpdateInventoryText();
        yield return Wait.Seconds(SlideSeconds);

        ActElement = ElementBeforeEquip = App._Elements[ActualTypePop] is { _Equipped: true } worn ? worn : null;
        ShowElementStats();
        FillHeroStats();
        SetLocked();
        _closeButton.SetActive(true);
        for (var build = BuildList(); build.MoveNext();)
        {
            yield return build.Current;
        }
    }

    private IEnumerator<Wait> BuildList()
    {
        ClearElements();
        AllowInput(false);
        UpdateInventoryText();
        var pieces = Listed();
        var nothingElse = NothingElseListed(pieces);

        // One column more than the pieces fill, so that the last one is always empty and the list ends with room; or the
        // words of a list with nothing else in it.
        var chosenColumn = -1;
        foreach (var (index, pair) in (nothingElse ? pieces.Chunk(2) : pieces.Chunk(2).Append([])).Index())
        {
            chosenColumn = ActElement is { } chosen && pair.Any(piece => piece.ID == chosen.ID) ? index : chosenColumn;
            AddColumn(pair);
            if (index < ColumnsBuiltSingly)
            {
                yield return Wait.Frame;
            }
        }

        AllowInput(true);
        if (nothingElse)
        {
            SayWhyNothingIsListed();
        }

        // Once every column stands, so that the list can reach the chosen one.
        if (chosenColumn >= 0)
        {
            MoveScroll(chosenColumn);
        }

        if (ActElement is not null && CellOf(ActElement.ID) is { } current)
        {
            current.ShowStatsInit();
        }

        if (ActElement is { } picked)
        {
            yield return Wait.Frame;
            for (var smithy = UC.PaintAhead(picked); smithy.MoveNext();)
            {
                yield return smithy.Current;
            }
        }
    }

    private void AddColumn(Element[] pieces)
    {
        var column = _columns.AddChild(NewColumn());
        foreach (var piece in pieces)
        {
            _cells.Add(new ButtonTavernScreen());
            column.AddChild(_cells[^1].Root);
            _cells[^1].SetData(piece.ID);
        }
    }

    /// <summary>
    /// Where the list holds no piece but the one worn, a column of words says why, and with a filter on, the way to the
    /// others: a filter that held none of the slot's pieces left the list empty with no words.
    /// </summary>
    private void SayWhyNothingIsListed()
    {
        var words = new Label(Styles.Body.In(Theme.Mist), RarityType.Count > 0 ? "Armory_FilterHoldsNone" : "Armory_NothingHere") { VerticalAlign = Align.Center };
        _columns.AddChild(words.Wide(NothingListedWidth).FillHeight().Named("NothingListed"));
    }

    private bool NothingElseListed(List<Element> pieces) => pieces.TrueForAll(piece => piece._Equipped) && (RarityType.Count > 0 || pieces.Count == 0);

    private void AllowInput(bool allowed)
    {
        CanShow = CanPressOrder = FooterController.instance.cooldownPress = allowed;
        if (allowed && !InEquipmentTutorial)
        {
            CDFlaseBlocked();
        }
    }

    private void ClearElements()
    {
        _cells.Clear();
        _columns.DestroyChildren();
        EquipPopUp.SetActive(false);
        CurrentButtonClicked = null;
    }

    /// <summary>How far the list moves on for a cell tapped at <paramref name="x"/>: only a cell past the last 0.3 of the screen moves it.</summary>
    public static float ScrollForTap(float x, float width)
    {
        var excess = x - (EdgeShare * width);
        return excess > 0 ? 1.5f * width / ((1 - EdgeShare) * width) * excess : 0;
    }

    /// <summary>Brings the column of the current piece near the list's left edge.</summary>
    private void MoveScroll(int position) => ScrollObjects.GlideTo((ColumnWidth * position) - ColumnLead);

    /// <summary>Moves the list on for a cell tapped near its right edge, so that the popup beside it fits.</summary>
    private void KeepInView(ButtonTavernScreen cell)
    {
        if (ScrollForTap(cell.Root.Position.X, Screen.Width) is > 0 and var step)
        {
            ScrollObjects.GlideTo(ScrollObjects.Distance + step);
        }
    }

    private void CheckOrder()
    {
        OrderByPotential = Prefs.GetInt(OrderKey) == 1;
        OrderButtonGO.Caption.Key = OrderByPotential ? "TavernScreen_OrderPotential" : "TavernScreen_OrderSET";
    }

    private void SetOrder()
    {
        if (CanPressOrder)
        {
            Prefs.SetInt(OrderKey, OrderByPotential ? 2 : 1);
            CheckOrder();
            CancelAllBreak();
            InitButtons();
        }
    }

    private void DeployRarity() => DeployRarityGO.SetActive(CanPressOrder);

    private void AddRarity(int family) => RarityType.SymmetricExceptWith([family]);

    private void CloseDeploy()
    {
        DeployRarityGO.SetActive(false);
        ButtonDeployGO.Look = RarityType.Count > 0 ? ButtonLook.Gold : ButtonLook.Secondary;
        ActElement = App._Elements[ActualTypePop] is { _Equipped: true } worn ? worn : ActElement;
        CancelAllBreak();
        InitButtons();
    }

    private void CloseButton()
    {
        if (CanShow && CooldownShow)
        {
            StartCooldown();
            StartList(ClosePopUp());
        }
    }

    private IEnumerator<Wait> ClosePopUp()
    {
        Model.PreviewWeapon(false);
        DressAsWorn();
        CheckTutorialListGuide();
        Lobby._Screen_Actual = TypeScreenActual.Armory;
        CheckSendWS();
        Lobby.SetCanPressBack();
        InputBlock.SetActive(true);
        OpenedStats = CanShow = false;
        ClosePopUpEnhance(false);
        Deselect();
        PopUpScroll.MoveTo(0, -ListHeight, SlideSeconds);
        Model.ReturnToRest();
        yield return Wait.Seconds(0.3f);

        CanShow = true;
        ShowListPanel(false);
        EquipIcons();
        After(0.25f, CDFlaseBlocked);
    }

    /// <summary>Puts the list away at once. Its work ends with the screen, so what that had locked is released here.</summary>
    private void AbandonList()
    {
        if (PopUpScroll.ActiveSelf)
        {
            AllowInput(true);
        }

        OpenedStats = false;
        CancelAllBreak();
        Deselect();
        ShowListPanel(false);
        Array.ForEach<Widget>([DeployRarityGO, PopUpInfoStats], overlay => overlay.SetActive(false));
    }

    private void Deselect()
    {
        ActElement = ElementBeforeEquip = null;
        EquipPopUp.SetActive(false);
        _closeButton.SetActive(false);
        ShowElementStats();
    }

    private void ShowListPanel(bool shown)
    {
        ClearElements();
        PopUpScroll.KillTweens();
        PopUpScroll.SetActive(shown);
        ScrollObjects.SetActive(true);
        ScrollObjects.Distance = 0;
        EquipElements.SetActive(!shown);
        _outfitPanel.SetActive(!shown);
    }

    private void StartCooldown()
    {
        CooldownShow = false;
        After(CooldownSeconds, CooldownShowFunction);
    }

    private void CooldownShowFunction() => CooldownShow = true;

    private void CDFlaseBlocked() => InputBlock.SetActive(false);
}
