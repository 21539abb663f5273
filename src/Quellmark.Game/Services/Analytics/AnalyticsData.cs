/*
 * Plain mutable tallies that AnalyticsController clears by swapping in a new object, so a
 * reference held across a reset keeps counting into the old one.
 */
namespace Quellmark.Game.Services;

/// <summary>The counters of the run under way.</summary>
public sealed class AnalyticsData
{
    public bool is_player_killed, is_killed_by_enemy, is_boss_last_enemy;
    public int id_last_enemy, level_last_enemy;
    public int fast_swipe_count, medium_swipe_count, slow_swipe_count;
    /// <summary>
    /// IncrementSwipe adds here only together with the matching total: a medium swipe during the
    /// cooldown gives 1 there and 0 here.
    /// </summary>
    public int successful_fast_swipe_count, successful_medium_swipe_count, successful_slow_swipe_count;
    public int fullcounter_count, block_count, successful_block_count;
    public int counter_enemy_to_player_count, counter_player_to_enemy_count;
    public int used_usable_item;
    public float hp_percentage;
    public double improve_price;
}
