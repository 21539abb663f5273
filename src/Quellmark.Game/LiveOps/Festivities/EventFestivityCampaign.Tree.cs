namespace Quellmark.Game.LiveOps;

// The reward tree of a map festivity, where its points are spent. The tree implements these in a file of its own.
public sealed partial class EventFestivityCampaign
{
    /// <summary>Puts the tree's button on the map, beside the information buttons.</summary>
    partial void AddTreeButton(Row buttons);

    /// <summary>Hides the tree's screen.</summary>
    partial void CloseRewardsTree();
}
