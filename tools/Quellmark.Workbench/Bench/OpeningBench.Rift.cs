using Quellmark.Server.Rift;

namespace Quellmark.Workbench;

// A rift level that the game closed in the middle of: its offer at the next start, and the level taken up again.
internal sealed partial class OpeningBench
{
    private static readonly TimeSpan RiftLevelUnderWay = TimeSpan.FromMinutes(1);

    /// <summary>The lobby settles this long before the rift's answer, held back till then, lets the offer open over it.</summary>
    private const float LobbySettles = 4;

    public static IEnumerable<Figure> RunRift()
    {
        GameWorld.KeepPicturesIn(Profile.FullName);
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
        var answer = new TaskCompletionSource();
        game.Network = direct => new InBackground(new Waiting(direct, "get_rift.php", answer.Task));
        return [.. new OpeningBench(window, game).TakeRiftTour(answer)];
    }

    private IEnumerable<Figure> TakeRiftTour(TaskCompletionSource answer)
    {
        game.RunFrame = PlayInRealTime;
        game.Start().WaitForScene(GameScenes.Lobby).Wait(LobbySettles);
        yield return Time("rift resume", () =>
        {
            answer.SetResult();
            game.WaitFor("ResumeRift");
            game.Wait(1);
        });
        yield return Time("rift level resumed", () =>
        {
            game.Tap("ResumeRift");
            game.WaitForScene(GameScenes.Dungeon).Wait(1);
        });
    }

    /// <summary>Holds back the requests to one endpoint until it is let go.</summary>
    private sealed class Waiting(HttpMessageHandler server, string endpoint, Task letGo) : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri?.AbsolutePath.EndsWith(endpoint, StringComparison.Ordinal) == true)
            {
                await letGo.WaitAsync(cancellationToken);
            }

            return await base.SendAsync(request, cancellationToken);
        }
    }
}
