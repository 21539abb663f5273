namespace Quellmark.Engine;

public sealed partial class World
{
    public const int FramesPerSecond = 60;
    public const float MaxTimeScale = 3.25f;

    private readonly CallList _stepping = new(Callbacks.Step);
    private readonly CallList _framing = new(Callbacks.Frame);
    private readonly CallList _lateFraming = new(Callbacks.LateFrame);
    private readonly Queue<Component> _unstarted = new();
    private readonly Queue<GameObject> _doomedObjects = new();
    private readonly Queue<Component> _doomedComponents = new();
    private double _stepsOwed;

    public long Frame { get; private set; }

    public float TimeScale
    {
        get;
        set => field = Math.Clamp(value, 0, MaxTimeScale);
    } = 1;

    internal double GameSeconds { get; private set; }

    internal double RealSeconds => (double)Frame / FramesPerSecond;

    internal float DeltaTime { get; private set; } = Time.StepLength;

    internal Scheduler Scheduler { get; } = new();

    /// <summary>Runs one logic frame, a sixtieth of a real second.</summary>
    public void Tick()
    {
        Activate();
        var scale = TimeScale;
        Frame++;
        GameSeconds += (double)scale / FramesPerSecond;
        DeltaTime = scale * Time.StepLength;

        StartComponents();
        RunSteps(scale);
        ReadInput();
        StartComponents();
        _framing.Run(this);
        Scheduler.RunFrame(this);
        StartComponents();
        _lateFraming.Run(this);

        DestroyDoomed();
        ChangeSceneIfAsked();
        Settings.SaveSoon();
        ThrowFailures();
    }

    /// <summary>Runs the frames of so many real seconds.</summary>
    public void Run(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds * FramesPerSecond); frames > 0; frames--)
        {
            Tick();
        }
    }

    /// <summary>Tells every shown component that the window was minimised or is closing, or that it is back.</summary>
    public void SetPaused(bool paused)
    {
        Activate();
        foreach (var component in FindAll<Component>().ToList())
        {
            component.NotifyPause(paused);
        }

        Settings.Save();
    }

    internal void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            _unstarted.Enqueue(component);
        }

        _stepping.Add(component);
        _framing.Add(component);
        _lateFraming.Add(component);
    }

    internal void Doom(GameObject target) => _doomedObjects.Enqueue(target);

    internal void Doom(Component target) => _doomedComponents.Enqueue(target);

    private void ReadInput()
    {
        // The mouse's events go to the screens before the keyboard's reach a field, so a frame takes none of the mouse's
        // that came after its key: a tap that moved the focus would take the last letter typed with it away from its field.
        Keyboard.BeginFrame();
        Pointer.BeginFrame();
        while (Keyboard.NextInOrder < Pointer.NextInOrder ? Keyboard.TakeNext() : !Keyboard.HasTaken && Pointer.TakeNext())
        {
        }

        Pointer.EndFrame();
        Guard(Ui, static ui => ui.ReadInput());
    }

    private void RunSteps(float scale)
    {
        var frameTime = DeltaTime;
        DeltaTime = Time.StepLength;
        for (_stepsOwed += scale; _stepsOwed >= 1 - Scheduler.Tolerance; _stepsOwed--)
        {
            _stepping.Run(this);
            Scheduler.RunStep(this);
            StartComponents();
        }

        DeltaTime = frameTime;
    }

    private void StartComponents()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            component.StartOnce();
        }
    }

    private void DestroyDoomed()
    {
        while (_doomedComponents.Count + _doomedObjects.Count > 0)
        {
            if (_doomedComponents.TryDequeue(out var component))
            {
                component.Object.Remove(component);
            }
            else
            {
                _doomedObjects.Dequeue().DestroyNow();
            }
        }
    }
}
