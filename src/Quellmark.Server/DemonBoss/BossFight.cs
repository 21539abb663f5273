namespace Quellmark.Server.DemonBoss;

/// <summary>
/// One boss that a player found: its life is shared by everybody who fights it. It is kept in its finder's document.
/// </summary>
public sealed class BossFight
{
    public long Id { get; set; }
    public uint Kind { get; set; }
    public int Level { get; set; }

    /// <summary>The finder's boss level when it was found; 0 in bosses kept before it was, which were found at their own.</summary>
    public int FoundAt { get; set; }

    /// <summary>The level whose fall raises the finder's: a great demon fights at the top level, whatever its finder's.</summary>
    public int FinderLevel => FoundAt > 0 ? FoundAt : Level;

    /// <summary>Life left, in percent of <see cref="Vitality"/>.</summary>
    public float Life { get; set; } = 100;
    public float Vitality { get; set; }
    public DateTime Start { get; set; }
    public DateTime End { get; set; }
    public long Inside { get; set; }
    public DateTime InsideUntil { get; set; }
    public List<Damage> Damages { get; init; } = [];
    public long LastHit { get; set; }
    public bool IsShared { get; set; }
    public List<long> Invited { get; init; } = [];
    public SortedSet<long> Claimed { get; init; } = [];

    /// <summary>Up to when the server has played the seeded hunters that it shared with.</summary>
    public DateTime SeededUntil { get; set; }

    /// <summary>Its fall has raised its finder's level, if it was to.</summary>
    public bool LevelCounted { get; set; }

    /// <summary>The season in which it was found, whose rankings its fights count for.</summary>
    public string Season { get; set; } = "";

    public BossRow Row => DemonBossTable.Shared.Boss(Kind);

    public bool IsBeaten => Life <= 0;

    public bool HasEscaped(DateTime now) => !IsBeaten && now >= End;

    public bool IsFull => Damages.Count >= Row.Participants;

    /// <summary>The fighter inside, if the hold of a start has not run out.</summary>
    public long InsideAt(DateTime now) => now < InsideUntil ? Inside : 0;

    public Damage? DamageOf(long player) => Damages.Find(damage => damage.Player == player);

    /// <summary>Life left as a whole number of points, as the fight reports its damage.</summary>
    public long LifePoints => (long)Math.Ceiling(Life / 100 * Vitality);

    /// <summary>
    /// Takes one fight's damage off the shared life, never more than is left, and tells the damage that counted.
    /// The blow that empties the life is the last hit. A first fight that took nothing makes no share: it takes no seat,
    /// no place and no part of the pay, so that a report of nothing earns nothing.
    /// </summary>
    public long Hit(long player, long damage)
    {
        var counted = Math.Clamp(damage, 0, LifePoints);
        Inside = 0;
        if (counted == 0 && DamageOf(player) is null)
        {
            return 0;
        }

        var entry = DamageOf(player) ?? Add(player);
        entry.Total += counted;
        entry.Fights++;
        entry.Last = counted;
        Life = counted >= LifePoints ? 0 : Math.Max(0, Life - (float)(counted * 100.0 / Vitality));
        if (IsBeaten)
        {
            LastHit = player;
        }

        return counted;
    }

    /// <summary>Places in the damage ranking, from 1, most damage first; equal damage keeps who came first.</summary>
    public int PlaceOf(long player) => Damages.OrderByDescending(damage => damage.Total).ToList()
        .FindIndex(damage => damage.Player == player) + 1;

    private Damage Add(long player)
    {
        var entry = new Damage { Player = player };
        Damages.Add(entry);
        return entry;
    }
}

/// <summary>One fighter's share of a boss.</summary>
public sealed class Damage
{
    public long Player { get; set; }
    public double Total { get; set; }
    public int Fights { get; set; }

    /// <summary>What the last fight took, which an automatic fight repeats.</summary>
    public long Last { get; set; }

    public int FullCounters { get; set; }
    public int FullReleases { get; set; }
    public int HalfReleases { get; set; }
    public int NoDamageFights { get; set; }

    /// <summary>The feats that the last fight counted, which an automatic fight repeats as it repeats its damage.</summary>
    public int LastFullCounters { get; set; }
    public int LastFullReleases { get; set; }
    public int LastHalfReleases { get; set; }
    public bool LastNoDamage { get; set; }
}
