namespace Quellmark.Game.Tests.Combat;

/// <summary>
/// The server times a great boss's fight from the boss's coming: a boss that plays an entrance of its own is struck only
/// when that entrance ends, which no such boss ends sooner than the server counts, nor sooner than the others come.
/// </summary>
public class GreatBossEntranceTests
{
    /// <summary>The clip of each kind's own entrance, and the event at which it stands to fight; most share the first.</summary>
    private static (string Clip, string Stands) EntranceOf(string kind) =>
        kind == "Katawaguruma" ? ("isAparition", "EndStart") : ("isAppear", "EndAppear");

    [Fact]
    public void NoGreatBossEndsItsOwnEntranceSoonerThanTheServerCounts()
    {
        var entrances = (from kind in EnemyKinds.All
                         where BossArena.HasOwnEntrance(kind.Name)
                         let entrance = EntranceOf(kind.Name)
                         select (kind.Name, Stands: ClipSet.Load(kind.Clips).Find(entrance.Clip)?.TimeOf(entrance.Stands))).ToList();

        Assert.Equal(5, entrances.Count);
        Assert.All(FightPace.RoomBossesWithOwnEntrance, boss => Assert.Contains(boss, entrances.Select(entrance => entrance.Name)));
        Assert.All(entrances, entrance => Assert.True(
            entrance.Stands >= FightPace.GreatBossOwnEntranceSeconds, $"{entrance.Name} stands {entrance.Stands} s into its entrance"));
        Assert.True(FightPace.GreatBossOwnEntranceSeconds >= FightPace.GreatBossSpawnSeconds);
        Assert.Equal(FightPace.GreatBossEntranceSeconds, FightPace.GreatBossFirstArrivalSeconds);
    }
}
