/*
 * Two ways lead into ChooseAndShow, which picks one set and fills the popup. In the ordinary way
 * OnShow gathers the candidates; in the essence way ActivateOfferNotEssence must run before the
 * showing, and ComingToEssence then makes OnShow keep what was prepared. PersonalizedOfferRules
 * gives candidates as positions in Sets, and ActualOffer keeps the chosen position, so a purchase
 * looks the set up again in the login model. Close obeys the CanClose lock, while CloseWS does
 * not.
 */
namespace Quellmark.Game.Economy;

/// <summary>
/// One gift set picked for the player: capped in price by what the player has spent, and chosen by what the player needs
/// now. A festivity's special set comes first. The upgrade screen prepares it with an essence set when essence runs out.
/// </summary>
public sealed class PersonalizableOfferController : View
{
    private const float BuyLockSeconds = 2;
    private const int Cells = 5;
    private const float CloseSeconds = 4;

    private readonly OfferGoodsRow ListRewardsGO = new(Cells, 140);
    private readonly Label TextOffer = new(Styles.InkBody), _textTime = new(Styles.Figure.In(Theme.PaleGold));
    private TextButton _price = null!;
    private Widget OfferGO = null!;
    /// <summary>
    /// Positions in Sets, not set ids. A set that suits two needs can be listed twice, which
    /// doubles its chance in the draw.
    /// </summary>
    private List<int> Offers = [];
    private int TypeUser, ActualOffer = -1;
    private float TimeToClose;
    private bool CanClose, OnceOffer, ComingToEssence;

    private static DataManager Data => DataManager.instance;

    private static List<ProductGiftSetModel> Sets => Data.loginModel.in_app_purchase_list.product_gift_set_list;

    private static bool Festivity => Data.loginModel.current_event_festivity_list.Count > 0;

    /// <summary>
    /// Null when nothing is chosen (-1) or when the list has since become too short for the
    /// position, so callers must handle null.
    /// </summary>
    public ProductGiftSetModel? Chosen => ActualOffer >= 0 ? Sets.ElementAtOrDefault(ActualOffer) : null;

    /// <summary>Prepares an essence set for a player who has run out; false when there is none to offer.</summary>
    public bool ActivateOfferNotEssence()
    {
        // Build assigns OfferGO and _price, which ChooseAndShow uses, so the widgets must exist
        // before it runs, even ahead of the first showing.
        _ = Root;
        ComingToEssence = true;
        Offers = PersonalizedOfferRules.ForEssence(Sets);
        if (Offers.Count == 0)
        {
            // Nothing was prepared, so the next showing must choose in the ordinary way.
            ComingToEssence = false;
            return false;
        }

        TextOffer.Text = Loc.Text("PersonalizableOffer_Text2");
        var chosen = ChooseAndShow(festivityFirst: false);
        // Overrides the four seconds that ChooseAndShow has just set, so the next OnFrame brings
        // the count to zero or below and unlocks Close.
        TimeToClose = 0;
        ComingToEssence = chosen;
        return chosen;
    }

    public void BuyOffer()
    {
        if (OnceOffer || Chosen is not { } set || !OnSale.Check(OnSale.GiftSet(set.id), CloseWS))
        {
            return;
        }

        // Further presses are dropped for two seconds from here, so a double tap starts one
        // purchase.
        OnceOffer = true;
        Purchases.Buy(StoreProducts.IdOf(set), set.name, set.price, this, () => OnSale.GiftSet(set.id));
        After(BuyLockSeconds, () => OnceOffer = false);
    }

    public void Close()
    {
        if (CanClose)
        {
            CloseWS();
        }
    }

    public void CloseWS() => PopUpController.instance.ClosePersonalized();

    public void OpenGiftStore()
    {
        CanvasLobbyController.instance.OpenGiftStore(1);
        CloseWS();
    }

    protected override void OnCreate() => EventManager.StartListening(PackRequests.BuyProductGiftSet.Success!, CloseWS, this);

    protected override void OnShow()
    {
        if (!ComingToEssence)
        {
            Offers = [];
            // Selects the price cap that WithinCap applies. A player who has spent 25 is type 2,
            // capped at 60: a set at 59.99 stays and one at exactly 60 drops out.
            TypeUser = PersonalizedOfferRules.TypeUser(Data.loginModel.money_spent);
            Offers = PersonalizedOfferRules.ByMomentum(Sets, Festivity, Rng.Range(0, 2), AppController.instance._Elements, Data.loginModel.level);
            if (!ChooseAndShow(festivityFirst: true))
            {
                return;
            }

            (TimeToClose, CanClose) = (0, true);
            TextOffer.Text = $"{Data.loginModel.username}, {Loc.Text("PersonalizableOffer_Text1")}";
        }

        // The flag serves one showing: left set, it would make the next one show the old essence
        // set instead of choosing again.
        ComingToEssence = false;
    }

    protected override void OnFrame()
    {
        if (CanClose)
        {
            return;
        }

        TimeToClose -= Time.DeltaTime;
        CanClose = TimeToClose <= 0;
    }

    private bool ChooseAndShow(bool festivityFirst)
    {
        var special = festivityFirst ? PersonalizedOfferRules.FestivityOffer(Sets, Festivity) : -1;
        var within = PersonalizedOfferRules.WithinCap(Sets, Offers, TypeUser);
        // A festivity's special set wins without passing the price cap. Otherwise the draw is
        // among the candidates within the cap, and -1 makes Chosen null.
        ActualOffer = special >= 0 ? special : within.Count switch
        {
            0 => -1,
            1 => within[0],
            _ => within[Rng.Range(0, within.Count)],
        };
        // With no set the popup closes and the widgets keep their earlier content, so callers must
        // stop on false.
        if (Chosen is not { } set)
        {
            CloseWS();
            return false;
        }

        OfferGO.SetActive(true);
        ListRewardsGO.Show(Data.GenerateListRewards(set));
        OfferPrice.Show(this, text => _price.Caption.Text = text, StoreProducts.IdOf(set), set.price, "Shop_ListPriceTight");
        _textTime.Text = PersonalizedOfferRules.TimeLeft(set, DataManager.UtcNow);
        CanClose = false;
        TimeToClose = CloseSeconds;
        return true;
    }

    protected override Widget Build() =>
        Kit.Popup("PersonalizableOffer_Title", Close,
            new Widget(
                Sunburst.Of(780),
                new Picture("story/portrait/saya").Size(360, 460).Float(Anchor.BottomRight, 0, -20),
                TextOffer.Wide(420).Float(Anchor.TopLeft, 30, 30).Padded(20, 16).Skinned(Skins.Washi),
                new Row(8, new Picture("kit/clock").Size(44), _textTime).Padded(20, 8).Skinned(Skins.Pill).Float(Anchor.BottomLeft, 20, 20))
            { Clips = true, ClipRadius = 24 }.Size(780, 440).Skinned(Skins.Night),
            OfferGO = new Column(16,
                new Widget(ListRewardsGO).Wide(780).Tall(160),
                new Row(24,
                    Kit.Button("PersonalizableOffer_Store", OpenGiftStore, ButtonLook.Secondary).Named("OpenGiftStore"),
                    _price = Kit.Button(null, BuyOffer, ButtonLook.Buy).Named("BuyPersonalized"))).Hidden())
        .Named("PersonalizedOffer").OnLayer(Layers.Popups);
}
