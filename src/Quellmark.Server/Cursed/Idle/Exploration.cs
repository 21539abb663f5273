using Quellmark.Server.Campaign;

namespace Quellmark.Server.Cursed;

/// <summary>
/// What both cursed dungeons' idle explorations hold: a first fight that takes its time on the server's clock, what the
/// floors won have gathered, and the revives bought.
/// </summary>
public abstract class Exploration
{
    public long Id { get; set; }
    public DateTime Started { get; set; }
    public DateTime FightEnds { get; set; }

    /// <summary>The game day whose run the exploration takes.</summary>
    public DateOnly Day { get; set; }

    public bool IsDead { get; set; }
    public int Resurrections { get; set; }
    public double Mons { get; set; }
    public double Essence { get; set; }
    public double Magatamas { get; set; }
    public List<PieceOrder> Pieces { get; init; } = [];

    public bool IsFighting(DateTime now) => FightEnds > now;

    public int RemainingSeconds(DateTime now) => (int)FightEnds.SecondsLeft(now);

    /// <summary>Ends the first fight at once, for the skip's magatamas; only while it is still being fought.</summary>
    public void Skip(Account account, int price, string overRefusal)
    {
        Refusal.Unless(IsFighting(account.Now), overRefusal);
        account.Spend(Goods.Magatamas, price);
        FightEnds = account.Now;
    }
}
