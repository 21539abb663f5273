using Quellmark.Server.Events;

namespace Quellmark.Server.Tests.Pace;

/// <summary>
/// The kiss of the dragon fells a foe outright once its kisses are given, whatever its life: a samurai who owns a weapon of
/// the kiss wins against a foe of great life as soon as a kiss can land, and no bound counts that foe's felling by blows
/// for him. Nobody else's bound moves.
/// </summary>
public sealed class KissPaceTests : IDisposable
{
    /// <summary>The day's great boss that the fights take on, a foe whose life a new samurai's blows take many seconds over.</summary>
    private const int Boss = 5;

    /// <summary>The new samurai's own set, whose weapon a kissing one is forged of.</summary>
    private const int FirstSet = 10;

    /// <summary>Where the lobby lets a new samurai fight the day's great bosses.</summary>
    private const int Level = 30, Act = 8;

    /// <summary>
    /// The real fight with the kiss, on the clock from the start's answer, fought by hand as the great bosses are: the
    /// loading screen's second, the boss's whole entrance of the day's first fight (7.5 s), then the first blow of the boss
    /// met with the guard, whose kiss lands 0.25 s into the full counter's clip and fells the boss 0.2 s later. The report
    /// goes out as the boss falls.
    /// </summary>
    private static readonly TimeSpan KissWin = TimeSpan.FromSeconds(1 + 7.5 + 0.25 + 0.2);

    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(0.05);

    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// A new samurai with a weapon of the kiss fells the whole great boss with his first kiss: his report is taken then, and
    /// refused a moment before. Without the kiss, the same report at the same moment is refused, as his blows could not
    /// have taken the boss so soon.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kiss_fells_a_great_boss_outright_and_its_win_is_taken(bool kisses)
    {
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account =>
        {
            account.Reach(Level, Act);
            if (kisses)
            {
                var weapon = new PieceOrder { Base = PieceBase.Of(FirstSet, PieceSlot.Weapon), Tier = 2, Counter = DragonKiss.Counter };
                account.Grant(new Reward { Piece = weapon });
            }
        });

        Assert.True(player.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = Boss }).whole_entrance);
        var report = new FinishEventDemonBossPostModel { id_event_demon_boss = Boss, boss_hp = 0 };
        _backend.Clock.Advance(KissWin - Moment);
        Assert.Contains(FightPace.TooSoon, player.Refused("finish_event_demon_boss.php", report));
        _backend.Clock.Advance(Moment + TimeSpan.FromMilliseconds(1));
        if (kisses)
        {
            Assert.Equal(0f, player.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", report).event_demon_boss.boss_hp);
        }
        else
        {
            Assert.Contains(FightPace.TooSoon, player.Refused("finish_event_demon_boss.php", report));
        }
    }
}
