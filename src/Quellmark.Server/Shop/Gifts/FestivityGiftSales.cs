using Quellmark.Protocol.Rules;
using Quellmark.Server.Festivities;

namespace Quellmark.Server.Shop;

/// <summary>
/// The running festivity's gift store: its sets, counted over the festivity, and its VIP track, whose points only these
/// sets give and whose levels each pay their reward once. A new running starts both afresh.
/// </summary>
[Document("festivity-gift-sets")]
public sealed class FestivityGiftSales
{
    public string Running { get; set; } = "";

    public int VipExp { get; set; }

    public SortedDictionary<int, int> Bought { get; init; } = [];

    public SortedSet<int> Reclaimed { get; init; } = [];

    private static GiftTable Table => GiftTable.Shared;

    /// <summary>The player's page of the festivity running now.</summary>
    public static FestivityGiftSales Of(Account account)
    {
        var sales = account.Get<FestivityGiftSales>();
        var running = FestivityCalendar.At(account.Now).Key;
        if (sales.Running != running)
        {
            (sales.Running, sales.VipExp) = (running, 0);
            sales.Bought.Clear();
            sales.Reclaimed.Clear();
        }

        return sales;
    }

    /// <summary>The page of the festivity running now as it stands, a blank one if it has none yet: for describing the player.</summary>
    public static FestivityGiftSales Peek(Account account) =>
        account.Get<FestivityGiftSales>() is var sales && sales.Running == FestivityCalendar.At(account.Now).Key ? sales : new();

    [Endpoint("buy_product_gift_set_event_festivity")]
    private static BuyProductGiftSetEventFestivityModel Buy(
        Account account, int id_product_gift_set_event_festivity, string product_id, string purchase_token, int id_event_festivity_type)
    {
        var festivity = FestivityCalendar.At(account.Now);
        var set = Table.FestivitySet(id_product_gift_set_event_festivity);
        var sales = Of(account);
        var expected = StoreProducts.IdOf(new ProductGiftSetEventFestivityModel { id = set.Id });
        var before = sales.Level();

        // A set is sold by the festivity it was paid in, which may have ended while its redemption waited: its goods are
        // granted, and the tracks of that running, its points and VIP levels, ended with it.
        var paidIn = FestivityCalendar.At(PurchaseLedger.PaidAt(account, purchase_token, set.Price));
        Refusal.Unless(id_event_festivity_type == paidIn.Id, PurchaseRefusals.FestivityNotRunning);
        if (paidIn.Key != festivity.Key)
        {
            GiftGrants.Take(account, set, product_id, expected, purchase_token, bought: 0);
        }
        else if (GiftGrants.Take(account, set, product_id, expected, purchase_token, sales.Bought.GetValueOrDefault(set.Id)).Granted)
        {
            sales.Bought[set.Id] = sales.Bought.GetValueOrDefault(set.Id) + 1;
            sales.VipExp += set.VipExp;
            account.Get<FestivityBook>().Page(festivity).Points += set.Points;
        }

        return new BuyProductGiftSetEventFestivityModel
        {
            in_app_purchase_list = Catalogue.Of(account),
            inventory_gem_forge = account.FragmentRows(),
            iap_vip_event_festivity_list = sales.Levels(account),
            user_event_festivity = FestivityRows.Progress(account, festivity),
            is_iap_vip_event_festivity_up = sales.Level() > before,
        };
    }

    [Endpoint("reclaim_iap_vip_event_festivity_rewards")]
    private static ReclaimIapVipEventFestivityRewardsModel Reclaim(Account account, int id_iap_vip_event_festivity)
    {
        var level = Table.FestivityLevel(id_iap_vip_event_festivity);

        // A level reached with the points of a running that has ended since was not short of points: its festivity is over.
        var page = account.Get<FestivityGiftSales>();
        Refusal.Unless(page.Running == FestivityCalendar.At(account.Now).Key || page.VipExp < level.MinVipExp, PurchaseRefusals.FestivityNotRunning);
        var sales = Of(account);
        Refusal.Unless(sales.VipExp >= level.MinVipExp, ServerReasons.Levels.NotReached);
        Refusal.Unless(!sales.Reclaimed.Contains(level.Id), ServerReasons.Shop.LevelRewardCollected);
        Refusal.Unless(level.Piece is null || account.Get<Inventory>().FreeSlots > 0, ServerReasons.Holdings.InventoryFull);
        sales.Reclaimed.Add(level.Id);
        account.Grant(new Reward { Frame = level.Frame, Portrait = level.Portrait, Demon = level.Demon, Piece = level.Piece });
        return new ReclaimIapVipEventFestivityRewardsModel
        {
            is_iap_vip_event_festivity_rewards_reclaimed = true,
            user_event_festivity = FestivityRows.Progress(account, FestivityCalendar.At(account.Now)),
            inventory_gem_forge = account.FragmentRows(),
            equipment_looted = account.LootRows(),
            oni_list = account.AllDemonRows(),
            inventory_portrait = account.Get<Profile>().PortraitRows(),
        };
    }

    /// <summary>The highest level reached, 0 for none.</summary>
    public int Level() => Table.FestivityVip.Where(row => row.MinVipExp <= VipExp).Select(row => row.Level).DefaultIfEmpty().Max();

    public List<IAPVipEventFestivityModel> Levels(Account account)
    {
        var festivity = FestivityCalendar.At(account.Now);
        return
        [
            .. Table.FestivityVip.Select(row => new IAPVipEventFestivityModel
            {
                id = row.Id,
                id_event_festivity_type = festivity.Id,
                name_event_festivity_type = festivity.Row.Name,
                name = row.Name,
                level = row.Level,
                min_vip_exp = row.MinVipExp,
                id_oni = row.Demon,
                oni = row.Demon != 0 ? account.DemonRowOf(row.Demon) : new OniModel(),
                id_base_logo = row.Frame,
                id_icon_logo = row.Portrait,
                iap_vip_equipment_rewards_list = row.Piece is { } piece ? [VipRewards.PieceRow(piece, row.Id, row.Id)] : [],
                is_iap_vip_rewards_reclaimed = Reclaimed.Contains(row.Id),
            }),
        ];
    }

    public static List<ProductGiftSetEventFestivityModel> Rows(Account account)
    {
        var (sales, festivity) = (Peek(account), FestivityCalendar.At(account.Now));
        return
        [
            .. Table.FestivitySets.Select(set => GiftGrants.Fill(set, new ProductGiftSetEventFestivityModel
            {
                points = set.Points,
                is_rare = set.Rare,
                current_purchase_times = sales.Bought.GetValueOrDefault(set.Id),
                end_timestamp = festivity.End.ToTimestamp(),
                remaining_seconds_end = festivity.SecondsLeft(account.Now),
            })),
        ];
    }

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.iap_vip_event_festivity_list = Peek(account).Levels(account);
}
