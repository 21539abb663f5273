using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>What the process holds after many runs, from the lobby and back, through every act that a veteran has reached.</summary>
internal static class MemoryBench
{
    private const int EarlyRuns = 5;
    private const int AllRuns = 50;
    private const int DungeonsApart = 57;
    private const int Reached = 280;

    /// <summary>Enough pictures to see every scenery, yokai and screen, and few enough to be over in a minute or two.</summary>
    private const int FramesPerPicture = 45;

    public static IEnumerable<Figure> Run()
    {
        using var window = new BenchWindow();
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.WearSet(set: 7, tier: 20, level: 100));
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Start().WaitForScene(GameScenes.Lobby).RunFrame = world => SometimesShow(window, world);
        var early = 0.0;
        for (var run = 1; run <= AllRuns; run++)
        {
            PlayRun(game, dungeon: 9 + (run * DungeonsApart % Reached));
            early = run == EarlyRuns ? Megabytes() : early;
        }

        var late = Megabytes();
        yield return Figure.AtMost($"Memory after {AllRuns} runs", late, 500, "MB");
        yield return Figure.AgainstFloor($"Memory after {AllRuns} runs, to that after {EarlyRuns}", late, early, 1.05, "MB");
    }

    private static double Megabytes() => Environment.WorkingSet / 1e6;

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
