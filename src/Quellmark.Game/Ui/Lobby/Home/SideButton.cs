namespace Quellmark.Game.Ui;

/// <summary>A medallion over a small plaque, for the edges of the home page.</summary>
public sealed class SideButton : Button
{
    private const float ButtonWidth = 128;

    public SideButton(string name, string icon, Action onPress, string medallion = "indigo")
        : base(onPress)
    {
        this.Size(ButtonWidth, 146).Named(name);
        AddChild(new Widget(new Picture($"kit/medallion-{medallion}").Size(124), new Picture(icon).Size(84)).At(Anchor.Top));
        // The plaque is as wide as the button: a long name shrinks on it rather than stand out of the column.
        Caption = AddChild(Kit.Tag($"Lobby_{name}").Wide(ButtonWidth).Padded(14, 4).Float(Anchor.Bottom));
    }

    public Label Caption { get; }
}
