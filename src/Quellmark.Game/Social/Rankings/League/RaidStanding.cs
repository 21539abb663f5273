namespace Quellmark.Game.Social;

/// <summary>One row of the guilds' raid week: a guild at a place, the player's own guild, or the line under the top ten.</summary>
public sealed record RaidRankRow(RankingClanModel? Guild, uint Position, bool IsOwn, bool IsTopZone);

/// <summary>
/// The guild tab's two orders: by points, as the server places the guilds, and by cleaned corruption, placed here.
/// </summary>
public static class RaidStanding
{
    public const int TopCount = 10;

    /// <summary>The rows by points, and how many rows come down to the one to scroll to.</summary>
    public static (List<RaidRankRow> Rows, int ScrollTo) ByPoints(GetRaidBossRankingModel reply, bool hasGuild)
    {
        var own = reply.raid_boss_ranking_pos;
        List<RaidRankRow> rows = [];
        var scrollTo = 0;
        foreach (var guild in reply.top_ten_clan_list)
        {
            var isOwn = guild.raid_boss_ranking_pos == own && hasGuild;
            rows.Add(new(isOwn ? null : guild, guild.raid_boss_ranking_pos, isOwn, false));
            scrollTo = guild.raid_boss_ranking_pos == own ? rows.Count : scrollTo;
        }

        if (!hasGuild)
        {
            return (rows, scrollTo);
        }

        if (reply.above_clan_list is [{ raid_boss_ranking_pos: > TopCount + 1 }, ..])
        {
            rows.Add(new(null, 0, false, true));
        }

        rows.AddRange(reply.above_clan_list.Where(guild => guild.raid_boss_ranking_pos > TopCount).Select(guild => new RaidRankRow(guild, guild.raid_boss_ranking_pos, false, false)));
        if (own > TopCount)
        {
            rows.Add(new(null, own, true, false));
            scrollTo = rows.Count;
        }

        foreach (var guild in reply.below_clan_list.Where(guild => guild.raid_boss_ranking_pos > TopCount))
        {
            rows.Add(new(guild, guild.raid_boss_ranking_pos, false, false));
            scrollTo = guild.raid_boss_ranking_pos == own ? rows.Count : scrollTo;
        }

        return (rows, scrollTo);
    }

    /// <summary>The guilds by cleaned corruption, most first, the player's own among them when it has cleaned any.</summary>
    public static List<RaidRankRow> ByCorruption(GetRaidBossRankingModel reply, double ownGuild, uint ownCorruption)
    {
        List<RankingClanModel> merged = [.. reply.top_ten_clan_list];
        merged.AddRange(reply.above_clan_list.Concat(reply.below_clan_list).Where(guild => !merged.Exists(known => known.id == guild.id)));
        if (ownGuild != 0 && !merged.Exists(guild => guild.id == ownGuild) && ownCorruption > 0)
        {
            merged.Add(new RankingClanModel { id = ownGuild, corruption = ownCorruption });
        }

        var sorted = merged.OrderByDescending(guild => guild.corruption).ToList();
        var own = sorted.FindIndex(guild => guild.id == ownGuild) + 1;
        List<RaidRankRow> rows = [];
        for (var place = 1; place <= sorted.Count; place++)
        {
            var guild = sorted[place - 1];
            rows.Add(new(guild, (uint)place, ownGuild != 0 && guild.id == ownGuild, false));
            if (place == TopCount && ownGuild != 0 && own > TopCount + 1)
            {
                rows.Add(new(null, 0, false, true));
            }
        }

        return rows;
    }
}
