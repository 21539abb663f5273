namespace Quellmark.Game.Ui;

/// <summary>The backgrounds that screens are built from.</summary>
public static class Skins
{
    public static readonly PanelSkin Washi = new(Theme.Paper, Rgba.Hex("#e6d0a4"), Theme.Bronze)
    {
        Pattern = Brush.Fibres,
        PatternColor = Theme.Bronze.WithAlpha(0.22f),
    };

    public static readonly PanelSkin Indigo = new(Rgba.Hex("#2c3c80"), Rgba.Hex("#161d48"), Theme.Gold);
    public static readonly PanelSkin Crimson = new(Rgba.Hex("#c42a26"), Rgba.Hex("#741522"), Theme.Gold);

    /// <summary>A quiet card, for lists where gold lines would be too many.</summary>
    public static readonly PanelSkin Slate = Indigo with { Trim = Theme.Blue };

    /// <summary>The ground of a whole screen.</summary>
    public static readonly Skin Night = new WallSkin(Rgba.Hex("#1f2a60"), Rgba.Hex("#0e1230"), Brush.HempLeaves, 0.035f);

    /// <summary>A bar across the top or bottom of the screen.</summary>
    public static readonly Skin Band = new WallSkin(Theme.Indigo, Theme.Night, Brush.Waves, 0.07f);

    /// <summary>A sunken field on a dark ground, and one on washi.</summary>
    public static readonly Skin Well = new FlatSkin(Theme.Ink.WithAlpha(0.5f), 18), WashiWell = new FlatSkin(Theme.Bronze.WithAlpha(0.16f), 14);

    /// <summary>Behind a counter or a short tag.</summary>
    public static readonly Skin Pill = new FlatSkin(Theme.Ink.WithAlpha(0.72f), float.MaxValue);

    public static readonly Skin Scrim = new FlatSkin(Rgba.Hex("#0b0d24").WithAlpha(0.78f));
    public static readonly Skin Popup = new PopupSkin();
    public static readonly Skin Ribbon = new RibbonSkin();

    /// <summary>A dry brush stroke behind a title.</summary>
    public static readonly Skin Stroke = new StrokeSkin(Theme.Crimson);

    public static readonly ButtonSkin InkTag = new(Theme.Indigo, Theme.Night), RedTag = new(Rgba.Hex("#c42a26"), Theme.Crimson);

    private static readonly ButtonSkin[] Buttons =
    [
        ButtonSkin.Raised("#f5683a", "#c42a26", lip: "#741522"),
        ButtonSkin.Raised("#4a74c0", "#2a4088", lip: "#171f4c"),
        ButtonSkin.Raised("#4fc08a", "#1f8060", lip: "#12483e"),
        ButtonSkin.Raised("#f4c95c", "#c9862a", lip: "#6e4516") with { Trim = Theme.PaleGold },
        ButtonSkin.Raised("#8c8896", "#6b6778", lip: "#45414f") with { Trim = Rgba.Hex("#a9a5b2") },
    ];

    public static ButtonSkin Button(ButtonLook look) => Buttons[(int)look];
}

public enum ButtonLook
{
    /// <summary>Vermilion: the one action that a screen is for.</summary>
    Primary,
    Secondary,
    Buy,
    Gold,

    /// <summary>Looks switched off but still answers, to say why.</summary>
    Grey,
}
