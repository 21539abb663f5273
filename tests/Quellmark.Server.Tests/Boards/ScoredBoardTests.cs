using System.Reflection;
using Quellmark.Server.Campaign;
using Quellmark.Server.Festivities;
using Quellmark.Server.Katanas;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Tests.Boards;

/// <summary>
/// The boards of a score a player and period (the rift's weeks and seasons, a festivity's running, the katanas) as the
/// community grows: a look and the sign-in that pays a board that ended read the same, and places stay exact.
/// </summary>
public sealed class ScoredBoardTests
{
    private const string Weekly = "get_rift_weekly_ranking.php", Season = "get_rift_ranking.php";
    private const string Katanas = "get_tenka_sanken_ranking.php", Festivity = "get_event_festivity_ranking.php";
    private const int RankedFestivity = 31;

    /// <summary>Far ahead of the server's own players on every board, so that every row around a player is a real one.</summary>
    private const int Ahead = 10_000;

    /// <summary>A player on every scored board, each figure raised by <paramref name="rank"/>.</summary>
    private static TestClient Ranked(TestBackend backend, int rank, string? device = null) =>
        Ranked(backend, points: Ahead + (rank * 10), level: Ahead + rank, runTime: 100, device);

    /// <summary>A player on every scored board: so many points of the rift's week, the festivity and the katanas, and a best level won in so many seconds.</summary>
    private static TestClient Ranked(TestBackend backend, long points, int level, int runTime, string? device = null)
    {
        var player = backend.Prepare(Prepared.Veteran, device);
        player.Edit(account =>
        {
            account.WinThrough(CampaignTable.Shared.Act(KatanaTable.Shared.UnlockAct).FirstDungeon - 1);
            var progress = account.Get<RiftProgress>();
            var week = RiftCalendar.WeekOf(account.Now);
            progress.CatchUp(RiftCalendar.SeasonOf(week), week, account.Today);
            progress.WeeklyPoints = points;
            progress.NoteWin(level, runTime);
            account.Get<KatanaProgress>().Of(KatanaTable.Shared.Katana(KatanaProgress.Arashi)).Awakening = (int)points;
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = points;
        });
        return player;
    }

    private static TestBackend DuringTheFestivity()
    {
        var backend = new TestBackend(seed: 5);
        backend.RunUntil(RankedFestivity);
        return backend;
    }

    /// <summary>
    /// The documents that a second look at the board reads, and then the sign-in after the rift's week and the festivity
    /// have ended, for a player in the middle of so many others who are on the boards, among as many accounts in all.
    /// </summary>
    private static (long Look, long SignIn) Reads(string board, int ranked)
    {
        const int Accounts = 90;
        using var backend = DuringTheFestivity();
        for (var other = 0; other < Accounts; other++)
        {
            if (other < ranked)
            {
                Ranked(backend, rank: other);
            }
            else
            {
                backend.Prepare(Prepared.Veteran);
            }
        }

        var player = Ranked(backend, rank: ranked / 2);
        object Fields() => board == Festivity ? new { id_event_festivity_type = RankedFestivity } : new { };
        player.Send(board, Fields());
        var before = backend.Server.DocumentsRead;
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(board, Fields()).Status);
        var look = backend.Server.DocumentsRead - before;

        var now = backend.Clock.GetUtcNow().UtcDateTime;
        var festivityEnd = FestivityCalendar.At(now).End;
        var weekEnd = RiftCalendar.WeekStart(RiftCalendar.WeekOf(now) + 1);
        backend.Clock.Advance((festivityEnd > weekEnd ? festivityEnd : weekEnd) - now + TimeSpan.FromHours(1));
        before = backend.Server.DocumentsRead;
        player.Login();
        return (look, backend.Server.DocumentsRead - before);
    }

    [Theory]
    [InlineData(Weekly)]
    [InlineData(Season)]
    [InlineData(Katanas)]
    [InlineData(Festivity)]
    public void A_look_and_the_sign_in_that_pays_the_boards_read_as_much_whether_a_third_or_all_are_on_them(string board)
    {
        Assert.Equal(Reads(board, ranked: 30), Reads(board, ranked: 90));
    }

    [Fact]
    public void Places_count_every_player_ahead_and_equal_scores_go_by_who_came_first()
    {
        using var backend = DuringTheFestivity();
        var first = Ranked(backend, points: 500_000, level: 900, runTime: 300);
        var quicker = Ranked(backend, points: 400_000, level: 900, runTime: 200);
        var later = Ranked(backend, points: 500_000, level: 900, runTime: 300);
        var weekly = later.Post<GetRiftWeeklyRankingModel>(Weekly);
        var season = later.Post<GetRiftRankingModel>(Season);

        Assert.Equal([first.Id, later.Id, quicker.Id], weekly.top_ten_user_list.Take(3).Select(row => (long)row.id));
        Assert.Equal([500_000, 500_000, 400_000], weekly.top_ten_user_list.Take(3).Select(row => row.points));
        Assert.Equal(2, weekly.user_rift_weekly_pos);
        Assert.Equal([quicker.Id, first.Id, later.Id], season.top_ten_user_list.Take(3).Select(row => (long)row.id));
        Assert.Equal(3, season.user_rift_pos);
        Assert.Equal([quicker.Id, first.Id], season.above_user_list.Select(row => (long)row.id));
        Assert.Equal([1, 2], season.above_user_list.Select(row => row.pos));
        Assert.Equal(4, season.below_user_list[0].pos);

        var katanas = later.Post<GetTenkaSankenRankingModel>(Katanas);
        Assert.Equal([first.Id, later.Id, quicker.Id], katanas.top_ten_list.Take(3).Select(row => (long)row.id));
        Assert.Equal((2u, katanas.top_ten_list[1].tenka_sanken_points), (katanas.tenka_sanken_ranking_pos, katanas.tenka_sanken_points));
        var festivity = later.Post<GetEventFestivityRankingModel>(Festivity, new { id_event_festivity_type = RankedFestivity });
        Assert.Equal([first.Id, later.Id, quicker.Id], festivity.top_ten_user_list.Take(3).Select(row => (long)row.id));
        Assert.Equal([1], festivity.above_user_list.Select(row => row.event_festivity_ranking_pos));
        Assert.Equal(2, festivity.user_event_festivity_pos);

        // One without points stands after everyone, below the board's last few, and sees no one below.
        var newcomer = backend.Prepare(Prepared.Veteran);
        var after = newcomer.Post<GetEventFestivityRankingModel>(Festivity, new { id_event_festivity_type = RankedFestivity });
        Assert.True(after.user_event_festivity_pos > 3);
        Assert.Equal(Enumerable.Range(after.user_event_festivity_pos - 5, 5), after.above_user_list.Select(row => row.event_festivity_ranking_pos));
        Assert.Empty(after.below_user_list);

        // A player who leaves the server leaves every board.
        first.Post<UserReply>("delete_account.php");
        Assert.Equal(1, later.Post<GetRiftWeeklyRankingModel>(Weekly).user_rift_weekly_pos);
        Assert.Equal(2, later.Post<GetRiftRankingModel>(Season).user_rift_pos);
        Assert.Equal(1u, later.Post<GetTenkaSankenRankingModel>(Katanas).tenka_sanken_ranking_pos);
        Assert.Equal(after.user_event_festivity_pos - 1,
            newcomer.Post<GetEventFestivityRankingModel>(Festivity, new { id_event_festivity_type = RankedFestivity }).user_event_festivity_pos);
    }

    /// <summary>A server whose players were on the boards before it kept their rows finds them there, from their documents.</summary>
    [Fact]
    public void A_server_that_kept_no_scores_writes_them_from_the_players_documents()
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-scored-boards");
        try
        {
            var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(TestBackend.DefaultStart);
            long many, high;
            using (var before = new TestBackend(clock: clock, folder: folder.FullName))
            {
                before.RunUntil(RankedFestivity);
                many = Ranked(before, points: 900_000, level: 800, runTime: 90).Id;
                high = Ranked(before, points: 800_000, level: 900, runTime: 90).Id;
            }

            // Back to the schema before the boards' step, which runs again when the store is opened.
            var steps = (string[])typeof(GameServer).Assembly.GetType("Quellmark.Server.Schema")!
                .GetField("Migrations", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
            var step = Array.FindIndex(steps, sql => sql.Contains("CREATE TABLE scores", StringComparison.Ordinal));
            TestStores.Execute(folder.FullName, $"DROP TABLE scores; PRAGMA user_version = {step}",
                $"DROP TABLE scores; UPDATE schema_version SET version = {step}");

            using var after = new TestBackend(clock: clock, folder: folder.FullName);
            var asker = Ranked(after, points: 1, level: 1, runTime: 90, device: "newcomer");
            var weekly = asker.Post<GetRiftWeeklyRankingModel>(Weekly);
            var season = asker.Post<GetRiftRankingModel>(Season);
            Assert.Equal([many, high], weekly.top_ten_user_list.Take(2).Select(row => (long)row.id));
            Assert.Equal([high, many], season.top_ten_user_list.Take(2).Select(row => (long)row.id));
            Assert.Equal([many, high], asker.Post<GetTenkaSankenRankingModel>(Katanas).top_ten_list.Take(2).Select(row => (long)row.id));
            var festivity = asker.Post<GetEventFestivityRankingModel>(Festivity, new { id_event_festivity_type = RankedFestivity });
            Assert.Equal([many, high], festivity.top_ten_user_list.Take(2).Select(row => (long)row.id));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
