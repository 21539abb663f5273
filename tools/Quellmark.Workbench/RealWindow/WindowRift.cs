using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;
using Quellmark.Server.Rift;

namespace Quellmark.Workbench;

/// <summary>
/// The rift in the real window, fought by hand since the rift bars auto-combat: a level won, and a level that the game
/// closed in the middle of, taken up again at the next start and won past its deadline. Each walks the map to the boss's
/// room and fights its way there, which takes minutes, so they play only when named.
/// </summary>
internal static class WindowRift
{
    private const string Prefix = "rift-";

    public static bool IsRiftPlay(string name) => name.StartsWith(Prefix, StringComparison.Ordinal);

    private const int PastActEleven = 430;
    private const int ShotEvery = 24;
    private const int LookEvery = 6;
    private const int WeeksToLook = 100;
    private const int LateBy = 25;

    /// <summary>Where, up the screen's middle, the mouse looks for the result panel's button.</summary>
    private const float ResultLowest = 200, ResultHighest = 1100, ResultStep = 45;

    /// <summary>
    /// The curses that a samurai who slashes without reading the yokai cannot clear a level with in time: his hits, his
    /// crits, his strength or his cuts made nothing or much less, or the yokai with much more life, or a second one.
    /// </summary>
    private static readonly int[] Unkind = Array.ConvertAll(
        [
            PerkType.STRPlayerDown, PerkType.DoubleVITEnemy, PerkType.DoubleVITSTREnemy, PerkType.AutoLifeEnemy, PerkType.NoCritic0,
            PerkType.Release0, PerkType.Low2High0, PerkType.Critic0, PerkType.DEX0, PerkType.SpiritLow, PerkType.PowerLow,
        ],
        perk => (int)perk);

    private static readonly TimeSpan Fighting = TimeSpan.FromMinutes(8);
    private static readonly Vector2 Ground = new(400, 900);

    /// <summary>A slash each way in turn, as a player varies his cuts.</summary>
    private static readonly Vector2[] Cuts = [Vector2.UnitX, -Vector2.UnitY, Vector2.UnitX, Vector2.UnitY];

    /// <summary>Where a room's chest stands, to be opened, and where the altar that ends the level stands after its boss.</summary>
    private static readonly Vector2 Chest = new(760, 650), Altar = new(790, 800);

    /// <summary>The demon's circle, which lets the release go once it is full.</summary>
    private static readonly Vector2 Release = new(922, 158);

    /// <summary>From the lobby into a level for a ticket, fought to its end.</summary>
    public static void Won(RealGame game)
    {
        using var twin = WindowPlays.StartTwin(ReadyForTheRift);
        string[] controls = ["Close", "Play", "PlayScreenController > Rift", "PlayRift", "EnterDungeon_Play"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));
        var panels = RehearsePanels(twin);

        using var server = StartInAKindWeek(game, ReadyForTheRift);
        game.WaitFor(way[0]);
        for (var step = 0; step + 1 < way.Length; step++)
        {
            game.Settle();
            game.Shot($"before-{controls[step].Split(' ')[^1].ToLowerInvariant()}");
            game.Go(way[step], way[step + 1]);
        }

        game.TryClick(way[^1]);
        MustHaveWon(FightToTheEnd(game, panels));
    }

    /// <summary>A level left open with little time on its clock: the offer at the start, then a fight past the deadline.</summary>
    public static void Late(RealGame game)
    {
        using var twin = WindowPlays.StartTwin(OpenNearItsDeadline);
        var resume = Spot.Rehearse(twin, "ResumeRift");
        twin.WaitForScene(GameScenes.Dungeon);
        var panels = RehearsePanels(twin);

        using var server = StartInAKindWeek(game, OpenNearItsDeadline);
        game.WaitFor(resume);
        game.Settle();
        game.Shot("offer");
        game.TryClick(resume);
        MustHaveWon(FightToTheEnd(game, panels));
    }

    /// <summary>
    /// Stores the account for the profile on a server of its own whose clock stands a whole number of weeks on, in the first
    /// week whose curses let plain slashes clear a level in time, and starts the game against it.
    /// </summary>
    private static ListeningServer StartInAKindWeek(RealGame game, Action<Account> prepare)
    {
        var now = DateTime.UtcNow;
        var shift = TimeSpan.FromDays(7 * Enumerable.Range(0, WeeksToLook)
            .First(weeks => !RiftCalendar.AffixesOf(RiftCalendar.WeekOf(now.AddDays(7 * weeks))).Exists(Unkind.Contains)));
        var folder = Path.Combine(game.Folder, "server");
        using (var backend = new TestBackend(clock: new FakeTimeProvider(now + shift), folder: folder))
        {
            backend.Prepare(Prepared.Novice, GameSession.DeviceId).Edit(prepare);
        }

        game.ChangeSettings(WindowPlays.SignInWithOneInvitation);
        var server = new ListeningServer(folder, new WindowEvents.ShiftedClock(shift));
        game.Start("--server", server.Url);
        return server;
    }

    private sealed record Panels(Spot Blessing, Spot Take, Vector2 Map);

    /// <summary>Where the map has its middle, and where the blessing of an empty room puts its buttons, learnt in the twin's level.</summary>
    private static Panels RehearsePanels(GameSession twin)
    {
        twin.WaitUntil(() => !twin.IsLoading && CombatGameController.instance._combat_rift.init_timer);
        twin.WaitUntil(() => DungeonController.instance._MiniMap.IsOpen);
        twin.Wait(1.5f);
        var map = Driver.MiddleOf(twin.Shown.First(widget => widget.Name == "You"));
        CombatGameController.instance.CursedRiftCanvasScreen.OpenBuffScreen(new EmptyRoom());
        return new Panels(Spot.Rehearse(twin, "RiftBuff1"), Spot.Rehearse(twin, "RiftBuffContinue"), map);
    }

    /// <summary>
    /// Walks the map room by room until the report is answered: in a fight he slashes, in a room he opens its chest or
    /// the altar that ends the level, and an empty room's blessing he takes.
    /// </summary>
    private static string FightToTheEnd(RealGame game, Panels panels)
    {
        var walk = new MapWalk(game, panels.Map);
        var started = game.Age;
        for (var move = 0; !game.HasLogged("Answered: finish_rift.php"); move++)
        {
            if (game.Age - started > Fighting)
            {
                throw new JourneyException($"The level was not over after {Fighting.TotalMinutes} minutes.");
            }

            // Once the boss has fallen, the map comes up beside the altar that ends the level.
            var looks = move % LookEvery == 0;
            if ((looks && TapIfThere(game, Altar, "Altar")) || walk.Walk())
            {
                continue;
            }

            if (!looks || !LooksAbout(game, panels))
            {
                game.Swipe(Ground, Cuts[move % Cuts.Length]);
            }

            if (move % ShotEvery == 0)
            {
                game.Shot("fight");
            }
        }

        var result = ResultPanel(game);
        game.Settle();
        game.Shot("result");
        return result;
    }

    /// <summary>
    /// Between slashes he looks for a blessing to take and a chest to open, and lets his demon's release go; true when he
    /// did something in place of a slash.
    /// </summary>
    private static bool LooksAbout(RealGame game, Panels panels)
    {
        if (game.TryClick(panels.Blessing))
        {
            game.Settle();
            game.Shot("blessing");
            game.TryClick(panels.Take);
            return true;
        }

        if (TapIfThere(game, Chest, "Chest"))
        {
            return true;
        }

        // In a fight the demon's circle stands in its corner: he lets the release go if it is full, and slashes on. Out of
        // one, a tap lets the boss's fall go by and a dialogue on.
        if (TapIfThere(game, Release, "Ultimate"))
        {
            return false;
        }

        game.ClickAt(Ground);
        return true;
    }

    /// <summary>A chest or the altar is tapped where it stands, once the mouse finds it there.</summary>
    private static bool TapIfThere(RealGame game, Vector2 place, string thing)
    {
        var isThere = game.Over(place).EndsWith(thing, StringComparison.Ordinal);
        if (isThere)
        {
            game.ClickAt(place);
        }

        return isThere;
    }

    private static void MustHaveWon(string result)
    {
        if (result != "RiftVictoryContinue")
        {
            throw new JourneyException("The samurai fell in the level.");
        }
    }

    /// <summary>
    /// The result panel that the answer brought: its button, found by running the mouse down the panel's middle, since
    /// where it stands depends on what the level paid.
    /// </summary>
    private static string ResultPanel(RealGame game)
    {
        string[] buttons = ["RiftVictoryContinue", "RiftRetry"];
        for (var started = game.Age; game.Age - started < TimeSpan.FromSeconds(30);)
        {
            for (var height = ResultLowest; height <= ResultHighest; height += ResultStep)
            {
                var under = game.Over(new Vector2(Screen.Width / 2, height));
                if (Array.Find(buttons, button => under.EndsWith(button, StringComparison.Ordinal)) is { } found)
                {
                    return found;
                }
            }
        }

        throw new JourneyException("No result panel came up.");
    }

    /// <summary>Strong enough to clear a level in time with plain slashes, in a week without the unkind curses.</summary>
    private static void ReadyForTheRift(Account account)
    {
        account.WinThrough(PastActEleven);
        account.Get<Inventory>().Pieces.Clear();
        account.WearSet(set: 13, tier: 20, level: 100);
        account.EquipDemon(201, level: 100);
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
