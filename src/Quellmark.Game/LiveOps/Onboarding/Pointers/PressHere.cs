namespace Quellmark.Game.LiveOps;

/// <summary>
/// The tutorials' pointer. It finds its target when that appears, follows it, swallows every other press, and passes its own
/// on to the target. It steps aside while a popup covers the target, so that the popup can be closed, and when the target
/// has been missing or covered for a moment, so that the player can find his own way to it.
/// </summary>
public sealed class PressHere : View
{
    /// <summary>How long the pointer swallows every press while its target is still on its way.</summary>
    private const float GraceSeconds = 1.5f;

    private readonly Spotlight _spotlight = new();
    private readonly Widget _button = new Widget().Float(Anchor.TopLeft).Named("Pointer");

    private Point? _step;
    private Widget? _target, _held;
    private Action? _pressed;
    private float _unseenSeconds;
    private bool _isUnderPopup;

    /// <summary>Nothing that the step asks for can be pressed, but a popup over the target may be.</summary>
    public bool IsWaiting => IsShown && !_spotlight.ActiveSelf && !_isUnderPopup;

    public void Show(Point step, Action? pressed = null)
    {
        _pressed = pressed;
        Block();
        _step = step;
        _spotlight.Caption.Key = step.CaptionKey;
    }

    /// <summary>Shows nothing, and lets no press through.</summary>
    public void Block()
    {
        (_step, _target, Root.IgnoresInput, _unseenSeconds, _isUnderPopup) = (null, null, false, 0, false);
        Follow(null);
        SetActive(true);
    }

    protected override Widget Build()
    {
        _button.Tapped = Press;
        _button.PointerDown = () => (_held = _step is { IsHeld: true } ? _target : null)?.PointerDown?.Invoke();
        _button.PointerUp = () => _held?.PointerUp?.Invoke();
        return new Widget(_spotlight, _button).Fill().Blocking().OnLayer(Layers.Tutorial).Hidden();
    }

    protected override void OnLateFrame()
    {
        if (_step is null)
        {
            return;
        }

        var found = _step.Target();
        if (found is not null && found != _target)
        {
            ScrollTo(found);
        }

        _target = found;
        Root.IgnoresInput = true;
        var onTop = found is null ? null : World.Current.Ui.WidgetAt(found.ToScreen(new Vector2(0.5f)));
        var isFree = onTop is not null && (onTop.IsUnder(found!) || found!.IsUnder(onTop));
        _isUnderPopup = !isFree && LayerOf(onTop) is >= Layers.Popups and < Layers.Tutorial;
        _unseenSeconds = isFree ? 0 : _unseenSeconds + Time.RealDeltaTime;
        Root.IgnoresInput = _isUnderPopup || _unseenSeconds > GraceSeconds;
        Follow(isFree ? found : null);
    }

    private static int LayerOf(Widget? widget) => widget is null ? Layers.Screens : widget.Layer ?? LayerOf(widget.ParentWidget);

    private static void ScrollTo(Widget target)
    {
        for (var parent = target.ParentWidget; parent is not null; parent = parent.ParentWidget)
        {
            if (parent is ScrollView list && !list.CanvasRect.Contains(target.CanvasRect))
            {
                list.Reveal(target, glide: true);
            }
        }
    }

    private void Follow(Widget? target)
    {
        _spotlight.Frame(target);
        _button.SetActive(target is not null);
        if (target?.CanvasRect is { } area)
        {
            _button.Size(MathF.Round(area.Width), MathF.Round(area.Height)).Offset = new Vector2(area.Left, -area.Top);
        }
    }

    private void Press()
    {
        if (_step is not { IsHeld: false } step || _target is not { } target)
        {
            return;
        }

        _pressed?.Invoke();
        (step.Press ?? (target is Button button ? button.Press : target.Tapped))?.Invoke();
    }
}
