namespace Quellmark.Engine;

/// <summary>
/// Chooses a clip from named flags, keeps its time and fires its events. It poses nothing: the puppet on the same object
/// reads it when drawn.
/// </summary>
public sealed partial class Animator(ClipSet clips) : Component
{
    private readonly HashSet<string> _flags = [];
    private readonly string? _missingSet;

    public Animator(string clipSet)
        : this(ClipSet.Load(clipSet)) => _missingSet = ClipSet.Exists(clipSet) ? null : clipSet;

    /// <summary>Replacing the set keeps the flags and starts again from the idle state.</summary>
    public ClipSet Clips
    {
        get => _clips;
        set
        {
            _clips = value;
            Rebind();
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Off for a copy that is only on show.</summary>
    public bool FiresEvents { get; set; } = true;

    /// <summary>Goes on while the game's time is stopped, as a figure inside a menu should.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>The object whose components receive the events, if not the animator's own.</summary>
    public GameObject? Receiver { get; set; }

    /// <summary>The name of the clip that the flags now ask for; during a blend, the one being entered.</summary>
    public string CurrentState => Settled().Name;

    public bool IsBlending => Settled().Blend > _sinceEntry + Tolerance && _blends;

    /// <summary>How much of the current clip has played, from 0 to 1.</summary>
    public float NormalizedTime => Settled().Length is var length ? _time / length : 0;

    /// <summary>The flags that are set.</summary>
    public IReadOnlyCollection<string> Flags => _flags;

    public bool IsInState(string state) => CurrentState == state;

    public bool GetBool(string flag) => _flags.Contains(flag);

    public void SetBool(string flag, bool value) => _unsettled |= value ? _flags.Add(flag) : _flags.Remove(flag);

    public void ClearBools()
    {
        _flags.Clear();
        _unsettled = true;
    }

    /// <summary>Returns to the idle state at once. The flags stay as they are.</summary>
    public void Rebind()
    {
        Enter(IdleClip, keeper: null, blends: false);
        _unsettled = true;
    }

    /// <summary>
    /// Plays a state from a point of its length, whatever the flags say, until it ends or a flag asks for another.
    /// </summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (_clips.Find(state) is not { } clip)
        {
            World.Current.ReportMissing("clip", $"{_clips.Name}/{state}");
            return;
        }

        Enter(clip, keeper: null, blends: false);
        _time = normalizedTime * clip.Length;
        _nextCue = clip.Cues.Count(cue => cue.Time < _time);
        _unsettled = true;
    }

    /// <summary>Adds an event shortly before the first <paramref name="anchor"/> of every clip that does not have it yet.</summary>
    public void InsertEventBefore(string anchor, string added, float lead)
    {
        _clips = _clips.WithEventBefore(anchor, added, lead);
        var before = _clip;
        _clip = _clips.Find(before.Name)!;
        _keeper = _keeper is null ? null : _clips.Find(_keeper.Name);
        if (_clip.Cues.Count > before.Cues.Count && _clip.TimeOf(added) < _time)
        {
            _nextCue++;
        }
    }

    protected override void OnCreate()
    {
        if (_missingSet is not null)
        {
            World.Current.ReportMissing("clip set", _missingSet);
        }
    }

    protected override void OnLateFrame() => Advance(UsesRealTime ? Time.RealDeltaTime : Time.DeltaTime);
}
