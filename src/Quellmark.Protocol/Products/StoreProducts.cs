namespace Quellmark.Protocol;

/// <summary>The store's product ids of the goods whose catalogue rows carry none.</summary>
public static class StoreProducts
{
    public const string BattlePass = "battle_pass_premium";

    /// <summary>How the pretend store's purchase tokens begin; the local server takes no other token as paid.</summary>
    public const string PretendReceipt = "pretend-";

    public static string IdOf(ProductMagatamaModel row) => $"magatamas_{row.id}";

    public static string IdOf(ProductSpecialPackModel row) => $"special_pack_{row.id}";

    public static string IdOf(ProductSubscriptionModel row) => $"subscription_{row.id}";

    public static string IdOf(ProductGiftShopModel row) => $"gift_shop_{row.id}";

    public static string IdOf(ProductGiftSetModel row) => $"gift_set_{row.id}";

    public static string IdOf(ProductGiftSetEventFestivityModel row) => $"festivity_gift_set_{row.id}";
}
