using System.Globalization;

namespace Quellmark.Game.Modes;

/// <summary>How a boss's row is filled: fightable, a hidden further copy, shared, or beaten and waiting to be claimed.</summary>
public enum DemonBossRowKind { Beaten, BeatenShared, Own, OwnCopy, Shared }

/// <summary>One row of the demon boss list, with the boss it belongs to and who found it.</summary>
public sealed record DemonBossRowPlan(DemonBossRowKind Kind, DemonBossModel Boss, DemonBossProgressModel Row, RankingUserModel Creator);

/// <summary>The rules of the demon boss list and its rows, apart from the screen that shows them.</summary>
public static class DemonBossBoard
{
    private const int GreatLevel = 50, GreatAtHundredLevel = 45, HundredEnemyLevel = 100;
    private const float ShareBelowLife = 97;

    /// <summary>
    /// The rows in the order of the list: beaten own bosses, beaten shared ones the player fought, own great demons,
    /// other own bosses, shared great demons (only in demon slayer) and other shared bosses. Only the first living copy
    /// of an own boss can be fought; a shared boss that is full and that the player never fought is left out.
    /// </summary>
    public static List<DemonBossRowPlan> Rows(GetDemonBossModel lists, double player, DateTime now, bool inDemonSlayer, bool everyRowAvailable)
    {
        var rows = new List<DemonBossRowPlan>();
        var seen = new HashSet<uint>();
        bool Available(DemonBossProgressModel row) => everyRowAvailable || IsRunning(row, now);
        RankingUserModel Creator(DemonBossProgressModel row) =>
            lists.user_info_invited_list.Find(user => user.id == row.id_user_creator) ?? new();

        // Loops and tests, not the framework's sequences: those over pairs of a boss and its row were compiled in the frame
        // that first listed the bosses.
        foreach (var (boss, row) in Pairs(lists.demon_boss_list))
        {
            if (IsWaitingClaim(row))
            {
                rows.Add(new(DemonBossRowKind.Beaten, boss, row, Creator(row)));
            }
        }

        foreach (var (boss, row) in Pairs(lists.demon_boss_invited_list))
        {
            if (IsWaitingClaim(row) && Fought(row, player))
            {
                rows.Add(new(DemonBossRowKind.BeatenShared, boss, row, Creator(row)));
            }
        }

        foreach (var great in new[] { true, false })
        {
            foreach (var (boss, row) in Pairs(lists.demon_boss_list))
            {
                if (boss.is_great_demon == great && IsAlive(row) && Available(row))
                {
                    rows.Add(new(seen.Add(boss.id) ? DemonBossRowKind.Own : DemonBossRowKind.OwnCopy, boss, row, Creator(row)));
                }
            }
        }

        foreach (var great in new[] { true, false })
        {
            foreach (var (boss, row) in Pairs(lists.demon_boss_invited_list))
            {
                if (boss.is_great_demon == great && (!great || inDemonSlayer) && IsAlive(row) && Available(row) && !IsFull(boss, row, player))
                {
                    rows.Add(new(DemonBossRowKind.Shared, boss, row, Creator(row)));
                }
            }
        }

        return rows;
    }

    /// <summary>1 an ordinary boss, 2 one above level 30, 3 a great demon, 4 a god demon.</summary>
    public static int Tier(DemonBossModel boss, DemonBossProgressModel row) =>
        boss.is_great_demon ? (boss.is_god_demon ? 4 : 3) : (row.demon_boss_level > 30 ? 2 : 1);

    /// <summary>A great demon shows level 50, or 45 when it fights at enemy level 100.</summary>
    public static string LevelText(DemonBossModel boss, DemonBossProgressModel row) => boss.is_great_demon
        ? (row.enemy_level == HundredEnemyLevel ? GreatAtHundredLevel : GreatLevel).ToString(CultureInfo.InvariantCulture)
        : row.demon_boss_level.ToString(CultureInfo.InvariantCulture);

    /// <summary>"4800/12000" for a boss at 40 % of 12000.</summary>
    public static string LifeText(DemonBossProgressModel row) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Math.Round(row.enemy_child_vitality * row.enemy_life_percentage / 100):0}/{Math.Round(row.enemy_child_vitality):0}");

    /// <summary>The fights that the player made against it, from the player's last entry.</summary>
    public static int Tries(DemonBossProgressModel row, double player) =>
        row.user_total_damage_done_list.FindLast(damage => damage.id_user == player)?.fight_count ?? 0;

    public static bool Fought(DemonBossProgressModel row, double player) =>
        row.user_total_damage_done_list.Exists(damage => damage.id_user == player);

    public static bool IsFull(DemonBossModel boss, DemonBossProgressModel row, double player) =>
        !Fought(row, player) && row.user_participated_count >= boss.max_invited_participants;

    /// <summary>Only a boss that its finder has fought, and that has lost some of its life, may be shared.</summary>
    public static bool CanShareForDoingOneBattle(DemonBossProgressModel row, double player) =>
        Fought(row, player) && row.enemy_life_percentage < ShareBelowLife;

    public static int AliveCopies(DemonBossModel boss) => boss.progress_list.Count(IsAlive);

    /// <summary>
    /// The boss and row to fight after a start: the start reply's own copy of the row, which holds the damage that others
    /// dealt while the view was open; the row held since then only when the reply lacks it.
    /// </summary>
    public static (DemonBossModel Boss, DemonBossProgressModel Row) ToFight(
        GetDemonBossModel lists, uint bossId, DemonBossProgressModel held, double player)
    {
        var boss = Find(lists, bossId, held, player);
        return (boss, boss.progress_list.Find(row => row.id_user_demon_boss == held.id_user_demon_boss) ?? held);
    }

    /// <summary>A row's boss: in the player's own list when the player found it, else in the shared list.</summary>
    public static DemonBossModel Find(GetDemonBossModel lists, uint bossId, DemonBossProgressModel row, double player) =>
        (row.id_user_creator == player ? lists.demon_boss_list : lists.demon_boss_invited_list).Find(boss => boss.id == bossId) ?? new();

    public static bool IsAlive(DemonBossProgressModel row) => !row.is_claimed && row.enemy_life_percentage > 0;

    private static bool IsWaitingClaim(DemonBossProgressModel row) => !row.is_claimed && row.enemy_life_percentage <= 0;

    private static bool IsRunning(DemonBossProgressModel row, DateTime now) =>
        now > DataManager.ParseDate(row.start_timestamp) && now < DataManager.ParseDate(row.end_timestamp);

    private static IEnumerable<(DemonBossModel Boss, DemonBossProgressModel Row)> Pairs(List<DemonBossModel> bosses)
    {
        foreach (var boss in bosses)
        {
            foreach (var row in boss.progress_list)
            {
                yield return (boss, row);
            }
        }
    }
}
