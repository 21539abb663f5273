namespace Quellmark.Game.Ui;

/// <summary>The lobby's hub: it holds the screens, opens and closes them, and watches the back key and the game day.</summary>
public sealed partial class CanvasLobbyController : View
{
    private const float HideLobbySeconds = 0.3f;
    private const float BackLockSeconds = 1;

    /// <summary>A chest's own scene or reward is under way, so the story and the missions wait.</summary>
    public bool in_act_chest, in_summon_chest;

    /// <summary>Already fetched during this visit.</summary>
    public bool GetDataChest, GetDataDojo, GetFestivityService;

    public bool MakingEquipAll, IsInReward, LockedChest, LockedEvent, CursedActive, GoroTutorial;

    /// <summary>An idle exploration of the cursed dungeon ended while its screen was away, so the screen asks again.</summary>
    public bool finishedIDLEcursed;

    /// <summary>Despite its name, true locks the back key and the footer.</summary>
    public bool CanPressBack;

    public TypeScreenActual _Screen_Actual;

    private int DayofYear;
    private bool closelobby;
    private bool oncecursed;

    public static CanvasLobbyController instance => World.Instance<CanvasLobbyController>();

    public List<InventorySayaCoinModel> inventory_saya_coin => Data.inventory_saya_coin;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static PermanentCanvasController Permanent => PermanentCanvasController.instance;

    private static PopUpController Popups => PopUpController.instance;

    private bool BackIsLocked =>
        ArmoryRefusesToLeave(-1)
        || OnboardingController.instance.OBState != OnBoardingState.None
        || CanPressBack
        || Root.GetInChildren<UpgradeController>()?.GetIsImproving() == true
        || _footer.CDFooter
        || OnboardingController.instance.NDC.Conversating
        || IsInReward
        || Data.MovingToGuild
        || Permanent.BlockScreen.ActiveSelf;

    public void PostLogin() => _new_lobby.InitLobby();

    /// <summary>Fills the home page once the sign-in, or the visit's own data, is whole, behind the loading screen.</summary>
    public void Init()
    {
        InitLobby();
        _isCoveredOpening = true;
    }

    public void InitLobby()
    {
        LobbyScreen.SetActive(true);
        FillLobbyText();
        CheckStateCampaign();
        CheckPopUpCursed();
    }

    /// <summary>Redraws the top bar, and has every dot, padlock and portrait look at the player again.</summary>
    public void FillLobbyText()
    {
        _header.Refresh();
        EventManager.TriggerEvent(GameEvents.CheckNotification);
        EventManager.TriggerEvent(GameEvents.CheckBuyMore);
        EventManager.TriggerEvent(GameEvents.CheckBlockedElement);
        EventManager.TriggerEvent(AccountRequests.ChangeUserLogo.Success);
        GoroTutorial = Data.IsTutorialDue(DueTutorial.Goro);
    }

    /// <summary>The back key keeps no history: it always leads to the home tab.</summary>
    public void BackHere()
    {
        if (BackIsLocked)
        {
            return;
        }

        // The VIP screen stands over the store that opened it, on the canvas above the lobby: back closes it alone.
        if (Permanent.IsOpen<VIPScreenController>())
        {
            Permanent.Hide<VIPScreenController>();
            return;
        }

        _canvas_invoke.Made<PreviewScreen>()?.CloseFromlobby();
        LockedChest = false;
        _footer.PressAction(FooterController.HomeTab);
        CloseQuests();
        Popups.CloseAllPopUP();
        Popups.CloseShownByBack();
    }

    /// <summary>With unsaved changes to a gear preset, the armory warns the player and remembers the tab asked for.</summary>
    public bool ArmoryRefusesToLeave(int tab) => _canvas_invoke.Made<TavernScreen>()?.CheckOnDisableTavernSlots(tab) == true;

    public void SetCanPressBack()
    {
        CanPressBack = true;
        After(BackLockSeconds, () => CanPressBack = false);
    }

    public void SetCanPressBack(bool bol) => CanPressBack = bol;

    public void SetActualScreen(TypeScreenActual type) => _Screen_Actual = type;

    public TypeScreenActual GetActualScreenType() => _Screen_Actual;

    public int GetTypeEvent() => DailyEvents.Today;

    /// <summary>Hides the home page once the screen that is opening has covered it. The footer waits meanwhile.</summary>
    public void InitCloseLobby()
    {
        (closelobby, _footer.cooldownPress) = (true, false);
        After(HideLobbySeconds, CDCloseLobby);
    }

    protected override void OnCreate() => ClaimInstance();

    protected override void OnStart()
    {
        EventManager.StartListening(CampaignRequests.ChapterList.Success, OpenCampaign);
        EventManager.StartListening(CampaignRequests.ActList.Success, OpenActSelectionListener);
        EventManager.StartListening(SideDungeonRequests.GetGemDungeon.Success, OpenJewelDungeonListener, this);
        EventManager.StartListening(CampaignRequests.GetActHardList.Success, OpenActSelectionHardListener);
        EventManager.StartListening(CampaignRequests.GetChapterHardList.Success, OpenCampaignHard);
        EventManager.StartListening(GameEvents.LoginWS, EndLogin);
        EventManager.StartListening(CampaignRequests.ReclaimIdleChest.Success, () => LockedChest = false, this);
        EventManager.StartListening(PackRequests.BuyProductSpecialPack.Success, CheckNextStepBuyEspecial);
        EventManager.StartListening(FestivityRequests.GetEventFestivity.Success, OpenAwaitedFestivityMap, this);
        EventManager.StartListening(GameEvents.ChangeDay, CloseEndedFestivity, this);
        DayofYear = AppController.instance.GetDayOfGame();
        Run(MakeAhead());
        if (Data.ReturnToRaid)
        {
            Data.ReturnToRaid = false;
            After(SecondsToRaid, OpenRaidBoss);
        }
    }

    /// <summary>After a raid fight the lobby settles, then the raid's map shows again.</summary>
    private const float SecondsToRaid = 0.25f;

    protected override void OnFrame()
    {
        // Under the loading cover a screen waits for the reply that leads on from it: going back would leave the reply
        // nobody to lead on, and the cover up for good.
        if (Input.KeyDown(Key.Escape) && !WebServiceController.instance.IsConecting() && !PermanentCanvasController.instance.LoadingScreen.IsShown)
        {
            BackHere();
        }

        _header.SetTimeEnergy();
        if (AppController.instance.GetDayOfGame() is var today && today != DayofYear)
        {
            DayofYear = today;
            EventManager.TriggerEvent(GameEvents.ChangeDay);
        }
    }

    private void CDCloseLobby()
    {
        if (closelobby)
        {
            closelobby = false;
            HideHomeAndPlay();
        }

        _footer.cooldownPress = true;
    }

    private void EndLogin()
    {
        if (!Data.Oncetime)
        {
            Data.Oncetime = true;
            Data.TimeReference = DataManager.UtcNow.AddSeconds(Player.preview_chest_girl_temporal.temporal_remaining_seconds);
        }
    }

    private void CheckNextStepBuyEspecial()
    {
        if (Data.OfferHasChest)
        {
            (Data.OfferHasChest, Data._chest_type) = (false, ChestTypeReclaim.BuySpecial);
            Permanent.LoadDemoStoreScene();
            return;
        }

        _footer.PressAction(FooterController.HomeTab);
        Permanent.InitRewardScreen(RewardType.BuyEspecial);
    }

    /// <summary>
    /// Offers again the cursed run that the server holds open, as the lobby's opening does: a run declined at the opening
    /// is taken up or given up from here, since no other run can start while it waits.
    /// </summary>
    public void OfferOpenRun()
    {
        oncecursed = false;
        CheckPopUpCursed();
    }

    private void CheckPopUpCursed()
    {
        if (!Player.has_cursed_dungeon_session)
        {
            Prefs.SetInt(ConversationLibraryDungeon.TalkFloorKey, 0);
        }

        if (oncecursed)
        {
            return;
        }

        if (Player.has_cursed_dungeon_session)
        {
            CursedActive = oncecursed = true;
            EventManager.StartListening(GameEvents.GetCursedDungeonWS, OfferCursedRun, this);
            ServerController.instance.GetCursedDungeon(0, 1);
            ForeseeOffer(Canvas<CursedResumePopup>());
        }
        else if (Player.has_cur_dungeon_session)
        {
            CursedActive = oncecursed = true;
            EventManager.StartListening(GameEvents.GetCurDungeonLobbyWS, OfferClusterRun, this);
            ServerController.instance.GetCurDungeon();
        }
        else if (RiftResume.IsOpen)
        {
            oncecursed = true;
            EventManager.StartListening(RiftRequests.GetRift.Success, OfferRiftRun, this);
            ServerController.instance.GetRift();
            ForeseeOffer(Canvas<RiftResumePopup>());
        }
    }

    /// <summary>Paints the offer's art while the rift's answer is on its way, so that its first showing only puts it together.</summary>
    private static void ForeseeOffer(View popup)
    {
        if (World.Service<GameSettings>().ReadsArtAhead && !popup.Root.ActiveInHierarchy)
        {
            World.Current.Foresee(popup.Root);
            World.Current.Warm(popup.Root);
        }
    }

    /// <summary>The rift level that the server holds open, offered with the clock that it has kept.</summary>
    private void OfferRiftRun()
    {
        EventManager.StopListening(RiftRequests.GetRift.Success, OfferRiftRun);
        if (RiftResume.Session(Data.grm) is { } open)
        {
            Canvas<RiftResumePopup>().Offer(Data.grm, open);
        }
    }

    /// <summary>The new cursed run that the server holds open, already set up on the floor after the last one won.</summary>
    private void OfferClusterRun()
    {
        EventManager.StopListening(GameEvents.GetCurDungeonLobbyWS, OfferClusterRun);
        if (CursedActive)
        {
            Data._DungeonType = DungeonType.NewCursed;
            Canvas<CursedResumePopup>().SetActive(true);
        }
    }

    /// <summary>The run that the server holds open, with its floor, life and gains already taken from the reply.</summary>
    private void OfferCursedRun()
    {
        EventManager.StopListening(GameEvents.GetCursedDungeonWS, OfferCursedRun);
        if (CursedActive && Data.getCursedDungeonModel is { user_cursed_dungeon_status.current_session.Count: > 0 })
        {
            Data._DungeonType = DungeonType.Cursed;
            Canvas<CursedResumePopup>().SetActive(true);
        }
    }
}
