namespace Quellmark.Game.Data;

public partial class Element
{
    /// <summary>
    /// A copy of the piece with a rerolled stat written in, to show until the server's piece comes; the piece itself is
    /// not touched. Base stats take the value cut to a whole number, magic stats as it stands.
    /// </summary>
    public Element WithReforged(int slot, EquipmentReforgedStatPossibilityModel option)
    {
        var copy = (Element)MemberwiseClone();
        copy._MagicMain = [.. _MagicMain.Select(magic => new MagicMainStatsModel
        {
            magic_main_stat_id = magic.magic_main_stat_id,
            magic_main_stat_name = magic.magic_main_stat_name,
            quantity = magic.quantity,
            is_enable = magic.is_enable,
            children = [.. magic.children.Select(child => new ChildStat { child_stat_id = child.child_stat_id, child_stat_name = child.child_stat_name, child_stat_quantity = child.child_stat_quantity })],
        })];
        var value = option.quantity;
        switch (slot)
        {
            case ReforgeRules.BaseLife:
                copy.SetVTMain(getVTAesthetics(), (long)value);
                break;
            case ReforgeRules.BaseDefense:
                copy.SetDEFMain((int)value, GetDEFCompare());
                break;
            case ReforgeRules.BaseStrength:
                copy.SetSTRMain((int)value, GetSTRCompare());
                break;
            case ReforgeRules.FirstMagic or ReforgeRules.SecondMagic
                when copy._MagicMain.ElementAtOrDefault(slot - ReforgeRules.FirstMagic) is { } magic:
                var id = option.id_stat - ReforgeRules.MagicStatShift;
                if (id <= EquipmentStats.Strength && magic.children.FirstOrDefault() is { } child)
                {
                    (child.child_stat_id, child.child_stat_quantity) = (id, value);
                }
                else
                {
                    (magic.magic_main_stat_id, magic.quantity) = (id, value);
                }

                break;
        }

        copy.Potential = option.preview_potential;
        return copy;
    }
}
