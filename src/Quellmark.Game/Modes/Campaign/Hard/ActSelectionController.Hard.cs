namespace Quellmark.Game.Modes;

// The hard campaign's acts: every act is listed, those not reached yet veiled.
public sealed partial class ActSelectionController
{
    /// <summary>Build the hard campaign's pages; the lobby sets it before it opens the screen.</summary>
    public bool InHardMode;

    /// <summary>Start the hard campaign's lesson after the next hard build.</summary>
    public bool TutorialHard;

    public List<ActSelectionHardRow> HardPages { get; private set; } = [];

    private void InitPagesHard()
    {
        if (DataManager.instance.getActHardListModel?.act_hard_list is not { Count: > 0 } acts)
        {
            CampaignParts.LeaveBrokenList(this, hard: true);
            return;
        }

        Stop(_building);
        var (lastPosActHard, notlocked) = (0, false);
        foreach (var (act, page) in acts.Select((act, page) => (act, page)))
        {
            if (act.unlocked)
            {
                lastPosActHard = page + 1;
            }
            else
            {
                notlocked = true;
            }
        }

        HardPages = [.. acts.Select(act => new ActSelectionHardRow(act))];
        HSS.SetPages([.. HardPages.Select(row => row.Root)]);
        InitPaginatorHard(acts.Count, lastPosActHard, notlocked);
        CheckTutorial();
    }

    private void InitPaginatorHard(int acts, int lastPosActHard, bool notlocked)
    {
        var dots = Math.Min(acts, lastPosActHard - (notlocked ? 0 : 1) + 1);
        pagination.Show(dots, selectable: lastPosActHard == 0 ? 0 : dots);
        HSS.GoTo(Math.Max(lastPosActHard - 1, 0), glide: false);
    }

    private void CheckTutorial()
    {
        if (TutorialHard)
        {
            TutorialHard = false;
            OnboardingController.instance.OBState = OnBoardingState.CampaignHard;
            OnboardingController.instance.PHC.InitCampaignHardTutorial();
        }
    }
}
