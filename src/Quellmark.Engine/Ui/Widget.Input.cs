namespace Quellmark.Engine;

public partial class Widget
{
    /// <summary>Stops the pointer from reaching what lies beneath, without doing anything itself.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Lets the pointer through the widget and everything in it.</summary>
    public bool IgnoresInput { get; set; }

    /// <summary>False swallows the pointer and calls none of the handlers.</summary>
    public bool Interactable { get; set; } = true;

    public Action? PointerDown { get; set; }

    /// <summary>The press has ended, wherever the pointer is, or a drag has taken it over.</summary>
    public Action? PointerUp { get; set; }

    /// <summary>Pressed and released on the widget. A press that became a hold or a drag is no tap.</summary>
    public Action? Tapped { get; set; }

    /// <summary>Pressed for <see cref="UiSystem.HoldSeconds"/>.</summary>
    public Action? Held { get; set; }

    /// <summary>Dragged by so many units in this frame, with y up.</summary>
    public Action<Vector2>? Dragged { get; set; }

    public Action? DragEnded { get; set; }

    public bool IsPressed => World.Current.Ui.Pressed == this;

    public bool IsHovered => World.Current.Ui.Hovered == this;

    /// <summary>Whether a press on it does something, as opposed to only being stopped or dragged.</summary>
    public virtual bool IsControl => Tapped is not null || PointerDown is not null || Held is not null;

    private bool TakesInput => BlocksInput || IsControl || Dragged is not null;

    /// <summary>Whether it takes over a drag that starts in this direction.</summary>
    protected internal virtual bool WantsDrag(Vector2 direction) => Dragged is not null;

    /// <summary>Returns whether it used the wheel.</summary>
    protected internal virtual bool Scroll(float notches) => false;

    protected internal virtual void Tap() => Tapped?.Invoke();

    /// <summary>The topmost widget that takes input at a point given in the parent's units.</summary>
    internal Widget? HitTest(Vector2 point)
    {
        if (IgnoresInput || IsDoomed || !Matrix3x2.Invert(ToParent, out var toLocal))
        {
            return null;
        }

        var local = Vector2.Transform(point, toLocal);
        var inside = LocalRect.Contains(local.X, local.Y);
        for (var index = Children.Count - 1; index >= 0 && (inside || !Clips); index--)
        {
            if (Children[index] is Widget { ActiveSelf: true, Layer: null } child && child.HitTest(local) is { } hit)
            {
                return hit;
            }
        }

        return inside && TakesInput ? this : null;
    }
}
