/*
 * Checks the claim endpoint for an act's product chests: what the two chests of act 1 give, that a
 * claim cannot be repeated, and which claims are refused. The tests start from a player who has
 * finished act 1, except the last, whose inventory is full.
 */
namespace Quellmark.Server.Tests.Campaign;

/// <summary>An act's product chests open at their share of the act's stars, each once, with three of its pieces.</summary>
public sealed class ActProductChestTests : IDisposable
{
    private const string Claim = "reclaim_act_product_chest.php";

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_whole_act_of_stars_opens_both_chests_once_with_pieces_of_its_set()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);

        var first = player.Post<ReclaimActProductChestModel>(Claim, new { act_id = 1, num_order = 1 });
        var second = player.Post<ReclaimActProductChestModel>(Claim, new { act_id = 1, num_order = 2 });

        Assert.Equal(3, first.equipment_looted.Count);
        Assert.All(first.equipment_looted.Concat(second.equipment_looted), piece => Assert.Equal(10, piece.equipment_set_id));
        // The first chest is asked for again, after both have been opened, so the refusal comes
        // from the earlier claim and not from missing stars.
        Assert.Contains("claimed already", player.Refused(Claim, new { act_id = 1, num_order = 1 }));
    }

    /// <summary>
    /// This player has no stars in act 2, act 1 has chests 1 and 2 only, and act 14 lies beyond
    /// what he can claim from.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "not enough stars")]
    [InlineData(1, 3, "no such chest")]
    [InlineData(14, 1, "act")]
    public void A_chest_not_earned_or_not_there_is_refused(int act, int order, string reason) =>
        Assert.Contains(reason, _backend.Prepare(Prepared.EndOfActOne).Refused(Claim, new { act_id = act, num_order = order }));

    [Fact]
    public void A_full_inventory_takes_no_chest() =>
        Assert.Contains("no room", _backend.Prepare(Prepared.FullInventory).Refused(Claim, new { act_id = 1, num_order = 1 }));
}
