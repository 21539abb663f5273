using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Dojo;

/// <summary>
/// The dojo's fights against players and bots: a start opens the fight on the server and spends a dojo energy; a
/// finish is judged once for the fight that was opened, within the duel's time, and the server alone prices it.
/// </summary>
public static class DojoDuels
{
    private const int Yes = 1;

    [Endpoint("start_dojo_fight")]
    private static StartDojoFightModel Start(Account account, double id_user_rival, int is_bot, double id_dojo_fight_log)
    {
        FeatureGate.Dojo.Require(account);
        Refusal.Unless(is_bot is 0 or Yes, DojoRefusals.Start.Flags);
        var (standing, rival, log) = (account.Get<DojoStanding>(), (long)id_user_rival, (long)id_dojo_fight_log);
        SettleAbandoned(account, standing);
        DojoList.EnsureSet(account, standing);
        if (log != 0)
        {
            Refusal.Unless(is_bot == 0 && DojoDefence.Avengeable(account, log, rival), DojoRefusals.Start.NotAvengeable);
        }
        else
        {
            var seat = standing.Set.Find(seat => seat.Id == rival && seat.IsBot == (is_bot == Yes));
            Refusal.Unless(seat is not null, DojoRefusals.Start.NotARival);
            Refusal.Unless(!seat!.Defeated, DojoRefusals.Start.RivalBeaten);
        }

        standing.SpendEnergy(account.Now);
        standing.Open = new OpenDuel { Rival = rival, IsBot = is_bot == Yes, Log = log, Started = account.Now };
        FightClock.Start(account, PacedMode.Dojo);
        var daily = DojoTable.Shared.Daily;
        return new StartDojoFightModel
        {
            minor_pvp_coins_dojo_daily_fight_rewards = (ushort)daily.Minor,
            major_pvp_coins_dojo_daily_fight_rewards = (ushort)daily.Major,
        };
    }

    [Endpoint("finish_dojo_fight")]
    private static FinishDojoFightModel Finish(Account account, double id_user_rival, int is_win, int is_bot)
    {
        Refusal.Unless((is_win is 0 or Yes) && (is_bot is 0 or Yes), DojoRefusals.Finish.Flags);
        var standing = account.Get<DojoStanding>();
        standing.Settle(account.Now);
        var open = Close(
            account, standing, open => open.Master == 0 && open.Rival == (long)id_user_rival && open.IsBot == (is_bot == Yes), is_win == Yes);
        var reply = DojoJudge.Judge(account, standing, open, is_win == Yes);
        reply.get_dojo_list = DojoList.Reply(account);
        return reply;
    }

    /// <summary>
    /// A fight left without its report, its time run out or the game closed in it, is lost when the next one starts:
    /// leaving a duel that goes badly never saves its points.
    /// </summary>
    internal static void SettleAbandoned(Account account, DojoStanding standing)
    {
        if (standing.Open is { } abandoned)
        {
            standing.Open = null;
            if (abandoned.Master == 0)
            {
                DojoJudge.Judge(account, standing, abandoned, won: false);
            }
        }
    }

    /// <summary>
    /// Ends the fight that was opened, refusing a report of no fight, of another, or of a win past the duel's time or sooner
    /// than the rival could have fallen (<see cref="DojoPace"/>). A loss reported late, as a game left in the middle of a
    /// duel reports it when it comes back, is the loss that the next start would count: it is taken now.
    /// </summary>
    internal static OpenDuel Close(Account account, DojoStanding standing, Func<OpenDuel, bool> isThisOne, bool won)
    {
        Refusal.Unless(standing.Open is not null, DojoRefusals.Finish.NotStarted);
        Refusal.Unless(isThisOne(standing.Open!), DojoRefusals.Finish.NotThisOne);
        var open = standing.Open!;
        Refusal.Unless(!won || account.Now <= open.Started + DojoTable.Shared.Fight.Reportable, DojoRefusals.Finish.PastItsTime);
        Refusal.Unless(
            !won || FightClock.Judge(account, PacedMode.Dojo, account.Now - open.Started, DojoPace.EarliestWin(account, standing, open)),
            DojoRefusals.Finish.TooSoon);
        FightClock.Stop(account, PacedMode.Dojo);
        standing.Open = null;
        return open;
    }
}
