using System.Globalization;

namespace Quellmark.Game.LiveOps;

/// <summary>How the worker missions word their conditions, durations, countdowns and success.</summary>
public static class WorkerTexts
{
    private const int PercentDecimals = 1;

    private static string Element(int value) => DataManager.instance.GetNameElement((ElementalType)value);

    public static string Condition(ConditionContractGeneral condition) => condition.type switch
    {
        ConditionContractGeneralEnum.element_inclusive => Loc.Text("Workers_Condition_General_elincl") + Element(condition.value),
        ConditionContractGeneralEnum.element_exclusive => Loc.Text("Workers_Condition_General_elexcl") + Element(condition.value),
        ConditionContractGeneralEnum.two_element_inclusive => Loc.Text("Workers_Condition_General_2elin1") + Element(condition.value)
            + Loc.Text("Workers_Condition_General_2elin2") + Element(condition.value2),
        ConditionContractGeneralEnum.two_element_exclusive => Loc.Text("Workers_Condition_General_2elex1") + Element(condition.value)
            + Loc.Text("Workers_Condition_General_2elex2") + Element(condition.value2),
        ConditionContractGeneralEnum._rarity_4_or_more => Loc.Text("Workers_Condition_General_4more"),
        ConditionContractGeneralEnum.rarity_only_3 => Loc.Text("Workers_Condition_General_only3"),
        ConditionContractGeneralEnum.rarity_only_4 => Loc.Text("Workers_Condition_General_only4"),
        ConditionContractGeneralEnum.rarity_not_4 => Loc.Text("Workers_Condition_General_not4"),
        ConditionContractGeneralEnum.rarity_only_5 => Loc.Text("Workers_Condition_General_only5"),
        ConditionContractGeneralEnum.rarity_4_or_less => Loc.Text("Workers_Condition_General_4orless"),
        _ => "",
    };

    public static string Condition(WorkersMissionOniRequiredModel asked)
    {
        var (rarity, element) = (asked.id_oni_min_rarity, asked.id_oni_elemental_type);
        var stars = $"{Loc.Text("Workers_Condition_Specific1")}{rarity + 2} {Loc.Text("Workers_Condition_Specific2")}";
        return (element, rarity) switch
        {
            (not 0, 0) => Loc.Text("Workers_Condition_Specific1") + Element(element),
            (not 0, _) => $"{stars} {Loc.Text("Workers_Condition_Specific3")}{Element(element)}",
            (0, not 0) => stars,
            _ => "",
        };
    }

    /// <summary>
    /// A mission's length. Changed on purpose: the whole days are folded into the hours, where the hours part alone had a
    /// mission of 26 hours read "2 h".
    /// </summary>
    public static string Duration(uint seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var (hours, minutes) = ((int)span.TotalHours, span.Minutes);
        return hours < 1 ? TimeTexts.Say((minutes, TimeTexts.Minutes))
            : minutes == 0 ? TimeTexts.Say((hours, TimeTexts.Hours))
            : TimeTexts.Say((hours, TimeTexts.Hours), (minutes, TimeTexts.Minutes));
    }

    /// <summary>The time left on a running mission, a timed offer or a busy demon.</summary>
    public static string Countdown(TimeSpan left)
    {
        var (days, hours, minutes, seconds) = (Math.Abs(left.Days), Math.Abs(left.Hours), Math.Abs(left.Minutes), Math.Abs(left.Seconds));
        return Math.Abs(left.TotalDays) >= 1
            ? TimeTexts.Say((days, TimeTexts.Days), (hours, TimeTexts.Hours), (minutes, TimeTexts.Minutes))
            : Math.Abs(left.TotalHours) >= 1
            ? TimeTexts.Say((hours, TimeTexts.Hours), (minutes, TimeTexts.Minutes), (seconds, TimeTexts.Seconds))
            : TimeTexts.Say((minutes, TimeTexts.Minutes), (seconds, TimeTexts.Seconds));
    }

    /// <summary>A fraction of 0 to 2 as the screens show it: "125.0%", in the language's own decimal mark.</summary>
    public static string Percent(float fraction) => Loc.Percent(fraction * 100, PercentDecimals);

    /// <summary>The seconds to the next daily reset as "hh:mm:ss".</summary>
    public static string Clock(int seconds) => TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
