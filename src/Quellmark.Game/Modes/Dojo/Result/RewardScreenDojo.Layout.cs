/*
 * Builds the widget tree of the dojo result screen and keeps in fields the widgets that are filled
 * or switched later. Build stacks a scrim, the wallet's band, a main column, the energy popup and
 * the store; the column holds the wallet, three pages in one shared space, and the footer. Much of
 * the tree starts hidden, so showing a widget means activating it and the hidden ones around it,
 * from the screen's root down.
 */
namespace Quellmark.Game.Modes;

partial class RewardScreenDojo
{
    private const float WalletBand = 190;

    /// <summary>The points that the fight won or lost.</summary>
    public const string PointsGained = nameof(PointsGained);

    /// <summary>The streak's extra points beside the points won.</summary>
    public const string StreakPointsGained = nameof(StreakPointsGained);

    private readonly Label _win_streak_title = new(Styles.Heading.In(Theme.PaleGold));
    private readonly Label _victory_points = new(Styles.Title);
    /// <summary>
    /// Gain, streak and loss have labels of their own, each with its own colour. Result gives the
    /// gain and the loss the same name, PointsGained, so a lookup by that name has two candidates.
    /// </summary>
    private readonly Label _added_victory_text = new(Styles.Figure.In(Theme.Gain)), _added_streak_text = new(Styles.Figure.In(Theme.PaleGold));
    private readonly Label _added_defeat_text = new(Styles.Figure.In(Theme.Loss));
    private readonly Label _energy_dojo = new(Styles.Figure.Sized(32)), _actual_magatamas = new(Styles.Figure.Sized(32));
    private PriceButton _price_energy = null!;
    /// <summary>
    /// Readonly and without an initializer, so only a constructor can set it, and it has to be set
    /// before Build places it in the tree.
    /// </summary>
    private readonly MagatamaStoreDungeon _store;
    private readonly Label _title_league = new(Styles.Title.Sized(52)), _actual_league = new(Styles.Heading), _next_league = new(Styles.Heading.In(Theme.PaleGold));
    private readonly Picture _league_image = new Picture().Size(260);
    private readonly RivalDojoScreen _rival = new();
    /// <summary>
    /// Entries stand 18 apart. Six full-size rewards with badges 150 wide take 6 × 150 + 5 × 18 =
    /// 990; seven compact ones with badges 116 wide take 7 × 116 + 6 × 18 = 920.
    /// </summary>
    private readonly Row _content = new Row(18), _content_reward_promoted = new Row(18);
    /// <summary>
    /// These stay null until Build and its helpers assign them, so none may be switched before the
    /// tree is built.
    /// </summary>
    private Widget _victory_go = null!, _defeat_go = null!, _win_streak_go = null!, _victory_points_go = null!, _added_victory = null!, _added_defeat = null!;
    private Widget _streak_decorations = null!, _normal_reward_go = null!, _normal_reward_footer_go = null!, _promoted_demoted_go = null!, _promoted_reward_go = null!;
    private Widget _rivals_go = null!, _no_rivals_buttons = null!, _rivals_defeat_buttons = null!, _rivals_victory_buttons = null!, _arrows_change_rival = null!;
    private Widget _buy_energy_dojo_pop = null!, _arrow_next = null!;

    /// <summary>
    /// The result page is not hidden itself, while the two promotion pages are; all three fill the
    /// same space, so showing one means hiding the others. The footer lies outside the pages and is
    /// switched separately from the result.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
                new Widget().Fill().Skinned(Skins.Scrim),
                // The wallet stands on a band of its own: over the scrim alone, the lobby's bar showed through beneath it.
                new Widget().FillWidth().Tall(WalletBand).Skinned(Skins.Band).At(Anchor.Top),
                new Column(
                    20,
                    Wallet(),
                    new Widget(
                        _normal_reward_go = Result(),
                        _promoted_demoted_go = Promotion().Hidden(),
                        _promoted_reward_go = PromotionRewards().Hidden()).FillWidth().Grow(),
                    _normal_reward_footer_go = Footer().Hidden())
                .Fill().Padded(40, 60),
                _buy_energy_dojo_pop = Kit.Popup(
                        "Dojo_Result_Energy_Title", ClosePopupBuyEnergy,
                        new Picture("rewards/dojo-energy").Size(160),
                        new Label(Styles.InkBody, "Dojo_Result_Energy_Text").Wide(640),
                        _price_energy = Kit.PriceButton(Currency.Magatamas, BuyEnergyButton).Named("DojoBuyEnergy"))
                    .OnLayer(Layers.Popups).Hidden(),
                _store)
            .Fill().OnLayer(Layers.FullScreens).Named("RewardScreenDojo").Hidden();

    private Widget Wallet() =>
        new Row(
                12,
                new Picture("rewards/dojo-energy").Size(56), _energy_dojo,
                Kit.PlusButton(OpenPopUpenergy).Named("DojoResultEnergy"),
                new Widget().Grow(),
                new Picture(Currency.Magatamas).Size(56), _actual_magatamas)
            .FillWidth().Padded(24, 8).Skinned(Skins.Pill);

    /// <summary>
    /// Victory and defeat share a box 190 tall, so either can show without moving what follows. The
    /// streak's points sit inside _added_victory and are seen only while it is active. The rewards'
    /// box is 200 tall: a full-size reward needs 120 + 6 + 40 = 166, a compact one 96 + 6 + 52 =
    /// 154. The arrows hide through separate fields, _arrows_change_rival and _arrow_next, so each
    /// has to be switched.
    /// </summary>
    private Widget Result() =>
        new Column(
            18,
            new Widget(
                _victory_go = new Label(Styles.Display.Sized(120).In(Theme.PaleGold), "Dojo_Result_Victory").Skinned(Skins.Stroke).Padded(60, 16).Hidden(),
                _defeat_go = new Label(Styles.Display.Sized(120).In(Theme.Mist), "Dojo_Result_Defeat").Skinned(Skins.Stroke).Padded(60, 16).Hidden()).Tall(190),
            _victory_points_go = Kit.Panel(
                    Skins.Indigo,
                    new Label(Styles.Caption.Sized(26), "Dojo_Result_Points"),
                    new Row(20, _victory_points,
                        _added_victory = new Row(8, _added_victory_text.Named(PointsGained), _streak_decorations = new Row(4, new Picture("kit/spark").Size(36), _added_streak_text.Named(StreakPointsGained))).Hidden(),
                        _added_defeat = _added_defeat_text.Named(PointsGained).Hidden()))
                .Wide(760).Hidden(),
            _win_streak_go = new Row(10, new Picture("kit/spark").Size(48), _win_streak_title).Hidden(),
            new Widget(_content.Named("DojoResultRewards")).FillWidth().Tall(200),
            _rivals_go = new Column(
                    8,
                    new Label(Styles.Section, "Dojo_Result_NextRival").FillWidth(),
                    new Row(10,
                        _arrows_change_rival = new Row(0, Kit.IconButton("kit/arrow-left", () => ChangeNextRival(-1), size: 84).Named("DojoResultPrevious")).Hidden(),
                        _rival.Root.Grow(),
                        _arrow_next = Kit.IconButton("kit/arrow-right", () => ChangeNextRival(1), size: 84).Named("DojoResultNext").Hidden()).FillWidth())
                .FillWidth().Hidden())
        .FillWidth().Named("DojoResult");

    /// <summary>
    /// The three button sets start hidden inside a footer that is hidden too, so the footer and one
    /// set must both be activated. DojoResultDojo and DojoNextFight each name two buttons, one in
    /// either rival set.
    /// </summary>
    private Widget Footer() =>
        new Widget(
                _rivals_victory_buttons = new Row(20, Kit.Button("Dojo_Result_ToDojo", ConfirmButton, ButtonLook.Secondary).Grow().Named("DojoResultDojo"),
                    Kit.Button("Dojo_Result_NextFight", NextRival).Grow().Named("DojoNextFight")).FillWidth().Hidden(),
                // After a loss the lobby stands beside the fights again, or a samurai without energy could never leave.
                _rivals_defeat_buttons = new Row(20, Kit.Button("Dojo_Result_ToDojo", ConfirmButton, ButtonLook.Secondary).Grow().Named("DojoResultDojo"),
                    Kit.Button("Dojo_Result_Retry", Retry, ButtonLook.Secondary).Grow().Named("DojoRetry"),
                    Kit.Button("Dojo_Result_NextFight", NextRival).Grow().Named("DojoNextFight")).FillWidth().Hidden(),
                _no_rivals_buttons = Kit.Button("Dojo_Result_Continue", ConfirmButton).Named("DojoResultContinue").Wide(600).Hidden())
            .FillWidth().Tall(140);

    /// <summary>
    /// Its Continue calls ConfirmButton, as do the footer and the promotion rewards; no argument
    /// says which page was pressed, so that has to come from the screen's state.
    /// </summary>
    private Widget Promotion() =>
        new Column(
            24,
            new Label(Styles.Display.Sized(96).In(Theme.PaleGold), "Dojo_Result_Promoted").Skinned(Skins.Stroke).Padded(60, 16),
            _league_image,
            _title_league,
            new Row(16, _actual_league, new Picture("kit/arrow-right").Size(60), _next_league),
            Kit.Button("Dojo_Result_Continue", ConfirmButton).Named("DojoPromotionContinue").Wide(600))
        .Named("DojoPromotion");

    /// <summary>
    /// DojoResultRules.Promotion yields at most three rewards, one for each currency that pays, so
    /// a single row is enough here.
    /// </summary>
    private Widget PromotionRewards() =>
        new Column(
            30,
            new Label(Styles.Title, "Dojo_Result_PromotionRewards"),
            new Widget(_content_reward_promoted).FillWidth().Tall(220),
            Kit.Button("Dojo_Result_Continue", ConfirmButton).Named("DojoPromotionRewardsContinue").Wide(600))
        .Named("DojoPromotionRewards");
}
