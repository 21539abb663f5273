/*
 * Builds the screen's widget tree and keeps references to the parts that the rest of the class
 * fills, shows and hides. Build makes the list first, then calls a builder for each block, which
 * assigns its own properties and returns the block's root. The properties set to null! therefore
 * hold nothing until Build has run. Most blocks start hidden, and alternatives share one place, so
 * whoever shows one has to hide its rival.
 */
namespace Quellmark.Game.Progression;

// The piece's card and its stats to choose at the top, what the reroll can give in the middle, the price, and the list.
public sealed partial class ReForgeController
{
    private const int SlotTypes = 6;
    /// <summary>
    /// One bar for the present value and two for the options that magatamas buy; this count also
    /// caps how many options FillDataOptionsToPick shows.
    /// </summary>
    private const int OptionBars = 3;
    private const float CardWidth = 430;

    private static readonly Skin BannerBrown = new FlatSkin(Theme.Bronze, 14, Theme.Ink, 3);
    private static readonly Skin BannerPurple = new FlatSkin(StatBar.PurpleTint, 14, Theme.Ink, 3);

    private SmithyList _list = null!;
    private PriceButton _monsPrice = null!, _magatamaPrice = null!;

    private GenericShowStats StatsArmour { get; } = new() { ShowsBars = false };

    private Widget StatsGeneric { get; set; } = null!;

    private Widget TextChoose { get; set; } = null!;

    private Widget CompareButton { get; set; } = null!;

    private Column OptionsToPick { get; set; } = null!;

    // A long heading takes two lines before it shrinks into the panel's rim.
    private Label StatCaption { get; } = new Label(Styles.Section.Wrapped).FillWidth();

    private Label StatHint { get; } = new Label(Styles.Caption, "Reforge_TapStat").FillWidth();

    private Column NoFixedStats { get; set; } = null!;

    /// <summary>
    /// Filled in BuildOptions; a bar's index here is the position it reports when tapped.
    /// </summary>
    private List<ButtonStatsReforge> Bars { get; } = [];

    private Widget FixedStat { get; set; } = null!;

    private ButtonStatsReforge FixedStatBar { get; set; } = null!;

    private Column PickReRoll { get; set; } = null!;

    private List<ButtonStatsReforge> BarsGenerated { get; } = [];

    private Label PotentialTitle { get; } = new Label(Styles.SmallFigure.In(Theme.Mist)).Hidden();

    private Label PotentialValue { get; } = new Label(Styles.Figure.In(Theme.PaleGold)).Hidden();

    private Column Possibilites { get; set; } = null!;

    private Column PrincipalBlock { get; set; } = null!;

    private Grid MagicBlock { get; set; } = null!;

    private Row PotentialBlock { get; set; } = null!;

    /// <summary>
    /// Armour uses both rows, defence and life; a weapon has strength alone and hides the second.
    /// </summary>
    private List<PossibilityRow> PrincipalRows { get; } = [new(), new()];

    /// <summary>
    /// FillDataPossibilites pairs these by order with the magic stats, and the gold check takes the
    /// row's index plus one, so the order carries meaning.
    /// </summary>
    private List<PossibilityRow> MagicRows { get; } = [.. Enumerable.Range(0, EquipmentStats.Count).Select(_ => new PossibilityRow())];

    private Label PotentialMin { get; } = new(Styles.Figure);

    private Label PotentialMax { get; } = new(Styles.Figure);

    private Picture LetterMin { get; } = new Picture().Size(56);

    private Picture LetterMax { get; } = new Picture().Size(56);

    private Label RightBanner { get; } = new Label(Styles.Heading.Sized(30)).FillWidth().Tall(50).Hidden();

    private Row PreviewReroll { get; set; } = null!;

    /// <summary>
    /// Index 0 is the stat now and 1 the stat after the reroll, in step with PreviewPotentials and
    /// PreviewLetters.
    /// </summary>
    private List<StatBar> BarsPreview { get; } = [new(), new()];

    private List<Label> PreviewPotentials { get; } = [new(Styles.Figure), new(Styles.Figure)];

    private List<Picture> PreviewLetters { get; } = [new Picture().Size(72), new Picture().Size(72)];

    private Label PotentialCompare { get; } = new(Styles.Figure);

    /// <summary>
    /// Glows behind the "after" side, lit by fillDataPreview when the picked option raises the
    /// potential.
    /// </summary>
    private List<Widget> Shinnies { get; } = [];

    private Widget ButtonZone { get; set; } = null!;

    private Widget PayPart { get; set; } = null!;

    private Widget ConfirmPart { get; set; } = null!;

    private Widget TutorialGO { get; set; } = null!;

    protected override Widget Build()
    {
        // Filtering is barred while a roll waits for its choice, because closing the filters runs
        // ResetReforgeSoft, which would hide the options to pick. The condition reads state at
        // each call, not once here.
        _list = new SmithyList(Order, Tapped, SlotTypes, FiltersClosed, RarityTiers.FamilyCount)
        {
            CanFilter = () => state != ReforgeState.PickGeneratedStats,
        };
        StatsGeneric = new Column(16, StatsArmour.Root, CompareButton = Kit.Button("Reforge_Compare", CompareElement, ButtonLook.Secondary).Small(220).Named("Compare"))
            .Wide(CardWidth).Padded(0, 8).Hidden();
        // Not hidden at the start, unlike the blocks around it: it is the prompt for a screen with
        // no piece chosen, and PutStatsOnBars and SelectElement hide it.
        TextChoose = new Column(24, new Picture("upgrade/hammer").Size(200), new Label(Styles.Body.In(Theme.Mist), "Reforge_Choose").FillWidth())
            .FillWidth().At(Anchor.Center);
        var screen = Kit.Screen("Reforge_Heading", CanvasLobbyController.instance.CloseReForge,
                new Widget(
                        new Column(12,
                            new Row(20, StatsGeneric, BuildOptions()).FillWidth(),
                            new Column(6, RightBanner, new Widget(BuildPossibilities(), BuildPreview()).FillWidth().Grow()).FillWidth().Grow())
                        .Fill(),
                        TextChoose)
                    .FillWidth().Grow(),
                BuildButtonZone(),
                _list)
            .BetweenBars(footer: true);
        screen.Header.AddChild(Kit.InfoButton(OpenInfo).At(Anchor.Right));
        // The list's two filter panels and the tutorial are children of the root beside the
        // screen, not inside its column, so opening one does not push the layout about.
        return new Widget(screen.Over("upgrade/smithy"), _list.DeployRarityGO, _list.DeployTypeGO, BuildTutorial()).Fill().Hidden();
    }

    /// <summary>
    /// Makes the three alternatives of the stat choice: all stat bars, the one fixed stat, or the
    /// options of a roll.
    /// </summary>
    private Widget BuildOptions()
    {
        Bars.AddRange(Enumerable.Range(0, ReforgeReadings.StatBars).Select(index => new ButtonStatsReforge(index, BarTapped)));
        NoFixedStats = new Column(6, [.. Bars.Select((bar, index) => bar.Root.Named($"Stat{index}"))]).FillWidth().Hidden();
        // Its position 0 is not turned into a slot: in SelectFixedStat, SelectStat takes the slot
        // from the piece's reforged_id_slot.
        FixedStatBar = new ButtonStatsReforge(0, BarTapped);
        FixedStat = new Column(10, FixedStatBar.Root.Named("FixedStat"), new Label(Styles.Caption, "Reforge_FixedHint").FillWidth()).FillWidth().Hidden();
        // The first option is the value that the stat has now; the others are the new rolls.
        BarsGenerated.AddRange(Enumerable.Range(0, OptionBars)
            .Select(index => new ButtonStatsReforge(index, BarTapped, index == 0 ? "Reforge_Now" : "Reforge_New")));
        // The potential line under the options has its own hidden labels, so it stays empty until
        // PickOption shows them.
        PickReRoll = new Column(6,
                [
                    .. BarsGenerated.Select((bar, index) => bar.Root.Named($"Option{index}")),
                    new Row(12, PotentialTitle, PotentialValue),
                ])
            .FillWidth().Hidden();
        // ShowOptionsToPick hides the three middle blocks together, and its caller then shows the
        // one that fits the state.
        return OptionsToPick = new Column(8, StatCaption, NoFixedStats, FixedStat, PickReRoll, StatHint).Grow().Padded(26, 16).Skinned(Skins.Indigo).Hidden();
    }

    /// <summary>
    /// Builds the panel of ranges. The base and magic blocks are alternatives picked by the slot,
    /// while the potential range below serves both.
    /// </summary>
    private Widget BuildPossibilities()
    {
        PrincipalBlock = new Column(10, [.. PrincipalRows]).FillWidth().Hidden();
        MagicBlock = new Grid(2, 4, [.. MagicRows]).FillWidth().Hidden();
        PotentialBlock = new Row(14,
                new Label(Styles.SmallFigure, "Reforge_Potential"),
                LetterMin,
                PotentialMin,
                new Label(Styles.Figure.In(Theme.Mist)) { Text = "–" },
                LetterMax, PotentialMax)
            .Named("PotentialRange");
        // Anchored at the top of the same widget as the preview, so the two would overlap if shown
        // together; EnterPickGeneratedStats hides this one before options can be picked.
        return Possibilites = new Column(6, PrincipalBlock, MagicBlock, PotentialBlock).FillWidth().Padded(20, 10).Skinned(Skins.Indigo).At(Anchor.Top).Hidden();
    }

    private Widget BuildPreview()
    {
        Shinnies.AddRange([Kit.Glow(Theme.PaleGold, 220).At(Anchor.Right, -40, 0), Kit.Glow(Theme.Gold, 150).At(Anchor.Right, -70, 20)]);
        Shinnies.ForEach(shine => shine.SetActive(false));
        // One index picks the bar, letter and potential of a side from the three parallel lists;
        // extra lets the "after" side add the comparison to its potential row.
        Widget Side(int bar, string titleKey, params Widget[] extra) =>
            new Column(10,
                [
                    new Label(Styles.Section, titleKey).FillWidth(),
                    BarsPreview[bar],
                    new Row(10, [new Label(Styles.SmallFigure, "Reforge_Potential"), PreviewLetters[bar], PreviewPotentials[bar], .. extra]),
                ])
            .Grow();
        PreviewReroll = new Row(30,
                Side(0, "Reforge_Now"),
                new Picture("kit/arrow-right").Size(72),
                new Widget([Side(1, "Reforge_After", PotentialCompare), .. Shinnies]).Grow())
            .FillWidth().Padded(24, 16).Skinned(Skins.Indigo).At(Anchor.Top).Named("Preview").Hidden();
        return PreviewReroll;
    }

    /// <summary>
    /// Paying and keeping share this zone: PayPart goes when a roll arrives, ConfirmPart appears
    /// once an option is picked, and FinishReForge swaps them back.
    /// </summary>
    private Widget BuildButtonZone()
    {
        // The argument is the currency that OpenFusePopUp expects: 0 for mons, 1 for magatamas.
        _monsPrice = Kit.PriceButton(Currency.Mons, () => OpenFusePopUp(0));
        _magatamaPrice = Kit.PriceButton(Currency.Magatamas, () => OpenFusePopUp(1));
        PayPart = new Row(24, _monsPrice.Named("PayMons"), _magatamaPrice.Named("PayMagatamas"));
        ConfirmPart = Kit.Button("Reforge_Keep", Reforge).WithIcon("upgrade/hammer").Named("KeepOption").Hidden();
        return ButtonZone = new Widget(PayPart, ConfirmPart).FillWidth().Tall(TextButton.StandardHeight).Hidden();
    }

    private Widget BuildTutorial() =>
        TutorialGO = Kit.Popup("Reforge_TutorialTitle", CloseTutorial,
                Step("upgrade/hammer", "Reforge_Tutorial1"),
                Step(Currency.Magatamas, "Reforge_Tutorial2"),
                Step("kit/refresh", "Reforge_Tutorial3"),
                Kit.Button("Reforge_TutorialClose", CloseTutorial).Named("CloseTutorial"))
            .OnLayer(Layers.Popups).Named("ReforgeTutorial").Hidden();

    private static Row Step(string icon, string key) =>
        new Row(24, new Picture(icon).Size(110), new Label(Styles.InkBody.Left, key).Grow()).FillWidth();

    /// <summary>
    /// Sets the look and the wording but not the visibility, which callers handle. It reads state,
    /// so state must be set before the call: while options are picked, a magic slot gives the
    /// purple skin with the preview heading, not the magic one.
    /// </summary>
    private void SetBanner(bool magic)
    {
        RightBanner.Skinned(magic ? BannerPurple : BannerBrown);
        RightBanner.Key = state == ReforgeState.PickGeneratedStats ? "Reforge_BannerPreview" : magic ? "Reforge_BannerMagic" : "Reforge_BannerBase";
    }
}
