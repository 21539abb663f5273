namespace Quellmark.Game.Ui;

// Opening and closing the lobby's screens. There is no stack of screens: closing leads back to the home page.
public sealed partial class CanvasLobbyController
{
    /// <summary>The rewarded videos that one period pays for.</summary>
    public const int VideosPerPeriod = 5;

    public void GotoMarket()
    {
        MarketPlace.SetActive(true);
        _market.IDActualMarket = -1;
        _market.OpenMarket(_footer.positionMarket);
    }

    public void CloseMarket()
    {
        _market.CloseMarkets();
        MarketPlace.SetActive(false);
    }

    public void OpenGoroShop() => _footer.PressAction(FooterController.MarketTab, (int)TypeMarket.Equip);

    public void OpenSaya() => _footer.PressAction(FooterController.MarketTab, (int)TypeMarket.Chest);

    public void BuyEnergy() => Permanent.BuyScreen.SetActive(true);

    public void BuyMons() => Permanent.BuyScreenMons.SetActive(true);

    public void OpenCalendar() => Popups.ActivateCalendar();

    public void OpenPotionsPopup() => Permanent.OpenPopUpPotions();

    public void OpenVideoPopup()
    {
        if (VideoRules.MagatamaVideoOffered(Player.rewarded_video_list))
        {
            VideosPopUP.SetActive(true);
        }
    }

    public void GotoTavernScreen()
    {
        CloseCampaign();
        Hide<AutoResolveManager>();
        CloseActSelection();
        LobbyScreen.SetActive(false);
        TavernScreen.SetActive(true);
    }

    public void CloseTavern() => TavernScript.CloseTavern();

    public void OpenOniLobby() => OniGOController.SetActive(true);

    public void CloseOniLobby() => Hide<OniCanvasController>();

    /// <summary>The katana hub of footer tab 4, with the showcase of the three katanas behind it.</summary>
    public void OpenTenkaSanken() => TenkaSankenScreen.SetActive(true);

    public void CloseTenkaSanken() => Hide<TenkaSankenController>();

    /// <summary>Whether the mode screen now open was opened from the play screen, to which its Back returns.</summary>
    private bool _modeFromPlay;

    /// <summary>The market's page whose store opened the mode screen now open, to which its Back returns; none otherwise.</summary>
    private int? _modeFromStore;

    /// <summary>Opens a mode from its store's page in the market, which the mode's Back then returns to.</summary>
    public void OpenModeFromStore(int marketPage, Action open)
    {
        open();
        _modeFromStore = marketPage;
    }

    /// <summary>A mode opened from its store goes back to that store's page: true when it did.</summary>
    public bool BackToStore()
    {
        if (_modeFromStore is not { } page)
        {
            return false;
        }

        _modeFromStore = null;
        _footer.PressAction(FooterController.MarketTab, page);
        return true;
    }

    /// <summary>A mode screen's Back: to its store or the play screen that it was opened from, or else to the lobby.</summary>
    public void BackFromMode()
    {
        if (BackToStore())
        {
            return;
        }

        if (_modeFromPlay)
        {
            OpenPlayScreen();
        }
        else
        {
            LobbyScreen.SetActive(true);
        }
    }

    public void OpenPlayScreen()
    {
        PlayScreenGO.SetActive(true);
        _Screen_Actual = TypeScreenActual.PlayScreen;
    }

    public void OpenNewQuests()
    {
        Header.SetActive(true);
        Show<NewMissionsController>().OpenQuest();
    }

    /// <summary>The daily quests and missions screen, on its daily tab unless another is asked for.</summary>
    public void OpenQuests() => OpenQuests(QuestType.Daily);

    public void OpenQuests(QuestType tab)
    {
        Header.SetActive(true);
        var screen = Canvas<QuestScreen>();
        screen.ResetID();
        Show<QuestScreen>().OpenQuest(tab);
    }

    public void CloseButtonQuestScreen() => CloseQuestScreen();

    public void CloseQuestScreen()
    {
        Canvas<QuestScreen>().CloseQuest();
        Hide<QuestScreen>();
        CloseQuests();
    }

    public void CloseQuests()
    {
        _Screen_Actual = TypeScreenActual.Lobby;
        _new_lobby.CheckAgainOffers();
    }

    public void OpenMissionsTutorial() => Show<MisionTutorialScreen>();

    public void OpenPickYourDemon() => Show<PickYourDemonScreen>();

    public void OpenSettingsScreen() => Show<SettingsController>();

    public void CloseSettingsScreen() => Hide<SettingsController>();

    public void OpenPreviewChest(List<EquipmentBaseModel> list) => Show<PreviewScreen>().InitPreviewScreenChest(list);

    public void OpenPreviewOlderChest(List<EquipmentBaseModel> list) => Show<PreviewScreen>().InitPreviewOlderChest(list);

    public void OpenPreviewDemonBoss(List<EquipmentBaseModel> list) => Show<PreviewScreen>().InitPreviewScreenDemonBoss(list);

    public void OpenPreviewDojo(List<EquipmentBaseModel> list) => Show<PreviewScreen>().InitPreviewScreenDojo(list);

    public void OpenPreviewRaidBoss(List<EquipmentBaseModel> list) => Show<PreviewScreen>().InitPreviewRaidBoss(list);

    /// <summary>Hides the home page and every mode's screen, once another tab has covered them.</summary>
    public void CloseLobby()
    {
        CloseModes();
        LobbyScreen.SetActive(false);
    }

    /// <summary>Hides what was opened from the home tab, and leaves the home page as it is.</summary>
    public void CloseLobbyElements()
    {
        closelobby = false;
        CloseQuests();
        CloseModes();
        _canvas_invoke.Made<AutoResolveManager>()?.SetOmamoris(false);
        CloseActSelection();

        // Beyond the mode screens, the settings, the pick-a-demon and the missions screens close too: they would stand over the next tab.
        // So does the forge hub, which a new level's popup opens over this tab.
        CloseSettingsScreen();
        CloseForgeElements();
        Hide<NewMissionsController>();
        _canvas_invoke.Made<PickYourDemonScreen>()?.ClosePickYourDemon();
        Hide<MisionTutorialScreen>();
        Hide<NewLobbyGuildController>();
        Hide<InboxGeneralController>();
        Hide<NewPurchaseController>();
        Hide<MagatamaStoreLobby>();
        Hide<StoreMagatamaScreen>();
        Hide<GiftStore>();
        Hide<FestivityStoreScreen>();
        Hide<SayaShopController>();
        Hide<ScrollTemporalIAPController>();
    }

    private T Show<T>() where T : View, new()
    {
        var screen = Canvas<T>();
        screen.SetActive(true);
        return screen;
    }

    private void CloseModes()
    {
        _canvas_invoke.Made<PreviewScreen>()?.CloseFromlobby();
        Data._DST = DungeonStateTemp.Normal;
        CloseCampaign();
        Hide<AutoResolveManager>();
        Hide<CursedDungeonScreen>();
        Hide<NewDemonBossScreen>();
        Hide<NewDojoPVPScreen>();
        Hide<RaidBossController>();
        CloseEvents();
        Hide<EventFestivityController>();
        Hide<EventFestivityCampaign>();
        Hide<CursedRiftController>();
        Hide<NewCursedLobbyController>();
        Hide<EnterDungeonScreenHard>();
        Hide<CampaignHardController>();
        Hide<BansheeTower>();
        Hide<RankingController>();
    }

    private void HideHomeAndPlay()
    {
        (_modeFromPlay, _modeFromStore) = (PlayScreenGO.ActiveSelf, null);
        LobbyScreen.SetActive(false);
        Hide<PlayScreenController>();
    }
}
