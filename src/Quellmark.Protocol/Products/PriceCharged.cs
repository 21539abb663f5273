namespace Quellmark.Protocol;

/// <summary>
/// What a reply tells, beside its own fields, of the coins that its request cost: a purchase whose price the server counts,
/// such as a day's refresh or a reset, may cost more than the game showed, when the player's other device bought one first.
/// </summary>
public static class PriceCharged
{
    /// <summary>The reply's field: an object of the coins charged, by their keys below, each only when above 0.</summary>
    public const string Field = "price_charged";

    public const string Mons = "mons", Magatamas = "magatamas", KatanaCoins = "katana_coins";
}
