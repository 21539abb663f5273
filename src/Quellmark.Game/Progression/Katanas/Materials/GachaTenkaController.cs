namespace Quellmark.Game.Progression;

/// <summary>
/// The material page of the katana tab: a pull of the summon bag that the server offers, paid in summon coins or, when
/// those run short, in magatamas; its guaranteed materials and drop rates; and the sale of owned materials for improve
/// coins through a basket. The server rolls and prices everything; the page shows the offer and redraws from replies.
/// </summary>
public sealed partial class GachaTenkaController : View
{
    private const int Guaranteed = 3;
    private const int MissingMagatamas = 0;

    /// <summary>The product of the store's list that the page shows and sells; nothing changes it.</summary>
    private const int ActualSelected = 0;

    private readonly List<SellMaterialTenka> _list_material_sell = [];
    private bool _getdata;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    /// <summary>The last store reply, which the request keeps before its event.</summary>
    public GetTenkaSankenStoreModel gtssm => Data.gtssm;

    public BuyProductGachaTenkaSankenModel bpgtsm => Data.bpgtsm;

    /// <summary>The basket, in the order in which its materials were first chosen.</summary>
    public IReadOnlyList<SellMaterialTenka> Basket => _list_material_sell;

    private ProductGachaTenkaSankenModel? Shown => gtssm.product_gacha_tenka_sanken_list.ElementAtOrDefault(ActualSelected);

    private InvokeGachaTenkaController Reveal => PopUpRefs.instance.Get<InvokeGachaTenkaController>();

    public void BuyProductGacha()
    {
        if (Shown is not { } product)
        {
            return;
        }

        if (GachaPrices.CannotPay(Player.tenka_sanken_gacha_coin, Player.magatamas, product))
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, 1, MissingMagatamas);
            return;
        }

        var paid = GachaPrices.PaysInCoins(Player.tenka_sanken_gacha_coin, product) ? GachaPrices.PaidInCoins : GachaPrices.PaidInMagatamas;
        ServerController.instance.BuyProductGachaTenkaSanken((ushort)product.id, (byte)paid);
    }

    public void OpenAppearence()
    {
        if (Shown is { } product)
        {
            PopUpRefs.instance.Open<RatesTenkaController>().SetData(product);
        }
    }

    public void OpenInfoGacha() => PopUpController.instance.Inform(Loc.Text("Tenka_Gacha_Info_General"));

    public void OpenInfoSell() => PopUpController.instance.Inform(Loc.Text("Tenka_Gacha_Info_Sell"));

    public void AddObject(ushort material)
    {
        MaterialBasket.Add(_list_material_sell, material);
        CheckButtons();
    }

    public void RestObjects(ushort material)
    {
        MaterialBasket.Rest(_list_material_sell, material);
        CheckButtons();
    }

    public bool HaveToSell() => _list_material_sell.Count > 0;

    public uint GetNumberCoinSelled() => MaterialBasket.Total(_list_material_sell, Player.inventory_tenka_sanken_material_list);

    public void Sell()
    {
        if (!HaveToSell())
        {
            return;
        }

        ServerController.instance.SellTenkaSankenMaterial(new SellTenkaSankenPostMaterialModel
        {
            id_user = Player.id_user,
            token = Player.token,
            tenka_sanken_material_to_sell_list =
            [
                .. _list_material_sell.Select(row => new TenkaSankenMaterialToSellMaterialModel
                {
                    id_tenka_sanken_material_type = row._id, quantity = row._quantity,
                }),
            ],
        });
    }

    public void CancelSell()
    {
        _list_material_sell.Clear();
        CheckButtons();
        InvokeMaterials();
    }

    /// <summary>One sell cell per material held, in the inventory's order, then the empty cell that closes the row.</summary>
    public void InvokeMaterials()
    {
        _ = Root;
        _materials.Refill([
            .. Player.inventory_tenka_sanken_material_list.Select(stack =>
            {
                var cell = new MaterialSellTenkaSankenElement(AddObject, RestObjects);
                cell.SetQuatinty(stack.id_tenka_sanken_material_type, stack.quantity);
                return cell.Root;
            }),
            EmptyCell(),
        ]);
        _materials_scroll.GlideTo(0);
    }

    /// <summary>The material of the guaranteed entry at that place (from 1), counted in list order; 0 when there are fewer.</summary>
    public ushort GetIDMaterialGuaranteed(int position) =>
        Shown?.product_gacha_tenka_sanken_material_list.Where(entry => entry.is_guaranteed).ElementAtOrDefault(position - 1)
            ?.id_tenka_sanken_material_type ?? 0;

    protected override void OnCreate()
    {
        EventManager.StartListening(KatanaRequests.GetTenkaSankenStore.Success, SetDataCallBack, this);
        EventManager.StartListening(KatanaRequests.BuyProductGachaTenkaSanken.Success, CallBackInvoke, this);
        EventManager.StartListening(KatanaRequests.SellTenkaSankenMaterial.Success, CallbackSell, this);
        // The materials held, which the other device may have spent or sold, are read at each opening.
        OpeningReading.Redraws(this, KatanaRequests.ReadKatanasAgain, MaterialsRead);
    }

    protected override void OnShow()
    {
        SetFalse();
        CancelSell();
        OpeningReading.Read(KatanaRequests.ReadKatanasAgain);
        if (_getdata)
        {
            SetDataCallBack();
        }
        else
        {
            // The bag and its summon stand only once the store's answer has priced them: a reading refused left the summon
            // pressable at no price, a button that did nothing. The next showing asks again.
            _offer.SetActive(false);
            ServerController.instance.GetTenkaSankenStore();
        }
    }

    /// <summary>The materials and coins read again: the sale starts afresh from the materials held, and the price's coin.</summary>
    private void MaterialsRead()
    {
        CancelSell();
        CheckButtonData();
    }

    private void SetFalse()
    {
        Array.ForEach(_guaranteed, cell => cell.Root.SetActive(false));
        _price.Text = "";
        _coin_tenka.SetActive(false);
        _coin_magatama.SetActive(false);
    }

    private void SetDataCallBack()
    {
        _getdata = true;
        _ = Root;
        _offer.SetActive(Shown is not null);
        _no_offer.SetActive(Shown is null);
        if (Shown is { } product)
        {
            (_name.Text, _description.Text) = (product.name, product.description);
        }

        for (var position = 1; position <= Guaranteed; position++)
        {
            var material = GetIDMaterialGuaranteed(position);
            var cell = _guaranteed[position - 1];
            cell.Root.SetActive(material != 0);
            if (material != 0)
            {
                cell.SetData(material);
            }
        }

        CheckButtonData();
        if (OnboardingController.instance.OBState == OnBoardingState.TenkaSanken)
        {
            OnboardingController.instance.PHC.CheckTutorialTenkaSanken();
        }
    }

    /// <summary>The price in summon coins while they reach it, else in magatamas.</summary>
    private void CheckButtonData()
    {
        _coin_tenka.SetActive(false);
        _coin_magatama.SetActive(false);
        if (Shown is not { } product)
        {
            return;
        }

        var coins = GachaPrices.PaysInCoins(Player.tenka_sanken_gacha_coin, product);
        _price.Text = Loc.Number(coins ? product.tenka_sanken_gacha_coin_price : product.magatama_price);
        _price.Color = coins ? InvokeGachaTenkaController.CoinColor : InvokeGachaTenkaController.MagatamaColor;
        (coins ? _coin_tenka : _coin_magatama).SetActive(true);
    }

    private void CallBackInvoke()
    {
        _list_material_sell.Clear();
        CheckButtons();
        if (Shown is { } product)
        {
            var reveal = Reveal;
            reveal.SetActive(true);
            if (GachaPrices.PaysInCoins(Player.tenka_sanken_gacha_coin, product))
            {
                reveal.FillButtonEmerald(product.tenka_sanken_gacha_coin_price);
            }
            else
            {
                reveal.FillButtonMagatama(product.magatama_price);
            }

            reveal.SetData(bpgtsm, BuyProductGacha);
        }

        CheckButtonData();
        CanvasLobbyController.instance.FillLobbyText();
        TenkaSankenController.instance?.RefreshMoneyData();
        InvokeMaterials();
    }

    private void CallbackSell()
    {
        TenkaSankenController.instance?.RefreshMoneyData();
        CancelSell();
        if (Root.ActiveInHierarchy)
        {
            FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.NextLevelInterface);
            _page.Shake(0.25f, 10, 200);
        }
    }

    private void CheckButtons()
    {
        _ = Root;
        _buttons_sell.SetActive(HaveToSell());
        _price_to_sell.Text = Loc.Number(GetNumberCoinSelled());
    }
}
