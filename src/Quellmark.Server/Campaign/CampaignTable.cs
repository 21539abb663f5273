/*
 * Carries the campaign's tuning rows and the small sums that turn an act into a range of dungeons.
 * The table is looked up by name through the shared world tables, and its acts must stand in id
 * order without gaps, because an act is found by its place in the array. Dungeon takes levels,
 * gear and curves from here to work out its own pay and yokai, so a changed number moves the
 * dungeons that derive from it.
 */
namespace Quellmark.Server.Campaign;

/// <summary>campaign.yaml: the acts, from which every dungeon is worked out.</summary>
public sealed record CampaignTable
{
    public static CampaignTable Shared => WorldTables.Shared.Table<CampaignTable>("campaign");

    public ActRow[] Acts { get; init; } = [];
    public SceneryRow[] Sceneries { get; init; } = [];
    public EnemyRow[] Enemies { get; init; } = [];
    public ContainerRow[] Containers { get; init; } = [];
    public Curve Mons { get; init; } = new();
    public Curve Essence { get; init; } = new();
    public Curve Experience { get; init; } = new();
    public Curve ResetPrice { get; init; } = new();
    public int SayaCoinChance { get; init; }
    public int ActCoins { get; init; }
    public int[] StarChestCoins { get; init; } = [];

    /// <summary>
    /// Taken from the last act's row, so this bound, which Dungeon checks ids against, grows when
    /// an act is appended. An empty act list throws here.
    /// </summary>
    public int LastDungeon => Acts[^1].LastDungeon;

    /// <summary>
    /// Ids count from 1 and the array from 0, so id 3 reads Acts[2]; an id of 0 or one past the
    /// array is refused as a malformed request.
    /// </summary>
    public ActRow Act(int id) => id >= 1 && id <= Acts.Length ? Acts[id - 1] : throw Refusal.IllFormed("no such act");

    public SceneryRow SceneryOf(ActRow act) => Sceneries.First(scenery => scenery.Id == act.Scenery);

    /// <summary>Magatamas for a dungeon's first reset.</summary>
    public int BaseResetPrice(int level, bool isGrandBoss) => ResetPrice.RoundedAt(level) * (isGrandBoss ? 2 : 1);
}

public sealed record ActRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string[] Chapters { get; init; } = [];
    public int Scenery { get; init; }
    public int Set { get; init; }
    /// <summary>
    /// Two entries, the levels of the act's first and last dungeon; Dungeon interpolates linearly
    /// between them.
    /// </summary>
    public int[] Levels { get; init; } = [];
    /// <summary>
    /// Two entries as well, but interpolated by ratio: from 1 to 4, the halfway point is 2 and not
    /// 2.5. The first must not be zero, since it is divided by.
    /// </summary>
    public double[] Gear { get; init; } = [];
    public double Life { get; init; }
    /// <summary>
    /// Counts from 1, as it picks the difficulty's name from a list of four; it also adds to the
    /// yokai's critical chance.
    /// </summary>
    public int Difficulty { get; init; }
    public int Energy { get; init; }
    public int Potion { get; init; }
    public byte SayaCoin { get; init; }
    public Dictionary<int, double> Drops { get; init; } = [];
    public string[] Enemies { get; init; } = [];
    public string[] Bosses { get; init; } = [];
    public string GrandBoss { get; init; } = "";

    public int FirstDungeon => CampaignPositions.FirstOfAct(Id);

    public int DungeonCount => Chapters.Length * CampaignPositions.DungeonsPerChapter;

    /// <summary>
    /// Inclusive, hence the minus one: an act that starts at 17 and has 16 dungeons ends at 32.
    /// </summary>
    public int LastDungeon => FirstDungeon + DungeonCount - 1;

    public string RecommendedLevel => $"{Levels[0]}-{Levels[1]}";

    /// <summary>Its chapters' ids, which count on across the acts.</summary>
    public IEnumerable<int> ChapterIds => Enumerable.Range(Dungeon.ChapterOf(FirstDungeon), Chapters.Length);

    /// <summary>
    /// Draws one entry of Drops with its value as the weight and returns its key, which is the
    /// tier.
    /// </summary>
    public int RollTier(Random random) => random.Pick(Drops, drop => drop.Value).Key;
}

public sealed record SceneryRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Asset { get; init; } = "";
}

public sealed record EnemyRow
{
    public int Id { get; init; }
    public string Asset { get; init; } = "";
    public string Name { get; init; } = "";
    public double Strength { get; init; }
    public double Defense { get; init; }
    public double Life { get; init; }
}

/// <summary>What an item room can hold, numbered as in a run's report.</summary>
public enum Container { EssenceBarrel = 1, CoinBarrel, PotionChest, EquipmentChest }

public sealed record ContainerRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public float Percent { get; init; }
}

