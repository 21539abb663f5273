namespace Quellmark.Game.Modes;

/// <summary>
/// A rift level that the server still holds open because the game closed in the middle of it. The game offers to take it
/// up again where the server says: the same level, the week's affixes, and its clock run on from the server's start, or to
/// give it up. A level cut short by the game closing stays open until it is reported.
/// </summary>
public static class RiftResume
{
    private static DataManager Data => DataManager.instance;

    /// <summary>The server says a level is open.</summary>
    public static bool IsOpen => Data.loginModel.rift_session_start_timestamp.Length > 0;

    /// <summary>The open level of a rift reply, when it is the level that the reply would have the player play.</summary>
    public static RiftSessionModel? Session(GetRiftModel reply) =>
        reply.current_rift_session is [var open, ..] && reply.rift_list is [var rift, ..] && rift.id == open.id_rift ? open : null;

    /// <summary>
    /// The seed that the open rift level's map, boss and scenery are drawn from: the same for its start and for every time it
    /// is taken up again, since the server keeps when it started. Null outside a rift, or while no level is open.
    /// </summary>
    public static int? MapSeed => FightMode.Is(DungeonType.CursedRift) && IsOpen
        ? RiftMapSeed.Of(Data._actual_level_rift._id, Data.loginModel.rift_session_start_timestamp)
        : null;

    /// <summary>Whether the level being loaded was taken up again after its clock had already run out.</summary>
    public static bool RanOut(DateTime startedAt, float limit, DateTime now) => (now - startedAt).TotalSeconds >= limit;

    /// <summary>
    /// Makes the open level the dungeon to play, with its clock started when the server saw it start; one that is given up
    /// ends as soon as it stands.
    /// </summary>
    public static void Prepare(GetRiftModel reply, RiftSessionModel open, DateTime asked, bool givingUp = false)
    {
        Data._quantity_rifts = (int)reply.user_rift_data.rift_completed_count;
        Data.SetLevelCursedRift(reply);
        Data.SetDungeonModelRift(reply);
        Data._rift_started_at = asked.AddSeconds(-open.elapsed_seconds);
        Data._rift_given_up = givingUp;
        Data._DungeonType = DungeonType.CursedRift;

        // Taken up again, the level's last word is no longer its refused report.
        Data._rift_refused_start = "";
    }
}
