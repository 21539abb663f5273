using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Social;

/// <summary>
/// A season ranking of demon bosses: the hunters' season points, or with <c>slayer</c> the demon slayers' points. The top
/// ten, the player's neighbours and the player, from one reply that later showings draw again. The slayers' ranking has a
/// button that tells what their league is, when its screen gives it <c>explain</c>.
/// </summary>
public sealed class RankingDemonBoss(bool slayer, Action? explain = null) : View
{
    private const float SecondsToRedraw = 0.25f, SecondsAfterPreview = 0.75f;

    private readonly Column _content = new Column(12).FillWidth();
    private readonly Label _text_header = new(Styles.Heading);
    private Widget _conecting = null!, _warning = null!;
    private ScrollView _scroll = null!;
    private bool _listening, Isinvoking;

    /// <summary>Whether this is the slayers' ranking rather than the hunters'.</summary>
    private bool IsSlayers => slayer;

    /// <summary>A reply has been drawn; later showings only draw it again.</summary>
    public bool GetData { get; set; }

    /// <summary>The ranking shows again after a player's inspection, and draws what it holds.</summary>
    public bool FromPreviewDemonBoss { get; set; }

    private static DataManager Data => DataManager.instance;

    /// <summary>
    /// The <c>OnGiveUp</c> of a ranking's reading, the slayers' or the hunters'. Refused, the tab takes its waiting wheel
    /// down and asks again at its next showing, where the wheel turned until the screen was left and the tab never asked again.
    /// </summary>
    public static Action<Request> Refused(bool slayers) => WhenRefused(() =>
    {
        foreach (var ranking in World.Current.FindAll<RankingDemonBoss>().Where(ranking => ranking.IsSlayers == slayers))
        {
            ranking.Isinvoking = false;
            ranking._conecting.SetActive(false);
        }
    });

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(slayer ? DemonBossStandingRequests.GetDemonBossDemonSlayerRanking.Success : DemonBossStandingRequests.GetDemonBossRanking.Success, InvokeButtons);
            EventManager.StartListening(slayer ? GameEvents.GetPreviewDemonSlayer : GameEvents.GetPreviewDemonBoss, OpenInspectCallback);
        }

        var login = Data.loginModel;
        _text_header.Text = $"{login.current_demon_boss_store_season.name}    {login.current_demon_boss_season.name}";
        _conecting.SetActive(true);
        _content.Refill([]);
        _warning.SetActive(false);
        Cancel(InvokeButtons);
        if (FromPreviewDemonBoss)
        {
            // The screen shows again with this tab up and then selects it: the reply held is still this visit's, so the
            // second showing draws it too, and asks nothing.
            (FromPreviewDemonBoss, GetData) = (false, true);
            After(SecondsAfterPreview, InvokeButtons);
        }
        else if (GetData)
        {
            After(SecondsToRedraw, InvokeButtons);
        }
        else if (!Isinvoking)
        {
            Isinvoking = true;
            if (slayer)
            {
                ServerController.instance.GetDemonBossDemonSlayerRanking();
            }
            else
            {
                ServerController.instance.GetDemonBossRanking();
            }
        }
    }

    public void InvokeButtons()
    {
        _conecting.SetActive(false);
        (GetData, Isinvoking) = (true, false);
        var player = Data.loginModel.id_user;
        var (rows, scroll) = slayer
            ? SeasonStanding.Rows(Slayers.top_ten_user_list, Slayers.above_user_list, Slayers.below_user_list, player,
                Slayers.user_demon_boss_demon_slayer_pos, Slayers.demon_boss_demon_slayer_points, user => (user.pos, user.points))
            : SeasonStanding.Rows(Hunters.top_ten_user_list, Hunters.above_user_list, Hunters.below_user_list, player,
                Hunters.user_demon_boss_season_pos, Hunters.demon_boss_season_points, user => (user.dojo_ranking_pos, user.dojo_season_points));
        _content.Refill([.. rows.Select(Draw)]);
        if (SeasonStanding.ScrollTo(scroll) is { } offset)
        {
            _scroll.GlideTo(offset);
        }

        _warning.SetActive(rows.Count == 0);
    }

    public void OpenInspectCallback()
    {
        if (!Root.ActiveInHierarchy || Data.gpeum is not { } reply)
        {
            return;
        }

        var screen = CanvasLobbyController.instance.Canvas<NewDemonBossScreen>();
        screen.FromRankingPreview = true;
        screen.FromRankingDemonSlayerPreview = slayer;
        FromPreviewDemonBoss = true;
        screen.SetActive(false);
        var preview = CanvasLobbyController.instance.Canvas<PreviewScreen>();
        preview.SetActive(true);
        preview.ActivateFromDemonBossRanking();
        var user = reply.user_to_preview;
        preview.InitInspectScreen(user.equipment_equipped_info, false, false, user.username, $"{user.level}", Loc.Number(user.hero_power),
            user.id_division_type, user.id_iap_vip);
    }

    private static GetDemonBossRankingModel Hunters => Data.gdbrm;

    private static GetDemonBossDemonSlayerRankingModel Slayers => Data.demonSlayerRankingModel;

    private Widget Draw(StandingRow row)
    {
        var element = new RankingSeasonDemonBossElement(Inspect);
        var shown = element.Root;
        if (row.IsSeparator)
        {
            element.SetDataTopZone();
        }
        else if (slayer)
        {
            element.SetDataDemonSlayer(row.User, row.Position, row.Points, row.IsPlayer, Slayers.user_demon_boss_slayer_ranking_info);
        }
        else
        {
            element.SetData(row.User, row.Position, row.Points, row.IsPlayer);
        }

        return shown;
    }

    private void Inspect(double user)
    {
        if (slayer)
        {
            Data.GetPreviewdemonslayer = true;
        }
        else
        {
            Data.GetPreviewdemonboss = true;
        }

        ServerController.instance.GetPreviewEquipmentUser(user, 1);
    }

    protected override Widget Build() => new Column(
        16,
        _text_header.FillWidth(),
        new Widget(
            _scroll = Kit.Scroll(_content).Fill(),
            _warning = Kit.Panel(Skins.Washi, new Label(Styles.InkBody, slayer ? "DemonBoss_Slayers_Empty" : "DemonBoss_Ranking_Empty"))
                .Margins(left: 60, right: 60).Hidden(),
            _conecting = new SpinnerController().Root.Hidden()).FillWidth().Grow(),
        slayer
            ? new Row(
                16,
                [
                    Kit.IconButton("kit/scroll", OpenRewardsDemonSlayer, size: 104).Named("SlayerRewards"),
                    Kit.Button("DemonBoss_Ranking_Points", OpenPointsCalculation, ButtonLook.Secondary).Named("SlayerPointsRules").Grow(),
                    .. explain is null ? Array.Empty<Widget>() : [Kit.IconButton("kit/info", explain, size: 104).Named("SlayerInfo")],
                ]).FillWidth()
            : new Row(16, Kit.IconButton("kit/scroll", OpenSeasonRewards, size: 104).Named("RankingRewards")).FillWidth())
        .Fill();

    /// <summary>The season's rewards, on their season tab.</summary>
    public void OpenSeasonRewards() => PermanentCanvasController.instance.Dialog<DemonBossRewardsSeasonController>().OpenType(0);

    /// <summary>The season's rewards for demon slayers.</summary>
    public void OpenRewardsDemonSlayer() => PermanentCanvasController.instance.Dialog<DemonBossRewardsSeasonController>().OpenType(2);

    /// <summary>What each feat is worth to a demon slayer.</summary>
    public void OpenPointsCalculation() =>
        PopUpController.instance.Inform(Loc.Text("DemonBoss_Ranking_Points_Text"));
}
