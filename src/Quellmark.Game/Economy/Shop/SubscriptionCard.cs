/*
 * Shows one subscription plan, silver or gold by the constructor flag, which picks the title,
 * panel skin and picture. Fill writes the amounts, bonuses and status. ShowPrice writes the price
 * by itself, because the page asks for prices again each second until the store knows the gold
 * one, and the rest need not be refilled for that.
 */
namespace Quellmark.Game.Economy;

/// <summary>What a subscription gives at once, each day and in all, its three bonuses, whether it runs, and its price.</summary>
public sealed class SubscriptionCard(bool silver) : View
{
    private readonly Label _title = new(Styles.Heading, silver ? "PurchaseSubscription_Title_2" : "PurchaseSubscription_Title_1");
    private readonly Label _title_activity = new(Styles.Figure.Sized(28));
    private readonly Label _purchase_rewards_magatama = new(Styles.Figure), _purchase_rewards_vippoints = new(Styles.Figure);
    private readonly Label _daily_rewards = new(Styles.Figure), _total_rewards = new(Styles.Figure);
    private readonly Label _bonus_1 = new(Styles.Caption.Left), _bonus_2 = new(Styles.Caption.Left), _bonus_3 = new(Styles.Caption.Left);
    private readonly Label _price = new(Styles.Button);

    public void Fill(ProductSubscriptionModel? plan)
    {
        // A missing plan is replaced by a new model, so the card displays that model's default
        // values in place of failing.
        plan ??= new ProductSubscriptionModel();
        (_purchase_rewards_magatama.Text, _purchase_rewards_vippoints.Text) = (Loc.Number(plan.bonus), Loc.Number(plan.vip_exp));
        (_daily_rewards.Text, _total_rewards.Text) = (Loc.Number(plan.daily_gems_quantity), Loc.Number(plan.total_gems_quantity));
        // The labels go in by position, in the order that Build stacks them.
        SubscriptionTexts.ShowBonuses(plan, [_bonus_1, _bonus_2, _bonus_3]);
        (_title_activity.Text, _title_activity.Color) = SubscriptionTexts.Status(plan);
    }

    /// <summary>
    /// Unlike Fill, a missing plan leaves the price empty rather than pricing a default model.
    /// </summary>
    public void ShowPrice(ProductSubscriptionModel? plan) => _price.Text = plan is null ? "" : SubscriptionTexts.Price(plan);

    protected override Widget Build() =>
        Kit.Panel(silver ? Skins.Slate : Skins.Crimson,
            new Picture(silver ? "shop/vip-2" : "shop/vip-3").Size(150),
            _title,
            SubscriptionTexts.OnPill(_title_activity),
            Line("Subscription_AtPurchase", Currency.Magatamas, _purchase_rewards_magatama),
            Line("Subscription_VipPoints", "rewards/vip", _purchase_rewards_vippoints),
            Line("Subscription_Daily", Currency.Magatamas, _daily_rewards),
            Line("Subscription_Total", Currency.Magatamas, _total_rewards),
            new Column(4, _bonus_1.FillWidth(), _bonus_2.FillWidth(), _bonus_3.FillWidth()).FillWidth(),
            new Widget(_price).Padded(28, 10).Skinned(Skins.Button(ButtonLook.Buy)))
        .FillWidth();

    /// <summary>
    /// Grow lets the caption take the spare width, which pushes the icon and the amount to the far
    /// end of the row.
    /// </summary>
    private static Widget Line(string key, string icon, Label amount) =>
        new Row(8, new Label(Styles.Caption.Left, key).Grow(), new Picture(icon).Size(44), amount).FillWidth();
}
