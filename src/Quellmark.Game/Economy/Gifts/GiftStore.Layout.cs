/*
 * Lays out the gift store's widgets and keeps as fields the ones that the store's logic later
 * fills, shows or hides. The subscription, gift and event pages share one area and start hidden,
 * and ShowPage leaves one of them active. Taps lead back into PressButton, PressTabGift and the
 * confirm methods, which decide what is shown. Both confirm popups sit beside the screen in the
 * root widget, hidden until OpenConfirm has written their labels.
 */
namespace Quellmark.Game.Economy;

public sealed partial class GiftStore
{
    private readonly Label _textMons = new(Styles.Figure), _textMagatamas = new(Styles.Figure);
    private readonly Label _actualizeTime = new(Styles.Figure.Sized(30)), _textTimerEvent = new(Styles.Figure.Sized(28));
    private readonly Label _subTitle = new(Styles.Heading);
    private readonly Picture _banner = new Picture().Size(660, 146);
    private readonly Column _content = new(20);
    private readonly GiftSubscriptionCard _normal = new(deluxe: false), _deluxe = new(deluxe: true);
    private readonly Label _everyDayNormal = new(Styles.InkBody), _everyDayDeluxe = new(Styles.InkBody);
    private readonly Label _quantityNormal = new(Styles.Heading), _quantityDeluxe = new(Styles.Heading);
    private readonly ChristhmasStoreController _festivityStore = new();
    /// <summary>
    /// Tabs 1 to 3 lie at indexes 0 to 2, so PressTabGift reaches tab 3 through _lanterns[2]; the
    /// order must stay in step with the tab numbers.
    /// </summary>
    private readonly (Button Root, Picture Picture)[] _lanterns = [.. Enumerable.Range(1, 3).Select(Lantern)];
    private Tabs _mainTabs = null!;
    private Widget _festivalEnds = null!;
    private Widget _subscriptionPage = null!, _giftPage = null!, _eventPage = null!, _confirmNormal = null!, _confirmDeluxe = null!;

    private static (Button, Picture) Lantern(int tab)
    {
        var picture = new Picture("gifts/lantern-off").Size(90, 120);
        // The lanterns are made in a field initializer, which cannot refer to this store, so the
        // tap looks up the instance when it happens and does nothing if there is none.
        return (new Button(() => instance?.PressTabGift(tab), picture).Named($"GiftTab{tab}"), picture);
    }

    protected override Widget Build()
    {
        _festivalEnds = new Row(6, new Picture("kit/clock").Size(40), _textTimerEvent).Padded(16, 8).Skinned(Skins.Pill);
        // Tabs count from 0 and PressButton from 1: a tap on the second tab gives 1 and calls
        // PressButton(2), the gifts, which selects index 1 in turn. The keys must therefore follow
        // the order of the tab constants.
        _mainTabs = new Tabs(tab => PressButton(tab + 1), "GiftStore_Tab_Subscriptions", "GiftStore_Tab_Gifts", "GiftStore_Tab_Event");
        _subscriptionPage = new Column(28,
            new Row(28,
                new Button(OpenPopUPConfirmNormal, _normal).Named("NormalSubscription").Grow(),
                new Button(OpenPopUPConfirmDeluxe, _deluxe).Named("DeluxeSubscription").Grow()).FillWidth(),
            HowSubscriptionsWork())
            .FillWidth().Padded(24, 12).At(Anchor.Top);
        _giftPage = new Column(12,
            _banner,
            new Row(24, _subTitle, new Row(8, new Picture("kit/clock").Size(40), _actualizeTime)),
            new Row(40, [.. _lanterns.Select(lantern => (Widget)lantern.Root)]),
            Kit.Scroll(_content.FillWidth())).Fill();
        _eventPage = new Widget(_festivityStore.Root.Fill()).Fill();
        var screen = Kit.Screen("GiftStore_Title", Close,
            new Row(24, Coin(Currency.Magatamas, _textMagatamas), Coin(Currency.Mons, _textMons), _festivalEnds),
            _mainTabs,
            new Widget(_subscriptionPage.Hidden(), _giftPage.Hidden(), _eventPage.Hidden()).FillWidth().Grow());
        // The 0 here and the 1 below choose the plan by its place in Plans, the same places that
        // OpenConfirm and FillSubscription read.
        _confirmNormal = Confirm("GiftStore_Normal", _everyDayNormal, _quantityNormal, CancelNormalsubscription, () => BuySubscription(0));
        _confirmDeluxe = Confirm("GiftStore_Deluxe", _everyDayDeluxe, _quantityDeluxe, CancelDeluxeSubscription, () => BuySubscription(1));
        return new Widget(screen.Over("rewards/backdrop"), _confirmNormal, _confirmDeluxe).Fill().OnLayer(Layers.FullScreens);
    }

    /// <summary>
    /// Buying does not hide the popup: it stays until it is cancelled, the store is shown again, or
    /// a successful purchase runs ResetSubscription.
    /// </summary>
    private static Widget Confirm(string title, Label everyDay, Label quantity, Action cancel, Action buy) =>
        Kit.Popup(title, cancel,
            new Row(12, new Picture(Currency.Magatamas).Size(80), quantity),
            everyDay.Wide(700),
            Kit.Button("GiftStore_Buy", buy, ButtonLook.Buy).Named("BuySubscription"))
        .OnLayer(Layers.Popups).Hidden();

    /// <summary>What a player asks before paying for days of magatamas: what comes at once, what each day, and for how long.</summary>
    private static Widget HowSubscriptionsWork() =>
        Kit.Panel(Skins.Washi,
            new Label(Styles.InkHeading, "Subscription_HowTitle"),
            Kit.Divider(),
            How(Currency.Magatamas, "Subscription_HowAtOnce"),
            How("kit/clock", "Subscription_HowDaily"),
            How("kit/star", "Subscription_HowBonus"));

    private static Widget How(string icon, string key) =>
        new Row(20, new Picture(icon).Size(64), new Label(Styles.InkBody.Left, key).Grow()).FillWidth();

    private static Widget Coin(string currency, Label amount) =>
        new Row(10, new Picture(currency).Size(64), amount).Padded(24, 8).Skinned(Skins.Pill);
}
