using System.Globalization;

namespace Quellmark.Server.DemonBoss;

/// <summary>
/// What a season's two rankings pay, by mail, once the season is settled. Nothing runs on its own: each player's prizes
/// are worked out the first time that player is seen after that, from the places the season's rankings keep.
/// </summary>
[Document("demon-boss-prizes")]
public sealed class SeasonPrizes
{
    public const string Title = "The demon boss season is over";
    public const string DamageText = "Place {0} in damage dealt";
    public const string SlayerText = "Place {0} among the demon slayers";

    /// <summary>The start of the season after the last one paid; nothing before it is paid again.</summary>
    public DateTime PaidUntil { get; set; }

    [Hears]
    private static void OnLogin(Account account, LoggedIn _) => Settle(account);

    /// <summary>
    /// How long after its end a season's places still move: a boss found in its last moments counts its blows there until it
    /// escapes, a day later, and a fight started then reports within its hold.
    /// </summary>
    public static TimeSpan Settling =>
        TimeSpan.FromHours(DemonBossTable.Shared.LifetimeHours) + TimeSpan.FromSeconds(DemonBossTable.Shared.InsideSeconds);

    /// <summary>Whether the season that began then is settled: over, and none of its bosses left to strike.</summary>
    public static bool IsSettled(DateTime seasonStart, DateTime now) =>
        seasonStart + TimeSpan.FromDays(DemonBossTable.Shared.Season.Days) + Settling <= now;

    /// <summary>The first season, as the boards number it, whose places can still move: the last one, until it is settled.</summary>
    public static int FirstUnsettled(DateTime now)
    {
        var length = TimeSpan.FromDays(DemonBossTable.Shared.Season.Days).Ticks;
        var running = (int)(now.Ticks / length);
        return IsSettled(new DateTime((running - 1) * length, DateTimeKind.Utc), now) ? running : running - 1;
    }

    /// <summary>
    /// Pays every settled season since the last one paid; a player new to the hunt starts with the last one. Paid as soon
    /// as a season ended, a hunter stood first and was paid so, and another who passed him on a boss of its last day was
    /// paid the first place again at his sign-in after.
    /// </summary>
    public static void Settle(Account account)
    {
        var prizes = account.Get<SeasonPrizes>();
        var length = TimeSpan.FromDays(DemonBossTable.Shared.Season.Days);
        var current = DateTime.Parse(Hunting.Season(account).start_timestamp, CultureInfo.InvariantCulture);
        var start = prizes.PaidUntil == default ? current - length : prizes.PaidUntil;
        for (; IsSettled(start, account.Now); start += length)
        {
            Pay(account, start.ToTimestamp());
        }

        prizes.PaidUntil = start;
    }

    private static void Pay(Account account, string seasonStart)
    {
        var table = DemonBossTable.Shared;
        Send(account, Rankings.PlaceOf(account, seasonStart, TalliedBoard.DemonBossDamage), table.SeasonPrizes, DamageText);
        Send(account, Rankings.PlaceOf(account, seasonStart, TalliedBoard.DemonSlayers), table.SlayerPrizes, SlayerText);
    }

    private static void Send(Account account, int place, PrizeRow[] prizes, string text)
    {
        if (place > 0 && prizes.FirstOrDefault(prize => prize.From <= place && place <= prize.To) is { } prize)
        {
            Mailbox.Send(account, Title, string.Format(CultureInfo.InvariantCulture, text, place), prize.ToReward());
        }
    }
}
