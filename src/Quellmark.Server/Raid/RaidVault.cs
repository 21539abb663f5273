using System.Text.Json;
using Quellmark.Server.Boards;
using Quellmark.Server.Stores;

namespace Quellmark.Server.Raid;

/// <summary>
/// Where each guild's raids are kept: read under the guild's raid hold, brought up to the running season and week, and
/// written back when the request changed them.
/// </summary>
public static class RaidVault
{
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    /// <summary>A guild's raids held for this request, as read, so that only a change is written.</summary>
    public sealed class Held(long guild, GuildRaids raids, string? stored)
    {
        public long Guild { get; } = guild;
        public GuildRaids Raids { get; } = raids;
        internal string? Stored { get; set; } = stored;

        /// <summary>The seeded members' clock as read, which a look moves on without changing what the members see.</summary>
        internal DateTime SeededUntil { get; set; } = raids.SeededUntil;

        /// <summary>What a guild that never raided is seen to hold, to tell its first real change from its first look.</summary>
        internal string? Fresh { get; init; }

        /// <summary>The season's cleansed corruption as the boards have it, so that only a change is written there.</summary>
        internal long Corruption { get; set; } = raids.Corruption;
    }

    /// <summary>Holds the guild's raids until the request ends and reads them as they stand now.</summary>
    public static Held Open(Account account, long guild)
    {
        account.Hold(new Quellmark.Server.Held(HeldKind.GuildRaid, guild));
        var stored = account.Visit.Store.ReadGuildRaids(guild);
        var raids = stored is null ? new GuildRaids { Guild = guild } : Parse(stored);
        Roll(raids, account.Now);
        return new Held(guild, raids, stored) { Fresh = stored is null ? JsonSerializer.Serialize(raids, Format) : null };
    }

    /// <summary>The raids of the player's guild as they stand, without holding them, for a reply to describe; null without a guild.</summary>
    public static GuildRaids? Peek(Account account)
    {
        if (account.Standing.Member is not { } member)
        {
            return null;
        }

        var stored = account.Visit.Store.ReadGuildRaids(member.Guild);
        var raids = stored is null ? new GuildRaids { Guild = member.Guild } : Parse(stored);
        Roll(raids, account.Now);
        return raids;
    }

    public static void Save(Account account, Held held)
    {
        var json = JsonSerializer.Serialize(held.Raids, Format);
        if (json == held.Stored)
        {
            return;
        }

        var seen = ChangedForMembers(held, json);
        account.Visit.Store.WriteGuildRaids(held.Guild, json);
        if (held.Raids.Corruption != held.Corruption)
        {
            // The boards read every guild's corruption of the season from rows of their own, never from every guild's raids.
            account.Visit.Store.KeepRaidCorruption(held.Raids.Season, held.Guild, held.Raids.Corruption);
            held.Corruption = held.Raids.Corruption;
        }

        (held.Stored, held.SeededUntil) = (json, held.Raids.SeededUntil);
        account.NoteSharedChange();
        if (seen)
        {
            // The members' open raid screens hear of it on the guild's line, and ask again for what they show.
            account.Visit.GuildsChanged.Add(held.Guild);
        }
    }

    /// <summary>
    /// Whether the members would see the change. Every look at the raids plays the seeded members' rounds up to now and
    /// moves their clock on; were that told on the line, each member's screen that asks again would be told again by its
    /// own look, for ever. So only what a member did, or what a round played changed, is told, and once.
    /// </summary>
    private static bool ChangedForMembers(Held held, string json)
    {
        var (raids, baseline) = (held.Raids, held.Stored ?? held.Fresh);
        if (raids.SeededUntil == held.SeededUntil)
        {
            return json != baseline;
        }

        var played = raids.SeededUntil;
        raids.SeededUntil = held.SeededUntil;
        var unplayed = JsonSerializer.Serialize(raids, Format);
        raids.SeededUntil = played;
        return unplayed != baseline;
    }

    public static DateTime SeasonStart(DateTime now) => StoreWindows.Season(RaidTable.Shared.Season, now).Start;

    /// <summary>
    /// Starts a new season's figures once its time comes (the last one's stand in the boards' rows, for its hall of fame),
    /// and ends the raids whose week is over: a raid still running then is lost.
    /// </summary>
    internal static void Roll(GuildRaids raids, DateTime now)
    {
        var season = SeasonStart(now);
        if (raids.Season != season)
        {
            (raids.Season, raids.Provisions, raids.Corruption, raids.Points, raids.Open) = (season, 0, 0, 0, null);
            raids.Cleansed.Clear();
            raids.Freed.Clear();
            raids.Donated.Clear();
        }

        var week = RaidWeeks.WeekStart(now);
        if (raids.Week != week)
        {
            (raids.Week, raids.CorruptionWeek) = (week, 0);
            raids.QuestCounts.Clear();
            raids.QuestClaims.Clear();
            // Recruiting raids end with their week; ended ones stay a week more, to be claimed.
            raids.Raids.RemoveAll(raid => raid.Created < week && (!raid.IsStarted || (raid.IsFinished && raid.Ends < week)));
        }

        foreach (var raid in raids.Raids.Where(raid => raid.IsStarted && !raid.IsFinished && now >= raid.Ends))
        {
            raid.IsFinished = true;
        }
    }

    private static GuildRaids Parse(string json) => JsonSerializer.Deserialize<GuildRaids>(json, Format)!;
}
