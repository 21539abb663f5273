namespace Quellmark.Game.LiveOps;

// How the screens start a tutorial, and report that its step has had its result.
public sealed partial class PressHereController
{
    private const string QuestTutorialKey = "Tutorial_Quest";
    private const float PauseBeforeCampaign = 0.75f;
    private const float PauseBeforeOffers = 0.4f;
    private const int FirstOfferPriority = 8;

    /// <summary>The player is being led to the first reward on the missions screen.</summary>
    public bool IsAtClaimMission => _running == OnBoardingState.MissionTutorial && Step == TutorialTable.ClaimMission;

    private static bool CanMaketutorial => !WebServiceController.instance.bIs_release_version || !Prefs.HasKey(QuestTutorialKey);

    /// <summary>A player who has already summoned is only shown how to equip a demon.</summary>
    public void InitOniTutorial()
    {
        Prefs.DeleteKey(InitGame.RegisterTimeKey);
        Start(OnBoardingState.OniTutorial,
            DataManager.instance.IsTutorialDue(DueTutorial.FirstSummon) ? 0 : TutorialTable.StepsToSummon);
    }

    // Nothing in this game asks for the lobby's arrow toward the campaign, so the lobby tab has no arrow to take down, nor the
    // review gift that would go with it.
    public void InitCampaignTutorial()
    {
        Prefs.DeleteKey(InitGame.RegisterTimeKey);
        FooterController.instance.LeadHome();
        Start(OnBoardingState.CampaignTutorial);
    }

    public void InitCampaignTutorialShortly()
    {
        _pointer.Block();
        After(PauseBeforeCampaign, InitCampaignTutorial);
    }

    public void InitQuestTutorial()
    {
        if (CanMaketutorial)
        {
            Prefs.SetInt(QuestTutorialKey, 1);
            Start(OnBoardingState.QuestTutorial);
        }
    }

    public void InitEquipmentTutorial() => Start(OnBoardingState.EquipmentTutorial);

    // The improve lesson also waits for essence: without any, the pour that it leads to could not be made.
    public void InitImproveTutorial()
    {
        if (TutorialTable.HasEssence())
        {
            Start(OnBoardingState.ImproveTutorial);
        }
    }

    public void InitMissiontutorial() => Start(OnBoardingState.MissionTutorial);

    /// <summary>In the first run with potion chests, the player is handed three potions and told how to drink them.</summary>
    public void InitPotionTutorial()
    {
        if (TakeDue(DueTutorial.FirstPotions))
        {
            Start(OnBoardingState.TutorialPotion);
        }
    }

    /// <summary>On the chapter map, once the forced lessons are over, the pedlar gives away his first chest.</summary>
    public void InitChestTutorial()
    {
        var data = DataManager.instance;
        if (OBC.OBState == OnBoardingState.None && !data.IsForcedActualTutorial() && !data.IsSemiForcedActualTutorial()
            && TakeDue(DueTutorial.FirstChest))
        {
            Start(OnBoardingState.ChestTutorial);
        }
    }

    /// <summary>
    /// The closing words follow the opening's last lesson, and so come as seldom as it does: the footer's check that would begin
    /// them never answers yes.
    /// </summary>
    public void InitFinishTutorial() => Start(OnBoardingState.FinishTutorial);

    /// <summary>The raid's first talk, when its screen first opens.</summary>
    public void InitTutorialRaidBoss() => Start(OnBoardingState.RaidBoss);

    /// <summary>The opening is over: the server hears so, and the calendar and the first offer follow.</summary>
    public void FinishOpening()
    {
        ServerController.instance.CompleteTutorial(DataManager.instance.MaxFunnel);
        After(PauseBeforeOffers, InvokeOffer);
    }

    public void InitCampaignHardTutorial() => Start(OnBoardingState.CampaignHard);

    public void InitGoroShopTutorial() => Start(OnBoardingState.GoroShopTutorial);

    public void InitForgeTutorial() => Start(OnBoardingState.ForgeTutorial);

    public void InitRankingTutorial() => Start(OnBoardingState.RankingTutorial);

    public void InitCursedTutorial() => Start(OnBoardingState.CursedTutorial);

    public void InitEventTutorial() => Start(OnBoardingState.EventTutorial);

    public void InitTutorialFunnelSaya() => Start(OnBoardingState.SayaFunnel);

    public void InitTutorialTenkaSanken() => Start(OnBoardingState.TenkaSanken);

    public void CheckTutorialTenkaSanken() => Advance(OnBoardingState.TenkaSanken);

    public void InitTutorialSayaMissions() => Start(OnBoardingState.SayaMissions);

    public void InitTutorialCursedRift() => Start(OnBoardingState.CursedRift);

    // The lobby's test entry that also starts the ticket lesson is a developer switch with no button a player can reach, so
    // only mission 21 starts it.
    public void InitDemonBossTutorial() => Start(OnBoardingState.DemonBossTicket);

    public void InitTutorialNCD() => Start(OnBoardingState.NewCursedDungeon);

    public void CheckDemonBossTutorial() => Advance(OnBoardingState.DemonBossTicket);

    public void InitDiscoverDemonBossShortly(float seconds)
    {
        _pointer.Block();
        After(seconds, InitDiscoverDemonBoss);
    }

    /// <summary>From the home tab, the way to the demon bosses, the first discovery and the first fight.</summary>
    public void InitDiscoverDemonBoss()
    {
        FooterController.instance.LeadHome();
        Start(OnBoardingState.DiscoverDemonBoss);
    }

    public void CheckDiscoverDemonBoss() => Advance(OnBoardingState.DiscoverDemonBoss);

    public void CheckOniTutorial() => Advance(OnBoardingState.OniTutorial);

    public void CheckStateCampaignController() => Advance(OnBoardingState.CampaignTutorial);

    public void CheckStateEquipmentTutorial() => Advance(OnBoardingState.EquipmentTutorial);

    public void CheckImproveTutorialState() => Advance(OnBoardingState.ImproveTutorial);

    public void CheckMissiontutorial() => Advance(OnBoardingState.MissionTutorial);

    private static void InvokeOffer()
    {
        var popups = PopUpController.instance;
        if (!DataManager.instance.loginModel.has_reclaimed_calendar_today)
        {
            popups.ActivateCalendar();
        }

        popups.ActivateOfferPopUp(PopUpType.PopUPFirst, FirstOfferPriority, 0);
    }

    /// <summary>A one-time tutorial is taken off the list as it begins: one that is cut short comes back with the next sign-in.</summary>
    private static bool TakeDue(DueTutorial tutorial) =>
        DataManager.instance.loginModel.tutorial_funnel_no_lineal_list.RemoveAll(due => due.id == (int)tutorial) > 0;
}
