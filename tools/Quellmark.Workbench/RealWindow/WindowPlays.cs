using Microsoft.Extensions.Time.Testing;
using Quellmark.Server;
using Quellmark.Server.Campaign;

namespace Quellmark.Workbench;

/// <summary>What is played in the real window. Each is rehearsed on a headless twin first, to learn where the controls are.</summary>
internal static class WindowPlays
{
    private const int DungeonId = 5;
    private const int RunShots = 6;

    private static readonly Vector2 Ground = new(400, 900);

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

    /// <summary>Like the real profile, it is met in the lobby by the day's invitation.</summary>
    private static GameSession StartTwin()
    {
        var twin = GameSession.SignedIn(Prepared.Novice, Strengthen);
        twin.ShowsInvitations = true;
        return twin.Start().WaitForScene(GameScenes.Lobby);
    }

    private static bool Slash(Driver twin)
    {
        twin.Swipe(Vector2.UnitX, Ground);
        return true;
    }

    /// <summary>Strong enough to win whatever the dice say.</summary>
    private static void Strengthen(Account account)
    {
        account.WinThrough(DungeonId - 1);
        account.WearSet(set: 7, tier: 11, level: 50);
        account.EquipDemon(201);
    }

    /// <summary>Stores the twin's account in a folder and signs the profile in to it.</summary>
    private static long Prepare(RealGame game, string serverFolder)
    {
        using var backend = new TestBackend(clock: new FakeTimeProvider(DateTimeOffset.UtcNow), folder: serverFolder);
        var player = backend.Prepare(Prepared.Novice, GameSession.DeviceId);
        player.Edit(Strengthen);
        game.ChangeSettings(GameSession.RememberSignIn);
        return player.Id;
    }
}
