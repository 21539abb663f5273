/*
 * Plays the cursed dungeons in the real game by rehearsing each play first on a twin, a session
 * run inside the workbench. The rehearsal yields the spots of the controls in the order they are
 * needed; the real game is then prepared, started and led through the same spots, with a
 * screenshot at each stage. Twin and game must be given the same change to their account, or the
 * screens would differ and the spots would not fit. Fights run on auto and last as long as they
 * last, so they are waited for by the clock, while answers of the server are waited for in the
 * log.
 */
using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;
using Quellmark.Server.Cursed;

namespace Quellmark.Workbench;

/// <summary>The cursed dungeons played in the real window: a classic run and a fall in it, and a cluster taken home.</summary>
internal static class WindowCursed
{
    /// <summary>
    /// Seeds 1 to 12 are tried lazily, stopping at the first that brings him. If none does, First
    /// throws and the play fails before the real game is started.
    /// </summary>
    private const int MerchantSeeds = 12;

    /// <summary>
    /// Limits one wait for a spot, by the wall clock; waits for a log line have RealGame's own
    /// limit instead.
    /// </summary>
    private static readonly TimeSpan AutoFloor = TimeSpan.FromMinutes(4);

    public static IEnumerable<(string Name, Action<RealGame> Play, int Density)> Plays() =>
        [("cursed-classic", Classic, 1), ("cursed-fall", Fall, 1), ("cursed-cluster", Cluster, 1), ("cursed-expedition", Expedition, 1)];

    /// <summary>Floor 1 stayed for, floor 2 left, and the merchant met on the way out when he comes.</summary>
    private static void Classic(RealGame game)
    {
        // The merchant comes at a roll of the dice: the twin tries seeds until it has seen him, to learn where he stands.
        var (way, stay, auto, leave, accept) = Enumerable.Range(1, MerchantSeeds).Select(RehearseClassic).First(found => found is not null)!.Value;

        // Must come before Start, since it writes the account and settings into the folder that
        // the program opens as its profile.
        Prepare(game);
        game.Start();
        Walk(game, way, shots: ["invitation", "lobby", "play", "floors", "potions", "floor-1"]);
        game.TryClick(way[^1]);
        Await(game, stay);
        game.Settle();
        game.Shot("stay-or-leave");
        game.Go(stay, auto);
        game.TryClick(auto);
        Await(game, leave);
        game.Settle();
        game.Shot("second-floor-won");
        game.TryClick(leave);
        // The twin's seed is not passed to the real game, so the merchant may stay away here. Then
        // leaving is answered by the reclaim at once, and this block is skipped.
        if (AwaitEither(game, "Answered: reclaim_cursed_dungeon.php", accept))
        {
            game.Settle();
            game.Shot("merchant");
            game.Go(accept, auto);
            game.TryClick(auto);
            Await(game, leave);
            game.Settle();
            game.Shot("merchant-floor-won");
            // The click is repeated between looks at the log until the answer is there, so one
            // lost click does not end the play.
            game.WaitForLog("Answered: reclaim_cursed_dungeon.php", () => game.TryClick(leave));
        }

        game.Settle();
        game.Shot("taken-home");
    }

    /// <summary>
    /// Gives null when this seed brings no merchant, which sends the caller on to the next seed
    /// with a fresh twin.
    /// </summary>
    private static (Spot[] Way, Spot Stay, Spot Auto, Spot Leave, Spot Accept)? RehearseClassic(int seed)
    {
        using var twin = StartTwin(seed: seed);
        var way = Rehearse(twin, "Close", "Play", "CursedDungeon", "ClassicCursed", "Start1", "EnterDungeon_Play", "Auto");
        twin.PlayRun(new() { OnAuto = true }, until: () => twin.CanTap("Stay"));
        var stay = Spot.Rehearse(twin, "Stay");
        // Staying leads into a new floor, whose Auto can be rehearsed only once the dungeon scene
        // is up again.
        twin.WaitForScene(GameScenes.Dungeon).Wait(2);
        var auto = Spot.Rehearse(twin, "Auto");
        twin.PlayRun(new() { OnAuto = true }, until: () => twin.CanTap("Leave"));
        twin.Wait(1);
        var leave = Spot.Rehearse(twin, "Leave");
        // Leaves the merchant time to appear before his absence is taken as the answer.
        twin.Wait(1.5f);
        return twin.CanTap("MerchantAccept") ? (way, stay, auto, leave, Spot.Rehearse(twin, "MerchantAccept")) : null;
    }

    /// <summary>True when the spot comes up, false when the line is logged first.</summary>
    private static bool AwaitEither(RealGame game, string line, Spot spot)
    {
        var deadline = DateTime.UtcNow + AutoFloor;
        // The log is looked at before the spot, so if both have come by the same look, the line
        // wins and the result is false. A line from earlier in the run would count too.
        while (!game.HasLogged(line))
        {
            if (game.IsAt(spot))
            {
                return true;
            }

            if (DateTime.UtcNow > deadline)
            {
                throw new JourneyException($"Neither {line} nor {spot.Path} came within {AutoFloor.TotalMinutes} minutes.");
            }

            Thread.Sleep(TimeSpan.FromSeconds(0.5));
        }

        return false;
    }

    /// <summary>A samurai without armour or demon falls on a deeper checkpoint, rises once for magatamas, and gives up.</summary>
    private static void Fall(RealGame game)
    {
        using var twin = StartTwin(Unarmed);
        var way = Rehearse(twin, "Close", "Play", "CursedDungeon", "ClassicCursed", "Start10", "EnterDungeon_Play", "Auto");
        twin.PlayRun(new() { OnAuto = true }, until: () => twin.CanTap("Resurrect"));
        var resurrect = Spot.Rehearse(twin, "Resurrect");
        // The first fall was answered by rising, so the twin fights on until a second fall offers
        // Decline.
        twin.PlayRun(new() { OnAuto = true }, until: () => twin.CanTap("Decline"));
        var decline = Spot.Rehearse(twin, "Decline");

        Prepare(game, Unarmed);
        game.Start();
        Walk(game, way, shots: ["invitation", "lobby", "play", "floors", "potions", "floor-10"]);
        game.TryClick(way[^1]);
        Await(game, resurrect);
        game.Settle();
        game.Shot("fallen");
        game.WaitForLog("Answered: buy_resurrect.php", () => game.TryClick(resurrect));
        game.Settle();
        game.Shot("risen");
        // Auto is not clicked again after rising, unlike on a new floor: the same fight goes on to
        // the second fall.
        Await(game, decline);
        game.Settle();
        game.Shot("fallen-again");
        game.WaitForLog("Answered: finish_cursed_dungeon_floor.php", () => game.TryClick(decline));
        game.Settle();
        game.Shot("given-up");
    }

    /// <summary>The first cluster's first floor won, one floor deeper, and the haul taken home from the second.</summary>
    private static void Cluster(RealGame game)
    {
        using var twin = StartTwin();
        var way = Rehearse(twin, "Close", "Play", "CursedDungeon", "Cluster1", "PlayNCD", "EnterDungeon_Play", "Auto");
        twin.PlayRun(new() { OnAuto = true }, until: () => twin.CanTap("GoDeeperNCD"));
        var deeper = Spot.Rehearse(twin, "GoDeeperNCD");
        var confirm = Spot.Rehearse(twin, "ConfirmGoDeeper");
        twin.WaitForScene(GameScenes.Dungeon).Wait(2);
        var auto = Spot.Rehearse(twin, "Auto");
        twin.PlayRun(new() { OnAuto = true }, until: () => twin.CanTap("GoHomeNCD"));
        var home = Spot.Rehearse(twin, "GoHomeNCD");
        var confirmHome = Spot.Rehearse(twin, "ConfirmGoHome");

        Prepare(game);
        game.Start();
        Walk(game, way, shots: ["invitation", "lobby", "play", "clusters", "potions", "floor-1"]);
        game.TryClick(way[^1]);
        Await(game, deeper);
        game.Settle();
        game.Shot("stay-or-go-home");
        game.Go(deeper, confirm);
        game.Settle();
        game.Shot("go-deeper");
        // Auto coming up shows that the next floor has been reached; it has to be clicked anew
        // there.
        game.Go(confirm, auto);
        game.TryClick(auto);
        Await(game, home);
        game.Go(home, confirmHome);
        game.Settle();
        game.Shot("go-home");
        game.WaitForLog("Answered: reclaim_cur_dungeon.php", () => game.TryClick(confirmHome));
        game.Settle();
        game.Shot("taken-home");
    }

    /// <summary>An expedition sent for omamoris, its walk hurried for magatamas, and its haul taken home at once.</summary>
    private static void Expedition(RealGame game)
    {
        using var twin = StartTwin(Explorer);
        var way = Rehearse(twin, "Close", "Play", "CursedDungeon", "ClassicCursed", "Idle", "IdleStart");
        twin.WaitFor("IdleTimer");
        var hurried = Rehearse(twin, "IdleSkip", "IdleSkipNow");
        twin.WaitFor("IdleClaim");
        var claim = Spot.Rehearse(twin, "IdleClaim");
        twin.WaitFor("Reward_Continue");
        var haul = Spot.Rehearse(twin, "Reward_Continue");

        Prepare(game, Explorer);
        game.Start();
        // Ten spots take nine shots. The last spot, the haul's button, is only waited for and
        // never clicked, so the haul is still on screen for the final shot.
        Walk(game, [.. way, .. hurried, claim, haul], shots: ["invitation", "lobby", "play", "cursed", "floors", "expedition", "exploring", "hurry", "walked"]);
        game.Settle();
        game.Shot("haul");
    }

    /// <summary>
    /// A best floor of 12 and five omamoris in the purse. The entry is added only where it is
    /// missing, because indexing into an absent one would throw.
    /// </summary>
    private static void Explorer(Account account)
    {
        account.Get<CursedRun>().BestFloor = 12;
        var purse = account.Get<Purse>().Counts;
        purse.TryAdd(Goods.Omamoris, []);
        purse[Goods.Omamoris][0] = 5;
    }

    /// <summary>
    /// The order of the names matters: each control is rehearsed on the screen that the one before
    /// it led to.
    /// </summary>
    private static Spot[] Rehearse(GameSession twin, params string[] controls) => Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));

    /// <summary>Clicks down the way, photographing each step before it is taken.</summary>
    private static void Walk(RealGame game, Spot[] way, string[] shots)
    {
        // Needs a shot name for every spot but the last: seven spots take six names, and fewer
        // would run past the end of the array. The last spot is reached but not clicked, which is
        // left to the caller.
        game.WaitFor(way[0]);
        for (var step = 0; step + 1 < way.Length; step++)
        {
            game.Settle();
            game.Shot(shots[step]);
            game.Go(way[step], way[step + 1]);
        }
    }

    /// <summary>Lets auto-combat play a floor out, however long the dice make it.</summary>
    private static void Await(RealGame game, Spot spot)
    {
        // The deadline is set anew for each call, so a play of several floors may take longer in
        // all than this limit.
        var deadline = DateTime.UtcNow + AutoFloor;
        while (!game.IsAt(spot))
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new JourneyException($"{spot.Path} did not come up within {AutoFloor.TotalMinutes} minutes.");
            }

            Thread.Sleep(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>
    /// The account, greetings and settings are all set before Start, so that signing in already
    /// meets them. The caller owns the twin and disposes of it.
    /// </summary>
    private static GameSession StartTwin(Action<Account>? prepare = null, int seed = 1)
    {
        var twin = GameSession.SignedIn(Prepared.Veteran, prepare, seed);
        SignInGreetings.OnlyTheInvitation(twin.Account);
        twin.ShowsInvitations = true;
        WindowPlays.LeaveOneInvitation(twin.Settings, twin.Backend.Clock.GetUtcNow());
        return twin.Start().WaitForScene(GameScenes.Lobby);
    }

    private static void Prepare(RealGame game, Action<Account>? prepare = null)
    {
        // The clock is set to the present because a FakeTimeProvider otherwise begins in the year
        // 2000, and the offers bought out below must be those running today. The backend works in
        // the game's folder and is disposed of on return, before the game is started.
        using var backend = new TestBackend(clock: new FakeTimeProvider(DateTimeOffset.UtcNow), folder: game.Folder);
        var player = backend.Prepare(Prepared.Veteran, GameSession.DeviceId);
        player.Edit(prepare ?? (_ => { }));
        SignInGreetings.OnlyTheInvitation(player);
        game.ChangeSettings(WindowPlays.SignInWithOneInvitation);
    }

    /// <summary>
    /// Nothing worn and no demon, so that the samurai falls; the best floor of 12 lies beyond floor
    /// 10, where the play begins.
    /// </summary>
    private static void Unarmed(Account account)
    {
        account.Get<Inventory>().Worn.Clear();
        account.Get<DemonRoster>().Equipped = 0;
        account.Get<CursedRun>().BestFloor = 12;
    }
}
