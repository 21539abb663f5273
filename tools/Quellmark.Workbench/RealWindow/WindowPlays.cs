using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;
using Quellmark.Server.BattlePass;
using Quellmark.Server.Campaign;

namespace Quellmark.Workbench;

/// <summary>What is played in the real window. Each is rehearsed on a headless twin first, to learn where the controls are.</summary>
internal static class WindowPlays
{
    internal const int DungeonId = 5;
    private const int RunShots = 6;
    private const int Suzaku = 203;
    private const long PourableEssence = 1_000_000;
    private const int SmithLevel = 30, SmithMagatamas = 1_000;

    /// <summary>A demon boss turns up after every won run.</summary>
    private const double EveryWin = 100;

    /// <summary>Far more than a second's pour reaches, and far below the top level, where a pour that went on would stop.</summary>
    private const int LevelsInASecond = 20;

    private static readonly TimeSpan HoldBeforeHiding = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan PouringOnWouldShow = TimeSpan.FromSeconds(4);

    private static readonly Vector2 Ground = new(400, 900);

    /// <summary>Where a katana stands in its details view, to be turned by a drag.</summary>
    private static readonly Vector2 Showcase = new(540, 900);

    /// <summary>A fresh profile hears the sensei out and slashes until he speaks again.</summary>
    public static void Sensei(RealGame game)
    {
        using var twin = GameSession.NewDevice().Start().WaitForScene(GameScenes.Dungeon);
        var story = OnboardingController.instance.NDC;
        var dialogue = Spot.Rehearse(twin, "Dialogue");
        twin.ReadDialogue();
        twin.WaitUntil(() => Slash(twin) && story.Conversating);

        game.Start();
        game.WaitForLog("Drawing with OpenGL");
        game.WaitFor(dialogue);
        game.Settle();
        game.Shot("opening");
        game.WaitForLog($"Dialogue: {story.Conversation[0].Text}", () =>
        {
            if (!game.TryClick(dialogue))
            {
                game.Swipe(Ground, Vector2.UnitX);
            }
        });
        game.Shot("slashed");
    }

    /// <summary>A prepared profile goes from the lobby into a dungeon and lets auto-combat win it.</summary>
    public static void Dungeon(RealGame game)
    {
        using var twin = StartTwin();
        string[] controls = ["Close", "Play", "Campaign", "Act1", $"Dungeon{DungeonId}", "Fight", "Auto", "AutoSpeed"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));
        twin.PlayRun(new() { OnAuto = true });
        var reward = Spot.Rehearse(twin, "RewardScreen > Continue");

        var player = Prepare(game, game.Folder);
        game.Start();
        game.WaitFor(way[0]);
        for (var step = 0; step + 1 < way.Length; step++)
        {
            game.Settle();
            game.Shot($"before-{controls[step].ToLowerInvariant()}");
            game.Go(way[step], way[step + 1]);
        }

        game.TryClick(way[^1]);
        for (var shot = 0; shot < RunShots; shot++)
        {
            game.Settle();
            game.Shot("run");
        }

        game.WaitForLog("Answered: dungeonfinished.php");
        game.WaitFor(reward);
        game.Settle();
        game.Shot("reward");
        game.Close();
        using var stored = new GameServer(new ServerOptions { DataDirectory = game.Folder });
        Xunit.Assert.Equal(DungeonId + 1, stored.WithAccount(player, account => account.Get<CampaignProgress>().Position));
    }

    /// <summary>
    /// A dungeon won on a local server that turns up a demon boss after every win: the boss is announced in the lobby,
    /// and the hunt opens at its row.
    /// </summary>
    public static void DemonBossAppear(RealGame game)
    {
        using var twin = StartTwin(demonBossAppearPercent: EveryWin);
        string[] controls = ["Close", "Play", "Campaign", "Act1", $"Dungeon{DungeonId}", "Fight", "Auto", "AutoSpeed"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));
        twin.PlayRun(new() { OnAuto = true });
        string[] after = ["RewardScreen > Continue", "HuntDemonBoss", "DemonBossRow", "StartDemonBoss"];
        var rest = Array.ConvertAll(after, control => Spot.Rehearse(twin, control));

        Prepare(game, game.Folder);
        game.Start(RealGame.DemonBossAppear, $"{EveryWin}");
        game.WaitFor(way[0]);
        for (var step = 0; step + 1 < way.Length; step++)
        {
            game.Go(way[step], way[step + 1]);
        }

        game.TryClick(way[^1]);
        game.WaitForLog("Answered: dungeonfinished.php");
        game.WaitFor(rest[0]);
        game.Go(rest[0], rest[1]);
        game.Settle();
        game.Shot("appear");
        for (var step = 1; step + 1 < rest.Length; step++)
        {
            game.Go(rest[step], rest[step + 1]);
            game.Settle();
            game.Shot(after[step + 1].ToLowerInvariant());
        }

        game.Close();
    }

    /// <summary>
    /// A demon's improve button held down and let go of while the window is hidden stops pouring there: shown again, the
    /// game must not pour on until the essence is gone.
    /// </summary>
    public static void HeldWhileHidden(RealGame game)
    {
        using var twin = StartTwin(PourableDemon);
        string[] controls = ["Close", "Footer > Demons", "Oni_Tab_List", "Suzaku", "Improve"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));

        var player = Prepare(game, game.Folder, PourableDemon);
        game.Start();
        game.WaitFor(way[0]);
        for (var step = 0; step + 1 < way.Length; step++)
        {
            game.Go(way[step], way[step + 1]);
        }

        game.PressAndHold(way[^1]);
        Thread.Sleep(HoldBeforeHiding);
        game.Hide(true);
        game.LetGo();
        Thread.Sleep(HoldBeforeHiding);
        game.Hide(false);
        game.WaitForLog("Answered: improve_oni.php");
        Thread.Sleep(PouringOnWouldShow);
        game.Settle();
        game.Shot("shown-again");
        game.Close();
        using var stored = new GameServer(new ServerOptions { DataDirectory = game.Folder });
        var level = stored.WithAccount(player, account => account.Get<DemonRoster>().Demon(Suzaku).Level);
        if (level > LevelsInASecond)
        {
            throw new JourneyException($"Let go of while hidden, the pour went on: the demon reached level {level}.");
        }
    }

    /// <summary>A player whose katanas have woken turns Arashi in its details view, opens a bag of materials and reads the ranking.</summary>
    public static void Katanas(RealGame game)
    {
        using var twin = StartTwin(WakeKatanas);
        string[] toDetails = ["Close", "Footer > Katanas", "DetailsArashi"];
        var details = Array.ConvertAll(toDetails, control => Spot.Rehearse(twin, control));
        string[] toBag = ["Back", "Materials", "SummonMaterials", "MaterialBag", "ContinueBag", "Back", "KatanaRanking"];
        var bag = Array.ConvertAll(toBag, control => Spot.Rehearse(twin, control));

        Prepare(game, game.Folder, WakeKatanas);
        game.Start();
        game.WaitFor(details[0]);
        for (var step = 0; step + 1 < details.Length; step++)
        {
            game.Go(details[step], details[step + 1]);
        }

        game.Go(details[^1], bag[0]);
        game.Swipe(Showcase, Vector2.UnitX);
        game.Settle();
        game.Shot("turned");
        for (var step = 0; step + 1 < bag.Length; step++)
        {
            game.Go(bag[step], bag[step + 1]);
            if (bag[step + 1].Path.EndsWith("ContinueBag", StringComparison.Ordinal))
            {
                game.Settle();
                game.Shot("bag-opened");
            }
        }

        game.WaitForLog("Answered: get_tenka_sanken_ranking.php", () => game.TryClick(bag[^1]));
        game.Settle();
        game.Shot("ranking");
        game.Close();
    }

    private static void WakeKatanas(Account account)
    {
        GameSession.WakeKatanasKeepingGear(account);
        account.Grant(new Reward { KatanaGachaCoins = 10 });
    }

    /// <summary>A worn helmet's first magic stat is rolled again for magatamas, and the server keeps the option clicked.</summary>
    public static void Reforge(RealGame game)
    {
        using var twin = StartTwin(Smith);
        var helmet = twin.Account.Get<Inventory>().Worn[PieceSlot.Helmet];
        string[] controls =
            ["Close", "Footer > Forge", "ForgeLobby > Reforge", $"ReForgeController > Piece{helmet}", "Stat2", "PayMagatamas", "AcceptReforge", "Option1", "KeepOption"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));
        twin.Wait(1);
        var fixedStat = Spot.Rehearse(twin, "FixedStat");

        var player = Prepare(game, game.Folder, Smith);
        game.Start();
        Walk(game, controls, way);
        game.WaitForLog("Answered: finish_reforge_equipment.php");
        game.WaitFor(fixedStat);
        game.Settle();
        game.Shot("kept");
        game.Close();
        using var stored = new GameServer(new ServerOptions { DataDirectory = game.Folder });
        Xunit.Assert.Equal(ReforgeRules.FirstMagic, stored.WithAccount(player, account => account.Get<Inventory>().Piece(helmet).Reforged));
    }

    /// <summary>Drawn on the processor, and against a server in another process, the lobby takes a click.</summary>
    public static void WithoutOpenGl(RealGame game)
    {
        using var twin = StartTwin();
        var (invitation, play) = (Spot.Rehearse(twin, "Close"), Spot.Rehearse(twin, "Play"));

        var elsewhere = Path.Combine(game.Folder, "elsewhere");
        Prepare(game, elsewhere);
        using var server = new ListeningServer(elsewhere);
        game.Start("--no-opengl", "--server", server.Url);
        game.WaitForLog("Drawing with the processor");
        game.Go(invitation, play);
        game.Settle();
        game.Shot("lobby");
        game.Close();
    }

    /// <summary>Clicks the rehearsed way from its first control to its last, with a picture after each step.</summary>
    internal static void Walk(RealGame game, string[] controls, Spot[] way)
    {
        game.WaitFor(way[0]);
        for (var step = 0; step + 1 < way.Length; step++)
        {
            game.Go(way[step], way[step + 1]);
            game.Settle();
            game.Shot(controls[step + 1].Split(' ')[^1].ToLowerInvariant());
        }

        game.TryClick(way[^1]);
    }

    /// <summary>Like the real profile, it is met in the lobby by the day's invitation.</summary>
    internal static GameSession StartTwin(
        Action<Account>? prepare = null, string enemy = "", double demonBossAppearPercent = 0, Prepared from = Prepared.Novice)
    {
        var twin = GameSession.SignedIn(from, account =>
        {
            Strengthen(account);
            prepare?.Invoke(account);
        }, demonBossAppearPercent: demonBossAppearPercent);
        twin.Options = twin.Options with { Enemy = enemy };
        return StartAsTheProgram(twin);
    }

    /// <summary>Starts a twin as the program starts on its own profile: met in the lobby by the day's invitation alone.</summary>
    internal static GameSession StartAsTheProgram(GameSession twin)
    {
        SignInGreetings.OnlyTheInvitation(twin.Account);
        twin.ShowsInvitations = true;
        LeaveOneInvitation(twin.Settings, twin.Backend.Clock.GetUtcNow());
        return twin.Start().WaitForScene(GameScenes.Lobby);
    }

    private static bool Slash(Driver twin)
    {
        twin.Swipe(Vector2.UnitX, Ground);
        return true;
    }

    /// <summary>
    /// The plays close the day's invitation, Saya's, and go on. The other greetings of a day (the festivity's offer, the
    /// pass, the offers) are taken as seen today, by the twin and by the program alike, since each that is left out lets in
    /// the next of the login's lesser popups.
    /// </summary>
    internal static void LeaveOneInvitation(SettingsStore settings, DateTimeOffset today) =>
        Array.ForEach(OtherGreetings, key => settings[key] = $"{today.DayOfYear}");

    /// <summary>Signs the program's profile in, to be met by the day's invitation alone.</summary>
    internal static void SignInWithOneInvitation(SettingsStore settings)
    {
        GameSession.RememberSignIn(settings);
        LeaveOneInvitation(settings, DateTimeOffset.UtcNow);
    }

    private static readonly string[] OtherGreetings =
    [
        "PopupBattlePass", "PopupFirstPurchase", "PopUpOfferFestivity", "PopUpOfferPersonalized", "PopUpOffer", "PopUpOfferDemon",
        "PopUpDiscordDay",
    ];

    /// <summary>Strong enough to win whatever the dice say.</summary>
    internal static void Strengthen(Account account)
    {
        account.WinThrough(DungeonId - 1);
        account.WearSet(set: 7, tier: 11, level: 50);
        account.EquipDemon(201);

        // The pass greets each day a player who lacks its premium track, after the day's invitation: these plays close
        // one invitation and go on.
        PassProgress.Of(account).Premium = true;
    }

    /// <summary>A demon with essence enough to pour it to its top level.</summary>
    private static void PourableDemon(Account account)
    {
        account.Spend(Goods.BlackEssence, account.Count(Goods.BlackEssence));
        account.Grant(new Reward { Demon = Suzaku, BlackEssence = PourableEssence });
    }

    /// <summary>Far enough on for the forge tab, with magatamas for a reroll.</summary>
    private static void Smith(Account account)
    {
        var missing = account.World.Player.ExperienceFor(SmithLevel) - account.Get<Vitals>().Experience;
        account.Grant(new Reward { Experience = missing, Magatamas = SmithMagatamas });
    }

    /// <summary>Stores the twin's account in a folder and signs the profile in to it.</summary>
    internal static long Prepare(RealGame game, string serverFolder, Action<Account>? prepare = null, Prepared from = Prepared.Novice)
    {
        using var backend = new TestBackend(clock: new FakeTimeProvider(DateTimeOffset.UtcNow), folder: serverFolder);
        var player = backend.Prepare(from, GameSession.DeviceId);
        player.Edit(Strengthen);
        player.Edit(prepare ?? (_ => { }));
        SignInGreetings.OnlyTheInvitation(player);
        game.ChangeSettings(WindowPlays.SignInWithOneInvitation);
        return player.Id;
    }
}
