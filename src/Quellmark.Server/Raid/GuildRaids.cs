namespace Quellmark.Server.Raid;

/// <summary>
/// What a guild holds in the island season: its provisions and cleansed corruption, the island it has open, and its raids
/// of the week, rooms and fights included. It is one row of its own, changed only under the guild's raid hold, so that
/// every member's fight lands in one order on every process.
/// </summary>
public sealed class GuildRaids
{
    public long Guild { get; set; }

    /// <summary>When the season that these figures count for began; an older one starts them afresh.</summary>
    public DateTime Season { get; set; }

    /// <summary>When the raid week of <see cref="CorruptionWeek"/> and the weekly quests began.</summary>
    public DateTime Week { get; set; }

    public long Provisions { get; set; }
    public long Corruption { get; set; }
    public long CorruptionWeek { get; set; }
    public long Points { get; set; }

    public OpenIsland? Open { get; set; }

    /// <summary>The provisions that each member has given this season, by member.</summary>
    public Dictionary<long, long> Donated { get; init; } = [];

    /// <summary>Corruption cleansed on each island this season, by island.</summary>
    public Dictionary<uint, long> Cleansed { get; init; } = [];

    /// <summary>When the guild first cleansed each island's whole bar this season.</summary>
    public Dictionary<uint, DateTime> Freed { get; init; } = [];

    public List<GuildRaid> Raids { get; init; } = [];

    /// <summary>The guild's weekly quest counts, by quest, and who claimed each.</summary>
    public Dictionary<int, long> QuestCounts { get; init; } = [];
    public Dictionary<uint, List<long>> QuestClaims { get; init; } = [];

    /// <summary>How many times the guild has opened an island, which numbers each opening.</summary>
    public int Openings { get; set; }

    public int LastRaid { get; set; }
    public long LastFight { get; set; }

    /// <summary>Up to when the server has played the guild's seeded members.</summary>
    public DateTime SeededUntil { get; set; }

    public GuildRaid? Raid(long id) => Raids.Find(raid => raid.Id == id);

    /// <summary>The raid that the player is registered in or fighting, if any: a player is in one raid at a time.</summary>
    public GuildRaid? RaidOf(long player) => Raids.Find(raid => !raid.IsFinished && raid.Takes(player));
}

/// <summary>The guild's opening of an island.</summary>
public sealed class OpenIsland
{
    public long Id { get; set; }
    public uint Island { get; set; }
    public long Supplies { get; set; }
}

/// <summary>One raid: recruiting, then running with its line-up, then won or lost.</summary>
public sealed class GuildRaid
{
    public int Id { get; set; }
    public int Cluster { get; set; }
    public uint Island { get; set; }
    public long Creator { get; set; }
    public DateTime Created { get; set; }
    public DateTime Started { get; set; }
    public DateTime Ends { get; set; }
    public bool IsStarted { get; set; }
    public bool IsFinished { get; set; }
    public bool IsWon { get; set; }
    public List<long> Registered { get; init; } = [];
    public List<Participant> Participants { get; init; } = [];
    public List<RaidRoom> Rooms { get; init; } = [];

    /// <summary>Whether the player is registered in the raid, or fights in it.</summary>
    public bool Takes(long player) => IsStarted ? Participant(player) is not null : Registered.Contains(player);

    public Participant? Participant(long player) => Participants.Find(participant => participant.Account == player);

    public RaidRoom? Room(double id) => Rooms.Find(room => room.Id == id);
}

/// <summary>One member of a raid's line-up.</summary>
public sealed class Participant
{
    public long Account { get; set; }
    public int Fights { get; set; }
    public int Potions { get; set; }

    /// <summary>Life left for the whole raid, in percent; 0 is knocked out until the raid ends.</summary>
    public float Life { get; set; } = 100;
    public double Damage { get; set; }
    public bool Claimed { get; set; }

    /// <summary>Standing, with a try left: one who may still fight a room, or be asked to.</summary>
    public bool MayFight => Life > 0 && Fights < RaidTable.Shared.Rules.Tries;

    /// <summary>The participant's omamori has been taken: the creator's at the start, each other's at the first fight.</summary>
    public bool Paid { get; set; }
}

/// <summary>One room of a raid: its yokai's life, who is inside, and each fight fought in it.</summary>
public sealed class RaidRoom
{
    /// <summary>Life is kept in millionths of the whole, so that fights add up exactly.</summary>
    public const int Whole = 1_000_000;

    public double Id { get; set; }
    public int Number { get; set; }
    public int Kind { get; set; }
    public int Left { get; set; }
    public int Top { get; set; }
    public int Right { get; set; }
    public int Bottom { get; set; }
    public string Enemy { get; set; } = "";
    public int Element { get; set; }
    public int Life { get; set; } = Whole;
    public long Inside { get; set; }
    public DateTime InsideFrom { get; set; }
    public DateTime InsideUntil { get; set; }
    public List<RoomFight> Fights { get; init; } = [];
    public List<long> Helpers { get; init; } = [];

    public bool IsCleared => Life <= 0;

    public float LifePercent => Life * 100f / Whole;

    /// <summary>The fighter inside, if the hold of a start has not run out.</summary>
    public long InsideAt(DateTime now) => now < InsideUntil ? Inside : 0;

    public IEnumerable<int> Neighbours => new[] { Left, Top, Right, Bottom }.Where(number => number > 0);
}

/// <summary>One fight in a room, as its report left it.</summary>
public sealed class RoomFight
{
    public long Id { get; set; }
    public long Account { get; set; }

    /// <summary>The fighter's fight of the raid that this was: 1 to 3.</summary>
    public int Number { get; set; }
    public double Damage { get; set; }

    /// <summary>The share of the room's life that the fight took, in millionths.</summary>
    public int LifeTaken { get; set; }
    public bool Died { get; set; }
    public bool ClearedRoom { get; set; }
    public DateTime At { get; set; }
}
