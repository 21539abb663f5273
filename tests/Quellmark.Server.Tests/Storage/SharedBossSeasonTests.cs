using Quellmark.Server.DemonBoss;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// One of the server's hunters strikes two bosses of two finders in one moment, as each finder's look plays his rounds:
/// his season's damage on the ranking is the sum of his blows in both, whichever look is written first.
/// </summary>
public sealed class SharedBossSeasonTests : IDisposable
{
    private const string List = "get_demon_boss.php", Ranking = "get_demon_boss_ranking.php";
    private const int Rounds = 10;
    private static readonly BossRow Kind = DemonBossTable.Shared.Bosses.First(boss => !boss.Great);

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [PostgresFact]
    public void Two_finders_looks_at_once_that_play_one_hunters_rounds_in_their_bosses_add_both_to_his_season()
    {
        var (first, second) = (_backend.Prepare(Prepared.EndOfActOne), _backend.Prepare(Prepared.EndOfActOne));
        var one = Shared(first);
        var hunter = first.Read(account => BossVault.Read(account, account.Id, one)!.Invited[0]);
        var bosses = new[] { (first, one), (second, Shared(second)) };
        foreach (var (finder, boss) in bosses)
        {
            Called(finder, boss, hunter);
        }

        _backend.Clock.Advance(TimeSpan.FromMinutes(DemonBossTable.Shared.Seeded.FightEveryMinutes * Rounds));

        // A transaction of the test's own holds the hunter's place on the ranking until both looks have written his shares.
        HeldAtOnce.Send(_backend.Postgres!, "SELECT 1 FROM scores WHERE account = $1 FOR UPDATE", [hunter], "the hunter's season",
            () => first.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }), () => second.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }));

        var struck = bosses.Sum(boss => boss.Item1.Read(account => BossVault.Read(account, account.Id, boss.Item2)!.DamageOf(hunter)!.Total));
        var row = first.Post<GetDemonBossRankingModel>(Ranking).top_ten_user_list.Single(row => row.id == hunter);
        Assert.Equal(struck, row.dojo_season_points);
    }

    /// <summary>A boss of the finder's, struck by him and shared, which calls the server's hunters.</summary>
    internal static long Shared(TestClient finder)
    {
        var fight = finder.Read(account =>
        {
            var found = Hunting.Find(account, Kind);
            found.Hit(account.Id, 1000);
            BossVault.Write(account, new BossVault.Kept(account.Id, found));
            return found.Id;
        });
        Assert.Equal(1, finder.Post<InviteDemonBossModel>("invite_demon_boss.php", new { id_demon_boss = Kind.Id, id_user_demon_boss = fight }).error_code);
        return fight;
    }

    /// <summary>
    /// The boss calls that hunter of the server's alone, whom it has seen strike a first blow, so that he ranks, and whose
    /// rounds are the only ones that its looks play.
    /// </summary>
    private static void Called(TestClient finder, long fight, long hunter) => finder.Edit(account =>
    {
        var kept = new BossVault.Kept(account.Id, BossVault.Read(account, account.Id, fight)!);
        kept.Fight.Invited.RemoveAll(called => called != hunter);
        if (!kept.Fight.Invited.Contains(hunter))
        {
            BossVault.Invite(account, kept, [], [hunter]);
        }

        kept.Fight.Hit(hunter, 100);
        BossVault.Write(account, kept);
    });
}
