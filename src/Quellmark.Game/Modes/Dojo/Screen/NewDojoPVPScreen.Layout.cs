/*
 * Builds the dojo screen's widget tree and holds the fields through which the rest of the class
 * changes it. Build first makes the pieces that need the screen itself, then assembles the header
 * and the views with Header, RivalsMain and FightView, and finally lays the popups over the
 * result. Those helpers assign container fields as they go, so showing or hiding a part depends on
 * Build having run. The views share one parent, and OpenRivalsFight and BacktoRivalMain move
 * between the list and the fight by switching visibility, without rebuilding anything.
 */
namespace Quellmark.Game.Modes;

partial class NewDojoPVPScreen
{
    /// <summary>The height of the companions' strip under the fighters: a portrait and its passive side by side.</summary>
    private const float DemonStrip = 150;

    private readonly HallOfFameController _hall = new();
    private readonly RankingControllerDojo _ranking = new();
    /// <summary>
    /// Filled by RivalsMain in rival order: the card at index 2 opens ListPlayer[2], so a card's
    /// index must stay that of its rival.
    /// </summary>
    private readonly List<RivalDojoScreen> _list_rival_dojo = [];
    private readonly Label _position_player = new(Styles.Title.Sized(52));
    private readonly Label _title_season = new(Styles.Section);
    private readonly Label _points_player = new(Styles.Figure.Sized(32).Left);
    private readonly Label _division_player = new(Styles.Heading.Sized(34).Left.Cut);
    private readonly Picture _dojo_leagueimage_player = new Picture().Size(110);
    private readonly Label _time_finish_season = new(Styles.Caption.Sized(24) with { Wraps = false });
    private readonly Label _time_reset = new(Styles.Figure.Sized(26));
    /// <summary>
    /// Two separate instances, because the rival list and the fight view each place one in their
    /// own part of the tree.
    /// </summary>
    private readonly DojoDailyFights _daily = new(), _daily_fight = new();
    private readonly Bar _row_victory = new(BarLook.Experience, 40);
    private readonly DojoCoins _reward_victory_row = new(96);
    private readonly BonificationDojoController _bonus = new();
    private readonly InformationSeasonController _league_info = new();
    /// <summary>
    /// The rival is the second of the two in FightView's row, so it faces left, towards the player.
    /// </summary>
    private readonly SamuraiView _player_model = new(), _rival_model = new(facesLeft: true);
    private readonly RivalDojoScreen _player_fight = new(), _rival_fight = new();
    private readonly Label _position_player_fight = new(Styles.Figure), _position_rival_fight = new(Styles.Figure);
    private readonly Picture _league_rival_fight = new Picture().Size(96);
    private readonly DemonInfoRivalDojo _demon_info_player = new(), _demon_info_rival = new(portraitOutside: false);
    private readonly BrokenArmoredIcon _broken_icon_player = new(broken: true), _broken_icon_rival = new(broken: true);
    private readonly BrokenArmoredIcon _armored_icon_player = new(broken: false), _armored_icon_rival = new(broken: false);
    /// <summary>
    /// Made in Build, because a field initializer cannot pass this or an instance method such as
    /// OpenDojoOption; until then these three are null despite their types.
    /// </summary>
    private NPCDojoController _npc = null!;
    private BattleLogController _battle_log = null!;
    private Tabs _tabs = null!;
    /// <summary>
    /// Handles to parts of the layout, most of them assigned inside the expressions that build it.
    /// Dropping or moving a part there must keep its assignment, or the field stays null and the
    /// first SetActive on it throws.
    /// </summary>
    private Widget _rivals_main_go = null!, _rivals_fight_go = null!, _ranking_dojo_go = null!, _hall_of_fame_go = null!, _header_general = null!;
    private Widget _connecting = null!, _center_data_go = null!, _go_data_position = null!, _go_data_league = null!, _button_defensive_equipment = null!;
    private Widget _notification_battle_log = null!, _arrow_back_to_lobby = null!, _temporal_offer_iap_button = null!;
    private Widget _arrow_left = null!, _arrow_right = null!, _button_preview_screen = null!, _in_a_row_fight = null!;

    protected override Widget Build()
    {
        // These three come before the body: the body reads _npc.Root and _tabs, and Popups reads
        // _battle_log.Root.
        _npc = new NPCDojoController(this);
        _battle_log = new BattleLogController(this);
        _tabs = new Tabs(OpenDojoOption, "Dojo_Tab_Rivals", "Dojo_Tab_NonPlayers", "Dojo_Tab_Ranking", "Dojo_Tab_HallOfFame");
        // The five views under the growing widget occupy the same space, so one should show at a
        // time; the rival list is the one left visible at the start.
        Widget[] body =
        [
            _tabs,
            _header_general = Header(),
            new Widget(
                _rivals_main_go = RivalsMain(),
                _rivals_fight_go = FightView().Hidden(),
                _npc.Root.Hidden(),
                _ranking_dojo_go = _ranking.Root.Hidden(),
                _hall_of_fame_go = _hall.Root.Hidden()).FillWidth().Grow(),
        ];
        var screen = Kit.Screen("Dojo_Title", Back, body).BetweenBars();

        // Over the whole screen, not in its column.
        Array.ForEach(Popups(), popup => screen.AddChild(popup));
        screen.Backdrop.Source = "halls/dojo";
        // The back button belongs to the screen that Kit.Screen returns, so its handle can be
        // taken only now; BacktoRivalMain uses it to show the button again.
        _arrow_back_to_lobby = screen.BackButton;
        return screen;
    }

    /// <summary>
    /// The position's caption and number share one column, so hiding _go_data_position hides both.
    /// _go_data_league is the emblem picture itself under a second name: switching either field
    /// switches the same widget.
    /// </summary>
    private Widget Header() => Kit.Panel(
            Skins.Indigo,
            new Row(
                16,
                _go_data_position = new Column(0, new Label(Styles.Caption.Sized(24), "Dojo_Header_Position"), _position_player).Wide(170),
                _go_data_league = _dojo_leagueimage_player,
                new Column(2, _title_season.FillWidth(), _division_player.FillWidth(), _points_player.FillWidth(), _time_finish_season).Grow(),
                new Column(8,
                    Kit.InfoButton(OpenDojoInformation).Named("DojoInformation"),
                    Kit.IconButton("kit/scroll", OpenInformationLeague, size: 76).Named("DojoLeagues"))),
            new Row(8, new Picture("kit/clock").Size(36), new Label(Styles.Caption.Sized(24), "Dojo_Header_WeekEnds"), _time_reset))
        .FillWidth().Named("DojoHeader");

    private Widget RivalsMain()
    {
        var cards = new Column(12).FillWidth();
        for (var i = 0; i < RivalsInSet; i++)
        {
            // A for loop has a single i that all its lambdas would share, and by the time of a tap
            // it would equal RivalsInSet, one past the last card. The copy gives each card its own
            // number: the third card keeps 2 and opens the rival at index 2.
            var at = i;
            var card = new RivalDojoScreen(() => OpenRivalsFight(at));
            _list_rival_dojo.Add(card);
            cards.AddChild(card.Root.Named($"DojoRival{i}"));
        }

        // The scrolling list and the waiting wheel lie in one widget, with the wheel hidden at
        // first, so they can be swapped without moving the row of buttons below. The red dot
        // likewise shares a widget with the battle log button, and can be hidden while the button
        // stays.
        return new Column(
            12,
            new Widget(
                _center_data_go = Kit.Scroll(new Column(12, cards, _daily.Root.Margins(top: 8), RowOfBeaten()).FillWidth()).Fill().Named("DojoRivalList"),
                _connecting = WaitingSign.Wheel(120).Named("DojoConnecting").Hidden()).FillWidth().Grow(),
            new Row(
                14,
                Kit.IconButton("kit/refresh", RefreshDojo, size: 104).Named("RefreshDojo"),
                _button_defensive_equipment = Kit.IconButton("kit/breastplate", OpenArmoryDojo, size: 104).Named("DojoOutfit"),
                Kit.IconButton(CoinIcons.MinorPVP, OpenMarketAcces, size: 104, medallion: "red").Named("DojoStore"),
                Kit.IconButton("kit/spark", OpenBonificationPopup, size: 104, medallion: "gold").Named("DojoStreakBonus"),
                new Widget(Kit.IconButton("kit/letter", OpenBattleLog, size: 104).Named("DojoBattleLog"),
                    _notification_battle_log = Kit.RedDot().Named("DojoBattleLogBadge")),
                Kit.IconButton("kit/clock", () => Lobby.OpenOlderDojo(), size: 104).Named("OlderDojo"),
                _temporal_offer_iap_button = new Widget().Hidden())
            .Margins(bottom: 12))
        .Fill().Named("DojoRivals");
    }

    private Widget RowOfBeaten() =>
        new Row(16, new Column(4, new Label(Styles.Caption.Sized(26) with { Align = Align.Start }, "Dojo_Row_Title").FillWidth(), _row_victory.FillWidth()).Grow(),
            _reward_victory_row).FillWidth().Named("DojoRowOfBeaten");

    /// <summary>
    /// The arrows pass -1 and 1 to ChangeRival, which skips beaten rivals and wraps at both ends.
    /// _in_a_row_fight is the root of _daily_fight, so OpenRivalsFight hides the whole daily
    /// counter when it switches that field off for a master or a revenge.
    /// </summary>
    private Widget FightView() => new Column(
            10,
            new Widget(
                new Row(0, Fighter(_player_model, _position_player_fight, _broken_icon_player, _armored_icon_player, null),
                    Fighter(_rival_model, _position_rival_fight, _broken_icon_rival, _armored_icon_rival, _league_rival_fight)).FillWidth(),
                new Label(Styles.Display.Sized(110).In(Theme.PaleGold), "Dojo_Fight_Versus").Skinned(Skins.Stroke).At(Anchor.Top, y: 320),
                _arrow_left = Kit.IconButton("kit/arrow-left", () => ChangeRival(-1), size: 96).Named("DojoPreviousRival").At(Anchor.Left, 4, 0),
                _arrow_right = Kit.IconButton("kit/arrow-right", () => ChangeRival(1), size: 96).Named("DojoNextRival").At(Anchor.Right, 4, 0))
            .FillWidth().Tall(700),
            // The companions stand on a strip of their own at the fighters' feet: over the fighters, they hid the legs.
            new Widget(_demon_info_player.Root.At(Anchor.Left, 20, 0), _demon_info_rival.Root.At(Anchor.Right, 20, 0)).FillWidth().Tall(DemonStrip),
            _player_fight.Root.Named("DojoOwnCard"),
            _rival_fight.Root.Named("DojoRivalCard"),
            _in_a_row_fight = _daily_fight.Root,
            new Row(
                16,
                _button_preview_screen = Kit.Button("Dojo_Fight_Gear", OpenInspect, ButtonLook.Secondary).Small(260).Named("DojoRivalGear"),
                Kit.Button("Dojo_Fight_Fight", FIGHT).Named("DojoFight").Grow())
            .FillWidth().Margins(bottom: 12))
        .Fill().Named("DojoFightView");

    /// <summary>
    /// The model is 640 tall and stands at the bottom of a 700 box, which leaves 60 at the top for
    /// the position row. That row must hold just the caption and the number, because ShowRivalPlace
    /// hides the number's parent to remove both. The player's side passes no league, and an empty
    /// widget takes the emblem's place.
    /// </summary>
    private static Widget Fighter(SamuraiView model, Label position, BrokenArmoredIcon broken, BrokenArmoredIcon armored, Picture? league) =>
        new Widget(
            model.Size(520, 640).At(Anchor.Bottom),
            new Row(8, new Label(Styles.Caption.Sized(24), "Dojo_Fight_Position"), position).At(Anchor.Top, y: 6),
            new Column(8, broken.Root, armored.Root).At(Anchor.TopLeft, 20, 70),
            league?.At(Anchor.TopRight, 20, 60) ?? new Widget())
        .Size(520, 700);


    /// <summary>The screen's popups: each hidden until it opens, so they take no room.</summary>
    private Widget[] Popups() =>
    [
        _bonus.Root.Hidden(), _league_info.Root.Hidden(), _battle_log.Root.Hidden(), WeeklyPopup(), FinishSeasonPopup(),
        _broken_icon_player.Popup, _broken_icon_rival.Popup, _armored_icon_player.Popup, _armored_icon_rival.Popup,
    ];
}
