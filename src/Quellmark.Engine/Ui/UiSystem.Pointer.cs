namespace Quellmark.Engine;

public sealed partial class UiSystem
{
    public const float HoldSeconds = 0.4f;

    /// <summary>How long a double click's second press may come after the first.</summary>
    public const float DoubleClickSeconds = 0.5f;

    /// <summary>How far the pointer moves, in units, before a press becomes a drag.</summary>
    private const float DragThreshold = 20;

    /// <summary>How far apart, in units, a double click's two presses may land.</summary>
    private const float DoubleClickReach = 40;

    private Widget? _touched;
    private Widget? _dragged;
    private Vector2 _downAt;
    private Vector2 _hoveredAt = new(-1);
    private float _downSince;
    private bool _held;
    private (Widget Widget, Vector2 At, float When)? _lastTap;

    public Widget? Pressed { get; private set; }

    public Widget? Hovered { get; private set; }

    /// <summary>The text field that takes the keyboard.</summary>
    public TextInput? Focused { get; set; }

    public bool TouchIsOnUi => _touched is not null;

    internal void ReadInput()
    {
        var pointer = World.Current.Pointer;
        if (pointer.Position != _hoveredAt)
        {
            _hoveredAt = pointer.Position;
            Hovered = WidgetAt(_hoveredAt);
            if (Log.IsVerbose)
            {
                Log.Trail("Pointer", Hovered?.Path ?? "");
            }
        }

        if (pointer.Wheel != 0)
        {
            TurnWheel(pointer.Position, pointer.Wheel);
        }

        switch (pointer.Touch)
        {
            case null:
                _touched = null;
                break;
            case { Phase: TouchPhase.Began } touch:
                Press(touch.Position);
                break;
            case { } touch:
                Follow(touch);
                break;
        }
    }

    private static Widget? Nearest(Widget? start, Func<Widget, bool> accepts)
    {
        while (start is not null && !accepts(start))
        {
            start = start.ParentWidget;
        }

        return start;
    }

    private void TurnWheel(Vector2 position, float notches) => Nearest(WidgetAt(position), widget => widget.Scroll(notches));

    private void Press(Vector2 position)
    {
        (_downAt, _downSince, _held, _dragged) = (position, Time.RealNow, false, null);
        _touched = WidgetAt(position);
        Pressed = _touched is { Interactable: true } && !EndsDoubleClickOnWhatItClosed(position) ? _touched : null;
        _lastTap = null;

        // A control that takes no press, such as a greyed confirm beside an empty field, leaves the typing where it was.
        Focused = Pressed as TextInput ?? (_touched is { IsControl: true, Interactable: false } ? Focused : null);
        Pressed?.PointerDown?.Invoke();
    }

    /// <summary>
    /// Whether this press is the second half of a double click whose first half closed what it pressed, such as a popup's
    /// button that pays and closes it. The player meant it for that button, not for whatever the popup lay over or came
    /// up in its place.
    /// </summary>
    private bool EndsDoubleClickOnWhatItClosed(Vector2 position) =>
        _lastTap is var (widget, at, when)
        && Time.RealNow - when < DoubleClickSeconds
        && Vector2.Distance(position, at) <= DoubleClickReach
        && !(widget.Exists() && widget.ActiveInHierarchy);

    private void Follow(Touch touch)
    {
        if (_dragged is not null)
        {
            _dragged.Dragged?.Invoke(touch.Delta);
        }
        else if (_touched is not null && Vector2.Distance(touch.Position, _downAt) > DragThreshold)
        {
            TryDrag(touch.Position - _downAt);
        }

        if (touch.Phase == TouchPhase.Ended)
        {
            Lift(touch.Position);
        }
        else if (!_held && Time.RealNow - _downSince >= HoldSeconds && Pressed is { Held: { } held, ActiveInHierarchy: true })
        {
            _held = true;
            held();
        }
    }

    private void TryDrag(Vector2 travel)
    {
        _dragged = Nearest(_touched, widget => widget.Interactable && widget.ActiveInHierarchy && widget.WantsDrag(travel));
        if (_dragged is not null)
        {
            EndPress();
            _dragged.Dragged?.Invoke(travel);
        }
    }

    private void Lift(Vector2 position)
    {
        var tapped = Pressed is { Interactable: true } && !_held && WidgetAt(position) == Pressed ? Pressed : null;
        var dragged = _dragged;
        (_dragged, Hovered) = (null, null);
        EndPress();
        if (dragged.Exists())
        {
            dragged.DragEnded?.Invoke();
        }

        if (tapped is { IsControl: true })
        {
            _lastTap = (tapped, position, Time.RealNow);
        }

        tapped?.Tap();
    }

    private void EndPress()
    {
        var pressed = Pressed;
        Pressed = null;
        if (pressed.Exists())
        {
            pressed.PointerUp?.Invoke();
        }
    }
}
