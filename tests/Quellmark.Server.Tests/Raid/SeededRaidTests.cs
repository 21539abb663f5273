/*
 * Plays guild raids through the game's own requests against an in-process test backend whose clock
 * moves only when a test advances it. Each test sets up a player or a guild, lets hours or days
 * pass, then asks again and checks what the server's own players did meanwhile. The first two
 * tests found a guild through RaidGuild, the next two have real players apply to a seeded guild,
 * and the last two only read rankings. The order of requests and clock steps is part of each case,
 * since the answers are compared before and after time passes.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;
using static Quellmark.Server.Tests.Raid.RaidGuild;

namespace Quellmark.Server.Tests.Raid;

/// <summary>The server's own players join a guild that a player founded and raid beside its members on the server's clock.</summary>
public sealed class SeededRaidTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so neither the clock nor any guild
    /// carries over from one test to the next.
    /// </summary>
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Follows one raid from recruiting to its fought rooms. The founder creates and starts it but
    /// leaves himself out of the line-up, so every fight found afterwards must be a seeded
    /// member's.
    /// </summary>
    [Fact]
    public void Seeded_players_join_a_players_open_guild_over_days_register_and_fight_its_raid_to_the_end()
    {
        var guild = new RaidGuild(_backend, 1);
        var leader = guild.Leader;
        // Asks the server anew on each call, so a count taken after the clock moves includes those
        // who joined meanwhile.
        List<ClanMembersModel> Members() => leader.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_members_list;
        // Stops as soon as the guild has five members, the founder and four seeded ones, and gives
        // up after ten days; the assertion on the seeded count then reports how many came.
        for (var day = 0; day < 10 && Members().Count < 5; day++)
        {
            _backend.Clock.Advance(TimeSpan.FromDays(1));
        }

        var seeded = Members().Where(member => member.id_user != leader.Id).ToList();
        Assert.True(seeded.Count >= 4, $"only {seeded.Count} seeded players joined");
        Assert.All(seeded, member => Assert.Equal((int)GuildRole.Recruit, member.id_clan_rol));

        guild.Open();
        Assert.Equal(Members().Count, leader.Post<GetRaidBossListModel>(List).clan_member_count);
        var raid = leader.Post<StartClanRaidBossToPendingModel>(Create, new { id_raid_boss_cluster = SmallMine }).raid_boss_list.Single().id;

        // The waiting room names the seeded members' next round, and they have registered once it has come.
        var waiting = leader.Post<GetPendingClanRaidBossModel>("get_pending_clan_raid_boss.php", new { id_raid_boss = raid });
        Assert.Equal(Members().Count, waiting.clan_member_count);
        // Zero would mean that no round is coming, so the lower bound is 1; the upper bound is one
        // hour.
        Assert.InRange(waiting.seeded_round_seconds, 1u, 3600u);
        // Nobody but one member is registered before the round, which shows that the later
        // registrations come from the clock step.
        Assert.Single(waiting.pending_user_clan_raid_boss_list);
        // Advances by exactly the seconds told, so the registrations must be there at that moment
        // and not merely some time after it.
        _backend.Clock.Advance(TimeSpan.FromSeconds(waiting.seeded_round_seconds));
        var pending = leader.Post<GetPendingClanRaidBossModel>("get_pending_clan_raid_boss.php", new { id_raid_boss = raid });
        // Five registrations less the leader's leave the four ids of the line-up.
        Assert.Equal(5, pending.pending_user_clan_raid_boss_list.Count);
        var lineUp = pending.pending_user_clan_raid_boss_list.Where(member => member.id_user != leader.Id).Select(member => member.id_user).ToList();
        var started = leader.Post<StartRaidBossModel>(Start, new StartRaidBossPostModel { id_raid_boss = raid, id_user_to_participate_list = lineUp });
        Assert.Equal(RaidCodes.Accepted, started.error_code);

        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var map = RaidMap(leader, raid);
        var rows = map.clan_raid_boss_room.SelectMany(room => room.user_clan_raid_boss_room).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Contains(row.id_user, lineUp));
        // A finished room of type 1 alone would not satisfy this.
        Assert.Contains(map.clan_raid_boss_room, room => room.id_raid_boss_room_type != 1 && room.is_finished);
        // Each member's totals must agree with the room rows: two rows of 100 and 50 damage call
        // for a fights count of 2 and a damage of 150. A member without rows must show zero for
        // both.
        foreach (var member in map.user_raid_boss_list)
        {
            Assert.Equal(rows.Count(row => row.id_user == member.id_user), member.fights_count);
            Assert.InRange(member.fights_count, 0, 3);
            // Compared to one decimal place, so that rounding in the summed damage does not fail
            // the test.
            Assert.Equal(rows.Where(row => row.id_user == member.id_user).Sum(row => row.damage_done), member.damage_done, 1);
        }
    }

    /// <summary>A guild of its founder alone hears that it has one member, and that no seeded member plays a round in it.</summary>
    [Fact]
    public void A_guild_of_one_hears_its_size_and_of_no_seeded_round()
    {
        var guild = new RaidGuild(_backend, 1);
        guild.Open();
        var list = guild.Leader.Post<GetRaidBossListModel>(List);
        Assert.Equal(1, list.clan_member_count);
        var raid = guild.Leader.Post<StartClanRaidBossToPendingModel>(Create, new { id_raid_boss_cluster = SmallMine }).raid_boss_list.Single().id;
        var waiting = guild.Leader.Post<GetPendingClanRaidBossModel>("get_pending_clan_raid_boss.php", new { id_raid_boss = raid });
        Assert.Equal((1, 0u), (waiting.clan_member_count, waiting.seeded_round_seconds));
    }

    [Fact]
    public void A_seeded_guild_opens_an_island_creates_a_raid_and_starts_it_with_the_real_player_who_registered()
    {
        var player = _backend.Prepare().Reaching(FeatureGate.Guilds, FeatureGate.Raid);
        var guild = player.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "Lantern Watch" }).clan_list.Single();
        Assert.Equal(1, player.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild.clan_id }).code);

        // The player creates nothing in this hour, so the island and the raid found after it are
        // the seeded members' doing.
        _backend.Clock.Advance(TimeSpan.FromHours(1));
        var list = player.Post<GetRaidBossListModel>(List);
        Assert.Single(list.clan_raid_boss_island_list);
        var raid = Assert.Single(list.raid_boss_list);
        Assert.False(raid.clan_raid_boss.is_started);
        Assert.NotEqual(player.Id, (long)raid.clan_raid_boss.creator_id_user);
        Assert.Equal(RaidCodes.Accepted, player.Post<ApplyClanRaidBossToPendingModel>(Apply, new { id_raid_boss = raid.id, is_apply = 1 }).error_code);

        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var map = RaidMap(player, raid.id);
        Assert.Contains(map.user_raid_boss_list, member => member.id_user == player.Id);
        // The line-up is filled to the raid's limit, with the player holding one of the seats.
        Assert.Equal(raid.max_players, map.user_raid_boss_list.Count);
        Assert.NotEmpty(map.clan_raid_boss_room.SelectMany(room => room.user_clan_raid_boss_room));
        Assert.True(player.Post<GetRaidBossModel>(Map, new { id_raid_boss = raid.id }).clan_raid_boss.is_started);
    }

    /// <summary>
    /// A player who registered for a seeded creator's raid and then left the guild is no longer in its line-up when the
    /// seeded guild's raids are played by a look at the rankings, as when a member's own request plays them: it started
    /// with him, a samurai of no guild of theirs, in a seat that none of its members could take.
    /// </summary>
    [Fact]
    public void A_player_who_registered_and_left_a_seeded_guild_is_not_fielded_by_a_look_at_the_rankings()
    {
        // Called once for the leaver and once for the mate, who joins only after the leaver has
        // gone and never registers for the raid.
        TestClient Member()
        {
            var member = _backend.Prepare().Reaching(FeatureGate.Guilds, FeatureGate.Raid);
            var guild = member.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "Lantern Watch" }).clan_list.Single();
            Assert.Equal(1, member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild.clan_id }).code);
            return member;
        }

        var leaver = Member();
        _backend.Clock.Advance(TimeSpan.FromHours(1));
        var raid = Assert.Single(leaver.Post<GetRaidBossListModel>(List).raid_boss_list);
        Assert.Equal(RaidCodes.Accepted, leaver.Post<ApplyClanRaidBossToPendingModel>(Apply, new { id_raid_boss = raid.id, is_apply = 1 }).error_code);
        Assert.Equal(1, leaver.Post<ExitClanModel>("exit_clan.php").code);
        var mate = Member();

        _backend.Clock.Advance(TimeSpan.FromDays(1));
        // Must come before the map is read: the ranking has to be the first request after the day
        // passes, or the mate's own look at the raid could be what plays it.
        mate.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php");
        var map = RaidMap(mate, raid.id);
        // An empty line-up would pass the next check without proving anything.
        Assert.NotEmpty(map.user_raid_boss_list);
        Assert.DoesNotContain(map.user_raid_boss_list, member => member.id_user == leaver.Id);
    }

    [Fact]
    public void The_seeded_guilds_raid_on_their_own_and_climb_the_corruption_ranking()
    {
        var player = _backend.Prepare();
        player.Post<GetRankingRaidBossTotalCorruptionCleanedModel>("get_ranking_raid_boss_total_corruption_cleaned.php");
        _backend.Clock.Advance(TimeSpan.FromDays(4));
        var ranking = player.Post<GetRankingRaidBossTotalCorruptionCleanedModel>("get_ranking_raid_boss_total_corruption_cleaned.php");
        var seeded = SeededWorld.Table.Guilds.Select(guild => guild.Name).ToList();
        // Needed because the check on all rows passes on an empty list.
        Assert.NotEmpty(ranking.top_clan_raid_boss_total_corruption_cleaned_list);
        Assert.All(ranking.top_clan_raid_boss_total_corruption_cleaned_list, row => Assert.Contains(row.clan_name, seeded));
        // Equal neighbours are allowed: 30, 20, 20 passes, while 20, 30 fails.
        Assert.True(ranking.top_clan_raid_boss_total_corruption_cleaned_list.Select(row => row.total_corruption_cleaned).SequenceEqual(
            ranking.top_clan_raid_boss_total_corruption_cleaned_list.Select(row => row.total_corruption_cleaned).OrderDescending()));
    }

    [Fact]
    public void The_seeded_guilds_raid_while_only_the_weeks_raid_ranking_is_looked_at_and_gain_its_points()
    {
        var player = _backend.Prepare();
        var before = player.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php").top_ten_clan_list;
        // Sets the baseline at zero, so any points seen a day later were gained in between.
        Assert.All(before, row => Assert.Equal(0u, row.points));
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var ranking = player.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php").top_ten_clan_list;
        var seeded = SeededWorld.Table.Guilds.Select(guild => guild.Name).ToHashSet();
        // One seeded guild with points is enough; the others may still stand at zero.
        Assert.Contains(ranking, row => seeded.Contains(row.clan_name) && row.points > 0);
        Assert.True(ranking.Select(row => row.points).SequenceEqual(ranking.Select(row => row.points).OrderDescending()));
    }
}
