namespace Quellmark.Game.Services;

public partial class AnalyticsData
{
    public float hp_percentage;
    public int block_count;
    public int successful_block_count;
    public int fullcounter_count;
    public bool is_player_killed;
}
