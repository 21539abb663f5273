namespace Quellmark.Protocol;

/// <summary>The one-time tutorials that the server can hold as still due, by their ids.</summary>
public enum DueTutorial
{
    Ranking = 1,
    Dojo = 2,
    Cursed = 3,
    Event = 4,

    /// <summary>Three potions, and how to drink them, in the first run that has potion chests.</summary>
    FirstPotions = 5,

    /// <summary>The pedlar's first chest, which is free.</summary>
    FirstChest = 6,

    Goro = 7,
    Catalyze = 8,

    /// <summary>The first summon at the altar, which is free.</summary>
    FirstSummon = 9,

    /// <summary>Equipping the first demon.</summary>
    FirstEquip = 10,

    Reforge = 11,
    HardCampaign = 12,

    /// <summary>The katana hub's first visit: the blades, their trees and the smith's summons.</summary>
    Katanas = 14,
    SayaStore = 15,

    /// <summary>The cursed rift's first visit.</summary>
    CursedRift = 16,

    /// <summary>The new cursed dungeon's lobby, dropped on the mode's first request.</summary>
    NewCursed = 17,
}
