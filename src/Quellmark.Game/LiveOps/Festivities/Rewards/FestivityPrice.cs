namespace Quellmark.Game.LiveOps;

/// <summary>A festivity price is written white when the points held pay it, and pure red when they do not.</summary>
public static class FestivityPrice
{
    public static readonly Rgba Short = new(1, 0, 0);

    /// <summary>A festivity without a coin of its own pays in the common festival token.</summary>
    public const string CommonCoin = "festivity/coin";

    public static Rgba Tint(bool affordable) => affordable ? Rgba.White : Short;

    /// <summary>The picture of a festivity's coin.</summary>
    public static string Coin(int festivity) =>
        Database.instance._SOC._events.GetCoinEvent(festivity) is { Length: > 0 } coin ? coin : CommonCoin;
}
