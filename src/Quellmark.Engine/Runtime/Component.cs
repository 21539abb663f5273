namespace Quellmark.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>. It is created when its object first becomes active, then shown;
/// started once before its first frame; and at last hidden and destroyed.
/// </summary>
public abstract partial class Component : IMortal
{
    private GameObject? _object;
    private Type? _claimed;
    private bool _created;

    public virtual GameObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>A disabled component is hidden although its object is active; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_object is not null)
            {
                RefreshShown();
            }
        }
    } = true;

    /// <summary>Enabled, and on an object that is active in the scene.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    internal Callbacks Listed { get; set; }

    /// <summary>Takes this component off its object at the end of the frame. The object stays.</summary>
    public void RemoveFromObject() => World.Current.Doom(this);

    internal void Attach(GameObject owner) => _object = owner;

    internal void CreateOnce()
    {
        if (!_created && !IsDestroyed)
        {
            _created = true;
            World.Current.Guard(this, static component => component.OnCreate());
        }
    }

    internal void StartOnce()
    {
        if (IsShown && !HasStarted)
        {
            HasStarted = true;
            World.Current.Guard(this, static component => component.OnStart());
        }
    }

    internal void RefreshShown() => SetShown(_created && !IsDestroyed && Enabled && Object.ActiveInHierarchy);

    internal void Receive(Callbacks callback)
    {
        if (!IsShown || !HasStarted)
        {
            return;
        }

        switch (callback)
        {
            case Callbacks.Step:
                OnStep();
                break;
            case Callbacks.Frame:
                OnFrame();
                break;
            default:
                OnLateFrame();
                break;
        }
    }

    internal void NotifyPause(bool paused)
    {
        if (IsShown)
        {
            World.Current.Guard(() => OnAppPause(paused));
        }
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetShown(false);
        StopRoutines();
        if (_created)
        {
            World.Current.Guard(this, static component => component.OnDestroy());
        }

        IsDestroyed = true;
        if (_claimed is not null)
        {
            World.Current.Release(_claimed);
        }
    }

    /// <summary>Becomes <see cref="World.Instance{T}"/> of its own class. If another holds the place, destroys its object.</summary>
    protected bool ClaimInstance() => Claim(GetType());

    /// <summary>As <see cref="ClaimInstance()"/>, for a subclass that stands for <typeparamref name="T"/>.</summary>
    protected bool ClaimInstance<T>() where T : Component => Claim(typeof(T));

    protected virtual void OnCreate() { }

    protected virtual void OnShow() { }

    protected virtual void OnStart() { }

    /// <summary>Sixty times per game second.</summary>
    protected virtual void OnStep() { }

    /// <summary>Sixty times per real second, whatever the time scale.</summary>
    protected virtual void OnFrame() { }

    /// <summary>After every frame call, timed call, routine and tween of the frame.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnHide() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised or is closing (true), or is back (false).</summary>
    protected virtual void OnAppPause(bool paused) { }

    private bool Claim(Type type)
    {
        if (World.Current.TryClaim(type, this))
        {
            _claimed = type;
            return true;
        }

        Enabled = false;
        Object.Destroy();
        return false;
    }

    private void SetShown(bool shown)
    {
        if (shown == IsShown)
        {
            return;
        }

        IsShown = shown;
        if (shown)
        {
            World.Current.Enlist(this);
        }

        if (this is IBackdrop backdrop)
        {
            World.Current.SetBackdropShown(backdrop, shown);
        }

        World.Current.Guard(this, shown ? static component => component.OnShow() : static component => component.OnHide());
    }
}
