using System.Globalization;
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Npgsql;
using Quellmark.Server.Boards;
using Quellmark.Server.Gates;
using Quellmark.Server.Tests.Raid;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// The first look at the raid ranking after the week's end closes the week of every seeded guild, then of the looker's own
/// guild, whose row another request holds as it closes that guild too: the look waits for that row, and the other request
/// moves the week's board. Every move of the board meets the same high counts, so the look must hold none of them while it
/// waits, or the two wait on each other and the database undoes the look; a busy week's start did so again and again,
/// until the look ran out of tries and was answered with a fault.
/// </summary>
public sealed class SharedRaidCloseTests : IDisposable
{
    /// <summary>The number under which the tallies count the raid week's board.</summary>
    private const int RaidWeekBoard = 2;

    /// <summary>More requests that close the guild than the server runs one request again after the database undid it.</summary>
    private const int Closers = 3;

    private const string Never = "the requests never came to the guild's row";

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [PostgresFact]
    public void A_look_that_waits_for_its_guilds_row_as_others_close_the_week_is_answered()
    {
        // A closed guild, which no wandering seeded player joins as the look plays the seeded players' turns first.
        var looker = _backend.Prepare().Reaching(FeatureGate.Guilds, FeatureGate.Raid);
        looker.SetCount(Goods.Magatamas, GuildRules.CreatePrice);
        var guild = (long)looker.Post<CreateClanModel>("create_clan.php", RaidGuild.Terms("Night Ferry", "Oars at dusk", open: false)).clan_lobby_info.clan_id;
        Assert.Contains(looker.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php").top_ten_clan_list, row => row.id == guild);
        _backend.Clock.Advance(TimeSpan.FromDays(7));

        using var connection = new NpgsqlConnection(_backend.Postgres);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        HeldAtOnce.Execute(connection, transaction, "SET LOCAL deadlock_timeout = '5s'");
        HeldAtOnce.Execute(connection, transaction, $"SELECT count(*) FROM (SELECT 1 FROM guilds WHERE id = {guild} FOR UPDATE) held");
        var look = Task.Run(() => looker.Send("get_raid_boss_ranking.php"));

        // Each closer takes the row's turn, moves the board as its close does, and lets go of the board, keeping the row.
        for (var closer = 0; closer < Closers; closer++)
        {
            HeldAtOnce.WaitUntilWaitedOn(connection, transaction, look, "the look never came to wait for its guild's row");
            HeldAtOnce.Execute(connection, transaction, "SAVEPOINT closing");
            HeldAtOnce.Execute(connection, transaction, $"SELECT count(*) FROM (SELECT 1 FROM board_tallies WHERE board = {RaidWeekBoard} FOR UPDATE) moved");
            HeldAtOnce.Execute(connection, transaction, "ROLLBACK TO SAVEPOINT closing");
        }

        transaction.Rollback();
        var looked = look.GetAwaiter().GetResult();
        Assert.Equal(HttpStatusCode.OK, looked.Status);
        Assert.Contains(Wire.Read<GetRaidBossRankingModel>(looked.Text).top_ten_clan_list, row => row.id == guild);
    }

    /// <summary>
    /// A raid's points that land just after the week's end, sent just before it on another process, as a member's first
    /// sign-in of the new week closes the guild's week: the close waits for the points' row, and closes the week with
    /// them. The close once read the row's points before it waited, and wrote the week's entry of the points it had read,
    /// so that the guild's own entry, at the points that landed, stood ahead of it, and its members were paid a place
    /// behind their own.
    /// </summary>
    [PostgresFact]
    public void A_close_that_waits_for_points_landing_from_the_week_before_places_the_guild_by_them()
    {
        var (leader, member) = (_backend.Prepare().Reaching(FeatureGate.Guilds), _backend.Prepare().Reaching(FeatureGate.Guilds));
        leader.SetCount(Goods.Magatamas, GuildRules.CreatePrice);
        var guild = (long)leader.Post<CreateClanModel>("create_clan.php", RaidGuild.Terms("Night Ferry", "Oars at dusk")).clan_lobby_info.clan_id;
        Assert.Equal(1, member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        Score(_backend.Server, leader, guild, 1000);

        // The other process's clock still stands in the week that ends as this one's moves on.
        using var late = new GameServer(new ServerOptions { Postgres = _backend.Postgres, Clock = new FakeTimeProvider(_backend.Clock.GetUtcNow()), Seed = 2 });
        _backend.Clock.Advance(TimeSpan.FromDays(7));

        var (scored, signedIn) = WhileHeld(
            guild, () => Score(late, leader, guild, 500), () => _backend.Send("loginguest.php", $"email={member.DeviceId}"));

        Assert.True(scored.IsCompletedSuccessfully);
        Assert.Equal(HttpStatusCode.OK, signedIn.Status);
        var letters = member.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list
            .Where(letter => letter.title == RaidWeeks.Title).Select(letter => letter.description);
        Assert.Equal([string.Format(CultureInfo.InvariantCulture, RaidWeeks.PlaceText, 1)], letters);
    }

    private static void Score(GameServer server, TestClient leader, long guild, long points) => server.WithAccount(leader.Id, account =>
    {
        RaidBoard.Score(account, guild, points);
        return true;
    });

    /// <summary>
    /// Holds the guild's row while the first work comes to wait for it, then the second; lets go once both wait, so that
    /// they come to it in that order.
    /// </summary>
    private (Task First, Answer Second) WhileHeld(long guild, Action first, Func<Answer> second)
    {
        using var connection = new NpgsqlConnection(_backend.Postgres);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        HeldAtOnce.Execute(connection, transaction, $"SELECT count(*) FROM (SELECT 1 FROM guilds WHERE id = {guild} FOR UPDATE) held");
        var came = Task.Run(first);
        HeldAtOnce.WaitUntilWaiting(connection, transaction, 1, Never, came);
        var sent = Task.Run(second);
        HeldAtOnce.WaitUntilWaiting(connection, transaction, 2, Never, came, sent);
        transaction.Rollback();
        var answer = sent.GetAwaiter().GetResult();
        came.GetAwaiter().GetResult();
        return (came, answer);
    }
}
