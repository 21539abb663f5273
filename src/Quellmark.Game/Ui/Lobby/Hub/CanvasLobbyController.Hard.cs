namespace Quellmark.Game.Ui;

// From the hard campaign's acts to its chapter maps. The lists are fetched once and held until a run changes them.
public sealed partial class CanvasLobbyController
{
    public Widget CampaignScreenHard => Canvas<CampaignHardController>();

    public void PressCampaignHard() => OpenActSelectionHard();

    public void OpenActSelectionHard()
    {
        _Screen_Actual = TypeScreenActual.Campaign_Hard_Act;
        if (Data.GetActListBoolHard)
        {
            OpenActSelectionHardListener();
        }
        else
        {
            ServerController.instance.GetActHardList();
        }
    }

    public void OpenChapterListHard()
    {
        _Screen_Actual = TypeScreenActual.Campaign_Hard_Chapter;
        if (Data.GetChapterListHard && Data.NumberChapterListHard == Data.currentActHardId)
        {
            OpenCampaignHard();
        }
        else
        {
            ServerController.instance.GetChapterHardList();
        }
    }

    private void OpenActSelectionHardListener()
    {
        Data.GetActListBoolHard = true;
        Canvas<ActSelectionController>().InHardMode = true;
        HideHomeAndPlay();
        ActSelection.SetActive(false);
        ActSelection.SetActive(true);
    }

    private void OpenCampaignHard()
    {
        (Data.GetChapterListHard, Data.NumberChapterListHard) = (true, Data.currentActHardId);
        HideHomeAndPlay();
        CloseActSelection();
        CampaignScreenHard.SetActive(false);
        CampaignScreenHard.SetActive(true);
        Permanent.EndLoadingScreen();
        if (ScreenIfMade<EnterDungeonScreenHard>() is null)
        {
            Run(MakeHardEntryAhead());
        }
    }

    /// <summary>
    /// A dungeon's entry opens on a tap on its marker, and was made in that frame: while the map stands still, the lobby
    /// makes it ahead, hidden, and has its bitmaps painted before it opens, as it does for the normal campaign's.
    /// </summary>
    private IEnumerator<Wait> MakeHardEntryAhead()
    {
        bool IsMapAlone() => _Screen_Actual == TypeScreenActual.Campaign_Hard_Chapter && CampaignScreenHard.ActiveSelf;

        yield return Wait.Seconds(MakeAheadDelay);
        if (IsMapAlone() && ScreenIfMade<EnterDungeonScreenHard>() is null)
        {
            var entry = Canvas<EnterDungeonScreenHard>();
            yield return Wait.Frame;
            if (IsMapAlone() && !entry.IsShown)
            {
                World.Current.Foresee(entry);
            }
        }
    }
}
