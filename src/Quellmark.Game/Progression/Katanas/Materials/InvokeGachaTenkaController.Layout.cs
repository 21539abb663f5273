/*
 * Builds the widget tree of the bag reveal and holds its measures. The fields that Build assigns
 * are null until Root is first used, so Prepare and FillPrice touch Root before them. A tap on the
 * bag starts the opening, the finds are added to the empty list, and one of two button sets ends
 * it.
 */
namespace Quellmark.Game.Progression;

public sealed partial class InvokeGachaTenkaController
{
    /// <summary>
    /// Upper bound of the clamp in BagPicture: kind 5 would draw bag 3, and kind 0 bag 1.
    /// </summary>
    private const int BagKinds = 3;

    /// <summary>Darker than a popup's scrim: the page behind would read through the finds' names.</summary>
    private static readonly Skin Backdrop = new FlatSkin(Theme.Night.WithAlpha(0.93f));
    private const float BagSize = 460;

    /// <summary>How far above the middle of the screen the bag stands, where its finds set out from.</summary>
    private const float BagHeight = 300;

    /// <summary>Where each find comes to rest, by its place in the bag: two rows of five under the bag.</summary>
    private static readonly (float X, float Y)[] Places =
    [
        (-400, -200), (-200, -200), (0, -200), (200, -200), (400, -200),
        (-400, -460), (-200, -460), (0, -460), (200, -460), (400, -460),
    ];

    private readonly Picture _bag = new Picture().Size(BagSize);
    /// <summary>
    /// One figure serves both currencies: FillPrice recolours it and shows one of the two coins,
    /// which share a slot.
    /// </summary>
    private readonly Label _price = new(Styles.Figure);
    private readonly Picture _coin_gacha_tenka = new Picture(Economy.CoinIcons.Tenka_Gacha).Size(60).Hidden();
    private readonly Picture _coin_magatama = new Picture(Currency.Magatamas).Size(60).Hidden();

    private AnimationGachaTenkaElement _animation_idle = null!;
    private Widget _frame = null!, _list = null!, _press_here = null!, _buttons = null!, _buttons_no_more = null!;

    protected override Widget Build()
    {
        _animation_idle = new AnimationGachaTenkaElement(this, new Button(PressInitAnimation,
            Kit.Glow(Theme.Gold.WithAlpha(0.55f), BagSize + 160), _bag).Size(BagSize));
        _press_here = new Label(Styles.Heading, "Tenka_Gacha_Tap_Bag").Named("TapBag");
        // Fills the frame, so a find floated at its centre and offset by +300 starts on the bag,
        // whose Float writes the same height as -300.
        _list = new Widget().Fill();
        // For a bag of the summon only; a boss's bag has no purchase to repeat and gets
        // _buttons_no_more.
        _buttons = new Row(30,
            Kit.Button("Tenka_Gacha_Continue", Continue, ButtonLook.Secondary).Size(320, 120).Named("ContinueBag"),
            new Button(BuyAnother, new Column(0,
                new Label(Styles.Button, "Tenka_Gacha_Again"),
                new Row(8, new Widget(_coin_gacha_tenka, _coin_magatama).Size(60), _price)))
            { Background = Skins.Button(ButtonLook.Primary) }.Size(380, 150).Named("BuyAnotherBag"))
            .Float(Anchor.Bottom, y: 200).Hidden();
        _buttons_no_more = Kit.Button("Tenka_Gacha_Continue", Continue).Size(360, 120).Named("ContinueBag")
            .Float(Anchor.Bottom, y: 200).Hidden();
        _frame = new Widget(
            new Label(Styles.Title, "Tenka_Gacha_Reveal_Title").Float(Anchor.Top, y: 200),
            _animation_idle.Root.Named("MaterialBag").Float(Anchor.Center, y: -BagHeight),
            _press_here.Float(Anchor.Center, y: -20),
            _list,
            _buttons,
            _buttons_no_more).Fill();
        // The backdrop stays outside _frame, so the shake for a best find moves the contents and
        // not the cover behind them.
        return new Widget(new Widget().Fill().Skinned(Backdrop).Blocking(), _frame)
            .Fill().OnLayer(Layers.Popups).Named("MaterialReveal");
    }
}
