using Quellmark.Server;
using Quellmark.Server.Festivities;

namespace Quellmark.Journeys;

/// <summary>A list festivity's share button: it pays its magatamas once a running, and says why when it cannot.</summary>
public sealed class FestivityShareJourneys
{
    private const string Share = "Share", Shared = "LocalShare_Confirm", Collect = "CloseReward", ShareMagatamas = "500";
    private const string Claim = "claim_event_festivity_share_rewards.php";

    [Journey("festivity-share")]
    public void SharingTheFestivityPaysOnceThroughALostReplyAndTheButtonGoes()
    {
        using var game = GameSession.OnFestivity(1, _ => { });
        game.OpenRunningFestivity();
        game.Shot("festivity-share");
        var magatamas = game.Account.Count(Goods.Magatamas);

        // Closed without sharing, the dialog asks nothing of the server, and the button stays for later.
        game.Tap(Share);
        game.Tap("LocalShareDialog > Close");
        game.WaitForGone(Shared);
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == Claim);

        // The first reply is lost on the way: the game asks again, and the server answers as it did, paying once.
        var lost = false;
        game.Backend.DropsReply = endpoint => !lost && (lost = endpoint == Claim);
        game.Tap(Share);
        game.Shot("festivity-share-dialog");
        game.Tap(Shared);
        game.WaitFor($"{Collect}");
        game.Shot("festivity-share-reward");
        Assert.True(game.Sees(ShareMagatamas));
        game.Tap(Collect);
        game.WaitForGone(Collect);
        Assert.True(lost);

        Assert.Equal(magatamas + 500, game.Account.Count(Goods.Magatamas));
        Assert.False(game.CanTap(Share));
        Assert.True(Page(game).ShareClaimed);

        game.RestartInLobby();
        game.OpenRunningFestivity();
        game.WaitFor("FestivityPoints");
        Assert.False(game.CanTap(Share));
    }

    /// <summary>
    /// Shared meanwhile on another device, the share is refused: the player reads why, no reward shows as won, and the
    /// festivity, read again, no longer offers it.
    /// </summary>
    [Journey("festivity-share-refused")]
    public void ASharePaidOnAnotherDeviceIsRefusedAndTheButtonGoes()
    {
        using var game = GameSession.OnFestivity(1, _ => { });
        game.OpenRunningFestivity();
        game.WaitFor(Share);
        game.Account.Edit(account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).ShareClaimed = true);
        var magatamas = game.Account.Count(Goods.Magatamas);

        game.Tap(Share);
        game.Tap(Shared);

        game.WaitFor(Loc.Text("Reason_Festivity_SharePaid"));
        game.Shot("festivity-share-refused");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(1);
        Assert.False(game.Sees(Collect), "A refused share showed its reward as won.");
        Assert.False(game.CanTap(Share));
        Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
    }

    private static FestivityPage Page(GameSession game) =>
        game.Account.Read(account => account.Get<FestivityBook>().Peek(FestivityCalendar.At(account.Now)));
}
