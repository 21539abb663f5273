namespace Quellmark.Server.Leagues;

/// <summary>leagues.yaml: the divisions, their perks and counts, what places pay, and how bots and seeded players farm.</summary>
public sealed record LeagueTable
{
    public int Places { get; init; }
    public int Seats { get; init; }
    public int Tutorial { get; init; }
    public int[] SeededDivisions { get; init; } = [];
    public double SeededRunChancePercent { get; init; }
    public double[] SeededRunMons { get; init; } = [];
    public double BotMons { get; init; }
    public string[] BotNames { get; init; } = [];
    public DivisionRow[] Divisions { get; init; } = [];
    public RewardBand[] Rewards { get; init; } = [];

    public static LeagueTable Shared => WorldTables.Shared.Table<LeagueTable>("leagues");

    /// <summary>The division of that id; the first division for an id that the table lacks.</summary>
    public DivisionRow Division(int id) => Array.Find(Divisions, row => row.Id == id) ?? Divisions[0];

    public int Lowest => Divisions.Where(row => !row.Tutorial).Min(row => row.Id);

    public int Highest => Divisions.Where(row => !row.Tutorial).Max(row => row.Id);

    /// <summary>The bands of places that a division pays, its promoted places alone, with its amounts.</summary>
    public IEnumerable<(int From, int To, Reward Reward)> Bands(DivisionRow division)
    {
        var grade = division.Tutorial ? Lowest : division.Id;
        foreach (var band in Rewards.Where(band => band.From <= division.Promoted))
        {
            yield return (band.From, Math.Min(band.To, division.Promoted), new Reward
            {
                Mons = (long)(band.Mons * (1 + (grade / 2.0))),
                Magatamas = (long)(band.Magatamas * (1 + (grade / 2.0))),
                SayaCoins = band.SayaCoin is { } coin ? coin with { Count = coin.Count + grade } : null,
            });
        }
    }

    /// <summary>What a place of the division pays, or nothing.</summary>
    public Reward? Pay(DivisionRow division, int place) =>
        Bands(division).Where(band => band.From <= place && place <= band.To).Select(band => band.Reward).FirstOrDefault();
}

public sealed record DivisionRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int Promoted { get; init; }
    public int Relegated { get; init; }
    public int MinBots { get; init; }
    public bool Tutorial { get; init; }
    public DivisionPerks Perks { get; init; } = new();
}

/// <summary>What a division grants while a player is in it.</summary>
public sealed record DivisionPerks
{
    public int Level { get; init; }
    public int Omamoris { get; init; }
    public float Defense { get; init; }
    public float Dojo { get; init; }
    public int Energy { get; init; }
    public int Frame { get; init; }
    public int Bot { get; init; } = 1;
}

public sealed record RewardBand
{
    public int From { get; init; }
    public int To { get; init; }
    public long Mons { get; init; }
    public long Magatamas { get; init; }
    public Lot? SayaCoin { get; init; }
}
