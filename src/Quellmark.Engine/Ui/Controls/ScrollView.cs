namespace Quellmark.Engine;

/// <summary>A window onto taller or wider content, moved by dragging, with inertia, and by the wheel. Give it a size, or let it grow.</summary>
public class ScrollView : Widget
{
    /// <summary>Units per notch of the wheel.</summary>
    public const float WheelStep = 160;

    private const float KeptSpeedPerFrame = 0.94f;
    private const float GlidePerFrame = 0.22f;
    private const float RestDistance = 0.5f;

    private float _distance;
    private float _range;
    private float _speed;
    private float? _target;
    private bool _dragging;
    private Action<Painter>? _walkAhead;

    public ScrollView(Widget content, bool horizontal = false)
        : base(content)
    {
        (Content, Horizontal, Clips) = (content, horizontal, true);
        Dragged = Drag;
        DragEnded = EndDrag;
        Add(new EveryFrame(Coast));
    }

    public Widget Content { get; }

    public bool Horizontal { get; }

    public Action? Scrolled { get; set; }

    /// <summary>How far it can scroll, in units.</summary>
    public float Range
    {
        get
        {
            LayOutTree();
            return _range;
        }
    }

    /// <summary>How far it is from the top or left, in units.</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            (_speed, _target) = (0, null);
            MoveContent(value);
        }
    }

    /// <summary>From 0 at the top or left to 1 at the far end.</summary>
    public float Progress
    {
        get => Range > 0 ? _distance / _range : 0;
        set => Distance = value * Range;
    }

    /// <summary>Units per frame that the last drag was moving at.</summary>
    protected float Speed => _speed;

    /// <summary>Brings a widget of the content to the middle, as far as the ends allow.</summary>
    public void Reveal(Widget widget, bool glide = false)
    {
        var fromMiddle = FromScreen(widget.ToScreen(new Vector2(0.5f))) - (LaidOutSize / 2);
        var distance = _distance + (Horizontal ? fromMiddle.X : fromMiddle.Y);
        if (glide)
        {
            GlideTo(distance);
        }
        else
        {
            Distance = distance;
        }
    }

    public void GlideTo(float distance) => (_speed, _target) = (0, Math.Clamp(distance, 0, Range));

    protected internal override bool WantsDrag(Vector2 direction) =>
        Range > 0 && Horizontal == MathF.Abs(direction.X) > MathF.Abs(direction.Y);

    protected internal override bool Scroll(float notches)
    {
        if (!Interactable || Range <= 0)
        {
            return false;
        }

        GlideTo((_target ?? _distance) - (notches * WheelStep));
        return true;
    }

    protected virtual void EndDrag() => _dragging = false;

    protected override SKSize MeasureContent(float availableWidth)
    {
        var wanted = Content.Measure(Horizontal ? float.PositiveInfinity : availableWidth);
        return Horizontal ? new SKSize(0, wanted.Height) : new SKSize(wanted.Width, 0);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var wanted = Content.Measure(Horizontal ? float.PositiveInfinity : area.Width);
        var size = Horizontal ? new SKSize(Math.Max(wanted.Width, area.Width), area.Height) : new SKSize(area.Width, wanted.Height);
        Content.PlaceIn(SKRect.Create(area.Location, size), stretchX: !Horizontal, stretchY: Horizontal);
        _range = Math.Max(0, Horizontal ? size.Width - area.Width : size.Height - area.Height);
        ShiftContent(Math.Min(_distance, _range));
    }

    /// <summary>
    /// After the content in view, the content within one more view on either side is walked unseen, so that whatever
    /// scrolls in next has its bitmaps and text ready and no frame of the scroll makes them.
    /// </summary>
    private protected override void DrawChildren(Painter painter)
    {
        var saved = painter.Canvas.Save();
        base.DrawChildren(painter);
        painter.Canvas.RestoreToCount(saved);
        if (_range > 0)
        {
            var band = Horizontal ? SKRect.Inflate(LocalRect, LocalRect.Width, 0) : SKRect.Inflate(LocalRect, 0, LocalRect.Height);
            painter.LookAhead(band, _walkAhead ??= DrawEachChild);
        }
    }

    private void Drag(Vector2 delta)
    {
        var step = Horizontal ? -delta.X : delta.Y;
        (_dragging, _target, _speed) = (true, null, (_speed + step) / 2);
        MoveContent(_distance + step);
    }

    private void Coast()
    {
        if (_target is { } target)
        {
            var arrives = MathF.Abs(target - _distance) < RestDistance;
            _target = arrives ? null : Math.Min(target, _range);
            MoveContent(arrives ? target : float.Lerp(_distance, target, GlidePerFrame));
        }
        else if (!_dragging && MathF.Abs(_speed) > RestDistance)
        {
            _speed = IsPressed ? 0 : _speed * KeptSpeedPerFrame;
            MoveContent(_distance + _speed);
        }
    }

    private void MoveContent(float distance)
    {
        ShiftContent(Math.Clamp(distance, 0, Range));
        Scrolled?.Invoke();
    }

    private void ShiftContent(float distance)
    {
        _distance = distance;
        Content.Offset = Horizontal ? new Vector2(-distance, 0) : new Vector2(0, distance);
    }
}
