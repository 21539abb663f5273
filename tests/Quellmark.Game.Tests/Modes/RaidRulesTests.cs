/*
 * Checks the raid's rules on small hand-made models: the room map, the line-up, a raid's status,
 * and the damage and element bars. The map tests share one path through RaidMap: Map or Room
 * builds the rooms, Order sorts them, Layout gives them positions, and Focus and AreaSize work on
 * those. The damage tests follow a like path, in which Bars gives the ends of the tries'
 * stretches, and Marks and Limit place the signs on them.
 */
using System.Numerics;

namespace Quellmark.Game.Tests.Modes;

public class RaidRulesTests
{
    /// <summary>Room 1 starts; 2 lies right of it and 3 above 2; 4 is the boss, right of 3.</summary>
    private static List<ClanRaidBossRoomModel> Map(params int[] cleared)
    {
        // Listed out of order on purpose, so that Order has something to sort. Every link is named
        // from both sides.
        List<ClanRaidBossRoomModel> rooms =
        [
            Room(3, RaidMap.EnemyRoom, bot: 2, right: 4),
            Room(1, RaidMap.Start, right: 2),
            Room(4, RaidMap.Boss, left: 3),
            Room(2, RaidMap.Elite, left: 1, top: 3),
        ];
        rooms.ForEach(room => room.is_finished = cleared.Contains(room.id_room));
        return rooms;
    }

    [Fact]
    public void The_map_places_each_room_beside_the_one_that_names_it_and_opens_only_what_touches_a_start_or_a_cleared_room()
    {
        var rooms = RaidMap.Order(Map());
        Assert.Equal([1, 2, 3, 4], rooms.Select(room => room.id_room));
        var cells = RaidMap.Layout(rooms);
        Assert.Equal(
            [(1, Vector2.Zero), (2, new(417, 0)), (3, new(417, 330)), (4, new(834, 330))],
            cells.Select(cell => (cell.Room.id_room, cell.At)));
        // Only room 2 touches the start. The start itself can't be opened.
        Assert.Equal([false, true, false, false], rooms.Select(room => RaidMap.CanOpen(room, rooms)));

        var later = RaidMap.Order(Map(cleared: [2, 3]));
        // Rooms already cleared still count as open, and the boss opens because room 3 beside it
        // is cleared.
        Assert.Equal([false, true, true, true], later.Select(room => RaidMap.CanOpen(room, later)));
        Assert.True(RaidMap.BossWithinReach(later));
        Assert.False(RaidMap.BossDefeated(later));
        Assert.True(RaidMap.BossDefeated(RaidMap.Order(Map(cleared: [2, 3, 4]))));
    }

    /// <summary>
    /// The focus is the middle of the rooms that count. With room 2 cleared that is room 3 alone;
    /// if room 2 was also just fought in, it lies halfway between y 0 and y 330, at 165.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 417, 0)]
    [InlineData(new[] { 2 }, 0, 417, 330)]
    [InlineData(new[] { 2 }, 1002, 417, 165)]
    [InlineData(new[] { 2, 3, 4 }, 0, 417, 165)] // nothing left to fight: every room shown
    [InlineData(new[] { 2, 3, 4 }, 1004, 834, 330)]
    public void The_map_opens_on_the_rooms_to_fight_and_the_room_just_fought_in(int[] cleared, double lastFought, float x, float y)
    {
        var rooms = RaidMap.Order(Map(cleared));
        // Gives id and id_room different values, because lastFought refers to id: 1002 is room 2.
        rooms.ForEach(room => room.id = 1000 + room.id_room);
        var cells = RaidMap.Layout(rooms);
        var focus = RaidMap.Focus(cells, rooms, lastFought);
        Assert.Equal(new Vector2(x, y), focus);
    }

    /// <summary>
    /// The whole map spans three columns and two rows, which fit the base size, so clearing rooms
    /// does not change it.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 3000, 2600)]
    [InlineData(new[] { 2, 3 }, 3000, 2600)]
    public void The_map_area_grows_by_a_thousand_for_each_column_past_three_and_row_past_two(int[] cleared, float width, float height)
    {
        var rooms = RaidMap.Order(Map(cleared));
        Assert.Equal(new Vector2(width, height), RaidMap.AreaSize(RaidMap.Layout(rooms), rooms));
    }

    [Fact]
    public void A_long_corridor_of_cleared_rooms_widens_the_area()
    {
        var rooms = Enumerable.Range(1, 6)
            .Select(id => Room(id, id == 1 ? RaidMap.Start : RaidMap.EnemyRoom, left: id - 1, right: id < 6 ? id + 1 : 0))
            .ToList();
        // Rooms 1 to 4 are cleared and 5 can be opened, but 6 touches no cleared room and is not
        // counted. Five columns are two past three: 3000 + 2 * 1000 = 5000.
        rooms.ForEach(room => room.is_finished = room.id_room < 5);
        Assert.Equal(new Vector2(5000, 2600), RaidMap.AreaSize(RaidMap.Layout(rooms), rooms));
    }

    /// <summary>
    /// The shortest wait among the occupied rooms wins: a boss room gives 120, and an elite room
    /// beside it brings that down to 110. The start does not shorten it.
    /// </summary>
    [Theory]
    [InlineData(RaidMap.EnemyRoom, RaidMap.Elite, 50)]
    [InlineData(RaidMap.Boss, RaidMap.Elite, 110)]
    [InlineData(RaidMap.Boss, RaidMap.Start, 120)]
    public void An_occupied_room_sets_how_soon_the_map_refreshes(int occupied, int alsoOccupied, float seconds)
    {
        var rooms = new[] { Room(1, occupied), Room(2, alsoOccupied), Room(3, RaidMap.EnemyRoom) };
        rooms[0].id_user_inside = rooms[1].id_user_inside = 7;
        Assert.Equal(seconds, RaidMap.OccupancySeconds(rooms));
    }

    [Fact]
    public void The_creator_stays_in_the_line_up_which_never_outgrows_the_raid()
    {
        var lineUp = new RaidLineUp(creator: 1, size: 5);
        // Toggle returns whether the member is in the line-up afterwards, so the creator gets true
        // both times.
        Assert.True(lineUp.Toggle(1));
        Assert.True(lineUp.Toggle(1));
        Assert.All(new double[] { 2, 3, 4 }, member => Assert.True(lineUp.Toggle(member)));
        Assert.Equal("4/5", lineUp.Count);
        Assert.True(lineUp.Toggle(5));
        // The line-up is full at five, so a sixth member is turned away and the count stays as it
        // was.
        Assert.False(lineUp.Toggle(6));
        Assert.True(lineUp.IsFull);
        Assert.Equal("<color=#4FFF33>5 </color>/5", lineUp.Count);
        // False here means that member 3 was taken out. Others then leaves out the creator as
        // well.
        Assert.False(lineUp.Toggle(3));
        Assert.Equal([2, 4, 5], lineUp.Others());
        Assert.Equal((true, true, false), (RaidLineUp.IsStartable(4), RaidLineUp.IsStartable(9), RaidLineUp.IsStartable(5)));
    }

    [Fact]
    public void A_finished_raid_is_won_or_lost_and_a_cluster_of_ten_recruits_three_raids_at_once()
    {
        // An id of 0 means no raid. The last model is finished without being started and still
        // counts as a defeat, so the finish is looked at before the start.
        Assert.Equal(
            [StatusSelectRaid.Closed, StatusSelectRaid.Recruiting, StatusSelectRaid.Opened, StatusSelectRaid.Victory, StatusSelectRaid.Defeat],
            new ClanRaidBossModel[]
            {
                new(), new() { id = 1 }, new() { id = 1, is_started = true },
                new() { id = 1, is_started = true, is_finished = true, is_win = true }, new() { id = 1, is_finished = true },
            }.Select(RaidStatus.Of));

        var recruiting = Enumerable.Range(1, 5).Select(id => new RaidBossListModel { id = id, id_raid_boss_cluster = 9, clan_raid_boss = new() { id = id } }).ToList();
        // Three raids fill a cluster for ten players, whereas one for five has room at four and
        // none at five.
        Assert.False(RaidStatus.HasRoomForAnother(new() { id = 9, max_players = 10 }, recruiting.Take(3)));
        Assert.True(RaidStatus.HasRoomForAnother(new() { id = 9, max_players = 5 }, recruiting.Take(4)));
        Assert.False(RaidStatus.HasRoomForAnother(new() { id = 9, max_players = 5 }, recruiting));
    }

    /// <summary>
    /// The results are running ends, not lengths. 10,000 of 500,000 would be 0.02 but gets a least
    /// stretch of 0.15; a try of 0 gets another 0.15, ending at 0.3; 300,000 adds 0.6, ending at
    /// 0.9. A damage of -1 gets no stretch. The colour list holds the try numbers from the greatest
    /// damage down, with equal ones in their own order.
    /// </summary>
    [Theory]
    [InlineData(10_000, 0, 300_000, 500_000, 0.15f, 0.3f, 0.9f, new[] { 3, 1, 2 })]
    [InlineData(400_000, -1, -1, 400_000, 0.7f, 0, 0, new[] { 1, 2, 3 })]
    [InlineData(20_000, -1, -1, 20_000, 0.4f, 0, 0, new[] { 1, 2, 3 })]
    public void Each_try_is_a_stretch_of_the_damage_bar_scaled_by_the_top_damage(
        float first, float second, float third, float top, float one, float two, float three, int[] colours)
    {
        var bars = RaidDamage.Bars(first, second, third, top);
        Assert.Equal((one, two, three), (MathF.Round(bars.First, 3), MathF.Round(bars.Second, 3), MathF.Round(bars.Third, 3)));
        Assert.Equal(colours, RaidDamage.ColourOrder(first, second, third));
    }

    /// <summary>
    /// A neighbour of 0 means that there is no room on that side. The id is a hundred times
    /// id_room, so code that mixed the two up would not find its room.
    /// </summary>
    private static ClanRaidBossRoomModel Room(int id, int type, int left = 0, int top = 0, int right = 0, int bot = 0) => new()
    {
        id = id * 100,
        id_room = id,
        id_raid_boss_room_type = type,
        id_left_room = left,
        id_top_room = top,
        id_right_room = right,
        id_bot_room = bot,
        enemy_life_percentage = 100,
    };
}

public class RaidCardRulesTests
{
    [Theory]
    [InlineData(0, false, -1, false, false)]
    [InlineData(0, true, 0, false, false)]
    [InlineData(1, false, 1, false, false)]
    [InlineData(2, false, 2, true, false)]
    [InlineData(3, true, 2, true, false)]
    [InlineData(4, false, 3, true, true)]
    [InlineData(255, false, 3, true, true)]
    public void An_elements_bar_shows_the_strength_of_its_five_star_demons_and_a_four_star_only_when_there_is_none(
        int fiveStars, bool fourStars, int segment, bool glow, bool shine) =>
        Assert.Equal(new ElementStrength(segment, glow, shine), DemonElementGraph.Of((byte)fiveStars, fourStars));

    [Fact]
    public void A_members_graph_reads_fire_water_wind_earth_and_void_from_its_own_flags_not_from_three_star_demons()
    {
        // Each element gets a different segment, so a swap would show. Storm feeds wind and nature
        // feeds earth; the fire demon has three stars and lights nothing.
        var member = new UserRaidBossList
        {
            has_fire_3_stars = true,
            has_water_4_stars = true,
            has_storm_5_stars = 1,
            has_nature_5_stars = 3,
            has_void_5_stars = 9,
        };
        Assert.Equal([-1, 0, 1, 2, 3], DemonElementGraph.Of(member).Select(strength => strength.Segment));
    }

    /// <summary>
    /// A mark is the midpoint between the end before it and its own: (0.15 + 0.3) / 2 = 0.225. An
    /// unused try has an end of 0, so after 0.7 the second mark falls at 0.35. The end mark lies
    /// 2.5 percent past the fill: 0.9 gives 0.9225.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.3f, 0.9f, 0.075f, 0.225f, 0.6f, 0.9225f)]
    [InlineData(0.7f, 0, 0, 0.35f, 0.35f, 0, 0.7175f)]
    [InlineData(0.7f, 0.85f, 1, 0.35f, 0.775f, 0.925f, -1)]
    [InlineData(0, 0, 0, 0, 0, 0, -1)]
    public void A_tries_mark_sits_mid_stretch_and_the_end_mark_just_past_the_fill_until_the_bar_is_all_but_full(
        float one, float two, float three, float first, float second, float third, float limit)
    {
        var marks = RaidDamage.Marks((one, two, three));
        Assert.Equal((first, second, third), (MathF.Round(marks.First, 4), MathF.Round(marks.Second, 4), MathF.Round(marks.Third, 4)));
        // The fill ends at the third try, or at the first when the third was not used.
        var end = RaidDamage.Limit(three > 0 ? three : one);
        // An empty or full bar has no end mark; null is turned into -1, which no position on the
        // bar can be.
        Assert.Equal(limit, end is { } at ? MathF.Round(at, 4) : -1);
    }

    [Fact]
    public void The_damage_list_keeps_equal_totals_in_the_replys_order_and_shades_only_the_first_three_ranks()
    {
        List<UserRaidBossList> members =
            [new() { id_user = 1, damage_done = 90_000 }, new() { id_user = 2, damage_done = 120_000 }, new() { id_user = 3, damage_done = 90_000 }];
        // Members 1 and 3 tie at 90,000 and stay in the order in which they came, behind member 2.
        Assert.Equal([2.0, 1.0, 3.0], RaidDamage.Ranked(members).Select(member => member.id_user));

        Assert.Equal([true, true, true, false, false], new[] { 1, 2, 3, 4, 11 }.Select(rank => RaidDamage.RankCorners(rank) is not null));
    }
}
