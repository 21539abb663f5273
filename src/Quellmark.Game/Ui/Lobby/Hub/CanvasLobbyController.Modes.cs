namespace Quellmark.Game.Ui;

// The ways from the lobby into the modes and shops, each behind its gate.
public sealed partial class CanvasLobbyController
{
    public const int CursedLevel = 6;
    public const int EventLevel = 7;

    public void OpenCursedDungeonService()
    {
        if (!MakingEquipAll && Passes(Player.level >= CursedLevel, "Warning_Level_Cursed", 3))
        {
            if (!Player.cursed_dungeon_has_done_today && !Player.has_cursed_dungeon_session && !Player.has_cur_dungeon_session)
            {
                CheckCursedTutorial();
            }

            HideHomeAndPlay();
            Canvas<CursedDungeonScreen>().Open();
        }
    }

    public void InitEvent()
    {
        if (!Passes(Player.level >= EventLevel, "Warning_Level_Events", 5) || LockedEvent)
        {
            return;
        }

        if (GetTypeEvent() == DailyEvents.Barrels)
        {
            OpenEvent();
        }
        else
        {
            OpenInkDungeon();
        }
    }

    public void OpenRaidBoss()
    {
        if (Passes(Player.is_raid_boss_enabled, "RaidBoss_Warning_Disable", 0)
            && Passes(!Player.is_processing_raid_boss, "RaidBoss_Warning_Processing", 0))
        {
            HideHomeAndPlay();
            Canvas<RaidBossController>().SetActive(true);
        }
    }

    public void OpenDemonBossScreen()
    {
        if (!Player.is_processing_end_demon_boss_season)
        {
            Canvas<NewDemonBossScreen>().SetActive(true);
            HideHomeAndPlay();
        }
    }

    /// <summary>Back from a fight, whose way in was the play screen: the screen's Back returns there.</summary>
    public void ReturnToDemonBossScreen()
    {
        OpenDemonBossScreen();
        _modeFromPlay = true;
    }

    /// <summary>The classic cursed dungeon's first visit is led by a pointer; the flag is never cleared here.</summary>
    public bool CursedTutorial;

    /// <summary>The ranking hub's first opening is led by its lesson while the server holds it due; the hub clears the flag.</summary>
    public bool RankingTutorial;

    public void CheckRankingTutorial() => RankingTutorial |= Player.tutorial_funnel_no_lineal_list.Exists(row => row.id == (int)DueTutorial.Ranking);

    public void CheckCursedTutorial() => CursedTutorial |= Player.tutorial_funnel_no_lineal_list.Exists(row => row.id == (int)DueTutorial.Cursed);

    /// <summary>The classic cursed dungeon's floors have been asked for in this visit of the lobby.</summary>
    public bool GetCursedDungeonbool { get; set; }

    /// <summary>The floors change with the player's gear and level, so the next entry asks for them again.</summary>
    public void SetGetCursedDungeonboolFalse() => GetCursedDungeonbool = false;

    public void OpenNewCursed()
    {
        HideHomeAndPlay();
        Canvas<NewCursedLobbyController>().Press(NewCursedLobbyController.NewCursedPage);
    }

    public NewCursdeDungeonScreen NewCursedDungeonScreen => Canvas<NewCursedLobbyController>()._new_cursed_go;

    /// <summary>The cursed rift's lobby, on its main tab once its data has come.</summary>
    public void OpenRift()
    {
        Canvas<CursedRiftController>().Open();
        HideHomeAndPlay();
    }

    /// <summary>The dojo's screen, on its rivals.</summary>
    public void OpenDojoPreview()
    {
        Canvas<NewDojoPVPScreen>().SetActive(true);
        HideHomeAndPlay();
    }

    /// <summary>Back from a duel or the armory, whose way in was the play screen: the dojo's Back returns there.</summary>
    public void ReturnToDojoScreen()
    {
        OpenDojoPreview();
        _modeFromPlay = true;
    }


    private bool _askedLeagueResults;

    /// <summary>Cleared after automatic runs and when the hub is left, so that its next opening asks for the division ranking again.</summary>
    public bool PressedRanking { get; set; }

    /// <summary>
    /// The ranking hub. An opening asks for the division ranking and draws the league when it comes; one while the league is
    /// being closed, or while the hub still stands, draws what is kept.
    /// </summary>
    public void OpenRanking()
    {
        var hub = Canvas<RankingController>();
        HideHomeAndPlay();
        if (!PressedRanking && !Data.ProcessingLeague())
        {
            CheckRankingTutorial();
            PressedRanking = true;
            ServerController.instance.GetDivisionRanking();
            hub.SetActive(true);
            hub.AwaitLeague();
            return;
        }

        hub.SetActive(true);
        hub.PressTab(RankingController.LeagueTab);
    }

    public void BackRanking()
    {
        _canvas_invoke.Made<RankingController>()?.SetActive(false);
        LobbyScreen.SetActive(true);
    }

    /// <summary>A week closed: its results are asked for once a lobby, and the hub shows them in steps.</summary>
    public void CheckRewardRanking()
    {
        if (_askedLeagueResults)
        {
            return;
        }

        _askedLeagueResults = true;
        EventManager.StartListening(DojoStandingRequests.GetDivisionResults.Success, ShowLeagueResults, this);
        ServerController.instance.GetDivisionResults();
    }

    private void ShowLeagueResults()
    {
        var hub = Canvas<RankingController>();
        hub.IsFinished = true;
        HideHomeAndPlay();
        hub.SetActive(true);
    }

    /// <summary>
    /// The guild hub. The play screen goes with the home page: left standing beneath, it came back with the cards it was
    /// built with, so a guild founded or joined meanwhile was still to be joined on its raid card.
    /// </summary>
    /// <summary>The guild hub; its Back leads to <paramref name="backTo"/> when a screen that opened it asks so, else to the lobby.</summary>
    public void InitSocial(Action? backTo = null)
    {
        HideHomeAndPlay();
        var hub = Canvas<NewLobbyGuildController>();
        hub.BackTo = backTo;
        hub.SetActive(true);
    }

    public void OpenMailBox() => MailBoxGeneral.SetActive(true);

    public Widget MailBoxGeneral => Canvas<InboxGeneralController>();

    public void OpenBattlePass()
    {
        if (QuestRules.Pass is null)
        {
            return;
        }

        Header.SetActive(true);
        Show<NewMissionsController>().OpenBattlePass();
    }

    public void BuyMagatama() => OpenShop(hub => hub.SetMagatama(true));

    /// <summary>The lobby's own store of the shop's magatama packs, bought at a tap.</summary>
    public void OpenMagatamaStore()
    {
        Header.SetActive(true);
        Show<MagatamaStoreLobby>();
    }

    /// <summary>The magatama store of the magatama products and the special packs, opened from the lobby's store.</summary>
    public void OpenStoreMagatama()
    {
        Hide<MagatamaStoreLobby>();
        Header.SetActive(true);
        Show<StoreMagatamaScreen>();
    }

    /// <summary>The shop, on the page that the opener chooses.</summary>
    public void OpenShop(Action<NewPurchaseController> choosePage)
    {
        var hub = Canvas<NewPurchaseController>();
        choosePage(hub);
        hub.SetActive(true);
    }

    /// <summary>The gift store on its main tab <paramref name="position"/>: 1 subscriptions, 2 gift sets, 3 the festivity's page; 0 the first.</summary>
    public void OpenGiftStore(int position)
    {
        // The gift button was to open the shop on its temporary gifts, which the shop's own tab reaches; it opens the gift
        // store of subscriptions and gift sets instead, which nothing else reaches.
        Header.SetActive(true);
        var store = Canvas<GiftStore>();
        store.SetSelectedInitShop(Math.Max(GiftStore.SubscriptionsTab, position));
        store.SetActive(true);
    }

    /// <summary>Saya's older store, of chests by act and the timed chests.</summary>
    public void OpenOlderChests() => Show<SayaShopController>();

    /// <summary>The running festival's gift store, over the festival's screen.</summary>
    public void OpenFestivityStore() => Show<FestivityStoreScreen>();

    /// <summary>The running timed offers: one in its popup, two or more in the list of them.</summary>
    public void OpenIAPTemporalOffer()
    {
        var running = ScrollTemporalIAPController.Running().ToList();
        if (running.Count >= 2)
        {
            Popups.ActivateTemporalOffers();
        }
        else if (running is [var offer])
        {
            Popups.ActivateTemporalOffer((int)offer.id, (int)TypePurchaseTemporalMetric.Lobby);
        }
    }

    public void OpenIAPTemporalOfferWithScroll() => Canvas<ScrollTemporalIAPController>().SetActive(true);

    public void TimedOffersStandAside() => _canvas_invoke.Made<ScrollTemporalIAPController>()?.StandAside();

    /// <summary>Warns the player unless the gate is open.</summary>
    private static bool Passes(bool isOpen, string warningKey, int priority)
    {
        if (!isOpen)
        {
            Popups.Warn(warningKey, priority);
        }

        return isOpen;
    }
}
