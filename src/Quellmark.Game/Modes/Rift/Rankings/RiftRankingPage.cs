using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Modes;

/// <summary>
/// A ranking page of the rift's lobby: the week's points, or the season's level and run time, asked for at each showing
/// but the one back from a player's gear, which draws the stored reply again; a row opens another player's preview, and a
/// button the rewards of the places.
/// </summary>
public sealed class RiftRankingPage(bool weekly) : View
{
    private const float SecondsToRedraw = 0.25f, SecondsAfterPreview = 0.75f;
    private const float RowHeight = 190, ScrollLead = 760;
    private const int RowsBeforeScroll = 5;

    private readonly Column Content = new Column(12).FillWidth();
    private readonly Label _text_season = new(Styles.Heading);
    /// <summary>The season's frame, round the player's own portrait as it would stand.</summary>
    private readonly PortraitElement _frame_reward = new(96);
    private readonly RewardsRiftRankingController _rewards = new();
    private Widget _conecting = null!;
    private ScrollView _scroll = null!;
    private bool _listening;

    public bool GetData, Isinvoking, _from_preview;

    private static DataManager Data => DataManager.instance;

    /// <summary>
    /// The <c>OnGiveUp</c> of a ranking's list. Refused, its page takes down its waiting wheel and asks again at its next
    /// showing, where it once counted as asking for good and its wheel turned until the rift was left.
    /// </summary>
    public static Action<Request> Refused(bool weekly) => WhenRefused(() =>
    {
        foreach (var page in World.Current.FindAll<RiftRankingPage>().Where(page => page.IsWeekly == weekly))
        {
            page.Isinvoking = false;
            page._conecting.SetActive(false);
        }
    });

    private bool IsWeekly => weekly;

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(weekly ? RiftRequests.GetRiftWeeklyRanking.Success : RiftRequests.GetRiftRanking.Success, InvokeButtons);
            EventManager.StartListening(weekly ? GameEvents.GetPreviewRiftWeekly : GameEvents.GetPreviewRiftSeason, OpenInspectCallback);
        }

        if (!weekly)
        {
            _text_season.Text = "";
            _frame_reward.SetActive(false);
        }

        _conecting.SetActive(true);
        Content.Refill([]);
        if (_from_preview)
        {
            _from_preview = false;
            After(SecondsAfterPreview, InvokeButtons);
        }
        else if (GetData)
        {
            After(SecondsToRedraw, InvokeButtons);
        }
        else if (!Isinvoking)
        {
            Isinvoking = true;
            if (weekly)
            {
                ServerController.instance.GetRiftWeeklyRanking();
            }
            else
            {
                ServerController.instance.GetRiftRanking();
            }
        }
    }

    /// <summary>
    /// Changed on purpose: the page is asked for again at its next showing, but for its return from a player's gear, where
    /// the first reply of a lobby stood for good and another player's climb meanwhile never showed.
    /// </summary>
    protected override void OnHide() => GetData &= _from_preview;

    public void InvokeButtons()
    {
        _conecting.SetActive(false);
        (GetData, Isinvoking) = (true, false);
        var record = Data.grm.user_rift_ranking;
        var own = new RankingUserModel { rift_level = record.rift_level, run_time = (uint)Math.Max(0, record.run_time) };

        // The season's reply holds no points of the player's own, so that row shows none rather than its place.
        var (rows, target) = weekly
            ? RiftStandingRows.Rows(Week.top_ten_user_list, Week.above_user_list, Week.below_user_list, Data.loginModel.id_user,
                Week.user_rift_weekly_pos, own, Week.user_rift_weekly_points)
            : RiftStandingRows.Rows(Season.top_ten_user_list, Season.above_user_list, Season.below_user_list, Data.loginModel.id_user,
                Season.user_rift_pos, own, double.NaN);
        Content.Refill([.. rows.Select(Draw)]);
        if (target > RowsBeforeScroll)
        {
            _scroll.GlideTo((target * RowHeight) - ScrollLead);
        }

        if (!weekly)
        {
            _frame_reward.SetActive(true);
            if (Season.rift_ranking_rewards_list.Count > 0)
            {
                _frame_reward.SetPortrait(Season.rift_ranking_rewards_list[0].id_base_logo, Data.loginModel.id_icon_user_logo);
            }

            _text_season.Text = Season.current_rift_season.name;
        }
    }

    public void OpenRewardsScreen()
    {
        _rewards.SetActive(true);
        if (weekly)
        {
            _rewards.SetDataWeekly(Week.rift_ranking_rewards_list);
        }
        else
        {
            _rewards.SetDataSeason(Season.rift_ranking_rewards_list);
        }
    }

    public void CloseRewards() => _rewards.Close();

    public void OpenInspectCallback()
    {
        if (!Root.ActiveInHierarchy || Data.gpeum is not { } reply)
        {
            return;
        }

        var lobby = CanvasLobbyController.instance;
        var rift = lobby.Canvas<CursedRiftController>();
        (rift.FromRankingWeekly, rift.FromRankingSeason) = (weekly, !weekly);
        _from_preview = true;
        rift.SetActive(false);
        var preview = lobby.Canvas<PreviewScreen>();
        preview.SetActive(true);
        preview.ActivateFromCursedRift();
        var user = reply.user_to_preview;
        preview.InitInspectScreen(user.equipment_equipped_info, false, false, user.username, $"{user.level}", Loc.Number(user.hero_power),
            user.id_division_type, user.id_iap_vip);
    }

    private static GetRiftWeeklyRankingModel Week => Data.grwrm;

    private static GetRiftRankingModel Season => Data.grrm;

    private Widget Draw(StandingRow row)
    {
        var element = new RankingRiftElement(weekly, Inspect);
        var shown = element.Root;
        if (row.IsSeparator)
        {
            element.SetDataTopZone();
        }
        else
        {
            element.SetData(row.User, row.Position, row.Points, row.IsPlayer);
        }

        return shown;
    }

    private void Inspect(double user)
    {
        if (weekly)
        {
            Data.GetPreviewRiftWeekly = true;
        }
        else
        {
            Data.GetPreviewRiftSeason = true;
        }

        ServerController.instance.GetPreviewEquipmentUser(user, 1);
    }

    // The rewards popup stands over the page: laid as the column's last row, it was squeezed below the list.
    protected override Widget Build() => new Widget(
        new Column(
            16,
            new Row(16, _text_season, _frame_reward, new Widget().Grow(),
                Kit.Button("Rift_Ranking_Rewards", OpenRewardsScreen, ButtonLook.Secondary).Named(weekly ? "RiftWeeklyRewards" : "RiftSeasonRewards"))
                .FillWidth(),
            new Widget(
                _scroll = Kit.Scroll(Content).Fill(),
                _conecting = new SpinnerController().Root.Hidden()).FillWidth().Grow())
            .Fill(),
        _rewards.Root.Hidden())
        .Fill();
}
