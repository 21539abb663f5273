/*
 * Builds the one widget tree that serves every state of the window: the three fight results, the
 * full announcement, the notice of an escaped boss and the small banner. The panels are kept in
 * fields, and the code that shows the window hides them all and then switches on those that fit
 * the state. Labels are fields too, so that figures and times can change without building anything
 * again. The buttons lead to the class's actions for fighting again, buying energy and leaving.
 */
namespace Quellmark.Game.Modes;

partial class DemonBossAppearedController
{
    private readonly DemonBossPlate _plate = new();
    private readonly DemonBossFigure _main_image = new();
    private readonly Widget _background_black = new Widget().Fill().Skinned(Skins.Scrim).Blocking();
    private readonly Label _text_number_energy = new(Styles.Figure);
    /// <summary>
    /// Each result panel holds a damage label of its own, so a figure must be written to the label
    /// of the panel that is going to show.
    /// </summary>
    private readonly Label _number_damage = new Label(Styles.Display.In(Theme.Gold)).Named(DamageFigure);
    private readonly Label _damage_win = new Label(Styles.Display.In(Theme.Gold)).Named(DamageFigure);
    private readonly Label _damage_lose = new Label(Styles.Display.In(Theme.Gold)).Named(DamageFigure);
    /// <summary>
    /// IEtimer writes the same countdown to all three time labels, whichever panel is showing.
    /// </summary>
    private readonly Label _time_remaining = new(Styles.Figure);
    private readonly Label _time_lose = new(Styles.Figure);
    private readonly Label _time_appear = new(Styles.Figure);
    private readonly Label _warning_autoplay = new(Styles.Caption);
    private readonly Label _appear_number_tickets = new(Styles.Figure);
    private readonly DemonSlayerPointsTable _points = new();
    /// <summary>
    /// These are filled in while Build puts the tree together, so nothing may touch them before it
    /// has run.
    /// </summary>
    private Widget _header_energy = null!, _boss_data_go = null!, _finish_screen_go = null!, _reward_screen_go = null!;
    private Widget _image_win_go = null!, _lose_screen_go = null!, _lose_text_go = null!, _appear_go = null!, _appear_text_go = null!;
    private Widget _slayer_go = null!, LostTime = null!, appear_lite = null!, _fight_again = null!, _leave = null!;
    private Label _lite_name = null!;

    /// <summary>The name of the figure of a result's damage, in each of its panels.</summary>
    public const string DamageFigure = "DemonBossDamage";

    /// <summary>Low enough that what a boss wears above its head, such as the moon god's crescent, stays on the screen.</summary>
    private const float FigureTop = 330;

    /// <summary>
    /// Not every panel starts hidden here: the boss's data, the autoplay warning, the lost-time
    /// notice and both button rows rely on SetFalseAll, which runs whenever the window shows. A new
    /// panel must therefore join the Panels list as well, or it would stay as it was from one state
    /// to the next.
    /// </summary>
    protected override Widget Build() => new Widget(
        _background_black,
        _main_image.Size(640).Float(Anchor.Top, 0, FigureTop),
        _header_energy = new Row(8, new Picture(CoinIcons.EnergyDB).Size(64), _text_number_energy, Kit.PlusButton(OpenDemonBossEnergy))
            .Skinned(Skins.Pill).Padded(new Edges(20, 6)).At(Anchor.TopRight, 40, 60).Hidden(),
        new Column(
            24,
            _image_win_go = Banner("DemonBoss_Result_Victory"),
            _lose_text_go = Banner("DemonBoss_Result_Fallen"),
            _appear_text_go = Banner("DemonBoss_Appear_Title"),
            _boss_data_go = Kit.Panel(Skins.Indigo, _plate).FillWidth(),
            _finish_screen_go = ResultPanel(_number_damage, _time_remaining),
            _reward_screen_go = ResultPanel(_damage_win, null),
            _lose_screen_go = ResultPanel(_damage_lose, _time_lose),
            _slayer_go = Kit.Panel(Skins.Indigo, _points).FillWidth().Hidden(),
            _warning_autoplay.FillWidth(),
            _appear_go = AppearPanel(),
            LostTime = Kit.Panel(Skins.Crimson, new Label(Styles.Title, "DemonBoss_LostTime"), new Label(Styles.Body, "DemonBoss_LostTime_Text"))
                .FillWidth(),
            _fight_again = new Row(
                24,
                Kit.Button("DemonBoss_Button_Auto", AutoDungeon, ButtonLook.Secondary).Named("AutoDemonBoss"),
                Kit.Button("DemonBoss_Button_Replay", Replay).Named("ReplayDemonBoss")),
            _leave = new Row(
                24,
                Kit.Button("DemonBoss_Button_Screen", OpenDemonBoss, ButtonLook.Secondary).Named("OpenDemonBoss"),
                Kit.Button("DemonBoss_Button_Continue", Continue, ButtonLook.Secondary).Named("ContinueDemonBoss")))
            .Margins(left: 60, right: 60).At(Anchor.Bottom, 0, 80),
        appear_lite = LiteBanner().At(Anchor.Top, 0, 240).Hidden())
        .Fill().OnLayer(Layers.FullScreens).Named("DemonBossAppeared");

    /// <summary>
    /// The brush spans the column, and its ragged ends are kept clear of the words, which shrink to fit between them: the
    /// longest, the Russian announcement, once ran the brush out to the screen's edges and touched its ends.
    /// </summary>
    private const float BannerWidth = 960, BrushEnds = 90;

    /// <summary>
    /// The padding is taken from both sides: 960 wide less twice 90 leaves 780 for the words.
    /// </summary>
    private static Widget Banner(string key) =>
        new Label(Styles.Display, key).Wide(BannerWidth).Skinned(Skins.Stroke).Padded(new Edges(BrushEnds, 8)).Hidden();

    /// <summary>
    /// Without a time label an empty widget takes the place of the clock row. The victory panel is
    /// built that way, as the countdown does not run in that state.
    /// </summary>
    private static Widget ResultPanel(Label damage, Label? time) => Kit.Panel(
        Skins.Indigo,
        new Label(Styles.Section, "DemonBoss_Result_Damage"),
        damage,
        time is null ? new Widget() : new Row(12, new Picture("kit/clock").Size(48), new Label(Styles.Body, "DemonBoss_Result_Escapes"), time))
        .FillWidth().Hidden();

    /// <summary>
    /// Later closes the window and sets the preference for the small banner, while Hunt goes to the
    /// Demon Bosses screen and leaves that preference alone. The panel also goes away untouched
    /// when the countdown beside the clock reaches zero.
    /// </summary>
    private Widget AppearPanel() => Kit.Panel(
        Skins.Indigo,
        new Label(Styles.Body, "DemonBoss_Appear_Text"),
        new Row(32,
            new Row(8, new Picture(CoinIcons.EnergyDB).Size(56), _appear_number_tickets),
            new Row(8, new Picture("kit/clock").Size(48), _time_appear)),
        new Row(
            24,
            Kit.Button("DemonBoss_Button_Later", ContinueFromAppear, ButtonLook.Secondary).Named("LaterDemonBoss"),
            Kit.Button("DemonBoss_Button_Hunt", OpenDemonBoss).Named("HuntDemonBoss"))).FillWidth().Hidden();

    /// <summary>
    /// The name label has no text yet: SlideLiteIn gives it the boss's name, or the key for an
    /// unknown boss, before the banner is switched on.
    /// </summary>
    private Widget LiteBanner() => Kit.Panel(
        Skins.Crimson,
        new Row(16, new Widget(new Picture("kit/medallion-red").Size(120), new Picture("kit/mask").Size(76)).Size(120), new Column(4, new Label(Styles.Heading, "DemonBoss_Appear_Title"), _lite_name = new Label(Styles.Body))))
        .Size(760, 180);
}
