using System.Net;
using Npgsql;
using Quellmark.Server.DemonBoss;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// A request that moves a player on the demon boss's season rankings, or on the dojo's board, and then waits for a
/// hunter's season that another request holds: the other request, a fight of that hunter's, moves the same boards as it
/// ends. Every move of a board meets the same high counts, so the first must hold none of them while it waits, or the two
/// wait on each other and the database undoes one; undone as often as it is sent again, it was answered with a fault.
/// </summary>
public sealed class SharedBoardMovesTests : IDisposable
{
    /// <summary>The numbers under which the tallies count the dojo's board and the demon boss's two season rankings.</summary>
    private const string MovedBoards = "3, 8, 9";

    /// <summary>More fights that move the boards than the server runs one request again after the database undid it.</summary>
    private const int Movers = 3;

    private const string List = "get_demon_boss.php";
    private const int Rounds = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly BossRow Kind = DemonBossTable.Shared.Bosses.First(boss => !boss.Great);

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    public enum Waiting
    {
        /// <summary>A finder deletes his account: a mate's blows in his bosses leave the mate's season.</summary>
        Deletion,

        /// <summary>A finder's look plays the rounds of two of the server's hunters in his boss, one season after the other.</summary>
        SecondHuntersSeason,
    }

    [PostgresTheory]
    [InlineData(Waiting.Deletion)]
    [InlineData(Waiting.SecondHuntersSeason)]
    public void A_request_that_waits_for_a_hunters_season_as_his_fights_move_the_boards_is_answered(Waiting waiting)
    {
        var finder = _backend.Prepare(Prepared.EndOfActOne);
        var (held, request) = waiting == Waiting.Deletion ? Deleting(finder) : Looking(finder);

        using var connection = new NpgsqlConnection(_backend.Postgres);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        Execute(connection, transaction, "SET LOCAL deadlock_timeout = '5s'");
        Execute(connection, transaction, $"SELECT count(*) FROM (SELECT 1 FROM boss_seasons WHERE account = {held} FOR UPDATE) held");
        var sent = Task.Run(request);

        // Each of the hunter's fights holds his season, moves the boards as it ends, and lets go of them, keeping the season.
        for (var mover = 0; mover < Movers; mover++)
        {
            WaitForTheRequest(connection, transaction, sent);
            Execute(connection, transaction, "SAVEPOINT moving");
            Execute(connection, transaction, $"SELECT count(*) FROM (SELECT 1 FROM board_tallies WHERE board IN ({MovedBoards}) FOR UPDATE) moved");
            Execute(connection, transaction, $"SELECT count(*) FROM (SELECT 1 FROM tie_tallies WHERE board IN ({MovedBoards}) FOR UPDATE) moved");
            Execute(connection, transaction, "ROLLBACK TO SAVEPOINT moving");
        }

        transaction.Rollback();
        var answer = sent.GetAwaiter().GetResult();
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        if (waiting == Waiting.Deletion)
        {
            Assert.DoesNotContain(finder.Id, _backend.Prepare().Post<GetDemonBossRankingModel>("get_demon_boss_ranking.php").top_ten_user_list.Select(row => (long)row.id));
        }
    }

    /// <summary>A guildmate who fought the finder's shared boss, whose season the deletion takes those blows off.</summary>
    private (long Held, Func<Answer> Request) Deleting(TestClient finder)
    {
        var mate = _backend.Prepare(Prepared.EndOfActOne).Reaching(FeatureGate.Guilds);
        var guild = finder.FoundGuild("Shared Hunt").clan_lobby_info.clan_id;
        Assert.Equal(1, mate.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        var fight = finder.Read(account => Hunting.Find(account, Kind).Id);
        Fight(finder, fight);
        Assert.Equal(1, finder.Post<InviteDemonBossModel>("invite_demon_boss.php", new { id_demon_boss = Kind.Id, id_user_demon_boss = fight }).error_code);
        Fight(mate, fight);
        return (mate.Id, () => finder.Send("delete_account.php"));
    }

    /// <summary>Two of the server's hunters called by the finder's boss, each with a first blow; the second one's season is held.</summary>
    private (long Held, Func<Answer> Request) Looking(TestClient finder)
    {
        var fight = finder.Read(account =>
        {
            var found = Hunting.Find(account, Kind);
            found.Hit(account.Id, 1000);
            BossVault.Write(account, new BossVault.Kept(account.Id, found));
            return found.Id;
        });
        Assert.Equal(1, finder.Post<InviteDemonBossModel>("invite_demon_boss.php", new { id_demon_boss = Kind.Id, id_user_demon_boss = fight }).error_code);
        var hunters = finder.Read(account => BossVault.Read(account, account.Id, fight)!.Invited.Order().Take(2).ToList());
        Assert.Equal(2, hunters.Count);
        finder.Edit(account =>
        {
            var kept = new BossVault.Kept(account.Id, BossVault.Read(account, account.Id, fight)!);
            kept.Fight.Invited.RemoveAll(called => !hunters.Contains(called));
            hunters.ForEach(hunter => kept.Fight.Hit(hunter, 100));
            BossVault.Write(account, kept);
        });
        _backend.Clock.Advance(TimeSpan.FromMinutes(DemonBossTable.Shared.Seeded.FightEveryMinutes * Rounds));
        return (hunters[1], () => finder.Send(List, new { buy_db_energy = 0 }));
    }

    private static void Fight(TestClient hunter, long fight)
    {
        var ids = new { id_demon_boss = Kind.Id, id_user_demon_boss = fight };
        hunter.Edit(account => account.Get<Hunt>().Energy = DemonBossTable.Shared.Energy.Cap);
        Assert.Equal(1, hunter.Post<StartDemonBossModel>("start_demon_boss.php", ids).error_code);
        hunter.PlayFight();
        Assert.Equal(1, hunter.Post<FinishDemonBossModel>("finish_demon_boss.php", new FinishDemonBossPostModel
        {
            id_demon_boss = Kind.Id,
            id_user_demon_boss = fight,
            damage_done = 1000,
        }).error_code);
    }

    /// <summary>Waits until the request waits for this transaction.</summary>
    private static void WaitForTheRequest(NpgsqlConnection connection, NpgsqlTransaction transaction, Task<Answer> sent)
    {
        using var waiting = new NpgsqlCommand(
            "SELECT count(*) FROM pg_locks WHERE NOT granted AND pg_backend_pid() = ANY(pg_blocking_pids(pid))", connection, transaction);
        var since = DateTime.UtcNow;
        while ((long)waiting.ExecuteScalar()! < 1)
        {
            Assert.True(DateTime.UtcNow - since < Patience, "the request never came to wait for the hunter's season");
            Assert.False(sent.IsCompleted, $"the request was answered before it came to the hunter's season: {(sent.IsCompleted ? sent.Result : default)}");
            Thread.Sleep(5);
        }
    }

    private static void Execute(NpgsqlConnection connection, NpgsqlTransaction transaction, string sql)
    {
        using var command = new NpgsqlCommand(sql, connection, transaction);
        command.ExecuteNonQuery();
    }
}
