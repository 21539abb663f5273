namespace Quellmark.Game.Ui;

/// <summary>The game's colours: a woodblock print by night.</summary>
public static class Theme
{
    public static readonly Rgba Ink = Rgba.Hex("#16111f");
    public static readonly Rgba FadedInk = Rgba.Hex("#5c4a48");
    public static readonly Rgba Night = Rgba.Hex("#121838");
    public static readonly Rgba Indigo = Rgba.Hex("#222f66");
    public static readonly Rgba Blue = Rgba.Hex("#35579a");
    public static readonly Rgba Teal = Rgba.Hex("#3fa7b5");
    public static readonly Rgba Mist = Rgba.Hex("#b9dfdc");
    public static readonly Rgba Washi = Rgba.Hex("#f6ead0");
    public static readonly Rgba Paper = Rgba.Hex("#fffaf0");
    public static readonly Rgba PaleGold = Rgba.Hex("#fff0b0");
    public static readonly Rgba Gold = Rgba.Hex("#eab748");
    public static readonly Rgba Bronze = Rgba.Hex("#a86d23");
    public static readonly Rgba Vermilion = Rgba.Hex("#e0432b");
    public static readonly Rgba Crimson = Rgba.Hex("#9c1f28");
    public static readonly Rgba Jade = Rgba.Hex("#3fae7c");

    /// <summary>A gain or a loss, written on washi.</summary>
    public static readonly Rgba GainOnWashi = Rgba.Hex("#17724c"), LossOnWashi = Crimson;

    /// <summary>A gain or a loss, written on a dark ground.</summary>
    public static readonly Rgba Gain = Rgba.Hex("#5fd08c"), Loss = Rgba.Hex("#ff5238");

    private static readonly Rgba[] RarityColors =
        [.. new[] { "#b8b4ac", "#5fd08c", "#58b0f4", "#c08cf8", "#b8d832", "#ffe690", "#ff5238" }.Select(Rgba.Hex)];

    public static Rgba ColorOf(RarityLook rarity) => RarityColors[(int)rarity];
}

/// <summary>The seven families of rarity, as frames and colours show them.</summary>
public enum RarityLook
{
    Common,
    Magic,
    Rare,
    Enchanted,
    Cursed,
    Divine,
    Demon,
}
