using Quellmark.Server.Rift;

namespace Quellmark.Workbench;

// A rift level that the game closed in the middle of: its offer at the next start, and the level taken up again.
internal sealed partial class OpeningBench
{
    private static readonly TimeSpan RiftLevelUnderWay = TimeSpan.FromMinutes(1);

    /// <summary>The lobby settles this long before the rift's answer, held back till then, lets the offer open over it.</summary>
    private const float LobbySettles = 4;

    public static IEnumerable<Figure> RunRift() => RunHeldBack(
        account =>
        {
            account.WinThrough(RiftOpens);
            var week = RiftCalendar.WeekOf(account.Now);
            var progress = account.Get<RiftProgress>();
            progress.CatchUp(RiftCalendar.SeasonOf(week), week, account.Today);
            progress.Open = new OpenRift { Rift = 1, Week = week, Started = account.Now - RiftLevelUnderWay };
        },
        "get_rift.php",
        (bench, answer) => bench.TakeResumeOffer(answer, "rift", "ResumeRift", "rift level resumed"));

    /// <summary>
    /// A veteran who left a run open, signed in while the answer of <paramref name="endpoint"/> is held back, so that the
    /// tour can time the offer that opens over the settled lobby once it is let go.
    /// </summary>
    private static IEnumerable<Figure> RunHeldBack(
        Action<Server.Account> leaveOpen, string endpoint, Func<OpeningBench, TaskCompletionSource, IEnumerable<Figure>> tour)
    {
        GameWorld.KeepPicturesIn(Profile.FullName);
        GameWorld.ReadAhead();
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        using var game = GameSession.SignedIn(Prepared.Veteran, leaveOpen);
        game.Options = game.Options with { ReadsArtAhead = true };
        var answer = new TaskCompletionSource();
        game.Network = direct => new InBackground(new Waiting(direct, endpoint, answer.Task));
        foreach (var figure in tour(new OpeningBench(window, game), answer))
        {
            yield return figure;
        }
    }

    /// <summary>The offer to take a run up again, as the held answer lets it open, and the run taken up by it.</summary>
    private IEnumerable<Figure> TakeResumeOffer(TaskCompletionSource answer, string mode, string resume, string resumed)
    {
        game.RunFrame = PlayInRealTime;
        game.Start().WaitForScene(GameScenes.Lobby).Wait(LobbySettles);
        yield return Time($"{mode} resume", () =>
        {
            answer.SetResult();
            game.WaitFor(resume);
            game.Wait(1);
        });
        yield return Time(resumed, () =>
        {
            game.Tap(resume);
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
