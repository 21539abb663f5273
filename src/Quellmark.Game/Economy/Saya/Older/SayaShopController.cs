namespace Quellmark.Game.Economy;

/// <summary>
/// Saya's older store: chests of one act's set for magatamas, one or five at a time, a free pull a day on some, colour
/// chests in the colour chosen, and timed chests with their countdown. A bought chest opens in the chest scene.
/// </summary>
public sealed partial class SayaShopController : View
{
    private const float FadeSeconds = 0.25f, DimmedAlpha = 0.8f, SwipeSeconds = 0.25f, PreviewSettles = 0.1f;
    private const int Fivefold = 5, RateDecimals = 2;
    private static readonly Rgba Affordable = Rgba.Hex("#FFCCFE"), TooDear = Rgba.Hex("#FF0000");

    private bool _onceServer, _getActData, _pressing, _canCheckSwipe, _swipeHandled;

    /// <summary>The act that the list on show was asked for, which a refused change of act goes back to.</summary>
    private int _listedAct;

    private Vector2 _oldPos;
    private DateTime _timeReference;

    public static SayaShopController? instance => World.Instance<SayaShopController>();

    public int IdSelected { get; private set; }

    public int MaxChests { get; private set; } = 3;

    public int ColorID { get; private set; } = 1;

    public int ActMax { get; private set; }

    public int ActSelected { get; private set; }

    public int TempQuantity { get; private set; }

    public bool Istemporal { get; private set; }

    /// <summary>The store was left for the chest preview, and keeps its chest and colour when it comes back.</summary>
    public bool FromPreview { get; private set; }

    public double TimeCDFight { get; private set; }

    private static DataManager Data => DataManager.instance;

    /// <summary>The chests of the signed-in account's list, which its sign-in forgets with the rest of its screens' replies.</summary>
    private List<ProductChestGirlStoreModel> Chests => Data.ListChestsSaya;

    private ProductChestGirlStoreModel Chest => GetActualChest(IdSelected);

    public ProductChestGirlStoreModel GetActualChest(int position) => Chests.ElementAtOrDefault(position) ?? new ProductChestGirlStoreModel();

    public void PressRight() => Move(+1);

    public void PressLeft() => Move(-1);

    public void SetCanCheck()
    {
        _canCheckSwipe = true;
        After(SwipeSeconds, () => _canCheckSwipe = false);
    }

    public void AddColor(int add)
    {
        _canCheckSwipe = false;
        ColorID = OlderChestRules.NextColour(ColorID, add);
        FillBannerCentral();
    }

    public void BuyChest(int quantity)
    {
        if (_pressing || !HasChest)
        {
            return;
        }

        if (SaidWhyNot(quantity))
        {
            return;
        }

        TempQuantity = quantity;
        if (OnboardingController.instance.OBState != OnBoardingState.None)
        {
            ConfirmBuyChest();
            return;
        }

        _colorSelected.SetActive(Chest.id_product_chest_girl_type == OlderChestRules.ColourChest);
        _colorSelected.Source = Shopping.Icons.GetDyeColor($"{ColorID}");
        _priceConfirm.Text = quantity == 1 && OlderChestRules.HasFree(Chest) ? Loc.Text("OlderChests_Free") : Loc.Number(PriceOf(quantity));
        _popUpConfirm.SetActive(true);
    }

    /// <summary>Tells the player why the chests cannot be bought now, if they cannot.</summary>
    private bool SaidWhyNot(int quantity)
    {
        UpdateCountdown();
        var refusal = OlderChestRules.Refusal(Chest, TimeCDFight, quantity, Data.CheckInventoryFull(quantity * OlderChestRules.PiecesPerChest), Data.loginModel.magatamas);
        if (refusal == OlderChestRules.WarnBuy)
        {
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
        }
        else if (refusal is not null)
        {
            PopUpController.instance.Warn(refusal, 5);
        }

        return refusal is not null;
    }

    /// <summary>Whether a chest stands at the carousel's place: before the store's list comes, or past its end, none does.</summary>
    private bool HasChest => Chest.id != 0;

    public void ConfirmBuyChest()
    {
        _popUpConfirm.SetActive(false);

        // Asked again at the answer: the question may have stood open while the armory filled or the time ran out, and the
        // server refused the chests bought then.
        if (!HasChest || SaidWhyNot(TempQuantity))
        {
            return;
        }

        var isFree = TempQuantity == 1 && OlderChestRules.HasFree(Chest);
        (Data.TempQuantityChest, Data._chest_type, Data.TempIDChest, Data.FromSaya) = (TempQuantity, ChestTypeReclaim.Normal, IdSelected, true);
        Data.BackToOlderChests = true;
        (Data.id_product_Saya, Data.Saya_isx5, Data.Saya_id_color, Data.Saya_type) =
            (Chest.id, TempQuantity == Fivefold ? 1 : 0, ColorID, Chest.id_product_chest_girl_type);
        Data.Saya_Price = (int)Math.Clamp(Chest.magatama_price_x5, 0, int.MaxValue);
        Data.SayaChestEnds = Chest.is_temporal ? _timeReference : DateTime.MaxValue;
        ServerController.instance.BuyProductChestGirlModel(Chest.id, TempQuantity == Fivefold ? 1 : 0, isFree ? 1 : 0, ColorID);
    }

    public void CloseConfirm() => _popUpConfirm.SetActive(false);

    public void OpenPopUpRarity()
    {
        if (!HasChest)
        {
            return;
        }

        foreach (var (row, rarity) in _rarityRows.Zip(new[] { 5, 2, 3, 4 }))
        {
            row.Text = Loc.Percent(OlderChestRules.RarityPercent(Chest.product_chest_girl_drop, rarity), RateDecimals);
        }

        _popUpRarity.SetActive(true);
    }

    public void ClosePopUpRarity() => _popUpRarity.SetActive(false);

    public void OpenPreview()
    {
        if (!HasChest || Chest.preview_equipment_base.Count == 0)
        {
            return;
        }

        FromPreview = true;
        CanvasLobbyController.instance.OpenPreviewOlderChest(Chest.preview_equipment_base);
        SetActive(false);
    }

    public void OpenSelectAct()
    {
        foreach (var (button, act) in _actButtons.Select((button, at) => (button, at + 1)))
        {
            // The chooser whitens the acts up to the highest and locks only those past it, where the rule whitens those below
            // it: the highest act is the player's own and can be chosen, so it is not drawn locked.
            button.Caption.Color = act == ActSelected ? Rgba.Hex("#FFE480") : act <= ActMax ? Theme.Paper : new Rgba(0.5f, 0.5f, 0.5f, 1);
            button.Root.Scale = act == ActSelected ? 1.2f : 1;
            button.Lock.SetActive(act > ActMax);
        }

        _popUpSelectedAct.SetActive(true);
    }

    public void SelectAct(int act)
    {
        ActSelected = Math.Min(act, ActMax);
        _popUpSelectedAct.SetActive(false);
        IdSelected = 0;
        _bannerCentral.SetActive(false);
        CanvasLobbyController.instance.GetDataChest = false;
        ChestControls(pressable: false);
        _connecting.SetActive(true);
        ServerController.instance.GetProductChestGirlStore(ActSelected);
    }

    public void ClosePopUpAct() => _popUpSelectedAct.SetActive(false);

    public void Close() => SetActive(false);

    /// <summary>
    /// The store's list was refused: its waiting sign comes down, and the next opening asks again (where the first list is
    /// asked for only once, a refused one left every later opening waiting for good). A store that still has the list it
    /// showed before an act was chosen shows it again, at its act; one with no list of the account's leaves for Saya's page.
    /// </summary>
    public void Unlisted()
    {
        _onceServer = false;
        _connecting.SetActive(false);
        if (!IsShown)
        {
            return;
        }

        if (Data.gpcgsm is null)
        {
            Close();
            return;
        }

        ActSelected = _listedAct;
        FillDataServer();
    }

    private double PriceOf(int quantity) => quantity == Fivefold ? Chest.magatama_price_x5 : Chest.magatama_price;

    private void Move(int step)
    {
        if (!CanvasLobbyController.instance.GetDataChest || _pressing || Chests.Count == 0)
        {
            return;
        }

        _pressing = true;
        IdSelected = (IdSelected + step + Chests.Count) % Chests.Count;
        _bannerCentral.FadeTo(DimmedAlpha, FadeSeconds).OnComplete(() =>
        {
            FillBannerCentral();
            _bannerCentral.FadeTo(1, FadeSeconds).OnComplete(() => _pressing = false);
        });
    }

    // A purchase elsewhere, such as a subscription, redraws the store from the list that it holds: without one, as when its
    // list was refused, there is no chest to draw, and a chest of nothing was shown.
    private void FillDataServer()
    {
        if (Data.gpcgsm is not { } store)
        {
            return;
        }

        Chests.Clear();
        if (OnboardingController.instance.OBState == OnBoardingState.None)
        {
            store.product_chest_girl_temporal_list.ForEach(chest => chest.is_temporal = true);
            Chests.AddRange(store.product_chest_girl_temporal_list);
        }

        Chests.AddRange(store.product_chest_girl_list);

        MaxChests = Chests.Count;
        _connecting.SetActive(false);

        // The highest act offered is the player's own: the server lists each chest from its first act on, so the last
        // chest's first act would lock the acts the player has reached beyond it.
        if (!_getActData && Chests.LastOrDefault(chest => !chest.is_temporal) is { } last)
        {
            (ActMax, _getActData) = (Math.Max(last.min_act, Data.GetActualAct()), true);
            ActSelected = ActMax;
        }

        _listedAct = ActSelected;
        FillBannerCentral();
        _bannerCentral.SetActive(true);

        CanvasLobbyController.instance.GetDataChest = true;
    }

    /// <summary>
    /// Whether the controls that act on a chest press: while the list is on its way, or past its end, there is none, and the
    /// buttons once pressed all the same and offered a chest of nothing for nought.
    /// </summary>
    private void ChestControls(bool pressable) => _needsAChest.ForEach(control => control.Interactable = pressable);

    private void FillBannerCentral()
    {
        var chest = Chest;
        ChestControls(HasChest);
        var free = OlderChestRules.HasFree(chest);
        _notificationFree.SetActive(free);
        _bannerCentral.Source = Shopping.Icons.GetChestStore(OlderChestRules.PictureOf(chest, ColorID));
        _priceOne.Text = free ? Loc.Text("OlderChests_Free") : Loc.Number(chest.magatama_price);
        _priceOne.Color = free || Data.loginModel.magatamas >= chest.magatama_price ? Affordable : TooDear;
        _priceFive.Text = Loc.Number(chest.magatama_price_x5);
        _priceFive.Color = Data.loginModel.magatamas >= chest.magatama_price_x5 ? Affordable : TooDear;
        _colorObject.SetActive(chest.id_product_chest_girl_type == OlderChestRules.ColourChest);
        _colorShown.Source = Shopping.Icons.GetDyeColor($"{ColorID}");
        (_name.Text, _description.Text) = (chest.name, chest.description);
        _textAct.Text = Loc.Format("OlderChests_Act", ActSelected);
        _nameGuaranteed.Text = Loc.Format("OlderChests_Guaranteed", chest.name_set_guaranteed_x5);
        Istemporal = chest.is_temporal;
        _timeReference = Data.OlderTimedChestEnds.TryGetValue(chest.id, out var end) ? end : DataManager.UtcNow.AddSeconds(chest.temporal_remaining_seconds);
        UpdateCountdown();
    }

    private void UpdateCountdown()
    {
        TimeCDFight = Istemporal ? (_timeReference - DataManager.UtcNow).TotalSeconds : 0;
        _timeGo.SetActive(Istemporal);
        _temporalEvent.Text = Istemporal ? TimeTexts.Festivity(TimeSpan.FromSeconds(Math.Max(0, TimeCDFight))) : "";
    }

    protected override void OnCreate()
    {
        ClaimInstance();
        EventManager.StartListening(ChestRequests.GetProductChestGirlStore.Success!, FillDataServer);
        EventManager.StartListening(ChestRequests.BuyProductChestGirl.Success!, () => PermanentCanvasController.instance.LoadDemoStoreScene());
    }

    protected override void OnShow()
    {
        Istemporal = false;
        _connecting.SetActive(true);
        _notificationFree.SetActive(false);
        _bannerCentral.SetActive(false);
        ChestControls(pressable: false);
        if (CanvasLobbyController.instance.GetDataChest && Data.gpcgsm is not null)
        {
            if (FromPreview)
            {
                After(PreviewSettles, () => FromPreview = false);
            }
            else
            {
                (IdSelected, ColorID) = (0, 1);
            }

            FillDataServer();
        }
        else if (!_onceServer)
        {
            _onceServer = true;
            ServerController.instance.GetProductChestGirlStore(0);
        }
    }

    protected override void OnFrame()
    {
        if (Istemporal)
        {
            UpdateCountdown();
        }

        switch (Input.Touch)
        {
            case { Phase: TouchPhase.Began } touch:
                _oldPos = touch.Position;
                break;
            case { Phase: TouchPhase.Moved } touch when !_swipeHandled && _canCheckSwipe:
                (_swipeHandled, _canCheckSwipe) = (true, false);
                Move(OlderChestRules.SwipeStep(touch.Position.X - _oldPos.X));
                break;
            case { Phase: TouchPhase.Ended }:
                _swipeHandled = false;
                break;
        }
    }
}
