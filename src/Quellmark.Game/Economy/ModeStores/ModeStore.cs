using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Economy;

/// <summary>
/// The market page of a mode's store: an armour store with a tab for each slot, and a general store, both in one popup,
/// with a confirmation of each purchase. The server owns the goods, the prices and the counts.
/// </summary>
public sealed partial class ModeStore(ModeStoreKind kind) : View
{
    private const float SecondsToFirstCells = 0.5f, SecondsBetweenCells = 0.01f, HeaderFixDelay = 0.01f, SecondsToPopupAhead = 0.5f;
    private const int LastTabWithMons = 2;

    private bool _get_data, _listening, InArmorStore, OnceBuy, Buying;

    /// <summary>The list is being read again after a refused purchase, and its cells redraw from the answer.</summary>
    private bool _rereading;

    /// <summary>The purchase on its way, and what it grants once the server has answered.</summary>
    private (ModeStoreProduct Product, List<ElementRewardVIP> Rewards)? _pending;
    private int _actual_tab_armor, _actual_tab_general;
    private Routine? _cells;
    private readonly List<ModeStoreCell> Listbuttons = [];

    public ModeStoreKind Kind => kind;

    public ModeStoreProduct? _temp_product_open { get; private set; }

    private static DataManager Data => DataManager.instance;

    private static OnboardingController Onboarding => OnboardingController.instance;

    public void OpenArmorPopUp()
    {
        if (!kind.ArmourOpen())
        {
            return;
        }

        InArmorStore = true;
        SetHeaderByTypeStore();
        SetHeaderPotential();
        MarkScreen(kind.ArmourScreen);
        _armor_store_go.SetActive(true);
        ChangeTypeArmorStoreOpen(0);
    }

    public void OpenGeneralPopUp()
    {
        MarkScreen(kind.GeneralScreen);
        InArmorStore = false;
        SetHeaderByTypeStore();
        _armor_store_go.SetActive(true);
        ChangeTypeGeneralStoreOpen(0);
    }

    public void ClosePopUpArmor()
    {
        MarkScreen(kind.ClosedScreen);
        _armor_store_go.SetActive(false);
    }

    public void ChangeTypeArmorStore(int id) => ShowTab(armour: true, id, SecondsBetweenCells);

    public void ChangeTypeGeneralStore(int id) => ShowTab(armour: false, id, SecondsBetweenCells);

    public void ChangeTypeArmorStoreOpen(int id) => ShowTab(armour: true, id, SecondsToFirstCells);

    public void ChangeTypeGeneralStoreOpen(int id) => ShowTab(armour: false, id, SecondsToFirstCells);

    public List<ModeStoreProduct> GetListStoreProducts() => ModeStoreShelves.Of(
        kind, kind.Products(), InArmorStore, InArmorStore ? _actual_tab_armor : _actual_tab_general, Data.loginModel.level,
        id => Database.instance._SOC._icons.GetConsumableEssenceType(id));

    public void RestartList() => StartCells(0);

    public void Deleteicons()
    {
        foreach (var cell in Listbuttons)
        {
            cell.Root.Destroy();
        }

        Listbuttons.Clear();
    }

    public void OpenConfirmBuyArmor(ModeStoreProduct product)
    {
        _temp_product_open = product;
        _popup_armor_confirm.SetActive(true);
        SetPrice();
        SetConfirmBuyData();
    }

    /// <summary>
    /// Buys what the confirmation shows, if the coins cover it and the armoury has room for a piece. The reward shows once
    /// the server has granted it: shown before the answer, a refused purchase announced what was never paid.
    /// </summary>
    public void ConfirmBuy()
    {
        // A product whose limit is reached is not bought again: an armour cell keeps its buy button when sold out, and
        // the reward popup would announce a purchase that the server refuses.
        if (OnceBuy || Buying || _temp_product_open is not { } product || ModeStoreShelves.IsSoldOut(product))
        {
            return;
        }

        if (!CanBuy())
        {
            PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Format("ModeStore_NotEnough", Loc.Text(kind.GoToModeKey)), 5);
            return;
        }

        var rewards = new List<ElementRewardVIP> { kind.Reward(product) };

        // The market's and Saya's warning of a full armoury: the server refuses a piece that has no room.
        if (rewards.Exists(reward => reward.HasEquipment) && !Data.CheckInventoryFull(rewards.Count(reward => reward.HasEquipment)))
        {
            PopUpController.instance.Warn("MarketPlace_FullInventory");
            return;
        }

        if (IsRaidAndIsFull(rewards))
        {
            PopUpController.instance.Warn("Dojo_Store_FullOmamoris");
            return;
        }

        _pending = (product, rewards);
        kind.Buy((int)product.id);
        _wifi_confirm.SetActive(true);
        Buying = OnceBuy = true;
        foreach (var row in kind.Products().Where(row => row.id == product.id))
        {
            row.current_purchase_times++;
            _temp_product_open = row;
        }

        RestartList();
    }

    public bool CanBuy() => _temp_product_open is { } product && ModeStoreShelves.CanBuy(ModeStoreShelves.Price(product), kind.Balance());

    /// <summary>
    /// The purchase would give raid omamoris that the purse has no room for. Every store checks, the raid's own too, which
    /// sold into a full purse; and a purse short of full is full for a purchase that would go past the cap, whose extra the
    /// server would not keep.
    /// </summary>
    public bool IsRaidAndIsFull(List<ElementRewardVIP> rewards) =>
        !RaidOmamoriPurse.Fits(Data.loginModel.raid_boss_omamori, rewards.Sum(reward => (long)reward.OmamorisRaid));

    public void OpenInfoSeason()
    {
        if (kind.SeasonInfoKey is { } key)
        {
            PopUpController.instance.Inform(Loc.Text(key));
        }
    }

    public void ClosePopupConfirm() => _popup_armor_confirm.SetActive(false);

    /// <summary>
    /// The <c>OnGiveUp</c> of a mode store's list. Refused, the store that waits for it takes down its waiting sign and, with
    /// nothing to sell, gives way to the home page; its next showing asks again.
    /// </summary>
    public static void ListRefused(Request request)
    {
        if (ServerController.instance.IsPending(request.Kind))
        {
            return;
        }

        foreach (var store in World.Current.FindAll<ModeStore>().Where(store => store.Kind.Fetched == request.Kind.Success))
        {
            store._connecting_go.SetActive(false);
            if (store.Root.ActiveInHierarchy && CanvasLobbyController.instance is { } lobby)
            {
                lobby._footer.LeadHome();
            }
        }
    }

    protected override void OnShow()
    {
        ShowHeaders(true);
        _button_set_preview.SetActive(false);
        After(HeaderFixDelay, HideMonsPastMerchants);
        ShowEachTime();
        if (!_listening)
        {
            _listening = true;
            ShowSeason();
            EventManager.StartListening(kind.Fetched, GetDataListener);
            EventManager.StartListening(kind.Bought, ConfirmBuyListener);
            EventManager.StartListening(kind.Refused, RefusedBuyListener);
            OpeningReading.Redraws(this, MailRequests.ReadOwnStateQuietly, CoinsRead);
        }

        if (_get_data)
        {
            // The list is kept for the visit, but the coins, which the other device may have spent, are read.
            GetDataListener();
            OpeningReading.Read(MailRequests.ReadOwnStateQuietly);
            return;
        }

        _connecting_go.SetActive(true);
        _db_general_acces_go.SetActive(false);
        kind.Fetch();
    }

    protected override void OnHide() => ShowHeaders(false);

    private void GetDataListener()
    {
        var open = kind.ArmourOpen();
        var levelLocked = kind.LevelLocked();
        _text_normal_season.SetActive(open);
        _text_closed_season.SetActive(!open && !levelLocked);
        _text_closed_level_season.SetActive(levelLocked);
        _bonus_go_pvp.SetActive(kind.ShowsDojoBonus && open);
        _button_set_preview.SetActive(open);
        _armour_button.Look = open ? ButtonLook.Secondary : ButtonLook.Grey;
        if (!kind.NamesSeasonAtFirstRun && open)
        {
            _tite_season_store.Text = kind.HeaderSeason().name;
        }

        ShowSeasonRow();

        _connecting_go.SetActive(false);
        _db_general_acces_go.SetActive(true);
        if (!_get_data)
        {
            PrepareArt();
            After(SecondsToPopupAhead, ForeseePopup);
        }

        _get_data = true;
        if (_rereading)
        {
            RedrawAfterRefusal();
        }

        AdvanceTicketTutorial(DemonBossTutorials.StoreTab);
    }

    /// <summary>The coins read again: a header that the store writes shows them as the server holds them.</summary>
    private void CoinsRead()
    {
        if (kind.Header() is HeaderShopRB coins)
        {
            coins.SetData();
        }
    }

    private void ConfirmBuyListener()
    {
        AdvanceTicketTutorial(DemonBossTutorials.ConfirmTicket);
        if (_pending is { Rewards: var rewards } && (kind.RewardsInTutorial || Onboarding.OBState == OnBoardingState.None))
        {
            PermanentCanvasController.instance.SetRewardReclaimElement(rewards);
        }

        _pending = null;

        if (kind.Header() is HeaderShopRB coins)
        {
            coins.SetData();
        }

        _wifi_confirm.SetActive(false);
        Buying = OnceBuy = false;
        if (_temp_product_open is { } product && (product.current_purchase_times >= product.max_purchase_times || !CanBuy()))
        {
            ClosePopupConfirm();
        }
    }

    /// <summary>
    /// A refused purchase grants nothing: its purchase is not counted, and the confirmation can be used again. A lost reply
    /// fires the failure too, while its retry is still to come: that one is not over.
    /// </summary>
    private void RefusedBuyListener()
    {
        if (_pending is not { Product: var bought } || ServerController.instance.IsPending(kind.Purchase))
        {
            return;
        }

        _pending = null;
        foreach (var row in kind.Products().Where(row => row.id == bought.id && row.current_purchase_times > 0))
        {
            row.current_purchase_times--;
        }

        _wifi_confirm.SetActive(false);
        Buying = OnceBuy = false;
        RestartList();

        // The other device may have bought what this list still offers: the server's counts come back, so the piece is
        // not offered again only to meet the same refusal.
        _rereading = true;
        kind.Fetch();
    }

    /// <summary>The list read again after a refusal: the cells and the open confirmation show the server's counts.</summary>
    private void RedrawAfterRefusal()
    {
        _rereading = false;
        if (_temp_product_open is { } open)
        {
            _temp_product_open = kind.Products().FirstOrDefault(row => row.id == open.id);
        }

        if (_temp_product_open is not { } product || ModeStoreShelves.IsSoldOut(product) || !CanBuy())
        {
            ClosePopupConfirm();
        }
        else if (_popup_armor_confirm.ActiveSelf)
        {
            SetPrice();
            SetConfirmBuyData();
        }

        if (_armor_store_go.ActiveSelf)
        {
            RestartList();
        }
    }

    /// <summary>The ticket lesson moves on only from the step that waits for this store's answer; any other answer leaves it.</summary>
    private void AdvanceTicketTutorial(Point step)
    {
        if (kind.SellsTickets && Onboarding.OBState == OnBoardingState.DemonBossTicket && Onboarding.PHC.Step == step)
        {
            Onboarding.PHC.CheckDemonBossTutorial();
        }
    }

    private void ShowTab(bool armour, int id, float firstDelay)
    {
        if (armour)
        {
            _actual_tab_armor = id;
        }
        else
        {
            _actual_tab_general = id;
        }

        (armour ? _armour_tabs : _general_tabs).Select(id);
        Deleteicons();
        StartCells(firstDelay);
    }

    /// <summary>At most one cell routine runs: each start stops the last.</summary>
    private void StartCells(float firstDelay)
    {
        Stop(_cells);
        Deleteicons();
        _empty_shelf.SetActive(false);
        _cells = Run(InitButtons(firstDelay));
    }

    private IEnumerator<Wait> InitButtons(float firstDelay)
    {
        if (firstDelay > 0)
        {
            yield return Wait.Seconds(firstDelay);
        }

        var products = GetListStoreProducts();
        // A tab that sells nothing says so, rather than standing empty.
        _empty_shelf.SetActive(products.Count == 0);
        foreach (var product in products)
        {
            AddCell(product);
            yield return Wait.Seconds(SecondsBetweenCells);
        }
    }

    private void AddCell(ModeStoreProduct product)
    {
        var cell = new ModeStoreCell(kind, OpenConfirmBuyArmor);
        List.AddChild(cell.Root);
        if (InArmorStore)
        {
            cell.SetDataArmor(product, kind.CurrentSet());
        }
        else
        {
            cell.SetDataGeneral(product);
        }

        Listbuttons.Add(cell);
    }
}
