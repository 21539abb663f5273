namespace Quellmark.Game.Social;

/// <summary>How long ago a member was last seen, and how old a mail is, in the player's language.</summary>
public static class ClanTimes
{
    /// <summary>
    /// What a member's last session, a mail's age and a notification's are counted to: the server's clock, whose times they
    /// are. The rule counts from the device's UTC time, changed on purpose: a device some minutes ahead called a mate met a
    /// moment ago "seen today", where the home page's box counts him online by the server's clock.
    /// </summary>
    public static DateTime Now => DataManager.ServerNow;

    /// <summary>
    /// The member rows' form; the member profile says "a few" before a count of days (<paramref name="inProfile"/>).
    /// Empty when the server sent no time.
    /// </summary>
    public static string LastConnection(string lastSession, DateTime now, bool inProfile = false)
    {
        if (lastSession.Length == 0)
        {
            return "";
        }

        var span = now - ClanRules.ReadTime(lastSession);
        var title = Loc.Text("LastConnection_Title");
        return Tidy(span.Days switch
        {
            1 => $"{title} {Loc.Text("LastConnection_Yesterday")}",
            not 0 when inProfile => $"{title} {Loc.Text("LastConnection_Few")} {span.Days} {Loc.Text("LastConnection_Days")}",
            not 0 => $"{span.Days} {Loc.Text("LastConnection_Days")}",
            _ when span.Hours != 0 || span >= ClanRules.OnlineWithin => $"{title} {Loc.Text("LastConnection_Today")}",
            _ => Loc.Text("LastConnection_Online"),
        });
    }

    /// <summary>
    /// A mail's age. Under an hour it is always counted in minutes: the hours form would read "0 hours" for a mail 59
    /// minutes old.
    /// </summary>
    public static string MailAge(string startTimestamp, DateTime now)
    {
        var span = now - ClanRules.ReadTime(startTimestamp);
        var few = Loc.Text("LastConnection_Few");
        return Tidy(span.Days switch
        {
            1 => Loc.Text("LastConnection_Yesterday"),
            not 0 => $"{few} {span.Days} {Loc.Text("LastConnection_Days")}",
            _ when span.Hours != 0 => $"{few} {span.Hours}{Loc.Text("MailBox_Hours")}",
            _ => $"{few} {span.Minutes}{Loc.Text("MailBox_Minutes")}",
        });
    }

    /// <summary>A language whose "a few" is empty leaves no double blank behind.</summary>
    private static string Tidy(string text) => string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
