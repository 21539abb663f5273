using Quellmark.Protocol.Rules;
using static Quellmark.Server.Tests.Raid.RaidGuild;

namespace Quellmark.Server.Tests.Guilds;

/// <summary>Players prepared to play together: one guild, its seeded members, and a raid that they can field at once.</summary>
public sealed class GuildTogetherTests : IDisposable
{
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Two_players_share_a_guild_that_seeded_members_joined_and_the_officer_fields_its_largest_raid_with_them()
    {
        const int DeepAshMine = 12, LineUp = 10;
        var players = new[] { _backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran) };
        var guild = GuildTogether.Gather(_backend, players);

        var (leader, officer) = (players[0], players[1]);
        var members = officer.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_members_list;
        Assert.Equal(guild, (int)officer.UserData.user_clan.id);
        Assert.Equal((int)GuildRole.Leader, members.Single(member => member.id_user == leader.Id).id_clan_rol);
        Assert.Equal((int)GuildRole.Officer, members.Single(member => member.id_user == officer.Id).id_clan_rol);
        Assert.True(members.Count >= LineUp, $"only {members.Count - 2} seeded players joined");

        Assert.Equal(RaidCodes.Accepted, officer.Post<OpenClanRaidBossIslandModel>(OpenIsland, new { id_raid_boss_island = 1 }).error_code);
        var created = officer.Post<StartClanRaidBossToPendingModel>(Create, new { id_raid_boss_cluster = DeepAshMine });
        Assert.Equal(RaidCodes.Accepted, created.error_code);
        var raid = created.raid_boss_list.Last().id;
        Assert.Equal(RaidCodes.Accepted, leader.Post<ApplyClanRaidBossToPendingModel>(Apply, new { id_raid_boss = raid, is_apply = 1 }).error_code);
        _backend.Clock.Advance(TimeSpan.FromHours(1));
        var pending = officer.Post<GetPendingClanRaidBossModel>("get_pending_clan_raid_boss.php", new { id_raid_boss = raid });
        Assert.Equal(LineUp, pending.pending_user_clan_raid_boss_list.Count);
        var lineUp = pending.pending_user_clan_raid_boss_list.Where(member => member.id_user != officer.Id).Select(member => member.id_user).ToList();
        Assert.Equal(RaidCodes.Accepted, officer.Post<StartRaidBossModel>(Start, new StartRaidBossPostModel { id_raid_boss = raid, id_user_to_participate_list = lineUp }).error_code);
    }

    /// <summary>
    /// A member who signed in long ago and has played on since is seen as he plays, in the guild's list and in a raid's
    /// line-up, so that his card reads online; one who went quiet is seen as he left. A look that changes nothing leaves the
    /// account as it was.
    /// </summary>
    [Fact]
    public void A_member_who_plays_on_since_his_sign_in_is_seen_as_he_plays()
    {
        const int AshMine = 11;
        var players = new[] { _backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran) };
        GuildTogether.Gather(_backend, players);
        var (leader, officer) = (players[0], players[1]);
        Assert.Equal(RaidCodes.Accepted, officer.Post<OpenClanRaidBossIslandModel>(OpenIsland, new { id_raid_boss_island = 1 }).error_code);
        var raid = officer.Post<StartClanRaidBossToPendingModel>(Create, new { id_raid_boss_cluster = AshMine }).raid_boss_list.Last().id;
        leader.Post<ApplyClanRaidBossToPendingModel>(Apply, new { id_raid_boss = raid, is_apply = 1 });
        var signedIn = _backend.Clock.GetUtcNow().UtcDateTime;

        // The leader plays on for forty minutes, withdrawing and registering again; the officer looks at the line-up a moment
        // after the leader's last request.
        for (var turn = 0; turn < 10; turn++)
        {
            _backend.Clock.Advance(TimeSpan.FromMinutes(4));
            leader.Post<ApplyClanRaidBossToPendingModel>(Apply, new { id_raid_boss = raid, is_apply = turn % 2 });
        }

        var now = _backend.Clock.GetUtcNow().UtcDateTime;
        DateTime SeenIn(IEnumerable<(double Id, string Seen)> rows) =>
            DateTime.Parse(rows.Single(row => row.Id == leader.Id).Seen, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal);
        var pending = officer.Post<GetPendingClanRaidBossModel>("get_pending_clan_raid_boss.php", new { id_raid_boss = raid }).pending_user_clan_raid_boss_list;
        var lobby = officer.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_members_list;
        Assert.InRange(now - SeenIn(pending.Select(row => (row.id_user, row.last_session))), TimeSpan.Zero, GuildRules.OnlineWithin);
        Assert.InRange(now - SeenIn(lobby.Select(row => (row.id_user, row.last_session))), TimeSpan.Zero, GuildRules.OnlineWithin);

        // Quiet for an hour, he is seen as he left.
        _backend.Clock.Advance(TimeSpan.FromHours(1));
        var later = officer.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_members_list;
        Assert.True(SeenIn(later.Select(row => (row.id_user, row.last_session))) > signedIn.AddMinutes(30));
        Assert.True(_backend.Clock.GetUtcNow().UtcDateTime - SeenIn(later.Select(row => (row.id_user, row.last_session))) > GuildRules.OnlineWithin);
    }
}
