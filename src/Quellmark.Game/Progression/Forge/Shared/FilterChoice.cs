/*
 * Builds the rows of the filter panels, each a picture, a name and a toggle, and hands the toggle
 * out so the caller can set it to match its filter.
 */
namespace Quellmark.Game.Progression;

/// <summary>One line of a filter panel: what it stands for, and the box that ticks it.</summary>
public static class FilterChoice
{
    public static Widget Rarity(RarityLook family, Action onToggle, out Toggle toggle)
    {
        // The toggle's new state is dropped, so onToggle has to flip the caller's own record.
        toggle = new Toggle(_ => onToggle()).Named($"Show{RarityTiers.FamilyName((int)family)}");
        // Families count from 0 but text keys from 1: family 0 reads InfoGemma_Rarity1.
        var name = new Label(Styles.Heading.Left.In(Theme.ColorOf(family)), $"InfoGemma_Rarity{(int)family + 1}").Grow();
        return new Row(24, new RarityFrame(64, family), name, toggle)
            .FillWidth().Padded(8, 2);
    }

    public static Widget Slot(EquipType slot, Action onToggle, out Toggle toggle)
    {
        toggle = new Toggle(_ => onToggle()).Named($"Show{slot}");
        return new Row(24, new Picture(SlotIcon(slot)).Size(64), new Label(Styles.Heading.Left, $"Smithy_Slot_{slot}").Grow(), toggle)
            .FillWidth().Padded(8, 2);
    }

    /// <summary>
    /// Any slot but helmet and weapon gets the breastplate.
    /// </summary>
    private static string SlotIcon(EquipType slot) => slot switch
    {
        EquipType.Helmet => "kit/helmet",
        EquipType.Weapon => "kit/katana",
        _ => "kit/breastplate",
    };
}
