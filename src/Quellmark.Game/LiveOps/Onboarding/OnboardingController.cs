namespace Quellmark.Game.LiveOps;

/// <summary>Knows which tutorial is running, and owns the dialogue player and the pointers that all of them share.</summary>
public sealed partial class OnboardingController : Component
{
    /// <summary>Device settings: the sensei's lesson has reached the name entry; it has been seen to its end.</summary>
    public const string MetSenseiKey = "MakeSensei", FinishedSenseiKey = "FinishSensei";

    public OnBoardingState OBState = OnBoardingState.SenseiCombat;

    /// <summary>Keeps the lobby from restarting the tutorial that is due.</summary>
    public bool inTutorial;

    /// <summary>For showing the game at a fair: after the sensei's lesson, one dungeon is played over and over.</summary>
    public bool BGW;

    public static OnboardingController instance => World.Instance<OnboardingController>();

    public NovelDialogController NDC { get; } = new();

    public Widget NDCGO => NDC.Root;

    public PressHereController PHC { get; } = new();

    public AdviceBanner AdviceText { get; } = new();

    private static CombatGameController Fight => CombatGameController.instance;

    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    private bool InSenseiCombat => OBState == OnBoardingState.SenseiCombat;

    /// <summary>
    /// A timed step of the lesson's fight, kept by the fight itself: a fight left meanwhile, to the lobby or to the sign-in,
    /// takes its steps with it, and none of them runs on a fight that is gone. Without a fight there is nothing to time.
    /// </summary>
    private static void InFight(float seconds, Action step) => Fight?.After(seconds, step);

    public void Play(string dialogue) => NDC.Play(Story.Dialogue(dialogue));

    protected override void OnCreate()
    {
        if (ClaimInstance())
        {
            Component[] parts = [NDC, PHC, AdviceText, FewMonths, YearsLater, new NotificationMissionCompleted()];
            Array.ForEach(parts, part => Object.AddObject(part));
        }
    }

    protected override void OnStart() => EventManager.StartListening(GameEvents.EndConversation, EvaluateEndConversation);

    private static void BlockInput(bool blocked) => Canvas.BlockScreen.SetActive(blocked);

    private void EvaluateEndConversation()
    {
        switch (OBState)
        {
            case OnBoardingState.SenseiCombat:
                NextStateSensei();
                break;
            case OnBoardingState.Register:
                CheckRegister();
                break;
            case OnBoardingState.LoopDungeon:
                CheckLoop();
                break;
            default:
                PHC.Advance(OBState);
                break;
        }
    }
}
