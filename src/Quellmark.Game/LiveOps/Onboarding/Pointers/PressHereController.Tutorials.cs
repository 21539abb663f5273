namespace Quellmark.Game.LiveOps;

// How the screens start a tutorial, and report that its step has had its result.
public sealed partial class PressHereController
{
    private const string QuestTutorialKey = "Tutorial_Quest";
    private const float PauseBeforeCampaign = 0.75f;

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

    public void InitCampaignTutorial()
    {
        Prefs.DeleteKey(InitGame.RegisterTimeKey);
        FooterController.instance.LeadTo(FooterController.HomeTab);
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

    public void InitImproveTutorial()
    {
        if (TutorialTable.HasEssence())
        {
            Start(OnBoardingState.ImproveTutorial);
        }
    }

    public void InitMissiontutorial() => Start(OnBoardingState.MissionTutorial);

    public void InitGoroShopTutorial() => Start(OnBoardingState.GoroShopTutorial);

    public void InitTutorialFunnelSaya() => Start(OnBoardingState.SayaFunnel);

    public void InitTutorialSayaMissions() => Start(OnBoardingState.SayaMissions);

    public void InitDemonBossTutorial() => Skip("the demon boss ticket's tutorial");

    public void InitDiscoverDemonBoss() => Skip("the demon boss's tutorial");

    public void CheckOniTutorial() => Advance(OnBoardingState.OniTutorial);

    public void CheckStateCampaignController() => Advance(OnBoardingState.CampaignTutorial);

    public void CheckStateEquipmentTutorial() => Advance(OnBoardingState.EquipmentTutorial);

    public void CheckImproveTutorialState() => Advance(OnBoardingState.ImproveTutorial);

    public void CheckMissiontutorial() => Advance(OnBoardingState.MissionTutorial);

    private void Skip(string tutorial)
    {
        Unbuilt.Hook(tutorial);
        End();
    }
}
