namespace Quellmark.Game.LiveOps;

/// <summary>How a node of the tree stands: nothing there, waiting for its parent, on offer, or taken.</summary>
public enum TreeNodeState { Empty, Locked, Open, Claimed }

/// <summary>One place of the tree as drawn: its reward, its state, whether it leads on, and whether the player can pay.</summary>
public sealed record TreeNode(int Row, int Column, ElementRewardVIP? Reward, TreeNodeState State, bool IsRoot, bool HasChildren, bool Affordable);

/// <summary>
/// The points reward tree of a campaign festivity: one root in the top row, then rows of three columns. A node is bought
/// for its points once the node it hangs from is taken, and buying spends the points.
/// </summary>
public sealed class RewardTree(List<EventFestivityPointsRewardModel> rewards, double points)
{
    /// <summary>Columns of every row under the root.</summary>
    public const int Columns = 3;

    /// <summary>With fewer rewards than this, only the top row is built.</summary>
    public const int FewestForRows = 4;

    /// <summary>From this claimed depth on, the tree scrolls down to the deepest claimed row.</summary>
    public const int ScrollsFromDepth = 4;

    private const float RowStep = 360, ScrollLead = 210;

    public EventFestivityPointsRewardModel? GetRewardFromList(int posX, int posY) => rewards.Find(row => row.x == posX && row.y == posY);

    public EventFestivityPointsRewardModel? GetRewardFromID(int _ID) => rewards.Find(row => row.id == _ID);

    public ElementRewardVIP? GetReward(int posX, int posY) =>
        GetRewardFromList(posX, posY) is { } row ? FestivityRewardRecords.OfTree(row) : null;

    public bool hasSon(int _ID) => rewards.Exists(row => row.id_pointer_previous_reward == _ID);

    /// <summary>The deepest row, counted as the list runs: a list out of row order counts less.</summary>
    public int ReturnMaxDepth() => rewards.Aggregate(0, (depth, row) => row.x > depth ? depth + 1 : depth);

    public int ReturnMaxDepthClaimed() => rewards.Aggregate(0, (depth, row) => row.has_claimed && row.x > depth ? depth + 1 : depth);

    public int GetTotalRewardsClaimed() => rewards.Count(row => row.has_claimed);

    public int RowCount => rewards.Count < FewestForRows ? 1 : ReturnMaxDepth();

    /// <summary>Where the built tree scrolls to, or null when it stays at the top.</summary>
    public float? ScrollTarget => ReturnMaxDepthClaimed() is var depth and >= ScrollsFromDepth ? (depth * RowStep) - ScrollLead : null;

    /// <summary>The places of row <paramref name="row"/> (from 1): the root alone on top, three columns below.</summary>
    public static IEnumerable<int> ColumnsOf(int row) => row == 1 ? [1] : Enumerable.Range(1, Columns);

    /// <summary>Every row of the tree, each with its places in order.</summary>
    public List<List<TreeNode>> Rows() =>
        [.. Enumerable.Range(1, RowCount).Select(row => ColumnsOf(row).Select(column => Node(row, column)).ToList())];

    public TreeNode Node(int row, int column)
    {
        if (GetReward(row, column) is not { } reward)
        {
            return new(row, column, null, TreeNodeState.Empty, row == 1, false, false);
        }

        var isRoot = reward.previousRewardID == 0;
        // A node whose parent is not in the list is read as waiting for it.
        var parentClaimed = isRoot || GetRewardFromID(reward.previousRewardID) is { has_claimed: true };
        var state = reward.hasClaimed ? TreeNodeState.Claimed : parentClaimed ? TreeNodeState.Open : TreeNodeState.Locked;
        return new(row, column, reward, state, isRoot, hasSon(reward.RewardID), points >= reward.ValuePoints);
    }

    /// <summary>Whether a node can be bought now: on offer, and paid for by the points held.</summary>
    public static bool CanBuy(ElementRewardVIP node, double points, bool claimInFlight) =>
        !node.hasClaimed && points >= node.ValuePoints && !claimInFlight;
}
