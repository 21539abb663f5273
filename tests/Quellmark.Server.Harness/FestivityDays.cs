using Quellmark.Server.Festivities;

namespace Quellmark.Harness;

/// <summary>Moves a server's clock through the festivity calendar.</summary>
public static class FestivityDays
{
    /// <summary>Moves the clock on, a day at a time, to the next day on which festivity <paramref name="festivity"/> runs.</summary>
    public static void RunUntil(this TestBackend backend, int festivity)
    {
        while (FestivityCalendar.At(backend.Clock.GetUtcNow().UtcDateTime).Id != festivity)
        {
            backend.Clock.Advance(TimeSpan.FromDays(1));
        }
    }

    /// <summary>Gives the player so many points of the running festivity.</summary>
    public static void SetFestivityPoints(this TestClient player, double points) =>
        player.Edit(account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = points);
}
