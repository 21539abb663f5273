/*
 * Builds the hard dungeon's entry view and keeps the widgets that the rest of the class fills for
 * each dungeon. From top to bottom it stacks the scenery with its marks, the spoils, the
 * auto-resolve panel and the fight button, with the league warning added as a hidden popup. Both
 * ways to start a run pass through UnlessLeagueIsBusy, which either starts at once or leaves the
 * start in _afterWarning for the popup's button.
 */
namespace Quellmark.Game.Modes;

public sealed partial class EnterDungeonScreenHard
{
    private const float LootSize = 108;

    /// <summary>
    /// These widgets need nothing from the instance, so they are made along with it. The null!
    /// fields below are set during Build, and SetHardEnter writes to them only after it has shown
    /// the view.
    /// </summary>
    private readonly SuggestedLevel _SuggestedLevel = new(withDanger: true, height: 60);
    private readonly StarRow Stars = new(CampaignLimits.MaxStars, 96);
    private readonly Amount MonsReward = new(Currency.Mons, Styles.InkFigure), EssenceReward = new(Currency.Essence, Styles.InkFigure);
    private readonly Amount EnergyPlay = new(Currency.Energy, Styles.Title), NumberEnergyAuto = new(Currency.Energy);
    private readonly Amount NumberDungeonAuto = new("kit/omamori");
    private readonly Amount _firstTimeAmount = new(Currency.Magatamas, Styles.InkFigure);

    private ScreenFrame _frame = null!;
    private Picture _scenery = null!, TypeElement = null!;
    private Label ExperienceReward = null!, _firstTimeLabel = null!, NumberPlusMinus = null!;
    private Widget HornElite = null!, HornGrandBoss = null!, _danger = null!, _advantage = null!, _elementButton = null!;
    private Widget NotifyElementButton = null!, ListRewards = null!, FirstTimeGO = null!, _cleared = null!, AutoGO = null!;
    private Widget WarningProcessing = null!;
    private Button ButtonMinus = null!, ButtonPlus = null!;
    private TextButton ButtonAuto = null!;
    /// <summary>
    /// What the league popup starts on consent. Each UnlessLeagueIsBusy call overwrites it, so the
    /// last button pressed wins.
    /// </summary>
    private Action? _afterWarning;

    public TextButton ButtonPlay { get; private set; } = null!;

    protected override Widget Build()
    {
        ButtonPlay = Kit.Button("EnterDungeon_Play", () => UnlessLeagueIsBusy(GoToDungeon)).Size(620, 140).Named("Fight");
        ButtonPlay.Caption.Style = Styles.Title.Sized(72);
        // The cost stands beside the word, in the caption's row, the two centred together as on the lobby's Play: floated
        // at the button's right end, it stood apart from a short word.
        ButtonPlay.Caption.ParentWidget!.AddChild(EnergyPlay.Skinned(Skins.Pill).Padded(16, 2));
        _frame = Kit.Screen(null, Close, Scenery().Grow(), Spoils(), AutoGO = AutoPanel(), ButtonPlay.Margins(bottom: 20)).BetweenBars();
        // Only the tint is fixed here; the backdrop's picture depends on the act and is set by
        // SetHaderData.
        _frame.Backdrop.Color = ActSelectionHardRow.HardDusk;
        return new Widget(_frame, WarningProcessing = LeaguePopup()).Fill();
    }

    /// <summary>
    /// Both ranks take the same corner, which works because SetHaderData shows one of them at most.
    /// </summary>
    private static Row Rank(string marker, string key) =>
        new Row(0, new Picture($"campaign/marker/{marker}-crest").Size(120), Kit.Tag(key, Skins.RedTag)).At(Anchor.TopRight, 24, 12);

    /// <summary>
    /// The danger and advantage marks share one corner of the element's button. CheckDanger
    /// switches them, along with the red dot that is kept here from the mask button.
    /// </summary>
    private Widget Scenery() =>
        CampaignParts.Framed(_scenery = new Picture(fit: PictureFit.Cover), 440,
            new Row(12, Kit.Tag("EnterDungeon_Suggested"), _SuggestedLevel).At(Anchor.TopLeft, 24, 28),
            HornGrandBoss = Rank("grand", "EnterDungeon_GrandBoss"),
            HornElite = Rank("elite", "EnterDungeon_Elite"),
            Stars.Skinned(Skins.Pill).Padded(28, 8).At(Anchor.Bottom, y: 24),
            _elementButton = new Button(PermanentCanvasController.instance.OpenElementReferent,
                TypeElement = new Picture().Size(112),
                _danger = new Picture("kit/worse").Size(60).Float(Anchor.TopRight, -20, -16).Named("Danger"),
                _advantage = new Picture("kit/better").Size(60).Float(Anchor.TopRight, -20, -16).Named("Advantage"))
            .At(Anchor.BottomLeft, 28, 24).Named("Element"),
            Kit.IconButton("kit/mask", () => PermanentCanvasController.instance.Open<EquipDemonEasyController>(), 116)
                .At(Anchor.BottomRight, 28, 24).Named("ChooseDemon")
                .Set(button => NotifyElementButton = button.AddChild(Kit.RedDot())));

    /// <summary>
    /// The loot grid starts empty: SetCenterData fills it for each dungeon and OnHide clears it.
    /// SetFirstTime shows the check and its tag only for a dungeon already won.
    /// </summary>
    private Column Spoils() =>
        Kit.Panel(Skins.Washi,
            new Label(Styles.InkHeading.In(Theme.Crimson), "EnterDungeon_Rewards"),
            new Row(72, ExperienceReward = new Label(Styles.InkFigure), MonsReward, EssenceReward),
            FirstTimeGO = new Row(20,
                _firstTimeLabel = new Label(Styles.InkHeading, "HardCampaign_FirstTime"),
                _firstTimeAmount,
                _cleared = new Row(6, new Picture("kit/check").Size(52), Kit.Tag("HardCampaign_FirstTime_Done", Skins.RedTag)))
                .Padded(24, 8),
            Kit.Divider(),
            new Row(12, new Label(Styles.InkCaption, "EnterDungeon_Loot"), Kit.InfoButton(OpenInfo).Named("FragmentsInfo")),
            ListRewards = new Grid(8, 10) { LastRow = Align.Center });

    /// <summary>
    /// The resolve button has no text key because SetDataAuto writes its caption with the number of
    /// runs. While auto-resolve is unavailable, AddAutomaticLoot ignores the arrows and
    /// MakeAutomaticDungeon warns of what is missing.
    /// </summary>
    private Column AutoPanel() =>
        Kit.Panel(Skins.Indigo,
            new Row(32, new Label(Styles.Section, "EnterDungeon_AutoTitle").Grow(), NumberDungeonAuto, NumberEnergyAuto)
                .FillWidth().Padded(16, 0),
            new Row(16,
                ButtonMinus = Kit.IconButton("kit/arrow-left", () => AddAutomaticLoot(-1), 96).Named("Fewer"),
                NumberPlusMinus = new Label(Styles.Title).Wide(96),
                ButtonPlus = Kit.IconButton("kit/arrow-right", () => AddAutomaticLoot(1), 96).Named("More"),
                new Spacer(),
                ButtonAuto = Kit.Button(null, () => UnlessLeagueIsBusy(MakeAutomaticDungeon)).Wide(340).Named("AutoMany")).FillWidth());

    private PopupFrame LeaguePopup()
    {
        // Declared ahead of the chain because the handlers capture the variable; it gets its value
        // at the return, before a button can be pressed.
        PopupFrame? popup = null;
        return popup = Kit.Popup("EnterDungeon_League_Title", () => popup?.SetActive(false),
                new Label(Styles.InkBody, "EnterDungeon_League_Text"),
                Kit.Button("EnterDungeon_GoOn", () =>
                {
                    popup?.SetActive(false);
                    // Consent skips only the league check: GoToDungeon and MakeAutomaticDungeon
                    // still test energy and their other conditions.
                    _afterWarning?.Invoke();
                }))
            .OnLayer(Layers.Popups).Hidden();
    }

    /// <summary>
    /// The cell is filled before it is handed back, so the grid receives finished ones.
    /// </summary>
    private static Widget Cell(Action<ButtonRewardVIP> fill)
    {
        var cell = new ButtonRewardVIP(LootSize);
        fill(cell);
        return cell;
    }
}
