using System.Globalization;

namespace Quellmark.Protocol;

/// <summary>The store's product ids of the goods whose catalogue rows carry none.</summary>
public static class StoreProducts
{
    public const string BattlePass = "battle_pass_premium";

    /// <summary>How the pretend store's purchase tokens begin; the local server takes no other token as paid.</summary>
    public const string PretendReceipt = "pretend-";

    /// <summary>What marks the moment of payment on the pretend store's receipt, as a store's receipt tells it.</summary>
    private const string PaidMark = "at";

    private const string SpecialPack = "special_pack_";

    public static string IdOf(ProductMagatamaModel row) => $"magatamas_{row.id}";

    public static string IdOf(ProductSpecialPackModel row) => $"{SpecialPack}{row.id}";

    /// <summary>The special pack that a product id names; null for a product of another kind.</summary>
    public static int? SpecialPackOf(string productId) =>
        productId.StartsWith(SpecialPack, StringComparison.Ordinal)
        && int.TryParse(productId.AsSpan(SpecialPack.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;

    public static string IdOf(ProductSubscriptionModel row) => $"subscription_{row.id}";

    public static string IdOf(ProductGiftShopModel row) => $"gift_shop_{row.id}";

    public static string IdOf(ProductGiftSetModel row) => $"gift_set_{row.id}";

    public static string IdOf(ProductGiftSetEventFestivityModel row) => $"festivity_gift_set_{row.id}";

    /// <summary>The pretend store's receipt of a purchase paid at <paramref name="paid"/>.</summary>
    public static string Receipt(DateTime paid, string secret) =>
        $"{PretendReceipt}{PaidMark}{new DateTimeOffset(paid, TimeSpan.Zero).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)}-{secret}";

    /// <summary>When the receipt says the purchase was paid; null for a receipt that does not say.</summary>
    public static DateTime? PaidAt(string token)
    {
        var mark = PretendReceipt + PaidMark;
        if (!token.StartsWith(mark, StringComparison.Ordinal))
        {
            return null;
        }

        var end = token.IndexOf('-', mark.Length);
        return end > mark.Length
            && long.TryParse(token.AsSpan(mark.Length, end - mark.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
                ? DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime
                : null;
    }
}
