using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;
using Quellmark.Server.Events;
using Quellmark.Server.Festivities;

namespace Quellmark.Workbench;

/// <summary>
/// The modes that bring a player back each day, played in the real window: a hard dungeon, the day's event dungeons, the
/// banshee tower and a festivity's map, automatic run and fortune box. Each needs its own day, so the game plays against a
/// server whose clock is moved on to the next such day, and the tower against a time zone in which it is evening.
/// </summary>
internal static class WindowEvents
{
    private const string Reward = "RewardScreen > Continue";
    private const int RunShots = 4, FightBlows = 8, BoxPoints = 60 * 12, Omamoris = 3;
    private const int EveningHour = 19;

    private const int Greetings = 4, GreetingLooks = 30;
    private const string Popups = "PermanentCanvasController/PopUpController/";

    private static readonly TimeSpan BetweenShots = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan GreetingWait = TimeSpan.FromSeconds(5);
    private static readonly Vector2 Ground = new(540, 900);
    private static readonly string[] ToAuto = ["Auto", "AutoSpeed"];

    public static IEnumerable<(string Name, Action<RealGame> Play, int Density)> Plays() =>
    [
        ("festivity-map", FestivityMap, 1), ("gem-dungeon", GemDungeon, 1), ("banshee-tower", Tower, 1), ("ink", Ink, 1),
        ("hard-dungeon", HardDungeon, 1), ("barrels", Barrels, 1), ("event-boss", EventBoss, 1), ("fortune-box", FortuneBox, 1),
        ("festivity-share", FestivityShare, 1),
    ];

    private static void HardDungeon(RealGame game) => PlayRun(game, AnyDay, null,
        ["Play", "HardCampaign", "HardAct1", "HardDungeon1", "EnterDungeonScreenHard > Fight", .. ToAuto], [Reward]);

    private static void Ink(RealGame game) => PlayRun(game, day => EventCalendar.IsInkDay(GameCalendar.DayOf(day)), null,
        [.. ToDailyEvent, "InkSet1", "InkColour2", "InkFight", "EnterDungeon_Play", .. ToAuto], ["Run_Continue"]);

    private static void GemDungeon(RealGame game) => PlayRun(game, day => EventCalendar.IsGemDay(GameCalendar.DayOf(day)), null,
        ["Play", "PlayScreenController > Gems", "GemEnter2", .. ToAuto], ["Run_Continue"]);

    private static void Tower(RealGame game) => PlayRun(game, AnyDay, null,
        ["Play", "BansheeTower", "BansheeEnter", "BansheeFloor1", "BansheeEnterFloor", "EnterDungeon_Play", .. ToAuto], [Reward],
        inTheEvening: true);

    /// <summary>A map festivity's first dungeon won, then cleared automatically, and its tree of rewards.</summary>
    private static void FestivityMap(RealGame game)
    {
        var map = FestivityCalendar.At(DateTime.UtcNow + DaysUntil(day => FestivityKinds.IsCampaign(FestivityCalendar.At(day).Id), DateTime.UtcNow)).Row;
        var marker = $"FestivityMarker{map.FirstDungeon}";
        PlayRun(game, day => FestivityCalendar.At(day).Id == map.Id, account => account.Grant(new Reward { Omamoris = Omamoris }),
            ["Play", "Festivity", marker, "Fight", "EnterDungeon_Play", .. ToAuto],
            [Reward, marker, "AutoRuns", Reward, "FestivityPreview > Close", "RewardButton"]);
    }

    /// <summary>The twenty seconds of barrels, swiped at as they come, and the count they pay.</summary>
    private static void Barrels(RealGame game)
    {
        var day = (Func<DateTime, bool>)(at => !EventCalendar.IsInkDay(GameCalendar.DayOf(at)));
        using var twin = Twin(day, null, inTheEvening: false);
        var closes = Closes(twin);
        var way = Rehearse(twin, [.. ToDailyEvent, "BarrelFight"]);
        twin.WaitFor("BarrelContinue", seconds: 40);
        var result = Spot.Rehearse(twin, "BarrelContinue");

        using var server = Open(game, day, null, inTheEvening: false);
        Walk(game, [.. closes, .. way]);
        Thread.Sleep(BetweenShots);
        for (var swipe = 0; swipe < FightBlows * 3 && !game.IsAt(result); swipe++)
        {
            game.Swipe(Ground, swipe % 2 == 0 ? Vector2.UnitX : -Vector2.UnitY);
            Thread.Sleep(BetweenShots / 4);
            if (swipe % 6 == 0)
            {
                game.Shot("training");
            }
        }

        game.WaitFor(result);
        game.Settle();
        game.Shot("result");
        game.TryClick(result);
        game.Close();
    }

    /// <summary>The event boss chosen and fought a while, then left, which keeps its wounds.</summary>
    private static void EventBoss(RealGame game)
    {
        var day = (Func<DateTime, bool>)(at => EventCalendar.IsBossDay(GameCalendar.DayOf(at)));
        using var twin = Twin(day, null, inTheEvening: false);
        var closes = Closes(twin);
        var way = Rehearse(twin, "Play", "PlayScreenController > EventBoss", "EventBoss10", "EventBossFight", "EnterDungeon_Play", "OK");
        twin.WaitUntil(() => CombatGameController.instance?._EDM?.InCombatDemon == true, seconds: 30);
        var leave = Rehearse(twin, "Pause", "Run_Leave", "DefeatContinue");

        using var server = Open(game, day, null, inTheEvening: false);
        Walk(game, [.. closes, .. way]);
        game.WaitFor(leave[0]);
        for (var blow = 0; blow < FightBlows; blow++)
        {
            game.Swipe(Ground, Vector2.UnitX);
            Thread.Sleep(BetweenShots / 4);
        }

        game.Settle();
        game.Shot("fight");
        Walk(game, leave);
        game.Close();
    }

    /// <summary>Ten rewards drawn from a festivity's fortune box, one by one.</summary>
    private static void FortuneBox(RealGame game)
    {
        var day = (Func<DateTime, bool>)(at => FestivityCalendar.At(at).Row.HasBox);
        Action<Account> points = account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = BoxPoints;
        using var twin = Twin(day, points, inTheEvening: false);
        var closes = Closes(twin);
        var way = Rehearse(twin, "Play", "Festivity", "FortuneBoxes", "EquipFestivity_DrawTen", "OpenBox");
        twin.WaitFor("BackFromDraw", seconds: 20);
        var back = Spot.Rehearse(twin, "BackFromDraw");

        using var server = Open(game, day, points, inTheEvening: false);
        Walk(game, [.. closes, .. way]);
        for (var shot = 0; shot < RunShots && !game.IsAt(back); shot++)
        {
            Thread.Sleep(BetweenShots / 2);
            game.Shot("drawing");
        }

        game.WaitFor(back);
        game.Settle();
        game.Shot("drawn");
        game.TryClick(back);
        game.Settle();
        game.Shot("box");
        game.Close();
    }

    /// <summary>A list festivity's page shared through the stand-in's dialog, and the magatamas that the share pays.</summary>
    private static void FestivityShare(RealGame game)
    {
        var day = (Func<DateTime, bool>)(at => FestivityCalendar.At(at).Id is var id && !FestivityKinds.IsCampaign(id) && !FestivityKinds.IsGuildTournament(id));
        using var twin = Twin(day, null, inTheEvening: false);
        var closes = Closes(twin);
        var way = Rehearse(twin, "Play", "Festivity", "Share", "LocalShare_Confirm");
        twin.WaitFor("CloseReward");
        var collect = Spot.Rehearse(twin, "CloseReward");

        using var server = Open(game, day, null, inTheEvening: false);
        Walk(game, [.. closes, .. way]);
        game.WaitFor(collect);
        game.Settle();
        game.Shot("paid");
        game.TryClick(collect);
        game.Settle();
        game.Shot("shared");
        game.Close();
    }

    /// <summary>Taps the way to a run, lets the run play itself on auto, and taps the way out of its reward.</summary>
    private static void PlayRun(
        RealGame game, Func<DateTime, bool> day, Action<Account>? prepare, string[] toRun, string[] afterRun, bool inTheEvening = false)
    {
        using var twin = Twin(day, prepare, inTheEvening);
        var closes = Closes(twin);
        var way = Rehearse(twin, toRun);
        twin.PlayRun(new() { OnAuto = true });
        var after = Rehearse(twin, afterRun);

        using var server = Open(game, day, prepare, inTheEvening);
        Walk(game, [.. closes, .. way]);
        for (var shot = 0; shot < RunShots && !game.IsAt(after[0]); shot++)
        {
            Thread.Sleep(BetweenShots);
            game.Shot("run");
        }

        game.WaitFor(after[0]);
        game.Settle();
        game.Shot("reward");
        Walk(game, after);
        game.Close();
    }

    /// <summary>Clicks each spot in turn once the one before has brought it up, with a picture of each step.</summary>
    private static void Walk(RealGame game, Spot[] way)
    {
        // A greeting that the twin, on its own day, was not shown is sent away as the back key sends popups away. Only a
        // popup is: the loading screen and the lobby before the greetings come are waited out, however long a busy machine
        // takes to bring them, so that the greeting looked for is never the one sent away.
        var expected = way[0].Path[..Math.Max(0, way[0].Path.LastIndexOf('/'))];
        for (var (sentAway, looks) = (0, 0); looks < GreetingLooks && !game.Shows(way[0], GreetingWait); looks++)
        {
            var over = game.Over(way[0].Point);
            if (sentAway < Greetings && over.StartsWith(Popups, StringComparison.Ordinal) && !over.StartsWith(expected, StringComparison.Ordinal))
            {
                game.Press("Escape");
                sentAway++;
            }
        }

        game.WaitFor(way[0]);
        for (var step = 0; step + 1 < way.Length; step++)
        {
            // A next control that stands there already, such as a list's button that waits for a choice, brings nothing up.
            if (game.IsAt(way[step + 1]))
            {
                game.TryClick(way[step]);
            }
            else
            {
                game.GoScrolling(way[step], way[step + 1]);
            }

            game.Settle();
            game.Shot(way[step + 1].Path.Split('/')[^1].ToLowerInvariant());
        }

        game.TryClick(way[^1]);
        game.Settle();
        game.Shot("last");
    }

    private static Spot[] Rehearse(GameSession twin, params string[] controls) =>
        Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));

    /// <summary>Whatever greets the player on the day's first visit to the lobby, closed in turn.</summary>
    private static Spot[] Closes(GameSession twin)
    {
        List<Spot> closes = [];
        while (twin.Eventually(() => twin.CanTap("Close"), seconds: 2))
        {
            closes.Add(Spot.Rehearse(twin, "Close"));
            twin.Wait(0.5f);
        }

        return [.. closes];
    }

    /// <summary>A headless twin on the first day that suits the play, greeted as the real profile is.</summary>
    private static GameSession Twin(Func<DateTime, bool> day, Action<Account>? prepare, bool inTheEvening)
    {
        var twin = GameSession.SignedIn(Prepared.Veteran);
        var clock = twin.Backend.Clock;
        clock.Advance(DaysUntil(day, clock.GetUtcNow().UtcDateTime));
        while (inTheEvening && clock.GetLocalNow().Hour != EveningHour)
        {
            clock.Advance(TimeSpan.FromHours(1));
        }

        twin.Account.Edit(prepare ?? (_ => { }));
        SignInGreetings.OnlyTheInvitation(twin.Account);
        twin.ShowsInvitations = true;
        WindowPlays.LeaveOneInvitation(twin.Settings, twin.Backend.Clock.GetUtcNow());
        return twin.Start().WaitForScene(GameScenes.Lobby);
    }

    /// <summary>
    /// Stores a veteran's account for the profile, on a server whose clock stands on the first day that suits the play, and
    /// starts the game against it; for the tower, in a time zone in which the hour is the evening's.
    /// </summary>
    private static ListeningServer Open(RealGame game, Func<DateTime, bool> day, Action<Account>? prepare, bool inTheEvening)
    {
        var shift = DaysUntil(day, DateTime.UtcNow);
        var folder = Path.Combine(game.Folder, "server");
        using (var backend = new TestBackend(clock: new FakeTimeProvider(DateTimeOffset.UtcNow + shift), folder: folder))
        {
            var player = backend.Prepare(Prepared.Veteran, GameSession.DeviceId);
            player.Edit(prepare ?? (_ => { }));
            SignInGreetings.OnlyTheInvitation(player);
        }

        game.ChangeSettings(WindowPlays.SignInWithOneInvitation);
        var server = new ListeningServer(folder, new ShiftedClock(shift));
        game.Zone = inTheEvening ? EveningZone(DateTime.UtcNow.Hour) : null;
        game.Start("--server", server.Url);
        return server;
    }

    /// <summary>The whole days from then to the first that suits the play; each day's game turn is kept the same.</summary>
    private static TimeSpan DaysUntil(Func<DateTime, bool> day, DateTime from)
    {
        const int enough = 200;
        var days = Enumerable.Range(0, enough).First(days => day(from.AddDays(days)));
        return TimeSpan.FromDays(days);
    }

    /// <summary>A zone of whole hours in which the hour is <see cref="EveningHour"/> now; its name counts west as plus.</summary>
    private static string EveningZone(int utcHour)
    {
        const int day = 24, westmost = 12;
        var east = ((EveningHour - utcHour + day + westmost) % day) - westmost;
        return east == 0 ? "Etc/GMT" : $"Etc/GMT{(east > 0 ? "-" : "+")}{Math.Abs(east)}";
    }

    private static bool AnyDay(DateTime _) => true;

    private static string[] ToDailyEvent => ["Play", "PlayScreenController > DailyEvent"];

    /// <summary>The system's clock, moved on by whole days.</summary>
    internal sealed class ShiftedClock(TimeSpan shift) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift;
    }
}
