/*
 * Lays out a mode's store and writes its widgets: a season panel with buttons to the armour and
 * general shelves, the shelf screen, and the confirmation popup over both. Build creates the tree
 * and hides the parts that wait for data; the Set and Show methods then switch those parts and
 * fill in their texts. What differs from store to store is asked of kind. SetPrice and
 * SetConfirmBuyData read the product in _temp_product_open, so it must be set before either runs.
 */
namespace Quellmark.Game.Economy;

partial class ModeStore
{
    private const int ArmourSlots = 6;
    private const float SeasonPanelWidth = 860;

    /// <summary>
    /// Yields the keys ModeStore_Slot1 to ModeStore_Slot6; they count from 1, while the general
    /// tabs' keys count from 0.
    /// </summary>
    private static readonly string[] ArmourTabs =
        [.. Enumerable.Range(1, ArmourSlots).Select(server => $"ModeStore_Slot{server}")];

    private static readonly string[] GeneralTabs = ["ModeStore_General0", "ModeStore_General1", "ModeStore_General2", "ModeStore_General3"];

    private readonly Grid List = new(3, 16);
    private readonly Label _tite_season_store = new(Styles.Heading);
    private readonly Label _time_season = new(Styles.Figure.Sized(30));
    private readonly Picture _potential_letter_max = new Picture().Size(64), _potential_letter_min = new Picture().Size(64);
    private readonly ButtonRewardVIP _reward_confirm = new();
    private readonly Label _title_confirm = new(Styles.InkTitle);
    private readonly Label _rarity_confirm = new(Styles.InkHeading);
    private readonly Label _potential_confirm = new(Styles.InkBody);
    /// <summary>
    /// Kept apart from the header's pair, because the confirmed piece may belong to an older set
    /// with other grades than the current one.
    /// </summary>
    private readonly Picture _potential_letter_max_confirm = new Picture().Size(56), _potential_letter_min_confirm = new Picture().Size(56);
    // The prices are edged in ink: the coins' own pale colours, written plain on washi, hardly read.
    private static readonly TextStyle PriceStyle = Styles.Display.Sized(52);

    private readonly Label _one_price_text = new(PriceStyle), _two_price_minor = new(PriceStyle), _two_price_major = new(PriceStyle);
    private readonly Picture _image_coin_price = new Picture().Size(56);
    private readonly Label _corruption_text_confirm = new(Styles.InkHeading.In(Theme.Jade));
    private readonly Label _text_corruption_title = new(Styles.Caption.Wrapped.Left);
    private readonly Label _empty_shelf = new(Styles.Body, "ModeStore_EmptyShelf");
    /// <summary>
    /// These and the widgets declared below are null until Build, with SeasonPanel and
    /// ConfirmPopup, assigns them, so no method here may touch them before the view is built.
    /// </summary>
    private Tabs _armour_tabs = null!, _general_tabs = null!;
    private TextButton _armour_button = null!;
    private Widget _connecting_go = null!, _db_general_acces_go = null!, _text_normal_season = null!, _text_closed_season = null!;
    private Widget _text_closed_level_season = null!, _bonus_go_pvp = null!, _warning_katana = null!, _button_set_preview = null!;
    private Widget _go_season1_fc = null!, _go_season2_fc = null!, _corruption_go = null!, _time_go = null!, _season_row = null!;
    private Widget _armor_store_go = null!, _popup_armor_confirm = null!, _wifi_confirm = null!, _one_price_go = null!, _two_price_go = null!, _free_go = null!;
    private Widget _potential_go = null!;

    /// <summary>The tabs of the open store, the armour's or the general's.</summary>
    private void SetHeaderByTypeStore()
    {
        _armour_tabs.SetActive(InArmorStore);
        _general_tabs.SetActive(!InArmorStore);
        // A store whose season names no set has no range to head its armour with.
        _potential_go.SetActive(InArmorStore && kind.CurrentSet() != 0);
    }

    /// <summary>
    /// Writes the letters for the current set's highest and lowest potential. Whether their row is
    /// seen is decided in SetHeaderByTypeStore, which hides it when the set is 0.
    /// </summary>
    private void SetHeaderPotential()
    {
        var (set, icons) = (kind.CurrentSet(), Database.instance._SOC._icons);
        _potential_letter_max.Source = icons.GetPotetialLetter(Data.GetPotentialMaxByID(set));
        _potential_letter_min.Source = icons.GetPotetialLetter(Data.GetPotentialMinByID(set));
    }

    /// <summary>The season's name and time left, written once when the store first shows; the raid's corruption too.</summary>
    private void ShowSeason()
    {
        var season = kind.HeaderSeason();
        // A season with id 0 counts as no season: the name and time go blank and the clock's row
        // is hidden, even in a store that names its seasons.
        var named = kind.NamesSeasonAtFirstRun && season.id != 0;
        // ShowSeasonRow tests the length of this text, so a blank name also hides the whole row in
        // a store that has no season information to offer.
        _tite_season_store.Text = named ? season.name : "";
        _time_season.Text = named ? TimeTexts.BossSeason(TimeTexts.Until(season.end_timestamp)) : "";
        _time_go.SetActive(named);
        // Both marks go out first, so that at most one is lit afterwards.
        _go_season1_fc.SetActive(false);
        _go_season2_fc.SetActive(false);
        _text_corruption_title.Text = "";
        if (kind.ShowsCorruption)
        {
            // Any season but the latest, an id of 0 included, takes the second mark and the S4
            // text.
            var latest = season.id == ModeStoreKinds.LatestIslandSeason;
            (latest ? _go_season1_fc : _go_season2_fc).SetActive(true);
            _text_corruption_title.Text = Loc.Text(latest ? "Shop_RaidBoss_CorruptionText_S5" : "Shop_RaidBoss_CorruptionText_S4");
        }
    }

    /// <summary>What every showing puts back: the dojo's bonus and season name wait for the data, its warning for the season.</summary>
    private void ShowEachTime()
    {
        if (!kind.ShowsDojoBonus)
        {
            // Leaves before the lines below, which would blank the name that ShowSeason wrote and
            // does not write again at each showing.
            return;
        }

        _bonus_go_pvp.SetActive(false);
        _tite_season_store.Text = "";
        // While the season's id is 0 the warning stays as it was, rather than being judged by an
        // id that names no season.
        if (kind.HeaderSeason() is { id: not 0 } season)
        {
            _warning_katana.SetActive(season.id >= ModeStoreKinds.FirstKatanaWarningSeason);
        }
    }

    /// <summary>The panel's first row shows only while it names a season or offers the season's information.</summary>
    private void ShowSeasonRow() => _season_row.SetActive(_tite_season_store.Text.Length > 0 || kind.SeasonInfoKey is not null);

    /// <summary>
    /// Hides the three price rows, then shows the one that ModeStorePrices.Of picks from the open
    /// product's minor and major price. Without the hiding, the previous product's row could stay
    /// beside the new one.
    /// </summary>
    private void SetPrice()
    {
        var (minor, major) = ModeStoreShelves.Price(_temp_product_open!);
        _one_price_go.SetActive(false);
        _two_price_go.SetActive(false);
        _free_go.SetActive(false);
        switch (ModeStorePrices.Of(minor, major, kind.ShowsFree))
        {
            case PriceShown.Two:
                // When CanBuy refuses, both figures take the loss colour together, so the row
                // doesn't tell which coin is short.
                _two_price_go.SetActive(true);
                (_two_price_minor.Text, _two_price_major.Text) = (Loc.Number(minor), Loc.Number(major));
                (_two_price_minor.Color, _two_price_major.Color) = CanBuy() ? (kind.MinorColor, kind.MajorColor) : (Theme.LossOnWashi, Theme.LossOnWashi);
                break;
            case PriceShown.Free:
                _free_go.SetActive(true);
                break;
            // Takes whatever is neither Two nor Free. Anything but Minor is then shown as the
            // major price, so a new member of PriceShown would need a case of its own above.
            case var one:
                // A store without a free marker shows a price of nothing as 0 of its minor coin, never the last product's.
                var isMinor = one == PriceShown.Minor;
                _one_price_go.SetActive(true);
                _one_price_text.Text = Loc.Number(isMinor ? minor : major);
                // The refusal is tested first, so the loss colour wins over the coin's own.
                _one_price_text.Color = !CanBuy() ? Theme.LossOnWashi : isMinor ? kind.MinorColor : kind.MajorColor;
                // One picture serves both coins here, so its icon must change with the price; the
                // row for two prices has a fixed icon beside each figure.
                _image_coin_price.Source = isMinor ? kind.MinorIcon : kind.MajorIcon;
                break;
        }
    }

    /// <summary>Armour names its slot, rarity and potential, from the piece's own set; other goods only their name.</summary>
    private void SetConfirmBuyData()
    {
        var product = _temp_product_open!;
        var reward = kind.Reward(product);
        _reward_confirm.SetReward(reward);
        // Both letters start hidden because each path below lights its own: none for other goods,
        // one for a fixed potential, two for a range.
        _potential_letter_min_confirm.SetActive(false);
        _potential_letter_max_confirm.SetActive(false);
        // An equipment base of 0 marks goods that are not armour.
        var armour = product.id_equipment_base != 0;
        _rarity_confirm.SetActive(armour);
        _potential_confirm.SetActive(armour);
        _corruption_go.SetActive(armour && kind.ShowsCorruption);
        // A spinner left from an earlier purchase must not lie over this product's buy button.
        _wifi_confirm.SetActive(false);
        if (!armour)
        {
            // The rarity, potential and corruption labels keep their last texts here, unseen
            // because their widgets were hidden above.
            _title_confirm.Text = Data.GetNameByReward(reward);
            return;
        }

        // A piece of an older set shows that set's range and grades, not the current set's.
        var set = ModeStorePrices.SetOf(product, kind.CurrentSet());
        // Written in a store without corruption too, where ConfirmPopup leaves this label out of
        // the tree.
        _corruption_text_confirm.Text = $"+{Data.GetCorruptionBySet(set)}";
        var icons = Database.instance._SOC._icons;
        // A potential of 0 means that none is fixed. A product with potential 87 shows that number
        // and a single letter, in the max picture; one with 0 shows the set's own text and the
        // letters of both its ends.
        _potential_confirm.Text = $"{Loc.Text("Text_Potential")} {(product.potential != 0 ? Loc.Number(product.potential) : Data.GetPotentialText(set))}";
        _potential_letter_max_confirm.SetActive(true);
        _potential_letter_max_confirm.Source = icons.GetPotetialLetter(product.potential != 0 ? product.potential : Data.GetPotentialMaxByID(set));
        if (product.potential == 0)
        {
            _potential_letter_min_confirm.SetActive(true);
            _potential_letter_min_confirm.Source = icons.GetPotetialLetter(Data.GetPotentialMinByID(set));
        }

        _title_confirm.Text = Data.GetNameArmorObjects((EquipType)Data.GetIDTypeEquipmentLocal(product.id_equipment_type));
        // The wording comes from the rarity's name, split into family and step, but the colour
        // below from the rarity's id, so the two fields must describe the same rarity.
        _rarity_confirm.Text = RarityName.Shown(RarityName.Family(product.name_equipment_rarity), RarityName.Step(product.name_equipment_rarity));
        _rarity_confirm.Color = Data.GetColorByID(product.id_equipment_rarity);
    }

    /// <summary>
    /// Later children are drawn over earlier ones: the backdrop, the season's page, the shelf
    /// screen, then the confirmation. The confirmation must stay last, or an open shelf would cover
    /// it.
    /// </summary>
    protected override Widget Build() => new Widget(
        new Picture(kind.Backdrop, PictureFit.Cover).Fill(),
        new Column(
            24,
            new Picture(kind.MajorIcon).Size(200),
            SeasonPanel(),
            _armour_button = Kit.Button("ModeStore_Armour", OpenArmorPopUp, ButtonLook.Secondary).WithIcon("kit/breastplate").Wide(640).Named("ArmourStore"),
            _db_general_acces_go = Kit.Button("ModeStore_General", OpenGeneralPopUp).WithIcon(kind.MajorIcon).Wide(640).Named("GeneralStore"),
            new Row(20,
                _button_set_preview = Kit.Button("ModeStore_Preview", OpenPreview, ButtonLook.Secondary).WithIcon("kit/helmet").Small(310).Named("SetPreview"),
                Kit.Button(kind.GoToModeKey, OpenMode, ButtonLook.Secondary).WithIcon("kit/arrow-right").Small(310).Named("GoToMode")),
            _connecting_go = new SpinnerController().Root.Hidden())
            .Margins(left: 90, right: 90).At(Anchor.Center),
        _armor_store_go = Kit.Screen(kind.TitleKey, ClosePopUpArmor,
            _armour_tabs = new Tabs(ChangeTypeArmorStore, ArmourTabs),
            _general_tabs = new Tabs(ChangeTypeGeneralStore, GeneralTabs),
            _potential_go = new Row(12, new Label(Styles.Caption, "Text_Potential"), _potential_letter_min, _potential_letter_max),
            new Widget(Kit.Scroll(List).Fill(), _empty_shelf.Margins(left: 60, right: 60).Hidden()).FillWidth().Grow())
            // On the market's own layer, a later sibling over the season's page: lifted over the bars, its ground cut the top
            // bar's level tag, which hangs below the bar.
            .Named(kind.Name).Hidden(),
        ConfirmPopup())
        .Fill();

    /// <summary>
    /// The season marks are created in every store, as empty hidden widgets where corruption is not
    /// shown, because ShowSeason switches both off without asking which kind of store it is in.
    /// </summary>
    private Widget SeasonPanel() =>
        Kit.Panel(Skins.Indigo,
            _season_row = new Row(12,
                new Column(4, _tite_season_store, _time_go = new Row(8, new Picture("kit/clock").Size(40), _time_season)).Grow(),
                kind.SeasonInfoKey is null ? new Widget() : Kit.InfoButton(OpenInfoSeason)).FillWidth(),
            kind.MarksSeasons ? new CheckButtonsDBTutorial() : new Widget(),
            kind.ShowsCorruption
                ? new Row(10,
                    _go_season1_fc = new Picture("rarity/demon").Size(56).Hidden(),
                    _go_season2_fc = new Picture("rarity/cursed").Size(56).Hidden(),
                    _text_corruption_title.Grow()).FillWidth()
                : new Widget((_go_season1_fc = new Widget()).Hidden(), (_go_season2_fc = new Widget()).Hidden()),
            _text_normal_season = new Label(Styles.Caption.Wrapped, "ModeStore_Season_Open").FillWidth(),
            _text_closed_season = new Label(Styles.Caption.In(Theme.Vermilion).Wrapped, "ModeStore_Season_Closed").FillWidth().Hidden(),
            _text_closed_level_season = new Label(Styles.Caption.In(Theme.Vermilion).Wrapped, "ModeStore_Level_Closed").FillWidth().Hidden(),
            _bonus_go_pvp = Kit.Tag("ModeStore_Dojo_Bonus", Skins.RedTag).Hidden(),
            _warning_katana = new Row(8, new Picture("kit/warning").Size(40), new Label(Styles.Caption.In(Theme.PaleGold).Wrapped.Left, "ModeStore_Dojo_KatanaWarning").Grow())
                .FillWidth().Hidden())
        .Wide(SeasonPanelWidth);

    // The confirmation is drawn with the store's market page between the bars: the settings that the header's portrait opens
    // over that page cover it until their back returns there.
    private Widget ConfirmPopup() =>
        _popup_armor_confirm = Kit.Popup("ModeStore_Confirm", ClosePopupConfirm,
            _reward_confirm,
            _title_confirm, _rarity_confirm,
            new Row(8, _potential_confirm, _potential_letter_min_confirm, _potential_letter_max_confirm),
            _corruption_go = kind.ShowsCorruption ? new Row(8, new Picture("rewards/corruption").Size(48), _corruption_text_confirm) : new Widget().Hidden(),
            _one_price_go = new Row(8, _image_coin_price, _one_price_text),
            _two_price_go = new Row(24,
                new Row(8, new Picture(kind.MinorIcon).Size(56), _two_price_minor.Colored(kind.MinorColor)),
                new Row(8, new Picture(kind.MajorIcon).Size(56), _two_price_major.Colored(kind.MajorColor))),
            _free_go = new Label(Styles.InkTitle.In(Theme.Jade), "Market_FREE"),
            new Widget(Kit.Button("ModeStore_Buy", ConfirmBuy, ButtonLook.Buy).Named("ConfirmBuy"), _wifi_confirm = new SpinnerController(false).Root.Hidden()))
            .Named(kind.Name).Hidden();
}
