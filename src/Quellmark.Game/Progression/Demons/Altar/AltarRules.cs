namespace Quellmark.Game.Progression;

/// <summary>Which banners the altar shows, and what their rates read.</summary>
public static class AltarRules
{
    public const int DailyBanner = 5;
    public const int PityPoints = 100;

    private const int LastMortalDemon = 1000;

    /// <summary>The share of all pulls that are demons; the rest are black essence.</summary>
    private const float DemonShare = 0.45f;

    extension(ProductAltarOniModel banner)
    {
        public bool IsPremium => banner.id_oni_rarity_guaranteed == DemonRarity.FiveStars;

        /// <summary>A god's banner gathers no pity and takes no five-star ticket.</summary>
        public bool IsDivine => banner.id_preview_oni > LastMortalDemon;
    }

    /// <summary>The premium banners that are still for sale, then the others.</summary>
    public static List<ProductAltarOniModel> Carousel(List<ProductAltarOniModel> banners, List<ProductAltarOniIapModel> products) =>
    [
        .. banners.Where(banner => banner.IsPremium && products.Find(row => row.id_product_altar_oni == banner.id)?.current_purchase_times == 0),
        .. banners.Where(banner => !banner.IsPremium),
    ];

    public static string RateText(ProductAltarOniDropModel drop) => $"{Loc.Number(drop.percentage * DemonShare, 2)}%";

    /// <summary>The drops under their rarities' headings, from the top down. Six stars take the place of five.</summary>
    public static IEnumerable<(int Rarity, List<ProductAltarOniDropModel> Drops)> RateSections(ProductAltarOniModel banner, List<OniModel> demons)
    {
        var drops = banner.product_altar_oni_drop_list;
        var featured = drops.FindAll(drop => drop.id_oni == banner.id_preview_oni && demons.WithId(drop.id_oni).id != 0);
        yield return OfRarity(DemonRarity.SixStars) is { Count: > 0 } gods
            ? (DemonRarity.SixStars, gods)
            : (DemonRarity.FiveStars, [.. featured.Union(OfRarity(DemonRarity.FiveStars))]);
        yield return (DemonRarity.FourStars, OfRarity(DemonRarity.FourStars));
        yield return (DemonRarity.ThreeStars, OfRarity(DemonRarity.ThreeStars));

        List<ProductAltarOniDropModel> OfRarity(int rarity) => drops.FindAll(drop => demons.WithId(drop.id_oni).id_oni_rarity == rarity);
    }
}
