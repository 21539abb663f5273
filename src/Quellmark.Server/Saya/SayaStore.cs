/*
 * Keeps a player's experience and wishes with Saya, and sells her chests for magatamas or coins. A
 * purchase checks level and room, takes payment, and hands over to Open, which draws one piece a
 * chest, rolls for extra rewards and then adds the experience. Experience sets the level, and the
 * level sets the tier of wished pieces, the size of the extras and which chests may be bought.
 * Wishes are checked when they are made, so Draw uses them as they stand.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Saya;

/// <summary>A player's standing with Saya: the chests opened, and the piece wished for in each chest.</summary>
[Document("saya")]
public sealed class SayaStore
{
    /// <summary>
    /// Grows by one for each chest opened, whichever chest it is and however it was paid for.
    /// </summary>
    public int Experience { get; set; }

    /// <summary>
    /// Keyed by chest id. A wish is stored without a tier, which Draw fills in from the level at
    /// the time of opening, so an old wish gains from a higher level.
    /// </summary>
    public SortedDictionary<int, PieceOrder> Wishes { get; init; } = [];

    /// <summary>
    /// Takes the last row whose threshold is met, so the rows must be in rising order and the first
    /// must start at 0, or a new player would match none and Last would throw. With thresholds 0,
    /// 10 and 50, an experience of 12 gives the second row.
    /// </summary>
    public SayaLevelRow Level => Table.Levels.Last(level => level.Experience <= Experience);

    private static SayaTable Table => SayaTable.Shared;

    /// <summary>What one chest holds.</summary>
    public PieceOrder Draw(SayaChestRow chest, Random random)
    {
        // Drawn ahead of the wish roll because both outcomes may need it: it is the ordinary
        // piece, and it also stands in for a wish not yet made.
        var any = new PieceOrder { Base = random.Pick(chest.Bases()) };
        // When the wish roll succeeds, the tier is the level's wish tier even if no wish was made;
        // otherwise it is picked by the chest's odds.
        return random.Chance(Table.WishPercent)
            ? Wishes.GetValueOrDefault(chest.Id, any) with { Tier = Level.WishTier }
            : any with { Tier = random.Pick(chest.Odds, odds => odds.Value).Key };
    }

    [Endpoint("get_saya_store")]
    private static GetSayaStoreModel List(Account account)
    {
        var store = account.Get<SayaStore>();
        return new GetSayaStoreModel
        {
            inventory_saya_coin = SayaRows.Coins(account),
            product_chest_saya_list = store.ChestRows(),
            saya_store_level_list = SayaRows.Levels(),
            user_saya_store_level = store.LevelRow(),
            preview_equipment_set_list = SayaRows.Sets(),
            user_saya_store_equipment_wished_list = store.WishRows(),
            product_chest_saya_extra_reward_list = SayaRows.ExtraRewards(),
        };
    }

    [Endpoint("buy_product_chest_saya")]
    private static BuyProductChestSayaModel Buy(Account account, int id_product_chest_saya, bool is_x10, bool is_with_magatamas)
    {
        var store = account.Get<SayaStore>();
        var chest = Table.Chest(id_product_chest_saya);
        var count = is_x10 ? SayaChests.Tenfold : 1;
        Refusal.Unless(store.Level.Id >= chest.Level, ServerReasons.Saya.StoreLevelTooLow);
        // Each chest holds one piece, so the chests bought are also the slots needed.
        Refusal.Unless(account.Get<Inventory>().FreeSlots >= count, ServerReasons.Holdings.InventoryFull);
        if (is_with_magatamas)
        {
            account.Spend(Goods.Magatamas, is_x10 ? chest.TenfoldPrice : chest.Price);
        }
        else
        {
            // The chest's id names the kind of coin, and ten chests cost ten coins, without a
            // discount.
            account.Spend(Goods.SayaCoin, count, chest.Id);
        }

        // Opened before the reply is built, so that its coins and level are those after the
        // purchase.
        var extra = store.Open(account, chest, count);
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.SayaStore);
        return new BuyProductChestSayaModel
        {
            equipment_looted = account.LootRows(),
            inventory_saya_coin = SayaRows.Coins(account),
            product_chest_saya_list = store.ChestRows(),
            saya_store_level_list = SayaRows.Levels(),
            user_saya_store_level = store.LevelRow(),
            product_chest_saya_extra_reward_looted =
                new() { mons = (uint)extra.Mons, essence = (uint)extra.Essence, black_essence = (uint)extra.BlackEssence },
        };
    }

    [Endpoint("change_user_saya_store_equipment_wished")]
    private static ChangeUserSayaStoreEquipmentWishedModel Wish(
        Account account, int id_product_chest_saya, int id_equipment_base, int id_equipment_color_type, int id_equipment_fullcounter_type)
    {
        var chest = Table.Chest(id_product_chest_saya);
        Refusal.UnlessWellFormed(chest.Bases().Contains(id_equipment_base), "that piece is not in the chest");
        var wish = new PieceOrder { Base = id_equipment_base };
        // A weapon is wished for by its full counter and any other piece by its dye. The value
        // that does not apply is ignored, and WishRows relies on the counter to tell the two
        // apart.
        if (PieceBase.SlotOf(id_equipment_base) == PieceSlot.Weapon)
        {
            var counters = SayaChests.GetListFCbyIDSet(PieceBase.SetOf(id_equipment_base).Id);
            Refusal.UnlessWellFormed(counters.Contains(id_equipment_fullcounter_type), "not one of the weapon's full counters");
            wish = wish with { Counter = id_equipment_fullcounter_type };
        }
        else
        {
            Refusal.UnlessWithin(id_equipment_color_type, 1, SayaChests.Dyes, "dye");
            wish = wish with { Dye = id_equipment_color_type };
        }

        var store = account.Get<SayaStore>();
        // One wish is held for each chest; a new one replaces the last.
        store.Wishes[chest.Id] = wish;
        return new ChangeUserSayaStoreEquipmentWishedModel { user_saya_store_equipment_wished_list = store.WishRows() };
    }

    /// <summary>Grants the pieces, and the extra reward that came with them, which it returns.</summary>
    private Reward Open(Account account, SayaChestRow chest, int count)
    {
        var extras = 0;
        for (var i = 0; i < count; i++)
        {
            account.Grant(new Reward { Piece = Draw(chest, account.Random) });
            // Each chest rolls for its own extra, so a tenfold purchase can win from none to ten.
            extras += account.Random.Chance(Table.ExtraPercent) ? 1 : 0;
        }

        // Read before the experience is added, so the whole batch is paid at the level it was
        // bought at, even if it lifts the player to the next. Three extras of 100 mons give 300.
        var each = Level.Extra;
        var extra = new Reward { Mons = each.Mons * extras, Essence = each.Essence * extras, BlackEssence = each.BlackEssence * extras };
        account.Grant(extra);
        Experience += count;
        return extra;
    }
}
