/*
 * Fills an OrderGoroElement from a server row and checks which offer it takes as being made, and
 * whether the order has arrived. Both tests pass a fixed UTC time to Fill, so the seconds left do
 * not depend on the clock.
 */
namespace Quellmark.Game.Tests.Economy;

/// <summary>One of Goro's order slots as the tab reads the server's row.</summary>
public class GoroOrderSlotTests
{
    private static readonly DateTime Now = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Each character is one offer, and a dash marks it as in order. In ".-.-" offers 1 and 3 are
    /// marked and the last, 3, wins; "..." marks none and falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("", -1)]
    [InlineData("...", 0)]
    [InlineData("-..", 0)]
    [InlineData(".-.-", 3)]
    [InlineData("--.", 1)]
    public void The_order_being_made_is_the_last_offer_marked_so_or_the_first(string marked, int index)
    {
        var slot = new OrderGoroElement();
        slot.Fill(new GoroOrderSlotModel
        {
            is_enabled = true,
            user_goro_order_slot_attempts_list = [.. marked.Select((mark, at) => new UserGoroOrderSlotAttemptsModel { user_goro_order_attemps_id = at, is_in_order = mark == '-' })],
        }, Now);

        // The ids were given out by position, so the id tells the index; -1 stands for a slot with
        // no offers.
        Assert.Equal(index, slot.InOrder is { } offer ? (int)offer.user_goro_order_attemps_id : -1);
    }

    [Theory]
    [InlineData(true, 0, true, 0f)] // arrived at once, with no countdown
    [InlineData(true, 90, false, 90f)]
    [InlineData(false, 90, false, 0f)]
    public void A_running_order_counts_down_and_one_with_no_time_left_has_arrived(bool inOrder, int seconds, bool arrived, float left)
    {
        var slot = new OrderGoroElement();
        slot.Fill(new GoroOrderSlotModel { is_enabled = true, is_in_order = inOrder, remaining_seconds = seconds, price = 149.9 }, Now);

        // The price of 149.9 is cut to 149, not rounded to 150.
        Assert.Equal((arrived, left, 149), (slot.ReadyClaim, slot.SecondsLeft, slot.PriceUnlocked));
    }
}
