namespace Quellmark.Game.Economy;

/// <summary>The older chest store's rules, apart from its screen.</summary>
public static class OlderChestRules
{
    public const int ColourChest = 3, Colours = 5, PiecesPerChest = 3, Acts = 13;

    /// <summary>A free pull waits: the chest has one, none is cooling down and none was taken today.</summary>
    public static bool HasFree(ProductChestGirlStoreModel chest) =>
        chest.has_free_option && chest.current_free_attemp.Count == 0 && chest.count_daily_free_attemps == 0;

    /// <summary>The next colour, 1 to 5 round.</summary>
    public static int NextColour(int colour, int add) => ((colour - 1 + add) % Colours + Colours) % Colours + 1;

    /// <summary>The picture's name: a timed chest by its id, any other by its type, a colour chest with its colour.</summary>
    public static string PictureOf(ProductChestGirlStoreModel chest, int colour) =>
        (chest.is_temporal ? $"{chest.id}" : $"{chest.id_product_chest_girl_type}")
        + (chest.id_product_chest_girl_type == ColourChest ? $"_{colour}" : "");

    /// <summary>
    /// A rarity's share, summed over its fixed places in the drop list, which holds the tiers in order: rarity 2 at places 3
    /// to 5, 3 at 6 to 9, 4 at 10 to 12 and 5 at 13 to 17. A rarity is read only from a list of at least its rows (7, 10,
    /// 13 and 18), and a shorter one gives it 0.
    /// </summary>
    public static double RarityPercent(IReadOnlyList<ProductChestGirlDropModel> drops, int rarity)
    {
        var (first, last, rows) = rarity switch
        {
            2 => (3, 5, 7),
            3 => (6, 9, 10),
            4 => (10, 12, 13),
            5 => (13, 17, 18),
            _ => (0, -1, int.MaxValue),
        };
        return drops.Count < rows ? 0 : drops.Skip(first).Take(last - first + 1).Sum(drop => drop.percentage);
    }

    /// <summary>
    /// The end of each timed chest, fixed when its list arrives, from the moment the list was asked for. The seconds left
    /// are the reply's own, so a chest drawn again later counts on from that moment; counted afresh from them at each
    /// drawing, the countdown jumped back and never reached the end.
    /// </summary>
    public static Dictionary<int, DateTime> Ends(IEnumerable<ProductChestGirlStoreModel> timed, DateTime asked)
    {
        Dictionary<int, DateTime> ends = [];
        foreach (var chest in timed)
        {
            ends[chest.id] = asked.AddSeconds(chest.temporal_remaining_seconds);
        }

        return ends;
    }

    /// <summary>
    /// Where a swipe over the carousel turns it: a finger that went left brings the next chest, one that went right, or
    /// only up or down, the one before.
    /// </summary>
    public static int SwipeStep(float sideways) => sideways < 0 ? +1 : -1;

    /// <summary>
    /// Why a purchase is not sent, or null. A timed chest whose time is up is refused, at 0 and below: the store's own
    /// countdown stops at 0, and a chest past its end would otherwise be charged for nothing the server still sells.
    /// </summary>
    public static string? Refusal(ProductChestGirlStoreModel chest, double secondsLeft, int quantity, bool roomFor, double magatamas)
    {
        if (chest.is_temporal && secondsLeft <= 0)
        {
            return "SayaWarningTemporal";
        }

        if (!roomFor)
        {
            return "MarketPlace_FullInventory";
        }

        var price = quantity == 5 ? chest.magatama_price_x5 : HasFree(chest) ? 0 : chest.magatama_price;
        return magatamas < price ? WarnBuy : null;
    }

    /// <summary>The refusal that is the buy warning's, which offers the way to more magatamas.</summary>
    public const string WarnBuy = "WarnBuy";
}
