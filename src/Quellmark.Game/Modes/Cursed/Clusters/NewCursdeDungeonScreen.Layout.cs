/*
 * Builds the lobby page's widgets and keeps in fields those that change later. Much of it starts
 * hidden: Empty hides those parts again at each opening, and PressDificulty shows what suits the
 * chosen cluster and the day, through ShowDemonBlock for the demon part and CheckProgress for the
 * climb. Build makes the popups and floor cells before the tree that holds them.
 */
namespace Quellmark.Game.Modes;

public sealed partial class NewCursdeDungeonScreen
{
    /// <summary>
    /// Runs from the first floor's point to the last, so it has one step fewer than there are
    /// floors: with five, 4 × 188 = 752.
    /// </summary>
    private const float TrackLength = ClusterLobbyRules.FloorStep * (ClusterLobbyRules.Floors - 1);
    /// <summary>
    /// Shared by the bar and the marker so that they arrive together: with 3 floors won, the bar
    /// grows to 0.5 × 752 = 376 and the marker moves 2 × 188 = 376.
    /// </summary>
    private const float ProgressTime = 0.25f;
    private const float TrackWidth = 18;

    private readonly Grid _list = new(4, 12);
    private readonly List<LevelNCDElement> _list_levels_go = [];
    private readonly List<Widget> _point_green_progress = [];
    private readonly PortraitCard _portrait_demon = new(120, DemonLooks.MostStars);
    private ManageDemonCursedDungeon _choice = null!;
    private PopupChestNCD _chest = null!;
    /// <summary>
    /// ShowDemonBlock shows either _warning_multidemon or _go_one_demon. The buttons in the latter
    /// pass floor 1, which does not affect the choice, since one demon serves every floor there.
    /// </summary>
    private Widget _warning_multidemon = null!, _go_one_demon = null!, _select_demon_go = null!, _portrait_demon_go = null!;
    private Widget _warning_come_back = null!, _come_back_header = null!, _warning_start = null!, _auto_button_go = null!;
    private Widget _parent_progress_bar_go = null!, _bar_green_progress = null!, _samurai_position = null!, _your_record = null!;
    /// <summary>
    /// Shown by Empty and hidden once InitScreenCallBack has the demons; Unlisted reads it to tell
    /// a page that is still waiting.
    /// </summary>
    private Widget _connecting = null!;
    private Widget _destello_samurai = null!;
    private TextButton _button_play_go = null!;

    protected override Widget Build()
    {
        _choice = new ManageDemonCursedDungeon(this);
        _chest = new PopupChestNCD();
        _list_levels_go.AddRange(Enumerable.Range(1, ClusterLobbyRules.Floors).Select(slot => new LevelNCDElement(this, slot)));
        return new Widget(
            new Column(16,
                _list.FillWidth(),
                new Widget(
                    new Row(12, ProgressBar(), new Column(16, [.. _list_levels_go.Select(cell => (Widget)cell)]).Grow()).FillWidth(),
                    _connecting = WaitingSign.Wheel(120).Hidden()).FillWidth().Grow(),
                Foot()).Fill(),
            _choice,
            _chest).Fill();
    }

    /// <summary>The demon that fights: the one equipped for the easier clusters, a word that each floor needs its own for the rest.</summary>
    private Widget DemonBlock() =>
        new Widget(
            _warning_multidemon = new Label(Styles.Caption, "NCD_Lobby_MultiDemon").Wide(330).Hidden(),
            _go_one_demon = new Row(8,
                new Label(Styles.Caption, "NCD_Lobby_OneDemon").Wide(190),
                new Widget(
                    _portrait_demon_go = new Button(() => OpenSelectDemon(_actual_cluster_selected.id, 1), _portrait_demon).Named("EquippedDemon"),
                    _select_demon_go = Kit.IconButton("kit/plus", () => OpenSelectDemon(_actual_cluster_selected.id, 1), size: 104, medallion: "red")
                        .Named("ChooseDemon")).Size(130, 150)).Hidden())
        .Wide(340);

    /// <summary>The climb: a track beside the floors, a point for each floor won, and the samurai at the deepest.</summary>
    private Widget ProgressBar()
    {
        // Select is lazy: the pictures are made, and _point_green_progress filled in floor order,
        // when the spread below runs through points. Going through it twice would add a second
        // set.
        var points = Enumerable.Range(0, ClusterLobbyRules.Floors).Select(index =>
        {
            // 62 plus half the picture's 44 is 84, the track's own offset, so each point is
            // centred on its floor's step.
            var point = new Picture("kit/star").Size(44).Float(Anchor.Top, 0, index * ClusterLobbyRules.FloorStep + 62);
            _point_green_progress.Add(point);
            return (Widget)point;
        });
        var marker = new Widget(
            _destello_samurai = Kit.Glow(ClusterLobbyRules.StartGlow, 170),
            new Picture("kit/helmet").Size(90),
            _your_record = Kit.Tag("NCD_Lobby_Record", Skins.RedTag).Float(Anchor.Right, -96, 0).Hidden());
        _samurai_position = marker.Float(Anchor.Top, 0, 40);
        return _parent_progress_bar_go = new Widget(
            [
                new Widget().Size(TrackWidth, TrackLength).Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.7f), TrackWidth / 2)).Float(Anchor.Top, 0, 84),
                _bar_green_progress = new Widget().Size(TrackWidth, 0).Skinned(new FlatSkin(Theme.Jade, TrackWidth / 2)).Float(Anchor.Top, 0, 84),
                .. points,
                _samurai_position,
            ]).Wide(120).FillHeight().Hidden();
    }

    /// <summary>
    /// The come-back pair shows when the day's run is done, the start text and play button when it
    /// is not; the auto button depends only on the cluster being cleared.
    /// </summary>
    private Widget Foot() =>
        new Column(10,
            _come_back_header = new Label(Styles.Heading, "NCD_Lobby_ComeBackTitle").Hidden(),
            _warning_come_back = new Label(Styles.Caption, "NCD_Lobby_ComeBack").FillWidth().Hidden(),
            _warning_start = new Label(Styles.Caption, "NCD_Lobby_Start").FillWidth().Hidden(),
            new Row(16,
                Kit.InfoButton(OpenInfo).Named("InfoNCD"),
                DemonBlock(),
                new Column(10,
                    _button_play_go = Kit.Button("NCD_Lobby_Play", PlayButton).Named("PlayNCD").Hidden(),
                    _auto_button_go = Kit.Button("NCD_Lobby_Auto", OpenIDLEPopUp, ButtonLook.Secondary).Small(300).Named("AutoNCD").Hidden())
                    .Grow()).FillWidth())
        .FillWidth();
}
