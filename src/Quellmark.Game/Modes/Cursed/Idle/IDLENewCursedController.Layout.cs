/*
 * Builds the widget tree of the expedition popup once and keeps references to the parts that
 * change afterwards. The sheet stacks a heading with the purse, a column of floor chests, a centre
 * area and a footer, and the last two each hold several alternative panels in one place. Build
 * decides neither which panel is visible nor what the lists hold: CheckScreens does that from the
 * server's reply, so it has to run after Build. Buttons lead straight to the request methods,
 * while the two result banners lie outside the frame and wait hidden for CheckAfterGacha.
 */
namespace Quellmark.Game.Modes;

public sealed partial class IDLENewCursedController
{
    private const float SheetWidth = 1000;
    /// <summary>
    /// The centre keeps this height whichever of its panels is shown, as the footer keeps its own.
    /// </summary>
    private const float AreaHeight = 300;
    private const float RewardSize = 100;

    private readonly Label _time_combating = new Label(Styles.Figure).Named("NCDIdleTimer");
    private readonly Amount _magatama = new(Currency.Magatamas);
    private readonly Row _list_actual = new(10), _list_next = new(10);
    private readonly Picture _completed_actual_chest = new Picture().Size(110), _completed_next_chest = new Picture().Size(110);
    private readonly Label _percentage_resurrect = new(Styles.Title.Sized(56));
    private readonly Label _text_succes_resurrect = new(Styles.InkCaption, "NCDIdle_Chance");
    private readonly Label _price_resurrect = new(Styles.Button);
    private readonly Label FloorVictory = new(Styles.Display.Sized(84).In(Theme.PaleGold)), FloorDefeat = new(Styles.Display.Sized(84));
    /// <summary>
    /// Empty until Build fills it. CheckScreens loops over its length, so position i here has to
    /// stay the chest of floor i + 1.
    /// </summary>
    private ChestIDLEElement[] _list_chest = [];
    private PopupFrame _frame = null!;
    /// <summary>
    /// These are assigned inside the tree expression in Build, at the spot where each widget is
    /// placed, and are null before it runs. A panel that is to be switched needs a field here, its
    /// place in Build and an entry in HideAreas.
    /// </summary>
    private Widget _available_center_go = null!, _available_footer_go = null!, _combating_footer_go = null!;
    private Widget _completed_center_go = null!, _completed_footer_go = null!, _failed_footer_go = null!, _completedall_footer_go = null!;
    private Widget _no_reward_completed = null!, _button_claim_go = null!, _next_reward = null!;
    private Widget EffectVictoryGO = null!, EffectDefeatGO = null!;

    protected override Widget Build()
    {
        // Positions count from 0 and names from 1: the first chest gets index 0 and the name
        // IdleClusterFloor1.
        _list_chest = [.. Enumerable.Range(0, ClusterIdleRules.Floors).Select(index => new ChestIDLEElement(index, OpenFloorChest))];
        // Closing goes through CloseIDLE rather than a plain hide, because it also closes the
        // lobby page while a session row exists. The skip button shows the same SkipPrice that
        // Skip compares with the purse. The revive button is put together by hand around
        // _price_resurrect, since ShowResurrection rewrites that label's text and colour.
        _frame = Kit.Popup("NCDIdle_Title", CloseIDLE,
            new Row(16, new Label(Styles.InkHeading.Left, "NCDIdle_Heading").Grow(), _magatama.Padded(24, 8).Skinned(Skins.Pill)).FillWidth(),
            new Column(12, [.. _list_chest.Select((cell, index) => cell.Root.Named($"IdleClusterFloor{index + 1}"))]).FillWidth(),
            new Widget(
                _available_center_go = new Column(12,
                    new Picture("kit/daruma").Size(120),
                    new Label(Styles.Body, "NCDIdle_Available").Wide(800)),
                _completed_center_go = new Column(10,
                    new Label(Styles.Heading, "NCDIdle_Gathered"),
                    _no_reward_completed = new Label(Styles.Caption, "NCDIdle_NothingYet").Wide(800),
                    new Row(20, _completed_actual_chest, _list_actual))).FillWidth().Tall(AreaHeight).Skinned(Skins.Indigo),
            new Widget(
                _available_footer_go = Kit.Button("NCDIdle_Start", StartIDLE).Named("NCDIdleStart"),
                _combating_footer_go = new Row(32,
                    new Row(12, new Picture("kit/clock").Size(56), _time_combating).Padded(28, 8).Skinned(Skins.Pill),
                    Kit.PriceButton(Currency.Magatamas, Skip).Costing(SkipPrice).Named("NCDIdleSkip")),
                _completed_footer_go = new Column(16,
                    _next_reward = new Row(16, new Label(Styles.InkHeading, "NCDIdle_NextLoot"), _completed_next_chest, _list_next),
                    new Row(32,
                        _button_claim_go = Kit.Button("NCDIdle_Claim", Claim, ButtonLook.Secondary).Named("NCDIdleClaim"),
                        Kit.Button("NCDIdle_Deeper", GoDeeper).Named("NCDIdleDeeper"))),
                _failed_footer_go = new Column(12,
                    new Row(16, _text_succes_resurrect, _percentage_resurrect),
                    new Row(32,
                        Kit.Button("NCDIdle_GiveUp", GiveUp, ButtonLook.Secondary).Named("NCDIdleGiveUp"),
                        new Button(Resurrect, new Row(12, new Picture(Currency.Magatamas).Size(60), _price_resurrect))
                            .Size(TextButton.StandardWidth + 60, TextButton.StandardHeight).Skinned(Skins.Button(ButtonLook.Buy)).Named("NCDIdleRevive"))),
                _completedall_footer_go = Kit.Button("NCDIdle_Claim", Claim).Named("NCDIdleClaimAll")).FillWidth().Tall(240));
        _frame.Sheet.Wide(SheetWidth);
        _frame.Margins(top: ScreenFrame.TopBarHeight, bottom: ScreenFrame.FooterHeight);

        // Among the lobby's popups but drawn with the screens between the bars, as the classic dungeon's expedition is: the
        // shop that the header's magatamas open over the clusters covers it until its back returns there.
        return new Widget(
                _frame,
                EffectVictoryGO = Banner(FloorVictory, Theme.Jade),
                EffectDefeatGO = Banner(FloorDefeat, Theme.Crimson))
            .Fill().OnLayer(Layers.Screens).Named("NCDIdle").Hidden();
    }

    /// <summary>
    /// Created hidden, on the effects layer. CheckAfterGacha writes the floor into the text and
    /// shows the banner for EffectSeconds; CheckScreens hides it as well.
    /// </summary>
    private static Widget Banner(Label text, Rgba color) =>
        new Widget(Kit.Glow(color, 900), text).FillWidth().Tall(300).Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.72f))).OnLayer(Layers.Effects).Hidden();

    /// <summary>
    /// The cluster is looked up when the chest is pressed, so it follows the floors last set and is
    /// 0 when there are none. Without an OpenChest handler nothing happens.
    /// </summary>
    private void OpenFloorChest(int floor) => OpenChest?.Invoke(floor, GetIDCluster());
}
