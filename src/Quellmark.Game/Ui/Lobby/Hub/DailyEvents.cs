namespace Quellmark.Game.Ui;

/// <summary>Which daily event runs, and how many tries it has left.</summary>
public static class DailyEvents
{
    public const int Barrels = 1;
    public const int Ink = 2;

    private const int ExtraTriesPerk = 18;
    private const int InkTries = 2;
    private const int BarrelTries = 3;

    /// <summary>
    /// The event that the server has switched on, or else the one of this game day's weekday. The server's list speaks for
    /// the game day of the sign-in that brought it: once that day has turned, the lobby would offer the event that the
    /// server no longer runs, so the weekday decides.
    /// </summary>
    public static int Today => IsListOfToday ? Enabled(Player.get_enabled_event_list) : KindAt(DataManager.UtcNow);

    public static int Tomorrow => KindAt(DataManager.UtcNow.AddDays(1));

    public static int TriesPerDay => (Today == Ink ? InkTries : BarrelTries) + (int)DataManager.instance.GetValueVIP(ExtraTriesPerk);

    public static int TriesLeft => TriesPerDay - Progress.Fights;

    public static TimeSpan Cooldown => TimeTexts.Until(Progress.CooldownEnd);

    public static bool CanFightNow =>
        !DataManager.instance.CheckisBlocked(CheckBlockType.Event) && TriesLeft != 0 && Cooldown <= TimeSpan.Zero;

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>Whether the sign-in that brought the list of the day's events was made on this game day.</summary>
    public static bool IsListOfToday =>
        GameCalendar.DayOf(DataManager.instance.ServerNowAcrossPauses) == GameCalendar.DayOf(DataManager.instance.SignedInAt);

    private static int Enabled(List<GetEventEnabledModel> list) => list switch
    {
        [{ id: 1 or 2 }, ..] => Barrels,
        [{ id: 3 }, ..] => Ink,
        _ => KindAt(DataManager.UtcNow),
    };

    private static (int Fights, string CooldownEnd) Progress
    {
        get
        {
            var (ink, barrels) = (Player.event_daily_user_info.event_dungeon_ink, Player.event_daily_user_info.event_barrel);
            return Today == Ink
                ? ((int)ink.fight_count, ink.cooldown_last_fight_timestamp)
                : ((int)barrels.fight_count, barrels.cooldown_last_fight_timestamp);
        }
    }

    public static int KindAt(DateTime utc) =>
        GameCalendar.DayOf(utc).DayOfWeek is DayOfWeek.Sunday or DayOfWeek.Wednesday ? Ink : Barrels;
}
