namespace Quellmark.Game.Progression;

// The ways to pull. The server rolls; its reply opens the summon scene.
public sealed partial class OniCanvasController
{
    private const float PurchaseGuardSeconds = 0.5f;

    private static readonly Rgba Affordable = new(1, 0.7960784f, 1), TooDear = new(1, 0, 0);

    private bool OncePurchase;

    public bool IsTenSummons { get; private set; }

    private static ServerController Server => ServerController.instance;

    private int Pulls => IsTenSummons ? 10 : 1;

    private int Price => IsTenSummons ? Banner.magatama_price_x10 : Banner.magatama_price;

    private bool IsFreePull => IsFreeToday && !IsTenSummons;

    private ProductAltarOniIapModel PremiumProduct =>
        Player.in_app_purchase_list.product_altar_oni_iap_list.FindLast(row => row.id_product_altar_oni == Banner.id) ?? new();

    public void OpenPopupBuy(bool isten)
    {
        IsTenSummons = isten;
        PopupUpTickets.Title.Key = $"Oni_Summon_Button_{Pulls}";
        _buyDescription.Key = $"Oni_Summon_Description_{Pulls}";
        BuyButton.Caption.Text = IsFreePull ? Loc.Text("Oni_Summon_Free") : $"{Price}";
        BuyButton.Caption.Color = IsFreePull ? Rgba.White : Player.magatamas >= Price ? Affordable : TooDear;
        _ticketButton.Caption.Text = $"{Pulls}";
        _ticketButton.Caption.Color = Data.GetNumberNormalTickets() >= Pulls ? Rgba.White : TooDear;
        _buyDot.SetActive(IsFreePull && !Data.IsForcedActualTutorial());
        ShowPopup(PopupUpTickets);
    }

    public void OpenPopUpSpecial() => ShowPopup(PopupUpTicketsSpecial);

    public void OpenPity()
    {
        _pityDemon.SetPortraitOniReward(DemonLists.All.WithId(Banner.id_preview_oni));
        ShowPopup(PopUPPityGO);
    }

    public void ClosePopUPConfirm() => ShowPopup(null);

    /// <summary>Pulls once or ten times, as the popup was opened, for magatamas or as the day's free pull.</summary>
    public void SummonNormal()
    {
        if (!IsFreePull && Player.magatamas < Price)
        {
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
            return;
        }

        Server.BuyProductOni(IsTenSummons ? 1 : 0, Banner.id, 0, (byte)(IsFreePull ? 1 : 0));
        AwaitSummon();
    }

    public void SummonNormalTickets() => SpendTickets(AltarTicketKinds.Normal, Pulls, Data.GetNumberNormalTickets());

    public void SummonSpecialTickets() => SpendTickets(AltarTicketKinds.FiveStar, 1, Data.GetNumberSpecialTickets());

    public void SummonPityRate()
    {
        if (Points >= AltarRules.PityPoints)
        {
            Server.BuyProductOni(0, Banner.id, 1, 0);
            ClosePopUPConfirm();
        }
    }

    public void Summon10Tutorial()
    {
        Server.BuyProductOni(1, Banner.id, 0, 0);
    }

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("PityRate_Information"));

    public void OpenRatesPopup() => PopUpRefs.instance.Open<RatesOniController>().SetRates(Banner.id);

    public void ShowUltimateDebug()
    {
        (Data.ShowOniUltiID, Data._DungeonType) = (Banner.id_preview_oni, DungeonType.ShowUltimate);
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    public void ButtonPurchase()
    {
        if (!OncePurchase)
        {
            OncePurchase = true;
            var pack = PremiumProduct;
            Redemptions.instance.BeginAltarOffer(pack.id, () => Purchases.Buy(pack.product_id, pack.name, pack.price));
            After(PurchaseGuardSeconds, () => OncePurchase = false);
        }
    }

    /// <summary>Too few tickets: the confirmation gives way to a warning that says where tickets are won.</summary>
    private void SpendTickets(int kind, int count, int held)
    {
        if (held < count)
        {
            ShowPopup(null);
            PopUpController.instance.Warn("Oni_Summon_NoTickets");
            return;
        }

        Server.BuyProductOniWithTickets(count > 1 ? 1 : 0, Banner.id, kind);
        AwaitSummon();
    }

    private void AwaitSummon() => Data.ActualPositionOni = ActualPosition;

    /// <summary>
    /// The day's free pull refused as no longer there: the player's other device took it. No reading tells the altar so,
    /// so the refusal's word is kept, and an open altar, its pull popup too, offers the pull at its price, where it said
    /// FREE and met the same refusal at every tap.
    /// </summary>
    public static void FreePullTakenElsewhere()
    {
        DataManager.instance.loginModel.has_claimed_free_altar_oni_today = true;
        foreach (var altar in World.Current.FindAll<OniCanvasController>().Where(altar => altar.IsShown))
        {
            altar.SetSelected(altar.ActualPosition);
            if (altar.PopupUpTickets.ActiveSelf)
            {
                altar.OpenPopupBuy(altar.IsTenSummons);
            }
        }
    }

    private void ShowPopup(Widget? shown) => Array.ForEach([PopupUpTickets, PopupUpTicketsSpecial, PopUPPityGO], popup => popup.SetActive(popup == shown));
}
