namespace Quellmark.Server.Cursed;

/// <summary>The idle exploration as the client reads it: one row, or none.</summary>
internal static class CursedIdleRows
{
    public static List<UserCursedDungeonIdleSessionModel> Of(Account account) =>
        account.Get<CursedRun>().Idle is { } idle ? [Row(account, idle)] : [];

    /// <summary>
    /// The pieces are only shown by their tier until the exploration is claimed. The walk's end is written at its next
    /// whole second, since its haul may be taken from then on.
    /// </summary>
    public static UserCursedDungeonIdleSessionModel Row(Account account, CursedExploration idle) => new()
    {
        id = idle.Id,
        essence = idle.Essence,
        mon = idle.Mons,
        magatamas = idle.Magatamas,
        start_timestamp = idle.Started.ToTimestamp(),
        end_timestamp_idle = idle.FightEnds.UpToTheSecond().ToTimestamp(),
        idle_remaining_seconds = idle.RemainingSeconds(account.Now),
        equipment_list = [.. idle.Pieces.Select(piece => new EquipmentModel { equipment_base_id = piece.Base, equipment_rarity_id = piece.Tier })],
        is_dead = idle.IsDead,
        id_floor_end_idle = idle.EndFloor,
        start_id_floor_bonus = idle.StartFloor,
        has_bonus = true,
    };
}
