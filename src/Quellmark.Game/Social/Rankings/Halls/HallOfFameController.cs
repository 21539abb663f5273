namespace Quellmark.Game.Social;

/// <summary>
/// The dojo's hall of fame: the first three of the latest season on a podium, with their name plates, the season's name
/// and dates, and the portrait that the current season gives its best. The first time winners are drawn, the places
/// rise one by one, third to first.
/// </summary>
public sealed partial class HallOfFameController : HallOfFame
{
    private const float ThirdAfter = 0.25f, SecondAfter = 0.75f, FirstAfter = 1.25f;
    private const int First = 1, Second = 2, Third = 3;

    /// <summary>The places have risen once; from then on they all show at once.</summary>
    public bool FirstTime { get; private set; }

    /// <summary>The last reply, stored by the request before its event fires.</summary>
    public static GetDojoHallOfFameModel gdhof => Data.gdhof;

    private static List<DojoHallOfFameModel> List => gdhof.dojo_hall_of_fame_list;

    protected override IEnumerable<HallPodium> Podiums => [_player_firstposition, _player_secondposition, _player_thirdposition];

    protected override void OnCreate() => EventManager.StartListening(DojoStandingRequests.GetDojoHallOfFame.Success, SetDataListener, this);

    protected override void OnShow()
    {
        foreach (var part in new Widget[] { _data_player_first, _data_player_second, _data_player_third, _season_information_go, _no_season, _portrait_reward_go })
        {
            part.SetActive(false);
        }

        foreach (var podium in Podiums)
        {
            podium.SetActive(false);
        }

        ShowOrAsk(ServerController.instance.GetDojoHallOfFame);
    }

    public bool HaveSeason() => List.Count > 0;

    /// <summary>Its showing hides the places again before it raises them.</summary>
    public override void StandAhead()
    {
        var season = GetLastSeason();
        foreach (var podium in Podiums)
        {
            EquipPlayerElements(podium, season);
            podium.SetActive(true);
        }

        SetDataSeasonInfo();
    }

    public int GetLastSeason() => HallSeasons.GetLastSeason(List);

    public DojoHallOfFameModel GetLastSeasonModel() => HallSeasons.GetLastSeasonModel(List);

    public void ActivateThird() => Activate(_player_thirdposition, _data_player_third);

    public void ActivateSecond() => Activate(_player_secondposition, _data_player_second);

    public void ActivateFirst()
    {
        Activate(_player_firstposition, _data_player_first);
        FirstTime = true;
        _touch_blocker.SetActive(false);
    }

    protected override void SetDataListener()
    {
        Reveal();
        (GetData, GetingData) = (true, false);
        var season = GetLastSeason();
        foreach (var podium in Podiums)
        {
            EquipPlayerElements(podium, season);
        }

        if (HaveSeason())
        {
            SetDataPlayerHall(First, season);
            SetDataPlayerHall(Second, season);
            SetDataPlayerHall(Third, season);
        }

        SetDataSeasonInfo();
        CheckPortrait();
    }

    private void Reveal()
    {
        if (!HaveSeason())
        {
            FirstTime = true;
        }

        if (FirstTime)
        {
            ActivateThird();
            ActivateSecond();
            ActivateFirst();
            return;
        }

        // The reveal holds touches on the hall alone rather than on the whole screen, whose blocker would also swallow the
        // back key and keep the footer from leading away while the places rise.
        _touch_blocker.SetActive(true);
        After(ThirdAfter, ActivateThird);
        After(SecondAfter, ActivateSecond);
        After(FirstAfter, ActivateFirst);
    }

    private void Activate(HallPodium podium, HallPlate plate)
    {
        podium.SetActive(true);
        plate.SetActive(HaveSeason());
    }

    private void EquipPlayerElements(HallPodium podium, int season)
    {
        var winner = HallSeasons.At(List, podium.Place, season);
        EquipPlayerElements(podium, winner?.equipment_list, winner is null ? HallDress.DojoPlaces[podium.Place - 1] : null);
    }

    private void SetDataPlayerHall(int place, int season) =>
        ModifyDataPlayer(Plates[place - 1], HallSeasons.At(List, place, season) ?? new());

    private static void ModifyDataPlayer(HallPlate plate, DojoHallOfFameModel dojo) => plate.Fill(dojo, emblemAlways: true);

    private void SetDataSeasonInfo()
    {
        _no_season.SetActive(!HaveSeason());
        _season_information_go.SetActive(HaveSeason());
        if (HaveSeason())
        {
            var season = GetLastSeasonModel();
            _title_season.Text = season.dojo_season_name;
            _duration_season.Text = HallSeasons.Duration(Loc.Text("Dojo_HallOfFame_Season_Duration"), season);
        }
    }

    /// <summary>The frame and portrait that the current season's best will win, when the dojo has a season under way.</summary>
    private void CheckPortrait()
    {
        var rewards = Data.gdlm?.dojo_season_rewards_list ?? [];
        var shown = Data.loginModel.current_dojo_season is { id: not 0 } && rewards.Count > 0;
        _portrait_reward_go.SetActive(shown);
        if (shown)
        {
            _portrait_reward.SetPortrait(rewards[0].id_base_logo, rewards[0].id_icon_logo);
        }
    }
}
