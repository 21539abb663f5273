/*
 * Drives the tutorial through a state value, navigation flags and a room number, with helpers for
 * dialog and press-here prompts. Input code can ask CheckInputByOnboarding whether an action is
 * allowed, and the fight reports taps, swipes and deaths through the Check and event methods.
 */
namespace Quellmark.Game.LiveOps;

public partial class OnboardingController : Component
{
    public static OnboardingController instance => World.Instance<OnboardingController>();
    public OnBoardingState OBState = OnBoardingState.None;
    public bool BGW;
    public NovelDialogController NDC = new();
    public PressHereController PHC = new();
    /// <summary>
    /// When the claim succeeds, NDC becomes whatever AddObject returns; when it fails, NDC stays as
    /// constructed and nothing is added. A reference to NDC taken before OnCreate may therefore be
    /// outdated.
    /// </summary>
    protected override void OnCreate() => NDC = ClaimInstance() ? Object.AddObject(NDC) : NDC;
    public bool inTutorial;
    public void FalseFew() => Unbuilt.Hook("pending");
    public void InitSenseiDungeon() => Unbuilt.Hook("pending");
    public void InitConversation1Register() => Unbuilt.Hook("pending");
    public void InitConversation2Register() => Unbuilt.Hook("pending");
    public int numberRoom;
    /// <summary>
    /// The pattern is case-sensitive: "Attack", "Block", "Spam" and "FC" give the hook true, while
    /// "attack" or null gives it false.
    /// </summary>
    public bool CheckInputByOnboarding(string type) => Unbuilt.Hook("onboarding", type is "Attack" or "Block" or "Spam" or "FC");
    public bool GetBlocked() => Unbuilt.Hook("onboarding", false);
    public bool GetRoomState(int n) => Unbuilt.Hook("onboarding", false);
    public void CheckDungeonState() => Unbuilt.Hook("onboarding");
    public void CheckSwipe() => Unbuilt.Hook("onboarding");
    public void CheckTap() => Unbuilt.Hook("onboarding");
    public void CheckDeathPlayer() => Unbuilt.Hook("onboarding");
    public void InvokeATTACK() => Unbuilt.Hook("onboarding");
    public void InitAttackSurippa() => Unbuilt.Hook("onboarding");
    public void InitAttackAkki() => Unbuilt.Hook("onboarding");
    public void EnemyDeath() => Unbuilt.Hook("onboarding");
    public void CheckSwipeNavigation() => Unbuilt.Hook("onboarding");
    public void CheckNavigationTutorial() => Unbuilt.Hook("onboarding");
    public void CheckNavigationFirstDungeon() => Unbuilt.Hook("onboarding");
    public void NextStateSensei() => Unbuilt.Hook("onboarding");
    /// <summary>
    /// Four flags, all false at first; valid indices are 0 to 3.
    /// </summary>
    public bool[] NavigationsBools = new bool[4];
    public GameObject AdviceText = new();
}
