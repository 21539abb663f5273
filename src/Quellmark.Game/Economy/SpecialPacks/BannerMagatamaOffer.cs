/*
 * Draws one special pack as a banner and starts its purchase on a tap. SetButton takes the pack
 * and fills the texts, then CheckPrice writes a list price and polls until the store has its own.
 * BuyMagatamaBanner runs its checks in order, and the first that fails ends the tap before
 * anything is bought. SpecialPackOfferPopup shows the first pack of the catalogue on the same
 * banner.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quellmark.Game.Economy;

/// <summary>
/// A banner of one special pack: its name, contents, price and a crossed old price. A tap buys it, for an account linked
/// to an outside sign-in that has room for what the pack holds.
/// </summary>
public sealed partial class BannerMagatamaOffer(bool popUp = false) : View
{
    /// <summary>
    /// Rows is the number of goods labels made once for the banner and reused for each pack. One
    /// piece of equipment and the five kinds of goods fill all six.
    /// </summary>
    private const int MostEnergy = 999, MostArmoryItems = 300, Rows = 6;
    private const float PriceRetrySeconds = 0.25f, PressSeconds = 0.15f, PressedScale = 0.9f;
    /// <summary>
    /// Factor for a price that the store wrote; beside the plain list price, CheckPrice crosses out
    /// double the price instead.
    /// </summary>
    private const decimal OldPriceShare = 1.5m;

    private readonly Label TitleText = new(Styles.Heading.Left), Price = new(Styles.Button), PriceOld = new(Styles.SmallFigure.In(Theme.Mist));
    // The goods' lines stand over the pack's art, so they are inked round as every text over art is, and line up on the left.
    private static readonly TextStyle OverArt = Styles.Body.Sized(28).Left with { Outline = Theme.Ink, Wraps = false };

    private readonly List<Label> TitleGO = [.. Enumerable.Range(0, Rows).Select(_ => new Label(OverArt))];
    private readonly Label _rarity = new(OverArt);
    private readonly Picture _picture = new Picture(fit: PictureFit.Cover).Size(860, 300);
    private Widget OnlyOne = null!;

    public ProductSpecialPackModel EspecialPack { get; private set; } = new();

    /// <summary>
    /// Turns true as the purchase is handed to Purchases, before its outcome is known, so it does
    /// not prove that the pack was paid for.
    /// </summary>
    public bool buyed { get; private set; }

    /// <summary>
    /// The goods' lines as written, blank rows left out. The rarity has a label of its own and is
    /// not among them.
    /// </summary>
    public IEnumerable<string> Contents => TitleGO.Select(row => row.Text).Where(text => text.Length > 0);

    public void SetButton(ProductSpecialPackModel product)
    {
        // Reading Root makes sure that the tree is built: Build assigns OnlyOne, which
        // SetButtonAssets uses, and it would still be null on a first call.
        _ = Root;
        EspecialPack = product;
        SetButtonAssets();
    }

    public void BuyMagatamaBanner()
    {
        var player = DataManager.instance.loginModel;
        var popups = PopUpController.instance;
        // One linked sign-in of the two is enough.
        if (!player.has_facebook_login_linked && !player.has_googleplaygames_login_linked)
        {
            popups.ActivatePopUp(PopUpType.InfoPopUp, Loc.Text("LinkBuyMagatama"), 3);
            return;
        }

        // A pack without energy passes however much the player holds. With 950 held, a pack of 49
        // makes 999 and passes, while one of 50 makes 1000 and is refused.
        if (EspecialPack.reward_energy > 0 && EspecialPack.reward_energy + player.current_energy > MostEnergy)
        {
            popups.ActivatePopUp(PopUpType.Warning, Loc.Text("Noti_Energy_Title"), 5);
            return;
        }

        // Counts what the armoury holds now, whether or not this pack brings equipment.
        if (AppController.instance._Inventory.Count > MostArmoryItems)
        {
            popups.ActivatePopUp(PopUpType.WarnInventory, 1);
            return;
        }

        // The last check. It is given the closing of the offer as a callback, and a false result
        // leaves buyed and the pack id on DataManager untouched.
        if (!OnSale.Check(OnSale.SpecialPack(EspecialPack.id), popups.CloseSpecialPackOffer))
        {
            return;
        }

        buyed = true;
        // Set before Purchases.Buy, so that the id is already in place whenever the result of the
        // purchase is handled.
        DataManager.instance.BuyEspecialPackID = EspecialPack.id;
        Purchases.Buy(StoreProducts.IdOf(EspecialPack), EspecialPack.name, EspecialPack.price);
        Root.ScaleTo(PressedScale, PressSeconds);
        popups.CloseSpecialPackOffer();
        popups.ClosePopUp(PopUpType.Calendar);
    }

    private void SetButtonAssets()
    {
        TitleText.Text = EspecialPack.name;
        // A banner may be given another pack, so the old lines are cleared first; otherwise a
        // shorter pack would keep the tail of a longer one.
        TitleGO.ForEach(row => row.Text = "");
        _rarity.SetActive(false);
        var rows = new List<string>();
        // Only the first piece is named, and it must be added before the other goods: Build puts
        // _rarity beside row 0, so the rarity has to meet the piece's line there.
        if (EspecialPack.equipment_list.FirstOrDefault() is { } piece)
        {
            rows.Add(piece.equipment_set_name);
            _rarity.SetActive(true);
            _rarity.Text = piece.equipment_rarity_name;
            DataManager.instance.ChangeColorText(_rarity, piece.id_rarity);
        }

        // Goods with no amount take no row, so later ones move up: a pack of only mons and energy
        // fills rows 0 and 1.
        void Add(double amount, string text)
        {
            if (amount > 0)
            {
                rows.Add(text);
            }
        }

        Add(EspecialPack.reward_magatamas, Loc.Format("MagatamaBanner_Magatamas", EspecialPack.reward_magatamas));
        Add(EspecialPack.reward_mons, Loc.Format("MagatamaBanner_Mons", EspecialPack.reward_mons));
        Add(EspecialPack.reward_essence, $"{Loc.Number(EspecialPack.reward_essence)} {Loc.Text("MagatamaBanner_Esence")}");
        Add(EspecialPack.reward_energy, $"{Loc.Number(EspecialPack.reward_energy)} {Loc.Text("MagatamaBanner_Energy")}");
        Add(EspecialPack.reward_raid_tickets, Loc.Format("MagatamaBanner_Omamoris", EspecialPack.reward_raid_tickets));
        for (var row = 0; row < rows.Count && row < Rows; row++)
        {
            TitleGO[row].Text = rows[row];
        }

        OnlyOne.SetActive(EspecialPack.is_unique_purchase);
        // A pack without art of its own borrows that of banner 1.
        _picture.Source = Art.Exists($"offers/banner/{EspecialPack.id}") ? $"offers/banner/{EspecialPack.id}" : "offers/banner/1";
        CheckPrice();
    }

    /// <summary>
    /// Writes the list price at once so that the banner is not blank, then replaces both prices
    /// together when the store answers.
    /// </summary>
    private void CheckPrice()
    {
        Price.Text = Loc.Format("Shop_ListPrice", EspecialPack.price);
        PriceOld.Text = Loc.Format("Shop_ListPrice", EspecialPack.price * 2);
        var store = Purchases.StorePrice(StoreProducts.IdOf(EspecialPack), EspecialPack.price);
        // A store price of "0" or "0.00" counts as not yet known, like an empty text, and leads to
        // another try after a quarter of a second.
        if (store.Length > 0 && store is not ("0" or "0.00"))
        {
            (Price.Text, PriceOld.Text) = (store, OldPrice(store));
            return;
        }

        After(PriceRetrySeconds, CheckPrice);
    }

    /// <summary>
    /// The crossed price beside one that the store wrote: one and a half times it, to two decimals, in the store's own
    /// writing, its currency and decimal mark kept.
    /// </summary>
    public static string OldPrice(string storePrice) => StoreNumber().Replace(storePrice, number =>
    {
        // "5,50 €" is read as 5.50, becomes 8.25 and is written back as "8,25 €". Parsing and
        // writing use the invariant culture, so the device's language does not alter the result.
        var comma = number.Value.Contains(',');
        var old = decimal.Parse(number.Value.Replace(',', '.'), CultureInfo.InvariantCulture) * OldPriceShare;
        var text = old.ToString("0.00", CultureInfo.InvariantCulture);
        return comma ? text.Replace('.', ',') : text;
    }, 1);

    /// <summary>
    /// Digits with at most one comma or point and more digits after it. OldPrice replaces only the
    /// first match, and a text without digits comes back unchanged.
    /// </summary>
    [GeneratedRegex(@"\d+(?:[.,]\d+)?")]
    private static partial Regex StoreNumber();

    protected override Widget Build()
    {
        var body = new Widget(
            _picture,
            new Column(4, [TitleText.FillWidth(), new Row(8, TitleGO[0], _rarity).At(Anchor.Left), .. TitleGO.Skip(1).Select(line => line.FillWidth())])
                .Float(Anchor.TopLeft, 30, 20),
            new Column(2, new Widget(PriceOld, new Widget().FillWidth().Tall(4).Skinned(new SliverSkin(Theme.Vermilion))), Price.Padded(24, 8).Skinned(Skins.Button(ButtonLook.Buy))).Float(Anchor.BottomRight, 24, 20),
            OnlyOne = Kit.Tag("MagatamaBanner_Once", Skins.RedTag).Float(Anchor.TopRight, 16, 16).Hidden())
        { Clips = true, ClipRadius = 24 }.Size(860, 300).Skinned(Skins.Night);
        // popUp changes only the button's name, which tells the popup's banner from the others;
        // look and behaviour are the same.
        return new Widget(new Button(BuyMagatamaBanner, body).Named(popUp ? "SpecialPackPopupBanner" : "SpecialPackBanner"));
    }
}

/// <summary>The special pack offered in a popup, through the same banner.</summary>
public sealed class SpecialPackOfferPopup : View
{
    private readonly BannerMagatamaOffer _banner = new(popUp: true);

    public void Close() => PopUpController.instance.CloseSpecialPackOffer();

    /// <summary>
    /// The pack is read at each showing, so the popup follows the current catalogue; with no pack
    /// to offer it closes itself.
    /// </summary>
    protected override void OnShow()
    {
        if (DataManager.instance.loginModel.in_app_purchase_list.product_special_pack_list.FirstOrDefault() is { } pack)
        {
            _banner.SetButton(pack);
        }
        else
        {
            Close();
        }
    }

    protected override Widget Build() =>
        Kit.Popup("SpecialPack_Title", Close, _banner.Root, new Label(Styles.InkBody, "SpecialPack_Text").Wide(760))
            .OnLayer(Layers.Popups);
}
