using Quellmark.Protocol.Rules;

namespace Quellmark.Server.DemonBoss;

/// <summary>A player's demon boss hunt: energy, boss level, the bosses found and those shared with the player.</summary>
[Document("demon-boss-hunt")]
public sealed class Hunt
{
    public int Energy { get; set; } = DemonBossTable.Shared.Energy.Cap;

    /// <summary>The last mark of the clock whose point was counted; the points not yet back come at the marks after it.</summary>
    public DateTime EnergySince { get; set; }

    /// <summary>The level of the next boss found.</summary>
    public int Level { get; set; } = 1;

    public bool LevelLocked { get; set; }

    public int Resets { get; set; }

    /// <summary>The bosses that the player found and still lists; each is kept in a document of its own.</summary>
    public List<long> Bosses { get; init; } = [];

    /// <summary>The kinds of boss that the player has found before, which a run announces by name.</summary>
    public SortedSet<uint> Met { get; init; } = [];

    /// <summary>Energy as it stands at <paramref name="now"/>, counting the points that came back meanwhile.</summary>
    public int EnergyAt(DateTime now) => Refilled(now).Energy;

    /// <summary>Writes down the points that came back, so that spending starts from the truth.</summary>
    public void Settle(DateTime now) => (Energy, EnergySince) = Refilled(now);

    public void SpendEnergy(DateTime now)
    {
        Settle(now);
        Refusal.Unless(Energy > 0, ServerReasons.DemonBoss.NoEnergy);
        Energy--;
    }

    /// <summary>
    /// A point comes back at every mark of the clock, each whole hour by the table, as the game's header counts them. Counted
    /// from each fight, a point came back up to an hour after the header had shown it, and the fight it promised was refused.
    /// </summary>
    private (int Energy, DateTime Since) Refilled(DateTime now)
    {
        var table = DemonBossTable.Shared.Energy;
        var step = TimeSpan.FromMinutes(table.MinutesPerPoint);
        var mark = MarkOf(now, step);
        if (Energy >= table.Cap)
        {
            return (Energy, mark);
        }

        var back = (int)Math.Max(0, (mark - MarkOf(EnergySince, step)) / step);
        return (Math.Min(table.Cap, Energy + back), mark);
    }

    private static DateTime MarkOf(DateTime moment, TimeSpan step) => new(moment.Ticks - (moment.Ticks % step.Ticks), DateTimeKind.Utc);
}

/// <summary>Marks an account that the server plays: it fights the bosses shared with it on the server's clock.</summary>
[Document("seeded-hunter")]
public sealed class SeededHunter
{
    public string Name { get; set; } = "";
}
