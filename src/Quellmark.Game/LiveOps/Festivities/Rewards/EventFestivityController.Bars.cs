/*
 * Appends a BarEventFestivity to ContentBar for each points reward, each starting at the threshold
 * before it, then a closing piece, and glides to the bar in progress.
 */
namespace Quellmark.Game.LiveOps;

// The bars of the points rewards on the event screen.
public sealed partial class EventFestivityController
{
    partial void FillBarElements()
    {
        var festivity = Festivity;
        var points = (int)festivity.user_event_festivity.points;
        var rewards = festivity.user_event_festivity.event_festivity_points_reward_list;
        var current = 0;
        foreach (var (index, reward) in rewards.Index())
        {
            var bar = new BarEventFestivity(InitFromReclaim);
            ContentBar.AddChild(bar.Root);
            bar.SetBar(reward, index == 0 ? 0 : rewards[index - 1].min_points, points);
            ListButtonsBar.Add(bar.Root);
            // Stays 0 when no bar is current. Index 3 gives an offset of 600 - 900 = -300, so the
            // row glides to 300.
            current = bar.Getcurrent() ? index : current;
        }

        if (rewards.Count == 0)
        {
            return;
        }

        var end = new Widget(new Picture("kit/fitting").Size(110)).Size(150, 240).Named("BarsEnd");
        ContentBar.AddChild(end);
        ListButtonsBar.Add(end);
        (ContentBar.ParentWidget as ScrollView)?.GlideTo(-PointsBarLook.RowOffset(current, BarEventFestivity.Step));
    }
}
