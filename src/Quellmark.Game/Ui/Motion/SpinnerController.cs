/*
 * Turns a wheel picture a little in each step and lets taps speed it up. Click raises the speed
 * and restarts a short hold; OnStep caps the speed, waits the hold out, then slows the wheel to
 * its idle turn. The swelling on a tap runs apart from this, on the face and the wrapper round the
 * picture, and a timed call that renews itself writes the caption's dots.
 */
namespace Quellmark.Game.Ui;

/// <summary>The loading wheel, a sign of waiting. Tapping it spins it up, which gives an impatient thumb something to do.</summary>
public sealed class SpinnerController(bool withCaption = true) : View
{
    private const float IdleSpeed = -20;
    private const float TopSpeed = 600;
    private const float SpeedPerTap = 15;
    private const float SlowingPerStep = 2;
    private const float CoastSeconds = 0.5f;
    private const float SnapSeconds = 0.01f;
    private const int MostDots = 3;

    private Widget Spinner = null!;
    private Widget _face = null!;
    private Widget _wheel = null!;
    private Label Loading = null!;
    private float timerclick;
    private bool Dotweening;
    private int loadingpoints = 1;

    /// <summary>Degrees per second.</summary>
    public float speed { get; private set; } = IdleSpeed;

    public void Click()
    {
        timerclick = CoastSeconds;
        speed += SpeedPerTap;
        // Taps during a swell add speed but start no second one; MakeLittle clears the flag once
        // the wheel has grown.
        if (!Dotweening)
        {
            Dotweening = true;
            _face.ScaleTo(1.1f, 0.1f);
            _wheel.ScaleTo(1.1f, 0.1f).OnComplete(MakeLittle);
        }
    }

    protected override Widget Build() =>
        new Column(16,
            new Button(Click,
                _wheel = new Widget(Spinner = new Picture(WaitingSign.WheelPicture).Size(220)),
                _face = new Picture("kit/mask").Size(120))
            { Clicks = false, Reacts = false },
            Loading = new Label(Styles.Heading).Wide(500).Set(label => label.SetActive(withCaption)))
        .ShowsWaiting();

    protected override void OnStart() => WriteDots(1);

    protected override void OnShow()
    {
        loadingpoints = 1;
        speed = IdleSpeed;
        // A call still pending from an earlier showing would run beside the new one, and the dots
        // would advance twice as often.
        Cancel(SetLoading);
        After(1, SetLoading);
        MakeLittle();
    }

    protected override void OnStep()
    {
        speed = Math.Min(speed, TopSpeed);
        if (timerclick > 0)
        {
            timerclick -= Time.StepLength;
        }
        else
        {
            // From 600, at 2 a step, the wheel takes 310 steps to reach -20, passing through zero
            // on the way.
            speed = Math.Max(speed - SlowingPerStep, IdleSpeed);
        }

        Spinner.Rotation += speed * Time.StepLength;
    }

    private void SetLoading()
    {
        if (withCaption)
        {
            WriteDots(loadingpoints);
            // Runs 1, 2, 3 and back to 1, as 3 % 3 + 1 is 1.
            loadingpoints = (loadingpoints % MostDots) + 1;
            After(1, SetLoading);
        }
    }

    private void WriteDots(int count) => Loading.Text = $"{Loc.Text("Splash_Loading")} {new string('.', count)}";

    private void MakeLittle()
    {
        Dotweening = false;
        _wheel.ScaleTo(1, SnapSeconds);
        _face.ScaleTo(1, SnapSeconds);
    }
}
