/*
 * Rolls and sells one player's stock of potions, omamoris and essence, kept in a document built on
 * Stall. Roll makes the offers from the player's current act and the market table; the list
 * endpoint calls Open with the reset flag and then turns the stored offers into rows. A purchase
 * names its goods, kind and slot, and Buy looks that offer up without calling Open, so price and
 * quantity come from the stored offer and not from the request.
 */
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Market;

/// <summary>The old woman's stall: potions, omamoris and essence.</summary>
[Document("apothecary")]
public sealed class Apothecary : Stall
{
    /// <summary>
    /// Read by Kind - 1, so the names must keep the order of the table's essence packs, and the
    /// table may hold no more of those packs than there are names.
    /// </summary>
    private static readonly string[] EssencePacks = ["Essence Vial", "Essence Gourd", "Essence Urn"];

    protected override Goods RefreshCurrency => Goods.Mons;

    protected override Curve RefreshPrices => Table.RefreshPrice;

    private static ApothecaryTable Table => MarketTable.Shared.Apothecary;

    protected override IEnumerable<Offer> Roll(Account account)
    {
        var act = account.Get<CampaignProgress>().Current.Act;
        var potions = account.World.Items.Potions;

        // The single potion is always the act's own; a pack may be of the next strength.
        Offer Potions(int quantity)
        {
            // Act.Potion counts from 1: an act with Potion 2 gives index 1 for a single potion,
            // and index 1 or 2 for a pack. The cap keeps a pack on the last potion when there is
            // no stronger one.
            var potion = potions[Math.Min(act.Potion - 1 + (quantity > 1 ? account.Random.Next(2) : 0), potions.Length - 1)];
            return new Offer { Goods = Goods.Potion, Kind = potion.Id, Quantity = quantity, Price = potion.Price * quantity };
        }

        // Essence grows with the act's id in quantity and price alike, so a unit costs the same
        // throughout: a pack of 10 for 50 becomes 30 for 150 where the id is 3.
        return [.. Table.PotionPacks.Select(Potions), .. Packs(Goods.Omamoris, Table.OmamoriPacks, 1), .. Packs(Goods.Essence, Table.EssencePacks, act.Id)];
    }

    /// <summary>
    /// Kind is the pack's position in its table, from 1; buyers send it back as the product id.
    /// </summary>
    private static IEnumerable<Offer> Packs(Goods goods, PackRow[] packs, int times) => packs.Select((pack, index) =>
        new Offer { Goods = goods, Kind = index + 1, Quantity = pack.Quantity * times, Price = pack.Price * times });

    [Endpoint("get_oldwoman_store")]
    private static OldwomanStoreModel List(Account account, int reset)
    {
        var stall = account.Get<Apothecary>();
        stall.Open(account, reset);
        return stall.ToWire(account);
    }

    [Endpoint("buy_product_usable_item_oldwoman_store")]
    private static BuyProductOldwomanStoreModel BuyPotions(Account account, int id_product_usable_item, int slot) =>
        Buy(account, Goods.Potion, id_product_usable_item, slot, offer => new Reward { Potions = new Lot(offer.Kind, offer.Quantity) });

    [Endpoint("buy_product_essence_oldwoman_store")]
    private static BuyProductOldwomanStoreModel BuyEssence(Account account, int id_product_essence, int slot) =>
        Buy(account, Goods.Essence, id_product_essence, slot, offer => new Reward { Essence = offer.Quantity });

    [Endpoint("buy_product_raid_ticket_oldwoman_store")]
    private static BuyProductOldwomanStoreModel BuyOmamoris(Account account, int id_product_raid_ticket, int slot) =>
        Buy(account, Goods.Omamoris, id_product_raid_ticket, slot, offer => new Reward { Omamoris = offer.Quantity });

    private static BuyProductOldwomanStoreModel Buy(Account account, Goods goods, int kind, int slot, Func<Offer, Reward> contents)
    {
        var stall = account.Get<Apothecary>();
        // Two packs can roll the same potion, so only the slot tells their offers apart.
        var offer = stall.Find(each => (each.Goods, each.Kind, each.Slot) == (goods, kind, slot));
        offer.Sell(account, goods == Goods.Omamoris ? Goods.Magatamas : Goods.Mons, contents(offer));
        return new BuyProductOldwomanStoreModel { oldwoman_store = stall.ToWire(account), user_inventory_usable_item = account.PotionRows() };
    }

    private static T PackRow<T>(Offer offer, string name) where T : CountedProduct, new() =>
        new() { id = offer.Kind, slot = offer.Slot, name = name, quantity = offer.Quantity, price = offer.Price, is_purchased = offer.IsSold };

    private static ProductUsableItemsModel PotionRow(Offer offer)
    {
        var potion = WorldTables.Shared.Items.Potion(offer.Kind);
        return new ProductUsableItemsModel
        {
            id = potion.Id,
            slot = offer.Slot,
            usable_item_id = potion.Id,
            usable_item_name = potion.Name,
            usable_item_description = potion.Description,
            usable_item_value = potion.Heals,
            quantity = offer.Quantity,
            price = offer.Price,
            is_purchased = offer.IsSold ? 1 : 0,
        };
    }

    private OldwomanStoreModel ToWire(Account account) => new()
    {
        revision = account.Visit.Revision,
        num_resets = Refreshes,
        next_reset_price = RefreshPrice,
        user_mons = account.Count(Goods.Mons),
        product_usable_items_list = Of(Goods.Potion).ConvertAll(PotionRow),
        product_raid_ticket_list = Of(Goods.Omamoris).ConvertAll(offer => PackRow<ProductRaidTicketModel>(offer, "Omamori")),
        product_essence_list = Of(Goods.Essence).ConvertAll(offer => PackRow<ProductEssenceModel>(offer, EssencePacks[offer.Kind - 1])),
    };

    private List<Offer> Of(Goods goods) => Offers.FindAll(offer => offer.Goods == goods);
}
