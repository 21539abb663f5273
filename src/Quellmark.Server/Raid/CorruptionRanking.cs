namespace Quellmark.Server.Raid;

/// <summary>
/// The guilds by the corruption that they have cleansed this season, with their points of the week, and last season's
/// best guilds.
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
        var all = RaidVault.All(account, account.Now).ToList();
        var guilds = store.AllGuilds().ToDictionary(guild => guild.Id);
        var current = all.Where(raids => raids.Corruption > 0 && guilds.ContainsKey(raids.Guild))
            .OrderByDescending(raids => raids.Corruption).ThenBy(raids => raids.Guild).Take(Listed).ToList();
        var last = LastSeason(all, season).Where(raids => guilds.ContainsKey(raids.Guild)).Take(HallOfFame).ToList();
        return new GetRankingRaidBossTotalCorruptionCleanedModel
        {
            current_raid_boss_island_season = IslandRows.Season(account.Now),
            top_clan_raid_boss_total_corruption_cleaned_list = [.. current.Select((raids, index) => Emblem(guilds[raids.Guild],
                new TopClanRaidBossTotalCorruptionCleanedModel
                {
                    id_clan = (uint)raids.Guild,
                    pos = (byte)(index + 1),
                    total_corruption_cleaned = (uint)raids.Corruption,
                    weekly_ranking_points = (uint)store.RaidPoints(raids.Guild),
                }))],
            raid_boss_hall_of_fame_list = [.. last.Select((raids, index) => Emblem(guilds[raids.Guild], new RaidBossHallOfFameModel
            {
                id_raid_boss_island_season = RaidTable.Shared.Season.Id,
                name_raid_boss_island_season = RaidTable.Shared.Season.Name,
                id_clan = (uint)raids.Guild,
                pos = (byte)(index + 1),
                total_corruption_cleaned = (uint)raids.LastSeasonCorruption,
                creation_timestamp = raids.LastSeason.ToTimestamp(),
            }))],
        };
    }

    /// <summary>Last season's best guilds, as every sign-in names them: the first three wear their places' marks.</summary>
    [Describes]
    private static void Describe(Account account, LoginModel login) =>
        login.clan_last_raid_boss_hall_of_fame_list = [.. LastSeason(RaidVault.All(account, account.Now), RaidVault.SeasonStart(account.Now))
            .Take(Boosted).Select((raids, index) => new ClanLastRaidBossHallOfFameModel { id_clan = raids.Guild, pos = (byte)(index + 1) })];

    private static IEnumerable<GuildRaids> LastSeason(IEnumerable<GuildRaids> all, DateTime season) =>
        all.Where(raids => raids.LastSeasonCorruption > 0 && raids.LastSeason == LastSeasonStart(season))
            .OrderByDescending(raids => raids.LastSeasonCorruption).ThenBy(raids => raids.Guild);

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
