namespace Quellmark.Game.LiveOps;

/// <summary>
/// How one points bar stands: it spans from the previous reward's threshold to its own, fills with the player's points
/// inside that span, and offers its claim once they reach the threshold. Claiming spends nothing.
/// </summary>
public sealed record PointsBarLook(string Points, bool Current, bool Locked, bool Greyed, float Fill, bool Claimable, bool Ticked, bool Special)
{
    /// <summary>Above this threshold a reward counts as a large one, and its bar is highlighted.</summary>
    public const int SpecialAbove = 25_000;

    public static PointsBarLook Of(EventFestivityPointsRewardModel reward, int lastPoints, int currentPoints)
    {
        var look = new PointsBarLook("", false, true, true, 0, false, reward.has_claimed, reward.min_points > SpecialAbove);
        if (currentPoints < lastPoints)
        {
            return look;
        }

        if (currentPoints < reward.min_points)
        {
            var fill = (float)(currentPoints - lastPoints) / (reward.min_points - lastPoints);
            return look with { Points = Loc.OutOf(currentPoints, reward.min_points), Current = true, Locked = false, Greyed = false, Fill = fill };
        }

        return look with { Locked = false, Fill = 1, Claimable = !reward.has_claimed, Greyed = reward.has_claimed };
    }

    /// <summary>The bars of a list in order: each starts where the one before it ends, the first at 0.</summary>
    public static List<PointsBarLook> OfAll(List<EventFestivityPointsRewardModel> rewards, int points) =>
        [.. rewards.Select((reward, index) => Of(reward, index == 0 ? 0 : rewards[index - 1].min_points, points))];

    /// <summary>The index of the last bar that holds the player's points; 0 when none does.</summary>
    public static int CurrentIndex(List<PointsBarLook> bars) => bars.FindLastIndex(bar => bar.Current) is var index and >= 0 ? index : 0;

    /// <summary>The row of bars slides so that the current one comes into view, never past its start.</summary>
    public static float RowOffset(int currentIndex, float barStep) => MathF.Min(0, (2 * barStep) - (barStep * currentIndex));
}
