/*
 * Shows the demon boss champion on a single podium, with the season's texts, a name plate and a
 * flag. Build assigns the plate, the clock row and the flag's anchor, so it has to run before
 * OnShow or a reply uses them. OnShow hides the podium and plate, writes the season texts from the
 * login data and hands the request to ShowOrAsk. The request's success event calls
 * SetDataListener, which reads the reply from gdbhof, dresses the figure, fills or hides the plate
 * and renews the flag. StandAhead dresses the figure from the same stored reply but leaves plate
 * and flag alone.
 */
namespace Quellmark.Game.Social;

/// <summary>
/// The demon boss hall of fame: the winner that the server lists first, in the armour they wore, under the winner's
/// flag; while nobody has won, a black figure in the demon set keeps the place, and the flag still stands.
/// </summary>
public sealed class HallofFameDemonController : HallOfFame
{
    /// <summary>Where the flag's pole stands behind the figure, in the figure's own units.</summary>
    private static readonly Vector3 FlagSocket = new(-0.7f, 3.4f, 0);

    /// <summary>
    /// Place 1 takes the gold medal. The feet stand at 190 * 0.7 - 620 * 0.045 = 105.1, so the
    /// whole podium view is 725.1 high.
    /// </summary>
    private readonly HallPodium _player_model = new(1, 640, 620, 190);
    private readonly Label _title_season = new(Styles.Title.Sized(52));
    private readonly Label _subtitle_season = new(Styles.Heading);
    private readonly Label _time_season = new(Styles.Figure.Sized(30));
    /// <summary>
    /// Holds the flag put up by the last reply, so that the next one can destroy it.
    /// </summary>
    private readonly List<GameObject> _Demon_flags = [];
    private HallPlate _go_player_info = null!;
    private Widget _time_season_go = null!;
    private GameObject Position_invoke_demon_flag = null!;

    /// <summary>The last reply, stored by the request before its event fires.</summary>
    public static GetDemonBossHallOfFameModel gdbhof => Data.gdbhof;

    protected override IEnumerable<HallPodium> Podiums => [_player_model];

    protected override void OnCreate() => EventManager.StartListening(DemonBossStandingRequests.GetDemonBossHallOfFame.Success, SetDataListener, this);

    public void OpenFlagRewards() => PermanentCanvasController.instance.Dialog<DemonBossRewardsSeasonController>().OpenType(1);

    /// <summary>
    /// Judged by the winners in the stored reply, not by the login's season ids: a season that runs
    /// without a winner counts as none.
    /// </summary>
    public bool HaveSeason() => gdbhof.demon_boss_hall_of_fame_list.Count > 0;

    protected override void OnShow()
    {
        // Hidden until a reply fills them, so an earlier winner does not stand under the new
        // season texts.
        _go_player_info.SetActive(false);
        _player_model.SetActive(false);
        (_title_season.Text, _time_season.Text, _subtitle_season.Text) = ("", "", "");
        var login = Data.loginModel;
        // An id of 0 means no season. The title needs the store season, the countdown needs both,
        // and the subtitle below needs only the current one: with store id 0 and season id 5, only
        // the subtitle is written.
        if (login.current_demon_boss_store_season.id != 0)
        {
            _title_season.Text = login.current_demon_boss_store_season.name;
            if (login.current_demon_boss_season.id != 0)
            {
                _time_season.Text = HallSeasons.Countdown(login.current_demon_boss_season.end_timestamp);
            }
        }

        if (login.current_demon_boss_season.id != 0)
        {
            _subtitle_season.Text = login.current_demon_boss_season.name;
        }

        _time_season_go.SetActive(_time_season.Text.Length > 0);
        // Comes after the resets, so that nothing it shows is hidden or blanked again.
        ShowOrAsk(ServerController.instance.GetDemonBossHallOfFame);
    }

    public override void StandAhead()
    {
        _player_model.SetActive(true);
        EquipPlayerElements(_player_model, gdbhof.demon_boss_hall_of_fame_list.FirstOrDefault()?.equipment_list, HallDress.SetEquipAkuma);
    }

    protected override void SetDataListener()
    {
        (GetData, GetingData) = (true, false);
        _player_model.SetActive(true);
        var winner = gdbhof.demon_boss_hall_of_fame_list.FirstOrDefault();
        EquipPlayerElements(_player_model, winner?.equipment_list, HallDress.SetEquipAkuma);
        _go_player_info.SetActive(winner is not null);
        if (winner is not null)
        {
            SetDataPlayerWinner(winner);
        }

        CheckInvokeFlag();
    }

    /// <summary>
    /// Leaves emblemAlways off, so a winner with clan id 0 gets neither an emblem nor a guild name.
    /// </summary>
    private void SetDataPlayerWinner(DemonBossHallOfFameModel winner) => _go_player_info.Fill(winner);

    /// <summary>The winner's flag stands behind the figure, also while nobody has won.</summary>
    private void CheckInvokeFlag()
    {
        // Clearing first keeps it to one flag, however many replies arrive.
        ClearDemonFlag();
        var flag = Position_invoke_demon_flag.AddChild(Database.instance._SOC._prefabs.GetDemonFlag(DemonFlagType.FlagWinner));
        (flag.LocalScale, flag.LocalPosition) = (Vector3.One, Vector3.Zero);
        _Demon_flags.Add(flag);
    }

    private void ClearDemonFlag()
    {
        // Destroy goes before Clear, because the list is what leads back to the flags in the
        // scene.
        _Demon_flags.ForEach(flag => flag.Destroy());
        _Demon_flags.Clear();
    }

    protected override Widget Build()
    {
        // The anchor is a child of the figure's own object, so FlagSocket is measured from the
        // figure and not from the screen.
        Position_invoke_demon_flag = _player_model.Figure.Figure.AddChild(new GameObject("Position_invoke_demon_flag") { LocalPosition = FlagSocket });
        _go_player_info = new HallPlate(112, compact: false);
        return new Column(
            12,
            _title_season.FillWidth(),
            _subtitle_season.FillWidth(),
            _time_season_go = new Row(8, new Picture("kit/clock").Size(40), _time_season),
            new Widget(
                _player_model.Root.At(Anchor.Bottom).Hidden(),
                Kit.IconButton("flags/winner", OpenFlagRewards, size: 104).Named("HallFlagRewards").Float(Anchor.TopRight, 36, 24)).FillWidth().Grow(),
            _go_player_info.Root.Margins(bottom: 12).Hidden())
            .Fill();
    }
}
