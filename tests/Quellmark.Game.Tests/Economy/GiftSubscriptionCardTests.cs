/*
 * Fills subscription cards with made-up plans and reads back the labels that the driver shows.
 * Each case spawns a card's root, fills the card and ticks the driver once, and only then looks at
 * the driver's shown labels. xUnit makes a new instance for each case, so no card or label carries
 * over to the next.
 */
namespace Quellmark.Game.Tests.Economy;

/// <summary>Each subscription card says whether its plan runs, and what bonuses the plan gives.</summary>
public sealed class GiftSubscriptionCardTests : IDisposable
{
    private readonly Driver _driver = Driver.Empty();

    /// <summary>
    /// The pretend store is provided before a test makes its card, so the cards are built in a
    /// world that has a store service.
    /// </summary>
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

        // The two kinds of card name their timer label differently. Single also fails if the label
        // is missing or shown twice.
        var timer = Assert.Single(_driver.Shown.OfType<Label>(), label => label.Name == (deluxe ? "TimerDeluxe" : "TimerNormal"));
        Assert.Equal(days > 0 ? $"{days} {Loc.Text("GiftSet_Subscription_Inactive_days")}" : Loc.Text("GiftSet_Subscription_Inactive"), timer.PlainText);
    }

    /// <summary>A card of the gift store or the shop writes the bonuses that its plan has, and no "+0%" of one it lacks.</summary>
    [Theory]
    [InlineData(true, new byte[] { 2 })]
    [InlineData(false, new byte[] { 2 })]
    [InlineData(false, new byte[] { 1, 2, 3 })]
    public void A_card_writes_only_the_bonuses_that_its_plan_gives(bool inGiftStore, byte[] types)
    {
        // Each buff has the value 10, so the cases differ only in which types the plan has.
        var plan = new ProductSubscriptionModel { buff_list = [.. types.Select(type => new ProductSubscriptionBuffModel { id_product_subscription_buff_type = type, value = 10 })] };
        if (inGiftStore)
        {
            var card = new GiftSubscriptionCard(deluxe: false);
            card.Root.Spawn();
            card.Fill(plan);
        }
        else
        {
            var card = new SubscriptionCard(silver: true);
            card.Root.Spawn();
            card.Fill(plan);
        }

        _driver.Tick();
        // Bonus lines are told from the card's other text by their leading plus sign. A line for a
        // type that the plan lacks would make this list longer than the expected one.
        var bonuses = _driver.Shown.OfType<Label>().Select(label => label.PlainText).Where(text => text.StartsWith('+')).ToList();
        Assert.Equal([.. types.Select(type => $"+10% {Loc.Text($"Subscription_Bonus_Text_{type}")}")], bonuses);
    }
}
