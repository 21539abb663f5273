namespace Quellmark.Journeys.App;

/// <summary>A warning goes by itself, so it waits while the connection or the refusal popup stands, and shows once it is left.</summary>
public sealed class WaitingWarningJourneys
{
    private const string PotionPurchase = "buy_product_usable_item_oldwoman_store.php";
    private const float WarningSeconds = 2.5f;

    /// <summary>
    /// A warning queued over the refusal of a potion's purchase, or over its connection popup, as a reply that came
    /// meanwhile queues one, or queued a moment before it, over the purchase's confirmation: it is not seen while the
    /// popup stands, however long, and shows for its whole time once the popup is left. It ran out beneath, unseen.
    /// </summary>
    [Journey("warning-waits-for-the-connection-and-refusal-popups")]
    public void A_warning_waits_for_the_connection_and_the_refusal_popup_and_then_shows()
    {
        foreach (var (lost, before) in new[] { (false, false), (false, true), (true, false), (true, true) })
        {
            var why = $"{(lost ? "the connection popup" : "the refusal")}, the warning queued {(before ? "before" : "over")} it";
            using var game = GameSession.InLobby(Prepared.Veteran);
            game.OpenMarket();
            var refusing = game.Refuse(PotionPurchase);
            refusing.IsRefusing = !lost;
            game.Backend.DropsRequest = endpoint => lost && endpoint == PotionPurchase;
            var warning = Loc.Text("Warning_Ads_Ready");

            // Queued before the purchase's confirmation opened, the warning would give way to it.
            game.Tap("Offer1");
            if (before)
            {
                VideoController.WarnNotReady();
            }

            game.TapAndSettle("ConfirmBuy");
            game.WaitFor(lost ? "Connection_Text" : nameof(RefusalPopup));
            if (!before)
            {
                VideoController.WarnNotReady();
            }

            game.Wait(2 * WarningSeconds);
            Assert.False(game.Sees(warning), $"{why}: the warning shows beneath the popup");
            game.Backend.DropsRequest = _ => false;
            refusing.IsRefusing = false;
            game.Tap(lost ? "Connection_Retry" : "RefusalBack");
            game.WaitFor(warning, seconds: 1);
            game.Wait(WarningSeconds / 2);
            Assert.True(game.Sees(warning), $"{why}: the warning did not show its whole time once the popup was left");
            game.WaitForGone(warning, seconds: WarningSeconds);
        }
    }
}
