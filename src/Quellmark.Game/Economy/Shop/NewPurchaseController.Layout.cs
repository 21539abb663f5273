/*
 * Builds the shop's screen: the coin header, the switch between special offers and bundle, a stack
 * of pages and the row for the footer tabs. The pages share one area and start hidden; PressButton
 * in the other half shows the chosen one. Popups are laid beside the screen, not inside a page, so
 * they are not bound to the page area.
 */
namespace Quellmark.Game.Economy;

partial class NewPurchaseController
{
    private readonly Label _magatamas_text = new(Styles.Figure), _mons_text = new(Styles.Figure);
    private readonly Row List = new(8);
    private readonly ConfirmNewPurchase _confim_pop_up_purchase = new();
    private readonly NewSpecialOfferScreen _special_offers = new();
    private readonly TemporalyGiftController _daily_offers = new();
    private readonly AdvanceOfferController _advance_offer_screen = new();
    private readonly BundleCustomizableController _bundle_screen = new();
    private readonly SubscriptionPurchaseController _subscription_screen = new();
    private readonly UndaifuScreenController _undaifu_screen = new();
    /// <summary>
    /// Each switch keeps three parts: Root goes into a button, while SwitchSpecial toggles Marker
    /// and scales Picture.
    /// </summary>
    private readonly (Widget Root, Widget Marker, Picture Picture) _icon_ex_footer_special = SwitchIcon("kit/star"), _icon_ex_footer_bundle = SwitchIcon("kit/chest");
    private NewMagatamaShop _magatama_screen = null!;
    private Widget _extra_footer_temporaly = null!, _extra_footer_special_offer = null!;

    private static (Widget, Widget, Picture) SwitchIcon(string picture)
    {
        // The gold bar starts hidden; SwitchSpecial shows it under the icon whose page is open.
        var marker = new Widget().Size(96, 8).Skinned(new FlatSkin(Theme.Gold, 4)).Float(Anchor.Bottom, 0, -4).Hidden();
        var icon = new Picture(picture).Size(80);
        return (new Widget(icon, marker).Size(110), marker, icon);
    }

    protected override Widget Build()
    {
        // Made here because it takes this controller, which a field initializer cannot pass.
        _magatama_screen = new NewMagatamaShop(this);
        var screen = Kit.Screen("NewPurchase_Title", Close,
            new Row(40, Coin(Currency.Magatamas, _magatamas_text), Coin(Currency.Mons, _mons_text)).Named("ShopHeader"),
            _extra_footer_special_offer = new Row(24,
                new Button(PressSpecialOffer, _icon_ex_footer_special.Root).Named("SpecialOffersIcon"),
                new Button(PressBundleCustamizable, _icon_ex_footer_bundle.Root).Named("BundleIcon")).Hidden(),
            _extra_footer_temporaly = new Widget().Tall(0).Hidden(),
            new Widget(
                [.. new View[] { _special_offers, _daily_offers, _magatama_screen, _subscription_screen, _advance_offer_screen, _bundle_screen, _undaifu_screen }
                    .Select(page => page.Root.Fill().Hidden())]).FillWidth().Grow(),
            List.Named("ShopFooter"));
        // Popups come after the screen so that they stand over the header and footer too.
        return new Widget(screen.Over("rewards/backdrop"), _confim_pop_up_purchase, _daily_offers.Popups, _subscription_screen.Popups, _advance_offer_screen.Popups)
            .Fill().OnLayer(Layers.FullScreens);
    }

    private static Widget Coin(string currency, Label amount) =>
        new Row(10, new Picture(currency).Size(64), amount).Padded(24, 8).Skinned(Skins.Pill);
}
