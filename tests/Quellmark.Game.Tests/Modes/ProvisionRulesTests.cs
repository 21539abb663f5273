/*
 * Checks how clan provisions are bought: the smallest amount that makes one, and how a held button
 * moves that amount within the day's limit.
 */
namespace Quellmark.Game.Tests.Modes;

public class ProvisionRulesTests
{
    /// <summary>
    /// At 0.3 a piece, 3 make 0.9 and so none, while 4 make 1.2 and so one: the step is 4. A
    /// conversion of 0 keeps a step of 1 and makes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 4, new[] { 4, 8, 3 }, new[] { 1, 2, 0 })]
    [InlineData(2.0f, 1, new[] { 1, 5 }, new[] { 2, 10 })]
    [InlineData(0.001f, 1000, new[] { 999, 1000 }, new[] { 0, 1 })]
    [InlineData(0f, 1, new[] { 100 }, new[] { 0 })]
    public void A_step_always_makes_a_provision_and_an_amount_makes_only_whole_ones(float conversion, int step, int[] amounts, int[] made)
    {
        Assert.Equal(step, ProvisionRules.Step(conversion));
        Assert.Equal(made, amounts.Select(amount => ProvisionRules.Made(conversion, amount)));
    }

    /// <summary>
    /// With 90 of 100 spent, 8 + 4 is cut to the 10 left, and reaching either end also reports a
    /// stop.
    /// </summary>
    [Theory]
    [InlineData(0, 4, -1, 0u, 100u, 0, true)]
    [InlineData(4, 4, -1, 0u, 100u, 0, true)]
    [InlineData(8, 4, -1, 0u, 100u, 4, false)]
    [InlineData(0, 4, +1, 0u, 100u, 4, false)]
    [InlineData(8, 4, +1, 90u, 100u, 10, true)]
    [InlineData(0, 4, +1, 100u, 100u, 0, true)]
    public void A_held_button_stops_at_nothing_and_at_what_the_day_still_allows(
        int amount, int step, int sign, uint spent, uint limit, int next, bool stops) =>
        Assert.Equal((next, stops), ProvisionRules.Next(amount, step, sign, spent, limit));
}
