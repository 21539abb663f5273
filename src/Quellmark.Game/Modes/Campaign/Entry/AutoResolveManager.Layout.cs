/*
 * Builds the dungeon's entry view: scenery with stars and element, the spoils, the auto-resolve
 * panel, the fight button and three popups. Build calls one method per section, and each stores
 * the widgets that change later in fields while it composes the tree. The texts, prices and marks
 * are written afterwards by FillSelectDungeon and the methods it calls. The popups are siblings of
 * the main frame and start hidden, so opening one is a matter of setting it active.
 */
namespace Quellmark.Game.Modes;

public sealed partial class AutoResolveManager
{
    private readonly SuggestedLevel _SuggestedLevel = new(withDanger: true, height: 60);
    private readonly StarRow Stars = new(CampaignLimits.MaxStars, 96);
    private readonly Amount _mons = new(Currency.Mons, Styles.InkFigure), _essence = new(Currency.Essence, Styles.InkFigure);
    private readonly Amount _energy = new(Currency.Energy, Styles.Title), _autoEnergy = new(Currency.Energy);
    private readonly Amount _autoOmamoris = new("kit/omamori");

    /// <summary>
    /// These fields are null until Build has run, whatever their types say, so nothing may fill the
    /// view before that.
    /// </summary>
    private ScreenFrame _frame = null!;
    private Picture _scenery = null!, TypeDungeon = null!;
    private Label _experience = null!, _attempts = null!, _notice = null!, _resetText = null!;
    private Widget HeaderHorn = null!, HeaderHornElite = null!, DangerType = null!, AdvantageType = null!;
    private Widget NotificationEquipDemon = null!, _elementButton = null!, ListRewards = null!, _autoPanel = null!;
    private Widget PlusButton = null!, MinusButton = null!;
    private Widget PopUpResetAttempts = null!, StarSystemGO = null!, WarningProcessing = null!, _resetMoved = null!;
    private TextButton ButtonAuto10 = null!, _autoOnce = null!;
    private PriceButton ButtonAttempts = null!, _confirmReset = null!;
    /// <summary>
    /// Run by the go-on button of the league popup; while it is null, that button only closes the
    /// popup.
    /// </summary>
    private Action? _afterWarning;

    public TextButton ButtonPlay { get; private set; } = null!;

    protected override Widget Build()
    {
        ButtonPlay = Kit.Button("EnterDungeon_Play", PressPlayMain).Size(620, 140).Named("Fight");
        ButtonPlay.Caption.Style = Styles.Title.Sized(72);
        // The cost stands beside the word, in the caption's row, the two centred together as on the lobby's Play: floated
        // at the button's right end, it stood apart from a short word.
        ButtonPlay.Caption.ParentWidget!.AddChild(_energy.Skinned(Skins.Pill).Padded(16, 2));
        _notice = new Label(Styles.Heading.Wrapped).FillWidth().Tall(200).Padded(40, 0).Skinned(Skins.Slate);
        // Back serves two cases: after an auto-resolve it first returns from the loot to this
        // view, and only otherwise does it leave.
        _frame = Kit.Screen(null, Back, Scenery().Grow(), Spoils(), _autoPanel = AutoPanel(), _notice, ButtonPlay.Margins(bottom: 20))
            .BetweenBars();
        _frame.Backdrop.Color = CampaignParts.Dusk;
        return new Widget(
            _frame, PopUpResetAttempts = ResetPopup(), StarSystemGO = StarsPopup(), WarningProcessing = LeaguePopup()).Fill();
    }

    private static PopupFrame Dialog(string titleKey, params ReadOnlySpan<Widget> content)
    {
        // Declared before the assignment because the close handler refers to the popup that is
        // still being made. The lambda captures the variable, not its value, so it finds the
        // finished frame when it is pressed.
        PopupFrame? popup = null;
        return popup = Kit.Popup(titleKey, () => popup?.SetActive(false), content).OnLayer(Layers.Popups).Hidden();
    }

    private static Row Rank(string marker, string key) =>
        new Row(0, new Picture($"campaign/marker/{marker}-crest").Size(120), Kit.Tag(key, Skins.RedTag)).At(Anchor.TopRight, 24, 12);

    /// <summary>
    /// One row per star count, from 1 to MaxStars, each with its own text key such as
    /// EnterDungeon_Stars_2. Raising MaxStars therefore needs a new text for each added star.
    /// </summary>
    private static PopupFrame StarsPopup() =>
        Dialog("EnterDungeon_Stars_Title",
        [
            .. Enumerable.Range(1, CampaignLimits.MaxStars).Select(stars => new Row(24,
                new StarRow(CampaignLimits.MaxStars, 60, stars),
                new Label(Styles.InkBody.Left, $"EnterDungeon_Stars_{stars}").Grow()).FillWidth()),
            new Label(Styles.InkCaption, "EnterDungeon_Stars_Note"),
        ]);

    /// <summary>
    /// The two rank crests share one corner, and so do the danger and advantage marks, so showing
    /// both of a pair would stack them. FillHeading chooses the crests by the dungeon's flags, and
    /// CheckDanger sets the marks and the red dot on the mask button.
    /// </summary>
    private Widget Scenery() =>
        CampaignParts.Framed(_scenery = new Picture(fit: PictureFit.Cover), 480,
            new Row(12, Kit.Tag("EnterDungeon_Suggested"), _SuggestedLevel).At(Anchor.TopLeft, 24, 28),
            HeaderHorn = Rank("grand", "EnterDungeon_GrandBoss"),
            HeaderHornElite = Rank("elite", "EnterDungeon_Elite"),
            new Button(() => StarSystemGO.SetActive(true), Stars).Skinned(Skins.Pill).Padded(28, 8)
                .At(Anchor.Bottom, y: 24).Named("Stars"),
            _elementButton = new Button(PermanentCanvasController.instance.OpenElementReferent,
                TypeDungeon = new Picture().Size(112),
                DangerType = new Picture("kit/worse").Size(60).Float(Anchor.TopRight, -20, -16).Named("Danger"),
                AdvantageType = new Picture("kit/better").Size(60).Float(Anchor.TopRight, -20, -16).Named("Advantage"))
            .At(Anchor.BottomLeft, 28, 24).Named("Element"),
            Kit.IconButton("kit/mask", OpenDemonEasyEquip, 116).At(Anchor.BottomRight, 28, 24).Named("ChooseDemon")
                .Set(button => NotificationEquipDemon = button.AddChild(Kit.RedDot())));

    private static void OpenDemonEasyEquip() => PermanentCanvasController.instance.Open<EquipDemonEasyController>();

    /// <summary>
    /// The price on the attempts button comes from the row held now. Pressing it sends no reset:
    /// OpenReset shows the question and reads the chapter again, and that answer may change the
    /// price.
    /// </summary>
    private Column Spoils() =>
        Kit.Panel(Skins.Washi,
            new Label(Styles.InkHeading.In(Theme.Crimson), "EnterDungeon_Rewards"),
            new Row(72, _experience = new Label(Styles.InkFigure), _mons, _essence),
            Kit.Divider(),
            new Label(Styles.InkCaption, "EnterDungeon_Loot"),
            ListRewards = new Grid(8, 10) { LastRow = Align.Center },
            new Row(24,
                _attempts = new Label(Styles.InkHeading),
                ButtonAttempts = Kit.PriceButton(Currency.Magatamas, OpenReset).Named("ResetAttempts")));

    /// <summary>
    /// Both run buttons pass the league check first; the single one sends 1 run whatever count is
    /// set. The arrows ask for one more or one fewer, and AutoRuns limits the result: from 1, the
    /// left arrow asks for 0, which is clamped back to 1. The caption of the many-runs button
    /// starts as null because SetAutoCount writes it with the count.
    /// </summary>
    private Column AutoPanel() =>
        Kit.Panel(Skins.Indigo,
            new Row(32, new Label(Styles.Section, "EnterDungeon_AutoTitle").Grow(), _autoOmamoris, _autoEnergy)
                .FillWidth().Padded(16, 0),
            new Row(16,
                _autoOnce = Kit.Button("EnterDungeon_AutoOnce", () => MakeAutomaticDungeonMain(normal: true))
                    .Wide(280).Named("AutoOnce"),
                new Spacer(),
                MinusButton = Kit.IconButton("kit/arrow-left", () => AddAutomaticLoot(-1), 96).Named("Fewer"),
                ButtonAuto10 = Kit.Button(null, () => MakeAutomaticDungeonMain(normal: false)).Named("AutoMany"),
                PlusButton = Kit.IconButton("kit/arrow-right", () => AddAutomaticLoot(1), 96).Named("More")).FillWidth());

    /// <summary>
    /// Closing this popup only hides it, so ResetAtThePriceShown checks that it is still open
    /// before it sends the reset. ShowResetPrice keeps the confirm button disabled while an answer
    /// is awaited, and shows the notice when the price has moved.
    /// </summary>
    private PopupFrame ResetPopup() =>
        Dialog("EnterDungeon_Reset_Title",
            new Picture("kit/refresh").Size(160),
            _resetText = new Label(Styles.InkBody),
            _confirmReset = Kit.PriceButton(Currency.Magatamas, ConfirmResetAttempts).Named("ConfirmReset"),
            _resetMoved = ShownPriceCheck.Notice());

    private PopupFrame LeaguePopup() =>
        Dialog("EnterDungeon_League_Title",
            new Label(Styles.InkBody, "EnterDungeon_League_Text"),
            Kit.Button("EnterDungeon_GoOn", () =>
            {
                // Hidden before the action runs, so that an action which raises this popup again
                // does not have it closed straight after.
                WarningProcessing.SetActive(false);
                _afterWarning?.Invoke();
            }));
}
