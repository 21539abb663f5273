using Quellmark.Server.Cursed;

namespace Quellmark.Workbench;

// A classic cursed run that the game closed in the middle of: its offer at the next start, the floor taken up again, the
// run given up and its defeat, and the daruma's panel over the floors.
internal sealed partial class OpeningBench
{
    /// <summary>Deep enough that the floors open well down their list.</summary>
    private const int DeepestFloor = 23;

    public static IEnumerable<Figure> RunCursed() => RunHeldBack(
        account =>
        {
            var run = account.Get<CursedRun>();
            run.BestFloor = DeepestFloor;
            run.Open = new() { Id = account.NewId(), StartFloor = 1, LastFloor = 2, Mons = 2_600, Essence = 1_600, Magatamas = 5 };
        },
        "get_cursed_dungeon.php",
        (bench, answer) => bench.TakeCursedTour(answer));

    private IEnumerable<Figure> TakeCursedTour(TaskCompletionSource answer)
    {
        foreach (var figure in TakeResumeOffer(answer, "cursed", "Resume", "cursed floor resumed"))
        {
            yield return figure;
        }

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
