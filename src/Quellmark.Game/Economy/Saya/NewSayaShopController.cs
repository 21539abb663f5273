using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>Saya's store: one chest at a time on a banner, bought singly or by tens.</summary>
public sealed partial class NewSayaShopController : View
{
    private const float SpamSeconds = 0.5f;

    /// <summary>The store was hidden for a set's preview, and returns to the wishes.</summary>
    public bool FromPreview;

    private int _id_selected = 1;
    private bool _get_data, _limit_spam, _tutorial_funnel;

    public static NewSayaShopController instance => World.Instance<NewSayaShopController>();

    private static GetSayaStoreModel gssm => DataManager.instance.gssm ?? new();

    private ProductChestSayaModel Chest => gssm.GetActualChest(_id_selected);

    private bool _available => gssm.user_saya_store_level.saya_store_level >= Chest.min_saya_store_level;

    public void BuyOne() => Buy(new SayaPrice(Chest, 1));

    public void Buy10() => Buy(new SayaPrice(Chest, SayaChests.Tenfold));

    /// <summary>Makes the next showing ask the server again.</summary>
    public void ResetGetData() => _get_data = false;

    /// <summary>
    /// Saya's list was refused: the page takes down its waiting wheel and, having nothing of the server's to show, gives way
    /// to the home page, as the katanas' hub does; the next showing asks again.
    /// </summary>
    public void Unlisted()
    {
        _connecting.SetActive(false);
        if (Root.ActiveInHierarchy && CanvasLobbyController.instance is { } lobby)
        {
            lobby._footer.LeadHome();
        }
    }

    public string GetIDResourcesWished() => gssm.GenerateElementWished(_id_selected)?._Element.IDResources ?? "";

    /// <summary>Back from the summon scene to the store's page.</summary>
    public void SetToZeroScene()
    {
        _invoke_scene.RestartSummonScene();
        InitFunction();
    }

    /// <summary>
    /// Back from a summon that the server refused, with the store read again: the coins or magatamas shown may have been spent
    /// on the other device, and the same purchase would be refused at every tap.
    /// </summary>
    public void RefusedSummon()
    {
        _get_data = false;
        SetToZeroScene();
    }

    public void OpenPreview(PreviewEquipmentSetModel set)
    {
        FromPreview = true;
        Lobby.OpenPreviewChest(set.preview_equipment_base_list);
        Lobby.MarketPlace.SetActive(false);
        PopUpRefs.instance.Get<WishedScreenSayaController>().Close();
    }

    protected override void OnCreate()
    {
        ClaimInstance();
        EventManager.StartListening(SayaRequests.GetSayaStore.Success, FillDataCallBack);
        EventManager.StartListening(GameEvents.BuyProductChestSayaWS, _invoke_scene.CallBackBuy);
        EventManager.StartListening(GameEvents.BuyProductChestSayaWSErrorElements, CallBackBuyError);
        EventManager.StartListening(SayaRequests.ChangeUserSayaStoreEquipmentWished.Success, CallBackWished);
    }

    protected override void OnShow()
    {
        _tutorial_funnel |= DataManager.instance.IsTutorialDue(DueTutorial.SayaStore);
        if (FromPreview)
        {
            PopUpRefs.instance.Open<WishedScreenSayaController>();
        }
        else
        {
            InitFunction();
        }

        FromPreview = false;
    }

    protected override void OnHide() => _get_data &= FromPreview;

    private void InitFunction()
    {
        _id_selected = 1;
        _counter.SetActive(false);
        _connecting.SetActive(true);
        _shop_go.SetActive(true);
        if (_get_data)
        {
            FillDataCallBack();
        }
        else
        {
            ServerController.instance.GetSayaStore();
        }
    }

    private void FillDataCallBack()
    {
        // A reply that comes after the player has left must neither be held nor start a tutorial over another screen.
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        CheckTutorial();
        _get_data = true;
        _connecting.SetActive(false);
        _counter.SetActive(true);
        FillBannerCentral();
        InitList();
        _shop_level_go.SetLevelShopMain(gssm);
    }

    private void CheckTutorial()
    {
        if (_tutorial_funnel)
        {
            _tutorial_funnel = false;
            OnboardingController.instance.PHC.InitTutorialFunnelSaya();
        }
        else if (DataManager.instance.GetActualMissionTutorial().id == TutorialTable.FirstChestsMission)
        {
            OnboardingController.instance.PHC.InitTutorialSayaMissions();
        }
    }

    private void FillBannerCentral()
    {
        var single = new SayaPrice(Chest, 1);
        (_name.Text, _general_description.Text) = (Chest.name, Chest.description);
        _background_central.Source = Icons.GetChestStore($"{Chest.id}");
        _buy_1_button.Show(single, _available);
        _buy_10_button.Show(single with { Count = SayaChests.Tenfold }, _available);
        (_coins.Of(single.Coins).Icon.Source, _coins.Figure.Color) = (single.CoinIcon, single.CoinColor);
        CheckScreenWished();
    }

    private void CheckScreenWished() => _wished.Refill([WishedScreenSayaController.Slot(gssm.GenerateElementWished(_id_selected), 132)]);

    private void Buy(SayaPrice price)
    {
        if (_limit_spam || !_available || !HasRoomOrWarn(price.Count) || !(price.InCoins || CoinType.Magatama.CoversOrWarn(price.Cost)))
        {
            return;
        }

        ServerController.instance.BuyProductChestSaya(Chest.id, Convert.ToByte(price.IsTenfold), Convert.ToByte(!price.InCoins));
        _limit_spam = true;
        After(SpamSeconds, () => _limit_spam = false);
        _shop_go.SetActive(false);
        _invoke_scene.InitSummonStore(price);
    }

    private void CallBackBuyError()
    {
        PopUpController.instance.Warn("SayaShop_Elements_Error");
        SetToZeroScene();
    }

    private void CallBackWished()
    {
        CheckScreenWished();
        OpenWishedScreen();
    }

    private void OpenWishedScreen() => PopUpRefs.instance.Open<WishedScreenSayaController>().SetScreen(gssm, _id_selected);

    private void OpenRarity() => PopUpRefs.instance.Open<PreviewRaritySaya>().SetElements(Chest.product_chest_saya_drop_list);

    private static void OpenSayaLevels() => PopUpRefs.instance.Open<LevelsSayaScreen>().SetData(gssm);
}
