using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Pace;

/// <summary>
/// The least that a mode's own scaling multiplies its foes' life by, over the <c>child_vitality</c> of their rows: the
/// boss's, and a room's yokai's. Each is the smallest product of the factors that the game's scaling can apply there. The
/// boss comes on after its whole entrance, unless the mode lets the entrance be cut short, and a room's yokai once it has
/// appeared and squared up; where the game bars the automatic fight, the fight runs at the clock's pace. Where the game
/// loads the dungeon's scene once the run's start is answered, the loading screen's cover comes first, and then the scene's
/// own opening; where the run is timed from the scene's first frame, as the rift's own time is, only that opening. Where
/// the game gives the boss a defence of its own, below its row's, the boss is struck at that. Where the win is told at the
/// end altar, which answers no tap while the boss's body stands, the boss's death comes before the report. Where the mode
/// knows what a room yokai's fall throws, its shower comes before the way back to the map. Its foes stand with their
/// rows' elements, or where the mode gives its boss another, with that: the void of the cursed dungeons, the great boss's
/// of the day's list, or the week's own of the rift, which the server takes as any element, with the boost that the
/// week's perks give the favoured one.
/// </summary>
public readonly record struct LeastLife(
    double Boss, double Room, bool EntranceCut = false, bool AutoBarred = false, bool SceneCovered = false,
    float RoomArrival = RunPace.RoomYokaiComesIn, double BossDefence = double.MaxValue, bool ReportAfterDeath = true,
    bool SceneOpened = false, float KillShowerSeconds = 0, int? BossElement = null, bool AnyElement = false, float ModeBoost = 1)
{
    public float TimeScale => AutoBarred ? FightPace.WithoutAuto : FightPace.FastestTimeScale;

    /// <summary>
    /// The same, each room yokai's fall throwing its share of the run's coins and essence before the map is asked back, as
    /// the game's shower counts it from the rewards that the run's dungeon names and the yokai rooms of its map.
    /// </summary>
    public LeastLife WithKillShower(double mons, double essence, MapLayout map) =>
        this with { KillShowerSeconds = FightPace.KillShowerSeconds(mons, essence, map.Count(RoomTypeEnum.ENEMY_ROOM)) };

    /// <summary>The waits on the clock before a fight that felled anything, whatever the fight's speed.</summary>
    public float ClockSeconds(int foes) => foes == 0 ? 0 : OpeningSeconds;

    private float OpeningSeconds =>
        (SceneCovered ? FightPace.SceneCoverSeconds : 0) + (SceneCovered || SceneOpened ? FightPace.SceneOpeningSeconds : 0);
}

/// <summary>
/// Judges a report that ends a run of rooms by the time that the server saw since its start: the run's room foes that it
/// reports killed, and its boss when it reports a win, each brought in and felled as fast as the samurai can
/// (<see cref="FightPace"/>). A report that comes sooner is refused, and so changes nothing: the run stays open for its
/// real report.
/// </summary>
public static class RunPace
{
    /// <summary>
    /// The soonest, by the server's clock, that a run's first yokai stands where a blow can reach it, and so the soonest
    /// that a stealing katana can take anything: the scene's cover and opening, then the start left and the yokai's coming
    /// in, at the fight's fastest speed. Its squaring up and its first blow, which a steal answers, are left as room.
    /// </summary>
    public static readonly TimeSpan FirstFoeStands = TimeSpan.FromSeconds(
        FightPace.SceneCoverSeconds + FightPace.SceneOpeningSeconds
        + ((FightPace.RoomWalkSeconds + FightPace.EnemyArrivalSeconds) / FightPace.FastestTimeScale));

    /// <summary>What the server answers to a report that counts more yokai than its run's map holds.</summary>
    public const string TooManyKills = "the map of the run holds fewer yokai";
    public const string TooManyFinds = "the map of the run holds fewer item rooms";

    /// <summary>A room's yokai appears, then squares up to the samurai, before any blow is aimed at it.</summary>
    public const float RoomYokaiComesIn = FightPace.EnemyArrivalSeconds + FightPace.EnemyEngageSeconds;

    /// <summary>
    /// The game cuts a foe's life to a whole number after each of its factors, in single precision: a foe is taken with this
    /// much less life than the factors' product gives, which is more than all of those cuts can take.
    /// </summary>
    private const long CutSlack = 64;

    private const double FloatSlack = 1e-5;

    /// <summary>Rooms' kills that a report can count; the reports themselves stop at 99.</summary>
    private const int MostKills = 99;

    /// <summary>Every boss's row stands in the fight with this many times its vitality, but the demon boss's.</summary>
    private const double BossRow = RaidLife.AsBoss;

    /// <summary>
    /// The coins and essence that the banshee tower's and the ink dungeon's starts name: none, so that each yokai's fall
    /// throws a single piece (<see cref="LeastLife.WithKillShower"/>).
    /// </summary>
    public const double NoCoins = 0;

    /// <summary>The ink dungeon's boss stands with three times its life; its rooms are the campaign's rows as they are.</summary>
    public static readonly LeastLife InkDungeon = new(BossRow * 3, 1, SceneCovered: true);

    /// <summary>The tower scales nothing beyond the boss's row.</summary>
    public static readonly LeastLife BansheeTower = new(BossRow, 1, SceneCovered: true);

    /// <summary>A festivity boss has 7.5 times its life, times its own dungeon's factor; its yokai their dungeon's factor.</summary>
    public static LeastLife Festivity(double bossFactor, double yokaiFactor) => new(BossRow * 7.5 * bossFactor, yokaiFactor, SceneCovered: true);

    /// <summary>
    /// A cursed floor's boss stands with 8 times its life, and more in a run begun far above the daruma's floor, taken as
    /// the game cuts it after each factor; its yokai with 1. The floors after the first are timed from the last one's
    /// report, so no scene's cover is counted here; the waits between two floors are counted by the cursed dungeons' own
    /// pace. A run's first floor, as its first cluster floor, loads its scene once the run's start is answered
    /// (<see cref="FirstFloor"/>).
    /// </summary>
    public static LeastLife CursedFloor(IReadOnlyList<EnemyModel> enemies, int overflow) =>
        new(enemies.FirstOrDefault(enemy => enemy.is_boss) is { child_vitality: > 0 } boss
            ? CursedLife.BossLife(boss.child_vitality, overflow) / (double)boss.child_vitality
            : BossRow * CursedLife.Boss(overflow), 1, BossElement: ElementWheel.Void);

    /// <summary>A cluster's boss has 10 times its life and its yokai 1.6, both times their cluster's factor.</summary>
    public static LeastLife ClusterFloor(int cluster) =>
        new(BossRow * CursedLife.ClusterBoss * CursedLife.Cluster(cluster), CursedLife.Yokai * CursedLife.Cluster(cluster), BossElement: ElementWheel.Void);

    /// <summary>A run's first floor, timed from the run's start, whose answer loads the floor's scene.</summary>
    public static LeastLife FirstFloor(in LeastLife floor, bool first) => floor with { SceneCovered = first };

    /// <summary>
    /// The fight that a report claims on its run's map: as many of the weakest of the rooms' yokai as it counts killed, and
    /// the boss when it was won. <paramref name="enemiesKilled"/> is the report's own count, which always adds one for the
    /// boss. A win passed at least the yokai rooms that no way to the boss avoids, whatever it counts, and the cheapest way
    /// there, each of its item rooms' finds dealt with before the map takes input again; a count of more yokai than the map
    /// holds is refused. A win that walked <paramref name="everyRoom"/> fought every yokai room and dealt with every other room.
    /// Each of the report's <paramref name="finds"/> (its chests and barrels, which its pieces and barrels' pay come from) is
    /// an item room that it walked into, no more of them than the map holds, and whose find it dealt with before the map took
    /// input again: a win is timed for them all, where a forged one named every chest that its dungeon can hold, however few
    /// its map had and however few rooms its time allowed.
    /// </summary>
    public static PacedFight Claimed(
        IReadOnlyList<EnemyModel> enemies, int enemiesKilled, bool won, in LeastLife least, MapLayout map, bool bossWaitsForAll = false,
        bool everyRoom = false, int finds = 0)
    {
        Refusal.Unless(enemiesKilled - 1 <= map.Count(RoomTypeEnum.ENEMY_ROOM), TooManyKills);
        Refusal.Unless(finds <= map.Count(RoomTypeEnum.ITEM_ROOM), TooManyFinds);
        var kills = Math.Clamp(enemiesKilled - 1, 0, MostKills);
        var walked = 0f;
        if (won)
        {
            kills = Math.Max(kills, everyRoom ? map.Count(RoomTypeEnum.ENEMY_ROOM) : map.Passage(bossWaitsForAll).Fights);
            walked = Walked(map, kills, least, bossWaitsForAll, everyRoom, finds);
        }

        var foes = new List<PacedFoe>();
        var weakest = enemies.Where(enemy => !enemy.is_boss).MinBy(enemy => enemy.child_vitality);
        if (weakest is not null)
        {
            var yokai = Foe(weakest, least.Room, least.RoomArrival) with { ShowerSeconds = won ? least.KillShowerSeconds : 0 };
            foes.AddRange(Enumerable.Repeat(yokai, kills));
        }

        var bossDeath = 0f;
        if (won && enemies.FirstOrDefault(enemy => enemy.is_boss) is { } boss)
        {
            foes.Add(Boss(boss, least, OwnEntrance(enemies)));
            bossDeath = least.ReportAfterDeath ? FightPace.LeastDeathSeconds : 0;
        }

        return new PacedFight(
            OpeningSeconds: walked, foes, least.TimeScale, least.ClockSeconds(foes.Count), bossDeath, FoeElements(enemies, least),
            least.ModeBoost);
    }

    /// <summary>Every element that the run's foes can stand with in the fight, or null where the mode's own is not known.</summary>
    public static IReadOnlyCollection<int>? FoeElements(IEnumerable<EnemyColumns> enemies, in LeastLife least) => least.AnyElement
        ? null
        : [.. enemies.Select(enemy => enemy.id_elemental_type).Concat(least.BossElement is { } own ? [own] : []).Distinct()];

    /// <summary>
    /// The seconds, beyond its <paramref name="kills"/> fights, of the cheapest way to the boss: each item room's find, each
    /// other room's walk, and each yokai room past the kills, at the least that a fight takes beside its foe's felling (its
    /// coming in and the way back to the map), since a way that passes more yokai rooms than were counted fought each; and
    /// no less than the cheapest way that walks into as many item rooms as the report names finds, each find dealt with.
    /// </summary>
    private static float Walked(MapLayout map, int kills, in LeastLife least, bool inRift, bool everyRoom, int finds)
    {
        var fight = (double)least.RoomArrival + least.KillShowerSeconds + FightPace.BetweenFoesSeconds;

        // The rift's empty rooms open its blessings, which a quick tap may close sooner than another room looks around.
        var empty = inRift ? FightPace.RoomWalkSeconds : FightPace.EmptyRoomSeconds;
        var costs = new RoomCosts(fight, FightPace.LeastFindSeconds, FightPace.RoomWalkSeconds, empty);
        var cheapest = Math.Max(Math.Max(map.Cheapest(costs, kills) - (kills * fight), 0), map.CheapestFinding(costs, kills, finds));
        return (float)(everyRoom ? Math.Max(cheapest, map.EveryRoom(costs)) : cheapest);
    }

    /// <summary>
    /// Refuses a report that ends the mode's open fight sooner than <paramref name="fight"/> can have been fought, and
    /// otherwise closes the fight's clock. A run started before the server timed it is taken as it comes.
    /// </summary>
    public static void Require(Account account, PacedMode mode, in PacedFight fight)
    {
        var pace = fight;
        Require(account, mode, () => FightPace.Earliest(pace, Strikers.InFight(account)));
    }

    /// <summary>
    /// Refuses a report of the mode's open fight that comes sooner after its start than the soonest it can have ended, the
    /// other fights taken meanwhile counted out; a fight whose start was never seen is taken as it comes. The fight's
    /// clock stops either way.
    /// </summary>
    public static void Require(Account account, PacedMode mode, Func<TimeSpan> soonest)
    {
        if (FightClock.Fought(account, mode) is { } fought)
        {
            var least = soonest();
            Refusal.Unless(PaceJudgment.Judge(account, $"{mode}", fought, least), FightPace.TooSoon);
            FightClock.Taken(account, mode, least);
        }

        FightClock.Stop(account, mode);
    }

    /// <summary>
    /// The share of a great boss's life, in percent, that one fight took, as a foe of that much life; a fight that took none
    /// fought nothing, and is taken at once. The boss comes in a second after the scene opens, or, by the whole entrance of
    /// the day's first fight, later still, which is no sooner than the scene's opening ends, so only the loading screen's
    /// cover comes before. A boss of a kind with an entrance of its own is struck only when that ends, in every fight of
    /// the day. Such a fight has no altar: its report goes out as the boss falls, with no death waited.
    /// </summary>
    public static PacedFight Worn(
        EnemyModel boss, double percentTaken, in LeastLife least, bool wholeEntrance = false, bool ownEntrance = false) => percentTaken <= 0
        ? new(OpeningSeconds: 0, [])
        : new(
            OpeningSeconds: 0,
            [Foe(boss, least.Boss * Math.Min(percentTaken, 100) / 100, GreatBossArrival(wholeEntrance, ownEntrance), least.BossDefence)],
            least.TimeScale, FightPace.SceneCoverSeconds, FoeElements: FoeElements([boss], least));

    /// <summary>
    /// A boss with an entrance of its own is brought in by the whole entrance in the day's first fight, and at once in the
    /// others, and set up only as its own ends; the others are set up a while after the scene opens.
    /// </summary>
    private static float GreatBossArrival(bool wholeEntrance, bool ownEntrance) => (wholeEntrance, ownEntrance) switch
    {
        (true, true) => FightPace.BossEntranceSeconds + FightPace.GreatBossOwnEntranceSeconds,
        (true, false) => FightPace.GreatBossFirstArrivalSeconds,
        (false, true) => FightPace.GreatBossOwnEntranceSeconds,
        (false, false) => FightPace.GreatBossSpawnSeconds,
    };

    /// <summary>The life that a foe of that row is taken with, at that factor of its mode's.</summary>
    public static long LifeOf(EnemyModel enemy, double lifeFactor) =>
        Math.Max((long)(enemy.child_vitality * lifeFactor * (1 - FloatSlack)) - CutSlack, 0);

    /// <summary>
    /// A boss comes by its whole entrance, or where the mode lets two taps cut it short, by the cut entrance; one that plays
    /// an entrance of its own is struck only as that ends, in place of its squaring up; a boss of a kind that plays dead
    /// plays its false death before it falls.
    /// </summary>
    private static PacedFoe Boss(EnemyModel boss, in LeastLife least, bool ownEntrance) =>
        Foe(boss, least.Boss, BossArrival(least.EntranceCut, ownEntrance), least.BossDefence) with { PlaysDead = FalseDeath.Of(boss.asset_name) };

    private static float BossArrival(bool cut, bool ownEntrance) =>
        (cut ? FightPace.BossEntranceCutSeconds : FightPace.BossReadySeconds)
        + (ownEntrance ? FightPace.GreatBossOwnEntranceSeconds - FightPace.EnemyEngageSeconds : 0);

    /// <summary>
    /// Whichever of the floor's bosses the run drew plays an entrance of its own (<see cref="FightPace.RoomBossesWithOwnEntrance"/>).
    /// </summary>
    private static bool OwnEntrance(IEnumerable<EnemyModel> enemies) =>
        enemies.Where(enemy => enemy.is_boss).Select(enemy => enemy.asset_name).ToList() is [_, ..] bosses
        && bosses.All(FightPace.RoomBossesWithOwnEntrance.Contains);

    private static PacedFoe Foe(EnemyModel enemy, double lifeFactor, float arrival, double defence = double.MaxValue) =>
        new(LifeOf(enemy, lifeFactor), Math.Min(enemy.child_defense, defence), arrival);
}
