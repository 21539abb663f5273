using Quellmark.Server.Pace;

namespace Quellmark.Server.Campaign;

/// <summary>The fight that a campaign report claims, as <see cref="RunPace"/> times it.</summary>
public static class CampaignPace
{
    /// <summary>The first dungeons teach the fight with yokai tuned by hand, whose life their rows do not give.</summary>
    private const int LastTunedDungeon = 8;

    public static PacedFight Claimed(Dungeon dungeon, int seed, int enemiesKilled, bool won) =>
        RunPace.Claimed(dungeon.Enemies(), enemiesKilled, won, Least(dungeon), RunMaps.Campaign(dungeon, seed));

    /// <summary>
    /// The late dungeons, where the game offers no automatic fight, are fought at the clock's pace. The first ones' lessons
    /// bring their yokai in at the lesson's own pace, so only their appearance is counted.
    /// </summary>
    private static LeastLife Least(Dungeon dungeon) => dungeon.Id <= LastTunedDungeon
        ? new LeastLife(0, 0, RoomArrival: FightPace.EnemyArrivalSeconds)
        : RunLife.Campaign(dungeon) with { AutoBarred = dungeon.Id >= FightPace.FirstCampaignDungeonWithoutAuto };
}
