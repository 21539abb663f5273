namespace Quellmark.Game.Modes;

/// <summary>Which floors the classic cursed dungeon's list shows, and from which of them a run may start.</summary>
public static class CursedFloorList
{
    public const int LastFloor = 50;
    public const int MinBlocks = 2;
    public const int MaxBlocks = 25;

    /// <summary>The list scrolls to the best floor's block once that is the third block or lower.</summary>
    private const int ScrollFromBlock = 3;
    private const float ScreensPerBlock = 0.46f;
    private const float ScrollLead = 0.4f;

    /// <summary>Blocks of two floors after floor 1, enough to reach the best floor or the bonus floor.</summary>
    public static int Blocks(int bestFloor, int bonusFloor) =>
        Math.Clamp((int)(Math.Max(bestFloor, bonusFloor) * 0.5) + 1, MinBlocks, MaxBlocks);

    /// <summary>The last checkpoint reached, where the next run starts by default; floor 1 when none.</summary>
    public static int GetFloorLastCheckPoint(IReadOnlyList<bool> checkpoints, int bestFloor)
    {
        var last = 1;
        for (var i = 0; i < checkpoints.Count; i++)
        {
            if (checkpoints[i] && i + 1 <= bestFloor)
            {
                last = i + 1;
            }
        }

        return last;
    }

    /// <summary>A floor may be chosen when it is a checkpoint reached; floor 50 is drawn lit and never chosen.</summary>
    public static bool CanStartOn(int floor, bool isCheckpoint, int bestFloor) =>
        floor < LastFloor && isCheckpoint && floor <= bestFloor;

    /// <summary>How far down the list opens, in screen heights; null when it stays at the top.</summary>
    public static float? ScrollTo(int bestFloor)
    {
        var block = (int)(bestFloor * 0.5);
        return block + 1 >= ScrollFromBlock ? ScreensPerBlock * block - ScrollLead : null;
    }

    /// <summary>Late in the game day a start warns once first, as the run would end with the day.</summary>
    public static bool WarnsOfDayEnd(double secondsLeft) => secondsLeft <= LateInDaySeconds;

    public const double LateInDaySeconds = 7200;
}
