using System.Globalization;

namespace Quellmark.Server;

/// <summary>
/// Tells, in a reply, the coins that its request cost. The game shows a price before it buys, which the server counts
/// afresh; the player's other device may have moved it on the way, and the game then says what was charged. The note goes
/// into the reply's text before it is kept, so that a repeat of the request tells the same.
/// </summary>
public static class ChargeNote
{
    public static readonly IReadOnlyDictionary<string, long> None = new Dictionary<string, long>();

    /// <summary>The coins whose prices the game shows, by their keys in the note.</summary>
    public static string? KeyOf(Goods goods) => goods switch
    {
        Goods.Mons => PriceCharged.Mons,
        Goods.Magatamas => PriceCharged.Magatamas,
        Goods.KatanaImproveCoin => PriceCharged.KatanaCoins,
        _ => null,
    };

    public static string Added(string reply, IReadOnlyDictionary<string, long> charged)
    {
        if (charged.Count == 0 || !reply.StartsWith('{'))
        {
            return reply;
        }

        var coins = string.Join(',', charged.OrderBy(coin => coin.Key, StringComparer.Ordinal)
            .Select(coin => string.Create(CultureInfo.InvariantCulture, $"\"{coin.Key}\":{coin.Value}")));
        var rest = reply.AsSpan(1).TrimStart();
        return $"{{\"{PriceCharged.Field}\":{{{coins}}}{(rest.StartsWith("}") ? "" : ",")}{rest}";
    }
}
