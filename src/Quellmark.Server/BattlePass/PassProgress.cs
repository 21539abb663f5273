using Quellmark.Server.Shop;

namespace Quellmark.Server.BattlePass;

/// <summary>A player's battle pass in the running season: points, the week's points, premium and the rewards taken.</summary>
[Document("battle-pass")]
public sealed class PassProgress
{
    private const int DaysAfterMonday = 6;

    /// <summary>The start of the season that these are of.</summary>
    public DateTime Season { get; set; }

    public uint Points { get; set; }

    public DateOnly WeekStart { get; set; }

    public uint PointsWeek { get; set; }

    public bool Premium { get; set; }

    public SortedSet<uint> Claimed { get; init; } = [];

    /// <summary>The player's pass in the running season; a new season starts it afresh.</summary>
    public static PassProgress Of(Account account) => RolledOn(account, account.Get<PassProgress>());

    /// <summary>The pass as the player sees it in the running season, leaving the stored one as it was: what a describer reads.</summary>
    public static PassProgress Seen(Account account)
    {
        var stored = account.Get<PassProgress>();
        var copy = new PassProgress
        {
            Season = stored.Season,
            Points = stored.Points,
            WeekStart = stored.WeekStart,
            PointsWeek = stored.PointsWeek,
            Premium = stored.Premium,
            Claimed = [.. stored.Claimed],
        };
        return RolledOn(account, copy);
    }

    private static PassProgress RolledOn(Account account, PassProgress progress)
    {
        var season = PassSeason.At(account.Now);
        if (progress.Season != season.Start)
        {
            (progress.Season, progress.Points, progress.PointsWeek, progress.Premium) = (season.Start, 0, 0, false);
            progress.Claimed.Clear();
        }

        var week = account.Today.AddDays(GameCalendar.DaysLeftInWeek(account.Now) - DaysAfterMonday);
        if (progress.WeekStart != week)
        {
            (progress.WeekStart, progress.PointsWeek) = (week, 0);
        }

        return progress;
    }

    /// <summary>Adds the points of a quest claim, as far as the week's cap and the top of the track allow.</summary>
    public static void EarnPoints(Account account, uint points)
    {
        var table = BattlePassTable.Shared;
        var progress = Of(account);
        var added = Math.Min(points, (uint)Math.Max(0, table.MaxPointsWeek - (int)progress.PointsWeek));
        progress.PointsWeek += added;
        progress.Points = Math.Min(progress.Points + added, (uint)table.TopPoints);
    }

    public bool IsReached(int level) => Points >= level * BattlePassTable.Shared.PointsPerLevel;

    public bool CanClaim(PassSeason season, int level, bool premium) =>
        IsReached(level) && (!premium || Premium) && !Claimed.Contains(season.RewardId(level, premium));
}
