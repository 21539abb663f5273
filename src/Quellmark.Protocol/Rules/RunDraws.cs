namespace Quellmark.Protocol;

/// <summary>What a draw of a run decides.</summary>
public enum RunDrawKind
{
    /// <summary>The tier of the n-th piece that the run's chests hold.</summary>
    ChestTier = 1,

    /// <summary>Whether the campaign's boss leaves a piece.</summary>
    BossLuck,
    BossTier,
    BossBase,

    /// <summary>Whether a won run of the campaign or the hard road finds a raid omamori.</summary>
    Omamori,
}

/// <summary>
/// The draws of a run's pieces. The server seeds them as the run starts and pays the pieces by them; the game's chests
/// show the same draws, so that what a chest shows is what is granted, and a report cannot choose a tier. A draw is
/// read by its kind and its place alone, so it does not matter in which order the rooms were opened.
/// </summary>
public static class RunDraws
{
    /// <summary>The campaign's boss leaves a piece once in this many runs.</summary>
    public const int BossDropOdds = 12;

    /// <summary>A won run of the campaign or the hard road finds a raid omamori once in this many.</summary>
    public const int OmamoriOdds = 5;

    /// <summary>The tiers that a run draws among, by position; those above are never found in a run.</summary>
    public const int DroppedTiers = 18;

    /// <summary>A floor's own seed, from its run's: each floor of a long run draws afresh.</summary>
    public static int FloorSeed(int seed, int floor) => (int)(Mix(((ulong)(uint)seed << 32) | (uint)floor) >> 33);

    /// <summary>A point from 0 (included) to 1 (excluded).</summary>
    public static float Point(int seed, RunDrawKind kind, int index)
    {
        var key = ((ulong)(uint)seed << 32) | ((ulong)(byte)kind << 24) | ((uint)index & 0xFFFFFF);
        return (Mix(key) >> 40) * (1f / (1 << 24));
    }

    /// <summary>The tier, counted from 1, of the n-th piece from the run's chests.</summary>
    public static int ChestTier(int seed, IReadOnlyList<DropEquipmentRarityPercentageModel> odds, int index) =>
        TierAt(Point(seed, RunDrawKind.ChestTier, index), Weights(odds, fromBoss: false));

    public static int BossTier(int seed, IReadOnlyList<DropEquipmentRarityPercentageModel> odds) =>
        TierAt(Point(seed, RunDrawKind.BossTier, 0), Weights(odds, fromBoss: true));

    /// <summary>Which of the bases that the boss can leave it leaves, by position.</summary>
    public static int BossBase(int seed, int bases) => Pick(Point(seed, RunDrawKind.BossBase, 0), bases);

    /// <summary>Whether the campaign's boss leaves a piece; a new player's first run always finds one.</summary>
    public static bool IsBossLucky(int seed, bool isFirstRun) =>
        isFirstRun || Pick(Point(seed, RunDrawKind.BossLuck, 0), BossDropOdds) == 1;

    /// <summary>Whether the won run of that seed finds a raid omamori.</summary>
    public static bool FindsOmamori(int seed) => Pick(Point(seed, RunDrawKind.Omamori, 0), OmamoriOdds) == 0;

    /// <summary>The first dungeon gives a magic piece, and the rest of the first act common ones.</summary>
    public static int CampaignTier(int dungeon, int drawn) => dungeon switch
    {
        1 => MagicTier,
        > 1 and <= LastDungeonOfFixedTier => CommonTier,
        _ => drawn,
    };

    /// <summary>
    /// The tier at a point of the odds, counted from 1. A point on a boundary belongs to the lower tier, and never to a
    /// tier without a chance, so that a point of nought cannot find one; odds that are all nought give the first.
    /// </summary>
    public static int TierAt(float point, IReadOnlyList<float> weights)
    {
        var total = 0f;
        foreach (var weight in weights)
        {
            total += weight;
        }

        var sum = 0f;
        for (var tier = 0; tier < weights.Count; tier++)
        {
            sum += weights[tier];
            if (weights[tier] > 0 && point * total <= sum)
            {
                return tier + 1;
            }
        }

        return 1;
    }

    /// <summary>The chances of the tiers that a run draws among, as the game and the server read them from the rows.</summary>
    public static float[] Weights(IReadOnlyList<DropEquipmentRarityPercentageModel> odds, bool fromBoss) =>
        [.. odds.Take(DroppedTiers).Select(row => (float)(fromBoss ? row.percentage : row.dungeon_chest_percentage))];

    private const int LastDungeonOfFixedTier = 8, CommonTier = 1, MagicTier = 2;

    private static int Pick(float point, int count) => Math.Min((int)(point * count), Math.Max(count - 1, 0));

    /// <summary>A 64-bit finaliser: every bit of the key moves every bit of the draw.</summary>
    private static ulong Mix(ulong key)
    {
        key += 0x9E3779B97F4A7C15;
        key = (key ^ (key >> 30)) * 0xBF58476D1CE4E5B9;
        key = (key ^ (key >> 27)) * 0x94D049BB133111EB;
        return key ^ (key >> 31);
    }
}
