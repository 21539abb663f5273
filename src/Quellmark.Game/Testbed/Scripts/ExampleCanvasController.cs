namespace Quellmark.Game.Testbed;

/// <summary>The overlay particles' demo: bursts of ten and of a hundred, and the endless stream, which holds the bursts back.</summary>
public sealed class ExampleCanvasController(Button emit10Button, Button emit100Button, Button playStopToggleButton) : Component
{
    private const int Few = 10, Many = 100;

    public bool Playing { get; private set; }

    protected override void OnStart()
    {
        emit10Button.Tapped = () => OverlayParticles.ShowParticles(Few, emit10Button.Position);
        emit100Button.Tapped = () => OverlayParticles.ShowParticles(Many, emit100Button.Position);
        playStopToggleButton.Tapped = Toggle;
    }

    private void Toggle()
    {
        Playing = !Playing;
        if (Playing)
        {
            OverlayParticles.ShowContinuousParticles();
        }
        else
        {
            OverlayParticles.StopContinuousParticles();
        }

        emit10Button.Interactable = emit100Button.Interactable = !Playing;
    }
}
