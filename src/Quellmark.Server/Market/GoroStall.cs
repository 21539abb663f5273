/*
 * Rolls, lists and sells the stock of a merchant whose shelves hold a piece, gem fragments or a
 * trade of katana materials. Roll makes the offers, which Stall.Open numbers from 1 and keeps. The
 * purchase endpoints look an offer up through OnOpenShelf, settle it with Offer.Sell and answer
 * with the whole stall through ToWire. The count of paid shelves lives apart from the stock, in
 * GoroShelves, so a new roll leaves it as it was.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;
using Quellmark.Server.Campaign;
using Quellmark.Server.Gates;
using Quellmark.Server.Katanas;

namespace Quellmark.Server.Market;

/// <summary>The shelves of Goro's stall that a player has paid to open, for good.</summary>
[Document("goro-shelves")]
public sealed class GoroShelves
{
    /// <summary>
    /// Counts the paid shelves alone; those open from the start come from the table.
    /// </summary>
    public int Bought { get; set; }

    /// <summary>
    /// Worked out on each read, so a change of the table's OpenShelves also reaches players who
    /// have already bought some. With 3 in the table and 2 bought, slots 1 to 5 are open.
    /// </summary>
    public int Open => MarketTable.Shared.Goro.OpenShelves + Bought;
}

/// <summary>Goro's stall: pieces and forge gem fragments, one offer to a shelf.</summary>
[Document("goro")]
public sealed class GoroStall : Stall
{
    protected override Goods RefreshCurrency => Goods.Magatamas;

    /// <summary>
    /// Stall reads this curve at the number of refreshes already made, before counting the new one:
    /// the first refresh costs the value at 0, the second the value at 1.
    /// </summary>
    protected override Curve RefreshPrices => Table.RefreshPrice;

    private static GoroTable Table => MarketTable.Shared.Goro;

    /// <summary>
    /// Being an iterator, this runs only as Stall.Open enumerates it, after a refresh is paid for.
    /// It fills closed shelves too, so opening one uncovers an offer that is already there.
    /// </summary>
    protected override IEnumerable<Offer> Roll(Account account)
    {
        var act = account.Get<CampaignProgress>().Current.Act.Id;
        // Take cuts the list off at the current act and TakeLast keeps the end of it: at act 5
        // with RecentActs 2, the bases come from the sets of the fourth and fifth acts listed.
        int[] bases = [.. CampaignTable.Shared.Acts.Take(act).TakeLast(Table.RecentActs).SelectMany(each => PieceBase.AllOf(each.Set))];
        var tradesMaterials = account.Get<Purse>().Kinds(Goods.KatanaMaterial).Any();
        for (var shelf = 0; shelf < Table.Shelves; shelf++)
        {
            // The first shelf always has a piece on it; katana materials are traded only with those who hold some.
            var ware = account.Random.Pick(Table.Wares, each =>
                (shelf == 0 && (each.Fragments > 0 || each.Material is not null)) || (each.Material is not null && !tradesMaterials) ? 0 : each.Weight);
            if (ware is { Material: { } material, Cost: { } cost })
            {
                yield return new Offer { Goods = Goods.KatanaMaterial, Kind = material.Kind, Quantity = material.Count, PriceKind = cost.Kind, Price = cost.Count };
                continue;
            }

            var piece = ware.Fragments > 0
                ? null
                : new PieceOrder { Base = account.Random.Pick(bases), Tier = ware.Tier }.Roll(account.NewId(), account.Random);
            // A piece's offer is marked Goods.Fragments as well, with quantity 0, so a set Piece
            // is what tells it from a sale of fragments.
            yield return new Offer { Goods = Goods.Fragments, Kind = ware.Tier, Quantity = ware.Fragments, Piece = piece, Price = ware.Price };
        }
    }

    [Endpoint("get_goro_store")]
    private static GetGoroStoreModel List(Account account, int reset)
    {
        account.Get<GoroStall>().Open(account, reset);
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.Goro);
        return new GetGoroStoreModel { goro_store_product = ToWire(account), goro_order_slot_list = GoroOrders.Rows(account) };
    }

    [Endpoint("buy_product_goro_slot")]
    private static BuyProductGoroSlotModel BuyShelf(Account account)
    {
        FeatureGate.Goro.Require(account);
        var shelves = account.Get<GoroShelves>();
        // Checked before the spending, so that no magatamas go on a shelf beyond the last.
        Refusal.Unless(shelves.Open < Table.Shelves, ServerReasons.Market.EveryShelfOpen);
        // The curve counts shelves from 0, so the number now open is the position of the next one:
        // with 3 open, RoundedAt(3) prices slot 4. Raising Bought first would charge for the shelf
        // after it.
        account.Spend(Goods.Magatamas, Table.ShelfPrice.RoundedAt(shelves.Open));
        shelves.Bought++;
        return new BuyProductGoroSlotModel { slot_unlocked = shelves.Open };
    }

    [Endpoint("buy_product_goro_store_equipment")]
    private static BuyProductGoroStoreEquipmentModel BuyPiece(Account account, double id_equipment)
    {
        FeatureGate.Goro.Require(account);
        var offer = OnOpenShelf(account, each => each.Piece?.Id == id_equipment);
        // Sell is handed an empty reward and so cannot check room for the piece; that has to
        // happen here, before the mons are spent.
        Refusal.Unless(account.Get<Inventory>().FreeSlots > 0, ServerReasons.Holdings.InventoryFull);
        offer.Sell(account, Goods.Mons, new Reward());
        // The player gets a copy under the same id, so the offer keeps its own record to show as
        // sold.
        account.Grant(offer.Piece! with { });
        return new BuyProductGoroStoreEquipmentModel { goro_store_product = ToWire(account), product_equipment_bought_list = account.LootRows() };
    }

    [Endpoint("buy_product_goro_store_gem_forge")]
    private static BuyProductGoroStoreGemForgeModel BuyFragments(Account account, int slot)
    {
        FeatureGate.Goro.Require(account);
        // The test for no piece is needed because piece offers also carry Goods.Fragments.
        var offer = OnOpenShelf(account, each => each.Slot == slot && each.Goods == Goods.Fragments && each.Piece is null);
        offer.Sell(account, Goods.Mons, new Reward { Fragments = new Lot(offer.Kind, offer.Quantity) });
        return new BuyProductGoroStoreGemForgeModel { goro_store_product = ToWire(account), inventory_gem_forge = account.FragmentRows() };
    }

    /// <summary>A trade of katana materials: the shelf's material for the one that it asks.</summary>
    [Endpoint("buy_product_goro_store_tenka_sanken")]
    private static BuyProductGoroStoreTenkaSankenModel BuyMaterial(Account account, int slot)
    {
        FeatureGate.Goro.Require(account);
        var offer = OnOpenShelf(account, each => each.Slot == slot && each.Goods == Goods.KatanaMaterial);
        // Sell passes the offer's PriceKind on to Spend, which picks the material to pay with;
        // Kind is the material received.
        offer.Sell(account, Goods.KatanaMaterial, new Reward { KatanaMaterials = [new Lot(offer.Kind, offer.Quantity)] });
        return new BuyProductGoroStoreTenkaSankenModel
        {
            goro_store_product = ToWire(account),
            inventory_tenka_sanken_material_list = KatanaRows.Materials(account),
        };
    }

    [Hears]
    private static void OnSought(Account account, PieceSought sought) =>
        sought.Found ??= account.Get<GoroStall>().Offers.Find(offer => !offer.IsSold && offer.Piece?.Id == sought.Id)?.Piece;

    /// <summary>
    /// A closed shelf is refused just like an offer that does not exist. Sold offers are still
    /// found, so that Sell can refuse them with its own reason.
    /// </summary>
    private static Offer OnOpenShelf(Account account, Predicate<Offer> wanted) =>
        account.Get<GoroStall>().Find(offer => wanted(offer) && offer.Slot <= account.Get<GoroShelves>().Open);

    private static GoroStoreProductModel ToWire(Account account)
    {
        var stall = account.Get<GoroStall>();
        return new GoroStoreProductModel
        {
            num_resets = stall.Refreshes,
            next_reset_price = stall.RefreshPrice,
            slot_unlocked = account.Get<GoroShelves>().Open,
            product_goro_store_list = stall.Offers.ConvertAll(RowOf),
        };
    }

    /// <summary>
    /// Fields that do not fit the kind of offer are sent as 0 or an empty list. The unlock price
    /// depends on the table's OpenShelves, not the player's: with 3 there, slot 4 shows
    /// RoundedAt(3), the sum BuyShelf charges, even once it is bought.
    /// </summary>
    private static RowGoroStoreProductModel RowOf(Offer offer) => new()
    {
        id = offer.Slot,
        slot = offer.Slot,
        equipment = offer.Piece is { } piece ? [piece.ToWire()] : [],
        gem_forge_quantity = offer.Goods == Goods.Fragments ? offer.Quantity : 0,
        gem_forge_equipment_rarity_id = offer.Goods == Goods.Fragments && offer.Piece is null ? offer.Kind : 0,
        id_tenka_sanken_material_type = offer.Goods == Goods.KatanaMaterial ? (ushort)offer.Kind : (ushort)0,
        tenka_sanken_material_type_quantity = offer.Goods == Goods.KatanaMaterial ? (ushort)offer.Quantity : (ushort)0,
        id_tenka_sanken_material_type_price = (ushort)offer.PriceKind,
        tenka_sanken_material_type_quantity_price = offer.Goods == Goods.KatanaMaterial ? (ushort)offer.Price : (ushort)0,
        price = offer.Price,
        is_purchased = offer.IsSold,
        slot_unlock_price = offer.Slot > Table.OpenShelves ? Table.ShelfPrice.RoundedAt(offer.Slot - 1) : 0,
    };
}
