namespace Quellmark.Server;

/// <summary>The player's own place in a guild, held for the rest of the request.</summary>
internal sealed record GuildSeat(Account Account, GuildRow Guild, MemberRow Member)
{
    public GuildRole Role => (GuildRole)Member.Role;

    public Store Store => Account.Visit.Store;

    /// <summary>
    /// Holds the player's guild and reads the player's place in it again: an expulsion may have landed while the hold
    /// was awaited. Null for a player in no guild.
    /// </summary>
    public static GuildSeat? Take(Account account)
    {
        var store = account.Visit.Store;
        if (store.FindMember(account.Id) is not { } first)
        {
            return null;
        }

        account.Hold(Guilds.Held(first.Guild));
        return store.FindMember(account.Id) is { } member && member.Guild == first.Guild
            ? new GuildSeat(account, store.FindGuild(member.Guild)!, member)
            : null;
    }

    /// <summary>Another member of this guild, held so that nobody else moves them meanwhile; null if not a member.</summary>
    public MemberRow? HoldMember(long id)
    {
        Account.Hold(Guilds.HeldMember(id));
        return Store.FindMember(id) is { } member && member.Guild == Guild.Id ? member : null;
    }

    public void Tell(int kind, string value1, string value2 = "") => Guilds.Tell(Account, Guild.Id, kind, value1, value2);
}

/// <summary>What every guild endpoint shares: holds, names and news.</summary>
internal static class Guilds
{
    public static Held Held(long guild) => new(HeldKind.Guild, guild);

    public static Held HeldMember(long account) => new(HeldKind.Member, account);

    public static string NameOf(Account account, long id) => account.Visit.Open(id).Get<Profile>().Name;

    public static void Tell(Account account, long guild, int kind, string value1, string value2)
    {
        account.Visit.Store.AddNews(guild, kind, value1, value2, account.Now, GuildRules.NewsKept);
        account.Visit.GuildsChanged.Add(guild);
        account.NoteSharedChange();
    }

    /// <summary>
    /// A member's own figures that the guild's screens show, his level or his season's demon boss points, changed: the
    /// members on the guild's line ask again, as they do for a donation of provisions.
    /// </summary>
    public static void StandingChanged(Account account)
    {
        if (account.Visit.Store.FindMember(account.Id) is { } member)
        {
            account.Visit.GuildsChanged.Add(member.Guild);
        }
    }

    public static void Join(Account account, long guild, long member)
    {
        account.Visit.Store.AddMember(guild, member, (int)GuildRules.Newcomer, account.Now);
        Tell(account, guild, GuildRules.NewsJoined, NameOf(account, member), "");
    }
}
