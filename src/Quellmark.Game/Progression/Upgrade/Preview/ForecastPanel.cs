/*
 * Shows stat forecasts in a fixed pool of bars that are made once and reused, so a new forecast
 * can animate from what a bar already shows.
 */
namespace Quellmark.Game.Progression;

/// <summary>The stat rows of the improve and fuse tabs.</summary>
public sealed class ForecastPanel : Column
{
    private readonly ForecastBar[] _bars = [.. Enumerable.Range(0, StatReading.MostPerPiece).Select(_ => new ForecastBar())];

    public ForecastPanel()
        : base(10)
    {
        this.FillWidth().Grow().Padded(new Edges(36, 20, 20, 20)).Skinned(Skins.Indigo);
        Justify = Align.Center;
        Array.ForEach(_bars, bar => AddChild(bar));
    }

    public List<ForecastBar> Shown => [.. _bars.Where(bar => bar.ActiveSelf)];

    /// <summary>
    /// Hiding the pool first clears rows left by a longer list. Zip stops at the shorter side, so
    /// forecasts beyond the pool are dropped.
    /// </summary>
    public void Show(IEnumerable<StatForecast> forecasts, float seconds = 0)
    {
        Array.ForEach(_bars, bar => bar.SetActive(false));
        foreach (var (bar, forecast) in _bars.Zip(forecasts))
        {
            bar.Show(forecast, seconds);
        }
    }
}
