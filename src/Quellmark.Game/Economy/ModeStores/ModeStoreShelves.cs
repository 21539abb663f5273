namespace Quellmark.Game.Economy;

/// <summary>Which products a tab of a mode store lists, and in what order, apart from the screen that shows them.</summary>
public static class ModeStoreShelves
{
    /// <summary>A gem-forge product of these rarities waits for a player level above the one beside it.</summary>
    private static readonly Dictionary<int, int> FragmentLevels = new() { [2] = 29, [4] = 39, [7] = 44, [11] = 49, [14] = 54 };

    /// <summary>
    /// The products of a tab, pass by pass and in the server's order within a pass: an armour tab lists one slot; the
    /// general tabs list tickets, frames and the rest, the two kinds of essence item, and the katana goods.
    /// </summary>
    public static List<ModeStoreProduct> Of(ModeStoreKind kind, IReadOnlyList<ModeStoreProduct> products, bool armour, int tab, int level, Func<int, int> essenceKind)
    {
        if (armour)
        {
            return [.. products.Where(product => product.id_equipment_base != 0 && product.id_equipment_type == tab + 1)];
        }

        bool NotTicket(ModeStoreProduct product) => !kind.SellsTickets || kind.Tickets(product) == 0;
        bool Plain(ModeStoreProduct product) => NotTicket(product) && product.id_equipment_base == 0 && product.id_essence_consumable == 0
            && product.id_tenka_sanken_material_type == 0 && product.tenka_sanken_gacha_coin == 0;
        IEnumerable<ModeStoreProduct> Pass(Func<ModeStoreProduct, bool> test) => products.Where(test);

        return tab switch
        {
            0 =>
            [
                .. kind.SellsTickets ? Pass(product => kind.Tickets(product) != 0) : [],
                .. Pass(product => Plain(product) && product.id_base_logo != 0 && (kind.FramesOnSale() || product.id_base_logo == 0)),
                .. Pass(product => Plain(product) && product.id_base_logo == 0
                    && (!kind.GatesFragments || CanInvokeFragment(product.gem_forge_quantity != 0, product.gem_forge_id_rarity, level))),
            ],
            1 or 2 => [.. Pass(product => NotTicket(product) && product.id_essence_consumable != 0 && essenceKind(product.id_essence_consumable) == tab)],
            3 => [.. Pass(product => product.tenka_sanken_gacha_coin != 0), .. Pass(kind.IsKatanaMaterial)],
            _ => [],
        };
    }

    /// <summary>A product's prices in the store's minor and major coins, whatever its store calls them.</summary>
    public static (uint Minor, uint Major) Price(ModeStoreProduct product) =>
        product is IStoreColumns row ? (row.MinorPrice, row.MajorPrice) : (0, 0);

    /// <summary>A product's type, which says over what its purchase limit counts.</summary>
    public static int Type(ModeStoreProduct product) => (product as IStoreColumns)?.Type ?? 0;

    /// <summary>The season a product belongs to; 0 is none.</summary>
    public static int Season(ModeStoreProduct product) => (product as IStoreColumns)?.Season ?? 0;

    /// <summary>Gem fragments of the higher rarities are sold only to players who have reached their level.</summary>
    public static bool CanInvokeFragment(bool isfragment, int rarity, int level) =>
        !isfragment || !FragmentLevels.TryGetValue(rarity, out var above) || level > above;

    /// <summary>Both prices are covered: a price of 0 charges nothing of that coin.</summary>
    public static bool CanBuy((uint Minor, uint Major) price, (long Minor, long Major) balance) =>
        (price.Major == 0 || balance.Major >= price.Major) && (price.Minor == 0 || balance.Minor >= price.Minor);

    /// <summary>A product whose limit is reached sells no more; one without a limit always sells.</summary>
    public static bool IsSoldOut(ModeStoreProduct product) =>
        product.max_purchase_times != 0 && product.current_purchase_times >= product.max_purchase_times;
}
