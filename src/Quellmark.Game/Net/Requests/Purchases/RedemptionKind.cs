namespace Quellmark.Game.Net;

/// <summary>
/// A request that trades a store purchase for its goods. The purchase stays open at the store until the server has granted
/// them, or until the third error popup for that product, when the game warns the player and closes it.
/// </summary>
public sealed class RedemptionKind<TReply> : RequestKind<TReply> where TReply : class
{
    private const int PopupsWithRetry = 2;

    public RedemptionKind(ErrorType type, string endpoint) : base(type, endpoint)
    {
        CounterPrefix = type.ToString();
        OnGiveUp = Escalate;
    }

    /// <summary>With the store's product id, the stored setting that counts the product's error popups.</summary>
    public string CounterPrefix { get; init; }

    public Func<Request, string> ProductOf { get; init; } = request => request.Field<string>("product_id");

    /// <summary>False for a free claim, which has no purchase behind it.</summary>
    public Func<Request, bool> IsPaid { get; init; } = _ => true;

    protected override void Succeed(TReply reply, Request request)
    {
        base.Succeed(reply, request);
        if (IsPaid(request))
        {
            FacebookController.instance?.LogAppEventBuyIAP();
            Close(request);
        }
    }

    /// <summary>A refused purchase ends: its route and order go, so the next purchase is announced by its own screen.</summary>
    protected override void Refuse(Request request, string reason)
    {
        if (IsPaid(request) && Redemptions.instance.Current?.ProductId == ProductOf(request))
        {
            Redemptions.instance.Drop();
        }

        base.Refuse(request, reason);
    }

    private void Escalate(Request request)
    {
        if (!IsPaid(request))
        {
            return;
        }

        var key = CounterPrefix + ProductOf(request);
        var popups = Prefs.GetInt(key);
        if (popups < PopupsWithRetry)
        {
            Prefs.SetInt(key, popups + 1);
            Prefs.Save();
            return;
        }

        PopUpController.instance?.ActivatePurchaseWarning();
        Close(request);
        ServerController.instance.Abandon(request);
    }

    private void Close(Request request)
    {
        Prefs.DeleteKey(CounterPrefix + ProductOf(request));
        Prefs.Save();
        Redemptions.instance.Confirm(ProductOf(request));
    }
}
