namespace Quellmark.Engine;

/// <summary>
/// A jointed cut-out figure, posed by the animator on its object. Its SVG is not read until it is drawn or measured.
/// </summary>
public sealed partial class Puppet(string art) : Renderer
{
    private readonly Dictionary<string, Attachment> _attachments = [];
    private readonly Dictionary<string, bool> _switched = [];
    private Rig? _rig;
    private Posture? _posture;

    /// <summary>The drawing's path under <c>content/puppets/</c>, without the extension.</summary>
    public string Art { get; } = art;

    public Palette? Palette
    {
        get;
        set => (field, _cutouts) = (value, null);
    }

    public bool ShowsShadow { get; set; } = true;

    private Rig Rig => _rig ??= Rig.Load(Art);

    /// <summary>Draws an attachment in place of a part's own shapes; null takes it off.</summary>
    public void Attach(string part, Attachment? attachment)
    {
        _cutouts = null;
        _attachments.Remove(part);
        if (attachment is not null)
        {
            _attachments[part] = attachment;
        }
    }

    public Attachment? AttachmentOn(string part) => _attachments.GetValueOrDefault(part);

    /// <summary>Shows or hides a part with everything that it carries.</summary>
    public void Show(string part, bool shown)
    {
        if (!_switched.TryGetValue(part, out var was) || was != shown)
        {
            _switched[part] = shown;
            _cutouts = null;
        }
    }

    public bool Shows(string part) =>
        _switched.TryGetValue(part, out var shown) ? shown : !(SvgSheet.Exists(Art) && Rig.HiddenAtFirst.Contains(part));

    public bool HasPart(string part) => SvgSheet.Exists(Art) && Rig.IndexOf(part) >= 0;

    /// <summary>Where a part's pivot is in the world now; the object's own position if there is no such part.</summary>
    public Vector3 Joint(string part) =>
        HasPart(part) ? Vector3.Transform(ToUnits(Measure().PivotOf(Rig.IndexOf(part))), Object.WorldMatrix) : Object.Position;

    /// <summary>
    /// Makes an object a child that keeps to a part's pivot and angle. It is for looks: it moves only when drawn.
    /// </summary>
    public T Carry<T>(string part, T carried) where T : GameObject
    {
        var mount = Object.AddChild(new GameObject(part));
        _mounts.Add(mount);
        return mount.AddChild(carried);
    }

    protected override void OnCreate()
    {
        if (!SvgSheet.Exists(Art))
        {
            World.Current.ReportMissing("puppet", Art);
        }
    }

    private static Vector3 ToUnits(Vector2 pixels) => new Vector3(pixels.X, -pixels.Y, 0) / PixelsPerUnit;

    private (ClipSet Set, Playhead Playhead) Motion()
    {
        if (Object.Get<Animator>() is { } animator)
        {
            return (animator.Clips, animator.Playhead);
        }

        _still ??= ClipSet.Load(Art);
        return (_still, new Playhead(_still.Find(ClipSet.Idle)!, 0, 0));
    }

    /// <summary>Without the blend, which depends on what was last drawn: logic must not.</summary>
    private Posture Measure()
    {
        var (set, playhead) = Motion();
        _measured ??= new Posture(Rig);
        _measured.Take(set, playhead, blends: false);
        return _measured;
    }
}
