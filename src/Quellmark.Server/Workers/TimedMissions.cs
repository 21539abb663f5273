/*
 * Gives won runs a chance to put one timed mission on the player's board. Each run is one draw,
 * the first success ends the drawing, and no won runs means no draw.
 */
namespace Quellmark.Server.Workers;

/// <summary>Now and then a won run turns up a timed mission, which is on offer for some hours.</summary>
public static class TimedMissions
{
    public static void Roll(Account account, RunResultReply reply, int wonRuns)
    {
        var table = WorkerTable.Shared;
        var percent = account.Visit.Options.TimedMissionPercent ?? table.TimedDropPercent;
        if (percent <= 0 || !Enumerable.Range(0, wonRuns).Any(_ => account.Random.Chance(percent)))
        {
            return;
        }

        var board = WorkerBoard.Of(account);
        // A mission already offered or still running is left out, so the board never gets it twice
        // from here.
        var free = table.Timed.Where(row => !board.Timed.Exists(offer => offer.Mission == row.Id) && !board.Runs.Exists(run => run.Mission == row.Id)).ToList();
        if (free.Count == 0)
        {
            return;
        }

        board.Timed.Add(new TimedOffer { Mission = account.Random.Pick(free).Id, Ends = account.Now.AddHours(table.TimedHours) });
        reply.workers_mission_temporal_dropped_count = 1;
    }
}
