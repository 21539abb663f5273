namespace Quellmark.Journeys;

/// <summary>The mailbox: letters to every player and to one, and what claiming them gives.</summary>
public sealed class MailJourneys
{
    private const string Claim = "reclaim_general_mail_box.php";

    /// <summary>
    /// A claim whose reply was lost, left behind the connection popup by the back key and then sent again, closes its
    /// letter and shows what it gave: left open behind the lobby, the letter offered its claim once more, which the server
    /// refuses.
    /// </summary>
    [Journey("mail-claimed-after-leaving")]
    public void A_claim_answered_after_the_mailbox_was_left_shows_its_gift_and_closes_its_letter()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.Tap("Mail");
        game.Tap("General_1");
        game.Backend.DropsReply = endpoint => endpoint == Claim;
        game.Tap("Mail_Claim");
        game.WaitFor("Connection_Retry");
        game.Press(Key.Escape);
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");

        // What the letter gave is shown, over whichever screen the player went to.
        game.Tap("CloseReward");
        game.Tap("Mail");
        game.WaitFor("General_1");
        Assert.False(game.CanTap("Mail_Claim"));
    }
}
