namespace Quellmark.Game.Ui;

/// <summary>A balance in the top bar, which follows the player's state by itself unless its owner writes it.</summary>
public sealed class CurrencyCounter : Widget
{
    private const float PillHeight = 64;

    private readonly Widget _fill;
    private readonly Label _next;

    /// <summary>How far the clock hangs below the counter: its letters' tails stay inside a band that holds counters.</summary>
    private const float CountdownDrop = 20;

    public CurrencyCounter(string icon, Action? onPlus, Func<string>? read = null)
    {
        this.Size(236, 84);
        _fill = new Widget().Tall(PillHeight - 12).Skinned(new FlatSkin(Theme.Blue.WithAlpha(0.8f), 12)).Float(Anchor.Left, 36)
            .Hidden();
        AddChild(new Widget().FillWidth().Tall(PillHeight).Margins(left: 30)
            .Skinned(new FlatSkin(Rgba.Hex("#0b0f2c"), 18, Theme.Ink, 3)));
        AddChild(_fill);
        Figure = AddChild(new Label(Styles.Figure.Right).Fill().Margins(left: 72, right: onPlus is null ? 18 : 68));
        Icon = AddChild(new Picture(icon).Size(76).At(Anchor.Left));
        var small = Styles.SmallFigure.Sized(26).In(Theme.Mist);
        AddChild(new Row(6, _next = new Label(small, "Header_Energy_Next").Hidden(), Countdown = new Label(small))
            .Float(Anchor.Bottom, y: -CountdownDrop));
        if (onPlus is not null)
        {
            AddChild(Kit.PlusButton(onPlus).At(Anchor.Right, -4));
        }

        // Read at the frame's end: replies land in routines, after the frame calls, and a balance read before them showed
        // the purse of before on the frame that a claim or a purchase was paid.
        if (read is not null)
        {
            Add(new EveryFrameEnd(() => Figure.Text = read()));
        }
    }

    public Picture Icon { get; }

    public Label Figure { get; }

    public Label Countdown { get; }

    /// <summary>The time to the next point, "+1 in" it; nothing once the gauge is full.</summary>
    public void ShowCountdown(string clock)
    {
        Countdown.Text = clock;
        _next.SetActive(clock.Length > 0);
    }

    /// <summary>Writes "current/maximum" over a gauge.</summary>
    public void ShowGauge(int current, int maximum)
    {
        const float longest = 150;
        Figure.Text = Loc.OutOf(current, maximum);
        _fill.SetActive(current > 0);
        _fill.Width = longest * Maths.Clamp01((float)current / Math.Max(maximum, 1));
    }
}
