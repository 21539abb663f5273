/*
 * Turns the server's division types and VIP rows into divisions for display, and works out the
 * perk lines of one of them. ListOf joins each type to its perk row; Lines takes that list and an
 * index, compares the division with the entry before it and returns the worded lines. IndexOf and
 * Paged find a division's place in the list and step from it. The comparison relies on the list
 * running from the lowest division upwards, since nothing here sorts it.
 */
namespace Quellmark.Game.Social;

/// <summary>One division as the ranking screens show it: its name, its VIP-level mark and its league perks.</summary>
public sealed class Division
{
    /// <summary>
    /// The tutorial's id lies outside the range from Lowest to Highest, and ListOf drops it, so
    /// paging does not reach it.
    /// </summary>
    public const int Tutorial = 1000, Lowest = 1, Highest = 14;

    public int ID;
    public int Position;
    public string NameDivision = "";
    public int MagatamaLevel;
    public bool isYourDivision;
    public int DailyOmamori;
    public float ExtraDamage;
    public int IDFrame;
    public float percentageDefense;
    public int ExtraEnergy;
    public int MasteryBot;

    /// <summary>Every division type but the tutorial's, in the order given, each with its perks from the list of perk rows.</summary>
    public static List<Division> ListOf(List<DivisionTypeModel> types, List<VipModel> perks, int own) =>
    [
        .. types.Where(type => type.id != Tutorial).Select(type =>
        {
            // Joined by the type's VIP id; the first matching row wins, and a type without one
            // gets a fresh VipModel instead of failing.
            var perk = perks.Find(row => row.id == type.id_vip) ?? new VipModel();
            return new Division
            {
                ID = type.id, NameDivision = type.name, MagatamaLevel = perk.level, DailyOmamori = perk.daily_raid_tickets,
                ExtraDamage = perk.percentage_additional_dojo_damage, ExtraEnergy = perk.additional_daily_energy,
                IDFrame = perk.id_base_user_logo, MasteryBot = perk.id_auto_bot_difficulty,
                percentageDefense = perk.percentage_additional_defense, isYourDivision = type.id == own,
            };
        }),
    ];
}

/// <summary>The kinds of league perk, in the numbering the popup keeps.</summary>
public enum BenefitLeague { Omamori, Dojo, Frame, Defense, Energy, Bot }

/// <summary>
/// The perk lines of a division in the league benefits popup: one for each perk it has, marked new where the division
/// below lacked it and highlighted where its value changed.
/// </summary>
public static class LeagueBenefitRules
{
    /// <summary>
    /// Sets the order of the lines, which differs from the enum's numbering. It is also the list of
    /// candidates: a kind left out here would get no line.
    /// </summary>
    private static readonly BenefitLeague[] Order =
        [BenefitLeague.Defense, BenefitLeague.Omamori, BenefitLeague.Dojo, BenefitLeague.Energy, BenefitLeague.Frame, BenefitLeague.Bot];

    /// <summary>
    /// The text function turns a key into its wording, which keeps these rules free of the language
    /// tables.
    /// </summary>
    public static List<ElementPerkVIP> Lines(List<Division> divisions, int index, Func<string, string> text)
    {
        // For index 0 of an empty list this is a blank division, whose perks are all zero, so no
        // lines come out.
        var here = divisions.ElementAtOrDefault(index) ?? new Division();
        // The first division has nothing below it: its lines are all new and none is highlighted
        // as changed.
        var below = index > 0 ? divisions[index - 1] : null;
        return [.. Order.Where(kind => IsPresent(kind, here)).Select(kind => Line(kind, here, below, text))];
    }

    /// <summary>
    /// FindIndex gives -1 for an unknown id, which becomes 0, so the first division stands in for
    /// it.
    /// </summary>
    public static int IndexOf(List<Division> divisions, int id) => Math.Max(0, divisions.FindIndex(division => division.ID == id));

    /// <summary>Paging holds within the list's ends.</summary>
    public static int Paged(List<Division> divisions, int id, int add) => Math.Clamp(IndexOf(divisions, id) + add, 0, Math.Max(0, divisions.Count - 1));

    /// <summary>
    /// Bot mastery counts as a perk only from 2 upwards; the other kinds count from anything above
    /// zero.
    /// </summary>
    private static bool IsPresent(BenefitLeague kind, Division division) => kind switch
    {
        BenefitLeague.Defense => division.percentageDefense > 0,
        BenefitLeague.Omamori => division.DailyOmamori > 0,
        BenefitLeague.Dojo => division.ExtraDamage > 0,
        BenefitLeague.Energy => division.ExtraEnergy > 0,
        BenefitLeague.Frame => division.IDFrame > 0,
        _ => division.MasteryBot > 1,
    };

    private static ElementPerkVIP Line(BenefitLeague kind, Division here, Division? below, Func<string, string> text)
    {
        // The highest division's frame has its own wording and is marked new and not changed,
        // whatever the division below holds.
        if (kind == BenefitLeague.Frame && here.ID == Division.Highest)
        {
            return new ElementPerkVIP(text("BenefitLeague_Frame3"), "", true, false);
        }

        // Most kinds are new when the division below had zero. A frame is new when its number is
        // exactly one higher, and a bot when the mastery below was 1: frame 3 over 2 is new, frame
        // 3 over 1 is only changed.
        var isNew = below is null || kind switch
        {
            BenefitLeague.Omamori => here.DailyOmamori >= 1 && below.DailyOmamori == 0,
            BenefitLeague.Energy => here.ExtraEnergy >= 1 && below.ExtraEnergy == 0,
            BenefitLeague.Dojo => here.ExtraDamage > 0 && below.ExtraDamage == 0,
            BenefitLeague.Defense => here.percentageDefense > 0 && below.percentageDefense == 0,
            BenefitLeague.Frame => here.IDFrame >= 1 && below.IDFrame == here.IDFrame - 1,
            _ => here.MasteryBot >= 2 && below.MasteryBot == 1,
        };
        // Independent of isNew: tickets going from 0 to 2 are both new and changed, from 2 to 3
        // only changed.
        var changed = below is not null && kind switch
        {
            BenefitLeague.Omamori => here.DailyOmamori != below.DailyOmamori,
            BenefitLeague.Energy => here.ExtraEnergy != below.ExtraEnergy,
            BenefitLeague.Dojo => here.ExtraDamage - below.ExtraDamage != 0,
            BenefitLeague.Defense => here.percentageDefense - below.percentageDefense != 0,
            BenefitLeague.Frame => here.IDFrame != below.IDFrame,
            _ => here.MasteryBot != below.MasteryBot,
        };
        // Frames and bots are told by their wording alone, so their quantity stays empty.
        var (key, quantity) = kind switch
        {
            BenefitLeague.Defense => ("BenefitLeague_Defense", $"+{Num(here.percentageDefense)} %"),
            BenefitLeague.Omamori => ("BenefitLeague_Omamori", $"+{here.DailyOmamori}"),
            BenefitLeague.Dojo => ("BenefitLeague_Dojo", $"+{Num(here.ExtraDamage)}"),
            BenefitLeague.Energy => ("BenefitLeague_Energy", $"+{here.ExtraEnergy}"),
            BenefitLeague.Frame => (here.IDFrame == 1 ? "BenefitLeague_Frame1" : "BenefitLeague_Frame2", ""),
            _ => (here.MasteryBot switch { 2 => "BenefitLeague_Bot1", 3 => "BenefitLeague_Bot2", _ => "" }, ""),
        };
        // An empty key is not looked up; the line then has empty wording.
        return new ElementPerkVIP(key.Length > 0 ? text(key) : "", quantity, isNew, changed);
    }

    /// <summary>
    /// Passes Loc.Numbers, so the decimal sign does not depend on the thread's culture.
    /// </summary>
    private static string Num(float value) => value.ToString(Loc.Numbers);
}
