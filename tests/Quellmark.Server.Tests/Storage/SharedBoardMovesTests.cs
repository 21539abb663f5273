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
/// So too the hunters' seasons themselves, which every request holds in one order of hunters.
/// </summary>
public sealed class SharedBoardMovesTests : IDisposable
{
    /// <summary>The numbers under which the tallies count the dojo's board and the demon boss's two season rankings.</summary>
    private const string MovedBoards = "3, 8, 9";

    /// <summary>More fights that move the boards than the server runs one request again after the database undid it.</summary>
    private const int Movers = 3;

    private const string List = "get_demon_boss.php";
    private const int Rounds = 10;
    private static readonly BossRow Kind = SharedDeletionTests.BossKind;

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    public enum Waiting
    {
        /// <summary>A finder deletes his account: a mate's blows in his bosses leave the mate's season.</summary>
        Deletion,

        /// <summary>A finder's look plays the rounds of two of the server's hunters in his boss, one season after the other.</summary>
        SecondHuntersSeason,

        /// <summary>
        /// A finder's look plays the rounds of three of the server's hunters in two of his bosses, the first and the third
        /// in one, the second in the other, as another look that holds the second's season comes to the third's.
        /// </summary>
        HuntersOfTwoBosses,
    }

    [PostgresTheory]
    [InlineData(Waiting.Deletion)]
    [InlineData(Waiting.SecondHuntersSeason)]
    [InlineData(Waiting.HuntersOfTwoBosses)]
    public void A_request_that_waits_for_a_hunters_season_as_his_fights_move_the_boards_is_answered(Waiting waiting)
    {
        var finder = _backend.Prepare(Prepared.EndOfActOne);
        var (held, request, moved) = waiting switch
        {
            Waiting.Deletion => Deleting(finder),
            Waiting.SecondHuntersSeason => Looking(finder),
            _ => LookingAtTwo(finder),
        };

        using var connection = new NpgsqlConnection(_backend.Postgres);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        HeldAtOnce.Execute(connection, transaction, "SET LOCAL deadlock_timeout = '5s'");
        HeldAtOnce.Execute(connection, transaction, $"SELECT count(*) FROM (SELECT 1 FROM boss_seasons WHERE account = {held} FOR UPDATE) held");
        var sent = Task.Run(request);

        // Each of the hunter's fights holds his season, moves the boards as it ends, and lets go of them, keeping the season.
        for (var mover = 0; mover < Movers; mover++)
        {
            HeldAtOnce.WaitUntilWaitedOn(connection, transaction, sent, "the request never came to the hunter's season");
            HeldAtOnce.Execute(connection, transaction, "SAVEPOINT moving");
            moved.ForEach(statement => HeldAtOnce.Execute(connection, transaction, statement));
            HeldAtOnce.Execute(connection, transaction, "ROLLBACK TO SAVEPOINT moving");
        }

        transaction.Rollback();
        var answer = sent.GetAwaiter().GetResult();
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        if (waiting == Waiting.Deletion)
        {
            Assert.DoesNotContain(finder.Id, _backend.Prepare().Post<GetDemonBossRankingModel>("get_demon_boss_ranking.php").top_ten_user_list.Select(row => (long)row.id));
        }
    }

    /// <summary>What a fight of the hunter's holds as it ends: the counts of the boards that it moves.</summary>
    private static readonly List<string> BoardsMoved =
    [
        $"SELECT count(*) FROM (SELECT 1 FROM board_tallies WHERE board IN ({MovedBoards}) FOR UPDATE) moved",
        $"SELECT count(*) FROM (SELECT 1 FROM tie_tallies WHERE board IN ({MovedBoards}) FOR UPDATE) moved",
    ];

    /// <summary>A guildmate who fought the finder's shared boss, whose season the deletion takes those blows off.</summary>
    private (long Held, Func<Answer> Request, List<string> Moved) Deleting(TestClient finder)
    {
        var mate = _backend.Prepare(Prepared.EndOfActOne).Reaching(FeatureGate.Guilds);
        var guild = finder.FoundGuild("Shared Hunt").clan_lobby_info.clan_id;
        Assert.Equal(1, mate.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        var fight = finder.Read(account => Hunting.Find(account, Kind).Id);
        SharedDeletionTests.BossFight(finder, fight);
        Assert.Equal(1, finder.Post<InviteDemonBossModel>("invite_demon_boss.php", SharedDeletionTests.BossIds(fight)).error_code);
        SharedDeletionTests.BossFight(mate, fight);
        return (mate.Id, () => finder.Send("delete_account.php"), BoardsMoved);
    }

    /// <summary>Two of the server's hunters called by the finder's boss, each with a first blow; the second one's season is held.</summary>
    private (long Held, Func<Answer> Request, List<string> Moved) Looking(TestClient finder)
    {
        var fight = SharedBossSeasonTests.Shared(finder);
        var hunters = finder.Read(account => BossVault.Read(account, account.Id, fight)!.Invited.Order().Take(2).ToList());
        Assert.Equal(2, hunters.Count);
        Called(finder, fight, hunters);
        return (hunters[1], Look(finder), BoardsMoved);
    }

    private (long Held, Func<Answer> Request, List<string> Moved) LookingAtTwo(TestClient finder)
    {
        var (one, other) = (SharedBossSeasonTests.Shared(finder), SharedBossSeasonTests.Shared(finder));
        var hunters = finder.Read(account => new[] { one, other }.SelectMany(fight => BossVault.Read(account, account.Id, fight)!.Invited)
            .Where(hunter => hunter != account.Id).Distinct().Order().Take(3).ToList());
        Assert.Equal(3, hunters.Count);
        Called(finder, one, [hunters[0], hunters[2]]);
        Called(finder, other, [hunters[1]]);
        return (hunters[1], Look(finder), [$"SELECT count(*) FROM (SELECT 1 FROM boss_seasons WHERE account = {hunters[2]} FOR UPDATE) held"]);
    }

    /// <summary>The finder's look at his bosses, once the server's hunters' rounds in them have fallen due.</summary>
    private Func<Answer> Look(TestClient finder)
    {
        _backend.Clock.Advance(TimeSpan.FromMinutes(DemonBossTable.Shared.Seeded.FightEveryMinutes * Rounds));
        return () => finder.Send(List, new { buy_db_energy = 0 });
    }

    /// <summary>The boss calls those of the server's hunters alone, each with a first blow.</summary>
    private static void Called(TestClient finder, long fight, List<long> hunters) => finder.Edit(account =>
    {
        var kept = new BossVault.Kept(account.Id, BossVault.Read(account, account.Id, fight)!);
        kept.Fight.Invited.RemoveAll(called => !hunters.Contains(called));
        BossVault.Invite(account, kept, [], [.. hunters.Where(hunter => !kept.Fight.Invited.Contains(hunter))]);
        hunters.ForEach(hunter => kept.Fight.Hit(hunter, 100));
        BossVault.Write(account, kept);
    });
}
