namespace Quellmark.Server;

/// <summary>A guild as it is stored: its name, terms of entry and emblem.</summary>
public class GuildRow
{
    public long Id { get; set; }

    public string Name { get; set; } = "";

    /// <summary>The name as names are compared: two guilds never share one, whatever their case or blanks.</summary>
    public string Folded => GuildRules.Fold(Name);

    public string Description { get; set; } = "";

    public bool IsOpen { get; set; }

    public int BaseLogo { get; set; }

    public int IconLogo { get; set; }

    public int RedIcon { get; set; }

    public int GreenIcon { get; set; }

    public int BlueIcon { get; set; }

    public int RedBase { get; set; }

    public int GreenBase { get; set; }

    public int BlueBase { get; set; }

    public long Founded { get; set; }

    /// <summary>One of the guilds that the server itself keeps going.</summary>
    public bool Seeded { get; set; }
}

/// <summary>A guild as the list of guilds to join shows it, with the members that it counts.</summary>
public sealed class ListedGuildRow : GuildRow
{
    public int Members { get; set; }
}

/// <summary>One player's place in a guild.</summary>
public sealed class MemberRow
{
    public long Account { get; set; }

    public long Guild { get; set; }

    public int Role { get; set; }

    public long Joined { get; set; }
}

/// <summary>An application waiting for an answer.</summary>
public sealed class RequestRow
{
    public long Id { get; set; }

    public long Guild { get; set; }

    public long Account { get; set; }

    public long Made { get; set; }
}

/// <summary>An entry of a guild's news.</summary>
public sealed class NewsRow
{
    public int Kind { get; set; }

    public string Value1 { get; set; } = "";

    public string Value2 { get; set; } = "";

    public long Made { get; set; }
}

/// <summary>A chat message as it was kept: its sender is the player who was signed in, in the role held then.</summary>
public sealed class MessageRow
{
    public long Id { get; set; }

    public long Guild { get; set; }

    public long Account { get; set; }

    public string Username { get; set; } = "";

    public string RolName { get; set; } = "";

    public string Message { get; set; } = "";

    public long Sent { get; set; }
}

/// <summary>A mail that the guild's doings sent to one player.</summary>
public sealed class GuildMailRow
{
    public long Id { get; set; }

    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    public long Made { get; set; }
}

/// <summary>What <see cref="Store.Standing"/> found: the player's place and guild (both null out of a guild) and guild mail.</summary>
internal sealed record GuildStanding(MemberRow? Member, GuildRow? Guild, int Messages, List<GuildMailRow> Mail);
