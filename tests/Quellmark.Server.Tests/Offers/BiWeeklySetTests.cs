namespace Quellmark.Server.Tests.Offers;

public sealed class BiWeeklySetTests : IDisposable
{
    private const string Buy = "buy_product_gift_set.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";
    private const int Satchel = 12;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public BiWeeklySetTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    private int Bought() => _player.Login().in_app_purchase_list.product_gift_set_list.Single(row => row.id == Satchel).current_purchase_times;

    /// <summary>The clock starts on Wednesday 10 March 2027, after the second Monday's renewal: a bi-weekly set bought
    /// then stays bought over the days and the next Monday, and comes back with the fourth Monday, the 22nd, at 06:00.</summary>
    [Fact]
    public void A_bi_weekly_set_comes_back_on_the_second_and_fourth_monday()
    {
        _player.Post<BuyProductGiftSetModel>(Buy, new { id_product_gift_set = Satchel, product_id = $"gift_set_{Satchel}", purchase_token = Receipt });
        Assert.Contains("sold out", _player.Refused(Buy, new { id_product_gift_set = Satchel, product_id = $"gift_set_{Satchel}", purchase_token = Receipt + "2" }));
        foreach (var (day, hour, bought) in new[] { (15, 12, 1), (22, 5, 1), (22, 6, 0) })
        {
            _backend.Clock.SetUtcNow(new DateTime(2027, 3, day, hour, 0, 0, DateTimeKind.Utc));
            Assert.Equal(bought, Bought());
        }
    }
}
