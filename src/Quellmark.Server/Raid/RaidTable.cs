using Quellmark.Server.DemonBoss;

namespace Quellmark.Server.Raid;

/// <summary>content/world/raid.yaml: the island season, its islands, clusters, room maps and yokai, and the raid's rules.</summary>
public sealed record RaidTable
{
    public static RaidTable Shared => WorldTables.Shared.Table<RaidTable>("raid");

    public SeasonRow Season { get; init; } = new();
    public RaidRules Rules { get; init; } = new();
    public ProvisionRates Provisions { get; init; } = new();
    public Curve Life { get; init; } = new();
    public Curve Strength { get; init; } = new();
    public Curve Defense { get; init; } = new();
    public RoomFactors Factors { get; init; } = new();
    public EnemyPools Enemies { get; init; } = new();
    public RoomMap[] Maps { get; init; } = [];
    public IslandRow[] Islands { get; init; } = [];
    public SeededRaiding Seeded { get; init; } = new();
    public WeeklyQuestRows WeeklyQuests { get; init; } = new();
    public StoryRows Story { get; init; } = new();

    public IslandRow? Island(long id) => Array.Find(Islands, island => island.Id == id);

    public RoomMap Map(int id) => Array.Find(Maps, map => map.Id == id) ?? throw new InvalidOperationException($"no raid map {id}");

    /// <summary>The cluster and the island that holds it.</summary>
    public (IslandRow Island, ClusterRow Cluster)? Cluster(long id) =>
        Islands.SelectMany(island => island.Clusters.Select(cluster => (island, cluster))).FirstOrDefault(pair => pair.cluster.Id == id)
            is { island: not null } found ? found : null;
}

public sealed record RaidRules
{
    public int Tries { get; init; } = 3;
    public int HoldSeconds { get; init; } = 150;
    public int MaxOmamoris { get; init; } = 5;
    public int Potions { get; init; } = 4;
    public int RecruitingSmall { get; init; } = 5;
    public int RecruitingLarge { get; init; } = 3;
}

/// <summary>What a member may turn into provisions each game day, per currency.</summary>
public sealed record ProvisionRates
{
    public ProvisionRate Mons { get; init; } = new();
    public ProvisionRate Essence { get; init; } = new();
    public ProvisionRate BlackEssence { get; init; } = new();
    public ProvisionRate Magatamas { get; init; } = new();
}

/// <summary>A daily limit and the provisions that one unit makes.</summary>
public sealed record ProvisionRate
{
    public int Daily { get; init; }
    public float Rate { get; init; }

    /// <summary>Provisions made by an amount: whole ones only, as the game counts them.</summary>
    public long Of(long amount) => (long)Math.Floor((double)(decimal)Rate * amount + 1e-9);
}

public sealed record RoomFactors
{
    public StatFactors Enemy { get; init; } = new();
    public StatFactors Elite { get; init; } = new();
    public StatFactors Boss { get; init; } = new();
}

public sealed record StatFactors
{
    public float Vitality { get; init; } = 1;
    public float Strength { get; init; } = 1;
    public float Defense { get; init; } = 1;
}

public sealed record EnemyPools
{
    public string[] Enemy { get; init; } = [];
    public string[] Elite { get; init; } = [];
}

/// <summary>One island of the season with its clusters.</summary>
public sealed record IslandRow
{
    public uint Id { get; init; }
    public ushort Order { get; init; }
    public byte Tier { get; init; }
    public byte Type { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public uint ProvisionsCost { get; init; }
    public uint MinCorruption { get; init; }
    public uint CorruptionBar { get; init; }
    public uint CorruptionLevel { get; init; }
    public uint CorruptionLevelMine { get; init; }
    public uint StartingSupplies { get; init; }
    public ClusterRow[] Clusters { get; init; } = [];
}

/// <summary>A difficulty of raids on an island: its size, cost, boss and what a win pays.</summary>
public sealed record ClusterRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public byte Level { get; init; }
    public bool Hard { get; init; }
    public byte Players { get; init; }
    public byte Count { get; init; }
    public int Map { get; init; }
    public string Boss { get; init; } = "";
    public int BossElement { get; init; }
    public byte GemRarity { get; init; }
    public int Gems { get; init; }
    public int Points { get; init; }
    public uint SuppliesCost { get; init; }
    public uint Supplies { get; init; }
    public uint Provisions { get; init; }
    public uint Corruption { get; init; }
    public uint MinorCoins { get; init; }
    public uint MajorCoins { get; init; }
    public ushort Material { get; init; }
    public float MaterialPercent { get; init; }

    /// <summary>A mine pays supplies; a cave cleanses corruption.</summary>
    public bool IsMine => Supplies != 0;
}

/// <summary>A map of rooms drawn as rows of cells (see the table's comment).</summary>
public sealed record RoomMap
{
    public const int Start = 1, Enemy = 2, Elite = 3, Boss = 4;

    public int Id { get; init; }
    public string[] Grid { get; init; } = [];

    /// <summary>The rooms with their kinds and their neighbours' numbers (0 for rock), in the order of their numbers.</summary>
    public IReadOnlyList<MapRoom> Rooms()
    {
        var cells = Grid.Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Cell).ToArray()).ToArray();
        int At(int x, int y) => y >= 0 && y < cells.Length && x >= 0 && x < cells[y].Length ? cells[y][x].Number : 0;
        var rooms = new List<MapRoom>();
        for (var y = 0; y < cells.Length; y++)
        {
            for (var x = 0; x < cells[y].Length; x++)
            {
                if (cells[y][x] is { Number: > 0 } cell)
                {
                    rooms.Add(new MapRoom(cell.Number, cell.Kind, At(x - 1, y), At(x, y - 1), At(x + 1, y), At(x, y + 1)));
                }
            }
        }

        return [.. rooms.OrderBy(room => room.Number)];
    }

    private static (int Kind, int Number) Cell(string token) => token[0] switch
    {
        'S' => (Start, int.Parse(token[1..], System.Globalization.CultureInfo.InvariantCulture)),
        'E' => (Enemy, int.Parse(token[1..], System.Globalization.CultureInfo.InvariantCulture)),
        'L' => (Elite, int.Parse(token[1..], System.Globalization.CultureInfo.InvariantCulture)),
        'B' => (Boss, int.Parse(token[1..], System.Globalization.CultureInfo.InvariantCulture)),
        _ => (0, 0),
    };
}

/// <summary>One room of a map: its number, kind and the numbers of its neighbours left, above, right and below.</summary>
public sealed record MapRoom(int Number, int Kind, int Left, int Top, int Right, int Bottom)
{
    public IEnumerable<int> Neighbours => new[] { Left, Top, Right, Bottom }.Where(number => number > 0);
}

public sealed record SeededRaiding
{
    public int FightEveryMinutes { get; init; } = 60;
    public int ChancePercent { get; init; }
    public int[] LifeTakenPercent { get; init; } = [20, 60];
    public int DiePercent { get; init; }
}

public sealed record WeeklyQuestRows
{
    public WeeklyQuestRow[] Personal { get; init; } = [];
    public WeeklyQuestRow[] Guild { get; init; } = [];
}

/// <summary>One weekly quest: what it counts, how much, and what it pays.</summary>
public sealed record WeeklyQuestRow
{
    public const int Fights = 1, RoomsCleared = 2, RaidsWon = 3, Damage = 4, Provisions = 5;

    public uint Id { get; init; }
    public int Kind { get; init; }
    public uint Target { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public uint Mons { get; init; }
    public uint Magatamas { get; init; }
    public uint Experience { get; init; }
    public uint Omamoris { get; init; }
}

public sealed record StoryRows
{
    /// <summary>The story of each season before the running one.</summary>
    public SeasonStoryRow[] Earlier { get; init; } = [];

    /// <summary>The running season's pages and conversations.</summary>
    public string[] Pages { get; init; } = [];
    public ConversationRow[] Conversations { get; init; } = [];

    /// <summary>Every season's pages up to <paramref name="last"/>, in the order of the seasons; the running one is <paramref name="running"/>.</summary>
    public IEnumerable<(uint Season, string Text)> PagesUpTo(uint last, uint running) =>
        Earlier.Where(season => season.Season <= last && season.Season < running)
            .OrderBy(season => season.Season)
            .SelectMany(season => season.Pages.Select(text => (season.Season, text)))
            .Concat(last == running ? Pages.Select(text => (running, text)) : []);
}

/// <summary>One earlier season's story, page by page.</summary>
public sealed record SeasonStoryRow
{
    public uint Season { get; init; }
    public string[] Pages { get; init; } = [];
}

/// <summary>A conversation of the season; one with an island is unlocked by the first guild to cleanse that island.</summary>
public sealed record ConversationRow
{
    public uint Id { get; init; }
    public byte Order { get; init; }
    public uint Island { get; init; }
}
