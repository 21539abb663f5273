/*
 * Finds a division as a row index in the last dojo reply and lets DojoDivisionAt turn it into a
 * record, so a failed search, -1, lands on the first division.
 */
namespace Quellmark.Game.Data;

// Lookups in the last dojo reply, and the dojo's fights. Without any division, the division is an empty record.
public partial class DataManager
{
    private GetDojoListModel DojoReply => gdlm ?? new();

    private int PlayerDivisionRow =>
        DojoReply.dojo_division_list.FindIndex(division => division.id == DojoReply.id_dojo_division_type);

    public DojoDivision GetDivisionPlayer() => DojoDivisionAt(PlayerDivisionRow);

    /// <summary>The division below the player's.</summary>
    public DojoDivision GetLastDivisionPlayer() => DojoDivisionAt(PlayerDivisionRow - 1);

    /// <summary>
    /// Relies on the list rising by min_elo: with minimums 0, 100 and 200, an elo of 150 gets the
    /// second row.
    /// </summary>
    public DojoDivision GetDivisionByElo(int elo) =>
        DojoDivisionAt(DojoReply.dojo_division_list.FindLastIndex(division => division.min_elo <= elo));

    public byte GetIdDojoDivisionCluster(byte id_dojo_division_type) =>
        DojoReply.dojo_division_list.Find(division => division.id == id_dojo_division_type)?.id_dojo_division_cluster ?? 1;

    public DojoNPCDifficultyModel GetDificultyNPCDojo(int id) =>
        DojoReply.dojo_npc_difficulty_list.Find(row => row.id == id) ?? new();

    /// <summary>
    /// The reset count is itself the row, so 0 reads the first price; no attempt factor is applied.
    /// </summary>
    public double GetResetDojoFightPrice() => Rung(DojoReply.buy_dojo_price_list, DojoReply.resets_fight_count).price_resets_fight;

    private DojoDivision DojoDivisionAt(int row) => DojoReply.dojo_division_list.ElementAtOrDefault(Math.Max(row, 0)) ?? new();
}
