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
        // The home page shown again keeps standing: a screen opened over it and left within its 0.3 s (the forge's Back
        // the moment it opened from the forge tab) had its hiding still pending, which took the page away under the bars.
        closelobby = false;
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
        // nobody to lead on, and the cover up for good. The back key "closes every popup" no more: it belongs to the
        // popup on top, which it closes alone, and goes home only with none standing, since one press closed two at once.
        if (!WebServiceController.instance.IsConecting() && !PermanentCanvasController.instance.LoadingScreen.IsShown
            && PopupStack.Current.TakeBackForScreen())
        {
            BackHere();
        }

        _header.SetTimeEnergy();
        if (AppController.instance.GetDayOfGame() is var today && today != DayofYear)
        {
            DayofYear = today;

            // The dojo's list of this visit spoke for the day that ended: its fights of the day start again from none, so
            // the next opening asks again, where it showed yesterday's fights as today's.
            GetDataDojo = false;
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
            // Changed on purpose: the rule counts the chest's time from now, and a sign-in held up on the line offered the
            // chest for as long after its end as the reply had been held.
            Data.TimeReference = Data.SignedInAtOnTheDevice.AddSeconds(Player.preview_chest_girl_temporal.temporal_remaining_seconds);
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

        _footer.LeadHome();
        Permanent.InitRewardScreen(RewardType.BuyEspecial);
    }
}
