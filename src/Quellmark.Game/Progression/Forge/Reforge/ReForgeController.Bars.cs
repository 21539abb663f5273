/*
 * Puts readings of a piece's stats on three sets of widgets: the bars to choose a stat from, the
 * bars of a finished roll, and the two sides of the preview. The texts and colours come from
 * ReforgeReadings and from the option list in srfem. Callers set state, id_slot and
 * numberOfOptionsGenerated first, since the methods read them and never change them. Option
 * numbers start with the value the stat has now as 0, so option k is element k - 1 of the list.
 */
namespace Quellmark.Game.Progression;

// The bars: the piece's stats to choose from, the options a roll gave, and the preview of the one looked at.
public sealed partial class ReForgeController
{
    /// <summary>The comparison of potentials: higher, the same, lower.</summary>
    public static readonly Rgba Higher = new(0, 213 / 255f, 36 / 255f), Same = Rgba.White, Lower = new(1, 38 / 255f, 39 / 255f);

    /// <summary>Colours the comparison and says whether the potential rises.</summary>
    public bool ChangePotentialcolor(int oldPotential, int newPotential)
    {
        PotentialCompare.Color = newPotential > oldPotential ? Higher : newPotential == oldPotential ? Same : Lower;
        // From 1200 to 1250 the text is a plus and 50; a fall hands Loc.Number a negative
        // difference and adds no sign of its own.
        PotentialCompare.Text = newPotential == oldPotential ? "=" : $"{(newPotential > oldPotential ? "+" : "")}{Loc.Number(newPotential - oldPotential)}";
        return newPotential > oldPotential;
    }

    private void PutStatsOnBars(Element act)
    {
        TextChoose.SetActive(false);
        // All are hidden first, so a bar whose slot is 0 or has no reading stays hidden instead of
        // showing the previous piece's stat.
        Bars.ForEach(bar => bar.SetActive(false));
        var best = ReforgeReadings.Best(act);
        if (state == ReforgeState.SelectFixedStat)
        {
            if (ReforgeReadings.OfSlot(act, act.reforged_id_slot, best, inFull: true) is { } reading)
            {
                FixedStatBar.Show(reading);
            }
        }
        else if (state == ReforgeState.SelectStat)
        {
            // Pairs by position, and SelectStat later turns the tapped bar's position back into a
            // slot with SlotOfButton, so the two orders must agree.
            foreach (var (bar, slot) in Bars.Zip(ReforgeReadings.SlotsOnBars(act)))
            {
                if (slot != 0 && ReforgeReadings.OfSlot(act, slot, best, inFull: true) is { } reading)
                {
                    bar.Show(reading);
                }
            }
        }
    }

    private void FillDataOptionsToPick()
    {
        if (ActElement is not { } piece)
        {
            return;
        }

        BarsGenerated.ForEach(bar => bar.SetActive(false));
        var best = ReforgeReadings.Best(piece);
        if (ReforgeReadings.OfSlot(piece, id_slot, best, inFull: true) is { } current)
        {
            BarsGenerated[0].Show(current);
        }

        var options = srfem.equipment_reforged_stat_possibility_list;
        // With two options and three bars, k runs over 1 and 2. The cap keeps a longer list from
        // the server within the bars, and a missing option leaves its bar hidden.
        for (var k = 1; k <= Math.Min(numberOfOptionsGenerated, BarsGenerated.Count - 1); k++)
        {
            if (options.ElementAtOrDefault(k - 1) is { } option && ReforgeReadings.OfOption(piece, option, best) is { } reading)
            {
                BarsGenerated[k].Show(reading);
            }
        }
    }

    private void fillDataPreview(int possibilitySelected)
    {
        if (ActElement is not { } piece)
        {
            return;
        }

        var best = ReforgeReadings.Best(piece);
        var current = ReforgeReadings.OfSlot(piece, id_slot, best, inFull: false);
        if (current is not null)
        {
            SetBanner(magic: ReforgeRules.IsMagic(id_slot));
            BarsPreview[0].Show(current, glide: true);
        }

        ShowPotential(0, piece.Potential);
        // 0 stands for keeping the present value and has no entry in the list; 1 reads element 0.
        var option = possibilitySelected >= 1 ? srfem.equipment_reforged_stat_possibility_list.ElementAtOrDefault(possibilitySelected - 1) : null;
        if (option is not null && ReforgeReadings.OfOption(piece, option, best) is { } reading)
        {
            BarsPreview[1].Show(reading, glide: true);
            ShowPotential(1, option.preview_potential);
            var rises = ChangePotentialcolor(piece.Potential, option.preview_potential);
            Shinnies.ForEach(shine => shine.SetActive(rises));
            return;
        }

        // Reached for option 0 or an option without a reading: both sides show the same stat and
        // potential, the comparison reads "=", and the glows go out.
        if (current is not null)
        {
            BarsPreview[1].Show(current, glide: true);
        }

        ShowPotential(1, piece.Potential);
        ChangePotentialcolor(piece.Potential, piece.Potential);
        ResetShinnies();
    }

    private void ShowPotential(int bar, int potential)
    {
        PreviewPotentials[bar].Text = Loc.Number(potential);
        PreviewLetters[bar].Source = Database.instance._SOC._icons.GetPotetialLetter(potential);
    }
}
