namespace Quellmark.Workbench;

/// <summary>
/// One step of a walk over a screen's states (<see cref="Page.Walk"/>): a tap on <paramref name="Tap"/>, or an act
/// <paramref name="Do"/> of its own, then a wait until <paramref name="Await"/> shows, then the state's picture titled
/// <paramref name="Title"/> once it has settled for <paramref name="Settle"/> seconds, a second unless said. A step
/// with no title only leads on to the next state: it takes no picture and waits only as long as it is told.
/// </summary>
public sealed record Step(string Tap = "", string Title = "", float? Settle = null, string Await = "", Action? Do = null)
{
    private const float PictureSettleSeconds = 1;

    internal void Take(Driver driver, Page page)
    {
        if (Tap.Length > 0)
        {
            driver.Tap(Tap);
        }

        Do?.Invoke();
        if (Await.Length > 0)
        {
            driver.WaitFor(Await);
        }

        driver.Wait(Settle ?? (Title.Length > 0 ? PictureSettleSeconds : 0));
        if (Title.Length > 0)
        {
            page.Screen(driver, Title);
        }
    }
}
