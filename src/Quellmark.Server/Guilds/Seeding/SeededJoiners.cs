namespace Quellmark.Server;

/// <summary>
/// Seeded players in no guild look for one as a real player would: at a turn, one of them may join an open guild that a
/// player leads and that has room, so that a guild a player founded fills over the days and can field a raid.
/// </summary>
internal static class SeededJoiners
{
    /// <summary>The open guilds that players lead, which the turns must hold before they play.</summary>
    public static List<GuildRow> Guilds(Store store) => [.. store.AllGuilds().Where(guild => !guild.Seeded && guild.IsOpen)];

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
            profile.LastLogin = at;
        }
    }
}
