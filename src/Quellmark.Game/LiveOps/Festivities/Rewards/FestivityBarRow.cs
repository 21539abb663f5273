namespace Quellmark.Game.LiveOps;

/// <summary>
/// The festivity's row of points bars, as the festivity screen shows them: one bar a reward in order, sliding so that
/// the bar that holds the player's points comes into view, and a closing piece after the last.
/// </summary>
public sealed class FestivityBarRow(Action rebuild) : View
{

    private readonly Row ContentBar = new(0);
    private readonly List<BarEventFestivity> ListButtonsBar = [];

    public IReadOnlyList<BarEventFestivity> Bars => ListButtonsBar;

    /// <summary>Builds the bars of the first festivity anew.</summary>
    public void FillBarElements()
    {
        _ = Root;
        ContentBar.DestroyChildren();
        ListButtonsBar.Clear();
        if (Festivities.All.FirstOrDefault() is not { } festivity)
        {
            return;
        }

        var points = (int)festivity.user_event_festivity.points;
        var rewards = festivity.user_event_festivity.event_festivity_points_reward_list;
        var current = 0;
        foreach (var (index, reward) in rewards.Index())
        {
            var bar = new BarEventFestivity(rebuild);
            ContentBar.AddChild(bar.Root);
            bar.SetBar(reward, index == 0 ? 0 : rewards[index - 1].min_points, points);
            ListButtonsBar.Add(bar);
            current = bar.Getcurrent() ? index : current;
        }

        ContentBar.AddChild(new Widget(new Picture("kit/fitting").Size(120)).Size(160, 300).Named("BarsEnd"));
        _scroll.GlideTo(-PointsBarLook.RowOffset(current, BarEventFestivity.Step));
    }

    private ScrollView _scroll = null!;

    protected override Widget Build() =>
        _scroll = new ScrollView(ContentBar, horizontal: true).FillWidth().Tall(360).Named("PointsBars");
}
