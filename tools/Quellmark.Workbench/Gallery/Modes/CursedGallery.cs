/*
 * Drives the game client through a cursed dungeon run and captures a named screen at each stop.
 * Each method starts its own session from the veteran account and repeats one rhythm: tap, wait
 * for the scene or control to settle, capture. A state that would take long to play to is written
 * into the account's CursedRun through the InLobby callback, while the other pages play their way
 * there. An open run brings up Resume in the lobby by itself; without one, the dungeon is opened
 * through the lobby canvas. Sessions end with their method or loop turn, so no page depends on
 * another.
 */
namespace Quellmark.Workbench;

/// <summary>The classic cursed dungeon: its floors, a floor's end, the revive offer, the merchant and the give-up.</summary>
public static class CursedGallery
{
    /// <summary>
    /// The highest seed tried, counting from 1. Each try costs a whole session, so raising this
    /// lengthens the worst case.
    /// </summary>
    private const int MerchantSeeds = 12;

    /// <summary>
    /// Looked up at each use, so it gives the controller of the moment and not one kept from before
    /// the dungeon scene loaded.
    /// </summary>
    private static CombatGameController Fight => CombatGameController.instance;

    /// <summary>
    /// Goes from the floor list to the revive offer in one session. The give-up is opened but
    /// answered with Run_Resume, because the run must still be going for the death at the end.
    /// </summary>
    [Gallery("cursed/classic")]
    public static void Classic(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        CanvasLobbyController.instance.OpenCursedDungeonService();
        game.WaitFor("Floor1");
        game.Wait(0.5f);
        page.Screen(game, "floors");
        game.Tap("Daruma");
        page.Screen(game, "daruma");
        game.Tap("Close");

        game.Tap("Start1");
        game.Wait(0.5f);
        page.Screen(game, "potions");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon).Wait(2);
        page.Screen(game, "floor-1");

        game.Tap("Pause");
        game.Tap("Run_Leave");
        page.Screen(game, "give-up");
        game.Tap("Run_Resume");

        // The death is set as a state instead of being fought for, which makes the revive offer
        // come at a known moment.
        Fight.SetStateDungeon(DungeonState.Dead);
        game.Wait(1);
        page.Screen(game, "revive");
    }

    /// <summary>A player who has been deep before: the list opens at his best floor, and the checkpoints he reached burn.</summary>
    [Gallery("cursed/classic-deep")]
    public static void ClassicDeep(Page page)
    {
        // The floors are asked for once a visit of the lobby, so the best floor has to be in the
        // account from the start; an edit made later would show only after a restart.
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Server.Cursed.CursedRun>().BestFloor = 23);
        CanvasLobbyController.instance.OpenCursedDungeonService();
        game.WaitFor("Floor1");
        game.Wait(1);
        page.Screen(game, "floors");
    }

    /// <summary>
    /// Plays two floors and stays after each, then takes the run home from the third, so the choice
    /// is seen both at the first floor and further on.
    /// </summary>
    [Gallery("cursed/floor-end")]
    public static void FloorEnd(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        CanvasLobbyController.instance.OpenCursedDungeonService();
        game.Tap("Start1");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon).Wait(2);
        // The predicate ends the play at the floor's choice, as soon as Stay can be tapped.
        game.PlayRun(until: () => game.CanTap("Stay"));
        game.WaitFor("Stay");
        game.Wait(1);
        page.Screen(game, "choice");
        game.Tap("Stay");
        game.WaitForScene(GameScenes.Dungeon).Wait(2);
        page.Screen(game, "floor-2");
        game.PlayRun(until: () => game.CanTap("Stay"));
        game.WaitFor("Stay");
        // The first choice is captured after one second and this one after twenty, so the two
        // waits are not interchangeable.
        game.Wait(20);
        page.Screen(game, "chained");
        game.Tap("Stay");
        game.WaitForScene(GameScenes.Dungeon).Wait(2);
        // The callback runs only if the merchant turns up, so this capture can be missing from a
        // run; the Merchant page is the one that insists on him.
        game.TakeCursedRunHome(merchant: () => page.Screen(game, "merchant"));

        game.Wait(6);
        page.Screen(game, "taken-home");
    }

    /// <summary>A run one step into the daruma's chain: the floor's bonus row and the choice between two chests.</summary>
    [Gallery("cursed/daruma-chain")]
    public static void DarumaChain(Page page)
    {
        // The chain starts at floor 4 and the last floor is 5, so the run stands 5 - 4 = 1 step
        // into it. Since the run is open, Resume appears without the dungeon being opened first.
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Server.Cursed.CursedRun>().Open = new()
        {
            Id = account.NewId(),
            StartFloor = 1,
            LastFloor = 5,
            Chained = true,
            ChainStart = 4,
        });
        game.WaitFor("Resume");
        game.Wait(0.5f);
        page.Screen(game, "resume");
        game.Tap("ResumeGiveUp");
        game.Wait(0.5f);
        page.Screen(game, "give-up");
        // Escape leaves the give-up question unanswered, so the run stays open and Resume can
        // still be tapped.
        game.Escape();
        game.Tap("Resume");
        game.WaitForScene(GameScenes.Dungeon).Wait(2);
        page.Screen(game, "floor");
        game.PlayRun(until: () => game.CanTap("Stay"));
        game.WaitFor("Stay");
        game.Wait(1);
        page.Screen(game, "choice");
    }

    /// <summary>
    /// A run taken home from the daruma's chain with pieces from its floors' chests: the daruma's chest opens first, then
    /// the reward screen deals the chest's piece into its slots and the floors' pieces onto pages of four.
    /// </summary>
    [Gallery("cursed/taken-home")]
    public static void TakenHome(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            // The floor number matches LastFloor below, so the pieces come from that floor's own
            // bases. Six are made, with tiers 1 to 6, and the modulo starts the bases again if
            // there are fewer than six. At four to a page they need two pages, 4 and 2.
            var floor = new Server.Cursed.CursedFloor(5).Base;
            account.Get<Server.Cursed.CursedRun>().Open = new()
            {
                Id = account.NewId(),
                StartFloor = 1,
                LastFloor = 5,
                Chained = true,
                ChainStart = 4,
                Mons = 9_400,
                Essence = 5_100,
                Magatamas = 32,
                Pieces = [.. Enumerable.Range(0, 6).Select(n => new Server.PieceOrder { Base = floor.Bases[n % floor.Bases.Length], Tier = 1 + n })],
            };
        });
        game.Tap("Resume");
        game.WaitForScene(GameScenes.Dungeon).Wait(2);
        game.TakeCursedRunHome();

        // Taking a chained run home leads to the store scene, where the chest has to be opened
        // before the reward screen comes.
        game.WaitForScene(GameScenes.Store).Wait(1);
        page.Screen(game, "daruma-chest");
        game.Tap("Crate");
        game.Tap("Gem");
        game.Tap("Chest_Continue");
        game.WaitFor("Reward_Continue");
        game.Wait(1.5f);
        page.Screen(game, "first-page");
        // Nothing is tapped between the two captures: the pages turn by themselves, so both waits
        // are tied to the screen's pace.
        game.Wait(3);
        page.Screen(game, "second-page");
    }

    /// <summary>After the day's run every start is greyed and only warns, and the expedition waits for tomorrow.</summary>
    [Gallery("cursed/done-today")]
    public static void DoneToday(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            // LastRunDay set to today is what uses up the day's run. A best floor of 12 lies
            // beyond floor 10, so the warning from Start10 is about the day and not about depth.
            var run = account.Get<Server.Cursed.CursedRun>();
            (run.BestFloor, run.LastRunDay) = (12, account.Today);
        });
        CanvasLobbyController.instance.OpenCursedDungeonService();
        game.WaitFor("Floor1");
        game.Wait(0.5f);
        page.Screen(game, "floors");
        game.Tap("Start10");
        game.Wait(0.5f);
        page.Screen(game, "warned");
    }

    /// <summary>The wandering merchant comes at a roll of the dice, so the page tries seeds until a leave meets him.</summary>
    [Gallery("cursed/merchant")]
    public static void Merchant(Page page)
    {
        // The session is declared inside the loop, so it is disposed before the next seed starts,
        // and also when the method returns early.
        for (var seed = 1; seed <= MerchantSeeds; seed++)
        {
            using var game = GameSession.InLobby(Prepared.Veteran, seed: seed);
            CanvasLobbyController.instance.OpenCursedDungeonService();
            game.Tap("Start1");
            game.Tap("EnterDungeon_Play");
            game.WaitForScene(GameScenes.Dungeon).Wait(2);
            var met = false;
            game.TakeCursedRunHome(merchant: () =>
            {
                page.Screen(game, "offer");
                met = true;
            });
            // The flag is set only in the merchant callback, so a leave without him falls through
            // to the next seed.
            if (met)
            {
                return;
            }
        }

        // Failing here keeps a page without its only capture from passing as finished.
        throw new InvalidOperationException($"The merchant never came in {MerchantSeeds} seeds.");
    }

    /// <summary>
    /// Stays after floor 1, then restarts the client on floor 2. The capture after Resume shows
    /// that the run goes on from floor 2 and not from its start.
    /// </summary>
    [Gallery("cursed/resume")]
    public static void Resume(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        CanvasLobbyController.instance.OpenCursedDungeonService();
        game.Tap("Start1");
        game.Tap("EnterDungeon_Play");
        game.PlayRun(until: () => game.CanTap("Stay"));
        game.WaitFor("Stay");
        game.Wait(1);
        game.Tap("Stay");
        game.WaitForScene(GameScenes.Dungeon).Wait(2);
        // The restart abandons the floor without leaving the run, and moves the clock on by an
        // hour; the run is still open afterwards, which is why Resume is offered.
        game.RestartInLobby(TimeSpan.FromHours(1));
        game.WaitFor("Resume");
        game.Wait(0.5f);
        page.Screen(game, "offer");
        game.Tap("Resume");
        game.WaitForScene(GameScenes.Dungeon).Wait(2);
        page.Screen(game, "floor-2");
    }
}
