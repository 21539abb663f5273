using Quellmark.Server.Rift;

namespace Quellmark.Workbench;

// A rift level that the game closed in the middle of: its offer at the next start, and the level taken up again.
internal sealed partial class OpeningBench
{
    private static readonly TimeSpan RiftLevelUnderWay = TimeSpan.FromMinutes(1);

    public static IEnumerable<Figure> RunRift()
    {
        GameWorld.ReadAhead();
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            account.WinThrough(RiftOpens);
            var week = RiftCalendar.WeekOf(account.Now);
            var progress = account.Get<RiftProgress>();
            progress.CatchUp(RiftCalendar.SeasonOf(week), week, account.Today);
            progress.Open = new OpenRift { Rift = 1, Week = week, Started = account.Now - RiftLevelUnderWay };
        });
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Network = direct => new InBackground(direct);
        return [.. new OpeningBench(window, game).TakeRiftTour()];
    }

    private IEnumerable<Figure> TakeRiftTour()
    {
        game.RunFrame = PlayInRealTime;
        game.Start().WaitForScene(GameScenes.Lobby);
        yield return Time("rift resume", () =>
        {
            game.WaitFor("ResumeRift");
            game.Wait(1);
        });
        yield return Time("rift level resumed", () =>
        {
            game.Tap("ResumeRift");
            game.WaitForScene(GameScenes.Dungeon).Wait(1);
        });
    }
}
