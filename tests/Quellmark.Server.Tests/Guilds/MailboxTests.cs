/*
 * Checks both kinds of mail through the requests a client sends, on a backend that each test gets
 * anew. General mail is already listed at login, while letters are put on the account by
 * Mailbox.Send inside Edit, then listed and claimed by id. Goods counted before and after a claim
 * show what it paid.
 */
namespace Quellmark.Server.Tests.Guilds;

/// <summary>The mailbox: mail to every player, claimed once each, and letters to one player.</summary>
public sealed class MailboxTests : IDisposable
{
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Every_player_claims_the_general_mail_once_and_a_letter_gives_its_gift_once()
    {
        var player = _backend.Prepare();
        var before = player.Count(Goods.Magatamas);
        var mail = Assert.Single(player.Login().general_mail_box);
        Assert.False(mail.is_reclaimed);

        var claimed = player.Post<ReclaimGeneralMailBoxModel>("reclaim_general_mail_box.php", new { id_general_mail_box = mail.id });

        Assert.True(Assert.Single(claimed.general_mail_box).is_reclaimed);
        Assert.Equal(before + mail.reward_magatamas, player.Count(Goods.Magatamas));
        // The mail stays listed after its claim, only marked, yet claiming it again must be
        // refused.
        player.Refused("reclaim_general_mail_box.php", new { id_general_mail_box = mail.id });
        player.Refused("reclaim_general_mail_box.php", new { id_general_mail_box = 99 });

        player.Edit(account => Mailbox.Send(account, "From the smith", "For your help", new Reward { Mons = 500 }));
        Assert.True(player.UserData.has_personal_mail_unreclaimed);
        var letter = Assert.Single(player.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list);
        var mons = player.Count(Goods.Mons);
        player.Post<ReclaimPersonalMailModel>("reclaim_personal_mail.php", new { id_personal_mail_box = letter.id });
        Assert.Equal(mons + 500, player.Count(Goods.Mons));
        Assert.False(player.UserData.has_personal_mail_unreclaimed);
        player.Refused("reclaim_personal_mail.php", new { id_personal_mail_box = letter.id });
    }

    [Fact]
    public void A_full_mailbox_makes_room_from_the_claimed_letters_and_keeps_every_prize_not_claimed()
    {
        var player = _backend.Prepare();
        player.Login();
        // The prize left unclaimed is sent first, so it is the oldest letter and would be the
        // first to go if age alone decided.
        player.Edit(account => Mailbox.Send(account, "Rift", "First place", new Reward { Magatamas = 300 }));
        var unclaimed = Assert.Single(player.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list).id;
        for (var sent = 0; sent < 60; sent++)
        {
            player.Edit(account => Mailbox.Send(account, "Raid", "Tenth place", new Reward { Mons = 10 }));
            // Ids grow as letters are sent, so the highest is the one just added; claiming it
            // leaves the first prize the only unclaimed letter.
            var newest = player.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list.Max(letter => letter.id);
            player.Post<ReclaimPersonalMailModel>("reclaim_personal_mail.php", new { id_personal_mail_box = newest });
        }

        var letters = player.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list;
        // 61 letters were sent and 50 remain, so 11 claimed ones made room; the claim below pays
        // 300 only if the oldest survived.
        Assert.Equal(50, letters.Count);
        var magatamas = player.Count(Goods.Magatamas);
        player.Post<ReclaimPersonalMailModel>("reclaim_personal_mail.php", new { id_personal_mail_box = unclaimed });
        Assert.Equal(magatamas + 300, player.Count(Goods.Magatamas));
    }
}
