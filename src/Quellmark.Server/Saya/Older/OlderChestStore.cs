/*
 * Lists and sells the older chests and counts the free pulls taken from each. A purchase finds its
 * chest, checks that it is on sale, that the player's act allows it and that the inventory has
 * room, then takes a free pull or magatamas, and only then draws the pieces. SecondsLeft decides
 * for the list, the purchase and the login alike whether a timed chest is sold, so the three
 * agree. The list can show the set of an earlier act, but the pieces drawn come from the act that
 * the player has reached.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Saya;

/// <summary>
/// Saya's older chest store: chests of one act's set, bought one or five at a time for magatamas, some with a free
/// pull a day, colour chests whose pieces take the chosen colour, and timed chests sold only while their turn runs.
/// </summary>
[Document("older-chests")]
public sealed class OlderChestStore : DailyDocument
{
    /// <summary>
    /// Colours bounds the dye that a player may choose, and Tiers is how many drop rows each chest
    /// shows the client, from tier 1 up.
    /// </summary>
    private const int Fivefold = 5, Colours = 5, Tiers = 18;

    /// <summary>The free pulls taken today, by chest.</summary>
    public SortedDictionary<int, int> FreePulls { get; init; } = [];

    private static OlderChestTable Table => OlderChestTable.Shared;

    /// <summary>Seconds left in a timed chest's turn; 0 while it is not sold.</summary>
    public static int SecondsLeft(OlderChestRow chest, DateTime now)
    {
        // A chest without a cycle is not a timed one. Leaving here also keeps the remainders below
        // from dividing by zero.
        if (chest.EveryDays <= 0)
        {
            return 0;
        }

        var day = GameCalendar.DayOf(now);
        // Days into the current cycle, from 0. The remainder is taken twice because C# keeps the
        // sign of a negative number, as on days before TimedFrom plus Offset: with a cycle of 10,
        // a difference of -3 gives -3, then 7, and 7 again.
        var since = ((day.DayNumber - Table.TimedFrom.DayNumber - chest.Offset) % chest.EveryDays + chest.EveryDays) % chest.EveryDays;
        // Counting from 0, a chest with 3 RunDays is sold on days 0, 1 and 2 of its cycle.
        if (since >= chest.RunDays)
        {
            return 0;
        }

        // The turn ends at the start hour of the game day after its last one. On day 1 of a 3-day
        // run that is two days after the start of today's game day.
        var end = day.AddDays(chest.RunDays - since).ToDateTime(new TimeOnly(GameCalendar.DayStartHour, 0), DateTimeKind.Utc);
        // Fractions of a second are dropped, so in its last part-second a chest already counts as
        // not sold.
        return (int)Math.Max(0, (end - now).TotalSeconds);
    }

    [Endpoint("get_product_chest_girl_store")]
    private static GetProductChestGirlStoreModel List(Account account, int id_act)
    {
        var act = ActOf(account, id_act);
        var store = account.Get<OlderChestStore>();
        return new GetProductChestGirlStoreModel
        {
            product_chest_girl_list = [.. Table.Chests.Where(chest => chest.MinAct <= act).Select(chest => store.RowOf(chest, act, account.Now))],
            product_chest_girl_temporal_list =
                [.. Table.Timed.Where(chest => SecondsLeft(chest, account.Now) > 0).Select(chest => store.RowOf(chest, act, account.Now))],
        };
    }

    [Endpoint("buy_product_chest_girl")]
    private static BuyProductChestGirlModel Buy(Account account, int id_product_chest_girl, int is_x5, int is_free, int id_color_type)
    {
        var chest = Table.Chest(id_product_chest_girl);
        // A chest is timed by standing in the table's Timed list; the others skip the check of the
        // turn.
        var isTimed = Array.IndexOf(Table.Timed, chest) >= 0;
        Refusal.Unless(!isTimed || SecondsLeft(chest, account.Now) > 0, StoreRefusals.OlderChests.TimeRunOut);
        var act = ActOf(account, 0);
        Refusal.Unless(chest.MinAct <= act, StoreRefusals.OlderChests.NotAtYourAct);
        var count = is_x5 == 1 ? Fivefold : 1;
        // Room is needed for the whole purchase, not for one chest: five chests of three pieces
        // take 15 free slots. It is checked before payment, so a full inventory costs neither
        // magatamas nor a free pull.
        Refusal.Unless(account.Get<Inventory>().FreeSlots >= count * Table.PiecesPerChest, StoreRefusals.OlderChests.InventoryFull);
        var store = account.Get<OlderChestStore>();
        if (is_free == 1)
        {
            // A free pull opens one chest only; asking for five at once for free is refused even
            // when pulls are left.
            Refusal.Unless(count == 1 && store.HasFreePull(chest), StoreRefusals.OlderChests.NoFreePull);
            store.FreePulls[chest.Id] = store.FreePulls.GetValueOrDefault(chest.Id) + 1;
        }
        else
        {
            account.Spend(Goods.Magatamas, count == Fivefold ? chest.FivefoldPrice : chest.Price);
        }

        // A colour out of range is moved to the nearest valid one instead of refused: 0 becomes 1
        // and 9 becomes 5. For other chests 0 stands for no dye.
        var dye = chest.IsColour ? Math.Clamp(id_color_type, 1, Colours) : 0;
        store.Open(account, chest, count, dye);
        return new BuyProductChestGirlModel
        {
            equipment_looted = account.LootRows(),
            count_daily_free_attemps = store.FreePulls.GetValueOrDefault(chest.Id),
        };
    }

    /// <summary>The act chosen, or the player's own for 0; never one that the player has not reached.</summary>
    private static int ActOf(Account account, int chosen)
    {
        var reached = account.Get<CampaignProgress>().Current.Act.Id;
        return chosen <= 0 ? reached : Math.Min(chosen, reached);
    }

    private bool HasFreePull(OlderChestRow chest) => FreePulls.GetValueOrDefault(chest.Id) < chest.FreePulls;

    private void Open(Account account, OlderChestRow chest, int count, int dye)
    {
        // Act ids count from 1 and the array from 0, hence the subtraction.
        var set = CampaignTable.Shared.Acts[ActOf(account, 0) - 1].Set;
        var bases = PieceBase.AllOf(set).ToArray();
        var pieces = count * Table.PiecesPerChest;
        for (var at = 0; at < pieces; at++)
        {
            // The odds serve as weights for the pick, one pick for each piece.
            var tier = account.Random.Pick(chest.Odds, odds => odds.Value).Key;
            if (count == Fivefold && at == 0)
            {
                // Only the first piece of a fivefold purchase is lifted, and never lowered: with
                // tier 10 guaranteed, a roll of 4 becomes 10 and a roll of 12 stays 12.
                tier = Math.Max(tier, chest.GuaranteedTier);
            }

            var piece = new PieceOrder { Base = account.Random.Pick(bases), Tier = tier };
            // Weapons are left undyed even in a colour chest; the chosen dye goes to the other
            // slots.
            account.Grant(new Reward { Piece = PieceBase.SlotOf(piece.Base) == PieceSlot.Weapon || dye == 0 ? piece : piece with { Dye = dye } });
        }
    }

    private ProductChestGirlStoreModel RowOf(OlderChestRow chest, int act, DateTime now)
    {
        var set = WorldTables.Shared.Sets[CampaignTable.Shared.Acts[act - 1].Set];
        // Dividing by the sum turns the weights into true percentages even if they don't add up to
        // 100: a weight of 5 in a total of 50 shows as 10. Tiers without odds show 0.
        var total = chest.Odds.Values.Sum();
        return new ProductChestGirlStoreModel
        {
            id = chest.Id,
            name = chest.Name,
            description = chest.Description,
            id_product_chest_tier = chest.Type,
            id_product_chest_girl_type = chest.Type,
            magatama_price = chest.Price,
            magatama_price_x5 = chest.FivefoldPrice,
            id_rarity_guaranteed_x5 = chest.GuaranteedTier,
            id_set_guaranteed_x5 = set.Id,
            name_set_guaranteed_x5 = set.Name,
            has_free_option = chest.FreePulls > 0,
            max_daily_free_attemps = chest.FreePulls,
            count_daily_free_attemps = FreePulls.GetValueOrDefault(chest.Id),
            min_act = chest.MinAct,
            id_set_preview = set.Id,
            preview_equipment_base = set.BaseRows(),
            product_chest_girl_drop =
            [
                .. Enumerable.Range(1, Tiers).Select(tier => new ProductChestGirlDropModel
                {
                    id = tier,
                    product_chest_girl_id = chest.Id,
                    equipment_rarity_id = tier,
                    percentage = Math.Round(chest.Odds.GetValueOrDefault(tier) * 100 / total, 2),
                }),
            ],
            temporal_remaining_seconds = SecondsLeft(chest, now),
        };
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        // The login has room for one timed chest, so the first in table order that is on sale is
        // shown; with none on sale the field is left untouched.
        if (Table.Timed.FirstOrDefault(chest => SecondsLeft(chest, account.Now) > 0) is { } timed)
        {
            login.preview_chest_girl_temporal = new PreviewChestGirlTemporalModel
            {
                id = timed.Id,
                id_product_chest_girl_type = timed.Type,
                temporal_remaining_seconds = SecondsLeft(timed, account.Now),
            };
        }
    }
}
