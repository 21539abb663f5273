/*
 * Builds the widgets of the improve screen and keeps those that the rest of the class fills or
 * toggles. The middle of the page is either _center, with the level rows and details, or
 * _center_branch, with the four branches; OpenChangeBranch goes from the first to the second.
 * Fields that start as null! are assigned by Build and its helpers, many of them inside
 * constructor arguments, so they can be used only after Root has been built.
 */
namespace Quellmark.Game.Progression;

public sealed partial class ImproveTenkaSankenController
{
    private const int LevelUpEffect = 0;
    private const float DetailsWidth = 640, DetailsHeight = 520;

    private readonly Picture _left_image = new(), _right_image = new(), _top_image = new(), _tenka_icon = new();
    private readonly Label _title_text = new(Styles.Title), _type_title_text = Kit.Tag(skin: Skins.RedTag);
    private readonly Label _button_price_improve = new(Styles.Figure);
    private readonly Label _warning_unlock_text = new(Styles.Body.Sized(30));
    private readonly Column _awakening_lines = new(8), _passive_lines = new(8);
    private readonly Row _cost = new(12), _resources = new(10);
    private Widget _no_materials = null!;
    private readonly Label _price_moved = new Label(Styles.Caption.In(Theme.Gold), "Price_Moved").Wide(DetailsWidth).Named("PriceMoved").Hidden();
    private readonly Widget _effect_anchor = new Widget().Size(10);

    private ScrollView _rows = null!;
    private ChangeBranchTenkaSanken _branch_panel = null!;
    private Widget _center_branch = null!;
    private Widget _frame = null!, _center = null!, _arrow_left = null!, _arrow_right = null!;
    private Widget _button_change_branch_passive = null!, _button_reset_soul = null!, _improve_button = null!;
    private Widget _warning_adquired = null!, _warning_adquired_sharpening = null!, _warning_unlock_actual = null!;
    private Widget _title_actual_go = null!, _title_not_actual_go = null!;
    private Picture _icon_actual_title = null!, _icon_not_actual_title = null!;
    private Label _level_not_actual_title = null!, _level_actual_title = null!, _level_actual_next_title = null!;
    private Widget _unlock_general_afilado = null!, _unlock_general_awakening = null!, _unloack_general_passive = null!;
    private Widget _unlock_actual_go = null!, _unlock_single_go = null!;
    private Label _unlock_awakening_now = null!, _unlock_awakening_after = null!, _unlock_passive_now = null!, _unlock_passive_after = null!;
    private Label _unlock_single_title = null!, _unlock_single_awakening = null!, _unlock_single_passive = null!;

    protected override Widget Build()
    {
        // Assigned before _center, which takes it as a child on the next line.
        _rows = new ScrollView(new Column(0).Wide(330)).Wide(340).FillHeight();
        _center = new Row(20, _rows, Details().Grow()).FillWidth().Grow();
        // The panel gets this screen so that it can call OpenBranch from a column's name and
        // CallBackChangeBranch after a change.
        _branch_panel = new ChangeBranchTenkaSanken(this);
        // Reading Root builds the four columns right away. They stay hidden until OpenChangeBranch
        // shows them and fills them with the katana's branches.
        _center_branch = _branch_panel.Root.FillWidth().Grow().Hidden();
        // Both middles sit in the same column and both grow, so code that shows one has to hide
        // the other. The margins keep the page clear of the top bar and the footer.
        _frame = new Column(14, Header(), _center, _center_branch, Owned(), Buttons())
            .Fill().Padded(24, 16).Margins(top: ScreenFrame.TopBarHeight, bottom: ScreenFrame.FooterHeight);
        // OpenImproveScreen leaves the hub's main page active underneath, so the first layer is a
        // full-size backdrop. The frame comes last, over the pictures.
        return new Widget(
            new Widget().Fill().Skinned(Skins.Night).Blocking(),
            _top_image.Size(1080, 300).At(Anchor.Top, y: ScreenFrame.TopBarHeight),
            _left_image.Size(60, 1400).At(Anchor.Left),
            _right_image.Size(60, 1400).At(Anchor.Right),
            _frame)
        .Fill().Named("ImproveKatana");
    }

    /// <summary>
    /// The arrows hand ChangeTenka a step of -1 or 1, not a katana id. On the passive track
    /// _type_title_text carries the branch's name, set by SetPassiveInfo.
    /// </summary>
    private Widget Header() =>
        new Row(20,
            _arrow_left = Kit.IconButton("kit/arrow-left", () => ChangeTenka(-1), size: 96).Named("PreviousKatana"),
            _tenka_icon.Size(190),
            new Column(6, _title_text, _type_title_text),
            _arrow_right = Kit.IconButton("kit/arrow-right", () => ChangeTenka(1), size: 96).Named("NextKatana"));

    /// <summary>
    /// Alternatives share one place instead of following each other: the two titles in the first
    /// widget, and the three panels in the well below it. FillTitleLevel and FillUnlockElement keep
    /// one of each visible, so a new panel has to be hidden there too.
    /// </summary>
    private Widget Details() =>
        new Column(16,
            new Widget(
                _title_actual_go = new Row(14, _icon_actual_title = new Picture().Size(80), _level_actual_title = new Label(Styles.Heading),
                    new Picture("kit/arrow-right").Size(50), _level_actual_next_title = new Label(Styles.Heading.In(Theme.Gold))),
                _title_not_actual_go = new Row(14, _icon_not_actual_title = new Picture().Size(80), _level_not_actual_title = new Label(Styles.Heading)).Hidden()),
            new Widget(Caps(), Lines(_unlock_general_awakening = new Widget(), _awakening_lines), Lines(_unloack_general_passive = new Widget(), _passive_lines))
                .FillWidth().Tall(DetailsHeight).Padded(20, 16).Skinned(Skins.Well),
            Price(),
            _effect_anchor)
        .Wide(DetailsWidth);

    private Widget Caps()
    {
        // The layout for the next level: each cap as it is now, an arrow, and the cap after
        // sharpening. SetAfiladoCenterInfo shows it only when the selected level is the current
        // one plus 1.
        _unlock_actual_go = new Column(18,
            new Label(Styles.Section, "Tenka_Sanken_Unlocks_Now"),
            CapLine("Tenka_Sanken_Main_Footer_2", _unlock_awakening_now = new Label(Styles.Figure), _unlock_awakening_after = new Label(Styles.Figure.In(Theme.Gold))),
            CapLine("Tenka_Sanken_Main_Footer_3", _unlock_passive_now = new Label(Styles.Figure), _unlock_passive_after = new Label(Styles.Figure.In(Theme.Gold))));
        // The layout for the remaining levels, older, current or farther ahead. It has one value
        // per cap, and its title gets its key later, because the wording depends on which side of
        // the current level the selection lies.
        _unlock_single_go = new Column(18,
            _unlock_single_title = new Label(Styles.Section),
            new Row(16, new Label(Styles.Body, "Tenka_Sanken_Main_Footer_2"), _unlock_single_awakening = new Label(Styles.Figure)),
            new Row(16, new Label(Styles.Body, "Tenka_Sanken_Main_Footer_3"), _unlock_single_passive = new Label(Styles.Figure))).Hidden();
        // The outer panel starts hidden and is what FillUnlockElement toggles for the sharpening
        // track. The choice between the two inner layouts is made separately.
        return _unlock_general_afilado = new Widget(_unlock_actual_go, _unlock_single_go).Fill().Hidden();
    }

    /// <summary>
    /// The order of the arguments matters: the value before the arrow is the cap at the current
    /// level, the one after it the cap at the selected level.
    /// </summary>
    private static Row CapLine(string key, Label now, Label after) =>
        new(14, new Label(Styles.Body, key), now, new Picture("kit/arrow-right").Size(40), after);

    /// <summary>
    /// Wraps the lines in a scroll, so that a long list of stats stays within the fixed height of
    /// the well. The caller stores the panel in its field while passing it, so the widget toggled
    /// later is the one filled here. AddChild adds to the panel, so call this once per panel.
    /// </summary>
    private static Widget Lines(Widget panel, Column lines)
    {
        panel.AddChild(new ScrollView(lines.FillWidth()).Fill());
        return panel.Fill().Hidden();
    }

    /// <summary>
    /// The improve button and the three notices share one space of fixed height 140, so swapping
    /// them does not move the layout. All four start hidden, and nothing appears there until the
    /// screen's data decides which one applies.
    /// </summary>
    private Widget Price() =>
        new Column(14,
            new Row(12, new Picture(Economy.CoinIcons.Tenka_Improve_Coin).Size(70), _button_price_improve, _cost),
            _price_moved,
            new Widget(
                _improve_button = Kit.Button("Tenka_Sanken_Improve", Improve).Size(460, 130).Named("ImproveKatana").Hidden(),
                _warning_adquired = Kit.Tag("Tenka_Sanken_Acquired").Hidden(),
                _warning_adquired_sharpening = Kit.Tag("Tenka_Sanken_Acquired_Sharpening").Hidden(),
                _warning_unlock_actual = new Widget(_warning_unlock_text.Wide(600)).Padded(20, 12).Skinned(Skins.Well).Named("UnlockNotice").Hidden())
            .Tall(140));

    /// <summary>
    /// The notice for an empty purse of materials lies in the same space as the scrolling row and
    /// starts hidden.
    /// </summary>
    private Widget Owned() =>
        new Column(6,
            new Label(Styles.Section, "Tenka_Sanken_Owned_Materials"),
            new Widget(
                new ScrollView(_resources, horizontal: true).FillWidth().Tall(110),
                _no_materials = new Label(Styles.Caption, "Tenka_Sanken_No_Materials").Wide(900).Hidden()).FillWidth())
        .FillWidth();

    /// <summary>
    /// OpenChangeBranch hides the branches button while its panel is open. The reset button sends
    /// nothing itself: ResetSoul opens the ConfirmResetSoul popup, and the request leaves from
    /// there.
    /// </summary>
    private Widget Buttons() =>
        new Row(24,
            Kit.BackButton(BackButton),
            _button_change_branch_passive = Kit.Button("Tenka_Sanken_Branches", OpenChangeBranch, ButtonLook.Secondary).Size(300, 110).Named("Branches"),
            _button_reset_soul = Kit.Button("Tenka_Sanken_Reset", ResetSoul, ButtonLook.Secondary).Size(300, 110).Named("ResetBranch"));
}
