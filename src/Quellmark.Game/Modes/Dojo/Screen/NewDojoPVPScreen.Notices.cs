namespace Quellmark.Game.Modes;

// What the dojo tells after each list: the week's reward to claim, new attacks in the battle log, a timed offer, the season's end.
partial class NewDojoPVPScreen
{
    private const float ClaimLockSeconds = 0.5f;
    private const string SeasonEndShownKey = "CheckSeasonDojo";

    private bool OnceClaimdojo;

    /// <summary>The device setting that holds the newest battle-log entry already announced to this player.</summary>
    public static string BattleLogKey(double id_user) => $"{id_user:0}LastDojoBattleLog";

    /// <summary>
    /// The player's state names an attack on his build newer than the battle log last told of, so the list at hand was
    /// fetched before it: an opening of the dojo fetches it again, so that the log holds the attack that the lobby tells
    /// of, and reading it ends the lobby's word of it.
    /// </summary>
    private static bool LogIsBehind => Player.last_player_dojo_attacker.id > Prefs.GetFloat(BattleLogKey(Player.id_user));

    /// <summary>
    /// The sign-in's word on the week's reward speaks for the dojo week that it was made in. Once that week has turned, with
    /// the daybreak's popup closed and no sign-in since, a reward that it owed has lapsed and the server turns its claim
    /// down: the claim waits for the next sign-in, which says what the new week owes.
    /// </summary>
    private static bool IsSignInOfThisWeek =>
        GameCalendar.RaidWeekStart(Data.ServerNowAcrossPauses) == GameCalendar.RaidWeekStart(Data.SignedInAt);

    public void CheckPopUpWarning()
    {
        if (Player.has_reclaimed_weekly_dojo_reward || OnceClaimdojo || !IsSignInOfThisWeek)
        {
            return;
        }

        ServerController.instance.ReclaimWeeklyDojoReward();
        OnceClaimdojo = true;
        Lobby.SetCanPressBack(true);
        After(ClaimLockSeconds, () => OnceClaimdojo = false);
    }

    /// <summary>
    /// The claim's answer opens the week's popup, unless the older dojo screen stood over this one as it came: that screen
    /// showed the week's reward itself, and the popup left waiting here showed it a second time, paid once.
    /// </summary>
    public void ListenerReclaimWeekly()
    {
        if (Lobby.ScreenIfMade<DojoPVPScreen>() is { IsShown: true })
        {
            Lobby.SetCanPressBack(false);
            return;
        }

        _pop_up_weekly.SetActive(true);
        CheckReward();
    }

    public void CheckReward()
    {
        var season = Data.HaveSeasonDojo();
        var claim = Data.rwdrm ?? new();
        _button_claim_weekly.Root.SetActive(season);
        _button_claim_weekly_minor.Root.SetActive(season && claim.RewardMinor > 0);
        _button_claim_weekly2.Root.SetActive(season);
        _button_claim_noseason.Root.SetActive(!season);
        _button_claim_weekly_minor.SetReward(new ElementRewardVIP { MinorPVPCoin = claim.RewardMinor });
        _button_claim_weekly.SetReward(claim.RewardMajor > 0 ? new ElementRewardVIP { MajorPVPCoin = claim.RewardMajor } : new ElementRewardVIP());
        var magatamas = claim.RewardMagatamas > 0 ? new ElementRewardVIP { Magatamas = claim.RewardMagatamas } : new ElementRewardVIP();
        _button_claim_weekly2.SetReward(magatamas);
        _button_claim_noseason.SetReward(magatamas);
    }

    public void ClaimWeeklyReward()
    {
        var claim = Data.rwdrm ?? new();
        var rewards = new List<ElementRewardVIP>();
        if (Data.HaveSeasonDojo())
        {
            // The week pays silver beside its gold, which the claim listed only as the gold.
            if (claim.RewardMinor > 0)
            {
                rewards.Add(new ElementRewardVIP { MinorPVPCoin = claim.RewardMinor });
            }

            rewards.Add(claim.RewardMajor > 0 ? new ElementRewardVIP { MajorPVPCoin = claim.RewardMajor } : new ElementRewardVIP());
        }

        rewards.Add(claim.RewardMagatamas > 0 ? new ElementRewardVIP { Magatamas = claim.RewardMagatamas } : new ElementRewardVIP());
        Permanent.SetRewardReclaimElement(rewards);
        _pop_up_weekly.SetActive(false);
        Lobby.SetCanPressBack(false);
    }

    public void CheckActiveNotification()
    {
        _notification_battle_log.SetActive(false);
        var key = BattleLogKey(Player.id_user);
        var last = GetLastIDBattleLog();
        var shows = Prefs.HasKey(key) ? Prefs.GetFloat(key) < last : List.dojo_fight_log_defender.Count > 0;
        if (shows)
        {
            _notification_battle_log.SetActive(true);
            Prefs.SetFloat(key, last);
        }
    }

    public float GetLastIDBattleLog() => List.dojo_fight_log_defender.Count == 0 ? 0 : (float)List.dojo_fight_log_defender.Max(entry => entry.id);

    public void CheckFinishSeason()
    {
        if (Player.is_dojo_season_ended_recently && !Prefs.HasKey(SeasonEndShownKey))
        {
            Prefs.SetInt(SeasonEndShownKey, 1);
            _finish_season_pop_up.SetActive(true);
            Player.is_dojo_season_ended_recently = false;
        }
    }

    /// <summary>The dojo shows no shortcut to a timed offer.</summary>
    public void CheckButtonTemporalOfferIAP() => _temporal_offer_iap_button.SetActive(false);

    /// <summary>Now and then a list singles out a timed offer, but not one fetched by the refresh button or just after a season.</summary>
    public void CheckTemporalIAPOffers()
    {
        if (Player.is_dojo_season_ended_recently)
        {
            return;
        }

        if (FromRefresh)
        {
            FromRefresh = false;
            return;
        }

        TimedOfferChance.Dojo.Try(this, TimedOfferDelay);
    }

    private const float TimedOfferDelay = 0.35f;
}

// The notices' popups.
partial class NewDojoPVPScreen
{
    private readonly ButtonRewardVIP _button_claim_weekly = new(), _button_claim_weekly2 = new(), _button_claim_noseason = new(), _button_claim_weekly_minor = new();
    private Widget _pop_up_weekly = null!, _finish_season_pop_up = null!;

    private Widget WeeklyPopup() => _pop_up_weekly = Kit.Popup(
            "Dojo_Weekly_Title", null,
            new Label(Styles.InkBody, "Dojo_Weekly_Text").Wide(720),
            new Row(24, _button_claim_weekly_minor, _button_claim_weekly, _button_claim_weekly2, _button_claim_noseason),
            Kit.Button("Dojo_Weekly_Claim", ClaimWeeklyReward).Named("DojoClaimWeekly"))
        .OnLayer(Layers.Popups).Named("DojoWeeklyPopup").Hidden();

    private Widget FinishSeasonPopup() => _finish_season_pop_up = Kit.Popup(
            "Dojo_SeasonEnd_Title", CloseFinishSeason,
            new Label(Styles.InkBody, "Dojo_SeasonEnd_Text").Wide(720),
            new Picture("flags/winner").Size(260),
            Kit.Button("Dojo_SeasonEnd_Hall", GotoHallOfFame).Named("DojoSeasonEndHall"))
        .OnLayer(Layers.Popups).Named("DojoSeasonEndPopup").Hidden();

    /// <summary>The dojo's lesson starts with the first list of a player who has it due.</summary>
    private static void StartDojoTutorial()
    {
        OnboardingController.instance.OBState = OnBoardingState.DojoTutorial;
        OnboardingController.instance.PHC.Start(OnBoardingState.DojoTutorial);
    }
}
