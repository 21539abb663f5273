namespace Quellmark.Game.Progression;

/// <summary>A stat bar with its coming gain, a notch at the best of its tier and a chain at the best of the next.</summary>
public sealed class ForecastBar : Row
{
    private readonly StatBar _stat = new();
    private readonly Widget _notch = new Widget().Size(10, 36).Skinned(new FlatSkin(Theme.Gold, 4, Theme.Ink, 2));

    public ForecastBar()
        : base(12)
    {
        this.FillWidth().Tall(74);
        _stat.Bar.TrailLook = BarLook.Life;
        Array.ForEach([_notch, Chain], mark =>
            _stat.Bar.AddChild(new Row(0, new Widget(), new Widget(mark.Float()).Size(0), new Widget()).Fill()));
        AddChild(_stat.Grow());
        AddChild(Gain);
    }

    public Label Gain { get; } = new Label(Styles.Figure.In(Theme.Gain)).Wide(140);

    public Picture Chain { get; } = new Picture().Size(56);

    public void Show(StatForecast forecast, float seconds)
    {
        var (bar, shown) = (_stat.Bar, _stat.Bar.FillAmount);
        SetActive(true);
        _stat.Show(forecast.Now with { Fill = shown }, bar.TrailAmount);
        bar.KillTweens();
        bar.FillTo(forecast.Now.Fill, seconds);
        bar.TweenValue(() => bar.TrailAmount, share => bar.TrailAmount = share, forecast.Next, seconds);
        Gain.Text = forecast.Gain;
        Chain.Source = "upgrade/chain";
        Place(_notch, forecast.Best);
        Place(Chain, forecast.BestOfNextTier);
    }

    /// <summary>A mark sits between two spacers, which share the bar's length.</summary>
    private static void Place(Widget mark, float share)
    {
        var track = mark.Parent!.Parent!.Children.OfType<Widget>().ToList();
        mark.SetActive(share > 0);
        (track[0].Weight, track[^1].Weight) = (Math.Min(share, 1), Math.Max(1 - share, 0));
    }
}
