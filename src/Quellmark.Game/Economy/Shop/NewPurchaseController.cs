/*
 * Runs the shop from opening to page switching. Showing it fills the coins and, after a short
 * delay, InitFooter rebuilds the tabs from the player's catalogue, marking which one is to be
 * pressed. PressButton then hides the pages and shows the one for the given tab. Openers call
 * SetMagatama or setUndaifu before the footer is built, as InitFooter reads those flags and then
 * clears them. FillHeader repeats the footer build, so tabs can come and go as offers are claimed.
 */
namespace Quellmark.Game.Economy;

/// <summary>
/// The shop: the player's magatamas and mons, a page per kind of paid offer, and a footer of tabs that switches between them.
/// An opener may choose the page it opens on; each page fills itself and refreshes the header after a purchase.
/// </summary>
public sealed partial class NewPurchaseController : View
{
    private const int AdvanceOfferFromDungeon = 9;
    private const float SecondsToFooter = 0.05f, IconPressedScale = 1.2f, GrowSeconds = 0.1f, ShrinkSeconds = 0.01f;

    private readonly List<IconPurchaseFooter> Listbuttons = [];
    private IconPurchaseFooter? _actual_button;
    /// <summary>
    /// canpress is true only for the first footer after a showing; a later rebuild from FillHeader
    /// hands its tabs false.
    /// </summary>
    private bool canpress, _from_magatama, _from_undaifu;

    public static NewPurchaseController? instance => World.Instance<NewPurchaseController>();

    public IconFooterNewPurchase _actual_screen { get; private set; }

    public ConfirmNewPurchase Confirmation => _confim_pop_up_purchase;

    public NewSpecialOfferScreen SpecialOffers => _special_offers;

    private static LoginModel Player => DataManager.instance.loginModel;

    private static InAppPurchaseListModel Catalogue => Player.in_app_purchase_list;

    public void SetMagatama(bool magatama) => _from_magatama = magatama;

    public void setUndaifu() => _from_undaifu = true;

    /// <summary>
    /// The coins change at once and the tabs 0.05 seconds later. Cancelling first leaves one
    /// rebuild however many calls arrive within that time.
    /// </summary>
    public void FillHeader()
    {
        FillHeaderCoins();
        Cancel(InitFooter);
        After(SecondsToFooter, InitFooter);
    }

    public void FillHeaderCoins() =>
        (_magatamas_text.Text, _mons_text.Text) = (Loc.Number(Player.magatamas), DataManager.instance.GetMoneyByK(Player.mons));

    public void Close()
    {
        SetFalseAllScreens();
        SetActive(false);
    }

    public void PressButton(IconFooterNewPurchase type, IconPurchaseFooter button)
    {
        // InitFooter destroys the old tabs but leaves this field pointing at one, so a destroyed
        // tab is skipped.
        if (_actual_button is { Root.IsDestroyed: false } previous)
        {
            previous.FalsePress();
        }

        (_actual_button, _actual_screen) = (button, type);
        SetFalseAllScreens();
        FmodLobbyController.instance?.PlaySFXAudioSource(AudioClipEnum.FooterButton);

        // The footer's tabs all fit on the screen, so its row never slides to bring the pressed one into view.
        switch (type)
        {
            case IconFooterNewPurchase.SpecialOffers:
                // The two icons appear only when a bundle is on offer; otherwise the special
                // offers page stands without a switch.
                _extra_footer_special_offer.SetActive(IsBundleActive());
                PressSpecialOffer();
                break;
            case IconFooterNewPurchase.Subscription:
                _subscription_screen.SetActive(true);
                break;
            case IconFooterNewPurchase.TemporalyGifts:
                _extra_footer_temporaly.SetActive(true);
                _daily_offers.SetActive(true);
                break;
            case IconFooterNewPurchase.MagatamaShop:
                _magatama_screen.SetActive(true);
                break;
            case IconFooterNewPurchase.AdvanceOffer:
                _advance_offer_screen.SetActive(true);
                break;
            case IconFooterNewPurchase.UndaifuOffer:
                _undaifu_screen.SetActive(true);
                break;
        }
    }

    public void PressSpecialOffer() => SwitchSpecial(bundle: false);

    public void PressBundleCustamizable() => SwitchSpecial(bundle: true);

    /// <summary>
    /// The review flag alone is enough. Otherwise the dungeon must not block the offer and the
    /// first entry of act_iap_list needs an unclaimed reward; an empty list gives null, and null ==
    /// true is false.
    /// </summary>
    public bool IsAdvanceOfferAvailable() =>
        Player.is_in_review_ios
        || (!DataManager.instance.BlockByDungeon(AdvanceOfferFromDungeon)
            && Catalogue.act_iap_list.FirstOrDefault()?.rewards_list.Exists(reward => !reward.is_claimed) == true);

    public bool IsUndaifuOfferAvailable() => Catalogue.iap_whale_rewards_list.Exists(reward => !reward.is_claimed);

    /// <summary>
    /// A bundle counts only with its timer at 0 and while TemporalIsAvailble accepts it; one such
    /// bundle is enough.
    /// </summary>
    public bool IsBundleActive() => Catalogue.product_customizable_bundle_iap_list.Exists(bundle =>
        bundle.temporal_timer == 0 && DataManager.instance.TemporalIsAvailble(bundle));

    /// <summary>There is one shop: a second copy takes itself away.</summary>
    protected override void OnCreate() => ClaimInstance();

    protected override void OnShow()
    {
        _confim_pop_up_purchase.SetActive(false);
        canpress = true;
        FillHeaderCoins();
        _special_offers.SetActive(false);
        After(SecondsToFooter, InitFooter);
    }

    private void InitFooter()
    {
        Listbuttons.ForEach(tab => tab.Root.Destroy());
        Listbuttons.Clear();
        // The default landing: this tab is marked for pressing only when neither opener flag is
        // set.
        AddTab(IconFooterNewPurchase.SpecialOffers, !_from_magatama && !_from_undaifu);

        // No opener lands on the temporary gifts: the lobby's gift button opens the gift store instead (see OpenGiftStore).
        AddTab(IconFooterNewPurchase.TemporalyGifts, press: false);
        AddTab(IconFooterNewPurchase.Subscription, press: false);
        // Availability is read on every build, so a tab whose last reward was claimed can drop out
        // at the next one.
        if (IsAdvanceOfferAvailable())
        {
            AddTab(IconFooterNewPurchase.AdvanceOffer, press: false);
        }

        AddTab(IconFooterNewPurchase.MagatamaShop, _from_magatama);
        if (IsUndaifuOfferAvailable())
        {
            AddTab(IconFooterNewPurchase.UndaifuOffer, _from_undaifu);
        }

        // The flags serve one build; left set, they would choose the page for the next opening as
        // well.
        canpress = _from_magatama = _from_undaifu = false;
    }

    private void AddTab(IconFooterNewPurchase kind, bool press)
    {
        var tab = new IconPurchaseFooter(this);
        List.AddChild(tab.Root);
        Listbuttons.Add(tab);
        tab.SetData(kind, canpress, press);
    }

    /// <summary>
    /// Hides the two extra footer rows along with the pages, since each belongs to a single tab.
    /// </summary>
    private void SetFalseAllScreens()
    {
        Array.ForEach(
            [_special_offers.Root, _daily_offers.Root, _magatama_screen.Root, _subscription_screen.Root, _advance_offer_screen.Root,
                _extra_footer_special_offer, _extra_footer_temporaly, _bundle_screen.Root, _undaifu_screen.Root],
            page => page.SetActive(false));
    }

    private void SwitchSpecial(bool bundle)
    {
        _special_offers.SetActive(!bundle);
        _bundle_screen.SetActive(bundle);
        // The chosen icon grows to 1.2 in 0.1 seconds while the other drops back to 1 in 0.01,
        // almost at once.
        _icon_ex_footer_special.Picture.ScaleTo(bundle ? 1 : IconPressedScale, bundle ? ShrinkSeconds : GrowSeconds);
        _icon_ex_footer_bundle.Picture.ScaleTo(bundle ? IconPressedScale : 1, bundle ? GrowSeconds : ShrinkSeconds);
        _icon_ex_footer_special.Marker.SetActive(!bundle);
        _icon_ex_footer_bundle.Marker.SetActive(bundle);
    }
}
