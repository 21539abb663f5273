namespace Quellmark.Server.Shop;

/// <summary>The shop's magatama packs, and the magatamas offered where a player runs short.</summary>
internal static class MagatamaPackSales
{
    private const int MagatamaBonusPerk = 21;
    private const float Percent = 100;

    [Endpoint("buy_product_gift_shop")]
    private static BuyProductGiftShopModel BuyPack(Account account, int id_product_gift_shop, string product_id, string purchase_token)
    {
        var pack = ShopTable.Shared.GiftShopPack(id_product_gift_shop);
        var ledger = account.Get<PurchaseLedger>();
        var (first, share) = (!ledger.PacksBought.Contains(pack.Id), PurchaseLedger.Perk(account, MagatamaBonusPerk));
        var expected = StoreProducts.IdOf(new ProductGiftShopModel { id = pack.Id });
        var taken = PurchaseLedger.Take(account, product_id, expected, purchase_token, pack.Price, pack.VipExp);
        var paid = PurchaseLedger.PayMagatamas(account, taken, purchase_token, MagatamaPacks.Total(pack.Magatamas, share, first));
        if (taken.Granted)
        {
            ledger.PacksBought.Add(pack.Id);
        }

        return new BuyProductGiftShopModel
        {
            in_app_purchase_list = Catalogue.Of(account),
            is_iap_vip_up = taken.VipUp,
            paid_magatamas = paid,
            paid_vip_exp = pack.VipExp,
        };
    }

    /// <summary>The league's bonus adds its share, as the offer shows it.</summary>
    [Endpoint("buy_product_magatama")]
    private static BuyProductMagatamaModel BuyMagatamas(Account account, int id_product_magatama, string product_id, string purchase_token)
    {
        var product = ShopTable.Shared.MagatamaProduct(id_product_magatama);
        var expected = StoreProducts.IdOf(new ProductMagatamaModel { id = product.Id });
        if (PurchaseLedger.Take(account, product_id, expected, purchase_token, product.Price, product.VipExp).Granted)
        {
            var factor = account.UserData().vip.percentage_additional_magatama / Percent + 1;
            account.Grant(new Reward { Magatamas = (long)Math.Floor(factor * product.TotalQuantity) });
        }

        return account.Describe(new BuyProductMagatamaModel { in_app_purchase_list = Catalogue.Of(account) });
    }

    public static List<ProductGiftShopModel> Packs(Account account)
    {
        var bought = account.Get<PurchaseLedger>().PacksBought;
        return
        [
            .. ShopTable.Shared.GiftShop.Select(pack => new ProductGiftShopModel
            {
                id = pack.Id,
                name = pack.Name,
                magatamas = pack.Magatamas,
                vip_exp = pack.VipExp,
                price = pack.Price,
                bonus_first_purchase = 1,
                has_purchased = bought.Contains(pack.Id),
            }),
        ];
    }

    public static List<ProductMagatamaModel> Products() =>
    [
        .. ShopTable.Shared.Magatamas.Select(row => new ProductMagatamaModel
        {
            id = row.Id,
            name = row.Name,
            description = row.Description,
            quantity = row.Quantity,
            total_quantity = row.TotalQuantity,
            price = row.Price,
            is_hot = row.Hot,
        }),
    ];
}
