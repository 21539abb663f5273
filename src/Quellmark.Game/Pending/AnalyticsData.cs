/*
 * Plain mutable record of a fight's numbers: remaining health, blocks, counters in both directions
 * and the last enemy met; writers keep the values consistent themselves.
 */
namespace Quellmark.Game.Services;

public partial class AnalyticsData
{
    public float hp_percentage;
    public int block_count;
    public int successful_block_count;
    public int fullcounter_count;
    public bool is_player_killed;
    public int id_last_enemy;
    public int level_last_enemy;
    public bool is_boss_last_enemy;
    public bool is_killed_by_enemy;
    public int used_usable_item;
    public int counter_enemy_to_player_count;
    public int counter_player_to_enemy_count;
}
