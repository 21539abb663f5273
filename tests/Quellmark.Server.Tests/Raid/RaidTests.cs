/*
 * Tests a guild's raid from end to end: an island is opened, a raid is created and recruits, its
 * creator starts it with a chosen line-up, rooms are fought towards the boss, and the raid is won
 * and claimed or is lost. Requests go to a TestBackend as members of a six-strong RaidGuild, whose
 * helpers Open, Recruit and Field bring a test to the stage it needs. Fight enters a room and
 * reports in one call; tests that look between those steps use EnterRoom, PlayFight and Report in
 * that order. Refusals are checked by their RaidCodes value, often followed by a read showing that
 * nothing changed. The last test needs no requests and checks the raid table's maps and clusters.
 */
using Quellmark.Protocol.Rules;
using static Quellmark.Server.Tests.Raid.RaidGuild;
using RaidTable = Quellmark.Server.Raid.RaidTable;
using RoomMap = Quellmark.Server.Raid.RoomMap;

namespace Quellmark.Server.Tests.Raid;

public sealed class RaidTests : IDisposable
{
    private readonly TestBackend _backend = new();
    private readonly RaidGuild _guild;

    /// <summary>
    /// Six members are one more than the five who field a small raid, so Members[5] can stand for
    /// someone who is in the guild but not in the raid.
    /// </summary>
    public RaidTests() => _guild = new RaidGuild(_backend, 6);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The refusals come before the one accepted opening, so each is decided by rank, corruption or
    /// island number and not by an island already open. Closing is then checked the same way, down
    /// to the empty list at sign-in.
    /// </summary>
    [Fact]
    public void Only_a_leader_or_officer_opens_an_island_the_guild_has_earned_and_one_at_a_time()
    {
        var (recruit, officer) = (_guild.Members[1], _guild.Members[2]);
        _guild.SetRole(officer, GuildRole.Officer);
        byte Opens(TestClient member, int island) =>
            member.Post<OpenClanRaidBossIslandModel>(OpenIsland, new { id_raid_boss_island = island }).error_code;

        Assert.Equal(RaidCodes.Open.NotAllowed, Opens(recruit, 1));
        // The guild has cleansed nothing yet, which is enough for island 1 but not for island 2.
        Assert.Equal(RaidCodes.Open.TooLittleCorruption, Opens(officer, 2));
        Assert.Equal(RaidCodes.Open.NoSuchIsland, Opens(officer, 99));
        Assert.Equal(RaidCodes.Accepted, Opens(officer, 1));
        Assert.Equal(RaidCodes.Open.AlreadyOpen, Opens(_guild.Leader, 1));

        var list = recruit.Post<GetRaidBossIslandModel>("get_raid_boss_island_list.php");
        // The list also holds islands that are not open; a session id above zero marks the open
        // one, and Assert.Single proves there is just one.
        var open = Assert.Single(list.raid_boss_island_list, island => island.session.id > 0);
        Assert.Equal((1u, 400u), (open.id, open.session.supplies));
        Assert.Equal(1u, Assert.Single(recruit.Login().clan_raid_boss_island_list).id_raid_boss_island);

        Assert.Equal(RaidCodes.Close.NotAllowed, recruit.Post<CloseClanRaidBossIslandModel>(CloseIsland, new { id_raid_boss_island = 1 }).error_code);
        // An officer may close, so what refuses him here is that island 2 is not the open one.
        Assert.Equal(RaidCodes.Close.NotOpen, officer.Post<CloseClanRaidBossIslandModel>(CloseIsland, new { id_raid_boss_island = 2 }).error_code);
        Assert.Equal(RaidCodes.Accepted, officer.Post<CloseClanRaidBossIslandModel>(CloseIsland, new { id_raid_boss_island = 1 }).error_code);
        Assert.Empty(recruit.Login().clan_raid_boss_island_list);
    }

    /// <summary>
    /// The cases build on one another: the island is opened midway, omamoris are taken away, and a
    /// raid is created before registering is tried. Moving a line can change which reason is given.
    /// </summary>
    [Fact]
    public void Creating_and_registering_say_why_they_are_refused()
    {
        var (recruit, veteran) = (_guild.Members[1], _guild.Members[2]);
        byte Creates(TestClient member, int cluster = SmallMine) =>
            member.Post<StartClanRaidBossToPendingModel>(Create, new { id_raid_boss_cluster = cluster }).error_code;
        byte Applies(TestClient member, int raid, int join = 1) =>
            member.Post<ApplyClanRaidBossToPendingModel>(Apply, new { id_raid_boss = raid, is_apply = join }).error_code;

        // SmallMine is a real cluster, accepted elsewhere, but with no island open the guild has
        // no clusters to choose from.
        Assert.Equal(RaidCodes.Create.NoSuchCluster, Creates(_guild.Leader));
        _guild.Open();
        Assert.Equal(RaidCodes.Create.NoSuchCluster, Creates(_guild.Leader, 21));
        Assert.Equal(RaidCodes.Create.NotAllowed, Creates(recruit));
        // Cluster 14 is found on the open island, unlike 21, but costs more supplies than the 400
        // the island opened with.
        Assert.Equal(RaidCodes.Create.TooFewSupplies, Creates(_guild.Leader, 14));
        _guild.SetRole(veteran, GuildRole.Veteran);
        veteran.SetCount(Goods.RaidOmamori, 0);
        // A veteran's rank is enough to create a raid, so the check gets as far as his missing
        // omamori; the recruit above was stopped by rank.
        Assert.Equal(RaidCodes.Create.NoOmamori, Creates(veteran));

        var raid = _guild.Recruit(size: 1);
        // The leader already belongs to the raid he created on the line above, and one player
        // cannot be in two.
        Assert.Equal(RaidCodes.Create.InAnotherRaid, Creates(_guild.Leader));
        Assert.Equal(RaidCodes.Register.NoOmamori, Applies(veteran, raid));
        Assert.Equal(RaidCodes.Accepted, Applies(recruit, raid));
        Assert.Equal(RaidCodes.Register.AlreadyIn, Applies(recruit, raid));
        // A creator cannot withdraw from his own raid, while the recruit can, and can do so only
        // once.
        Assert.Equal(RaidCodes.Register.CreatorStays, Applies(_guild.Leader, raid, 0));
        Assert.Equal(RaidCodes.Accepted, Applies(recruit, raid, 0));
        Assert.Equal(RaidCodes.Register.NotIn, Applies(recruit, raid, 0));

        var listed = Assert.Single(recruit.Post<GetRaidBossListModel>(List).raid_boss_list);
        // The recruit joined and withdrew, so the count is back to 1, the creator alone, and the
        // raid is not marked as one he is in.
        Assert.Equal((raid, (byte)1, false, false), (listed.id, listed.pending_user_clan_raid_boss_count, listed.is_user_in_pending, listed.clan_raid_boss.is_started));
    }

    /// <summary>
    /// Two raids recruit side by side, the leader's and the veteran's. The member's leaving must
    /// shrink the first to its creator, and the veteran's leaving must remove the second
    /// altogether, so only the leader's raid stays listed.
    /// </summary>
    [Fact]
    public void A_member_who_leaves_the_guild_leaves_its_recruiting_raids_and_a_leaving_creator_takes_the_raid_along()
    {
        _guild.Open();
        var (member, veteran) = (_guild.Members[1], _guild.Members[2]);
        _guild.SetRole(veteran, GuildRole.Veteran);
        var raid = _guild.Recruit(size: 2);
        Assert.Equal(RaidCodes.Accepted, veteran.Post<StartClanRaidBossToPendingModel>(Create, new { id_raid_boss_cluster = SmallMine }).error_code);

        Assert.Equal(1, member.Post<ExitClanModel>("exit_clan.php").code);
        Assert.Equal(1, veteran.Post<ExitClanModel>("exit_clan.php").code);

        var pending = _guild.Leader.Post<GetPendingClanRaidBossModel>("get_pending_clan_raid_boss.php", new { id_raid_boss = raid });
        Assert.Equal([_guild.Leader.Id], pending.pending_user_clan_raid_boss_list.Select(row => (long)row.id_user));
        Assert.Equal([raid], _guild.Leader.Post<GetRaidBossListModel>(List).raid_boss_list.Select(row => row.id));
    }

    /// <summary>Onibi is of three stars, Nure Onna of four, Fujin and Sojobo of five, Magatsuhi of six.</summary>
    [Fact]
    public void A_members_card_counts_the_demons_of_each_element_by_their_stars()
    {
        _guild.Leader.Edit(account =>
        {
            var roster = account.Get<DemonRoster>();
            // The demons the account began with would add to the counts, so they go first;
            // Equipped is cleared too, so that it does not name a demon no longer owned.
            roster.Owned.Clear();
            roster.Equipped = 0;
            foreach (var demon in new[] { 1, 102, 204, 215, 1005 })
            {
                roster.Owned[demon] = new();
            }
        });
        _guild.Open();
        var raid = _guild.Recruit(size: 1);

        var row = Assert.Single(_guild.Leader.Post<GetPendingClanRaidBossModel>(
            "get_pending_clan_raid_boss.php", new { id_raid_boss = raid }).pending_user_clan_raid_boss_list);
        // Three and four stars are only flags, while the last column is a count: storm shows 2 for
        // its two five-star demons. The void demon has six stars and is counted in the five-star
        // column, giving 1. Nature has none and must stay empty.
        Assert.Equal(
            [(true, false, 0), (false, true, 0), (false, false, 2), (false, false, 0), (false, false, 1)],
            new[]
            {
                (row.has_fire_3_stars, row.has_fire_4_stars, (int)row.has_fire_5_stars),
                (row.has_water_3_stars, row.has_water_4_stars, (int)row.has_water_5_stars),
                (row.has_storm_3_stars, row.has_storm_4_stars, (int)row.has_storm_5_stars),
                (row.has_nature_3_stars, row.has_nature_4_stars, (int)row.has_nature_5_stars),
                (row.has_void_3_stars, row.has_void_4_stars, (int)row.has_void_5_stars),
            });
    }

    /// <summary>A member's card once rated him by his level and the tiers he wore, unlike his dojo card and the rankings.</summary>
    [Fact]
    public void A_members_card_carries_the_hero_power_that_his_own_game_works_out_for_him()
    {
        _guild.Open();
        var raid = _guild.Recruit(size: 1);

        var row = Assert.Single(_guild.Leader.Post<GetPendingClanRaidBossModel>(
            "get_pending_clan_raid_boss.php", new { id_raid_boss = raid }).pending_user_clan_raid_boss_list);
        // The expected value is worked out from the leader's sign-in answer, the data his game
        // receives, so the card is compared with a separate calculation.
        Assert.Equal(OwnHeroPower.Of(_guild.Leader.Login()), row.hero_power);
    }

    /// <summary>
    /// The creator is not named in his own line-up: for a cluster of five he picks four others.
    /// Each wrong line-up must leave the raid unstarted, since the same raid is started properly
    /// further down.
    /// </summary>
    [Fact]
    public void The_creator_starts_with_exactly_the_cluster_size_chosen_among_the_registered()
    {
        _guild.Open();
        var raid = _guild.Recruit();
        var others = _guild.Members.Skip(1).Take(4).ToList();
        byte Starts(TestClient member, IEnumerable<TestClient> picked) => member.Post<StartRaidBossModel>(Start, LineUp(raid, picked)).error_code;

        // The line-up itself would do, with the leader in the place of the one who asks; it is
        // refused because the one asking did not create the raid.
        Assert.Equal(RaidCodes.Start.NotCreator, Starts(others[0], [_guild.Leader, .. others.Skip(1)]));
        Assert.Equal(RaidCodes.Start.WrongCount, Starts(_guild.Leader, others.Take(3)));
        // Four entries but only three people, because Take(3) names others[0] a second time.
        // Counting entries instead of people would let a raid start one fighter short.
        Assert.Equal(RaidCodes.Start.WrongCount, Starts(_guild.Leader, [others[0], .. others.Take(3)]));
        // Four different members, but the last of them never registered.
        Assert.Equal(RaidCodes.Start.NotRegistered, Starts(_guild.Leader, [.. others.Take(3), _guild.Members[5]]));
        others[3].SetCount(Goods.RaidOmamori, 0);
        var lacking = _guild.Leader.Post<StartRaidBossModel>(Start, LineUp(raid, others));
        Assert.Equal(RaidCodes.Start.NoOmamori, lacking.error_code);
        // One member without an omamori stops the whole start, and the answer names him alone so
        // that the creator knows whom to replace.
        Assert.Equal([(double)others[3].Id], lacking.id_user_without_raid_omamori_ticket_list);
        others[3].SetCount(Goods.RaidOmamori, 1);

        var started = _guild.Leader.Post<StartRaidBossModel>(Start, LineUp(raid, others));
        Assert.Equal(RaidCodes.Accepted, started.error_code);
        // The creator comes first, followed by the others in the order picked.
        Assert.Equal([_guild.Leader.Id, .. others.Select(member => member.Id)], started.raid_boss.user_raid_boss_list.Select(member => (long)member.id_user));
        Assert.Equal(RaidCodes.Start.Started, Starts(_guild.Leader, others));
        Assert.Equal((ushort)raid, others[0].Login().id_raid_boss_that_is_inside);
        Assert.Equal(0, _guild.Members[5].Login().id_raid_boss_that_is_inside);
        // By now the creator has paid one of his five omamoris. The others have paid nothing yet;
        // theirs goes when they enter a room.
        Assert.Equal(4, _guild.Leader.Count(Goods.RaidOmamori));
        Assert.Equal(5, others[0].Count(Goods.RaidOmamori));
    }

    /// <summary>
    /// Follows one room through two fighters: held by the first, refused to the second, reported
    /// once, then fought again. It shows that the hold, the try, the damage and the room's life are
    /// each counted once.
    /// </summary>
    [Fact]
    public void A_start_holds_the_room_for_its_fighter_and_a_report_takes_its_share_once()
    {
        _guild.Open();
        var raid = _guild.Field();
        var (first, second) = (_guild.Members[1], _guild.Members[2]);

        // Room 5 lies behind room 2, which still stands.
        Assert.Equal(RaidCodes.Enter.Unreachable, EnterRoom(first, raid, 5));
        Assert.Equal(RaidCodes.Accepted, EnterRoom(first, raid, 2));
        Assert.Equal(RaidCodes.Enter.RoomTaken, EnterRoom(second, raid, 2));
        // Entering again the room he already holds is accepted, as after a lost connection, but
        // the two lines below show that it costs no second try and no second omamori.
        Assert.Equal(RaidCodes.Accepted, EnterRoom(first, raid, 2));
        Assert.Equal(1, RaidMap(first, raid).user_raid_boss_list.Single(member => member.id_user == first.Id).fights_count);
        Assert.Equal(4, first.Count(Goods.RaidOmamori));

        var room = Room(first, raid, 2).id;
        // Time has to pass between entering and reporting, because a report claiming more than the
        // time since entry allows is refused as too soon.
        first.PlayFight();
        var finished = first.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, room, enemyLife: 40, damage: 5000, ownLife: 55));
        Assert.Equal(RaidCodes.Accepted, finished.error_code);
        first.PlayFight();
        // The first report ended his stay in the room, so a repeated one, even with better
        // numbers, finds him not inside and changes nothing.
        Assert.Equal(RaidCodes.Finish.NotInside, first.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, room, 0, 9000)).error_code);

        var fought = Room(second, raid, 2);
        Assert.Equal((40f, 0d), (fought.enemy_life_percentage, fought.id_user_inside));
        var row = Assert.Single(fought.user_clan_raid_boss_room);
        // The fight took 60 of the room's 100 percent, about 21,800 of its 36,330 life, so the
        // reported 5,000 is within what it could have done and stands as it is.
        Assert.Equal((first.Id, 1, 5000f, false), ((long)row.id_user, row.user_num_fight, row.damage_done, row.is_user_died));
        var me = RaidMap(first, raid).user_raid_boss_list.Single(member => member.id_user == first.Id);
        // The fighter's own remaining life is kept for the raid, not for the room, and so is his
        // damage total.
        Assert.Equal((55f, 5000f), (me.user_life_percentage, me.damage_done));

        // A report cannot give the room back life it has lost.
        Assert.Equal(RaidCodes.Accepted, Fight(second, raid, 2, enemyLife: 90, damage: 10).error_code);
        Assert.Equal(40f, Room(second, raid, 2).enemy_life_percentage);
    }

    [Fact]
    public void A_fight_never_reported_ends_with_its_hold_and_costs_its_try()
    {
        _guild.Open();
        var raid = _guild.Field();
        var (first, second) = (_guild.Members[1], _guild.Members[2]);
        Assert.Equal(RaidCodes.Accepted, EnterRoom(first, raid, 2));
        var room = Room(first, raid, 2).id;

        // One second past the hold, so the room is free without any request having released it.
        _backend.Clock.Advance(TimeSpan.FromSeconds(RaidTable.Shared.Rules.HoldSeconds + 1));

        Assert.Equal(0d, Room(second, raid, 2).id_user_inside);
        first.PlayFight();
        // The late report claims the room was cleared, but his hold is gone, so the room keeps its
        // full life for the next fighter.
        Assert.Equal(RaidCodes.Finish.NotInside, first.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, room, 0)).error_code);
        Assert.Equal(100f, Room(second, raid, 2).enemy_life_percentage);
        Assert.Equal(RaidCodes.Accepted, EnterRoom(second, raid, 2));
        // The try was spent on entering, so letting the hold run out does not win it back.
        Assert.Equal(1, RaidMap(first, raid).user_raid_boss_list.Single(member => member.id_user == first.Id).fights_count);
    }

    /// <summary>
    /// Two ways to run out: with 80 percent life left the limit is the third fight, while at 0 the
    /// fighter is knocked out after one.
    /// </summary>
    [Theory]
    [InlineData(80f, 3)]
    [InlineData(0f, 1)]
    public void Three_tries_each_and_none_once_knocked_out(float lifeLeft, int fights)
    {
        _guild.Open();
        var raid = _guild.Field();
        var fighter = _guild.Members[1];
        for (var fight = 0; fight < fights; fight++)
        {
            // The room is left at 99, then 98, then 97 percent, so it is never cleared and the
            // refusal below cannot be about the room.
            Fight(fighter, raid, 2, enemyLife: 99 - fight, ownLife: lifeLeft);
        }

        Assert.Equal(RaidCodes.Enter.NoTriesLeft, EnterRoom(fighter, raid, 2));
        // Room 3 has not been touched, so the refusal shows that tries belong to the raid as a
        // whole and not to one room.
        Assert.Equal(RaidCodes.Enter.NoTriesLeft, EnterRoom(fighter, raid, 3));
    }

    /// <summary>
    /// A raid won in a new raid week counts in it, though nobody has signed in since the week before ended: the week that
    /// ended is closed first, with the points it had.
    /// </summary>
    [Fact]
    public void A_raid_won_before_anyone_signs_in_to_a_new_week_counts_in_that_week()
    {
        // This sign-in puts the guild's record in the old week; without it there would be no
        // earlier week left to close.
        _guild.Leader.Login();
        _backend.Clock.SetUtcNow(Quellmark.Server.Boards.RaidWeeks.WeekStart(_backend.Clock.GetUtcNow().UtcDateTime).AddDays(7).AddMinutes(1));
        _guild.Open();
        var raid = _guild.Field();
        var members = _guild.Members.Take(4).ToList();
        Fight(members[0], raid, 2, enemyLife: 0);
        Fight(members[1], raid, 5, enemyLife: 0);
        Fight(members[2], raid, 6, enemyLife: 0);
        // Four of the five fighters are enough, one for each room on the way to the boss.
        Assert.True(Fight(members[3], raid, 8, enemyLife: 0).clan_raid_boss.is_win);

        _guild.Leader.Login();
        var cluster = RaidTable.Shared.Cluster(SmallMine)!.Value.Cluster;
        // Had the old week been closed only by the sign-in after the win, the new points would
        // have gone with it. Exactly one cluster's points must remain.
        Assert.Equal((uint)cluster.Points, _guild.Leader.Post<GetRaidBossListModel>(List).current_weekly_points);
    }

    /// <summary>A yokai left with a sliver of life too small to round to a share of the room still stands, as its verdict shows.</summary>
    [Fact]
    public void A_room_whose_yokai_still_stands_by_a_sliver_is_not_cleared()
    {
        _guild.Open();
        var raid = _guild.Field();
        var members = _guild.Members.Take(3).ToList();

        // 0.00004 percent of 36,330 life is about 0.015 of a point. Rounded to a few decimals it
        // would be zero, and the room would pass for cleared.
        Assert.False(Fight(members[0], raid, 2, enemyLife: 0.00004f).clan_raid_boss.is_finished);
        Assert.True(Room(members[1], raid, 2).enemy_life_percentage > 0);
        // The way on must stay shut until a second fight brings the life to exactly zero.
        Assert.Equal(RaidCodes.Enter.Unreachable, EnterRoom(members[1], raid, 5));
        Fight(members[1], raid, 2, enemyLife: 0);
        Assert.Equal(RaidCodes.Enter.RoomCleared, EnterRoom(members[2], raid, 2));
    }

    /// <summary>
    /// Walks the small mine room by room, 2, 5, 6 and then the boss in 8, with two fighters sharing
    /// the boss. Balances are read before the win or the claim wherever there may already be
    /// something, so that the reward is measured as a difference.
    /// </summary>
    [Fact]
    public void Cleared_rooms_open_their_neighbours_and_the_fallen_boss_wins_the_raid_for_all_once()
    {
        _guild.Open();
        var raid = _guild.Field();
        var members = _guild.Members.Take(5).ToList();
        var pointsBefore = _guild.Leader.Post<GetRaidBossListModel>(List).current_weekly_points;

        Fight(members[0], raid, 2, enemyLife: 0);
        Assert.Equal(RaidCodes.Enter.RoomCleared, EnterRoom(members[1], raid, 2));
        Fight(members[1], raid, 5, enemyLife: 0);
        // Clearing 2 and 5 is not enough to reach the boss; room 6 has to fall as well.
        Assert.Equal(RaidCodes.Enter.Unreachable, EnterRoom(members[2], raid, 8));
        Fight(members[2], raid, 6, enemyLife: 0);
        Fight(members[3], raid, 8, enemyLife: 30, damage: 700);
        var won = Fight(members[4], raid, 8, enemyLife: 0, damage: 300);

        Assert.True(won.clan_raid_boss.is_finished && won.clan_raid_boss.is_win);
        // Winning releases the fighters at once, before they claim, so they are free to join
        // another raid.
        Assert.Equal(0, members[4].Login().id_raid_boss_that_is_inside);
        var cluster = RaidTable.Shared.Cluster(SmallMine)!.Value.Cluster;
        var list = _guild.Leader.Post<GetRaidBossListModel>(List);
        Assert.Equal(pointsBefore + (uint)cluster.Points, list.current_weekly_points);
        // The island opened with 400 supplies, so what is above that is the cluster's share, paid
        // to the guild without a claim.
        Assert.Equal(400u + cluster.Supplies, Assert.Single(list.clan_raid_boss_island_list).supplies);
        Assert.Equal(cluster.Provisions, _guild.Leader.Login().clan_raid_boss_island_season.provisions);

        var gems = members[3].Count(Goods.Fragments, cluster.GemRarity);
        // The claimant did not strike the last blow; the reward is each participant's own.
        var claim = members[3].Post<ReclaimRaidBossRewardsModel>(Claim, new { id_raid_boss = raid });
        Assert.Equal((RaidCodes.Accepted, true), (claim.error_code, claim.has_reward_claimed));
        Assert.Equal(gems + cluster.Gems, members[3].Count(Goods.Fragments, cluster.GemRarity));
        Assert.Equal(cluster.MinorCoins, members[3].Count(Goods.MinorRaidBossCoin));
        var again = members[3].Post<ReclaimRaidBossRewardsModel>(Claim, new { id_raid_boss = raid });
        Assert.Equal((RaidCodes.Claim.AlreadyClaimed, false), (again.error_code, again.has_reward_claimed));
        // The second claim was answered without an exception, so the balance has to be read again
        // to show that it paid nothing.
        Assert.Equal(gems + cluster.Gems, members[3].Count(Goods.Fragments, cluster.GemRarity));
        Assert.Equal(RaidCodes.Claim.NotParticipant, _guild.Members[5].Post<ReclaimRaidBossRewardsModel>(Claim, new { id_raid_boss = raid }).error_code);

        var status = members[0].Post<GetRaidBossStatusModel>("get_raid_boss_status.php", new { id_raid_boss = raid });
        Assert.Equal(RaidCodes.NoError, status.error_code);
        // The first three fights name no damage and get the helper's 1,000. The boss's 700 and 300
        // stay with the two who dealt them, so the winner's row does not take in the other's.
        Assert.Equal([1000f, 1000f, 1000f, 700f, 300f], members.Select(member => status.user_raid_boss_list.Single(row => row.id_user == member.Id).damage_done));
    }

    /// <summary>
    /// Covers two ways to lose: the creator gives up, and the raid week runs out under a fight in
    /// progress. The second raid can be fielded only because the first is over.
    /// </summary>
    [Fact]
    public void A_surrender_or_the_week_end_loses_the_raid_and_a_lost_raid_pays_nothing()
    {
        _guild.Open();
        var raid = _guild.Field();
        var member = _guild.Members[1];
        Assert.Equal(RaidCodes.Surrender.NotCreator, member.Post<SurrenderClanRaidBossModel>(Surrender, new { id_raid_boss = raid }).error_code);
        Assert.Equal(RaidCodes.Claim.NotOver, member.Post<ReclaimRaidBossRewardsModel>(Claim, new { id_raid_boss = raid }).error_code);
        var gaveUp = _guild.Leader.Post<SurrenderClanRaidBossModel>(Surrender, new { id_raid_boss = raid });
        Assert.Equal(RaidCodes.Accepted, gaveUp.error_code);
        Assert.Equal(RaidCodes.Enter.RaidOver, EnterRoom(member, raid, 2));
        Assert.Equal(RaidCodes.Claim.Lost, member.Post<ReclaimRaidBossRewardsModel>(Claim, new { id_raid_boss = raid }).error_code);

        // A fight begun a minute before the week's end reports after it: the raid is lost and its room keeps its life.
        var next = _guild.Field();
        var now = _backend.Clock.GetUtcNow().UtcDateTime;
        // Seven days on at the raid hour is the turn of the week only while the test clock stands
        // on the weekday the raid week turns on.
        _backend.Clock.Advance(now.Date.AddDays(7).AddHours(GameCalendar.RaidDayStartHour) - now - TimeSpan.FromMinutes(1));
        Assert.Equal(RaidCodes.Accepted, EnterRoom(member, next, 2));
        var room = Room(member, next, 2).id;
        // Two minutes from one minute before the turn lands one minute after it, with the room
        // entered in the old week and reported in the new.
        _backend.Clock.Advance(TimeSpan.FromMinutes(2));
        member.PlayFight();
        // The answer is that the raid is over, not that the fighter is not inside: the end of the
        // week is what decides.
        Assert.Equal(RaidCodes.Finish.RaidOver, member.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(next, room, 0)).error_code);
        var map = member.Post<GetRaidBossModel>(Map, new { id_raid_boss = next });
        Assert.True(map.clan_raid_boss.is_finished && !map.clan_raid_boss.is_win);
        Assert.Equal(100f, map.raid_boss.clan_raid_boss_room.Single(row => row.id == room).enemy_life_percentage);
        Assert.Equal(0, member.Login().id_raid_boss_that_is_inside);
    }

    [Fact]
    public void The_creator_asks_fighters_with_tries_left_to_help_in_a_room_and_they_are_told()
    {
        _guild.Open();
        var raid = _guild.Field();
        var (asked, spent) = (_guild.Members[1], _guild.Members[2]);
        // Leaving the fight with no life knocks this member out, so he has nothing left to help
        // with.
        Fight(spent, raid, 3, enemyLife: 50, ownLife: 0);
        var room = Room(asked, raid, 2).id;
        byte Asks(TestClient member, double where, params TestClient[] helpers) => member.Post<AskForHelpClanRaidBossRoomModel>(
            "ask_for_help_clan_raid_boss_room.php",
            new AskForHelpClanRaidBossRoomPostModel { id_raid_boss = raid, id_clan_raid_boss_room = where, id_user_list = [.. helpers.Select(helper => (double)helper.Id)] }).error_code;

        Assert.Equal(RaidCodes.Help.NotCreator, Asks(asked, room, asked));
        Assert.Equal(RaidCodes.Help.WrongRoom, Asks(_guild.Leader, 999_999, asked));
        // One helper who cannot fight refuses the whole request. The accepted call that follows,
        // without him, shows that nobody was asked by this one.
        Assert.Equal(RaidCodes.Help.NotAvailable, Asks(_guild.Leader, room, asked, spent));
        Assert.Equal(RaidCodes.NoError, Asks(_guild.Leader, room, asked));
        Assert.Equal([(double)asked.Id], Room(asked, raid, 2).id_user_ask_for_help_list);
        Assert.True(asked.Login().has_ask_for_help_clan_raid_boss);
        Assert.False(spent.Login().has_ask_for_help_clan_raid_boss);

        Fight(asked, raid, 2, enemyLife: 0);
        // Clearing the room withdraws the request, both from the room and from the helper's
        // sign-in, so nobody is called to a room with no fight left.
        Assert.Empty(Room(asked, raid, 2).id_user_ask_for_help_list);
        Assert.False(asked.Login().has_ask_for_help_clan_raid_boss);
    }

    [Fact]
    public void A_won_raid_waits_through_the_next_week_to_be_claimed()
    {
        _guild.Open();
        var raid = _guild.Field();
        foreach (var (room, member) in new[] { (2, 0), (5, 1), (6, 2), (8, 3) })
        {
            Fight(_guild.Members[member], raid, room, enemyLife: 0);
        }

        _backend.Clock.Advance(TimeSpan.FromDays(7));
        // Members[4] fought in none of the rooms, but was in the line-up, and that is what earns
        // the reward.
        Assert.Equal(RaidCodes.Accepted, _guild.Members[4].Post<ReclaimRaidBossRewardsModel>(Claim, new { id_raid_boss = raid }).error_code);
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        // After a second week the raid is gone even for the one who beat its boss, and the answer
        // is that there is no such raid, not that it was claimed.
        Assert.Equal(RaidCodes.Claim.NoSuchRaid, _guild.Members[3].Post<ReclaimRaidBossRewardsModel>(Claim, new { id_raid_boss = raid }).error_code);
    }

    /// <summary>
    /// Checks the raid table itself, so a mistake in map data shows up here with its map and room
    /// instead of as a raid that cannot be finished.
    /// </summary>
    [Fact]
    public void Every_map_places_each_room_beside_one_placed_before_and_fields_five_or_ten()
    {
        foreach (var map in RaidTable.Shared.Maps)
        {
            var rooms = map.Rooms();
            // Begins with the start rooms and grows in the order the map lists the others. A room
            // that touches only rooms listed after it therefore fails, even if the map as a whole
            // is connected.
            var placed = rooms.Where(room => room.Kind == RoomMap.Start).Select(room => room.Number).ToHashSet();
            foreach (var room in rooms.Where(room => room.Kind != RoomMap.Start))
            {
                Assert.True(room.Neighbours.Any(placed.Contains), $"map {map.Id} room {room.Number} is placed beside nothing");
                placed.Add(room.Number);
            }

            Assert.Single(rooms, room => room.Kind == RoomMap.Boss);
            foreach (var room in rooms)
            {
                // Neighbours must name each other. Single also fails when a neighbour's number
                // belongs to no room, or to two.
                Assert.All(room.Neighbours, number => Assert.Contains(room.Number, rooms.Single(other => other.Number == number).Neighbours));
            }
        }

        Assert.All(RaidTable.Shared.Islands.SelectMany(island => island.Clusters), cluster => Assert.Contains(cluster.Players, new byte[] { 5, 10 }));
    }
}
