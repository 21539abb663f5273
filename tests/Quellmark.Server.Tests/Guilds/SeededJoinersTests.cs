using Quellmark.Server.Tests.Storage;

namespace Quellmark.Server.Tests.Guilds;

/// <summary>The seeded players' turn, which the first guild request after it plays, as the community's guilds grow.</summary>
public sealed class SeededJoinersTests
{
    /// <summary>The most open guilds that players lead that a turn weighs, each of which it holds.</summary>
    private const int GuildsWeighed = 16;

    private static readonly TimeSpan PastATurn = TimeSpan.FromHours(3.5);

    /// <summary>
    /// What the guild list that plays a turn holds, on a server where so many open guilds are led by players, and the
    /// store's work of it where all of them but the last are full (measured on SQLite alone).
    /// </summary>
    private static (long Holds, long Work) TurnAmong(int guilds, bool full = false)
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-seeded-joiners");
        try
        {
            using var backend = new TestBackend(folder: folder.FullName, measuresStoreWork: full);
            var player = backend.Prepare(Prepared.Veteran);
            player.Post<GetClanListModel>("get_clan_list.php");
            var numbers = TestStores.OnPostgres
                ? $"SELECT generate_series(1, {guilds}) AS i"
                : $"WITH RECURSIVE s(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM s WHERE i < {guilds}) SELECT i FROM s";
            var founded = $"""
                INSERT INTO guilds (name, folded, description, is_open, base_logo, icon_logo, red_icon, green_icon, blue_icon,
                    red_base, green_base, blue_base, founded, raid_points)
                SELECT 'Clan ' || CAST(n.i AS TEXT), 'CLAN ' || CAST(n.i AS TEXT), '', TRUE, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0 FROM ({numbers}) n;
                UPDATE guilds SET members = CASE WHEN {(full ? 1 : 0)} = 1 AND name <> 'Clan {guilds}' THEN {GuildRules.MaxMembers} ELSE members END
                WHERE NOT seeded
                """;
            TestStores.Execute(folder.FullName, founded, founded);

            backend.Clock.Advance(PastATurn);
            var (holds, work) = (backend.Server.HoldsTaken, backend.Server.StoreWork);
            Assert.Equal(System.Net.HttpStatusCode.OK, player.Send("get_clan_list.php").Status);
            return (backend.Server.HoldsTaken - holds, backend.Server.StoreWork - work);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_turn_holds_no_more_guilds_with_ten_times_as_many_led_by_players()
    {
        var (few, many) = (TurnAmong(guilds: 100).Holds, TurnAmong(guilds: 1000).Holds);
        Assert.True(many <= few + GuildsWeighed, $"a turn held {few} things among 100 guilds and {many} among 1,000");
    }

    /// <summary>
    /// A turn draws the open guilds it weighs among those with room: where most are full, it walked from each place drawn
    /// past every full guild to the next with room, and read as many more guilds as were full. The turn's own draws and
    /// joins move its work by a fifth or so either way.
    /// </summary>
    [SqliteFact]
    public void A_turn_reads_no_more_with_ten_times_as_many_full_guilds()
    {
        var (few, many) = (TurnAmong(guilds: 100, full: true).Work, TurnAmong(guilds: 1000, full: true).Work);
        Assert.True(many <= few * 1.5, $"a turn's store work was {few} among 100 full guilds and {many} among 1,000");
    }
}
