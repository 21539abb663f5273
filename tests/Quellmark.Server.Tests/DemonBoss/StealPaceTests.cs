using Quellmark.Server.DemonBoss;
using Quellmark.Server.Leagues;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.DemonBoss;

/// <summary>
/// A samurai whose weapon steals and whose demon improves the steal strikes with each such full counter a blow that grows
/// with his weapons' level and with the mons farmed in his division's week, past the first half million only against a
/// demon boss, where nothing caps it: the server counts it from what it holds, and a real fight that it speeds is taken.
/// </summary>
public sealed class StealPaceTests : IDisposable
{
    private const string Start = "start_demon_boss.php", Finish = "finish_demon_boss.php";

    /// <summary>The finish's answers: taken, or sooner than the fight could have dealt its damage.</summary>
    private const byte Accepted = 1, TooSoon = 7;

    /// <summary>Isonade, whose passive improves the steal.</summary>
    private const int StealImprover = 107;

    /// <summary>The level of his stealing weapon, and the mons farmed in his division's week.</summary>
    private const int WeaponLevel = 20;

    private const long Farmed = 40_000_000;

    private const int FirstSet = 10;

    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(0.05);

    private readonly TestBackend _backend = new(seed: 7);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// A great demon's fall, reported once the improved steal at the demon boss's bands could have dealt it, is taken; one
    /// sent a moment sooner is refused and changes nothing. The bound without the steal, or with only the band that every
    /// mode counts, lies later, so that each would have refused this real fight.
    /// </summary>
    [Fact]
    public void A_demon_boss_falls_at_the_pace_of_the_improved_steal_that_grows_with_the_mons_farmed()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account =>
        {
            account.Grant(new Reward { Piece = new PieceOrder { Base = PieceBase.Of(FirstSet, PieceSlot.Weapon), Tier = 2, Counter = StealBlows.StealCounter } });
            account.Get<Inventory>().Pieces.Where(piece => piece.Counter == StealBlows.StealCounter).ToList().ForEach(piece => piece.Level = WeaponLevel);
            account.Grant(new Reward { Demon = StealImprover });
            account.Get<LeagueBook>().Mons = Farmed;
        });
        var great = DemonBossTable.Shared.Bosses.Single(boss => boss.Great && boss.FromLevel == 1);
        var fight = player.Read(account => Hunting.Find(account, great).Id);
        var ids = new { id_demon_boss = great.Id, id_user_demon_boss = (double)fight };
        Assert.Equal(1, player.Post<StartDemonBossModel>(Start, ids).error_code);
        var life = player.Read(account => BossVault.Read(account, player.Id, fight)!.LifePoints);
        var (counted, firstBand, bare) = player.Read(account =>
        {
            var stored = BossVault.Read(account, player.Id, fight)!;
            var paced = BossPace.Fight(life, stored.Level, stored.Kind);
            var striker = Strikers.InFight(account, demonBoss: true);
            return (
                FightPace.Earliest(paced, striker), FightPace.Earliest(paced, Strikers.InFight(account)),
                FightPace.Earliest(paced, striker with { CounterBlow = 0 }));
        });
        Assert.True(firstBand - counted >= 4 * Moment, $"{counted} against {firstBand} at the first band alone");
        Assert.True(bare - counted >= TimeSpan.FromSeconds(1), $"{counted} against {bare} without the steal");
        var report = new FinishDemonBossPostModel { id_demon_boss = great.Id, id_user_demon_boss = fight, damage_done = (uint)life };
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(counted - Moment);
        Assert.Equal(TooSoon, player.Post<FinishDemonBossModel>(Finish, report).error_code);
        Assert.Equal(before, _backend.Server.Dump());

        _backend.Clock.Advance(2 * Moment);
        Assert.Equal(Accepted, player.Post<FinishDemonBossModel>(Finish, report).error_code);
    }
}
