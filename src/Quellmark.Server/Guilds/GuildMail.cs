namespace Quellmark.Server;

/// <summary>
/// The mail that a guild's doings send to the players they touch: an answer to an application, an expulsion, a new rank,
/// the lead handed over, the guild disbanded. The guild's name goes into the title as its players wrote it.
/// </summary>
internal static class GuildMail
{
    /// <summary>How many guild mails a player keeps.</summary>
    public const int Kept = 20;

    /// <summary>The kind of mail that the game files these under.</summary>
    private const int GuildKind = 1;

    public static readonly Letter Accepted = new("Welcome to {0}", "Your application was accepted. Say hello in the guild chat.");
    public static readonly Letter Rejected = new("No place in {0}", "The guild turned down your application. Other guilds are looking for warriors.");
    public static readonly Letter Expelled = new("Expelled from {0}", "You were removed from the guild's roll.");
    public static readonly Letter Ranked = new("A new rank in {0}", "Your rank in the guild has changed.");
    public static readonly Letter Leading = new("You now lead {0}", "The leader handed the guild over to you.");
    public static readonly Letter Disbanded = new("{0} is no more", "The leader left, and the guild was disbanded.");

    /// <summary>The letters' titles, whose <c>{0}</c> is the guild's name as its players wrote it.</summary>
    public static readonly HashSet<string> Titles = [.. new[] { Accepted, Rejected, Expelled, Ranked, Leading, Disbanded }.Select(letter => letter.Title)];

    public static void Send(Account account, long to, Letter letter, string guildName) => Send(account.Visit.Store, account.Now, to, letter, guildName);

    public static void Send(Store store, DateTime now, long to, Letter letter, string guildName) =>
        store.AddGuildMail(to, letter.Title.Replace("{0}", guildName, StringComparison.Ordinal), letter.Text, now, Kept);

    /// <summary>
    /// Guild mails and applications share the game's read marks, one per id, so mails take the odd ids and applications
    /// the even ones.
    /// </summary>
    public static double WireId(long mail) => (mail * 2) + 1;

    public static double RequestWireId(long request) => request * 2;

    [Describes]
    private static void Describe(Account account, AccountState state) =>
        state.mail_box_list = [.. account.Standing.Mail.Select(mail => new MailBoxModel
        {
            id = WireId(mail.Id),
            title = mail.Title,
            description = mail.Description,
            id_mail_box_type = GuildKind,
            name_mail_box_type = "Guild",
            timestamp = DateTimeOffset.FromUnixTimeMilliseconds(mail.Made).UtcDateTime.ToTimestamp(),
        })];
}

/// <summary>A guild mail's title, with the guild's name for its <c>{0}</c>, and its text.</summary>
internal sealed record Letter(string Title, string Text);
