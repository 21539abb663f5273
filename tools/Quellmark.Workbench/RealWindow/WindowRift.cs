using Quellmark.Server;
using Quellmark.Server.Rift;

namespace Quellmark.Workbench;

/// <summary>
/// The rift in the real window, fought by hand since the rift bars auto-combat: a level won in time, and a level that the
/// game closed in the middle of, taken up again at the next start and fought on past its deadline. Slashing at random
/// finds the boss's room only in many minutes, so each plays a few minutes of the level, and the result when it comes;
/// they play only when named.
/// </summary>
internal static class WindowRift
{
    private const string Prefix = "rift-";

    public static bool IsRiftPlay(string name) => name.StartsWith(Prefix, StringComparison.Ordinal);

    private const int PastActEleven = 430;
    private const int ShotEvery = 12;
    private const int LateBy = 25;
    private const int Seed = 7;
    private static readonly TimeSpan Fighting = TimeSpan.FromMinutes(2);
    private static readonly Vector2 Ground = new(400, 900);

    /// <summary>Where a room's chest stands, to be opened, and where the altar that ends the level stands after its boss.</summary>
    private static readonly Vector2 Chest = new(760, 650), Altar = new(790, 800);

    /// <summary>From the lobby into a level for a ticket, fought to its end.</summary>
    public static void Won(RealGame game)
    {
        using var twin = WindowPlays.StartTwin(ReadyForTheRift);
        string[] controls = ["Close", "Play", "PlayScreenController > Rift", "PlayRift", "EnterDungeon_Play"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));
        var panels = RehearsePanels(twin);

        WindowPlays.Prepare(game, game.Folder, ReadyForTheRift);
        game.Start();
        game.WaitFor(way[0]);
        for (var step = 0; step + 1 < way.Length; step++)
        {
            game.Settle();
            game.Shot($"before-{controls[step].Split(' ')[^1].ToLowerInvariant()}");
            game.Go(way[step], way[step + 1]);
        }

        game.TryClick(way[^1]);
        FightToTheEnd(game, panels);
    }

    /// <summary>A level left open with little time on its clock: the offer at the start, then a fight past the deadline.</summary>
    public static void Late(RealGame game)
    {
        using var twin = WindowPlays.StartTwin(OpenNearItsDeadline);
        var resume = Spot.Rehearse(twin, "ResumeRift");
        twin.WaitForScene(GameScenes.Dungeon);
        var panels = RehearsePanels(twin);

        WindowPlays.Prepare(game, game.Folder, OpenNearItsDeadline);
        game.Start();
        game.WaitFor(resume);
        game.Settle();
        game.Shot("offer");
        game.TryClick(resume);
        FightToTheEnd(game, panels);
    }

    private sealed record Panels(Spot Blessing, Spot Take, Spot Victory, Spot Retry);

    /// <summary>Where the blessing of an empty room and the two result panels put their buttons, learnt in the twin's level.</summary>
    private static Panels RehearsePanels(GameSession twin)
    {
        twin.WaitUntil(() => !twin.IsLoading && CombatGameController.instance._combat_rift.init_timer);
        var canvas = CombatGameController.instance.CursedRiftCanvasScreen;
        canvas.OpenBuffScreen(new EmptyRoom());
        var (blessing, take) = (Spot.Rehearse(twin, "RiftBuff1"), Spot.Rehearse(twin, "RiftBuffContinue"));
        canvas.SetActive(true);
        canvas.SetVictoryScreen(new FinishRiftModel { error_code = 1 });
        var victory = Where(twin, "RiftVictoryContinue");
        canvas.SetDefeatedScreen(new FinishRiftModel { error_code = 1 });
        return new Panels(blessing, take, victory, Where(twin, "RiftRetry"));
    }

    private static Spot Where(GameSession twin, string control)
    {
        twin.Wait(1);
        var point = Driver.MiddleOf(twin.Reach(control));
        return new Spot(twin.World.Ui.WidgetAt(point)!.Path, point);
    }

    /// <summary>
    /// Slashes every way, which on the map walks to the next room, opens chests and the altar and takes any blessing, for a
    /// while or until the report is answered.
    /// </summary>
    private static void FightToTheEnd(RealGame game, Panels panels)
    {
        // Ways in turn would walk back and forth between two rooms; ways at random find the rest of the map.
        Vector2[] ways = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX];
        var random = new Random(Seed);
        var started = game.Age;
        for (var move = 0; !game.HasLogged("Answered: finish_rift.php"); move++)
        {
            if (game.Age - started > Fighting)
            {
                game.Settle();
                game.Shot("still-fighting");
                return;
            }

            game.Swipe(Ground, ways[random.Next(ways.Length)]);
            game.ClickAt(Chest);
            game.ClickAt(Altar);
            if (game.TryClick(panels.Blessing))
            {
                game.Settle();
                game.Shot("blessing");
                game.TryClick(panels.Take);
            }

            if (move % ShotEvery == 0)
            {
                game.Shot("fight");
            }
        }

        WaitForEither(game, panels.Victory, panels.Retry);
        game.Settle();
        game.Shot("result");
    }

    private static void WaitForEither(RealGame game, Spot one, Spot other)
    {
        var started = game.Age;
        while (!game.IsAt(one) && !game.IsAt(other))
        {
            if (game.Age - started > TimeSpan.FromSeconds(30))
            {
                throw new JourneyException("No result panel came up.");
            }
        }
    }

    private static void ReadyForTheRift(Account account)
    {
        account.WinThrough(PastActEleven);
        account.Get<Inventory>().Pieces.Clear();
        account.WearSet(set: 13, tier: 17, level: 90);
        account.EquipDemon(201, level: 70);
    }

    private static void OpenNearItsDeadline(Account account)
    {
        ReadyForTheRift(account);
        var week = RiftCalendar.WeekOf(account.Now);
        var progress = account.Get<RiftProgress>();
        progress.CatchUp(RiftCalendar.SeasonOf(week), week, account.Today);
        progress.Tickets--;
        progress.Started++;
        progress.Open = new OpenRift { Rift = 1, Week = week, Started = account.Now.AddSeconds(LateBy - RiftTable.Shared.Seconds) };
    }
}
