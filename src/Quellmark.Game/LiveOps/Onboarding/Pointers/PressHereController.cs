namespace Quellmark.Game.LiveOps;

/// <summary>Runs the lobby's tutorials, one step of <see cref="TutorialTable"/> after another.</summary>
public sealed partial class PressHereController : Component
{
    /// <summary>How long a step waits for its control or its result, while the player looks for the control himself.</summary>
    // A lesson whose control or report never comes is given up then, where it would otherwise hold the player for good.
    private const float PatienceSeconds = 12;

    private readonly PressHere _pointer = new();

    private OnBoardingState _running = OnBoardingState.None;
    private int _index;
    private bool _isPressed;
    private float _stalledSeconds;
    private Widget? _page;

    /// <summary>The step that the running tutorial is on.</summary>
    public TutorialStep? Step => _running == OnBoardingState.None ? null : TutorialTable.Of(_running).Steps.ElementAtOrDefault(_index);

    private static OnboardingController OBC => OnboardingController.instance;

    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    private static bool IsBusy =>
        Canvas.LoadingScreen.IsShown || WebServiceController.instance.IsConecting()
        || PopUpController.instance.PopUpError.IsStanding;

    private bool IsStepDone => Step is Talk ? !OBC.NDC.Conversating : _isPressed || Step is Point { IsHeld: true };

    /// <summary>Starts a tutorial in place of any that is running.</summary>
    public void Start(OnBoardingState tutorial, int firstStep = 0)
    {
        OBC.OBState = _running = tutorial;
        Enter(firstStep);
    }

    /// <summary>Moves that tutorial on, if it is running and the player has done its step.</summary>
    public void Advance(OnBoardingState tutorial)
    {
        if (tutorial != OnBoardingState.None && tutorial == _running && tutorial == OBC.OBState && IsStepDone)
        {
            Enter(_index + 1);
        }
    }

    /// <summary>
    /// The server has refused a request. A step whose press waits for its result, not for a delay, will not see it come:
    /// the lesson is given up at once, as it would be when its patience ran out, so that its pointer does not hold the
    /// screen meanwhile; pointing at the press again would only meet the same refusal.
    /// </summary>
    public void Refused()
    {
        if (Step is Point { Delay: null } && _isPressed)
        {
            Log.Info($"Gave up {_running} at step {_index}: its press was refused");
            End();
        }
    }

    /// <summary>Drops whatever tutorial is running, with its pointer and the input block.</summary>
    public void SetFalseAllImage()
    {
        Clear();
        Cancel(InitCampaignTutorial);
        _running = OnBoardingState.None;
    }

    protected override void OnCreate() => Object.AddObject(_pointer);

    protected override void OnFrame()
    {
        // A dialogue that ended while the tutorial was not the state, or was cut short, would hold its step for good.
        if (Step is Talk && !OBC.NDC.Conversating)
        {
            if (OBC.OBState == _running)
            {
                Advance(_running);
            }
            else
            {
                SetFalseAllImage();
            }

            return;
        }

        // A sign-in or a reply that has moved the onboarding on leaves the pointer of the lesson before it stale: it goes.
        if (Step is Point && OBC.OBState != _running)
        {
            SetFalseAllImage();
            return;
        }

        if (Step is Point { Done: { } done } && !_isPressed && done())
        {
            _isPressed = true;
            AdvanceRunning();
            return;
        }

        var isStalled = Step is Point { Answered: var answer } && _pointer.IsWaiting && !IsBusy
            && !(answer is not null && ServerController.instance.IsInFlight(answer));
        _stalledSeconds = isStalled ? _stalledSeconds + Time.RealDeltaTime : 0;
        if (_stalledSeconds > PatienceSeconds || (Step is Point { Needs: { } needs } && !_isPressed && !needs()))
        {
            Log.Info($"Gave up {_running} at step {_index}");
            End();
        }
    }

    private void Enter(int index)
    {
        var tutorial = TutorialTable.Of(_running);
        Clear();
        if (index == tutorial.Steps.Length)
        {
            End();
            tutorial.Then?.Invoke(this);
            return;
        }

        _index = index;
        switch (Step)
        {
            case Talk talk:
                OBC.Play(talk.Dialogue);
                break;
            case Look look:
                _page = Object.AddChild(look.Page().Set(page => page.Tapped = TurnPage));
                break;
            case Point point:
                point.Prepare?.Invoke();
                _pointer.Show(point, () => Pressed(point));
                break;
        }
    }

    private void Pressed(Point point)
    {
        _isPressed = true;
        _pointer.Block();
        _pointer.SetActive(!point.LeavesLobby);
        if (point.Delay is { } seconds)
        {
            After(seconds, AdvanceRunning);
        }
    }

    private void TurnPage()
    {
        _isPressed = true;
        AdvanceRunning();
    }

    private void AdvanceRunning() => Advance(_running);

    private void End()
    {
        SetFalseAllImage();
        OBC.OBState = OnBoardingState.None;
    }

    private void Clear()
    {
        Cancel(AdvanceRunning);
        (_isPressed, _stalledSeconds) = (false, 0);
        _page?.Destroy();
        _page = null;
        _pointer.SetActive(false);
        Canvas.BlockScreen.SetActive(false);
        if (!OBC.NDC.Conversating)
        {
            OBC.NDCGO.SetActive(false);
        }
    }
}
