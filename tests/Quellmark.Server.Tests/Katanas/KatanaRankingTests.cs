/*
 * Checks how katana levels turn into ranking points and how the ranking orders those points. The
 * first test works on a bare KatanaProgress, with no server. The second goes through the ranking
 * endpoint with two real accounts and moves the backend's clock to see the seeded swordsmen gain
 * points. The last follows when the katana with id 1 becomes owned, first for a player by campaign
 * progress and then for a simulated swordsman by sharpening.
 */
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;

namespace Quellmark.Server.Tests.Katanas;

public sealed class KatanaRankingTests : IDisposable
{
    private const string Ranking = "get_tenka_sanken_ranking.php";
    private const int Arashi = 2, Gale = 5;

    /// <summary>All three katanas sharpened and awakened to 10 and their four branches at 20.</summary>
    private const uint Mastered = 3 * ((9 * 100) + (9 * 60) + (4 * 19 * 10));

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees accounts or clock
    /// moves left by another.
    /// </summary>
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Points_count_every_level_bought_beyond_the_first_on_every_katana_owned()
    {
        var progress = new KatanaProgress();
        // Arashi is not put into Found anywhere in this test, yet its levels count: it is owned
        // from the start.
        var arashi = progress.Of(KatanaTable.Shared.Katana(Arashi));
        (arashi.Sharpening, arashi.Awakening) = (3, 2);
        arashi.BranchLevels[Gale] = 4;
        var tsuki = progress.Of(KatanaTable.Shared.Katana(1));
        tsuki.Sharpening = 5;
        // Sharpening 3 is two levels bought, awakening 2 is one and branch level 4 is three: 200 +
        // 60 + 30 = 290. Tsuki's sharpening of 5 adds nothing while it is not owned.
        Assert.Equal((2 * 100) + 60 + (3 * 10), KatanaRanking.PointsOf(progress));

        progress.Found.Add(1);
        // Once katana 1 is found, its four bought levels add 400 without any level changing, which
        // brings the total to 690.
        Assert.Equal((2 * 100) + 60 + (3 * 10) + (4 * 100), KatanaRanking.PointsOf(progress));
    }

    [Fact]
    public void The_ranking_holds_the_servers_swordsmen_and_real_players_and_they_move_with_the_clock()
    {
        var (first, second) = (Awake(), Awake());
        var empty = first.Post<GetTenkaSankenRankingModel>(Ranking);
        Assert.Equal(10, empty.top_ten_list.Count);
        // Comparing with a sorted copy lets rows with equal points pass in either order.
        Assert.Equal(empty.top_ten_list.Select(row => row.tenka_sanken_points).OrderDescending(), empty.top_ten_list.Select(row => row.tenka_sanken_points));
        Assert.Equal(Enumerable.Range(1, 10).Select(place => (uint)place), empty.top_ten_list.Select(row => row.tenka_sanken_ranking_pos));
        Assert.Equal(0u, empty.tenka_sanken_points);
        // A player with no points still gets a place, somewhere behind the ten that are listed.
        Assert.True(empty.tenka_sanken_ranking_pos > 10);
        Assert.All(empty.top_ten_list, row => Assert.True(row.level >= KatanaTable.Shared.Swordsmen.FromLevel));
        Assert.Contains(empty.top_ten_list, row => row.id_clan != 0 && row.clan_name.Length > 0);

        // The second player masters all three katanas and outgrows everyone, and the first sees them on top, by name.
        second.Edit(account =>
        {
            account.Get<Profile>().Name = "Second";
            var progress = account.Get<KatanaProgress>();
            // Only 1 and 3 need adding, since Arashi (2) is owned already. Levels on a katana that
            // is not owned would earn no points.
            progress.Found.UnionWith([1, 3]);
            foreach (var katana in KatanaTable.Shared.Katanas)
            {
                var levels = progress.Of(katana);
                (levels.Sharpening, levels.Awakening) = (10, 10);
                Array.ForEach(katana.Branches, branch => levels.BranchLevels[branch.Id] = 20);
            }
        });
        var seen = first.Post<GetTenkaSankenRankingModel>(Ranking);
        Assert.Equal((second.Id, "Second"), (seen.top_ten_list[0].id, seen.top_ten_list[0].username));
        // Each katana gives 900 for sharpening, 540 for awakening and 760 for its four branches,
        // so 2200, and the three make 6600.
        Assert.Equal(Mastered, seen.top_ten_list[0].tenka_sanken_points);

        var mine = second.Post<GetTenkaSankenRankingModel>(Ranking);
        Assert.Equal((1u, Mastered), (mine.tenka_sanken_ranking_pos, mine.tenka_sanken_points));

        // A week later the seeded players have been at the forge, and those who had not been yet may have joined the ranking.
        var before = first.Post<GetTenkaSankenRankingModel>(Ranking);
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        var after = first.Post<GetTenkaSankenRankingModel>(Ranking);
        // The first row is the second player, whose points stand still, so it is skipped. The cast
        // is needed because Sum has no overload for uint.
        Assert.True(after.top_ten_list.Skip(1).Sum(row => (long)row.tenka_sanken_points) > before.top_ten_list.Skip(1).Sum(row => (long)row.tenka_sanken_points));
        // The first player stays at zero points, so the place can only hold or slip, and by no
        // more than the number of seeded players.
        Assert.InRange(after.tenka_sanken_ranking_pos, before.tenka_sanken_ranking_pos, before.tenka_sanken_ranking_pos + (uint)SeededWorld.Table.Players.Length);

        TestClient Awake()
        {
            var player = _backend.Prepare(Prepared.Veteran);
            // Winning everything before the unlock act's first dungeon reaches that act without
            // winning any of it.
            player.Edit(account => account.WinThrough(CampaignTable.Shared.Act(KatanaTable.Shared.UnlockAct).FirstDungeon - 1));
            return player;
        }
    }

    [Fact]
    public void Tsuki_no_Ha_comes_at_the_end_of_act_eleven_and_a_swordsman_finds_it_by_sharpening()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account => account.WinThrough(CampaignTable.Shared.Act(12).FirstDungeon - 1));
        var katanas = player.Post<GetTenkaSankenModel>("get_tenka_sanken.php").tenka_sanken_list;
        Assert.Equal([true, true, false], katanas.Select(katana => katana.has_it));

        var progress = new KatanaProgress();
        // A fixed seed makes the swordsman's choices the same on each run.
        var random = new Random(4);
        while (progress.Peek(KatanaTable.Shared.Katana(Arashi)).Sharpening < 4)
        {
            // Checked before each raise, so the katana must stay unowned while Arashi's sharpening
            // is 1 to 3 and be there once it reaches 4.
            Assert.False(progress.Owns(1));
            Swordsmen.Raise(progress, playerLevel: 99, random);
        }

        Assert.True(progress.Owns(1));
    }
}
