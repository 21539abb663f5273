/*
 * Turns the stat rows of one katana level into display lines by comparing them with the rows of a
 * previous level that the caller supplies. Passive and Awakening are the two entry points; each
 * orders the rows, then builds one line per row through PassiveLine and WithLevel, or through
 * AwakeningText. Newness shows in two ways: the IsNew flag covers a whole line, while colour tags
 * inside the text mark a changed value. Nothing is kept between calls, but descriptions come from
 * DataManager and Loc, so those must be ready first.
 */
using System.Globalization;
using Quellmark.Game.Combat;

namespace Quellmark.Game.Progression;

/// <summary>One line of a level's details: its text, and whether the whole line is green because it is new.</summary>
public readonly record struct KatanaLine(string Text, bool IsNew);

/// <summary>The stat lines of a passive or an awakening level, new effects and changed values marked in green.</summary>
public static class KatanaStatLines
{
    private const string Green = "<color=#00FF00>", EndColour = "</color>";
    /// <summary>
    /// Stands in for a number when the level has no row of that effect. It also enters the
    /// comparison in HitTime, where a missing earlier row counts as 50.
    /// </summary>
    private const float Absent = 50;

    /// <summary>Three unique passives read differently from these levels on; the text turns green at the level itself.</summary>
    private static readonly (TenkaPassiveID Kind, int Level, string Key)[] LevelVariants =
    [
        (TenkaPassiveID.RubiesUP, 40, "TS_PassiveDescription_RubiesUP2"),
        (TenkaPassiveID.RubiesUP, 50, "TS_PassiveDescription_RubiesUP3"),
        (TenkaPassiveID.EmeraldUp, 40, "TS_PassiveDescription_EmeraldUp2"),
        (TenkaPassiveID.EmeraldUp, 50, "TS_PassiveDescription_EmeraldUp3"),
        (TenkaPassiveID.EmeraldRift, 45, "TS_PassiveDescription_EmeraldRift2"),
    ];

    /// <summary>The passive lines of a level: unique passives first, then the main stats, then the other stats.</summary>
    public static List<KatanaLine> Passive(TenkaSankenPassiveTreeLevelModel level, TenkaSankenPassiveTreeLevelModel previous)
    {
        var values = new StatsToAdd(level.tenka_sanken_passive_level_stat_list);
        var stats = level.tenka_sanken_passive_level_stat_list;
        // The filters split the ids at DEX and THRN, so each row falls into exactly one group and
        // keeps its list order there. A new id is placed by its number alone. Only the first group
        // passes through WithLevel.
        return
        [
            .. stats.Where(stat => stat.id_stat > (int)TenkaPassiveID.THRN).Select(stat => WithLevel(PassiveLine(stat, previous, values), stat, level.level)),
            .. stats.Where(stat => stat.id_stat < (int)TenkaPassiveID.DEX).Select(stat => PassiveLine(stat, previous, values)),
            .. stats.Where(stat => stat.id_stat is >= (int)TenkaPassiveID.DEX and <= (int)TenkaPassiveID.THRN).Select(stat => PassiveLine(stat, previous, values)),
        ];
    }

    /// <summary>
    /// The awakening lines of a level. Arashi shows its unlock line up to level 4 and its weak elements from level 5 on,
    /// never both, ahead of its other effects.
    /// </summary>
    public static List<KatanaLine> Awakening(int katana, TenkaSankenAwakeningLevelModel level, TenkaSankenAwakeningLevelModel previous)
    {
        var (actual, anterior) = (new AwakeningStats(level.tenka_sanken_awakening_level_stat_list), new AwakeningStats(previous.tenka_sanken_awakening_level_stat_list));
        var rows = level.tenka_sanken_awakening_level_stat_list;
        // At level 4 an Arashi list of Unlock, ElementWeak and Duration gives Unlock, Duration; at
        // level 5 it gives ElementWeak, Duration. The second filter drops both special ids, so the
        // one not chosen disappears and the chosen one is not repeated.
        IEnumerable<TenkaSankenAwakeningLevelStatModel> shown = katana == KatanaTracks.Arashi
            ?
            [
                .. rows.Where(row => row.id_stat == (int)(level.level > 4 ? AwakeID.ElementWeak : AwakeID.Unlock)),
                .. rows.Where(row => row.id_stat is not (int)AwakeID.Unlock and not (int)AwakeID.ElementWeak),
            ]
            : rows;
        return
        [
            .. shown.Select(row =>
            {
                var id = (AwakeID)row.id_stat;
                var isNew = !previous.tenka_sanken_awakening_level_stat_list.Exists(old => old.id_stat == row.id_stat);
                // A change is judged by the effect's level, not by its number, so an equal number
                // with a higher level is still marked.
                var isNewValue = LevelOf(actual, id) != LevelOf(anterior, id);
                return new KatanaLine(AwakeningText(id, actual, anterior, isNewValue), isNew);
            }),
        ];
    }

    /// <summary>A value as the details write it: no trailing zeros and none of a float's binary noise.</summary>
    public static string Number(float value) => Math.Round((double)value, 4).ToString("#,0.####", Loc.Numbers);

    /// <summary>
    /// Whether the number is marked depends on the two rows' quantities, but the number printed
    /// comes from the StatsToAdd built over the whole level. A stat without an earlier row gets no
    /// inner mark, because IsNew already covers the line. Kinds above THRN show their description
    /// alone.
    /// </summary>
    private static KatanaLine PassiveLine(TenkaSankenPassiveLevelStatModel stat, TenkaSankenPassiveTreeLevelModel previous, StatsToAdd values)
    {
        var kind = (TenkaPassiveID)stat.id_stat;
        var before = previous.tenka_sanken_passive_level_stat_list.Find(old => old.id_stat == stat.id_stat);
        var description = DataManager.instance.GetDescriptionPassiveTenka(kind);
        var text = kind > TenkaPassiveID.THRN
            ? description
            : $"{description}{(before is not null && before.quantity != stat.quantity ? " " + Green : " ")}+ {Loc.Number(ValueOf(kind, values))}";
        return new KatanaLine(text, before is null);
    }

    private static KatanaLine WithLevel(KatanaLine line, TenkaSankenPassiveLevelStatModel stat, int level)
    {
        // The last match wins, so the variants of one kind must stay in ascending level order.
        // RubiesUP at level 45 matches only 40 and keeps the line's own IsNew; at 50 it matches
        // both, takes the 50 text and becomes new. With no match the default tuple has a null Key,
        // and the line passes unchanged.
        var variant = LevelVariants.LastOrDefault(variant => (int)variant.Kind == stat.id_stat && level >= variant.Level);
        return variant.Key is null ? line : new KatanaLine(Loc.Text(variant.Key), line.IsNew || level == variant.Level);
    }

    private static float ValueOf(TenkaPassiveID kind, StatsToAdd values) => kind switch
    {
        TenkaPassiveID.STR => values.STR,
        TenkaPassiveID.DEF => values.DEF,
        TenkaPassiveID.VIT => values.VIT,
        TenkaPassiveID.DEX => values.DEX,
        TenkaPassiveID.SPI => values.SPI,
        TenkaPassiveID.LCK => values.LCK,
        TenkaPassiveID.PW => values.PW,
        TenkaPassiveID.THRN => values.THRN,
        _ => 0,
    };

    /// <summary>
    /// An effect without a row counts as level 0, so one that appears at level 1 is also seen as
    /// changed.
    /// </summary>
    private static int LevelOf(AwakeningStats stats, AwakeID id) => stats.All(id).Select(stat => stat.level).FirstOrDefault();

    private static float First(AwakeningStats stats, AwakeID id) => stats.ValueOf(id) ?? Absent;

    /// <summary>
    /// The cast to a nullable float lets an empty sequence yield null, and so Absent, while a real
    /// second value of 0 stays 0.
    /// </summary>
    private static float Second(AwakeningStats stats, AwakeID id) =>
        stats.All(id).Select(stat => (float?)stat.GetSecondValue()).FirstOrDefault() ?? Absent;

    private static string AwakeningText(AwakeID id, AwakeningStats stats, AwakeningStats anterior, bool changed)
    {
        var data = DataManager.instance;
        var description = data.GetDescriptionAwakening(id);
        var mark = changed ? " " + Green : " ";
        var first = Number(First(stats, id));
        // HitEntry closes its colour tag because plain words follow the number. The arms that use
        // the mark leave the tag open, so a unit written after the number falls under it too. The
        // last arm serves each id not named above it.
        return id switch
        {
            AwakeID.SuperArmor or AwakeID.AnimationVelocity or AwakeID.ExtraSTR or AwakeID.ExtraDEF or AwakeID.UnlockTsuki => description,
            AwakeID.Unlock => $"{description} {data.GetNameElement(ElementalType.Water)}",
            AwakeID.Duration => $"{description}{mark}{Loc.Format(TimeTexts.Seconds, Number(stats.GetDuration(id)))}",
            AwakeID.HitTime => HitTime(stats, anterior, changed),
            AwakeID.HitEntry =>
                $"{Loc.Text("TS_AwakeDescription_HitEntry")} {(changed ? Green + first + EndColour : first)} {Loc.Text("TS_AwakeDescription_HitEntry_1")}",
            AwakeID.ElementWeak => $"{description} {string.Concat(stats.GetWeakElements().Select(element => data.GetNameElement(element) + " "))}",
            AwakeID.StopTime or AwakeID.DurationTsuki => $"{description}{mark}{first} {Loc.Text("TS_AwakeDescription_Seconds")}",
            AwakeID.BuffMoonAttack or AwakeID.BuffMoonEl or AwakeID.BuffMoonDef or AwakeID.PowerUp or AwakeID.CriticUp => $"{description}{mark}{first} %",
            AwakeID.TimeTaiyou => $"{description}{mark}{Loc.Format(TimeTexts.Seconds, first)}",
            _ => $"{description}{mark}{first}",
        };
    }

    private static string HitTime(AwakeningStats stats, AwakeningStats anterior, bool changed)
    {
        // Each of the two numbers is marked only if it differs itself: going from 2 and 3 to 2 and
        // 4 on a higher level colours just the 4.
        string Value(float now, float before) => changed && now != before ? Green + Number(now) + EndColour : Number(now);
        var first = Value(First(stats, AwakeID.HitTime), First(anterior, AwakeID.HitTime));
        var second = Value(Second(stats, AwakeID.HitTime), Second(anterior, AwakeID.HitTime));
        return $"{Loc.Text("TS_AwakeDescription_HitTime")} {first} {Loc.Text("TS_AwakeDescription_HitTime_2")} {second} {Loc.Text("TS_AwakeDescription_HitTime_3")}";
    }
}
