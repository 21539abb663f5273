/*
 * Shows one customizable bundle as a card, lets the player fill its choice slots in a shared
 * picker and starts the purchase. SetData has to come first: it takes the model, builds the slot
 * list and refreshes price and buttons. Press lends that list to the picker, which writes choices
 * straight into it and then calls ConfirmBundle to redraw or ResetBundle to empty them. Buy turns
 * the same list into the server's order once all slots are filled.
 */
namespace Quellmark.Game.Economy;

/// <summary>One bundle on the shop's page: the fixed magatamas, the slots the player fills, purchases left and the price.</summary>
public sealed class BundleCustomizableElement(BundleCustomizableController page) : View, IBundleOwner
{
    private const float LockSeconds = 0.5f, PriceRetrySeconds = 1;
    private const int ChoiceCells = 3;

    private readonly BundleSlotsView _slots = new(ChoiceCells);
    private readonly Label _limit_text = new(Styles.InkCaption), _title_text = new(Styles.InkHeading);
    private Widget _button_buy = null!, _button_costumizable = null!, _sold_out = null!, _background = null!;
    private TextButton _price = null!;
    private bool _sold_out_bool, _once;

    public List<BundleElement> _list_bundle_elements { get; private set; } = [];

    public ProductCustomizableBundleIapModel _bundle { get; private set; } = new();

    public void SetData(ProductCustomizableBundleIapModel bundle)
    {
        // Root is read first because the widget fields are only assigned in Build, and the next
        // line already needs _sold_out.
        _ = Root;
        _sold_out.SetActive(false);
        _bundle = bundle;
        _list_bundle_elements = BundleSlots.InitListBundles(bundle);
        _slots.CheckRewards(_list_bundle_elements);
        TemporalIAPController.ShowPurchasesLeft(_limit_text, bundle.max_purchase_times - bundle.current_purchase_times);
        _title_text.Key = "NewPurchase_Bundle_Name";
        CheckPrice();
        CheckButtons();
        CheckSoldOut();
    }

    public void Press(int position)
    {
        if (_sold_out_bool)
        {
            return;
        }

        var picker = PopUpRefs.instance.Get<BundleCustomizablePopUp>();
        picker.SetActive(true);
        picker.SetDataPopUp(_list_bundle_elements, _bundle, position, this);
    }

    public void Customize() => Press(1);

    public void ResetBundle()
    {
        // Refills the same list instead of replacing it, because the picker was handed a reference
        // to it.
        _list_bundle_elements.Clear();
        _list_bundle_elements.AddRange(BundleSlots.InitListBundles(_bundle));
        _slots.CheckRewards(_list_bundle_elements);
        CheckButtons();
    }

    public void ConfirmBundle()
    {
        _slots.CheckRewards(_list_bundle_elements);
        CheckButtons();
    }

    public void Buy()
    {
        // The sale check stands last, so it is made only for a full bundle outside the half-second
        // lock against a double press.
        if (_once || !BundleSlots.AllSelected(_list_bundle_elements) || !OnSale.Check(OnSale.Bundle(_bundle.id), ShowAsItStands))
        {
            return;
        }

        page.SetListBundleBeforeBuy(_list_bundle_elements);
        var order = BundleSlots.Order(_bundle, _list_bundle_elements);
        _once = true;
        After(LockSeconds, () => _once = false);
        // The order is put in place before Purchases.Buy starts, since that call carries product,
        // name, price and page but not the chosen slots.
        Redemptions.instance.Bundle = order;
        Purchases.Buy(_bundle.product_id, Loc.Text("NewPurchase_Bundle_Name"), _bundle.price, page);
    }

    /// <summary>The card as the catalogue now has it: sold out, where it was bought out elsewhere.</summary>
    private void ShowAsItStands()
    {
        // The last row with the id wins; with none the card stays as it is. SetData builds a new
        // slot list, so choices made so far are lost.
        if (DataManager.instance.loginModel.in_app_purchase_list.product_customizable_bundle_iap_list.LastOrDefault(row => row.id == _bundle.id) is { } now)
        {
            SetData(now);
        }
    }

    private void CheckPrice()
    {
        _price.Caption.Text = Loc.Format("Shop_ListPrice", _bundle.price);
        // Until the store gives a price, the list price stays up and the method calls itself again
        // after a second; the title gains the price only once it is known.
        if (Purchases.StorePrice(_bundle.product_id, _bundle.price) is not { Length: > 0 } store)
        {
            After(PriceRetrySeconds, CheckPrice);
            return;
        }

        _price.Caption.Text = store;
        _title_text.Text = $"{Loc.Text("NewPurchase_Bundle_Name")} {store}";
    }

    private void CheckButtons()
    {
        var full = BundleSlots.AllSelected(_list_bundle_elements);
        _button_buy.SetActive(full && !_sold_out_bool);
        _button_costumizable.SetActive(!full && !_sold_out_bool);
    }

    private void CheckSoldOut()
    {
        _sold_out_bool = _bundle.current_purchase_times >= _bundle.max_purchase_times;
        if (_sold_out_bool)
        {
            _sold_out.SetActive(true);
            _button_buy.SetActive(false);
            _button_costumizable.SetActive(false);
            _background.Colored(Theme.Mist);
        }
    }

    protected override Widget Build()
    {
        _slots.Pressed += Press;
        _background = new Column(12,
                _title_text,
                _slots.Root,
                _limit_text,
                new Widget(
                    _button_costumizable = Kit.Button("BundleCustomization_Customize", Customize, ButtonLook.Secondary).Named("Customize"),
                    _price = Kit.Button(null, Buy, ButtonLook.Buy).Named("BuyBundle"),
                    _sold_out = new Label(Styles.Heading.In(Theme.Vermilion), "SpecialOffer_SoldOut").Hidden()).Tall(110))
            .Padded(20).Skinned(Skins.Washi).Wide(900).Named("BundleCard");
        // The price button is the buy button: one widget under two names, so hiding _button_buy
        // hides the price too.
        _button_buy = _price;
        return _background;
    }
}
