namespace Quellmark.Game.Data;

// The onboarding missions. Where none matches, the answer is an empty mission or chain, whose id is 0.
public partial class DataManager
{
    private const byte ForcedMission = 1;
    private const byte SemiForcedMission = 3;

    private List<OnboardingQuestChainModel> MissionChains => loginModel.only_current_onboarding_quest_chain_list;

    /// <summary>The first mission that is not finished.</summary>
    public OnboardingQuestModel GetActualMissionTutorial() => GetActualMissionTutorialFromList(MissionChains);

    public OnboardingQuestModel GetActualMissionTutorialFromList(List<OnboardingQuestChainModel> _oqcm) =>
        FirstMission(_oqcm, IsUnfinished);

    public OnboardingQuestChainModel GetActualMissionChainTutorial() => FirstChain(IsUnfinished);

    /// <summary>The first mission whose reward waits to be claimed.</summary>
    public OnboardingQuestModel GetLastMissonTutorialClaimed() => FirstMission(MissionChains, MissionRules.AwaitsClaim);

    public OnboardingQuestChainModel GetLastMissonTutorialChainClaimed() => FirstChain(MissionRules.AwaitsClaim);

    public bool IsForcedActualTutorial() => GetActualMissionTutorial().frontend_type == ForcedMission;

    public bool IsSemiForcedActualTutorial() => GetActualMissionTutorial().frontend_type == SemiForcedMission;

    /// <summary>Starts the demon-boss ticket tutorial if its mission has come and the lobby is free.</summary>
    public void CheckMissionTutorial()
    {
        var lobby = CanvasLobbyController.instance;
        var onboarding = OnboardingController.instance;
        if (!lobby.Exists() || lobby.in_summon_chest
            || GetActualMissionTutorial().id != TutorialTable.DemonBossTicketMission || onboarding.OBState != OnBoardingState.None)
        {
            return;
        }

        lobby._footer.LeadHome();
        onboarding.OBState = OnBoardingState.DemonBossTicket;
        onboarding.PHC.InitDemonBossTutorial();
    }

    private static bool IsUnfinished(OnboardingQuestModel mission) => !mission.is_finished;

    private static OnboardingQuestModel FirstMission(
        List<OnboardingQuestChainModel> chains, Func<OnboardingQuestModel, bool> matches) =>
        chains.SelectMany(chain => chain.quest_list).FirstOrDefault(matches) ?? new();

    private OnboardingQuestChainModel FirstChain(Predicate<OnboardingQuestModel> matches) =>
        MissionChains.Find(chain => chain.quest_list.Exists(matches)) ?? new();
}
