namespace Quellmark.Game.Ui;

public static class MotionExtensions
{
    /// <summary>Rises by a share of the screen's height and sinks back, for ever.</summary>
    public static Tween Bob(this GameObject element, float screenShare, float seconds) =>
        element.MoveTo(element.LocalPosition + (Vector3.UnitY * (screenShare * Screen.Height)), seconds)
            .Eased(Ease.InOutSine).Looped(LoopMode.BackAndForth);
}

/// <summary>Scales its element to full size each time it is shown, after waiting <paramref name="delay"/> seconds at the start.</summary>
public abstract class ScaleOnShow(float from, float seconds, float delay = 0) : Component
{
    protected override void OnShow()
    {
        Object.Scale = from;
        if (from != 1 && Object is Widget growing and not Picture { Children.Count: 0 })
        {
            // Drawn from one picture while it grows or stamps down, so that a window rasterises its text and outlines
            // only once, at the largest size it shows. A lone picture is one bitmap already, drawn at any size as it is.
            growing.GrowsFromPicture = true;
        }

        if (delay <= 0)
        {
            Scale();
            return;
        }

        CancelTimedCalls();
        WaitStill();
    }

    /// <summary>Its figures stand still while it waits, so that it shows them as it would have if it had come only now.</summary>
    private void WaitStill()
    {
        var figures = Object.AllInChildren<Animator>().Select(figure => (figure, figure.Speed)).ToArray();
        Array.ForEach(figures, still => still.figure.Speed = 0);
        After(delay, () =>
        {
            Array.ForEach(figures, moving => moving.figure.Speed = moving.Speed);
            Scale();
        });
    }

    private void Scale()
    {
        var tween = Object.ScaleTo(1, seconds);
        if (Object is Widget { GrowsFromPicture: true } growing)
        {
            tween.OnComplete(() => growing.GrowsFromPicture = false);
        }
    }
}

/// <summary>Grows from nothing, after waiting at nothing for <paramref name="delay"/> seconds.</summary>
public sealed class AparitionTween(float delay = 0) : ScaleOnShow(from: 0, seconds: 0.2f, delay);

/// <summary>Stamps down from four times its size.</summary>
public sealed class Star() : ScaleOnShow(from: 4, seconds: 0.5f);

/// <summary>Scales once, at the start.</summary>
public sealed class ScaleObjectTween(float quantity_scale, float time) : Component
{
    protected override void OnStart() => Object.ScaleTo(quantity_scale, time);
}

public enum MovementType
{
    Low,
    High,
}

/// <summary>Swells for ever: <see cref="MovementType.Low"/> breathes in and out, <see cref="MovementType.High"/> starts over.</summary>
public sealed class NewMovementIcons(MovementType Movement = MovementType.High, float quantity = 1.25f, float duration = 0.5f) : Component
{
    protected override void OnStart() =>
        Object.ScaleTo(quantity, duration).Looped(Movement == MovementType.High ? LoopMode.Restart : LoopMode.BackAndForth);
}

/// <summary>Bobs gently for ever.</summary>
public sealed class MovementIcons : Component
{
    protected override void OnStart() => Object.Bob(0.005f, 1);
}

/// <summary>Jabs like a tapping finger, for ever.</summary>
public sealed class TapMovement : Component
{
    protected override void OnStart() =>
        Object.PunchPosition(Object.LocalPosition with { Z = 1 } + (Vector3.UnitY * (0.0075f * Screen.Height)), 0.5f)
            .Looped(LoopMode.BackAndForth);
}

/// <summary>Drifts left by a fixed distance in every frame.</summary>
public sealed class MovimentPS(float speed = 0.25f) : Component
{
    protected override void OnFrame() => Object.Position -= Vector3.UnitX * speed;
}

/// <summary>Shrinks a widget, or another in its place, while it is pressed.</summary>
public sealed class ButtonAnimation(GameObject? target = null, float ScaleNumber = 0.9f, bool specialbutton = false) : Component
{
    private const float Seconds = 0.15f;

    private float scaleoriginal;

    private GameObject Target => target ?? Object;

    protected override void OnCreate()
    {
        var widget = (Widget)Object;
        widget.PointerDown += Shrink;
        widget.PointerUp += () => Target.ScaleTo(specialbutton ? scaleoriginal : 1, Seconds);
    }

    private void Shrink()
    {
        if (specialbutton && scaleoriginal <= 0)
        {
            scaleoriginal = Target.Scale;
        }

        Target.ScaleTo(specialbutton ? scaleoriginal - 0.1f : ScaleNumber, Seconds);
    }
}
