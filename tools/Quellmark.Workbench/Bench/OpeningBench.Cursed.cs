using Quellmark.Server.Cursed;

namespace Quellmark.Workbench;

// A classic cursed run that the game closed in the middle of: its offer at the next start, the floor taken up again, the
// run given up and its defeat, and the daruma's panel over the floors.
internal sealed partial class OpeningBench
{
    /// <summary>Deep enough that the floors open well down their list.</summary>
    private const int DeepestFloor = 23;

    public static IEnumerable<Figure> RunCursed()
    {
        GameWorld.KeepPicturesIn(Profile.FullName);
        GameWorld.ReadAhead();
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            var run = account.Get<CursedRun>();
            run.BestFloor = DeepestFloor;
            run.Open = new() { Id = account.NewId(), StartFloor = 1, LastFloor = 2, Mons = 2_600, Essence = 1_600, Magatamas = 5 };
        });
        game.Options = game.Options with { ReadsArtAhead = true };
        var answer = new TaskCompletionSource();
        game.Network = direct => new InBackground(new Waiting(direct, "get_cursed_dungeon.php", answer.Task));
        return [.. new OpeningBench(window, game).TakeCursedTour(answer)];
    }

    private IEnumerable<Figure> TakeCursedTour(TaskCompletionSource answer)
    {
        game.RunFrame = PlayInRealTime;
        game.Start().WaitForScene(GameScenes.Lobby).Wait(LobbySettles);
        yield return Time("cursed resume", () =>
        {
            answer.SetResult();
            game.WaitFor("Resume");
            game.Wait(1);
        });
        yield return Time("cursed floor resumed", () =>
        {
            game.Tap("Resume");
            game.WaitForScene(GameScenes.Dungeon).Wait(1);
        });
        game.PlayRun(until: () => CombatGameController.instance.DCamera.CanInput);
        Press("Pause");
        yield return Time("cursed give-up", () => Press("Run_Leave"));
        yield return Time("cursed defeat", () =>
        {
            game.Tap("GiveUp");
            game.WaitFor("Reward_Continue");
            game.Wait(1);
        });
        Press("Reward_Continue");
        game.WaitForScene(GameScenes.Lobby).Wait(1);
        Array.ForEach(["Play", "CursedDungeon"], Press);
        yield return Time("classic cursed deep", () =>
        {
            Press("ClassicCursed");
            game.WaitFor("Floor1");
            game.Wait(1);
        });
        yield return Time("daruma bonus", () => Press("Daruma"));
    }
}
