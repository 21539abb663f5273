/*
 * Shows a banner with the name of the mission just completed, whichever scene is open. The
 * TutorialMissionCompleted event leads to Announce, which fills the banner, slides it in and
 * starts a countdown; OnFrame runs the countdown and slides the banner out again.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The banner that slides down, in any scene, when a mission has been finished.</summary>
public sealed class NotificationMissionCompleted : View
{
    private const float ShownSeconds = 4, SlideSeconds = 1.5f;
    private const float HiddenHeight = 619;

    private readonly Label MissionName = new Label(Styles.InkHeading.Left).FillWidth();
    private Widget _banner = null!;
    private float timeToDisappear;

    protected override Widget Build() =>
        new Widget(
            _banner = new Row(20,
                new Widget(new Picture("kit/scroll").Size(104), new Picture("kit/check").Size(60).Float(Anchor.BottomRight, -8, -4)),
                new Column(0,
                    new Label(Styles.InkCaption.In(Theme.GainOnWashi).Left, "Missions_Completed").FillWidth(), MissionName).Grow())
            { Offset = new Vector2(0, HiddenHeight) }
                .Size(640, 136).Padded(28, 12).Skinned(Skins.Washi).At(Anchor.Top, y: 16).Hidden())
        { IgnoresInput = true }.Fill().OnLayer(Layers.Effects);

    protected override void OnCreate() => EventManager.StartListening(GameEvents.TutorialMissionCompleted, Announce);

    protected override void OnFrame()
    {
        // The subtraction sits behind the first test, so the countdown crosses zero once and the
        // slide out starts once. The four seconds begin with the slide in, which takes 1.5 of
        // them, leaving about 2.5 at rest at normal speed.
        if (timeToDisappear > 0 && (timeToDisappear -= Time.StepLength) <= 0)
        {
            Slide(HiddenHeight).OnComplete(() => _banner.SetActive(false));
        }
    }

    private void Announce()
    {
        var data = DataManager.instance;
        // An id of 0 means that there is no completed mission to name.
        if (data.OldCompletedMissionTutorial.id == 0)
        {
            return;
        }

        FmodLobbyController.instance?.PlaySFXAudioSource(AudioClipEnum.Noh);
        timeToDisappear = ShownSeconds;
        MissionName.Text = MissionRules.TitleOf(data.OldCompletedMissionChainTutorial, data.OldCompletedMissionTutorial);
        _banner.SetActive(true);
        Slide(0);
        data.CheckMissionTutorial();
    }

    private Tween Slide(float height)
    {
        // A mission may be announced while the banner is still leaving, so the running slide is
        // stopped first, or two would move it at once.
        _banner.KillTweens();
        return _banner.MoveTo(0, height, SlideSeconds).InRealTime();
    }
}
