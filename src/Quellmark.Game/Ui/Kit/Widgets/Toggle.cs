/*
 * A tap flips the active state of the tick picture, which itself holds the value that IsOn reads.
 */
namespace Quellmark.Game.Ui;

/// <summary>A box that a tap ticks and unticks.</summary>
public sealed class Toggle : Button
{
    private readonly Picture _tick;

    public Toggle(Action<bool> onChange, float size = 72)
        : base(null)
    {
        this.Size(size).Skinned(new FlatSkin(Theme.Indigo, size / 5, Theme.Ink, 6));
        AddChild(new Widget().Size(size - 14).Skinned(new FlatSkin(Theme.Night, size / 8, Theme.Gold, 3)));
        _tick = AddChild(new Picture("kit/check").Size(size).Hidden());
        // IsOn is set before the call, so onChange receives the new state; code that sets IsOn
        // does not call it.
        Tapped = () => onChange(IsOn = !IsOn);
    }

    public bool IsOn
    {
        get => _tick.ActiveSelf;
        set => _tick.SetActive(value);
    }
}
