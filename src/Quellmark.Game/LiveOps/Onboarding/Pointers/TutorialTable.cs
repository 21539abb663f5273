using static Quellmark.Game.LiveOps.Targets;

namespace Quellmark.Game.LiveOps;

/// <summary>Every tutorial of the lobby, step by step.</summary>
public static class TutorialTable
{
    /// <summary>How many steps of the demon tutorial lead up to the summon.</summary>
    public const int StepsToSummon = 3;

    /// <summary>The missions at which the first chests' and the demon boss ticket's tutorials begin.</summary>
    public const int FirstChestsMission = 12, DemonBossTicketMission = 21;

    public static readonly Point ClaimMission = new("Pointer_ClaimMission", Last("MisionTutorialScreen > Quest_Button_2"));

    private static readonly Dictionary<OnBoardingState, Tutorial> Tutorials = new()
    {
        [OnBoardingState.OniTutorial] = new(
            new Talk("Conversation1_TutorialOni"),
            new Point("Pointer_OpenAltar", Named("Oni_Summon_Button_10"), 0.15f)
            { Prepare = () => Altar.CenterSummon.SetActive(true) },
            new Point("Pointer_Summon", Named("PayMagatamas"))
            { Prepare = MarkFree, Press = () => Altar.Summon10Tutorial(), LeavesLobby = true },
            new Talk("Conversation2_TutorialOni"),
            new Point("Pointer_DemonTab", Named("Oni_Tab_Equip"), 0.75f),
            new Point("Pointer_DemonSlot", Named("SelectedIcon > ChooseDemon"), 0.75f),
            new Point("Pointer_ChooseDemon", ViewOf<PortraitOniElement>(IsDemonChoice), 0.25f),
            // The lesson goes on when the server has put the demon in the blade, not at the press: a refused equip
            // would else be praised over an empty slot.
            new Point("Pointer_EquipDemon", Named("ButtonEquip")) { Answered = OniRequests.EquipOni },
            new Talk("Conversation3_TutorialOni"))
        { Then = pointers => pointers.InitCampaignTutorialShortly() },

        [OnBoardingState.CampaignTutorial] = new(
            new Point("Pointer_Play", Named("NewLobbyScreen > Play"), 0.25f),
            new Point("Pointer_Campaign", Named("Campaign > PlayScreen_Continue")),
            new Point("Pointer_Act", Named("Act1")),
            new Talk("Conversation1_Campaign"),
            new Point("Pointer_Dungeon", Named("Dungeon1"), 0.15f),
            new Point("Pointer_EnterDungeon", Named("AutoResolveManager > Fight"), 0)),

        [OnBoardingState.EquipmentTutorial] = new(
            new Point("Pointer_Armory", Named("Footer > Armory"), 0.15f),
            new Talk("Conversation1_Equipment"),
            new Point("Pointer_WornKatana", Named("WeaponSlot"), 1.15f),
            // Without a spare katana the lesson ends here, where it would wait for ever at a button that is not there.
            new Point("Pointer_NewKatana", ViewOf<ButtonTavernScreen>(cell => cell.IDObject == SpareKatana?.ID), 0)
            { Needs = () => SpareKatana is not null },
            new Point("Pointer_EquipKatana", Named("ItemPopup > Armory_Equip")),
            new Talk("Conversation2_Equipment")),

        [OnBoardingState.MissionTutorial] = new(
            new Talk("Conversation1_MissionTutorial"),
            new Point("Pointer_Missions", Named("MissionTutorialLobbyInfo > Missions"), 0.5f)
            {
                Done = () => World.Current.FindAll<MisionTutorialScreen>().Any(page => page.Root.ActiveInHierarchy),
            },
            new Talk("Conversation2_MissionTutorial"),
            ClaimMission),

        [OnBoardingState.ImproveTutorial] = new(
            new Talk("Conversation1_Improve"),
            new Point("Pointer_Armory", Named("Footer > Armory"), 0.75f),
            new Point("Pointer_WornKatana", Named("WeaponSlot"), 1.5f),
            new Talk("Conversation2_Improve"),
            new Point("Pointer_ImproveTab", Named("PieceCard > Armory_Improve"), 0.95f),
            new Point("Pointer_Pour", Named("Pour")) { IsHeld = true, Needs = CanPourToTutorialLevel },
            new Talk("Conversation3_Improve"))
        { Then = _ => CanvasLobbyController.instance.TavernScript.UC.CloseImprove() },

        // The opening's last lesson is the quests, so its closing words follow them.
        [OnBoardingState.QuestTutorial] = new(new Point("Pointer_Quests", Named("NewLobbyScreen > Quests"), 0.45f))
        { Then = pointers => pointers.InitFinishTutorial() },

        [OnBoardingState.FinishTutorial] = new(new Talk("Conversation1_TutorialFinish")) { Then = pointers => pointers.FinishOpening() },

        [OnBoardingState.TutorialPotion] = new(new Talk("Conversation1_TutorialPotion"))
        { Then = _ => CombatGameController.instance?.DCC._CC.Add3Objects() },

        // The pedlar beside the chapter map is this game's chest market: his store opens at once, with no tab to choose.
        [OnBoardingState.ChestTutorial] = new(
            new Talk("Conversation1_TutorialChest"),
            new Point("Pointer_PedlarChests", Named("PedlarChests"), 0.75f),
            new Talk("Conversation2_TutorialChest"),
            new Point("Pointer_FreeChest", () => Named($"Chest{FirstPedlarChest}x1")(), 0.5f),
            new Point("Pointer_ConfirmChest", Named("ConfirmChest"), 0) { LeavesLobby = true }),

        [OnBoardingState.DemonBossTicket] = DemonBossTutorials.Ticket,
        [OnBoardingState.DiscoverDemonBoss] = DemonBossTutorials.Discover,

        [OnBoardingState.RankingTutorial] = new(new Talk("Conversation1_TutorialRanking")),

        // The dojo's lesson: to the masters, the first of them, and the fight, which leaves the lobby.
        [OnBoardingState.DojoTutorial] = new(
            new Talk("Conversation1_TutorialDojo"),
            new Point("PressHere_Dojo_1", Named("NewDojoPVPScreen > Dojo_Tab_NonPlayers"), 0.2f),
            new Point("PressHere_Dojo_2", Named("DojoMaster0"), 0.2f),
            new Point("PressHere_Dojo_3", Named("DojoFightView > DojoFight"), 0) { LeavesLobby = true }),
        [OnBoardingState.CursedTutorial] = new(
            new Talk("Conversation1_TutorialCursed"),
            new Point("Pointer_CursedStart", Named("Start1"), 0.5f)),
        [OnBoardingState.EventTutorial] = new(new Talk("Conversation1_TutorialEvent")),
        [OnBoardingState.GoroShopTutorial] = new(new Talk("Conversation1_TutorialGoroShop")),
        [OnBoardingState.ForgeTutorial] = new(new Talk("Conversation1_TutorialForge")),
        [OnBoardingState.CampaignHard] = new(new Talk("Conversation1_CampaignHard")),
        [OnBoardingState.RaidBoss] = new(new Talk("Conversation1_RaidBoss")),
        [OnBoardingState.NewCursedDungeon] = new(new Talk("Conversation1_NewCursedDungeon")),
        [OnBoardingState.CursedRift] = new(new Talk("Conversation1_CursedRift")),

        [OnBoardingState.SayaFunnel] = new(
            new Talk("Conversation1_SayaFunnel"),
            new Look(() => PicturePage.Of("SayaPage_1", "kit/katanas", "items/saya-coin/1", "kit/chest")),
            new Look(() => PicturePage.Of("SayaPage_2", "kit/chest", "kit/star", "kit/helmet")))
        { Then = BuyFirstChests },

        // The katanas: the blades and their trees, then the smith's summons, which the summon screen's data moves on.
        [OnBoardingState.TenkaSanken] = new(
            new Talk("Conversation1_TenkaSanken"),
            new Look(() => PicturePage.Of("TenkaPage_1", "kit/katanas", "kit/katana", "kit/star")),
            new Point("Pointer_TenkaMaterials", Named("TenkaSankenController > Materials")),
            new Talk("Conversation2_TenkaSanken"),
            new Look(() => PicturePage.Of("TenkaPage_2", "kit/chest", "kit/star", "kit/katana")),
            new Talk("Conversation3_TenkaSanken")),

        [OnBoardingState.SayaMissions] = new(
            new Talk("Conversation1_SayaMissions"),
            new Point("Pointer_BuyChests", Named("Buy10"), 0)),
    };

    private static readonly Tutorial NoSteps = new();

    private static OniCanvasController Altar => CanvasLobbyController.instance.Canvas<OniCanvasController>();

    /// <summary>The first row of the pedlar's list, whose single chest has a free pull.</summary>
    private static int FirstPedlarChest => DataManager.instance.getChestStoreModel?.product_chest_list.FirstOrDefault()?.id ?? 0;

    private static Element? SpareKatana =>
        AppController.instance._Inventory.FindLast(piece => piece is { IsWeapon: true, _Equipped: false });

    /// <summary>The steps of that tutorial; one that teaches nothing with pointers, such as the sensei's, has none.</summary>
    public static Tutorial Of(OnBoardingState state) => Tutorials.GetValueOrDefault(state, NoSteps);

    public static bool HasEssence() => DataManager.instance.loginModel.essence > 0;

    /// <summary>A piece at or past the level that the lesson pours to would hold its pointer for ever.</summary>
    private static bool CanPourToTutorialLevel() =>
        HasEssence() && CanvasLobbyController.instance?.TavernScript.UC.ActElement is { _LVL: < UpgradeController.TutorialLevel };

    // Away from the lobby (a summon, a fight) the demons' cards on show are none of the altar's picker, which is not there.
    private static bool IsDemonChoice(PortraitOniElement card) =>
        CanvasLobbyController.instance?.ScreenIfMade<OniCanvasController>()?.Equip.SelectDemonPopUP is { } picker
        && card.Root.IsUnder(picker);

    private static void MarkFree() => Altar.BuyButton.Caption.Colored(Rgba.White).Text = Loc.Text("Oni_Summon_Free");

    private static void BuyFirstChests(PressHereController pointers)
    {
        if (DataManager.instance.GetActualMissionTutorial().id == FirstChestsMission)
        {
            pointers.InitTutorialSayaMissions();
        }
    }
}
