/*
 * Lists the special packs that an account may buy and redeems a purchase of one. The list and the
 * purchase share the tests IsOffered and IsSoldOut and the book key, so a unique pack, once
 * recorded, drops out of the list in its own reply. OfferSale.Redeem runs the check, then the
 * ledger, then the grant, and skips all three for a priced token already redeemed.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Shop;
using static Quellmark.Server.Offers.OfferTable;

namespace Quellmark.Server.Offers;

/// <summary>
/// The special packs of the magatama store, for the players who have come far enough and spent enough: each runs a
/// month, and one bought once is gone for good.
/// </summary>
internal static class SpecialPacks
{
    private static OfferTable Table => OfferTable.Shared;

    /// <summary>The packs on offer, without the unique ones that the player has bought: those are gone for good.</summary>
    public static List<ProductSpecialPackModel> Rows(Account account) =>
        [.. Table.SpecialPacks.Where(row => IsOffered(account, row) && !IsSoldOut(account, row)).Select(row => RowOf(account, row))];

    [Endpoint("buy_product_special_pack")]
    private static BuyProductSpecialPackModel Buy(Account account, int id_product_special_pack, string product_id, string purchase_token)
    {
        var row = Table.SpecialPacks.FirstOrDefault(pack => pack.Id == id_product_special_pack) ?? throw new Refusal(PurchaseRefusals.NoSuchPack);
        var season = SeasonOf(account, row);
        // The table row holds no product name, so the expected one is derived from the pack's id
        // alone.
        OfferSale.Redeem(
            account,
            new Sale(product_id, StoreProducts.IdOf(new ProductSpecialPackModel { id = row.Id }), purchase_token, row.Price, row.VipExp),
            () =>
            {
                Refusal.Unless(IsOffered(account, row), ServerReasons.Offers.PackNotOffered);
                Refusal.Unless(season.Holds(account.Now), PurchaseRefusals.PackNotOnSale);
                Refusal.Unless(!IsSoldOut(account, row), PurchaseRefusals.PackSoldOnce);
            },
            () =>
            {
                // This entry is what IsSoldOut counts later, so it needs the same key and season
                // as that test.
                account.Get<OfferBook>().Add(KeyOf(row), season);
                row.Goods.GrantTo(account);
                // A Reward carries a single piece, so each piece of the pack is granted by its
                // own.
                Array.ForEach(row.Pieces, piece => account.Grant(new Reward { Piece = piece }));
            });
        return new BuyProductSpecialPackModel
        {
            new_reward_equipment_loot = account.LootRows(),
            product_special_pack_list = Rows(account),
            in_app_purchase_list = Catalogue.Of(account),
        };
    }

    /// <summary>
    /// The act after the last finished one counts as reached: with MinAct 3, two finished acts are
    /// enough. Both bounds are inclusive.
    /// </summary>
    private static bool IsOffered(Account account, SpecialPackRow row) =>
        ActPack.ActsFinished(account) + 1 >= row.MinAct && account.Get<PurchaseLedger>().MoneySpent >= row.MinMoneySpent;

    /// <summary>
    /// Only a unique pack can sell out; any other may be bought again within its month.
    /// </summary>
    private static bool IsSoldOut(Account account, SpecialPackRow row) =>
        row.Unique && account.Get<OfferBook>().CountIn(KeyOf(row), SeasonOf(account, row)) > 0;

    private static Season SeasonOf(Account account, SpecialPackRow row) => row.Unique ? Season.Ever : Renewals.Month(account.Now);

    /// <summary>
    /// The prefix keeps pack 7 ("special/7") apart from timed offer 7 ("timed/7") in the account's
    /// OfferBook.
    /// </summary>
    private static string KeyOf(SpecialPackRow row) => $"special/{row.Id}";

    private static ProductSpecialPackModel RowOf(Account account, SpecialPackRow row)
    {
        // The dates shown are the current month's even for a unique pack, whose purchases are
        // counted over Season.Ever.
        var month = Renewals.Month(account.Now);
        return new ProductSpecialPackModel
        {
            id = row.Id,
            name = row.Name,
            priority = row.Priority,
            min_act = row.MinAct,
            min_money_spend = row.MinMoneySpent,
            price = row.Price,
            release_date = month.StartText,
            expired_date = month.EndText,
            reward_mons = row.Goods.Mons,
            reward_magatamas = row.Goods.Magatamas,
            reward_essence = row.Goods.Essence,
            reward_raid_tickets = row.Goods.Omamoris,
            reward_energy = row.Goods.Energy,
            is_unique_purchase = row.Unique,
            equipment_list = [.. row.Pieces.Select(PieceRow)],
        };
    }

    private static ProductSpecialPackEquipmentModel PieceRow(PieceOrder piece)
    {
        var set = PieceBase.SetOf(piece.Base);
        return new ProductSpecialPackEquipmentModel
        {
            id_equipment_base = piece.Base,
            equipment_base_name = PieceBase.NameOf(piece.Base),
            equipment_type_id = (int)PieceBase.SlotOf(piece.Base),
            equipment_type_name = PieceBase.SlotOf(piece.Base).ToString(),
            equipment_set_id = set.Id,
            equipment_set_name = set.Name,
            id_rarity = piece.Tier,
            id_color_type = piece.Dye,
        };
    }
}
