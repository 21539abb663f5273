/*
 * Turns a festivity's number into the key of its description, not the text itself.
 */
namespace Quellmark.Game.Ui;

/// <summary>What the play screen says about each festivity.</summary>
public static class FestivityTexts
{
    /// <summary>
    /// Some festivities share a key, as 21 and 29 do. A number with no arm of its own, such as 12,
    /// falls through to the general "Description_Event", so a new festivity still gets a key before
    /// it is listed here.
    /// </summary>
    public static string DescriptionKey(int festivity) => festivity switch
    {
        5 or 6 => "Description_Event_Raid",
        10 => "Description_Event_Box",
        11 => "Description_Event_Corrupted",
        15 => "Description_Event_Valentines",
        16 => "Description_Event_Banshee",
        17 => "Description_Event_Spring",
        18 => "Description_Event_DemiDemons",
        19 => "Description_Event_1Milion",
        20 => "Description_Event_Summer2021",
        21 or 29 => "Description_Event_Halloween",
        22 => "Description_Event_Thumpwell",
        23 => "Description_Event_Christmas2021",
        24 => "Popup_Ann2_Description1_1",
        25 => "Description_Event_Valentines_2022",
        26 => "Description_Event_Spring_2022",
        27 => "Description_Event_Summer_2022",
        28 => "Description_Event_Old_Demon",
        _ => "Description_Event",
    };
}
