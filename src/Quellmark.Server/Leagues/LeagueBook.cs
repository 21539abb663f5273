namespace Quellmark.Server.Leagues;

/// <summary>
/// The player's place in the league: the division held, the league of the running period and its mons, and the week that
/// closed last, as the results show it. The league's seats are shared rows; this is the player's own side of them.
/// </summary>
[Document("league")]
public sealed class LeagueBook
{
    public const int TutorialDivision = 1000;

    public int Division { get; set; } = TutorialDivision;

    /// <summary>The league of the running period; 0 until the player is given a seat.</summary>
    public long League { get; set; }

    public DateTime Ends { get; set; }

    public long Mons { get; set; }

    /// <summary>Mons farmed after the league ended and before the next seat, which start the next one.</summary>
    public long PendingMons { get; set; }

    /// <summary>The place when the player last looked or farmed.</summary>
    public int Place { get; set; }

    public ClosedWeek? LastWeek { get; set; }

    /// <summary>The last closed week is still to be shown.</summary>
    public bool SeeResults { get; set; }

    public bool IsInTutorial => Division == TutorialDivision;

    /// <summary>The division that another player holds, as lists of players show it.</summary>
    public static int DivisionOf(Account player) => player.Get<LeagueBook>().Division;
}

/// <summary>A closed week as the player met it: where, in what place, what came of it and what it paid.</summary>
public sealed class ClosedWeek
{
    public long League { get; set; }
    public int Division { get; set; }
    public int Place { get; set; }
    public LeagueResult Result { get; set; }
    public long Mons { get; set; }
    public long Magatamas { get; set; }
    public Lot? SayaCoins { get; set; }

    /// <summary>The pieces of the division chest that the close gave, which the results open in the chest's scene.</summary>
    public List<long> ChestPieces { get; set; } = [];
}

/// <summary>In the order that the game numbers them.</summary>
public enum LeagueResult { Kept, Promoted, Relegated }
