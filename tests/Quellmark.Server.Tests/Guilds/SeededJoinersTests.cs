namespace Quellmark.Server.Tests.Guilds;

/// <summary>The seeded players' turn, which the first guild request after it plays, as the community's guilds grow.</summary>
public sealed class SeededJoinersTests
{
    /// <summary>The most open guilds that players lead that a turn weighs, each of which it holds.</summary>
    private const int GuildsWeighed = 16;

    private static readonly TimeSpan PastATurn = TimeSpan.FromHours(3.5);

    /// <summary>What the guild list that plays a turn holds, on a server where so many open guilds are led by players.</summary>
    private static long HoldsOfATurn(int guilds)
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-seeded-joiners");
        try
        {
            using var backend = new TestBackend(folder: folder.FullName);
            var player = backend.Prepare(Prepared.Veteran);
            player.Post<GetClanListModel>("get_clan_list.php");
            var numbers = TestStores.OnPostgres
                ? $"SELECT generate_series(1, {guilds}) AS i"
                : $"WITH RECURSIVE s(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM s WHERE i < {guilds}) SELECT i FROM s";
            var founded = $"""
                INSERT INTO guilds (name, folded, description, is_open, base_logo, icon_logo, red_icon, green_icon, blue_icon,
                    red_base, green_base, blue_base, founded, raid_points)
                SELECT 'Clan ' || CAST(n.i AS TEXT), 'CLAN ' || CAST(n.i AS TEXT), '', TRUE, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0 FROM ({numbers}) n
                """;
            TestStores.Execute(folder.FullName, founded, founded);

            backend.Clock.Advance(PastATurn);
            var before = backend.Server.HoldsTaken;
            Assert.Equal(System.Net.HttpStatusCode.OK, player.Send("get_clan_list.php").Status);
            return backend.Server.HoldsTaken - before;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_turn_holds_no_more_guilds_with_ten_times_as_many_led_by_players()
    {
        var (few, many) = (HoldsOfATurn(guilds: 100), HoldsOfATurn(guilds: 1000));
        Assert.True(many <= few + GuildsWeighed, $"a turn held {few} things among 100 guilds and {many} among 1,000");
    }
}
