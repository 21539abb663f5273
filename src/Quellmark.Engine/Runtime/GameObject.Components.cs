namespace Quellmark.Engine;

public partial class GameObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component. On an active object it is created and shown at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            component.CreateOnce();
            component.RefreshShown();
        }

        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeHidden = false) where T : class => AllInChildren<T>(includeHidden).FirstOrDefault();

    public IEnumerable<T> AllInChildren<T>(bool includeHidden = false) where T : class =>
        Descendants(includeHidden).SelectMany(found => found._components.OfType<T>());

    internal void Remove(Component component)
    {
        component.End();
        _components.Remove(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        var family = Descendants(includeHidden: true).ToList();
        foreach (var component in family.SelectMany(member => member._components).ToList())
        {
            component.End();
        }

        family.ForEach(static member => member.IsDestroyed = true);
        Detach();
    }

    /// <summary>
    /// Creates every component of the branch before showing any, so that each finds its neighbours ready. Callbacks may
    /// show and hide objects meanwhile, so each step looks at the state afresh.
    /// </summary>
    private void RefreshActivity()
    {
        var active = ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? _isRoot);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        // Effects are switched on and off many times a second in a duel.
        var lists = World.CurrentOrNone?.ComponentLists;
        var affected = lists?.Rent() ?? [];
        MarkActive(active, affected);
        foreach (var component in affected)
        {
            if (component.Object.ActiveInHierarchy)
            {
                component.CreateOnce();
            }
            else
            {
                component.StopRoutines();
            }
        }

        affected.ForEach(static component => component.RefreshShown());
        lists?.Return(affected);
    }

    private void MarkActive(bool active, List<Component> affected)
    {
        ActiveInHierarchy = active;
        OnPlaceChanged();
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            if (child.ActiveSelf)
            {
                child.MarkActive(active, affected);
            }
        }
    }
}
