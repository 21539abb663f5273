using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The mailbox: letters to every player and to one, and what claiming them gives.</summary>
public sealed class MailJourneys
{
    private const string Claim = "reclaim_general_mail_box.php";

    /// <summary>
    /// A letter that the server sends while the game stands in the lobby, as a ranking's prize is sent when the player is
    /// next seen, is in the mailbox at its next opening: the mailbox read its letters once a lobby, and the letter whose
    /// badge the header lit was not in it.
    /// </summary>
    [Journey("mail-read-at-each-opening")]
    public void A_letter_sent_while_the_lobby_stands_is_in_the_mailbox_at_its_next_opening()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.Tap("Mail");
        game.WaitFor("General_1");
        game.Tap("Back");

        long letter = 0;
        game.Account.Edit(account =>
        {
            Mailbox.Send(account, "A prize of the week", "For your place in the ranking", new Reward { Magatamas = 50 });
            letter = account.Get<Mailbox>().LastId;
        });
        game.Tap("Mail");
        game.Tap($"Personal_{letter}", seconds: 5);
        game.Tap("Mail_Claim");
        game.WaitFor("CloseReward");
    }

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
