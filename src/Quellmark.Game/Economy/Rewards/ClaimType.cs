namespace Quellmark.Game.Economy;

/// <summary>What flies from a claimed reward, and so which counter it flies to.</summary>
public enum ClaimType
{
    Gold, Magatama, Energy, XP, Essence, Fragments, Gem, VIP, BoostEssence, BoostGold, Equipment, Omamoris, BlackEssence,
    Portrait, Frame, Oni, Tickets, Talismans, Stones, TalismanHigh, StonesHigh, MinorPVP, MajorPVP, RaidOmamori, MinorDB,
    MajorDB, EnergyDB, DiscoverDB, BarPointsQuest, BattlePassCoin, MajorRB, MinorRB, TenkaSanken,
}
