using Quellmark.Protocol.Rules;
using Quellmark.Server.DemonBoss;

namespace Quellmark.Server.Stores;

/// <summary>What a player has bought in one store, counted per product over the window of its type.</summary>
public abstract class StorePurchases
{
    public Dictionary<uint, Tally> Bought { get; init; } = [];

    /// <summary>Purchases made in the window; a count from an earlier window no longer holds.</summary>
    public int Made(uint product, string window) =>
        Bought.TryGetValue(product, out var tally) && tally.Window == window ? tally.Count : 0;
}

/// <summary>A count and the window that it belongs to.</summary>
public sealed class Tally
{
    public string Window { get; set; } = "";
    public int Count { get; set; }
}

/// <summary>The selling that the mode stores share: the rows they list, and one purchase.</summary>
public static class ModeStoreShelf
{
    public static bool SeasonOpen(ModeStoreRow store) => store.Season.Id != 0;

    public static bool ArmourOpen(ModeStoreRow store, Account account) => SeasonOpen(store) && account.Level >= store.ArmourLevel;

    /// <summary>
    /// Sells one product, or refuses and changes nothing: the limit in its window, a closed armour store, a full
    /// inventory and either coin short all refuse.
    /// </summary>
    public static void Sell<TPurchases>(Account account, ModeStoreRow store, long id, (Goods Minor, Goods Major) coins)
        where TPurchases : StorePurchases, new()
    {
        var product = Array.Find(store.Products, row => row.Id == id) ?? throw new Refusal(ServerReasons.Stores.NoSuchProduct);
        var (purchases, window) = (account.Get<TPurchases>(), StoreWindows.Of(product.Type, store.Season, account));
        var made = purchases.Made(product.Id, window);
        Refusal.Unless(product.Limit == 0 || made < product.Limit, ServerReasons.Stores.SoldOut);
        if (product.Reward.Piece is not null)
        {
            Refusal.Unless(ArmourOpen(store, account), ServerReasons.Stores.ArmourClosed);
            Refusal.Unless(account.Get<Inventory>().FreeSlots > 0, ServerReasons.Holdings.InventoryFull);
        }

        Refusal.Unless(product.Reward.Frame == 0 || SeasonOpen(store), ServerReasons.Stores.FramesOutOfSeason);
        account.RequireRoomFor(product.Reward);
        account.Spend(coins.Minor, product.MinorPrice);
        account.Spend(coins.Major, product.MajorPrice);
        account.Grant(product.Reward);
        account.Get<Purse>().Change(Goods.DemonBossTicket, product.TicketType, product.Tickets);
        purchases.Bought[product.Id] = new Tally { Window = window, Count = made + 1 };
    }

    /// <summary>
    /// The rows of a store as the player sees them now, in the table's order, with their counts; <paramref name="more"/>
    /// fills the columns that only this store's rows have.
    /// </summary>
    public static List<T> Rows<T, TPurchases>(Account account, ModeStoreRow store, Action<T, StoreRow>? more = null)
        where T : ModeStoreProduct, IStoreColumns, new()
        where TPurchases : StorePurchases, new()
    {
        var purchases = account.Get<TPurchases>();
        return [.. store.Products.Select(product =>
        {
            var row = Fill(new T(), product);
            (row.Season, row.Type) = (store.Season.Id, (ushort)product.Type);
            (row.MinorPrice, row.MajorPrice) = ((uint)product.MinorPrice, (uint)product.MajorPrice);
            if (row is IDyeColumns dyes)
            {
                (dyes.DyeKind, dyes.DyeCount) = ((byte)(product.Reward.Dyes?.Kind ?? 0), (uint)(product.Reward.Dyes?.Count ?? 0));
            }

            more?.Invoke(row, product);
            row.current_purchase_times = (ushort)purchases.Made(product.Id, StoreWindows.Of(product.Type, store.Season, account));
            return row;
        })];
    }

    /// <summary>The sets of the store, the current one first, with the pieces that its preview shows.</summary>
    public static List<T> Sets<T>(ModeStoreRow store, Func<int, List<EquipmentBaseModel>, T> make) => Sets(store.Sets, make);

    public static List<T> Sets<T>(int[] sets, Func<int, List<EquipmentBaseModel>, T> make) =>
        [.. sets.Select(set => make(set, WorldTables.Shared.Sets[set].BaseRows()))];

    public static T Season<T>(ModeStoreRow store, DateTime now) where T : Protocol.Season, new()
    {
        if (!SeasonOpen(store))
        {
            return new T();
        }

        var (start, end) = StoreWindows.Season(store.Season, now);
        return new T { id = store.Season.Id, name = store.Season.Name, start_timestamp = start.ToTimestamp(), end_timestamp = end.ToTimestamp() };
    }

    /// <summary>The columns of a product that every mode store shares, its count of purchases left at 0.</summary>
    public static T Fill<T>(T row, StoreRow product) where T : ModeStoreProduct
    {
        var reward = product.Reward;
        row.id = product.Id;
        row.mons = (uint)reward.Mons;
        row.essence = (uint)reward.Essence;
        row.black_essence = (uint)reward.BlackEssence;
        row.magatamas = (uint)reward.Magatamas;
        row.energy = (ushort)reward.Energy;
        row.raid_ticket = (ushort)reward.Omamoris;
        (row.gem_forge_id_rarity, row.gem_forge_quantity) = ((byte)(reward.Fragments?.Kind ?? 0), (uint)(reward.Fragments?.Count ?? 0));
        (row.id_usable_item, row.usable_item_quantity) = ((uint)(reward.Potions?.Kind ?? 0), (ushort)(reward.Potions?.Count ?? 0));
        (row.id_base_logo, row.id_icon_logo) = ((uint)reward.Frame, (uint)reward.Portrait);
        (row.id_altar_oni_tickets_type, row.altar_oni_tickets_quantity) = ((byte)(reward.AltarTickets?.Kind ?? 0), (byte)(reward.AltarTickets?.Count ?? 0));
        (row.id_essence_consumable, row.essence_consumable_quantity) = ((ushort)(reward.EssenceItems?.Kind ?? 0), (ushort)(reward.EssenceItems?.Count ?? 0));
        var material = reward.KatanaMaterials.FirstOrDefault();
        (row.id_tenka_sanken_material_type, row.tenka_sanken_material_type_quantity) = ((ushort)(material?.Kind ?? 0), (ushort)(material?.Count ?? 0));
        row.tenka_sanken_gacha_coin = (ushort)reward.KatanaGachaCoins;
        if (reward.Piece is { } piece)
        {
            FillPiece(row, piece);
        }

        (row.max_purchase_times, row.current_purchase_times) = ((ushort)product.Limit, 0);
        return row;
    }

    private static void FillPiece(ModeStoreProduct row, PieceOrder piece)
    {
        row.id_equipment_base = piece.Base;
        row.id_set = (uint)(piece.Base / 10);
        row.id_equipment_type = (byte)PieceBase.SlotOf(piece.Base);
        (row.id_equipment_rarity, row.name_equipment_rarity) = ((byte)piece.Tier, RarityTiers.NameOf(piece.Tier));
        (row.id_equipment_color_type, row.id_equipment_fullcounter_type) = ((ushort)piece.Dye, (ushort)piece.Counter);
    }
}
