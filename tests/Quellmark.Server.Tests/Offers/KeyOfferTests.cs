using System.Security.Cryptography;
using Quellmark.Server.Offers;

namespace Quellmark.Server.Tests.Offers;

/// <summary>The key offers of the temporary gifts: a free one claimed without a receipt, the days by the key chosen, the
/// all-day bundle that sells every day at once, all renewed at 06:00 UTC.</summary>
public sealed class KeyOfferTests : IDisposable
{
    private const string Buy = "buy_product_zarurered_iap.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef", Placeholder = "Buyed";
    private const uint Free = 1, AllDays = 2, Dawn = 3, Dusk = 5;
    private const int SayaCoin = (int)TypeRewardBundle.SayaCoin, Tickets = (int)TypeRewardBundle.AltarOniTicket;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public KeyOfferTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    private static uint Entry(uint offer, int key) => offer * 10 + (uint)key;

    private static BuyProductZarureredIapPostModel Order(uint id, string token, params (uint Offer, int Type, double Value)[] slots) => new()
    {
        id_product_zarurered_iap = id,
        product_id = OfferTable.Shared.KeyOffers.Single(row => row.Id == id).Product,
        purchase_token = token,
        platform = "pc",
        rewards_slots_list = [.. slots.Select(slot => new BuyProductZarureredIapRewardsSlots { id_product_zarurered_iap = slot.Offer, id_type = slot.Type, value_1 = slot.Value })],
    };

    [Fact]
    public void The_free_offer_is_claimed_once_a_day_without_a_receipt()
    {
        var coins = _player.Count(Goods.SayaCoin, 1);
        var reply = _player.Post<BuyProductZarureredIapModel>(Buy, Order(Free, Placeholder, (Free, SayaCoin, Entry(Free, 1))));
        Assert.Equal((coins + 1, 1u), (_player.Count(Goods.SayaCoin, 1), Assert.Single(reply.saya_coin_looted).saya_coin_type_reward_quantity));
        Assert.Contains("no purchases left", _player.Refused(Buy, Order(Free, Placeholder, (Free, SayaCoin, Entry(Free, 1)))));

        _backend.Clock.SetUtcNow(new DateTime(2027, 3, 11, 6, 0, 0, DateTimeKind.Utc));
        _player.Post<BuyProductZarureredIapModel>(Buy, Order(Free, Placeholder, (Free, SayaCoin, Entry(Free, 1))));
        Assert.Equal(coins + 2, _player.Count(Goods.SayaCoin, 1));
    }

    /// <summary>A day grants the coins of the key its slot names, among its own entries only; a paid one needs a receipt.</summary>
    [Fact]
    public void A_day_grants_the_coins_of_the_key_chosen()
    {
        var dusk = OfferTable.Shared.KeyOffers.Single(row => row.Id == Dusk);
        Assert.Contains("no receipt", _player.Refused(Buy, Order(Dusk, Placeholder, (Dusk, SayaCoin, Entry(Dusk, 3)))));
        // A receipt is a key of the store's index, which holds no key so long and so little alike: it was granted on SQLite
        // and a fault on PostgreSQL.
        var noise = string.Concat(Enumerable.Range(0, 50).Select(at => Convert.ToHexString(SHA256.HashData(BitConverter.GetBytes(at)))));
        Assert.Contains("purchase_token is too long", _player.Refused(Buy, Order(Dusk, Receipt + noise, (Dusk, SayaCoin, Entry(Dusk, 3)))));
        Assert.Contains("another offer", _player.Refused(Buy, Order(Dusk, Receipt, (Dusk, SayaCoin, Entry(Dawn, 3)))));
        Assert.Contains("another offer", _player.Refused(Buy, Order(Dusk, Receipt, (Dawn, SayaCoin, Entry(Dusk, 3)))));

        var (coins, magatamas) = (_player.Count(Goods.SayaCoin, 3), _player.Count(Goods.Magatamas));
        _player.Post<BuyProductZarureredIapModel>(Buy, Order(Dusk, Receipt, (Dusk, SayaCoin, Entry(Dusk, 3))));
        Assert.Equal((coins + dusk.Coins[2].Count, magatamas + dusk.Magatamas), (_player.Count(Goods.SayaCoin, 3), _player.Count(Goods.Magatamas)));
        Assert.Equal(0, _player.Count(Goods.SayaCoin, 2));
    }

    /// <summary>The all-day bundle grants every day's coins of the key chosen, its own tickets and points, and sells the
    /// days; once a day was bought alone, it is refused until the renewal.</summary>
    [Fact]
    public void The_all_day_bundle_sells_every_day_and_is_refused_once_a_day_was_bought()
    {
        var days = OfferTable.Shared.KeyOffers.Where(row => row.Type == 3).ToList();
        var slots = days.SelectMany(day => new[] { (day.Id, Tickets, 0.0), (day.Id, SayaCoin, (double)Entry(day.Id, 2)) }).ToArray();
        var (coins, tickets) = (_player.Count(Goods.SayaCoin, 2), _player.Count(Goods.AltarTicket, 1));
        var reply = _player.Post<BuyProductZarureredIapModel>(Buy, Order(AllDays, Receipt, slots));
        Assert.Equal(
            (coins + days.Sum(day => day.Coins[1].Count), tickets + 2),
            (_player.Count(Goods.SayaCoin, 2), _player.Count(Goods.AltarTicket, 1)));
        Assert.All(reply.in_app_purchase_list.product_zarurered_iap_list.Where(row => row.id_type == 3), row => Assert.Equal(row.max_purchase_times, row.current_purchase_times));

        _backend.Clock.SetUtcNow(new DateTime(2027, 3, 11, 6, 0, 0, DateTimeKind.Utc));
        _player.Post<BuyProductZarureredIapModel>(Buy, Order(Dawn, Receipt + "2", (Dawn, SayaCoin, Entry(Dawn, 1))));
        Assert.Contains("bought already", _player.Refused(Buy, Order(AllDays, Receipt + "3", slots)));
    }

    /// <summary>
    /// A day's offer paid before the renewal, on a device put down, is redeemed after it, once the new day's place was
    /// bought on the other device: it is the day's in which it was paid, granted, and the new day's count stands.
    /// </summary>
    [Fact]
    public void A_day_paid_before_the_renewal_and_redeemed_after_the_next_days_is_granted_in_its_own_day()
    {
        var renewal = new DateTime(2027, 3, 11, 6, 0, 0, DateTimeKind.Utc);
        _backend.Clock.SetUtcNow(renewal.AddHours(1));
        BuyProductZarureredIapPostModel PaidAt(DateTime paid, string name) => Order(Dusk, StoreProducts.Receipt(paid, name), (Dusk, SayaCoin, Entry(Dusk, 3)));
        _player.Post<BuyProductZarureredIapModel>(Buy, PaidAt(renewal.AddMinutes(10), "today"));
        var coins = _player.Count(Goods.SayaCoin, 3);

        var reply = _player.Post<BuyProductZarureredIapModel>(Buy, PaidAt(renewal.AddMinutes(-1), "yesterday"));

        var dusk = OfferTable.Shared.KeyOffers.Single(row => row.Id == Dusk);
        Assert.Equal(coins + dusk.Coins[2].Count, _player.Count(Goods.SayaCoin, 3));
        Assert.Equal(1, reply.in_app_purchase_list.product_zarurered_iap_list.Single(row => row.id == Dusk).current_purchase_times);
        Assert.Contains("no purchases left", _player.Refused(Buy, PaidAt(renewal.AddMinutes(20), "today again")));
        Assert.Contains("no purchases left", _player.Refused(Buy, PaidAt(renewal.AddSeconds(-30), "yesterday again")));
    }
}
