namespace Quellmark.Game.Modes;

/// <summary>The rules of the screens between the floors of a new cursed run.</summary>
public static class ClusterRunRules
{
    public const int LastFloor = ClusterDemons.FloorsPerCluster;

    /// <summary>Revives up to this many bought still strengthen the player; the defeat texts say so below it.</summary>
    public const int BoostedRevives = 3;

    public const float ReviveBoost = 5;

    public static bool OpensVictory(int floorWon) => floorWon == LastFloor;

    /// <summary>A run whose every floor is won has none left to fight: it waits only to be taken home.</summary>
    public static bool IsWonThrough(int floorsWon) => floorsWon >= LastFloor;

    /// <summary>
    /// The floor that a run taken up again stands on: the one after the last won, where the rule's next floor for a run won
    /// through is one the cluster does not have. Such a run stands on its last floor, which its victory names.
    /// </summary>
    public static int FloorToResume(int floorsWon) => Math.Min(floorsWon + 1, LastFloor);

    /// <summary>The defeat texts read the revives bought before this one: a boost is still to come below four.</summary>
    public static (string Description, string Warning) DefeatTexts(int bought) => bought <= BoostedRevives
        ? ("NCD_Dungeon_Defeat_DescriptionBuff", "NCD_Dungeon_Resurrect_Warningbuff")
        : ("NCD_Dungeon_Defeat_DescriptionNoBuff", "NCD_Dungeon_Resurrect_Warningnobuff");

    /// <summary>The count after buying: the first three revives raise strength and defence.</summary>
    public static bool BoostsAfter(int boughtNow) => boughtNow <= BoostedRevives;
}
