namespace Quellmark.Game.Modes;

/// <summary>What the new cursed dungeon's lobby page shows of a cluster, worked out from the mode's reply.</summary>
public static class ClusterLobbyRules
{
    public const int Floors = ClusterDemons.FloorsPerCluster;

    /// <summary>How far down the progress marker climbs for each floor won.</summary>
    public const float FloorStep = 188;

    /// <summary>The void element, whose demons suit the new cursed dungeon.</summary>
    public const int SuitedElement = 5;

    public static readonly Rgba StartGlow = Rgba.Bytes(124, 0, 159);
    public static readonly Rgba RecordGlow = new(1, 0, 0, 1);
    public static readonly Rgba ClearedGlow = new(0, 1, 0, 1);

    /// <summary>The last floor won in a cluster: its first progress row, or 0 when it was never played.</summary>
    public static uint LastFloorCompleted(GetCurDungeonModel reply, uint cluster) =>
        reply.user_cur_dungeon_status.user_cur_dungeon_cluster_list.FirstOrDefault(row => row.id_cur_dungeon_cluster == cluster)
            ?.last_cur_dungeon_floor ?? 0;

    /// <summary>An exploration runs while one is listed and today's run has not been played.</summary>
    public static bool IsIdle(GetCurDungeonModel reply, bool doneToday) => reply.user_cur_dungeon_idle_session.Count > 0 && !doneToday;

    /// <summary>
    /// The button pressed when the page fills: the exploration's cluster less one while one runs, else the first. The
    /// index is a place in the list, whatever cluster stands there.
    /// </summary>
    public static int FirstPressed(GetCurDungeonModel reply, bool doneToday) =>
        IsIdle(reply, doneToday) ? (int)reply.user_cur_dungeon_idle_session[0].id_cur_dungeon_cluster - 1 : 0;

    /// <summary>The floor cell's background: "1" not reached, "2" the floor last won, "3" behind the player.</summary>
    public static string BackgroundOf(uint floor, uint lastWon) => lastWon switch
    {
        0 => "1",
        Floors => "3",
        _ when floor < lastWon => "3",
        _ when floor == lastWon => "2",
        _ => "1",
    };

    public static float ProgressFill(uint lastWon) => lastWon == 0 ? 0 : (lastWon - 1) * 0.25f;

    public static float MarkerDrop(uint lastWon) => lastWon == 0 ? 0 : (lastWon - 1) * FloorStep;

    public static Rgba GlowOf(uint lastWon) => lastWon switch
    {
        0 => StartGlow,
        Floors => ClearedGlow,
        _ => RecordGlow,
    };

    /// <summary>The demons offered for a floor, in rows of five: void first, and by id within an element, as the worker missions' grid orders them by element.</summary>
    public static List<int> Offered(IEnumerable<int> choosable, IReadOnlyList<OniModel> owned) => WorkerRules.OrderTypeElement(owned, choosable);
}
