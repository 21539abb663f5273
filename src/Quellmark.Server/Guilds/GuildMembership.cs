using Quellmark.Server.Gates;

namespace Quellmark.Server;

/// <summary>Joining and leaving guilds, answering applications, and the members' roles.</summary>
internal static class GuildMembership
{
    private const int Done = 1;
    private const int Failed = 0;

    // Applying: 2 waits for an answer; then in a guild, full, already asked.
    private const int Applied = 2;
    private const int InGuild = 3;
    private const int Full = 4;
    private const int AskedBefore = 5;

    // Answering: 2 turned down; then no such application, full, not the player's to answer.
    private const int Rejected = 2;
    private const int NoApplication = 3;
    private const int NotYours = 5;

    // Expelling and re-ranking: not in this guild, beyond the player's role, the player's own row, a role not to give, the same role.
    private const int NotMember = 2;
    private const int Beyond = 3;
    private const int Oneself = 4;
    private const int NotGiven = 5;
    private const int SameRole = 6;

    // Leaving: the player is in no guild.
    private const int NoGuild = 3;

    [Endpoint("apply_to_clan")]
    private static ApplyToClanModel Apply(Account account, long id_clan)
    {
        FeatureGate.Guilds.Require(account);
        var store = account.Visit.Store;
        account.Hold(Guilds.Held(id_clan), Guilds.HeldMember(account.Id));
        if (store.FindGuild(id_clan) is not { } guild)
        {
            // The one failure of a join: the guild is no more, disbanded since the player's list was read.
            return new ApplyToClanModel { code = Failed };
        }

        var code = store.FindMember(account.Id) is not null ? InGuild
            : store.CountMembers(guild.Id) >= GuildRules.MaxMembers ? Full
            : store.HasRequested(guild.Id, account.Id) ? AskedBefore
            : guild.IsOpen ? Done
            : Applied;
        if (code == Done)
        {
            Guilds.Join(account, guild.Id, account.Id);
            return new ApplyToClanModel { code = Done, clan_lobby_info = GuildViews.Lobby(account, guild, GuildRules.Newcomer) };
        }

        if (code == Applied)
        {
            // The guild's open screens hear of the application, as they hear of a join: a leader's inbox lists it while it stands.
            store.AddRequest(guild.Id, account.Id, account.Now);
            account.Visit.GuildsChanged.Add(guild.Id);
            account.NoteSharedChange();
        }

        return new ApplyToClanModel { code = code };
    }

    [Endpoint("review_clan_apply")]
    private static ReviewClanApplyModel Review(Account account, long id_user_to_review, int is_accepted)
    {
        Refusal.UnlessWithin(is_accepted, 0, 1, "is_accepted");
        if (GuildSeat.Take(account) is not { } seat)
        {
            return new ReviewClanApplyModel { code = Failed };
        }

        account.Hold(Guilds.HeldMember(id_user_to_review));
        var store = seat.Store;
        var code = !GuildRules.Reviews(seat.Role) ? NotYours
            : !store.HasRequested(seat.Guild.Id, id_user_to_review) ? NoApplication
            : is_accepted == 1 && store.CountMembers(seat.Guild.Id) >= GuildRules.MaxMembers ? Full
            : is_accepted == 1 ? Done
            : Rejected;
        if (code == Done)
        {
            Guilds.Join(account, seat.Guild.Id, id_user_to_review);
            GuildMail.Send(account, id_user_to_review, GuildMail.Accepted, seat.Guild.Name);
        }
        else if (code == Rejected)
        {
            store.RemoveRequest(seat.Guild.Id, id_user_to_review);
            GuildMail.Send(account, id_user_to_review, GuildMail.Rejected, seat.Guild.Name);
            account.Visit.GuildsChanged.Add(seat.Guild.Id);
            account.NoteSharedChange();
        }

        return new ReviewClanApplyModel { code = code, clan_lobby_info = GuildViews.Lobby(account, seat.Guild, seat.Role) };
    }

    [Endpoint("kick_user_clan")]
    private static KickUserClanModel Kick(Account account, long id_user_to_kick)
    {
        if (GuildSeat.Take(account) is not { } seat)
        {
            return new KickUserClanModel { code = Failed };
        }

        if (id_user_to_kick == account.Id)
        {
            return new KickUserClanModel { code = Oneself };
        }

        var code = seat.HoldMember(id_user_to_kick) is not { } member ? NotMember
            : !GuildRules.Commands(seat.Role, (GuildRole)member.Role) ? Beyond
            : Done;
        if (code == Done)
        {
            seat.Store.RemoveMember(id_user_to_kick, account.Now);
            GuildMail.Send(account, id_user_to_kick, GuildMail.Expelled, seat.Guild.Name);
            seat.Tell(GuildRules.NewsExpelled, Guilds.NameOf(account, id_user_to_kick), Guilds.NameOf(account, account.Id));
            Gone(seat, id_user_to_kick);
        }

        return new KickUserClanModel { code = code, clan_lobby_info = GuildViews.Lobby(account, seat.Guild, seat.Role) };
    }

    /// <summary>A member leaves; the leader's leaving disbands the guild.</summary>
    [Endpoint("exit_clan")]
    private static ExitClanModel Exit(Account account) => new() { code = Leave(account) ? Done : NoGuild };

    /// <summary>
    /// Takes the player out of his guild, as he leaves it or deletes his account: the leader's going disbands it, and its
    /// members are told. False for a player in no guild.
    /// </summary>
    internal static bool Leave(Account account)
    {
        if (GuildSeat.Take(account) is not { } seat)
        {
            return false;
        }

        if (seat.Role == GuildRole.Leader)
        {
            foreach (var member in seat.Store.Members(seat.Guild.Id).Where(member => member.Account != account.Id))
            {
                GuildMail.Send(account, member.Account, GuildMail.Disbanded, seat.Guild.Name);
            }

            seat.Store.DeleteGuild(seat.Guild.Id, account.Now);

            // The members' open guild screens hear it on the guild's line and ask again, to find themselves in none.
            account.Visit.GuildsChanged.Add(seat.Guild.Id);
        }
        else
        {
            seat.Store.RemoveMember(account.Id, account.Now);
            seat.Tell(GuildRules.NewsLeft, Guilds.NameOf(account, account.Id));
            Gone(seat, account.Id);
        }

        account.NoteSharedChange();
        return true;
    }

    /// <summary>Tells the features that a member went, with the members who stay.</summary>
    private static void Gone(GuildSeat seat, long player) =>
        seat.Account.Announce(new MemberGone(player, [.. seat.Store.Members(seat.Guild.Id).Select(member => member.Account)]));

    /// <summary>Gives a member another role; giving the leader's hands the lead over, and the old leader becomes an officer.</summary>
    [Endpoint("change_user_clan_rol")]
    private static ChangeUserClanRolModel ChangeRole(Account account, long id_user_to_change_rol, int id_clan_rol)
    {
        Refusal.UnlessWellFormed(GuildRules.IsRole(id_clan_rol), "no such role");
        if (GuildSeat.Take(account) is not { } seat)
        {
            return new ChangeUserClanRolModel { code = Failed };
        }

        if (id_user_to_change_rol == account.Id)
        {
            return new ChangeUserClanRolModel { code = Oneself };
        }

        var role = (GuildRole)id_clan_rol;
        var code = seat.HoldMember(id_user_to_change_rol) is not { } member ? NotMember
            : !GuildRules.Commands(seat.Role, (GuildRole)member.Role) ? Beyond
            : !GuildRules.MayGive(seat.Role, role) ? NotGiven
            : member.Role == id_clan_rol ? SameRole
            : Done;
        if (code == Done)
        {
            if (role == GuildRole.Leader)
            {
                seat.Store.SetRole(account.Id, (int)GuildRole.Officer);
            }

            seat.Store.SetRole(id_user_to_change_rol, id_clan_rol);
            GuildMail.Send(account, id_user_to_change_rol, role == GuildRole.Leader ? GuildMail.Leading : GuildMail.Ranked, seat.Guild.Name);
            seat.Tell(GuildRules.NewsRole, Guilds.NameOf(account, id_user_to_change_rol), GuildRules.NameOf(role));
        }

        var now = role == GuildRole.Leader && code == Done ? GuildRole.Officer : seat.Role;
        return new ChangeUserClanRolModel { code = code, clan_lobby_info = GuildViews.Lobby(account, seat.Guild, now) };
    }
}
