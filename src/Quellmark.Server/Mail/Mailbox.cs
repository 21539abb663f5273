using Quellmark.Protocol.Rules;
using Quellmark.Server.Festivities;

namespace Quellmark.Server;

/// <summary>mail.yaml: the mail that every player receives.</summary>
public sealed record MailTable
{
    public GeneralLetter[] General { get; init; } = [];
}

public sealed record GeneralLetter
{
    public int Id { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public int Magatamas { get; init; }
    public DateTime From { get; init; }
    public DateTime To { get; init; }
}

/// <summary>A letter to one player, with its gift.</summary>
public sealed class PersonalLetter
{
    public long Id { get; set; }

    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    public Reward Gift { get; set; } = new();

    public DateTime Sent { get; set; }

    public bool Claimed { get; set; }
}

/// <summary>
/// The player's mailbox: the general mail that every player receives while it lasts, whose gifts each claims once, and
/// letters to this player alone, which other features send with <see cref="Send"/>.
/// </summary>
[Document("mailbox")]
public sealed class Mailbox
{
    private const int PersonalKept = 50;

    public SortedSet<int> ClaimedGeneral { get; init; } = [];

    public List<PersonalLetter> Personal { get; init; } = [];

    public long LastId { get; set; }

    public static void Send(Account account, string title, string description, Reward gift)
    {
        var box = account.Get<Mailbox>();
        box.Personal.Add(new PersonalLetter { Id = ++box.LastId, Title = title, Description = description, Gift = gift, Sent = account.Now });
        box.MakeRoom();
    }

    /// <summary>
    /// Past the letters kept, the oldest claimed ones go. A prize not yet claimed stays however old it is: dropping the
    /// oldest letters whatever they held took a player's unclaimed prizes with them. Prizes come a few a week, from the
    /// rankings alone, so the letters kept stay few.
    /// </summary>
    private void MakeRoom()
    {
        var over = Personal.Count - PersonalKept;
        var claimed = Personal.Where(letter => letter.Claimed).Take(Math.Max(0, over)).ToHashSet();
        Personal.RemoveAll(claimed.Contains);
    }

    [Endpoint("get_personal_mail")]
    private static GetPersonalMailModel GetPersonal(Account account) =>
        new()
        {
            personal_mail_box_list = Letters(account),
            general_mail_box = General(account),
            inventory_usable_item = account.PotionRows(),
            altar_oni_tickets_list = account.AltarTicketRows(),
            inventory_gem_forge = account.FragmentRows(),
            inventory_essence_consumable = account.EssenceItemRows(),
        };

    [Endpoint("reclaim_personal_mail")]
    private static ReclaimPersonalMailModel ReclaimPersonal(Account account, long id_personal_mail_box)
    {
        var box = account.Get<Mailbox>();
        var letter = box.Personal.Find(letter => letter.Id == id_personal_mail_box);
        Refusal.Unless(letter is { Claimed: false }, ServerReasons.Mail.NoSuchLetter);
        letter!.Claimed = true;
        account.Grant(letter.Gift);
        return new ReclaimPersonalMailModel
        {
            personal_mail_box_list = Letters(account),
            inventory_gem_forge = account.FragmentRows(),
            oni_list = account.AllDemonRows(),
            original_loot = account.Granted.Demons,
            final_loot = account.Granted.Demons,
            inventory_portrait = account.Get<Profile>().PortraitRows(),
            inventory_tenka_sanken_material_list = Katanas.KatanaRows.Materials(account),
            equipment_looted = account.LootRows(),
        };
    }

    [Endpoint("reclaim_general_mail_box")]
    private static ReclaimGeneralMailBoxModel ReclaimGeneral(Account account, int id_general_mail_box)
    {
        var letter = Open(account).FirstOrDefault(letter => letter.Id == id_general_mail_box);
        var box = account.Get<Mailbox>();
        Refusal.Unless(letter is not null && !box.ClaimedGeneral.Contains(letter.Id), ServerReasons.Mail.NoSuchMail);
        box.ClaimedGeneral.Add(letter!.Id);
        account.Grant(new Reward { Magatamas = letter.Magatamas });
        return new ReclaimGeneralMailBoxModel { general_mail_box = General(account) };
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        state.has_personal_mail_unreclaimed = account.Get<Mailbox>().Personal.Exists(letter => !letter.Claimed);
        if (state is LoginModel login)
        {
            login.general_mail_box = General(account);
        }
    }

    private static IEnumerable<GeneralLetter> Open(Account account) =>
        account.World.Table<MailTable>("mail").General.Where(letter => letter.From <= account.Now && account.Now < letter.To);

    private static List<GeneralMailBoxModel> General(Account account)
    {
        var claimed = account.Get<Mailbox>().ClaimedGeneral;

        // A player who came after a letter was posted received it on arriving, and its age counts from then.
        var arrived = account.Get<Profile>().Registered;
        return [.. Open(account).Select(letter => new GeneralMailBoxModel
        {
            id = letter.Id,
            title = letter.Title,
            description = letter.Description,
            reward_magatamas = letter.Magatamas,
            start_timestamp = (letter.From > arrived ? letter.From : arrived).ToTimestamp(),
            end_timestamp = letter.To.ToTimestamp(),
            is_reclaimed = claimed.Contains(letter.Id),
        })];
    }

    private static List<PersonalMailBox> Letters(Account account) => [.. account.Get<Mailbox>().Personal.Select(letter => ToWire(account, letter))];

    /// <summary>A letter with everything that its gift holds, in the columns that the mailbox shows.</summary>
    private static PersonalMailBox ToWire(Account account, PersonalLetter letter)
    {
        var wire = PrizeColumns.Into(letter.Gift, new PersonalMailBox
        {
            id = letter.Id,
            title = letter.Title,
            description = letter.Description,
            start_timestamp = letter.Sent.ToTimestamp(),
            is_reclaimed = letter.Claimed,
        }, account);
        if (letter.Gift.Piece is { } piece)
        {
            wire.equipment_list.Add(PrizeColumns.PieceRow<EquipmentPersonalMailBox>(piece));
        }

        return wire;
    }
}
