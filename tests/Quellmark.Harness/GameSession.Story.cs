namespace Quellmark.Harness;

public sealed partial class GameSession
{
    /// <summary>Waits for a dialogue and taps through it, until no line is left.</summary>
    public void ReadDialogue()
    {
        do
        {
            Tap("Dialogue");
        }
        while (OnboardingController.instance.NDC.Conversating);
    }
}
