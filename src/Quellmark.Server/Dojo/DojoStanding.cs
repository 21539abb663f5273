using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Dojo;

/// <summary>A player's place in the dojo: points, energy, the day's fights, the set of rivals and the fight now open.</summary>
[Document(DocumentName)]
public sealed class DojoStanding : IKeptInRows
{
    public const string DocumentName = "dojo";

    public long Points { get; set; }

    public int Energy { get; set; } = DojoTable.Shared.Energy.Cap;

    /// <summary>The whole hour from which the points not yet back are counted.</summary>
    public DateTime EnergySince { get; set; }

    public DateOnly Day { get; set; }
    public int FightsToday { get; set; }
    public bool DailyPaid { get; set; }
    public int RivalsBought { get; set; }
    public int FightsBought { get; set; }

    public int TotalFights { get; set; }

    /// <summary>The place on the dojo's board when it was last counted, and the best ever held; 0 while unranked.</summary>
    public double Place { get; set; }
    public double BestPlace { get; set; }

    public void Ranked(double place)
    {
        Place = place;
        if (place > 0 && (BestPlace == 0 || place < BestPlace))
        {
            BestPlace = place;
        }
    }

    /// <summary>Wins since the last loss.</summary>
    public int Streak { get; set; }

    public List<DojoSeat> Set { get; init; } = [];

    public OpenDuel? Open { get; set; }

    /// <summary>The masters beaten, by id.</summary>
    public SortedSet<int> MastersBeaten { get; init; } = [];

    /// <summary>The divisions whose promotion has been paid.</summary>
    public SortedSet<int> Promoted { get; init; } = [];

    /// <summary>The dojo week (from Wednesday 05:00 UTC) of the last fight, and the division that fight left.</summary>
    public DateTime FoughtWeek { get; set; }
    public int FoughtDivision { get; set; }

    /// <summary>The week whose reward is owed for the fights of the week before, and the division it pays by.</summary>
    public DateTime OwedWeek { get; set; }
    public int OwedDivision { get; set; }

    /// <summary>The last week whose reward was claimed.</summary>
    public DateTime WeekClaimed { get; set; }

    /// <summary>The week whose reward is owed at that moment, and its division; null when nothing is owed.</summary>
    public (DateTime Week, int Division)? OwedAt(DateTime now)
    {
        var week = DojoWeek.Start(now);
        if (FoughtWeek != default && FoughtWeek == week.AddDays(-DojoWeek.Days) && OwedWeek < week)
        {
            return (week, FoughtDivision);
        }

        return OwedWeek != default && WeekClaimed < OwedWeek ? (OwedWeek, OwedDivision) : null;
    }

    /// <summary>Starts the game day afresh when a new one has begun.</summary>
    public void Settle(DateTime now)
    {
        if (OwedAt(now) is { } owed)
        {
            (OwedWeek, OwedDivision) = owed;
        }

        var today = GameCalendar.DayOf(now);
        if (Day != today)
        {
            (Day, FightsToday, DailyPaid, RivalsBought, FightsBought) = (today, 0, false, 0, 0);
        }

        (Energy, EnergySince) = Refilled(now);
    }

    public int EnergyAt(DateTime now) => Refilled(now).Energy;

    public void SpendEnergy(DateTime now)
    {
        Settle(now);
        Refusal.Unless(Energy > 0, DojoRefusals.NoEnergy);
        Energy--;
    }

    /// <summary>One point comes back at every whole UTC hour, as the game's header counts.</summary>
    private (int Energy, DateTime Since) Refilled(DateTime now)
    {
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Utc);
        var cap = DojoTable.Shared.Energy.Cap;
        if (Energy >= cap || EnergySince == default)
        {
            return (Energy, hour);
        }

        var back = (int)Math.Max(0, (hour - EnergySince).TotalHours);
        return (Math.Min(cap, Energy + back), hour);
    }

    void IKeptInRows.Keep(Account account) => DojoRivals.Note(account);
}

/// <summary>A rival of the set: another player, or a bot where too few stand near.</summary>
public sealed class DojoSeat
{
    public long Id { get; set; }
    public bool IsBot { get; set; }
    public int Level { get; set; }
    public string Name { get; set; } = "";
    public long Points { get; set; }
    public bool Defeated { get; set; }

    /// <summary>How often this rival has beaten the player.</summary>
    public int Wins { get; set; }

    /// <summary>The least life that a list showed the game of this player's samurai; 0 before one did, and for a bot.</summary>
    public long LeastLifeShown { get; set; }

    /// <summary>A bot's set and full counter.</summary>
    public int BotSet { get; set; }
    public int BotCounter { get; set; }
}

/// <summary>A fight that the server opened and that awaits its report.</summary>
public sealed class OpenDuel
{
    public long Rival { get; set; }
    public bool IsBot { get; set; }

    /// <summary>A master's id for a fight against a master; 0 otherwise.</summary>
    public int Master { get; set; }

    /// <summary>The attack avenged by this fight; 0 when it is none.</summary>
    public long Log { get; set; }

    public DateTime Started { get; set; }
}
