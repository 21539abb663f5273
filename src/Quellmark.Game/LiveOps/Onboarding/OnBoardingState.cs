/*
 * Lists the values of OnboardingController's OBState, which other code compares to allow or hold
 * back actions. Their numbers follow the order here, so inserting a name shifts those after it.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The tutorial that is running.</summary>
public enum OnBoardingState
{
    SenseiCombat, Register, CampaignTutorial, EquipmentTutorial, TutorialPotion, ImproveTutorial, QuestTutorial,
    FinishTutorial, RankingTutorial, DojoTutorial, CursedTutorial, EventTutorial, LoopDungeon, ChestTutorial,
    GoroShopTutorial, ForgeTutorial, OniTutorial, CampaignHard, MissionTutorial, DemonBossTicket, DiscoverDemonBoss, RaidBoss,
    TenkaSanken, SayaFunnel, SayaMissions, NewCursedDungeon, CursedRift, None,
}
