namespace Quellmark.Game.LiveOps;

public partial class OnboardingController : Component
{
    public static OnboardingController instance => World.Instance<OnboardingController>();
    public OnBoardingState OBState = OnBoardingState.None;
    public bool BGW;
    public NovelDialogController NDC = new();
    public PressHereController PHC = new();
    protected override void OnCreate() => ClaimInstance();
    public bool inTutorial;
    public void FalseFew() => Unbuilt.Hook("pending");
    public void InitSenseiDungeon() => Unbuilt.Hook("pending");
    public void InitConversation1Register() => Unbuilt.Hook("pending");
    public void InitConversation2Register() => Unbuilt.Hook("pending");
}
