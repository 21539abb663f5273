namespace Quellmark.Server.DailyGifts;

/// <summary>The rewards of the login calendar and of the pick-a-demon event.</summary>
public sealed record DailyGiftTable
{
    public static DailyGiftTable Shared => WorldTables.Shared.Table<DailyGiftTable>("daily-gifts");

    public Reward[] Calendar { get; init; } = [];

    public int[] Demons { get; init; } = [];

    public Reward[] DemonDays { get; init; } = [];
}

/// <summary>A run of gifts, one for each day of play. A day that is missed costs nothing.</summary>
public abstract class GiftRun
{
    public int DaysPaid { get; set; }

    public DateOnly LastPaid { get; set; }

    protected bool IsPaidOn(DateOnly day) => LastPaid >= day;

    protected void Pay(Account account, Reward gift)
    {
        (DaysPaid, LastPaid) = (DaysPaid + 1, account.Today);
        account.Grant(gift);
    }
}
