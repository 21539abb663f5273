/*
 * Sells the premium track in a popup that previews its rewards and shows the store's price. Each
 * showing clears the purchase lock and refills the reward slots from the pass held in DataManager,
 * then SetPrice polls the store until it has a price text. BuyBattlePass notes the VIP level and
 * starts the purchase without waiting for its end. The purchase request's success event then runs
 * CallBackBuy, which redraws the pass page, shows the points gained and closes the popup.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The premium track's offer: what it gives, and its purchase at the store.</summary>
public sealed class BattlePassBuyController : View
{
    private const float PriceRetrySeconds = 1, PurchaseLockSeconds = 0.5f, ListPrice = 15.99f;
    /// <summary>
    /// Feeds both the preview slot and the reward shown after the purchase, so the two agree; it is
    /// not read from the server's reply.
    /// </summary>
    private const int PremiumVipPoints = 980;
    /// <summary>The largest magatama pack's picture, and the largest essence pack's.</summary>
    private const string MagatamaPackIcon = "6", EssencePackIcon = "3";

    private readonly ButtonRewardVIP _reward_1 = new(), _reward_2 = new(), _reward_3 = new(), _reward_4 = new();
    private readonly Picture _magatama_1 = new Picture().Size(120), _magatama_2 = new Picture().Size(120), _essence = new Picture().Size(120);
    private readonly Picture _demon = new Picture().Size(220);
    private TextButton _price = null!;
    /// <summary>
    /// The VIP level noted before the purchase, or 0 when none is found; CallBackBuy compares it
    /// with the level held afterwards.
    /// </summary>
    private int actualvip;
    private bool once;

    private static GetBattlePassModel? Held => DataManager.instance.gbpm;

    public void SetPrice()
    {
        // Drops a retry still waiting from an earlier call, since every showing calls this again
        // and a second chain of retries would otherwise run beside the first.
        Cancel(SetPrice);
        var text = Purchases.StorePrice(StoreProducts.BattlePass, ListPrice);
        if (text.Length > 0)
        {
            _price.Caption.Text = text;
            return;
        }

        After(PriceRetrySeconds, SetPrice);
    }

    public void BuyBattlePass()
    {
        if (once)
        {
            return;
        }

        // Read before the store call, because after a grant the held level may already be the
        // raised one and no difference would show.
        actualvip = DataManager.instance.GetActualVIP(DataManager.instance.loginModel.id_iap_vip)?.level ?? 0;
        Purchases.Buy(StoreProducts.BattlePass, Loc.Text("BP_Premium"), ListPrice);
        once = true;
        // The lock ends after half a second whatever the store does; it only swallows a quick
        // second tap.
        After(PurchaseLockSeconds, () => once = false);
    }

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("BP_Help_Premium"));

    public void Close() => SetActive(false);

    private void CallBackBuy()
    {
        // The listener is registered at creation, so a success can arrive while the popup is
        // closed; nothing is shown then.
        if (!Root.ActiveSelf)
        {
            return;
        }

        List<ElementRewardVIP> granted = [new() { VIPPoints = PremiumVipPoints }];
        CanvasLobbyController.instance.Canvas<NewMissionsController>().BattlePassPage.RestartScreen();
        var now = DataManager.instance.GetActualVIP(DataManager.instance.loginModel.id_iap_vip)?.level ?? 0;
        PermanentCanvasController.instance.SetRewardReclaimElementTemporal(granted, actualvip, now, now != actualvip);
        Close();
    }

    private void Fill()
    {
        var icons = Database.instance._SOC._icons;
        (_magatama_1.Source, _magatama_2.Source) = (icons.GetMagamataIcon(MagatamaPackIcon), icons.GetMagamataIcon(MagatamaPackIcon));
        _essence.Source = icons.GetEssencePack(EssencePackIcon);
        var seasonDemon = QuestRules.Pass?.id_oni ?? 0;
        _demon.SetActive(seasonDemon != 0);
        if (seasonDemon != 0)
        {
            _demon.Source = DemonLooks.Catalog.GetImageDemon(seasonDemon);
        }

        // With no pass held the list is empty: the demon falls back to a blank model, and the
        // magatamas and the frame to 0.
        var premium = Held?.battle_pass_list.FirstOrDefault() is { } pass ? BattlePassRules.Premium(pass) : [];
        // The last match in list order wins: ids 0, 5, 0, 9 show the demon 9.
        var demon = premium.LastOrDefault(reward => reward.id_oni != 0)?.oni ?? new OniModel();
        var frame = premium.LastOrDefault(reward => reward.id_base_logo != 0)?.id_base_logo ?? 0;
        _reward_1.SetReward(new ElementRewardVIP { HasOni = true, Oni = demon });
        _reward_2.SetReward(new ElementRewardVIP { Magatamas = (int)premium.Sum(reward => reward.magatamas) });
        _reward_3.SetReward(new ElementRewardVIP { Frame = (int)frame });
        _reward_4.SetReward(new ElementRewardVIP { VIPPoints = PremiumVipPoints });
        // The list price fills the caption first, and SetPrice overwrites it at once or on a later
        // retry.
        _price.Caption.Text = Loc.Format("Shop_ListPrice", ListPrice);
        SetPrice();
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(OfferRequests.BuyBattlePassIAP.Success, CallBackBuy, this);

        // The offer stays open without a grant, unless the pass read again shows the premium track owned: bought meanwhile
        // on another device, there is nothing left to offer.
        EventManager.StartListening(BattlePassRequests.GetBattlePass.Success, () =>
        {
            if (QuestRules.Pass is { have_premium: true })
            {
                Close();
            }
        }, this);
    }

    protected override void OnShow()
    {
        once = false;
        Fill();
    }

    protected override Widget Build() =>
        Kit.Popup("BP_PremiumTitle", Close,
            new Row(-30, _magatama_1, _demon, _magatama_2, _essence),
            new Label(Styles.InkBody, "BP_PremiumText").FillWidth(),
            new Row(16, _reward_1.Root, _reward_2.Root, _reward_3.Root, _reward_4.Root),
            new Row(16, Kit.InfoButton(OpenInfo), _price = Kit.Button(null, BuyBattlePass, ButtonLook.Buy).Named("BuyPassPremium")))
        .OnLayer(Layers.Popups);
}
