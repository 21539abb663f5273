using System.Net;
using Npgsql;
using Quellmark.Server.DemonBoss;
using Quellmark.Server.Gates;
using Quellmark.Server.Tests.Dojo;
using Quellmark.Server.Tests.Raid;
using static Quellmark.Server.Tests.Dojo.DojoKit;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// A player who deletes his account while another request that reaches him is under way on another process: his other
/// device signing in, a guild's leader letting him in, or a rival reporting their duel. Each found him before the deletion ended, waited for it, and
/// then wrote into an account that was gone.
/// </summary>
public sealed class SharedDeletionTests : IDisposable
{
    private const int Accepted = 1, NoApplication = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [PostgresFact]
    public void A_sign_in_that_waited_for_its_account_to_be_deleted_finds_what_a_sign_in_a_moment_later_finds()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne, "phone");
        using var other = new GameServer(new ServerOptions { Postgres = _backend.Postgres, Clock = _backend.Clock, Seed = 2 });

        var (deleted, signedIn) = WhileDeleting(player, () => other.Handle("", "loginguest.php", "email=phone"));

        // Signed in a moment after the deletion, the device is a new guest, with an account of its own.
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (deleted.Status, signedIn.Status));
        var fresh = Wire.Read<LoginModel>(signedIn.Text);
        Assert.NotEqual(player.Id, (long)fresh.id_user);
        Assert.Equal((long)fresh.id_user, _backend.Returning("phone").Id);
    }

    [PostgresFact]
    public void A_leader_who_lets_in_an_applicant_as_he_deletes_his_account_hears_the_application_is_gone()
    {
        var leader = _backend.Prepare().Reaching(FeatureGate.Guilds);
        leader.SetCount(Goods.Magatamas, GuildRules.CreatePrice);
        leader.Post<CreateClanModel>("create_clan.php", RaidGuild.Terms("Closed Gate", "Blades at dawn", open: false));
        var applicant = _backend.Prepare().Reaching(FeatureGate.Guilds);
        Assert.Equal(2, applicant.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = leader.UserData.user_clan.id }).code);

        var (deleted, answered) = WhileDeleting(
            applicant, () => leader.Send("review_clan_apply.php", new { id_user_to_review = applicant.Id, is_accepted = Accepted }));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (deleted.Status, answered.Status));
        Assert.Equal(NoApplication, Wire.Read<ReviewClanApplyModel>(answered.Text).code);
        Assert.Single(leader.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_members_list);
    }

    [PostgresFact]
    public void A_duel_reported_as_its_rival_deletes_his_account_is_taken_and_logged_nowhere()
    {
        var (defender, attacker) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran));
        defender.SetDojoPoints(FarAhead);
        attacker.SetDojoPoints(FarAhead);
        Assert.Contains(attacker.Dojo().users_rivals_list, rival => (long)rival.id_user_rival == defender.Id);
        attacker.Post<StartDojoFightModel>(Start, new { id_user_rival = defender.Id, is_bot = 0, id_dojo_fight_log = 0 });
        _backend.Clock.Advance(Fought);

        var (deleted, finished) = WhileDeleting(defender, () => attacker.Send(Finish, new { id_user_rival = defender.Id, is_win = 0, is_bot = 0 }));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (deleted.Status, finished.Status));
        Assert.DoesNotContain(attacker.Dojo(NewSet).users_rivals_list, rival => (long)rival.id_user_rival == defender.Id);
    }

    [PostgresFact]
    public void A_demon_boss_shared_as_a_guildmate_deletes_his_account_calls_the_mates_who_stay()
    {
        var finder = _backend.Prepare(Prepared.EndOfActOne);
        var guild = finder.FoundGuild("Shared Hunt").clan_lobby_info.clan_id;
        var (going, staying) = (_backend.Prepare(Prepared.EndOfActOne), _backend.Prepare(Prepared.EndOfActOne));
        foreach (var mate in new[] { going, staying })
        {
            mate.Reaching(FeatureGate.Guilds);
            Assert.Equal(1, mate.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        }

        var boss = DemonBossTable.Shared.Bosses.First(row => !row.Great);
        var fight = finder.Read(account => Hunting.Find(account, boss).Id);
        var ids = new { id_demon_boss = boss.Id, id_user_demon_boss = fight };
        finder.Edit(account => account.Get<Hunt>().Energy = DemonBossTable.Shared.Energy.Cap);
        Assert.Equal(1, finder.Post<StartDemonBossModel>("start_demon_boss.php", ids).error_code);
        finder.PlayFight();
        Assert.Equal(1, finder.Post<FinishDemonBossModel>(
            "finish_demon_boss.php", new FinishDemonBossPostModel { id_demon_boss = boss.Id, id_user_demon_boss = fight, damage_done = 1000 }).error_code);

        var (deleted, shared) = WhileDeleting(going, () => finder.Send("invite_demon_boss.php", ids));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (deleted.Status, shared.Status));
        Assert.Equal(1, Wire.Read<InviteDemonBossModel>(shared.Text).error_code);
        Assert.Equal([(finder.Id, fight)], staying.Read(BossVault.Inviting));
        Assert.DoesNotContain(going.Id, finder.Read(account => BossVault.Read(account, account.Id, fight)!.Invited));
    }

    /// <summary>
    /// Sends the deletion and holds it, with the account's hold taken, at its first write; sends the other request once it
    /// waits there, and lets the deletion end once that request waits too, for the deletion or at the account's row.
    /// </summary>
    private (Answer Deleted, Answer Other) WhileDeleting(TestClient player, Func<Answer> request)
    {
        using var connection = new NpgsqlConnection(_backend.Postgres);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using (var hold = new NpgsqlCommand("SELECT id FROM accounts WHERE id = $1 FOR UPDATE", connection, transaction))
        {
            hold.Parameters.Add(new NpgsqlParameter { Value = player.Id });
            hold.ExecuteNonQuery();
        }

        const string Deletion = "SELECT DISTINCT pid FROM pg_locks WHERE NOT granted AND pg_backend_pid() = ANY(pg_blocking_pids(pid))";
        var deletion = Task.Run(() => player.Send("delete_account.php"));
        WaitFor(connection, transaction, $"SELECT count(*) FROM ({Deletion}) deletion", "the deletion never came to write", deletion);
        var sent = Task.Run(request);
        WaitFor(
            connection,
            transaction,
            $"""
            WITH deletion AS ({Deletion})
            SELECT count(DISTINCT waiter.pid) FROM pg_locks waiter WHERE NOT waiter.granted AND waiter.pid NOT IN (SELECT pid FROM deletion)
                AND (pg_backend_pid() = ANY(pg_blocking_pids(waiter.pid)) OR EXISTS (SELECT 1 FROM deletion WHERE deletion.pid = ANY(pg_blocking_pids(waiter.pid))))
            """,
            "the other request never came to wait for the deletion",
            deletion,
            sent);

        transaction.Rollback();
        return (deletion.GetAwaiter().GetResult(), sent.GetAwaiter().GetResult());
    }

    private static void WaitFor(NpgsqlConnection connection, NpgsqlTransaction transaction, string count, string failure, params Task[] waiting)
    {
        using var command = new NpgsqlCommand(count, connection, transaction);
        var since = DateTime.UtcNow;
        while ((long)command.ExecuteScalar()! < 1)
        {
            Assert.True(DateTime.UtcNow - since < Patience, failure);
            Assert.DoesNotContain(waiting, task => task.IsCompleted);
            Thread.Sleep(5);
        }
    }
}
