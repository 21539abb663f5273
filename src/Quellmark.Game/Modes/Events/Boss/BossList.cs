/*
 * Turns the server's event boss rows into the entries that the boss screen lists and shows.
 * Ordered maps each row through From and sorts the result; an entry's index there is the position
 * its button reports when tapped.
 */
namespace Quellmark.Game.Modes;

/// <summary>One event boss as the screen lists it.</summary>
public sealed record BossList
{
    public string Name { get; init; } = "";
    public string AssetName { get; init; } = "";
    public int Level { get; init; }
    public int ID { get; init; }
    /// <summary>
    /// Matched against the day's chosen boss and sent to start a fight, unlike ID, which is the
    /// enemy's.
    /// </summary>
    public int IDEvent { get; init; }
    public int Experience { get; init; }
    public int dificulty { get; init; }
    public int TypeElement { get; init; }

    /// <summary>
    /// The difficulty becomes one less than the server's, so 3 is kept as 2.
    /// </summary>
    public static BossList From(RowEventDemonBossModel row) => new()
    {
        Name = row.event_demon_boss_name,
        AssetName = row.enemy_asset_name,
        Level = row.event_demon_boss_level,
        ID = row.enemy_id,
        IDEvent = row.event_demon_boss_id,
        Experience = (int)row.event_demon_boss_reward_experience,
        dificulty = row.enemy_id_difficulty - 1,
        TypeElement = row.enemy_id_elemental_type,
    };

    /// <summary>The strongest first; bosses of one level keep the server's order.</summary>
    public static List<BossList> Ordered(IEnumerable<RowEventDemonBossModel> rows) =>
        [.. rows.Select(From).OrderByDescending(boss => boss.Level)];
}
