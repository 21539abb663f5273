/*
 * Shows the count as an X and a number, shaken at each change, until DestroyCombo sends it off.
 */
namespace Quellmark.Game.Combat;

/// <summary>The count of a running combo, over the oni's medallion.</summary>
public sealed class ComboNumberElement : View
{
    private const float LeaveSeconds = 0.75f;

    private readonly Label _text = new(Styles.Display.Sized(84)) { Rotation = 8 };

    public void SetNumber(int number, Rgba color)
    {
        _text.Text = $"X{number}";
        _text.Color = color;
        Shake();
    }

    /// <summary>
    /// The rise and the fade wait for the shake to end, and the root is destroyed only after the
    /// fade.
    /// </summary>
    public void DestroyCombo() => Shake().OnComplete(() =>
    {
        _text.MoveTo(0, -30, LeaveSeconds);
        _text.FadeTo(0, LeaveSeconds).OnComplete(Root.Destroy);
    });

    protected override Widget Build() => new(_text);

    private Tween Shake() => Root.Shake(0.25f, 5, vibrato: 50);
}
