namespace Quellmark.Server.Tests.Frame;

/// <summary>
/// A wait that a reply writes in seconds is one that the game counts down and then claims at its end, so the claim made
/// at the end that the reply wrote is taken. Written as a float, a wait of hours fell up to a millisecond short of the
/// server's, and the free pull or the video claimed at its end was refused.
/// </summary>
public sealed class WrittenWaitTests
{
    public enum Wait { FreeChestPull, EnergyVideo }

    private const string Chests = "get_chest_store.php", Pull = "drop_equipment_from_chest.php";
    private const string EnergyVideo = "claim_energy_rewarded_video.php";
    private const int Chest = 1;

    [Theory]
    [InlineData(Wait.FreeChestPull, 1)]
    [InlineData(Wait.FreeChestPull, 3)]
    [InlineData(Wait.FreeChestPull, 7)]
    [InlineData(Wait.EnergyVideo, 1)]
    [InlineData(Wait.EnergyVideo, 3)]
    [InlineData(Wait.EnergyVideo, 7)]
    public void A_claim_at_the_end_of_the_wait_that_the_reply_wrote_is_taken(Wait wait, int milliseconds)
    {
        using var backend = new TestBackend(seed: 1);
        var player = backend.Prepare(Prepared.Novice);
        // The chest's free pulls of the day, and the one energy video of the day, whose wait runs on past the day's turn.
        var day = GameCalendar.DayStart(backend.Clock.GetUtcNow().UtcDateTime);
        var start = wait == Wait.FreeChestPull ? day.AddDays(1).AddHours(1) : day.AddDays(2).AddMinutes(-1);
        backend.Clock.SetUtcNow(start.AddTicks(4321));
        Claim(player, wait);
        backend.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        backend.Clock.Advance(TimeSpan.FromSeconds(Written(player, wait)));
        Claim(player, wait);
    }

    private static void Claim(TestClient player, Wait wait)
    {
        if (wait == Wait.FreeChestPull)
        {
            player.Post<DropEquipmentFromChestModel>(Pull, new { product_chest_id = Chest, quantity = 1, is_free = true });
            return;
        }

        player.SetEnergy(0);
        player.Post<ClaimEnergyRewardedVideoModel>(EnergyVideo, new { is_successful = 1 });
    }

    private static double Written(TestClient player, Wait wait) => wait == Wait.FreeChestPull
        ? player.Post<GetChestStoreModel>(Chests).product_chest_list.Single(row => row.id == Chest).current_free_attemp.Single().remaining_seconds
        : player.Login().energy_rewarded_video_list.remaining_seconds;
}
