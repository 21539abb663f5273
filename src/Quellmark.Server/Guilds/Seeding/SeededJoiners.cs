namespace Quellmark.Server;

/// <summary>
/// Seeded players in no guild look for one as a real player would: at a turn, one of them may join an open guild that a
/// player leads and that has room, so that a guild a player founded fills over the days and can field a raid.
/// </summary>
internal static class SeededJoiners
{
    /// <summary>
    /// How many open guilds that players lead the turns weigh at most: all of them in a small community, and in a larger one
    /// so many drawn at random, so that a turn reads and holds no more guilds however many there are. Reading and holding
    /// every one of them cost a turn 0.3 s at 20,000 guilds, and only the oldest ever met a joiner, the free seeded
    /// players all taken by the first guilds in the order of their ids.
    /// </summary>
    public const int GuildsWeighed = 16;

    /// <summary>The open guilds that players lead whose turns weigh them, which the turns must hold before they play.</summary>
    public static List<GuildRow> Guilds(Visit visit)
    {
        var store = visit.Store;
        var first = store.OpenLedGuilds(GuildsWeighed + 1);
        if (first.Count <= GuildsWeighed)
        {
            return first;
        }

        var last = store.LastGuild();
        var drawn = Enumerable.Range(0, GuildsWeighed)
            .Select(_ => store.OpenLedGuildWithRoomFrom(1 + visit.Random.NextInt64(last)))
            .OfType<GuildRow>();
        return [.. drawn.DistinctBy(guild => guild.Id).OrderBy(guild => guild.Id)];
    }

    public static void Play(Visit visit, SeededTable table, List<GuildRow> guilds, Dictionary<string, long> players, DateTime at)
    {
        var store = visit.Store;
        foreach (var guild in guilds)
        {
            if (visit.Random.NextDouble() >= table.JoinChance || store.CountMembers(guild.Id) >= GuildRules.MaxMembers)
            {
                continue;
            }

            var free = players.Values.Where(id => store.FindMember(id) is null).Order().ToList();
            if (free.Count == 0)
            {
                return;
            }

            var joiner = free[visit.Random.Next(free.Count)];
            var profile = visit.Open(joiner).Get<Profile>();
            store.AddMember(guild.Id, joiner, (int)GuildRules.Newcomer, at);
            store.AddNews(guild.Id, GuildRules.NewsJoined, profile.Name, "", at, GuildRules.NewsKept);
            // The members on the guild's line hear of him, as of any join: their open screens counted without him.
            visit.GuildsChanged.Add(guild.Id);
            profile.LastLogin = at;
        }
    }
}
