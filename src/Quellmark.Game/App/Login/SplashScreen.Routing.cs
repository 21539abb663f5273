namespace Quellmark.Game.App;

// Where the player is taken on entering the lobby: to whatever was pending when it was left, or into a tutorial.
public sealed partial class SplashScreen
{
    private const float DojoDelay = 0.75f;
    private const float EventDelay = 0.35f;
    private const int TutorialDungeon = 192;
    private const int DiscoverDemonBossMission = 22;

    /// <summary>One rift in four ends with a bundle offer for the biggest spenders, one in eight for the others.</summary>
    private const int RiftBundleOddsWhale = 4, RiftBundleOdds = 8;

    /// <summary>Starts the pointers of the tutorial that is due.</summary>
    public void CheckStateTutorial()
    {
        var pointers = Onboarding.PHC;
        Action? start = Onboarding.OBState switch
        {
            OnBoardingState.CampaignTutorial => pointers.InitCampaignTutorial,
            OnBoardingState.EquipmentTutorial => pointers.InitEquipmentTutorial,
            OnBoardingState.ImproveTutorial => pointers.InitImproveTutorial,
            OnBoardingState.QuestTutorial => pointers.InitQuestTutorial,
            OnBoardingState.DiscoverDemonBoss => pointers.InitDiscoverDemonBoss,
            _ => null,
        };
        start?.Invoke();
        if (Onboarding.OBState != OnBoardingState.OniTutorial && Data.IsTutorialDue(DueTutorial.FirstEquip)
            && Data.GetPositionDungeon() == 1)
        {
            // Blocked first: the altar lifts the block as soon as it is filled, which may be at once.
            Permanent.BlockScreen.SetActive(true);
            Lobby._footer.LeadTo(FooterController.DemonsTab);
        }
    }

    /// <summary>Brings the onboarding in line with the mission that the server holds as current.</summary>
    private static void ConvertStateBackEndToFrontEnd() => Onboarding.OBState = Data.GetActualMissionTutorial() switch
    {
        _ when Onboarding.OBState == OnBoardingState.OniTutorial => OnBoardingState.OniTutorial,
        _ when !Data.IsForcedActualTutorial() => OnBoardingState.None,
        { id_onboarding_quest_type: (int)MissionType.EquipPiece } => OnBoardingState.EquipmentTutorial,
        { id_onboarding_quest_type: (int)MissionType.WinDungeon } => OnBoardingState.CampaignTutorial,
        { id: DiscoverDemonBossMission } => OnBoardingState.DiscoverDemonBoss,
        _ => Onboarding.OBState,
    };

    private static void CheckDemonBossTicket()
    {
        if (!Lobby.in_act_chest && Data.GetActualMissionTutorial().id == TutorialTable.DemonBossTicketMission)
        {
            Onboarding.OBState = OnBoardingState.DemonBossTicket;
            Onboarding.PHC.InitDemonBossTutorial();
        }
    }

    /// <summary>Whether the player is back from that mode. It answers so only once.</summary>
    private static bool IsBackFrom(DungeonType mode)
    {
        var isBack = Data._DungeonType == mode;
        Data._DungeonType = isBack ? DungeonType.None : Data._DungeonType;
        return isBack;
    }

    private static void RouteFromSummonOrChest()
    {
        if (Data.BackToSettings)
        {
            // A new language reloads the lobby, in its words; the settings it was chosen in open again.
            Data.BackToSettings = false;
            Lobby.OpenSettingsScreen();
        }
        else if (Data._chest_type == ChestTypeReclaim.Normal && Data.BackToOlderChests)
        {
            // Back to Saya's old stock, over her page of the market that it was opened from, so that its back leads there.
            (Data._chest_type, Data.BackToOlderChests) = (ChestTypeReclaim.None, false);
            Lobby.OpenSaya();
            Lobby.OpenOlderChests();
        }
        else if (Data._chest_type == ChestTypeReclaim.Normal)
        {
            // Back to the store that sold the chest: the pedlar's stall, as the market's chest tab is Saya's in this game.
            Data._chest_type = ChestTypeReclaim.None;
            Lobby.Canvas<ChestStoreList>().SetActive(true);
        }
        else if (Data.ComingToUndaifu)
        {
            // Back from watching the high spender's demon's ultimate, to its page of the shop.
            Data.ComingToUndaifu = false;
            Lobby.OpenShop(hub => hub.setUndaifu());
        }
        else if (Data.ComingFromPickDemon)
        {
            Data.ComingFromPickDemon = false;
            Lobby.OpenPickYourDemon();
            Data.ComingToInvokeOni = false;
        }
        else if (Data.ComingToInvokeOni)
        {
            if (!Data.ComingFromOfferFirst)
            {
                Data.ComingToInvokeOni = false;
                Lobby._footer.PressAction(FooterController.DemonsTab);
            }

            Data.ComingFromOfferFirst = false;
        }
    }

    private void RouteToPendingMode()
    {
        if (Data.ComingToDojo)
        {
            Data.ComingToDojo = false;
            After(DojoDelay, Lobby.ReturnToDojoScreen);
        }
        else if (IsBackFrom(DungeonType.EventFestivity))
        {
            After(EventDelay, Lobby.OpenChristmasEvent);
        }
        else if (IsBackFrom(DungeonType.DemonBoss))
        {
            After(EventDelay, Lobby.ReturnToDemonBossScreen);
        }
        else
        {
            // On the way back to the map, the loading screen stays until the map is ready.
            if (Data._DST == DungeonStateTemp.Normal)
            {
                Permanent.EndLoadingScreen();
            }

            Lobby._ConversationSystem.CheckConversationAfterDungeon(Data.CurrentDungeonID);
        }
    }

    /// <summary>Back from a rift: the third katana's news when it is due, else now and then a bundle offer.</summary>
    private static void AfterRift()
    {
        if (Data._activating_popup_taiyo)
        {
            Data._activating_popup_taiyo = false;
            PopUpRefs.instance.Popup_Taiyo_TS.SetActive(true);
        }
        else if (Rng.Range(0, Data.IsaGreatWhale() ? RiftBundleOddsWhale : RiftBundleOdds) == 0)
        {
            Data.CheckOfferCustomBundle();
            if (Data.HaveCustomBundle())
            {
                PopUpController.instance.OpenCustomBundle();
            }
        }
    }

    private void RouteToPendingScreen()
    {
        if (IsBackFrom(DungeonType.RaidBoss))
        {
            Lobby.OpenRaidBoss();
        }
        // Back from a rift, the rift's page opens again only behind its padlock, as its card opens it: a lobby that came back
        // to another account's rift would have opened it for a player it is locked to, whose Enter the server refuses.
        else if (IsBackFrom(DungeonType.CursedRift) && !Data.CheckisBlocked(CheckBlockType.Rift))
        {
            Lobby.OpenRift();
            AfterRift();
        }
        else if (Onboarding.BGW)
        {
            LoadDungeon(Data.CurrentDungeonID = TutorialDungeon);
        }
        else
        {
            if (!Onboarding.inTutorial && !Data.CheckConversationAfterCampaign)
            {
                CheckStateTutorial();
            }

            RouteFromSummonOrChest();
        }
    }
}
