using Quellmark.Server.Offers;

namespace Quellmark.Server.Tests.Offers;

/// <summary>A gift set's sale: free only when priced 0, and its purchases counted to its own renewal.</summary>
public sealed class GiftSetTests : IDisposable
{
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef", Placeholder = "Buyed";
    private const int FreeDaily = 1, Satchel = 13;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public GiftSetTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    private int Bought(int id) => _player.Login().in_app_purchase_list.product_gift_set_list.Single(row => row.id == id).current_purchase_times;

    private void Sell(int id, string token, bool isFree) => _player.Edit(account => GiftSets.Sell(account, id, $"gift_set_{id}", token, isFree));

    /// <summary>The clock starts on Wednesday 10 March 2027: the daily set comes back on Thursday at 06:00, the bi-weekly
    /// one only on Monday the 22nd, the fourth Monday.</summary>
    [Fact]
    public void A_daily_set_renews_at_six_and_a_bi_weekly_one_on_the_fourth_monday()
    {
        Sell(FreeDaily, Placeholder, isFree: true);
        Sell(Satchel, Receipt, isFree: false);
        Assert.Equal((1, 1), (Bought(FreeDaily), Bought(Satchel)));
        Assert.ThrowsAny<Exception>(() => Sell(FreeDaily, Placeholder, isFree: true));

        _backend.Clock.SetUtcNow(new DateTime(2027, 3, 11, 6, 0, 0, DateTimeKind.Utc));
        Assert.Equal((0, 1), (Bought(FreeDaily), Bought(Satchel)));
        _backend.Clock.SetUtcNow(new DateTime(2027, 3, 22, 6, 0, 0, DateTimeKind.Utc));
        Assert.Equal(0, Bought(Satchel));
    }

    [Fact]
    public void A_free_claim_is_only_for_a_set_priced_nothing()
    {
        var refusal = Assert.ThrowsAny<Exception>(() => Sell(Satchel, Placeholder, isFree: true));
        Assert.Contains("not free", refusal.ToString());
    }
}
