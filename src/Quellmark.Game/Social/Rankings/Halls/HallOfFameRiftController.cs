namespace Quellmark.Game.Social;

/// <summary>
/// The rift's hall of fame: the rift screen hands it the last season's best with the level reached and the run, and the
/// end of the season under way. While nobody has won it shows a word instead of a figure. It stands its own figure
/// rather than borrowing the lobby's, and it leaves the rift screen's headers and backdrop alone: the screen already
/// shows no header on this tab, and its backdrop is the hall's own.
/// </summary>
public sealed class HallOfFameRiftController : HallOfFame
{
    private readonly HallPodium _player_go = new(1, 640, 640, 180);
    private readonly Label _title_season = new(Styles.Title.Sized(52));
    private readonly Label _time_season_ends = new(Styles.Figure.Sized(30));
    private readonly Label _season_ends_caption = new(Styles.Caption);
    private readonly Label _rift_level = new(Styles.InkFigure), _time_rift_record = new(Styles.InkFigure);
    private HallPlate _info_player_winner_go = null!;
    private Widget _Text_hotei_go = null!;

    /// <summary>The winner shown; an empty record until one is handed over.</summary>
    public RiftHallOfFameModel _actual_rift_player { get; private set; } = new();

    public bool _have_season { get; private set; }

    public string _rift_season_end_timestamp { get; private set; } = "";

    protected override IEnumerable<HallPodium> Podiums => [_player_go];

    /// <summary>
    /// The countdown names the season under way, so that it does not read as the end of the champion's season above it:
    /// the champion is the last season's, the countdown the running one's.
    /// </summary>
    public void NameRunningSeason(string name) => _season_ends_caption.Text = Loc.Format("Rift_Season_Ends", name);

    public void SetData(List<RiftHallOfFameModel> list, string rift_season_end_timestamp)
    {
        _rift_season_end_timestamp = rift_season_end_timestamp;
        _have_season = list.Count > 0;
        if (_have_season)
        {
            _actual_rift_player = list[0];
            SetDataPlayerWinner();
        }
        else
        {
            SetDataNoWinner();
        }

        TextTimerSeason();
    }

    private void SetDataPlayerWinner()
    {
        var winner = _actual_rift_player;
        _info_player_winner_go.Fill(winner);
        _info_player_winner_go.SetActive(true);
        _player_go.SetActive(true);
        EquipPlayerElements(_player_go, winner.equipment_list, unwon: null);
        _title_season.Text = winner.rift_season_name;
        _time_rift_record.Text = HallSeasons.GetTextTimerRunTime(winner.run_time);
        _rift_level.Text = Loc.Format("Rift_Row_Level", winner.rift_level);
        _Text_hotei_go.SetActive(false);
    }

    private void SetDataNoWinner()
    {
        _title_season.Text = "";
        _info_player_winner_go.SetActive(false);
        _player_go.SetActive(false);
        _Text_hotei_go.SetActive(true);
    }

    private void TextTimerSeason() => _time_season_ends.Text = HallSeasons.Countdown(_rift_season_end_timestamp);

    protected override Widget Build()
    {
        _info_player_winner_go = new HallPlate(140, compact: false,
            new Column(4, _rift_level, new Row(6, new Picture("kit/clock").Size(36), _time_rift_record)));
        return new Column(
            20,
            _title_season.FillWidth(),
            new Row(8, _season_ends_caption, new Picture("kit/clock").Size(40), _time_season_ends),
            new Widget(
                _player_go.Root.At(Anchor.Bottom).Hidden(),
                _Text_hotei_go = Kit.Panel(Skins.Washi, new Label(Styles.InkBody, "Rift_HallOfFame_Empty")).Margins(left: 60, right: 60).Hidden())
                .FillWidth().Grow(),
            _info_player_winner_go.Root.Margins(bottom: 12).Hidden())
            .Fill();
    }
}
