namespace Quellmark.Game.Tests.Economy;

/// <summary>Each subscription card of the gift store says whether its plan runs.</summary>
public sealed class GiftSubscriptionCardTests : IDisposable
{
    private readonly Driver _driver = Driver.Empty();

    public GiftSubscriptionCardTests() => _driver.World.Provide<IStoreService>(new PretendStore());

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 12)]
    public void A_card_says_not_active_or_its_days_left_the_deluxe_one_too(bool deluxe, int days)
    {
        var card = new GiftSubscriptionCard(deluxe);
        card.Root.Spawn();
        card.Fill(new ProductSubscriptionModel { remaining_days = days });
        _driver.Tick();

        var timer = Assert.Single(_driver.Shown.OfType<Label>(), label => label.Name == (deluxe ? "TimerDeluxe" : "TimerNormal"));
        Assert.Equal(days > 0 ? $"{days} {Loc.Text("GiftSet_Subscription_Inactive_days")}" : Loc.Text("GiftSet_Subscription_Inactive"), timer.PlainText);
    }
}
