namespace Quellmark.Game.LiveOps;

/// <summary>Daiko's list: one chain of missions at a time, as stations along a road.</summary>
public sealed partial class MisionTutorialScreen : View
{
    private const int StaggeredCells = 5;
    private const float SecondsPerCell = 0.05f;
    private const float ScrollSeconds = 1.3f;

    private int QuestChainToShow;
    private Routine? _building;
    private Tween? SnapMissions;

    /// <summary>It was opened by the missions tutorial.</summary>
    private bool _tutorial_mission_bool;

    /// <summary>What the lobby showed before this screen covered it.</summary>
    private TypeScreenActual _screenBefore;

    private static DataManager Data => DataManager.instance;

    private static List<OnboardingQuestChainModel> Chains => Data.onboarding_quest_chain_list;

    protected override void OnCreate()
    {
        EventManager.StartListening(NewPlayerRequests.GetOnboardingQuestChain.Success, SetInfoMission);
        EventManager.StartListening(NewPlayerRequests.ClaimOnboardingQuest.Success, SetInfoMission);
    }

    protected override void OnShow()
    {
        var chain = Data.GetActualMissionChainTutorial() is { id: > 0 } current ? current : Data.GetLastMissonTutorialChainClaimed();
        QuestChainToShow = Math.Max(0, chain.id - 1);
        _tutorial_mission_bool = OnboardingController.instance.OBState == OnBoardingState.MissionTutorial;
        CoverLobby();
        _page.SetActive(false);
        ServerController.instance.GetOnboardingQuestChain();
    }

    /// <summary>
    /// The chains' reading was refused. A screen that waits for it to draw its page stands blank, and gives way to the
    /// lobby as its back does, where it once stood so for good; its next opening asks again. One that shows its page stays.
    /// </summary>
    public static void Unlisted()
    {
        foreach (var screen in World.Current.FindAll<MisionTutorialScreen>().Where(screen => screen.IsShown && !screen._page.ActiveSelf).ToList())
        {
            screen.SetActive(false);
        }
    }

    protected override void OnHide()
    {
        _building = null;
        UncoverLobby();
        if (!_tutorial_mission_bool)
        {
            return;
        }

        _tutorial_mission_bool = false;
        EventManager.TriggerEvent(GameEvents.CheckTutorialGuide);
        if (Data?.GetOnisPickYourDemon().Count > 0)
        {
            PopUpController.instance?.OpenEmotional();
        }
    }

    // The lobby's own tutorials start only while no screen covers it, and would point at the box under this one.
    private void CoverLobby()
    {
        var lobby = CanvasLobbyController.instance;
        _screenBefore = lobby._Screen_Actual;
        lobby.SetActualScreen(TypeScreenActual.MissionTutorial);
    }

    private void UncoverLobby()
    {
        if (CanvasLobbyController.instance is { _Screen_Actual: TypeScreenActual.MissionTutorial } lobby)
        {
            lobby.SetActualScreen(_screenBefore);
        }
    }

    private void ChangeQuestChain(int chainToPick)
    {
        if (chainToPick != QuestChainToShow && _building is null)
        {
            QuestChainToShow = chainToPick;
            _strip.Distance = 0;
            SetInfoMission();
        }
    }

    private void SetInfoMission()
    {
        if (!IsShown || Chains.Count == 0)
        {
            return;
        }

        MissionRules.ActualizeMission(Chains, Data.GetActualMissionTutorial());
        QuestChainToShow = Math.Min(QuestChainToShow, Chains.Count - 1);
        var chain = Chains[QuestChainToShow];
        (TitleText.Text, _story.Text) = (chain.name, chain.description);
        ProgressText.Showing(MissionRules.FinishedIn(chain), chain.quest_list.Count);
        var verdict = MissionRules.VerdictOf(chain, Data.GetActualMissionChainTutorial().id);
        _verdict.SetActive(verdict is not null);
        if (verdict is not null)
        {
            _verdict.Key = verdict;
        }
        ShowTabs();
        _page.SetActive(true);
        Stop(_building);
        _building = Run(InitMissionBar(chain));
    }

    private IEnumerator<Wait> InitMissionBar(OnboardingQuestChainModel chain)
    {
        SnapMissions?.Kill();
        ContentReward.DestroyChildren();
        ContentReward.Width = chain.quest_list.Count * MissionRules.CellWidth;
        for (var index = 0; index < chain.quest_list.Count; index++)
        {
            ContentReward.AddChild(new BarMissionTutorial(chain, index, leave: () => SetActive(false)).Root);
            if (index < StaggeredCells)
            {
                yield return Wait.Seconds(SecondsPerCell);
            }
        }

        _building = null;
        if (MissionRules.ScrollOf(chain) is { } distance)
        {
            SnapMissions = _strip.TweenValue(() => _strip.Distance, value => _strip.Distance = value, distance, ScrollSeconds);
        }
        else if (ContentReward.GetInChildren<MisionTutorialExpandedInfo>() is { } current)
        {
            _strip.Reveal(current, glide: true);
        }
    }
}
