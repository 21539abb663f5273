using System.Globalization;
using Quellmark.Server.Offers;

namespace Quellmark.Server.Tests.Offers;

/// <summary>The rules that every offer's sale keeps: its row, product, season and purchases, and a token redeemed once.</summary>
public sealed class OfferSaleTests : IDisposable
{
    private const string BuyTimed = "buy_product_iap_temporal.php", BuyBundle = "buy_product_customizable_bundle_iap.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";
    private const uint Starter = 210, Provisions = 4, Crate = 5;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public OfferSaleTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    internal static DateTime Time(string timestamp) =>
        DateTime.ParseExact(timestamp, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    internal static object Timed(uint id, string token = Receipt, string? product = null) => new
    {
        id_product_iap_temporal = id,
        product_id = product ?? OfferTable.Shared.TimedOffer(id)?.Product ?? "none",
        purchase_token = token,
        platform = "pc",
        id_product_iap_temporal_type = 4,
    };

    private ProductIapTemporalModel Row(uint id) => _player.Login().in_app_purchase_list.product_iap_temporal_list.Single(row => row.id == id);

    /// <summary>Moves the clock on to <paramref name="time"/>, or leaves it where it is already later.</summary>
    private void MoveTo(DateTime time) => _backend.Clock.SetUtcNow(new[] { time, _backend.Clock.GetUtcNow().UtcDateTime }.Max());

    /// <summary>The crate opens on its day of the cycle: refused before, bought to its limit, then sold out until its
    /// next running, when its count starts again. What it grants is what its row shows.</summary>
    [Fact]
    public void A_timed_offer_sells_within_its_running_up_to_its_limit_and_starts_again_with_the_next()
    {
        var row = Row(Crate);
        if (_backend.Clock.GetUtcNow().UtcDateTime >= Time(row.start_timestamp))
        {
            MoveTo(Time(row.end_timestamp).AddMinutes(1));
            row = Row(Crate);
        }

        Assert.Contains("not running", _player.Refused(BuyTimed, Timed(Crate)));
        MoveTo(Time(row.start_timestamp).AddMinutes(1));
        var (magatamas, coins, material) = (_player.Count(Goods.Magatamas), _player.Count(Goods.KatanaGachaCoin), _player.Count(Goods.KatanaMaterial, 6));
        var first = _player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(Crate));
        _player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(Crate, Receipt + "2"));
        Assert.Equal(
            (magatamas + 2 * row.magatamas, coins + 2 * row.tenka_sanken_gacha_coin, material + 2 * row.tenka_sanken_material_list[0].tenka_sanken_material_type_quantity),
            (_player.Count(Goods.Magatamas), _player.Count(Goods.KatanaGachaCoin), _player.Count(Goods.KatanaMaterial, 6)));
        Assert.Equal(1, first.in_app_purchase_list.product_iap_temporal_list.Single(offer => offer.id == Crate).current_purchase_times);
        Assert.Contains("no purchases left", _player.Refused(BuyTimed, Timed(Crate, Receipt + "3")));

        MoveTo(Time(Row(Crate).end_timestamp).AddDays(OfferTable.Shared.CycleDays - 1));
        var next = Row(Crate);
        Assert.Equal((0, true), (next.current_purchase_times, Time(next.start_timestamp) > Time(row.start_timestamp)));
    }

    /// <summary>
    /// An offer's redemption that was cut off comes back after the offer ended, or after the starter pack's three days: an
    /// offer is sold by the running in which it was paid for. A receipt paid after the end, or one that does not say when,
    /// is refused.
    /// </summary>
    [Fact]
    public void An_offer_paid_for_within_its_running_is_granted_after_it_ends()
    {
        var row = Row(Crate);
        MoveTo(Time(row.start_timestamp).AddMinutes(1));
        row = Row(Crate);
        var (paid, starter) = (_backend.Clock.GetUtcNow().UtcDateTime, Row(Starter));
        MoveTo(new[] { Time(row.end_timestamp), Time(starter.end_timestamp) }.Max().AddHours(5));
        var magatamas = _player.Count(Goods.Magatamas);

        Assert.Contains("not running", _player.Refused(BuyTimed, Timed(Crate, StoreProducts.Receipt(Time(row.end_timestamp), "late"))));
        Assert.Contains("not running", _player.Refused(BuyTimed, Timed(Crate)));
        _player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(Crate, StoreProducts.Receipt(paid, "crate")));
        _player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(Starter, StoreProducts.Receipt(Time(starter.start_timestamp).AddHours(1), "starter")));

        Assert.Equal(magatamas + row.magatamas + starter.magatamas, _player.Count(Goods.Magatamas));
    }

    /// <summary>
    /// A purchase paid while a place was left, on a device put down before its redemption, comes back after a later
    /// purchase from the other device took that place: it is granted, as it was paid first; one paid after both is refused.
    /// </summary>
    [Fact]
    public void A_purchase_paid_first_and_redeemed_last_is_granted()
    {
        var start = Time(Row(Starter).start_timestamp);
        MoveTo(start.AddHours(3));
        var magatamas = _player.Count(Goods.Magatamas);

        _player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(Starter, StoreProducts.Receipt(start.AddHours(2), "second")));
        _player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(Starter, StoreProducts.Receipt(start.AddHours(1), "first")));

        Assert.Equal(magatamas + (2 * Row(Starter).magatamas), _player.Count(Goods.Magatamas));
        Assert.Contains("no purchases left", _player.Refused(BuyTimed, Timed(Starter, StoreProducts.Receipt(start.AddHours(2.5), "third"))));
    }

    /// <summary>
    /// The starter pack bought on a device whose clock runs ahead, then within the same second on one whose clock is right:
    /// the first receipt, dated after now, counted as paid at this very tick, and the second's, dated to its whole second,
    /// as paid before it, so the one pack was sold twice. Both count by the second, and the second purchase is refused.
    /// </summary>
    [Fact]
    public void The_starter_pack_paid_on_two_devices_within_one_second_sells_once()
    {
        var second = Time(Row(Starter).start_timestamp).AddHours(1);
        MoveTo(second.AddSeconds(0.2));
        _player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(Starter, StoreProducts.Receipt(second.AddSeconds(1.1), "ahead")));
        _backend.Clock.Advance(TimeSpan.FromSeconds(0.3));

        Assert.Contains("no purchases left", _player.Refused(BuyTimed, Timed(Starter, StoreProducts.Receipt(second.AddSeconds(0.5), "on time"))));
    }

    [Fact]
    public void The_starter_pack_runs_three_days_from_registering_and_sells_once()
    {
        var registered = Time(_player.UserData.register_date);
        var row = Row(Starter);
        Assert.Equal((registered, registered.AddDays(3)), (Time(row.start_timestamp), Time(row.end_timestamp)));
        var magatamas = _player.Count(Goods.Magatamas);
        var reply = _player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(Starter));
        Assert.Equal(magatamas + row.magatamas, _player.Count(Goods.Magatamas));
        Assert.Equal(row.id_equipment_base, Assert.Single(reply.equipment_looted).equipment_base_id);
        Assert.Contains("no purchases left", _player.Refused(BuyTimed, Timed(Starter, Receipt + "2")));

        var late = _backend.Prepare(Prepared.EndOfActOne);
        MoveTo(Time(late.UserData.register_date).AddDays(3));
        Assert.Contains("not running", late.Refused(BuyTimed, Timed(Starter)));
    }

    /// <summary>Each refusal changes nothing and says why.</summary>
    [Theory]
    [InlineData(99u, Receipt, null, "no such offer")]
    [InlineData(Provisions, Receipt, "timed_offer_999", "another product")]
    [InlineData(Provisions, "Buyed", null, "no receipt")]
    [InlineData(Starter, "", null, "no receipt")]
    public void A_timed_offer_is_refused_with_its_reason(uint id, string token, string? product, string reason)
    {
        MoveTo(Time(Row(Provisions).start_timestamp).AddMinutes(1));
        Assert.Contains(reason, _player.Refused(BuyTimed, Timed(id, token, product)));
    }

    /// <summary>The store reports an open purchase again after a lost reply: sent again under another request id, and
    /// after the server restarted, and for another offer of the same product, the token grants nothing more.</summary>
    [Fact]
    public void A_token_is_redeemed_once_whatever_the_request_and_across_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string device;
            long magatamas;
            using (var backend = new TestBackend(folder: folder))
            {
                var player = backend.Prepare(Prepared.EndOfActOne);
                device = player.DeviceId;
                player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(Starter));
                magatamas = player.Count(Goods.Magatamas);
            }

            using var restarted = new TestBackend(folder: folder);
            var again = restarted.Prepare(deviceId: device);
            var reply = again.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(Starter));
            var order = BundleTests.Order(1, [(TypeRewardBundle.Mons, 0)]);
            again.Post<BuyProductCustomizableBundleIapModel>(BuyBundle, order);
            Assert.Equal(magatamas, again.Count(Goods.Magatamas));
            Assert.Equal(1, reply.in_app_purchase_list.product_iap_temporal_list.Single(row => row.id == Starter).current_purchase_times);
            Assert.Equal(2.99f, again.UserData.money_spent);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Offers 1 and 4 share their store product. The earlier purchase that the store reports again, when offer 4
    /// is bought after offer 1's reply was lost, says that it was redeemed before, and leaves offer 4 unsold.</summary>
    [Fact]
    public void A_purchase_reported_again_for_another_offer_says_it_was_redeemed_before()
    {
        const uint First = 1, SameProduct = 4;
        MoveTo(Time(Row(First).start_timestamp).AddMinutes(1));
        var bought = _player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(First));
        var magatamas = _player.Count(Goods.Magatamas);
        var again = _player.Post<BuyProductIapTemporalModel>(BuyTimed, Timed(SameProduct, product: OfferTable.Shared.TimedOffer(First)!.Product));
        Assert.Equal((false, true), (bought.is_redeemed_before, again.is_redeemed_before));
        Assert.Equal((magatamas, (ushort)0), (_player.Count(Goods.Magatamas), Row(SameProduct).current_purchase_times));
    }
}
