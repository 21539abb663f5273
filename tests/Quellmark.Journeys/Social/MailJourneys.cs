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
    /// A letter that brings the worn demon again raises its ultimate, and the next fight releases it at the ultimate the
    /// server holds: the game stored the letter's demons in their list, and the fights went on with the worn demon of the
    /// sign-in, one level short.
    /// </summary>
    [Journey("mail-worn-demon-again")]
    public void The_worn_demon_brought_again_by_a_letter_fights_at_its_raised_ultimate()
    {
        const int Kappa = 201;
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.EquipDemon(Kappa, level: 30);
            account.Get<DemonRoster>().Demon(Kappa).UltimateLevel = 1;
        });
        long letter = 0;
        game.Account.Edit(account =>
        {
            Mailbox.Send(account, "A prize of the week", "For your place in the ranking", new Reward { Demon = Kappa });
            letter = account.Get<Mailbox>().LastId;
        });
        game.Tap("Mail");
        game.Tap($"Personal_{letter}", seconds: 5);
        game.Tap("Mail_Claim");
        game.Tap("CloseReward", seconds: 5);
        game.Tap("Back");
        var ultimate = game.Account.Get<DemonRoster>().Demon(Kappa).UltimateLevel;
        Assert.Equal(2, ultimate);

        game.EnterDungeon(1);
        game.WaitUntil(() => !game.IsLoading && CombatGameController.instance is { _player: not null });
        var released = CombatGameController.instance._player._OniSystem._oniEquipped;
        var row = DataManager.instance.loginModel.oni_equipped;
        Assert.Equal(row.factor_ultimate_list.Find(factor => factor.level == ultimate)?.factor, released.fUlti);
    }

    /// <summary>
    /// The energy popup reads the mailbox for the player's state that it carries. A letter sent after that read is in the
    /// mailbox at its next opening: the mailbox took that read for its own and listed its letters without asking again.
    /// </summary>
    [Journey("mail-read-elsewhere")]
    public void A_letter_sent_after_another_screen_read_the_mailbox_is_in_it_at_its_next_opening()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.Tap("Mail");
        game.WaitFor("General_1");
        game.Tap("Back");
        game.Tap("Energy > Plus");
        game.Reach("BuyEnergy > Buy");
        game.Tap("BuyEnergy > Close");

        long letter = 0;
        game.Account.Edit(account =>
        {
            Mailbox.Send(account, "A prize of the week", "For your place in the ranking", new Reward { Magatamas = 50 });
            letter = account.Get<Mailbox>().LastId;
        });
        game.Tap("Mail");
        game.WaitFor($"Personal_{letter}", seconds: 5);
    }

    /// <summary>
    /// The mailbox's letters refused: the refusal says why with its way back, the mailbox closes, where it stood blank
    /// under its title, and opened again it asks for them again and lists them, where it took the refused read for one
    /// still on its way and stood blank at every opening.
    /// </summary>
    [Journey("mail-list-refused")]
    public void A_refused_read_of_the_letters_is_asked_again_at_the_next_opening() => GameSession.Refusing(
        new RefusalCase("get_personal_mail.php", () => GameSession.InLobby(Prepared.Novice), _ => { }, game => game.Tap("Mail"))
        {
            After = game => Assert.False(
                game.World.FindAll<InboxGeneralController>().Any(inbox => inbox.IsShown), "The mailbox stands blank after its letters were refused."),
            Again = game =>
            {
                game.Tap("Mail");
                game.WaitFor("General_1");
            },
        });

    /// <summary>
    /// A claim whose reply was lost and sent again from the connection popup closes its letter and shows what it gave. The
    /// back key belongs to the popup: it once left the mailbox behind it, and the letter, open behind the lobby, offered its
    /// claim once more, which the server refuses.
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
        Assert.True(game.Sees("InboxGeneralController"), "The back key went to the mailbox under the connection popup.");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");

        game.Tap("CloseReward");
        Assert.False(game.CanTap("Mail_Claim"));
        game.Tap("Back");
        game.Tap("Mail");
        game.WaitFor("General_1");
        Assert.False(game.CanTap("Mail_Claim"));
    }

    /// <summary>
    /// A letter claimed meanwhile on another device, to every player and to the player alone: the claim here is refused
    /// with its reason, the letter closes and the mailbox shows it claimed, where it stood open offering its claim, which
    /// the server refused again at every tap.
    /// </summary>
    [Journey("mail-claimed-elsewhere")]
    public void A_claim_refused_for_a_letter_claimed_elsewhere_closes_it_and_shows_it_claimed()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => Mailbox.Send(account, "From the dojo", "Well fought", new Reward { Magatamas = 30 }));
        var letter = game.Account.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list[^1].id;
        (string Row, string Endpoint, object Fields)[] letters =
        [
            ("General_1", Claim, new { id_general_mail_box = 1 }),
            ($"Personal_{Wire.ToText(letter)}", "reclaim_personal_mail.php", new { id_personal_mail_box = letter }),
        ];
        game.Tap("Mail");
        foreach (var (row, endpoint, fields) in letters)
        {
            game.Tap(row);
            game.Account.Post<UserReply>(endpoint, fields);
            game.Tap("Mail_Claim");
            game.Tap("RefusalBack");
            game.WaitForGone("RefusalBack");
            game.WaitForGone("Mail_Claim");
            game.Tap(row);
            game.WaitFor("Close");
            Assert.False(game.CanTap("Mail_Claim"));
            game.Tap("Close");
            game.WaitForGone("Close");
        }
    }
}
