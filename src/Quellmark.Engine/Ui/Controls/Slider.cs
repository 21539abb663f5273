/*
 * Keeps the knob's offset in step with the value: pointer and code both go through the setter, but
 * only the pointer calls Changed.
 */
namespace Quellmark.Engine;

/// <summary>A knob on a track, for a value from 0 to 1.</summary>
public class Slider : Widget
{
    private readonly Widget _knob;

    public Slider(Widget track, Widget knob)
        : base(track.FillWidth(), knob.At(Anchor.Left))
    {
        _knob = knob;
        PointerDown = FollowPointer;
        Dragged = _ => FollowPointer();
    }

    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            PlaceKnob();
        }
    }

    /// <summary>The player moved it.</summary>
    public Action<float>? Changed { get; set; }

    private float Travel => Bounds.Width - _knob.Bounds.Width;

    protected override void ArrangeContent(SKRect area)
    {
        base.ArrangeContent(area);
        // The offset hangs on both widths, so a new layout must work it out again.
        PlaceKnob();
    }

    private void PlaceKnob() => _knob.Offset = new Vector2(Value * Travel, 0);

    private void FollowPointer()
    {
        // Half the knob comes off to centre it under the pointer: at 100, with widths 200 and 40,
        // 80 / 160 gives 0.5.
        Value = (FromScreen(World.Current.Pointer.Position).X - (_knob.Bounds.Width / 2)) / Travel;
        Changed?.Invoke(Value);
    }
}
