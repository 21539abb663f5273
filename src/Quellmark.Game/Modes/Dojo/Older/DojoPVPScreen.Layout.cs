/*
 * Lays out the older dojo screen and holds the widgets that the rest of the class fills, shows and
 * hides. Build stacks the stage, the two fighters' panels, the scrolled rival rows and the bar
 * with the tries and FIGHT, then adds the two price popups. Presses go back to the class's own
 * methods: a row to PressButton, the bar to OpenTries, UpdateListPlayers and FIGHT. The fields set
 * to null! get their widgets only in Build, so nothing may touch them before it has run.
 */
namespace Quellmark.Game.Modes;

partial class DojoPVPScreen
{
    /// <summary>
    /// Narrow enough that the chosen row, grown, stays within the list. The list stretches what it holds to its width, so
    /// the rows stand in a frame of their own, or they took the list's whole width and their ends were cut once grown.
    /// </summary>
    private const float RowWidth = 820;

    /// <summary>Each fighter keeps his half of the stage, so the player stands on the left while no rival is chosen.</summary>
    private const float FighterWidth = 420, FighterHeight = 440;

    /// <summary>
    /// EquipPlayerRival edges this base afresh for each rival, not the label's current style, so
    /// one rival's colour never builds on the last.
    /// </summary>
    private static readonly TextStyle CounterStyle = Styles.Caption.Sized(24).Cut;

    /// <summary>
    /// A row's index here is its rival's index in ListPlayer: FillAllButtons and PressButton both
    /// rely on that order.
    /// </summary>
    private readonly List<OlderRivalRow> _rows = [];
    private readonly SamuraiView _player_model = new(), _rival_model = new(facesLeft: true);
    private readonly Label _player_position = new(Styles.Title.Sized(48)), _rival_position_text = new(Styles.Title.Sized(48));
    private readonly Label _player_name = Name(), _rival_name = Name();
    private readonly Label _player_level = new(Styles.Caption.Sized(26)), _rival_level = new(Styles.Caption.Sized(26));
    private readonly Label _player_power = new(Styles.Figure.Sized(30)), _rival_power = new(Styles.Figure.Sized(30));
    private readonly Label _rival_counter = new(CounterStyle);
    private readonly Label _tries_text = new(Styles.Figure.Sized(32)), _reset_time = new(Styles.Caption.Sized(24));
    private readonly Label _cooldown_time = new(Styles.Figure.Sized(34)) { Literal = true };
    private readonly Label _cooldown_label = new(Styles.Button, "Dojo_Older_Resting");
    private Widget _ranking_box = null!, _rival_position = null!, _rival_marker = null!, _player_panel = null!, _rival_panel = null!;
    private Widget _tries_box = null!, _buy_tries = null!, _waiting = null!, _cooldown_box = null!, _versus = null!;
    private TextButton _fight_button = null!;
    private PopupFrame _tries_popup = null!, _skip_popup = null!;
    private PriceButton _tries_price = null!, _skip_price = null!;

    protected override Widget Build()
    {
        var rows = new Column(10).Wide(RowWidth).Named("OlderDojoRows");
        for (var i = 0; i < Rows; i++)
        {
            // The press handler needs its own copy: a for loop's variable is shared, so by the
            // time of a press every row would pass 5, past the last index, 4.
            var at = i;
            var row = new OlderRivalRow(() => PressButton(at));
            _rows.Add(row);
            rows.AddChild(row.Root.Named($"OlderDojoRival{i}").Hidden());
        }

        // The rival's place and its marker share one hidden row, so showing _rival_position brings
        // both, the marker only if EquipPlayerRival has turned it on. Each panel sits in a growing
        // wrapper that stays active, which keeps the player's panel to its half while the rival's
        // is hidden.
        var screen = Kit.Screen(
            "Dojo_Title",
            () => CanvasLobbyController.instance.CloseOlderDojo(),
            new Widget(
                new Row(0, Half(_player_model), Half(_rival_model)),
                _versus = new Label(Styles.Display.Sized(96).In(Theme.PaleGold), "Dojo_Fight_Versus").At(Anchor.Top, y: 150).Hidden(),
                _ranking_box = Place("Dojo_Header_Position", _player_position).At(Anchor.TopLeft, 40, 40).Named("OlderDojoRanking"),
                _rival_position = new Row(8, Place("Dojo_Fight_Position", _rival_position_text),
                    _rival_marker = new Picture("dojo/log-lost").Size(48).Hidden()).At(Anchor.TopRight, 40, 40).Hidden())
            .FillWidth().Tall(440),
            new Row(16,
                new Widget(_player_panel = Panel(_player_name, _player_level, _player_power, new Widget())).Grow(),
                new Widget(_rival_panel = Panel(_rival_name, _rival_level, _rival_power, _rival_counter.Named("OlderDojoRivalCounter"))).Grow()).FillWidth(),
            new Widget(Kit.Scroll(new Widget(rows).FillWidth()).Fill(), _waiting = WaitingSign.Wheel(120).Named("OlderDojoWaiting")).FillWidth().Grow(),
            new Row(
                16,
                _tries_box = new Row(
                    10,
                    new Column(2, _tries_text, new Row(6, new Picture("kit/clock").Size(30), _reset_time)),
                    _buy_tries = Kit.PlusButton(OpenTries).Named("OlderDojoBuyTries"),
                    Kit.IconButton("kit/refresh", UpdateListPlayers, size: 92).Named("OlderDojoRefresh")).Named("OlderDojoTries"),
                new Column(4,
                    _cooldown_box = new Row(8, new Picture("kit/clock").Size(36), _cooldown_time).Named("OlderDojoRest").Hidden(),
                    _fight_button = Kit.Button("Dojo_Fight_Fight", FIGHT)).Grow())
            .FillWidth().Margins(bottom: 12)).BetweenBars();
        _fight_button.Named("OlderDojoFight");
        // The label lies over the button and lets input through, so a press during the rest still
        // reaches FIGHT, which then opens the skip popup. CheckButtonFIGHT shows either this label
        // or the button's caption.
        _fight_button.AddChild(_cooldown_label.Set(label => label.IgnoresInput = true).Hidden());
        screen.AddChild(_tries_popup = PricePopup("Dojo_Older_Tries_Title", "Dojo_Older_Tries_Text", CloseTries, UpdateTries, out _tries_price, "OlderDojoTriesPopup"));
        screen.AddChild(_skip_popup = PricePopup("Dojo_Older_Rest_Title", "Dojo_Older_Rest_Text", CloseRefreshCD, UpdateRefreshCD, out _skip_price, "OlderDojoRestPopup"));
        screen.Backdrop.Source = "halls/dojo";
        return screen;
    }

    /// <summary>
    /// The outer widget has the fighter's size and stays active when the fighter is hidden, so the
    /// row keeps both halves.
    /// </summary>
    private static Widget Half(SamuraiView fighter) =>
        new Widget(fighter.Size(FighterWidth, FighterHeight)).Size(FighterWidth, FighterHeight);

    private static Label Name() => new(Styles.Heading.Sized(34).Cut) { Literal = true };

    private static Widget Place(string key, Label position) =>
        new Column(0, new Label(Styles.Caption.Sized(24), key), position).Padded(18, 6).Skinned(Skins.Pill);

    /// <summary>
    /// The player's panel passes an empty widget as counter; only the rival's shows one.
    /// </summary>
    private static Widget Panel(Label name, Label level, Label power, Widget counter) =>
        Kit.Panel(Skins.Indigo, name.FillWidth(), new Row(12, level, new Picture("stats/strength").Size(34), power), counter).FillWidth();

    /// <summary>
    /// The button comes out without a price: OpenTries and OpenRefreshCD set it before each
    /// opening, as it depends on the resets already bought.
    /// </summary>
    private static PopupFrame PricePopup(string title, string text, Action close, Action buy, out PriceButton price, string name)
    {
        price = Kit.PriceButton(Currency.Magatamas, buy);
        return Kit.Popup(title, close, new Label(Styles.InkBody, text).Wide(720), price.Named($"{name}Buy"))
            .OnLayer(Layers.Popups).Named(name).Hidden();
    }
}
