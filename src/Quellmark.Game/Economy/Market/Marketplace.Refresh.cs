namespace Quellmark.Game.Economy;

/// <summary>
/// A merchant's new stock, whose price grows with the day's refreshes. The refresh names no price, and the server charges
/// by the refreshes that it has counted, which the player's other device may have moved while the question stood open: its
/// confirmation reads the stall again first, and the refresh goes out only at the price that was shown.
/// </summary>
public sealed partial class Marketplace
{
    /// <summary>A refresh confirmed waits for the stall read again, and goes out only at the price that it showed.</summary>
    private readonly ShownPriceCheck _refreshCheck = new();

    private CoinType RefreshCoin => ActMarket == TypeMarket.Equip ? CoinType.Magatama : CoinType.Gold;

    private void ActualizeMarket()
    {
        _refreshCheck.Drop();
        AskRefresh();
    }

    private void AskRefresh()
    {
        if (Current is { } market)
        {
            PopUpRefs.instance.Open<ServicePopup>()
                .Ask("Market_Refresh", "kit/refresh", RefreshCoin, market.PriceActualize, ServiceUpdate, _refreshCheck.Moved);
        }
    }

    /// <summary>Nothing reads while the question stands open: the stall is read again, and the refresh waits for it.</summary>
    private void ServiceUpdate()
    {
        if (OnceUpdate || _refreshCheck.IsChecking || Current is not { } market)
        {
            return;
        }

        _refreshCheck.Begin(market.PriceActualize);
        Service.Hold();
        Request(ActMarket, reset: 0);
    }

    /// <summary>The stall read again: a refresh confirmed goes out at the price shown, or the question asks at the new one.</summary>
    private void PriceRefresh(TypeMarket merchant)
    {
        if (!_refreshCheck.IsChecking || merchant != ActMarket || Current is not { } market)
        {
            return;
        }

        if (!Service.Root.ActiveInHierarchy)
        {
            _refreshCheck.Drop();
        }
        else if (_refreshCheck.Holds(market.PriceActualize))
        {
            OnceUpdate = true;
            After(RefreshLockSeconds, () => OnceUpdate = false);
            ShownPriceCheck.Send(market.PriceActualize, RefreshCoin, () => Request(ActMarket, reset: 1));
        }
        else
        {
            AskRefresh();
        }
    }

    /// <summary>
    /// A read or a refresh refused says why in its own popup: the question of new stock goes with it, and asks nothing more
    /// of what was confirmed.
    /// </summary>
    private void RefreshUnread(TypeMarket merchant)
    {
        if (merchant == ActMarket && Service.Root.ActiveInHierarchy)
        {
            _refreshCheck.Drop();
            Service.SetActive(false);
        }
    }
}
