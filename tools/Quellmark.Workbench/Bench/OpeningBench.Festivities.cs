using Quellmark.Server;
using Quellmark.Server.Events;
using Quellmark.Server.Festivities;

namespace Quellmark.Workbench;

// The screens that only some days have, each on a day that has it: the festivities' own screens, and the event boss.
internal sealed partial class OpeningBench
{
    private const string StorySkip = "Story_Skip";

    private static readonly (Action<TestBackend> Arrive, (string Screen, string[] Taps)[] Tour)[] DayTours =
    [
        (OnFestivity(10), [("fortune boxes", ["Play", "Festivity", "FortuneBoxes"]), ("fortune draw", ["EquipFestivity_DrawTen", "OpenBox"])]),
        (OnFestivity(31), [("festivity ranking", ["Play", "Festivity", "FestivityRankingButton"]), ("ranking prizes", ["RankingPrizes"])]),
        (OnFestivity(13), [("festivity map 13", ["Play", "Festivity"]), ("reward tree", [StorySkip, "RewardButton"])]),
        (OnFestivity(7), [("festivity share", ["Play", "Festivity", "Share"])]),
        (OnFestivity(16), [("festivity map 16", ["Play", "Festivity"])]),
        (OnFestivity(35), [("festivity map 35", ["Play", "Festivity"])]),
        (OnBossDay, [("event bosses", ["Play", "PlayScreenController > EventBoss"]), ("event boss", ["EventBoss10"])]),
        (AfterTheWeek, [("league result", ["NextStepFinished"])]),
    ];

    public static IEnumerable<Figure> RunOnOtherDays()
    {
        GameWorld.KeepPicturesIn(Profile.FullName);
        GameWorld.ReadAhead();
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        foreach (var (arrive, tour) in DayTours)
        {
            using var game = GameSession.SignedIn(Prepared.Veteran);
            arrive(game.Backend);
            game.Account.SetFestivityPoints(5000);
            game.Options = game.Options with { ReadsArtAhead = true };
            game.Network = direct => new InBackground(direct);
            foreach (var figure in new OpeningBench(window, game).TakeTour(tour))
            {
                yield return figure;
            }
        }
    }

    /// <summary>The week of the player's league has ended: the lobby opens on its standings.</summary>
    private static void AfterTheWeek(TestBackend backend) => backend.Clock.Advance(TimeSpan.FromDays(7));

    private static Action<TestBackend> OnFestivity(int festivity) => backend => backend.RunUntil(festivity);

    /// <summary>The bench's clock falls on a day without the event boss; the server's calendar says which days have it.</summary>
    private static void OnBossDay(TestBackend backend)
    {
        while (!EventCalendar.IsBossDay(GameCalendar.DayOf(backend.Clock.GetUtcNow().UtcDateTime)))
        {
            backend.Clock.Advance(TimeSpan.FromDays(1));
        }
    }

    private IEnumerable<Figure> TakeTour((string Screen, string[] Taps)[] tour)
    {
        game.RunFrame = PlayInRealTime;
        game.Start().WaitForScene(GameScenes.Lobby).Wait(1);
        foreach (var (screen, taps) in tour)
        {
            // A map's story plays on its own the first time; it is skipped when it does.
            foreach (var tap in taps[..^1].Where(tap => tap != StorySkip || game.CanTap(tap)))
            {
                Press(tap);
            }

            yield return Time(screen, () =>
            {
                Press(taps[^1]);
                game.Wait(1);
            });
        }
    }
}
