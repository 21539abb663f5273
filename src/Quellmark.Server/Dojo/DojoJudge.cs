namespace Quellmark.Server.Dojo;

/// <summary>What a reported fight against a player or a bot is worth: points, coins, bonuses, promotion, the rival's log.</summary>
public static class DojoJudge
{
    internal static FinishDojoFightModel Judge(Account account, DojoStanding standing, OpenDuel open, bool won)
    {
        var table = DojoTable.Shared;
        if (!open.IsBot)
        {
            // Both logs that the fight may write, the avenger's own and the rival's, in one step of the order of holds.
            account.Hold(new Held(HeldKind.DojoDefence, account.Id), new Held(HeldKind.DojoDefence, open.Rival));
        }

        // A rival who deleted his account while the duel was fought has left the game: the duel counts against the points
        // that his seat showed, and no log of his is written, where the write of a log for no account failed the request
        // and left the duel open at every start after.
        var gone = !open.IsBot && !account.Visit.Store.ExistingAccounts([open.Rival]).Contains(open.Rival);
        var before = table.DivisionOf(standing.Points);
        var reply = new FinishDojoFightModel { is_revenge = open.Log != 0 };
        var rivalPoints = RivalPoints(account, standing, open, gone);
        var change = won ? Gain(standing.Points, rivalPoints) : -Loss(standing.Points, rivalPoints);
        standing.FightsToday++;
        standing.TotalFights++;
        standing.Streak = won ? standing.Streak + 1 : 0;

        if (won && !reply.is_revenge && DojoTableRows.StreakOf(standing.Streak) is { } streak && standing.Streak >= table.Streaks[0].From)
        {
            change += streak.Points;
            DojoPurse.Pay(account, streak.Minor, streak.Major);
        }

        Seat(account, standing, open, won);
        if (standing.FightsToday >= table.FightsPerDay && !standing.DailyPaid)
        {
            standing.DailyPaid = true;
            DojoPurse.Pay(account, table.Daily.Minor, table.Daily.Major);
        }

        if (reply.is_revenge && won && DojoDefence.Avenge(account, open.Log))
        {
            change += table.Revenge.Points;
            DojoPurse.Pay(account, table.Revenge.Minor, table.Revenge.Major);
            reply.extra_dojo_revenge_rewards = new ExtraDojoRevengeRewardsModel
            {
                extra_minor_pvp_coin = (ushort)table.Revenge.Minor,
                extra_major_pvp_coin = (ushort)table.Revenge.Major,
                extra_elo = (ushort)table.Revenge.Points,
            };
        }

        var points = Math.Max(0, standing.Points + change);
        reply.elo_obtained = (short)(points - standing.Points);
        DojoSeasons.Add(account, points - standing.Points);
        standing.Points = points;

        // A fight pays the coins of the division that it leaves the samurai in, as the result lists them.
        var after = table.DivisionOf(points);
        var coins = won ? after.Win : after.Lose;
        DojoPurse.Pay(account, coins[0], coins[1]);
        Promote(account, standing, before, reply);
        (standing.FoughtWeek, standing.FoughtDivision) = (DojoWeek.Start(account.Now), after.Id);
        if (!open.IsBot && !gone)
        {
            DojoDefence.Record(account, open.Rival, attackerWon: won, reply.is_revenge);
        }

        return reply;
    }

    /// <summary>A win over a stronger samurai takes more, over a weaker one less, within the table's bounds.</summary>
    public static long Gain(long mine, long theirs)
    {
        var points = DojoTable.Shared.Points;
        return Math.Clamp(points.Win + ((theirs - mine) / points.GapPerPoint), points.Least, points.Most);
    }

    /// <summary>A loss to a stronger samurai gives up less, to a weaker one more.</summary>
    public static long Loss(long mine, long theirs)
    {
        var points = DojoTable.Shared.Points;
        return Math.Clamp(points.Lose - ((theirs - mine) / points.GapPerPoint), points.Least, points.Most);
    }

    private static long RivalPoints(Account account, DojoStanding standing, OpenDuel open, bool gone) =>
        open.IsBot || gone
            ? standing.Set.Find(seat => seat.IsBot == open.IsBot && seat.Id == open.Rival)?.Points ?? standing.Points
            : account.Visit.Open(open.Rival).Get<DojoStanding>().Points;

    /// <summary>A rival of the set is beaten by a win and counts a win of their own by a loss; a revenge leaves the set as it is.</summary>
    private static void Seat(Account account, DojoStanding standing, OpenDuel open, bool won)
    {
        if (open.Log != 0 || standing.Set.Find(seat => seat.Id == open.Rival && seat.IsBot == open.IsBot) is not { } seat)
        {
            return;
        }

        if (won)
        {
            seat.Defeated = true;
            if (standing.Set.All(other => other.Defeated))
            {
                DojoPurse.Pay(account, DojoTable.Shared.SetBeaten.Minor, DojoTable.Shared.SetBeaten.Major);
            }
        }
        else
        {
            seat.Wins++;
        }
    }

    /// <summary>A new division above pays its promotion once; a fall below is told, and pays nothing.</summary>
    private static void Promote(Account account, DojoStanding standing, DojoDivisionRow before, FinishDojoFightModel reply)
    {
        var after = DojoTable.Shared.DivisionOf(standing.Points);
        reply.has_promoted = after.From > before.From;
        reply.has_demoted = after.From < before.From;
        if (reply.has_promoted && standing.Promoted.Add(after.Id))
        {
            DojoPurse.Pay(account, after.Promote[0], after.Promote[1]);
            account.Grant(new Reward { Magatamas = after.Promote[2] });
            reply.promote_minor_pvp_coin_reward = (ushort)after.Promote[0];
            reply.promote_major_pvp_coin_reward = (ushort)after.Promote[1];
            reply.promote_magatamas_reward = (uint)after.Promote[2];
        }
    }
}
