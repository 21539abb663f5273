/*
 * Fills the popup from one plan of the login model's subscription list and hands the confirmed
 * purchase to the page that owns it. SetData keeps the plan's position, writes the figures and
 * ends in CheckPrice, which calls itself again until the store has a price. Build assigns _frame
 * and _price, so the widget tree must exist before SetData runs.
 */
namespace Quellmark.Game.Economy;

/// <summary>The question before a subscription is bought or renewed, with its figures again.</summary>
public sealed class SubscriptionPurchasePopUp(SubscriptionPurchaseController page) : View
{
    private const float PriceRetrySeconds = 1;
    /// <summary>
    /// Zero-based position in Plans for which Buy passes deluxe: false; other positions pass true.
    /// The crest and the title go by the plan's id instead, so a new order of the list changes what
    /// Buy asks for but not those.
    /// </summary>
    private const int SilverPosition = 2;

    private readonly Label _purchase_rewards_magatama = new(Styles.InkFigure), _purchase_rewards_vippoints = new(Styles.InkFigure);
    private readonly Label _daily_rewards = new(Styles.InkFigure), _total_rewards = new(Styles.InkFigure);
    // The bonuses stand on a night plate: their figures keep the pale green that the shop's cards show them in, which
    // hardly read on washi.
    private readonly Label _bonus_1 = new(Styles.Caption.Left), _bonus_2 = new(Styles.Caption.Left), _bonus_3 = new(Styles.Caption.Left);
    private readonly Label _description = new(Styles.InkBody);
    private readonly Picture _silver_image = new Picture("shop/vip-2").Size(160), _gold_image = new Picture("shop/vip-3").Size(160);
    private PopupFrame _frame = null!;
    private TextButton _price = null!;
    private int _position;

    private static List<ProductSubscriptionModel> Plans => DataManager.instance.loginModel.in_app_purchase_list.product_iap_subscription_list;

    public void SetData(int position1)
    {
        _position = position1;
        // A position outside the list gives a blank plan rather than an exception. CheckPrice then
        // finds no plan and returns, so the button keeps its former caption.
        var plan = Plans.ElementAtOrDefault(position1) ?? new ProductSubscriptionModel();
        (_purchase_rewards_magatama.Text, _purchase_rewards_vippoints.Text) = (Loc.Number(plan.bonus), Loc.Number(plan.vip_exp));
        (_daily_rewards.Text, _total_rewards.Text) = (Loc.Number(plan.daily_gems_quantity), Loc.Number(plan.total_gems_quantity));
        SubscriptionTexts.ShowBonuses(plan, [_bonus_1, _bonus_2, _bonus_3]);
        _description.Key = plan.remaining_days != 0 ? "PurchaseSubscription_Text_2" : "PurchaseSubscription_Text_1";
        // Plan id 3, for example, shows the shop/vip-2 crest and Title_2; id 4 shows shop/vip-3
        // and Title_1.
        var silver = SubscriptionTexts.IsSilver(plan);
        _silver_image.SetActive(silver);
        _gold_image.SetActive(!silver);
        _frame.Title.Key = silver ? "PurchaseSubscription_Title_2" : "PurchaseSubscription_Title_1";
        CheckPrice();
    }

    /// <summary>The position of the silver subscription buys the silver one; any other, the gold.</summary>
    public void Buy() => page.BuySubscription(deluxe: _position != SilverPosition);

    public void Close() => SetActive(false);

    private void CheckPrice()
    {
        // Drops a retry left from an earlier SetData, so that repeated calls do not run several
        // chains of retries side by side.
        Cancel(CheckPrice);
        // Looked up afresh on each pass, since the catalogue may have been replaced between two
        // retries; a plan that is gone ends them.
        if (Plans.ElementAtOrDefault(_position) is not { } plan)
        {
            return;
        }

        _price.Caption.Text = SubscriptionTexts.Price(plan);
        // An empty text means that the store has no price yet. The caption is written again on
        // each pass, so it takes the store's price once there is one.
        if (Purchases.StorePrice(StoreProducts.IdOf(plan), plan.price).Length == 0)
        {
            After(PriceRetrySeconds, CheckPrice);
        }
    }

    protected override Widget Build() =>
        _frame = Kit.Popup("PurchaseSubscription_Title_1", Close,
            new Widget(_silver_image, _gold_image),
            _description.FillWidth(),
            Line("Subscription_AtPurchase", Currency.Magatamas, _purchase_rewards_magatama),
            Line("Subscription_VipPoints", "rewards/vip", _purchase_rewards_vippoints),
            Line("Subscription_Daily", Currency.Magatamas, _daily_rewards),
            Line("Subscription_Total", Currency.Magatamas, _total_rewards),
            new Column(4, _bonus_1.FillWidth(), _bonus_2.FillWidth(), _bonus_3.FillWidth()).FillWidth().Padded(36, 16).Skinned(Skins.Indigo),
            _price = Kit.Button(null, Buy, ButtonLook.Buy).Named("BuySubscription"))
        .OnLayer(Layers.Popups).Hidden();

    private static Widget Line(string key, string icon, Label amount) =>
        new Row(8, new Label(Styles.InkCaption.Left, key).Grow(), new Picture(icon).Size(44), amount).FillWidth();
}
