using Quellmark.Protocol.Rules;
using Quellmark.Server.Quests;

namespace Quellmark.Server.Tests.Quests;

/// <summary>
/// A run's report counts the demon's releases for the daily quest of releases. A forged client lost a run the instant after
/// its start, which is taken at once as it costs only its player, and counted 99 of them: the quest was done.
/// </summary>
public sealed class ReleasesCountedTests : IDisposable
{
    private const int Forged = 99;

    private readonly TestBackend _backend = new(seed: 2);

    public void Dispose() => _backend.Dispose();

    /// <summary>A run lost in each mode whose report counts releases, counting none of its yokai.</summary>
    public static TheoryData<string> Modes => ["campaign", "hard road", "festivity"];

    private static readonly Dictionary<string, (string Start, object Fields, string Finish, Func<int, object> Report)> Runs = new()
    {
        ["campaign"] = ("get_dungeon.php", new { id_dungeon = 200 }, "dungeonfinished.php",
            releases => new DungeonFinishedPostModel { id_dungeon = 200, id_status = 4, ultimate_quantity = releases }),
        ["hard road"] = ("get_dungeon_hard.php", new { id_dungeon_hard = 1 }, "dungeon_hard_finished.php",
            releases => new DungeonHardFinishedPostModel { id_dungeon_hard = 1, id_status = 4, ultimate_quantity = releases }),
        ["festivity"] = ("start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = 58 }, "finish_event_festivity_dungeon.php",
            releases => new FinishEventFestivityDungeonPostModel { id_event_festivity_dungeon = 58, is_win = 0, ultimate_quantity = releases }),
    };

    /// <summary>
    /// No release comes before the scene has opened, and each takes its banner's time at the fight's fastest speed: a report
    /// sent at once counts none, and one sent later no more than the banners that fit since.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void A_report_counts_no_more_releases_than_their_banners_leave_time_for(string name)
    {
        var run = Runs[name];
        var player = _backend.Prepare(Prepared.Veteran);
        long Released() => player.Read(account => QuestLog.Peek(account, QuestGroups.Daily).Deeds.GetValueOrDefault(Deed.ReleaseDemon));

        player.Post<object>(run.Start, run.Fields);
        player.Post<object>(run.Finish, run.Report(Forged));
        Assert.Equal(0, Released());

        // Two banners fit into the fight's time after the scene's opening, and not a third.
        var opening = FightPace.SceneCoverSeconds + FightPace.SceneOpeningSeconds;
        var twoBanners = opening + (2.5 * FightPace.ReleaseBannerSeconds / FightPace.FastestTimeScale);
        player.Post<object>(run.Start, run.Fields);
        _backend.Clock.Advance(TimeSpan.FromSeconds(twoBanners));
        player.Post<object>(run.Finish, run.Report(Forged));
        Assert.Equal(2, Released());
    }
}
