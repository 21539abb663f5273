namespace Quellmark.Server.Raid;

/// <summary>
/// The guilds by the corruption that they have cleansed this season, with their points of the week, and last season's
/// best guilds. Both are read from the seasons' rows through their index, a page's worth, whatever the number of guilds.
/// </summary>
internal static class CorruptionRanking
{
    public const int Listed = 50, HallOfFame = 10, Boosted = 3;

    [Endpoint("get_ranking_raid_boss_total_corruption_cleaned")]
    private static GetRankingRaidBossTotalCorruptionCleanedModel Ranking(Account account)
    {
        SeededRaiders.PlayGuilds(account);
        var store = account.Visit.Store;
        var season = RaidVault.SeasonStart(account.Now);
        var last = LastSeasonStart(season);
        return new GetRankingRaidBossTotalCorruptionCleanedModel
        {
            current_raid_boss_island_season = IslandRows.Season(account.Now),
            top_clan_raid_boss_total_corruption_cleaned_list = [.. store.CorruptionTop(season, Listed, Boards.RaidWeeks.Running(account)).Select((guild, index) => Emblem(guild,
                new TopClanRaidBossTotalCorruptionCleanedModel
                {
                    id_clan = (uint)guild.Id,
                    pos = (byte)(index + 1),
                    total_corruption_cleaned = (uint)guild.Corruption,
                    weekly_ranking_points = (uint)guild.RaidPoints,
                }))],
            raid_boss_hall_of_fame_list = [.. store.CorruptionTop(last, HallOfFame).Select((guild, index) => Emblem(guild, new RaidBossHallOfFameModel
            {
                id_raid_boss_island_season = RaidTable.Shared.Season.Id,
                name_raid_boss_island_season = RaidTable.Shared.Season.Name,
                id_clan = (uint)guild.Id,
                pos = (byte)(index + 1),
                total_corruption_cleaned = (uint)guild.Corruption,
                creation_timestamp = last.ToTimestamp(),
            }))],
        };
    }

    /// <summary>Last season's best guilds, as every sign-in names them: the first three wear their places' marks.</summary>
    [Describes]
    private static void Describe(Account account, LoginModel login) =>
        login.clan_last_raid_boss_hall_of_fame_list = [.. account.Visit.Store.CorruptionTop(LastSeasonStart(RaidVault.SeasonStart(account.Now)), Boosted)
            .Select((guild, index) => new ClanLastRaidBossHallOfFameModel { id_clan = guild.Id, pos = (byte)(index + 1) })];

    private static DateTime LastSeasonStart(DateTime season) => season.AddDays(-Math.Max(RaidTable.Shared.Season.Days, 1));

    private static T Emblem<T>(GuildRow guild, T row) where T : RankedClan
    {
        row.clan_name = guild.Name;
        (row.id_clan_base_logo, row.id_clan_icon_logo) = ((ushort)guild.BaseLogo, (ushort)guild.IconLogo);
        (row.red_icon, row.green_icon, row.blue_icon) = ((byte)guild.RedIcon, (byte)guild.GreenIcon, (byte)guild.BlueIcon);
        (row.red_base, row.green_base, row.blue_base) = ((byte)guild.RedBase, (byte)guild.GreenBase, (byte)guild.BlueBase);
        return row;
    }
}
