namespace Quellmark.Game.Economy;

/// <summary>
/// The act advance pack: bought once, it pays magatamas as the player finishes the campaign's acts. Each act's row is
/// claimed once it is reached; before the purchase the rows show what the pack would pay and cannot be claimed.
/// </summary>
public sealed class AdvanceOfferController : View
{
    public const string SeenDayKey = "AdvanceOffer_Notification";
    public const float ListPrice = 21.99f;
    private const int CampaignEnd = 504, AllActs = 13;
    private const float RowsSeconds = 0.1f, RowSeconds = 0.001f;

    private readonly Column List = new(16);
    private readonly List<AdvanceOfferElement> Listbuttons = [];
    private readonly ConfirmAdvancePopUp _confirm = new();
    private TextButton _price = null!;
    private Widget _element_buy_option = null!;
    private int actualvip;
    private uint _id_act_iap_claimed;
    private Routine? _rows;

    public IReadOnlyList<AdvanceOfferElement> Rows => Listbuttons;

    private static DataManager Data => DataManager.instance;

    private static int VipLevel => Data.GetActualVIP(Data.loginModel.id_iap_vip)?.level ?? 0;

    public static ActIapModel? Pack => Data.loginModel.in_app_purchase_list.act_iap_list.FirstOrDefault();

    /// <summary>The acts finished: all of them at the campaign's end, else those before the act reached.</summary>
    public static int GetActualActPassed() => Data.GetPositionDungeon() == CampaignEnd ? AllActs : Data.GetActualAct() - 1;

    public void SetActClaimed(uint id) => _id_act_iap_claimed = id;

    public void OpenAdvanceConfirm()
    {
        _confirm.SetActive(true);
        _confirm.SetData();
    }

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("NewPurchase_AdvanceOffer_Information"));

    protected override void OnCreate()
    {
        EventManager.StartListening(OfferRequests.BuyActIap.Success!, CallBack, this);
        EventManager.StartListening(PurchaseRewardRequests.ClaimActIap.Success!, CallBackClaim, this);
    }

    protected override void OnShow()
    {
        actualvip = VipLevel;
        Deleteicons();
        OfferPrice.Show(this, text => _price.Caption.Text = text, Pack?.product_id ?? "", ListPrice);
        After(RowsSeconds, StartRows);
        _element_buy_option.SetActive(Pack is { is_buyed: false });
        Prefs.SetInt(SeenDayKey, DataManager.UtcNow.DayOfYear);
    }

    private void StartRows()
    {
        Stop(_rows);
        _rows = Run(BuildRows());
    }

    private IEnumerator<Wait> BuildRows()
    {
        Deleteicons();
        if (Pack is not { is_enable: true } pack)
        {
            yield break;
        }

        foreach (var reward in pack.rewards_list.Where(reward => !reward.is_claimed).ToList())
        {
            var row = new AdvanceOfferElement(this);
            List.AddChild(row.Root);
            Listbuttons.Add(row);
            row.SetData(pack.is_buyed, reward);
            yield return Wait.Seconds(RowSeconds);
        }
    }

    private void Refresh()
    {
        _confirm.SetActive(false);
        Deleteicons();
        After(RowsSeconds, StartRows);
        _element_buy_option.SetActive(Pack is { is_buyed: false });
    }

    private void CallBack()
    {
        Refresh();
        if (Pack is { } pack)
        {
            var level = VipLevel;
            List<ElementRewardVIP> granted = pack.vip_exp != 0 ? [new() { VIPPoints = (int)pack.vip_exp }] : [];
            PermanentCanvasController.instance.SetRewardReclaimElementTemporal(granted, actualvip, level, actualvip != level);
        }

        actualvip = VipLevel;
    }

    private void CallBackClaim()
    {
        Refresh();
        if (Pack is { } pack)
        {
            PermanentCanvasController.instance.SetRewardReclaimElement(
                [.. pack.rewards_list.Where(reward => reward.id == _id_act_iap_claimed && reward.magatamas != 0)
                    .Select(reward => new ElementRewardVIP { Magatamas = (int)reward.magatamas })]);
            NewPurchaseController.instance?.FillHeader();
        }
    }

    private void Deleteicons()
    {
        Listbuttons.ForEach(row => row.Root.Destroy());
        Listbuttons.Clear();
    }

    protected override Widget Build() =>
        new Widget(
            new Column(16,
                new Widget(
                    new Picture("offers/act-pack", PictureFit.Cover).Size(960, 300),
                    new Label(Styles.Title, "NewPurchase_AdvanceOffer_Title").Float(Anchor.TopLeft, 30, 24),
                    Kit.InfoButton(OpenInfo).Float(Anchor.TopRight, 16, 16),
                    _element_buy_option = (_price = Kit.Button(null, OpenAdvanceConfirm, ButtonLook.Buy).Named("BuyActPack"))
                        .Float(Anchor.BottomRight, 24, 24))
                { Clips = true, ClipRadius = 24 }.Size(960, 300).Skinned(Skins.Night),
                Kit.Scroll(List)).Fill()).Fill();

    /// <summary>The page's popups, which the shop lays over the whole screen, its title and footer included.</summary>
    public Widget Popups => field ??= new Widget(_confirm.Root).Fill();
}

/// <summary>One act's magatamas in the pack: how far the player is, and the way to claim them or to go and get there.</summary>
public sealed class AdvanceOfferElement(AdvanceOfferController page) : View
{
    private readonly Label _description = new(Styles.InkBody), _counter = new(Styles.InkFigure);
    private readonly ButtonRewardVIP _reward = new(110);
    private Widget _completed_go = null!, _button_go = null!, _button_claim_available = null!, _button_claim_not_available = null!;
    private ActIapRewardsModel _act_reward = new();

    public string Counter => _counter.Text;

    public void SetData(bool isbuyed, ActIapRewardsModel actreward)
    {
        _ = Root;
        _act_reward = actreward;
        var passed = AdvanceOfferController.GetActualActPassed();
        _description.Text = actreward.min_act is >= 1 and <= 13 ? Loc.Text($"NewPurchase_Advance_Text{actreward.min_act}") : "";
        // Counted up to the goal: past it the row read "11/1" over a reward that asks for one act.
        _counter.Text = $"{Math.Min(passed, (int)actreward.min_act)}/{actreward.min_act}";
        _reward.SetReward(new ElementRewardVIP { Magatamas = (int)actreward.magatamas });
        var reached = passed >= actreward.min_act;
        _completed_go.SetActive(reached);
        _button_go.SetActive(!actreward.is_claimed && !reached);
        _button_claim_available.SetActive(!actreward.is_claimed && reached && isbuyed);
        _button_claim_not_available.SetActive(!actreward.is_claimed && reached && !isbuyed);
    }

    public void Claim()
    {
        if (_act_reward.is_claimed)
        {
            return;
        }

        page.SetActClaimed(_act_reward.id);
        ServerController.instance.ClaimActIap(_act_reward.id);
    }

    /// <summary>A reached act's reward waits for the pack: the tap says so.</summary>
    public static void SayWhyLocked() => PopUpController.instance.Warn("NewPurchase_AdvanceOffer_Information");

    /// <summary>
    /// To the acts. The shop may stand over the end of Saya's summon, opened by its ten more that the purse could not pay:
    /// the summon leads on first as its Continue does, with its result, since the act list opened beneath it.
    /// </summary>
    public void Go()
    {
        NewPurchaseController.instance?.Close();
        if (CanvasLobbyController.instance.in_summon_chest)
        {
            NewSayaShopController.instance?._invoke_scene.LeadOn();
        }

        CanvasLobbyController.instance.OpenPlayScreen();
        CanvasLobbyController.instance.PressCampaignLobby();
    }

    protected override Widget Build() =>
        Kit.ListRow(
            _reward.Root,
            new Column(6, _description.FillWidth(), new Row(10, _counter, _completed_go = new Picture("kit/check").Size(48).Hidden())).Grow(),
            // The buttons take their own width: a narrower box let them stand out past the row's edge.
            new Widget(
                _button_go = Kit.Button("NewPurchase_Advance_Go", Go, ButtonLook.Secondary).Named("ActGo"),
                _button_claim_available = Kit.Button("NewPurchase_Advance_Claim", Claim, ButtonLook.Gold).Named("ActClaim"),
                _button_claim_not_available = Kit.Button("NewPurchase_Advance_Claim", SayWhyLocked, ButtonLook.Grey).Named("ActClaimLocked"))).Named("ActRow");
}

/// <summary>The question before the act pack is bought.</summary>
public sealed class ConfirmAdvancePopUp : View
{
    private const float LockSeconds = 0.5f;

    private TextButton _price = null!;
    private bool _once;

    public void SetData() =>
        OfferPrice.Show(this, text => _price.Caption.Text = text, AdvanceOfferController.Pack?.product_id ?? "", AdvanceOfferController.ListPrice);

    public void Buy()
    {
        if (_once || AdvanceOfferController.Pack is not { } pack)
        {
            return;
        }

        _once = true;
        After(LockSeconds, () => _once = false);
        Purchases.Buy(pack.product_id, Loc.Text("NewPurchase_AdvanceOffer_Title"), pack.price);
    }

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("NewPurchase_AdvanceOffer_Title", Close,
            new Picture("offers/act-pack", PictureFit.Cover).Size(760, 300),
            new Label(Styles.InkBody, "NewPurchase_AdvanceOffer_Confirm").Wide(740),
            _price = Kit.Button(null, Buy, ButtonLook.Buy).Named("ConfirmActPack"))
        .OnLayer(Layers.Popups).Hidden();
}
