namespace Quellmark.Game.Ui;

/// <summary>A plaque with a caption and, if it has one, an icon before it.</summary>
public class TextButton : Button
{
    public const float StandardWidth = 360;
    public const float StandardHeight = 104;

    public TextButton(string? key, Action? onPress, ButtonLook look)
        : base(onPress)
    {
        (Name, Look, Width, Height, Padding) = (key ?? "", look, StandardWidth, StandardHeight, new Edges(34, 8));
        Icon = new Picture().Size(60).Hidden();
        Caption = new Label(Styles.Button, key);
        AddChild(new Row(12, Icon, Caption));
    }

    public Label Caption { get; }

    public Picture Icon { get; }

    public ButtonLook Look
    {
        get;
        set => Background = Skins.Button(field = value);
    }

    public TextButton WithIcon(string picture)
    {
        Icon.Source = picture;
        Icon.SetActive(picture.Length > 0);
        return this;
    }

    /// <summary>A lower button with smaller type, for rows and cards.</summary>
    public TextButton Small(float width = 240)
    {
        (Width, Height, Padding) = (width, 80, new Edges(26, 6));
        Caption.Style = Styles.Figure;
        Icon.Size(46);
        return this;
    }
}
