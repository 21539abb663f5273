namespace Quellmark.Game.LiveOps;

/// <summary>What a festivity charges in: its own coin, or the common token.</summary>
public static class FestivityPrice
{
    /// <summary>A festivity without a coin of its own pays in the common festival token.</summary>
    public const string CommonCoin = "festivity/coin";

    /// <summary>The picture of a festivity's coin.</summary>
    public static string Coin(int festivity) =>
        Database.instance._SOC._events.GetCoinEvent(festivity) is { Length: > 0 } coin ? coin : CommonCoin;
}
