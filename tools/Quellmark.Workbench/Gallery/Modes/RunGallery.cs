/*
 * Plays dungeon runs and a duel by script and pictures chosen moments: rooms, chests, thrown
 * objects, the retreat, and the gameplay tips on their own. The entries that play open their own
 * sessions, drive them to a wanted state and hand them to the page while that state is on screen.
 * Taking a film strip moves the game's time on, so the order of waits and pictures decides what
 * each one shows.
 */
namespace Quellmark.Workbench;

public static class RunGallery
{
    /// <summary>
    /// Read afresh at each use, so a condition given to PlayRun looks at the current controller,
    /// not at one kept from earlier.
    /// </summary>
    private static CombatGameController Fight => CombatGameController.instance;

    [Gallery("run/rooms")]
    public static void Rooms(Page page)
    {
        using var game = GameSession.InLobby();
        game.EnterDungeon(9, plan => plan.WithRooms(enemies: 2, items: 1, empty: 2).Holding(ContainerKind.EquipmentChest));
        page.Screen(game, "start");

        game.PlayRun(until: () => Fight._currentEnemy is { DeathBool: true });
        page.FilmStrip(game, 2, "coins");

        // Reaching the boss also ends this stretch, so the run cannot play on past it while
        // waiting for a clean room.
        game.PlayRun(until: () => Fight.isinBoss || (Fight.CheckIsAllClean() && Fight.DCamera.CanInput));
        game.Wait(0.3f);
        page.Screen(game, "minimap");

        game.Tap("Pause");
        page.Screen(game, "pause");
        game.Tap("Run_Resume");

        game.PlayRun(until: () => Fight.BossDead);
        game.Wait(3.5f);
        game.PlayRun(until: () => !OnboardingController.instance.NDC.Conversating);
        page.Screen(game, "altar");
        game.PlayRun();
        page.FilmStrip(game, 3.6f, "purified");
    }

    [Gallery("run/chest")]
    public static void Chests(Page page)
    {
        foreach (var container in new[] { ContainerKind.EquipmentChest, ContainerKind.PotionChest })
        {
            using var game = GameSession.InLobby();
            game.EnterDungeon(9, plan => plan.WithRooms(items: 1).Holding(container));
            game.PlayRun(until: () => Scenes.Find<Chest>() is not null);
            game.WaitFor("TipGameplay_Text7");
            game.Wait(0.5f);
            page.Screen(game, $"{container}");
            game.TapAt(Driver.MiddleOf(game.WaitFor("Chest")));
            // Sixteen frames over 4.4 seconds lie 0.275 seconds apart and, with at most eight
            // columns, fill two rows.
            page.FilmStrip(game, 4.4f, $"{container}-opened", frames: 16);
        }
    }

    [Gallery("run/thrown")]
    public static void Thrown(Page page)
    {
        using var duel = Duel.Start(new() { Enemy = null });
        var run = Fight.DCC;
        run.SpawnBarrel("BarrelCoins");
        var film = Page.Film(duel, 1.2f, label: "barrel");
        duel.Wait(3.5f);
        run.SpawnBomb("Bambomb");
        film.AddRange(Page.Film(duel, 1.9f, label: "bomb"));
        duel.Wait(3);
        duel.Spawn("Surippa");
        run.InstantiableBombDebug();
        // Three films of eight frames fill one row each.
        page.Sheet([.. film, .. Page.Film(duel, 0.9f, label: "his own bomb")], columns: 8);
    }

    [Gallery("run/lost")]
    public static void Lost(Page page)
    {
        using var game = GameSession.InLobby().EnterDungeon(9);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("Run_Retreat");
        game.Wait(0.5f);
        page.Screen(game);
    }

    [Gallery("run/tips")]
    public static void Tips(Page page) =>
        page.Screen(() => new Column(48, [.. Enum.GetValues<TipGameplayType>().Select(Tip)]));

    private static Widget Tip(TipGameplayType tip)
    {
        var box = new TipBox();
        box.Root.At(Anchor.Center);
        box.Show(tip);
        return box;
    }
}
