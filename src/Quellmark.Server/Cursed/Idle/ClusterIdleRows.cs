/*
 * Turns the stored exploration and the table of chances into the models that ClusterIdleEndpoints
 * puts in its replies. It changes nothing, and Row reads the clock on each call, so the same
 * exploration can give a different row once its fight is over.
 */
namespace Quellmark.Server.Cursed;

/// <summary>The new cursed dungeon's idle exploration as the client reads it.</summary>
internal static class ClusterIdleRows
{
    public static List<UserCurDungeonIdleSessionModel> Of(Account account) =>
        ClusterIdleEndpoints.Of(account) is { } idle ? [Row(account, idle)] : [];

    /// <summary>
    /// Floors count from 1 while the table counts from 0, so its first chance goes out as floor 1.
    /// </summary>
    public static List<CurDungeonIdlePercentageModel> Chances() =>
    [
        .. CursedTable.Shared.ClusterIdle.Chances.Select((chance, index) =>
            new CurDungeonIdlePercentageModel { floor_number = (byte)(index + 1), base_gacha_percentage = (float)chance }),
    ];

    /// <summary>While the first fight lasts its outcome is not told: the row stands at no floor won and alive.</summary>
    public static UserCurDungeonIdleSessionModel Row(Account account, ClusterExploration idle)
    {
        // Hides floors won, death, sums and pieces together, as any one would betray the roll made
        // at the start. The count of tries can stay: it is 1 during the fight, won or lost.
        var told = !idle.IsFighting(account.Now);
        return new()
        {
            id = idle.Id,
            id_cur_dungeon_cluster = (uint)idle.Cluster,
            id_user = account.Id,
            id_floor_end_idle = (byte)(told ? idle.Won : 0),
            is_dead = told && idle.IsDead,
            gacha_count = (uint)idle.Tries,
            essence = told ? idle.Essence : 0,
            mon = told ? idle.Mons : 0,
            magatamas = told ? idle.Magatamas : 0,
            start_timestamp = idle.Started.ToTimestamp(),
            end_timestamp_idle = idle.FightEnds.ToTimestamp(),
            idle_remaining_seconds = idle.RemainingSeconds(account.Now),
            equipment_list = told ? [.. idle.Pieces.Select(piece => new EquipmentModel { equipment_base_id = piece.Base, equipment_rarity_id = piece.Tier })] : [],
        };
    }
}
