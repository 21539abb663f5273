/*
 * Rolls, lists and sells a stock in which every offer is a piece, priced in either magatamas or
 * mons. Stall.Open calls Roll when there is no stock or a refresh is paid for, and numbers the
 * offers from 1. Buy finds an offer by its piece's id, takes the payment through Offer.Sell and
 * grants the piece itself. Both endpoints answer with the whole stall through ToWire.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Market;

/// <summary>The old man's stall: wanted pieces of the sets of the player's last acts, one to a slot.</summary>
[Document("oldman")]
public sealed class OldmanStall : Stall
{
    protected override Goods RefreshCurrency => Goods.Magatamas;

    protected override Curve RefreshPrices => Table.RefreshPrice;

    private static OldmanTable Table => MarketTable.Shared.Oldman;

    protected override IEnumerable<Offer> Roll(Account account)
    {
        var act = account.Get<CampaignProgress>().Current.Act.Id;
        // With the current act 4 and RecentActs 3, the first four acts are taken and the last
        // three of them kept, so pieces come from the second to the fourth. Early on, fewer acts
        // are simply all used.
        int[] bases = [.. CampaignTable.Shared.Acts.Take(act).TakeLast(Table.RecentActs).SelectMany(each => PieceBase.AllOf(each.Set))];
        for (var slot = 0; slot < Table.Slots; slot++)
        {
            var ware = account.Random.Pick(Table.Wares, each => each.Weight);
            var piece = new PieceOrder { Base = account.Random.Pick(bases), Tier = ware.Tier }.Roll(account.NewId(), account.Random);
            // Goods holds the currency here, not what is sold; Buy and ToWire both rely on that.
            yield return new Offer { Goods = ware.Magatamas ? Goods.Magatamas : Goods.Mons, Kind = ware.Tier, Piece = piece, Price = ware.Price };
        }
    }

    [Endpoint("GetOldmanStoreIE")]
    private static OldmanStoreModel List(Account account, int reset)
    {
        var stall = account.Get<OldmanStall>();
        // Opened before the answer is built, so the refresh count, next price and magatamas sent
        // already reflect a paid refresh.
        stall.Open(account, reset);
        return stall.ToWire(account);
    }

    /// <summary>An offer's goods name the coin that it is paid in; the piece is what the player gets.</summary>
    [Endpoint("buy_product_equipment_oldman_store")]
    private static BuyProductOldmanStoreModel Buy(Account account, double id_equipment)
    {
        var stall = account.Get<OldmanStall>();
        // Sold offers match too, and are turned down by Sell as sold already rather than as not on
        // offer.
        var offer = stall.Find(each => each.Piece?.Id == id_equipment);
        // Has to come before Sell, which sees only an empty reward and would take the payment with
        // no slot free.
        Refusal.Unless(account.Get<Inventory>().FreeSlots > 0, ServerReasons.Holdings.InventoryFull);
        offer.Sell(account, offer.Goods, new Reward());
        // A copy is granted, so the player's piece and the one still shown on the sold offer are
        // separate records.
        account.Grant(offer.Piece! with { });
        return new BuyProductOldmanStoreModel { oldman_store = stall.ToWire(account), product_equipment_bought_list = account.LootRows() };
    }

    [Hears]
    private static void OnSought(Account account, PieceSought sought) =>
        sought.Found ??= account.Get<OldmanStall>().Offers.Find(offer => !offer.IsSold && offer.Piece?.Id == sought.Id)?.Piece;

    /// <summary>
    /// Reads the piece without a null check, which holds because Roll gives each offer one.
    /// </summary>
    private OldmanStoreModel ToWire(Account account) => new()
    {
        revision = account.Visit.Revision,
        num_resets = Refreshes,
        next_reset_price = RefreshPrice,
        user_magatamas = account.Count(Goods.Magatamas),
        product_equipment_wanted_list = Offers.ConvertAll(offer => new ProductEquipmentWanted
        {
            id = offer.Slot,
            slot = offer.Slot,
            price = offer.Price,
            is_with_magatama = offer.Goods == Goods.Magatamas ? 1 : 0,
            rarity_id = offer.Kind,
            rarity_name = RarityTiers.NameOf(offer.Kind),
            is_purchased = offer.IsSold,
            equipment = [offer.Piece!.ToWire()],
        }),
    };
}
