using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>The whole game on one device, against the real server, from its first scene on.</summary>
public sealed partial class GameSession : Driver
{
    public const string DeviceId = "test-device";

    // The greetings of a day's first login: Saya's store, the pass, and the offers.
    private static readonly string[] GreetingDayKeys =
    [
        "PopupSayaShop", "PopupBattlePass", "PopupFirstPurchase", "PopUpOfferFestivity", "PopUpOfferPersonalized", "PopUpOffer",
        "PopUpOfferDemon",
    ];
    private const int SettleFrames = 30;

    private readonly int _seed;
    private readonly bool _ownsBackend = true;
    private int _starts;
    private RefusingLine _refusing = null!;
    private readonly List<DirectoryInfo> _cleanUp = [];

    private GameSession(TestBackend backend, int seed)
        : base(new World())
    {
        (Backend, _seed, Paid) = (backend, seed, new PaidWatch(backend, device: this));
        Results = new ResultWatch(backend, Paid, device: this);
    }

    private GameSession(TestBackend backend, int seed, string deviceId)
        : this(backend, seed) => (_ownsBackend, Device) = (false, deviceId);

    /// <summary>This device's id, by which its guest signs in.</summary>
    public string Device { get; } = DeviceId;

    public TestBackend Backend { get; }

    /// <summary>Holds every rewards popup to what the server paid.</summary>
    public PaidWatch Paid { get; }

    /// <summary>Holds every run's result to what the server paid for its report.</summary>
    public ResultWatch Results { get; }

    /// <summary>The player's account on the server, for setting it up and for reading what is stored.</summary>
    public TestClient Account { get; private set; } = null!;

    /// <summary>The device's stored settings. They outlast a restart.</summary>
    public SettingsStore Settings { get; private set; } = new();

    /// <summary>How the game is started; change it before <see cref="Start"/> or <see cref="Restart"/>.</summary>
    public GameSettings Options { get; set; } = new() { CountryCode = DeviceLanguage.Country };

    /// <summary>Wraps the way to the server, to tamper with what passes.</summary>
    public Func<HttpMessageHandler, HttpMessageHandler> Network { get; set; } = direct => direct;

    /// <summary>Lets Saya's daily invitation open over the lobby; otherwise it counts as seen.</summary>
    public bool ShowsInvitations { get; set; }

    /// <summary>Whether, from the next start, the chat's line tells the guild's open screens that another member changed it.</summary>
    public bool HearsGuildChanges { get; set; } = true;

    /// <summary>How far the device's clock runs ahead of the server's from the next start.</summary>
    public TimeSpan DeviceAhead { get; set; }


    public bool IsLoading => PermanentCanvasController.instance?.LoadingScreen.IsShown ?? true;

    /// <summary>A device on which the game has never run, not started yet.</summary>
    /// <param name="demonBossAppearPercent">How often a won run turns up a demon boss; never, unless a journey means to meet one.</param>
    /// <param name="timedMissionPercent">How often a won run turns up a timed worker mission; never, unless a journey means it to.</param>
    public static GameSession NewDevice(int seed = 1, double demonBossAppearPercent = 0, double timedMissionPercent = 0) =>
        new(new TestBackend(seed, demonBossAppearPercent: demonBossAppearPercent, timedMissionPercent: timedMissionPercent), seed);

    /// <summary>A device that is signed in to a prepared account, not started yet.</summary>
    public static GameSession SignedIn(
        Prepared kind, Action<Server.Account>? prepare = null, int seed = 1, double demonBossAppearPercent = 0, double timedMissionPercent = 0)
    {
        var game = NewDevice(seed, demonBossAppearPercent, timedMissionPercent);
        game.Account = game.Backend.Prepare(kind, DeviceId);
        game.Account.Edit(account => account.Get<Profile>().Locale = DeviceLanguage.Country);
        game.Account.Edit(prepare ?? (_ => { }));
        RememberSignIn(game.Settings);
        return game;
    }

    /// <summary>Stores what a device knows once its guest has signed in.</summary>
    public static void RememberSignIn(SettingsStore settings) => RememberSignIn(settings, DeviceId);

    public static void RememberSignIn(SettingsStore settings, string deviceId)
    {
        settings[InitGame.WipedKey] = settings[OnboardingController.MetSenseiKey] = settings[InitGame.NotFirstTimeKey] = "1";
        settings["guest_user"] = deviceId;
        settings["type_login"] = $"{(int)LoginType.Guest}";
    }

    /// <summary>
    /// Another device, signed in to an account of its own on the same server as <paramref name="first"/>, and standing in
    /// the lobby: two players who meet for real.
    /// </summary>
    public static GameSession Beside(
        GameSession first, string deviceId = "second-device", Prepared kind = Prepared.EndOfActOne, Action<Server.Account>? prepare = null) =>
        NextTo(first, deviceId, kind, prepare).Start().WaitForScene(GameScenes.Lobby);

    /// <summary>Like <see cref="Beside"/>, but not started yet.</summary>
    public static GameSession NextTo(
        GameSession first, string deviceId = "second-device", Prepared kind = Prepared.EndOfActOne, Action<Server.Account>? prepare = null)
    {
        var game = new GameSession(first.Backend, first._seed + 100, deviceId);
        game.Account = game.Backend.Prepare(kind, deviceId);
        game.Account.Edit(account => account.Get<Profile>().Locale = DeviceLanguage.Country);
        game.Account.Edit(prepare ?? (_ => { }));
        RememberSignIn(game.Settings, deviceId);
        return game;
    }

    /// <summary>A second device of the same player as <paramref name="first"/>, signed in to its account and standing in the lobby.</summary>
    public static GameSession SecondDevice(GameSession first) => OtherDevice(first).Start().WaitForScene(GameScenes.Lobby);

    /// <summary>Like <see cref="SecondDevice"/>, but not started yet.</summary>
    public static GameSession OtherDevice(GameSession first)
    {
        var game = new GameSession(first.Backend, first._seed + 100, first.Device) { Account = first.Account };
        RememberSignIn(game.Settings, first.Device);
        return game;
    }

    /// <summary>A prepared account, started and standing in the lobby.</summary>
    public static GameSession InLobby(
        Prepared kind = Prepared.EndOfActOne, Action<Server.Account>? prepare = null, int seed = 1, double demonBossAppearPercent = 0) =>
        SignedIn(kind, prepare, seed, demonBossAppearPercent).Start().WaitForScene(GameScenes.Lobby);

    /// <summary>Starts the program on this device.</summary>
    public GameSession Start()
    {
        if (!ShowsInvitations)
        {
            var today = $"{(Backend.Clock.GetUtcNow() + DeviceAhead).DayOfYear}";
            Array.ForEach(GreetingDayKeys, key => Settings[key] = today);
        }

        var options = new WorldOptions { Seed = _seed + _starts++, Clock = DeviceAhead == TimeSpan.Zero ? Backend.Clock : new AheadClock(Backend.Clock, DeviceAhead), Settings = Settings };
        World = GameWorld.Start(options, Options with { ServerUrl = Backend.BaseUrl }, RefusalCensus.Around(Network(_refusing = new RefusingLine(Backend.CreateHandler(device: this), "") { IsRefusing = false })));
        World.Provide<ChatLines>(new InProcessChat(Backend.Chat) { HearsGuildChanges = HearsGuildChanges });
        Quellmark.Game.Services.Device.SetId(Device);
        Tick();
        return this;
    }

    /// <summary>
    /// Leaves the device with a settings file that a write cut short, as a crash or a lost battery would. The store that
    /// reads it sets it aside and starts empty, as the program's does.
    /// </summary>
    public GameSession TearSettings()
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-settings-");
        var path = Path.Combine(folder.FullName, "settings.json");
        File.WriteAllText(path, "{ \"type_login\": \"5\", \"guest_us");
        Settings = SettingsStore.Open(path);
        _cleanUp.Add(folder);
        return this;
    }

    /// <summary>
    /// Moves the clock on to the next whole <paramref name="period"/> unless it stands on one, for a journey that counts on
    /// nothing growing back or turning while it plays (the energy on its five-minute marks, the dojo's and the demon bosses'
    /// on the hour). Before <see cref="Start"/>, the game starts on the turn, as a player who starts it then does.
    /// </summary>
    public GameSession OnAWhole(TimeSpan period)
    {
        var past = Backend.Clock.GetUtcNow().UtcTicks % period.Ticks;
        if (past != 0)
        {
            Backend.Clock.Advance(TimeSpan.FromTicks(period.Ticks - past));
        }

        return this;
    }

    /// <summary>
    /// Moves the clock on to the next noon unless it stands there, for a journey that plays at the hours a noon start gives
    /// it: the tower shut by day and open seven hours on, in the same game day. Before <see cref="Start"/>, the game starts
    /// at noon, as a player who starts it then does.
    /// </summary>
    public GameSession AtNoon()
    {
        Backend.Clock.Advance(Until(TimeSpan.FromHours(12)));
        return this;
    }

    /// <summary>
    /// Moves the clock on to midnight (UTC) when less than <paramref name="room"/> is left before it, for a journey whose
    /// sign-ins all fall within that much of its start: the day's greetings count as seen on the day the game starts, and a
    /// sign-in past midnight greets again, as it does a player. The game day, which turns at six, stays the same.
    /// </summary>
    public GameSession ClearOfMidnight(TimeSpan room)
    {
        var left = Until(TimeSpan.Zero);
        Backend.Clock.Advance(left < room ? left : TimeSpan.Zero);
        return this;
    }

    /// <summary>How long until the clock next reads this time of day (UTC); none while it reads it.</summary>
    public TimeSpan Until(TimeSpan timeOfDay)
    {
        var past = (Backend.Clock.GetUtcNow().TimeOfDay - timeOfDay).Ticks % TimeSpan.TicksPerDay;
        return TimeSpan.FromTicks((TimeSpan.TicksPerDay - past) % TimeSpan.TicksPerDay);
    }

    /// <summary>Puts the game in the background for so long, then takes it up again.</summary>
    public GameSession Minimise(TimeSpan away)
    {
        World.SetPaused(true);
        Backend.Clock.Advance(away);
        World.SetPaused(false);
        return this;
    }

    /// <summary>
    /// Puts the game in the background for so long, in which the device's clock is set to run so far ahead of the server's.
    /// The device must have started with a clock of its own (<see cref="DeviceAhead"/>).
    /// </summary>
    public GameSession Minimise(TimeSpan away, TimeSpan deviceAheadThen)
    {
        var clock = World.Clock as AheadClock ?? throw new InvalidOperationException("the device started on the server's clock");
        World.SetPaused(true);
        Backend.Clock.Advance(away);
        clock.Ahead = DeviceAhead = deviceAheadThen;
        World.SetPaused(false);
        return this;
    }

    /// <summary>Closes the window and, so much later, starts the program again.</summary>
    public GameSession Restart(TimeSpan later = default)
    {
        World.SetPaused(true);
        World.Dispose();
        Backend.Clock.Advance(later);
        return Start();
    }

    public GameSession RestartInLobby(TimeSpan later = default) => Restart(later).WaitForScene(GameScenes.Lobby);

    /// <summary>Waits until that scene is up and the loading screen has gone.</summary>
    public GameSession WaitForScene(string scene, float seconds = Patience)
    {
        WaitUntil(() => Scene == scene && !IsLoading, seconds, $"the scene {scene}");
        Tick(SettleFrames);
        if (scene == GameScenes.Lobby)
        {
            ClosePastOffers();
        }

        return this;
    }

    protected override string? AfterFrame() => Paid.After() ?? Results.After();

    public override void Dispose()
    {
        using (_ownsBackend ? Backend : null)
        {
            base.Dispose();
        }

        _cleanUp.ForEach(folder => folder.Delete(recursive: true));
        if (_ownsBackend)
        {
            NoRealFightRefused();
        }
    }

    /// <summary>Every fight that the game reported was really fought: the server's bound on its pace took each one.</summary>
    private void NoRealFightRefused()
    {
        lock (Backend.Paces)
        {
            if (Backend.Paces.Find(judgment => judgment.Soonest > TimeSpan.Zero && !judgment.Holds) is { Mode: not null } refused)
            {
                throw new JourneyException(
                    $"A real {refused.Mode} fight refused: {refused.Ran.TotalSeconds:0.00} s against its soonest {refused.Soonest.TotalSeconds:0.00} s");
            }
        }
    }
}
