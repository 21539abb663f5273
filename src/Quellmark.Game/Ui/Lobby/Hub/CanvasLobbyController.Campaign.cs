namespace Quellmark.Game.Ui;

// From the list of acts to the chapter map, a dungeon's entry screen and the run.
public sealed partial class CanvasLobbyController
{
    private const float PlayLockSeconds = 0.25f;
    private const int FreeSlotsForRun = 5;

    /// <summary>The dungeon last chosen on the map.</summary>
    public int CurrentIdDungeon = -1;

    private bool OncePressDungeon;

    /// <summary>Takes a player who is back from a run to the map again.</summary>
    public void CheckStateCampaign()
    {
        // A gem dungeon is played as a campaign run, but its way back leads to the gem dungeons, not to the acts' map.
        if (Data._DST is DungeonStateTemp.Retry or DungeonStateTemp.Continue && GemRun.Playing > 0)
        {
            Data._DST = DungeonStateTemp.Normal;
            OpenJewelDungeon();
        }
        else if (Data._DST is DungeonStateTemp.Retry or DungeonStateTemp.Continue)
        {
            LoadChapterList();
        }
        else if (Data._DST == DungeonStateTemp.ContinueHard)
        {
            Data._DST = DungeonStateTemp.Normal;
            OpenChapterListHard();
        }
    }

    public void PressCampaignLobby() => OpenActSelection();

    public void OpenActSelection()
    {
        _Screen_Actual = TypeScreenActual.Campaign_Act;
        if (Data.GetActListBool)
        {
            OpenActSelectionListener();
        }
        else
        {
            ServerController.instance.ActList();
        }
    }

    public void CloseActSelection() => Hide<ActSelectionController>();

    public void LoadChapterList()
    {
        _Screen_Actual = TypeScreenActual.Campaign_Chapter;

        // A way back from a run that was not the campaign's, as a side dungeon's retry, has chosen no act: the player's own.
        if (Data.currentActId <= 0)
        {
            Data.currentActId = Data.GetActualAct();
        }

        if (Data.GetChapterList && Data.NumberChapterList == Data.currentActId)
        {
            OpenCampaign();
        }
        else
        {
            ServerController.instance.ChapterList();
        }
    }

    public void OpenCampaign()
    {
        (Data.GetChapterList, Data.NumberChapterList) = (true, Data.currentActId);
        if (Data._DST != DungeonStateTemp.Normal)
        {
            AppController.instance.Status = StatusControl.CampaignNormal;
        }

        CampaignScreen.SetActive(true);
        HideHomeAndPlay();
        CloseActSelection();
        _CC.ChangeDataCampaign();

        // After an auto-resolve the map is rebuilt under the entry screen, which stays open.
        _canvas_invoke.Made<AutoResolveManager>()?.Root.BringToFront();
        Data.IDChapterOmamori = -1;
        Permanent.EndLoadingScreen();
        if (Data._DST == DungeonStateTemp.Retry)
        {
            // The list was fetched again after the run: the entry shows the dungeon as it stands now.
            Database.instance.dungeonModelTemp = CampaignProgress.ListedDungeons(Data.DungeonID).FirstOrDefault()
                ?? Database.instance.dungeonModelTemp;
            ShowEnterDungeon(Data.DungeonID);
        }

        EventManager.TriggerEvent(GameEvents.CheckTutorialGuide);
    }

    public void CloseCampaign()
    {
        Hide<CampaingController>();
        Hide<ChestStoreList>();
        Hide<PlayScreenController>();
        _canvas_invoke.Made<CampaingController>()?.ClearPages();
        AppController.instance.Status = StatusControl.Lobby;
    }

    /// <summary>Shows the equipment that an act can drop.</summary>
    public void OpenPreview(ActModel act) => Show<PreviewScreen>().InitPreviewScreen(act.equipment_base_list);

    public void ShowEnterDungeon(int id)
    {
        Data.TempIDDungeonEnter = id;
        GotoEnterDungeon(id);
    }

    public void ShowEnterDungeonNotAvailable(int id)
    {
        Data.TempIDDungeonEnter = id;
        ShowEntryOf(id).OpenDungeonScreenNotAvailable(id);
    }

    public void GotoEnterDungeon(int idDungeon) => ShowEntryOf(idDungeon).OpenDungeonScreen(idDungeon);

    /// <summary>The entry screen's play button.</summary>
    public void GotoCampaignDungeon()
    {
        if (OncePressDungeon)
        {
            return;
        }

        OncePressDungeon = true;
        After(PlayLockSeconds, () => OncePressDungeon = false);
        Data._DungeonType = DungeonType.Campaign;
        var dungeon = Database.instance.dungeonModelTemp!;
        if (Player.current_energy < dungeon.energy)
        {
            Popups.WarnShortOf(Shortage.Energy);
        }
        else if (Passes(dungeon.attempts < AutoResolveManager.MaxAttempts, "Warning_NoAttempts", 5)
            && !_ConversationSystem.CheckConversationBeforeDungeon(CurrentIdDungeon))
        {
            AfterConversationCampaign();
        }
    }

    public void AfterConversationCampaign()
    {
        (Data.CheckConversationAfterCampaign, Data._DungeonType) = (true, DungeonType.Campaign);
        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.ButtonPlay);
        Data.CurrentDungeonID = CurrentIdDungeon;

        // True means that there is room.
        if (Data.CheckInventoryFull(FreeSlotsForRun))
        {
            AppController.instance._DInf._Floor = 0;
            SplashScreenScript.LoadDungeon(CurrentIdDungeon);
        }
        else
        {
            Popups.ActivatePopUp(PopUpType.WarnInventory, 1);
        }
    }

    /// <summary>Leaves the armory.</summary>
    public void GoMapScreen()
    {
        Hide<AutoResolveManager>();
        Hide<TavernScreen>();
        if (AppController.instance.Campaign)
        {
            LobbyScreen.SetActive(true);
        }
        else
        {
            HideHomeAndPlay();
        }

        FillLobbyText();
    }

    private void OpenActSelectionListener()
    {
        Data.GetActListBool = true;
        Canvas<ActSelectionController>().InHardMode = false;
        ActSelection.SetActive(true);
        if (_canvas_invoke.Made<AutoResolveManager>() is null)
        {
            Run(MakeCampaignAhead());
        }
    }

    private AutoResolveManager ShowEntryOf(int idDungeon)
    {
        CurrentIdDungeon = idDungeon;
        Hide<TavernScreen>();
        return Show<AutoResolveManager>();
    }
}
