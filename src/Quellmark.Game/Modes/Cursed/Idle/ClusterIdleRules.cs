namespace Quellmark.Game.Modes;

/// <summary>The state of the new cursed dungeon's idle exploration, read from its one row, tested in this order.</summary>
public enum ConditionIDLEChest { Available = 0, Combating = 1, Failed = 2, CompletedLevel = 3, CompletedAll = 4 }

/// <summary>The look of one floor's cell: its lights, its background and whether its chance shows.</summary>
public enum ClusterIdleLight { None, Green, Red, Orange }

public readonly record struct ClusterIdleCell(ClusterIdleLight Light, string Background, bool ShowsChance);

/// <summary>The rules of the new cursed dungeon's idle popup, apart from the popup.</summary>
public static class ClusterIdleRules
{
    public const int Floors = 5;

    /// <summary>A floor without a row of its own is won one time in ten.</summary>
    public const float UnknownChance = 10;

    public static ConditionIDLEChest ConditionOf(UserCurDungeonIdleSessionModel? row) => row switch
    {
        null => ConditionIDLEChest.Available,
        { idle_remaining_seconds: > 0 } => ConditionIDLEChest.Combating,
        { is_dead: true } => ConditionIDLEChest.Failed,
        { id_floor_end_idle: Floors } => ConditionIDLEChest.CompletedAll,
        _ => ConditionIDLEChest.CompletedLevel,
    };

    public static float ChanceOf(IReadOnlyList<CurDungeonIdlePercentageModel> chances, int floor) =>
        chances.FirstOrDefault(row => row.floor_number == floor)?.base_gacha_percentage ?? UnknownChance;

    /// <summary>Floor <paramref name="n"/>'s cell, given the state, the last floor won and whether the last fight was lost.</summary>
    public static ClusterIdleCell CellOf(ConditionIDLEChest state, int n, int won, bool dead) => state switch
    {
        ConditionIDLEChest.CompletedAll => new(ClusterIdleLight.Green, "Completed", false),
        ConditionIDLEChest.Failed or ConditionIDLEChest.CompletedLevel when n <= won => new(ClusterIdleLight.Green, "Completed", false),
        ConditionIDLEChest.Failed or ConditionIDLEChest.CompletedLevel when n == won + 1 =>
            dead ? new(ClusterIdleLight.Red, "Failed", true) : new(ClusterIdleLight.Orange, "Combating", true),
        _ => new(ClusterIdleLight.None, "Normal", true),
    };

    /// <summary>
    /// The countdown's parts: within a minute either way only the seconds (no minutes), otherwise the minutes within the
    /// hour and the seconds, as 1 h 12 min 5 s reads 12 and 5.
    /// </summary>
    public static (int? Minutes, int Seconds) TimerParts(TimeSpan left) =>
        Math.Abs(left.TotalSeconds) < 60 ? (null, left.Seconds) : (left.Minutes, left.Seconds);
}
