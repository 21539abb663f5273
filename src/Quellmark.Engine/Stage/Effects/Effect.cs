namespace Quellmark.Engine;

/// <summary>
/// Plays an effect of <c>content/effects/</c> on its object. It only keeps time; particles are worked out when drawn.
/// </summary>
public partial class Effect : Renderer
{
    /// <summary>Effects are drawn over fighters and scenery unless told otherwise.</summary>
    public const int DefaultOrder = 10;

    private readonly EffectRecipe? _recipe;
    private float _stoppedAt = float.PositiveInfinity;
    private uint _seed;

    public Effect(string name)
    {
        Name = name;
        Order = DefaultOrder;
        _recipe = EffectRecipe.Find(name);
    }

    /// <summary>Its last particle has died.</summary>
    public event Action? Finished;

    public string Name { get; }

    /// <summary>Seconds since it began.</summary>
    public float Age { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>Colours in place of the effect's own.</summary>
    public EffectColors? Colors { get; set; }

    /// <summary>Which of the layers marked <c>only</c> are drawn; the first kind, unless it is given.</summary>
    public string? Variant { get; set; }

    /// <summary>Starts afresh whenever its object is shown.</summary>
    public bool PlaysOnShow { get; set; } = true;

    /// <summary>How many seconds old it already is when it plays on being shown.</summary>
    public float HeadStart { get; init; }

    public bool DestroyWhenDone { get; set; }

    public bool UsesRealTime { get; set; }

    /// <summary>Some of it is still to be seen.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Plays an effect once at a point of the scene.</summary>
    public static Effect Spawn(string name, Vector3 position, EffectColors? colors = null)
    {
        var effect = new Effect(name) { DestroyWhenDone = true, Colors = colors };
        new GameObject(name).With(effect).Spawn(position);
        return effect;
    }

    /// <summary>Plays from the beginning.</summary>
    public void Play()
    {
        (Age, _stoppedAt, IsPlaying, IsPaused) = (0, float.PositiveInfinity, true, false);
        _seed = ++World.Shared<Plays>().Count;
        _trail?.Clear();
    }

    /// <summary>Lets the living particles end, and makes no more.</summary>
    public void Stop() => _stoppedAt = Math.Min(_stoppedAt, Age);

    /// <summary>Ends it at once.</summary>
    public void Clear() => IsPlaying = false;

    /// <summary>Plays as if it had started so many seconds ago.</summary>
    public void PlayFrom(float seconds)
    {
        Play();
        Age = seconds;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected override void OnCreate()
    {
        if (_recipe is null)
        {
            World.Current.ReportMissing("effect", Name);
        }
    }

    protected override void OnShow()
    {
        if (PlaysOnShow)
        {
            PlayFrom(HeadStart);
        }
    }

    protected override void OnHide() => Clear();

    protected override void OnLateFrame()
    {
        if (!IsPlaying || IsPaused)
        {
            return;
        }

        Age += (UsesRealTime ? Time.RealDeltaTime : Time.DeltaTime) * Speed;
        if (_recipe is null || Age >= (_recipe.Loop ? _stoppedAt + _recipe.Duration : _recipe.Length))
        {
            IsPlaying = false;
            Finished?.Invoke();
            if (DestroyWhenDone)
            {
                Object.Destroy();
            }
        }
    }

    private sealed class Plays
    {
        public uint Count { get; set; }
    }
}

/// <summary>An effect over the interface: add it to a widget, and it plays about that widget's middle, in real time.</summary>
public sealed class WidgetEffect : Effect, IWidgetPainter
{
    public WidgetEffect(string name)
        : base(name) => UsesRealTime = true;

    public float Scale { get; set; } = 1;

    public void Paint(SKCanvas canvas, SKRect area, float alpha)
    {
        canvas.Save();
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(Scale);
        PaintParticles(canvas, Opacity * alpha);
        canvas.Restore();
    }
}
