namespace Quellmark.Server.Boards;

/// <summary>
/// The guilds' raid-boss week: every guild seen in it by the points of its week (the raid adds to <c>guilds.raid_points</c>;
/// until it does every such guild stands on 0, in the order it was founded), the top ten and the few around the player's guild, and
/// the bands of places with what each pays.
/// </summary>
public static class RaidBoard
{
    public const int TopCount = 10, Neighbours = 5;

    /// <summary>Where the raid adds what a guild earns against the week's boss; the week's end starts every guild at 0.</summary>
    public static void Score(Account account, long guild, long points)
    {
        RaidWeeks.Close(account, guild);
        account.Visit.Store.AddRaidPoints(guild, points);
        account.NoteSharedChange();
    }

    [Endpoint("get_raid_boss_ranking")]
    private static GetRaidBossRankingModel Ranking(Account account)
    {
        // The seeded guilds raid up to now first, as for the corruption board, so that the week's points are theirs too.
        Raid.SeededRaiders.PlayGuilds(account);
        var store = account.Visit.Store;
        var member = store.FindMember(account.Id);
        if (member is not null)
        {
            RaidWeeks.Close(account, member.Guild);
        }

        var week = RaidWeeks.Running(account);
        var reply = new GetRaidBossRankingModel
        {
            top_ten_clan_list = [.. store.RaidTop(week, TopCount).Select((guild, index) => Row(guild, index + 1))],
            raid_boss_ranking_rewards_list = [.. RaidPrizes.Rows(account)],
        };
        if (member is not null)
        {
            var points = store.RaidPoints(member.Guild, week);
            var place = store.GuildsAhead(member.Guild, week, points) + 1;
            (reply.raid_boss_ranking_pos, reply.raid_boss_ranking_points) = ((uint)place, (uint)points);
            var above = store.RaidAbove(member.Guild, week, points, Neighbours);
            reply.above_clan_list = [.. above.Select((guild, index) => Row(guild, place - above.Count + index))];
            reply.below_clan_list = [.. store.RaidBelow(member.Guild, week, points, Neighbours).Select((guild, index) => Row(guild, place + 1 + index))];
            reply.clan_raid_boss_island_season = Raid.IslandRows.Standing(Raid.RaidVault.Peek(account));
        }

        // Each listed guild's cleansed corruption of the season, in one read of the seasons' rows.
        List<RankingClanModel> listed = [.. reply.top_ten_clan_list, .. reply.above_clan_list, .. reply.below_clan_list];
        var corruption = store.CorruptionOf(Raid.RaidVault.SeasonStart(account.Now), [.. listed.Select(row => (long)row.id).Distinct()]);
        listed.ForEach(row => row.corruption = (uint)corruption.GetValueOrDefault((long)row.id));
        return reply;
    }

    private static RankingClanModel Row(RaidGuildRow guild, int place) => new()
    {
        id = guild.Id,
        raid_boss_ranking_pos = (uint)place,
        points = (uint)guild.RaidPoints,
        clan_name = guild.Name,
        id_clan_base_logo = (ushort)guild.BaseLogo,
        id_clan_icon_logo = (ushort)guild.IconLogo,
        red_icon = (byte)guild.RedIcon,
        green_icon = (byte)guild.GreenIcon,
        blue_icon = (byte)guild.BlueIcon,
        red_base = (byte)guild.RedBase,
        green_base = (byte)guild.GreenBase,
        blue_base = (byte)guild.BlueBase,
    };
}
