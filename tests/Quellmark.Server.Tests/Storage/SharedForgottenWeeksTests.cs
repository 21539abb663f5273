using Npgsql;
using Quellmark.Server.Campaign;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// Two wins in the rift at one moment each let go of some of the weeks' points that nothing reads any more: each takes
/// its own, so the board's counts, and those of its ties, are those of the points that stay, as a count afresh finds them.
/// </summary>
public sealed class SharedForgottenWeeksTests : IDisposable
{
    private const int RiftWeeks = 4, OldWeeks = 50;

    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    [PostgresFact]
    public void Two_wins_at_once_forget_different_weeks_and_the_counts_stay_exact()
    {
        var riders = new[] { Rider(), Rider() };
        using var connection = new NpgsqlConnection(_backend.Postgres);
        connection.Open();
        Execute(connection, null, $"""
            INSERT INTO scores SELECT {RiftWeeks}, week, account, 10 * week + account % 7
                FROM generate_series(1, {OldWeeks}) week, (VALUES ({riders[0].Id}), ({riders[1].Id})) players (account);
            {BoardTallies.Recount}
            """);
        var rifts = riders.Select(rider => Start(rider)).ToArray();
        _backend.Clock.Advance(TimeSpan.FromSeconds(100));

        // Every count of the board is held, so both wins have taken their weeks before either writes its counts.
        var codes = HeldAtOnce.Send(_backend.Postgres!, $"SELECT count(*) FROM (SELECT 1 FROM board_tallies WHERE board = {RiftWeeks} FOR UPDATE) held", [],
            "the board's counts", () => Finish(riders[0], rifts[0]), () => Finish(riders[1], rifts[1]));
        Assert.All(codes, code => Assert.Equal(RiftEndpoints.Accepted, code));

        var counts = Counts(connection);
        Execute(connection, null, BoardTallies.Recount);
        Assert.Equal(Counts(connection), counts);
        using var left = new NpgsqlCommand($"SELECT count(*) FROM scores WHERE board = {RiftWeeks} AND period <= {OldWeeks}", connection);
        Assert.Equal(0L, left.ExecuteScalar());
    }

    private TestClient Rider()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account => account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1));
        return player;
    }

    private static uint Start(TestClient rider)
    {
        var rift = rider.Post<GetRiftModel>("get_rift.php").rift_list[0].id;
        rider.Post<StartRiftModel>("start_rift.php", new { id_rift = rift });
        return rift;
    }

    private static byte Finish(TestClient rider, uint rift) =>
        rider.Post<FinishRiftModel>("finish_rift.php", new FinishRiftPostModel { id_rift = rift, is_win = 1, run_time = 100 }).error_code;

    private static string Counts(NpgsqlConnection connection)
    {
        using var read = new NpgsqlCommand(
            $"""
            SELECT (SELECT string_agg(level || ':' || bucket || '=' || entries, ' ' ORDER BY level, bucket) FROM board_tallies
                WHERE board = {RiftWeeks} AND entries <> 0)
            || ' / ' || (SELECT string_agg(tie || ':' || level || ':' || bucket || '=' || entries, ' ' ORDER BY tie, level, bucket)
                FROM tie_tallies WHERE board = {RiftWeeks} AND entries <> 0)
            """,
            connection);
        return (string)read.ExecuteScalar()!;
    }

    private static void Execute(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql)
    {
        using var command = new NpgsqlCommand(sql, connection, transaction);
        command.ExecuteNonQuery();
    }
}
