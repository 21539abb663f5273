using Quellmark.Server;
using Quellmark.Server.Festivities;

namespace Quellmark.Workbench;

// The screens that only some festivities have, each on a day when its festivity runs.
internal sealed partial class OpeningBench
{
    private static readonly (int Festivity, (string Screen, string[] Taps)[] Tour)[] FestivityTours =
    [
        (10, [("fortune boxes", ["Play", "Festivity", "FortuneBoxes"]), ("fortune draw", ["EquipFestivity_DrawTen", "OpenBox"])]),
        (31, [("festivity ranking", ["Play", "Festivity", "FestivityRankingButton"]), ("ranking prizes", ["RankingPrizes"])]),
        (13, [("reward tree", ["Play", "Festivity", StorySkip, "RewardButton"])]),
    ];

    private const string StorySkip = "Story_Skip";

    public static IEnumerable<Figure> RunFestivities()
    {
        GameWorld.KeepPicturesIn(Profile.FullName);
        GameWorld.ReadAhead();
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        foreach (var (festivity, tour) in FestivityTours)
        {
            using var game = GameSession.SignedIn(Prepared.Veteran);
            game.Backend.RunUntil(festivity);
            game.Account.SetFestivityPoints(5000);
            game.Options = game.Options with { ReadsArtAhead = true };
            game.Network = direct => new InBackground(direct);
            foreach (var figure in new OpeningBench(window, game).TakeTour(tour))
            {
                yield return figure;
            }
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
