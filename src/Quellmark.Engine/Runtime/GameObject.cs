namespace Quellmark.Engine;

/// <summary>
/// A node of the scene tree, carrying components. A new object is a detached template: nothing on it runs until it is
/// given a parent in the scene or spawned.
/// </summary>
public partial class GameObject(string name = "") : IMortal
{
    private readonly List<GameObject> _children = [];
    private bool _isRoot;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself, under active parents, in the scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Waiting for the end of the frame to be destroyed.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>The place among the parent's children; later ones draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent._children.Remove(this);
                parent._children.Insert(Math.Clamp(value, 0, parent._children.Count), this);
                parent.OnChildrenChanged();
            }
        }
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        Parent?.OnChildrenChanged();
        RefreshActivity();
    }

    public T AddChild<T>(T child) where T : GameObject
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds a child object that carries this component: a view's own layout, or else an empty object.</summary>
    public T AddObject<T>(T component) where T : Component
    {
        AddChild(component is View view ? view.Root : new GameObject(component.GetType().Name).With(component));
        return component;
    }

    public void SetParent(GameObject? parent, bool keepWorldPosition = false)
    {
        var position = keepWorldPosition ? Position : default;
        Detach();
        Parent = parent;
        parent?._children.Add(this);
        parent?.OnChildrenChanged();
        OnPlaceChanged();
        if (keepWorldPosition)
        {
            Position = position;
        }

        RefreshActivity();
    }

    /// <summary>Moves the object out of its scene, so that it lives for the rest of the run.</summary>
    public void SurviveSceneChanges() => SetParent(World.Current.Survivors);

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy()
    {
        if (!IsDoomed)
        {
            IsDoomed = true;
            Parent?.OnChildrenChanged();
            World.Current.Doom(this);
        }
    }

    /// <summary>Destroys the object after so much game time.</summary>
    public void Destroy(float delay) => World.Current.Scheduler.Add(new TimedCall(this, Destroy, delay));

    public void DestroyChildren() => _children.ForEach(static child => child.Destroy());

    /// <summary>This object and everything under it, parents first.</summary>
    public IEnumerable<GameObject> Descendants(bool includeHidden = false)
    {
        var open = new Stack<GameObject>([this]);
        while (open.TryPop(out var next))
        {
            yield return next;
            for (var index = next._children.Count - 1; index >= 0; index--)
            {
                if (includeHidden || next._children[index].ActiveSelf)
                {
                    open.Push(next._children[index]);
                }
            }
        }
    }

    public GameObject? Find(string name) => Descendants(includeHidden: true).FirstOrDefault(found => found.Name == name);

    public bool IsUnder(GameObject ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    internal static GameObject Root(string name, bool active = true) =>
        new(name) { _isRoot = true, ActiveSelf = active, ActiveInHierarchy = active };

    /// <summary>A child came, went, moved, or was shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>It became active or inactive in the scene, or has a new parent.</summary>
    protected virtual void OnPlaceChanged() { }

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }
}

public static class GameObjectExtensions
{
    /// <summary>Puts a template into the active scene.</summary>
    public static T Spawn<T>(this T template) where T : GameObject => World.Current.SceneRoot.AddChild(template);

    public static T Spawn<T>(this T template, Vector3 position) where T : GameObject
    {
        template.LocalPosition = position;
        return template.Spawn();
    }

    /// <summary>Adds a component and returns the object, for composing a template in one expression.</summary>
    public static T With<T>(this T template, Component component) where T : GameObject
    {
        template.Add(component);
        return template;
    }

    /// <summary>Starts the object hidden.</summary>
    public static T Hidden<T>(this T template) where T : GameObject
    {
        template.SetActive(false);
        return template;
    }

    public static T Named<T>(this T template, string name) where T : GameObject
    {
        template.Name = name;
        return template;
    }
}
