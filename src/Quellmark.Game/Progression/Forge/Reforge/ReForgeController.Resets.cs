/*
 * Hides and unselects the blocks that the other parts of the class show. Several resets test
 * state, because a finished roll must stay on screen until an option is kept, so the same call
 * does different work before and after a roll. Callers thus have to mind whether they change state
 * before or after resetting. ResetReforgeSoft and ResetReforge combine the small resets, the first
 * leaving state as it is and the second ending at Start.
 */
namespace Quellmark.Game.Progression;

// What a change of piece, stat or state hides again. None of them sends anything.
public sealed partial class ReForgeController
{
    /// <summary>
    /// Hides the zone as a whole; which of PayPart and ConfirmPart is active inside it stays as it
    /// was.
    /// </summary>
    private void ResetButtonZone()
    {
        StopParticle();
        ButtonZone.SetActive(false);
    }

    private void ResetPossibilities()
    {
        // Once a roll has come the panel of ranges is already hidden, so taking back a picked
        // option just clears its potential line.
        if (state == ReforgeState.PickGeneratedStats)
        {
            PotentialTitle.SetActive(false);
            PotentialValue.SetActive(false);
            return;
        }

        SetBanner(magic: false);
        RightBanner.SetActive(false);
        PrincipalBlock.SetActive(false);
        MagicBlock.SetActive(false);
        Possibilites.SetActive(false);
    }

    private void ResetPreview()
    {
        if (state == ReforgeState.PickGeneratedStats)
        {
            RightBanner.SetActive(false);
            PreviewReroll.SetActive(false);
        }
    }

    private void ResetOptionsGenerated()
    {
        // The options must outlast a reset while the choice is open. Reforge sets SelectStat
        // before its reply comes, so FinishReForge gets past this check.
        if (state == ReforgeState.PickGeneratedStats)
        {
            return;
        }

        PotentialTitle.SetActive(false);
        PotentialValue.SetActive(false);
        UnselectGeneratedOptionsToPickBars();
        PickReRoll.SetActive(false);
    }

    private void ResetShinnies() => Shinnies.ForEach(shine => shine.SetActive(false));

    /// <summary>
    /// Leaves the caption and hint alone, since EnterPickGeneratedStats sets them right after;
    /// ResetFixedStatAll hides them too.
    /// </summary>
    private void ResetFixedStat()
    {
        UnselectFixedStatBar();
        FixedStat.SetActive(false);
    }

    private void ResetFixedStatAll()
    {
        UnselectFixedStatBar();
        FixedStat.SetActive(false);
        StatCaption.SetActive(false);
        StatHint.SetActive(false);
    }

    private void ResetOptionsToPickBars()
    {
        foreach (var bar in Bars)
        {
            bar.Unselect();
            bar.SetActive(false);
        }

        // This parent also holds the fixed stat and the rolled options, so they vanish with it
        // until ShowOptionsToPick shows it again.
        OptionsToPick.SetActive(false);
    }

    private void UnselectOptionsToPickBars() => Bars.ForEach(bar => bar.Unselect());

    private void UnselectGeneratedOptionsToPickBars() => BarsGenerated.ForEach(bar => bar.Unselect());

    private void UnselectFixedStatBar() => FixedStatBar.Unselect();

    /// <summary>Back to a piece with nothing chosen, as closing a filter panel leaves it.</summary>
    private void ResetReforgeSoft()
    {
        ResetOptionsGenerated();
        ResetFixedStatAll();
        ResetOptionsToPickBars();
        ResetPossibilities();
        ResetPreview();
        ResetShinnies();
        ResetButtonZone();
    }

    /// <summary>As the screen is hidden: nothing chosen, and the reforge data to come again.</summary>
    private void ResetReforge()
    {
        canPickStats = false;
        ResetOptionsToPickBars();
        ResetPossibilities();
        // Hidden directly because the state-dependent resets skip the preview outside
        // PickGeneratedStats and the banner within it.
        PreviewReroll.SetActive(false);
        RightBanner.SetActive(false);
        ResetButtonZone();
        ResetShinnies();
        UnselectFixedStatBar();
        UnselectGeneratedOptionsToPickBars();
        StopParticle();
        ObjectSelected?.ActivateTick(false);
        PotentialTitle.SetActive(false);
        PotentialValue.SetActive(false);
        // Comes last, as ResetPossibilities above still reads the old state. In Start, SelectStat
        // ignores taps until a piece is selected.
        state = ReforgeState.Start;
    }

    /// <summary>
    /// Shows the stat choice with its stat bars, fixed bar and options hidden, and its caption and hint as asked.
    /// </summary>
    private void ShowOptionsToPick(bool caption, bool hint)
    {
        NoFixedStats.SetActive(false);
        FixedStat.SetActive(false);
        PickReRoll.SetActive(false);
        OptionsToPick.SetActive(true);
        StatCaption.SetActive(caption);
        // EnterPickGeneratedStats sets state before calling, to get the wording for keeping an
        // option; SelectElement sets it afterwards, which is harmless as it returns early during
        // that state.
        StatCaption.Key = state == ReforgeState.PickGeneratedStats ? "Reforge_KeepOne" : "Reforge_ChooseStat";
        StatHint.SetActive(hint);
    }
}
