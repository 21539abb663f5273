using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Pace;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Tests.Rift;

/// <summary>
/// A samurai who owns the demon of the divine thunder at its last step strikes harder at every landed hit of a full combo,
/// with no cap, so that a long fight goes ever faster: the server counts his growing blows from what it holds, and a real
/// run that they shorten is taken.
/// </summary>
public sealed class RiftThunderPaceTests : IDisposable
{
    /// <summary>One room's yokai and the boss, as the report counts them.</summary>
    private const byte Kills = 2;

    /// <summary>Raijin, whose passive is the divine thunder.</summary>
    private const int Thunderer = 1001;

    /// <summary>
    /// The rift's deepest level whose boss does not play dead, whose foes' life makes a long fight: a false death, which no
    /// blow cuts short, would hide the growth.
    /// </summary>
    private static int Deepest => Enumerable.Range(1, RiftTable.Shared.Levels).Reverse()
        .First(level => new RiftLevel(level).Base.Enemies().Where(foe => foe.is_boss).All(boss => FalseDeath.Of(boss.asset_name) is null));

    /// <summary>How far either side of the bound a report comes: less than the growth moves it.</summary>
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(10);

    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// A win sent once the growing blows could have felled the level is taken; one sent a moment sooner is refused and
    /// changes nothing. His demon a level short of the last step grows nothing; at it, the bound without the growth lies
    /// later, so that it would have refused this real run. His demon's elemental share makes every blow heavy, so even the
    /// deepest level falls within a few dozen blows, and the growth moves the bound by hundredths of a second.
    /// </summary>
    [Fact]
    public void A_rift_level_falls_at_the_pace_of_the_divine_thunders_growing_blows()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account =>
        {
            account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1);
            account.ForgoTheKiss();

            // Out of his gear and with the thunder's demon alone, his blows are slow enough for the growth to tell.
            account.Get<Inventory>().Worn.Clear();
            account.Get<DemonRoster>().Owned.Clear();
            account.Grant(new Reward { Demon = Thunderer });
        });
        player.Post<GetRiftModel>("get_rift.php");
        player.Edit(account => account.Get<RiftProgress>().Level = Deepest);
        player.Post<StartRiftModel>("start_rift.php", new { id_rift = Deepest });
        Level(player, ThunderBlows.GrowingStepLevel - 1);
        Assert.False(player.Read(account => RiftStrength.Of(account, account.Get<RiftProgress>().Open!).GrowingBlows));
        Level(player, ThunderBlows.GrowingStepLevel);
        Assert.True(player.Read(account => RiftStrength.Of(account, account.Get<RiftProgress>().Open!).GrowingBlows));
        var (counted, bare) = player.Read(account =>
        {
            var open = account.Get<RiftProgress>().Open!;
            var level = new RiftLevel(Deepest);
            var striker = RiftStrength.Of(account, open);
            var fight = RunPace.Claimed(
                level.Base.Enemies(), Kills, won: true, RunLife.Rift(level, RiftStrength.PlaysBy(open, WeakenedFoes.Affix)),
                RunMaps.Rift(level, open), bossWaitsForAll: true);
            return (FightPace.Earliest(fight, striker with { GrowingBlows = true }), FightPace.Earliest(fight, striker with { GrowingBlows = false }));
        });
        Assert.True(bare - counted > 2 * Moment, $"{counted} against {bare} without the growth");
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(counted - Moment);
        Assert.Equal(RiftEndpoints.ImpossibleTime, player.Post<FinishRiftModel>("finish_rift.php", Won()).error_code);
        Assert.Equal(before, _backend.Server.Dump());

        _backend.Clock.Advance(2 * Moment);
        Assert.Equal(RiftEndpoints.Accepted, player.Post<FinishRiftModel>("finish_rift.php", Won()).error_code);
    }

    private static void Level(TestClient player, int level) =>
        player.Edit(account => account.Get<DemonRoster>().Owned[Thunderer].Level = level);

    /// <summary>A won level whose run time the server's own clock cuts, so that only the server's clock judges it.</summary>
    private static FinishRiftPostModel Won() =>
        new() { id_rift = (uint)Deepest, is_win = 1, run_time = 600, enemy_killed_list = [new() { id = 1, quantity = Kills }] };
}
