/*
 * Names the places in the lobby a player can be in, down to single tabs and steps.
 * CanvasLobbyController keeps the present one in _Screen_Actual, which SetActualScreen writes and
 * GetActualScreenType reads.
 */
namespace Quellmark.Game.Ui;

/// <summary>The lobby's screens, as the guide markers know them.</summary>
public enum TypeScreenActual
{
    /// <summary>
    /// Lobby comes first and so is 0, the value _Screen_Actual holds before anything is assigned; a
    /// name put ahead of it would change that start.
    /// </summary>
    Lobby, Quest, MissionTutorial, Guild, GiftShop_subscription, GiftShop_daily, GiftShop_weekly, GiftShop_monthly, Ranking,
    PlayScreen, Festivity, Campaign_Act, Campaign_Chapter, Campaign_Hard_Act, Campaign_Hard_Chapter,
    DemonBoss_Main, Demon_Boss_Start, Demon_Boss_Ranking, DemonBoss_Hall_of_Fame,
    Dojo_Rivals, Dojo_Rivals_Fight, Dojo_NPC, Dojo_Ranking, Dojo_Hall_of_Fame,
    CursedDungeon, BarrelEvent, Ink, RaidBoss_Select, RaidBoss_Gameplay,
    Armory, Armory_SelectGear, Armory_Improve, Armory_ImproveItem, Armory_Fuse, Armory_SelectFuse, Armory_Ready_toFuse,
    Forge_Lobby, Forge_Catalyze, Forge_Reforge, Forge_Transfiguration,
    Marketplace_Objects, Marketplace_Chest, Marketplace_Equipment, Marketplace_Dojo, Marketplace_Dojo_General,
    Marketplace_Dojo_Armor, Marketplace_DemonBoss, Marketplace_DemonBoss_Armor, Marketplace_DemonBoss_General,
    Demons_Contracts, Demons_Contracts_SelectMission, Demons_List, Demons_Summon, Demons_Equip, Info_Demons,
    PickDemon_Pick, PickDemon_Calendar, Marketplace_RaidBoss, Tenka_Sanken,
}
