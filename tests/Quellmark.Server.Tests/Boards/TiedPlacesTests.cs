using Quellmark.Server.Campaign;
using Quellmark.Server.Dojo;
using Quellmark.Server.Katanas;
using Quellmark.Server.Tests.Storage;
using static Quellmark.Server.Tests.Dojo.DojoKit;

namespace Quellmark.Server.Tests.Boards;

/// <summary>
/// Players as high on a board stand by who came to the server first. Counted by reading the tied rows, each place cost as
/// many reads as there were players of that score before its holder, and on a large server most samurai stand in the dojo
/// at no points and most swordsmen at a katana's first levels.
/// </summary>
public sealed class TiedPlacesTests : IDisposable
{
    private const string KatanaRanking = "get_tenka_sanken_ranking.php", DojoRanking = "get_dojo_ranking.php";

    /// <summary>Sharpening levels that no seeded swordsman holds so soon, so that the tied players are tied with none of them.</summary>
    private const int Sharpening = 9;

    private readonly TestBackend _backend = new(seed: 7, measuresStoreWork: true);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Tied_swordsmen_stand_by_who_came_first_and_move_up_as_one_before_them_leaves()
    {
        var tied = Enumerable.Range(0, 4).Select(_ => Asker()).ToList();
        var places = tied.Select(Place).ToList();
        Assert.Equal(Enumerable.Range(0, 4).Select(step => places[0] + (uint)step), places);

        tied[1].Post<UserReply>("delete_account.php");
        Assert.Equal([places[0], places[1], places[2]], new[] { tied[0], tied[2], tied[3] }.Select(Place));
    }

    /// <summary>
    /// The dojo's list, a new set of rivals and the ranking of a samurai at no points, and the katana ranking of a swordsman
    /// at a katana's first levels, cost what they cost among twenty players as high when eight hundred stand there before them.
    /// </summary>
    [SqliteFact]
    public void A_place_among_many_as_high_costs_no_more_than_among_few()
    {
        var few = Looks(Tied(20));
        var many = Looks(Tied(800));
        Assert.All(few.Keys, look => Assert.True(many[look] <= few[look] * 1.1, $"{look}: {many[look]} where {few[look]} among few"));
    }

    /// <summary>So many samurai of the dojo's level at no points, each a swordsman of the same levels, and then the one who asks.</summary>
    private TestClient Tied(int count)
    {
        foreach (var _ in Enumerable.Range(0, count))
        {
            var player = _backend.Prepare();
            player.Edit(account =>
            {
                (account.Get<Vitals>().Level, account.Get<DojoStanding>().Points) = (DojoTable.Shared.Rivals.Level, 1);
                account.Get<KatanaProgress>().Of(KatanaTable.Shared.Katana(KatanaProgress.Arashi)).Sharpening = Sharpening;
            });
            // Written at a point and back, he stands at none as every samurai who has not won yet.
            player.SetDojoPoints(0);
        }

        return Asker();
    }

    private TestClient Asker()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account =>
        {
            account.WinThrough(CampaignTable.Shared.Act(KatanaTable.Shared.UnlockAct).FirstDungeon - 1);
            account.Get<DojoStanding>().Points = 1;
            account.Get<KatanaProgress>().Of(KatanaTable.Shared.Katana(KatanaProgress.Arashi)).Sharpening = Sharpening;
        });
        player.SetDojoPoints(0);
        return player;
    }

    private static uint Place(TestClient swordsman) => swordsman.Post<GetTenkaSankenRankingModel>(KatanaRanking).tenka_sanken_ranking_pos;

    /// <summary>The store's work for each look, the first of each made beforehand so that it deals and writes what a first look does.</summary>
    private Dictionary<string, long> Looks(TestClient asker)
    {
        asker.Dojo();
        asker.Dojo(NewSet);
        asker.Post<GetTenkaSankenRankingModel>(KatanaRanking);
        return new Dictionary<string, long>
        {
            [List] = Work(() => asker.Dojo()),
            ["a new set"] = Work(() => asker.Dojo(NewSet)),
            [DojoRanking] = Work(() => asker.Post<GetDojoRankingModel>(DojoRanking)),
            [KatanaRanking] = Work(() => asker.Post<GetTenkaSankenRankingModel>(KatanaRanking)),
        };
    }

    private long Work(Action look)
    {
        var before = _backend.Server.StoreWork;
        look();
        return _backend.Server.StoreWork - before;
    }
}
