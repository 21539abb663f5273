/*
 * Holds the server's figures for a fight against the game's own scaling, over ten modes of play.
 * Meetings picks the source for a mode and yields triples: the foes of one fight, the least life
 * and defence the server assumes for it, and the EnemySetting the game would scale them by. The
 * single theory runs each foe through EnemyScaling and RunPace.LifeOf and compares the results.
 * Where the game's scaling depends on act, position or onboarding, the source methods cross each
 * row with those values, so one row yields many meetings.
 */
using Quellmark.Server.Banshee;
using Quellmark.Server.Campaign;
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;
using Quellmark.Server.Events;
using Quellmark.Server.Festivities;
using Quellmark.Server.Pace;
using Quellmark.Server.Rift;
using Dungeon = Quellmark.Server.Campaign.Dungeon;

namespace Quellmark.Game.Tests.Combat;

/// <summary>
/// The server times a run's fight by the life, defence and element that the game gives its foes: every foe of every row,
/// wherever the game may meet it, has at least the life that the server counts, no less defence than it strikes at, and
/// none or an element that the server counts among the fight's.
/// </summary>
public class RunFoeLifeTests
{
    /// <summary>The act that the game may scale by: none chosen yet, each act, and one beyond the last.</summary>
    private static readonly int[] Acts = [.. Enumerable.Range(0, 15)];

    private static readonly bool[] Both = [false, true];

    /// <summary>
    /// Each name is matched as text in Meetings, whose default arm serves "great bosses". A new
    /// mode needs an arm there as well, or it would silently test the great bosses again.
    /// </summary>
    public static TheoryData<string> Modes => ["campaign", "hard road", "gem dungeons", "banshee tower", "ink dungeons", "rift", "great bosses", "festivity dungeons", "cursed floors", "cluster floors"];

    [Theory]
    [MemberData(nameof(Modes))]
    public void No_foe_of_a_run_has_less_life_or_defence_or_another_element_in_the_game_than_the_server_counts(string mode)
    {
        using var world = new World();
        // met counts the foes compared, and tight those whose counted life comes to at least 95 %
        // of the game's: for a life of 1000, 950 or more. A mode that yields no foes leaves tight
        // at 0 and so fails at the end.
        var (met, tight) = (0, 0);
        foreach (var (enemies, least, setting) in Meetings(mode))
        {
            foreach (var enemy in enemies)
            {
                var scaled = new EnemyScaling(enemy, setting);
                // Bosses and the other foes of a room have separate minimums, so the foe's own
                // flag chooses which one applies.
                var counted = RunPace.LifeOf(enemy, enemy.is_boss ? least.Boss : least.Room);
                // Only a boss's defence is capped. With a child_defense of 80 and a BossDefence of
                // 50 the game must give a boss at least 50, but a room foe at least 80, since
                // double.MaxValue leaves the minimum to its own figure.
                var defence = Math.Min(enemy.child_defense, enemy.is_boss ? least.BossDefence : double.MaxValue);
                Assert.True(scaled.Life >= counted, $"{mode} {setting}: {enemy.name} has {scaled.Life}, the server counts {counted}");
                Assert.True(scaled.Defense >= defence, $"{mode} {setting}: {enemy.name} guards with {scaled.Defense}, the server strikes at {defence}");
                // Three cases pass: the foe has no element, FoeElements returns null and so names
                // none to compare with, or the foe's element is among those named.
                Assert.True(
                    scaled.Element == ElementalType.None || RunPace.FoeElements(enemies, least) is not { } elements || elements.Contains((int)scaled.Element),
                    $"{mode} {setting}: {enemy.name} stands with {scaled.Element}, which the server does not count");
                (met, tight) = (met + 1, tight + (counted >= scaled.Life * 0.95 ? 1 : 0));
            }
        }

        // The least over every act the game may scale by is some act's own: the bound is no looser than it must be.
        Assert.True(tight > 0, $"none of the {met} foes of the {mode} is counted near its life");
    }

    /// <summary>
    /// The meetings are produced one at a time while the test loops over them. Where a value such
    /// as the cursed overflow or the cluster matters to both sides, the same one goes into the
    /// server's least and into the game's setting; they must stay paired, or the comparison would
    /// be between different fights.
    /// </summary>
    private static IEnumerable<(List<EnemyModel> Enemies, LeastLife Least, EnemySetting Setting)> Meetings(string mode) => mode switch
    {
        "campaign" => Campaign(),
        "hard road" => HardRoad(),
        "gem dungeons" => Gems(),
        "banshee tower" =>
            from level in BansheeTable.Shared.Levels
            select (BansheeDay.Foes(level), RunPace.BansheeTower, new EnemySetting(DungeonType.Banshee)),
        "ink dungeons" =>
            from row in EventsTable.Shared.InkDungeons
            select (row.Base.Enemies(), RunPace.InkDungeon, new EnemySetting(DungeonType.Event) { EventKind = EventDungeonType.DungeonInk }),
        "rift" => Rift(),
        "festivity dungeons" =>
            from row in FestivityTable.Shared.Festivities
            from plan in FestivityDungeonPlan.AllOf(row)
            select (plan.Base.Enemies(), FestivityTuningTable.Shared.Least(plan.Id), new EnemySetting(DungeonType.EventFestivity) { Dungeon = new() { id = plan.Id } }),
        "cursed floors" =>
            from floor in CursedFloor.All
            from overflow in new[] { 0, 1, 2 }
            select (floor.Base.Enemies(), RunPace.CursedFloor(floor.Base.Enemies(), overflow), new EnemySetting(DungeonType.Cursed) { CursedOverflow = overflow }),
        "cluster floors" =>
            from floor in ClusterFloor.All
            select (floor.Base.Enemies(), RunPace.ClusterFloor(floor.Cluster), new EnemySetting(DungeonType.NewCursed) { CursedCluster = floor.Cluster }),
        _ => GreatBosses(),
    };

    /// <summary>
    /// The ids run from 9 to the last dungeon, hence the count of LastDungeon - 8: a last dungeon
    /// of 20 gives 12 ids, 9 to 20. Each is met in 30 settings, 15 acts by two onboardings, while
    /// its least is reckoned from the dungeon alone and so has to hold for all of them.
    /// </summary>
    private static IEnumerable<(List<EnemyModel>, LeastLife, EnemySetting)> Campaign() =>
        from id in Enumerable.Range(9, CampaignTable.Shared.LastDungeon - 8)
        let dungeon = new Dungeon(id)
        from act in Acts
        from onboarding in Both
        select (dungeon.Enemies(), RunLife.Campaign(dungeon), new EnemySetting(DungeonType.Campaign)
        {
            Act = act,
            CampaignPosition = id,
            Dungeon = Model(id, dungeon.IsElite, dungeon.IsGrandBoss),
            ChosenDungeonId = id,
            UsesTunedDungeons = true,
            NewOnboarding = onboarding,
        });

    /// <summary>
    /// Unlike the campaign, this starts at dungeon 1, and the position does not follow the id: each
    /// dungeon is tried at positions 1 and 2.
    /// </summary>
    private static IEnumerable<(List<EnemyModel>, LeastLife, EnemySetting)> HardRoad() =>
        from id in Enumerable.Range(1, CampaignTable.Shared.LastDungeon)
        let dungeon = new HardDungeon(id)
        from act in Acts
        from position in new[] { 1, 2 }
        /// <summary>
        /// The position goes into the server's least too, so each of the two has its own bound. The
        /// elite and grand boss marks come from the dungeon's Twin.
        /// </summary>
        select (dungeon.Enemies(), RunLife.HardRoad(dungeon, position), new EnemySetting(DungeonType.CampaignHard)
        {
            Act = act,
            CampaignPosition = position,
            Dungeon = Model(id, dungeon.Twin.IsElite, dungeon.Twin.IsGrandBoss),
        });

    /// <summary>
    /// A row is met in 90 settings: 15 acts, three positions and two onboardings. Its own id goes
    /// into the dungeon model, but the dungeon it points to goes into ChosenDungeonId; the two are
    /// not interchangeable.
    /// </summary>
    private static IEnumerable<(List<EnemyModel>, LeastLife, EnemySetting)> Gems() =>
        from row in EventsTable.Shared.GemDungeons
        from act in Acts
        from position in new[] { 1, 2, 200 }
        from onboarding in Both
        select (row.Base.Enemies(), RunLife.Gem(row, position), new EnemySetting(DungeonType.Campaign)
        {
            Act = act,
            CampaignPosition = position,
            Dungeon = Model(row.Id, elite: false, grand: false),
            ChosenDungeonId = row.Dungeon,
            UsesTunedDungeons = true,
            NewOnboarding = onboarding,
        });

    /// <summary>
    /// Neither act nor position enters here, so each level is met just once.
    /// </summary>
    private static IEnumerable<(List<EnemyModel>, LeastLife, EnemySetting)> Rift() =>
        from number in Enumerable.Range(1, RiftTable.Shared.Levels)
        let level = new RiftLevel(number)
        select (level.Base.Enemies(), RunLife.Rift(level), new EnemySetting(DungeonType.CursedRift));

    /// <summary>Each great boss as the game takes it from the day's list: by the list's name, difficulty and element.</summary>
    private static IEnumerable<(List<EnemyModel>, LeastLife, EnemySetting)> GreatBosses() =>
        from row in EventsTable.Shared.Bosses
        select (new List<EnemyModel> { AsListed(row) }, RunLife.EventBoss(row, EventRows.BossEnemy(row)),
            new EnemySetting(DungeonType.Event) { EventKind = EventDungeonType.Boss });

    private static EnemyModel AsListed(EventBossRow row)
    {
        // Only the name, the difficulty and the element are replaced by the row's; the rest stays
        // as BossEnemy gives it.
        var boss = EventRows.BossEnemy(row);
        (boss.name, boss.id_difficulty, boss.id_elemental_type) = (row.Name, row.Difficulty, row.Element);
        return boss;
    }

    /// <summary>
    /// Fills in the id and the two rank marks and leaves the model's other fields at their
    /// defaults.
    /// </summary>
    private static DungeonModel Model(int id, bool elite, bool grand) => new() { id = id, is_elite = elite, is_grand_boss = grand };
}
