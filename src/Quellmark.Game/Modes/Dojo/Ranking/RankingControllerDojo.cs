/*
 * Shows the dojo ranking as rows of NewButtonRankingDojo, rebuilt whole when the view or the data
 * changes. OnShow sends the request, and its success event runs GetDojoRanking, which fills
 * DojoList for the current _typeranking through DojoRankingLists, builds the rows, then sets the
 * tabs and the warning. The tab buttons change _typeranking, clear FilledRD and call the same
 * method, so they work on the reply already in Data.gdrm without asking again. CheckDojoWarning
 * has to come after SetRankingTabs, since it may hide the tab row which that method has just
 * shown.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Modes;

/// <summary>
/// The dojo's ranking tab: the player's league with the top ten, the overall top, and the season, from one reply asked
/// for at each showing; the list scrolls to the player's row, and a real player's row shows his gear.
/// </summary>
public sealed class RankingControllerDojo : View
{
    private readonly Column ContentButtons = new Column(10).FillWidth();
    private readonly Label _your_puntuation = new(Styles.Figure.Sized(30));
    /// <summary>
    /// The same rows as ContentButtons, in the same order; Add and ClearList keep the two in step.
    /// </summary>
    private readonly List<NewButtonRankingDojo> ListButtons = [];
    private ScrollView _scroll = null!;
    private Widget WarningDojo = null!, Conecting = null!, _tabs_row = null!;
    private TextButton TabTop = null!, TabLeague = null!, TabSeason = null!;
    private RankingTypeDojo _typeranking;
    /// <summary>
    /// PressedDojo: the request has gone out since the tab was last hidden or refused. FilledRD:
    /// DojoList has been filled for the current view. NotRanked: the league view found no place for
    /// the player.
    /// </summary>
    private bool PressedDojo, FilledRD, NotRanked;

    public List<RankingDojo> DojoList { get; private set; } = [];

    public RankingTypeDojo View => _typeranking;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    protected override void OnCreate()
    {
        EventManager.StartListening(DojoStandingRequests.GetDojoRanking.Success, GetDojoRanking, this);
        EventManager.StartListening(GameEvents.GetPreviewDojo, OpenInspectCallback, this);
    }

    protected override void OnShow()
    {
        // Comes first because SelectTab reads Root, which builds the widgets that the next lines
        // switch.
        SelectTab(league: true);
        _tabs_row.SetActive(false);
        _your_puntuation.SetActive(false);
        // The view chosen before the tab was hidden is dropped, so each showing starts in the
        // league.
        if (_typeranking != RankingTypeDojo.normal)
        {
            FilledRD = false;
            _typeranking = RankingTypeDojo.normal;
        }

        // Data.gdrm can still hold a reply from an earlier showing, so it counts only while
        // PressedDojo is set.
        if (PressedDojo && Data.gdrm is not null)
        {
            GetDojoRanking();
            return;
        }

        Conecting.SetActive(true);
        ServerController.instance.GetDojoRanking();
        PressedDojo = true;
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the dojo's ranking. Refused, the tab takes its waiting wheel down, where it once turned until
    /// the tab was left; the tab pressed again asks again.
    /// </summary>
    public static Action<Request> Refused { get; } = WhenRefused(() =>
    {
        // The handler is static and knows no instance, so it looks up the live controllers. With
        // PressedDojo cleared, the next OnShow sends a new request.
        foreach (var ranking in World.Current.FindAll<RankingControllerDojo>())
        {
            ranking.PressedDojo = false;
            ranking.Conecting.SetActive(false);
        }
    });

    /// <summary>
    /// Changed on purpose: the ranking is asked for again at its next showing, where the first reply of a lobby stood for
    /// good and another player's points won meanwhile never showed.
    /// </summary>
    protected override void OnHide()
    {
        ClearList();
        (PressedDojo, FilledRD) = (false, false);
    }

    public void GetDojoRanking()
    {
        // Callers that change the view clear FilledRD first; otherwise the rows would be rebuilt
        // from the old DojoList.
        if (!FilledRD)
        {
            FillRankingData();
            FilledRD = true;
        }

        Conecting.SetActive(false);
        InitButtonDojoRanking();
        SetRankingTabs();
        CheckDojoWarning();
    }

    public void FillRankingData()
    {
        var reply = Data.gdrm ?? new();
        // Only the league view sets this, so it is reset here; left over, it would hide the top or
        // season list behind the warning.
        NotRanked = false;
        switch (_typeranking)
        {
            case RankingTypeDojo.top:
                (DojoList, _) = DojoRankingLists.Top(reply, Player.id_user);
                break;
            case RankingTypeDojo.season:
                (DojoList, _) = DojoRankingLists.Season(reply, Player.id_user);
                break;
            // NotRanked comes back true when the player is not in the top ten and his place in the
            // reply is 0.
            default:
                (DojoList, _, NotRanked) = DojoRankingLists.League(reply, Own(reply), Player.id_user);
                break;
        }
    }

    public void ClearList()
    {
        ContentButtons.Refill([]);
        ListButtons.Clear();
    }

    public void ButtonLeagueRanking()
    {
        // Does nothing in the league and top views, which both belong to this tab; TabTop switches
        // between those two.
        if (_typeranking == RankingTypeDojo.season)
        {
            SelectTab(league: true);
            FilledRD = false;
            _typeranking = RankingTypeDojo.normal;
            GetDojoRanking();
        }
    }

    public void ButtonSeasonRanking()
    {
        if (_typeranking != RankingTypeDojo.season)
        {
            FilledRD = false;
            SelectTab(league: false);
            _typeranking = RankingTypeDojo.season;
            GetDojoRanking();
        }
    }

    public void ButtonTopRanking()
    {
        if (_typeranking != RankingTypeDojo.season)
        {
            FilledRD = false;
            // One button goes both ways: normal to top, and top back to normal. The League tab
            // stays lit in both.
            _typeranking = _typeranking == RankingTypeDojo.normal ? RankingTypeDojo.top : RankingTypeDojo.normal;
            GetDojoRanking();
        }
    }

    public void GotoDojo() => CanvasLobbyController.instance.OpenDojoPreview();

    /// <summary>Rows and their titles, all at once, and the list brought to the player's row.</summary>
    public void InitButtonDojoRanking()
    {
        ClearList();
        var lastDivision = -1;
        if (_typeranking == RankingTypeDojo.season)
        {
            Add(row => row.SetTopSeason());
        }

        foreach (var entry in DojoList)
        {
            // A title goes in wherever the division changes. Divisions 5, 5, 4, band, 4 give
            // titles before the first and third entries; the band, whose DojoDivisionID is 0, gets
            // none and leaves lastDivision at 4, so the row after it is not titled again.
            if (_typeranking != RankingTypeDojo.season && entry.DojoDivisionID != lastDivision && !entry.isPromoted)
            {
                Add(row => row.SetDataTitle(entry));
                lastDivision = entry.DojoDivisionID;
            }

            Add(row =>
            {
                row.FillDojo(entry);
                if (_typeranking == RankingTypeDojo.season)
                {
                    row.SetLeagueSeason();
                }
                else
                {
                    row.SetLeagueType();
                }
            });
        }

        // The list is brought to the player's row itself, which the rows' fixed heights once stood for; without it, to the top.
        var own = ListButtons.Find(row => row.Root.Name == "OwnDojoRank");
        // The top and season views have no own row when the player is outside their lists.
        if (own is not null)
        {
            _scroll.Reveal(own.Root, glide: true);
        }
        else
        {
            _scroll.GlideTo(0);
        }
    }

    public void SetRankingTabs()
    {
        _tabs_row.SetActive(true);
        TabLeague.SetActive(true);
        // The pattern also fails on null, so the tab is hidden both without a season and with one
        // whose id is 0.
        TabSeason.SetActive(Player.current_dojo_season is { id: not 0 });
        TabTop.SetActive(false);
        _your_puntuation.SetActive(false);
        if (_typeranking == RankingTypeDojo.season)
        {
            _your_puntuation.SetActive(true);
            _your_puntuation.Text = Loc.Format("Dojo_Ranking_SeasonPoints", Loc.Number((Data.gdlm ?? new()).user_dojo_season_points));
        }
        else
        {
            TabTop.SetActive(true);
            // The caption names where the press leads, not the view now shown: the league offers
            // the top, and the top offers the player's position.
            TabTop.Caption.Key = _typeranking == RankingTypeDojo.normal ? "Dojo_Ranking_Top" : "Dojo_Ranking_MyPosition";
        }
    }

    public void CheckDojoWarning()
    {
        WarningDojo.SetActive(NotRanked);
        _scroll.SetActive(!NotRanked);
        if (NotRanked)
        {
            _tabs_row.SetActive(false);
        }
    }

    /// <summary>Another player's gear has come: the inspect screen shows it, and closing it comes back to this tab.</summary>
    public void OpenInspectCallback()
    {
        // The listener stays registered while the tab is hidden, so the event can arrive then and
        // must be ignored.
        if (!Root.ActiveInHierarchy || Data.gpeum is not { } reply)
        {
            return;
        }

        var lobby = CanvasLobbyController.instance;
        lobby.CanvasDojo?.SetActive(false);
        var preview = lobby.Canvas<PreviewScreen>();
        preview.SetActive(true);
        preview.ActivateFromDojo();
        var user = reply.user_to_preview;
        preview.InitInspectScreen(user.equipment_equipped_info, false, false, user.username, $"{user.level}", Loc.Number(user.hero_power),
            user.id_division_type, user.id_iap_vip);
    }

    protected override Widget Build()
    {
        TabLeague = Kit.Button("Dojo_Ranking_League", ButtonLeagueRanking, ButtonLook.Secondary).Small(240).Named("DojoRankingLeague");
        TabSeason = Kit.Button("Dojo_Ranking_Season", ButtonSeasonRanking, ButtonLook.Secondary).Small(240).Named("DojoRankingSeason");
        TabTop = Kit.Button("Dojo_Ranking_Top", ButtonTopRanking, ButtonLook.Secondary).Small(260).Named("DojoRankingTop");
        // List, warning and wheel share one space: CheckDojoWarning shows either the list or the
        // warning, and the wheel is switched apart from them.
        return new Column(
                12,
                _tabs_row = new Row(14, TabLeague, TabSeason, TabTop, _your_puntuation).FillWidth().Hidden(),
                new Widget(
                    _scroll = Kit.Scroll(ContentButtons).Fill().Named("DojoRankingList"),
                    WarningDojo = Kit.Panel(
                            Skins.Washi,
                            new Label(Styles.InkBody, "Dojo_Ranking_NotRanked").Wide(700),
                            Kit.Button("Dojo_Ranking_GoFight", GotoDojo).Named("DojoRankingGoFight"))
                        .Hidden(),
                    Conecting = WaitingSign.Wheel(120).Named("DojoRankingWheel").Hidden()).FillWidth().Grow())
            .Fill().Named("RankingControllerDojo");
    }

    private void Add(Action<NewButtonRankingDojo> fill)
    {
        var row = new NewButtonRankingDojo();
        ContentButtons.AddChild(row.Root);
        fill(row);
        ListButtons.Add(row);
    }

    private void SelectTab(bool league)
    {
        _ = Root;
        TabLeague.Look = league ? ButtonLook.Primary : ButtonLook.Secondary;
        TabSeason.Look = league ? ButtonLook.Secondary : ButtonLook.Primary;
    }

    /// <summary>The player's own row, made from his own figures.</summary>
    private static RankingDojo Own(GetDojoRankingModel reply)
    {
        // ID and Guild stay unset: the row is recognised by isYourPosition, and
        // NewButtonRankingDojo.ShowGuild takes its guild from the login data.
        var division = Data.GetDivisionPlayer();
        return new RankingDojo
        {
            Username = Player.username,
            Position = (int)reply.user_dojo_division_cluster_pos,
            HeroPower = AppController.instance.PlayerStats.GetHeroPower(),
            ELO = (int)(Data.gdlm ?? new()).elo,
            DojoDivisionID = division.id,
            isYourPosition = true,
            IAVIP = Player.id_iap_vip,
            Level = Player.level,
            icon_portrait = Player.id_icon_user_logo,
            base_portrait = Player.id_base_user_logo,
        };
    }
}
