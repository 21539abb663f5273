using System.Security.Cryptography;
using System.Text;

namespace Quellmark.Server;

/// <summary>
/// The kinds of things that a request holds while it changes them, in the one order in which any request takes them:
/// a request that holds a guild may still take a raid, but not an account. Keeping one order means that two requests
/// can wait for each other only in a line, never in a ring. Add shared things (guilds, raids, bosses, rankings) after
/// <see cref="Account"/>, in the order in which their endpoints reach them.
/// </summary>
public enum HeldKind
{
    /// <summary>A way in, while a login looks for its account or makes one.</summary>
    Credential = 1,

    /// <summary>The address from which new guests come, while their number is counted.</summary>
    Address,

    /// <summary>One player: two requests of one player never interleave.</summary>
    Account,

    /// <summary>
    /// One league, while it is closed or a member lets go of it once closed. A sign-in settles the player's league before
    /// anything else is held.
    /// </summary>
    League,

    /// <summary>A division's leagues of the running period, while a player is given a seat in one.</summary>
    LeagueRoom,

    /// <summary>The guilds and players that the server plays, while it plays the turns that have passed.</summary>
    SeededWorld,

    /// <summary>A guild: its terms, members, applications and news.</summary>
    Guild,

    /// <summary>A player's place in a guild, while someone puts the player in one or takes the player out.</summary>
    Member,

    /// <summary>The server's own demon boss hunters, while they are counted and made.</summary>
    DemonBossHunters,

    /// <summary>One demon boss, whose life every hunter shares.</summary>
    DemonBoss,

    /// <summary>A guild's raids: its island, provisions, rooms and their fights.</summary>
    GuildRaid,

    /// <summary>A samurai's dojo defence log, which every attacker writes a row of.</summary>
    DojoDefence,
}

/// <summary>
/// A thing that one request at a time may change, taken with <see cref="Visit.Hold"/> and let go of when the request's
/// transaction ends, on every process that shares the database.
/// </summary>
public readonly record struct Held(HeldKind Kind, long Id) : IComparable<Held>
{
    private const int KindShift = 56;
    private const long IdMask = (1L << KindShift) - 1;

    public static Held Account(long id) => new(HeldKind.Account, id);

    /// <summary>
    /// The document of the account of the hold's id that other players' requests write under this hold, if any: the
    /// request that takes the hold reads it again, since what it read before (as it arrived, or as it opened that
    /// player) may miss what one of theirs wrote meanwhile, and writing it back would undo that.
    /// </summary>
    public static string? Guarded(Held held) =>
        held.Kind == HeldKind.DojoDefence ? Server.Account.DocumentName<Dojo.DojoDefence>() : null;

    /// <summary>Names such as a credential's secret are held by a digest: two that share one only wait for each other.</summary>
    public static Held Named(HeldKind kind, string name) =>
        new(kind, BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes(name))) & IdMask);

    /// <summary>The key under which the database knows the hold.</summary>
    internal long Key => ((long)Kind << KindShift) | (Id & IdMask);

    public int CompareTo(Held other) => Key.CompareTo(other.Key);
}
