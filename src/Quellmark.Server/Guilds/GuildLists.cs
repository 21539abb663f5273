namespace Quellmark.Server;

/// <summary>The player's own guild, the guilds to join, any guild's profile, and the guild in every reply.</summary>
internal static class GuildLists
{
    private const int Found = 1;
    private const int Missing = 0;

    [Endpoint("get_clan_lobby")]
    private static GetClanLobbyModel Lobby(Account account)
    {
        SeededWorld.CatchUp(account.Visit);
        var lobby = new GetClanLobbyModel
        {
            clan_lobby_info = GuildViews.OwnLobby(account) ?? new ClanLobbyInfoModel(),
            // Every guild has the standard emblem parts; none are unlocked beyond them yet.
            clan_inventory_portrait = new ClanInventoryPortrait(),
        };
        Raid.ProvisionGifts.Fill(account, lobby);
        return lobby;
    }

    /// <summary>Guilds whose name holds the text; with none, every guild, those with room first.</summary>
    [Endpoint("get_clan_list")]
    private static GetClanListModel List(Account account, string clan_name = "")
    {
        SeededWorld.CatchUp(account.Visit);
        var store = account.Visit.Store;
        var requested = store.RequestedGuilds(account.Id);
        return new GetClanListModel
        {
            clan_list = [.. store.SearchGuilds(GuildRules.Fold(clan_name), GuildRules.Listed)
                .Select(guild => GuildViews.Listed(guild, requested))],
        };
    }

    [Endpoint("get_public_guild_info")]
    private static GetPublicGuildInfoModel Public(Account account, long id_clan)
    {
        SeededWorld.CatchUp(account.Visit);
        var store = account.Visit.Store;
        if (store.FindGuild(id_clan) is not { } guild)
        {
            return new GetPublicGuildInfoModel { code = Missing, clan_lobby_info = new ClanLobbyInfoModel { clan_id = id_clan } };
        }

        var own = store.FindMember(account.Id) is { } member && member.Guild == guild.Id ? (GuildRole?)member.Role : null;
        return new GetPublicGuildInfoModel
        {
            code = Found,
            clan_lobby_info = GuildViews.Lobby(account, guild, own),
            is_clan_requested = store.HasRequested(guild.Id, account.Id),
        };
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var store = account.Visit.Store;
        if (account.Standing is not { Member: { } member, Guild: { } guild } standing)
        {
            state.user_clan = new UserClanModel();
            return;
        }

        var role = (GuildRole)member.Role;
        if (state is LoginModel)
        {
            // Read at the login only, as it opens every member's profile. Other replies tell 0, which the game does not take:
            // it counts again from each reading of the guild, whose members carry their last sessions.
            state.clan_users_online_count = (byte)store.Members(guild.Id).Count(other =>
                account.Now - GuildViews.LastSeen(account.Visit.Open(other.Account).Get<Profile>()) < GuildRules.OnlineWithin);
        }

        state.user_clan = new UserClanModel
        {
            id = guild.Id,
            name = guild.Name,
            id_clan_rol = member.Role,
            clan_rol_name = GuildRules.NameOf(role),
            id_last_msg = standing.Messages,
            id_clan_base_logo = guild.BaseLogo,
            id_clan_icon_logo = guild.IconLogo,
            red_icon = guild.RedIcon,
            green_icon = guild.GreenIcon,
            blue_icon = guild.BlueIcon,
            red_base = guild.RedBase,
            green_base = guild.GreenBase,
            blue_base = guild.BlueBase,
        };
    }
}
