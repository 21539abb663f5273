using Quellmark.Server.Cursed;

namespace Quellmark.Server.Boards;

/// <summary>
/// The cursed dungeon's board: every player by the deepest floor reached, ties by who reached it first; the top ten, the
/// few just above and below the player, and the player's own place, each read through the depth index.
/// </summary>
internal static class CursedBoard
{
    public const int TopCount = 10, Neighbours = 5;

    [Endpoint("get_cursed_dungeon_ranking")]
    private static GetCursedDungeonRankingModel Ranking(Account account)
    {
        Divers.Play(account);
        var store = account.Visit.Store;
        var reply = new GetCursedDungeonRankingModel
        {
            top_ten_user_list = [.. store.CursedTop(TopCount).Select((row, index) => Row(account, row, index + 1))],
        };
        if (store.CursedDepth(account.Id) is not { } own)
        {
            reply.user_cursed_dungeon_ranking_pos = store.CursedAhead(new DepthRow { Floor = 0, Reached = DepthRow.LatestReached }) + 1;
            return reply;
        }

        var place = store.CursedAhead(own) + 1;
        (reply.user_cursed_dungeon_ranking_pos, reply.user_last_cursed_dungeon_floor) = (place, own.Floor);
        var above = store.CursedAbove(own, Neighbours);
        reply.above_user_list = [.. above.Select((row, index) => Row(account, row, place - above.Count + index))];
        reply.below_user_list = [.. store.CursedBelow(own, Neighbours).Select((row, index) => Row(account, row, place + 1 + index))];
        return reply;
    }

    /// <summary>The deepest floor goes on the board as soon as it is won, and a player's older best at the next sign-in.</summary>
    public static void Note(Account account, int floor)
    {
        if (floor > 0)
        {
            account.Visit.Store.NoteCursedFloor(account.Id, floor, account.Now);
            account.NoteSharedChange();
        }
    }

    [Hears]
    private static void OnLogin(Account account, LoggedIn _)
    {
        var best = account.Get<CursedRun>().BestFloor;
        if (best > (account.Visit.Store.CursedDepth(account.Id)?.Floor ?? 0))
        {
            Note(account, best);
        }
    }

    private static RankingUserModel Row(Account viewer, DepthRow depth, int place)
    {
        var player = depth.Account == viewer.Id ? viewer : viewer.Visit.Open(depth.Account);
        var row = DemonBoss.BossRows.Player(player);
        (row.cursed_dungeon_ranking_pos, row.last_cursed_dungeon_floor) = (place, depth.Floor);
        return row;
    }
}
