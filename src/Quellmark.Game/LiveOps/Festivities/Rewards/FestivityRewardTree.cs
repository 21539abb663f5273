namespace Quellmark.Game.LiveOps;

/// <summary>
/// The points reward tree of a festivity of the map: one root, then rows of three, built row by row each time it opens
/// and after every purchase. A reward is bought for its points once the reward it hangs from has been taken.
/// </summary>
public sealed partial class FestivityRewardTree : View
{
    private const int PacedRows = 5;
    private const float RowStepSeconds = 0.05f;

    private readonly List<Widget> ListButtonsReward = [];
    private Routine? _build;

    /// <summary>What the map does when the player goes back to it.</summary>
    public Action? Back { get; set; }

    public IReadOnlyList<Widget> Rows => ListButtonsReward;

    private static EventFestivityModel Festivity => Festivities.All.FirstOrDefault() ?? new();

    public static RewardTree Tree => new(Festivity.user_event_festivity.event_festivity_points_reward_list, Festivity.user_event_festivity.points);

    public static FestivityRewardTree Open(Action? back = null)
    {
        var screen = CanvasLobbyController.instance.Canvas<FestivityRewardTree>();
        screen.Back = back ?? screen.Back;
        screen.OpenRewardsScreen();
        return screen;
    }

    public static int GetTotalRewardsClaimed() => Tree.GetTotalRewardsClaimed();

    public void OpenRewardsScreen()
    {
        SetActive(true);
        InitAssetsEventRewardScreen();
        Stop(_build);
        _build = Run(InitRewardsTree());
    }

    public void CloseRewardsTree() => SetActive(false);

    /// <summary>The festivity read again, after a reward refused as taken on another device: the tree shows it taken.</summary>
    protected override void OnCreate() => EventManager.StartListening(FestivityRequests.GetEventFestivity.Success, () =>
    {
        if (IsShown)
        {
            OpenRewardsScreen();
        }
    }, this);

    public void BackToEventCampaign()
    {
        CloseRewardsTree();
        Back?.Invoke();
    }

    public void DeleteiconsTree()
    {
        _content.DestroyChildren();
        ListButtonsReward.Clear();
    }

    // Only the backdrop is the festivity's own picture: the frame is the kit's screen, and the lines between the rewards
    // are drawn by their cells.
    public void InitAssetsEventRewardScreen()
    {
        _ = Root;
        var events = Database.instance._SOC._events;
        var id = Festivity.id;
        _background.Source = events.GetBGReward(id);
        _points.Text = Loc.Number((long)Festivity.user_event_festivity.points);
        _coin.Source = FestivityPrice.Coin(id);
    }

    /// <summary>The rows, the first five a moment apart; a build asked for while one runs replaces it.</summary>
    public IEnumerator<Wait> InitRewardsTree()
    {
        DeleteiconsTree();
        var tree = Tree;
        foreach (var (index, nodes) in tree.Rows().Index())
        {
            var row = index == 0 ? TopRow(nodes[0]) : Branches(nodes);
            _content.AddChild(row);
            ListButtonsReward.Add(row);
            if (index < PacedRows)
            {
                yield return Wait.Seconds(RowStepSeconds);
            }
        }

        _scroll.Distance = 0;
        if (tree.ScrollTarget is { } target)
        {
            _scroll.GlideTo(target);
        }
    }

    /// <summary>The root, and the fork that leads from it to the three columns.</summary>
    private static Widget TopRow(TreeNode node)
    {
        var cell = new TreeCell();
        cell.Show(node);
        var lit = node.State == TreeNodeState.Claimed;
        return new Column(0, cell.Root,
            new Widget(
                new Widget().Size((2 * TreeCell.Width) + TreeCell.LineWidth, TreeCell.LineWidth).Skinned(TreeCell.Line(lit)).At(Anchor.Top),
                new Row(TreeCell.Width - TreeCell.LineWidth,
                    [.. Enumerable.Range(0, RewardTree.Columns).Select(_ => new Widget().Size(TreeCell.LineWidth, 40).Skinned(TreeCell.Line(lit)))])
                .At(Anchor.Top)).Size(3 * TreeCell.Width, 40).Named("TreeFork"))
            .Named("TreeRoot");
    }

    private static Widget Branches(List<TreeNode> nodes) =>
        new Row(0, [.. nodes.Select(node =>
        {
            var cell = new TreeCell();
            cell.Show(node);
            return cell.Root;
        })]).Named($"TreeRow{nodes[0].Row}");
}
