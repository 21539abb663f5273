/*
 * Exercises the shop's gift sets: free ones that reopen by period, paid ones with a purchase
 * limit, and those sold by a running festivity, which has its own points and VIP track. The tests
 * post bodies built by Free, Paid and Festive, then read the result from the reply, a new login or
 * the account itself. Periods and festivities depend on the backend's clock, which the tests move,
 * and on the payment time put into receipts made by StoreProducts.Receipt. A value that follows
 * the clock, such as FestivityId, must be read before the move if the old one is wanted.
 */
using System.Globalization;
using Quellmark.Server.Boosts;
using Quellmark.Server.Festivities;
using Quellmark.Server.Shop;

namespace Quellmark.Server.Tests.Shop;

public sealed class GiftSetTests : IDisposable
{
    private const string BuySet = "buy_product_gift_set.php", BuyFestivitySet = "buy_product_gift_set_event_festivity.php";
    private const string Reclaim = "reclaim_iap_vip_event_festivity_rewards.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public GiftSetTests() => _player = _backend.Prepare(Prepared.Veteran);

    public void Dispose() => _backend.Dispose();

    /// <summary>A free set is claimed with the placeholder texts that the cell sends for it.</summary>
    private static object Free(int id) => new { id_product_gift_set = id, product_id = "giftsets", purchase_token = "abcdef", is_free = 1, platform = "pc" };

    /// <summary>
    /// A different token makes a separate purchase; the default repeats one receipt, which counts
    /// as the same purchase.
    /// </summary>
    private static object Paid(int id, string token = Receipt) =>
        new { id_product_gift_set = id, product_id = $"gift_set_{id}", purchase_token = token, is_free = 0, platform = "pc" };

    /// <summary>
    /// Worked out at the account's current time, so it may change once the clock passes the
    /// festivity's end.
    /// </summary>
    private int FestivityId => _player.Read(account => FestivityCalendar.At(account.Now).Id);

    /// <summary>
    /// Set 1 is the free one and goes under the product name giftsets. Without an explicit
    /// festivity the body names the one running at the moment of the call.
    /// </summary>
    private object Festive(int id, string token = Receipt, int? festivity = null) => new
    {
        id_product_gift_set_event_festivity = id,
        product_id = id == 1 ? "giftsets" : $"festivity_gift_set_{id}",
        purchase_token = token,
        id_event_festivity_type = festivity ?? FestivityId,
        platform = "pc",
    };

    /// <summary>The clock starts on a Wednesday, 10 March, at noon. Each period begins at 06:00 UTC.</summary>
    [Theory]
    [InlineData(1, "2027-03-11T05:59:00Z", "2027-03-11T06:00:00Z")]
    [InlineData(4, "2027-03-15T05:59:00Z", "2027-03-15T06:00:00Z")]
    [InlineData(7, "2027-04-01T05:59:00Z", "2027-04-01T06:00:00Z")]
    public void A_free_set_is_claimed_once_a_period_without_a_receipt(int set, string stillClosed, string reopened)
    {
        var before = _player.Post<BuyProductGiftSetModel>(BuySet, Free(set));
        Assert.Equal(1, before.in_app_purchase_list.product_gift_set_list.Single(row => row.id == set).current_purchase_times);
        Assert.Contains("sold out", _player.Refused(BuySet, Free(set)));

        // One minute before the turn the set is still shut and at the turn itself it is open, so
        // 06:00 belongs to the new period. From the starting Wednesday, set 1 reopens the next
        // day, set 4 on Monday 15 March and set 7 on 1 April.
        _backend.Clock.SetUtcNow(DateTimeOffset.Parse(stillClosed, CultureInfo.InvariantCulture));
        Assert.Contains("sold out", _player.Refused(BuySet, Free(set)));
        _backend.Clock.SetUtcNow(DateTimeOffset.Parse(reopened, CultureInfo.InvariantCulture));
        Assert.Equal(0, _player.Login().in_app_purchase_list.product_gift_set_list.Single(row => row.id == set).current_purchase_times);
        _player.Post<BuyProductGiftSetModel>(BuySet, Free(set));
    }

    [Fact]
    public void A_free_set_grants_what_its_cell_shows_and_a_boost_its_hours()
    {
        var (mons, energy) = (_player.Count(Goods.Mons), _player.UserData.current_energy);
        _player.Post<BuyProductGiftSetModel>(BuySet, Free(1));
        Assert.Equal((mons + 5000, energy + 10), (_player.Count(Goods.Mons), _player.UserData.current_energy));

        _player.Post<BuyProductGiftSetModel>(BuySet, Free(4));
        // The last argument is a precision in decimal places, so the boost must have 7,200 seconds
        // left to within rounding at one decimal.
        Assert.Equal(2 * 3600, _player.Read(account => account.Get<BoostClock>().SecondsLeft(Boost.Experience, account.Now)), 1);
    }

    [Fact]
    public void A_paid_set_sells_to_its_limit_and_a_resent_token_grants_nothing_more()
    {
        var magatamas = _player.Count(Goods.Magatamas);
        foreach (var token in new[] { Receipt + "1", Receipt + "2", Receipt + "3" })
        {
            _player.Post<BuyProductGiftSetModel>(BuySet, Paid(2, token));
        }

        // Three sales of 60 magatamas and 60 VIP points make 180 of both, and the purchase count
        // rises by one for each token.
        Assert.Equal((magatamas + 180, 180, 3u), (_player.Count(Goods.Magatamas), _player.UserData.iap_vip_exp, _player.Login().in_app_purchase_list.iap_whale_count));
        Assert.Contains("sold out", _player.Refused(BuySet, Paid(2, Receipt + "4")));

        // The set is sold out by now, yet a token already redeemed gets a normal answer with the
        // count still at 3: a client that lost the first reply can send it again without being
        // refused or paid twice.
        var again = _player.Post<BuyProductGiftSetModel>(BuySet, Paid(2, Receipt + "3"));
        Assert.Equal(3, again.in_app_purchase_list.product_gift_set_list.Single(row => row.id == 2).current_purchase_times);
        Assert.Equal(magatamas + 180, _player.Count(Goods.Magatamas));
    }

    /// <summary>
    /// A set paid before its period's turn, on a device put down, is redeemed after it, once the new period's place was
    /// bought on the other device: it is the period's in which it was paid, granted, and the new period's count stands.
    /// </summary>
    [Theory]
    [InlineData(3, "2027-03-11T06:00:00Z")]
    [InlineData(6, "2027-03-15T06:00:00Z")]
    [InlineData(9, "2027-04-01T06:00:00Z")]
    public void A_set_paid_before_its_periods_turn_and_redeemed_after_the_next_periods_is_granted_in_its_own(int set, string turn)
    {
        // Without AdjustToUniversal, Parse would turn the Z time into the machine's local time,
        // and the receipts would be dated by its time zone.
        var renewal = DateTime.Parse(turn, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        _backend.Clock.SetUtcNow(renewal.AddHours(1));
        // The payment time goes into the receipt, apart from the clock at which it is redeemed.
        // For set 3 the clock stands at 07:00 on 11 March, with receipts paid at 06:10, 05:59,
        // 06:20 and 05:59:30.
        object PaidAt(DateTime paid, string name) => Paid(set, StoreProducts.Receipt(paid, name + "0123456789abcdef"));
        // The new period's purchase has to come first: it fills that period's single place, so the
        // older receipt can succeed below only if it is counted in the period before.
        _player.Post<BuyProductGiftSetModel>(BuySet, PaidAt(renewal.AddMinutes(10), "today"));
        var magatamas = _player.Count(Goods.Magatamas);

        var reply = _player.Post<BuyProductGiftSetModel>(BuySet, PaidAt(renewal.AddMinutes(-1), "before"));

        Assert.Equal(magatamas + GiftTable.Shared.Set(set).Holds.Magatamas, _player.Count(Goods.Magatamas));
        // Still 1 and not 2, since the catalogue shows the current period and the late redemption
        // belongs to the one before.
        Assert.Equal(1, reply.in_app_purchase_list.product_gift_set_list.Single(row => row.id == set).current_purchase_times);
        // Both periods have now used their one place, so a further receipt is refused whichever
        // side of the turn it was paid on.
        Assert.Contains("sold out", _player.Refused(BuySet, PaidAt(renewal.AddMinutes(20), "today again")));
        Assert.Contains("sold out", _player.Refused(BuySet, PaidAt(renewal.AddSeconds(-30), "before again")));
    }

    [Theory]
    [InlineData("abcdef", "gift_set_3", "no receipt")]
    [InlineData(Receipt, "gift_set_2", "another product")]
    public void A_paid_set_without_its_receipt_is_refused_and_changes_nothing(string token, string product, string reason)
    {
        var magatamas = _player.Count(Goods.Magatamas);
        // The body says is_free = 1 for a set that is sold, so the refusal also shows that the
        // client's flag does not replace a receipt.
        var body = new { id_product_gift_set = 3, product_id = product, purchase_token = token, is_free = 1, platform = "pc" };
        Assert.Contains(reason, _player.Refused(BuySet, body));
        // An empty Counts shows that the refused purchase did not use up a place either.
        Assert.Equal((magatamas, 0), (_player.Count(Goods.Magatamas), _player.Get<GiftSetSales>().Counts.Count));
    }

    [Fact]
    public void A_festivity_set_brings_its_points_and_festivity_vip_points_and_each_level_pays_once()
    {
        Assert.Contains("not running", _player.Refused(BuyFestivitySet, Festive(2, festivity: FestivityId + 1)));
        var free = _player.Post<BuyProductGiftSetEventFestivityModel>(BuyFestivitySet, Festive(1));
        // The free set brings 50 festivity points but no VIP points, which is why level 1 is still
        // out of reach on the next line.
        Assert.Equal((50d, 0), (free.user_event_festivity.points, free.user_event_festivity.iap_vip_exp_event_festivity));
        Assert.Contains("not reached", _player.Refused(Reclaim, new { id_iap_vip_event_festivity = 1 }));

        var paid = _player.Post<BuyProductGiftSetEventFestivityModel>(BuyFestivitySet, Festive(2));
        // The paid set adds 300 points to the 50 and brings the first 100 VIP points, enough to
        // raise the festivity's VIP level and open the reward of level 1.
        Assert.Equal((350d, 100, true), (paid.user_event_festivity.points, paid.user_event_festivity.iap_vip_exp_event_festivity, paid.is_iap_vip_event_festivity_up));
        var pieces = _player.Get<Inventory>().Pieces.Count;
        var reclaimed = _player.Post<ReclaimIapVipEventFestivityRewardsModel>(Reclaim, new { id_iap_vip_event_festivity = 1 });
        Assert.Equal((true, pieces + 1), (reclaimed.is_iap_vip_event_festivity_rewards_reclaimed, _player.Get<Inventory>().Pieces.Count));
        Assert.Contains("collected already", _player.Refused(Reclaim, new { id_iap_vip_event_festivity = 1 }));
        Assert.True(_player.Login().iap_vip_event_festivity_list.Single(level => level.id == 1).is_iap_vip_rewards_reclaimed);
    }

    [Fact]
    public void The_next_running_of_a_festivity_starts_its_sets_and_track_afresh()
    {
        _player.Post<BuyProductGiftSetEventFestivityModel>(BuyFestivitySet, Festive(2));
        var end = _player.Read(account => FestivityCalendar.At(account.Now).End);
        // One minute past End is enough to close the running in which the set was bought; the next
        // login must then show the set unbought and the VIP track at 0.
        _backend.Clock.SetUtcNow(new DateTimeOffset(end.AddMinutes(1)));
        var login = _player.Login();
        Assert.Equal(0, login.in_app_purchase_list.product_gift_set_event_festivity_list.Single(row => row.id == 2).current_purchase_times);
        Assert.Equal(0, login.user_event_festivity.iap_vip_exp_event_festivity);

        // A game that still shows the ended running's track is told that its festivity is over, not that it is short of points.
        Assert.Contains("not running", _player.Refused(Reclaim, new { id_iap_vip_event_festivity = 1 }));
    }

    /// <summary>
    /// A set paid for while its festivity ran and redeemed after the festivity ended (the game was away meanwhile) is
    /// granted: the player paid. One whose receipt was paid after the end, or that names a festivity that was not running
    /// when it was paid, is refused.
    /// </summary>
    [Fact]
    public void A_festivity_set_is_sold_by_the_festivity_it_was_paid_in()
    {
        // Both are taken while the festivity runs, because after the clock has moved they would
        // give a later festivity and a later time.
        var (festivity, paid) = (FestivityId, _backend.Clock.GetUtcNow().UtcDateTime);
        var end = _player.Read(account => FestivityCalendar.At(account.Now).End);
        _backend.Clock.SetUtcNow(new DateTimeOffset(end.AddHours(3)));
        var magatamas = _player.Count(Goods.Magatamas);

        // The clock is the same for all three posts, three hours past the end. This receipt was
        // paid a minute after the end and is refused; the one paid before the clock moved is
        // accepted below.
        Assert.Contains("not running", _player.Refused(BuyFestivitySet, Festive(2, StoreProducts.Receipt(end.AddMinutes(1), Secret), festivity)));
        Assert.Contains("not running", _player.Refused(BuyFestivitySet, Festive(2, Receipt, festivity)));
        var reply = _player.Post<BuyProductGiftSetEventFestivityModel>(BuyFestivitySet, Festive(2, StoreProducts.Receipt(paid, Secret), festivity));

        Assert.True(_player.Count(Goods.Magatamas) > magatamas, "the set's goods granted");
        // The goods are granted, but the VIP points do not go to the track that the reply now
        // shows, which stays at 0.
        Assert.Equal(0, reply.user_event_festivity.iap_vip_exp_event_festivity);
    }

    private const string Secret = "0123456789abcdef0123456789abcdef";
}
