namespace Quellmark.Game.Progression;

// The panel of what a reroll can give, filled before paying: each stat's range and the potential's.
public sealed partial class ReForgeController
{
    /// <summary>The potential of a base reroll is written in this blue.</summary>
    private static readonly Rgba PrincipalPotential = new(0, 155 / 255f, 231 / 255f);

    private void FillDataPossibilites(Element piece, byte slot)
    {
        var (F, S) = (GetFactorsEquipment((int)piece.ID), GetFactorsSet(piece.SET));
        SetBanner(magic: ReforgeRules.IsMagic(slot));
        PrincipalBlock.SetActive(!ReforgeRules.IsMagic(slot));
        MagicBlock.SetActive(ReforgeRules.IsMagic(slot));
        if (F is null || S is null)
        {
            // Without its factor rows the reroll can still be paid for; the panel just has no figures to give.
            PotentialBlock.SetActive(false);
            PrincipalBlock.SetActive(false);
            MagicBlock.SetActive(false);
            return;
        }

        PotentialBlock.SetActive(true);
        if (ReforgeRules.IsMagic(slot))
        {
            ChangeIconsPossibilities(piece.SET);
            foreach (var (row, stat) in MagicRows.Zip(ReforgeStat.All.Where(stat => stat.IsMagic)))
            {
                row.Show(stat, ReforgeRanges.OfStat(piece, stat, F, S));
            }

            ShowPotentialRange(ReforgeRanges.OfMagicPotential(piece, slot, F, S), StatBar.PurpleTint, StatBar.GoldTint);
            return;
        }

        ReforgeStat[] principal = piece.IsWeapon
            ? [ReforgeStat.All[ReforgeRules.BaseStrength - 1]]
            : [ReforgeStat.All[ReforgeRules.BaseDefense - 1], ReforgeStat.All[ReforgeRules.BaseLife - 1]];
        PrincipalRows[1].SetActive(!piece.IsWeapon);
        foreach (var (row, stat) in PrincipalRows.Zip(principal))
        {
            row.Style(isMagic: false, isGold: false);
            row.Show(stat, ReforgeRanges.OfStat(piece, stat, F, S));
        }

        var rerolled = piece.IsWeapon ? ReforgeRules.BaseStrength : slot == ReforgeRules.BaseDefense ? ReforgeRules.BaseDefense : ReforgeRules.BaseLife;
        ShowPotentialRange(ReforgeRanges.OfBasePotential(piece, rerolled, F, S), PrincipalPotential, PrincipalPotential);
    }

    /// <summary>Styles the eight magic rows: gold where the set favours the stat, purple elsewhere.</summary>
    private void ChangeIconsPossibilities(int set)
    {
        foreach (var (index, row) in MagicRows.Index())
        {
            row.Style(isMagic: true, isGold: DataManager.instance.GetIsGoldStat(set, index + 1));
        }
    }

    private void ShowPotentialRange((long Min, long Max) range, Rgba lowColour, Rgba highColour)
    {
        var icons = Database.instance._SOC._icons;
        (PotentialMin.Text, PotentialMin.Color) = (Loc.Number(range.Min), lowColour);
        (PotentialMax.Text, PotentialMax.Color) = (Loc.Number(range.Max), highColour);
        LetterMin.Source = icons.GetPotetialLetter((int)range.Min);
        LetterMax.Source = icons.GetPotetialLetter((int)range.Max);
    }
}
