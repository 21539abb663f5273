using System.Reflection;
using Quellmark.Server.DemonBoss;

namespace Quellmark.Server.Tests.DemonBoss;

/// <summary>
/// The demon boss's season rankings, its hall of fame and the prizes of a season over, as the hunters grow in number:
/// each reads as much whatever the number of bosses on the server, and the places stay those of the hunters' blows.
/// </summary>
public sealed class SeasonBoardTests
{
    private const string Damage = "get_demon_boss_ranking.php", Slayers = "get_demon_boss_demon_slayer_ranking.php";
    private const string Hall = "get_demon_boss_hall_of_fame.php";

    private static readonly BossRow Kind = DemonBossTable.Shared.Bosses.First(boss => !boss.Great);

    /// <summary>A hunter who found a boss of his own and struck it: more damage and more full counters for a higher rank.</summary>
    private static TestClient Hunter(TestBackend backend, int rank, string? device = null)
    {
        var hunter = backend.Prepare(Prepared.EndOfActOne, device);
        Strike(hunter, damage: 1000 + (rank * 10), fullCounters: rank + 1);
        return hunter;
    }

    /// <summary>The hunter finds a boss and deals it that damage and those full counters, as a fight's report writes them.</summary>
    private static long Strike(TestClient hunter, long damage, int fullCounters) => hunter.Read(account =>
    {
        var fight = Hunting.Find(account, Kind);
        fight.Hit(account.Id, damage);
        fight.DamageOf(account.Id)!.FullCounters += fullCounters;
        BossVault.Write(account, new BossVault.Kept(account.Id, fight));
        return fight.Id;
    });

    /// <summary>
    /// The documents that a second look at each ranking reads, then the hall's look and the sign-in that pays the season
    /// once it is over, for a hunter in the middle of so many others.
    /// </summary>
    private static long[] Reads(int hunters)
    {
        using var backend = new TestBackend();
        for (var other = 0; other < hunters; other++)
        {
            Hunter(backend, rank: other);
        }

        var player = Hunter(backend, rank: hunters / 2);
        long Read(Action act)
        {
            var before = backend.Server.DocumentsRead;
            act();
            return backend.Server.DocumentsRead - before;
        }

        List<long> reads = [];
        foreach (var ranking in new[] { Damage, Slayers })
        {
            player.Send(ranking, new { });
            reads.Add(Read(() => Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(ranking, new { }).Status)));
        }

        backend.Clock.Advance(TimeSpan.FromDays(DemonBossTable.Shared.Season.Days));
        reads.Add(Read(() => player.Post<GetDemonBossHallOfFameModel>(Hall)));
        reads.Add(Read(() => player.Login()));
        return [.. reads];
    }

    [Fact]
    public void Both_rankings_the_hall_and_the_sign_in_that_pays_the_season_read_as_much_for_thirty_hunters_as_for_sixty()
    {
        Assert.Equal(Reads(hunters: 30), Reads(hunters: 60));
    }

    [Fact]
    public void Places_add_up_the_blows_of_every_boss_and_a_deleted_finder_takes_the_blows_in_his_bosses_with_him()
    {
        using var backend = new TestBackend();
        var (first, second, third) = (Hunter(backend, rank: 30), Hunter(backend, rank: 20), Hunter(backend, rank: 10));
        Strike(third, damage: 500, fullCounters: 25);

        var damage = first.Post<GetDemonBossRankingModel>(Damage);
        Assert.Equal([(third.Id, 1600d, 1), (first.Id, 1300d, 2), (second.Id, 1200d, 3)],
            damage.top_ten_user_list.Select(row => ((long)row.id, row.dojo_season_points, row.dojo_ranking_pos)));
        Assert.Equal((2, 1300d), (damage.user_demon_boss_season_pos, damage.demon_boss_season_points));
        Assert.Equal([(third.Id, 1)], damage.above_user_list.Select(row => ((long)row.id, row.dojo_ranking_pos)));
        Assert.Equal([(second.Id, 3)], damage.below_user_list.Select(row => ((long)row.id, row.dojo_ranking_pos)));

        // Eleven and twenty-five full counters over his two bosses: 3,600 points, first among the slayers.
        var slayers = first.Post<GetDemonBossDemonSlayerRankingModel>(Slayers);
        var top = slayers.top_ten_user_list[0];
        Assert.Equal(((long)third.Id, 3600, 1, 36u, 1600d), ((long)top.id, top.points, top.pos, top.total_fullcounter_count, top.total_damage_done));
        Assert.Equal((2, 3100d, 31u), (slayers.user_demon_boss_demon_slayer_pos, slayers.demon_boss_demon_slayer_points,
            slayers.user_demon_boss_slayer_ranking_info.total_fullcounter_count));

        // The second hunter's blows in the first one's boss put him first, until its finder leaves the server with it.
        var boss = first.Get<Hunt>().Bosses.Single();
        first.Edit(account =>
        {
            BossVault.Hold(account, [boss]);
            var fight = BossVault.Read(account, first.Id, boss)!;
            fight.Hit(second.Id, 700);
            BossVault.Write(account, new BossVault.Kept(first.Id, fight));
        });
        Assert.Equal([second.Id, third.Id, first.Id], third.Post<GetDemonBossRankingModel>(Damage).top_ten_user_list.Select(row => (long)row.id));
        first.Post<UserReply>("delete_account.php");
        var after = third.Post<GetDemonBossRankingModel>(Damage);
        Assert.Equal([(third.Id, 1600d), (second.Id, 1200d)], after.top_ten_user_list.Select(row => ((long)row.id, row.dojo_season_points)));
    }

    /// <summary>
    /// A season before the last stands as it ended: its shares and totals go as new blows are kept, where every season's
    /// stayed for good, and the last season's stay for its hall of fame.
    /// </summary>
    [Fact]
    public void The_shares_of_a_season_before_the_last_leave_the_store_as_new_blows_are_kept()
    {
        using var backend = new TestBackend();
        var hunter = Hunter(backend, rank: 1);
        (long, long) Kept() => (backend.Server.RowsOf("boss_shares"), backend.Server.RowsOf("boss_seasons"));
        for (var season = 1; season <= 3; season++)
        {
            backend.Clock.Advance(TimeSpan.FromDays(DemonBossTable.Shared.Season.Days));
            Strike(hunter, damage: 100, fullCounters: 0);
            Assert.Equal((2, 2), Kept());
        }

        Assert.Single(hunter.Post<GetDemonBossHallOfFameModel>(Hall).demon_boss_hall_of_fame_list);
    }

    /// <summary>A server whose hunters struck bosses before it kept their shares finds them on the boards, from the bosses.</summary>
    [Fact]
    public void A_server_that_kept_no_shares_writes_them_from_the_bosses()
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-boss-shares");
        try
        {
            var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(TestBackend.DefaultStart);
            long low, high;
            using (var before = new TestBackend(clock: clock, folder: folder.FullName))
            {
                low = Hunter(before, rank: 1).Id;
                high = Hunter(before, rank: 2).Id;
            }

            // Back to the schema before the shares' step, which runs again when the store is opened.
            var steps = (string[])typeof(GameServer).Assembly.GetType("Quellmark.Server.Schema")!
                .GetField("Migrations", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
            var step = Array.FindIndex(steps, sql => sql.Contains("boss_shares (", StringComparison.Ordinal));
            const string Forget = "DROP TABLE boss_seasons; DROP TABLE boss_shares; DELETE FROM scores WHERE board IN (8, 9); DELETE FROM board_tallies WHERE board IN (8, 9)";
            TestStores.Execute(folder.FullName, $"{Forget}; PRAGMA user_version = {step}", $"{Forget}; UPDATE schema_version SET version = {step}");

            using var after = new TestBackend(clock: clock, folder: folder.FullName);
            var asker = after.Prepare(Prepared.EndOfActOne, "newcomer");
            Assert.Equal([(high, 1020d), (low, 1010d)],
                asker.Post<GetDemonBossRankingModel>(Damage).top_ten_user_list.Select(row => ((long)row.id, row.dojo_season_points)));
            var slayers = asker.Post<GetDemonBossDemonSlayerRankingModel>(Slayers).top_ten_user_list;
            Assert.Equal([(high, 300, 3u), (low, 200, 2u)], slayers.Select(row => ((long)row.id, row.points, row.total_fullcounter_count)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
