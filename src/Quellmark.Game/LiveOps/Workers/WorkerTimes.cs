namespace Quellmark.Game.LiveOps;

/// <summary>The clock of the worker missions, read on the device's UTC time.</summary>
public static class WorkerTimes
{
    /// <summary>A timed mission is offered while its end is more than two minutes away.</summary>
    public static bool IsAvailableByTime(WorkersMissionsModel mission, DateTime now) =>
        (DataManager.ParseDate(mission.end_timestamp_temporal) - now).TotalSeconds > WorkerRules.TimedMarginSeconds;

    public static TimeSpan Left(WorkersMissionsModel mission, DateTime now) => DataManager.ParseDate(mission.progress.end_timestamp) - now;

    public static bool IsFinished(WorkersMissionsModel mission, DateTime now) => Left(mission, now) <= TimeSpan.Zero;

    /// <summary>How much of the mission's time is left, 1 at its start and 0 at its end.</summary>
    public static float FractionLeft(WorkersMissionsModel mission, DateTime now)
    {
        var whole = DataManager.ParseDate(mission.progress.end_timestamp) - DataManager.ParseDate(mission.progress.start_timestamp);
        return whole <= TimeSpan.Zero ? 0 : Math.Clamp((float)(Left(mission, now) / whole), 0, 1);
    }

    public static int SkipPrice(WorkersMissionsModel mission, DateTime now) =>
        WorkerRules.SkipPrice(Left(mission, now).TotalSeconds, ContractController.gwmm.workers_mission_skip_price_factor);
}
