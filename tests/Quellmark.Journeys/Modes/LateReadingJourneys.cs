using Quellmark.Protocol.Rules;
using Quellmark.Server;
using Quellmark.Server.Cursed;
using Quellmark.Server.Festivities;
using Quellmark.Server.Pace;

namespace Quellmark.Journeys.Modes;

/// <summary>A reading of one mode that is answered only once the player is fighting in another.</summary>
public sealed class LateReadingJourneys
{
    /// <summary>
    /// The cursed floors are asked for and left before they come; their list comes in the middle of a campaign fight. The
    /// fight stays the campaign dungeon's own, and its report names it, where the floors' screen, hidden, made the list's
    /// floor the dungeon to play, and the report, naming none, was refused.
    /// </summary>
    [Journey("cursed-floors-late-under-campaign")]
    public void The_cursed_floors_answered_during_a_campaign_fight_leave_the_fight_its_own_dungeon()
    {
        var (session, line) = FloorsAskedAndLeft();
        using var game = session;

        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Dungeon1");
        game.Tap("Fight");
        game.WaitUntil(() => Database.instance.dungeonModel?.id == 1, what: "the campaign dungeon to play");
        SlowLine.Release(line);
        game.WaitForScene(GameScenes.Dungeon);
        game.PlayRun();
        game.WaitFor("RewardScreen > Continue");
        Assert.False(game.Sees("RefusalReason"), "the campaign's report was refused");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "dungeonfinished.php" && sent.Body.Contains("\"id_dungeon\":0", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cursed floors are asked for and left before they come; their list comes in the middle of a festivity's fight.
    /// The fight stays the festivity's own, and its report names its dungeon, where it named none and was refused.
    /// </summary>
    [Journey("cursed-floors-late-under-festivity")]
    public void The_cursed_floors_answered_during_a_festivity_fight_leave_the_fight_its_own_dungeon()
    {
        var (session, line) = FloorsAskedAndLeft();
        using var game = session;

        game.Tap("Play");
        game.Tap("Festivity");
        game.Wait(1);
        game.Tap("FestivityDungeon1");
        game.Tap("Fight");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        SlowLine.Release(line);
        game.Wait(1);
        game.WalksTheServersMap(account =>
        {
            var book = account.Get<FestivityBook>();
            var festivity = Array.Find(FestivityTable.Shared.Festivities, row => row.Holds(book.OpenRun))!;
            return RunMaps.Festivity(new FestivityDungeonPlan(festivity, book.OpenRun), book.OpenSeed);
        });
        game.PlayRun();
        game.WaitFor("RewardScreen > Continue");
        Assert.False(game.Sees("RefusalReason"), "the festivity's report was refused");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "finish_event_festivity_dungeon.php" && sent.Body.Contains("\"id_event_festivity_dungeon\":0", StringComparison.Ordinal));
    }

    /// <summary>
    /// The dojo's rivals are asked for and left before they come; they come while a cursed floor's start waits under the
    /// loading screen. The screen stands until the start's answer opens the floor, where the dojo, hidden, took it down: the
    /// player stood on the floor's potions again, his run open on the server, and an expedition sent from there was refused.
    /// </summary>
    [Journey("dojo-rivals-late-under-a-cursed-start")]
    public void The_dojo_rivals_answered_during_a_cursed_start_leave_its_loading_screen_up()
    {
        var (rivals, start) = (new TaskCompletionSource(), new TaskCompletionSource());
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(
            new LateReply(direct, "get_dojo_list", rivals.Task), "get_cursed_dungeon", start.Task, form => form.Contains("start=1", StringComparison.Ordinal));
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.Wait(1);
        game.Tap("NewDojoPVPScreen > Back");
        StartAFloorAndLetTheLateAnswerCome(game, rivals, start, "the loading screen came down with the start still on its way");
    }

    /// <summary>
    /// The festivity's list is asked for and left before it comes; it comes refused while a cursed floor's start waits under
    /// the loading screen. The screen stands until the start's answer opens the floor, where the refusal, which no map of
    /// the festivity waited for, took it down and left the floor's potions to be tapped under a start on its way.
    /// </summary>
    [Journey("festivity-list-refused-under-a-cursed-start")]
    public void The_festivity_list_refused_during_a_cursed_start_leaves_its_loading_screen_up()
    {
        var (list, start) = (new TaskCompletionSource(), new TaskCompletionSource());
        var held = false;
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(
            new LateReply(direct, "get_event_festivity.php", list.Task, _ => held), "get_cursed_dungeon", start.Task, form => form.Contains("start=1", StringComparison.Ordinal));
        game.Start().WaitForScene(GameScenes.Lobby);
        var refusing = game.Refuse("get_event_festivity.php");
        held = true;
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Festivity");
        game.WaitUntil(() => refusing.Refused > 0, what: "the festivity's list");
        game.Wait(1);
        for (var back = 0; back < 3 && !game.CanTap("NewLobbyScreen > Play"); back++)
        {
            game.Press(Key.Escape);
            game.Wait(1);
        }

        game.Tap("NewLobbyScreen > Play");
        StartAFloorAndLetTheLateAnswerCome(game, list, start, "the festivity list's refusal took the loading screen down with the start still on its way");
    }

    /// <summary>
    /// A cursed floor's start is sent and held; the late answer comes meanwhile, and must leave the start's loading screen
    /// up over the floor's potions until the start's own answer opens the floor.
    /// </summary>
    private static void StartAFloorAndLetTheLateAnswerCome(GameSession game, TaskCompletionSource late, TaskCompletionSource start, string lowered)
    {
        game.Tap("PlayScreenController > CursedDungeon");
        game.Tap("ClassicCursed");
        game.Tap("Start1");
        game.Tap("EnterDungeon_Play");
        game.WaitUntil(() => game.Backend.Requests.Exists(sent => sent.Endpoint == "get_cursed_dungeon.php" && sent.Body.Contains("start=1", StringComparison.Ordinal)), what: "the floor's start");
        game.Wait(1);

        SlowLine.Release(late);
        game.Wait(2);
        Assert.True(game.IsLoading, lowered);
        Assert.False(game.CanTap("EnterDungeon_Play"), "the floor's potions stood again under a start on its way");

        SlowLine.Release(start);
        game.WaitForScene(GameScenes.Dungeon);
    }

    /// <summary>
    /// A run's start refused as short of energy reads the player again; that reading is answered only once the next tap has
    /// started the run, which took its energy. The run's report is refused, as after a run begun on another device, and the
    /// top bar of the lobby shows the energy that the server holds, where the late reading had given the run's energy back.
    /// </summary>
    [Journey("own-state-late-under-a-campaign-run")]
    public void The_player_read_before_a_run_and_answered_during_it_leaves_the_runs_energy_spent()
    {
        var reading = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(direct, "get_personal_mail", reading.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Refuse("get_dungeon.php").Reason = RunStartRefusals.NotEnoughEnergy;
        game.EnterNextDungeon();
        game.Tap("RefusalBack");
        game.Refuse("dungeonfinished.php").Reason = ServerReasons.Runs.NotStarted;
        game.Tap("AutoResolveManager > Fight");
        game.WaitForScene(GameScenes.Dungeon);

        SlowLine.Release(reading);
        game.Wait(2);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.Tap("RefusalBack");
        game.WaitForScene(GameScenes.Lobby);
        var held = game.Account.UserData;
        Assert.Equal($"{Loc.Number(held.current_energy)}/{Loc.Number(held.max_energy)}", HeaderRefs.instance.Energy.Figure.Text);
    }

    /// <summary>
    /// A cursed run's start is refused, and the floors are read again; that reading is slow, and the next start is answered
    /// first. The reading comes in the run's first floor, holding no run. The next floor is laid out as the server laid it
    /// out, from the run's seed, where the late reading took the run away and every later floor was laid out from none: a
    /// map other than the server's, whose report counting more yokai than the server's map held was refused.
    /// </summary>
    [Journey("cursed-floors-late-under-their-run")]
    public void The_cursed_floors_answered_after_the_runs_start_leave_its_floors_the_servers_maps()
    {
        var (session, line) = RunStartedAfterARefusalWithTheFloorsHeld();
        using var game = session;
        SlowLine.Release(line);
        game.Wait(1);

        game.PlayRun(until: () => game.CanTap("Stay"));
        game.Tap("Stay");
        game.WaitUntil(() => game.IsLoading);
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account =>
            RunMaps.CursedFloor(new CursedFloor(account.Get<CursedRun>().Open!.LastFloor + 1), account.Get<CursedRun>().Open!.Seed));
    }

    /// <summary>
    /// The floors read again after a refused start, that reading held up, the run started and taken home from its first
    /// floor; the reading's answer comes on the reward screen. No run stands open: the lobby's floors then say that the
    /// dungeon sleeps until tomorrow, as the server holds no run, and offer no run to resume.
    /// </summary>
    [Journey("cursed-floors-late-after-their-run-taken-home")]
    public void The_cursed_floors_answered_after_the_run_was_taken_home_leave_no_run_open()
    {
        var (session, line) = RunStartedAfterARefusalWithTheFloorsHeld();
        using var game = session;
        game.PlayRun(until: () => game.CanTap("Leave"));
        game.Tap("Leave");
        game.WaitUntil(() => game.CanTap("Reward_Continue") || game.CanTap("MerchantLeave"), seconds: 30, what: "the run taken home");
        if (game.CanTap("MerchantLeave"))
        {
            game.Tap("MerchantLeave");
        }

        game.WaitFor("Reward_Continue");
        SlowLine.Release(line);
        game.Wait(2);
        game.TapAndSettle("Reward_Continue");
        game.WaitForScene(GameScenes.Lobby);
        game.Wait(2);
        Assert.False(game.Sees("Resume"), "a run taken home is offered to resume");
        game.OpenCursedDungeon();
        game.Tap("ClassicCursed");
        game.Tap("Start1");
        game.WaitFor("Warning_Cursed");
    }

    /// <summary>The cursed floors asked for and left, back at the home page, their answer held until the line is let go.</summary>
    private static (GameSession Game, TaskCompletionSource Line) FloorsAskedAndLeft()
    {
        var line = new TaskCompletionSource();
        var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(direct, "get_cursed_dungeon", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenCursedDungeon();
        game.Tap("ClassicCursed");
        game.Wait(1);
        for (var back = 0; back < 3 && !game.CanTap("Play"); back++)
        {
            game.Press(Key.Escape);
            game.Wait(1);
        }

        return (game, line);
    }

    /// <summary>
    /// A cursed run's start refused, the floors read again and that reading held until the line is let go, then the run
    /// started again: the player stands on its first floor.
    /// </summary>
    private static (GameSession Game, TaskCompletionSource Line) RunStartedAfterARefusalWithTheFloorsHeld()
    {
        var (line, arm) = (new TaskCompletionSource(), false);
        var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new LateReply(direct, "get_cursed_dungeon", line.Task, form =>
        {
            var picked = arm && !form.Contains("start=1", StringComparison.Ordinal);
            arm &= !picked;
            return picked;
        });
        game.Start().WaitForScene(GameScenes.Lobby);
        game.OpenCursedDungeon();
        game.Tap("ClassicCursed");
        game.Tap("Start1");
        var refusing = game.Refuse("get_cursed_dungeon.php", "start=1");
        refusing.Reason = RunStartRefusals.Exploring;
        arm = true;
        game.Tap("EnterDungeon_Play");
        game.Tap("RefusalBack");
        refusing.IsRefusing = false;

        game.Tap("Start1");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        return (game, line);
    }
}
