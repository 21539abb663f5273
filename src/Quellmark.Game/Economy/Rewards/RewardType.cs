namespace Quellmark.Game.Economy;

/// <summary>What the reward screen is showing the result of.</summary>
public enum RewardType
{
    Chest, Dungeon, Cursed, Auto, Code, Arena, DemonBoss, InkDungeon, RewardRanking, RewardFinishAct, BuyEspecial, Banshee,
    RewardFestivity, RewardFestivityAuto, DungeonHard, AutoHard, SayaChest, NewCursedDungeon,
}
