using System.Diagnostics;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>What the process holds after many runs, from the lobby and back, through every act that a veteran has reached.</summary>
internal static class MemoryBench
{
    private const int EarlyRuns = 5;

    /// <summary>
    /// One reading moves by about 5 MB with the dungeon just played (the native heap's large blocks follow it), so the growth
    /// is taken between the means of five readings: those around run 5 and the last five.
    /// </summary>
    private const int Readings = 5;
    private const int AllRuns = 50;
    private const int DungeonsApart = 57;
    private const int Reached = 280;
    private const float FrameSeconds = 1 / 60f;

    /// <summary>The heaps give their free pages back two seconds after a change of scene.</summary>
    private static readonly TimeSpan HeapsGiveBack = TimeSpan.FromSeconds(2.5);

    private static readonly TimeSpan MostSettling = TimeSpan.FromSeconds(60);

    /// <summary>Enough pictures to see every scenery, yokai and screen, and few enough to be over in a minute or two.</summary>
    private const int FramesPerPicture = 45;

    private const double MostMegabytes = 480, MostGrowth = 1.03;

    public static IEnumerable<Figure> Run()
    {
        // As the program does, the pictures' recordings are kept in the profile and read back from it. The profile starts
        // empty on every run of the bench: one left over from the run before made a machine's first run unlike its later ones.
        var profile = Directory.CreateTempSubdirectory("quellmark-memory-bench");
        try
        {
            return Measure(profile.FullName);
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    private static List<Figure> Measure(string profile)
    {
        GameWorld.KeepPicturesIn(profile);
        using var window = new BenchWindow();
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.WearSet(set: 7, tier: 20, level: 100));
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Start().WaitForScene(GameScenes.Lobby).RunFrame = world => SometimesShow(window, world);
        var readings = new List<double>();
        for (var run = 1; run <= AllRuns; run++)
        {
            PlayRun(game, dungeon: 9 + (run * DungeonsApart % Reached));

            // A player rests in the lobby between runs, so the work that each return set off is done before the next.
            readings.Add(Settled(game));
        }

        var (firstEarly, firstLate) = (EarlyRuns - Readings / 2, AllRuns - Readings + 1);
        var early = readings.Skip(firstEarly - 1).Take(Readings).Average();
        var late = readings.TakeLast(Readings).Average();
        return
        [
            Figure.AtMost($"Memory after {AllRuns} runs", readings[^1], MostMegabytes, "MB"),
            Figure.AgainstFloor(
                $"Memory after runs {firstLate}-{AllRuns}, to that after {firstEarly}-{firstEarly + Readings - 1}", late, early, MostGrowth, "MB"),
        ];
    }

    /// <summary>
    /// What the process holds once the lobby has settled: the work that its return set off in the background is done, and the
    /// heaps have given back their free pages, while the lobby plays on at its own pace. Taken in the middle of that work,
    /// the figure depended on how far it had come, by tens of megabytes from one run to the next.
    /// </summary>
    private static double Settled(GameSession game)
    {
        var waited = Stopwatch.StartNew();
        while ((!Background.IsIdle || waited.Elapsed < HeapsGiveBack) && waited.Elapsed < MostSettling)
        {
            game.Wait(FrameSeconds);
            Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
        }

        return Environment.WorkingSet / 1e6;
    }

    private static void SometimesShow(BenchWindow window, World world)
    {
        if (world.Frame % FramesPerPicture == 0)
        {
            window.Play(world);
        }
        else
        {
            world.Tick();
        }
    }

    private static void PlayRun(GameSession game, int dungeon)
    {
        game.Account.SetEnergy(100);
        game.Account.Edit(account =>
        {
            var pieces = account.Get<Inventory>().Pieces;
            pieces.RemoveRange(pieces.Count - 1, account.Get<Inventory>().FreeSlots < 10 ? 1 : 0);
        });
        game.Backend.Requests.Clear();
        game.EnterDungeon(dungeon).PlayRun(new() { Explores = false });
        string[] onwards = ["RewardScreen > Continue", "Run_Continue", "Dialogue", "LevelUp_Continue", "CloseReward"];
        game.WaitUntil(() => !TapAny(game, onwards) && game.Scene == GameScenes.Lobby && !game.IsLoading, seconds: 60);
        game.Wait(2);
    }

    private static bool TapAny(Driver game, string[] controls)
    {
        game.Wait(0.3f);
        var found = Array.Find(controls, game.CanTap);
        if (found is not null)
        {
            game.Tap(found);
        }

        return found is not null;
    }
}
