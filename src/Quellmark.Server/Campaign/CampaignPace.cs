using Quellmark.Server.Pace;

namespace Quellmark.Server.Campaign;

/// <summary>The fight that a campaign report claims, as <see cref="RunPace"/> times it.</summary>
public static class CampaignPace
{
    /// <summary>The first dungeons teach the fight with yokai tuned by hand, whose life their rows do not give.</summary>
    private const int LastTunedDungeon = 8;

    /// <summary>
    /// <paramref name="finds"/> are the report's chests and barrels: item rooms of the run's map, each timed, as every run
    /// of rooms holds them.
    /// </summary>
    public static PacedFight Claimed(Dungeon dungeon, int seed, int enemiesKilled, bool won, bool everyRoom = false, int finds = 0)
    {
        var map = RunMaps.Campaign(dungeon, seed);
        return RunPace.Claimed(dungeon.Enemies(), enemiesKilled, won, Least(dungeon, map), map, everyRoom: everyRoom, finds: finds);
    }

    /// <summary>
    /// The late dungeons, where the game offers no automatic fight, are fought at the clock's pace. The first ones' lessons
    /// bring their yokai in at the lesson's own pace, so only their appearance is counted. Each yokai's fall throws its
    /// share of the dungeon's coins and essence, as the game's shower counts it from the dungeon's rewards and its map.
    /// </summary>
    private static LeastLife Least(Dungeon dungeon, MapLayout map) => dungeon.Id <= LastTunedDungeon
        ? new LeastLife(0, 0, RoomArrival: FightPace.EnemyArrivalSeconds)
        : RunLife.Campaign(dungeon) with
        {
            AutoBarred = dungeon.Id >= FightPace.FirstCampaignDungeonWithoutAuto,
            KillShowerSeconds = FightPace.KillShowerSeconds(dungeon.Mons, dungeon.Essence, map.Count(RoomTypeEnum.ENEMY_ROOM)),
        };
}
