using System.Globalization;
using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>A member's place in a guild. The numbers are what the game knows them by.</summary>
public enum GuildRole
{
    Leader = 1,
    Veteran = 2,
    Recruit = 3,
    Officer = 4,
}

/// <summary>The prices, limits and rights of guilds.</summary>
public static class GuildRules
{
    public const int CreatePrice = 80;
    public const int RenamePrice = 100;
    public const int MaxMembers = 50;
    public const int MinNameLength = 3;
    public const int MaxNameLength = 20;
    public const int MaxDescriptionLength = 150;

    /// <summary>How many emblem bases and icons there are; 0 means none of that layer.</summary>
    public const int BaseLogos = 12;
    public const int IconLogos = 24;
    public const int MaxColour = 255;

    /// <summary>How many guilds a search or the list of guilds to join shows.</summary>
    public const int Listed = 30;

    /// <summary>
    /// How many of a guild's applications are read, the oldest first: its inbox lists them, and the others wait their turn
    /// until these are answered, so that a look at a guild reads no more applicants however many players apply.
    /// </summary>
    public const int ListedRequests = 50;

    /// <summary>A member seen this recently counts as online.</summary>
    public static readonly TimeSpan OnlineWithin = TimeSpan.FromMinutes(15);

    /// <summary>How often a player's being heard from is written down; well under <see cref="OnlineWithin"/>.</summary>
    public static readonly TimeSpan HeardEvery = TimeSpan.FromMinutes(5);

    /// <summary>How many entries of news a guild keeps.</summary>
    public const int NewsKept = 50;

    /// <summary>The role that a new member starts in.</summary>
    public const GuildRole Newcomer = GuildRole.Recruit;

    /// <summary>Kinds of news entries, as the game draws them.</summary>
    public const int NewsJoined = 4;
    public const int NewsLeft = 5;
    public const int NewsExpelled = 6;
    public const int NewsRole = 7;

    public static string NameOf(GuildRole role) => role switch
    {
        GuildRole.Leader => "Leader",
        GuildRole.Officer => "Officer",
        GuildRole.Veteran => "Veteran",
        _ => "Recruit",
    };

    /// <summary>Whether a member of one role may expel or re-rank a member of another.</summary>
    public static bool Commands(GuildRole player, GuildRole member) => player switch
    {
        GuildRole.Leader => member != GuildRole.Leader,
        GuildRole.Officer => member is GuildRole.Veteran or GuildRole.Recruit,
        _ => false,
    };

    /// <summary>Whether a member of that role may give that role to another; handing the lead over is the leader's.</summary>
    public static bool MayGive(GuildRole player, GuildRole role) => player switch
    {
        GuildRole.Leader => true,
        GuildRole.Officer => role is GuildRole.Veteran or GuildRole.Recruit,
        _ => false,
    };

    /// <summary>The leader and the officers answer applications.</summary>
    public static bool Reviews(GuildRole player) => player is GuildRole.Leader or GuildRole.Officer;

    /// <summary>Only the leader renames the guild or changes its emblem; an officer may change its description and terms.</summary>
    public static bool MayChangeLook(GuildRole player) => player == GuildRole.Leader;

    public static bool MayChangeTerms(GuildRole player) => player is GuildRole.Leader or GuildRole.Officer;

    public static bool IsRole(int id) => Enum.IsDefined((GuildRole)id);

    /// <summary>
    /// A name as typed, tidied as a samurai's is (<see cref="NameLetters.Tidy"/>: a no-break or an ideographic space, or a
    /// line separator, reads as a space, and kept as typed it made a name that reads as another guild's and is not taken
    /// by it); null if it cannot be a guild's name, as one that others could not read (<see cref="NameLetters.IsReadable"/>):
    /// a letter that the game does not draw, as a filler that draws as nothing, made a guild of a blank name.
    /// </summary>
    public static string? CleanName(string name)
    {
        var trimmed = NameLetters.Tidy(name);
        var length = new StringInfo(trimmed).LengthInTextElements;

        // A letter with its marks takes a few characters at most, as the chat counts them: twenty letters under a pile of
        // marks each were a name of two thousand characters, in every reply that names the guild to any of its members.
        var fits = length is >= MinNameLength and <= MaxNameLength && trimmed.Length <= MaxNameLength * ClanChat.MostCharactersPerLetter;
        return fits && NameLetters.IsReadable(trimmed) && HasWords(trimmed) ? trimmed : null;
    }

    /// <summary>A description as typed, trimmed; null if it is too long or says nothing in words.</summary>
    public static string? CleanDescription(string description)
    {
        var trimmed = description.Trim();
        return trimmed.Length <= MaxDescriptionLength && IsPrintable(trimmed.Replace('\n', ' ')) && HasWords(trimmed) ? trimmed : null;
    }

    /// <summary>Names and descriptions hold at least one letter: a number alone names nothing.</summary>
    private static bool HasWords(string text) => text.Any(char.IsLetter);

    public static string Fold(string name) =>
        string.Join(' ', name.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToUpperInvariant();

    public static bool IsPrintable(string text) =>
        !text.Any(letter => char.IsControl(letter) || char.GetUnicodeCategory(letter) == UnicodeCategory.Format);

    /// <summary>Refuses an emblem with parts that do not exist or colours outside a byte.</summary>
    public static void CheckEmblem(int baseLogo, int iconLogo, params int[] colours)
    {
        Refusal.UnlessWithin(baseLogo, 0, BaseLogos, "emblem base");
        Refusal.UnlessWithin(iconLogo, 0, IconLogos, "emblem icon");
        foreach (var colour in colours)
        {
            Refusal.UnlessWithin(colour, 0, MaxColour, "emblem colour");
        }
    }
}
