using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The inbox.</summary>
public static class MailRequests
{
    public static readonly RequestKind<GetPersonalMailModel> GetPersonalMail =
        new(ErrorType.GetPersonalMail, "get_personal_mail.php")
        {
            PopupCode = "135",
            Success = new("GetPersonalMailWS"),
            Failure = new("GetPersonalMailErrorWS"),
            OnGiveUp = WhenRefused(InboxGeneralController.Unlisted),
            Apply = (reply, _) => TakeMailbox(reply),
            After = (_, request) => request.Fire(GameEvents.CheckNotification),
        };

    /// <summary>
    /// The player's state read behind a popup that already says what went wrong, as a purchase's warning does: it shows
    /// nothing if it fails, where a second popup stood over the first. A lost reply is tried again as every read's is:
    /// tried once only, a purchase paid on the server stayed out of the purse until the next sign-in.
    /// </summary>
    public static readonly RequestKind<GetPersonalMailModel> ReadOwnStateQuietly =
        new(ErrorType.ReadOwnStateQuietly, "get_personal_mail.php")
        {
            Overlay = Overlay.None,
            ShowsError = false,
            Success = new("OwnStateReadQuietlyWS"),
            Failure = new("OwnStateReadQuietlyErrorWS"),
            Apply = (reply, _) => TakeMailbox(reply),
            After = (_, request) => request.Fire(GameEvents.CheckNotification),
        };

    /// <summary>
    /// The server's time, read with the player's own state after a sign-in whose reply took too long to set the clock by, or
    /// a long time away: quietly, for nothing went wrong that the player should read of.
    /// </summary>
    public static readonly RequestKind<GetPersonalMailModel> ReadTheServersClock =
        new(ErrorType.ReadTheServersClock, "get_personal_mail.php")
        {
            Overlay = Overlay.None,
            ShowsError = false,
            Success = new("ServersClockReadWS"),
            Failure = new("ServersClockReadErrorWS"),
            Apply = (reply, _) => TakeMailbox(reply),
            After = (_, request) => request.Fire(GameEvents.CheckNotification),
        };

    /// <summary>
    /// The potions as the server holds them, read by the same light read when the potion panel before a run opens: the
    /// counts of the sign-in, or of the last reply that carried them, may be out of date, as the other device bought or
    /// drank potions since. They are taken only while the panel is still shown, so never once a run has begun to drink them.
    /// </summary>
    public static readonly RequestKind<GetPersonalMailModel> ReadPotionsAgain =
        new(ErrorType.ReadPotionsAgain, "get_personal_mail.php")
        {
            Overlay = Overlay.None,
            ShowsError = false,
            Success = new("PotionsReadAgainWS"),
            Failure = new("PotionsReadAgainErrorWS"),
            Apply = (reply, _) =>
            {
                TakeMailbox(reply);
                if (EnterDungeonScreen.IsPreparing)
                {
                    TakeWholePotions(reply.inventory_usable_item);
                }
            },
            After = (_, request) => request.Fire(GameEvents.CheckNotification),
        };

    public static readonly RequestKind<ReclaimPersonalMailModel> ReclaimPersonalMail =
        new(ErrorType.ReclaimPersonalMail, "reclaim_personal_mail.php")
        {
            PopupCode = "136",
            Success = GameEvents.ReclaimGeneralMailBox,
            Failure = new("ReclaimPersonalMailErrorWS"),

            // A letter claimed meanwhile on another device: the mailbox is read again, and shows it claimed.
            Refusals = ChangedElsewhereTables.Mail,
            Rereads = () => ServerController.instance.GetPersonalMail(),
            Apply = TakeAttachments,
        };

    public static readonly RequestKind<ReclaimGeneralMailBoxModel> ReclaimGeneralMailBox =
        new(ErrorType.ReclaimGeneralMailBox, "reclaim_general_mail_box.php")
        {
            PopupCode = "97",
            Success = GameEvents.ReclaimGeneralMailBox,
            Failure = new("ReclaimGeneralMailBoxErrorWS"),
            Refusals = ChangedElsewhereTables.Mail,
            Rereads = () => ServerController.instance.GetPersonalMail(),
            Apply = (reply, _) => Take(ref Profile.general_mail_box, reply.general_mail_box),
            After = (_, request) => request.Fire(GameEvents.CheckNotification),
        };

    private const string PersonalLetters = nameof(GetPersonalMailModel.personal_mail_box_list);

    /// <summary>
    /// Holds the mailbox as read, but keeps what a later reply brought: the quiet read goes without the overlay, and held up
    /// behind a claim it offered the letter claimed since again.
    /// </summary>
    private static void TakeMailbox(GetPersonalMailModel reply)
    {
        var letters = State._gpml?.personal_mail_box_list ?? [];
        TakeRows(ref letters, reply.personal_mail_box_list, mail => mail.id, PersonalLetters);
        reply.personal_mail_box_list = letters;
        State._gpml = reply;
        Take(ref Profile.general_mail_box, reply.general_mail_box);
        TakeCountedApart(reply);
    }

    /// <summary>The goods that the purse does not count, where the reply brings them: an older server's leaves them as they were.</summary>
    private static void TakeCountedApart(GetPersonalMailModel reply)
    {
        if (reply.altar_oni_tickets_list is { } tickets)
        {
            Take(ref Profile.altar_oni_tickets_list, tickets);
        }

        if (reply.inventory_gem_forge is { } fragments)
        {
            Take(ref Profile.inventory_gem_forge, fragments);
        }

        if (reply.inventory_essence_consumable is { } stones)
        {
            Take(ref Profile.inventory_essence_consumable, stones);
        }
    }

    private static void TakeAttachments(ReclaimPersonalMailModel reply, Request request)
    {
        StoreCollections(reply.inventory_gem_forge, reply.inventory_portrait, reply.oni_list);
        Take(ref Profile.inventory_tenka_sanken_material_list, reply.inventory_tenka_sanken_material_list);
        var claimed = request.Field<double>("id_personal_mail_box");
        if (HasNewer(PersonalLetters, claimed))
        {
            State._gpml?.personal_mail_box_list.FindAll(mail => mail.id == claimed).ForEach(mail => mail.is_reclaimed = true);
        }
        TakeChestEquipment(reply.equipment_looted);
        Db.SaveIsNew();
    }
}

public sealed partial class ServerController
{
    public void GetPersonalMail() => Send(MailRequests.GetPersonalMail);

    /// <summary>
    /// Reads the player's own state again, which every reply carries, by the lightest read of it: the mailbox, which reads
    /// only the player's own documents.
    /// </summary>
    public void ReadOwnState() => GetPersonalMail();

    /// <summary>Reads the potions as the server holds them, for the potion panel before a run, with no overlay.</summary>
    public void ReadPotionsAgain() => Send(MailRequests.ReadPotionsAgain);

    /// <summary>As <see cref="ReadOwnState"/>, once and without a popup of its own if it fails.</summary>
    public void ReadOwnStateQuietly() => Send(MailRequests.ReadOwnStateQuietly);

    /// <summary>Reads the server's time with the player's own state, quietly, unless such a reading is on its way.</summary>
    public void ReadTheServersClock() => ReadQuietly(MailRequests.ReadTheServersClock);

    /// <summary>The request that <see cref="ReadOwnState"/> sends, whose failure tells that the read did not come.</summary>
    public static RequestKind OwnStateRead => MailRequests.GetPersonalMail;

    public void ReclaimPersonalMail(double id_personal_mail_box) =>
        Send(MailRequests.ReclaimPersonalMail, new { id_personal_mail_box });

    public void ReclaimGeneralMailBox(int id_general_mail_box) =>
        Send(MailRequests.ReclaimGeneralMailBox, new { id_general_mail_box });
}
