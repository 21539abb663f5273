namespace Quellmark.Engine;

/// <summary>Anything that can be pressed. It lightens under the mouse, sinks while pressed and greys while not interactable.</summary>
public class Button : Widget
{
    private const float SinkDepth = 6;
    private const float SinkSeconds = 0.06f;

    private float _pressChangedAt = float.NegativeInfinity;

    public Button(Action? onPress, params ReadOnlySpan<Widget> children)
        : base(children)
    {
        Tapped = onPress;
        PointerDown = PointerUp = () => _pressChangedAt = Time.RealNow;
    }

    /// <summary>Whether a tap plays the world's <see cref="ButtonSound"/>. Switch it off where the handler plays its own.</summary>
    public bool Clicks { get; set; } = true;

    /// <summary>Whether it shows hover, press and disabled looks. Switch it off for a plain area that takes taps.</summary>
    public bool Reacts { get; set; } = true;

    public override bool IsControl => true;

    private float PressProgress => Maths.Clamp01((Time.RealNow - _pressChangedAt) / SinkSeconds);

    /// <summary>Does what a tap does, for a pointer or a key that stands in for the player's finger.</summary>
    public void Press() => Tap();

    protected internal override void Tap()
    {
        if (Clicks)
        {
            World.OptionalService<ButtonSound>()?.Play();
        }

        base.Tap();
    }

    protected override void Paint(Painter painter)
    {
        if (Reacts)
        {
            React(painter);
        }

        base.Paint(painter);
    }

    protected override void DescribeLook(LookRecord look)
    {
        look.Add(Reacts);
        look.Add(Interactable);
        look.Add(IsHovered);
        look.Add(IsPressed);
        look.Add(PressProgress);
    }

    private void React(Painter painter)
    {
        if (!Interactable)
        {
            painter.Grey();
        }
        else if (IsHovered && !IsPressed)
        {
            painter.Glow();
        }

        painter.Canvas.Translate(0, SinkDepth * (IsPressed ? PressProgress : 1 - PressProgress));
    }
}

/// <summary>What the game plays when a button is tapped.</summary>
public sealed record ButtonSound(Action Play);
