namespace Quellmark.Game.Ui;

/// <summary>The home page: around the samurai, whatever waits for the player, and the way into a fight.</summary>
public sealed partial class NewLobbyScreen : View
{
    private const float TutorialDelay = 0.3f;
    private const int SemiForced = 3;

    /// <summary>How often the page asks whether its offers and calls still stand as shown: twice a second.</summary>
    private const int WatchFrames = 30;

    private OfferScrollType[] _offersShown = [];
    private TypeNotificationLobby[] _notificationsShown = [];

    /// <summary>Whether a window of free energy stood open at the last look: the quests' dots light and go out by it.</summary>
    private bool _energyWindowOpen;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    public void InitLobby()
    {
        Refresh();
        Lobby._footer.CheckTutorialGuide();
        _boost.CheckBoost();
    }

    public void CheckAgainOffers()
    {
        _offersShown = [.. OfferScrollElement.Live()];
        ContentOffers.Refill(_offersShown.Select(type => new OfferScrollElement(type).Root));
        CheckNotification();
        CheckInstantiateLeft();
    }

    public void CheckNotification()
    {
        CheckQuest();
        _notificationsShown = [.. LobbyNotifications.Due()];
        Content.Refill(_notificationsShown.Select(type => new NotificationLobbyElement(type).Root));
    }

    public void CheckInstantiateLeft()
    {
        _guild.SetDataGuild();
        _festival.CheckOfferAfterLogin();
        _pickDemon.SetActive(Data.GetOnisPickYourDemon().Count > 0);
        _mission.SetActive(Data.GetLastMissonTutorialClaimed().rewards_list.Count > 0
            || Data.GetActualMissionTutorial().rewards_list.Count > 0);
    }

    /// <summary>Dresses the samurai in what the player wears.</summary>
    public void Equipment() => Lobby._EC.Dress(AppController.instance._Elements);

    public void OpenPlayScreen() => Lobby.OpenPlayScreen();

    protected override void OnShow()
    {
        var model = Lobby._main_model;
        model.SetActive(true);
        Equipment();
        model.ClearDemonFlag();
        model.SetLobby();
        Refresh();
        After(TutorialDelay, CDCheckTutorial);
    }

    protected override void OnHide() => Lobby?._main_model.SetActive(false);

    /// <summary>
    /// An offer may begin or end while the page stands, as the bundle offer that a new level starts, and so may what waits
    /// for the player, as the videos once their wait is over: its columns follow within a moment, where they waited for the
    /// page to be shown again.
    /// </summary>
    protected override void OnFrame()
    {
        if (Time.Frame % WatchFrames != 0)
        {
            return;
        }

        if (!OfferScrollElement.Live().SequenceEqual(_offersShown))
        {
            CheckAgainOffers();
        }
        else if (!LobbyNotifications.Due().SequenceEqual(_notificationsShown))
        {
            CheckNotification();
        }

        WatchEnergyWindows();
    }

    /// <summary>
    /// A window of free energy opens and closes by the clock, not by a reply: the dots that count it are asked again as it
    /// turns. They waited for the next reply, and the quests' dot stayed dark under a plaque of free energy from noon, and
    /// lit after the window had closed, over a board with nothing to claim.
    /// </summary>
    private void WatchEnergyWindows()
    {
        if (Data.GetDailyEnergy() is var open && open != _energyWindowOpen)
        {
            _energyWindowOpen = open;
            EventManager.TriggerEvent(GameEvents.CheckNotification);
        }
    }

    private void Refresh()
    {
        _energyWindowOpen = Data.GetDailyEnergy();
        CheckAgainOffers();
        EventManager.TriggerEvent(GameEvents.RefreshOnboardingQuestLobby);
        Root.AllInChildren<TutorialGuide>().ToList().ForEach(guide => guide.Check());
    }

    private void CheckQuest()
    {
        _icon_discord.SetActive(LoginPopups.InvitesToDiscord);
        if (Player.quest_system_bar_rewards_points_list is [var daily, ..])
        {
            var canEarn = daily.points < daily.max_points_reward && !Data.CheckisBlocked(CheckBlockType.QuestFooter);
            _back_quest_Daily.SetActive(canEarn);
            _back_quest_No_daily.SetActive(!canEarn);
            if (canEarn)
            {
                _back_quest_Daily.FillAmount = (float)daily.points / daily.max_points_reward;
                _back_quest_Daily.Caption.Text = $"{Loc.Number(daily.points)}<color=#FFFFFF>/{Loc.Number(daily.max_points_reward)}";
            }
        }

        _battlePass.SetActive(Player.login_battle_pass_list.Count > 0);
        _passInfo.SetInfo();
    }

    private void CDCheckTutorial()
    {
        if (Lobby._Screen_Actual != TypeScreenActual.Lobby
            || Data.GetActualMissionTutorial() is not { frontend_type: SemiForced } mission)
        {
            return;
        }

        var pointers = OnboardingController.instance.PHC;
        Action? start = (MissionType)mission.id_onboarding_quest_type switch
        {
            MissionType.ClaimMission => pointers.InitMissiontutorial,
            // The improve tutorial starts here too: in this game nothing else leads a player in the lobby to his first improve.
            MissionType.ImprovePiece => pointers.InitImproveTutorial,
            MissionType.OpenQuests => pointers.InitQuestTutorial,
            _ => null,
        };
        start?.Invoke();
    }
}
