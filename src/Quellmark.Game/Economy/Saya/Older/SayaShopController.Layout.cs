/*
 * Lays out the older chest store: the page with its banner, arrows, prices and buy buttons, and
 * three popups for confirming, rates and acts. Build runs the construction once and keeps in
 * fields the widgets that change later, which FillBannerCentral, UpdateCountdown and the popup
 * openers then rewrite in place. Its helpers also fill two lists as they make controls: one lets
 * ChestControls switch the chest's controls together, the other lets OpenSelectAct restyle the act
 * buttons.
 */
namespace Quellmark.Game.Economy;

public sealed partial class SayaShopController
{
    private readonly Picture _bannerCentral = new Picture().Size(800, 686);
    private readonly Label _name = new Label(Styles.Heading).Named("OlderChestName"), _description = new(Styles.Body);
    private readonly Label _textAct = new(Styles.Figure.Sized(28)), _nameGuaranteed = new(Styles.Caption);
    private readonly Label _priceOne = new(Styles.Figure), _priceFive = new(Styles.Figure), _priceConfirm = new(Styles.InkFigure);
    private readonly Label _temporalEvent = new(Styles.Figure.Sized(28));
    /// <summary>
    /// Both pictures follow ColorID: the first on the page, redrawn at each change, the second in
    /// the confirm popup, set when BuyChest opens it.
    /// </summary>
    private readonly Picture _colorShown = new Picture().Size(70).Named("OlderColour"), _colorSelected = new Picture().Size(90);
    /// <summary>
    /// OpenPopUpRarity fills these in the order 5, 2, 3, 4, which must match the captions in Build,
    /// or a share would stand beside the wrong rarity.
    /// </summary>
    private readonly Label[] _rarityRows = [.. Enumerable.Range(0, 4).Select(_ => new Label(Styles.InkFigure))];
    /// <summary>
    /// An entry's place is its act less one, as OpenSelectAct reads entry 0 as act 1, so the
    /// buttons must be added in rising order.
    /// </summary>
    private readonly List<(TextButton Button, Label Caption, Widget Lock)> _actButtonsMade = [];

    /// <summary>The controls that act on the chest on show, and so press only while one is.</summary>
    private readonly List<Widget> _needsAChest = [];
    /// <summary>
    /// Null until Build assigns them, so nothing may use these before it has run.
    /// </summary>
    private Widget _notificationFree = null!, _colorObject = null!, _timeGo = null!, _connecting = null!;
    private Widget _popUpConfirm = null!, _popUpRarity = null!, _popUpSelectedAct = null!;

    private IEnumerable<(TextButton Root, Label Caption, Widget Lock)> _actButtons => _actButtonsMade;

    protected override Widget Build()
    {
        _notificationFree = Kit.Tag("OlderChests_Free", Skins.RedTag).Float(Anchor.TopRight, 20, 20).Hidden();
        _timeGo = new Row(8, new Picture("kit/clock").Size(40), _temporalEvent).Padded(16, 6).Skinned(Skins.Pill).Float(Anchor.Top, 0, 10).Hidden();
        // Shown only for a colour chest. The arrows wrap round: from colour 1, a step of -1 gives
        // 5.
        _colorObject = new Row(10,
            NeedsAChest(Kit.IconButton("kit/arrow-left", () => AddColor(-1), 76).Named("ColourDown")),
            _colorShown,
            NeedsAChest(Kit.IconButton("kit/arrow-right", () => AddColor(1), 76).Named("ColourUp"))).Hidden();
        _connecting = new Label(Styles.Heading, "Festivity_Connecting").Skinned(Skins.Pill).Padded(40, 12).Float().ShowsWaiting().Hidden();
        // A swipe must begin on the banner: PointerDown opens a window of 0.25 seconds in which
        // OnFrame takes the first movement as a turn of the carousel.
        var screen = Kit.Screen("OlderChests_Title", Close,
            new Row(16, NeedsAChest(new Button(OpenSelectAct, _textAct.Padded(24, 10)).Skinned(Skins.Button(ButtonLook.Secondary)).Named("ChooseAct")),
                new Spacer(), NeedsAChest(Kit.Button("OlderChests_Rates", OpenPopUpRarity, ButtonLook.Secondary).Small(180).Named("OlderRates")),
                NeedsAChest(Kit.Button("OlderChests_Preview", OpenPreview, ButtonLook.Secondary).Small(180).Named("OlderPreview"))).FillWidth().Padded(20, 0),
            new Widget(
                new Widget(_bannerCentral) { PointerDown = SetCanCheck }.Named("CentralChest"),
                NeedsAChest(Kit.IconButton("kit/arrow-left", PressLeft, 92).At(Anchor.Left).Named("PreviousOlderChest")),
                NeedsAChest(Kit.IconButton("kit/arrow-right", PressRight, 92).At(Anchor.Right).Named("NextOlderChest")),
                _notificationFree, _timeGo, _connecting).FillWidth().Grow(),
            new Widget(new Column(20,
                _name, _description.Wide(820), Kit.Divider(), _nameGuaranteed, _colorObject,
                new Row(48,
                    NeedsAChest(Buy("OlderChests_BuyOne", _priceOne, () => BuyChest(1)).Named("BuyOneOlder")),
                    NeedsAChest(Buy("OlderChests_BuyFive", _priceFive, () => BuyChest(5)).Named("BuyFiveOlder"))))
                .Skinned(Skins.Indigo).Padded(44, 36).FillWidth()).Padded(new Edges(36, 0, 36, 70)).FillWidth());
        // The confirm button is not among the chest's controls, because ConfirmBuyChest checks the
        // chest, time, room and price again itself.
        _popUpConfirm = Kit.Popup("OlderChests_ConfirmTitle", CloseConfirm,
            new Row(12, _colorSelected, new Picture(Currency.Magatamas).Size(70), _priceConfirm),
            Kit.Button("Store_Confirm", ConfirmBuyChest, ButtonLook.Buy).Named("ConfirmOlderChest")).OnLayer(Layers.Popups).Hidden();
        _popUpRarity = Kit.Popup("OlderChests_Rates", ClosePopUpRarity,
            new Label(Styles.InkBody, "OlderChests_RatesText").Wide(640),
            new Column(10, [.. new[] { 5, 2, 3, 4 }.Zip(_rarityRows, (rarity, row) =>
                (Widget)new Row(20, new Label(Styles.InkFigure, $"Saya_Rarity{rarity}").Wide(300), row).FillWidth())])).OnLayer(Layers.Popups).Hidden();
        // Chunks of five lay the 13 acts out as 1 to 5, 6 to 10 and 11 to 13.
        _popUpSelectedAct = Kit.Popup("OlderChests_ChooseAct", ClosePopUpAct,
            new Column(12, [.. Enumerable.Range(1, OlderChestRules.Acts).Chunk(5).Select(acts => (Widget)new Row(12, [.. acts.Select(ActButton)]))]))
            .OnLayer(Layers.Popups).Hidden();
        return new Widget(screen.Over("rewards/backdrop"), _popUpConfirm, _popUpRarity, _popUpSelectedAct).Fill().OnLayer(Layers.FullScreens);
    }

    /// <summary>
    /// Returns the same control, so a call can wrap it where it is placed. AddColor and
    /// OpenSelectAct do not check for a chest themselves, so their buttons rely on this list.
    /// </summary>
    private Widget NeedsAChest(Widget control)
    {
        _needsAChest.Add(control);
        return control;
    }

    /// <summary>
    /// The padlock only marks an act as locked and does not stop the press: SelectAct lowers the
    /// choice to ActMax, so pressing 9 with a highest act of 7 loads act 7.
    /// </summary>
    private Widget ActButton(int act)
    {
        var padlock = new Picture("kit/lock").Size(36).Float(Anchor.TopRight, -4, 4).Hidden();
        var button = new TextButton(null, () => SelectAct(act), ButtonLook.Secondary);
        button.Caption.Text = $"{act}";
        button.Size(110, 100).AddChild(padlock);
        button.Name = $"OlderAct{act}";
        _actButtonsMade.Add((button, button.Caption, padlock));
        return button;
    }

    /// <summary>
    /// The price label is the caller's own field, so FillBannerCentral can change its text and
    /// colour without reaching into the button.
    /// </summary>
    private static Widget Buy(string key, Label price, Action buy) =>
        new Button(buy, new Column(4, new Label(Styles.Button, key), new Row(8, new Picture(Currency.Magatamas).Size(44), price)).Padded(28, 10))
            .Skinned(Skins.Button(ButtonLook.Buy));
}
