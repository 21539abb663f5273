/*
 * Builds the popup of the classic idle exploration and holds the widgets that its state methods
 * drive. Build assigns most of them to fields while it nests them, laying out the elements of all
 * states together under a hidden root. CheckStateIDLE later picks one panel, whose method hides
 * the elements through SetFalseAllElements, then shows and fills its own. Several elements are
 * built visible, so that hiding step must come before a state is drawn. The arrays of cells, bags
 * and cracked darumas exist from construction, because Build spreads them into its rows; the other
 * widget fields are null until Build has run.
 */
namespace Quellmark.Game.Modes;

public sealed partial class IDLECursedController
{
    /// <summary>
    /// SetCurrentReward counts the bags beyond this in ExtraBags: 11 bags give 8 pictures and "3+".
    /// </summary>
    private const int BagsShown = 8;
    private const float SheetWidth = 1000;
    private const float PanelHeight = 372;
    private const float PricedWidth = 440;
    private const float SwayDegrees = 6, SwaySeconds = 1.2f;

    /// <summary>
    /// Each cell gets its zero-based k, the index that DrawCells also passes to CellOf and Bonus,
    /// so this array must stay in the floors' order.
    /// </summary>
    private readonly ChestCursedCanvas[] ListChest = [.. Enumerable.Range(0, BonusFloors).Select(k => new ChestCursedCanvas(k))];
    private readonly Picture[] Bags = [.. Enumerable.Range(0, BagsShown).Select(_ => new Picture().Size(58).Hidden())];
    /// <summary>
    /// GiveUPListener hides these again before BreakDarumas shows them one by one, 0.2 seconds
    /// apart.
    /// </summary>
    private readonly Picture[] DefeatedImages = [.. Enumerable.Range(0, BonusFloors).Select(_ => new Picture("cursed/daruma-cracked").Size(150).Hidden())];

    private PopupFrame _frame = null!;
    private Label LevelFloor = null!, TitleNormal = null!, TitleComplete = null!, TitleFailed = null!, ActualFloorComplete = null!;
    private Label CurrentTitle = null!, NextFloorTitle = null!, FailedTitleFloor = null!;
    private Widget CurrentReward = null!, NoneCurrentReward = null!, NextFloor = null!, NoneNextFloor = null!, NextFloorFailed = null!;
    private Widget ExploringGO = null!, ButtonInit = null!, ButtonSkip = null!, ButtonNextFloor = null!, ButtonFailed = null!, ButtonTop = null!;
    /// <summary>
    /// The first three are pieces of NextFloor: a given-up run keeps that block but swaps the
    /// upgrade and the chance for _lost, so SetFalseAllElements turns _improve and _chance on
    /// again.
    /// </summary>
    private Widget _improve = null!, _chance = null!, _lost = null!, _allWon = null!;
    private Widget OmamorisHeld = null!, DefeatedRow = null!, ArrowImprove = null!, TextImprove = null!;
    private Label TextTimerFight = null!, QuantityOmamoris = null!, ExtraBags = null!, NextFloorText = null!, tierChestCurrent = null!;
    private Label PercentgeNext = null!, DarumaNext = null!, NextFloorFailedText = null!, PercentageFailed = null!;
    private Amount Essence = null!, Magatama = null!, Coins = null!;
    private Picture ChestImageCurrent = null!, ChestImageImproveCurrent = null!, ChestImageImproveNext = null!;
    /// <summary>
    /// _start and _skip are the same objects as ButtonInit and ButtonSkip, typed so that their
    /// captions can be rewritten; _resurrect is one button of the ButtonFailed row.
    /// </summary>
    private TextButton _start = null!, _skip = null!, _resurrect = null!;
    private Widget EffectVictoryGO = null!, EffectDefeatGO = null!;
    private Label FloorVictory = null!, FloorDefeat = null!;
    private PopupFrame PopupSkip = null!;
    private Picture _walker = null!;
    private float _sway;

    /// <summary>
    /// The footer's button groups share one widget of a button's height, so a state must show its
    /// own and leave the rest hidden: Won shows ButtonNextFloor, Failed ButtonFailed, Top
    /// ButtonTop. Giving up shows DefeatedRow in the same place.
    /// </summary>
    protected override Widget Build()
    {
        _frame = Kit.Popup("IDLECursed_Title", Close,
            new Row(16,
                Kit.InfoButton(OpenInfo),
                new Column(2,
                    TitleNormal = new Label(Styles.InkHeading, "IDLECursed_Normal"),
                    TitleComplete = new Label(Styles.InkHeading),
                    TitleFailed = new Label(Styles.InkHeading.In(Theme.Crimson), "IDLECursed_Failed"),
                    LevelFloor = new Label(Styles.InkCaption),
                    FailedTitleFloor = new Label(Styles.InkCaption)).Grow(),
                ActualFloorComplete = new Label(Styles.Display.Sized(72)).Hidden(),
                OmamorisHeld = new Row(8, new Picture("kit/omamori").Size(56), QuantityOmamoris = new Label(Styles.Figure))
                    .Padded(24, 8).Skinned(Skins.Pill).Hidden()).FillWidth(),
            new Column(12, [.. ListChest.Select(cell => (Widget)cell)]).FillWidth(),
            new Row(20, CurrentPanel(), NextPanel()).FillWidth(),
            new Widget(
                ButtonInit = _start = Priced("kit/omamori", StartIDLECursed, ButtonLook.Primary).Named("IdleStart"),
                ButtonSkip = _skip = Priced(Currency.Magatamas, OpenPopUpSkip, ButtonLook.Buy).Named("IdleSkip"),
                ButtonNextFloor = new Row(32,
                    Kit.Button("IDLECursed_Claim", ReclaimIDLE, ButtonLook.Secondary).Named("IdleClaim"),
                    Kit.Button("IDLECursed_Deeper", GoDeeper).Named("IdleDeeper")),
                ButtonFailed = new Row(32,
                    Kit.Button("IDLECursed_GiveUp", GiveUPIDLE, ButtonLook.Secondary).Named("IdleGiveUp"),
                    _resurrect = Priced(Currency.Magatamas, ResurrectIDLE, ButtonLook.Buy).Named("IdleRevive")),
                ButtonTop = Kit.Button("IDLECursed_Claim", ReclaimIDLE).Named("IdleClaimTop"),
                DefeatedRow = new Row(8, [.. DefeatedImages.Select(image => (Widget)image)]).Hidden()).FillWidth().Tall(TextButton.StandardHeight));
        _frame.Sheet.Wide(SheetWidth);
        _frame.Margins(top: ScreenFrame.TopBarHeight, bottom: ScreenFrame.FooterHeight);

        // The expedition and its skip are the cursed dungeon's own, drawn with its screen between the bars: the shop that
        // the header's magatamas or a shortage's warning opens over that screen covers them until its back returns there.
        return new Widget(
                _frame,
                EffectVictoryGO = Banner(FloorVictory = new Label(Styles.Display.Sized(84).In(Theme.PaleGold)), Theme.Jade),
                EffectDefeatGO = Banner(FloorDefeat = new Label(Styles.Display.Sized(84)), Theme.Crimson),
                PopupSkip = Kit.Popup("IDLECursed_SkipTitle", ClosePopup,
                        new Label(Styles.InkBody, "IDLECursed_SkipText").Wide(760),
                        Kit.PriceButton(Currency.Magatamas, SkipCursedIDLE).Costing(SkipPrice).Named("IdleSkipNow"))
                    .Hidden())
            .Fill().Named("IdleExploration").Hidden();
    }

    /// <summary>
    /// NoneCurrentReward and CurrentReward take turns: the first shows before and during the walk,
    /// the second once SetCurrentReward has a haul to write. ChestImageCurrent inside it goes off
    /// while no bonus floor is won.
    /// </summary>
    private Column CurrentPanel() =>
        Kit.Panel(Skins.Indigo,
                CurrentTitle = new Label(Styles.Heading, "IDLECursed_Gathered"),
                NoneCurrentReward = new Column(12,
                    new Picture("kit/chest").Size(120).Colored(Theme.Mist.WithAlpha(0.45f)),
                    new Label(Styles.Caption, "IDLECursed_NothingYet").Wide(380)),
                CurrentReward = new Column(10,
                    new Row(16,
                        ChestImageCurrent = new Picture("chests/1").Size(96),
                        new Column(4,
                            Essence = new Amount(Currency.Essence, Styles.SmallFigure),
                            Magatama = new Amount(Currency.Magatamas, Styles.SmallFigure),
                            Coins = new Amount(Currency.Mons, Styles.SmallFigure))),
                    new Row(2, [.. Bags.Select(bag => (Widget)bag), ExtraBags = new Label(Styles.SmallFigure)])))
            .Wide(470).Tall(PanelHeight);

    /// <summary>
    /// One block shows per state: NoneNextFloor before the start, ExploringGO on the walk,
    /// NextFloor after a win, NextFloorFailed after a loss and _allWon at the top. FakeExploring
    /// also borrows ExploringGO, with the timer emptied, until the redraw after it brings the right
    /// block back.
    /// </summary>
    private Column NextPanel() =>
        Kit.Panel(Skins.Indigo,
                NextFloorTitle = new Label(Styles.Heading, "IDLECursed_NextFloor"),
                NoneNextFloor = new Column(12,
                    new Picture("kit/daruma").Size(120),
                    new Label(Styles.Caption, "IDLECursed_WalkFirst").Wide(380)),
                ExploringGO = new Column(8,
                    _walker = new Picture("kit/daruma").Size(96).With(new EveryFrame(Sway)),
                    new Label(Styles.Body, "IDLECursed_Exploring"),
                    TextTimerFight = new Label(Styles.Figure).Named("IdleTimer")),
                NextFloor = new Column(6,
                    NextFloorText = new Label(Styles.Figure),
                    _improve = new Row(12,
                        ChestImageImproveCurrent = new Picture("chests/1").Size(72),
                        ArrowImprove = new Picture("kit/arrow-right").Size(44),
                        ChestImageImproveNext = new Picture("chests/1").Size(88)),
                    TextImprove = new Label(Styles.Caption, "IDLECursed_BetterChest"),
                    tierChestCurrent = new Label(Styles.Caption.Cut).Wide(380),
                    _chance = new Row(16, PercentgeNext = new Label(Styles.Figure), DarumaNext = Kit.Tag(skin: Skins.RedTag)),
                    _lost = new Label(Styles.Caption, "IDLECursed_Lost").Wide(380).Hidden()),
                _allWon = new Column(12,
                    new Picture("kit/daruma").Size(120),
                    new Label(Styles.Caption, "IDLECursed_AllWon").Wide(380)).Hidden(),
                NextFloorFailed = new Column(8,
                    NextFloorFailedText = new Label(Styles.Figure),
                    new Label(Styles.Caption, "IDLECursed_ReviveChance"),
                    PercentageFailed = new Label(Styles.Title.Sized(56))))
            .Wide(470).Tall(PanelHeight);

    /// <summary>
    /// No key is given for the caption, since its text holds a price that PreStart, Exploring and
    /// Failed write when they draw.
    /// </summary>
    private static TextButton Priced(string icon, Action onPress, ButtonLook look)
    {
        var button = Kit.Button(null, onPress, look).WithIcon(icon);
        button.Width = PricedWidth;
        return button;
    }

    /// <summary>
    /// The caller keeps the label in a field, since CheckAfterNext writes the tried floor into it
    /// before it shows the banner; both banners go off again after EffectSeconds.
    /// </summary>
    private static Widget Banner(Label text, Rgba color) =>
        new Widget(Kit.Glow(color, 900), text).FillWidth().Tall(300).Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.72f))).OnLayer(Layers.Effects).Hidden();

    /// <summary>The daruma rocks as it walks: a slow sway of a few degrees.</summary>
    private void Sway()
    {
        // Adds up seconds, not degrees, so the pace is the same at any frame rate.
        _sway += Time.DeltaTime;
        // One full swing takes SwaySeconds: 0 degrees at the start, 6 at 0.3 s, 0 at 0.6 s and -6
        // at 0.9 s.
        _walker.Rotation = SwayDegrees * MathF.Sin(_sway * MathF.Tau / SwaySeconds);
    }
}
