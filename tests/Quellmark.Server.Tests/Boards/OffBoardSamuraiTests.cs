using Quellmark.Server.Dojo;
using Quellmark.Server.Tests.Storage;
using static Quellmark.Server.Tests.Dojo.DojoKit;

namespace Quellmark.Server.Tests.Boards;

/// <summary>
/// Every samurai who has signed in has a row on the dojo's board, and those below its level stand on it for no one. Most
/// of a large server's players are such newcomers at no points, so a read that stepped over their rows before it found
/// those who stand grew with the community: the dojo's reads go through an index of those who stand alone.
/// </summary>
public sealed class OffBoardSamuraiTests : IDisposable
{
    private const string DojoRanking = "get_dojo_ranking.php";

    private readonly TestBackend _backend = new(seed: 7, measuresStoreWork: true);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The dojo's list of a newcomer at no points (his rivals, each at his place), a new set dealt him, his ranking, and his rival's list
    /// cost what they cost beside twenty samurai below the dojo's level when eight hundred are there.
    /// </summary>
    [SqliteFact]
    public void Samurai_below_the_dojos_level_cost_its_reads_nothing()
    {
        var few = Looks(Below(20));
        var many = Looks(Below(800));
        Assert.All(few.Keys, look => Assert.True(many[look] <= few[look] * 1.1, $"{look}: {many[look]} where {few[look]} beside few"));
    }

    /// <summary>So many samurai below the dojo's level at no points, then a newcomer of its level at none, and his rival.</summary>
    private (TestClient Newcomer, TestClient Rival) Below(int count)
    {
        foreach (var _ in Enumerable.Range(0, count))
        {
            var player = _backend.Prepare();
            player.SetDojoPoints(1);
            player.SetDojoPoints(0);
        }

        var newcomer = _backend.Prepare(Prepared.Veteran);
        newcomer.SetDojoPoints(0);
        var rival = _backend.Prepare(Prepared.Veteran);
        rival.SetDojoPoints(0);
        return (newcomer, rival);
    }

    /// <summary>The store's work for each look, the first of each made beforehand so that it deals and writes what a first look does.</summary>
    private Dictionary<string, long> Looks((TestClient Newcomer, TestClient Rival) pair)
    {
        var (newcomer, rival) = pair;
        newcomer.Dojo();
        newcomer.Dojo(NewSet);
        newcomer.Post<GetDojoRankingModel>(DojoRanking);
        rival.Dojo();
        return new Dictionary<string, long>
        {
            [List] = Work(() => newcomer.Dojo()),
            ["a new set"] = Work(() => newcomer.Dojo(NewSet)),
            [DojoRanking] = Work(() => newcomer.Post<GetDojoRankingModel>(DojoRanking)),
            ["the rival's own list"] = Work(() => rival.Dojo()),
        };
    }

    private long Work(Action look)
    {
        var before = _backend.Server.StoreWork;
        look();
        return _backend.Server.StoreWork - before;
    }
}
