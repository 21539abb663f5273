namespace Quellmark.Game.Combat;

/// <summary>An element on the HUD: its medallion, and the colour that lights up behind an oni who is ready.</summary>
public sealed record ElementLook(string Icon, Rgba Color)
{
    public static ElementLook Of(ElementalType element) => element switch
    {
        ElementalType.Fire => new("element/fire", Rgba.Bytes(227, 87, 55)),
        ElementalType.Water => new("element/water", Rgba.Bytes(93, 203, 248)),
        ElementalType.Wind => new("element/wind", Rgba.Bytes(85, 221, 154)),
        ElementalType.Earth => new("element/earth", Rgba.Bytes(143, 206, 100)),
        ElementalType.Void => new("element/void", Rgba.Bytes(101, 104, 124)),
        _ => new("hud/crest", Rgba.Bytes(122, 122, 122)),
    };
}
