namespace Quellmark.Game.Economy;

/// <summary>The gift store's panel of one subscription: what it gives at once, each day and in all, and whether it runs.</summary>
public sealed class GiftSubscriptionCard(bool deluxe) : View
{
    private static readonly Rgba Active = new(0, 1, 0, 1), Inactive = new(1, 0, 0, 1);

    private readonly Label _rewardBuy = new(Styles.Figure), _rewardVip = new(Styles.Figure);
    private readonly Label _daily = new(Styles.Figure), _total = new(Styles.Figure), _price = new(Styles.Button);
    private readonly Label _timer = new(Styles.Figure.Sized(28));
    private readonly Label[] _bonuses = [.. Enumerable.Range(0, 3).Select(_ => new Label(Styles.Caption.Left))];

    public void Fill(ProductSubscriptionModel? plan)
    {
        plan ??= new ProductSubscriptionModel();
        (_rewardBuy.Text, _rewardVip.Text) = (Loc.Number(plan.bonus), Loc.Number(plan.vip_exp));
        (_daily.Text, _total.Text) = (Loc.Number(plan.daily_gems_quantity), Loc.Number(plan.total_gems_quantity));
        _price.Text = Purchases.PriceOr(StoreProducts.IdOf(plan), plan.price);
        var active = plan.remaining_days > 0;
        _timer.Text = active ? $"{plan.remaining_days} {Loc.Text("GiftSet_Subscription_Inactive_days")}" : Loc.Text("GiftSet_Subscription_Inactive");
        // An inactive deluxe plan says "Not active" as the normal one does, where it hid its timer: with no line at all, a
        // player could not tell a plan that runs out from one that was never bought.
        _timer.Color = active ? Active : Inactive;
        SubscriptionTexts.ShowBonuses(plan, _bonuses);
    }

    protected override Widget Build() =>
        Kit.Panel(deluxe ? Skins.Crimson : Skins.Slate,
            new Picture(deluxe ? "shop/vip-3" : "shop/vip-2").Size(150),
            new Label(Styles.Heading, deluxe ? "GiftStore_Deluxe" : "GiftStore_Normal"),
            SubscriptionTexts.OnPill(_timer.Named(deluxe ? "TimerDeluxe" : "TimerNormal")),
            Line("Subscription_AtPurchase", Currency.Magatamas, _rewardBuy),
            Line("Subscription_VipPoints", "rewards/vip", _rewardVip),
            Line("Subscription_Daily", Currency.Magatamas, _daily),
            Line("Subscription_Total", Currency.Magatamas, _total),
            new Column(4, [.. _bonuses.Select(bonus => (Widget)bonus.FillWidth())]).FillWidth(),
            new Widget(_price).Padded(28, 10).Skinned(Skins.Button(ButtonLook.Buy)))
        .FillWidth();

    private static Widget Line(string key, string icon, Label amount) =>
        new Row(8, new Label(Styles.Caption.Left, key).Grow(), new Picture(icon).Size(44), amount).FillWidth();
}
