namespace Quellmark.Server;

/// <summary>
/// Says once that the database went away, however many requests meet it meanwhile, and once that it came back, so that
/// the log of a server whose database restarts holds two lines, not a trace per request.
/// </summary>
internal sealed class Outage(Action<string> notice)
{
    private int _isAway;

    public void Away(DatabaseAwayException away)
    {
        if (Interlocked.Exchange(ref _isAway, 1) == 0)
        {
            notice($"{away.Message}; every request is answered 503 until it is back");
        }
    }

    public void Back()
    {
        if (Volatile.Read(ref _isAway) == 1 && Interlocked.Exchange(ref _isAway, 0) == 1)
        {
            notice("the database is back");
        }
    }
}
