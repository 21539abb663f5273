namespace Quellmark.Game.Economy;

/// <summary>The chest store's page in the lobby. A bought chest is opened in the "Store" scene.</summary>
public sealed partial class ChestStoreList : View
{
    private const float CellInterval = 0.075f;
    private const float ReloadDelay = 3;

    private ScreenFrame _frame = null!;
    private Widget Content = null!, LimitedWarning = null!, Conecting = null!;
    private Label ActualizeTime = null!;
    private ConfirmChestBuy _confirmation = null!;
    private bool GetInfoChest;
    private Routine? _building;

    /// <summary>When the list came, in real seconds; its countdowns start there. Null until it has.</summary>
    private double? _arrivedAt;

    private static DataManager State => DataManager.instance;

    protected override Widget Build()
    {
        _frame = Kit.Screen("ChestStore_Title", () => SetActive(false),
            ActualizeTime = Kit.Tag(),
            LimitedWarning = new Label(Styles.Body, "ChestStore_Closed").Hidden(),
            Conecting = new SpinnerController(),
            Kit.Scroll(Content = new Column(24))).BetweenBars().Over("chests/shrine");
        _frame.Backdrop.Color = CampaignParts.Dusk;
        return new Widget(_frame, _confirmation = new ConfirmChestBuy()).Fill();
    }

    /// <summary>
    /// The pedlar's list was refused: the page takes down its waiting wheel and, with nothing to sell, gives way to what it
    /// was opened over; the next opening asks again, where the list was once asked for only once and never came.
    /// </summary>
    public static void Unlisted()
    {
        if (CanvasLobbyController.instance?.ScreenIfMade<ChestStoreList>() is not { } page)
        {
            return;
        }

        page.GetInfoChest = false;
        page.Conecting.SetActive(false);
        if (page.IsShown)
        {
            page.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.GetChestWS, OnList, this);
        EventManager.StartListening(ChestRequests.GetDropBuyChest.Success, PermanentCanvasController.instance.LoadDemoStoreScene, this);
    }

    protected override void OnShow() => InitChests();

    protected override void OnStep()
    {
        var seconds = State.getSecondsLeft();
        ActualizeTime.Text = Loc.Format("ChestStore_Renews", TimeSpan.FromSeconds(seconds));
        if (seconds == 0 && !IsPending(CloseEvent))
        {
            After(ReloadDelay, CloseEvent);
        }
    }

    private void InitChests()
    {
        var isOpen = GetInfoChest || State.loginModel.is_chest_store_enable;
        Stop(_building);
        Content.Refill([]);
        LimitedWarning.SetActive(!isOpen);
        ActualizeTime.SetActive(isOpen);
        Conecting.SetActive(isOpen && _arrivedAt is null);
        if (_arrivedAt is { } arrivedAt && IsShown)
        {
            _building = Run(FillChestInfo(arrivedAt));
        }
        else if (isOpen && !GetInfoChest)
        {
            GetInfoChest = true;
            ServerController.instance.GetChest();
        }
    }

    private void OnList()
    {
        _arrivedAt = Time.RealNow;
        InitChests();
    }

    private void CloseEvent()
    {
        (GetInfoChest, _arrivedAt) = (false, null);
        InitChests();
    }

    private IEnumerator<Wait> FillChestInfo(double arrivedAt)
    {
        foreach (var chest in State.getChestStoreModel!.product_chest_list)
        {
            Content.AddObject(new ButtonDemoStore(chest, arrivedAt, BuyChest));
            yield return Wait.Seconds(CellInterval);
        }
    }

    private void BuyChest(ChestOrder order)
    {
        (State.TempIDChest, State.TempQuantityChest) = (order.Chest.id, order.Quantity);
        if (State.CheckInventoryFull(order.Quantity * DemoStoreController.PiecesPerChest))
        {
            _confirmation.Open(order);
        }
        else
        {
            CampaignParts.Warn("MarketPlace_FullInventory", priority: 5);
        }
    }
}
