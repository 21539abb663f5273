/*
 * Builds the compare screen's records from the server's reply and the two pieces being compared.
 * FillDataCompareBasics walks both fuse previews and the best-stat rows tier by tier, and calls
 * Bars once for each side. Bars makes the base bars and leaves the magic ones to MagicBar; both go
 * through Bar. The result stays in the shared _CompareData, so compareEquipmentModel must hold the
 * wanted reply before the call.
 */
namespace Quellmark.Game.Data;

// Turns the compare reply into the bars of the compare screen.
public partial class DataManager
{
    /// <summary>Fills <see cref="_CompareData"/> with one record per tier: base bars first, then the magic stats' bars.</summary>
    public void FillDataCompareBasics(Element EquipedEl, Element ActElement)
    {
        _CompareData.Clear();
        var reply = compareEquipmentModel ?? new();
        // The three lists are paired by position and the shortest one ends the walk: with 5, 5 and
        // 4 rows, 4 records are made.
        var tiers = reply.equipment_compared_1.preview_equipment_fuse_list
            .Zip(reply.equipment_compared_2.preview_equipment_fuse_list, reply.rarity_max_stat_list.Select(row => row.max_stat));
        foreach (var (worn, candidate, best) in tiers)
        {
            // The server's rarity ids run one above the enum's values, so rarity_id 5 becomes the
            // RarityType of value 4.
            var tier = (RarityType)(worn.rarity_id - 1);
            _CompareData.Add(new CompareData
            {
                RarityID = worn.rarity_id,
                RarityName = worn.rarity_name,
                RarityNameWithoutLVL = SplitNameRarity(worn.rarity_name),
                RarityLVL = SplitLVRarity(tier.ToString()),
                _RarityType = tier,
                LVL = worn.rarity_max_level_improve,
                BarDataEquipped = Bars(EquipedEl, EquipedEl.GetSTRCompare(), EquipedEl.GetDEFCompare(), worn, best),
                BarDataActual = Bars(ActElement, ActElement.GetSTRAesthetics(), ActElement.getDEFAesthetics(), candidate, best),
            });
        }
    }

    private static List<BarCompare> Bars(
        Element piece, int strength, int defence, PreviewEquipmentFuseModel atTier, MaxStatModel best)
    {
        // A tier with strength marks a weapon, which gets one base bar; anything else gets defence
        // and vitality.
        List<BarCompare> bars = atTier.equipment_strength != 0
            ? [Bar(TypeMagicMain.STR, strength, atTier.child_strength, best.strength)]
            :
            [
                Bar(TypeMagicMain.DEF, defence, atTier.child_defense, best.defense),
                Bar(TypeMagicMain.VIT, piece._VTB, atTier.child_vitality, best.vitality),
            ];
        // Stats are matched by index, not by kind; past the end of the piece's own list the lookup
        // gives null.
        bars.AddRange(
            atTier.magic_main_stats.Select((stat, index) => MagicBar(piece._MagicMain.ElementAtOrDefault(index), stat, best)));
        return bars;
    }

    /// <summary>A stat that the piece does not have yet shows as an empty, locked bar.</summary>
    private static BarCompare MagicBar(MagicMainStatsModel? own, MagicMainStatsModel atTier, MaxStatModel best)
    {
        var kind = (TypeMagicMain)atTier.magic_main_stat_id;
        // Kinds from VIT to STR keep their amount in the first child row, others in quantity; a
        // missing stat counts as 0.
        double ValueOf(MagicMainStatsModel? stat) =>
            (kind is >= TypeMagicMain.VIT and <= TypeMagicMain.STR ? stat?.children[0].child_stat_quantity : stat?.quantity) ?? 0;

        var bar = Bar(kind, ValueOf(own), ValueOf(atTier), kind switch
        {
            TypeMagicMain.VIT => best.extra_vitality,
            TypeMagicMain.DEF => best.extra_defense,
            TypeMagicMain.STR => best.extra_strength,
            _ => best.magic_stat,
        });
        // The piece itself decides whether the bar is unlocked, but the tier's preview decides
        // whether it is hidden.
        bar.isenable = own is { is_enable: true };
        bar.isHidden = !atTier.is_enable;
        return bar;
    }

    /// <summary>
    /// The casts drop fractions, so 12.9 shows as 12.
    /// </summary>
    private static BarCompare Bar(TypeMagicMain stat, double now, double atTier, double best) =>
        new() { isenable = true, Idicon = (int)stat, CurrExp = (int)now, MaxExpRarity = (int)atTier, MaxExpTotal = (int)best };
}
