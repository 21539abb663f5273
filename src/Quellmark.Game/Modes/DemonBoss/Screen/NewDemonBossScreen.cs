using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Modes;

/// <summary>
/// The lobby screen of demon bosses: the player's own and those shared with them, a boss's start view, the claim of a
/// beaten boss, and the season's rankings and hall of fame as tabs.
/// </summary>
public sealed partial class NewDemonBossScreen : View
{
    private const float SecondsOfFakeRefresh = 0.5f, SecondsOfRealRefresh = 20, SecondsOfSpam = 2.5f, SecondsBetweenSeasonTexts = 0.5f;

    public uint _demon_id { get; private set; }

    public DemonBossProgressModel _demon_data { get; private set; } = new();

    public bool GettingData { get; private set; }

    public bool FromRankingPreview { get; set; }

    public bool FromRankingDemonSlayerPreview { get; set; }

    public int actualselected { get; private set; } = -1;

    public bool FromReset { get; private set; }

    private bool RestartTimerFromElement, Refresh_Bool, Cantspam, _reset_from_season, timeronce, checkoffer;
    private readonly List<DemonBossElement> ListButtons = [];

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static GetDemonBossModel Lists => Data.gdbm ??= new();

    private static OnboardingController Onboarding => OnboardingController.instance;

    /// <summary>While the discover tutorial points at the new boss, every boss counts as running.</summary>
    private static bool TutorialAtBossRow => Onboarding.OBState == OnBoardingState.DiscoverDemonBoss
        && Onboarding.PHC.Step is Point { CaptionKey: DemonBossTutorials.BossRowPointer };

    /// <summary>
    /// Has a window paint the screen ahead while it is hidden, with the notice that no boss is listed showing: the frame of
    /// the answer that left the list empty waited for the notice's washi.
    /// </summary>
    public void ForeseeAhead()
    {
        _warning_no_demon.SetActive(true);
        World.Current.Foresee(Root);
        _warning_no_demon.SetActive(false);
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the bosses' reading. Refused, the list takes its wheel down and may be asked again, where the
    /// wheel turned until the screen was left and the screen, still counting itself as asking, never asked again. A reload
    /// refused draws again the bosses that the list held, the server's last word on them: the reload had taken its rows
    /// away, and the list stood blank, with neither the boss hunted nor the notice that none is. A first reading refused
    /// has nothing held to draw, and says nothing of bosses it never heard of.
    /// </summary>
    public static Action<Request> Refused { get; } = WhenRefused(() =>
    {
        foreach (var screen in World.Current.FindAll<NewDemonBossScreen>())
        {
            (screen.GettingData, screen.RestartTimerFromElement) = (false, false);
            screen._connecting_go.SetActive(false);
            if (Data.gdbm is not null && screen.Root.ActiveInHierarchy)
            {
                screen.InitButtonsDemonBoss();
            }
        }
    });

    /// <summary>Rebuilds the list from the stored lists, as the claim popup's close asks.</summary>
    public void ResetScreen() => InitScreen();

    public void ShowAvailable(bool isgreater, bool isgod)
    {
        foreach (var row in ListButtons.Where(row => row.Isgreater() == isgreater && row.IsGod() == isgod))
        {
            row.SetActive(true);
        }
    }

    public void HiddenElements(bool isgreater, bool isgod)
    {
        foreach (var row in ListButtons.Where(row => row.Isgreater() == isgreater && row.IsGod() == isgod))
        {
            row.HideIfFolded();
        }
    }

    /// <summary>A row's boss has escaped: reload once, until the data arrives.</summary>
    public void RestartScreenFromTimer()
    {
        if (!RestartTimerFromElement)
        {
            DestroyRows();
            ServerController.instance.GetDemonBoss(0);
            RestartTimerFromElement = true;
        }
    }

    public void ClaimReward(uint idgeneral, DemonBossProgressModel demon)
    {
        (_demon_id, _demon_data) = (idgeneral, demon);
        ServerController.instance.ClaimDemonBossReward(idgeneral, demon.id_user_demon_boss);
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.GetDemonBossWS, InitScreenListener);
        EventManager.StartListening(DemonBossRequests.StartDemonBoss.Success, StartFightListener);
        EventManager.StartListening(DemonBossRequests.ClaimDemonBossReward.Success, ClaimRewardListener);
        EventManager.StartListening(DemonBossRequests.InviteDemonBoss.Success, ListenerShare);
        EventManager.StartListening(DemonBossRequests.InvokeDemonBoss.Success, ListenerDiscover);
        EventManager.StartListening(DemonBossRequests.ResetDemonBoss.Success, ResetListener);
        EventManager.StartListening(DemonBossRequests.SetIsDemonBossLevelUpLocked.Success, ListenerLock);
        ListenToTheLine();
    }

    protected override void OnShow()
    {
        _button_lock_db.SetActive(false);
        ForgetTheLine();
        CheckAssetsDemonSlayer();
        FCCondition_GO.SetActive(false);
        DestroyRows();
        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.DemonBoss_Main);
        if (PermanentCanvasController.instance.LoadingScreen.IsShown)
        {
            PermanentCanvasController.instance.LoadingScreen.Close();
        }

        _warning_no_demon.SetActive(false);
        actualselected = -1;
        _name_subseason.Text = Player.current_demon_boss_season.name;
        _name_season_general.Text = Player.current_demon_boss_store_season.name;
        Prefs.SetInt(DemonBossAppearedController.AppearLiteKey, 0);
        ShowHeaders(demonBoss: true);
        if (!FromRankingPreview)
        {
            PressFooter(0);
            if (!GettingData)
            {
                GettingData = true;
                detectedinside = false;
                _connecting_go.SetActive(true);
                ServerController.instance.GetDemonBoss(0);
            }

            return;
        }

        FromRankingPreview = false;
        var slayer = FromRankingDemonSlayerPreview;
        (slayer ? _slayer_ranking : _ranking).FromPreviewDemonBoss = true;
        FromRankingDemonSlayerPreview = false;
        After(0.05f, () => PressFooter(slayer ? 2 : 1));
    }

    protected override void OnHide()
    {
        ShowHeaders(demonBoss: false);

        // Changed on purpose: the slayers' ranking is asked for again too, where the first reply of a lobby stood for good
        // and said that nobody had scored while the hunters' ranking listed the player.
        (_ranking.GetData, _slayer_ranking.GetData) = (false, false);
    }

    protected override void OnFrame()
    {
        StepInsideCountdown();
        StepSeasonCountdown();
        StepFollowing();
    }

    private static void ShowHeaders(bool demonBoss)
    {
        var headers = HeaderRefs.instance;
        headers.HeaderDemonBoss.SetActive(demonBoss);
        headers.Mons.SetActive(!demonBoss);
        headers.Energy.SetActive(!demonBoss);
    }

    private void InitScreenListener()
    {
        if (WaitsForTheFinger())
        {
            return;
        }

        _button_lock_db.SetActive(true);
        _lock_icon.Source = Lists.is_demon_boss_level_up_locked ? "kit/lock" : "kit/unlock";
        if (!checkoffer)
        {
            TimedOfferChance.DemonBoss.Try(this);
        }

        checkoffer = true;

        InitScreen();
        After(Social.HallOfFame.AheadDelay, ForeseeHall);
        if (Onboarding.OBState == OnBoardingState.DiscoverDemonBoss)
        {
            Onboarding.PHC.CheckDiscoverDemonBoss();
        }
    }

    private void ForeseeHall()
    {
        if (Root.ActiveInHierarchy)
        {
            _hall.ForeseeAhead();
            ForeseeStart();
        }
    }

    private void InitScreen()
    {
        _connecting_go.SetActive(false);
        GettingData = false;
        SetFCCondition();
        CheckAssetsDemonSlayer();
        if (FromReset && isinstart)
        {
            // A boss felled or gone since the view was drawn leads back to the list, which shows it as it now stands.
            FromReset = false;
            var boss = DemonBossBoard.Find(Lists, _demon_id, _demon_data, Player.id_user);
            var again = boss.progress_list.Find(row => row.id_user_demon_boss == _demon_data.id_user_demon_boss);
            if (again is not null && DemonBossBoard.IsAlive(again))
            {
                OpenStartScreen(_demon_id, again);
            }
            else
            {
                BackToMain();
            }
        }
        else if (Root.ActiveInHierarchy)
        {
            InitButtonsDemonBoss();
        }

        FromReset = RestartTimerFromElement = false;
    }

    private void InitButtonsDemonBoss()
    {
        DestroyRows();
        var plans = DemonBossBoard.Rows(Lists, Player.id_user, DataManager.UtcNow, Data.GetIsInDemonSlayer(), TutorialAtBossRow);
        foreach (var plan in plans)
        {
            var row = new DemonBossElement(this);
            ContentDemon.AddChild(row.Root);
            Fill(row, plan);
            ListButtons.Add(row);
        }

        _warning_no_demon.SetActive(ListButtons.Count == 0);
    }

    private static void Fill(DemonBossElement row, DemonBossRowPlan plan)
    {
        switch (plan.Kind)
        {
            case DemonBossRowKind.Beaten:
                row.SetDataPlayerWin(plan.Row, plan.Boss);
                break;
            case DemonBossRowKind.BeatenShared:
                row.SetDataPlayerWinShare(plan.Row, plan.Boss, plan.Creator);
                break;
            case DemonBossRowKind.Own or DemonBossRowKind.OwnCopy:
                row.SetDataPlayer(plan.Row, plan.Boss, plan.Kind == DemonBossRowKind.Own);
                break;
            default:
                row.SetDataPlayerShare(plan.Row, plan.Boss, plan.Creator);
                break;
        }
    }

    private void DestroyRows()
    {
        foreach (var row in ListButtons)
        {
            row.Root.Destroy();
        }

        ListButtons.Clear();
    }

    private void ClaimRewardListener()
    {
        var boss = DemonBossBoard.Find(Lists, _demon_id, _demon_data, Player.id_user);
        var popup = PermanentCanvasController.instance.Dialog<ClaimDemonBossController>();
        popup.SetData(boss, _demon_data);
        popup.Root.BringToFront();
        popup.SetActive(true);
    }
}
