namespace Quellmark.Server.Raid;

/// <summary>
/// A member's way into the guild's raids for one request: the member's place and the guild's raids, held, with the
/// seeded members' turns that fell due played first.
/// </summary>
internal sealed class RaidSeat
{
    private RaidSeat(Account account, MemberRow member, RaidVault.Held held)
    {
        Account = account;
        Member = member;
        Held = held;
    }

    public Account Account { get; }
    public MemberRow Member { get; }
    public RaidVault.Held Held { get; }
    public GuildRaids Raids => Held.Raids;
    public GuildRole Role => (GuildRole)Member.Role;

    /// <summary>
    /// The player's seat, or null for a player in no guild. A raid week that has ended is closed, under the raids' hold, so
    /// that what the guild wins from now on counts in the week that it is won in. The guild is held first, as its leader's
    /// going disbands it under that hold: a raid request sent meanwhile waits for it and finds no guild, where it wrote the
    /// raids of the guild that went.
    /// </summary>
    public static RaidSeat? Take(Account account)
    {
        if (GuildSeat.Take(account) is not { Member: var member })
        {
            return null;
        }

        var seat = new RaidSeat(account, member, RaidVault.Open(account, member.Guild));
        Boards.RaidWeeks.Close(account, member.Guild);
        SeededRaiders.CatchUp(seat);
        return seat;
    }

    /// <summary>Writes the guild's raids back if they changed.</summary>
    public void Save() => RaidVault.Save(Account, Held);

    /// <summary>Leaders and officers open and close islands.</summary>
    public static bool OpensIslands(GuildRole role) => role is GuildRole.Leader or GuildRole.Officer;

    /// <summary>Leaders, officers and veterans create raids; recruits only register.</summary>
    public static bool CreatesRaids(GuildRole role) => role is GuildRole.Leader or GuildRole.Officer or GuildRole.Veteran;
}
