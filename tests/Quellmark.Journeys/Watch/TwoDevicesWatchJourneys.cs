using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The watches that every journey and the long play run, on two devices of one player.</summary>
public sealed class TwoDevicesWatchJourneys
{
    private const string Continue = "RewardScreen > Continue";

    /// <summary>
    /// A run resolved on one device whose reply is held up on the way, while the player resolves another run on his other
    /// device: each device's result is held to its own report. The first was held to the other device's report, which the
    /// server took up meanwhile, and failed on sums that its own reply never named.
    /// </summary>
    [Journey("result-watch-holds-each-device-to-its-own-report")]
    public void A_result_is_held_to_its_own_devices_report_while_the_other_device_reports_meanwhile()
    {
        var held = new TaskCompletionSource();
        using var first = GameSession.SignedIn(Prepared.EndOfActOne, account => account.Grant(new Reward { Omamoris = 2 }));
        first.Network = direct => new HeldReply(direct, "auto_dungeon.php", held.Task);
        first.Start().WaitForScene(GameScenes.Lobby);
        ResolveOnce(first, dungeon: 4);
        first.WaitUntil(() => first.Backend.Requests.Exists(sent => sent.Endpoint == "auto_dungeon.php"), what: "the first device's report");

        using (var second = GameSession.SecondDevice(first))
        {
            ResolveOnce(second, dungeon: 2);
            second.WaitFor(Continue, seconds: 40);
            second.Tap(Continue);
            Assert.Equal(1, second.Results.Judged);
        }

        first.World.Activate();
        SlowLine.Release(held);
        first.WaitFor(Continue, seconds: 40);
        first.Tap(Continue);
        Assert.Equal(1, first.Results.Judged);
    }

    private static void ResolveOnce(GameSession game, int dungeon)
    {
        game.OpenActs();
        game.Tap("Act1");
        if (game.Eventually(() => OnboardingController.instance.NDC.Conversating, seconds: 1))
        {
            game.ReadDialogue();
        }

        game.Tap($"Dungeon{dungeon}");
        game.Tap("AutoOnce");
    }
}
