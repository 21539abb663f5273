/*
 * Switches between the list of bosses, the two rankings and the hall of fame, and reloads the list
 * on request or when the season ends. PressFooter shows one view at a time, and actualselected
 * remembers its tab. Refreshing and the season's end empty the rows first; InitScreen, reached
 * through the listeners, draws them again. StepSeasonCountdown runs from OnFrame and paces itself
 * with flags that delayed calls clear.
 */
namespace Quellmark.Game.Modes;

// The tabs, the refresh button, the season's clock and condition, and the small popups of the main view.
partial class NewDemonBossScreen
{
    /// <summary>
    /// These are the ids given to PressFooter and _tabs. OnShow passes 0, 1 and 2 as plain numbers,
    /// so renumbering must change it too.
    /// </summary>
    private const int Bosses = 0, Ranking = 1, SlayerRanking = 2, HallOfFame = 3;
    private const float SelectedScale = 1.3f, TabSeconds = 0.25f, UnselectedSeconds = 0.05f;

    /// <summary>
    /// Ignored while the bosses are being read or when the tab is already selected. OnShow
    /// therefore sets actualselected to -1 and presses tab 0 before it raises GettingData;
    /// otherwise the first press would do nothing.
    /// </summary>
    public void PressFooter(int id)
    {
        if (GettingData || id == actualselected)
        {
            return;
        }

        foreach (var tab in new[] { _main_go, _start_go, _ranking_go, _demon_slayer_ranking_go, _hall_of_fame_go })
        {
            tab.SetActive(false);
        }

        // A tab hides the start view, which is then no longer open: its inside countdown would otherwise ask for its boss
        // again and stand the view over the tab.
        isinstart = false;

        _tabs.Select(id);
        actualselected = id;
        // The slayers' ranking has no marker of its own here and keeps the current one. An unknown
        // id does too, and shows no view.
        var (view, marker) = id switch
        {
            Bosses => (_main_go, TypeScreenActual.DemonBoss_Main),
            Ranking => (_ranking_go, TypeScreenActual.Demon_Boss_Ranking),
            SlayerRanking => (_demon_slayer_ranking_go, CanvasLobbyController.instance._Screen_Actual),
            HallOfFame => (_hall_of_fame_go, TypeScreenActual.DemonBoss_Hall_of_Fame),
            _ => ((Widget?)null, CanvasLobbyController.instance._Screen_Actual),
        };
        view?.SetActive(true);
        CanvasLobbyController.instance.SetActualScreen(marker);
    }

    /// <summary>Within 20 s of a real reload, the list is only drawn again from what the screen holds.</summary>
    public void RefreshFunction()
    {
        if (Cantspam)
        {
            return;
        }

        // Two timers overlap. After a real reload at 0 s, a press at 1 s is ignored, one at 3 s
        // redraws the held lists half a second later, and one at 21 s asks the server again.
        Cantspam = true;
        After(SecondsOfSpam, () => Cantspam = false);
        DestroyRows();
        _connecting_go.SetActive(true);
        if (Refresh_Bool)
        {
            After(SecondsOfFakeRefresh, InitScreenListener);
            return;
        }

        Refresh_Bool = true;
        After(SecondsOfRealRefresh, () => Refresh_Bool = false);
        ServerController.instance.GetDemonBoss(0);
    }

    public void OpenDiscover()
    {
        if (!GettingData)
        {
            PermanentCanvasController.instance.Open<PopUpDiscoverDemonBoss>();
        }
    }

    public void OpenReset()
    {
        if (!GettingData)
        {
            PermanentCanvasController.instance.Open<PopUpResetDemonBoss>();
        }
    }

    public void OpenLock() => PermanentCanvasController.instance.Open<ConfirmLockLevelDB>().SetData(Lists.is_demon_boss_level_up_locked);

    public void OpenSeasonRewards()
    {
        if (!GettingData)
        {
            PermanentCanvasController.instance.Dialog<DemonBossRewardsSeasonController>().OpenType(0);
        }
    }

    public void OpenDemonBossInformation() =>
        PopUpController.instance.Inform(Loc.Text("DemonBoss_Information_General"));

    public void OpenDemonBossInformationDemonSlayer() =>
        PopUpController.instance.Inform(Loc.Text("Demon_Slayer_Info_General"));

    public void OpenMarketAcces() => FooterController.instance.PressAction(0, 4);

    /// <summary>Nothing is done with this; no tutorial needs it.</summary>
    public void ActivateTutorial()
    {
    }

    private void ListenerDiscover()
    {
        if (Onboarding.OBState == OnBoardingState.DiscoverDemonBoss)
        {
            Onboarding.PHC.CheckDiscoverDemonBoss();
        }

        PermanentCanvasController.instance.Hide<PopUpDiscoverDemonBoss>();
        InitScreen();
    }

    private void ResetListener()
    {
        CanvasLobbyController.instance.FillLobbyText();
        if (!GettingData)
        {
            PermanentCanvasController.instance.Hide<PopUpResetDemonBoss>();
            InitScreen();
        }
    }

    /// <summary>
    /// Runs on the server's success, so the icon follows the stored flag and not the player's
    /// press.
    /// </summary>
    private void ListenerLock()
    {
        PermanentCanvasController.instance.Hide<ConfirmLockLevelDB>();
        _lock_icon.Source = Lists.is_demon_boss_level_up_locked ? "kit/lock" : "kit/unlock";
    }

    /// <summary>Writes the time left in the season twice a second; its end reloads the list once.</summary>
    private void StepSeasonCountdown()
    {
        // OnFrame calls this every frame; the flag lets one pass through per half second.
        if (timeronce)
        {
            return;
        }

        var season = Player.current_demon_boss_season;
        if (season.id == 0)
        {
            _time_season.Text = "";
        }
        else
        {
            var left = TimeTexts.Until(season.end_timestamp);
            _time_season.Text = TimeTexts.BossSeason(left);
            // Once the season is over the time left stays at or below zero, so without
            // _reset_from_season each pass would ask for the list again.
            if (left <= TimeSpan.Zero && !_reset_from_season)
            {
                _reset_from_season = true;
                DestroyRows();
                ServerController.instance.GetDemonBoss(0);
                // Keeps RestartScreenFromTimer from sending a second request for an escaped boss
                // until InitScreen or a refusal clears it.
                RestartTimerFromElement = true;
            }
        }

        timeronce = true;
        After(SecondsBetweenSeasonTexts, () => timeronce = false);
    }

    /// <summary>The full counter that the season favours, when it names one.</summary>
    private void SetFCCondition()
    {
        var season = Player.current_demon_boss_season;
        // An id of 0 means none, so a season with id 3 and type 0 hides the condition.
        var shown = season.id != 0 && season.id_fullcounter_type != 0;
        FCCondition_GO.SetActive(shown);
        if (shown)
        {
            FCCondition.Text = Data.GetNameFCByID(season.id_fullcounter_type);
            FCCondition.Color = Data.GetColorByIDFC(season.id_fullcounter_type);
        }
    }

    /// <summary>
    /// Called on show and again by InitScreen, so the title and backdrop follow newly arrived data.
    /// </summary>
    private void CheckAssetsDemonSlayer()
    {
        var slayer = Data.GetIsInDemonSlayer();
        _title_demon_slayer.SetActive(slayer);
        _backdrop.Source = slayer ? "demon-boss/backdrop-slayer" : "demon-boss/backdrop";
    }
}
