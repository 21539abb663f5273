namespace Quellmark.Game.Ui;

/// <summary>A medallion over a small plaque, for the edges of the home page.</summary>
public sealed class SideButton : Button
{
    private const float ButtonWidth = 128;

    /// <summary>The right-hand column of the home page, which its plaques span.</summary>
    public const float ColumnWidth = 170;

    public SideButton(string name, string icon, Action onPress, string medallion = "indigo")
        : base(onPress)
    {
        this.Size(ButtonWidth, 146).Named(name);
        AddChild(new Widget(new Picture($"kit/medallion-{medallion}").Size(124), new Picture(icon).Size(84)).At(Anchor.Top));
        // The plaque spans the column, as the chest's and the countdowns' do: as wide as the button, "Magatamas" shrank
        // a head below the names beside it. A longer name still shrinks rather than stand out of the column.
        Caption = AddChild(Kit.Tag($"Lobby_{name}").Wide(ColumnWidth).Padded(14, 4).Float(Anchor.Bottom));
    }

    public Label Caption { get; }
}
