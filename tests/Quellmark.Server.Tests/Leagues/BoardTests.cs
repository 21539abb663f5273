/*
 * Checks the server's boards: cursed dungeon floors, the guilds' raid week and the rift ranking,
 * and at the end the frames and portraits a player may choose. Real players share the boards with
 * seeded divers and guilds, so the tests either put the players above those or compare only their
 * order. Two tests keep their own record of the scores, sort it by the expected rules and compare
 * each place after each change. The backend's clock decides who was first and when a week ends, so
 * it is moved before the step that should see it.
 */
using System.Text.Json.Nodes;
using Quellmark.Server.Boards;
using Quellmark.Server.Cursed;

namespace Quellmark.Server.Tests.Leagues;

public sealed class BoardTests : IDisposable
{
    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_cursed_board_ranks_by_the_deepest_floor_first_reached_and_lists_the_neighbours_of_a_player_past_the_ten()
    {
        var players = Enumerable.Range(0, 16).Select(_ => _backend.Prepare()).ToList();
        foreach (var (player, index) in players.Select((player, index) => (player, index)))
        {
            // The minute between players makes the moments differ, so that of two on the same
            // floor the one with the lower index came first.
            _backend.Clock.Advance(TimeSpan.FromMinutes(1));
            // Two share each depth: the one there first stands ahead.
            player.Edit(account => account.Get<CursedRun>().BestFloor = 100 - (index / 2));
            player.Login();
        }

        // Index 13 shares floor 100 - 13 / 2 = 94 with index 12, who was there a minute earlier,
        // and so stands at place 14.
        var late = players[13];
        var board = late.Post<GetCursedDungeonRankingModel>("get_cursed_dungeon_ranking.php");
        Assert.Equal(players.Take(10).Select(player => (double)player.Id), board.top_ten_user_list.Select(row => row.id));
        Assert.Equal(Enumerable.Range(1, 10), board.top_ten_user_list.Select(row => row.cursed_dungeon_ranking_pos));
        Assert.Equal((14, 94), (board.user_cursed_dungeon_ranking_pos, board.user_last_cursed_dungeon_floor));
        // The five places just ahead are listed, best first. They may overlap the top ten, as 9
        // and 10 do here.
        Assert.Equal([9, 10, 11, 12, 13], board.above_user_list.Select(row => row.cursed_dungeon_ranking_pos));
        // Below the players come the server's own divers, who have not gone as deep.
        Assert.Equal([15, 16, 17, 18, 19], board.below_user_list.Select(row => row.cursed_dungeon_ranking_pos));
        // Only two real players are left behind place 14, so places 17 to 19 are filled by the
        // seeded divers.
        Assert.Equal([players[14].Id, players[15].Id], board.below_user_list.Take(2).Select(row => (long)row.id));
        Assert.NotEmpty(board.top_ten_user_list[0].equipment_equipped_info);
    }

    /// <summary>
    /// Every player's place on the cursed board stays the count of those ahead as players go deeper, reach one floor at
    /// one moment (the older account first) and leave the server, whose floor then counts for no one.
    /// </summary>
    [Fact]
    public void Cursed_places_stay_true_as_players_go_deeper_tie_and_leave()
    {
        var players = Enumerable.Range(0, 8).Select(_ => _backend.Prepare()).ToList();
        // The test's own record of each player's floor and the moment it was reached, from which
        // Check works out the expected places.
        var depths = new Dictionary<TestClient, (int Floor, DateTimeOffset Reached)>();
        // Sets the floor, signs the player in and records the clock's present time. The clock must
        // be moved before the call, or the player ties with whoever came last.
        void Reach(int who, int floor)
        {
            players[who].Edit(account => account.Get<CursedRun>().BestFloor = floor);
            players[who].Login();
            depths[players[who]] = (floor, _backend.Clock.GetUtcNow());
        }

        void Check()
        {
            // Deeper floors come first, then the earlier moment, then the lower account id.
            var order = depths.OrderByDescending(depth => depth.Value.Floor).ThenBy(depth => depth.Value.Reached)
                .ThenBy(depth => depth.Key.Id).Select(depth => depth.Key).ToList();
            foreach (var player in order)
            {
                var board = player.Post<GetCursedDungeonRankingModel>("get_cursed_dungeon_ranking.php");
                // The expected place counts only the test's players, so it holds as long as their
                // floors stay deeper than those of the seeded divers.
                Assert.Equal((order.IndexOf(player) + 1, depths[player].Floor), (board.user_cursed_dungeon_ranking_pos, board.user_last_cursed_dungeon_floor));
            }
        }

        // Each pair reaches its floor at one moment.
        foreach (var who in Enumerable.Range(0, players.Count))
        {
            // The clock moves only for the first of each pair, so both reach their floor at the
            // same moment.
            if (who % 2 == 0)
            {
                _backend.Clock.Advance(TimeSpan.FromMinutes(1));
            }

            // Players come in from last to first, so the younger of a pair is there before the
            // older and only the id can put them right. The pairs take floors 110, 111, 110 and
            // 111, which gives the order 4, 5, 0, 1, 6, 7, 2, 3.
            Reach(players.Count - 1 - who, 110 + (who / 2 % 2));
        }

        Check();
        (int Who, int Floor)[] deeper = [(2, 111), (3, 120), (6, 115), (1, 120), (5, 112)];
        foreach (var (who, floor) in deeper)
        {
            // Each later move gets a moment of its own. Player 2 joins floor 111 behind the four
            // already there, and player 1 reaches 120 after player 3 and stands second.
            _backend.Clock.Advance(TimeSpan.FromSeconds(7));
            Reach(who, floor);
            Check();
        }

        // Player 3 leads and player 7 is last by now, so one departure moves the rest up and the
        // other must change nothing.
        foreach (var leaving in new[] { players[3], players[7] })
        {
            leaving.Post<UserReply>("delete_account.php");
            depths.Remove(leaving);
            Check();
        }
    }

    [Fact]
    public void The_cursed_board_lists_the_seeded_divers_before_a_newcomer_and_they_go_deeper_over_the_days()
    {
        var player = _backend.Prepare();
        GetCursedDungeonRankingModel Board() => player.Post<GetCursedDungeonRankingModel>("get_cursed_dungeon_ranking.php");
        var first = Board();
        var floors = first.top_ten_user_list.Select(row => row.last_cursed_dungeon_floor).ToList();
        Assert.Equal(10, floors.Count);
        // Seeded floors must stay within the dungeon, from 1 to its last floor, and the same is
        // asked again a month later.
        Assert.All(floors, floor => Assert.InRange(floor, 1, CursedTable.Shared.Floors));
        Assert.Equal(floors.OrderDescending(), floors);
        Assert.DoesNotContain(first.top_ten_user_list, row => (long)row.id == player.Id);
        Assert.True(first.user_cursed_dungeon_ranking_pos > 10);

        _backend.Clock.Advance(TimeSpan.FromDays(30));
        var later = Board().top_ten_user_list.Select(row => row.last_cursed_dungeon_floor).ToList();
        // The sum is compared because the ten listed need not be the same divers, and some may not
        // have moved.
        Assert.True(later.Sum() > floors.Sum(), $"the divers stayed at {string.Join(", ", later)}");
        Assert.All(later, floor => Assert.InRange(floor, 1, CursedTable.Shared.Floors));
    }

    /// <summary>
    /// A look between the seeded players' turns opens none of them but those it lists, with the same standings, and the
    /// turns that fell due are played at the next look.
    /// </summary>
    [Theory]
    [InlineData("get_cursed_dungeon_ranking.php")]
    [InlineData("get_rift_ranking.php")]
    public void A_look_between_the_seeded_players_turns_opens_only_those_it_lists(string board)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        (long Read, string Standings) Look()
        {
            // The counter runs on for the whole life of the server, so the cost of one look is the
            // difference around it.
            var before = _backend.Server.DocumentsRead;
            var text = player.Send(board).Text;
            // The reply comes either as plain JSON, which starts with a brace, or compressed.
            var standings = JsonNode.Parse(text.StartsWith('{') ? text : Wire.Decompress(text))!.AsObject();
            // The player's own data is not part of the standings and is taken out before the two
            // looks are compared.
            standings.Remove("user_data");
            return (_backend.Server.DocumentsRead - before, standings.ToJsonString());
        }

        var first = Look();
        _backend.Clock.Advance(TimeSpan.FromSeconds(1));
        var between = Look();
        Assert.Equal(first.Standings, between.Standings);

        // At a look where every seeded player's turn has come, every one of them is opened and played.
        _backend.Clock.Advance(TimeSpan.FromDays(3));
        var due = Look();
        Assert.NotEqual(between.Standings, due.Standings);
        // A look between turns must read less than two thirds of what a look with all turns due
        // reads: 60 against 100 passes and 70 does not. Multiplying both sides avoids the rounding
        // of integer division.
        Assert.True(between.Read * 3 < due.Read * 2, $"a look between turns read {between.Read} documents, one when all were due {due.Read}");
    }

    [Fact]
    public void The_guild_board_ranks_by_the_weeks_points_places_a_guild_past_the_ten_and_pays_each_member_once_after_the_week()
    {
        var founders = Enumerable.Range(0, 14).Select(_ => _backend.Prepare()).ToList();
        var guilds = founders.Select((founder, index) => founder.FoundGuild($"Guild {index}").clan_lobby_info.clan_id).ToList();
        foreach (var (founder, index) in founders.Select((founder, index) => (founder, index)))
        {
            // Each guild scores ten less than the one before, from 1000 down to 870, so there are
            // no ties and the order is that of founding.
            founder.Edit(account => RaidBoard.Score(account, (long)guilds[index], 1000 - (index * 10)));
        }

        var own = founders[12];
        var board = own.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php");
        Assert.Equal(guilds.Take(10), board.top_ten_clan_list.Select(row => row.id));
        // Index 12 has 1000 - 120 = 880 points and twelve guilds ahead of it.
        Assert.Equal((13u, 880u), (board.raid_boss_ranking_pos, board.raid_boss_ranking_points));
        Assert.Equal([8u, 9u, 10u, 11u, 12u], board.above_clan_list.Select(row => row.raid_boss_ranking_pos));
        // Past the last of them stand the server's own guilds, who have not raided yet.
        Assert.Equal(14u, board.below_clan_list[0].raid_boss_ranking_pos);
        var seeded = SeededWorld.Table.Guilds.Select(guild => guild.Name).ToHashSet();
        // The first row below is the fourteenth player guild, so only the rows after it must be
        // the server's own.
        Assert.All(board.below_clan_list.Skip(1), row => Assert.Contains(row.clan_name, seeded));
        Assert.NotEmpty(board.raid_boss_ranking_rewards_list);

        // Seven days are enough to leave the current raid week, wherever in it the test began.
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        own.Login();
        // The second sign-in is there to show that the letter for the closed week is not sent
        // twice.
        own.Login();
        var letters = own.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list;
        Assert.Equal(["Place 13 of your guild in the raid week"], letters.Select(letter => letter.description));
        Assert.Equal(0u, own.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php").raid_boss_ranking_points);
    }

    /// <summary>
    /// Every guild's place on the raid week's board stays the count of those ahead as guilds score, tie (the older guild
    /// first), disband and start the next week together at nothing, in the order they were founded.
    /// </summary>
    [Fact]
    public void Guild_places_stay_true_as_guilds_score_tie_disband_and_start_a_new_week()
    {
        var founders = Enumerable.Range(0, 8).Select(_ => _backend.Prepare()).ToList();
        // Guilds are founded in the order of the founders, so a lower guild id means an older
        // guild, which is what decides ties.
        var guilds = founders.ToDictionary(founder => founder, founder => (long)founder.FoundGuild($"Tally {founder.Id}").clan_lobby_info.clan_id);
        var points = founders.ToDictionary(founder => founder, _ => 0L);
        void Check()
        {
            // Guilds that have not scored are in the order too, so their places at zero points are
            // checked from the first score on.
            var order = points.Keys.OrderByDescending(founder => points[founder]).ThenBy(founder => guilds[founder]).ToList();
            foreach (var founder in order)
            {
                var board = founder.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php");
                Assert.Equal((order.IndexOf(founder) + 1, points[founder]), ((int)board.raid_boss_ranking_pos, (long)board.raid_boss_ranking_points));
            }
        }

        (int Who, long Points)[] scores = [(5, 300), (2, 300), (7, 100), (0, 500), (2, 200), (6, 500), (1, 1), (3, 1), (4, 300)];
        // Guild 2 first ties with 5 at 300 and goes ahead as the older, then ties with 0 at 500
        // and stays behind it. The scores end with the order 0, 2, 6, 4, 5, 7, 1, 3.
        foreach (var (who, scored) in scores)
        {
            founders[who].Edit(account => RaidBoard.Score(account, guilds[founders[who]], scored));
            points[founders[who]] += scored;
            Check();
        }

        // Each founder is the only member, so leaving disbands the guild and its place must close
        // up. Both were in a tie, 2 with 0 and 6, and 4 with 5.
        foreach (var leaving in new[] { founders[2], founders[4] })
        {
            Assert.Equal(1, leaving.Post<ExitClanModel>("exit_clan.php").code);
            points.Remove(leaving);
            Check();
        }

        // At nothing, the guilds stand in the order they were founded, the server's own among them.
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        // The guilds are asked in the order they were founded. Each founder signs in first, as
        // tuple parts are evaluated from left to right, and only the board is kept.
        var places = points.Keys.OrderBy(founder => guilds[founder])
            .Select(founder => (founder.Login(), founder.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php")).Item2)
            .Select(board => ((int)board.raid_boss_ranking_pos, board.raid_boss_ranking_points)).ToList();
        // Only the order is compared, since seeded guilds may stand between these and leave gaps
        // in the places.
        Assert.Equal(places.OrderBy(place => place.Item1), places);
        Assert.All(places, place => Assert.Equal(0u, place.Item2));
        // Equal places would pass the order check above, so it takes this one to show that no two
        // guilds share a place.
        Assert.Equal(places.Count, places.Select(place => place.Item1).Distinct().Count());
    }

    [Theory]
    [InlineData(1000, 1, 1, true)]
    [InlineData(1000, 2, 1, false)]
    [InlineData(5, 2, 1, true)]
    [InlineData(5, 3, 1, false)]
    [InlineData(9, 3, 1, true)]
    [InlineData(13, 8, 1, false)]
    [InlineData(14, 8, 1, true)]
    [InlineData(14, 4, 1, false)]
    [InlineData(1, 107, 1, false)]
    [InlineData(1, 1, 9, true)]
    [InlineData(1, 1, 10, false)]
    [InlineData(1, 1, 140, false)]
    public void The_portrait_and_frame_are_those_the_picker_offers(int division, int frame, int portrait, bool accepted)
    {
        var player = _backend.Prepare();
        // The division decides which frames are open: frame 2 is refused in division 1000 and
        // accepted in 5, and frame 8 is refused in 13 and accepted in 14.
        player.Edit(account => (account.Get<Server.Leagues.LeagueBook>().Division, account.Get<Server.Leagues.LeagueBook>().League) = (division, 0));
        var fields = new { id_base_user_logo = frame, id_icon_user_logo = portrait };
        if (accepted)
        {
            player.Post<UserReply>("change_user_logo.php", fields);
            // Read back through a sign-in, to show that the choice was kept and not only accepted.
            Assert.Equal((frame, portrait), (player.Login().id_base_user_logo, player.Login().id_icon_user_logo));
        }
        else
        {
            player.Refused("change_user_logo.php", fields);
        }

        // Frame 107 and portrait 140 were refused above to players who did not own them. Once
        // granted, they can be worn in any of the divisions tested.
        player.Grant(new Reward { Frame = 107, Portrait = 140 });
        player.Post<UserReply>("change_user_logo.php", new { id_base_user_logo = 107, id_icon_user_logo = 140 });
        var owned = player.Login().inventory_portrait;
        // The inventory lists what was granted, without the frames and portraits that are open to
        // the player anyway.
        Assert.Equal([107], owned.base_logo_list.Select(id => (int)id));
        Assert.Equal([140], owned.icon_logo_list.Select(id => (int)id));
    }
}
