namespace Quellmark.Game.Data;

/// <summary>The game mode of a run.</summary>
public enum DungeonType
{
    Campaign, Cursed, Arena, Event, Banshee, ShowUltimate, EventFestivity,
    RaidBoss, CampaignHard, DemonBoss, None, TestDungeon, NewCursed, CursedRift,

    /// <summary>The training dojo's lesson on the poles.</summary>
    Training,
}

/// <summary>Which daily event an event run belongs to.</summary>
public enum EventDungeonType { Boss, Barrel, DungeonInk }

/// <summary>The kind of a raid room.</summary>
public enum RaidBossDungeonType { Enemy, Elite, Boss }

/// <summary>Where the chest that is about to be opened came from.</summary>
public enum ChestTypeReclaim { Cursed, Normal, Campaign, ReclaimDivision, ReclaimAct, BuySpecial, Act, Calendar, None }

/// <summary>What the player chose to do after a run.</summary>
public enum DungeonStateTemp { Normal, Retry, Continue, ContinueHard }

/// <summary>Who holds the demon flag: the player, the player's guild, or neither.</summary>
public enum DemonFlagType { FlagWinner, FlagGuild, None }

/// <summary>Where the loader scene leads; None is the lobby.</summary>
public enum SceneLoaderType { None, DungeonToDungeon, DungeonToChest }
