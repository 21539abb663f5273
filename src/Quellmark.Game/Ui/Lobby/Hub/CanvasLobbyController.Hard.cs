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
    }
}
