namespace Quellmark.Game.Ui;

/// <summary>A medallion over a small plaque, for the edges of the home page.</summary>
public sealed class SideButton : Button
{
    public SideButton(string name, string icon, Action onPress, string medallion = "indigo")
        : base(onPress)
    {
        this.Size(128, 146).Named(name);
        AddChild(new Widget(new Picture($"kit/medallion-{medallion}").Size(124), new Picture(icon).Size(84)).At(Anchor.Top));
        Caption = AddChild(Kit.Tag($"Lobby_{name}").Wide(140).Padded(14, 4).Float(Anchor.Bottom));
    }

    public Label Caption { get; }
}
