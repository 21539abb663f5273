namespace Quellmark.Engine;

/// <summary>The controller of a screen, popup or cell. It builds its own layout, and is a component on that layout's root.</summary>
public abstract class View : Component
{
    private Widget? _root;

    /// <summary>The layout, built on first use. The view's named parts exist from then on.</summary>
    public Widget Root
    {
        get
        {
            if (_root is null)
            {
                _root = Build();
                _root.Name = GetType().Name;
                _root.Add(this);
            }

            return _root;
        }
    }

    public override GameObject Object => Root;

    public static implicit operator Widget(View view) => view.Root;

    public void SetActive(bool active) => Root.SetActive(active);

    protected abstract Widget Build();
}
