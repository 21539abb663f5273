using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Quellmark.Server.Tests.Storage;
using RaidTable = Quellmark.Server.Raid.RaidTable;
using RaidVault = Quellmark.Server.Raid.RaidVault;

namespace Quellmark.Server.Tests.Raid;

/// <summary>What the raid keeps of its seasons: every season's story, and the boards that read across guilds.</summary>
public sealed class RaidSeasonsTests
{
    private const string Story = "get_raid_boss_island_season_story.php";
    private const string Corruption = "get_ranking_raid_boss_total_corruption_cleaned.php";

    [Fact]
    public void The_logbook_has_every_earlier_seasons_pages_and_answers_the_season_asked()
    {
        using var backend = new TestBackend();
        var player = backend.Prepare();
        uint running = RaidTable.Shared.Season.Id;

        var now = player.Post<GetRaidBossIslandSeasonStoryModel>(Story, new { id_raid_boss_island_season = running });
        var seasons = now.raid_boss_island_season_story_list.GroupBy(page => (uint)page.id_raid_boss_island_season).ToList();
        Assert.Equal(Enumerable.Range(1, (int)running).Select(season => (uint)season), seasons.Select(season => season.Key));
        Assert.All(seasons, season => Assert.NotEmpty(season));
        Assert.Equal(RaidTable.Shared.Story.Pages, seasons[^1].Select(page => page.text));
        Assert.Equal(now.raid_boss_island_season_story_list.Count, now.raid_boss_island_season_story_list.DistinctBy(page => page.id).Count());
        Assert.Equal(RaidTable.Shared.Story.Conversations.Length, now.raid_boss_island_conversation_list.Count);

        // An earlier season is told as it was, with the seasons before it, and none after.
        var second = player.Post<GetRaidBossIslandSeasonStoryModel>(Story, new { id_raid_boss_island_season = 2 });
        Assert.Equal(seasons.Where(season => season.Key <= 2).SelectMany(season => season.Select(page => page.text)),
            second.raid_boss_island_season_story_list.Select(page => page.text));
        Assert.Empty(second.raid_boss_island_conversation_list);

        // A season that has not begun is no season at all.
        foreach (var season in new long[] { running + 1, -1, 65_536 + running })
        {
            Assert.Contains("id_raid_boss_island_season", player.Refused(Story, new { id_raid_boss_island_season = season }));
        }
    }

    /// <summary>
    /// A returning player's sign-in names last season's best guilds, and the corruption board lists this season's and
    /// last season's: each reads as much with a score of guilds that have raided as with two.
    /// </summary>
    [Fact]
    public void A_sign_in_and_the_corruption_board_read_as_much_however_many_guilds_have_raided()
    {
        var (few, many) = (Reads(2), Reads(22));
        Assert.Equal(few.Login, many.Login);
        Assert.Equal(few.Board, many.Board);
        Assert.Equal((2, 2), (few.Listed, few.Fame));
        Assert.Equal((22, 10), (many.Listed, many.Fame));
    }

    /// <summary>A profile kept before the seasons had rows of their own finds its guilds' seasons in them.</summary>
    [SqliteFact]
    public void The_seasons_rows_are_filled_from_the_raids_that_a_profile_kept_before_them()
    {
        var folder = Directory.CreateTempSubdirectory("raid-seasons-");
        try
        {
            long guild;
            using (var backend = new TestBackend(folder: folder.FullName))
            {
                var founder = backend.Prepare();
                guild = (long)founder.FoundGuild("Old Reef").clan_lobby_info.clan_id;
                founder.Edit(account =>
                {
                    var held = RaidVault.Open(account, guild);
                    (held.Raids.Corruption, held.Raids.Freed[1]) = (240, account.Now);
                    RaidVault.Save(account, held);
                });
            }

            // Back to the schema before the step that made the seasons' rows: the tables of that step and of every later
            // one go, and those steps run again when the profile is opened.
            var steps = (string[])typeof(GameServer).Assembly.GetType("Quellmark.Server.Schema")!
                .GetField("Migrations", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
            var step = Array.FindIndex(steps, sql => sql.Contains("CREATE TABLE raid_seasons", StringComparison.Ordinal));
            var made = steps[step..].SelectMany(sql => Regex.Matches(sql, @"CREATE TABLE (?:IF NOT EXISTS )?(\w+)").Select(match => match.Groups[1].Value));
            using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, DatabaseFile.FileName)};Pooling=False"))
            {
                connection.Open();
                using var undo = new SqliteCommand(string.Concat(made.Select(table => $"DROP TABLE {table}; ")) + $"PRAGMA user_version = {step}", connection);
                undo.ExecuteNonQuery();
            }

            using var reopened = new TestBackend(folder: folder.FullName);
            var stranger = reopened.Prepare();
            var board = stranger.Post<GetRankingRaidBossTotalCorruptionCleanedModel>(Corruption).top_clan_raid_boss_total_corruption_cleaned_list;
            Assert.Equal(((uint)guild, 240u), (board.Single().id_clan, board.Single().total_corruption_cleaned));
            var freed = stranger.Post<GetRaidBossIslandSeasonStoryModel>(Story).raid_boss_island_conversation_list.Single(row => row.id_raid_boss_island == 1);
            Assert.Equal((true, (double)guild), (freed.is_unlocked, freed.unlock_info.id_clan));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (long Login, long Board, int Listed, int Fame) Reads(int guilds)
    {
        using var backend = new TestBackend();
        var player = backend.Prepare();
        player.Login();
        var founders = Enumerable.Range(0, guilds).Select(_ => backend.Prepare()).ToList();
        foreach (var (founder, index) in founders.Select((founder, index) => (founder, index)))
        {
            Cleanse(founder, (long)founder.FoundGuild($"Reef {index}").clan_lobby_info.clan_id, 100 + index);
        }

        // Into the next season, where each guild cleanses again.
        var season = player.Post<GetRankingRaidBossTotalCorruptionCleanedModel>(Corruption).current_raid_boss_island_season;
        var end = DateTime.Parse(season.end_timestamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        backend.Clock.Advance(end - backend.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromHours(1));
        founders.ForEach(founder => Cleanse(founder, (long)founder.Login().user_clan.id, 50));
        player.Post<GetRankingRaidBossTotalCorruptionCleanedModel>(Corruption);

        var before = backend.Server.DocumentsRead;
        var login = player.Login();
        var afterLogin = backend.Server.DocumentsRead;
        var board = player.Post<GetRankingRaidBossTotalCorruptionCleanedModel>(Corruption);
        Assert.Equal(Math.Min(guilds, 3), login.clan_last_raid_boss_hall_of_fame_list.Count);
        Assert.Equal(100 + guilds - 1, (int)board.raid_boss_hall_of_fame_list[0].total_corruption_cleaned);
        // The server's own guilds raid beside them, and may stand on the boards too.
        static int Reefs(IEnumerable<string> names) => names.Count(name => name.StartsWith("Reef ", StringComparison.Ordinal));
        return (afterLogin - before, backend.Server.DocumentsRead - afterLogin,
            Reefs(board.top_clan_raid_boss_total_corruption_cleaned_list.Select(row => row.clan_name)),
            Reefs(board.raid_boss_hall_of_fame_list.Select(row => row.clan_name)));
    }

    /// <summary>The guild cleanses this much more corruption of the season, as a won cave raid adds it.</summary>
    private static void Cleanse(TestClient founder, long guild, long corruption) => founder.Edit(account =>
    {
        var held = RaidVault.Open(account, guild);
        held.Raids.Corruption += corruption;
        RaidVault.Save(account, held);
    });
}
