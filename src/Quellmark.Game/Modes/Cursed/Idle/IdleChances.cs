namespace Quellmark.Game.Modes;

/// <summary>How both idle explorations colour a floor's chance of success: red when slim, green when likely.</summary>
public static class IdleChances
{
    private static readonly (float UpTo, Rgba Color)[] Bands =
    [
        (0.9f, Rgba.Bytes(172, 10, 10)),
        (1.2f, Rgba.Bytes(194, 70, 34)),
        (2f, Rgba.Bytes(212, 119, 53)),
        (5f, Rgba.Bytes(206, 148, 51)),
        (15f, Rgba.Bytes(199, 194, 47)),
        (45f, Rgba.Bytes(159, 194, 47)),
    ];

    private static readonly Rgba Sure = Rgba.Bytes(105, 194, 47);

    /// <summary>A chance of 0 or less reads as sure, as it does on the server's tables.</summary>
    public static Rgba ColorOf(float percent) =>
        percent <= 0 ? Sure : Bands.FirstOrDefault(band => percent <= band.UpTo, (0, Sure)).Color;

    /// <summary>One decimal and a percent sign, as "45.0%".</summary>
    public static string Text(float percent) => $"{Loc.Number(percent, 1)}%";
}
