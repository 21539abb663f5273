namespace Quellmark.Game.LiveOps;

/// <summary>Where a box of the chain stands against the player's current one.</summary>
public enum BoxStanding { Done, Current, Ahead }

/// <summary>
/// The fortune boxes of a festivity: a chain from box 1 to box 6 that the player climbs by upgrades, drawing rewards
/// from the current box with the event's box points. The lists of other boxes are fetched a page at a time and kept.
/// </summary>
public static class BoxChain
{
    public const int FirstBox = 1, LastBox = 6, Tenfold = 10;

    /// <summary>The arrows cycle through the boxes before the last, which has none.</summary>
    public const int LastPaged = 5;

    public static BoxStanding Standing(int box, int current) =>
        box < current ? BoxStanding.Done : box == current ? BoxStanding.Current : BoxStanding.Ahead;

    /// <summary>Rewards drawn from box <paramref name="box"/> of its list.</summary>
    public static int Drawn(List<EventFestivityBoxRewardsModel> list, int box) =>
        list.Count(reward => reward.order_box == box && reward.is_reclaimed);

    public static int Rest(List<EventFestivityBoxRewardsModel> list, int box) => list.Count - Drawn(list, box);

    /// <summary>The box that an arrow leads to.</summary>
    public static int Paged(int shown, int step) => (shown + step) switch
    {
        < FirstBox => LastPaged,
        >= LastBox => FirstBox,
        var box => box,
    };

    /// <summary>The text key of a box's name; every box past the fifth is called as the sixth.</summary>
    public static string NameKey(int box) => $"FortuneBox_Box{(box is >= FirstBox and <= LastPaged ? box : LastBox)}";

    /// <summary>Whether a draw of <paramref name="count"/> may go: from the current box, with enough left in it and points to pay.</summary>
    public static bool CanDraw(int count, int rest, bool isCurrent, uint points, ushort cost) =>
        isCurrent && rest >= count && points >= (long)cost * count;

    /// <summary>The grand reward of a list: the last of its best rows.</summary>
    public static EventFestivityBoxRewardsModel? Grand(List<EventFestivityBoxRewardsModel> list) => list.FindLast(reward => reward.is_best_reward);

    /// <summary>A box's rewards in rows of five cells.</summary>
    public static List<EventFestivityBoxRewardsModel[]> Rows(List<EventFestivityBoxRewardsModel> list) => [.. list.Chunk(ButtonEquipFestivity.Cells)];
}
