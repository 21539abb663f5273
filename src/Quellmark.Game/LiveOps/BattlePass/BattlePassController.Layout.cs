/*
 * Declares the widgets of the battle pass page and builds their tree: a season header, a panel
 * with the level and the premium offer, and a scrolled column for the level cells. The tree holds
 * only the frame; the class's other methods fill the texts, switch the premium widgets by
 * ownership and add the cells to Content. The page is built hidden.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class BattlePassController
{
    /// <summary>
    /// Empty after Build: Initbuttons adds a cell for each premium reward and then the end label,
    /// and ClearCells empties it before a redraw.
    /// </summary>
    private readonly Column Content = new(12);
    private readonly Picture _background = new Picture("quests/backdrop", PictureFit.Cover).Fill();
    private readonly Label _number_season_text = new(Styles.Caption.In(Theme.PaleGold));
    private readonly Label _title_season_text = new(Styles.Heading) { Literal = true };
    private readonly Label _end_season_text = new(Styles.SmallFigure.In(Theme.PaleGold));
    private readonly Label _weeklyCapPoints = new(Styles.SmallFigure.In(Theme.Gold));
    private readonly Label _level_battle_pass = new(Styles.Figure.Sized(44));
    private readonly Label _current_experience_battle_pass = new(Styles.SmallFigure.In(Theme.Gold));
    private readonly Bar _bar_level = new(BarLook.Gold, 30);
    /// <summary>
    /// This field and the four widgets below are assigned inside Build's expression, so they are
    /// null until it has run; the methods that fill the page use them without a check.
    /// </summary>
    private ScrollView _scroll = null!;
    private Widget _tick_battle_pass_buyed = null!, _arrow_buy_battle_pass = null!, _warning_buy_battle_pass = null!, _button_level_up = null!;

    protected override Widget Build() =>
        new Column(12,
            new Widget(
                _background,
                new Column(6,
                    new Row(12, _number_season_text.Grow(), Kit.InfoButton(OpenInfo)).FillWidth(),
                    _title_season_text,
                    new Row(8, new Picture("kit/clock").Size(40), _end_season_text)).Padded(28, 16).FillWidth(),
                _tick_battle_pass_buyed = new Picture("kit/check").Size(72).Float(Anchor.BottomRight, 24, 16).Named("PremiumTick"))
            { Clips = true, ClipRadius = 24 }.FillWidth().Tall(250).Skinned(Skins.Night),
            Kit.Panel(Skins.Indigo,
                new Row(16,
                    _level_battle_pass.Wide(170),
                    new Column(4, _bar_level.FillWidth(), new Row(8, _current_experience_battle_pass.Grow(), new Label(Styles.Caption, "BP_WeeklyCap"), _weeklyCapPoints).FillWidth()).Grow(),
                    _button_level_up = Kit.Button("BP_LevelUp", OpenLevelUpBattlePass, ButtonLook.Gold).Small(200).Named("LevelUp")).FillWidth(),
                new Row(16,
                    _warning_buy_battle_pass = new Label(Styles.Caption.Left, "BP_PremiumWarning").Grow(),
                    _arrow_buy_battle_pass = Kit.Button("BP_BuyPremium", OpenBuyBattlePass, ButtonLook.Buy).Small(260).Named("BuyPremium")).FillWidth()),
            _scroll = Kit.Scroll(Content.FillWidth()))
        .FillWidth().Grow().Hidden();
}
