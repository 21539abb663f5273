namespace Quellmark.Game.Modes;

/// <summary>A room enemy's element, marked when it is strong or weak against the player's oni.</summary>
public sealed class ElementBadge : Widget
{
    private readonly Picture _icon;
    private readonly Picture _strong = (Picture)new Picture("kit/worse").Size(40).Float(Anchor.TopRight, -4, -4).Hidden();
    private readonly Picture _weak = (Picture)new Picture("kit/better").Size(40).Float(Anchor.TopRight, -4, -4).Hidden();

    public ElementBadge(float size = 72)
    {
        _icon = new Picture().Size(size);
        AddChild(_icon);
        AddChild(_strong);
        AddChild(_weak);
        this.Size(size);
    }

    public void Show(ElementalType type, bool strong, bool weak)
    {
        _icon.Source = $"element/{type.ToString().ToLowerInvariant()}";
        _strong.SetActive(strong);
        _weak.SetActive(weak && !strong);
    }

    /// <summary>A cleared room's element, greyed.</summary>
    public void Grey(bool grey) => _icon.Colored(grey ? new Rgba(0.5f, 0.5f, 0.5f, 1) : Rgba.White);
}
