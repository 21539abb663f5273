namespace Quellmark.Game.Services;

public partial class AnalyticsData
{
    public float hp_percentage;
}
