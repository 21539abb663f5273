/*
 * Turns guild rows and players' stored documents into the models sent to the game. A lobby and a
 * listing both start from the same identity step; a lobby then adds its members and, depending on
 * the viewer's role, news and applications. Other players' accounts are opened through the
 * viewer's own visit, so a view is built within that one request. The same code keeps the
 * last-seen time: one method stamps it on the player's profile, and another reads it back for
 * member and applicant rows.
 */
using Quellmark.Server.Armory;

namespace Quellmark.Server;

/// <summary>Guilds as the game reads them. Names and descriptions are sent as their players wrote them.</summary>
internal static class GuildViews
{
    /// <summary>
    /// Fills the view it is handed and returns that same instance, so a caller can create and fill
    /// it in one expression. The type parameter keeps the caller's concrete model, which still
    /// needs its own fields set.
    /// </summary>
    public static T Identity<T>(T view, GuildRow guild) where T : ClanIdentity
    {
        view.clan_id = guild.Id;
        view.clan_name = guild.Name;
        view.clan_description = guild.Description;
        view.id_clan_base_logo = guild.BaseLogo;
        // The asset name is the logo's number as text, so logo 12 gives "12"; the invariant
        // culture keeps the server's locale out of it.
        view.asset_name_clan_base_logo = guild.BaseLogo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        view.id_clan_icon_logo = guild.IconLogo;
        view.asset_name_clan_icon_logo = guild.IconLogo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        (view.red_icon, view.green_icon, view.blue_icon) = (guild.RedIcon, guild.GreenIcon, guild.BlueIcon);
        (view.red_base, view.green_base, view.blue_base) = (guild.RedBase, guild.GreenBase, guild.BlueBase);
        view.clan_is_open = guild.IsOpen;
        view.max_clan_members = GuildRules.MaxMembers;
        return view;
    }

    /// <summary>A guild with its members; its applications and news only for those inside it.</summary>
    public static ClanLobbyInfoModel Lobby(Account viewer, GuildRow guild, GuildRole? viewerRole)
    {
        var store = viewer.Visit.Store;
        var view = Identity(new ClanLobbyInfoModel(), guild);
        view.clan_members_list = [.. store.Members(guild.Id).Select(member => Member(viewer, guild, member))];
        // Needs the finished member list, so it must stay after the line that builds it.
        DemonBoss.GuildHunters.Fill(viewer, view.clan_members_list);
        // A null role means a viewer from outside: news and applications are not even read, and
        // both lists stay as the model creates them.
        if (viewerRole is { } role)
        {
            view.clan_notification_list = [.. store.News(guild.Id).Select(News)];
            if (GuildRules.Reviews(role))
            {
                view.user_clan_request_list = [.. store.Requests(guild.Id).Select(request => Request(viewer, guild, request))];
            }
        }

        return view;
    }

    /// <summary>
    /// Null when the player has no member row or its guild row is not found. The role comes from
    /// the player's own row, which decides what the lobby reveals.
    /// </summary>
    public static ClanLobbyInfoModel? OwnLobby(Account account) =>
        account.Visit.Store.FindMember(account.Id) is { } member && account.Visit.Store.FindGuild(member.Guild) is { } guild
            ? Lobby(account, guild, (GuildRole)member.Role)
            : null;

    /// <summary>
    /// Takes the member count from the row, so listing many guilds opens no accounts; the requested
    /// collection holds guild ids.
    /// </summary>
    public static ClanModel Listed(ListedGuildRow guild, ICollection<long> requested)
    {
        var view = Identity(new ClanModel(), guild);
        view.members_count = guild.Members;
        view.is_clan_requested = requested.Contains(guild.Id);
        return view;
    }

    private static ClanMembersModel Member(Account viewer, GuildRow guild, MemberRow member)
    {
        var other = viewer.Visit.Open(member.Account);
        var (profile, inventory) = (other.Get<Profile>(), other.Get<Inventory>());
        var role = (GuildRole)member.Role;
        return new ClanMembersModel
        {
            clan_id = guild.Id,
            clan_name = guild.Name,
            clan_description = guild.Description,
            clan_is_open = guild.IsOpen,
            id_user = other.Id,
            user_name = profile.Name,
            user_level = other.Level,
            id_division_type = Leagues.LeagueBook.DivisionOf(other),
            last_session = LastSeen(profile).ToTimestamp(),
            id_clan_rol = member.Role,
            clan_rol_name = GuildRules.NameOf(role),
            id_base_user_logo = PortraitRules.ShownFrame(other),
            id_icon_user_logo = profile.Portrait,
            id_product_subscription_buyed_most_expensive = Shop.Subscriptions.MostExpensiveBought(other),
            equipment_equipped_info = [.. inventory.Pieces.Where(inventory.IsWorn).Select(piece => piece.ToWire())],
            hero_power = HeroPowers.OfMainOutfit(other),
        };
    }

    /// <summary>
    /// The id sent is the one GuildMail derives from the row's id, not the row's id itself.
    /// </summary>
    private static UserClanRequestModel Request(Account viewer, GuildRow guild, RequestRow request)
    {
        var other = viewer.Visit.Open(request.Account);
        var profile = other.Get<Profile>();
        return new UserClanRequestModel
        {
            id = GuildMail.RequestWireId(request.Id),
            id_user = other.Id,
            username = profile.Name,
            user_level = other.Level,
            user_id_division_type = Leagues.LeagueBook.DivisionOf(other),
            last_session = LastSeen(profile).ToTimestamp(),
            id_clan = guild.Id,
            clan_name = guild.Name,
            hero_power = (uint)HeroPowers.OfMainOutfit(other),
        };
    }

    private static ClanNotificationModel News(NewsRow news) => new()
    {
        id_clan_notification_type = (byte)news.Kind,
        value_1 = news.Value1,
        value_2 = news.Value2,
        timestamp = DateTimeOffset.FromUnixTimeMilliseconds(news.Made).UtcDateTime.ToTimestamp(),
    };

    /// <summary>
    /// When a member was last heard from: a sign-in, or any request since. A member who has played for an hour since his
    /// sign-in is online, not last seen an hour ago.
    /// </summary>
    public static DateTime LastSeen(Profile profile)
    {
        // Takes the later of the two: a sign-in at 10:00 and a request at 11:00 give 11:00. Seeded
        // turns move only LastLogin, so neither time can stand alone.
        var seen = profile.LastLogin > profile.LastSeen ? profile.LastLogin : profile.LastSeen;
        // With neither time set, the registration time stands in, so the game is not sent the year
        // 1.
        return seen == default ? profile.Registered : seen;
    }

    /// <summary>
    /// Marks the player as heard from now, and tells whether that is news. Written at most every few minutes, well within
    /// the time that counts as online, so that most requests write nothing more.
    /// </summary>
    public static bool Heard(Account account)
    {
        var profile = account.Get<Profile>();
        // Measured from LastSeen alone, so a recent sign-in does not hold back the stamp. A
        // profile never stamped passes at once, as does a gap of exactly HeardEvery.
        if (account.Now - profile.LastSeen < GuildRules.HeardEvery)
        {
            return false;
        }

        profile.LastSeen = account.Now;
        return true;
    }
}
