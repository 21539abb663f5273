namespace Quellmark.Game.Modes;

/// <summary>
/// The coins that a dojo fight or bonus pays, side by side: the silver and, where it pays them too, the gold. A source that
/// pays nothing shows one empty cell.
/// </summary>
public sealed class DojoCoins(float size) : View
{
    private const float Gap = 6;

    private readonly ButtonRewardVIP _silver = new(size);
    private readonly ButtonRewardVIP _gold = new(size);

    /// <summary>The rewards shown, in their order.</summary>
    public IReadOnlyList<ElementRewardVIP> Shown { get; private set; } = [];

    public void SetCoins(int minor, int major)
    {
        _ = Root;
        var coins = DojoRewards.Coins(minor, major);
        Shown = coins;
        _silver.SetReward(coins[0]);
        _gold.SetActive(coins.Count > 1);
        if (coins.Count > 1)
        {
            _gold.SetReward(coins[1]);
        }
    }

    /// <summary>Taken: each cell greys and carries its tick.</summary>
    public void SetTaken(bool taken)
    {
        foreach (var cell in new[] { _silver, _gold })
        {
            if (taken)
            {
                cell.CompleteReward();
            }
            else
            {
                cell.ActivateElement();
            }
        }
    }

    protected override Widget Build() => new Row(Gap, _silver, _gold.Root.Hidden()).Named("DojoCoins");
}
