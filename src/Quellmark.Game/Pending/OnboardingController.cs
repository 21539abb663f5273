namespace Quellmark.Game.LiveOps;

public partial class OnboardingController : Component
{
    public static OnboardingController instance => World.Instance<OnboardingController>();
    public OnBoardingState OBState = OnBoardingState.None;
    public bool BGW;
    public NovelDialogController NDC = new();
    public PressHereController PHC = new();
}
