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
        _icon.Source = IconOf(type);
        _strong.SetActive(strong);
        _weak.SetActive(weak && !strong);
    }

    /// <summary>
    /// An element's picture, named by a switch: an enum's name asked of the runtime compiles its generic formatting for
    /// that enum, in the frame that first shows the raid's map.
    /// </summary>
    public static string IconOf(ElementalType element) => element switch
    {
        ElementalType.Fire => "element/fire",
        ElementalType.Water => "element/water",
        ElementalType.Wind => "element/wind",
        ElementalType.Earth => "element/earth",
        _ => "element/void",
    };

    /// <summary>A cleared room's element, greyed.</summary>
    public void Grey(bool grey) => _icon.Colored(grey ? new Rgba(0.5f, 0.5f, 0.5f, 1) : Rgba.White);
}
