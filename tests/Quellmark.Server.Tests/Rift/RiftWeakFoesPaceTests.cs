using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Pace;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Tests.Rift;

/// <summary>
/// In a rift week whose perk weakens the foes, each of them, the boss too, appears with less life, and falls that much
/// sooner: the server counts the perk in the weeks that have it.
/// </summary>
public sealed class RiftWeakFoesPaceTests : IDisposable
{
    /// <summary>One room's yokai and the boss, as the report counts them.</summary>
    private const byte Kills = 2;

    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(0.05);

    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// A win sent once the weakened foes could have fallen is taken in a week of the perk, and refused in a week without
    /// it until their whole life could have; one sent sooner is refused in both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rift_level_of_the_weeks_weakened_foes_falls_at_their_lessened_life(bool weakened)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account =>
        {
            account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1);
            account.ForgoTheKiss();

            // Out of his gear and without a demon his blows are his bare strength's, slow enough that the perk tells.
            account.Get<Inventory>().Worn.Clear();
            account.Get<DemonRoster>().Owned.Clear();
        });
        var now = _backend.Clock.GetUtcNow().UtcDateTime;
        var week = Enumerable.Range(RiftCalendar.WeekOf(now) + 1, 200).First(week => Weakens(week) == weakened);
        _backend.Clock.Advance(RiftCalendar.WeekStart(week).AddHours(6) - now);
        player.Post<GetRiftModel>("get_rift.php");
        player.Post<StartRiftModel>("start_rift.php", new { id_rift = 1 });
        var (lessened, whole) = player.Read(account =>
        {
            var open = account.Get<RiftProgress>().Open!;
            var level = new RiftLevel(1);
            var striker = RiftStrength.Of(account, open);
            TimeSpan Earliest(bool cut) => FightPace.Earliest(
                RunPace.Claimed(level.Base.Enemies(), Kills, won: true, RunLife.Rift(level, cut), RunMaps.Rift(level, open), bossWaitsForAll: true),
                striker);
            return (Earliest(true), Earliest(false));
        });
        Assert.True(whole - lessened >= TimeSpan.FromSeconds(1), $"{lessened} against {whole} at the foes' whole life");
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(lessened - Moment);
        Assert.Equal(RiftEndpoints.ImpossibleTime, player.Post<FinishRiftModel>("finish_rift.php", Won()).error_code);
        Assert.Equal(before, _backend.Server.Dump());
        _backend.Clock.Advance(2 * Moment);
        if (!weakened)
        {
            Assert.Equal(RiftEndpoints.ImpossibleTime, player.Post<FinishRiftModel>("finish_rift.php", Won()).error_code);
            _backend.Clock.Advance(whole - lessened);
        }

        Assert.Equal(RiftEndpoints.Accepted, player.Post<FinishRiftModel>("finish_rift.php", Won()).error_code);
    }

    /// <summary>A won level whose run time the server's own clock cuts, so that only the server's clock judges it.</summary>
    private static FinishRiftPostModel Won() =>
        new() { id_rift = 1, is_win = 1, run_time = 600, enemy_killed_list = [new() { id = 1, quantity = Kills }] };

    private static bool Weakens(int week) => RiftCalendar.AffixesOf(week).Contains(WeakenedFoes.Affix);
}
