using System.Globalization;

namespace Quellmark.Game.Modes;

/// <summary>
/// The dojo's result over the mat: victory or defeat, the player's points and their change, the streak, the rewards one
/// by one, the next rival with retry or next, energy to buy, and a promotion with its rewards.
/// </summary>
public sealed partial class RewardScreenDojo : View, IDojoResult
{
    private const float BannerAfter = 0.5f, PointsAfter = 1.5f, StreakAfter = 1.5f, RewardsAfter = 2, FooterAfter = 2.5f;
    private const float RewardStep = 0.075f, ConfirmLock = 1, EnergyLock = 0.5f;

    /// <summary>A change of points: "+18" won, "-12" lost, "0" neither.</summary>
    private const string SignedFigure = "+0;-0;0";

    private readonly List<DojoRewards> _list_rewards = [];
    private bool HasPromoted, HasRewardPromoted, Onceconfirm, _retry_rival, _next_rival, cdenergybutton;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    public IReadOnlyList<DojoRewards> Rewards => _list_rewards;

    public RewardScreenDojo() => _store = new MagatamaStoreDungeon(OpenPopUpenergy, () => Player.buy_pvp_energy_price, "MagatamaDojo");

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.BuyEnergyDojoWS, CallbackBuyenergy, this);
        ShowWallet();
    }

    /// <summary>
    /// Stands the result, hidden, with the parts that its reveal will show, so that a window paints their bitmaps and warms
    /// their draws in the moment between the fight's end and the result; showing the result stands it again.
    /// </summary>
    public void StandAhead(bool victory)
    {
        _ = Root;
        foreach (var part in new[] { _normal_reward_go, _victory_points_go, _normal_reward_footer_go, _rivals_go, victory ? _victory_go : _defeat_go })
        {
            part.SetActive(true);
        }

        (victory ? _rivals_victory_buttons : _rivals_defeat_buttons).SetActive(true);
        World.Current.Foresee(Root);
        World.Current.Warm(Root);
    }

    public void SetRewardScreenDojo(bool Victory, GetDojoListModel _getdojotemp)
    {
        SetActive(true);
        ShowWallet();
        _list_rewards.Clear();
        if (Data.FinishDojoNPC)
        {
            SetMaster(Victory);
        }
        else
        {
            SetNormal(Victory, _getdojotemp);
        }
    }

    private void SetNormal(bool victory, GetDojoListModel list)
    {
        CheckRival(victory);
        HideAll();
        After(PointsAfter, () => _victory_points_go.SetActive(true));
        After(RewardsAfter, () => Run(InitButtons(_content, _list_rewards)));
        After(FooterAfter, () => _normal_reward_footer_go.SetActive(true));
        var finish = Data.fdfm ?? new();
        _list_rewards.AddRange(DojoResultRules.Normal(victory, list, finish, Data.GetDivisionPlayer()));
        _victory_points.Text = Loc.Number(list.elo);
        if (!victory)
        {
            After(BannerAfter, () => _defeat_go.SetActive(true));
            _added_defeat.SetActive(finish.elo_obtained < 0);
            _added_defeat_text.Text = Loc.Number(finish.elo_obtained);
            return;
        }

        After(BannerAfter, () => _victory_go.SetActive(true));
        var streak = list.win_streak_without_losses_count;
        var streakPays = !finish.is_revenge && streak >= DojoResultRules.StreakPays;
        if (!finish.is_revenge && streak >= DojoResultRules.StreakShown)
        {
            _win_streak_title.Text = $"{streak} {Loc.Text("Dojo_VictoryScreen_WinStreak")}";
            After(StreakAfter, () => _win_streak_go.SetActive(true));
        }

        _added_victory.SetActive(true);
        // The rule writes the points won as a bare number; they carry their sign, as the streak's bonus beside them does,
        // where "1,480 18" read as two unrelated figures. The rule writes the whole change beside the streak's extra, which
        // the server counts within that change: the win's own points stand beside the extra, so the two add up to the change,
        // where "+25 + 5" told of 30 points won for 25.
        var extra = streakPays ? DojoResultRules.GetBonusStreak(list, streak).extra_elo : 0;
        _added_victory_text.Text = (finish.elo_obtained - extra).ToString(SignedFigure, CultureInfo.InvariantCulture);
        _added_streak_text.Text = streakPays ? $"+{extra}" : "";
        _streak_decorations.SetActive(streakPays);
        HasPromoted = finish.has_promoted;
    }

    private void SetMaster(bool victory)
    {
        foreach (var part in new[] { _rivals_go, _no_rivals_buttons, _rivals_defeat_buttons, _rivals_victory_buttons })
        {
            part.SetActive(false);
        }

        HideAll();
        After(PointsAfter, () => _victory_points_go.SetActive(true));
        After(RewardsAfter, () => Run(InitButtons(_content, _list_rewards)));
        After(FooterAfter, () =>
        {
            _normal_reward_footer_go.SetActive(true);
            _no_rivals_buttons.SetActive(true);
        });
        _list_rewards.AddRange(DojoResultRules.Master(victory, Data.GetDificultyNPCDojo(Data.DifficultyNPC)));
        _victory_points.Text = "-";
        After(BannerAfter, () => (victory ? _victory_go : _defeat_go).SetActive(true));
    }

    private void HideAll()
    {
        foreach (var part in new[] { _victory_go, _defeat_go, _promoted_demoted_go, _promoted_reward_go, _win_streak_go, _victory_points_go, _added_victory, _added_defeat, _normal_reward_footer_go })
        {
            part.SetActive(false);
        }

        _normal_reward_go.SetActive(true);
        _content.Refill([]);
    }

    /// <summary>The next rival to fight: after a revenge, or with the set beaten, only the way out.</summary>
    private void CheckRival(bool victory)
    {
        var left = Data.AllDefeatedDojo();
        foreach (var part in new[] { _rivals_go, _no_rivals_buttons, _rivals_defeat_buttons, _rivals_victory_buttons, _arrows_change_rival, _arrow_next })
        {
            part.SetActive(false);
        }

        if (Data._dojo_fight_from_vengeance)
        {
            Data._dojo_fight_from_vengeance = false;
            _no_rivals_buttons.SetActive(true);
        }
        else if (left > 0)
        {
            _rivals_go.SetActive(true);
            (victory ? _rivals_victory_buttons : _rivals_defeat_buttons).SetActive(true);
            Data.ChangeRivalDojo(1);
            _rival.SetDataNextRival(Data.GetActualPlayerDojo());
            _arrows_change_rival.SetActive(left >= 2);
            _arrow_next.SetActive(left >= 2);
        }
        else
        {
            _no_rivals_buttons.SetActive(true);
        }
    }

    public void ChangeNextRival(int id)
    {
        Data.ChangeRivalDojo(id);
        _rival.SetDataNextRival(Data.GetActualPlayerDojo());
    }

    private IEnumerator<Wait> InitButtons(Widget container, List<DojoRewards> rewards)
    {
        var compact = rewards.Count > FinishDojoElement.FullSizeRewards;
        foreach (var reward in rewards.ToList())
        {
            container.AddChild(new FinishDojoElement(reward, compact).Root);
            yield return Wait.Seconds(RewardStep);
        }
    }

    public void ConfirmButton()
    {
        if (Onceconfirm)
        {
            return;
        }

        Onceconfirm = true;
        After(ConfirmLock, () => Onceconfirm = false);
        if (HasPromoted)
        {
            CDPromotedScreen();
        }
        else if (HasRewardPromoted)
        {
            OpenRewardPromoted();
        }
        else if (_retry_rival)
        {
            Data.RetryDojo();
        }
        else if (_next_rival)
        {
            Data.NextRivalDojo();
        }
        else
        {
            CombatGameController.instance.ContinueFail();
        }
    }

    public void Retry() => Choose(ref _retry_rival);

    public void NextRival() => Choose(ref _next_rival);

    private void Choose(ref bool choice)
    {
        if (Player.pvp_energy == 0)
        {
            OpenPopUpenergy();
            return;
        }

        choice = true;
        ConfirmButton();
    }

    /// <summary>
    /// Energy that the purse cannot pay says so and offers the magatamas that cover it, here over the fight, where the
    /// lobby's warning and shop are not at hand; once they are bought, the energy is offered again at its price.
    /// </summary>
    public void BuyEnergyButton()
    {
        if (cdenergybutton)
        {
            return;
        }

        if (Player.magatamas < Player.buy_pvp_energy_price)
        {
            ClosePopupBuyEnergy();
            _store.SetActive(true);
            return;
        }

        cdenergybutton = true;
        After(EnergyLock, () => cdenergybutton = false);
        ServerController.instance.GetDojoList(0, 0, 0, 1);
    }

    private void CallbackBuyenergy()
    {
        ShowWallet();
        ClosePopupBuyEnergy();
    }

    public void OpenPopUpenergy()
    {
        ShowWallet();
        _price_energy.Costing(Player.buy_pvp_energy_price, Player.magatamas >= Player.buy_pvp_energy_price);
        _buy_energy_dojo_pop.SetActive(true);
    }

    public void ClosePopupBuyEnergy() => _buy_energy_dojo_pop.SetActive(false);

    private void ShowWallet()
    {
        _ = Root;
        _energy_dojo.Text = $"{Player.pvp_energy}/{NewDojoPVPScreen.DailyFights}";
        _actual_magatamas.Text = Loc.Number(Player.magatamas);
    }

    private void CDPromotedScreen()
    {
        var division = Data.GetDivisionPlayer();
        _title_league.Text = _next_league.Text = division.name;
        _actual_league.Text = Data.GetLastDivisionPlayer().name;
        _league_image.Source = division.id_dojo_division_cluster == 0 ? "" : Database.instance._SOC._icons.GetDojoLeague($"{division.id_dojo_division_cluster}");
        _list_rewards.Clear();
        _list_rewards.AddRange(DojoResultRules.Promotion(Data.fdfm ?? new()));
        HasPromoted = false;
        HasRewardPromoted = _list_rewards.Count > 0;
        _normal_reward_go.SetActive(false);
        _normal_reward_footer_go.SetActive(false);
        _promoted_demoted_go.SetActive(true);
    }

    private void OpenRewardPromoted()
    {
        _promoted_demoted_go.SetActive(false);
        _promoted_reward_go.SetActive(true);
        _content_reward_promoted.Refill([]);
        Run(InitButtons(_content_reward_promoted, _list_rewards));
        HasRewardPromoted = false;
    }
}
