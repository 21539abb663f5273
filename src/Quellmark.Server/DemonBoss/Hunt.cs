namespace Quellmark.Server.DemonBoss;

/// <summary>A player's demon boss hunt: energy, boss level, the bosses found and those shared with the player.</summary>
[Document("demon-boss-hunt")]
public sealed class Hunt
{
    public int Energy { get; set; } = DemonBossTable.Shared.Energy.Cap;

    /// <summary>From when the points not yet back are counted.</summary>
    public DateTime EnergySince { get; set; }

    /// <summary>The level of the next boss found.</summary>
    public int Level { get; set; } = 1;

    public bool LevelLocked { get; set; }

    public int Resets { get; set; }

    public List<BossFight> Bosses { get; init; } = [];

    /// <summary>Bosses that other players found and shared with this one.</summary>
    public List<BossLink> Shared { get; init; } = [];

    public SlayerTotals Season { get; set; } = new();

    /// <summary>The totals of the last season that the player fought in before this one, for the hall of fame.</summary>
    public SlayerTotals Past { get; set; } = new();

    /// <summary>The totals of the running season, the old ones put by when a new season has begun.</summary>
    public SlayerTotals SeasonOf(DemonBossSeasonModel season)
    {
        if (Season.Start != season.start_timestamp)
        {
            Past = Season.Start.Length > 0 ? Season : Past;
            Season = new SlayerTotals { SeasonId = season.id, Start = season.start_timestamp, Name = season.name, End = season.end_timestamp };
        }

        return Season;
    }

    /// <summary>Energy as it stands at <paramref name="now"/>, counting the points that came back meanwhile.</summary>
    public int EnergyAt(DateTime now) => Refilled(now).Energy;

    /// <summary>Writes down the points that came back, so that spending starts from the truth.</summary>
    public void Settle(DateTime now) => (Energy, EnergySince) = Refilled(now);

    public void SpendEnergy(DateTime now)
    {
        Settle(now);
        Refusal.Unless(Energy > 0, "no demon boss energy");
        Energy--;
    }

    private (int Energy, DateTime Since) Refilled(DateTime now)
    {
        var table = DemonBossTable.Shared.Energy;
        if (Energy >= table.Cap)
        {
            return (Energy, now);
        }

        var step = TimeSpan.FromMinutes(table.MinutesPerPoint);
        var back = (int)Math.Max(0, (now - EnergySince) / step);
        var energy = Math.Min(table.Cap, Energy + back);
        return (energy, energy >= table.Cap ? now : EnergySince + back * step);
    }
}

/// <summary>Where a shared boss lives: in the document of the player who found it.</summary>
public sealed record BossLink(long Creator, long Fight);

/// <summary>What a season's fights added up to, for the rankings.</summary>
public sealed class SlayerTotals
{
    public ushort SeasonId { get; set; }
    public string Name { get; set; } = "";
    public string Start { get; set; } = "";
    public string End { get; set; } = "";
    public double Damage { get; set; }
    public int FullCounters { get; set; }
    public int FullReleases { get; set; }
    public int HalfReleases { get; set; }
    public int NoDamageFights { get; set; }

    public long SlayerPoints => DemonSlayerPoints.Of(Damage, FullCounters, FullReleases, HalfReleases, NoDamageFights);
}

/// <summary>Marks an account that the server plays: it fights the bosses shared with it on the server's clock.</summary>
[Document("seeded-hunter")]
public sealed class SeededHunter
{
    public string Name { get; set; } = "";
}
