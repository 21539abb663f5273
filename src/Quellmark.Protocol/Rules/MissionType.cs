namespace Quellmark.Protocol;

/// <summary>What a new player's mission asks for: the values of <see cref="OnboardingQuestModel.id_onboarding_quest_type"/>.</summary>
public enum MissionType
{
    WinDungeon = 1,
    SummonDemon = 3,
    EquipDemon = 4,
    ClaimMission = 5,
    EquipPiece = 6,
    ImprovePiece = 7,
    CarryPotions = 14,
    OpenQuests = 17,
    ImproveDemon = 18,
    OpenChests = 32,
    BuyDemonBossTicket = 33,
    FindDemonBoss = 34,
    EarnStars = 38,
}
