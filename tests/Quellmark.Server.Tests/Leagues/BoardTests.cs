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
            _backend.Clock.Advance(TimeSpan.FromMinutes(1));
            // Two share each depth: the one there first stands ahead.
            player.Edit(account => account.Get<CursedRun>().BestFloor = 100 - (index / 2));
            player.Login();
        }

        var late = players[13];
        var board = late.Post<GetCursedDungeonRankingModel>("get_cursed_dungeon_ranking.php");
        Assert.Equal(players.Take(10).Select(player => (double)player.Id), board.top_ten_user_list.Select(row => row.id));
        Assert.Equal(Enumerable.Range(1, 10), board.top_ten_user_list.Select(row => row.cursed_dungeon_ranking_pos));
        Assert.Equal((14, 94), (board.user_cursed_dungeon_ranking_pos, board.user_last_cursed_dungeon_floor));
        Assert.Equal([9, 10, 11, 12, 13], board.above_user_list.Select(row => row.cursed_dungeon_ranking_pos));
        // Below the players come the server's own divers, who have not gone as deep.
        Assert.Equal([15, 16, 17, 18, 19], board.below_user_list.Select(row => row.cursed_dungeon_ranking_pos));
        Assert.Equal([players[14].Id, players[15].Id], board.below_user_list.Take(2).Select(row => (long)row.id));
        Assert.NotEmpty(board.top_ten_user_list[0].equipment_equipped_info);
    }

    [Fact]
    public void The_cursed_board_lists_the_seeded_divers_before_a_newcomer_and_they_go_deeper_over_the_days()
    {
        var player = _backend.Prepare();
        GetCursedDungeonRankingModel Board() => player.Post<GetCursedDungeonRankingModel>("get_cursed_dungeon_ranking.php");
        var first = Board();
        var floors = first.top_ten_user_list.Select(row => row.last_cursed_dungeon_floor).ToList();
        Assert.Equal(10, floors.Count);
        Assert.All(floors, floor => Assert.InRange(floor, 1, CursedTable.Shared.Floors));
        Assert.Equal(floors.OrderDescending(), floors);
        Assert.DoesNotContain(first.top_ten_user_list, row => (long)row.id == player.Id);
        Assert.True(first.user_cursed_dungeon_ranking_pos > 10);

        _backend.Clock.Advance(TimeSpan.FromDays(30));
        var later = Board().top_ten_user_list.Select(row => row.last_cursed_dungeon_floor).ToList();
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
            var before = _backend.Server.DocumentsRead;
            var text = player.Send(board).Text;
            var standings = JsonNode.Parse(text.StartsWith('{') ? text : Wire.Decompress(text))!.AsObject();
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
        Assert.True(between.Read * 3 < due.Read * 2, $"a look between turns read {between.Read} documents, one when all were due {due.Read}");
    }

    [Fact]
    public void The_guild_board_ranks_by_the_weeks_points_places_a_guild_past_the_ten_and_pays_each_member_once_after_the_week()
    {
        var founders = Enumerable.Range(0, 14).Select(_ => _backend.Prepare()).ToList();
        var guilds = founders.Select((founder, index) => founder.FoundGuild($"Guild {index}").clan_lobby_info.clan_id).ToList();
        foreach (var (founder, index) in founders.Select((founder, index) => (founder, index)))
        {
            founder.Edit(account => RaidBoard.Score(account, (long)guilds[index], 1000 - (index * 10)));
        }

        var own = founders[12];
        var board = own.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php");
        Assert.Equal(guilds.Take(10), board.top_ten_clan_list.Select(row => row.id));
        Assert.Equal((13u, 880u), (board.raid_boss_ranking_pos, board.raid_boss_ranking_points));
        Assert.Equal([8u, 9u, 10u, 11u, 12u], board.above_clan_list.Select(row => row.raid_boss_ranking_pos));
        Assert.Equal([14u], board.below_clan_list.Select(row => row.raid_boss_ranking_pos));
        Assert.NotEmpty(board.raid_boss_ranking_rewards_list);

        _backend.Clock.Advance(TimeSpan.FromDays(7));
        own.Login();
        own.Login();
        var letters = own.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list;
        Assert.Equal(["Place 13 of your guild in the raid week"], letters.Select(letter => letter.description));
        Assert.Equal(0u, own.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php").raid_boss_ranking_points);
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
        player.Edit(account => (account.Get<Server.Leagues.LeagueBook>().Division, account.Get<Server.Leagues.LeagueBook>().League) = (division, 0));
        var fields = new { id_base_user_logo = frame, id_icon_user_logo = portrait };
        if (accepted)
        {
            player.Post<UserReply>("change_user_logo.php", fields);
            Assert.Equal((frame, portrait), (player.Login().id_base_user_logo, player.Login().id_icon_user_logo));
        }
        else
        {
            player.Refused("change_user_logo.php", fields);
        }

        player.Grant(new Reward { Frame = 107, Portrait = 140 });
        player.Post<UserReply>("change_user_logo.php", new { id_base_user_logo = 107, id_icon_user_logo = 140 });
        var owned = player.Login().inventory_portrait;
        Assert.Equal([107], owned.base_logo_list.Select(id => (int)id));
        Assert.Equal([140], owned.icon_logo_list.Select(id => (int)id));
    }
}
