namespace Quellmark.Game.Combat;

// The first frame of the scene: what each mode shows, and what the fight listens for.
partial class CombatGameController
{
    /// <summary>From this campaign dungeon on, the player must fight by hand.</summary>

    /// <summary>The onboarding mission whose dungeon cannot be left.</summary>
    private const int NoExitMission = 3;

    private static bool IsAutoBarred => FightMode.InSenseiCombat || FightMode.Current switch
    {
        DungeonType.Campaign => Store.DungeonID >= FightPace.FirstCampaignDungeonWithoutAuto,
        DungeonType.Arena or DungeonType.RaidBoss or DungeonType.Training => true,
        DungeonType.Event => Store._EventType != EventDungeonType.DungeonInk,
        DungeonType.CursedRift => WebServiceController.instance.bIs_release_version,
        _ => false,
    };

    private static bool HasRoomMap => FightMode.Current switch
    {
        DungeonType.Arena or DungeonType.RaidBoss or DungeonType.DemonBoss or DungeonType.Training => false,
        DungeonType.Event => Store._EventType == EventDungeonType.DungeonInk,
        _ => true,
    };

    protected override void OnStart()
    {
        SetFalseUltimate();
        if (FightMode.Is(DungeonType.ShowUltimate))
        {
            return;
        }

        CheckVIPLevelPS();
        Canvas?.CloseMagatamaPopup();
        Canvas?.Hide<EnterDungeonScreen>();
        StartMode();
        OnboardingController.instance.CheckDungeonState();
        EXPDungeon = AppController.instance._DInf._EXPDungeon;
        UpdateUI();
        ListenForReplies();
        Run(OpenCurtain());
        _ConversationSystem.CheckConversationInit(Store.CurrentDungeonID);
        if (Store.GetActualMissionTutorial()?.id == NoExitMission)
        {
            CrossExit.SetActive(false);
        }
    }

    private void CheckVIPLevelPS()
    {
        var onboarded = OnboardingController.instance.OBState == OnBoardingState.None;
        var aura = (onboarded ? Store.GetActualVIP(Store.loginModel.id_iap_vip).level : 0) switch
        {
            < 3 => -1,
            < 6 => 0,
            < 9 => 1,
            < 13 => 2,
            _ => 3,
        };
        ShowOnly(VipAuras, aura);
    }

    private void StartMode()
    {
        if (IsAutoBarred)
        {
            ButtonAuto.SetActive(false);
        }

        switch (FightMode.Current)
        {
            case DungeonType.Arena:
                SpawnEnemyArena("PVPPlayer");
                ExitButton.SetActive(true);
                break;
            case DungeonType.Event or DungeonType.Banshee:
                _EDM.Show();
                break;
            case DungeonType.RaidBoss:
                Store._finishraidboss = new();
                _EDM.Show();
                break;
            case DungeonType.DemonBoss:
                ExitButton.SetActive(false);
                Combat.SetActive(false);
                break;
            case DungeonType.CursedRift:
                // The pause button stays, unlike the rule that hides it here: a level that cannot be won, its clock long
                // past the deadline, would otherwise hold the player with no way out. Leaving reports the level lost.
                Coins.SetActive(false);
                break;
            case DungeonType.NewCursed:
                _opensWonThrough = Store.IsClusterRunWonThrough;
                break;
            case DungeonType.Training:
                // The lesson pauses and leaves by its own buttons, and has neither loot nor potions.
                Coins.SetActive(false);
                Inventory.SetActive(false);
                ExitButton.SetActive(false);
                break;
        }

        if (HasRoomMap)
        {
            DungeonController.instance._MiniMap.StartMiniMap();
        }
    }

    private void ListenForReplies()
    {
        EventManager.StartListening(GameEvents.DungeonFinishedWS, EndFinishDungeon);
        EventManager.StartListening(CursedRequests.FinishFloorDungeon.Success, EndCursedFloorFunction);
        EventManager.StartListening(GameEvents.FinishedCurFloorWS, EndNCDFloor);
        EventManager.StartListening(GameEvents.BuyResurrect, RebornPlayerListener);
        EventManager.StartListening(GameEvents.FinishCombatDojoWS, SetArenaListener);
    }

    // The curtain's waits are the screen's, not the fight's, as the server counts them: they take as long at any speed.
    private IEnumerator<Wait> OpenCurtain()
    {
        yield return Wait.RealSeconds(FightPace.SceneCurtainWaits[0]);
        _Ultimate.SetStart();
        _combat_rift.CheckInitPerks();
        yield return Wait.RealSeconds(FightPace.SceneCurtainWaits[1]);
        Canvas?.EndLoadingScreen();
    }
}
