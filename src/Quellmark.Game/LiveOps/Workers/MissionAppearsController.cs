/*
 * Shows a toast that comes in by itself, waits and leaves, or takes the player to the missions
 * when tapped. OnShow puts it at its outer position and schedules SlideIn, which starts
 * timeToDisappear. OnFrame counts that down and slides the toast out, after which the view
 * switches itself off.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The toast that slides in from the side when a run has turned up a timed worker mission; a tap leads to it.</summary>
public sealed class MissionAppearsController : View
{
    private const float Out = 400, EnterSeconds = 0.05f, WaitSeconds = 0.5f, SlideSeconds = 0.75f, ShownSeconds = 4;

    /// <summary>Room for the heading and three lines of the text, as French and Russian write it.</summary>
    private const float Width = 620, Height = 190;

    private Widget _toast = null!;

    public float timeToDisappear { get; private set; }

    public void GotoMissions()
    {
        // Zero stops the countdown in OnFrame, so no slide out starts after the tap.
        timeToDisappear = 0;
        var canvas = PermanentCanvasController.instance;
        if (canvas.IsOpen<RewardScreen>())
        {
            canvas.RewardScreen.ContinueReset();
        }

        canvas.Hide<RewardScreen>();
        if (CanvasLobbyController.instance is { } lobby)
        {
            // Set before the tab is pressed, so that the flag is already in place when the demons
            // tab opens.
            lobby.Canvas<OniCanvasController>().FromMissionAppears = true;
            FooterController.instance?.PressAction(FooterController.DemonsTab);
        }

        SetActive(false);
    }

    protected override void OnShow()
    {
        // Ends a slide left over from an earlier showing, which would pull against the new move.
        _toast.KillTweens();
        _toast.MoveTo(Out, _toast.Offset.Y, EnterSeconds);
        After(WaitSeconds, SlideIn);
    }

    protected override void OnFrame()
    {
        // The first test fails once the time has reached zero or less, so the slide out starts
        // once per showing.
        if (timeToDisappear > 0 && (timeToDisappear -= Time.StepLength) <= 0)
        {
            _toast.KillTweens();
            _toast.MoveTo(Out, _toast.Offset.Y, SlideSeconds).OnComplete(() => SetActive(false));
        }
    }

    private void SlideIn()
    {
        // The time counts from the start of the slide, so of the 4 seconds about 3.25 are spent
        // fully in place.
        timeToDisappear = ShownSeconds;
        _toast.KillTweens();
        _toast.MoveTo(0, _toast.Offset.Y, SlideSeconds);
    }

    protected override Widget Build() =>
        new Widget(
            _toast = new Button(GotoMissions,
                    new Row(18,
                        new Picture(WorkerLooks.Job(WorkerRules.FirstTimedType)).Size(112),
                        new Column(2,
                            new Label(Styles.InkHeading.Left, "Workers_Appears_Title").FillWidth(),
                            new Label(Styles.InkCaption.Left, "Workers_Appears_Text").FillWidth()).Grow()).Fill().Padded(24, 12))
            { Offset = new Vector2(Out, 0) }
                .Size(Width, Height).Skinned(Skins.Washi).At(Anchor.Right, 20, 330).Named("MissionAppears"))
        .Fill().OnLayer(Layers.Effects);
}
