using System.Text.Json;

namespace Quellmark.Server.Leagues;

/// <summary>A run's mons, as a league counts them: what play earned, not what was bought or given.</summary>
public sealed record MonsFarmed(long Mons);

/// <summary>The league's replies, what every reply tells of the player's division, and the mons that play adds.</summary>
internal static class DivisionEndpoints
{
    private static LeagueTable Table => LeagueTable.Shared;

    [Endpoint("get_division_ranking")]
    private static GetDivisionRankingModel Ranking(Account account)
    {
        var book = LeagueLife.Seated(account);
        var league = LeagueLife.WithSeeded(account, book.League);
        var board = LeagueLife.Board(account, league);
        var division = Table.Division(book.Division);
        var reply = new GetDivisionRankingModel
        {
            user_id_division_type = division.Id,
            user_mons_farmed = book.Mons,
            division_type_list = DivisionRows.Types(),
            division_saya_rewards_list = DivisionRows.Rewards(division),
        };
        Fill(board, reply.ranking_user_list, reply.ranking_bot_user_list, division.Id);
        book.Place = reply.user_division_ranking_pos = board.FindIndex(standing => standing.Id == account.Id) + 1;
        book.SeeResults = false;

        // The hub's first opening starts its tutorial from the sign-in's list; it is not due again after.
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.Ranking);
        return reply;
    }

    /// <summary>The week that closed last, as it closed; it pays nothing, since the close paid it.</summary>
    [Endpoint("get_division_results")]
    private static GetDivisionResultsModel Results(Account account)
    {
        var book = LeagueLife.Seated(account);
        var reply = new GetDivisionResultsModel { has_user_need_to_see_division_results = book.SeeResults };

        // Asked for, the results are seen: the next sign-in opens on the lobby's own popups again.
        book.SeeResults = false;
        if (book.LastWeek is not { } week)
        {
            return reply;
        }

        var closed = account.Visit.Store.FindLeague(week.League);
        var standings = closed is { Closed: true } ? JsonSerializer.Deserialize<List<Standing>>(closed.Standings) ?? [] : [];
        var division = Table.Division(week.Division);
        var backup = reply.backup_division_ranking;
        (backup.user_id_division_type, backup.user_pos) = (division.Id, week.Place);
        Fill(standings, backup.ranking_user_list, backup.ranking_bot_user_list, division.Id);
        reply.ranking_bot_user_list = backup.ranking_bot_user_list;
        reply.division_saya_rewards_list = DivisionRows.Rewards(division);
        reply.division_chest_list = DivisionRows.Chests(division);
        var paid = reply.user_division_rewards_saya;
        (paid.reward_mons, paid.reward_magatamas) = (week.Mons, week.Magatamas);
        paid.id_equipment_chest_list = [.. week.ChestPieces.Select(id => (double)id)];
        if (week.SayaCoins is { } coins)
        {
            paid.saya_coin_looted.Add(new SayaCoinLootedModel
            {
                id_saya_coin_type_reward = (byte)coins.Kind,
                saya_coin_type_reward_quantity = (uint)coins.Count,
            });
        }

        return reply;
    }

    private static void Fill(List<Standing> board, List<RankingUserModel> users, List<RankingBotUserModel> bots, int division)
    {
        foreach (var (standing, index) in board.Select((standing, index) => (standing, index)))
        {
            if (standing.Bot)
            {
                bots.Add(new RankingBotUserModel
                {
                    id = standing.Id,
                    username = standing.Name,
                    mons_farmed = standing.Mons,
                    division_ranking_pos = index + 1,
                    id_division_type = division,
                });
            }
            else
            {
                users.Add(new RankingUserModel
                {
                    id = standing.Id,
                    username = standing.Name,
                    mons_farmed = standing.Mons,
                    division_ranking_pos = index + 1,
                    id_division_type = division,
                });
            }
        }
    }

    /// <summary>Takes no hold, so that it may come after any: a seat's mons change only by its own player.</summary>
    [Hears]
    private static void OnFarmed(Account account, MonsFarmed farmed)
    {
        var book = account.Get<LeagueBook>();
        if (farmed.Mons <= 0)
        {
            return;
        }

        if (book.League == 0 || account.Now >= book.Ends)
        {
            book.PendingMons += farmed.Mons;
            return;
        }

        book.Mons += farmed.Mons;
        account.Visit.Store.SetSeat(book.League, account.Id, account.Get<Profile>().Name, book.Mons);
        account.NoteSharedChange();
    }

    /// <summary>
    /// A seat keeps its player's name, so that a board reads no player's documents; a new name goes onto every seat of his
    /// at once, where it waited for his next mons and the league's others read the old one meanwhile.
    /// </summary>
    [Hears]
    private static void OnRenamed(Account account, Renamed renamed)
    {
        account.Visit.Store.RenameSeats(account.Id, renamed.Name);
        account.NoteSharedChange();
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var book = account.Get<LeagueBook>();
        var division = Table.Division(book.Division);
        state.id_division_type = division.Id;
        state.vip = DivisionRows.Perks(division);
        state.is_in_tutorial_division = division.Tutorial;
        state.has_user_need_to_see_division_results = book.SeeResults;
        state.current_division_cluster_pos = book.Place;
        state.division_mons_farmed = book.Mons;
        state.current_user_division_saya_rewards_list = DivisionRows.Rewards(division);
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        login.division_type_list = DivisionRows.Types();
        login.all_vip_list = [.. Table.Divisions.Select(DivisionRows.Perks)];
    }
}
