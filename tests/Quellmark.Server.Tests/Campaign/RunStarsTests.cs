using System.Net;
using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Pace;
using Quellmark.Server.Quests;

namespace Quellmark.Server.Tests.Campaign;

/// <summary>
/// A run's stars are the report's word, and they pay: a chapter's chest, an act's star chests, the weekly quest of three
/// stars and the automatic run. A forged client named three stars on every first win, sent as soon as the cheapest way to
/// the boss could have been fought, and was paid all of it without walking the rooms that the game asks.
/// </summary>
public sealed class RunStarsTests : IDisposable
{
    private const int ThreeStars = CampaignLimits.MaxStars;

    /// <summary>Seeds tried for a map whose yokai rooms and finds do not all lie on the cheapest way to its boss.</summary>
    private const int SeedsTried = 200;

    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(0.05);

    private readonly TestBackend _backend = new(seed: 3);

    public void Dispose() => _backend.Dispose();

    /// <summary>The veteran's first campaign dungeon not yet won, and the hard road's first.</summary>
    private const int Frontier = 297, FirstHard = 1;

    /// <summary>A road: its start, its report of so many stars and kills, its map, its stored stars and the fight it claims.</summary>
    public sealed record Road(
        string Start, object StartFields, string Finish, Func<int, int, object> Report, Func<Account, MapLayout> Map,
        Action<Account, int> Reseed, Func<Account, int> Stars, Func<Account, int, bool, PacedFight> Fight);

    private static readonly Dictionary<string, Road> Roads = new()
    {
        ["campaign"] = new(
            "get_dungeon.php", new { id_dungeon = Frontier },
            "dungeonfinished.php", (stars, kills) => new DungeonFinishedPostModel { id_dungeon = Frontier, id_status = stars, enemies_killed = kills },
            account => RunMaps.Campaign(new Dungeon(Frontier), account.Get<CampaignProgress>().OpenSeed),
            (account, seed) => account.Get<CampaignProgress>().OpenSeed = seed,
            account => account.Get<CampaignProgress>().StarsOf(new Dungeon(Frontier)),
            (account, kills, everyRoom) => CampaignPace.Claimed(
                new Dungeon(Frontier), account.Get<CampaignProgress>().OpenSeed, kills, won: true, everyRoom)),
        ["hard road"] = new(
            "get_dungeon_hard.php", new { id_dungeon_hard = FirstHard },
            "dungeon_hard_finished.php", (stars, kills) => new DungeonHardFinishedPostModel { id_dungeon_hard = FirstHard, id_status = stars, enemies_killed = kills },
            account => RunMaps.HardRoad(new HardDungeon(FirstHard), account.Get<HardProgress>().OpenSeed),
            (account, seed) => account.Get<HardProgress>().OpenSeed = seed,
            account => account.Get<HardProgress>().StarsOf(FirstHard),
            (account, kills, everyRoom) =>
            {
                var dungeon = new HardDungeon(FirstHard);
                var map = RunMaps.HardRoad(dungeon, account.Get<HardProgress>().OpenSeed);
                var least = RunLife.HardRoad(dungeon, account.Get<CampaignProgress>().Position).WithKillShower(dungeon.Mons, dungeon.Essence, map);
                return RunPace.Claimed(dungeon.Enemies(), kills, won: true, least, map, everyRoom: everyRoom);
            }),
    };

    public static TheoryData<string> RoadNames => [.. Roads.Keys];

    /// <summary>
    /// The game lights a second star only once every yokai room is won: a report of three stars that counts the yokai of the
    /// shortest way alone is taken, as the win it is, with one star.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoadNames))]
    public void Three_stars_without_every_yokai_are_taken_as_one(string name)
    {
        var (road, player) = Started(name);
        var shortest = player.Read(account => road.Map(account).Passage().Fights) + 1;
        _backend.Clock.Advance(Soonest(road, player, shortest, everyRoom: false) + Moment);

        Assert.Equal(HttpStatusCode.OK, player.Send(road.Finish, road.Report(ThreeStars, shortest)).Status);
        Assert.Equal(1, player.Read(road.Stars));
    }

    /// <summary>
    /// The third star needs every room walked: a report of three that counts every yokai is refused until every item room's
    /// find and every empty room's look could have been dealt with as well, and then taken with its three stars.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoadNames))]
    public void Three_stars_are_taken_no_sooner_than_a_walk_into_every_room(string name)
    {
        var (road, player) = Started(name);
        var all = player.Read(account => road.Map(account).Count(RoomTypeEnum.ENEMY_ROOM)) + 1;
        var (cheapest, everyRoom) = (Soonest(road, player, all, everyRoom: false), Soonest(road, player, all, everyRoom: true));
        Assert.True(everyRoom - cheapest >= TimeSpan.FromSeconds(0.3), $"{everyRoom} against {cheapest}");
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(cheapest + Moment);
        Assert.Contains(FightPace.TooSoon, player.Refused(road.Finish, road.Report(ThreeStars, all)));
        Assert.Equal(before, _backend.Server.Dump());

        _backend.Clock.Advance(everyRoom - cheapest);
        Assert.Equal(HttpStatusCode.OK, player.Send(road.Finish, road.Report(ThreeStars, all)).Status);
        Assert.Equal(ThreeStars, player.Read(road.Stars));
    }

    /// <summary>A dungeon already won with three stars shows them in every run of it, so a quick run's report keeps them.</summary>
    [Fact]
    public void A_dungeon_won_with_three_stars_keeps_them_in_a_quick_run()
    {
        var (road, player) = Started("campaign");
        player.Edit(account => account.WinThrough(Frontier));
        var shortest = player.Read(account => road.Map(account).Passage().Fights) + 1;
        _backend.Clock.Advance(Soonest(road, player, shortest, everyRoom: false) + Moment);

        long Perfect() => player.Read(account => QuestLog.Peek(account, QuestGroups.Weekly).Deeds.GetValueOrDefault(Deed.WinPerfectly));
        var before = Perfect();
        Assert.Equal(HttpStatusCode.OK, player.Send(road.Finish, road.Report(ThreeStars, shortest)).Status);
        Assert.Equal(before + 1, Perfect());
    }

    private static TimeSpan Soonest(Road road, TestClient player, int kills, bool everyRoom) =>
        player.Read(account => FightPace.Earliest(road.Fight(account, kills, everyRoom), Strikers.InFight(account)));

    /// <summary>
    /// The veteran with the road's run started, on a map where some yokai room lies off the shortest way to the boss and
    /// walking into every room takes longer than the cheapest way past every yokai.
    /// </summary>
    private (Road Road, TestClient Player) Started(string name)
    {
        var road = Roads[name];
        var player = _backend.Prepare(Prepared.Veteran);
        player.Send(road.Start, road.StartFields);
        bool Apt() => player.Read(account =>
        {
            var map = road.Map(account);
            var all = map.Count(RoomTypeEnum.ENEMY_ROOM) + 1;
            var spread = FightPace.Earliest(road.Fight(account, all, true), Strikers.InFight(account))
                - FightPace.Earliest(road.Fight(account, all, false), Strikers.InFight(account));
            return map.Passage().Fights + 1 < all && spread >= TimeSpan.FromSeconds(0.3);
        });
        for (var seed = 1; seed <= SeedsTried && !Apt(); seed++)
        {
            player.Edit(account => road.Reseed(account, seed));
        }

        Assert.True(Apt(), "no seed lays such a map");
        return (road, player);
    }
}
