/*
 * Checks the strength, life and damage factors that EnemyScaling gives an enemy, first against
 * fixed numbers and then against the server's own reckoning. The campaign, cursed, festivity and
 * demon boss cases sit in one table, looked up by name, and all scale the same enemy record apart
 * from its boss flag. The raid cases put one yokai in rooms of different kinds and seasons and ask
 * that its life equal what RaidLife.Full returns. Both tests open a World before scaling and
 * dispose of it at the end.
 */
namespace Quellmark.Game.Tests.Combat;

public class EnemyScalingTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so these three settings must
    /// stay above Cases, which copies them using "with". A copy changes what its case names and
    /// leaves the shared setting as it was.
    /// </summary>
    private static readonly EnemySetting Campaign = new(DungeonType.Campaign) { CampaignPosition = 10, UsesTunedDungeons = true };
    private static readonly EnemySetting Hard = new(DungeonType.CampaignHard) { CampaignPosition = 10 };
    private static readonly EnemySetting Festivity = new(DungeonType.EventFestivity);

    // Every enemy starts from strength 101 and life 1000; a boss's life is first raised to 1730.
    private static readonly Dictionary<string, (EnemySetting Where, bool Boss, int Strength, long Life, float Dealt, float Taken)> Cases = new()
    {
        ["boss of act 5"] = (Campaign with { Act = 5 }, true, 101, 13507, 1, 1),
        ["elite of act 4"] = (Campaign with { Act = 4, Dungeon = new() { is_elite = true } }, false, 101, 2205, 1.25f, 0.85f),
        ["grand boss of act 3"] = (Campaign with { Act = 3, Dungeon = new() { is_grand_boss = true } }, true, 106, 14993, 1.2f, 0.7f),
        ["first dungeon"] = (Campaign with { Act = 1, Dungeon = new() { id = 1 } }, false, 75, 314, 1, 1),
        ["tutorial wall"] = (Campaign with { Dungeon = new() { id = 8 }, NewOnboarding = true, ClaimTutorialWall = () => true }, true, 165, 10200, 1, 1),
        ["tutorial boss"] = (Campaign with { Dungeon = new() { id = 8 }, NewOnboarding = true }, true, 140, 5200, 1, 1),
        ["hard act 3"] = (Hard with { Act = 3 }, false, 111, 2600, 1.5f, 0.6667f),
        ["hard boss of act 8"] = (Hard with { Act = 8 }, true, 101, 28819, 1.1875f, 0.8f),
        ["deep cursed boss"] = (new(DungeonType.Cursed) { CursedOverflow = 2 }, true, 101, 1380540, 1.175f, 1.175f),
        ["cursed cluster 6"] = (new(DungeonType.NewCursed) { CursedCluster = 6 }, false, 101, 1280, 1.075f, 1.075f),
        ["festivity boss"] = (Festivity with { Dungeon = new() { id = 102 } }, true, 101, 12975, 1.05f, 0.95f),
        ["festivity minion"] = (Festivity with { Dungeon = new() { id = 102 } }, false, 101, 1950, 1.05f, 0.95f),
        ["last festivity boss"] = (Festivity with { Dungeon = new() { id = 663 } }, true, 101, 8842, 1.165f, 0.8f),
        ["untuned festivity"] = (Festivity with { Dungeon = new() { id = 5 } }, false, 101, 1000, 1, 1),
        ["demon boss"] = (new(DungeonType.DemonBoss), true, 101, 1000, 0.15f, 1),
    };

    /// <summary>
    /// Just the keys go to the test runner, so a case is reported by its name, and a new entry in
    /// Cases is run with no other change.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_enemy_is_scaled_for_where_it_is_met(string name)
    {
        using var world = new World();
        var expected = Cases[name];
        var record = new EnemyModel { child_strength = 101, child_vitality = 1000, child_defense = 100, is_boss = expected.Boss };

        var scaled = new EnemyScaling(record, expected.Where);

        // Strength and life must match exactly; the factors below are allowed 0.001, so that one
        // written rounded, such as 0.6667, still passes.
        Assert.Equal((expected.Strength, expected.Life), (scaled.Strength, scaled.Life));
        Assert.Equal(expected.Dealt, scaled.DamageDealt, 0.001f);
        Assert.Equal(expected.Taken, scaled.DamageTaken, 0.001f);
    }
}

/// <summary>The server counts a raid fight's damage up to the life that its yokai has in the fight, so both reckon it alike.</summary>
public class RaidYokaiLifeTests
{
    public static TheoryData<RaidBossDungeonType, int> Rooms => new()
    {
        { RaidBossDungeonType.Enemy, 5 }, { RaidBossDungeonType.Elite, 5 }, { RaidBossDungeonType.Boss, 5 },
        { RaidBossDungeonType.Enemy, 2 }, { RaidBossDungeonType.Boss, 1 },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_game_gives_a_raid_yokai_the_whole_life_the_server_counts_by(RaidBossDungeonType kind, int season)
    {
        using var world = new World();
        var raid = new RaidBossModel { enemy_vitality_factor = 1, elite_vitality_factor = 1.6f, boss_vitality_factor = 3 };
        // The record is marked as a boss in every room, while the server is told of one only in a
        // Boss room, so the life must follow the room's kind and not this flag.
        var record = new EnemyModel { child_strength = 190, child_vitality = 16_800, child_defense = 100, is_boss = true };

        var scaled = new EnemyScaling(record, new EnemySetting(DungeonType.RaidBoss) { RaidRoomKind = kind, RaidRoom = raid, RaidIsland = season });

        var factor = kind switch { RaidBossDungeonType.Boss => 3, RaidBossDungeonType.Elite => 1.6f, _ => 1f };
        // An Elite room in season 5, for example, is compared with RaidLife.Full(16_800, 1.6,
        // false, 5).
        Assert.Equal(Quellmark.Protocol.Rules.RaidLife.Full(16_800, factor, kind == RaidBossDungeonType.Boss, (uint)season), scaled.Life);
    }
}
