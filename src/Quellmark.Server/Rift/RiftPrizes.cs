using System.Globalization;

namespace Quellmark.Server.Rift;

/// <summary>
/// What the rift's rankings pay, by mail, once their week or season is over: a week's places katana gacha coins and
/// materials, a season's places a frame. Nothing runs on its own: a player's prizes are worked out the first time that
/// player is seen after the end, from everyone's standing in that week or season.
/// </summary>
[Document("rift-prizes")]
public sealed class RiftPrizes
{
    public const string WeekTitle = "The rift's week is over", WeekText = "Place {0} in the rift's weekly ranking";
    public const string SeasonTitle = "The rift's season is over", SeasonText = "Place {0} in the rift's season ranking";

    /// <summary>The last week and the last season paid; nothing up to them is paid again.</summary>
    public int PaidWeek { get; set; }
    public int PaidSeason { get; set; }

    [Hears]
    private static void OnLogin(Account account, LoggedIn _) => Settle(account);

    /// <summary>
    /// Pays the weeks and seasons that ended since the last ones paid, from the oldest week whose points are still kept; a
    /// player never paid yet starts with the oldest season of his book. One who first rode at a week's end and came back
    /// weeks later was paid only the week before his return, never his first.
    /// </summary>
    public static void Settle(Account account)
    {
        var (season, week) = RiftRows.Now(account);
        var progress = account.Get<RiftProgress>();
        if (progress.Season == 0 || !IsDue(account.Get<RiftPrizes>(), season, week))
        {
            return;
        }

        var prizes = account.Get<RiftPrizes>();
        var table = RiftTable.Shared;
        var firstWeek = Math.Max(prizes.PaidWeek + 1, week - RiftProgress.KeptWeeks + 1);
        var firstSeason = prizes.PaidSeason == 0 ? progress.PastSeasons.Select(past => past.Season).Append(progress.Season).Min() : prizes.PaidSeason + 1;
        for (var ended = Math.Max(1, firstWeek); ended < week; ended++)
        {
            Send(account, RiftStanding.PlaceInWeek(account, ended), WeekTitle, WeekText, table.WeeklyRewards.Select(row => (row.Min, row.Max, Weekly(row))));
        }

        for (var ended = Math.Max(1, firstSeason); ended < season; ended++)
        {
            Send(account, RiftStanding.PlaceInSeason(account, ended), SeasonTitle, SeasonText, table.SeasonRewards.Select(row => (row.Min, row.Max, new Reward { Frame = row.Frame })));
        }

        (prizes.PaidWeek, prizes.PaidSeason) = (week - 1, season - 1);
    }

    private static bool IsDue(RiftPrizes prizes, int season, int week) => prizes.PaidWeek < week - 1 || prizes.PaidSeason < season - 1;

    private static Reward Weekly(WeeklyRewardRow row) => new()
    {
        KatanaGachaCoins = row.Coins,
        KatanaMaterials = row.Material == 0 ? [] : [new Lot(row.Material, row.Quantity)],
    };

    private static void Send(Account account, int place, string title, string text, IEnumerable<(int Min, int Max, Reward Prize)> bands)
    {
        if (place > 0 && bands.FirstOrDefault(band => band.Min <= place && place <= band.Max) is { Prize: { } prize })
        {
            Mailbox.Send(account, title, string.Format(CultureInfo.InvariantCulture, text, place), prize);
        }
    }
}
