using System.Net;
using Npgsql;
using Quellmark.Protocol.Rules;
using Quellmark.Server.DemonBoss;
using Quellmark.Server.Gates;
using Quellmark.Server.Tests.Dojo;
using Quellmark.Server.Tests.Raid;
using static Quellmark.Server.Tests.Dojo.DojoKit;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// A player who deletes his account while another request that reaches him is under way on another process: his other
/// device signing in, a guild's leader letting him in, a rival reporting their duel, a guildmate sharing a demon boss or
/// fighting one that he shared, or a member of the guild that his going disbands registering for its raid. Each found him
/// before the deletion ended, waited for it, and then wrote into an account, or a guild, that was gone.
/// </summary>
public sealed class SharedDeletionTests : IDisposable
{
    private const int Accepted = 1, NoApplication = 3, BossGone = 4;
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

    /// <summary>
    /// A newcomer seated in the league of the week as the only other player who sits in it deletes his account: the
    /// deletion takes away a league where none but the server's players would sit, and the newcomer sits in one still.
    /// </summary>
    [PostgresFact]
    public void A_newcomer_seated_in_a_league_as_its_only_player_deletes_his_account_sits_in_one()
    {
        var player = _backend.Prepare();
        using var other = new GameServer(new ServerOptions { Postgres = _backend.Postgres, Clock = _backend.Clock, Seed = 2 });

        var (deleted, signedIn) = WhileDeleting(player, () => other.Handle("", "loginguest.php", "email=newcomer"));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (deleted.Status, signedIn.Status));
        var newcomer = _backend.Returning("newcomer");
        Assert.Contains(newcomer.Post<GetDivisionRankingModel>("get_division_ranking.php").ranking_user_list, row => (long)row.id == newcomer.Id);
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
        var (finder, going, staying) = (_backend.Prepare(Prepared.EndOfActOne), _backend.Prepare(Prepared.EndOfActOne), _backend.Prepare(Prepared.EndOfActOne));
        Hunting(finder, going, staying);
        var fight = Found(finder);

        var (deleted, shared) = WhileDeleting(going, () => finder.Send("invite_demon_boss.php", BossIds(fight)));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (deleted.Status, shared.Status));
        Assert.Equal(1, Wire.Read<InviteDemonBossModel>(shared.Text).error_code);
        Assert.Equal([(finder.Id, fight)], staying.Read(BossVault.Inviting));
        Assert.DoesNotContain(going.Id, finder.Read(account => BossVault.Read(account, account.Id, fight)!.Invited));
    }

    /// <summary>
    /// A mate's fight of a shared boss, reported as its finder deletes his account (the guild's leader, whose going
    /// disbands it, or a member who had left it once the mate struck the boss): the boss went with him, and the report
    /// hears so, as a report of a boss that has escaped or been claimed does.
    /// </summary>
    [PostgresTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shared_demon_boss_fought_as_its_finder_deletes_his_account_is_answered_gone(bool leads)
    {
        var (leader, member) = (_backend.Prepare(Prepared.EndOfActOne), _backend.Prepare(Prepared.EndOfActOne));
        Hunting(leader, member);
        var (finder, mate) = leads ? (leader, member) : (member, leader);
        var fight = Found(finder);
        Assert.Equal(1, finder.Post<InviteDemonBossModel>("invite_demon_boss.php", BossIds(fight)).error_code);
        BossFight(mate, fight);
        if (!leads)
        {
            Assert.Equal(1, finder.Post<ExitClanModel>("exit_clan.php").code);
        }

        mate.Edit(account => account.Get<Hunt>().Energy = DemonBossTable.Shared.Energy.Cap);
        Assert.Equal(1, mate.Post<StartDemonBossModel>("start_demon_boss.php", BossIds(fight)).error_code);
        mate.PlayFight();

        var (deleted, finished) = WhileDeleting(finder, () => mate.Send("finish_demon_boss.php", new FinishDemonBossPostModel
        {
            id_demon_boss = BossKind.Id,
            id_user_demon_boss = fight,
            damage_done = 1000,
        }));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (deleted.Status, finished.Status));
        Assert.Equal(BossGone, Wire.Read<FinishDemonBossModel>(finished.Text).error_code);
        Assert.Empty(mate.Read(BossVault.Inviting));
    }

    /// <summary>
    /// A member's registration for a raid, sent as the guild's leader deletes his account and so disbands it: the guild's
    /// raids went with it, and the member hears that he is in no guild, as he would a moment later.
    /// </summary>
    [PostgresFact]
    public void A_raid_registered_for_as_the_leader_deletes_his_account_finds_no_guild()
    {
        var guild = new RaidGuild(_backend, 2);
        guild.Open();
        var raid = guild.Leader.Post<StartClanRaidBossToPendingModel>(RaidGuild.Create, new { id_raid_boss_cluster = RaidGuild.SmallMine });
        Assert.Equal(RaidCodes.Accepted, raid.error_code);
        var member = guild.Members[1];

        var (deleted, registered) = WhileDeleting(
            guild.Leader, () => member.Send(RaidGuild.Apply, new { id_raid_boss = raid.raid_boss_list.Last().id, is_apply = 1 }));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (deleted.Status, registered.Status));
        Assert.Equal(RaidCodes.Register.NoGuild, Wire.Read<ApplyClanRaidBossToPendingModel>(registered.Text).error_code);
    }

    /// <summary>
    /// A guild of the server's own whose lead a player holds, disbanded as he deletes his account while another player
    /// looks at the raid week's ranking, which plays the seeded guilds' raids up to now: the look waits for the going and
    /// plays no raid of the guild that went, where it wrote them back into it and failed.
    /// </summary>
    [PostgresFact]
    public void A_seeded_guild_disbanded_by_its_player_leader_as_the_ranking_plays_its_raids_is_left_alone()
    {
        var leader = _backend.Prepare().Reaching(FeatureGate.Guilds, FeatureGate.Raid);
        var guild = leader.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "Lantern Watch" }).clan_list.Single().clan_id;
        Assert.Equal(1, leader.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        using (var connection = new NpgsqlConnection(_backend.Postgres))
        {
            // The server's leader hands the lead over to him, as none of its own members would.
            connection.Open();
            using var handOver = new NpgsqlCommand(
                "UPDATE guild_members SET role = CASE WHEN account = $1 THEN $2 ELSE $3 END WHERE guild = $4 AND (account = $1 OR role = $2)", connection);
            foreach (var value in new object[] { leader.Id, (int)GuildRole.Leader, (int)GuildRole.Officer, (long)guild })
            {
                handOver.Parameters.Add(new NpgsqlParameter { Value = value });
            }

            Assert.Equal(2, handOver.ExecuteNonQuery());
        }

        var looker = _backend.Prepare();
        looker.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php");

        // A round of the seeded raiders falls due, and no turn of the seeded world, which holds every seeded guild.
        _backend.Clock.Advance(TimeSpan.FromHours(1));
        var (deleted, looked) = WhileDeleting(leader, () => looker.Send("get_raid_boss_ranking.php"));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (deleted.Status, looked.Status));
        Assert.DoesNotContain(Wire.Read<GetRaidBossRankingModel>(looked.Text).top_ten_clan_list, row => row.id == guild);
    }

    internal static readonly BossRow BossKind = DemonBossTable.Shared.Bosses.First(row => !row.Great);

    internal static object BossIds(long fight) => new { id_demon_boss = BossKind.Id, id_user_demon_boss = fight };

    /// <summary>The first player founds a guild that the others join.</summary>
    private static void Hunting(TestClient founder, params TestClient[] mates)
    {
        var guild = founder.FoundGuild("Shared Hunt").clan_lobby_info.clan_id;
        foreach (var mate in mates)
        {
            mate.Reaching(FeatureGate.Guilds);
            Assert.Equal(1, mate.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        }
    }

    /// <summary>A boss that the finder has found and fought once, low enough to share.</summary>
    private static long Found(TestClient finder)
    {
        var fight = finder.Read(account => Quellmark.Server.DemonBoss.Hunting.Find(account, BossKind).Id);
        BossFight(finder, fight);
        return fight;
    }

    internal static void BossFight(TestClient hunter, long fight)
    {
        hunter.Edit(account => account.Get<Hunt>().Energy = DemonBossTable.Shared.Energy.Cap);
        Assert.Equal(1, hunter.Post<StartDemonBossModel>("start_demon_boss.php", BossIds(fight)).error_code);
        hunter.PlayFight();
        Assert.Equal(1, hunter.Post<FinishDemonBossModel>("finish_demon_boss.php", new FinishDemonBossPostModel
        {
            id_demon_boss = BossKind.Id,
            id_user_demon_boss = fight,
            damage_done = 1000,
        }).error_code);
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
