namespace Quellmark.Game.Combat;

/// <summary>Whether a run goes on, or how it ended.</summary>
public enum DungeonState
{
    Playing,
    Dead,
    Leave,
    GoHome,
    Winner,
    FinishCursed,
}

/// <summary>The star rating of a run, as the server stores it.</summary>
public enum StatusDungeon
{
    UnExplored,
    OneStar,
    TwoStar,
    ThreeStar,
    Failed,
}

/// <summary>A condition that holds through a whole festivity dungeon.</summary>
public enum AlteredStateDungeon
{
    Poison,
    Quake,
    Blindness,
    RegenEnemies,
    None,
}
