namespace Quellmark.Workbench;

/// <summary>The cost of a frame where there is most to draw. Each is followed by a floor frame, so both meet the same load.</summary>
internal static class FrameBench
{
    private const int Frames = 600;
    private const int Passes = 3;

    /// <summary>A frame that takes longer than this misses the next refresh of a display at 60 Hz.</summary>
    private const double FrameBudget = 16.7;

    /// <summary>
    /// What a duel frame may allocate: its target, and the limit past which CI fails. The count is the same to the byte
    /// in every run, so CI can hold it where it cannot hold a time.
    /// </summary>
    private const double DuelBytes = 500, DuelBytesInCi = 1000;

    public static IEnumerable<Figure> Run()
    {
        // As the program does once its first picture is up.
        using var window = new BenchWindow();
        GameWorld.ReadEffectsAhead();
        foreach (var figure in MeasureDuel(window, DuelBytes))
        {
            yield return figure;
        }

        using (var game = GameSession.InLobby(Prepared.FullInventory))
        {
            var passes = Measure(window, game, () => OpenHelmets(game), () => ScrollToAndFro(game));
            var (first, steady) = (passes[0], passes[^1]);
            yield return Figure.AtMost("Full armory, first pass, slowest frame", first.Costs.Max(cost => cost.Milliseconds), FrameBudget, "ms");
            yield return Figure.AgainstFloor("Full armory, median frame", steady.Costs.Select(cost => cost.Milliseconds).Median(), steady.Floor, 4);
            yield return Figure.AgainstFloor("Full armory, 99th percentile", steady.Costs.Select(cost => cost.Milliseconds).Percentile(99), steady.Floor, 8);
            yield return Figure.AtMost("Full armory, slowest frame", steady.Costs.Max(cost => cost.Milliseconds), FrameBudget, "ms");
        }
    }

    /// <summary>Only what a busy duel allocates a frame, for CI: <c>bench duel-allocation</c>.</summary>
    public static IEnumerable<Figure> RunDuelAllocation()
    {
        using var window = new BenchWindow();
        GameWorld.ReadEffectsAhead();
        return [.. MeasureDuel(window, DuelBytesInCi).Where(figure => figure.What.EndsWith("allocation", StringComparison.Ordinal))];
    }

    private static IEnumerable<Figure> MeasureDuel(BenchWindow window, double mostBytes)
    {
        using var duel = BusyDuel.Start();
        var passes = Measure(window, duel, () => { }, () => BusyDuel.Exchange(duel));
        var (first, steady) = (passes[0], passes[^1]);
        return
        [
            // The first pass is what a player meets first, before the caches are full: no full collection in it.
            new Figure(
                "Busiest duel, first pass, full collections", $"{first.FullCollections}", "at most 0", first.FullCollections == 0,
                [$"    {first.Costs.Average(cost => cost.Bytes):0} bytes a frame on the frame's thread, {first.AllBytes / (double)first.Costs.Count:0} on all threads; young collections {first.Young}, of them older too {first.Older}"]),
            Figure.AgainstFloor("Busiest duel, median frame", steady.Costs.Select(cost => cost.Milliseconds).Median(), steady.Floor, 4),
            Figure.AgainstFloor("Busiest duel, 99th percentile", steady.Costs.Select(cost => cost.Milliseconds).Percentile(99), steady.Floor, 8),
            Figure.AtMost("Busiest duel, allocation", steady.Costs.Average(cost => cost.Bytes), mostBytes, "bytes a frame"),
            Figure.AtMost("Busiest duel, full collections", steady.FullCollections, 0, ""),
        ];
    }

    /// <summary>
    /// The window shows the world from the moment <paramref name="open"/> starts, as a player would see it, but those
    /// frames are the opening benchmark's business. Then each pass plays until it has enough frames. The first pass is
    /// what a player meets first; the later ones find the caches full. A duel shows some of its effects only now and
    /// then, so one pass is not enough to have seen them all.
    /// </summary>
    private static List<Pass> Measure(BenchWindow window, Driver game, Action open, Action play)
    {
        game.World.Provide(RasterCache.ForWindow());
        var (costs, floors) = (new List<BenchWindow.Cost>(), new List<double>());
        game.RunFrame = world =>
        {
            costs.Add(window.Play(world));
            floors.Add(window.Floor());
        };
        open();
        var passes = new List<Pass>();
        while (passes.Count < Passes)
        {
            (costs, floors) = (new List<BenchWindow.Cost>(), new List<double>());
            var (collections, young, older) = (GC.CollectionCount(GC.MaxGeneration), GC.CollectionCount(0), GC.CollectionCount(1));
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            while (costs.Count < Frames)
            {
                play();
            }

            passes.Add(new Pass(costs, floors.Median(), GC.CollectionCount(GC.MaxGeneration) - collections)
            {
                AllBytes = GC.GetTotalAllocatedBytes(precise: true) - allocated,
                Young = GC.CollectionCount(0) - young,
                Older = GC.CollectionCount(1) - older,
            });
        }

        return passes;
    }

    private static void OpenHelmets(GameSession game)
    {
        game.OpenArmory();
        game.OpenSlot(EquipType.Helmet);
    }

    private static void ScrollToAndFro(Driver game)
    {
        var list = game.Shown.OfType<ScrollView>().MaxBy(each => each.Range)!;
        game.World.Pointer.Move(Driver.MiddleOf(list));
        foreach (var direction in new[] { -1, 1 })
        {
            for (var moved = 0f; moved <= list.Range; moved += ScrollView.WheelStep)
            {
                game.World.Pointer.Scroll(direction);
                game.Tick(8);
            }
        }
    }
}

/// <summary>A veteran against the many-headed grand boss: slashes, full counters and ultimates without a pause.</summary>
internal static class BusyDuel
{
    public static Duel Start() => Duel.Start(new DuelSetup
    {
        Account = Prepared.Veteran,
        Enemy = "Orochi",
        Boss = true,
        Oni = 201,
        Counter = FullCounterType.Razors,
        PlayerNumbers = new(100, 100, 10_000_000, CriticalRate: 0.3f),
        EnemyNumbers = new(100, 100, 10_000_000),
    });

    public static void Exchange(Duel duel)
    {
        const int slashes = 8;
        Vector2[] cuts = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
        duel.Player._OniSystem.AddCharge(100);
        for (var slash = 0; slash < slashes; slash++)
        {
            duel.Swipe(cuts[slash % cuts.Length]);
            if (duel.Eventually(() => duel.FramesToBlow <= 3, seconds: 0.6f))
            {
                duel.TapAt(new Vector2(Screen.Width, Screen.Height) / 2);
            }
        }

        if (duel.CanTap("Ultimate"))
        {
            duel.Tap("Ultimate");
        }
    }
}

/// <summary>
/// The frames of one pass, the floor frame's median cost in the same time, and the full collections meanwhile; with what
/// every thread allocated and the young collections, of which some collected the older objects too.
/// </summary>
internal sealed record Pass(List<BenchWindow.Cost> Costs, double Floor, int FullCollections)
{
    public long AllBytes { get; init; }
    public int Young { get; init; }
    public int Older { get; init; }
}
