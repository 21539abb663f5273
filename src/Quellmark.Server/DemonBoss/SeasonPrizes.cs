using System.Globalization;

namespace Quellmark.Server.DemonBoss;

/// <summary>
/// What a season's two rankings pay, by mail, once the season is over. Nothing runs on its own: each player's prizes
/// are worked out the first time that player is seen after the season's end, from the places the season's rankings keep.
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

    /// <summary>Pays every ended season since the last one paid; a player new to the hunt starts with the last one.</summary>
    public static void Settle(Account account)
    {
        var prizes = account.Get<SeasonPrizes>();
        var length = TimeSpan.FromDays(DemonBossTable.Shared.Season.Days);
        var current = DateTime.Parse(Hunting.Season(account).start_timestamp, CultureInfo.InvariantCulture);
        var from = prizes.PaidUntil == default ? current - length : prizes.PaidUntil;
        for (var start = from; start < current; start += length)
        {
            Pay(account, start.ToTimestamp());
        }

        prizes.PaidUntil = current;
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
