namespace Quellmark.Server;

/// <summary>A player as the rankings list one: name, level, frame and portrait, and the guild's name and emblem.</summary>
internal static class RankedPlayer
{
    public static RankingUserModel Row(Account player)
    {
        var store = player.Visit.Store;
        var (known, listed) = player.ListedGuild;
        return WithGuild(Plain(player), known ? listed : store.FindMember(player.Id) is { } member ? store.FindGuild(member.Guild) : null);
    }

    /// <summary>The player's row without the guild.</summary>
    public static RankingUserModel Plain(Account player)
    {
        var profile = player.Get<Profile>();
        return new RankingUserModel
        {
            id = player.Id,
            username = profile.Name,
            level = player.Level,
            id_base_user_logo = (ushort)PortraitRules.ShownFrame(player),
            id_division_type = Leagues.LeagueBook.DivisionOf(player),
            id_icon_user_logo = (ushort)profile.Portrait,
        };
    }

    /// <summary>The row with the guild's name and emblem; as it was for a player in no guild.</summary>
    public static RankingUserModel WithGuild(RankingUserModel row, GuildRow? guild)
    {
        if (guild is not null)
        {
            (row.id_clan, row.clan_name) = (guild.Id, guild.Name);
            (row.id_clan_base_logo, row.id_clan_icon_logo) = ((uint)guild.BaseLogo, (uint)guild.IconLogo);
            (row.red_base, row.green_base, row.blue_base) = ((byte)guild.RedBase, (byte)guild.GreenBase, (byte)guild.BlueBase);
            (row.red_icon, row.green_icon, row.blue_icon) = ((byte)guild.RedIcon, (byte)guild.GreenIcon, (byte)guild.BlueIcon);
        }

        return row;
    }
}
