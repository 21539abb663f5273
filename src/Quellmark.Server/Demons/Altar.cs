/*
 * Runs the altar, where pulls on a banner bring demons or black essence. Both purchase endpoints
 * take the same path: the banner is looked up, a switch on the request's flags picks the kind of
 * pull, any check or payment comes before the draw, and Grant hands the loot over. The reply
 * carries the loot twice, as drawn and as granted. Pity points are gathered in Pulls and spent in
 * PityPull, while AltarDay remembers the free pull.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Demons;

/// <summary>The altar was used, for so many pulls.</summary>
public sealed record DemonsSummoned(int Pulls);

/// <summary>Whether the day's free pull was taken.</summary>
[Document("altar-day")]
public sealed class AltarDay : DailyDocument
{
    /// <summary>
    /// FreePull sets it once its checks pass; the login reply and Buy's reply pass it on to the
    /// client.
    /// </summary>
    public bool Claimed { get; set; }
}

/// <summary>Summoning: who pays what, what is drawn, and the pity points of each banner.</summary>
[Document("altar")]
public sealed class Altar
{
    private const int TenPulls = 10;

    /// <summary>
    /// Keyed by banner id; a banner without an entry counts as zero points.
    /// </summary>
    public SortedDictionary<int, int> Points { get; init; } = [];

    /// <summary>One pull: a demon of the banner, or a lot of black essence.</summary>
    public static ProductOniLootModel Roll(ProductAltarOniModel banner, AltarTable table, Random random) =>
        random.Chance(table.DemonChance)
            ? Demon(random.Pick(banner.product_altar_oni_drop_list, drop => drop.percentage).id_oni)
            : new ProductOniLootModel { black_essence = random.Pick(table.EssenceLots) };

    /// <summary>
    /// Prices run from level 1 to the highest cap of any rarity and come from the same PriceOf that
    /// DemonCare charges by. With a LevelCost of 100 and a growth of 2.5, level 3 costs 300 + 22 =
    /// 322, the fraction being dropped.
    /// </summary>
    [Endpoint("get_oni")]
    private static GetOniModel List(Account account) => new()
    {
        oni_list = account.AllDemonRows(),
        product_altar_oni_list = account.BannerRows(),
        oni_improve_cost_list =
        [
            .. Enumerable.Range(1, account.World.Demons.Rarities.Max(rarity => rarity.MaxLevel))
                .Select(level => new OniImproveCostListModel { id = level, level = level, price = AltarTable.Of(account).PriceOf(level) }),
        ],
    };

    [Endpoint("buy_product_oni")]
    private static BuyProductOniModel Buy(Account account, int is_x_10, int id_product_altar_oni, int is_with_points, int is_daily_free)
    {
        var banner = account.Banner(id_product_altar_oni);
        // The first arm's guard both tests and consumes the tutorial step: Remove returns true
        // just when the step was pending, so that ten-pull is free and the next one falls through
        // to the paid arm. Combinations of flags without an arm, such as ten pulls with points,
        // are refused.
        var loot = (is_x_10, is_with_points, is_daily_free) switch
        {
            (1, 0, 0) when account.Get<Tutorials>().Pending.Remove((int)DueTutorial.FirstSummon) => FirstPulls(account, banner),
            (1, 0, 0) => PaidPulls(account, banner, TenPulls, Goods.Magatamas, banner.magatama_price_x10),
            (0, 0, 0) => PaidPulls(account, banner, 1, Goods.Magatamas, banner.magatama_price),
            (0, 1, 0) => PityPull(account, banner),
            (0, 0, 1) => FreePull(account, banner),
            _ => throw new Refusal(StoreRefusals.Altar.NoSuchPull),
        };
        // The members are filled in the order written, so Grant has to stay above the lists that
        // show its effect: read earlier, oni_list would lack the new demons.
        return new BuyProductOniModel
        {
            original_loot = loot,
            final_loot = Grant(account, loot),
            oni_list = account.AllDemonRows(),
            altar_oni_points_list = PointRows(account),
            has_claimed_free_altar_oni_today = account.Get<AltarDay>().Claimed,
        };
    }

    [Endpoint("buy_product_oni_with_tickets")]
    private static BuyProductOniWithTicketsModel BuyWithTickets(Account account, int is_x_10, int id_product_altar_oni, int id_altar_oni_tickets_type)
    {
        var banner = account.Banner(id_product_altar_oni);
        // A normal ticket buys one pull, so TenPulls is passed both as the count and as the price.
        // Five-star tickets have no arm for ten and are used one at a time.
        var loot = (is_x_10, id_altar_oni_tickets_type) switch
        {
            (1, AltarTicketKinds.Normal) =>
                PaidPulls(account, banner, TenPulls, Goods.AltarTicket, TenPulls, AltarTicketKinds.Normal),
            (0, AltarTicketKinds.Normal) => PaidPulls(account, banner, 1, Goods.AltarTicket, 1, AltarTicketKinds.Normal),
            (0, AltarTicketKinds.FiveStar) => FiveStarPull(account, banner),
            _ => throw new Refusal(StoreRefusals.AltarTickets.NoSuchPull),
        };
        return new BuyProductOniWithTicketsModel
        {
            original_loot = loot,
            final_loot = Grant(account, loot),
            oni_list = account.AllDemonRows(),
            altar_oni_points_list = PointRows(account),
            altar_oni_tickets_list = account.AltarTicketRows(),
        };
    }

    [Describes]
    private static void Describe(Account account, LoginModel login) =>
        (login.has_claimed_free_altar_oni_today, login.altar_oni_points_list) = (account.Get<AltarDay>().Claimed, PointRows(account));

    /// <summary>
    /// Adds the pity points and rolls the dice for paid, free and first pulls alike. Charging is
    /// left to the caller.
    /// </summary>
    private static List<ProductOniLootModel> Pulls(Account account, ProductAltarOniModel banner, int count)
    {
        // A banner whose featured demon has a rarity number above FiveStars earns no points. The
        // others earn one for each pull, whatever is drawn.
        if (account.World.Demons.Demon(banner.id_preview_oni).Rarity <= DemonRarity.FiveStars)
        {
            var points = account.Get<Altar>().Points;
            points[banner.id] = points.GetValueOrDefault(banner.id) + count;
        }

        return [.. Enumerable.Range(0, count).Select(_ => Roll(banner, AltarTable.Of(account), account.Random))];
    }

    /// <summary>
    /// Spends before drawing, so a payment that throws leaves neither points nor loot behind. The
    /// kind tells tickets apart and stays 0 for magatamas.
    /// </summary>
    private static List<ProductOniLootModel> PaidPulls(Account account, ProductAltarOniModel banner, int count, Goods goods, int price, int kind = 0)
    {
        account.Spend(goods, price, kind);
        return Pulls(account, banner, count);
    }

    /// <summary>A new player's ten are free, and end on a four-star demon, so that there is one worth equipping.</summary>
    private static List<ProductOniLootModel> FirstPulls(Account account, ProductAltarOniModel banner) =>
        [
            .. Pulls(account, banner, TenPulls).SkipLast(1),
            Demon(account.Random.Pick(account.DemonsOfRarity(DemonRarity.FourStars))),
        ];

    /// <summary>
    /// Open for the table's daily banner alone, and it earns a pity point like a paid pull.
    /// </summary>
    private static List<ProductOniLootModel> FreePull(Account account, ProductAltarOniModel banner)
    {
        Refusal.Unless(banner.id == AltarTable.Of(account).DailyBanner && !account.Get<AltarDay>().Claimed, StoreRefusals.Altar.NoFreePull);
        account.Get<AltarDay>().Claimed = true;
        return Pulls(account, banner, 1);
    }

    /// <summary>
    /// Trades points for the banner's featured demon without a roll. Points belong to the banner's
    /// id and not to the demon, so those saved while one demon was featured buy the one featured
    /// now. At a price of 50, a player with 63 keeps 13.
    /// </summary>
    private static List<ProductOniLootModel> PityPull(Account account, ProductAltarOniModel banner)
    {
        var (points, price) = (account.Get<Altar>().Points, AltarTable.Of(account).PityPoints);
        Refusal.Unless(points.GetValueOrDefault(banner.id) >= price, StoreRefusals.Altar.NotEnoughPoints);
        // The check above vouches for the entry: with a price over zero, a banner missing from the
        // dictionary counts as 0 and has been refused already.
        points[banner.id] -= price;
        return [Demon(banner.id_preview_oni)];
    }

    /// <summary>
    /// Draws among the banner's five-star demons by their listed percentages, which need not add up
    /// to 100 here. It bypasses Pulls, so it earns no pity points.
    /// </summary>
    private static List<ProductOniLootModel> FiveStarPull(Account account, ProductAltarOniModel banner)
    {
        var drops = banner.product_altar_oni_drop_list.FindAll(
            drop => account.World.Demons.Demon(drop.id_oni).Rarity == DemonRarity.FiveStars);
        // Checked before the ticket is spent, so a banner without five-star demons costs nothing.
        Refusal.Unless(drops.Count > 0, StoreRefusals.AltarTickets.NoFiveStar);
        account.Spend(Goods.AltarTicket, 1, AltarTicketKinds.FiveStar);
        return [Demon(account.Random.Pick(drops, drop => drop.percentage).id_oni)];
    }

    /// <summary>Gives the loot, and returns it with the surplus duplicates turned into essence.</summary>
    private static List<ProductOniLootModel> Grant(Account account, List<ProductOniLootModel> loot)
    {
        var granted = loot.ConvertAll(item =>
        {
            account.Grant(new Reward { Demon = item.id_oni, BlackEssence = (int)item.black_essence });
            // An id of 0 marks a lot of essence, returned as drawn. For a demon, the newest entry
            // of Granted.Demons is what this very grant gave, so it must be read before the next
            // item is granted.
            return item.id_oni == 0 ? item : account.Granted.Demons[^1];
        });
        account.Announce(new DemonsSummoned(loot.Count));
        return granted;
    }

    private static ProductOniLootModel Demon(int id) => new() { id_oni = id };

    /// <summary>
    /// The reply's field is a byte: 300 points are shown as 255, while PityPull still compares the
    /// full count.
    /// </summary>
    private static List<AltarOniPointsModel> PointRows(Account account) =>
        [.. account.Get<Altar>().Points.Select(pair => new AltarOniPointsModel { id_product_altar_oni = pair.Key, points = byte.CreateSaturating(pair.Value) })];
}
