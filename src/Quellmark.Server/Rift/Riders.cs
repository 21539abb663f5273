namespace Quellmark.Server.Rift;

/// <summary>
/// The server's seeded players in the rift: those far enough along try a level on the server's clock. Nothing runs in the
/// background: each look at the rift plays the tries that fell due since the last one, in order, under the seeded
/// world's hold, as their guilds and forges are played.
/// </summary>
internal static class Riders
{
    private static RiderRow Table => RiftTable.Shared.Riders;

    private static TimeSpan Turn => TimeSpan.FromHours(Table.TurnHours);

    /// <summary>
    /// Brings every rider up to now; returns those whose tries fell due, opened. The others stand as they are stored.
    /// </summary>
    public static List<Account> Play(Account asking)
    {
        SeededWorld.CatchUp(asking.Visit);
        asking.Hold(new Held(HeldKind.SeededWorld, 1));
        return TurnsDue.Play(asking, "rift-ride", Table.FromLevel, rider => CatchUp(asking, rider));
    }

    /// <summary>Plays the rider's tries that fell due; answers when the next one falls due.</summary>
    private static DateTime CatchUp(Account asking, Account rider)
    {
        var ride = rider.Get<RiftRide>();
        var random = asking.Random;
        if (ride.PlayedUntil == default)
        {
            ride.PlayedUntil = asking.Now - (Turn * random.Between(Table.HeadStart[0], Table.HeadStart[1]));
        }

        var progress = rider.Get<RiftProgress>();
        for (; ride.PlayedUntil + Turn <= asking.Now; ride.PlayedUntil += Turn)
        {
            Try(progress, ride.PlayedUntil + Turn, random);
        }

        return ride.PlayedUntil + Turn;
    }

    /// <summary>One try at the rider's level, as a player's finish would count it.</summary>
    public static void Try(RiftProgress progress, DateTime at, Random random)
    {
        var week = RiftCalendar.WeekOf(at);
        var season = RiftCalendar.SeasonOf(week);
        progress.CatchUp(season, week, GameCalendar.DayOf(at));
        var level = new RiftLevel(progress.LevelIn(season));
        var won = random.Chance(Table.WinPercent);
        var inTime = random.Chance(Table.InTimePercent);
        progress.Started++;
        if (won)
        {
            var seconds = RiftTable.Shared.Seconds;
            var runTime = (int)(inTime ? random.Between(seconds / 2, seconds) : random.Between(seconds + 1, seconds * 3 / 2));
            progress.Completed++;
            progress.NoteWin(level.Number, runTime);
            progress.WeeklyPoints += level.PointsFor(inTime);
        }

        progress.Level = level.After(won, inTime);
    }
}

/// <summary>How far the server has played a seeded player's tries at the rift.</summary>
[Document("rift-ride")]
public sealed class RiftRide
{
    public DateTime PlayedUntil { get; set; }
}
