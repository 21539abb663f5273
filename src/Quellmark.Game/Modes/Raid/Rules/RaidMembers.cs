namespace Quellmark.Game.Modes;

public static class RaidMembers
{
    /// <summary>The player's own row; an empty one, with no life and no fights, when the raid does not list the player.</summary>
    public static UserRaidBossList Own(IEnumerable<UserRaidBossList> members) => Of(members, DataManager.instance.loginModel.id_user);

    public static UserRaidBossList Of(IEnumerable<UserRaidBossList> members, double id) =>
        members.LastOrDefault(member => member.id_user == id) ?? new();

    /// <summary>Potions left of the raid's four, held within nought and four.</summary>
    public static int PotionsLeft(int used) => Math.Clamp(4 - used, 0, 4);

    /// <summary>The marks of the tries left: three less the fights used.</summary>
    public static int TriesLeft(int fights) => Math.Clamp(RaidFightReport.Tries - fights, 0, RaidFightReport.Tries);
}

/// <summary>When a raid member was last seen, as the raid's cards tell it.</summary>
public static class RaidLastSeen
{
    private static readonly TimeSpan Online = TimeSpan.FromMinutes(15);

    /// <summary>The key of the text, and whether it reads as online now.</summary>
    public static (string Text, bool Online) Of(string lastSession, DateTime now)
    {
        if (lastSession.Length == 0)
        {
            return ("", false);
        }

        var span = now - ClanRules.ReadTime(lastSession);
        var title = Loc.Text("LastConnection_Title");
        return span.Days switch
        {
            1 => ($"{title} {Loc.Text("LastConnection_Yesterday")}", false),
            not 0 => ($"{span.Days} {Loc.Text("LastConnection_Days")}", false),
            _ when span.Hours == 0 && span.Minutes < Online.Minutes => (Loc.Text("LastConnection_Online"), true),
            _ when span.Hours == 0 => ($"{title} {Loc.Text("LastConnection_Last Hour")}", false),
            _ when span.Hours < 6 => ($"{title} {Loc.Text("LastConnection_Last6Hour")}", false),
            _ => ($"{title} {Loc.Text("LastConnection_Today")}", false),
        };
    }
}
