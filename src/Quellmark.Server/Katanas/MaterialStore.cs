/*
 * Sells the bags of the katana material summon and buys surplus materials back for improve coins.
 * A purchase charges the account first, then Open rolls the contents without touching the account,
 * and Grant pays them out find by find. The same loot list goes into the reply, so the player sees
 * exactly what was granted. Bags and sale prices come from the shared katana table, and each
 * endpoint passes the katana gate before it does anything else.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Katanas;

/// <summary>The katana materials' summon, in bags that are never empty, and their sale for improve coins.</summary>
public static class MaterialStore
{
    /// <summary>
    /// These are the values a request carries in purchase_type, so changing one changes what
    /// clients must send.
    /// </summary>
    private const int PaidInMagatamas = 1, PaidInCoins = 2;

    private static KatanaTable Table => KatanaTable.Shared;

    [Endpoint("get_tenka_sanken_store")]
    private static GetTenkaSankenStoreModel List(Account account)
    {
        KatanaGate.Check(account);
        return new GetTenkaSankenStoreModel { product_gacha_tenka_sanken_list = [.. Table.Store.Select(ProductOf)] };
    }

    [Endpoint("buy_product_gacha_tenka_sanken")]
    private static BuyProductGachaTenkaSankenModel Buy(Account account, int id_product_gacha_tenka_sanken, int purchase_type)
    {
        KatanaGate.Check(account);
        var bag = Table.Bag(id_product_gacha_tenka_sanken);
        // Payment comes before the roll, and any other purchase_type throws here, so no bag is
        // opened without passing through one of the two charges.
        switch (purchase_type)
        {
            case PaidInMagatamas:
                account.Spend(Goods.Magatamas, bag.MagatamaPrice);
                break;
            case PaidInCoins:
                account.Spend(Goods.KatanaGachaCoin, bag.CoinPrice);
                break;
            default:
                throw Refusal.IllFormed("no such way to pay");
        }

        var loot = Grant(account, Open(bag, account.Random));
        return new BuyProductGachaTenkaSankenModel { loot = loot, inventory_tenka_sanken_material_list = KatanaRows.Materials(account) };
    }

    [Endpoint("sell_tenka_sanken_material")]
    private static SellTenkaSankenMaterialModel Sell(Account account, SellTenkaSankenPostMaterialModel sale)
    {
        KatanaGate.Check(account);
        Refusal.Unless(sale.tenka_sanken_material_to_sell_list.Count > 0, ServerReasons.Holdings.NothingToSell);
        // Rows are settled one by one, so a material listed twice is spent twice and paid twice.
        // At a price of 5, a row of 3 pays 15 coins.
        foreach (var row in sale.tenka_sanken_material_to_sell_list)
        {
            Refusal.Unless(row.quantity > 0, ServerReasons.Holdings.NothingToSell);
            // A material with no entry in SellPrices is refused before its row spends anything.
            Refusal.UnlessWellFormed(Table.SellPrices.TryGetValue(row.id_tenka_sanken_material_type, out var price), "not for sale");
            account.Spend(Goods.KatanaMaterial, row.quantity, row.id_tenka_sanken_material_type);
            // The cast makes the product 64-bit: 50,000 pieces at 50,000 coins come to
            // 2,500,000,000, more than an int holds.
            account.Grant(new Reward { KatanaCoins = (long)price * row.quantity });
        }

        return new SellTenkaSankenMaterialModel { inventory_tenka_sanken_material_list = KatanaRows.Materials(account) };
    }

    /// <summary>The guaranteed materials first, then rolled finds until the bag is full; a bag always holds something.</summary>
    /// <summary>Pays what a bag held: its materials one by one, and its packs of improve coins.</summary>
    public static List<BuyProductGachaTenkaSankenLootModel> Grant(Account account, List<BuyProductGachaTenkaSankenLootModel> loot)
    {
        foreach (var find in loot)
        {
            // Material id 0 marks a coin pack, because Open leaves that field unset for packs. A
            // real material must therefore never have id 0, or it would be paid as coins.
            account.Grant(find.id_tenka_sanken_material_type == 0
                ? new Reward { KatanaCoins = find.tenka_sanken_improve_coin }
                : new Reward { KatanaMaterials = [new Lot((int)find.id_tenka_sanken_material_type, 1)] });
        }

        return loot;
    }

    public static List<BuyProductGachaTenkaSankenLootModel> Open(BagRow bag, Random random)
    {
        List<BuyProductGachaTenkaSankenLootModel> loot =
            [.. bag.Materials.Where(material => material.Guaranteed).Select(material => Material(material.Id))];
        // Guaranteed materials count towards the size: a bag of 5 with 2 guaranteed rolls 3 times.
        // With 3 guaranteed in a bag of 2, all 3 stay and nothing is rolled; a size of 0 with none
        // guaranteed still rolls once.
        while (loot.Count < Math.Max(1, bag.BagSize))
        {
            // Without packs each roll must give a material, and the chance is not even drawn. The
            // pick is over all the bag's materials, so a guaranteed one can turn up again.
            if (bag.Packs.Length == 0 || random.Chance(bag.DropMaterialPercent))
            {
                loot.Add(Material(random.Pick(bag.Materials, material => material.Percent).Id));
            }
            else
            {
                var pack = random.Pick(bag.Packs, pack => pack.Percent);
                loot.Add(new() { id_tenka_sanken_improve_coin = (byte)pack.Id, tenka_sanken_improve_coin = (uint)pack.Coins });
            }
        }

        return loot;
    }

    private static BuyProductGachaTenkaSankenLootModel Material(int id) => new() { id_tenka_sanken_material_type = (uint)id };

    internal static ProductGachaTenkaSankenModel ProductOf(BagRow bag)
    {
        // Running sum for total_percentage, advanced as the packs are projected in table order:
        // packs of 50, 30 and 20 percent get 50, 80 and 100. Reordering the packs changes these
        // totals.
        var total = 0.0;
        return new()
        {
            id = (uint)bag.Id,
            name = bag.Name,
            description = bag.Description,
            magatama_price = (uint)bag.MagatamaPrice,
            tenka_sanken_gacha_coin_price = (uint)bag.CoinPrice,
            drop_material_percentage = bag.DropMaterialPercent,
            product_gacha_tenka_sanken_material_list =
            [
                .. bag.Materials.Select(material => new ProductGachaTenkaSankenMaterialModel
                {
                    id_tenka_sanken_material_type = (ushort)material.Id, percentage = material.Percent, is_guaranteed = material.Guaranteed,
                }),
            ],
            product_gacha_improve_coin_pack_list =
            [
                .. bag.Packs.Select(pack => new ProductGachaImproveCoinPackModel
                {
                    id = (byte)pack.Id, percentage = pack.Percent, total_percentage = total += pack.Percent, quantity = (uint)pack.Coins,
                }),
            ],
        };
    }
}
