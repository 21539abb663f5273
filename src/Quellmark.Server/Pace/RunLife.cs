using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Events;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Pace;

/// <summary>
/// The life that the game's scaling gives a run's foes, from the run's own dungeon as the server holds it: the campaign's
/// and the hard road's by the dungeon's kind, a gem dungeon's by its place among the first lessons, the rift's boss by its
/// kind and a great boss by its level and name. Where the game scales by the act that the player chose on the act screen,
/// which need not be the dungeon's own (a way back from another mode keeps the last one chosen), the least over every act
/// is taken.
/// </summary>
public static class RunLife
{
    /// <summary>Every boss's row stands in the fight with this many times its vitality, but the demon boss's.</summary>
    private const double BossRow = RaidLife.AsBoss;

    /// <summary>Every campaign yokai's last factor.</summary>
    private const double CampaignLast = 1.05;

    /// <summary>A boss is crowned with this much life once the player stands past the first dungeon, and with 2 before.</summary>
    private const double Crown = 4.25, FirstCrown = 2;

    /// <summary>An elite dungeon's yokai have this much more life, its boss first this much less.</summary>
    private const double EliteLife = 1.2, EliteBoss = 1 / 1.18;

    /// <summary>A grand boss has this much more life than its dungeon's yokai.</summary>
    private const double GrandBoss = 1.3;

    /// <summary>The game cuts a defence to a whole number after each of its factors: two cuts take less than this.</summary>
    private const double GuardCuts = 2;

    /// <summary>The act that the game scales by: none chosen yet (0), each act, and any beyond the thirteenth.</summary>
    private static readonly int[] Acts = [.. Enumerable.Range(0, 15)];

    /// <summary>The first dungeons' yokai are tuned by hand to this share of their rows' life, by dungeon id from 1.</summary>
    private static readonly double[] TunedLife = [1.5 / 4.5, 2.3 / 4.5, 2.6 / 4.5, 2.9 / 4.5, 2.6 / 4.5, 2.5 / 4.5, 2.7 / 4.5, 4.2 / 4.5];

    /// <summary>The bosses of these dungeons stand with a defence of their own, whatever their rows say.</summary>
    private static readonly Dictionary<int, double> TunedBossDefence = new() { [2] = 130, [7] = 130, [9] = 135, [15] = 140, [8] = 73, [4] = 160, [16] = 160 };

    /// <summary>The first lessons set these dungeons' bosses' life by hand, for a player still learning: none is counted.</summary>
    private static readonly HashSet<int> LessonBosses = [4, 8, 16];

    /// <summary>
    /// A campaign dungeon past the first eight. A dungeon is entered only once the player's place in the campaign has
    /// reached it, and that place, which every reply carries, only grows, so its boss is crowned as past the first dungeon.
    /// </summary>
    public static LeastLife Campaign(Dungeon dungeon) => Lessons(dungeon.Id, Campaigned(dungeon.IsElite, dungeon.IsGrandBoss, Crown));

    /// <summary>
    /// A hard dungeon, on its normal twin's kind: its act's life, then, for the boss, the campaign's crown by the player's
    /// place in the campaign, then 2 below the seventh act and 1.75 from it.
    /// </summary>
    public static LeastLife HardRoad(HardDungeon dungeon, int campaignPosition)
    {
        var (elite, grand) = (dungeon.Twin.IsElite, dungeon.Twin.IsGrandBoss);
        var kind = elite ? EliteLife : 1;
        var boss = kind * (elite ? EliteBoss : 1) * (grand ? GrandBoss : 1) * CrownAt(campaignPosition);
        return new(
            BossRow * boss * Acts.Min(act => HardAct(act, isBoss: true) * HardLast(act)),
            kind * Acts.Min(act => HardAct(act, isBoss: false) * HardLast(act)),
            EntranceCut: true, SceneCovered: true);
    }

    /// <summary>
    /// A gem dungeon is played as a campaign dungeon of its own plan, neither elite nor a grand boss, whose id is the gem
    /// dungeon's: the first eight take the first lessons' tuned life.
    /// </summary>
    public static LeastLife Gem(GemDungeonRow row, int campaignPosition) =>
        Lessons(row.Id, Campaigned(elite: false, grand: false, CrownAt(campaignPosition)));

    /// <summary>
    /// The rift's boss has 14 times its life, then its own kind's factor; its yokai 1.6. Its level is timed by the run's own
    /// time too, which the game counts from the scene's first frame: the scene's opening, not its cover; and which counts no
    /// boss's death: the bosses that play a death of their own stop the rift's clock as they fall. In a level that plays by
    /// the week's perk of weakened foes, each of them, the boss too, appears with that much less life.
    /// </summary>
    public static LeastLife Rift(RiftLevel level, bool weakened = false)
    {
        var perk = weakened ? WeakenedFoes.Vitality : 1;
        var kind = level.Base.Enemies().FirstOrDefault(enemy => enemy.is_boss)?.asset_name switch
        {
            "Takara" => 0.75,
            "LordOni" => 0.7,
            "Tengu" => 0.925,
            "Tsukuyomi" => 0.725,
            "Ayakashi" => 2.5,
            "Kyubi" => 1.4,
            "Yuki Onna" => 1.55,
            _ => 1,
        };
        return new(
            BossRow * 14 * kind * perk, 1.6 * perk, ReportAfterDeath: false, SceneOpened: true, AnyElement: true,
            ModeBoost: ElementWheel.RiftFavouredPercent / 100);
    }

    /// <summary>
    /// A great boss of the day, by its level and the name that the day's list gives it. The game offers no automatic fight
    /// against it, so it is fought at the clock's pace (<see cref="RunPace.Worn"/>). Its fight has no altar, and its report
    /// goes out as it falls, so no death is counted after it. It stands with the element that the day's list gives it.
    /// </summary>
    public static LeastLife EventBoss(EventBossRow row, EnemyModel boss) => new(
        BossRow * EventBossLife(boss.level, row.Name, row.Difficulty), 1, AutoBarred: true,
        BossDefence: (boss.child_defense * EventBossGuard(boss.level, row.Name, row.Difficulty)) - GuardCuts, ReportAfterDeath: false,
        BossElement: row.Element);

    private static LeastLife Campaigned(bool elite, bool grand, double crown)
    {
        var kind = (elite ? EliteLife : 1) * CampaignLast;
        var boss = kind * (elite ? EliteBoss : 1) * (grand ? GrandBoss : 1) * crown;
        return new(
            BossRow * boss * Acts.Min(act => CampaignAct(act) * (grand ? GrandAct(act) : 1)),
            kind * Acts.Min(act => CampaignAct(act) * (grand ? GrandAct(act) : 1)),
            EntranceCut: true, SceneCovered: true);
    }

    /// <summary>
    /// The first lessons' hand-tuned yokai, by the id of the dungeon that the game plays: their life, their bosses' defence,
    /// and the bosses whose life a lesson may set outright.
    /// </summary>
    private static LeastLife Lessons(int id, LeastLife least)
    {
        var tuned = id >= 1 && id <= TunedLife.Length ? TunedLife[id - 1] : 1;
        return least with
        {
            Boss = LessonBosses.Contains(id) ? 0 : least.Boss * tuned,
            Room = least.Room * tuned,
            BossDefence = TunedBossDefence.GetValueOrDefault(id, least.BossDefence),
        };
    }

    private static double CrownAt(int campaignPosition) => campaignPosition > 1 ? Crown : FirstCrown;

    private static double CampaignAct(int act) => act switch
    {
        1 => 0.9,
        2 => 0.85,
        3 => 1.15,
        >= 4 and <= 6 => 1.75,
        >= 7 and <= 10 => 2.35,
        >= 11 => 2.85,
        _ => 1,
    };

    /// <summary>A grand boss dungeon's yokai, beyond the act's life; the last dungeon's 2.35 from the thirteenth act is left out.</summary>
    private static double GrandAct(int act) => (act == 13 ? 1 / 1.5 : 1) * (act == 2 ? 1.2 : act > 2 ? 1.3 : 1);

    private static double HardAct(int act, bool isBoss) => act switch
    {
        3 => 1.3,
        >= 4 and <= 6 => 1.5,
        7 => isBoss ? 1.1 * 1.4 : 1.1,
        > 7 => isBoss ? 1.4 * 1.6 : 1.4,
        _ => 1,
    };

    private static double HardLast(int act) => act < 7 ? 2 : 1.75;

    /// <summary>A great boss below the 79th level stands with 0.9 of its defence, and the hard Gashadokuro 0.99 of that.</summary>
    private static double EventBossGuard(int level, string name, int difficulty) =>
        level > 78 ? 1 : level < 55 && name == "Gashadokuro" && difficulty == 2 ? 0.99 * 0.9 : 0.9;

    private static double EventBossLife(int level, string name, int difficulty) => level switch
    {
        > 78 => 1,
        >= 68 => 9.22,
        >= 55 => name == "Tengu" ? 7 : 6.5,
        _ when name == "Gashadokuro" && difficulty == 2 => 11.4,
        _ => name switch
        {
            "Tsukurite" => 11,
            "Orochi" => 19.6,
            "Yuki Onna" => 7.6,
            "Kyubi" => 11.8,
            "Wanyudo" => 32.14,
            _ => 16.6,
        },
    };
}
